using System.Numerics;

namespace Tovrel.Game;

/// <summary>The credits of the run under way, in the text label on its own object ("+500"), beside the balance: it kicks when they
/// grow. Outside a run it is blank, since once the run has ended its credits are in the balance.</summary>
public sealed class RunCredits : Behaviour
{
    private const float KickScale = 1.35f;
    private const float KickSeconds = 0.4f;

    public TextLabel label = null!;

    private readonly NumberText<int> credits = new(prefix: "+");
    private int shown = -1;
    private Tween? kick;

    protected override void SetUp() =>
        label = GetComponent<TextLabel>() ?? throw new InvalidOperationException($"The run's credits \"{Name}\" need a text label on their object");

    protected override void Update()
    {
        if (GameManagerTovrel.CurrentState is not (GameManagerTovrel.GameState.Playing or GameManagerTovrel.GameState.Paused))
        {
            if (label.Text.Length > 0) label.Text = "";
            shown = -1;
            return;
        }
        int now = GameManagerTovrel.CreditsThisRace;
        if (shown >= 0 && now > shown) Kick();
        shown = now;
        credits.Write(label, now);
    }

    // A kick under way starts again from the label's own size, so that coins in quick succession never grow it further.
    private void Kick()
    {
        kick?.Stop();
        label.Transform.LocalScale = Vector3.One;
        kick = Tween.LocalScale(label.Transform, new Vector3(KickScale), KickSeconds).Ease(Ease.Kick);
    }
}
