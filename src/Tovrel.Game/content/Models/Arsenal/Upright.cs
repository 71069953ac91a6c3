using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Stands its object upright in the world when it is set up, whatever rotation it was made with: an effect left where a
/// diving round hit still sends its smoke up.</summary>
public sealed class Upright : Behaviour
{
    protected override void SetUp() => Transform.Rotation = Quaternion.Identity;
}
