/*
 * Tests the rolling ammo digits, the plain number counter, the reload ring, and a health counter
 * that rolls in the same way. The constructor builds an arsenal with two guns and waits 0.5 s, so
 * tests start with the first gun's 30 and 100 on the panel. New counts are handed to a counter,
 * but the rolling digits change only as the animation advances, so the host must be stepped before
 * they are read.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class AmmoCounterTests : IDisposable
{
    private readonly TestEngine host = new();
    private ArsenalScene scene = null!;
    private Gun gun = null!;

    public AmmoCounterTests()
    {
        host.LoadScene(() =>
        {
            // Each reserve is given as name, carried and cap; each gun below draws on one of them
            // by name.
            scene = ArsenalScene.Build(("bullet_normal", 100, 999), ("bullet_rocket", 45, 999));
            gun = scene.AddGun("Chain gun", "bullet_normal", 30, 30);
            scene.AddGun("Missiles", "bullet_rocket", 4, 4);
        });
        host.StepSeconds(0.5f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Digits count from the left, starting at 0, as the numbers in the roll names do.
    /// </summary>
    private TextLabel Digit(string counter, int i) => scene.Ui.ammoUIPanel!.Transform.Find($"{counter}/Text{i}")!.SceneObject.GetComponent<TextLabel>()!;

    /// <summary>
    /// 100 and 1000 lie just past the limits and show the same as 99 and 999. Small counts are
    /// padded with zeros, so 7 reads 07.
    /// </summary>
    [Theory]
    [InlineData(7, 45, "07 045")]
    [InlineData(150, 1500, "99 999")]
    [InlineData(0, 0, "00 000")]
    [InlineData(99, 999, "99 999")]
    [InlineData(100, 1000, "99 999")]
    public void The_clip_shows_in_two_digits_and_the_reserve_in_three_capped_at_99_and_999(int clip, int reserve, string shown)
    {
        gun.Counter.UpdateAmmoUI(clip, reserve);
        host.StepSeconds(0.5f);
        Assert.Equal(shown, scene.Shown);
    }

    [Theory]
    // the reserve shown, the new reserve, and the roll the change starts (the leftmost changed digit)
    [InlineData("119", 118, "Roll2")]
    [InlineData("100", 99, "Roll0")]
    [InlineData("045", 35, "Roll1")]
    [InlineData("120", 119, "Roll1")]
    [InlineData("045", 45, "Idle")]
    public void A_change_rolls_from_the_leftmost_digit_that_differs_from_what_is_shown(string shownBefore, int reserve, string roll)
    {
        // Written straight to the labels, so the counter has to compare with what is on screen and
        // not with the last count it was given. From 100 to 99 the text goes to 099, so the roll
        // starts at digit 0; from 120 to 119 it starts at digit 1.
        for (int i = 0; i < 3; i++) Digit("Total Ammo", i).Text = shownBefore[i].ToString();
        gun.Counter.TotalClipTexter(reserve);
        host.Step();
        Assert.Equal(roll, scene.Rolling("Total Ammo"));
        // The digits change only when the roll has hidden them, all together.
        Assert.Equal(shownBefore, string.Concat(Enumerable.Range(0, 3).Select(i => Digit("Total Ammo", i).Text)));
        host.StepSeconds(0.15f);
        Assert.Equal(reserve.ToString("000"), string.Concat(Enumerable.Range(0, 3).Select(i => Digit("Total Ammo", i).Text)));
    }

    [Fact]
    public void The_digits_written_are_the_latest_counts_when_they_change_again_during_a_roll()
    {
        gun.Counter.UpdateAmmoUI(29, 100);
        host.Step(2);
        // Arrives two frames into the first roll. The digits must take the count at the moment
        // they are written, or 29 would stay on the panel.
        gun.Counter.UpdateAmmoUI(28, 100);
        host.StepSeconds(0.6f);
        Assert.Equal("28 100", scene.Shown);
    }

    [Fact]
    public void After_a_switch_the_panel_shows_the_new_weapons_counts_once_its_gun_publishes_them()
    {
        Assert.Equal("30 100", scene.Shown);
        scene.Selection.NextWeapon();
        // Read without a step: zeros stand there until the new gun has published its counts.
        Assert.Equal("00 000", scene.Shown);
        host.StepSeconds(0.5f);
        Assert.Equal("04 045", scene.Shown);
    }

    [Fact]
    public void The_plain_counter_writes_the_numbers_of_the_active_gun()
    {
        Assert.Equal(("30", "100"), (scene.Ui.currentAmmoField!.Text, scene.Ui.carriedAmmoField!.Text));
        // This counter sits on the same object but writes at once, with no roll and no padding: 7
        // stays 7.
        gun.Counter.SceneObject.GetComponent<Gun_AmmoUI>()!.UpdateAmmoUI(7, 45);
        Assert.Equal(("7", "45"), (scene.Ui.currentAmmoField.Text, scene.Ui.carriedAmmoField.Text));
    }

    [Fact]
    public void The_reload_ring_reads_0_percent_while_loaded_and_fills_with_its_words_while_the_gun_is_empty()
    {
        // The selection shows the ring while the gun reloads.
        gun.Master.isReloading = true;
        scene.Ring.speed = 0.6f;
        host.Step(2);
        Assert.Equal("0%", scene.Ring.text!.Text);
        gun.Master.isGunLoaded = false;
        var seen = new List<(string Percent, string Words)>();
        for (int i = 0; i < 120; i++)
        {
            // Set again before each step, so the gun still counts as empty whatever the previous
            // step did to the flag.
            gun.Master.isGunLoaded = false;
            host.Step();
            seen.Add((scene.Ring.text.Text, scene.Ring.textNormal!.Text));
        }
        var words = seen.Select(s => s.Words).Distinct().ToList();
        // Distinct keeps the order of first appearance, so this checks the sequence of the words
        // as well as the set.
        Assert.Equal(["Loading...", "Weapon Loading...", "Please wait..."], words);
        Assert.Contains(seen, s => s.Percent == "33%" && s.Words == "Loading...");
        Assert.Contains(seen, s => s.Percent == "50%" && s.Words == "Weapon Loading...");
        Assert.Contains(seen, s => s.Percent == "0%");
        gun.Master.isGunLoaded = true;
        host.Step();
        gun.Master.isReloading = false;
        Assert.Equal(("0%", 0f), (scene.Ring.text.Text, scene.Ring.imageComp!.FillAmount));
    }

    [Fact]
    public void The_hit_point_counter_rolls_the_crafts_health()
    {
        var craft = new SceneObject("Craft");
        var health = craft.AddComponent<DamageManager_Plyer>();
        var o = Fixtures.UiObject("Health", scene.Ui.ammoUIPanel);
        // Carries the same name as the ammo reserve's digits, with its own animator and event
        // catcher beside the labels.
        var digits = Fixtures.UiObject("Total Ammo", o);
        digits.AddComponent<Animator>().Controller = ArsenalScene.Rolls(3, "OnSetZeroTotalAmmo");
        digits.AddComponent<HudEventCatcher>();
        var labels = Enumerable.Range(0, 3).Select(i => Fixtures.Label($"Text{i}", digits)).ToArray();
        o.AddComponent<Counter>().damageManager = health;
        string Shown() => string.Concat(labels.Select(l => l.Text));
        host.StepSeconds(0.5f);
        Assert.Equal("100", Shown());
        health.ApplyDamage(35);
        host.Step();
        // From 100 to 065 the leftmost digit changes, so the roll begins at digit 0.
        Assert.Equal("Roll0", digits.GetComponent<Animator>()!.CurrentState);
        host.StepSeconds(0.5f);
        Assert.Equal("065", Shown());
    }
}
