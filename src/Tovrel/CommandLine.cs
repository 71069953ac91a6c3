using System.Globalization;

namespace Tovrel;

/// <summary>The options of one run of the game, read from its command line.</summary>
internal sealed class CommandLine
{
    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public bool Verbose { get; private set; }

    public int Frames { get; private set; } = 60;

    public bool Help { get; private set; }

    public const string Usage = """
        Usage: Tovrel [options]
          --data-dir DIR   where settings and the log live (default: $TOVREL_DATA_DIR, else $XDG_DATA_HOME/tovrel)
          --seed N         seed of the random numbers, for a repeatable run
          --frames N       quit after N frames (default 60)
          --verbose        log information lines too
          --help           show this text
        """;

    /// <summary>Reads <paramref name="args"/>; a malformed command line throws <see cref="FormatException"/> with the reason.</summary>
    public static CommandLine Parse(string[] args)
    {
        var result = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--data-dir": result.DataDir = Value(); break;
                case "--seed": result.Seed = ParseInt("--seed", Value(), int.MinValue); break;
                case "--frames": result.Frames = ParseInt("--frames", Value(), 1); break;
                case "--verbose": result.Verbose = true; break;
                case "--help" or "-h": result.Help = true; break;
                default: throw new FormatException($"unknown option {args[i]}");
            }
        }
        return result;
    }

    private static int ParseInt(string option, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min)
            throw new FormatException($"{option} needs a whole number{(min > 0 ? $" of at least {min}" : "")}, not \"{text}\"");
        return value;
    }
}
