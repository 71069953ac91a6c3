namespace Tovrel.Engine;

/// <summary>The textures of the running game, by name; they outlive scene loads.</summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<string, Texture> byName = new(StringComparer.Ordinal);

    internal TextureLibrary()
    {
    }

    /// <summary>Adds <paramref name="texture"/>; a second texture of the same name is a mistake and throws.</summary>
    public void Add(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!byName.TryAdd(texture.Name, texture)) throw new ArgumentException($"There is already a texture named \"{texture.Name}\"", nameof(texture));
    }

    /// <summary>The texture named <paramref name="name"/>, or null.</summary>
    public Texture? Find(string name) => byName.GetValueOrDefault(name);
}
