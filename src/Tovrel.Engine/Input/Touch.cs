using System.Numerics;

namespace Tovrel.Engine;

/// <summary>One finger on the screen this frame: position in pixels (origin top left), movement since the last frame, phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
