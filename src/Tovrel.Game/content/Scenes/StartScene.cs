namespace Tovrel.Game.Content;

/// <summary>The start: the intro reveals the title over a landscape under a circling sun, then the title menu offers Play
/// (through the loading screen into the game) and Quit (behind a confirmation). Space pauses, in this scene only.</summary>
public static class StartScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "Start";

    /// <summary>Builds the scene into the engine's fresh scene.</summary>
    public static void Build()
    {
        var bank = SoundBank.Shared;
        StartBackdrop.Build();
        var intro = new SceneObject("Intro").AddComponent<Intro>();
        TitleModels.Build(StartBackdrop.TitleAnchor(), intro, bank);
        var canvas = UiKit.Canvas("TitleCanvas");
        GameLoading? loading = null;
        var menu = StartMenu.Build(canvas, bank, () => loading!.Begin());
        loading = StartLoading.Build(canvas, menu.Menu, menu.Group);
        var flow = new SceneObject("TitleFlow").AddComponent<TitleFlow>();
        (flow.intro, flow.menu, flow.menuGroup, flow.play, flow.quit, flow.dim, flow.loading) = (intro, menu.Menu, menu.Group, menu.Play, menu.Quit, menu.Dim, loading);
        new SceneObject("PauseManager").AddComponent<PauseManager>();
    }
}
