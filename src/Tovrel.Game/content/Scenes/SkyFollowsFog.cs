namespace Tovrel.Game.Content;

/// <summary>Keeps the camera's sky in the fog's colour, so the land fades into the sky whatever colour the haze has drifted to.</summary>
public sealed class SkyFollowsFog : Behaviour
{
    private Camera? lens;

    protected override void SetUp() => lens = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (lens is not null) lens.BackgroundColor = RenderSettings.FogColor;
    }
}
