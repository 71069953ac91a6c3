using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The objects of the running scene: hierarchy, indexes, activation, hook lists, starts and destruction.</summary>
public sealed class SceneGraph
{
    private readonly GameEngine engine;
    private readonly List<SceneObject> roots = [];
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> byType = [];
    private readonly Dictionary<Type, Type[]> indexKeys = [];
    private readonly HookList updates = new(HookList.UpdateKind);
    private readonly HookList lateUpdates = new(HookList.LateUpdateKind);
    private readonly HookList physicsSteps = new(HookList.PhysicsKind);
    private readonly HookList guis = new(HookList.GuiKind);
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<object> destroyQueue = [];
    private readonly List<(double Due, object Target)> delayedDestroys = [];
    private readonly List<SceneObject> constructionRoots = [];
    private readonly Stack<List<SceneObject>> objectListPool = new();
    private int buildDepth;
    private int liveObjects;

    internal SceneGraph(GameEngine engine) => this.engine = engine;

    /// <summary>The objects at the top of the hierarchy, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The number of objects in the scene, active or not, not yet destroyed.</summary>
    public int ObjectCount => liveObjects;

    /// <summary>The number of behaviours that take an update every frame.</summary>
    public int UpdateCount => updates.Count;

    /// <summary>The first active object with this name; a path "a/b" continues by child names.</summary>
    public SceneObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        var first = slash < 0 ? name : name[..slash];
        if (!byName.TryGetValue(first, out var list)) return null;
        foreach (var o in list)
        {
            if (!o.ActiveInHierarchy) continue;
            if (slash < 0) return o;
            var found = o.Transform.Find(name[(slash + 1)..]);
            if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
        }
        return null;
    }

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Appends every active object with this tag to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        if (!byTag.TryGetValue(tag, out var list)) return;
        foreach (var o in list)
            if (o.ActiveInHierarchy) results.Add(o);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object.</summary>
    public T? FindFirst<T>() where T : class
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return null;
        foreach (var c in list)
            if (c.SceneObject.ActiveInHierarchy && !c.IsDestroyed) return (T)(object)c;
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on an active object to <paramref name="results"/>.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        if (!byType.TryGetValue(typeof(T), out var list)) return;
        foreach (var c in list)
            if (c.SceneObject.ActiveInHierarchy && !c.IsDestroyed) results.Add((T)(object)c);
    }

    /// <summary>Every component of type <typeparamref name="T"/>, active or not, not yet destroyed, in the order they were added.</summary>
    public IReadOnlyList<Component> AllOfType<T>() where T : class =>
        byType.TryGetValue(typeof(T), out var list) ? list : Array.Empty<Component>();

    /// <summary>Makes a copy of <paramref name="template"/>: built whole and inactive, placed, then activated; a build that throws is logged and its copy destroyed.</summary>
    public SceneObject Instantiate(Template template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        BeginBuild();
        try
        {
            var root = new SceneObject(template.Name, parent?.SceneObject);
            try
            {
                if (position is null)
                {
                    root.Transform.LocalPosition = template.Position;
                    root.Transform.LocalRotation = template.Rotation;
                }
                else
                {
                    root.Transform.Position = position.Value;
                    root.Transform.Rotation = rotation ?? Quaternion.Identity;
                }
                template.Build(root);
            }
            catch (Exception e)
            {
                // Nothing of a half-built copy was set up; it goes at once, and the caller gets a copy that no longer exists.
                constructionRoots.Remove(root);
                Discard(root);
                engine.ReportFailure($"The template \"{template.Name}\" failed to build, and its half-built copy was destroyed", e);
            }
            return root;
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>Marks an object and its subtree for removal at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => QueueDestroy(target, delay);

    /// <summary>Marks a component for removal at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(Component target, float delay = 0f) => QueueDestroy(target, delay);

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        var built = RentList();
        built.AddRange(constructionRoots);
        constructionRoots.Clear();
        foreach (var root in built) ClearConstruction(root);
        foreach (var root in built)
            if (!root.IsDestroyed) ActivateSubtree(root);
        ReturnList(built);
    }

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
        AddTo(byName, obj.Name, obj);
        AddTo(byTag, obj.Tag, obj);
        liveObjects++;
    }

    internal void Rename(SceneObject obj, string oldName, string newName)
    {
        RemoveFrom(byName, oldName, obj);
        AddTo(byName, newName, obj);
    }

    internal void Retag(SceneObject obj, string oldTag, string newTag)
    {
        RemoveFrom(byTag, oldTag, obj);
        AddTo(byTag, newTag, obj);
    }

    internal void Reparent(SceneObject obj, Transform? oldParent, Transform? newParent)
    {
        if (obj.IsDestroyed) throw new InvalidOperationException($"Scene object \"{obj.Name}\" has been destroyed and cannot be moved");
        if (newParent is not null) ThrowIfGone(newParent.SceneObject, obj, "moved");
        if (oldParent is null) roots.Remove(obj);
        else oldParent.ChildList.Remove(obj.Transform);
        if (newParent is null) roots.Add(obj);
        else newParent.ChildList.Add(obj.Transform);
        obj.Transform.SetParentLink(newParent);
        // What goes at the end of the frame follows the hierarchy: out from under a destroyed parent an object stays,
        // under one it goes.
        MarkPending(obj, newParent?.SceneObject.DestroyPending ?? false);
    }

    internal void ComponentAdded(Component component)
    {
        var obj = component.SceneObject;
        foreach (var key in KeysFor(component.GetType()))
        {
            if (!byType.TryGetValue(key, out var list)) byType[key] = list = [];
            list.Add(component);
        }
        if (component is not Behaviour b) return;
        b.AttachHooks();
        if (!obj.UnderConstruction && obj.ActiveInHierarchy) Activate(b);
    }

    internal void EnabledChanged(Behaviour b)
    {
        var obj = b.SceneObject;
        if (obj.UnderConstruction || obj.IsDestroyed || obj.Ending) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b, stopWork: false);
    }

    /// <summary>Brings the active flags of <paramref name="obj"/>'s subtree up to date and runs the enable or disable hooks that follow.</summary>
    internal void RefreshActivity(SceneObject obj)
    {
        var changed = RentList();
        bool parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        CollectActivityChanges(obj, parentActive, changed);
        foreach (var o in changed) o.ActiveInHierarchy = !o.ActiveInHierarchy;
        foreach (var o in changed)
        {
            if (o.UnderConstruction || o.IsDestroyed || o.Ending) continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b) continue;
                if (o.ActiveInHierarchy) Activate(b);
                else Deactivate(b, stopWork: true);
            }
        }
        ReturnList(changed);
    }

    internal void RunPhysicsHooks() => RunHooks(physicsSteps, Hook.PhysicsStep);

    internal void RunUpdates() => RunHooks(updates, Hook.Update);

    internal void RunLateUpdates() => RunHooks(lateUpdates, Hook.LateUpdate);

    internal void RunGuiHooks() => RunHooks(guis, Hook.OnGui);

    internal void RunPendingStarts()
    {
        int count = pendingStarts.Count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            var b = pendingStarts[i];
            b.StartPending = false;
            if (!b.Live || b.Started) continue;
            b.Started = true;
            Call(b, Hook.Start);
            if (b.Live) JoinHookLists(b);
        }
        pendingStarts.RemoveRange(0, count);
    }

    internal void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            double now = engine.GameClock.PreciseTime;
            for (int i = 0; i < delayedDestroys.Count; i++)
            {
                if (delayedDestroys[i].Due > now) continue;
                QueueDestroy(delayedDestroys[i].Target, 0f);
                delayedDestroys.RemoveAt(i--);
            }
        }
        // OnDestroy may destroy more; those go in the same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            if (destroyQueue[i] is SceneObject o) DestroyObjectNow(o);
            else DestroyComponentNow((Component)destroyQueue[i]);
        }
        destroyQueue.Clear();
        updates.Compact();
        lateUpdates.Compact();
        physicsSteps.Compact();
        guis.Compact();
    }

    internal void DestroyAll()
    {
        // Objects created by OnDestroy during an unload go too; the bound stops a scene that recreates itself forever.
        for (int pass = 0; pass < 8 && roots.Count > 0; pass++)
        {
            foreach (var root in roots) QueueDestroy(root, 0f);
            ProcessDestroys();
        }
        delayedDestroys.Clear();
        pendingStarts.Clear();
        if (roots.Count == 0) return;
        engine.EngineLog.Error($"{liveObjects} objects were still being created while the scene was unloaded; they were removed without their destroy hooks");
        while (roots.Count > 0) Discard(roots[^1]);
        ProcessDestroys();
    }

    private void RunHooks(HookList list, Hook hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is not null) Call(b, hook);
        }
        list.Compact();
    }

    private void Activate(Behaviour b)
    {
        var obj = b.SceneObject;
        if (b.IsDestroyed || obj.UnderConstruction || obj.Ending || !obj.ActiveInHierarchy) return;
        if (!b.SetUpDone)
        {
            b.SetUpDone = true;
            Call(b, Hook.SetUp);
        }
        if (!b.Enabled || b.Live || b.IsDestroyed || !obj.ActiveInHierarchy) return;
        b.Live = true;
        if (b.Started) JoinHookLists(b);
        else if (!b.StartPending)
        {
            b.StartPending = true;
            pendingStarts.Add(b);
        }
        Call(b, Hook.OnEnable);
    }

    private void Deactivate(Behaviour b, bool stopWork)
    {
        if (b.Live)
        {
            b.Live = false;
            LeaveHookLists(b);
            Call(b, Hook.OnDisable);
        }
        if (stopWork) b.StopWork();
    }

    private void JoinHookLists(Behaviour b)
    {
        if (b.Hooks.Has(Hook.Update)) updates.Add(b);
        if (b.Hooks.Has(Hook.LateUpdate)) lateUpdates.Add(b);
        if (b.Hooks.Has(Hook.PhysicsStep)) physicsSteps.Add(b);
        if (b.Hooks.Has(Hook.OnGui)) guis.Add(b);
    }

    private void LeaveHookLists(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        physicsSteps.Remove(b);
        guis.Remove(b);
    }

    private void Call(Behaviour b, Hook hook)
    {
        if (!b.Hooks.Has(hook)) return;
        try
        {
            b.RunHook(hook);
        }
        catch (Exception e)
        {
            engine.ReportException(b, hook.ToString(), e);
        }
    }

    /// <summary>Calls a physics event hook on every live behaviour of <paramref name="obj"/> that overrides it, through the guarded path.</summary>
    internal void CallOn(SceneObject obj, Hook hook, in Contact contact, Collider? other)
    {
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            // A component enabled within this step has not started yet and hears nothing until it has.
            if (components[i] is not Behaviour b || !b.Live || !b.Started || !b.Hooks.Has(hook)) continue;
            try
            {
                b.RunHook(hook, contact, other);
            }
            catch (Exception e)
            {
                engine.ReportException(b, hook.ToString(), e);
            }
        }
    }

    private void ActivateSubtree(SceneObject root)
    {
        var order = RentList();
        CollectSubtree(root, order);
        foreach (var o in order)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) Activate(b);
        }
        ReturnList(order);
    }

    private void QueueDestroy(object target, float delay)
    {
        if (!target.Exists()) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((engine.GameClock.PreciseTime + delay, target));
            return;
        }
        switch (target)
        {
            case SceneObject o when !o.DestroyRequested:
                o.DestroyRequested = true;
                MarkPending(o, o.Transform.Parent?.SceneObject.DestroyPending ?? false);
                destroyQueue.Add(o);
                break;
            case Component c when !c.DestroyPending:
                c.DestroyPending = true;
                destroyQueue.Add(c);
                break;
        }
    }

    private static void MarkPending(SceneObject o, bool parentPending)
    {
        bool pending = parentPending || o.DestroyRequested;
        if (pending == o.DestroyPending) return;
        o.DestroyPending = pending;
        foreach (var child in o.Transform.ChildList) MarkPending(child.SceneObject, pending);
    }

    private void DestroyObjectNow(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.Ending) return;
        var ended = RentList();
        EndTree(obj, ended);
        // The hooks may have moved objects about. Whatever stands under an ended object now ends too (one moved out before
        // its turn has left and stays); whatever has ended goes, wherever it stands.
        for (bool more = true; more;)
        {
            more = false;
            for (int i = 0; i < ended.Count; i++)
            {
                var children = ended[i].Transform.ChildList;
                for (int j = 0; j < children.Count; j++)
                {
                    if (children[j].SceneObject.Ending) continue;
                    EndTree(children[j].SceneObject, ended);
                    more = true;
                }
            }
        }
        foreach (var o in ended)
            if (o.Transform.Parent is not { SceneObject.Ending: true }) Detach(o);
        foreach (var o in ended) Unregister(o);
        ReturnList(ended);
    }

    /// <summary>Ends the behaviours of <paramref name="o"/> and of what stands below it, depth first, in creation order.</summary>
    private void EndTree(SceneObject o, List<SceneObject> ended)
    {
        o.Ending = true;
        ended.Add(o);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsDestroyed) EndBehaviour(b);
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].SceneObject.Ending) EndTree(children[i].SceneObject, ended);
    }

    /// <summary>Removes an object and its subtree at once without their hooks: what an unload could not end.</summary>
    private void Discard(SceneObject root)
    {
        var order = RentList();
        CollectSubtree(root, order);
        foreach (var o in order)
        {
            o.Ending = true;
            foreach (var c in o.Components)
            {
                if (c is not Behaviour b) continue;
                if (b.Live) LeaveHookLists(b);
                b.Live = false;
                b.StopWork();
            }
        }
        Detach(root);
        foreach (var o in order) Unregister(o);
        ReturnList(order);
    }

    private void Detach(SceneObject o)
    {
        var parent = o.Transform.Parent;
        if (parent is null) roots.Remove(o);
        else parent.ChildList.Remove(o.Transform);
    }

    private static void ThrowIfGone(SceneObject parent, SceneObject obj, string verb)
    {
        if (parent.IsDestroyed) throw new InvalidOperationException($"\"{obj.Name}\" cannot be {verb} under the destroyed object \"{parent.Name}\"");
        if (parent.Ending) throw new InvalidOperationException($"\"{obj.Name}\" cannot be {verb} under \"{parent.Name}\", which is being destroyed");
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b) EndBehaviour(b);
        RemoveFromTypeIndex(c);
        c.SceneObject.RemoveComponent(c);
        c.IsDestroyed = true;
    }

    private void EndBehaviour(Behaviour b)
    {
        Deactivate(b, stopWork: true);
        if (b.SetUpDone) Call(b, Hook.OnDestroy);
        // OnDestroy may have started work of its own; it ends with the component.
        b.StopWork();
    }

    private void Unregister(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed) continue;
            RemoveFromTypeIndex(c);
            c.IsDestroyed = true;
        }
        RemoveFrom(byName, o.Name, o);
        RemoveFrom(byTag, o.Tag, o);
        o.IsDestroyed = true;
        o.ActiveInHierarchy = false;
        liveObjects--;
    }

    private void RemoveFromTypeIndex(Component c)
    {
        foreach (var key in KeysFor(c.GetType()))
            if (byType.TryGetValue(key, out var list)) list.Remove(c);
    }

    private Type[] KeysFor(Type type)
    {
        if (indexKeys.TryGetValue(type, out var keys)) return keys;
        var found = new List<Type>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType) found.Add(t);
        found.AddRange(type.GetInterfaces());
        return indexKeys[type] = [.. found];
    }

    private static void CollectActivityChanges(SceneObject o, bool parentActive, List<SceneObject> changed)
    {
        // Where an object keeps its state, so does everything below it.
        bool active = parentActive && o.ActiveSelf;
        if (active == o.ActiveInHierarchy) return;
        changed.Add(o);
        foreach (var child in o.Transform.ChildList) CollectActivityChanges(child.SceneObject, active, changed);
    }

    private static void CollectSubtree(SceneObject o, List<SceneObject> order)
    {
        order.Add(o);
        foreach (var child in o.Transform.ChildList) CollectSubtree(child.SceneObject, order);
    }

    private void ClearConstruction(SceneObject o)
    {
        if (!o.UnderConstruction) return;
        o.UnderConstruction = false;
        foreach (var child in o.Transform.ChildList) ClearConstruction(child.SceneObject);
    }

    private List<SceneObject> RentList() => objectListPool.Count > 0 ? objectListPool.Pop() : [];

    private void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        objectListPool.Push(list);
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
