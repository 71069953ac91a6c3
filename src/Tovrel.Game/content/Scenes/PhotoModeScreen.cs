using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Photo mode's own canvas, over the game's: the hint of its keys and the notice of a picture saved, both small at the
/// bottom centre, where they hide least of the picture.</summary>
internal static class PhotoModeScreen
{
    private const string Keys = "Drag or arrows: orbit   Wheel or +/-: zoom   Q/E: height   F12: picture   Esc: back";
    private static readonly Color Backing = Color.FromHex("10182099");

    /// <summary>Builds photo mode over <paramref name="screens"/>, the group that holds the HUD and every screen.</summary>
    public static PhotoMode Build(UiGroup screens)
    {
        var canvas = UiKit.Canvas("PhotoCanvas");
        var photo = canvas.AddComponent<PhotoMode>();
        photo.screens = screens;
        // Narrow enough for a 4:3 window (960 units wide).
        photo.hint = Pill(canvas, "Hint", 900f);
        var caption = UiKit.Label(photo.hint.SceneObject, "Caption", "PHOTO MODE", new Vector2(-350f, 0f), new Vector2(150f, 30f), UiStyle.SmallSize,
            color: Palette.UiAccent, bold: true);
        GameHud.Shadowed(caption);
        GameHud.Shadowed(UiKit.Label(photo.hint.SceneObject, "Keys", Keys, new Vector2(75f, 0f), new Vector2(720f, 30f), UiStyle.SmallSize));
        photo.notice = Pill(canvas, "Notice", 560f);
        photo.noticeText = UiKit.Label(photo.notice.SceneObject, "Text", "", Vector2.Zero, new Vector2(540f, 30f), UiStyle.SmallSize);
        GameHud.Shadowed(photo.noticeText);
        return photo;
    }

    // A quiet rounded strip near the bottom edge, hidden until photo mode shows it.
    private static UiGroup Pill(SceneObject canvas, string name, float width)
    {
        var panel = UiKit.Panel(canvas, name, Vector2.Zero, new Vector2(width, 44f));
        panel.Color = Backing;
        panel.CornerRadius = 22f;
        panel.RaycastTarget = false;
        UiKit.Place((UiRect)panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 28f));
        var group = panel.SceneObject.AddComponent<UiGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        return group;
    }
}
