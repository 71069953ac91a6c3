using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel;

/// <summary>Photo mode played once a process, a while into a run: Escape pauses, Photo mode is pressed on the pause screen, the
/// camera is dragged round the craft with the right button and zoomed in a notch, F12 takes a picture (in the window; headless
/// there is no picture to take, and none is counted), Escape goes back and Resume lets the run go on.</summary>
internal sealed class PhotoModeAutoplay
{
    // A run is this far along before it is paused for the picture.
    private const float AfterMetres = 1000f;

    private const float OrbitSeconds = 1f;

    // The notice of the picture is looked at this long before leaving.
    private const float NoticeSeconds = 0.8f;

    private const float GiveUpSeconds = 2f;

    // A quarter turn round to the craft's side, a little lower: the craft's profile over the land.
    private static readonly Vector2 Drag = new(-6f, -0.4f);

    private enum Step { Waiting, Pausing, Orbiting, Looking, Leaving, Done }

    private Step step;
    private float since;
    private bool pictureForHost;

    /// <summary>True once after the autoplay pressed <paramref name="key"/> for the window itself (F12, its picture key).</summary>
    public bool TakePress(Key key)
    {
        if (key != Key.F12 || !pictureForHost) return false;
        pictureForHost = false;
        return true;
    }

    /// <summary>Plays this frame of the visit; false when it leaves the frame to the rest of the autoplay.</summary>
    public bool Poll(InputFrame frame, GameManagerTovrel manager)
    {
        if (step == Step.Done) return false;
        if (step == Step.Waiting)
        {
            if (manager.state != State.Playing || manager.LeavingRun || manager.levelManager.TotalDistance < AfterMetres) return false;
            frame.AddPress(Key.Escape);
            step = Step.Pausing;
            return true;
        }
        // The run went on or ended some other way: the visit is over.
        if (manager.state != State.Paused || manager.LeavingRun)
        {
            step = Step.Done;
            return false;
        }
        switch (step)
        {
            case Step.Pausing when Ready(manager):
                if (manager.pauseMenu.SceneObject.Transform.Find("PhotoMode") is not { } button)
                {
                    step = Step.Done;
                    return false;
                }
                UiSelection.Current = button.SceneObject;
                frame.AddPress(Key.Enter);
                step = Step.Orbiting;
                since = Clock.RealTime;
                break;
            // Photo mode did not open: the run is let go on rather than left paused.
            case Step.Orbiting when !PhotoMode.IsOpen && Clock.RealTime - since > GiveUpSeconds:
                step = Step.Leaving;
                break;
            case Step.Orbiting when PhotoMode.IsOpen:
                if (Clock.RealTime - since < OrbitSeconds)
                {
                    frame.SetHeld(MouseButton.Right);
                    frame.MouseDelta = Drag;
                    break;
                }
                frame.MouseWheel = 1f;
                frame.AddPress(Key.F12);
                pictureForHost = true;
                step = Step.Looking;
                since = Clock.RealTime;
                break;
            case Step.Looking when Clock.RealTime - since >= NoticeSeconds:
                frame.AddPress(Key.Escape);
                step = Step.Leaving;
                break;
            case Step.Leaving when !PhotoMode.IsOpen && Ready(manager):
                UiSelection.Current = manager.pauseMenu.defaultUIItem;
                frame.AddPress(Key.Enter);
                step = Step.Done;
                break;
        }
        return true;
    }

    private static bool Ready(GameManagerTovrel manager)
    {
        var screen = manager.pauseMenu;
        return screen.SceneObject.ActiveInHierarchy && screen.group.Alpha >= 1f && manager.menuSystem.SceneObject.GetComponent<UiGroup>() is not { Alpha: < 1f };
    }
}
