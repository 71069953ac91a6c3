namespace Tovrel.Game;

/// <summary>Marks an object of the arsenal; it has no behaviour of its own.</summary>
public sealed class Weapon01 : Behaviour
{
}
