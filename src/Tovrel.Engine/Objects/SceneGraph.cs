namespace Tovrel.Engine;

/// <summary>The objects of the running scene: hierarchy, indexes, activation, hook lists, starts and destruction.</summary>
/// <remarks>In parts: the hierarchy and look-ups here (the indexes in <see cref="SceneIndexes"/>), copies of templates in
/// SceneGraph.Instantiation, enabling, hook lists and starts in SceneGraph.Activation, and the end of objects in
/// SceneGraph.Destruction.</remarks>
public sealed partial class SceneGraph
{
    private readonly GameEngine engine;
    private readonly SceneIndexes indexes = new();
    private readonly List<SceneObject> roots = [];
    private readonly Stack<List<SceneObject>> objectListPool = new();
    private int liveObjects;

    internal SceneGraph(GameEngine engine) => this.engine = engine;

    /// <summary>The objects at the top of the hierarchy, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The number of objects in the scene, active or not, not yet destroyed.</summary>
    public int ObjectCount => liveObjects;

    /// <summary>The copies of templates made since the engine started, built anew or handed out again.</summary>
    public long CopiesMade { get; private set; }

    /// <summary>Counts the changes that may give a collider another rigid body: an object moved under another parent, a body
    /// added to a built object or removed from one. Colliders keep the body they found until it changes.</summary>
    internal int BodyLinks { get; private set; }

    /// <summary>The number of behaviours that take an update every frame.</summary>
    public int UpdateCount => updates.Count;

    /// <summary>The first active object with this name; a path "a/b" continues by child names.</summary>
    public SceneObject? Find(string name) => indexes.Find(name);

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag) => indexes.FindWithTag(tag);

    /// <summary>Appends every active object with this tag to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results) => indexes.FindAllWithTag(tag, results);

    /// <summary>The first component of type <typeparamref name="T"/> on an active object.</summary>
    public T? FindFirst<T>() where T : class => indexes.FindFirst<T>();

    /// <summary>Appends every component of type <typeparamref name="T"/> on an active object to <paramref name="results"/>.</summary>
    public void FindAll<T>(List<T> results) where T : class => indexes.FindAll(results);

    /// <summary>Every component of type <typeparamref name="T"/>, active or not, not yet destroyed, in the order they were added.</summary>
    public IReadOnlyList<Component> AllOfType<T>() where T : class => indexes.AllOfType<T>();

    internal void Register(SceneObject obj, SceneObject? parent)
    {
        obj.UnderConstruction = buildDepth > 0;
        if (parent is null)
        {
            roots.Add(obj);
            obj.ActiveInHierarchy = true;
        }
        else
        {
            ThrowIfGone(parent, obj, "created");
            parent.Transform.ChildList.Add(obj.Transform);
            obj.Transform.SetParentLink(parent.Transform);
            obj.ActiveInHierarchy = parent.ActiveInHierarchy;
            obj.DestroyPending = parent.DestroyPending;
        }
        if (obj.UnderConstruction && (parent is null || !parent.UnderConstruction)) constructionRoots.Add(obj);
        indexes.Add(obj);
        liveObjects++;
    }

    internal void Rename(SceneObject obj, string oldName, string newName) => indexes.Rename(obj, oldName, newName);

    internal void Retag(SceneObject obj, string oldTag, string newTag) => indexes.Retag(obj, oldTag, newTag);

    internal void Reparent(SceneObject obj, Transform? oldParent, Transform? newParent)
    {
        if (obj.IsDestroyed) throw new InvalidOperationException($"Scene object \"{obj.Name}\" has been destroyed and cannot be moved");
        if (newParent is not null) ThrowIfGone(newParent.SceneObject, obj, "moved");
        if (oldParent is null) roots.Remove(obj);
        else oldParent.ChildList.Remove(obj.Transform);
        if (newParent is null) roots.Add(obj);
        else newParent.ChildList.Add(obj.Transform);
        obj.Transform.SetParentLink(newParent);
        BodyLinks++;
        // What goes at the end of the frame follows the hierarchy: out from under a destroyed parent an object stays,
        // under one it goes.
        MarkPending(obj, newParent?.SceneObject.DestroyPending ?? false);
    }

    internal void ComponentAdded(Component component)
    {
        var obj = component.SceneObject;
        indexes.Add(component);
        if (component is Rigidbody && !obj.UnderConstruction) BodyLinks++;
        if (component is not Behaviour b) return;
        b.AttachHooks();
        if (!obj.UnderConstruction && obj.ActiveInHierarchy) Activate(b);
    }

    private static void CollectSubtree(SceneObject o, List<SceneObject> order)
    {
        order.Add(o);
        foreach (var child in o.Transform.ChildList) CollectSubtree(child.SceneObject, order);
    }

    private List<SceneObject> RentList() => objectListPool.Count > 0 ? objectListPool.Pop() : [];

    /// <summary>
    /// The caller must not use the list afterwards; clearing it also keeps the pool from holding on
    /// to destroyed objects.
    /// </summary>
    private void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        objectListPool.Push(list);
    }
}
