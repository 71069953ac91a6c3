/*
 * Checks a WeaponLauncher, with its fire rate, magazine, reload and spinning part, and the
 * WeaponController that fires it. Load puts the launcher on a child of the turret and lists it in
 * the controller, then waits out the first interval before recording shots. Some tests hold the
 * fire key, which reaches the launcher through the controller; the others call Shoot or
 * LaunchWeapon themselves.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class LauncherTests : IDisposable
{
    private readonly TestEngine host = new();
    private WeaponLauncher launcher = null!;
    private WeaponController controller = null!;
    private readonly List<float> shots = [];

    public void Dispose() => host.Dispose();

    private void Load(Action<WeaponLauncher>? configure = null)
    {
        host.LoadScene(() =>
        {
            var turret = new SceneObject("Turret");
            var rack = new SceneObject("Rack", turret);
            launcher = rack.AddComponent<WeaponLauncher>();
            launcher.Missile = ArsenalScene.Bullet;
            launcher.SoundReloading = ArsenalScene.Bang;
            // Runs after the values set above, so a test can override them, and before the
            // controller exists.
            configure?.Invoke(launcher);
            controller = turret.AddComponent<WeaponController>();
            controller.WeaponLists = [rack];
        });
        // The first shot waits one interval from the start of the game.
        host.StepSeconds(0.2f);
        launcher.Fired += () => shots.Add(Clock.Time);
    }

    [Fact]
    public void Held_down_it_fires_at_most_five_shots_a_second_empties_its_magazine_of_ten_then_reloads_full()
    {
        Load();
        // The tests that hold the key set this first, so that the controller takes its orders from
        // the player's input.
        controller.isPlayer = true;
        host.Input.Hold(Key.LeftControl);
        host.StepSeconds(1f);
        Assert.InRange(shots.Count, 4, 5);
        // Ten shots at least 0.2 s apart are done by 2.1 s, and the reload has begun but not
        // ended. The next wait of 1 s carries it to its end and on to new shots.
        host.StepSeconds(1.1f);
        Assert.Equal(10, shots.Count);
        Assert.True(launcher.Reloading);
        Assert.Equal(0, launcher.Ammo);
        host.StepSeconds(1f);
        Assert.False(launcher.Reloading);
        Assert.True(shots.Count > 10);
        for (int i = 1; i < shots.Count; i++) Assert.True(shots[i] - shots[i - 1] > 0.2f - 1e-4f);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Held_down_it_fires_as_many_shots_at_any_frame_rate(float frameSeconds)
    {
        host.FrameTime = frameSeconds;
        // A magazine of 100 keeps reloads out of the measurement.
        Load(l => (l.FireRate, l.AmmoMax, l.Ammo) = (0.07f, 100, 100));
        controller.isPlayer = true;
        host.Input.Hold(Key.LeftControl);
        host.StepSeconds(2.8f);
        // 20 shots in 2.8 s are one every 0.14 s, twice the FireRate of 0.07. Rounding each gap up
        // to whole frames at 30 a second would stretch it to 5 frames, 0.167 s, and give about 17.
        Assert.InRange(shots.Count, 19, 20);
    }

    [Fact]
    public void The_reload_runs_its_progress_from_1_down_to_0()
    {
        Load(l => l.ReloadTime = 2f);
        launcher.Ammo = 0;
        var progress = new List<float>();
        // 130 frames are about 2.17 s, enough for the reload of 2 s to finish and fill the
        // magazine.
        for (int i = 0; i < 130; i++)
        {
            host.Step();
            if (launcher.Reloading) progress.Add(launcher.ReloadingProcess);
        }
        Assert.InRange(progress[0], 0.98f, 1f);
        Assert.InRange(progress[^1], 0f, 0.02f);
        // Compares each value with the next, so progress that stalls for even one frame fails.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second < p.First));
        Assert.Equal(10, launcher.Ammo);
    }

    [Fact]
    public void With_infinite_ammunition_no_shot_is_refused_while_reloads_start_behind_it()
    {
        Load(l => l.InfinityAmmo = true);
        int voices = host.Engine.AudioModule.VoicesInUse;
        launcher.Shoot();
        // With InfinityAmmo set, a single shot takes the count from 10 to 0, which is what sets
        // off the reload on the next frame.
        Assert.Equal(0, launcher.Ammo);
        host.Step();
        Assert.True(launcher.Reloading);
        // The one extra voice is the reload sound given in Load.
        Assert.Equal(voices + 1, host.Engine.AudioModule.VoicesInUse);
        for (int i = 0; i < 30; i++)
        {
            launcher.Shoot();
            host.Step();
        }
        // 30 frames are 0.5 s, so shots 0.2 s apart give at least 3 with the first. The magazine
        // was empty throughout, so none was refused for lack of rounds.
        Assert.True(shots.Count >= 3);
        host.StepSeconds(1.1f);
        Assert.Equal(10, launcher.Ammo);
        launcher.Shoot();
        Assert.Equal(0, launcher.Ammo);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 0)]
    public void The_controller_fires_the_launcher_it_is_told_to_and_nothing_past_its_list(int index, int fired)
    {
        Load();
        controller.WeaponLists = [controller.WeaponLists[0], null];
        controller.LaunchWeapon(index);
        Assert.Equal(index, controller.CurrentWeapon);
        Assert.Equal(fired, shots.Count);
    }

    [Fact]
    public void A_launcher_spins_its_torque_object_after_each_shot_and_the_spin_dies_away()
    {
        SceneObject barrels = null!;
        Load(l =>
        {
            barrels = new SceneObject("Barrels", l.SceneObject);
            l.TorqueObject = barrels;
            l.TorqueSpeedAxis = new System.Numerics.Vector3(0f, 0f, 720f);
        });
        launcher.Shoot();
        host.StepSeconds(0.5f);
        float turned = barrels.Transform.LocalEulerAngles.Z;
        // A steady 720 degrees a second would make a full turn of 360 in 0.5 s. Staying below that
        // shows the spin slowing, and also keeps the angle from wrapping.
        Assert.InRange(turned, 200f, 360f);
        Assert.True(launcher.torqueTemp.Z < 720f * 0.7f);
    }
}
