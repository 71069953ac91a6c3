/*
 * Checks how CommandLine.Parse turns arguments into options, and how GameScenes.Named finds a
 * scene from what was typed. Good input is compared option by option. Bad input must throw a
 * FormatException, and most of these tests compare its whole message, so rewording a message means
 * changing the cases here. The tests share no state, and each parses its own arguments.
 */
using System.Text.RegularExpressions;

namespace Tovrel.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void No_options_give_a_windowed_1280_by_720_run_with_vsync_and_sound()
    {
        var options = CommandLine.Parse([]);
        Assert.False(options.Fullscreen);
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.True(options.VSync);
        Assert.False(options.Mute);
        Assert.False(options.Headless);
        // Null means the option was not given, which keeps it apart from a given value such as
        // seed 0.
        Assert.Null(options.Frames);
        Assert.Null(options.Scene);
        Assert.Null(options.Seed);
        Assert.False(options.NoBlur);
    }

    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        // A value may start with a single dash, as -42 does, while a following double-dash option
        // counts as a missing value. --headless is left out because it is refused together with
        // --screenshot.
        var options = CommandLine.Parse([
            "--data-dir", "/tmp/x", "--seed", "-42", "--fullscreen", "--width", "1920", "--height", "1080", "--mute", "--no-ads", "--mobile",
            "--dev", "--verbose", "--autoplay", "--frames", "300", "--no-vsync", "--no-blur", "--screenshot", "shot.png", "--stats", "--scene", "render-test",
        ]);
        Assert.Equal("/tmp/x", options.DataDir);
        Assert.Equal(-42, options.Seed);
        Assert.True(options.Fullscreen);
        Assert.Equal((1920, 1080), (options.Width, options.Height));
        Assert.True(options.Mute && options.NoAds && options.Mobile && options.Dev && options.Verbose && options.Autoplay && options.Stats);
        Assert.Equal(300, options.Frames);
        Assert.False(options.VSync);
        Assert.True(options.NoBlur);
        Assert.Equal("shot.png", options.Screenshot);
        Assert.Equal("render-test", options.Scene);
    }

    /// <summary>
    /// The two limits are separate options: giving a distance leaves Frames null, and giving
    /// neither leaves Distance null too.
    /// </summary>
    [Fact]
    public void A_distance_in_metres_ends_the_run_instead_of_a_frame_count()
    {
        var options = CommandLine.Parse(["--distance", "5800.5"]);
        Assert.Equal(5800.5f, options.Distance);
        Assert.Null(options.Frames);
        Assert.Null(CommandLine.Parse([]).Distance);
    }

    /// <summary>
    /// Both orders are tried, since a parser that always preferred one of the two would pass a
    /// single check.
    /// </summary>
    [Fact]
    public void The_later_of_windowed_and_fullscreen_wins()
    {
        Assert.False(CommandLine.Parse(["--fullscreen", "--windowed"]).Fullscreen);
        Assert.True(CommandLine.Parse(["--windowed", "--fullscreen"]).Fullscreen);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string option) => Assert.True(CommandLine.Parse([option]).Help);

    /// <summary>
    /// Text that is no whole number, or one below the minimum, gets the "needs" message; digits too
    /// large for an int get the "out of range" one. So --width 639 is told of the minimum 640,
    /// while --height 99999999999 is told the range up to 2147483647. A seed has no minimum of its
    /// own, so its range is that of an int on both sides. Infinity is refused although it can be
    /// read as a float.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--scene", "--stats" }, "--scene needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number of at least 1, not \"ten\"")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1, not \"0\"")]
    [InlineData(new[] { "--width", "639" }, "--width needs a whole number of at least 640, not \"639\"")]
    [InlineData(new[] { "--height", "99999999999" }, "--height 99999999999 is out of range (360 to 2147483647)")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not \"1.5\"")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed 99999999999 is out of range (-2147483648 to 2147483647)")]
    [InlineData(new[] { "--seed", "-2147483649" }, "--seed -2147483649 is out of range (-2147483648 to 2147483647)")]
    [InlineData(new[] { "--distance", "0" }, "--distance needs a distance in metres above 0, not \"0\"")]
    [InlineData(new[] { "--distance", "far" }, "--distance needs a distance in metres above 0, not \"far\"")]
    [InlineData(new[] { "--distance", "Infinity" }, "--distance needs a distance in metres above 0, not \"Infinity\"")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window; it cannot be combined with --headless")]
    public void A_malformed_command_line_is_refused_with_the_reason(string[] args, string reason)
    {
        var e = Assert.Throws<FormatException>(() => CommandLine.Parse(args));
        Assert.Equal(reason, e.Message);
    }

    /// <summary>
    /// Takes the options from the help text itself, so one that is described there but not parsed
    /// fails here.
    /// </summary>
    [Fact]
    public void Every_option_the_help_text_names_is_understood()
    {
        // Multiline lets ^ match at each line start, so only options that open a line are found,
        // not those mentioned within a description. The second group is a word in capitals one
        // space after the option, and marks it as taking a value.
        var named = Regex.Matches(CommandLine.Usage, @"^\s+(--[a-z-]+)( [A-Z]+)?", RegexOptions.Multiline);
        // Guards against a changed help layout, where the pattern would match nothing and the loop
        // would pass without checking an option.
        Assert.True(named.Count >= 17, $"the help text lists only {named.Count} options");
        foreach (Match m in named)
        {
            var option = m.Groups[1].Value;
            // 800 suits the numeric options, being above the minimums of 640 for the width and 360
            // for the height. A new option whose value has another form needs its own case here.
            string[] args = m.Groups[2].Success ? [option, option switch
            {
                "--data-dir" or "--screenshot" or "--scene" => "x",
                "--route" => "K7M2PQ",
                "--step" => "1/30",
                _ => "800",
            }] : [option];
            // A step without --headless is refused, so it cannot be tried alone.
            if (option == "--step") args = [.. args, "--headless"];
            // The exception is recorded instead of left to escape, so that the failure names the
            // option.
            var e = Record.Exception(() => CommandLine.Parse(args));
            Assert.True(e is null, $"{option}: {e?.Message}");
        }
    }

    /// <summary>
    /// The answer has the catalog's spelling, not the typed one: GAME gives Game. The whole name
    /// must match, so gam finds nothing, and neither does an empty name.
    /// </summary>
    [Theory]
    [InlineData("render-test", "render-test")]
    [InlineData("Render-Test", "render-test")]
    [InlineData("GAME", "Game")]
    [InlineData("game", "Game")]
    [InlineData("Handedness", "handedness")]
    [InlineData("gam", null)]
    [InlineData("", null)]
    public void A_scene_is_found_by_its_name_in_any_letter_case(string asked, string? found)
    {
        var catalog = new Tovrel.Engine.SceneCatalog();
        GameScenes.Register(catalog);
        Assert.Equal(found, GameScenes.Named(catalog, asked));
    }

    [Theory]
    [InlineData("k7m2pq", "K7M2PQ")]
    [InlineData("AAAAAA", "AAAAAA")]
    public void A_route_is_read_in_capitals(string given, string read) => Assert.Equal(read, CommandLine.Parse(["--route", given]).Route);

    /// <summary>
    /// One case for each way to fail: six characters with a 0 among them, one character too few,
    /// and one too many. The message quotes the code as it was typed.
    /// </summary>
    [Theory]
    [InlineData("K7M2P0")]
    [InlineData("K7M2P")]
    [InlineData("K7M2PQQ")]
    public void A_bad_route_is_refused_with_the_rule(string given)
    {
        var refused = Assert.Throws<FormatException>(() => CommandLine.Parse(["--route", given]));
        Assert.Equal($"--route: \"{given}\" is not a route code: {Tovrel.Game.RouteCode.Rule}", refused.Message);
    }

    /// <summary>
    /// Compared to six decimals, because a fraction and a decimal need not round to the same float.
    /// </summary>
    [Theory]
    [InlineData("1/30", 1f / 30f)]
    [InlineData("1/144", 1f / 144f)]
    [InlineData("0.02", 0.02f)]
    [InlineData("0.1", 0.1f)]
    public void A_headless_step_is_read_as_a_fraction_or_a_decimal(string given, float seconds) =>
        Assert.Equal(seconds, CommandLine.Parse(["--headless", "--step", given]).Step, 6);

    /// <summary>
    /// The upper limit is inclusive: 0.1 is read above, 0.2 is refused here. NaN needs its own case
    /// because every ordered comparison with it is false, so a test for too large a value would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1/60")]
    [InlineData("1/0")]
    [InlineData("0.2")]
    [InlineData("1/2/3")]
    [InlineData("fast")]
    [InlineData("NaN")]
    public void A_bad_step_is_refused(string given)
    {
        var refused = Assert.Throws<FormatException>(() => CommandLine.Parse(["--headless", "--step", given]));
        Assert.Contains("at most 0.1", refused.Message);
    }

    [Fact]
    public void A_step_needs_the_headless_mode()
    {
        // Headless alone keeps the default step of 1/60 s.
        Assert.Equal(1f / 60f, CommandLine.Parse(["--headless"]).Step);
        Assert.Contains("--headless", Assert.Throws<FormatException>(() => CommandLine.Parse(["--step", "1/30"])).Message);
    }
}
