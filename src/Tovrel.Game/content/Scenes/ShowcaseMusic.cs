namespace Tovrel.Game.Content;

/// <summary>The calm menu loop, quietly under the showcase's engines, from the moment the scene starts.</summary>
public sealed class ShowcaseMusic : Behaviour
{
    /// <summary>As quietly as the store plays its music, so the engine of the craft on the stand comes through.</summary>
    public const float Volume = 0.3f;

    protected override void Start() => GetComponent<AudioSource>()?.Play();
}
