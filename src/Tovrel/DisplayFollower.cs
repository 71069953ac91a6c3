using Tovrel.Desktop;
using Tovrel.Game;

namespace Tovrel;

/// <summary>Keeps the window as the display settings ask: applied before the first frame with the command line's choices over the
/// stored ones, and again whenever the player changes a setting (that setting then holds, over the command line too).</summary>
internal sealed class DisplayFollower(CommandLine options)
{
    private DisplayMode stored;
    private DisplayMode applied;

    /// <summary>The mode the settings ask for now, without the command line.</summary>
    public static DisplayMode Stored(GameSettings settings) =>
        new(settings.Fullscreen, settings.WindowWidth, settings.WindowHeight, settings.VSync, settings.FrameRateCap);

    /// <summary>The first mode: the stored one with what the command line gave in its place.</summary>
    public DisplayMode Start(GameSettings settings)
    {
        stored = Stored(settings);
        applied = stored with
        {
            Fullscreen = options.FullscreenGiven ? options.Fullscreen : stored.Fullscreen,
            Width = options.SizeGiven ? options.Width : stored.Width,
            Height = options.SizeGiven ? options.Height : stored.Height,
            VSync = options.VSync && stored.VSync,
        };
        return applied;
    }

    /// <summary>The mode to apply after a change of the settings, or null when they did not change.</summary>
    public DisplayMode? Next(GameSettings settings)
    {
        var now = Stored(settings);
        if (now == stored) return null;
        applied = new DisplayMode(
            now.Fullscreen != stored.Fullscreen ? now.Fullscreen : applied.Fullscreen,
            now.Width != stored.Width || now.Height != stored.Height ? now.Width : applied.Width,
            now.Width != stored.Width || now.Height != stored.Height ? now.Height : applied.Height,
            now.VSync != stored.VSync ? now.VSync : applied.VSync,
            now.FrameRateCap);
        stored = now;
        return applied;
    }
}
