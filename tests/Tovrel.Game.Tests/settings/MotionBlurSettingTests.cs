using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The comfort switch of the motion blur, in a run of the real game scene.</summary>
public sealed class MotionBlurSettingTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_smear_in_flight_follows_the_setting_even_when_it_changes_mid_run()
    {
        GameSettings.Current.SetMotionBlur(false);
        GameSceneRun.Start(host);
        host.StepSeconds(0.5f);
        Assert.Null(host.Engine.DrawingModule.MotionBlur);

        GameSettings.Current.SetMotionBlur(true);
        host.StepSeconds(0.2f);
        Assert.NotNull(host.Engine.DrawingModule.MotionBlur);
    }
}
