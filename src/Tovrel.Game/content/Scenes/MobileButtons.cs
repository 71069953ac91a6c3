using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The on-screen buttons of the phone layout, over the ammunition panel: a large round FIRE under the right thumb, and the
/// weapon switches NEXT and PREV beside it. They show, and take the finger, only when the game plays as on a phone.</summary>
internal static class MobileButtons
{
    public static void Build(SceneObject hud)
    {
        Round(hud, "FireButton", "Fire1", "FIRE", new Vector2(-110f, 300f), 150f, Palette.UiAccent.WithAlpha(0.55f));
        Round(hud, "NextButton", "Next", "NEXT", new Vector2(-250f, 330f), 84f, Palette.UiBacking);
        Round(hud, "PreveButton", "Preve", "PREV", new Vector2(-250f, 230f), 84f, Palette.UiBacking);
    }

    private static void Round(SceneObject hud, string name, string button, string caption, Vector2 position, float size, Color colour)
    {
        var o = UiKit.Element(hud, name, Vector2.Zero, new Vector2(size, size));
        UiKit.Place((UiRect)o.Transform, new Vector2(1f, 0f), position - new Vector2(-size / 2f, size / 2f));
        var face = o.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = colour;
        o.AddComponent<VirtualButton>().ButtonName = button;
        UiKit.Label(o, "Caption", caption, Vector2.Zero, new Vector2(size, 32f), size > 100f ? UiStyle.ButtonTextSize : UiStyle.SmallSize, bold: true);
    }
}
