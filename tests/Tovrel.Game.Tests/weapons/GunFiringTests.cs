/*
 * Checks when a gun fires and what a shot creates. Load builds the scene, lets the caller
 * configure the gun before its first frame, and from then on records the time of each Fired event
 * in shots. Timing tests hold the fire key and step the engine, so they pass through input, attack
 * rate and pause. Tests of the bullets, shells and muzzle flash call Shoot directly and look for
 * the new objects in the scene graph.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class GunFiringTests : IDisposable
{
    private readonly TestEngine host = new();
    private ArsenalScene scene = null!;
    private Gun gun = null!;
    private readonly List<float> shots = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The clip value serves as both size and content, so the gun starts full. The configure step
    /// runs while the scene is being built, before components have had a frame.
    /// </summary>
    private void Load(int clip = 100, float attackRate = 0.5f, Action<Gun>? configure = null)
    {
        host.LoadScene(() =>
        {
            scene = ArsenalScene.Build(("bullet_normal", 500, 999));
            gun = scene.AddGun("Chain gun", "bullet_normal", clip, clip, attackRate: attackRate);
            configure?.Invoke(gun);
        });
        host.Step();
        // Attached after the first frame, so tests must press the key after Load for their shots
        // to be recorded.
        gun.Shooter.Fired += () => shots.Add(Clock.Time);
    }

    private int Projectiles => Scene.FindAllWithTag("Projectile").Count;

    [Fact]
    public void Holding_fire_shoots_on_the_first_frame_held_and_then_once_every_attack_interval()
    {
        Load(attackRate: 0.5f);
        host.Step(30);
        Assert.Empty(shots);
        host.Input.Hold(Key.LeftControl);
        host.Step();
        float first = Clock.Time;
        host.StepSeconds(2.1f);
        // Shots fall at 0, 0.5, 1, 1.5 and 2 s after the first, which makes 5 within 2.1 s.
        Assert.Equal(5, shots.Count);
        Assert.Equal(first, shots[0]);
        // A shot can only happen on a frame, so a gap may be up to one frame too long; 1e-4 allows
        // for rounding.
        for (int i = 1; i < shots.Count; i++) Assert.InRange(shots[i] - shots[i - 1], 0.5f, 0.5f + 1f / 60f + 1e-4f);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void A_held_button_fires_as_many_shots_at_any_frame_rate(float frameSeconds)
    {
        // Set before Load, so that the loading frame has the same length as the others.
        host.FrameTime = frameSeconds;
        Load(attackRate: 0.08f);
        host.Input.Hold(Key.LeftControl);
        host.StepSeconds(4f);
        // One at once, then one every 0.08 s; a shot can fall a frame late but the next one is not put off by it.
        Assert.InRange(shots.Count, 50, 51);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("time stopped")]
    public void A_paused_or_stopped_game_neither_shoots_nor_asks_for_a_reload(string how)
    {
        Load(clip: 0);
        int reloadRequests = 0;
        gun.Master.EventRequestReload += () => reloadRequests++;
        if (how == "paused") GameManagerTovrel.isPaused = true;
        else Clock.Scale = 0f;
        // Loading with a clip of 0 left the gun empty, so it is given rounds by hand.
        gun.Ammo.currentAmmo = 10;
        // The paused gun counts as loaded, so a shot is what the pause has to hold back. The one
        // in stopped time does not, so there it is the reload request.
        gun.Master.isGunLoaded = how == "paused";
        host.Input.Hold(Key.LeftControl);
        host.Step(30);
        Assert.Empty(shots);
        Assert.Equal(0, reloadRequests);
        Assert.Equal(0, Projectiles);
    }

    [Fact]
    public void An_empty_gun_says_it_cannot_be_used_instead_of_shooting()
    {
        Load(clip: 2);
        gun.Ammo.currentAmmo = 0;
        // Changing currentAmmo directly does not refresh the loaded state; this call does.
        gun.Ammo.CheckAmmoStatus();
        int notUsable = 0;
        gun.Master.EventGunNotUsable += () => notUsable++;
        host.Input.Hold(Key.LeftControl);
        host.Step();
        Assert.Equal(1, notUsable);
        Assert.Empty(shots);
    }

    [Fact]
    public void Firing_points_are_used_in_turn_and_the_shell_of_each_shot_leaves_from_the_next_ejection_point()
    {
        Transform[] points = null!, ejectors = null!;
        Load(configure: g =>
        {
            points = [.. Enumerable.Range(0, 3).Select(i => Point(g.Object, $"Barrel{i}", new Vector3(i - 1f, 0f, 1f)))];
            ejectors = [.. Enumerable.Range(0, 3).Select(i => Point(g.Object, $"Ejector{i}", new Vector3(i - 1f, -1f, 0f)))];
            g.Shooter.MissileOuter = points;
            g.Shooter.ShellOuter = ejectors;
            g.Shooter.Shell = ArsenalScene.Shell;
        });
        var bulletsAt = new List<float>();
        var shellsAt = new List<float>();
        for (int shot = 0; shot < 4; shot++)
        {
            // No frame passes between these calls, so the attack rate does not hold back a direct
            // Shoot.
            gun.Shooter.Shoot();
            bulletsAt.Add(Newest("Bullet").Transform.Position.X);
            shellsAt.Add(Newest("Shell").Transform.Position.X);
        }
        Assert.Equal([-1f, 0f, 1f, -1f], bulletsAt);
        // The index moves on between bullet and shell: the first shot uses barrel 0 at x = -1 and
        // ejector 1 at x = 0. The fourth shot wraps round to the same pair.
        Assert.Equal([0f, 1f, -1f, 0f], shellsAt);
    }

    [Fact]
    public void Each_bullet_of_a_shot_brings_its_projectile_shell_and_sound_and_a_muzzle_flash_rides_on_the_gun_for_a_while()
    {
        Load(configure: g =>
        {
            g.Shooter.NumBullet = 3;
            g.Shooter.Shell = ArsenalScene.Shell;
            g.Shooter.ShellLifeTime = 1f;
            g.Shooter.Muzzle = ArsenalScene.Muzzle;
            g.Shooter.MuzzleLifeTime = 0.5f;
        });
        int voices = host.Engine.AudioModule.VoicesInUse;
        gun.Shooter.Shoot();
        Assert.Equal(3, Projectiles);
        Assert.Equal(3, Count("Shell"));
        Assert.Equal(voices + 3, host.Engine.AudioModule.VoicesInUse);
        // The flash is a child of the gun, so it is looked up with Scene.Find; Count sees root
        // objects only.
        Assert.Same(gun.Object.Transform, Scene.Find("Muzzle")!.Transform.Parent);
        host.StepSeconds(0.6f);
        Assert.Null(Scene.Find("Muzzle"));
        // 1.1 s have now passed in total, just over the shells' lifetime of 1 s.
        host.StepSeconds(0.5f);
        Assert.Equal(0, Count("Shell"));
    }

    [Fact]
    public void A_projectile_learns_who_fired_it_and_leaves_along_the_gun_within_its_spread()
    {
        Load(configure: g => g.Shooter.Spread = 5f);
        var directions = new List<Vector3>();
        for (int i = 0; i < 50; i++)
        {
            gun.Shooter.Shoot();
            var bullet = Newest("Bullet");
            Assert.Same(scene.Craft, bullet.GetComponent<Damage>()!.Owner);
            Assert.Same(scene.Craft, bullet.GetComponent<MoverBullet>()!.Owner);
            directions.Add(bullet.Transform.Forward);
        }
        // Each axis is offset by at most 5/100 before the direction is made a unit one.
        Assert.All(directions, d => Assert.True(Vector3.Dot(d, Vector3.UnitZ) > 0.995f));
        // Without this check a gun that ignored its spread would pass too.
        Assert.Contains(directions, d => MathF.Abs(d.X) > 0.02f);
    }

    private static Transform Point(SceneObject gun, string name, Vector3 at)
    {
        var o = new SceneObject(name, gun);
        o.Transform.LocalPosition = at;
        return o.Transform;
    }

    private static int Count(string name) => GameEngine.Current.SceneGraph.Roots.Count(o => o.Name == name);

    /// <summary>
    /// Takes the last root of that name as the newest, and throws if there is none.
    /// </summary>
    private static SceneObject Newest(string name) => GameEngine.Current.SceneGraph.Roots.Last(o => o.Name == name);
}
