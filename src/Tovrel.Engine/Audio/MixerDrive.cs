namespace Tovrel.Engine;

/// <summary>Who pulls the mixer's output.</summary>
public enum MixerDrive
{
    /// <summary>No sound device: the engine renders the mix by real frame time and drops it, so that sounds still end on time.</summary>
    Clock,

    /// <summary>A sound device (or a test) calls <see cref="AudioMixer.Render"/> itself.</summary>
    Device,
}
