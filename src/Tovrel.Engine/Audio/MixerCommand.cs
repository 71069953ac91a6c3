namespace Tovrel.Engine;

/// <summary>One request to the mixer. <paramref name="Play"/> names the play it belongs to (the serial of its start), so that a
/// request for a voice that has since ended is ignored; <paramref name="Serial"/> orders the requests.</summary>
internal readonly record struct MixerCommand(MixerCommandKind Kind, int Voice, int Play, int Serial, AudioClip? Clip, double Frame);
