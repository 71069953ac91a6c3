using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel;

/// <summary>The game playing itself: it presses the real buttons of the screens (Enter on the selected one, as a player with a
/// keyboard would), steers toward the powerup the magnet is after, and fights: it holds fire while an enemy is in front of the
/// craft, fires short bursts at the ground ahead when none is, and switches weapons now and then with E and Q. Whatever the
/// devices report comes through as well.</summary>
internal sealed class AutoplayInput(IInputSource? devices) : IInputSource
{
    // Closer than this sideways, the magnet takes the powerup anyway.
    private const float SteerDeadZone = 2f;

    // An enemy counts as in front within this cosine of the craft's heading and this range.
    private const float FrontCone = 0.85f;
    private const float FrontRange = 260f;

    // With nothing to shoot at: a burst of this long every so often, so that every weapon is fired at the ground.
    private const float BurstSeconds = 1.4f;
    private const float BurstPeriod = 3.5f;

    // A weapon is kept for this long, and one switch in four goes back instead of on.
    private const float SwitchSeconds = 7f;

    private readonly List<SceneObject> enemies = [];
    private float nextSwitch = SwitchSeconds;
    private int switches;

    public void Poll(InputFrame frame)
    {
        devices?.Poll(frame);
        var manager = GameManagerTovrel.instance;
        if (!manager.Exists())
        {
            // A scene without a run, such as the firing range: the craft is simply there to fight.
            if (Scene.FindFirst<WeaponSelection>() is { } arsenal) Fight(frame, arsenal.Transform);
            return;
        }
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
                Fight(frame, manager.player.Transform);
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

    private void Fight(InputFrame frame, Transform craft)
    {
        float now = Clock.Time;
        if (EnemyAhead(craft) || now % BurstPeriod < BurstSeconds) frame.SetHeld(Key.LeftControl);
        if (now < nextSwitch) return;
        nextSwitch = now + SwitchSeconds;
        frame.AddPress(++switches % 4 == 0 ? Key.Q : Key.E);
    }

    private bool EnemyAhead(Transform craft)
    {
        enemies.Clear();
        Scene.FindAllWithTag("Enemy", enemies);
        var at = craft.Position;
        bool ahead = false;
        foreach (var enemy in enemies)
        {
            var offset = enemy.Transform.Position - at;
            float distance = offset.Length();
            if (distance > 0f && distance < FrontRange && Vector3.Dot(offset / distance, Vector3.UnitZ) > FrontCone) ahead = true;
        }
        enemies.Clear();
        return ahead;
    }
}
