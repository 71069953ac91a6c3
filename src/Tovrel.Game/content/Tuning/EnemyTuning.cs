namespace Tovrel.Game.Content;

/// <summary>The enemies: how much each takes, pays and hurts, and how the danger rises through a lap of the sections. The craft
/// has 100 health and energy for 500 s: enemy fire is light enough that a run that keeps shooting back can outlast its energy,
/// heavy enough that one that does not is worn down first. Gunners fire short bursts with long reloads, the gaps to fly through.</summary>
public static class EnemyTuning
{
    /// <summary>What one kind of enemy is.</summary>
    /// <param name="Hp">Health against the craft's rounds (a chain-gun round takes 8, a cannon shell 35).</param>
    /// <param name="Credits">What a kill pays: harder targets pay more.</param>
    /// <param name="Damage">Health a round of its takes from the craft; 0 for the unarmed.</param>
    /// <param name="FireRate">Seconds between its rounds (a launcher's shots are at least twice this apart).</param>
    /// <param name="Clip">Rounds before it pauses to reload.</param>
    /// <param name="Reload">Seconds of that pause: the gaps in its fire that the player has to fly through.</param>
    /// <param name="Range">It fires only while the craft is nearer than this.</param>
    /// <param name="Spread">Scatter of its rounds, in hundredths: enemies are poor shots, so that a hit is a warning, not a sentence.</param>
    public readonly record struct Kind(int Hp, int Credits, int Damage, float FireRate, int Clip, float Reload, float Range, float Spread);

    /// <summary>Armour: one missile, or three cannon shells; its shell bursts but is slow to come.</summary>
    public static readonly Kind Tank = new(Hp: 90, Credits: 300, Damage: 5, FireRate: 0.9f, Clip: 2, Reload: 3.5f, Range: 160f, Spread: 4f);

    /// <summary>Unarmed and soft, three rounds of the chain gun: an easy payday.</summary>
    public static readonly Kind Truck = new(Hp: 36, Credits: 100, Damage: 0, FireRate: 0f, Clip: 0, Reload: 0f, Range: 0f, Spread: 0f);

    /// <summary>As soft as a truck, with a light gun that peppers rather than hurts.</summary>
    public static readonly Kind Jeep = new(Hp: 36, Credits: 150, Damage: 2, FireRate: 0.12f, Clip: 6, Reload: 2.5f, Range: 130f, Spread: 6f);

    /// <summary>One pass of the chain gun's stream, some five rounds.</summary>
    public static readonly Kind PatrolBoat = new(Hp: 60, Credits: 250, Damage: 2, FireRate: 0.15f, Clip: 5, Reload: 3f, Range: 150f, Spread: 5f);

    /// <summary>It never moves, so it fires longest: light rounds, the most scatter.</summary>
    public static readonly Kind GunSite = new(Hp: 60, Credits: 250, Damage: 2, FireRate: 0.1f, Clip: 6, Reload: 3.5f, Range: 160f, Spread: 6f);

    /// <summary>The prize of a fight, one missile's worth; it keeps its line whatever the craft steers, so it must be shot down
    /// before it arrives, and its gun fires in short bursts while it comes.</summary>
    public static readonly Kind Helicopter = new(Hp: 100, Credits: 500, Damage: 2, FireRate: 0.2f, Clip: 4, Reload: 4.5f, Range: 150f, Spread: 5f);

    /// <summary>Fast and gone in seconds: hard to hit, so it pays the most.</summary>
    public static readonly Kind Jet = new(Hp: 48, Credits: 600, Damage: 3, FireRate: 0.08f, Clip: 10, Reload: 4f, Range: 200f, Spread: 5f);

    /// <summary>The tuning of <paramref name="kind"/>.</summary>
    public static Kind Of(EnemyKind kind) => kind switch
    {
        EnemyKind.Tank => Tank,
        EnemyKind.Truck => Truck,
        EnemyKind.Jeep => Jeep,
        EnemyKind.PatrolBoat => PatrolBoat,
        EnemyKind.GunSite => GunSite,
        EnemyKind.Helicopter => Helicopter,
        EnemyKind.Jet => Jet,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No tuning for this enemy"),
    };

    /// <summary>Speed of an enemy round, relative to the ground it was fired over: slow enough to be seen coming.</summary>
    public const float RoundSpeed = 70f;

    /// <summary>Seconds an enemy round flies before it is gone.</summary>
    public const int RoundSeconds = 3;

    /// <summary>A tank's shell bursts: near misses hurt a little too.</summary>
    public const float ShellBlastRadius = 4f;

    /// <summary>Trucks drive toward the craft along the ground, jeeps weave across it, tanks creep to and fro.</summary>
    public const float TruckSpeed = 6f, JeepWeave = 14f, JeepWeaveSpeed = 30f, TankCreep = 3f, TankCreepSpeed = 12f;

    /// <summary>Boats sail at this speed: toward the craft at sea, along the river in the valley.</summary>
    public const float BoatSpeed = 7f;

    /// <summary>Helicopters close in slowly, so that a fight with one lasts; jets make a fast pass over the craft.</summary>
    public const float HelicopterSpeed = 9f, JetSpeed = 55f;

    /// <summary>Jets pass this far above the craft's height, firing down as they come.</summary>
    public const float JetHeight = 7f;

    /// <summary>A helicopter's origin sits this far below the craft's height, so that its fuselage (2 m above its origin) is level with the craft.</summary>
    public const float HelicopterAltitude = -2f;

    /// <summary>Air spawners stand this far ahead, in the haze short of the horizon, so that aircraft fly out of the fog ...</summary>
    public const float AirAhead = 270f;

    /// <summary>... anywhere within this of the spawner, sideways and along the flight line.</summary>
    public const float AirSpread = 40f;

    /// <summary>The spawners put land enemies in this band of the view, where the craft's guns reach them.</summary>
    public const float LandReach = 90f;

    /// <summary>How the danger of one section is made.</summary>
    /// <param name="Land">Kinds a block's land spawner draws from (empty for none).</param>
    /// <param name="LandChance">The chance that a block copy gets a land spawner. A row lays three copies in one place, so a row
    /// holds about three times this many.</param>
    /// <param name="WaterChance">The same for a patrol-boat spawner on water.</param>
    /// <param name="BoatInterval">Seconds between the boats a water spawner sends out.</param>
    /// <param name="HelicopterInterval">Seconds between helicopters from the air spawner, 0 for none.</param>
    /// <param name="JetInterval">Seconds between jets, 0 for none.</param>
    public readonly record struct Danger(EnemyKind[] Land, float LandChance, float WaterChance, float BoatInterval, float HelicopterInterval, float JetInterval);

    /// <summary>The danger of each section of a lap, by the section's name: soft targets first, then armour, boats, aircraft,
    /// and everything at once in town. The menu's idle section has none.</summary>
    public static Danger Of(string section) => section switch
    {
        // A warm-up: trucks and a jeep or two to learn the guns on.
        "Countryside" => new([EnemyKind.Truck, EnemyKind.Truck, EnemyKind.Jeep], 0.12f, 0f, 0f, 0f, 0f),
        // Armour under the trees, the first gunship.
        "Forest" => new([EnemyKind.Tank, EnemyKind.Truck, EnemyKind.Jeep], 0.16f, 0f, 0f, 14f, 0f),
        "River" => new([EnemyKind.Jeep, EnemyKind.GunSite, EnemyKind.Truck], 0.12f, 0.12f, 9f, 0f, 0f),
        "Shore" => new([EnemyKind.GunSite], 0.25f, 0.2f, 8f, 0f, 0f),
        // Nothing to stand on: boats from below, jets from above.
        "Sea" => new([], 0f, 0.16f, 8f, 0f, 9f),
        "Landing" => new([EnemyKind.GunSite, EnemyKind.Tank], 0.25f, 0.15f, 8f, 0f, 0f),
        "Desert" => new([EnemyKind.Tank, EnemyKind.Tank, EnemyKind.Truck, EnemyKind.GunSite], 0.2f, 0f, 0f, 12f, 14f),
        "Town" => new([EnemyKind.Tank, EnemyKind.Jeep, EnemyKind.GunSite, EnemyKind.Truck], 0.22f, 0f, 0f, 10f, 12f),
        _ => new([], 0f, 0f, 0f, 0f, 0f),
    };
}
