using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>An enemy's life as the player sees it: it is counted when it appears, its model flashes at every hit and smokes once
/// it has lost half its health, and where it dies its wreck is left under what it stood on (so that the wreck rides the world
/// with the block); an enemy at the scene root, in the air, leaves it at the root, where a wreck of its own keeps up with the scroll.</summary>
public sealed class EnemyLife : Behaviour
{
    public DamageManager? health;
    public HitFlash? flash;
    public ParticleSystem? smoke;
    public Template? wreck;

    /// <summary>Enemies that appeared in this process, for the run's statistics.</summary>
    public static int Spawned { get; private set; }

    private int fullHp;
    private int lastHp;

    protected override void SetUp()
    {
        Spawned++;
        health ??= GetComponent<DamageManager>();
        if (!health.Exists()) return;
        fullHp = lastHp = health.HP;
        health.Died += LeaveWreck;
    }

    protected override void OnDestroy()
    {
        if (health.Exists()) health.Died -= LeaveWreck;
    }

    protected override void Update()
    {
        if (!health.Exists() || health.HP >= lastHp) return;
        lastHp = health.HP;
        if (flash.Exists()) flash.Flash();
        if (smoke.Exists() && !smoke.IsPlaying && health.HP * 2 < fullHp) smoke.Play();
    }

    private void LeaveWreck(DamageManager dead)
    {
        if (wreck is null) return;
        var parent = Transform.Parent;
        Scene.Instantiate(wreck, Transform.Position, Quaternion.Identity, parent.Exists() ? parent : null);
    }
}
