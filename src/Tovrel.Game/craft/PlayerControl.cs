using System.Numerics;

namespace Tovrel.Game;

/// <summary>A flight controller that banks to the right input only and does not steer the world, and that crashes the craft
/// into whatever lies just ahead of it (pickups on the "Powerup" layer are collected instead).</summary>
public sealed class PlayerControl : CraftController
{
    /// <summary>How long the crash effect stays.</summary>
    private const float CrashEffectSeconds = 2f;

    public MobileInputMode inputMode = MobileInputMode.Accelerometer;
    public float accelerometerSensitivity = 4f;
    public int collisionLayer;
    public float steerX;
    public float tiltX;
    public bool isPlayerInScene;

    public PlayerControl() => collisionRadius = 0.02f;

    protected override void Update()
    {
        float h = Input.GetAxis("Horizontal");
        if (h > 0f)
        {
            Lean(h, ref steerX, ref tiltX);
            SetRoll(tiltX);
        }
        TestCollision();
    }

    /// <summary>Sweeps a small sphere from just behind the craft over the distance it flies this frame, with some margin.</summary>
    private void TestCollision()
    {
        var origin = Transform.Position - new Vector3(0f, 0f, collisionRadius);
        float reach = Speed * 1.25f * Clock.Delta + 2f * collisionRadius;
        if (!Physics.SphereCast(origin, collisionRadius, Vector3.UnitZ, out var hit, reach)) return;
        var other = hit.Collider.SceneObject;
        if (other.Layer == powerupLayer)
        {
            other.GetComponent<PowerupCollectable>()?.OnCollected();
            return;
        }
        if (isInvincible) return;
        if (collisionParticles is not null)
            Scene.Destroy(Scene.Instantiate(collisionParticles, Transform.Position, Quaternion.Identity), CrashEffectSeconds);
        SoundManager.PlaySfx("Explosion");
        crashed = true;
        steer = 0f;
        SceneObject.SetActive(false);
        GameManagerTovrel.OnGameOver();
    }
}
