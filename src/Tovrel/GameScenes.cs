using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.RenderTest;

namespace Tovrel;

/// <summary>The scenes the executable can open, in build order.</summary>
internal static class GameScenes
{
    /// <summary>The scene the executable opens unless told otherwise.</summary>
    public const string First = StartScene.Name;

    public static void Register(SceneCatalog catalog)
    {
        // The title menu loads the game by its build index, 1, and the game goes back to the title by index 0; the scenes after
        // them are opened by name only.
        catalog.Add(StartScene.Name, StartScene.Build);
        catalog.Add(GameScene.Name, GameScene.Build);
        catalog.Add(RenderTestScene.Name, RenderTestScene.Build);
        catalog.Add(HandednessScene.Name, HandednessScene.Build);
        catalog.Add(RangeScene.Name, RangeScene.Build);
        catalog.Add(Gallery.GalleryScene.Name, Gallery.GalleryScene.Build);
        catalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
    }

    /// <summary>A catalog of the scenes alone, to check a name against before an engine is made.</summary>
    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        Register(catalog);
        return catalog;
    }

    /// <summary>The catalog's own name of the scene called <paramref name="name"/> in any letter case, or null when there is none.</summary>
    public static string? Named(SceneCatalog catalog, string name) =>
        Enumerable.Range(0, catalog.Count).Select(catalog.NameOf).FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The names, for an error that lists them.</summary>
    public static string Names(SceneCatalog catalog) =>
        string.Join(", ", Enumerable.Range(0, catalog.Count).Select(catalog.NameOf));
}
