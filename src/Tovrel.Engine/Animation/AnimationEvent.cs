namespace Tovrel.Engine;

/// <summary>At <paramref name="Time"/> seconds into a clip, the method <paramref name="Method"/> is called on every component of the
/// animator's object (as a notification: no receiver is required), with <paramref name="Argument"/> if given.</summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument);
