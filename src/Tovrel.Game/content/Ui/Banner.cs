namespace Tovrel.Game.Content;

/// <summary>The message banner: the object to put the info popup on, with the parts the popup finds by name.</summary>
/// <param name="Root">The banner, with its group; the popup slides it sideways from its resting place.</param>
/// <param name="Message">The message, the banner's first label.</param>
/// <param name="Countdown">"Countdown": the group that shows or hides the countdown bar.</param>
/// <param name="Progress">"Countdown/Progress": the bar's fill, pivoted on its left so that a smaller x scale empties it toward the left.</param>
public sealed record Banner(SceneObject Root, TextLabel Message, UiGroup Countdown, UiRect Progress);
