/*
 * Takes write access away from a path and gives it back on Dispose, for tests that need a write to
 * fail. Make clears the write bits, tries a real write, and turns to chattr only if that still
 * succeeds. The handle must be disposed, or the path stays read-only after the test.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tovrel.Engine.Tests;

/// <summary>Makes a file or folder read-only for the life of the handle: by its mode, or, where that does not bind (as root),
/// by the file system's immutable flag.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;
    private bool immutable;

    private ReadOnlyPath(string path)
    {
        this.path = path;
        // Read before Make changes anything, as Dispose restores this mode.
        mode = File.GetUnixFileMode(path);
    }

    public static ReadOnlyPath Make(string path)
    {
        var handle = new ReadOnlyPath(path);
        File.SetUnixFileMode(path, handle.mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (CanWrite(path))
        {
            handle.immutable = true;
            Chattr("+i", path);
        }
        if (CanWrite(path))
        {
            // Undoes both changes first, because the caller gets no handle to dispose.
            handle.Dispose();
            throw new InvalidOperationException($"{path} cannot be made read-only on this machine");
        }
        return handle;
    }

    public void Dispose()
    {
        // The flag must go first: an immutable file refuses a change of mode.
        if (immutable) Chattr("-i", path);
        immutable = false;
        File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// Tries the write instead of reading the mode bits, which do not bind root. A folder is tested
    /// by creating and deleting a file in it, a file by opening it without truncating.
    /// </summary>
    private static bool CanWrite(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                var probe = Path.Combine(path, ".probe");
                File.WriteAllText(probe, "");
                File.Delete(probe);
            }
            else
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
            }
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void Chattr(string flag, string path)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
        // Waits so that the flag is in place, or gone, before the caller's next step.
        process.WaitForExit();
    }
}
