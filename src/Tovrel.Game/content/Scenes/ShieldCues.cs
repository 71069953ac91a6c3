namespace Tovrel.Game.Content;

/// <summary>What a shield shows and sounds like: a flash and a rising chime as it goes up, a flash of the bubble on every hit, and the
/// sound of it breaking.</summary>
public sealed class ShieldCues : Behaviour
{
    public Player_Shield? shield;
    public ShieldGlow? glow;
    public Template? raiseEffect;
    public AudioClip? raiseClip;
    public AudioClip? breakClip;

    protected override void Start()
    {
        if (raiseEffect is not null) Scene.Instantiate(raiseEffect, Transform.Position, Transform.Rotation);
        if (raiseClip is not null) Audio.PlayClipAtPoint(raiseClip, Transform.Position);
    }

    protected override void OnEnable()
    {
        if (shield.Exists()) shield!.Hit += OnHit;
    }

    protected override void OnDisable()
    {
        if (shield.Exists()) shield!.Hit -= OnHit;
    }

    private void OnHit()
    {
        if (glow.Exists()) glow!.Flash();
        if (shield!.HP <= 0 && breakClip is not null) Audio.PlayClipAtPoint(breakClip, Transform.Position);
    }
}
