/*
 * Checks that a scene full of tweens, UI graphics, pointer movement and immediate GUI calls
 * allocates nothing per frame once warm, by running the same Frame routine first unmeasured and
 * then measured.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class SteadyStateTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Tweens_layout_pointer_and_GUI_allocate_nothing_per_frame_once_running()
    {
        host.LoadScene(() =>
        {
            BusyUiScene.Build(elements: 300, tweens: 200);
            new SceneObject("Overlay").AddComponent<Overlay>();
        });
        // Lets one-off allocations, such as growing lists, happen before the count.
        for (int i = 0; i < 120; i++) Frame(i);
        Assert.Equal(300, host.Engine.UiModule.Graphics.Count);
        Assert.Equal(200, host.Engine.TweenModule.RunningCount);

        int frame = 120;
        long allocated = SteadyState.AllocatedBytes(() =>
        {
            for (int i = 0; i < 120; i++) Frame(frame++);
        });

        Assert.Equal(0, allocated);
    }

    private void Frame(int i)
    {
        BusyUiScene.SweepMouse(host.Input, i);
        // Every tenth frame also presses a key, so that key handling falls within the measured
        // frames.
        if (i % 10 == 0) host.Input.Tap(Key.DownArrow);
        host.Step();
    }

    private sealed class Overlay : Behaviour
    {
        protected override void OnGui(Gui gui)
        {
            gui.Label(new Rect(10, 10, 200, 30), "Tank 153m.");
            gui.Button(new Rect(20, 80, 200, 25), "Orbit");
        }
    }
}
