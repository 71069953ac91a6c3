namespace Tovrel.Engine;

/// <summary>Destruction at the end of the frame or after a delay, and the unload of a whole scene.</summary>
public sealed partial class SceneGraph
{
    private readonly List<object> destroyQueue = [];
    private readonly List<(double Due, object Target, int Incarnation)> delayedDestroys = [];

    /// <summary>Marks an object for removal, with what stands under it then, at the end of the frame or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => QueueDestroy(target, delay);

    /// <summary>Marks a component for removal at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(Component target, float delay = 0f) => QueueDestroy(target, delay);

    internal void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            double now = engine.GameClock.PreciseTime;
            for (int i = 0; i < delayedDestroys.Count; i++)
            {
                var (due, target, incarnation) = delayedDestroys[i];
                if (due > now) continue;
                // A copy destroyed meanwhile and handed out again is another copy now.
                if (IncarnationOf(target) == incarnation) QueueDestroy(target, 0f);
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
        reusable.Clear();
        keptCopies = 0;
        if (roots.Count == 0) return;
        engine.EngineLog.Error($"{liveObjects} objects were still being created while the scene was unloaded; they were removed without their destroy hooks");
        while (roots.Count > 0) Discard(roots[^1]);
        ProcessDestroys();
    }

    private void QueueDestroy(object target, float delay)
    {
        if (!target.Exists()) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((engine.GameClock.PreciseTime + delay, target, IncarnationOf(target)));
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
        bool kept = TryKeep(obj, ended.Count);
        foreach (var o in ended)
            if (o.Transform.Parent is not { SceneObject.Ending: true }) Detach(o);
        foreach (var o in ended) Unregister(o);
        if (kept) obj.Transform.SetParentLink(null);
        ReturnList(ended);
    }

    private static int IncarnationOf(object target) => target is Component c ? c.SceneObject.Incarnation : ((SceneObject)target).Incarnation;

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
        if (c is Rigidbody) BodyLinks++;
        indexes.Remove(c);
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
            indexes.Remove(c);
            c.IsDestroyed = true;
        }
        indexes.Remove(o);
        o.IsDestroyed = true;
        o.ActiveInHierarchy = false;
        liveObjects--;
    }
}
