namespace Tovrel.Engine;

/// <summary>What a transition of an <see cref="AnimatorController"/> waits for.</summary>
public readonly record struct AnimatorCondition
{
    private AnimatorCondition(AnimatorConditionKind kind, string name, bool value)
    {
        Kind = kind;
        Name = name;
        Value = value;
    }

    /// <summary>The kind of condition.</summary>
    public AnimatorConditionKind Kind { get; }

    /// <summary>The parameter's name (empty for <see cref="ClipEnded"/>).</summary>
    public string Name { get; }

    /// <summary>The value a bool parameter must have.</summary>
    public bool Value { get; }

    /// <summary>The state's clip has played to its end (once, for a looping clip).</summary>
    public static AnimatorCondition ClipEnded => new(AnimatorConditionKind.ClipEnded, "", true);

    /// <summary>The trigger is set; taking the transition uses it up.</summary>
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, Named(name), true);

    /// <summary>The bool parameter has <paramref name="value"/>.</summary>
    public static AnimatorCondition Bool(string name, bool value) => new(AnimatorConditionKind.Bool, Named(name), value);

    private static string Named(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
