/*
 * Checks the ways ammunition reaches a craft's reserve: crates taken by distance, items taken by
 * distance or touch, and the item in the camera's sight, fetched when a player-tagged collider
 * meets the craft. The PickupTests constructor builds the craft and starts the run, then tests
 * place crates and items, step the engine and read the reserve, the heard list, the banner and the
 * drawn label. Two smaller classes cover a crate with no craft in the scene and the animator
 * lookup of a holding hand.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>A run with a craft that carries a reserve of two kinds, the camera at the craft looking ahead along +z, and the aimed
/// pickup; crates and items are put in the world by each test, off the blocks, so that they stay where they are put.</summary>
public sealed class PickupTests : IDisposable
{
    /// <summary>
    /// The tables below spell out sums based on these two numbers, such as 36 and 48, so a change
    /// here means changing those rows too.
    /// </summary>
    private const int RocketCap = 48, RocketStart = 20;

    private readonly TestEngine host = new();
    private readonly RunScene scene;
    /// <summary>
    /// One log for all events, so a test can check their order as well as their number.
    /// </summary>
    private readonly List<string> heard = [];
    private Player_AmmoBox box = null!;
    private Player_DetectItem detector = null!;
    private SceneObject hook = null!;

    public PickupTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the scene passes through this
        // local and reaches the field once loading is done.
        RunScene built = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build();
            var craft = built.Craft.SceneObject;
            craft.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 12f);
            craft.AddComponent<Player_Master>();
            box = craft.AddComponent<Player_AmmoBox>();
            // The order of these two entries matters: Rockets reads index 0 and the reserve test
            // reads index 1 for the gun rounds.
            box.typesOfAmmunation.Add(new Player_AmmoBox.AmmoTypes("bullet_rocket", RocketCap, RocketStart));
            box.typesOfAmmunation.Add(new Player_AmmoBox.AmmoTypes("bullet_normal", 999, 600));
            craft.AddComponent<AudioSource>();
            detector = craft.AddComponent<Player_DetectItem>();
            // This is a bit mask, not a layer number, and it has to name the same layer that Item
            // puts its objects on, or the detector would see none of them.
            detector.layerToDetect = 1 << AmmoPickups.ItemLayer;
            detector.m_PickupSound = Tones.Tone("Pickup", 0.2f);
            new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            // A collider tagged as the player, outside the hull until a test moves it in.
            hook = new SceneObject("Hook") { Tag = "Player" };
            // The hull box reaches 1.5 to each side and 6 fore and aft, so 40 below is well clear
            // of it. Moving the hook to the origin is how a test sets off the aimed pickup.
            hook.Transform.Position = new Vector3(0f, -40f, 0f);
            var grip = hook.AddComponent<SphereCollider>();
            (grip.Radius, grip.IsTrigger) = (0.5f, true);
            // Kinematic, so it stays where it is put instead of falling.
            hook.AddComponent<Rigidbody>().IsKinematic = true;
        });
        scene = built;
        host.Step();
        scene.StartRun(host);
        // Subscribed here, before any test adds its own handler, so the "name rounds" entry comes
        // first when several handlers hear one pickup.
        scene.Craft.SceneObject.GetComponent<Player_Master>()!.EventPickedUpAmmo += (name, rounds) => heard.Add($"{name} {rounds}");
    }

    public void Dispose() => host.Dispose();

    private int Rockets => box.typesOfAmmunation[0].ammoCurrentCarried;

    /// <summary>
    /// A crate has no collider, so distance alone decides whether it is taken. With x and y at
    /// zero, z is how far ahead it lies.
    /// </summary>
    private static Item_Pickup1 Crate(float z, string kind = "bullet_rocket", int rounds = 8)
    {
        var root = new SceneObject("Crate");
        root.Transform.Position = new Vector3(0f, 0f, z);
        var crate = root.AddComponent<Item_Pickup1>();
        (crate.ammoName, crate.quntity, crate.message) = (kind, rounds, "Missiles +" + rounds);
        return crate;
    }

    /// <summary>
    /// Builds an item that can be taken by radius, by touch or by aim, depending on trigger and
    /// distance. Body and collider start out non-kinematic and solid; a test checks that a trigger
    /// pickup changes both.
    /// </summary>
    private static Item_Ammo Item(Vector3 at, bool trigger, float distance = 10f, int rounds = 4)
    {
        var root = new SceneObject("Item") { Layer = AmmoPickups.ItemLayer };
        root.Transform.Position = at;
        root.AddComponent<Item_Master>();
        root.AddComponent<SphereCollider>().Radius = 1f;
        root.AddComponent<Rigidbody>().UseGravity = false;
        var ammo = root.AddComponent<Item_Ammo>();
        (ammo.ammoName, ammo.quntity, ammo.isTriggerPickup, ammo.distance) = ("bullet_rocket", rounds, trigger, distance);
        root.AddComponent<Item_Pickup>();
        root.AddComponent<Item_Name>().itemName = "Missiles x" + rounds;
        return ammo;
    }

    /// <summary>
    /// The limit itself is outside: 20 leaves the crate, 19.9 takes it.
    /// </summary>
    [Theory]
    [InlineData(19.9f, true)]
    [InlineData(20f, false)]
    [InlineData(35f, false)]
    public void A_crate_is_taken_inside_20_m_with_its_rounds_and_its_message_on_the_banner(float distance, bool taken)
    {
        var crate = Crate(distance);
        host.Step(3);

        Assert.Equal(!taken, crate.Exists());
        Assert.Equal(taken ? RocketStart + 8 : RocketStart, Rockets);
        Assert.Equal(taken ? ["bullet_rocket 8"] : [], heard);
        Assert.Equal(taken, scene.Popup.text.Text == "Missiles +8");
    }

    [Fact]
    public void The_crate_s_message_stays_on_the_banner_for_2_s_between_its_fades()
    {
        Crate(5f);
        host.Step();
        Assert.Equal("Missiles +8", scene.Popup.text.Text);
        // The fade-in takes 0.3 s and the hold 2 s, so at 2.25 s the banner is still full. By 2.65
        // s the fade-out, which begins at 2.3 s, has to be over.
        host.StepSeconds(0.3f + 1.95f);
        Assert.Equal(1f, scene.Popup.group.Alpha, 0.001f);
        host.StepSeconds(0.4f);
        Assert.Equal(0f, scene.Popup.group.Alpha, 0.001f);
        Assert.False(scene.Popup.isShowing);
    }

    /// <summary>
    /// The crate and the item each bring the same rounds: 20 + 8 + 8 = 36, 20 + 14 + 14 = 48 meets
    /// the cap exactly, and 15 each would make 50 but stops at 48. Gun rounds go from 600 to their
    /// cap of 999. The craft has no reserve for bullet_laser, yet both pickups still go and still
    /// raise the event.
    /// </summary>
    [Theory]
    // kind, rounds of each: the reserve of missiles after a crate and an item (it starts at 20, its cap is 48), and whether the
    // gun rounds changed
    [InlineData("bullet_rocket", 8, 36, false)]
    [InlineData("bullet_rocket", 14, 48, false)]
    [InlineData("bullet_rocket", 15, 48, false)]
    [InlineData("bullet_rocket", 500, 48, false)]
    [InlineData("bullet_normal", 500, 20, true)]
    [InlineData("bullet_laser", 30, 20, false)]
    public void Every_kind_of_pickup_fills_its_own_reserve_up_to_its_cap_once_and_goes(string kind, int rounds, int rockets, bool gunRounds)
    {
        var crate = Crate(0f, kind, rounds);
        var item = Item(Vector3.Zero, trigger: true);
        item.ammoName = kind;
        item.quntity = rounds;
        host.Step(4);

        Assert.False(crate.Exists());
        Assert.False(item.Exists());
        Assert.Equal(rockets, Rockets);
        Assert.Equal(gunRounds ? 999 : 600, box.typesOfAmmunation[1].ammoCurrentCarried);
        // Each delivers once, though the item is both near and touched.
        Assert.Equal([$"{kind} {rounds}", $"{kind} {rounds}"], heard);
    }

    /// <summary>
    /// At 9.9 the item, 1 in radius, ends at 8.9, short of the hull's 6, so only the distance can
    /// take it. The rows with a radius of 0 leave touch as the only way, and there the trigger flag
    /// decides.
    /// </summary>
    [Theory]
    // where the item is, whether it is a trigger pickup, its pickup radius: taken or not
    [InlineData(9.9f, false, 10f, true)]
    [InlineData(10f, false, 10f, false)]
    [InlineData(0f, true, 0f, true)]
    [InlineData(0f, false, 0f, false)]
    public void An_item_is_taken_inside_its_radius_and_by_touch_only_when_it_is_a_trigger_pickup(float z, bool trigger, float distance, bool taken)
    {
        var item = Item(new Vector3(0f, 0f, z), trigger, distance);
        // Fetched before stepping, because a taken item is destroyed and both are still checked
        // afterwards.
        var (collider, body) = (item.GetComponent<Collider>()!, item.GetComponent<Rigidbody>()!);
        host.Step(3);

        Assert.Equal(!taken, item.Exists());
        Assert.Equal(taken ? RocketStart + 4 : RocketStart, Rockets);
        Assert.Equal(trigger, collider.IsTrigger);
        Assert.Equal(trigger, body.IsKinematic);
    }

    [Fact]
    public void The_aimed_item_is_moved_to_the_camera_then_delivers_its_rounds_then_the_inventory_changes_and_the_pickup_sounds()
    {
        // At 60 ahead the item is far beyond its own radius of 10, so only the aimed pickup can
        // take it.
        var item = Item(new Vector3(0f, 0f, 60f), trigger: false);
        var player = scene.Craft.SceneObject.GetComponent<Player_Master>()!;
        // Handlers run in the order they were added, so this entry follows the constructor's. It
        // records the item's parent at the moment of delivery, which shows that the move to the
        // camera came first.
        player.EventPickedUpAmmo += (_, _) => heard.Add("taken under " + item.Transform.Parent?.SceneObject.Name);
        player.EventInventoryChanged += () => heard.Add("inventory changed");
        host.Step();
        Assert.True(detector.itemInRange);

        // Counted beforehand, since the run may have other sounds playing; the pickup must add
        // exactly one.
        int voices = host.Engine.AudioModule.VoicesInUse;
        hook.Transform.Position = Vector3.Zero;
        host.Step();

        Assert.Equal(voices + 1, host.Engine.AudioModule.VoicesInUse);
        host.Step();
        Assert.False(item.Exists());
        Assert.Equal(["bullet_rocket 4", "taken under Main Camera", "inventory changed"], heard);
        Assert.Equal(RocketStart + 4, Rockets);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("nothing seen")]
    public void The_aimed_pickup_does_nothing_while_the_game_is_paused_or_when_it_has_seen_no_item(string situation)
    {
        // In the paused case the item is straight ahead and gets seen before the clock stops, so
        // the pause alone holds the pickup back. In the other case it lies 40 to the side, out of
        // sight.
        var item = Item(new Vector3(situation == "paused" ? 0f : 40f, 0f, 60f), trigger: false);
        host.Step();
        if (situation == "paused") Clock.Scale = 0f;
        hook.Transform.Position = Vector3.Zero;
        host.Step(5);

        Assert.True(item.Exists());
        Assert.Empty(heard);
        Assert.Equal(situation == "paused", detector.itemInRange);
    }

    /// <summary>
    /// The left edge is half the width less half of 300, with halves rounded down: 1280 gives 640 -
    /// 150 = 490, and 1365 gives 682 - 150 = 532. The top is half the height, so 767 gives 383.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 490f, 360f)]
    [InlineData(1365, 767, 532f, 383f)]
    public void The_name_of_the_item_in_sight_is_drawn_in_cyan_at_20_centred_with_its_top_at_mid_height(int width, int height, float left, float top)
    {
        host.Engine.SetScreenSize(width, height);
        Item(new Vector3(0f, 0f, 60f), trigger: false, rounds: 6);
        host.Step(2);

        var label = Assert.Single(host.Engine.GuiModule.Commands, c => c.Kind == GuiCommandKind.Label);
        Assert.Equal("Missiles x6", label.Text);
        Assert.Equal(new Rect(left, top, 300f, 50f), label.Rect);
        Assert.Equal(new GuiStyle(20f, new Color(0f, 1f, 1f)), label.Style);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_label_is_for_flight_only_not_over_a_paused_run_or_the_menus(bool paused)
    {
        Item(new Vector3(0f, 0f, 60f), trigger: false);
        host.Step(2);
        if (paused) Clock.Scale = 0f;
        else GameManagerTovrel.instance.state = GameManagerTovrel.GameState.InMenus;
        host.Step();

        // Detection goes on in both cases, so the missing label comes from the game's state and
        // not from losing the item.
        Assert.True(detector.itemInRange);
        Assert.DoesNotContain(host.Engine.GuiModule.Commands, c => c.Kind == GuiCommandKind.Label);
    }

    [Fact]
    public void The_label_goes_when_the_item_leaves_the_sight()
    {
        var item = Item(new Vector3(0f, 0f, 60f), trigger: false);
        host.Step(2);
        item.Transform.Position = new Vector3(30f, 0f, 60f);
        host.Step();

        Assert.False(detector.itemInRange);
        // The last item seen stays referenced after it leaves the sight, so itemInRange, not a
        // null check, tells whether there is something to pick up.
        Assert.Same(item.Transform, detector.itemAvailableForPickup);
        Assert.DoesNotContain(host.Engine.GuiModule.Commands, c => c.Kind == GuiCommandKind.Label);
    }
}

public sealed class LonelyCrateTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_crate_in_a_scene_without_a_craft_is_never_taken_and_nothing_fails()
    {
        Item_Pickup1 crate = null!;
        host.LoadScene(() => crate = new SceneObject("Crate").AddComponent<Item_Pickup1>(), "NoPlayer");
        host.Step(10);

        Assert.True(crate.Exists());
        Assert.Null(crate.player);
        // Called directly, with player null, to show that the crate still removes itself and logs
        // no error.
        crate.TakeAmmo();
        host.Step();
        Assert.False(crate.Exists());
        Assert.Empty(host.LogLines(LogLevel.Error));
    }
}

public sealed class HoldingHandTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_holding_hand_finds_the_animator_of_its_own_object_at_start_and_nothing_else(bool animated)
    {
        Weapon_HoldingHand hand = null!;
        Animator? animator = null;
        host.LoadScene(() =>
        {
            var weapon = new SceneObject("Weapon");
            if (animated) animator = weapon.AddComponent<Animator>();
            // A decoy: when the weapon has no animator of its own, the result must be null and not
            // this child's.
            new SceneObject("Hands", weapon).AddComponent<Animator>();
            hand = weapon.AddComponent<Weapon_HoldingHand>();
        });
        host.Step(3);

        Assert.Same(animator, hand.myAnimator);
        Assert.Empty(host.LogLines(LogLevel.Error));
    }
}
