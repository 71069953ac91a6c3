using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class SteadyStateTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1e6f)]
    [InlineData(0f)] // a record run, which writes the store every frame
    public void A_run_in_steady_flight_allocates_nothing_per_frame(float oldRecord)
    {
        RunScene scene = null!;
        host.LoadScene(() => scene = RunScene.Build());
        GameManagerTovrel.RecordDistance = oldRecord;
        host.Step();
        scene.Manager.OnStartGamePressed();
        host.StepSeconds(2f);
        Assert.Equal(GameManagerTovrel.GameState.Playing, GameManagerTovrel.CurrentState);
        scene.Craft.speed = 1f; // no new rows, so nothing is created while measuring

        host.Input.LeftStick = new Vector2(0.7f, 0f);
        host.StepSeconds(1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.NotEqual(0f, scene.Craft.Steer);
        Assert.Equal(oldRecord == 0f ? GameManagerTovrel.LevelManager.TotalDistance : oldRecord, GameManagerTovrel.RecordDistance);
    }
}
