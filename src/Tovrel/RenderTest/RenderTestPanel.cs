/*
 * Builds a canvas with one panel at its right side and returns the parts that other code animates.
 * Build places each part by hand through small helpers: Element makes a positioned rect and its
 * object, Backed puts an image on it, and Shape and Label combine such steps. It then counts the
 * graphics made so far and adds swatches until the total reaches ElementCount. RenderTestMotion
 * drives the returned parts every frame, so fill amounts and the slider's value are not set here.
 */
using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.RenderTest;

/// <summary>The render test's UI: a panel of fifty elements with text at three sizes, outlines and shadows, every shape
/// and fill, a slider, an input field and a button that plays a sound.</summary>
internal static class RenderTestPanel
{
    /// <summary>
    /// The total of objects that carry a graphic, as CountElements sees them, not of all objects:
    /// the canvas itself has no image or label.
    /// </summary>
    public const int ElementCount = 50;

    private static readonly Color Backing = Color.FromHex("101820CC");
    private static readonly Color Accent = Color.FromHex("FFB300");
    private static readonly string[] Palette =
        ["6DB33F", "4E8F2F", "E3C98B", "8C8C8C", "3A8FC7", "2A6E9E", "E8DCC6", "C4553B", "5E6B3A", "B59B6A", "C0392B", "FFC21A", "F5C518", "3FD0E0", "FF8C1A", "4AA3FF"];

    /// <summary>Builds the panel on a new canvas; <paramref name="onButton"/> runs when its button is clicked.</summary>
    public static RenderTestUi Build(Action onButton)
    {
        // The canvas has no parent and gets a UiRect of its own, under which the panel is laid
        // out.
        var canvas = new SceneObject("Canvas", null, new UiRect());
        canvas.AddComponent<Canvas>();
        // Anchored to the middle of the canvas's right edge, so x = -230 is measured leftward from
        // there and the panel keeps its place when the window's width changes.
        var panel = Element("Panel", canvas, new Vector2(-230, 0), new Vector2(420, 680), anchor: new Vector2(1f, 0.5f));
        Backed(panel, ImageShape.RoundedRectangle, Backing).CornerRadius = 18;

        Label(panel, "Title", "Tovrel render test", 40, new Vector2(0, 300), bold: true);
        Label(panel, "Large", "Large 32: Altitude 120 m", 32, new Vector2(0, 250));
        Label(panel, "Medium", "Medium 22: credits 12,450 · ×2", 22, new Vector2(0, 212));
        // An explicit height, because the default of 1.3 times the font size gives 19.5, room for
        // one line; two lines need about 39.
        Label(panel, "Small", "Small 15: this sentence is long enough to wrap onto a second line inside the panel.", 15, new Vector2(0, 172), height: 44);
        var outlined = Label(panel, "Outlined", "OUTLINE AND SHADOW", 28, new Vector2(0, 128), bold: true);
        outlined.Color = Accent;
        outlined.OutlineWidth = 2;
        outlined.ShadowOffset = new Vector2(3, -3);

        var radialCircle = Shape(panel, "Radial circle", ImageShape.Circle, new Vector2(-150, 60), 70, Accent);
        radialCircle.Fill = ImageFill.Radial;
        var radialRing = Shape(panel, "Radial ring", ImageShape.Ring, new Vector2(-60, 60), 70, Color.FromHex("3FD0E0"));
        radialRing.Fill = ImageFill.Radial;
        radialRing.RingThickness = 12;
        var radialSquare = Shape(panel, "Radial square", ImageShape.RoundedRectangle, new Vector2(30, 60), 70, Color.FromHex("C0392B"));
        radialSquare.Fill = ImageFill.Radial;
        var vertical = Shape(panel, "Vertical bar", ImageShape.RoundedRectangle, new Vector2(110, 60), 70, Color.FromHex("6DB33F"), width: 36);
        vertical.Fill = ImageFill.Vertical;
        vertical.CornerRadius = 8;
        var turned = Shape(panel, "Turned square", ImageShape.Rectangle, new Vector2(165, 60), 40, Color.FromHex("4AA3FF"));
        // RenderTestMotion turns it from the same 30 degrees at time zero, so the first update
        // causes no jump.
        turned.Rect.LocalEulerAngles = new Vector3(0, 0, 30);

        var track = Element("Slider track", panel, new Vector2(0, -10), new Vector2(360, 18));
        Backed(track, ImageShape.RoundedRectangle, Color.FromHex("FFFFFF33")).CornerRadius = 9;
        // Has no size of its own: Stretch ties it to the track it is a child of.
        var fillRect = Element("Slider fill", track, Vector2.Zero, Vector2.Zero);
        fillRect.Stretch();
        var fill = Backed(fillRect, ImageShape.RoundedRectangle, Color.FromHex("FF8C1A"));
        fill.CornerRadius = 9;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillImage = fill;

        var button = Element("Sound button", panel, new Vector2(-95, -70), new Vector2(170, 56));
        Backed(button, ImageShape.RoundedRectangle, Accent).CornerRadius = 12;
        var clicked = button.SceneObject.AddComponent<Button>();
        // The caller supplies the action; RenderTestScene passes the same chime that the
        // immediate-mode button plays.
        clicked.Clicked += onButton;
        Label(button.SceneObject, "Caption", "Play sound", 22, Vector2.Zero, width: 170, height: 56, bold: true).Color = Color.FromHex("101820");

        var fieldRect = Element("Name field", panel, new Vector2(95, -70), new Vector2(170, 56));
        Backed(fieldRect, ImageShape.RoundedRectangle, Color.FromHex("FFFFFF22")).CornerRadius = 12;
        var field = fieldRect.SceneObject.AddComponent<InputField>();
        // The label starts empty and is handed to the field, whose own text is "Pilot", 5
        // characters against a limit of 12.
        var fieldLabel = Label(fieldRect.SceneObject, "Text", "", 22, Vector2.Zero, width: 150, height: 56);
        fieldLabel.Alignment = TextAlignment.MiddleLeft;
        field.Label = fieldLabel;
        field.CharacterLimit = 12;
        field.Text = "Pilot";

        // Must come after all the fixed elements and before the swatches. The ten images and seven
        // labels above make 17, which leaves 33 swatches; one more fixed element means one swatch
        // fewer.
        int made = CountElements(canvas);
        var swatches = new List<Image>();
        for (int i = 0; made + i < ElementCount; i++)
        {
            var shape = (i % 3) switch { 0 => ImageShape.RoundedRectangle, 1 => ImageShape.Circle, _ => ImageShape.Ring };
            // Nine to a row, 44 apart, from x = -176 to 176; integer division gives the row.
            // Swatch 10 is at (-132, -186), and the last, 32, falls in the fourth row at y = -278,
            // still inside the panel's half height of 340.
            var at = new Vector2(-176 + (i % 9) * 44, -140 - (i / 9) * 46);
            // The 16 colours repeat from swatch 16 on, but the shapes cycle by three, so the
            // repeat differs: swatch 0 is a rounded rectangle, 16 a circle of the same colour.
            var swatch = Shape(panel, $"Swatch {i}", shape, at, 36, Color.FromHex(Palette[i % Palette.Length]));
            swatch.CornerRadius = 8;
            swatches.Add(swatch);
        }
        return new RenderTestUi(radialCircle, radialRing, radialSquare, vertical, slider, turned, field, clicked, swatches);
    }

    /// <summary>
    /// Adds one for the root if it has a graphic, then recurses into the children. It counts
    /// objects, not components, so two graphics on one object would count once.
    /// </summary>
    private static int CountElements(SceneObject root)
    {
        int n = root.GetComponent<UiGraphic>() is null ? 0 : 1;
        foreach (var child in root.Transform.Children) n += CountElements(child.SceneObject);
        return n;
    }

    /// <summary>
    /// Without an anchor the UiRect keeps its default ones; with one, both corners get the same
    /// point, so the rect does not stretch with its parent.
    /// </summary>
    private static UiRect Element(string name, SceneObject parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = new UiRect { AnchoredPosition = position, SizeDelta = size };
        if (anchor is { } a) rect.AnchorMin = rect.AnchorMax = a;
        // The object needs no variable: the constructor ties it to the rect, and callers reach it
        // through rect.SceneObject.
        _ = new SceneObject(name, parent, rect);
        return rect;
    }

    private static UiRect Element(string name, UiRect parent, Vector2 position, Vector2 size) => Element(name, parent.SceneObject, position, size);

    private static Image Backed(UiRect rect, ImageShape shape, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Square unless a width is given: the vertical bar, with size 70 and width 36, is 36 by 70.
    /// </summary>
    private static Image Shape(UiRect panel, string name, ImageShape shape, Vector2 at, float size, Color color, float? width = null) =>
        Backed(Element(name, panel, at, new Vector2(width ?? size, size)), shape, color);

    private static TextLabel Label(UiRect panel, string name, string text, float size, Vector2 at, float width = 380, float height = 0, bool bold = false) =>
        Label(panel.SceneObject, name, text, size, at, width, height, bold);

    /// <summary>
    /// A height of zero or less means one line at 1.3 times the font size, so the title at 40 gets
    /// 52. The default width of 380 leaves 20 on either side of the 420 panel.
    /// </summary>
    private static TextLabel Label(SceneObject parent, string name, string text, float size, Vector2 at, float width = 380, float height = 0, bool bold = false)
    {
        var rect = new UiRect { AnchoredPosition = at, SizeDelta = new Vector2(width, height > 0 ? height : size * 1.3f) };
        var label = new SceneObject(name, parent, rect).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        return label;
    }
}

/// <summary>The parts of the render test's UI that move.</summary>
internal sealed record RenderTestUi(
    Image RadialCircle, Image RadialRing, Image RadialSquare, Image VerticalBar, Slider Slider, Image TurnedSquare,
    InputField NameField, Button SoundButton, IReadOnlyList<Image> Swatches);
