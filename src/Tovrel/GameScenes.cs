using Tovrel.Engine;
using Tovrel.RenderTest;

namespace Tovrel;

/// <summary>The scenes the executable can open, in build order; the first is the one it opens by default.</summary>
internal static class GameScenes
{
    public static void Register(SceneCatalog catalog)
    {
        // The game's own scenes go first ("Start" at build index 0, "Game" at 1); the test scenes follow them.
        catalog.Add(RenderTestScene.Name, RenderTestScene.Build);
        catalog.Add(HandednessScene.Name, HandednessScene.Build);
    }

    /// <summary>The names, for an error that lists them.</summary>
    public static string Names(SceneCatalog catalog) =>
        string.Join(", ", Enumerable.Range(0, catalog.Count).Select(catalog.NameOf));
}
