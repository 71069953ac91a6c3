using System.Runtime;
using Tovrel.Engine;

namespace Tovrel;

/// <summary>Keeps, in the data folder, the list of methods a windowed start had to compile, and has the next start compile them
/// ahead on a spare core.</summary>
/// <remarks>The build compiles ahead only what it can: the framework's collections made for our own types (lists of keys, sets of
/// matrices, sorts of transforms) are left to the start, which compiled 60-80 of them in each of the first two frames, 15-20 ms
/// on the main thread. With the list kept from the last run they are ready before they are called. A list that does not match the
/// build is ignored by the runtime and written anew.</remarks>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(CommandLine options)
    {
        try
        {
            var folder = DataFolder.Resolve(options.DataDir);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Without the list the start compiles as it goes; the engine reports a data folder it cannot use.
        }
    }
}
