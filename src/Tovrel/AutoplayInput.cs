using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel;

/// <summary>The game playing itself: it presses the real buttons of the screens (Enter on the selected one, as a player with a
/// keyboard would), and in a run steers and fights as <see cref="AutoplayChoice"/> decides: the enemy ahead before a far powerup,
/// the chain gun for a target within its reach, the guided missiles, fired once locked, for one further out, round an aircraft it
/// would fly into. With nothing to fight it fires short bursts at the ground ahead and switches weapons now and then with E and
/// Q. Between runs it visits the store once when something there is affordable and buys what it can, a few entries at most,
/// each by selecting its card and pressing Enter. Once a process, a while into a run, it stops for photo mode
/// (<see cref="PhotoModeAutoplay"/>). Whatever the devices report comes through as well.</summary>
internal sealed class AutoplayInput(IInputSource? devices) : IInputSource
{
    // Powerups are seen from this far ahead.
    private const float PowerupSight = 150f;

    // The steer takes about this long to play out, so the craft steers for where things will be then.
    private const float LeadSeconds = 0.3f;

    // The stream meets a ground target about this far ahead.
    private const float GunMeets = 110f;

    // Sideways metres the craft can steer per metre it flies (its steer over its speed), with a margin.
    private const float ReachPerMetre = 0.12f;

    // An enemy is ahead inside this wedge: this much to the side per metre ahead, and this much more.
    private const float WedgeSlope = 0.6f, WedgeWidth = 10f;

    // An enemy higher than this below the craft is in the air; one higher than this above it passes over the craft.
    private const float AirborneBelow = 8f, ClearAbove = 4f;

    // With nothing to shoot at: a burst of this long every so often, so that every weapon is fired at the ground.
    private const float BurstSeconds = 1.4f;
    private const float BurstPeriod = 3.5f;

    // A weapon is kept for this long, and one switch in four goes back instead of on.
    private const float SwitchSeconds = 7f;

    // The chain gun, and once its rounds are spent the cannon and then the pods, for a target within the gun's reach.
    private static readonly int[] GunsInReach = [0, 1, 2];
    private const int MissileIndex = 3;

    // Purchases in one visit to the store, so that a rich balance is not spent on everything at once.
    private const int BuysPerVisit = 3;

    // Frames between two presses in the store, so that each press is seen and its sound plays.
    private const int StorePressFrames = 20;
    private const int SettingsPageFrames = 12;

    // Support is called at most this often, and only with an enemy in front.
    private const float SupportEvery = 12f;

    // The intro is watched this long before it is skipped.
    private const float IntroWatchSeconds = 1f;

    private readonly List<SceneObject> found = [];
    private readonly ShowcaseAutoplay showcase = new();
    private readonly PhotoModeAutoplay photo = new();
    // An interstitial is looked at this long before it is closed.
    private const float PromotionGlance = 1.5f;

    private GameManagerTovrel? offeredBy;
    private int offersSeen;
    private float nextSupport = SupportEvery;
    private float nextSwitch = SwitchSeconds;
    private int switches;
    private bool pressedLastFrame;
    private readonly List<ShopMenuItem> entries = [];
    private bool storeVisited;
    private int buysThisVisit;
    private int storeWait;
    // The best runs are looked at once a process, once there are some.
    private bool bestRunsVisited;
    private bool sawRunEnd, titleVisited;
    // Pages of the settings shown so far (-1 once they were left, MinValue once the menu was given back), and frames until the next.
    private int settingsPages;
    private int settingsWait;

    /// <summary>True once after the autoplay pressed <paramref name="key"/> for the window itself (F12, its picture key).</summary>
    public bool TakePress(Key key) => photo.TakePress(key);

    public void Poll(InputFrame frame)
    {
        devices?.Poll(frame);
        var manager = GameManagerTovrel.instance;
        if (Scene.FindFirst<TitleFlow>() is { } title)
        {
            Title(frame, title);
            return;
        }
        if (!manager.Exists())
        {
            if (showcase.Poll(frame)) return;
            // A scene without a run, such as the firing range: the craft is simply there to fight.
            if (Scene.FindFirst<WeaponSelection>() is { } arsenal) Fight(frame, Plan(arsenal.Transform, arsenal), arsenal);
            return;
        }
        if (Promotion(frame)) return;
        if (photo.Poll(frame, manager)) return;
        switch (manager.state)
        {
            case State.InMenus:
                Menus(frame, manager);
                break;
            case State.Dead:
                storeVisited = false;
                sawRunEnd = true;
                if (TakeOffer(frame, manager)) break;
                // Something to buy: back to the main menu, where the store is, instead of straight into the next run.
                if (Affordable(manager.storeMenu) is not null && Ready(manager, manager.restartMenu)
                    && manager.restartMenu.SceneObject.Transform.Find("MainMenu") is { } toMenu)
                {
                    UiSelection.Current = toMenu.SceneObject;
                    PressEveryOtherFrame(frame, Key.Enter);
                }
                else PressWhenReady(frame, manager, manager.restartMenu);
                break;
            case State.Playing when manager.player.Exists():
                var selection = Scene.FindFirst<WeaponSelection>();
                var plan = Plan(manager.player.Transform, selection);
                if (plan.Steer > 0) frame.SetHeld(Key.RightArrow);
                else if (plan.Steer < 0) frame.SetHeld(Key.LeftArrow);
                Fight(frame, plan, selection);
                CallSupport(frame, plan.Weapon != AutoplayWeapon.Any);
                break;
        }
    }

    // The intro is cut short after a second, as an impatient player would; then, the first time, a look at the settings; then Play
    // once the menu is up.
    private void Title(InputFrame frame, TitleFlow title)
    {
        if (!title.MenuShown)
        {
            if (Clock.RealTime >= IntroWatchSeconds) PressEveryOtherFrame(frame, Key.Enter);
            return;
        }
        if (title.MenuReady && VisitSettings(frame, title.menuGroup.SceneObject, title.play.SceneObject)) return;
        if (title.MenuReady && UiSelection.Current == title.play.SceneObject) PressEveryOtherFrame(frame, Key.Enter);
    }

    // A promotion on show is closed once seen a moment (a rewarded one once its reward is in); the rate prompt is answered "later".
    private bool Promotion(InputFrame frame)
    {
        if (PromotionView.Showing is { } view)
        {
            if (view.Kind == AdViewKind.Rewarded ? view.Completed : view.Elapsed >= PromotionGlance) PressEveryOtherFrame(frame, Key.Enter);
            return true;
        }
        if (PromotionView.instance?.ratePrompt is not { } prompt || !prompt.Root.ActiveInHierarchy) return false;
        UiSelection.Current = prompt.No.SceneObject;
        PressEveryOtherFrame(frame, Key.Enter);
        return true;
    }

    // Every other game over that offers a rewarded promotion, it is taken.
    private bool TakeOffer(InputFrame frame, GameManagerTovrel manager)
    {
        if (PromotionView.instance?.Offer is not { ActiveInHierarchy: true } offer || !Ready(manager, manager.restartMenu) || ReferenceEquals(offeredBy, manager)) return false;
        offeredBy = manager;
        if (offersSeen++ % 2 == 1) return false;
        UiSelection.Current = offer;
        frame.AddPress(Key.Enter);
        return true;
    }

    private void Menus(InputFrame frame, GameManagerTovrel manager)
    {
        var store = manager.storeMenu;
        // The manager finds its screens at start, a frame after the scene's set-up.
        if (!store.Exists()) return;
        if (manager.menuSystem.CurrentScreen == store)
        {
            if (!Ready(manager, store) || --storeWait > 0) return;
            storeWait = StorePressFrames;
            var next = buysThisVisit < BuysPerVisit ? Affordable(store) : null;
            UiSelection.Current = next?.SceneObject ?? store.SceneObject.Transform.Find("Back")?.SceneObject;
            if (next is not null) buysThisVisit++;
            frame.AddPress(Key.Enter);
            return;
        }
        if (!storeVisited && Ready(manager, manager.mainMenu) && Affordable(store) is not null && manager.mainMenu.SceneObject.Transform.Find("Store") is { } button)
        {
            storeVisited = true;
            buysThisVisit = 0;
            storeWait = StorePressFrames;
            UiSelection.Current = button.SceneObject;
            frame.AddPress(Key.Enter);
            return;
        }
        if (BestRunsVisit(frame, manager)) return;
        if (TitleVisit(frame, manager)) return;
        PressWhenReady(frame, manager, manager.mainMenu);
    }

    // Once per process, after a run has ended: back to the title, whose Play brings the game again.
    private bool TitleVisit(InputFrame frame, GameManagerTovrel manager)
    {
        if (titleVisited || !sawRunEnd || !Ready(manager, manager.mainMenu) || manager.mainMenu.SceneObject.Transform.Find("TitleCorner/Title") is not { } button) return false;
        titleVisited = true;
        UiSelection.Current = button.SceneObject;
        frame.AddPress(Key.Enter);
        return true;
    }

    private bool BestRunsVisit(InputFrame frame, GameManagerTovrel manager)
    {
        if (!manager.menuSystem.screens.TryGetValue("BestRunsMenu", out var table)) return false;
        if (manager.menuSystem.CurrentScreen == table)
        {
            if (!Ready(manager, table) || --storeWait > 0) return true;
            UiSelection.Current = table.SceneObject.Transform.Find("Back")?.SceneObject;
            frame.AddPress(Key.Enter);
            return true;
        }
        if (bestRunsVisited || BestRuns.Load().Count == 0 || !Ready(manager, manager.mainMenu) || manager.mainMenu.SceneObject.Transform.Find("BestRuns") is not { } button) return false;
        bestRunsVisited = true;
        storeWait = 5 * StorePressFrames;
        UiSelection.Current = button.SceneObject;
        frame.AddPress(Key.Enter);
        return true;
    }

    // Once per process, from the title's menu: the settings, each page for a moment by its tab, and Escape back.
    private bool VisitSettings(InputFrame frame, SceneObject menu, SceneObject first)
    {
        if (settingsPages == int.MinValue || menu.Transform.Parent?.Find("Settings")?.SceneObject.GetComponent<SettingsPanel>() is not { } panel) return false;
        if (!panel.IsOpen && settingsPages < 0)
        {
            // Closed: the menu has Settings selected again; its first button is what goes on.
            UiSelection.Current = first;
            settingsPages = int.MinValue;
            return true;
        }
        if (!panel.IsOpen)
        {
            if (settingsPages > 0 || menu.Transform.Find("Buttons/Settings") is not { } button) return false;
            UiSelection.Current = button.SceneObject;
            frame.AddPress(Key.Enter);
            settingsPages = 1;
            settingsWait = SettingsPageFrames;
            return true;
        }
        if (--settingsWait > 0) return true;
        settingsWait = SettingsPageFrames;
        if (settingsPages < panel.tabs.Length)
        {
            UiSelection.Current = panel.tabs[settingsPages++].SceneObject;
            frame.AddPress(Key.Enter);
            return true;
        }
        frame.AddPress(Key.Escape);
        settingsPages = -1;
        return true;
    }

    // The first entry that can be bought now, the rows in their order.
    private ShopMenuItem? Affordable(MenuScreen store)
    {
        entries.Clear();
        store.SceneObject.GetComponentsInChildren(entries, includeInactive: true);
        foreach (var entry in entries)
            if (entry.item is { } item && item.Exists() && item.CanAfford() && !item.IsInventoryFull()) return entry;
        return null;
    }

    private static bool Ready(GameManagerTovrel manager, MenuScreen screen) =>
        screen.Exists() && screen.SceneObject.ActiveInHierarchy && screen.group.Alpha >= 1f && !manager.screenFade.SceneObject.ActiveSelf;


    // The first kind held, by its key 1 to 4; with none held, the wingmen's burst (key 5).
    private void CallSupport(InputFrame frame, bool enemyAhead)
    {
        if (Clock.Time < nextSupport || !enemyAhead) return;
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

    private AutoplayPlan Plan(Transform craft, WeaponSelection? arsenal)
    {
        // Where things will be once the steer under way has played out: the world slides against it.
        float steer = craft.SceneObject.GetComponent<CraftController>()?.Steer ?? 0f;
        var at = craft.Position + new Vector3(steer * LeadSeconds, 0f, 0f);
        var enemy = Nearest("Enemy", at, AutoplayChoice.ChaseRange, wedge: true);
        var powerup = Nearest("Powerup", at, PowerupSight, wedge: false);
        var aircraft = Nearest("Enemy", at, AutoplayChoice.RamAhead, wedge: true, below: AirborneBelow, above: ClearAbove);
        bool loaded = false, locked = false;
        if (arsenal.Exists() && arsenal.weapons.Length > MissileIndex)
        {
            var rails = arsenal.weapons[MissileIndex];
            loaded = HasRounds(rails);
            locked = arsenal.weaponIndex == MissileIndex && rails.GetComponent<Gun_Shoot>() is { } launcher && launcher.target.Exists()
                && launcher.target.Transform.Position.Z > at.Z;
        }
        var offset = enemy?.Transform.Position - at;
        bool flies = offset is { } o && o.Y > -AirborneBelow;
        bool inReach = offset is { } g && !flies && g.Z >= AutoplayChoice.ChaseClosest
            && MathF.Abs(g.X) <= AutoplayChoice.LineWidth + ReachPerMetre * MathF.Max(0f, g.Z - GunMeets);
        var crate = Nearest(AmmoPickups.CrateTag, at, AutoplayChoice.CrateNear, wedge: false);
        var sight = new AutoplaySight(offset, flies, inReach, powerup?.Transform.Position - at, loaded, locked, aircraft?.Transform.Position - at,
            crate?.Transform.Position - at);
        return AutoplayChoice.Choose(sight);
    }

    // The nearest object with the tag ahead of the craft along the flight line, within range; enemies only inside the wedge ahead,
    // and with heights given, only those from that far below the craft to that far above it.
    private SceneObject? Nearest(string tag, Vector3 at, float range, bool wedge, float below = float.PositiveInfinity, float above = float.PositiveInfinity)
    {
        Scene.FindAllWithTag(tag, found);
        SceneObject? nearest = null;
        float best = range;
        for (int i = 0; i < found.Count; i++)
        {
            var offset = found[i].Transform.Position - at;
            if (offset.Z < 0f || offset.Z >= best) continue;
            if (wedge && MathF.Abs(offset.X) > WedgeSlope * offset.Z + WedgeWidth) continue;
            if (offset.Y < -below || offset.Y > above) continue;
            nearest = found[i];
            best = offset.Z;
        }
        found.Clear();
        return nearest;
    }

    private void Fight(InputFrame frame, AutoplayPlan plan, WeaponSelection? arsenal)
    {
        float now = Clock.Time;
        int wanted = plan.Weapon switch
        {
            AutoplayWeapon.ChainGun => FirstWithRounds(arsenal, GunsInReach),
            AutoplayWeapon.Missiles => MissileIndex,
            _ => -1,
        };
        if (wanted >= 0 && arsenal.Exists() && wanted < arsenal.weapons.Length)
        {
            if (arsenal.weaponIndex != wanted)
            {
                PressEveryOtherFrame(frame, arsenal.weaponIndex < wanted ? Key.E : Key.Q);
                return;
            }
            if (plan.Fire) frame.SetHeld(Key.LeftControl);
            nextSwitch = now + SwitchSeconds;
            return;
        }
        if (now % BurstPeriod < BurstSeconds) frame.SetHeld(Key.LeftControl);
        if (now < nextSwitch) return;
        nextSwitch = now + SwitchSeconds;
        frame.AddPress(++switches % 4 == 0 ? Key.Q : Key.E);
    }

    private static int FirstWithRounds(WeaponSelection? arsenal, int[] order)
    {
        if (!arsenal.Exists()) return -1;
        foreach (int i in order)
            if (i < arsenal.weapons.Length && HasRounds(arsenal.weapons[i])) return i;
        return -1;
    }

    // Rounds in the clip or in the reserve; a gun never yet brought out has its first clip.
    private static bool HasRounds(SceneObject weapon)
    {
        if (weapon.GetComponent<Gun_Ammo>() is not { } clip || clip.currentAmmo > 0 || !clip.ammoBox.Exists()) return true;
        foreach (var entry in clip.ammoBox.typesOfAmmunation)
            if (entry.ammoNames == clip.ammoName) return entry.ammoCurrentCarried > 0;
        return false;
    }

    private void PressEveryOtherFrame(InputFrame frame, Key key)
    {
        pressedLastFrame = !pressedLastFrame;
        if (pressedLastFrame) frame.AddPress(key);
    }
}
