using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Builders of the screens' parts in the game's look: flat rounded panels on a dark translucent backing, white text,
/// amber accents, buttons tall enough to touch. Each returns what the caller wires; positions are UI units from the anchor,
/// which is the parent's centre unless <see cref="Place"/> moves it.</summary>
public static class UiKit
{
    private static readonly Color DarkText = Color.FromHex("101820");

    /// <summary>A canvas: the root of a UI tree.</summary>
    public static SceneObject Canvas(string name)
    {
        var canvas = new SceneObject(name, null, new UiRect());
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>A layer over the whole of <paramref name="parent"/> with a group to fade it: the body of a menu screen.</summary>
    public static UiGroup Screen(SceneObject parent, string name)
    {
        var o = Element(parent, name, Vector2.Zero, Vector2.Zero);
        ((UiRect)o.Transform).Stretch();
        return o.AddComponent<UiGroup>();
    }

    /// <summary>Moves <paramref name="element"/> to <paramref name="position"/> from the point <paramref name="anchor"/> of its parent
    /// ((0, 0) bottom left, (1, 1) top right), pivoting it on the same point, so that it keeps to that corner or edge.</summary>
    public static UiRect Place(UiRect element, Vector2 anchor, Vector2 position)
    {
        element.AnchorMin = anchor;
        element.AnchorMax = anchor;
        element.Pivot = anchor;
        element.AnchoredPosition = position;
        return element;
    }

    /// <summary>An empty UI element: a container to place others in.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size) =>
        new(name, parent, new UiRect { AnchoredPosition = position, SizeDelta = size });

    /// <summary>A flat rounded panel on the dark translucent backing.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var image = Element(parent, name, position, size).AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = UiStyle.Corner;
        image.Color = Palette.UiBacking;
        return image;
    }

    /// <summary>A text label, white unless <paramref name="color"/> says otherwise; it lets the pointer through to what is under it.</summary>
    public static TextLabel Label(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize = UiStyle.BodySize,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null, bool bold = false)
    {
        var label = Element(parent, name, position, size).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Palette.UiText;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A screen's title: large, bold, with a soft shadow, and a short amber rule under it.</summary>
    public static TextLabel Title(SceneObject parent, string name, string text, Vector2 position, float width = 900f)
    {
        var title = Label(parent, name, text, position, new Vector2(width, UiStyle.TitleSize * 1.4f), UiStyle.TitleSize, bold: true);
        title.ShadowOffset = new Vector2(0f, -3f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        var rule = Element(title.SceneObject, "Rule", new Vector2(0f, -UiStyle.TitleSize * 0.8f), new Vector2(120f, 5f)).AddComponent<Image>();
        rule.Shape = ImageShape.RoundedRectangle;
        rule.CornerRadius = 2.5f;
        rule.Color = Palette.UiAccent;
        rule.RaycastTarget = false;
        return title;
    }

    /// <summary>A button of the HUD: the pointer and its own key press it, while the arrows and the pad, which steer in flight, never
    /// select it.</summary>
    public static Button HudButton(SceneObject parent, string name, string caption, Action onClick, Vector2 size)
    {
        var button = Button(parent, name, caption, onClick, Vector2.Zero, size);
        button.Navigable = false;
        return button;
    }

    /// <summary>A button with a caption that runs <paramref name="onClick"/> when clicked or submitted; never lower than
    /// <see cref="UiStyle.ButtonHeight"/>. The backend outlines it in amber while it is the selected element.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Action onClick, Vector2 position, Vector2? size = null,
        ButtonStyle style = ButtonStyle.Secondary)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var want = size ?? new Vector2(UiStyle.ButtonWidth, UiStyle.MenuButtonHeight);
        var o = Element(parent, name, position, new Vector2(want.X, MathF.Max(want.Y, UiStyle.ButtonHeight)));
        var face = o.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = UiStyle.Corner;
        face.Color = style == ButtonStyle.Primary ? Palette.UiAccent : Palette.UiPanelEdge;
        var button = o.AddComponent<Button>();
        button.HoverTint = new Color(1.12f, 1.12f, 1.12f);
        button.PressedTint = new Color(0.8f, 0.8f, 0.8f);
        button.Clicked += onClick;
        var text = Label(o, "Caption", caption, Vector2.Zero, Vector2.Zero, UiStyle.ButtonTextSize, color: style == ButtonStyle.Primary ? DarkText : Palette.UiText, bold: true);
        ((UiRect)text.Transform).Stretch(8f);
        return button;
    }

    /// <summary>Buttons stacked downward from <paramref name="top"/>, each (name, caption, handler), the first one primary;
    /// returns them in order (make the first the screen's default element).</summary>
    public static Button[] ButtonColumn(SceneObject parent, Vector2 top, params (string Name, string Caption, Action OnClick)[] buttons)
    {
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var position = top - new Vector2(0f, i * (UiStyle.MenuButtonHeight + UiStyle.Gap));
            made[i] = Button(parent, buttons[i].Name, buttons[i].Caption, buttons[i].OnClick, position, style: i == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary);
        }
        return made;
    }

    /// <summary>A bar on a dark track whose fill shows a value (health, energy, time left).</summary>
    public static ValueBar Bar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        var track = Element(parent, name, position, size).AddComponent<Image>();
        track.Shape = ImageShape.RoundedRectangle;
        track.CornerRadius = size.Y / 2f;
        track.Color = Palette.UiBacking;
        track.RaycastTarget = false;
        var bar = Element(track.SceneObject, "Fill", Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        ((UiRect)bar.Transform).Stretch(UiStyle.BarInset);
        bar.Shape = ImageShape.RoundedRectangle;
        bar.CornerRadius = size.Y / 2f - UiStyle.BarInset;
        bar.Color = fill;
        bar.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillImage = bar;
        slider.Value = 1f;
        return new ValueBar(track.SceneObject, slider, bar);
    }

    /// <summary>A gold coin, <paramref name="size"/> across: the sign of credits.</summary>
    public static SceneObject CoinIcon(SceneObject parent, string name, Vector2 position, float size = 36f)
    {
        var coin = Element(parent, name, position, new Vector2(size, size));
        var face = coin.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = Palette.Coin;
        face.RaycastTarget = false;
        var rim = Element(coin, "Rim", Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f)).AddComponent<Image>();
        rim.Shape = ImageShape.Ring;
        rim.RingThickness = MathF.Max(2f, size * 0.08f);
        rim.Color = Color.Lerp(Palette.Coin, Palette.Trunk, 0.45f);
        rim.RaycastTarget = false;
        var shine = Element(coin, "Shine", new Vector2(-size * 0.18f, size * 0.18f), new Vector2(size * 0.2f, size * 0.2f)).AddComponent<Image>();
        shine.Shape = ImageShape.Circle;
        shine.Color = Palette.Flash;
        shine.RaycastTarget = false;
        return coin;
    }

    /// <summary>A coin with an amount beside it, right-aligned against the coin (a balance in a corner); the label is
    /// named <paramref name="amountName"/>, as the screens that write the balance look it up.</summary>
    public static TextLabel Balance(SceneObject parent, string name, Vector2 position, string amountName = "CashText", float fontSize = UiStyle.NumberSize)
    {
        var root = Element(parent, name, position, new Vector2(320f, fontSize * 1.3f));
        CoinIcon(root, "Coin", new Vector2(160f - fontSize * 0.45f, 0f), fontSize * 0.82f);
        return Label(root, amountName, "0", new Vector2(-fontSize * 0.55f, 0f), new Vector2(320f - fontSize * 1.1f, fontSize * 1.3f), fontSize, TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>The message banner for the info popup: a panel with the message and, under it, a countdown bar.</summary>
    public static Banner Banner(SceneObject parent, string name, Vector2 position, float width = 560f)
    {
        var panel = Panel(parent, name, position, new Vector2(width, 96f));
        panel.RaycastTarget = false;
        var group = panel.SceneObject.AddComponent<UiGroup>();
        group.Interactable = false;
        var message = Label(panel.SceneObject, "Message", "", new Vector2(0f, 12f), new Vector2(width - 2f * UiStyle.Padding, 48f), UiStyle.HeadingSize, bold: true);
        var countdown = Element(panel.SceneObject, "Countdown", new Vector2(0f, -28f), new Vector2(width - 2f * UiStyle.Padding, 12f));
        var countdownGroup = countdown.AddComponent<UiGroup>();
        var track = countdown.AddComponent<Image>();
        track.Shape = ImageShape.RoundedRectangle;
        track.CornerRadius = 6f;
        track.Color = new Color(1f, 1f, 1f, 0.15f);
        track.RaycastTarget = false;
        var progress = new UiRect { AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 0.5f), SizeDelta = new Vector2(width - 2f * UiStyle.Padding, 0f) };
        var fill = new SceneObject("Progress", countdown, progress).AddComponent<Image>();
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 6f;
        fill.Color = Palette.UiAccent;
        fill.RaycastTarget = false;
        return new Banner(panel.SceneObject, message, countdownGroup, progress);
    }

    /// <summary>The screen fader "ScreenFade": dark over everything, faded by its group, catching the pointer while it covers.</summary>
    public static UiGroup Fader(SceneObject parent, string name = "ScreenFade")
    {
        var group = Screen(parent, name);
        var cover = group.SceneObject.AddComponent<Image>();
        cover.Color = Color.FromHex("101820");
        group.Alpha = 0f;
        return group;
    }

    /// <summary>A panel "Panel" of <paramref name="size"/> in the middle of a shade <paramref name="name"/> that darkens the whole
    /// screen by <paramref name="dim"/>; the shade is the panel's parent. Nearly opaque: it stands over a screen's own panel and
    /// buttons, which must not show through it.</summary>
    public static Image Modal(SceneObject parent, string name, Vector2 size, float dim = 0.55f, float opacity = 0.97f)
    {
        var shade = Element(parent, name, Vector2.Zero, Vector2.Zero);
        ((UiRect)shade.Transform).Stretch();
        shade.AddComponent<Image>().Color = new Color(0f, 0f, 0f, dim);
        var backing = Panel(shade, "Panel", Vector2.Zero, size);
        backing.Color = Palette.UiBacking.WithAlpha(opacity);
        return backing;
    }

    /// <summary>A confirmation: the screen darkened behind a panel with <paramref name="question"/>, "Yes" and "No"; built hidden.</summary>
    public static Confirmation Confirmation(SceneObject parent, string name, string question, Action onYes, Action onNo, string yes = "Yes", string no = "No")
    {
        var panel = Modal(parent, name, new Vector2(560f, 260f)).SceneObject;
        var shade = panel.Transform.Parent!.SceneObject;
        var text = Label(panel, "Question", question, new Vector2(0f, 52f), new Vector2(500f, 110f), UiStyle.HeadingSize, bold: true);
        var buttonSize = new Vector2(220f, UiStyle.MenuButtonHeight);
        var yesButton = Button(panel, "Yes", yes, onYes, new Vector2(-124f, -64f), buttonSize, ButtonStyle.Primary);
        var noButton = Button(panel, "No", no, onNo, new Vector2(124f, -64f), buttonSize);
        shade.SetActive(false);
        return new Confirmation(shade, text, yesButton, noButton);
    }
}
