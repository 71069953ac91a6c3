namespace Tovrel.Game;

/// <summary>A menu screen that shows the credit balance in its child "CashText".</summary>
public sealed class AvailableCash : MenuScreen
{
    public TextLabel availableFunds = null!;

    private readonly NumberText<int> cash = new();

    protected override void SetUp()
    {
        base.SetUp();
        availableFunds = ChildParts.Required<TextLabel>(this, "CashText");
    }

    protected override void Update() => cash.Write(availableFunds, GameManagerTovrel.TotalCredits);
}
