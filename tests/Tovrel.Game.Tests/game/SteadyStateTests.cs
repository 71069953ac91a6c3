/*
 * Measures the managed memory allocated over 120 frames of a run that has settled, and expects
 * exactly zero. Start-up work is stepped through first, and whatever would rightly allocate is
 * held still. Further assertions show that the measured code was really at work.
 */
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
        // A second with the stick already held keeps the first steered frames out of the count.
        host.StepSeconds(1f);
        long allocated = SteadyState.AllocatedBytes(() => host.Step(120));

        Assert.Equal(0, allocated);
        Assert.NotEqual(0f, scene.Craft.Steer);
        // With an old record of 0 the record follows the distance flown; 1e6 is out of reach and
        // must stay untouched.
        Assert.Equal(oldRecord == 0f ? GameManagerTovrel.LevelManager.TotalDistance : oldRecord, GameManagerTovrel.RecordDistance);
    }

    [Fact]
    public void The_HUD_and_the_craft_s_health_allocate_nothing_per_frame_while_their_numbers_stand_still()
    {
        RunScene scene = null!;
        host.LoadScene(() => scene = RunScene.Build().WithHud().WithCraftHealth());
        host.Step();
        scene.StartRun(host);
        host.StepSeconds(1f);
        scene.Health!.energyText = null; // energy changes every frame, so its label is rewritten every frame
        scene.Craft.speed = 0f;
        host.Step(10);
        // Compared again after the measurement, to show that neither number moved and no label had
        // to be rewritten.
        string distance = scene.Hud!.distanceText.Text, health = scene.Health.helthText!.Text;

        long allocated = SteadyState.AllocatedBytes(() => host.Step(120));

        Assert.Equal(0, allocated);
        Assert.Equal((distance, health), (scene.Hud.distanceText.Text, scene.Health.helthText.Text));
        // Falling energy proves that the health component kept updating during the frames that
        // allocated nothing.
        Assert.True(scene.Health.energy < 99.5f, "the energy kept draining");
    }
}
