namespace Tovrel.Engine;

/// <summary>Plays the states of an <see cref="AnimatorController"/> on its object in game time: each frame it advances the current
/// clip, fires the clip's events that fall in the frame, writes the clip's tracks, then takes a transition if one is due.</summary>
/// <remarks>
/// An event fires once each time playback passes its time (at entry for time 0, and once per loop of a looping clip). Its method
/// is called on every component of this object, as a notification. Triggers stay set until a transition uses them or
/// <see cref="ResetTrigger"/> clears them. Parameters the controller does not know are reported in the log.
/// </remarks>
public sealed class Animator : Behaviour
{
    private const int MostLoopsPerFrame = 16;

    /// <summary>Stands for a track target that was looked for and not found, until the state is entered again.</summary>
    private static readonly object Missing = new();

    private AnimatorController? controller;
    private bool[] triggers = [];
    private bool[] bools = [];
    private object?[]?[] targets = [];
    private int state = -1;
    private int entries;
    private float time;

    /// <summary>The states and transitions to play; setting one starts over in its default state on the next frame.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            triggers = new bool[value?.TriggerCount ?? 0];
            bools = new bool[value?.BoolCount ?? 0];
            targets = new object?[value?.StateCount ?? 0][];
            state = -1;
            entries++;
        }
    }

    /// <summary>The name of the state playing, or null before the first frame or without a controller.</summary>
    public string? CurrentState => controller is null || state < 0 ? null : controller.StateName(state);

    /// <summary>Seconds since the current state began.</summary>
    public float StateTime => time;

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        int slot = Slot(name, isTrigger: true);
        if (slot >= 0) triggers[slot] = true;
    }

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name)
    {
        int slot = Slot(name, isTrigger: true);
        if (slot >= 0) triggers[slot] = false;
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        int slot = Slot(name, isTrigger: false);
        if (slot >= 0) bools[slot] = value;
    }

    /// <summary>A bool parameter's value (false for one the controller does not know).</summary>
    public bool GetBool(string name)
    {
        int slot = Slot(name, isTrigger: false);
        return slot >= 0 && bools[slot];
    }

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    internal void Advance(float dt)
    {
        if (controller is null) return;
        if (state < 0)
        {
            Enter(0);
            return;
        }
        int entered = entries;
        float before = time;
        time += dt;
        var clip = controller.ClipOf(state);
        if (clip is not null)
        {
            if (!FireEvents(clip, before, time, entered)) return;
            Apply(clip);
        }
        TakeTransition();
    }

    private void TakeTransition()
    {
        var transitions = controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From >= 0 && t.From != state) continue;
            if (t.From < 0 && t.To == state && !t.WaitsForTrigger) continue;
            if (!Holds(t)) continue;
            for (int c = 0; c < t.Conditions.Length; c++)
            {
                if (t.Conditions[c].Kind == AnimatorConditionKind.Trigger) triggers[t.Slots[c]] = false;
            }
            Enter(t.To);
            return;
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        for (int c = 0; c < t.Conditions.Length; c++)
        {
            var condition = t.Conditions[c];
            bool holds = condition.Kind switch
            {
                AnimatorConditionKind.Trigger => triggers[t.Slots[c]],
                AnimatorConditionKind.Bool => bools[t.Slots[c]] == condition.Value,
                _ => controller!.ClipOf(state) is not { } clip || time >= clip.Length,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Enter(int next)
    {
        state = next;
        time = 0f;
        int entered = ++entries;
        var clip = controller!.ClipOf(next);
        if (clip is null) return;
        var bound = targets[next] ??= new object?[clip.Tracks.Count];
        for (int i = 0; i < bound.Length; i++)
        {
            if (!Alive(bound[i])) bound[i] = Bind(clip.Tracks[i], clip);
        }
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Time > 0f) break;
            if (!Fire(events[i], entered)) return;
        }
        Apply(clip);
    }

    /// <summary>Fires the events in (from, to]; false when one of them changed the animator's state or switched it off.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int entered)
    {
        var events = clip.Events;
        if (events.Count == 0) return true;
        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            float end = MathF.Min(to, length);
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time > from && e.Time <= end && !Fire(e, entered)) return false;
            }
            return true;
        }
        int first = (int)(from / length);
        int last = Math.Min((int)(to / length), first + MostLoopsPerFrame);
        for (int loop = first; loop <= last; loop++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                float at = loop * length + e.Time;
                if (at > from && at <= to && !Fire(e, entered)) return false;
            }
        }
        return true;
    }

    private bool Fire(AnimationEvent e, int entered)
    {
        SceneObject.SendNotification(e.Method, e.Argument);
        return entries == entered && IsActiveAndEnabled;
    }

    private void Apply(AnimationClip clip)
    {
        float length = clip.Length;
        float at = clip.Loop && length > 0f ? time % length : MathF.Min(time, length);
        var tracks = clip.Tracks;
        var bound = targets[state]!;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = bound[i];
            if (!Alive(target)) continue;
            try
            {
                track.Apply(target!, at);
            }
            catch (Exception e)
            {
                SceneObject.Engine.ReportException(this, $"the {track.TargetType.Name} track at \"{track.Path}\" of the clip \"{clip.Name}\"", e);
            }
        }
    }

    private static bool Alive(object? target) => target switch
    {
        null => false,
        Transform t => !t.SceneObject.IsDestroyed,
        _ => target != Missing && target.Exists(),
    };

    private object Bind(AnimationTrack track, AnimationClip clip)
    {
        var target = track.Bind(SceneObject);
        if (target is not null) return target;
        SceneObject.Engine.EngineLog.Warning($"The animator on \"{Name}\" finds no {track.TargetType.Name} at \"{track.Path}\" for the clip \"{clip.Name}\"");
        return Missing;
    }

    private int Slot(string name, bool isTrigger)
    {
        string kind = isTrigger ? "trigger" : "bool parameter";
        if (controller is null)
        {
            SceneObject.Engine.EngineLog.Warning($"The animator on \"{Name}\" has no controller, so its {kind} \"{name}\" does nothing");
            return -1;
        }
        int slot = isTrigger ? controller.TriggerSlot(name) : controller.BoolSlot(name);
        if (slot < 0) SceneObject.Engine.EngineLog.Warning($"The animator on \"{Name}\" has no {kind} \"{name}\"");
        return slot;
    }
}
