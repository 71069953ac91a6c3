/*
 * Plays the real game scene on a test engine and checks the player's weapons through key input,
 * clip counts, the roots of the scene graph and the HUD text. The constructor starts a run and
 * Dispose ends its engine; xUnit builds the class anew for each test, so each one begins with a
 * fresh run. Tests press or hold keys, step the host so the game can respond, then read the
 * outcome through Selection, Clip, Hud and Digits.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The craft's arsenal in the real game scene: its weapons, their rounds and blasts, the ammunition panel and the
/// controls, in a run.</summary>
public sealed class ArsenalSceneTests : IDisposable
{
    private readonly TestEngine host = new();

    public ArsenalSceneTests() => GameSceneRun.Start(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up again on each read, as are the clip and the HUD, so it follows the current player;
    /// it can be read only once the constructor has started the run.
    /// </summary>
    private static WeaponSelection Selection => GameManagerTovrel.Player.GetComponent<WeaponSelection>()!;

    private static Gun_Ammo Clip(int weapon) => Selection.weapons[weapon].GetComponent<Gun_Ammo>()!;

    private static AmmoUI Hud => Scene.FindWithTag("Manager")!.GetComponent<AmmoUI>()!;

    /// <summary>
    /// The two steps after each tap keep the presses apart, so that each moves the selection by one
    /// weapon. Zero times leaves the chain gun, weapon 0, in hand.
    /// </summary>
    private void Switch(Key key, int times)
    {
        for (int i = 0; i < times; i++)
        {
            host.Input.Tap(key);
            host.Step(2);
        }
    }

    /// <summary>
    /// Joins the counter's one-digit labels from Text0 on, so leading zeros are kept: an empty clip
    /// reads "00", not "0".
    /// </summary>
    private static string Digits(string counter, int count)
    {
        var o = Hud.ammoUIPanel!.Transform.Find(counter)!;
        return string.Concat(Enumerable.Range(0, count).Select(i => o.Find($"Text{i}")!.SceneObject.GetComponent<TextLabel>()!.Text));
    }

    [Fact]
    public void The_craft_carries_six_loaded_weapons_one_per_ammunition_type_with_a_reserve_of_each()
    {
        var box = GameManagerTovrel.Player.GetComponent<Player_AmmoBox>()!;
        Assert.Equal(["Chain Gun", "Cannon", "Rocket Pods", "Guided Missiles", "Grenade Launcher", "Fire Bombs"], Selection.weapons.Select(w => w.Name));
        Assert.Equal(["bullet_normal", "bullet_cannon", "bullet_minirocket", "bullet_rocket", "bullet_grenade", "bullet_napam"],
            Selection.weapons.Select(w => w.GetComponent<Gun_Ammo>()!.ammoName));
        Assert.All(Selection.weapons, w => Assert.Equal(w.GetComponent<Gun_Ammo>()!.clipSize, w.GetComponent<Gun_Ammo>()!.currentAmmo));
        Assert.All(box.typesOfAmmunation, r => Assert.InRange(r.ammoCurrentCarried, 1, r.amoMaxQuantity));
        Assert.Equal("Chain Gun", Hud.gunName!.Text);
        // The reserve does not count the rounds in the clip: 60 are loaded and another 600
        // carried.
        Assert.Equal(("60", "600"), (Digits("Current Clip Capacity", 2), Digits("Total Ammo", 3)));
        Assert.True(Selection.weapons[0].ActiveSelf);
        Assert.Equal(1, Selection.weapons.Count(w => w.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "Hit")]
    [InlineData(1, "Blast")]
    [InlineData(2, "Blast")]
    [InlineData(3, "BigBlast")]
    [InlineData(4, "Blast")]
    [InlineData(5, "FirePatch")]
    public void Every_weapon_fires_rounds_that_burst_on_the_ground_ahead_and_leave_nothing_behind(int weapon, string blast)
    {
        // E moves forward from weapon 0, so the theory's index is also the number of taps.
        Switch(Key.E, weapon);
        Assert.Same(Selection.weapons[weapon], Selection.myGun_Master!.SceneObject);
        var graph = host.Engine.SceneGraph;
        int before = graph.ObjectCount;
        int clip = Clip(weapon).currentAmmo;
        // Names are gathered after every step, because a blast may appear and be gone again before
        // the end.
        var seen = new HashSet<string>();
        host.Input.Hold(Key.LeftControl);
        for (int f = 0; f < 60; f++)
        {
            host.Step();
            foreach (var root in graph.Roots) seen.Add(root.Name);
        }
        host.Input.Release(Key.LeftControl);
        // Asserted before the long wait, during which a reload could fill the clip again.
        Assert.True(Clip(weapon).currentAmmo < clip, "a round left the clip");
        // No key is held now: these steps give rounds still in flight the time to land and burst.
        for (int f = 0; f < 240; f++)
        {
            host.Step();
            foreach (var root in graph.Roots) seen.Add(root.Name);
        }
        Assert.Contains(blast, seen);
        // Rounds, flashes, cases and blasts have all gone by themselves (rows of the world, and the pickups on them, come and go meanwhile).
        host.StepSeconds(7f);
        Assert.DoesNotContain(graph.Roots, r => r.CompareTag("Projectile") || r.Name is "Hit" or "Blast" or "BigBlast" or "FirePatch" or "ShellCasing");
        // A band of 70 either way leaves room for the world's own coming and going, so this
        // catches only a large pile-up; the check by name above catches the small ones.
        Assert.InRange(graph.ObjectCount, before - 70, before + 70);
    }

    [Fact]
    public void A_shot_rolls_the_clip_and_the_reload_shows_its_ring_and_refills_from_the_reserve()
    {
        // With two rounds left, a short hold empties the clip, and the reload must then start
        // without a key of its own.
        Clip(0).currentAmmo = 2;
        host.Input.Hold(Key.LeftControl);
        host.StepSeconds(0.3f);
        host.Input.Release(Key.LeftControl);
        Assert.True(Selection.myGun_Master!.isReloading);
        host.Step(2);
        Assert.True(Hud.relodingProgress!.ActiveInHierarchy);
        Assert.Equal("00", Digits("Current Clip Capacity", 2));
        host.StepSeconds(WeaponTuning.ChainGun.ReloadSeconds + 0.3f);
        Assert.False(Hud.relodingProgress.ActiveSelf);
        // The clip was empty, so the refill takes all 60 from the reserve: 600 - 60 = 540.
        Assert.Equal(("60", "540"), (Digits("Current Clip Capacity", 2), Digits("Total Ammo", 3)));
    }

    [Fact]
    public void The_guided_missiles_sight_draws_its_line_and_locks_the_enemy_ahead_with_marker_and_label()
    {
        // Q moves backward and wraps round: from 0 to 5, 4 and then 3, the guided missiles.
        Switch(Key.Q, 3);
        Assert.Equal("Guided Missiles", Hud.gunName!.Text);
        // Only the tank put here is in the sky ahead: what the world spawned goes.
        foreach (var spawned in Scene.FindAllWithTag("Enemy")) Scene.Destroy(spawned);
        host.Step();
        // A name, a tag and a position are all the sight gets to lock on; the object has no mesh
        // or collider.
        var enemy = new SceneObject("Tank") { Tag = "Enemy" };
        enemy.Transform.Position = new Vector3(0f, -20f, 110f);
        host.StepSeconds(WeaponTuning.Missiles.LockSeconds + 0.2f);
        var shooter = Selection.weapons[3].GetComponent<Gun_Shoot>()!;
        Assert.Same(enemy, shooter.target);
        var sight = Selection.weapons[3].Transform.Find("LaserSight")!.SceneObject.GetComponent<LineRenderer>()!;
        Assert.Equal(2, sight.PositionCount);
        Assert.True(sight.GetPosition(1).Z > 20f);
        var commands = host.Engine.GuiModule.Commands;
        Assert.Contains(commands, c => c.Kind == GuiCommandKind.Texture && c.Texture!.Name == LockMarkers.LockedName);
        // The label must open with the target's object name and end in "m."; the text between is
        // not checked.
        Assert.Contains(commands, c => c.Kind == GuiCommandKind.Label && c.Text.StartsWith("Tank ", StringComparison.Ordinal) && c.Text.EndsWith("m.", StringComparison.Ordinal));
    }

    [Fact]
    public void Firing_in_steady_flight_allocates_nothing_once_the_rounds_and_blasts_of_a_burst_exist()
    {
        GameManagerTovrel.Player.speed = 0f;
        host.StepSeconds(1f);
        void Burst(float seconds)
        {
            Clip(0).currentAmmo = Clip(0).clipSize;
            host.Input.Hold(Key.LeftControl);
            host.StepSeconds(seconds);
            host.Input.Release(Key.LeftControl);
            host.StepSeconds(3f);
        }
        // A warm-up: what the first shots and blasts create is made here, outside the measured
        // stretches.
        Burst(4f);
        Clip(0).currentAmmo = Clip(0).clipSize;
        host.Input.Hold(Key.LeftControl);
        // Firing is already under way when the count starts, so the key press itself is not
        // measured.
        host.Step(10);
        // The fewest bytes of three stretches: the runtime may compile faster code while one runs, and allocate for that.
        long allocated = long.MaxValue;
        for (int stretch = 0; stretch < 3; stretch++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(40);
            // Keeping the minimum means one stretch of 40 steps without allocation is enough to
            // pass. The counter covers this thread only.
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);

        }
        // Shows that the gun really fired: fewer than 40 of the 60 rounds may be left, or an idle
        // gun would pass the zero check below.
        Assert.True(Clip(0).currentAmmo < Clip(0).clipSize - 20);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Steering_with_the_arrows_selects_none_of_the_HUD_buttons_so_Enter_presses_none()
    {
        foreach (var key in new[] { Key.UpArrow, Key.LeftArrow, Key.DownArrow, Key.RightArrow, Key.UpArrow })
        {
            host.Input.Tap(key);
            host.Step(3);
        }
        // Passes when nothing is selected, and also when the selected object is hidden.
        Assert.True(UiSelection.Current is not { ActiveInHierarchy: true }, $"{UiSelection.Current?.Name} is selected in flight");
        host.Input.Tap(Key.Enter);
        host.Step(3);
        Assert.False(Scene.FindFirst<AmmoShop>()!.IsOpen);
        Assert.Equal(GameManagerTovrel.GameState.Playing, GameManagerTovrel.CurrentState);
    }
}
