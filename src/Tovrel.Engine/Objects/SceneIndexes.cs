/*
 * Answers scene look-ups from dictionaries of lists, so a query walks only the objects or
 * components filed under its key. SceneGraph files each object by name and tag and each component
 * by type, and passes on renames and retags. Lists keep the order of adding, which decides what
 * "first" means. Activity is not indexed but tested during each look-up, so switching an object on
 * or off needs no change here.
 */
namespace Tovrel.Engine;

/// <summary>The scene's look-up indexes: objects by name and by tag, components by type and by each base type and interface.</summary>
/// <remarks>Look-ups see active objects only, except <see cref="AllOfType{T}"/>, which sees every component not yet destroyed.</remarks>
internal sealed class SceneIndexes
{
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> byType = [];
    private readonly Dictionary<Type, Type[]> indexKeys = [];

    public SceneObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        var first = slash < 0 ? name : name[..slash];
        if (!byName.TryGetValue(first, out var list)) return null;
        foreach (var o in list)
        {
            if (!o.ActiveInHierarchy) continue;
            if (slash < 0) return o;
            // For "a/b/c" this asks an object named "a" for "b/c"; if that path is missing or ends
            // at an inactive object, the next active "a" is tried.
            var found = o.Transform.Find(name[(slash + 1)..]);
            if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        if (!byTag.TryGetValue(tag, out var list)) return;
        foreach (var o in list)
            if (o.ActiveInHierarchy) results.Add(o);
    }

    public T? FindFirst<T>() where T : class
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return null;
        // An entry can be marked destroyed while still listed, hence the second test. The cast
        // holds because KeysFor files a component only under types it has.
        foreach (var c in list)
            if (c.SceneObject.ActiveInHierarchy && !c.IsDestroyed) return (T)(object)c;
        return null;
    }

    public void FindAll<T>(List<T> results) where T : class
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return;
        foreach (var c in list)
            if (c.SceneObject.ActiveInHierarchy && !c.IsDestroyed) results.Add((T)(object)c);
    }

    /// <summary>
    /// Hands out the live list, not a copy: adding or removing a component of this type during a
    /// foreach over it makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<Component> AllOfType<T>() where T : class =>
        byType.TryGetValue(typeof(T), out var list) ? list : Array.Empty<Component>();

    public void Add(SceneObject obj)
    {
        AddTo(byName, obj.Name, obj);
        AddTo(byTag, obj.Tag, obj);
    }

    public void Remove(SceneObject obj)
    {
        // The keys are read from the object now, so its name and tag must still be those it was
        // filed under.
        RemoveFrom(byName, obj.Name, obj);
        RemoveFrom(byTag, obj.Tag, obj);
    }

    /// <summary>
    /// The object goes to the end of the new name's list, behind those already there.
    /// </summary>
    public void Rename(SceneObject obj, string oldName, string newName)
    {
        RemoveFrom(byName, oldName, obj);
        AddTo(byName, newName, obj);
    }

    public void Retag(SceneObject obj, string oldTag, string newTag)
    {
        RemoveFrom(byTag, oldTag, obj);
        AddTo(byTag, newTag, obj);
    }

    public void Add(Component component)
    {
        foreach (var key in KeysFor(component.GetType()))
        {
            if (!byType.TryGetValue(key, out var list)) byType[key] = list = [];
            list.Add(component);
        }
    }

    public void Remove(Component component)
    {
        foreach (var key in KeysFor(component.GetType()))
            if (byType.TryGetValue(key, out var list)) list.Remove(component);
    }

    private Type[] KeysFor(Type type)
    {
        if (indexKeys.TryGetValue(type, out var keys)) return keys;
        var found = new List<Type>();
        // Stops below Component and Behaviour, so asking for either finds nothing. A Door :
        // Behaviour with interface IUsable gets the keys Door and IUsable.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType) found.Add(t);
        found.AddRange(type.GetInterfaces());
        return indexKeys[type] = [.. found];
    }

    private static void AddTo(Dictionary<string, List<SceneObject>> index, string key, SceneObject obj)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = [];
        list.Add(obj);
    }

    private static void RemoveFrom(Dictionary<string, List<SceneObject>> index, string key, SceneObject obj)
    {
        if (index.TryGetValue(key, out var list)) list.Remove(obj);
    }
}
