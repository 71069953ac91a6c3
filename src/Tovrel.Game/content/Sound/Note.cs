namespace Tovrel.Game.Content;

/// <summary>A note of a part: where it starts and how long it is held, in beats from the start of the song, its MIDI pitch
/// and its loudness (0..1).</summary>
public readonly record struct Note(float Beat, float Beats, int Pitch, float Velocity = 1f);
