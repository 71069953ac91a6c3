using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The shields on the HUD, on a strip above the health panel: the shields held, and the health of the one up, in the
/// bubble's blue, shown only while one is up.</summary>
internal static class GameShieldHud
{
    public static void Build(SceneObject hud, SceneObject statusPanel)
    {
        var strip = UiKit.Panel(hud, "ShieldPanel", Vector2.Zero, new Vector2(380f, 56f));
        strip.RaycastTarget = false;
        UiKit.Place((UiRect)strip.Transform, Vector2.Zero, new Vector2(20f, 20f + ((UiRect)statusPanel.Transform).SizeDelta.Y + 8f));
        var icon = UiKit.Element(strip.SceneObject, "ShieldIcon", new Vector2(-158f, 0f), new Vector2(18f, 18f)).AddComponent<Image>();
        icon.Shape = ImageShape.Circle;
        icon.Color = Palette.Shield;
        icon.RaycastTarget = false;
        UiKit.Label(strip.SceneObject, "ShieldCaption", "SHIELDS", new Vector2(-98f, 0f), new Vector2(100f, 26f), UiStyle.SmallSize, TextAlignment.MiddleLeft, Palette.UiTextDim, bold: true);
        var count = strip.SceneObject.AddComponent<ShieldCount>();
        count.counter = UiKit.Label(strip.SceneObject, "Shields", "0", new Vector2(-20f, 0f), new Vector2(40f, 26f), UiStyle.SmallSize, TextAlignment.MiddleRight, bold: true);
        var bar = UiKit.Bar(strip.SceneObject, "ShieldBar", new Vector2(90f, 0f), new Vector2(170f, 16f), Palette.Shield);
        bar.Slider.MaxValue = CombatTuning.ShieldHealth;
        bar.Root.AddComponent<ShieldBar>().slider = bar.Slider;
    }
}
