namespace Tovrel.Engine;

/// <summary>One immediate-mode drawing command of this frame, in screen pixels with the origin top left.</summary>
/// <param name="Kind">What to draw.</param>
/// <param name="Rect">Where.</param>
/// <param name="Text">The text or caption; empty for a texture.</param>
/// <param name="Style">The text's size and colour.</param>
/// <param name="Texture">The texture of a <see cref="GuiCommandKind.Texture"/> command, else null.</param>
/// <param name="On">A toggle's value after this frame's click.</param>
/// <param name="Hover">The pointer is over a button or toggle.</param>
/// <param name="Pressed">A button or toggle is held down by the pointer.</param>
public readonly record struct GuiCommand(
    GuiCommandKind Kind, Rect Rect, string Text, GuiStyle Style, Texture? Texture, bool On, bool Hover, bool Pressed);
