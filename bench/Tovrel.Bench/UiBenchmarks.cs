using BenchmarkDotNet.Attributes;
using Tovrel.Testing;

namespace Tovrel.Bench;

/// <summary>The UI's per-frame cost: 200 running tweens, then the layout and pointer hit test of a 300-element canvas.</summary>
/// <remarks>Each measured call is one whole engine frame with the mouse moved, so hover hit tests land on changing elements.
/// The canvas-only case shows how the frame splits between tweens and layout.</remarks>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private TestEngine busy = null!;
    private TestEngine canvasOnly = null!;
    private int step;

    [GlobalSetup]
    public void SetUp()
    {
        busy = Make(tweens: 200);
        canvasOnly = Make(tweens: 0);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        busy.Dispose();
        canvasOnly.Dispose();
    }

    /// <summary>A frame with 200 tweens running and a 300-element canvas laid out and hit-tested.</summary>
    [Benchmark]
    public void TweensLayoutAndHitTest() => Frame(busy);

    /// <summary>The same canvas with no tweens.</summary>
    [Benchmark]
    public void LayoutAndHitTest() => Frame(canvasOnly);

    private void Frame(TestEngine host)
    {
        BusyUiScene.SweepMouse(host.Input, step++);
        host.Engine.RunFrame(TestEngine.FrameSeconds);
    }

    private static TestEngine Make(int tweens)
    {
        var host = new TestEngine(rethrowExceptions: false);
        host.LoadScene(() => BusyUiScene.Build(elements: 300, tweens));
        host.Step(10);
        return host;
    }
}
