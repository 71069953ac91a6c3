using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Ends its object after <see cref="seconds"/>, shrinking it to nothing and stopping its particle systems over the last
/// <see cref="fade"/> of them, so that debris, shell cases and fires go without popping out of sight.</summary>
/// <remarks>It starts from the scale the object has when it starts, so a piece scaled by whoever threw it shrinks from its own size.</remarks>
public sealed class Dwindle : Behaviour
{
    public float seconds = 2f;
    public float fade = 0.5f;

    private readonly List<ParticleSystem> particles = [];
    private Vector3 fullScale;
    private float born;
    private bool stopped;

    protected override void Start()
    {
        fullScale = Transform.LocalScale;
        born = Clock.Time;
        Scene.Destroy(SceneObject, seconds);
    }

    protected override void Update()
    {
        float left = seconds - (Clock.Time - born);
        if (left >= fade) return;
        Transform.LocalScale = fullScale * MathF.Max(0f, left / fade);
        if (stopped) return;
        stopped = true;
        SceneObject.GetComponentsInChildren(particles);
        foreach (var p in particles) p.Stop();
        particles.Clear();
    }
}
