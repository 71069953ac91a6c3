namespace Tovrel.Engine;

/// <summary>The current engine's named textures.</summary>
public static class Textures
{
    /// <summary>Adds a texture, in place of any of the same name.</summary>
    public static void Add(Texture texture) => GameEngine.Current.GuiModule.Textures.Add(texture);

    /// <summary>The texture named <paramref name="name"/>, or null.</summary>
    public static Texture? Find(string name) => GameEngine.Current.GuiModule.Textures.Find(name);
}
