using System.Collections;

namespace Tovrel.Game;

/// <summary>Shows the hurt overlay for a while whenever the player hub reports a loss of health; a new loss starts the while afresh.</summary>
/// <remarks>Sits on the craft's object, beside its <see cref="Player_Master"/>.</remarks>
public sealed class PlayerCanvasHurt : Behaviour
{
    public SceneObject? hurtCanvas;
    public Player_Master? player_Master;
    public float secondsTillHide = 2f;

    protected override void OnEnable()
    {
        SetInitialReferences();
        HideHurtCanvas();
        if (player_Master.Exists()) player_Master.EventPlayerHealthDeduction += TurnOnHurtEffect;
    }

    protected override void OnDisable()
    {
        if (player_Master.Exists()) player_Master.EventPlayerHealthDeduction -= TurnOnHurtEffect;
        // The wait that would take the overlay away stops with this component, so the overlay goes now.
        HideHurtCanvas();
    }

    public void SetInitialReferences() => player_Master = GetComponent<Player_Master>();

    public void TurnOnHurtEffect(int damage)
    {
        float strength = GameSettings.Current.FlashScale;
        if (damage <= 0 || !hurtCanvas.Exists() || strength <= 0f) return;
        StopAllRoutines();
        if (hurtCanvas.GetComponent<UiGroup>() is { } group) group.Alpha = strength;
        hurtCanvas.SetActive(true);
        StartRoutine(ResetHurtCanvas());
    }

    public void HideHurtCanvas()
    {
        if (hurtCanvas.Exists()) hurtCanvas.SetActive(false);
    }

    public IEnumerator ResetHurtCanvas()
    {
        yield return Wait.Seconds(secondsTillHide);
        HideHurtCanvas();
    }
}
