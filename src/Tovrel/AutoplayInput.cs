using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel;

/// <summary>The game playing itself: it presses the real buttons of the screens (Enter on the selected one, as a player with a
/// keyboard would), steers toward the powerup ahead or, with none near, toward the nearest enemy in front, and fights: it holds
/// fire while an enemy is in front of the craft, fires short bursts at the ground ahead when none is, takes out the guided
/// missiles for an enemy in their reach and fires them once one is locked, and otherwise switches weapons now and then with E
/// and Q. Whatever the devices report comes through as well.</summary>
internal sealed class AutoplayInput(IInputSource? devices) : IInputSource
{
    // Closer than this sideways, the magnet takes the powerup anyway; an enemy is in the guns' line.
    private const float SteerDeadZone = 2f;

    // A powerup this far ahead or nearer is worth more than a fight.
    private const float PowerupNear = 120f;

    // An enemy counts as in front within this cosine of the craft's heading and this range.
    private const float FrontCone = 0.85f;
    private const float FrontRange = 260f;

    // Enemies are chased from this far ahead until they are this close: the craft cannot turn onto them any more.
    private const float ChaseRange = 250f;
    private const float ChaseClosest = 25f;

    // With nothing to shoot at: a burst of this long every so often, so that every weapon is fired at the ground.
    private const float BurstSeconds = 1.4f;
    private const float BurstPeriod = 3.5f;

    // A weapon is kept for this long, and one switch in four goes back instead of on.
    private const float SwitchSeconds = 7f;

    private const int MissileIndex = 3;

    // Support is called at most this often, and only with an enemy in front.
    private const float SupportEvery = 12f;

    private readonly List<SceneObject> found = [];
    private float nextSupport = SupportEvery;
    private float nextSwitch = SwitchSeconds;
    private int switches;
    private bool pressedLastFrame;

    public void Poll(InputFrame frame)
    {
        devices?.Poll(frame);
        var manager = GameManagerTovrel.instance;
        if (!manager.Exists())
        {
            // A scene without a run, such as the firing range: the craft is simply there to fight.
            if (Scene.FindFirst<WeaponSelection>() is { } arsenal) Fight(frame, arsenal.Transform, arsenal);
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
                var craft = manager.player.Transform;
                Steer(frame, craft);
                Fight(frame, craft, Scene.FindFirst<WeaponSelection>());
                CallSupport(frame, craft);
                break;
        }
    }

    // The first kind held, by its key 1 to 4; with none held, the wingmen's burst (key 5).
    private void CallSupport(InputFrame frame, Transform craft)
    {
        if (Clock.Time < nextSupport || !EnemyAhead(craft)) return;
        nextSupport = Clock.Time + SupportEvery;
        (int Held, Key Key)[] kinds =
            [(A10_Manager.TotalA10, Key.Digit1), (AH64_Manager.AHCount, Key.Digit2), (F16_Manager.TotalF16, Key.Digit3), (MQ9_Manager.TotalMQ9, Key.Digit4)];
        foreach (var (held, key) in kinds)
        {
            if (held <= 0) continue;
            frame.AddPress(key);
            return;
        }
        frame.AddPress(Key.Digit5);
    }

    // Only once the screen is in full view with its first button selected, so nothing is pressed mid-transition.
    private static void PressWhenReady(InputFrame frame, GameManagerTovrel manager, MenuScreen screen)
    {
        // The manager finds its screens at start, a frame after the scene's set-up.
        if (!screen.Exists() || !screen.SceneObject.ActiveInHierarchy || screen.group.Alpha < 1f || manager.screenFade.SceneObject.ActiveSelf) return;
        if (screen.defaultUIItem is null || UiSelection.Current != screen.defaultUIItem) return;
        frame.AddPress(Key.Enter);
    }

    private void Steer(InputFrame frame, Transform craft)
    {
        var at = craft.Position;
        var target = Nearest("Powerup", at, PowerupNear, 0f) ?? Nearest("Enemy", at, ChaseRange, ChaseClosest);
        if (target is null) return;
        float dx = target.Transform.Position.X - at.X;
        if (dx > SteerDeadZone) frame.SetHeld(Key.RightArrow);
        else if (dx < -SteerDeadZone) frame.SetHeld(Key.LeftArrow);
    }

    // The nearest object with the tag ahead of the craft, between the two distances along the flight line.
    private SceneObject? Nearest(string tag, Vector3 at, float range, float closest)
    {
        Scene.FindAllWithTag(tag, found);
        SceneObject? nearest = null;
        float best = range;
        for (int i = 0; i < found.Count; i++)
        {
            float ahead = found[i].Transform.Position.Z - at.Z;
            if (ahead < closest || ahead >= best) continue;
            nearest = found[i];
            best = ahead;
        }
        found.Clear();
        return nearest;
    }

    private void Fight(InputFrame frame, Transform craft, WeaponSelection? arsenal)
    {
        float now = Clock.Time;
        bool enemyAhead = EnemyAhead(craft);
        if (arsenal.Exists() && MissilesFor(frame, craft, arsenal, enemyAhead, out bool fire))
        {
            if (fire) frame.SetHeld(Key.LeftControl);
            return;
        }
        if (enemyAhead || now % BurstPeriod < BurstSeconds) frame.SetHeld(Key.LeftControl);
        // Grenades and bombs are for the ground bursts: an enemy in front gets the guns.
        if (enemyAhead && arsenal.Exists() && arsenal.weaponIndex > MissileIndex)
        {
            PressEveryOtherFrame(frame, Key.Q);
            return;
        }
        if (now < nextSwitch) return;
        nextSwitch = now + SwitchSeconds;
        frame.AddPress(++switches % 4 == 0 ? Key.Q : Key.E);
    }

    // With an enemy in front and a missile on the rails, the missiles are taken out and fired only at a locked target. False when
    // the missiles are not wanted.
    private bool MissilesFor(InputFrame frame, Transform craft, WeaponSelection arsenal, bool enemyAhead, out bool fire)
    {
        fire = false;
        if (arsenal.weapons.Length <= MissileIndex) return false;
        var rails = arsenal.weapons[MissileIndex];
        var clip = rails.GetComponent<Gun_Ammo>();
        var launcher = rails.GetComponent<Gun_Shoot>();
        if (clip is null || launcher is null || clip.currentAmmo < 1) return false;
        if (!enemyAhead && !(arsenal.weaponIndex == MissileIndex && launcher.target.Exists())) return false;
        if (arsenal.weaponIndex != MissileIndex)
        {
            PressEveryOtherFrame(frame, arsenal.weaponIndex < MissileIndex ? Key.E : Key.Q);
            return true;
        }
        fire = launcher.target.Exists() && Vector3.Dot(Vector3.Normalize(launcher.target.Transform.Position - craft.Position), Vector3.UnitZ) > 0f;
        return true;
    }

    private void PressEveryOtherFrame(InputFrame frame, Key key)
    {
        pressedLastFrame = !pressedLastFrame;
        if (pressedLastFrame) frame.AddPress(key);
    }

    private bool EnemyAhead(Transform craft)
    {
        Scene.FindAllWithTag("Enemy", found);
        var at = craft.Position;
        bool ahead = false;
        for (int i = 0; i < found.Count; i++)
        {
            var offset = found[i].Transform.Position - at;
            float distance = offset.Length();
            if (distance > 0f && distance < FrontRange && Vector3.Dot(offset / distance, Vector3.UnitZ) > FrontCone) ahead = true;
        }
        found.Clear();
        return ahead;
    }
}
