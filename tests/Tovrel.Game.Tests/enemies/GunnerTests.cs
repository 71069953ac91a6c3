/*
 * Tests the gunners that pick a target by tag and fire launchers at it: AILook and AILookMenu,
 * which turn towards it, and AILookFriend, which locks on without turning. Gunner builds one at
 * the origin with three launchers, whose Fired events append their index to the shared shots list.
 * Tests place targets with Thing and Off, step the host, and read target, rotation and shots. The
 * pause flag is static, so it is cleared before and after each test to keep one test from
 * silencing the next.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class GunnerTests : IDisposable
{
    private const float ConeDegrees = 25.84f; // cosine 0.9

    private readonly TestEngine host = new();
    private readonly List<int> shots = [];

    public GunnerTests() => GameManagerTovrel.isPaused = false;

    public void Dispose()
    {
        GameManagerTovrel.isPaused = false;
        host.Dispose();
    }

    private static SceneObject Thing(string name, Vector3 at, string tag)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        return o;
    }

    /// <summary>The point <paramref name="degrees"/> to the right of +z at <paramref name="distance"/>.</summary>
    private static Vector3 Off(float degrees, float distance) => distance * Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0f, degrees, 0f));

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos returns NaN,
    /// hence the clamp.
    /// </summary>
    private static float AngleTo(Transform gunner, SceneObject target) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(gunner.Forward, Vector3.Normalize(target.Transform.Position - gunner.Position)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>A gunner at the origin facing +z with a controller of three launchers that fire every frame (recorded by index), or with none.</summary>
    private T Gunner<T>(bool armed = true) where T : Behaviour, new()
    {
        var o = new SceneObject("Gunner");
        if (armed)
        {
            // Added before the gunner component, so that the controller is already on the object
            // when the gunner arrives. An unarmed gunner has none.
            var controller = o.AddComponent<WeaponController>();
            controller.WeaponLists = [.. Enumerable.Range(0, 3).Select(i =>
            {
                var launcher = new SceneObject($"Launcher{i}", o).AddComponent<WeaponLauncher>();
                (launcher.InfinityAmmo, launcher.FireRate) = (true, 0f);
                // The index is a parameter of the Select lambda, so each handler records its own
                // launcher's number.
                launcher.Fired += () => shots.Add(i);
                return launcher.SceneObject;
            })];
        }
        return o.AddComponent<T>();
    }

    [Theory]
    // gunner, craft's distance, its reach, paused, armed: whether it fires at the craft dead ahead
    [InlineData("AILook", 50f, 100f, false, true, true)]
    [InlineData("AILook", 150f, 100f, false, true, false)] // out of reach
    [InlineData("AILook", 50f, 0f, false, true, false)] // no reach never fires
    [InlineData("AILook", 50f, 100f, true, true, false)] // paused
    [InlineData("AILook", 50f, 100f, false, false, false)] // no controller
    [InlineData("AILookMenu", 150f, 0f, true, true, true)] // no reach and no pause to heed
    public void A_gunner_fires_at_what_lies_in_its_cone_when_its_gates_are_open(string kind, float distance, float reach, bool paused, bool armed, bool fires)
    {
        AILookBase gunner = null!;
        host.LoadScene(() =>
        {
            Thing("Player", Off(0f, distance), "Player");
            gunner = kind == "AILook" ? Gunner<AILook>(armed) : Gunner<AILookMenu>(armed);
            if (gunner is AILook look) look.getRdius = reach;
        });
        GameManagerTovrel.isPaused = paused;
        host.StepSeconds(0.5f);
        // Holds in all the rows: reach, pause and a missing controller stop the firing, not the
        // choice of target.
        Assert.Same(Scene.Find("Player"), gunner.target);
        Assert.Equal(fires, shots.Count > 0);
        // Half a second is well inside the time a target is kept, so the launcher drawn with it
        // must have fired all the shots.
        if (fires) Assert.All(shots, i => Assert.Equal(gunner.indexWeapon, i));
    }

    [Theory]
    [InlineData("AILook", false)]
    [InlineData("AILook", true)] // it turns while paused, and only does not fire
    [InlineData("AILookMenu", true)]
    public void A_gunner_turns_smoothly_and_fires_only_once_the_target_is_within_its_cone(string kind, bool paused)
    {
        AILookBase gunner = null!;
        SceneObject craft = null!;
        host.LoadScene(() =>
        {
            craft = Thing("Player", Off(40f, 60f), "Player");
            gunner = kind == "AILook" ? Gunner<AILook>() : Gunner<AILookMenu>();
            if (gunner is AILook look) look.getRdius = 100f;
        });
        GameManagerTovrel.isPaused = paused;
        // AILookMenu goes on firing while the game is paused, so the pause silences AILook alone.
        bool heeds = kind == "AILook" && paused;
        host.Step();
        float last = AngleTo(gunner.Transform, craft);
        // The first frame takes the target without turning, so the angle is still the full 40
        // degrees.
        Assert.Equal(40f, last, 0.01f);
        for (int frame = 0; frame < 60; frame++)
        {
            int before = shots.Count;
            host.Step();
            float angle = AngleTo(gunner.Transform, craft);
            Assert.True(angle < last, "it turns toward its target every frame");
            // Compared frame by frame with the angle after the turn: a shot must come in exactly
            // those frames that end inside the cone, starting with the first one below 25.84
            // degrees.
            Assert.Equal(!heeds && angle < ConeDegrees, shots.Count > before);
            last = angle;
        }
        Assert.True(last < 5f, $"after a second it nearly faces its target ({last} degrees off)");
    }

    [Fact]
    public void A_gunner_keeps_its_target_for_3_s_then_takes_the_nearest_again_with_a_new_launcher()
    {
        AILook gunner = null!;
        SceneObject near = null!, far = null!;
        host.LoadScene(() =>
        {
            near = Thing("Player", Off(0f, 50f), "Player");
            far = Thing("Player 2", Off(5f, 80f), "Player");
            gunner = Gunner<AILook>();
            gunner.getRdius = 200f;
        });
        host.Step();
        Assert.Same(near, gunner.target);
        // Now the nearer of the two, at 20 units against 50, yet it must wait until the current
        // target's three seconds are over.
        far.Transform.Position = Off(5f, 20f);
        host.StepSeconds(2.9f);
        Assert.Same(near, gunner.target);
        host.StepSeconds(0.2f);
        Assert.Same(far, gunner.target);

        var drawn = new HashSet<int>();
        // A round of 3.05 seconds outlasts the hold, so the gunner chooses again between readings.
        // If the three launchers were equally likely, twelve equal draws would come up about once
        // in 177,000 runs.
        for (int round = 0; round < 12; round++)
        {
            drawn.Add(gunner.indexWeapon);
            host.StepSeconds(3.05f);
        }
        Assert.True(drawn.Count > 1, "each new target draws its launcher anew");
    }

    [Fact]
    public void A_gunner_given_several_tags_takes_the_nearest_of_them_all()
    {
        AILook gunner = null!;
        host.LoadScene(() =>
        {
            Thing("Craft", Off(0f, 50f), "Player");
            Thing("Wingman", Off(0f, 100f), "Friend");
            gunner = Gunner<AILook>();
            // The nearest target carries the first tag, so a search that let the result of a later
            // tag replace a closer one would give Wingman and fail.
            gunner.TargetTag = ["Player", "Friend"];
        });
        host.Step();
        Assert.Equal("Craft", gunner.target?.Name);
    }

    [Theory]
    // degrees off forward, distance, seconds of game time, the reach of its shots: locked, fires
    [InlineData(30f, 100f, 2.5f, 200f, true, true)]
    [InlineData(37f, 100f, 2.5f, 200f, false, false)] // cosine 0.799
    [InlineData(0f, 200f, 2.5f, 300f, false, false)] // out of lock range
    [InlineData(0f, 100f, 1.9f, 200f, false, false)] // the lock delay after the game's start
    [InlineData(0f, 170f, 2.5f, 150f, true, false)] // locked, out of the reach of its shots
    public void A_wingman_locks_on_in_its_cone_and_range_after_its_delay_and_fires_within_reach(
        float degrees, float distance, float seconds, float reach, bool locked, bool fires)
    {
        AILookFriend wingman = null!;
        host.LoadScene(() =>
        {
            Thing("Tank", Off(degrees, distance), "Enemy");
            // Nearer than the tank and dead ahead, but tagged as the player's, so it must not be
            // locked on.
            Thing("Craft", Off(0f, 30f), "Player");
            wingman = Gunner<AILookFriend>();
            wingman._Distance = reach;
        });
        host.StepSeconds(seconds);
        // The pattern is false for a null target as well, so a wingman without a lock matches the
        // rows that expect none.
        Assert.Equal(locked, wingman.target is { Name: "Tank" });
        Assert.Equal(fires, shots.Count > 0);
        // Holds with a tank locked 30 degrees to the side, so unlike the other gunners this one
        // does not turn to fire.
        Assert.Equal(Quaternion.Identity, wingman.Transform.Rotation);
    }

    [Fact]
    public void A_wingman_keeps_firing_at_a_target_that_left_its_cone_until_it_is_destroyed()
    {
        AILookFriend wingman = null!;
        SceneObject tank = null!;
        host.LoadScene(() =>
        {
            tank = Thing("Tank", Off(0f, 100f), "Enemy");
            wingman = Gunner<AILookFriend>();
        });
        host.StepSeconds(2.1f);
        Assert.Same(tank, wingman.target);
        // The distance stays 100, so the angle is all that changes and the range cannot be what
        // ends the lock.
        tank.Transform.Position = Off(120f, 100f);
        shots.Clear();
        host.StepSeconds(0.5f);
        Assert.Same(tank, wingman.target);
        // AILook keeps one launcher per target; this gunner draws again while it holds the same
        // one, so about 30 frames must show more than one index.
        Assert.True(shots.Distinct().Count() > 1, "a launcher drawn anew every frame");

        Scene.Destroy(tank);
        host.Step(2);
        // Shots from the frames in which the tank was being removed do not count; what matters is
        // silence afterwards.
        shots.Clear();
        host.StepSeconds(0.5f);
        Assert.Empty(shots);

        // The wingman has not turned by itself, so it is turned by hand first; otherwise the reset
        // to identity could not be seen.
        wingman.Transform.Rotation = Euler.ToQuaternion(0f, 30f, 0f);
        wingman.Unlock();
        Assert.Equal(Quaternion.Identity, wingman.Transform.Rotation);
    }
}
