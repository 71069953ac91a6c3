using System.Collections;

namespace Tovrel.Engine;

/// <summary>A component with an enabled flag, life-cycle hooks, routines and timers.</summary>
/// <remarks>
/// The life cycle, which every object follows (the order of one frame's phases is written at <see cref="GameEngine.RunFrame"/>):
/// <list type="number">
/// <item>A scene or a template copy is built whole and inactive; then, for each active object in hierarchy order
/// (depth first, creation order), each component gets <see cref="SetUp"/> and then, if enabled, <see cref="OnEnable"/>.
/// A component added to an active object outside a build gets both at once. A component on an inactive object
/// gets its set-up when the object first becomes active.</item>
/// <item><see cref="Start"/> runs once, at the next phase of pending starts after the component was first enabled (the
/// beginning of a physics step or of the update phase, whichever comes first), so before its first <see cref="PhysicsStep"/>,
/// contact, trigger or <see cref="Update"/>; a disabled component's start waits until it is enabled.</item>
/// <item>Deactivating an object calls <see cref="OnDisable"/> on every enabled component below it and stops their
/// routines and timers; activating calls <see cref="OnEnable"/>. Disabling a component calls <see cref="OnDisable"/>
/// and leaves its routines and timers running.</item>
/// <item>A destroyed object or component exists until the end of the frame; then each component gets
/// <see cref="OnDisable"/> (if enabled) and <see cref="OnDestroy"/> (if it was set up), and its routines and timers end.
/// Whatever stands under an object when its destruction reaches it goes with it; nothing can be created or moved under an
/// object whose destruction has begun.</item>
/// </list>
/// An exception escaping a hook is logged as an error naming the object and the hook, and the frame goes on.
/// </remarks>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    private List<Routine>? routines;
    private List<Timer>? timers;

    /// <summary>Whether the component takes part in the frame; toggling calls the enable or disable hook.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed) SceneObject.Engine.SceneGraph.EnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled, set up and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    internal HookSet Hooks { get; private set; } = null!;
    internal bool SetUpDone { get; set; }
    internal bool Live { get; set; }
    internal bool Started { get; set; }
    internal bool StartPending { get; set; }
    internal int[] HookSlots { get; } = NoSlots();

    /// <summary>Runs once when the component is created on an active object (or when its object first becomes active).</summary>
    protected virtual void SetUp()
    {
    }

    /// <summary>Runs each time the component becomes enabled and active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the component's first update.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Runs every frame while enabled and active.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Runs every fixed physics step of 0.02 s of game time while enabled and active.</summary>
    protected virtual void PhysicsStep()
    {
    }

    /// <summary>Runs every frame after updates, routines, timers and animation.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Runs each time the component stops being enabled and active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the component or its object is removed at the end of a frame.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs every frame at the drawing phase, after late updates and the UI layout, to draw with the immediate-mode GUI.</summary>
    protected virtual void OnGui(Gui gui)
    {
    }

    /// <summary>Runs in a physics step when a solid collider of this object, or of its rigid body, begins to touch another.</summary>
    protected virtual void OnContactEnter(Contact contact)
    {
    }

    /// <summary>Runs in a physics step when a collider begins to overlap a trigger of this object or of its rigid body, or the reverse.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Runs in a physics step when such an overlap ends, also because one side was disabled, deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Starts a routine owned by this component: it runs to its first yield at once and resumes as its waits end.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"A routine of {GetType().Name} cannot start: \"{Name}\" is inactive or destroyed");
        var handle = new Routine(this, routine);
        (routines ??= []).Add(handle);
        SceneObject.Engine.Routines.Start(handle);
        return handle;
    }

    /// <summary>Stops a routine of this component; it never resumes.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        if (routines is null) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public Timer Invoke(Action action, float delay) => AddTimer(action, delay, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, then every <paramref name="rate"/> seconds.</summary>
    public Timer InvokeRepeating(Action action, float delay, float rate)
    {
        if (!(rate > 0f)) throw new ArgumentOutOfRangeException(nameof(rate), $"The repeat rate of a timer on \"{Name}\" must be above 0, not {rate}");
        return AddTimer(action, delay, rate);
    }

    /// <summary>Cancels every timer of this component.</summary>
    public void CancelInvoke()
    {
        if (timers is null) return;
        for (int i = timers.Count - 1; i >= 0; i--) timers[i].Cancel();
        timers.Clear();
    }

    /// <summary>True while this component has a timer that has not yet run out or been cancelled.</summary>
    public bool IsInvoking()
    {
        if (timers is null) return false;
        foreach (var t in timers)
            if (t.IsPending) return true;
        return false;
    }

    internal void AttachHooks() => Hooks = HookSet.For(GetType());

    private static int[] NoSlots()
    {
        var slots = new int[HookList.Kinds];
        Array.Fill(slots, -1);
        return slots;
    }

    /// <inheritdoc />
    internal override void Revive(bool enabled)
    {
        base.Revive(enabled);
        this.enabled = enabled;
        SetUpDone = false;
        Live = false;
        Started = false;
        StartPending = false;
    }

    internal void RunHook(Hook hook)
    {
        switch (hook)
        {
            case Hook.SetUp: SetUp(); break;
            case Hook.OnEnable: OnEnable(); break;
            case Hook.Start: Start(); break;
            case Hook.Update: Update(); break;
            case Hook.PhysicsStep: PhysicsStep(); break;
            case Hook.LateUpdate: LateUpdate(); break;
            case Hook.OnDisable: OnDisable(); break;
            case Hook.OnDestroy: OnDestroy(); break;
            case Hook.OnGui: OnGui(SceneObject.Engine.GuiModule.Gui); break;
        }
    }

    /// <summary>Runs a physics event hook: a contact carries <paramref name="contact"/>, a trigger <paramref name="other"/>.</summary>
    internal void RunHook(Hook hook, in Contact contact, Collider? other)
    {
        switch (hook)
        {
            case Hook.OnContactEnter: OnContactEnter(contact); break;
            case Hook.OnTriggerEnter: OnTriggerEnter(other!); break;
            case Hook.OnTriggerExit: OnTriggerExit(other!); break;
        }
    }

    internal void StopWork()
    {
        StopAllRoutines();
        CancelInvoke();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void Forget(Timer timer) => timers?.Remove(timer);

    private Timer AddTimer(Action action, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"A timer of {GetType().Name} cannot start: \"{Name}\" is inactive or destroyed");
        var timer = new Timer(this, action, rate);
        (timers ??= []).Add(timer);
        SceneObject.Engine.Timers.Add(timer, delay);
        return timer;
    }
}
