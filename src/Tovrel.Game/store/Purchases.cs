namespace Tovrel.Game;

/// <summary>The one way anything is paid for: the balance is checked before a credit is taken, and every payment is counted.</summary>
public static class Purchases
{
    /// <summary>Payments made in this process, for the run's statistics.</summary>
    public static int Count { get; private set; }

    /// <summary>Credits paid in this process, for the run's statistics.</summary>
    public static long CreditsSpent { get; private set; }

    /// <summary>Takes <paramref name="cost"/> from the stored balance when it covers it; otherwise changes nothing and returns false.</summary>
    public static bool TryPay(int cost)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cost);
        int balance = GameManagerTovrel.TotalCredits;
        if (balance < cost) return false;
        GameManagerTovrel.TotalCredits = balance - cost;
        Count++;
        CreditsSpent += cost;
        return true;
    }
}
