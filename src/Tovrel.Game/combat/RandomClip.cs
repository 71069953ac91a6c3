namespace Tovrel.Game;

/// <summary>Plays one clip, drawn at random from a list, where an object stands.</summary>
internal static class RandomClip
{
    /// <summary>Plays a random clip of <paramref name="clips"/> at <paramref name="at"/>: through its object's own sound source when it
    /// has one (an effect that is reused makes no new object for its bang), else as a one-shot at its position. No clips, no sound.</summary>
    public static void Play(AudioClip?[]? clips, Component at)
    {
        if (clips is not { Length: > 0 } || clips[Rng.Range(0, clips.Length)] is not { } clip) return;
        if (at.GetComponent<AudioSource>() is { } source) source.PlayOneShot(clip);
        else Audio.PlayClipAtPoint(clip, at.Transform.Position);
    }
}
