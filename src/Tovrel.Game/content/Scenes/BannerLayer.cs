namespace Tovrel.Game.Content;

/// <summary>The layer of the message banner, between the HUD and the screens. The banner belongs to the run: the layer shows as much
/// as the HUD does (so a message goes with the run's end) and gives way to any screen over the run, whose title stands where the
/// banner passes.</summary>
public sealed class BannerLayer : Behaviour
{
    private UiGroup group = null!;
    private MenuSystem menus = null!;
    private MenuScreen[] screens = [];

    protected override void Start()
    {
        group = GetComponent<UiGroup>()!;
        menus = Scene.FindFirst<MenuSystem>()!;
        screens = [.. menus.screens.Values];
    }

    // After the tweens of the frame, so the layer follows the screens' and the HUD's fades as they are drawn.
    protected override void LateUpdate()
    {
        float covered = 0f;
        foreach (var screen in screens)
            if (screen.Exists() && screen.SceneObject.ActiveSelf) covered = MathF.Max(covered, screen.group.Alpha);
        float run = menus.HUD.Exists() ? menus.HUD.group.Alpha : 1f;
        group.Alpha = run * (1f - covered);
    }
}
