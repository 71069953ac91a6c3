namespace Tovrel.Engine;

/// <summary>The system clipboard, as the host offers it.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetText(string text);
}
