namespace Tovrel.Game;

/// <summary>Pauses a run that is playing when the window loses the focus (the player switched away), unless the setting is off;
/// a run already paused, in the shop, or not under way is left as it is.</summary>
public sealed class FocusPause : Behaviour
{
    private bool hadFocus = true;

    protected override void Update()
    {
        bool focus = Input.HasFocus;
        if (hadFocus && !focus && GameSettings.Current.PauseOnFocusLoss && GameManagerTovrel.CurrentState == GameManagerTovrel.GameState.Playing
            && !GameManagerTovrel.isPaused)
        {
            GameManagerTovrel.instance.PauseGame();
            SettingsCounters.FocusPauses++;
        }
        hadFocus = focus;
    }
}
