namespace Tovrel.Game;

/// <summary>Dims an explosion's flash as the player's screen-flash setting asks, each time a copy of it comes into play.</summary>
public sealed class FlashStrength : Behaviour
{
    private ParticleSystem? flash;
    private Color full;

    protected override void SetUp()
    {
        flash = GetComponent<ParticleSystem>();
        if (flash.Exists()) full = flash.StartColor;
    }

    protected override void OnEnable()
    {
        if (flash.Exists()) flash.StartColor = full.WithAlpha(full.A * GameSettings.Current.FlashScale);
    }
}
