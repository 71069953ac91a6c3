using System.Numerics;

namespace Tovrel.Game;

/// <summary>The push of a blast, once, when its object appears: every rigid body within <see cref="Radius"/> is thrown out and up,
/// a bang plays, and the craft's camera shakes when the blast is near it. It hurts nobody: the projectiles' damage does that.</summary>
public sealed class Explosion : Behaviour
{
    private const float Lift = 3f;

    public int Force;
    public int Radius;
    public AudioClip[] Sounds = [];

    /// <summary>How near the craft a blast shakes its camera.</summary>
    public float ShakeDistance = 45f;

    private readonly List<Collider> reached = [];

    protected override void SetUp()
    {
        var centre = Transform.Position;
        reached.Clear();
        Physics.OverlapSphere(centre, Radius, reached);
        RandomClip.Play(Sounds, this);
        foreach (var collider in reached)
            if (collider.Exists() && collider.AttachedRigidbody is { } body) body.AddExplosionForce(Force, centre, Radius, Lift);
        reached.Clear();
        ShakeCraft(centre);
    }

    // The craft carries its camera's shake; a destroyed craft is inactive, and so not found.
    private void ShakeCraft(Vector3 centre)
    {
        if (Scene.FindWithTag("Player") is not { } craft || craft.GetComponent<CameraShake>() is not { } shake) return;
        if (Vector3.Distance(craft.Transform.Position, centre) < ShakeDistance) shake.shake = true;
    }
}
