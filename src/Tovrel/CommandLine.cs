/*
 * Turns the argument list into one object of typed options, in a single pass from left to right.
 * Parse starts from an instance holding the defaults, sets a property for each option it meets,
 * and checks the combinations once the list is used up. Options with a value pass its text through
 * ParseInt, ParseStep, ParseDistance or ParseRoute, which return the converted value or throw
 * FormatException with a message naming the option. The setters are private, so callers only read
 * the result. DisplayFollower uses the Given flags to tell a choice made on the command line from
 * a default.
 */
using System.Globalization;
using System.Numerics;
using Tovrel.Desktop;
using Tovrel.Game;

namespace Tovrel;

/// <summary>The options of one run of the game, read from its command line.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// Plain text that nothing ties to the code: the defaults and limits quoted here have to be
    /// changed by hand along with the properties and the checks in the parse methods.
    /// </summary>
    public const string Usage = """
        Usage: Tovrel [options]
          --data-dir DIR      where settings, the log and screenshots live
                              (default: $TOVREL_DATA_DIR, else $XDG_DATA_HOME/tovrel)
          --seed N            seed of the random numbers, for a repeatable run
          --route CODE        fly the route of a six-character code (shown on the HUD of a route, and
                              beside Play on the title for the day's route); Play then flies it too
          --windowed          play in a window (the default)
          --fullscreen        play full screen (F11 toggles while playing)
          --width N           window width in pixels (default 1280, at least 640)
          --height N          window height in pixels (default 720, at least 360)
          --mute              no sound
          --no-ads            no banner, promotions or rewarded offers (the setting AdsEnabled = 0 does the same)
          --mobile            play as on a phone: A and D tilt it to steer, the mouse is the finger
          --dev               developer mode: = (or keypad +) and the ammo shop's +500000 button add credits
          --verbose           log information lines too
          --autoplay          the game plays by itself
          --frames N          quit after N frames
          --distance D        quit once a run has flown D metres (so that runs at any frame rate cover the same world)
          --headless          no window and no sound; fixed 1/60 s frames as fast as the machine allows
          --step SECONDS      the frame time of --headless, as 1/30 or 0.0333 (at most 0.1; default 1/60)
          --no-blur           no blur behind the menus and no motion blur in flight
          --no-vsync          do not wait for the display between frames (for measuring)
          --screenshot FILE   save the last frame as a PNG picture
          --stats             print frame times, allocations and game counters at exit
          --scene NAME        open another scene: render-test, handedness, gallery or range (any
                              letter case; the game itself is Game, the default)
          --help              show this text

        Every other setting (volumes, display, controls, comfort, advertising) is made on the
        settings screen (Settings on the title, the main menu or the pause screen) and kept in
        settings.db in the data folder; the options above hold over it for the run they are given in.
        """;

    public string? DataDir { get; private set; }

    /// <summary>
    /// Null means not given, since zero and negative numbers are valid seeds.
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>The route to fly, its code checked and in capitals; null for free runs.</summary>
    public string? Route { get; private set; }

    public bool Fullscreen { get; private set; }

    /// <summary>True when --windowed or --fullscreen was given: it holds over the stored display mode for this run.</summary>
    public bool FullscreenGiven { get; private set; }

    /// <summary>True when --width or --height was given: the size holds over the stored one for this run.</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>
    /// Width and height share SizeGiven, and DisplayFollower then takes both from here. With
    /// --width 1600 alone the window is 1600 by 720: the height is this class's default, not the
    /// stored one.
    /// </summary>
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool Mute { get; private set; }

    public bool NoAds { get; private set; }

    public bool Mobile { get; private set; }

    public bool Dev { get; private set; }

    public bool Verbose { get; private set; }

    public bool Autoplay { get; private set; }

    public int? Frames { get; private set; }

    public float? Distance { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>The frame time of a headless run, in seconds.</summary>
    public float Step { get; private set; } = Runners.HeadlessFrameSeconds;

    /// <summary>
    /// Step alone can't show whether the option was used, because --step may name the same value as
    /// the default. Parse needs to know in order to refuse it without --headless.
    /// </summary>
    private bool stepGiven;

    /// <summary>
    /// Can only be switched off from the command line; DisplayFollower combines it with the stored
    /// setting, so true leaves the choice to that setting.
    /// </summary>
    public bool VSync { get; private set; } = true;

    public bool NoBlur { get; private set; }

    public string? Screenshot { get; private set; }

    public bool Stats { get; private set; }

    public string? Scene { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Reads <paramref name="args"/>; a malformed command line throws <see cref="FormatException"/> with the reason.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // Takes the next argument and moves i onto it, so that the loop does not read it again
            // as an option; call it once per value. An argument starting with two dashes counts as
            // a missing value, while a single dash passes, so --seed -5 gives -5.
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new FormatException($"{option} needs a value");
            // A repeated option overwrites the earlier one, so of --windowed and --fullscreen the
            // last given wins.
            switch (option)
            {
                case "--data-dir": result.DataDir = Value(); break;
                case "--seed": result.Seed = ParseInt(option, Value(), int.MinValue); break;
                case "--route": result.Route = ParseRoute(option, Value()); break;
                case "--windowed": (result.Fullscreen, result.FullscreenGiven) = (false, true); break;
                case "--fullscreen": (result.Fullscreen, result.FullscreenGiven) = (true, true); break;
                case "--width": (result.Width, result.SizeGiven) = (ParseInt(option, Value(), DesktopWindow.MinWidth), true); break;
                case "--height": (result.Height, result.SizeGiven) = (ParseInt(option, Value(), DesktopWindow.MinHeight), true); break;
                case "--mute": result.Mute = true; break;
                case "--no-ads": result.NoAds = true; break;
                case "--mobile": result.Mobile = true; break;
                case "--dev": result.Dev = true; break;
                case "--verbose": result.Verbose = true; break;
                case "--autoplay": result.Autoplay = true; break;
                case "--frames": result.Frames = ParseInt(option, Value(), 1); break;
                case "--distance": result.Distance = ParseDistance(option, Value()); break;
                case "--headless": result.Headless = true; break;
                case "--step": (result.Step, result.stepGiven) = (ParseStep(option, Value()), true); break;
                case "--no-vsync": result.VSync = false; break;
                case "--no-blur": result.NoBlur = true; break;
                case "--screenshot": result.Screenshot = Value(); break;
                case "--stats": result.Stats = true; break;
                case "--scene": result.Scene = Value(); break;
                // Parsing goes on after this, so a malformed option elsewhere in the list still
                // throws.
                case "--help" or "-h": result.Help = true; break;
                // Stray words land here too: in "--mute 5" the 5 is not consumed as a value and is
                // reported as an unknown option.
                default: throw new FormatException($"unknown option {option}");
            }
        }
        // Checked after the loop because the two options may come in either order.
        if (result.Headless && result.Screenshot is not null)
            throw new FormatException("--screenshot needs a window; it cannot be combined with --headless");
        if (result.stepGiven && !result.Headless)
            throw new FormatException("--step sets the frame time of --headless; a window runs at the display's own");
        return result;
    }

    // The engine caps a frame at a tenth of a second: a longer step would not be the step asked for.
    private static float ParseStep(string option, string text)
    {
        var parts = text.Split('/');
        // Stays NaN unless the text parses in full, and NaN fails the range check below. "1/30"
        // gives 1 / 30 = 0.0333; "1/0", "1/2/3" and "abc" all leave NaN.
        double value = double.NaN;
        if (parts.Length <= 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
            && (parts.Length == 1 || double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom) && bottom > 0))
            value = parts.Length == 1 ? top : top / double.Parse(parts[1], CultureInfo.InvariantCulture);
        // Written as !(value > 0) rather than value <= 0, since only the negated form is true for
        // NaN.
        if (!(value > 0) || value > 0.1)
            throw new FormatException($"{option} needs a frame time in seconds above 0 and at most 0.1 (as 1/30 or 0.0333), not \"{text}\"");
        return (float)value;
    }

    /// <summary>
    /// The seed itself is dropped; the conversion only serves to check the code, and its error text
    /// becomes the message.
    /// </summary>
    private static string ParseRoute(string option, string text) =>
        RouteCode.ToSeed(text, out var error) is null ? throw new FormatException($"{option}: {error}") : text.Trim().ToUpperInvariant();

    private static float ParseDistance(string option, string text)
    {
        // The negated comparison rejects NaN as well as zero and negatives, and IsFinite rejects
        // infinity, a distance no run could reach.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0f) || !float.IsFinite(value))
            throw new FormatException($"{option} needs a distance in metres above 0, not \"{text}\"");
        return value;
    }

    private static int ParseInt(string option, string text, int min)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min) return value;
        // Reached when the number is unusable; BigInteger separates one too large for an int from
        // text that is no number. "--frames 99999999999" is reported as out of range, "--frames 0"
        // and "--frames abc" by the message below.
        if (BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) && (whole > int.MaxValue || whole < int.MinValue))
            throw new FormatException($"{option} {text} is out of range ({min} to {int.MaxValue})");
        // The minimum is named only when positive, so --seed, whose minimum is int.MinValue, just
        // asks for a whole number.
        throw new FormatException($"{option} needs a whole number{(min > 0 ? $" of at least {min}" : "")}, not \"{text}\"");
    }
}
