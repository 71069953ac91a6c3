namespace Tovrel.Game;

/// <summary>The hub of game-level events, one per scene, for on-screen controls to raise: menu, inventory screen, restart, menu
/// scene and game over. A game over reaches its subscribers once.</summary>
public sealed class GameManager_Master : Behaviour
{
    public delegate void GameManagerEventHandler();

    public event GameManagerEventHandler? MenuToggleEvent;
    public event GameManagerEventHandler? InventoryUIToggleEvent;
    public event GameManagerEventHandler? RestartLevelEvent;
    public event GameManagerEventHandler? GoToMenuSceneEvent;
    public event GameManagerEventHandler? GameOverEvent;

    public bool isGameOver;
    public bool isInventoryUIOn;
    public bool isMenuOn;

    public void CallEventMenuToggle() => MenuToggleEvent?.Invoke();

    public void CallEventInventoryUIToggle() => InventoryUIToggleEvent?.Invoke();

    public void CallEventRestartLevel() => RestartLevelEvent?.Invoke();

    public void CallEventGoToMenuScene() => GoToMenuSceneEvent?.Invoke();

    /// <summary>Raises the game over once: only when someone listens, and never again after that.</summary>
    public void CallEventGameOver()
    {
        var handlers = GameOverEvent;
        if (handlers is null || isGameOver) return;
        isGameOver = true;
        handlers();
    }
}
