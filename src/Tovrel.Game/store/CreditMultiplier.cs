namespace Tovrel.Game;

/// <summary>Owned, it multiplies every credit a run earns.</summary>
public class CreditMultiplier : ShopItem
{
    public float creditMultiplier = 2f;

    public override void Apply() => GameManagerTovrel.SetCreditMultiplier(creditMultiplier);
}
