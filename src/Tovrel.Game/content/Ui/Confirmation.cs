namespace Tovrel.Game.Content;

/// <summary>A question with two answers over a darkened screen, built hidden.</summary>
/// <param name="Root">The panel's object; show it by activating it.</param>
/// <param name="Question">The question.</param>
/// <param name="Yes">The button that agrees.</param>
/// <param name="No">The button that declines.</param>
public sealed record Confirmation(SceneObject Root, TextLabel Question, Button Yes, Button No);
