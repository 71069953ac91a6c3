using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Game.Tests;

/// <summary>One gun's components, as the fixture builds them.</summary>
public sealed record Gun(SceneObject Object, Gun_Master Master, Gun_Ammo Ammo, Gun_StandardInput Trigger, Gun_Shoot Shooter, Gun_AmmoUI_Marvo Counter);

/// <summary>A craft named "Player" with its hub, reserves and weapon selection, a "Manager" with the ammunition HUD (the rolling
/// counters with their animators and catchers, the weapon name, the reload ring), and guns built on the craft.</summary>
public sealed class ArsenalScene
{
    /// <summary>A long, quiet clip for the guns' sounds, so that a test can count the voices a shot starts.</summary>
    public static readonly AudioClip Bang = new("Bang", new float[48000], 48000, 1);

    public SceneObject Craft { get; private set; } = null!;
    public Player_Master Hub { get; private set; } = null!;
    public Player_AmmoBox Box { get; private set; } = null!;
    public PlayerAmmoManager SecondBox { get; private set; } = null!;
    public WeaponSelection Selection { get; private set; } = null!;
    public AmmoUI Ui { get; private set; } = null!;
    public loadingtext Ring { get; private set; } = null!;
    public List<Gun> Guns { get; } = [];

    /// <summary>A bullet that flies forward and hurts what it touches.</summary>
    public static Template Bullet { get; } = new("Bullet", root =>
    {
        root.Tag = "Projectile";
        root.AddComponent<Rigidbody>().UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 0.2f;
        root.AddComponent<MoverBullet>().Lifetime = 3;
        root.AddComponent<Damage>();
    });

    public static Template Shell { get; } = new("Shell", root => root.AddComponent<Rigidbody>());

    public static Template Muzzle { get; } = new("Muzzle", _ => { });

    /// <summary>Builds the scene with the reserves given as (type, carried, cap).</summary>
    public static ArsenalScene Build(params (string Name, int Carried, int Cap)[] reserves)
    {
        var scene = new ArsenalScene();
        var manager = new SceneObject("Manager") { Tag = "Manager" };
        scene.Ui = manager.AddComponent<AmmoUI>();
        scene.BuildHud();

        scene.Craft = new SceneObject("Player") { Tag = "Player" };
        scene.Hub = scene.Craft.AddComponent<Player_Master>();
        scene.Box = scene.Craft.AddComponent<Player_AmmoBox>();
        scene.SecondBox = scene.Craft.AddComponent<PlayerAmmoManager>();
        foreach (var (name, carried, cap) in reserves)
        {
            scene.Box.typesOfAmmunation.Add(new Player_AmmoBox.AmmoTypes(name, cap, carried));
            scene.SecondBox.typesOfAmmunation.Add(new PlayerAmmoManager.AmmoTypes(name, cap, carried));
        }
        scene.Selection = scene.Craft.AddComponent<WeaponSelection>();
        return scene;
    }

    /// <summary>Adds a gun of <paramref name="ammoName"/> to the craft and to the selection (hidden unless it is the first).</summary>
    public Gun AddGun(string name, string ammoName, int clipSize, int currentAmmo, float reloadSeconds = 1f, float attackRate = 0.5f)
    {
        var o = new SceneObject(name, Craft);
        var master = o.AddComponent<Gun_Master>();
        var ammo = o.AddComponent<Gun_Ammo>();
        ammo.clipSize = clipSize;
        ammo.currentAmmo = currentAmmo;
        ammo.ammoName = ammoName;
        ammo.realoadTime = reloadSeconds;
        var trigger = o.AddComponent<Gun_StandardInput>();
        trigger.attackRate = attackRate;
        var shooter = o.AddComponent<Gun_Shoot>();
        shooter.Missile = Bullet;
        shooter.SoundGun = [Bang];
        var counter = o.AddComponent<Gun_AmmoUI_Marvo>();
        o.AddComponent<Gun_AmmoUI>();
        if (Guns.Count > 0) o.SetActive(false);
        var gun = new Gun(o, master, ammo, trigger, shooter, counter);
        Guns.Add(gun);
        Selection.weapons = [.. Guns.Select(g => g.Object)];
        return gun;
    }

    /// <summary>The digits the rolling counter shows now: the clip's two, a blank, the reserve's three.</summary>
    public string Shown
    {
        get
        {
            var panel = Ui.ammoUIPanel!.Transform;
            string Digit(string path) => panel.Find(path)!.SceneObject.GetComponent<TextLabel>()!.Text;
            return Digit("Current Clip Capacity/Text0") + Digit("Current Clip Capacity/Text1") + " " +
                Digit("Total Ammo/Text0") + Digit("Total Ammo/Text1") + Digit("Total Ammo/Text2");
        }
    }

    /// <summary>The state the animator of "Current Clip Capacity" or "Total Ammo" plays.</summary>
    public string? Rolling(string counter) => Ui.ammoUIPanel!.Transform.Find(counter)!.SceneObject.GetComponent<Animator>()!.CurrentState;

    /// <summary>A controller whose trigger "TextNChange" plays a roll of 0.2 s that reports the digits hidden 0.1 s in.</summary>
    public static AnimatorController Rolls(int digits, string hiddenEvent)
    {
        var controller = new AnimatorController("Idle");
        for (int n = 0; n < digits; n++)
        {
            var state = $"Roll{n}";
            controller.AddState(state, new AnimationClip(state, 0.2f).AddEvent(0.1f, hiddenEvent));
            controller.AddTransition("Idle", state, AnimatorCondition.Trigger($"Text{n}Change"));
            controller.AddTransition(state, "Idle", AnimatorCondition.ClipEnded);
        }
        return controller;
    }

    private void BuildHud()
    {
        var canvas = Fixtures.UiObject("Canvas", null);
        canvas.AddComponent<Canvas>();
        var panel = Fixtures.UiObject("AmmoPanel", canvas);
        Ui.ammoUIPanel = panel;
        Counter(panel, "Current Clip Capacity", 2, "OnSetZeroCurrentClipAmmo");
        Counter(panel, "Total Ammo", 3, "OnSetZeroTotalAmmo");
        Ui.gunName = Fixtures.Label("GunName", panel);
        Ui.currentAmmoField = Fixtures.Label("Clip", panel);
        Ui.carriedAmmoField = Fixtures.Label("Carried", panel);
        var progress = Fixtures.UiObject("Reloading", panel);
        var ring = Fixtures.UiObject("Ring", progress);
        ring.AddComponent<Image>().Fill = ImageFill.Radial;
        Ring = ring.AddComponent<loadingtext>();
        Ring.text = Fixtures.Label("Percent", ring);
        Ring.textNormal = Fixtures.Label("Status", ring);
        progress.SetActive(false);
        Ui.relodingProgress = progress;
    }

    private static void Counter(SceneObject panel, string name, int digits, string hiddenEvent)
    {
        var o = Fixtures.UiObject(name, panel);
        o.AddComponent<Animator>().Controller = Rolls(digits, hiddenEvent);
        o.AddComponent<HudEventCatcher>();
        for (int i = 0; i < digits; i++) Fixtures.Label($"Text{i}", o);
    }

    /// <summary>The craft's forward aim, for placing targets.</summary>
    public static Vector3 Ahead(float distance) => new(0f, 0f, distance);
}
