namespace Tovrel.Engine;

/// <summary>Loading scenes of the current engine's catalog.</summary>
public static class Scenes
{
    /// <summary>The scene that is loaded now.</summary>
    public static SceneInfo Active => GameEngine.Current.ActiveScene;

    /// <summary>Loads the scene named <paramref name="name"/> at the end of this frame.</summary>
    public static void Load(string name) => GameEngine.Current.RequestSceneLoad(name);

    /// <summary>Loads the scene with build index <paramref name="index"/> at the end of this frame.</summary>
    public static void Load(int index) => GameEngine.Current.RequestSceneLoad(index);
}
