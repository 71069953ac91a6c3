namespace Tovrel.Engine;

/// <summary>The states of an animator (each plays a clip, or none), and the transitions between them that triggers, bool
/// parameters and clip ends start.</summary>
/// <remarks>
/// Each frame, after its clip has advanced, an animator takes the first transition whose conditions all hold: transitions from any
/// state first, then those from its current state, in the order they were added. A transition from any state into the state
/// already playing is taken only when it waits for a trigger (it then starts the state over). Triggers a transition waits for
/// are used up when it is taken. One controller serves any number of animators.
/// </remarks>
public sealed class AnimatorController
{
    private readonly List<string> stateNames = [];
    private readonly List<AnimationClip?> clips = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly Dictionary<string, int> triggerSlots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> boolSlots = new(StringComparer.Ordinal);

    /// <summary>A controller whose animators start in <paramref name="defaultState"/>, playing <paramref name="clip"/>.</summary>
    public AnimatorController(string defaultState, AnimationClip? clip = null) => AddState(defaultState, clip);

    /// <summary>The state an animator starts in.</summary>
    public string DefaultState => stateNames[0];

    internal int StateCount => stateNames.Count;

    internal int TriggerCount => triggerSlots.Count;

    internal int BoolCount => boolSlots.Count;

    internal IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a state that plays <paramref name="clip"/> (or holds still without one).</summary>
    public AnimatorController AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (stateNames.Contains(name)) throw new ArgumentException($"The animator controller already has a state \"{name}\"", nameof(name));
        stateNames.Add(name);
        clips.Add(clip);
        return this;
    }

    /// <summary>Adds a transition from state <paramref name="from"/> to state <paramref name="to"/> once every condition holds.</summary>
    public AnimatorController AddTransition(string from, string to, params AnimatorCondition[] conditions) =>
        Add(StateOrThrow(from), to, conditions);

    /// <summary>Adds a transition from whatever state is playing to <paramref name="to"/> once every condition holds.</summary>
    public AnimatorController AddTransitionFromAnyState(string to, params AnimatorCondition[] conditions) => Add(-1, to, conditions);

    internal string StateName(int state) => stateNames[state];

    internal AnimationClip? ClipOf(int state) => clips[state];

    internal int TriggerSlot(string name) => triggerSlots.GetValueOrDefault(name, -1);

    internal int BoolSlot(string name) => boolSlots.GetValueOrDefault(name, -1);

    private AnimatorController Add(int from, string to, AnimatorCondition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        if (conditions.Length == 0) throw new ArgumentException($"A transition to \"{to}\" needs a condition, or it would be taken every frame", nameof(conditions));
        var slots = new int[conditions.Length];
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            slots[i] = c.Kind switch
            {
                AnimatorConditionKind.Trigger => Slot(triggerSlots, c.Name),
                AnimatorConditionKind.Bool => Slot(boolSlots, c.Name),
                _ => -1,
            };
        }
        var transition = new AnimatorTransition(from, StateOrThrow(to), [.. conditions], slots);
        // Transitions from any state are looked at first, each group in the order added.
        if (from < 0) transitions.Insert(transitions.FindLastIndex(t => t.From < 0) + 1, transition);
        else transitions.Add(transition);
        return this;
    }

    private static int Slot(Dictionary<string, int> slots, string name)
    {
        if (!slots.TryGetValue(name, out int slot)) slots[name] = slot = slots.Count;
        return slot;
    }

    private int StateOrThrow(string name)
    {
        int state = stateNames.IndexOf(name);
        return state >= 0 ? state : throw new ArgumentException($"The animator controller has no state \"{name}\"; add it first", nameof(name));
    }
}
