using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;

namespace Tovrel;

/// <summary>The showcase playing itself, by the pointer and keys a player would use: it lets the orbit turn, steps through the skins
/// with the arrows beside the name, flies the free camera (forward, a look about with the right button held, up), turns the orbit
/// back on, starts the cinematic, watches the first craft's whole turn and cuts the others short with Escape, then goes Back.</summary>
internal sealed class ShowcaseAutoplay
{
    // Seconds after the showcase opened: the skins, the free camera, the orbit again, the cinematic.
    private static readonly (float At, Func<Rect> Button)[] Clicks =
    [
        (3f, () => ShowcaseDisplay.NextButton),
        (4.5f, () => ShowcaseDisplay.NextButton),
        (6f, () => ShowcaseDisplay.NextButton),
        (7.5f, () => ShowcaseDisplay.PreviousButton),
        (9f, () => ShowcaseDisplay.NextButton),
        (14f, () => CameraController.OrbitButton),
        (15.5f, () => TrackController.StartButton),
    ];

    // Every turn after the first is cut short this far in.
    private const float SkipAfter = 3f;

    // Back this long after the cinematic has handed back.
    private const float BackAfter = 2f;

    private TrackController? director;
    private float opened;
    private int nextClick;
    private int pressFrame = -1;
    private Rect pressed;
    private float finishedAt = -1f;

    /// <summary>Plays this frame when the scene is the showcase; false elsewhere.</summary>
    public bool Poll(InputFrame frame)
    {
        var current = Scene.FindFirst<TrackController>();
        if (!current.Exists()) return false;
        if (!ReferenceEquals(current, director))
        {
            director = current;
            opened = Clock.Time;
            nextClick = 0;
            finishedAt = -1f;
            director.Finished += () => finishedAt = Clock.Time;
        }
        float t = Clock.Time - opened;
        // A click is a press in one frame and the release in the next, with the pointer on the button in both.
        if (pressFrame >= 0)
        {
            frame.MousePosition = pressed.Center;
            if (Clock.Frame > pressFrame + 1) pressFrame = -1;
        }
        else if (nextClick < Clicks.Length && t >= Clicks[nextClick].At)
        {
            Click(frame, Clicks[nextClick++].Button());
        }
        if (director.locked)
        {
            if (director.CurrentVehicle is { } vehicle && !IsFirst(vehicle) && director.TurnTime >= SkipAfter) frame.AddPress(Key.Escape);
            return true;
        }
        if (t is >= 10f and < 11f) frame.SetHeld(Key.W);
        if (t is >= 11f and < 12.5f)
        {
            frame.SetHeld(MouseButton.Right);
            frame.MouseDelta = new Vector2(6f, 1.5f);
        }
        if (t is >= 12.5f and < 13f) frame.SetHeld(Key.Space);
        if (finishedAt >= 0f && Clock.Time >= finishedAt + BackAfter)
        {
            finishedAt = -1f;
            Click(frame, ShowcaseDisplay.BackButton);
        }
        return true;
    }

    private bool IsFirst(SceneObject vehicle) => director!.displayController is { vehicles.Count: > 0 } display && display.vehicles[0] == vehicle;

    private void Click(InputFrame frame, Rect button)
    {
        pressed = button;
        pressFrame = Clock.Frame;
        frame.MousePosition = button.Center;
        frame.AddPress(MouseButton.Left);
    }
}
