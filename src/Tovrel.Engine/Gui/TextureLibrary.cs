namespace Tovrel.Engine;

/// <summary>The textures of the running game, by name; they outlive scene loads.</summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<string, Texture> byName = new(StringComparer.Ordinal);

    internal TextureLibrary()
    {
    }

    /// <summary>Adds <paramref name="texture"/>, in place of any texture of the same name (so a scene may make its textures each time it is built).</summary>
    public void Add(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        byName[texture.Name] = texture;
    }

    /// <summary>The texture named <paramref name="name"/>, or null.</summary>
    public Texture? Find(string name) => byName.GetValueOrDefault(name);
}
