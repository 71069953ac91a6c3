namespace Tovrel.Game.Content;

/// <summary>The projectiles that have a model: the craft's, one per ammunition kind, and the enemies' two.</summary>
public enum ProjectileKind
{
    /// <summary>The chain gun's round ("bullet_normal"): a long yellow glowing streak.</summary>
    Tracer,

    /// <summary>The explosive cannon's round ("bullet_cannon"): a hot orange slug.</summary>
    CannonShell,

    /// <summary>The twin pods' unguided rocket ("bullet_minirocket"): a slim white rocket with a yellow band.</summary>
    MiniRocket,

    /// <summary>The guided missile ("bullet_rocket"): a larger white missile with mid wings and tail fins.</summary>
    Missile,

    /// <summary>The grenade launcher's round ("bullet_grenade"): a dark ball with a glowing yellow band.</summary>
    Grenade,

    /// <summary>The fire bomb ("bullet_napam"): a fat finned canister with fire-orange bands.</summary>
    FireBomb,

    /// <summary>An enemy gun's round: a red glowing streak, so that what comes at the craft is told from its own fire.</summary>
    EnemyTracer,

    /// <summary>An enemy cannon's round: a slow red glowing ball that a player can see coming and dodge.</summary>
    EnemyShell,
}
