using System.Runtime.InteropServices;

namespace Tovrel.Desktop;

/// <summary>Asks Mesa to run the GL driver on a thread of its own, so that our frame and the driver's work overlap.</summary>
/// <remarks>On the software renderer the driver's work is most of a frame; overlapping it with ours took 2 to 2.5 ms off the
/// render test's frame. Mesa reads the setting when the window's GL context is made; values the player set are
/// kept. Other drivers ignore both.</remarks>
internal static partial class GlThreading
{
    public static void Request()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Environment.GetEnvironmentVariable("mesa_glthread") is not null) return;
        _ = SetEnv("mesa_glthread", "true", 0);
        // Without this Mesa prints a line at every start to say that the setting came from the environment.
        _ = SetEnv("MESA_DEBUG", "silent", 0);
    }

    /// <summary>Hands the commands queued so far to the driver without waiting for them: the driver's thread works on them while
    /// this one goes on. Without it they wait in the queue until the next call that needs an answer, or the next frame shown.</summary>
    public static void Flush()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            GlFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library by that name the commands go at the next frame, as they would anyway.
        }
    }

    // GL's own entry point, which dispatches to the current context as raylib's loaded pointers do.
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    // The process environment that native libraries read; .NET's own setter changes only its managed copy.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
