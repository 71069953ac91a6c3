namespace Tovrel.Game.Content;

/// <summary>Hands the HUD's stock labels to the support-aircraft managers once they are up.</summary>
public sealed class SupportCountLabels : Behaviour
{
    public TextLabel? a10;
    public TextLabel? ah64;
    public TextLabel? f16;
    public TextLabel? mq9;

    protected override void Start()
    {
        if (Scene.FindFirst<A10_Manager>() is { } a) a.a10CountText = a10;
        if (Scene.FindFirst<AH64_Manager>() is { } b) b.ah64CountText = ah64;
        if (Scene.FindFirst<F16_Manager>() is { } c) c.f16CountText = f16;
        if (Scene.FindFirst<MQ9_Manager>() is { } d) d.MQ9CountText = mq9;
    }
}
