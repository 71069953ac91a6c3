/*
 * Flies runs against a stored record and checks the beacon that marks it. The constructor builds
 * the run scene and the beacon in one scene load; each test sets RecordDistance, starts a run and
 * steps frames. Position is checked against the distance flown, and the chime is detected through
 * the clip left on the shared effects source, which tests clear before listening.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The light column at the record: where it stands as the world scrolls, and its chime when the craft passes it.</summary>
public sealed class RecordBeaconTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private readonly RecordBeacon beacon;

    public RecordBeaconTests()
    {
        // Filled in by the load callback, as a lambda cannot assign the readonly fields itself.
        RunScene built = null!;
        RecordBeacon made = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build();
            made = RecordBeacon.Build(SoundBank.Shared);
        });
        scene = built;
        beacon = made;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private AudioSource Effects => scene.Sound.sfxAudio!;

    private Vector3 Ahead => beacon.Transform.Position;

    private bool Shown => beacon.column.ActiveInHierarchy;

    [Theory]
    [InlineData(200f, true)]
    [InlineData(600f, false)]
    public void The_beacon_stands_at_the_record_less_the_distance_flown_and_rides_sideways_with_the_world_once_within_the_horizon(float target, bool rides)
    {
        // Set before StartRun, since the beacon keeps to the record the run began with. At 200,
        // with 30 units flown, it should be at Z 170.
        GameManagerTovrel.RecordDistance = target;
        scene.StartRun(host);
        host.Step();
        Assert.True(Shown);
        Assert.Equal(target - scene.Level.TotalDistance, Ahead.Z, 0.01f);
        Assert.Equal(0f, Ahead.X, 0.01f);

        float xWorld = scene.SteerRight(host, 60);

        Assert.True(scene.Level.TotalDistance > 20f);
        Assert.Equal(target - scene.Level.TotalDistance, Ahead.Z, 0.01f);
        Assert.True(MathF.Abs(xWorld) > 1f, "the craft did not steer");
        // Beyond the horizon it waits on the craft's line, to be met in view; within it, it stays put on the ground.
        Assert.Equal(rides ? xWorld : 0f, Ahead.X, 0.01f);
    }

    [Fact]
    public void Passing_the_beacon_chimes_and_counts_once_and_the_record_broken_on_the_way_does_not_move_it()
    {
        GameManagerTovrel.RecordDistance = 60f;
        scene.StartRun(host);
        // Emptied so that a clip left from the start of the run is not taken for the chime.
        Effects.Clip = null;
        // The counter is static, so the test compares its growth instead of its value.
        int before = RecordBeacon.Passed;

        int chimes = 0;
        // Holds the state at the end of the previous frame, because the beacon may already be
        // hidden in the frame that chimes.
        bool wasShown = true;
        for (int frame = 0; frame < 240; frame++)
        {
            host.Step();
            if (Effects.Clip?.Name == ClipNames.RecordBeacon)
            {
                chimes++;
                Assert.True(scene.Level.TotalDistance >= 60f);
                Assert.True(wasShown, "the chime came without the beacon ahead");
                // Cleared after each hit; otherwise one chime would be counted again in every
                // later frame until another clip replaced it.
                Effects.Clip = null;
            }
            wasShown = Shown;
        }

        // Proves that the record did rise during this run, without which the single chime would
        // say nothing about a beacon that moves with it.
        Assert.True(GameManagerTovrel.RecordDistance > 60f);
        Assert.Equal((1, 1), (chimes, RecordBeacon.Passed - before));
        Assert.False(Shown);
    }

    [Fact]
    public void A_run_with_no_record_shows_no_beacon_and_plays_nothing()
    {
        GameManagerTovrel.RecordDistance = 0f;
        scene.StartRun(host);
        Effects.Clip = null;
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            // Every one of the 180 frames is checked, as a beacon at distance 0 might show only
            // briefly.
            Assert.False(Shown);
        }
        Assert.NotEqual(ClipNames.RecordBeacon, Effects.Clip?.Name);
        Assert.Equal(0, RecordBeacon.Passed);
    }

    [Fact]
    public void The_next_run_flies_against_the_record_the_last_one_set()
    {
        GameManagerTovrel.RecordDistance = 30f;
        scene.StartRun(host);
        host.StepSeconds(1.5f);
        scene.Manager.GameOver();
        host.StepSeconds(0.5f);
        Assert.False(Shown);
        // Read after GameOver, so it is the distance the first run reached, and the next run's
        // beacon is measured from it.
        float record = GameManagerTovrel.RecordDistance;
        Assert.True(record > 30f);

        scene.StartRun(host);
        host.Step();
        Assert.True(Shown);
        Assert.Equal(record - scene.Level.TotalDistance, Ahead.Z, 0.01f);
    }
}
