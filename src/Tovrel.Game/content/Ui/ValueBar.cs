namespace Tovrel.Game.Content;

/// <summary>A bar that shows a value as its fill: set <see cref="Slider"/>'s value, or recolour <see cref="Fill"/>.</summary>
/// <param name="Root">The bar's object (its dark track).</param>
/// <param name="Slider">The value, 0 to 1 unless its range is changed.</param>
/// <param name="Fill">The coloured part, cut to the value.</param>
public sealed record ValueBar(SceneObject Root, Slider Slider, Image Fill);
