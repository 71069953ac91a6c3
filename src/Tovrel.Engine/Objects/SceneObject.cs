namespace Tovrel.Engine;

/// <summary>A node of the scene: a name, a tag, a layer, a transform and a list of components.</summary>
public sealed class SceneObject
{
    /// <summary>The tag every object carries until it is given another.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private string name;
    private string tag = Untagged;
    private int layer;

    /// <summary>Creates an object in the current engine's scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject(string name = "SceneObject", SceneObject? parent = null, Transform? transform = null)
    {
        Engine = GameEngine.Current;
        this.name = name;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        Engine.SceneGraph.Register(this, parent);
    }

    /// <summary>The engine this object lives in.</summary>
    public GameEngine Engine { get; }

    /// <summary>The object's transform (a <c>UiRect</c> for UI objects).</summary>
    public Transform Transform { get; }

    /// <summary>The object's name; look-ups by name see the new name at once.</summary>
    public string Name
    {
        get => name;
        set
        {
            if (name == value) return;
            Engine.SceneGraph.Rename(this, name, value);
            name = value;
        }
    }

    /// <summary>The object's tag, <see cref="Untagged"/> by default.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            value ??= Untagged;
            if (tag == value) return;
            Engine.SceneGraph.Retag(this, tag, value);
            tag = value;
        }
    }

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), $"Layer {value} of \"{name}\" is outside 0..31");
            layer = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; internal set; } = true;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once the object has been removed from the scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <see cref="Scene.Destroy(SceneObject, float)"/> was called on this object itself and it is not yet gone.</summary>
    internal bool DestroyRequested { get; set; }

    /// <summary>True when this object goes at the end of this frame: it or an ancestor was destroyed.</summary>
    internal bool DestroyPending { get; set; }

    /// <summary>True from the moment its components' destroy hooks begin: nothing of it is set up, enabled or created under it again.</summary>
    internal bool Ending { get; set; }

    internal bool UnderConstruction { get; set; }

    /// <summary>How many times this object has been handed out again as a reused copy; work queued for an earlier life (a delayed
    /// destroy) is dropped.</summary>
    internal int Incarnation { get; private set; }

    /// <summary>On the root of a copy of a reusable template: the template, and what the copy was when built.</summary>
    internal Template? BuiltFrom { get; set; }

    internal BuiltState? Built { get; set; }

    internal List<Component> Components => components;

    /// <summary>Sets the object's own active flag; components below get their enable or disable hooks.</summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (ActiveSelf == value) return;
        ActiveSelf = value;
        Engine.SceneGraph.RefreshActivity(this);
    }

    /// <summary>True when the object's tag equals <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => tag == value;

    /// <summary>Adds a component of type <typeparamref name="T"/>; on an active object its set-up and enable run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var component = new T();
        component.Attach(this);
        components.Add(component);
        Engine.SceneGraph.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object, in the order they were added.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object and below it to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        // By index: a foreach over the read-only view would allocate its enumerator.
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the method <paramref name="method"/> on every component of this object, enabled or not; no receiver is required.</summary>
    public void SendNotification(string method, object? argument = null) =>
        Engine.Notifications.Send(this, method, argument);

    /// <summary>Calls the method <paramref name="method"/> on every component of this object and of each ancestor.</summary>
    public void SendNotificationUpwards(string method, object? argument = null)
    {
        for (var t = Transform; t is not null; t = t.Parent)
            Engine.Notifications.Send(t.SceneObject, method, argument);
    }

    /// <inheritdoc />
    public override string ToString() => name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Brings an object of a reused copy back, as built, not yet registered: it goes into the scene like a new one.</summary>
    internal void Revive(string builtName, string builtTag, int builtLayer, bool activeSelf)
    {
        name = builtName;
        tag = builtTag;
        layer = builtLayer;
        ActiveSelf = activeSelf;
        IsDestroyed = false;
        DestroyRequested = false;
        DestroyPending = false;
        Ending = false;
        Incarnation++;
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Scene object \"{name}\" has been destroyed and cannot be used");
    }
}
