namespace Tovrel.Game.Content;

/// <summary>Plays its clip once each time its object appears.</summary>
public sealed class RevealSound : Behaviour
{
    public AudioClip? clip;
    public float pitch = 1f;
    private AudioSource? source;

    protected override void SetUp()
    {
        source = SceneObject.AddComponent<AudioSource>();
        source.Pitch = pitch;
    }

    protected override void OnEnable()
    {
        if (clip is not null) source?.PlayOneShot(clip);
    }
}
