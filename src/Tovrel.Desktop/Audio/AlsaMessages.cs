using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrel.Desktop;

/// <summary>Keeps the ALSA library quiet while the sound device is looked for: without a sound card it prints dozens of lines,
/// where the game's own single warning says all the player needs.</summary>
internal static unsafe partial class AlsaMessages
{
    /// <summary>Runs <paramref name="open"/> with ALSA's messages dropped, then gives ALSA its own printer back.</summary>
    public static void Hushed(Action open)
    {
        bool hushed = SetHandler(&Ignore);
        try
        {
            open();
        }
        finally
        {
            if (hushed) SetHandler(null);
        }
    }

    private static bool SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            _ = SetErrorHandler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // ALSA's printer also takes the message's arguments; a printer that prints nothing need not read them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
