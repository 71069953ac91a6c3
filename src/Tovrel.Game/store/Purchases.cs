namespace Tovrel.Game;

/// <summary>The one way anything is paid for, or credited outside a run: the balance is checked before a credit is taken, and every payment and grant is counted.</summary>
public static class Purchases
{
    /// <summary>Payments made in this process, for the run's statistics.</summary>
    public static int Count { get; private set; }

    /// <summary>Credits paid in this process, for the run's statistics.</summary>
    public static long CreditsSpent { get; private set; }

    /// <summary>Credits given outside a run (a rewarded view), in this process.</summary>
    public static long CreditsGranted { get; private set; }

    /// <summary>Adds <paramref name="amount"/> to the stored balance at once and returns the new balance.</summary>
    public static int Credit(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        int balance = GameManagerTovrel.TotalCredits + amount;
        GameManagerTovrel.TotalCredits = balance;
        CreditsGranted += amount;
        return balance;
    }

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
