using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Look-ups, copies and destruction in the current engine's scene.</summary>
public static class Scene
{
    private static SceneGraph Graph => GameEngine.Current.SceneGraph;

    /// <summary>The first active object with this name; "a/b" continues by child names.</summary>
    public static SceneObject? Find(string name) => Graph.Find(name);

    /// <summary>The first active object with this tag.</summary>
    public static SceneObject? FindWithTag(string tag) => Graph.FindWithTag(tag);

    /// <summary>Every active object with this tag, in a new list.</summary>
    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        Graph.FindAllWithTag(tag, results);
        return results;
    }

    /// <summary>Appends every active object with this tag to <paramref name="results"/>.</summary>
    public static void FindAllWithTag(string tag, List<SceneObject> results) => Graph.FindAllWithTag(tag, results);

    /// <summary>The first component of type <typeparamref name="T"/> on an active object.</summary>
    public static T? FindFirst<T>() where T : class => Graph.FindFirst<T>();

    /// <summary>Every component of type <typeparamref name="T"/> on an active object, in a new list.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        Graph.FindAll(results);
        return results;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on an active object to <paramref name="results"/>.</summary>
    public static void FindAll<T>(List<T> results) where T : class => Graph.FindAll(results);

    /// <summary>A copy of <paramref name="template"/> at the template's own position and rotation.</summary>
    public static SceneObject Instantiate(Template template) => Graph.Instantiate(template, null, null, null);

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, at the template's own local pose.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent) => Graph.Instantiate(template, parent, null, null);

    /// <summary>A copy of <paramref name="template"/> at a world position and rotation, under <paramref name="parent"/> when given.</summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Graph.Instantiate(template, parent, position, rotation);

    /// <summary>Removes an object and its subtree at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject target, float delay = 0f) => Graph.Destroy(target, delay);

    /// <summary>Removes a component at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(Component target, float delay = 0f) => Graph.Destroy(target, delay);
}
