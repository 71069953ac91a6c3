/*
 * Moves behaviours between the idle and the live state and runs their hooks. Activate calls SetUp
 * once, marks the behaviour Live, queues its first Start and calls OnEnable; RunPendingStarts then
 * calls Start and enters it in the hook lists that the Run methods walk. Deactivate takes it out
 * again. Hooks can change the very state being worked on, so flags are set before a hook is called
 * and checked again after it.
 */
namespace Tovrel.Engine;

/// <summary>Enabling and disabling, the per-frame hook lists, pending starts and the guarded calls of every hook.</summary>
public sealed partial class SceneGraph
{
    /// <summary>
    /// These lists take a behaviour only once its Start has been called, and Deactivate removes it.
    /// </summary>
    private readonly HookList updates = new(HookList.UpdateKind);
    private readonly HookList lateUpdates = new(HookList.LateUpdateKind);
    private readonly HookList physicsSteps = new(HookList.PhysicsKind);
    private readonly HookList guis = new(HookList.GuiKind);
    private readonly List<Behaviour> pendingStarts = [];

    internal void EnabledChanged(Behaviour b)
    {
        var obj = b.SceneObject;
        if (obj.UnderConstruction || obj.IsDestroyed || obj.Ending) return;
        // Disabling one behaviour leaves its work running; deactivating its object, in
        // RefreshActivity, stops it.
        if (b.Enabled) Activate(b);
        else Deactivate(b, stopWork: false);
    }

    /// <summary>Brings the active flags of <paramref name="obj"/>'s subtree up to date and runs the enable or disable hooks that follow.</summary>
    internal void RefreshActivity(SceneObject obj)
    {
        var changed = RentList();
        bool parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        CollectActivityChanges(obj, parentActive, changed);
        // The list holds only objects whose flag is wrong, so flipping is enough. All flags change
        // before the first hook runs, so hooks see the whole subtree in its new state.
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
        // Behaviours queued by a Start land behind this count and wait for the next call; only the
        // first count entries are removed below.
        int count = pendingStarts.Count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            var b = pendingStarts[i];
            b.StartPending = false;
            // A behaviour disabled while it waited is dropped here without its Start; Activate
            // queues it again when it is next enabled.
            if (!b.Live || b.Started) continue;
            b.Started = true;
            Call(b, Hook.Start);
            // If Start disabled the behaviour, it stays out of the lists until Activate finds it
            // Started and adds it.
            if (b.Live) JoinHookLists(b);
        }
        pendingStarts.RemoveRange(0, count);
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

    private void RunHooks(HookList list, Hook hook)
    {
        // The count is taken once, so entries a hook adds beyond it are not run in this pass.
        // Compact waits until the loop no longer needs the indexes.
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
            // Set before the call, so that a SetUp that leads back here does not run twice. SetUp
            // runs even for a disabled behaviour, provided its object is active.
            b.SetUpDone = true;
            Call(b, Hook.SetUp);
        }
        // SetUp may have disabled or destroyed the behaviour, deactivated its object, or already
        // made it live through a nested call.
        if (!b.Enabled || b.Live || b.IsDestroyed || !obj.ActiveInHierarchy) return;
        b.Live = true;
        // After a disable and enable before the first Start, StartPending is still true and the
        // behaviour is not queued twice.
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
        // Runs for a behaviour that is not Live too, since one disabled earlier may still have
        // work running.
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
            // The exception ends here, so the caller's sequence goes on: after a SetUp that
            // throws, OnEnable still follows.
            engine.ReportException(b, hook.ToString(), e);
        }
    }

    private void ActivateSubtree(SceneObject root)
    {
        // The subtree is listed before any hook runs, so hooks that move objects about do not
        // disturb the walk.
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

    /// <summary>
    /// Only collects; RefreshActivity flips the flags. When an inactive parent is switched on, a
    /// child with ActiveSelf true is added, while one with ActiveSelf false stays inactive and ends
    /// the descent there.
    /// </summary>
    private static void CollectActivityChanges(SceneObject o, bool parentActive, List<SceneObject> changed)
    {
        // Where an object keeps its state, so does everything below it.
        bool active = parentActive && o.ActiveSelf;
        if (active == o.ActiveInHierarchy) return;
        changed.Add(o);
        foreach (var child in o.Transform.ChildList) CollectActivityChanges(child.SceneObject, active, changed);
    }
}
