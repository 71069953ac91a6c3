namespace Tovrel.Game.Content;

/// <summary>The parts of an enemy's model that its components drive. Every model faces +z with its base (or waterline) on its
/// origin; turn it to face the craft.</summary>
/// <param name="Root">The object the model was built under.</param>
/// <param name="Turret">"Turret": what turns to aim (the turret, the gun mount, the gun site's cradle), or null for none.</param>
/// <param name="Barrel">"Turret/Barrel": the gun that rises and falls within the turret, or null for none.</param>
/// <param name="Muzzles">The fire points, each facing the way its rounds leave: the place for a launcher.</param>
/// <param name="Smoke">"Smoke": dark smoke over the model that does not play until the enemy is badly hurt.</param>
/// <param name="Flash">The hit flash on <paramref name="Root"/>.</param>
public sealed record EnemyParts(SceneObject Root, Transform? Turret, Transform? Barrel, IReadOnlyList<Transform> Muzzles, ParticleSystem Smoke, HitFlash Flash);
