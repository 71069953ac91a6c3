namespace Tovrel.Game.Content;

/// <summary>The ammunition found in the world: how often it turns up and what it gives. Three copies of a block make a row, some
/// 3.75 copies a second at the starting speed, so a chance per copy of 0.02 is about one find every thirteen seconds.</summary>
public static class PickupTuning
{
    /// <summary>Only blocks made at least this far ahead get pickups: the rows laid at a run's start carry none, so nothing
    /// appears next to the craft or is taken before the player has seen it.</summary>
    public const float NearestDrop = 200f;

    /// <summary>The chance that a block copy carries a crate: one every nine seconds or so, a reason to steer now and then.</summary>
    public const float CrateChance = 0.03f;

    /// <summary>The chance of an item floating at the craft's height: one every eight seconds.</summary>
    public const float FloatingChance = 0.033f;

    /// <summary>The chance of an item on the ground, which only the hook reaches: one every six seconds, most of them missed.</summary>
    public const float GroundChance = 0.045f;

    /// <summary>How far to the sides a crate drops: within the craft's reach by steering from the horizon.</summary>
    public const float CrateSpread = 40f;

    /// <summary>How far to the sides the floating items hang.</summary>
    public const float FloatingSpread = 45f;

    /// <summary>Ground items lie near the flight line, so that steering puts them in the camera's sight.</summary>
    public const float GroundSpread = 24f;

    /// <summary>A crate's height per metre still ahead: it comes out of the haze high up and reaches the craft's height as it
    /// reaches the craft, then goes on down.</summary>
    public const float DropSlope = 0.07f;

    /// <summary>A floating item a trigger pickup is taken by touch only, and its glow is this wide.</summary>
    public const float TouchRadius = 3.5f;

    /// <summary>The hook's trip out to an item and back: quick, as the item is in sight for only half a second.</summary>
    public const float HookSeconds = 0.2f;

    /// <summary>What one find gives of each kind: about two clips of the gun it feeds, a crate twice that.</summary>
    public static int Rounds(string ammoKind) => ammoKind switch
    {
        "bullet_normal" => 120,
        "bullet_cannon" => 24,
        "bullet_minirocket" => 28,
        "bullet_rocket" => 8,
        "bullet_grenade" => 16,
        _ => 8,
    };

    /// <summary>A crate gives this many finds' worth.</summary>
    public const int CrateFinds = 2;
}
