using System.Diagnostics;

namespace Tovrel.Desktop;

/// <summary>Finds the TrueType files of the game's typeface, DejaVu Sans, on this system.</summary>
internal static class FontFinder
{
    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu-sans-fonts",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/local/share/fonts",
    ];

    /// <summary>The path of the regular or bold face, or null when the system has neither it nor a fontconfig substitute.</summary>
    public static string? Find(bool bold) => Find(bold, File.Exists, AskFontconfig);

    /// <summary>Looks in the usual folders first (no process to start), then asks fontconfig; only TrueType and OpenType files serve.</summary>
    internal static string? Find(bool bold, Func<string, bool> exists, Func<string, string?> fontconfig)
    {
        var file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, file);
            if (exists(path)) return path;
        }
        var found = fontconfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
        return found is not null && IsOutlineFont(found) && exists(found) ? found : null;
    }

    private static bool IsOutlineFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(2000) && process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
