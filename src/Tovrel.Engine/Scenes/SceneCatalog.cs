namespace Tovrel.Engine;

/// <summary>A scene of the catalog: its build index and name.</summary>
public readonly record struct SceneInfo(int Index, string Name);

/// <summary>The scenes the game can load, by build index (the order they were added) and by name.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action Build)> scenes = [];

    /// <summary>The number of scenes.</summary>
    public int Count => scenes.Count;

    /// <summary>Adds a scene whose objects <paramref name="build"/> creates; returns its build index.</summary>
    public int Add(string name, Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"The scene catalog already has a scene named \"{name}\"");
        scenes.Add((name, build));
        return scenes.Count - 1;
    }

    /// <summary>The build index of the scene named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    /// <summary>The name of the scene with build index <paramref name="index"/>.</summary>
    public string NameOf(int index) => scenes[index].Name;

    internal Action BuildOf(int index) => scenes[index].Build;
}
