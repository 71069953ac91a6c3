namespace Tovrel.Game;

/// <summary>Shows the credit balance in the text label on its own object.</summary>
public sealed class CreditShower : Behaviour
{
    public TextLabel? myText;

    private readonly NumberText<int> cash = new();

    protected override void Start()
    {
        myText = GetComponent<TextLabel>();
        Update();
    }

    protected override void Update() => cash.Write(myText, GameManagerTovrel.TotalCredits);
}
