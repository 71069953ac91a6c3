namespace Tovrel.Game.Content;

/// <summary>What a projectile's model gives its template: the model to turn or hide, and the point a trail leaves from.</summary>
/// <param name="Model">The child "Model" that draws the projectile; it faces +z, the way the projectile flies.</param>
/// <param name="Tail">The child "Tail" at the projectile's back, facing backward (-z): the place for a smoke trail or a flame.</param>
public sealed record ProjectileParts(SceneObject Model, Transform Tail);
