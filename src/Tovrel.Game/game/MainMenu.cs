namespace Tovrel.Game;

/// <summary>The title menu's button targets: into the game, back to the title, and quitting behind a confirmation.</summary>
public sealed class MainMenu : Behaviour
{
    public SceneObject? areYouSure;

    public void GoToGame() => Scenes.Load(1);

    public void ExitFromGame() => Scenes.Load(0);

    public void ExitFromMenu() => areYouSure?.SetActive(true);

    public void Yes() => App.Quit();

    public void No() => areYouSure?.SetActive(false);
}
