namespace Tovrel.Engine;

/// <summary>The kinds of <see cref="AnimatorCondition"/>.</summary>
public enum AnimatorConditionKind
{
    /// <summary>A trigger is set.</summary>
    Trigger,

    /// <summary>A bool parameter has a value.</summary>
    Bool,

    /// <summary>The state's clip has played to its end.</summary>
    ClipEnded,
}
