using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The ammunition of the world: crates dropped on parachutes, taken within 20 m with a word on the banner; items floating
/// at the craft's height, taken by flying close (or, the glowing ones, by touch); and items on the ground, which only the craft's
/// cargo hook reaches when the camera has them in its sight.</summary>
public static class AmmoPickups
{
    /// <summary>The layer of the items the aimed pickup looks for.</summary>
    public const int ItemLayer = 9;

    /// <summary>The tag of the crates, which the autoplay looks for.</summary>
    public const string CrateTag = "AmmoCrate";

    /// <summary>A ground item stands on its plate's edge, just clear of the ground.</summary>
    private const float GroundLift = 2.2f;

    private static readonly Vector3 HookHome = new(0f, -1f, 0f);

    private static RandomSource Stream => WorldRandom.Source;

    /// <summary>Rolls for the pickups of one block copy and puts them on <paramref name="block"/>.</summary>
    public static void Arm(SceneObject block)
    {
        if (block.Transform.Position.Z < PickupTuning.NearestDrop) return;
        if (Stream.Value < PickupTuning.CrateChance)
            Crate(block, new Vector3(Stream.Range(-PickupTuning.CrateSpread, PickupTuning.CrateSpread), 0f, Stream.Range(0f, TerrainBlocks.Depth)), Kind());
        if (Stream.Value < PickupTuning.FloatingChance)
        {
            var at = new Vector3(Stream.Range(-PickupTuning.FloatingSpread, PickupTuning.FloatingSpread), 0f, Stream.Range(0f, TerrainBlocks.Depth));
            Item(block, at, Kind(), touch: Stream.Value < 0.5f);
        }
        if (Stream.Value < PickupTuning.GroundChance)
        {
            var at = new Vector3(Stream.Range(-PickupTuning.GroundSpread, PickupTuning.GroundSpread), TerrainBlocks.GroundY + GroundLift, Stream.Range(0f, TerrainBlocks.Depth));
            Item(block, at, Kind(), touch: false);
        }
    }

    private static string Kind() => PickupModels.AmmoKinds[Stream.Range(0, PickupModels.AmmoKinds.Count)];

    /// <summary>A crate of <paramref name="kind"/> at <paramref name="local"/> on <paramref name="block"/> (its height comes from its drop).</summary>
    public static Item_Pickup1 Crate(SceneObject block, Vector3 local, string kind)
    {
        var root = ModelParts.Empty(block, "AmmoCrate", local);
        root.Tag = CrateTag;
        PickupModels.BuildCrate(root, parachute: true);
        var crate = root.AddComponent<Item_Pickup1>();
        crate.ammoName = kind;
        crate.quntity = PickupTuning.Rounds(kind) * PickupTuning.CrateFinds;
        crate.message = $"{PickupModels.TitleOf(kind)} +{crate.quntity}";
        var drift = root.AddComponent<ParachuteDrift>();
        drift.floor = TerrainBlocks.GroundY + PickupModels.CrateSize / 2f;
        drift.parachute = root.Transform.Find("Parachute");
        return crate;
    }

    /// <summary>An item of <paramref name="kind"/> at <paramref name="local"/> on <paramref name="block"/>; a <paramref name="touch"/>
    /// item is a trigger pickup with a wide glow, taken by touch only.</summary>
    public static Item_Ammo Item(SceneObject block, Vector3 local, string kind, bool touch)
    {
        var root = ModelParts.Empty(block, "AmmoItem", local);
        root.Layer = ItemLayer;
        root.AddComponent<Item_Master>();
        PickupModels.BuildAmmo(root, kind).AddComponent<Spin>();
        var shape = root.AddComponent<SphereCollider>();
        shape.Radius = touch ? PickupTuning.TouchRadius : 2f;
        // The colliders are triggers either way: rounds fly through the items and nothing solid stands in the sky.
        shape.IsTrigger = true;
        var ammo = root.AddComponent<Item_Ammo>();
        ammo.ammoName = kind;
        ammo.quntity = PickupTuning.Rounds(kind);
        ammo.isTriggerPickup = touch;
        if (touch)
        {
            ammo.distance = 0f;
            root.AddComponent<Rigidbody>().UseGravity = false;
        }
        root.AddComponent<Item_Pickup>();
        root.AddComponent<Item_Name>().itemName = $"{PickupModels.TitleOf(kind)} x{ammo.quntity}";
        return ammo;
    }

    /// <summary>Gives <paramref name="player"/> the aimed pickup, with its sound, and the cargo hook it picks up with.</summary>
    public static Player_DetectItem Equip(SceneObject player, SoundBank bank)
    {
        Layers.Define(ItemLayer, "Item");
        var source = player.AddComponent<AudioSource>();
        var detector = player.AddComponent<Player_DetectItem>();
        detector.layerToDetect = 1 << ItemLayer;
        detector.m_PickupSound = bank[ClipNames.AmmoPickup];
        detector.m_AudioSource = source;
        player.AddComponent<ReserveRefresh>();

        var hook = ModelParts.Drawn(player, "CargoHook", Mesh.Sphere, new Material(Palette.Metal, "CargoHook"), HookHome);
        hook.Tag = "Player";
        hook.Layer = Physics.IgnoreRaycastLayer;
        hook.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        var grip = hook.AddComponent<SphereCollider>();
        (grip.Radius, grip.IsTrigger) = (0.5f, true);
        var body = hook.AddComponent<Rigidbody>();
        (body.IsKinematic, body.UseGravity) = (true, false);
        var cable = new SceneObject("HookCable", player).AddComponent<LineRenderer>();
        cable.PositionCount = 2;
        (cable.StartWidth, cable.EndWidth, cable.Color, cable.Enabled) = (0.14f, 0.1f, Palette.Canvas, false);
        var winch = hook.AddComponent<CargoHook>();
        (winch.detector, winch.cable) = (detector, cable);
        return detector;
    }
}
