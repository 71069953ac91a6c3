using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>The gallery's second half, beyond the debris: what the store sells and the start scene shows. The craft's skins, the
/// support aircraft and the wingmen fly at the craft's height; the shield stands round a craft, raised, broken and raised again.</summary>
internal static class GalleryShowroom
{
    private static readonly Material Ground = new(Palette.Grass, "GalleryGround");

    public static void Build(List<GalleryExhibit> exhibits)
    {
        // The ground goes on from where the first half's ends, edge to edge.
        var floor = ModelParts.Drawn(new SceneObject("Showroom"), "Ground", Mesh.Plane, Ground, new Vector3(750f, GalleryScene.GroundY, 0f));
        floor.Transform.LocalScale = new Vector3(600f, 1f, 900f);
        float x = 225f;
        foreach (var skin in CraftSkins.All)
        {
            var stand = GalleryScene.Stand("Skin " + CraftSkins.TitleOf(skin), new(x, 0f, 0f), exhibits, true);
            var craft = CraftSkins.Build(ModelParts.Empty(stand, "Model", new(0f, -HelicopterModel.Lift, 0f)), skin);
            CraftMounts.Add(craft, CraftSkins.MountsOf(skin));
            GalleryScene.Spin(craft.Root, craft.MainRotor, craft.TailRotor);
            x += 20f;
        }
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
    }

    // A craft under its shield, which goes up, takes hits, breaks and goes up again.
    private static void Shield(List<GalleryExhibit> exhibits, float x)
    {
        var stand = new SceneObject("Shield");
        stand.Transform.Position = new(x, 0f, 0f);
        exhibits.Add(new GalleryExhibit(stand.Name, stand.Transform, true));
        var craft = CraftSkins.Build(ModelParts.Empty(stand, "Model", new(0f, -HelicopterModel.Lift, 0f)), CraftSkin.Standard);
        GalleryScene.Spin(craft.Root, craft.MainRotor, craft.TailRotor);
        stand.AddComponent<GalleryShieldCycle>().Shield = ShieldModels.Build(stand);
    }
}
