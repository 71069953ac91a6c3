using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>A count of bullets and a list of their transforms, kept as scene data; it has no behaviour.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
public sealed class bulletCount : Behaviour
{
    public int bullets;
    public List<Transform> listBullets = [];
}
