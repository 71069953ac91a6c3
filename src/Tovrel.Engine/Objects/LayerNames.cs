namespace Tovrel.Engine;

/// <summary>The names of the 32 layers of one engine.</summary>
public sealed class LayerNames
{
    private readonly string[] names = new string[32];

    internal LayerNames()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    /// <summary>Names layer <paramref name="index"/>.</summary>
    public void Define(int index, string name)
    {
        if ((uint)index > 31) throw new ArgumentOutOfRangeException(nameof(index), $"Layer {index} (\"{name}\") is outside 0..31");
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != index) throw new InvalidOperationException($"The layer name \"{name}\" is already layer {existing}");
        names[index] = name;
    }

    /// <summary>The index of the layer named <paramref name="name"/>, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The name of layer <paramref name="index"/>, or the empty string.</summary>
    public string LayerToName(int index) => (uint)index <= 31 ? names[index] ?? "" : "";

    /// <summary>The mask with the bits of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
