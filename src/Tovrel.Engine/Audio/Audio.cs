using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The current engine's sound.</summary>
public static class Audio
{
    /// <summary>Plays <paramref name="clip"/> once at <paramref name="position"/>, heard from the main camera, from a temporary
    /// object that is removed when the sound ends.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f) =>
        GameEngine.Current.AudioModule.PlayClipAtPoint(clip, position, volume);
}
