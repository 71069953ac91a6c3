namespace Tovrel.Engine;

/// <summary>The two forms every collider reduces to: a capsule (a sphere is one with a zero-length segment) and a box.</summary>
internal enum ShapeKind : byte
{
    Capsule,
    Box,
}
