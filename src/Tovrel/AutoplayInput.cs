using Tovrel.Engine;
using Tovrel.Game;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel;

/// <summary>The game playing itself: it presses the real buttons of the screens (Enter on the selected one, as a player with a
/// keyboard would) and steers toward the powerup the magnet is after. Whatever the devices report comes through as well.</summary>
internal sealed class AutoplayInput(IInputSource? devices) : IInputSource
{
    // Closer than this sideways, the magnet takes the powerup anyway.
    private const float SteerDeadZone = 2f;

    public void Poll(InputFrame frame)
    {
        devices?.Poll(frame);
        var manager = GameManagerTovrel.instance;
        if (!manager.Exists()) return;
        switch (manager.state)
        {
            case State.InMenus:
                PressWhenReady(frame, manager, manager.mainMenu);
                break;
            case State.Dead:
                PressWhenReady(frame, manager, manager.restartMenu);
                break;
            case State.Playing when manager.player.Exists():
                Steer(frame, manager.player.Transform.Position.X);
                break;
        }
    }

    // Only once the screen is in full view with its first button selected, so nothing is pressed mid-transition.
    private static void PressWhenReady(InputFrame frame, GameManagerTovrel manager, MenuScreen screen)
    {
        // The manager finds its screens at start, a frame after the scene's set-up.
        if (!screen.Exists() || !screen.SceneObject.ActiveInHierarchy || screen.group.Alpha < 1f || manager.screenFade.SceneObject.ActiveSelf) return;
        if (screen.defaultUIItem is null || UiSelection.Current != screen.defaultUIItem) return;
        frame.AddPress(Key.Enter);
    }

    private static void Steer(InputFrame frame, float craftX)
    {
        if (Scene.FindWithTag("Powerup") is not { } target) return;
        float dx = target.Transform.Position.X - craftX;
        if (dx > SteerDeadZone) frame.SetHeld(Key.RightArrow);
        else if (dx < -SteerDeadZone) frame.SetHeld(Key.LeftArrow);
    }
}
