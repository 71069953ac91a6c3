/*
 * Drives a real run in a headless test engine and checks the smoke that marks where the last run
 * ended. The constructor builds the run scene, the record beacon and the smoke in one scene load
 * and steps a frame. Each test then stores a last end (or leaves it out), starts a run through the
 * scene and steps frames, reading the smoke's position against the distance flown. Ends are stored
 * before StartRun, because a run's smoke is placed from what was stored by then. Puffs gathers the
 * particle systems for the tests that look at emission rather than position.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The smoke where the last run ended: where it stands as the world scrolls, when it shows, and what a run's end leaves for the next.</summary>
public sealed class LastRunSmokeTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private readonly LastRunSmoke smoke;
    private readonly RecordBeacon beacon;

    public LastRunSmokeTests()
    {
        // Locals carry the built objects out of the callback, since a lambda may not assign
        // readonly fields, even in a constructor. The null! values last only until LoadScene has
        // run it.
        RunScene built = null!;
        LastRunSmoke made = null!;
        RecordBeacon light = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build();
            light = RecordBeacon.Build(SoundBank.Shared);
            made = LastRunSmoke.Build();
        });
        (scene, smoke, beacon) = (built, made, light);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private Vector3 Ahead => smoke.Transform.Position;

    private List<ParticleSystem> Puffs()
    {
        var puffs = new List<ParticleSystem>();
        // Inactive children are included so that the list does not depend on whether the smoke is
        // showing.
        smoke.plume.GetComponentsInChildren(puffs, includeInactive: true);
        return puffs;
    }

    [Theory]
    [InlineData(200f, true)]
    [InlineData(600f, false)]
    public void The_smoke_stands_at_the_last_end_less_the_distance_flown_and_rides_sideways_with_the_world_once_within_the_horizon(float target, bool rides)
    {
        // With 200 stored and 25 units flown the smoke should be at Z 175. The distance is read
        // after the step, so the check holds at whatever speed the craft flies. Only the 200 case
        // is near enough to ride sideways; 600 is still beyond the horizon after the 60 steered
        // frames.
        LastRunEnd.Store(target);
        scene.StartRun(host);
        host.Step();
        Assert.True(smoke.Shown);
        Assert.Equal(target - scene.Level.TotalDistance, Ahead.Z, 0.01f);
        Assert.Equal(0f, Ahead.X, 0.01f);
        // Standing at once, not rising from nothing in front of the craft.
        Assert.True(Puffs().Sum(p => p.ParticleCount) > 100);

        float xWorld = scene.SteerRight(host, 60);

        Assert.True(scene.Level.TotalDistance > 20f);
        Assert.Equal(target - scene.Level.TotalDistance, Ahead.Z, 0.01f);
        Assert.True(MathF.Abs(xWorld) > 1f, "the craft did not steer");
        // Beyond the horizon it waits on the craft's line, to be met in view; within it, it stays put on the ground.
        Assert.Equal(rides ? xWorld : 0f, Ahead.X, 0.01f);
        Assert.All(Puffs(), p => Assert.True(p.IsEmitting, $"{p.SceneObject.Name} is not smoking"));
    }

    [Theory]
    [InlineData("none", 0)]
    [InlineData("zero", 0)]
    [InlineData("text", 1)]
    [InlineData("negative", 1)]
    public void A_run_with_no_last_end_to_read_shows_no_smoke_and_plays_on(string stored, int warnings)
    {
        // "none" matches no case, so nothing is stored and no warning is due. "text" and
        // "negative" write past LastRunEnd.Store straight to the settings key, to leave a value
        // the load has to reject.
        switch (stored)
        {
            case "zero": LastRunEnd.Store(0f); break;
            case "text": Settings.SetString(ProgressKeys.LastRunEnd, "far"); break;
            case "negative": Settings.SetFloat(ProgressKeys.LastRunEnd, -40f); break;
        }
        scene.StartRun(host);
        for (int frame = 0; frame < 180; frame++)
        {
            // Checked after every frame, so smoke that flashes up briefly also fails.
            host.Step();
            Assert.False(smoke.Shown);
        }
        Assert.Equal(GameManagerTovrel.GameState.Playing, GameManagerTovrel.CurrentState);
        Assert.Equal(0, LastRunSmoke.Passed);
        // An exact count: a bad value has to be reported once, not once a frame, and a missing or
        // zero one not at all.
        Assert.Equal(warnings, host.LogLines(LogLevel.Warning).Count(m => m.Contains("last run", StringComparison.Ordinal)));
    }

    [Fact]
    public void Passing_the_smoke_counts_once_and_it_stays_in_view_until_it_is_behind_the_camera()
    {
        LastRunEnd.Store(60f);
        scene.StartRun(host);
        bool passedShown = false;
        // Stops at the frame the smoke hides, or after 600 frames; the first assertion after the
        // loop tells the two apart.
        for (int frame = 0; frame < 600 && smoke.Shown; frame++)
        {
            host.Step();
            // The count must change in the very frame the distance reaches 60, and hold at 1 from
            // then on.
            Assert.Equal(scene.Level.TotalDistance >= 60f ? 1 : 0, LastRunSmoke.Passed);
            // Remembers whether any frame had the smoke still showing more than 10 units behind
            // the craft.
            passedShown |= smoke.Shown && Ahead.Z < -10f;
        }
        Assert.False(smoke.Shown);
        Assert.True(passedShown, "the smoke went as the craft passed it, not once it was behind the camera");
        // The position still reads after hiding, and shows how far back the smoke was when it
        // went.
        Assert.True(Ahead.Z < -40f);

        host.StepSeconds(3f);
        Assert.False(smoke.Shown);
        Assert.Equal(1, LastRunSmoke.Passed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_run_shows_smoke_where_the_last_one_died_or_was_left(bool died)
    {
        scene.StartRun(host);
        host.StepSeconds(1.5f);
        // Nothing was stored before this first run, so it has no smoke to show.
        Assert.False(smoke.Shown);
        // Read before the run is ended, then compared with the stored value without a tolerance.
        float end = scene.Level.TotalDistance;
        Assert.True(end > 10f);
        if (died) scene.Manager.GameOver();
        else scene.Manager.OnShowMainMenu();
        Assert.Equal(end, LastRunEnd.Load());
        // The end is stored by now, yet the smoke must wait for the next run to start.
        host.StepSeconds(1.5f);
        Assert.False(smoke.Shown);

        scene.StartRun(host);
        host.Step();
        Assert.True(smoke.Shown);
        Assert.Equal(end - scene.Level.TotalDistance, Ahead.Z, 0.01f);
    }

    [Fact]
    public void A_run_that_ends_with_the_smoke_in_view_leaves_it_to_thin_away_and_the_menus_show_none()
    {
        LastRunEnd.Store(150f);
        scene.StartRun(host);
        host.StepSeconds(2f);
        Assert.True(smoke.Shown);
        scene.Manager.GameOver();
        // Half a second is long enough for emission to have stopped but too short for the last
        // puffs to have died, which the next checks rely on.
        host.StepSeconds(0.5f);
        Assert.True(smoke.Shown);
        Assert.All(Puffs(), p => Assert.False(p.IsEmitting, $"{p.SceneObject.Name} smokes on after the run"));
        Assert.Contains(Puffs(), p => p.ParticleCount > 0);

        scene.Manager.OnShowMainMenu();
        host.StepSeconds(1.5f);
        Assert.Equal(GameManagerTovrel.GameState.InMenus, GameManagerTovrel.CurrentState);
        Assert.False(smoke.Shown);
    }

    [Fact]
    public void A_steady_frame_with_the_smoke_in_view_allocates_nothing()
    {
        // Far enough off that the craft does not pass it during the warm-up and the 300 measured
        // frames.
        LastRunEnd.Store(2000f);
        scene.StartRun(host);
        // Long enough for the plume to reach its full height, and so its most puffs at once.
        host.StepSeconds(10f);
        var graph = host.Engine.SceneGraph;
        int measured = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            // The newest block is held by reference: if another stands last after the step, a row
            // was made in that frame.
            var newest = scene.Level.blocks[^1];
            int objects = graph.ObjectCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // Counts this thread's allocations only. The reading is taken before the assertion,
            // whose message string is built even when it passes.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A row made or anything come or gone is not a steady frame.
            if (!ReferenceEquals(newest, scene.Level.blocks[^1]) || objects != graph.ObjectCount || host.Engine.TweenModule.RunningCount > 0) continue;
            Assert.True(allocated == 0, $"frame {frame} with the smoke in view allocated {allocated} bytes");
            measured++;
        }
        Assert.True(smoke.Shown);
        // Without this the test could pass by skipping every frame as unsteady.
        Assert.True(measured > 200, $"only {measured} frames were steady");
        Assert.True(Puffs().Sum(p => p.ParticleCount) > 100);
    }

    /// <summary>
    /// Ends 0 and 10 units from the record count as at it, so the smoke moves aside; 600 units away
    /// it stays on the track's line. A record of 0 means no beacon, so there is nothing to stand
    /// clear of.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f, true)]
    [InlineData(310f, 300f, true)]
    [InlineData(900f, 300f, false)]
    [InlineData(0f, 300f, false)]
    public void At_the_record_the_smoke_stands_beside_the_beacon_and_elsewhere_on_the_track(float record, float lastEnd, bool aside)
    {
        GameManagerTovrel.RecordDistance = record;
        LastRunEnd.Store(lastEnd);
        scene.StartRun(host);
        host.Step();
        Assert.True(smoke.Shown);
        Assert.Equal(record > 0f, beacon.column.ActiveInHierarchy);
        // Signed, not absolute: the smoke must be on the lower X side of the beacon, by more than
        // 15 units.
        if (aside) Assert.True(beacon.Transform.Position.X - Ahead.X > 15f, "the smoke stands in the beacon's light");
        else Assert.Equal(0f, Ahead.X, 0.01f);
    }
}
