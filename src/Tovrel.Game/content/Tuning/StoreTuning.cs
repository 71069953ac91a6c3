namespace Tovrel.Game.Content;

/// <summary>What the store and the ammo shop charge. A good run of three minutes earns some ten thousand credits: a skin costs one
/// to three such runs, what a single run uses up costs a fraction of one.</summary>
public static class StoreTuning
{
    /// <summary>The skins other than the standard, which is owned from the start: the scout cheapest, the stealth design a goal.</summary>
    public const int ScoutCost = 8000, GunshipCost = 14000, StealthCost = 24000;

    /// <summary>A run at double credits, bought ahead: it pays for itself in a run that collects six coins.</summary>
    public const int MultiplierCost = 3000;

    public const float Multiplier = 2f;

    /// <summary>The most runs at double credits held at once.</summary>
    public const int MultiplierCap = 3;

    /// <summary>One shield: less than a life, since a shield only soaks a few hits.</summary>
    public const int ShieldCost = 2000;

    /// <summary>The most extra lives held at once, so that a long saving spree cannot make a run endless.</summary>
    public const int LifeCap = 5;

    /// <summary>The support aircraft, each called in once: the jets strike harder and cost more.</summary>
    public const int A10Cost = 3000, AH64Cost = 2000, F16Cost = 3000, MQ9Cost = 2000;

    /// <summary>The most of each support aircraft held at once.</summary>
    public const int SupportCap = 9;

    /// <summary>The wingmen, each bought once for good: the later ones fly and shoot better.</summary>
    public const int Wingman1Cost = 2000, Wingman2Cost = 3000, Wingman3Cost = 3000, Wingman4Cost = 5000;

    /// <summary>One ammunition pack in a run: less than a coin, so that a pack is worth its price whenever the reserve is low.</summary>
    public const int AmmoPackCost = 300;

    /// <summary>What the developer's "Add" button gives.</summary>
    public const int DeveloperCredits = 500000;
}
