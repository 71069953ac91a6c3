namespace Tovrel.Engine;

/// <summary>The immediate-mode GUI handed to <see cref="Behaviour"/>'s OnGui: each call records a command for this frame, in screen pixels with the origin top left.</summary>
/// <remarks>A button or toggle is clicked when the left mouse button is pressed and released inside its rectangle; the call
/// made in the frame of the release reports it. Commands are drawn over the UI in the order they were recorded.</remarks>
public sealed class Gui
{
    private readonly GuiModule module;

    internal Gui(GuiModule module) => this.module = module;

    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/> in the default style.</summary>
    public void Label(Rect rect, string text) => Label(rect, text, GuiStyle.Default);

    /// <summary>Draws <paramref name="text"/> in <paramref name="rect"/> in <paramref name="style"/>.</summary>
    public void Label(Rect rect, string text, GuiStyle style) =>
        module.Record(new GuiCommand(GuiCommandKind.Label, rect, text ?? "", style, null, false, false, false));

    /// <summary>Draws a button; true in the frame it is clicked.</summary>
    public bool Button(Rect rect, string text)
    {
        var (clicked, hover, pressed) = module.PointerOn(rect);
        module.Record(new GuiCommand(GuiCommandKind.Button, rect, text ?? "", GuiStyle.Default, null, false, hover, pressed));
        return clicked;
    }

    /// <summary>Draws a check box showing <paramref name="value"/>; returns the value, turned over in the frame it is clicked.</summary>
    public bool Toggle(Rect rect, bool value, string text)
    {
        var (clicked, hover, pressed) = module.PointerOn(rect);
        if (clicked) value = !value;
        module.Record(new GuiCommand(GuiCommandKind.Toggle, rect, text ?? "", GuiStyle.Default, null, value, hover, pressed));
        return value;
    }

    /// <summary>Draws the texture named <paramref name="textureName"/> stretched over <paramref name="rect"/>; an unknown name draws nothing and is logged once.</summary>
    public void DrawTexture(Rect rect, string textureName)
    {
        var texture = module.FindTexture(textureName);
        if (texture is null) return;
        module.Record(new GuiCommand(GuiCommandKind.Texture, rect, "", GuiStyle.Default, texture, false, false, false));
    }
}
