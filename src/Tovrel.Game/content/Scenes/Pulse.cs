namespace Tovrel.Game.Content;

/// <summary>Makes its object's image throb in its colour while it is enabled, and puts it back as it was when disabled: a button
/// that calls for attention.</summary>
public sealed class Pulse : Behaviour
{
    public Image? image;
    public Color glow = Palette.UiAccent;
    public float rate = 3f;

    private Color rest;

    protected override void SetUp()
    {
        image ??= GetComponent<Image>();
        if (image.Exists()) rest = image!.Color;
    }

    protected override void Update()
    {
        if (!image.Exists()) return;
        float t = 0.5f + 0.5f * MathF.Sin(Clock.RealTime * rate * MathF.Tau);
        image!.Color = Color.Lerp(rest, glow, t);
    }

    protected override void OnDisable()
    {
        if (image.Exists()) image!.Color = rest;
    }
}
