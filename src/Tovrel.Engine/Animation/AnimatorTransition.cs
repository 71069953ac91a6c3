namespace Tovrel.Engine;

/// <summary>A transition of a controller: from a state (-1 for any) to a state when every condition holds; the slots are the
/// conditions' parameter indexes.</summary>
internal sealed class AnimatorTransition(int from, int to, AnimatorCondition[] conditions, int[] slots)
{
    public int From { get; } = from;

    public int To { get; } = to;

    public AnimatorCondition[] Conditions { get; } = conditions;

    public int[] Slots { get; } = slots;

    public bool WaitsForTrigger { get; } = Array.Exists(conditions, c => c.Kind == AnimatorConditionKind.Trigger);
}
