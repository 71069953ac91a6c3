namespace Tovrel.Game.Content;

/// <summary>Plays its clip once from its object's sound source when the object starts: the bang of a blast.</summary>
public sealed class EffectSound : Behaviour
{
    public AudioClip? clip;

    protected override void Start()
    {
        if (clip is not null && GetComponent<AudioSource>() is { } source) source.PlayOneShot(clip);
    }
}
