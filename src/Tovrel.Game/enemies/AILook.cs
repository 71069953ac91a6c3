using System.Numerics;

namespace Tovrel.Game;

/// <summary>An enemy gunner: aims at the craft (or whatever <see cref="AILookBase.TargetTag"/> names) and fires while the craft is
/// nearer than <see cref="getRdius"/> and the game is not paused.</summary>
public sealed class AILook : AILookBase
{
    public float getRdius;

    protected override bool MayFire()
    {
        // A gunner made while the craft waited inactive behind the menus finds it once it flies.
        if (!player.Exists()) player = Scene.FindWithTag("Player");
        return player.Exists() && Vector3.Distance(Transform.Position, player.Transform.Position) < getRdius && !GameManagerTovrel.isPaused;
    }
}
