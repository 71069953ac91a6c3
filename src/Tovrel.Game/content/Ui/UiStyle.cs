namespace Tovrel.Game.Content;

/// <summary>The measures of the screens, in UI units on the 1280 x 720 reference.</summary>
public static class UiStyle
{
    /// <summary>The corner radius of panels and buttons.</summary>
    public const float Corner = 16f;

    /// <summary>The least height of a button: a touch target on the phone layout.</summary>
    public const float ButtonHeight = 56f;

    /// <summary>The usual size of a menu button.</summary>
    public const float ButtonWidth = 360f, MenuButtonHeight = 64f;

    /// <summary>The gap between stacked buttons and the inset of a panel's content.</summary>
    public const float Gap = 16f, Padding = 28f;

    /// <summary>Text sizes: screen titles, headings, button captions, body text, small print, and the HUD's big numbers.</summary>
    public const float TitleSize = 56f, HeadingSize = 34f, ButtonTextSize = 28f, BodySize = 24f, SmallSize = 20f, NumberSize = 44f;

    /// <summary>The height of a value bar and the inset of its fill.</summary>
    public const float BarHeight = 22f, BarInset = 3f;
}
