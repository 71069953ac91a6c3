namespace Tovrel.Game.Content;

/// <summary>The store's way into the showcase: its "Showcase" button is there only while the game is in its menus (a run never
/// leaves for it), and on the way back from the showcase the store opens again over the main menu.</summary>
public sealed class ShowcaseDoor : Behaviour
{
    public SceneObject? button;

    /// <summary>Leaves the store for the showcase, to come back to it.</summary>
    public static void Enter()
    {
        SoundManager.PlaySfx("ButtonPress");
        ShowcaseTrip.Open(fromStore: true);
    }

    protected override void Start()
    {
        if (ShowcaseTrip.TakeStoreReturn()) GameManagerTovrel.instance.OnShowStorePressed();
    }

    protected override void LateUpdate()
    {
        bool inMenus = GameManagerTovrel.CurrentState == GameManagerTovrel.GameState.InMenus;
        if (button.Exists() && button.ActiveSelf != inMenus) button.SetActive(inMenus);
    }
}
