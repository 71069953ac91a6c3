namespace Tovrel.Game.Content;

/// <summary>Keeps the camera's motion blur to the player's comfort setting, which may change from the pause screen mid-run.</summary>
public sealed class MotionBlurSwitch : Behaviour
{
    private MotionBlur blur = null!;

    protected override void SetUp() => blur = GetComponent<MotionBlur>()!;

    protected override void Update() => blur.Enabled = GameSettings.Current.MotionBlur;
}
