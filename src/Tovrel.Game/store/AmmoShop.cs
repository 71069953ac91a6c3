namespace Tovrel.Game;

/// <summary>Opens the ammo shop over a run ("Shop", B) and holds the game while it is open; opens and closes its help ("Help" H,
/// "Close" C). The developer's "Add" gives credits.</summary>
public sealed class AmmoShop : Behaviour
{
    public SceneObject? helpPanel;
    public SceneObject _AmmoShop = null!;
    public SceneObject? _AmmoUICanvas;

    /// <summary>Selected once the shop is open, so that keys and pad start on a pack; may be none.</summary>
    public SceneObject? defaultUIItem;

    private bool selectWhenPaused;

    /// <summary>What the developer's "Add" button gives.</summary>
    public int developerCredits = 500000;

    public bool IsOpen => _AmmoShop.ActiveSelf;

    protected override void Start() => _AmmoShop.SetActive(false);

    protected override void Update()
    {
        if (VirtualInput.GetButtonDown("Shop")) OpenAmmoShop();
        if (VirtualInput.GetButtonDown("Help")) OpenHelpPanel();
        if (VirtualInput.GetButtonDown("Close")) CloseHelpPanel();
        if (VirtualInput.GetButtonDown("Add")) AddCredits();
        // A run resumed from the pause screen (or by Escape) leaves the shop behind it.
        if (IsOpen && !GameManagerTovrel.isPaused) CloseAmmoShop();
    }

    // The pause screen that comes under the shop takes the selection as it shows; the shop takes it back once it has.
    protected override void LateUpdate()
    {
        if (!selectWhenPaused || GameManagerTovrel.CurrentState != GameManagerTovrel.GameState.Paused) return;
        selectWhenPaused = false;
        if (IsOpen) UiSelection.Current = defaultUIItem;
    }

    /// <summary>Opens the shop during a run and holds the game; in the menus there is nothing to arm.</summary>
    public void OpenAmmoShop()
    {
        var state = GameManagerTovrel.CurrentState;
        if (state is not (GameManagerTovrel.GameState.Playing or GameManagerTovrel.GameState.Paused) || GameManagerTovrel.instance.LeavingRun) return;
        _AmmoShop.SetActive(true);
        GameManagerTovrel.isPaused = true;
        selectWhenPaused = true;
        if (_AmmoUICanvas.Exists()) _AmmoUICanvas.SetActive(false);
    }

    /// <summary>Closes the shop; the run stays paused until it is resumed.</summary>
    public void CloseAmmoShop()
    {
        _AmmoShop.SetActive(false);
        GameManagerTovrel.isPaused = false;
        if (_AmmoUICanvas.Exists()) _AmmoUICanvas.SetActive(true);
        if (helpPanel.Exists()) helpPanel.SetActive(false);
    }

    public void OpenHelpPanel()
    {
        if (helpPanel.Exists()) helpPanel.SetActive(true);
    }

    public void CloseHelpPanel()
    {
        if (helpPanel.Exists()) helpPanel.SetActive(false);
    }

    /// <summary>Gives the developer's credits, in developer mode only: a player never gets them by a key or a button.</summary>
    public void AddCredits()
    {
        if (VirtualInput.DeveloperMode) GameManagerTovrel.TotalCredits += developerCredits;
    }
}
