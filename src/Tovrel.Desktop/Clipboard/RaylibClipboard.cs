/*
 * Forwards the engine's text to raylib and keeps no state.
 */
using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>The window's clipboard.</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <summary>
    /// Needs raylib's window to be open.
    /// </summary>
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
