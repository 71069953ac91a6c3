namespace Tovrel.Game.Content;

/// <summary>The kinds of enemy that have a model.</summary>
public enum EnemyKind
{
    /// <summary>A tank: hull, turret and long barrel.</summary>
    Tank,

    /// <summary>A supply truck, unarmed.</summary>
    Truck,

    /// <summary>A jeep with a machine gun.</summary>
    Jeep,

    /// <summary>A patrol boat with a bow gun.</summary>
    PatrolBoat,

    /// <summary>A sandbagged anti-aircraft gun.</summary>
    GunSite,

    /// <summary>A gunship helicopter.</summary>
    Helicopter,

    /// <summary>A delta-winged jet.</summary>
    Jet,
}
