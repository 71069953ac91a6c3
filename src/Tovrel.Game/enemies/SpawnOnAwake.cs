using System.Numerics;

namespace Tovrel.Game;

/// <summary>Puts one enemy near itself at set-up, upright whatever the template's own rotation.</summary>
public sealed class SpawnOnAwake : OneShotSpawner
{
    protected override Quaternion CopyRotation(Template template) => Quaternion.Identity;
}
