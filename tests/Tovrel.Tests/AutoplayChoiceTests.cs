using System.Numerics;

namespace Tovrel.Tests;

public sealed class AutoplayChoiceTests
{
    private static readonly Vector3 Truck100 = new(1f, -20f, 100f);

    // Each sight: the enemy, whether it flies, whether the craft can still steer it into the guns' line, the powerup, missiles
    // loaded, missiles locked, an aircraft coming at the craft.
    private static readonly Dictionary<string, (AutoplaySight Sight, AutoplayPlan Plan)> Table = new()
    {
        // A truck 100 m ahead in the line: the chain gun, firing, even with missiles locked.
        ["gun in reach"] = (new(Truck100, false, true, null, true, true), new(0, AutoplayWeapon.ChainGun, true)),
        // Further out: the missiles, fired only once locked.
        ["missiles, locking"] = (new(new Vector3(-5f, -20f, 200f), false, true, null, true, false), new(-1, AutoplayWeapon.Missiles, false)),
        ["missiles, locked"] = (new(new Vector3(-5f, -20f, 200f), false, true, null, true, true), new(-1, AutoplayWeapon.Missiles, true)),
        // Within reach but well to the side, out of the stream: the missiles, steering onto it.
        ["to the side"] = (new(new Vector3(20f, -20f, 120f), false, false, null, true, false), new(1, AutoplayWeapon.Missiles, false)),
        // An aircraft within the gun's reach: the missiles, for the stream falls to the ground below it.
        ["aircraft in reach"] = (new(new Vector3(-4f, 0f, 100f), true, false, null, true, true), new(-1, AutoplayWeapon.Missiles, true)),
        // A helicopter coming at the craft gets the missiles before the truck in the line.
        ["aircraft in the way"] = (new(Truck100, false, true, null, true, true, new Vector3(3f, -2f, 40f)), new(0, AutoplayWeapon.Missiles, true)),
        // Rails empty: the guns for a ground target near the line, nothing for one far out.
        ["no missiles, near the line"] = (new(new Vector3(6f, -20f, 100f), false, false, null, false, false), new(1, AutoplayWeapon.ChainGun, true)),
        ["no missiles, far"] = (new(new Vector3(0f, -20f, 200f), false, true, null, false, false), new(0, AutoplayWeapon.ChainGun, false)),
        // An enemy ahead comes before a far powerup on the other side ...
        ["enemy before far powerup"] = (new(new Vector3(-30f, -20f, 150f), false, false, new Vector3(30f, 0f, 100f), true, false), new(-1, AutoplayWeapon.Missiles, false)),
        // ... but a near powerup nearer than the enemy is taken first.
        ["near powerup first"] = (new(new Vector3(-3f, -20f, 130f), false, true, new Vector3(10f, 0f, 40f), true, false), new(1, AutoplayWeapon.ChainGun, true)),
        // With no enemy, the powerup.
        ["powerup only"] = (new(null, false, false, new Vector3(-12f, 0f, 90f), true, false), new(-1, AutoplayWeapon.Any, false)),
        // An ammunition crate ahead comes before a chase, the missiles still out for the enemy ...
        ["crate before chase"] = (new(new Vector3(-30f, -20f, 150f), false, false, null, true, false, Crate: new Vector3(25f, 14f, 200f)), new(1, AutoplayWeapon.Missiles, false)),
        // ... and before a powerup; a crate a few metres to the side is in reach already.
        ["crate in reach"] = (new(null, false, false, new Vector3(-12f, 0f, 40f), true, false, Crate: new Vector3(6f, 4f, 60f)), new(0, AutoplayWeapon.Any, false)),
    };

    public static TheoryData<string> Situations() => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Situations))]
    public void It_picks_the_weapon_and_the_way_for_what_lies_ahead(string situation)
    {
        var (sight, plan) = Table[situation];
        Assert.Equal(plan, AutoplayChoice.Choose(sight));
    }
}
