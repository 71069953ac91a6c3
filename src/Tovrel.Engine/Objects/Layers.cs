namespace Tovrel.Engine;

/// <summary>The current engine's layer names.</summary>
public static class Layers
{
    /// <summary>Names layer <paramref name="index"/>.</summary>
    public static void Define(int index, string name) => GameEngine.Current.LayerNames.Define(index, name);

    /// <summary>The index of the layer named <paramref name="name"/>, or -1.</summary>
    public static int NameToLayer(string name) => GameEngine.Current.LayerNames.NameToLayer(name);

    /// <summary>The name of layer <paramref name="index"/>, or the empty string.</summary>
    public static string LayerToName(int index) => GameEngine.Current.LayerNames.LayerToName(index);

    /// <summary>The mask with the bits of the named layers.</summary>
    public static int GetMask(params string[] layerNames) => GameEngine.Current.LayerNames.GetMask(layerNames);
}
