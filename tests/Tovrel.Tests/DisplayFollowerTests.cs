/*
 * Checks how DisplayFollower combines the stored display settings with the command line's options.
 * Start gives the first mode, with the options laid over the settings; Next then gives a new mode
 * after a setting changed, or null when there is nothing to apply. Start has to come first, as
 * later changes are judged against it. The settings are reached through the static
 * GameSettings.Current.
 */
using Tovrel.Desktop;
using Tovrel.Game;
using Tovrel.Testing;

namespace Tovrel.Tests;

/// <summary>The command line's display options hold over the stored ones for their run, until the player changes that setting.</summary>
public sealed class DisplayFollowerTests : IDisposable
{
    private readonly TestEngine host = new();

    public DisplayFollowerTests()
    {
        host.LoadScene(() => { });
        // These values differ from the command line's defaults, windowed at 1280 by 720, so each
        // result shows which side it came from.
        var s = GameSettings.Current;
        s.SetFullscreen(true);
        s.SetWindowSize(1600, 900);
        s.SetFrameRateCap(60);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Width and height are overridden as a pair: --height 800 alone takes the command line's
    /// default width of 1280, not the stored 1600.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, 1600, 900, true)]
    [InlineData(new[] { "--windowed" }, false, 1600, 900, true)]
    [InlineData(new[] { "--width", "1024", "--height", "640" }, true, 1024, 640, true)]
    [InlineData(new[] { "--height", "800" }, true, 1280, 800, true)]
    [InlineData(new[] { "--no-vsync" }, true, 1600, 900, false)]
    public void The_first_mode_is_the_stored_one_with_the_command_line_over_it(string[] args, bool fullscreen, int width, int height, bool vsync)
    {
        var mode = new DisplayFollower(CommandLine.Parse(args)).Start(GameSettings.Current);
        Assert.Equal(new DisplayMode(fullscreen, width, height, vsync, 60), mode);
    }

    [Fact]
    public void A_setting_changed_while_playing_wins_and_the_others_keep_the_command_line()
    {
        var follower = new DisplayFollower(CommandLine.Parse(["--windowed", "--width", "1024", "--height", "640"]));
        follower.Start(GameSettings.Current);
        Assert.Null(follower.Next(GameSettings.Current));

        GameSettings.Current.SetFrameRateCap(30);
        Assert.Equal(new DisplayMode(false, 1024, 640, true, 30), follower.Next(GameSettings.Current));
        GameSettings.Current.SetWindowSize(1920, 1080);
        Assert.Equal(new DisplayMode(false, 1920, 1080, true, 30), follower.Next(GameSettings.Current));
        // The change was already handed out, so asking again gives nothing.
        Assert.Null(follower.Next(GameSettings.Current));
    }

    [Fact]
    public void Mute_on_the_command_line_silences_a_stored_sound_for_the_run_only()
    {
        // Uses the host's data folder, and is disposed before the host removes that folder.
        using var engine = EngineStart.Create(CommandLine.Parse(["--mute", "--data-dir", host.DataFolder, "--scene", "handedness"]));
        Assert.True(engine.AudioModule.Muted);
        Assert.False(GameSettings.Current.Muted);
    }
}
