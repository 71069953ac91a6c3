namespace Tovrel.Game;

/// <summary>Holds a box collider for the scene to size by hand; it does nothing by itself.</summary>
public sealed class ResizeTheCollider : Behaviour
{
    public BoxCollider? boxCollider;
}
