/*
 * Checks how rounds move between a gun's clip and the reserves carried by the player, and which
 * events and flags tell of it. Load builds an ArsenalScene with bullets, rockets and one gun, then
 * runs a frame so that the gun is enabled. An empty clip starts a reload by itself on a later
 * frame, and the rounds change hands when the reload ends, about 1 s after that. Many waits are
 * chosen to fall just before or just after that moment.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class GunAmmoTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    private (ArsenalScene Scene, Gun Gun) Load(int clipSize, int currentAmmo, int reserve, int cap = 999)
    {
        ArsenalScene scene = null!;
        Gun gun = null!;
        host.LoadScene(() =>
        {
            scene = ArsenalScene.Build(("bullet_normal", reserve, cap), ("bullet_rocket", 50, 100));
            gun = scene.AddGun("Chain gun", "bullet_normal", clipSize, currentAmmo);
        });
        host.Step();
        return (scene, gun);
    }

    /// <summary>
    /// Returns the entry held by the box, not a copy, so a test can also set the reserve through
    /// it. An unknown name throws.
    /// </summary>
    private Player_AmmoBox.AmmoTypes Reserve(ArsenalScene scene, string name = "bullet_normal") => scene.Box.typesOfAmmunation.First(e => e.ammoNames == name);

    [Theory]
    [InlineData(100, 30, 70)]
    [InlineData(12, 12, 0)]
    [InlineData(30, 30, 0)]
    public void An_empty_clip_of_30_reloads_by_itself_from_the_reserve_after_the_reload_time(int reserve, int clipAfter, int reserveAfter)
    {
        var (scene, gun) = Load(30, 0, reserve);
        Assert.False(gun.Master.isGunLoaded);
        host.Step();
        Assert.True(gun.Master.isReloading);
        host.StepSeconds(0.9f);
        // At 0.9 s the clip is still empty, so the rounds arrive at the end of the reload and not
        // at its start.
        Assert.Equal(0, gun.Ammo.currentAmmo);
        host.StepSeconds(0.2f);
        Assert.Equal((clipAfter, reserveAfter, false, true), (gun.Ammo.currentAmmo, Reserve(scene).ammoCurrentCarried, gun.Master.isReloading, gun.Master.isGunLoaded));
    }

    [Theory]
    [InlineData("full clip", 30, 100)]
    [InlineData("empty reserve", 0, 0)]
    [InlineData("reload under way", 0, 100)]
    public void No_reload_starts_with_a_full_clip_an_empty_reserve_or_one_already_under_way(string why, int currentAmmo, int reserve)
    {
        var (scene, gun) = Load(30, currentAmmo, reserve);
        if (why == "reload under way")
        {
            host.Step();
            Assert.True(gun.Master.isReloading);
        }
        int reserveBefore = Reserve(scene).ammoCurrentCarried;
        int clipBefore = gun.Ammo.currentAmmo;
        gun.Ammo.TryToReload();
        // 0.5 s stays inside the reload already running, so its rounds cannot have arrived yet. In
        // the other cases 2 s is long enough to expose a reload that should not have begun.
        host.StepSeconds(why == "reload under way" ? 0.5f : 2f);
        Assert.Equal(clipBefore, gun.Ammo.currentAmmo);
        Assert.Equal(reserveBefore, Reserve(scene).ammoCurrentCarried);
        Assert.Equal(why == "reload under way", gun.Master.isReloading);
    }

    [Fact]
    public void A_clip_set_above_its_size_is_cut_to_it_when_the_gun_is_enabled()
    {
        var (_, gun) = Load(30, 45, 100);
        Assert.Equal(30, gun.Ammo.currentAmmo);
        Assert.True(gun.Master.isGunLoaded);
    }

    [Fact]
    public void A_pickup_beyond_the_cap_leaves_the_reserve_at_the_cap_and_one_of_no_held_type_is_ignored()
    {
        var (scene, _) = Load(30, 30, 90, cap: 100);
        int changed = 0;
        // Subscribed after loading, so the changes counted are those of the two pickups below.
        scene.Hub.EventAmmoChanged += () => changed++;
        // 90 + 25 would be 115, so the cap of 100 cuts it. Both boxes listen to the same hub, and
        // each applies its own cap.
        scene.Hub.CallEventPickedUpAmmo("bullet_normal", 25);
        scene.Hub.CallEventPickedUpAmmo("bullet_laser", 25);
        Assert.Equal(100, Reserve(scene).ammoCurrentCarried);
        Assert.Equal(100, scene.SecondBox.typesOfAmmunation[0].ammoCurrentCarried);
        // Both reserves raise it, once each.
        Assert.Equal(2, changed);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void Any_reserve_below_20_sets_the_low_ammunition_flag_even_of_another_type(int rockets, bool warned)
    {
        var (scene, _) = Load(30, 30, 100);
        // The bullets stay at 100, so the rockets alone decide the flag: 19 sets it and 20 does
        // not.
        Reserve(scene, "bullet_rocket").ammoCurrentCarried = rockets;
        host.Step();
        Assert.Equal(warned, scene.Ui.ammoWarning);
    }

    [Fact]
    public void A_reload_cut_off_by_a_switch_is_abandoned_and_the_counts_come_back_when_the_gun_does()
    {
        var (scene, gun) = Load(30, 0, 100);
        // Added inactive, so that the first gun is the one in hand when the switch comes.
        scene.AddGun("Rockets", "bullet_rocket", 4, 4).Object.SetActive(false);
        scene.Selection.weapons = [.. scene.Guns.Select(g => g.Object)];
        var published = new List<(int, int)>();
        gun.Master.EventAmmoChanged += (clip, carried) => published.Add((clip, carried));
        host.Step(2);
        Assert.True(gun.Master.isReloading);

        scene.Selection.NextWeapon();
        // Longer than a whole reload. Had it gone on while the gun was away, the counts published
        // on return would not be (0, 100).
        host.StepSeconds(2f);
        scene.Selection.PreviousWeapon();
        // The flag must be clear on return, since a reload under way blocks a new one and the gun
        // would stay empty.
        Assert.False(gun.Master.isReloading);
        host.StepSeconds(0.1f);
        Assert.Equal((0, 100), published[^1]);
        // Empty again, it starts a fresh reload that runs to the end.
        host.StepSeconds(1.2f);
        Assert.Equal((30, 70), (gun.Ammo.currentAmmo, Reserve(scene).ammoCurrentCarried));
    }

    [Fact]
    public void A_gun_empty_when_first_brought_out_fires_nothing_shows_no_negative_count_and_reloads()
    {
        var (scene, gun) = Load(30, 0, 100);
        int projectiles = 0, notUsable = 0;
        var published = new List<int>();
        gun.Master.EventAmmoChanged += (clip, _) => published.Add(clip);
        gun.Master.EventGunNotUsable += () => notUsable++;
        gun.Shooter.Fired += () => projectiles++;
        host.Input.Hold(Key.LeftControl);
        // Shorter than the reload, so the gun is empty for the whole time the key is held.
        host.StepSeconds(0.4f);
        Assert.Equal(0, projectiles);
        Assert.True(notUsable > 0);
        Assert.DoesNotContain(published, clip => clip < 0);
        // The clip is shown with at least two digits, followed by the reserve.
        Assert.Equal("00 100", scene.Shown);
        Assert.True(gun.Master.isReloading);
    }

    [Fact]
    public void Each_shot_takes_one_round_and_publishes_clip_and_reserve()
    {
        var (_, gun) = Load(3, 3, 100);
        var published = new List<(int, int)>();
        gun.Master.EventAmmoChanged += (clip, carried) => published.Add((clip, carried));
        host.Input.Hold(Key.LeftControl);
        host.StepSeconds(1.2f);
        // The counts of the gun's first publication, 0.05 s after it came out, repeat those of the first shot.
        Assert.Equal([(2, 100), (1, 100), (0, 100)], published.Distinct().Take(3));
        Assert.False(gun.Master.isGunLoaded);
    }
}
