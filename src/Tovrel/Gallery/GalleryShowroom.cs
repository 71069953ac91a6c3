/*
 * Lays out a row of exhibits along the x axis, each on its own stand and entered in the caller's
 * list. Build keeps a running x: every exhibit is placed at its current value, which then grows by
 * the room that kind needs, so changing one step shifts everything after it. The shield and the
 * moving scenery have methods of their own, which get their x from Build and don't hand one back;
 * Scenery therefore comes last. Flying exhibits stand at height 0, the others at GroundY or just
 * above it.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>The gallery's second half, beyond the debris: what the store sells and the start scene shows. The craft's skins, the
/// support aircraft and the wingmen fly at the craft's height; the shield stands round a craft, raised, broken and raised again.</summary>
internal static class GalleryShowroom
{
    private static readonly Material Ground = new(Palette.Grass, "GalleryGround");
    private static readonly Material Water = new(Palette.Water, "GalleryWater");

    public static void Build(List<GalleryExhibit> exhibits)
    {
        // The ground goes on from where the first half's ends, edge to edge.
        var floor = ModelParts.Drawn(new SceneObject("Showroom"), "Ground", Mesh.Plane, Ground, new Vector3(750f, GalleryScene.GroundY, 0f));
        floor.Transform.LocalScale = new Vector3(600f, 1f, 900f);
        float x = 225f;
        foreach (var skin in CraftSkins.All)
        {
            var stand = GalleryScene.Stand("Skin " + CraftSkins.TitleOf(skin), new(x, 0f, 0f), exhibits, true);
            // The craft hangs from an empty child lowered by Lift, so the stand's own origin stays
            // at flying height. The mounts and the spin need the built craft's parts, so both come
            // after it.
            var craft = CraftSkins.Build(ModelParts.Empty(stand, "Model", new(0f, -HelicopterModel.Lift, 0f)), skin);
            CraftMounts.Add(craft, CraftSkins.MountsOf(skin));
            GalleryScene.Spin(craft.Root, craft.MainRotor, craft.TailRotor);
            x += 20f;
        }
        // The last skin already moved x on by 20, so this leaves 30 between it and the first
        // support aircraft.
        x += 10f;
        foreach (var kind in AllyModels.SupportAircraft)
        {
            AllyModels.Build(ModelParts.Empty(GalleryScene.Stand(AllyModels.TitleOf(kind), new(x, 0f, 0f), exhibits, true), "Model", default), kind);
            x += 24f;
        }
        foreach (var kind in AllyModels.Wingmen)
        {
            AllyModels.Build(ModelParts.Empty(GalleryScene.Stand("Wingman " + AllyModels.TitleOf(kind), new(x, 0f, 0f), exhibits, true), "Model", default), kind);
            x += 14f;
        }
        x += 16f;
        Shield(exhibits, x);
        x += 26f;
        PickupModels.BuildCrate(GalleryScene.Stand("Ammo crate", new(x, 0f, 0f), exhibits, true), parachute: true);
        x += 9f;
        foreach (var kind in PickupModels.AmmoKinds)
        {
            PickupModels.BuildAmmo(GalleryScene.Stand(PickupModels.TitleOf(kind), new(x, 0f, 0f), exhibits, true), kind).AddComponent<Spin>();
            x += 6f;
        }
        // x is already 6 past the last ammo item, so the windmill stands 26 beyond it.
        Scenery(exhibits, x + 20f);
    }

    // The scenery that moves, its moving parts turning.
    private static void Scenery(List<GalleryExhibit> exhibits, float x)
    {
        var ground = new Vector3(0f, GalleryScene.GroundY, 0f);
        // For a box of unit size the water runs from x + 60 to x + 190, under the water mill,
        // buoy, ferry and tug but short of the train at x + 210. Its top is at GroundY - 0.4 +
        // 0.5, the height sea uses below; change them together.
        var water = ModelParts.Drawn(new SceneObject("Showroom water"), "Water", Mesh.Box, Water, new Vector3(x + 125f, GalleryScene.GroundY - 0.4f, 0f));
        water.Transform.LocalScale = new Vector3(130f, 1f, 44f);
        var sea = ground + new Vector3(0f, 0.1f, 0f);
        // The spinner goes on the part that Build returns, not on the stand. The two wind machines
        // turn about z, the water wheel about x.
        Spinner.On(WindmillModel.Build(GalleryScene.Stand("Windmill", ground + new Vector3(x, 0f, 0f), exhibits, false)).SceneObject, Vector3.UnitZ, 40f);
        Spinner.On(WindTurbineModel.Build(GalleryScene.Stand("Wind turbine", ground + new Vector3(x + 28f, 0f, 0f), exhibits, false)).SceneObject, Vector3.UnitZ, 50f);
        Spinner.On(WaterWheelModel.Build(GalleryScene.Stand("Water mill", sea + new Vector3(x + 70f, 0f, 0f), exhibits, false)).SceneObject, Vector3.UnitX, 30f);
        // Odd schemes sit 3 lower and 12 further along z, which staggers neighbours only 9 apart:
        // scheme 0 is at (x + 84, -9, 0), scheme 1 at (x + 93, -12, 12).
        for (int scheme = 0; scheme < BalloonModel.Schemes.Length; scheme++)
            BalloonModel.Build(GalleryScene.Stand("Balloon " + (scheme + 1), new(x + 84f + scheme * 9f, -9f - scheme % 2 * 3f, scheme % 2 * 12f), exhibits, true), scheme);
        BuoyModel.Build(GalleryScene.Stand("Buoy", sea + new Vector3(x + 115f, 0f, 0f), exhibits, false));
        ShipModels.Build(GalleryScene.Stand("Ferry", sea + new Vector3(x + 140f, 0f, 0f), exhibits, false), ShipKind.Ferry);
        ShipModels.Build(GalleryScene.Stand("Tug", sea + new Vector3(x + 172f, 0f, 0f), exhibits, false), ShipKind.Tug);
        var train = GalleryScene.Stand("Train", ground + new Vector3(x + 210f, 0f, 0f), exhibits, false);
        // The cars share one stand and so count as a single exhibit. They line up along z in enum
        // order: the first at +2 car lengths, the third at 0, the fourth at -1.
        int car = 0;
        foreach (var kind in Enum.GetValues<TrainCar>())
            TrainModels.Build(ModelParts.Empty(train, kind.ToString(), new(0f, 0f, (2 - car++) * TrainModels.CarLength)), kind);
        float at = x + 250f;
        foreach (var style in Enum.GetValues<CarStyle>())
        {
            CarModels.Build(GalleryScene.Stand("Car, " + style.ToString().ToLowerInvariant(), ground + new Vector3(at, 0f, 0f), exhibits, false), style, (int)style);
            at += 8f;
        }
    }

    // A craft under its shield, which goes up, takes hits, breaks and goes up again.
    private static void Shield(List<GalleryExhibit> exhibits, float x)
    {
        // This stand is made and listed by hand, where the others go through GalleryScene.Stand;
        // without the Add below, the list would lack the shield.
        var stand = new SceneObject("Shield");
        stand.Transform.Position = new(x, 0f, 0f);
        exhibits.Add(new GalleryExhibit(stand.Name, stand.Transform, true));
        var craft = CraftSkins.Build(ModelParts.Empty(stand, "Model", new(0f, -HelicopterModel.Lift, 0f)), CraftSkin.Standard);
        GalleryScene.Spin(craft.Root, craft.MainRotor, craft.TailRotor);
        // The cycle sits on the stand and switches the glow's own object on and off. Its Update
        // does nothing until Shield is set.
        stand.AddComponent<GalleryShieldCycle>().Shield = ShieldModels.Build(stand);
    }
}
