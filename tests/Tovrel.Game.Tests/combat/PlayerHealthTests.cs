/*
 * Checks the craft's health, energy and lives in a started run, with death, sounds and the hurt
 * overlay that go with them. The constructor builds the RunScene with craft health, records deaths
 * and spent lives through events, and starts the run. Tests then set health or lives, call
 * ApplyDamage and step the host. ApplyDamage works at once, while the life manager reacts only in
 * a later frame, so it matters whether a step stands between two hits. Lives, credits and game
 * state are static members of GameManagerTovrel.
 */
using System.Globalization;
using Tovrel.Engine;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

public sealed class PlayerHealthTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private readonly DamageManager_Plyer health;
    private readonly PlayerLifeManager lives;
    /// <summary>
    /// Collects the cause of each death reported, so the length of the list also shows whether the
    /// craft died more than once.
    /// </summary>
    private readonly List<PlayerDeathCause> deaths = [];
    private int livesSpent;

    public PlayerHealthTests()
    {
        // The lambda cannot assign the readonly field, hence the local.
        RunScene built = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build().WithCraftHealth();
            built.Health!.Effect = new Template("Wreck", o => o.AddComponent<Probe>());
            built.Health.HitSound = [Tones.Tone("Hit", 0.5f)];
        });
        scene = built;
        health = scene.Health!;
        lives = scene.Lives!;
        health.Died += deaths.Add;
        lives.LifeSpent += () => livesSpent++;
        host.Step();
        scene.StartRun(host);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Death switches the craft off and does not destroy it, so its components can still be read
    /// afterwards.
    /// </summary>
    private bool Alive => health.SceneObject.ActiveSelf;

    /// <summary>
    /// Counts Probes, which the wreck template carries. The burning test gives its fire template
    /// one as well and uses this to count fires.
    /// </summary>
    private int Wrecks => Scene.FindAll<Probe>().Count;

    private static bool HitSoundPlaying => Scene.Find("One shot audio") is not null;

    /// <summary>Sets the craft's health and the lives held, and lets the life manager see them.</summary>
    private void Prepare(int hp, int lifes)
    {
        health.HP = hp;
        GameManagerTovrel.TotalLife = lifes;
        host.Step();
    }

    /// <summary>
    /// Together the rows set the low band at 1 to 9: there a life is taken if one is held. At 10
    /// nothing happens, and at 0 or below the craft dies whatever lives are left. The default
    /// damage goes 80, 60, 40, 20, 0 and so jumps over the band.
    /// </summary>
    [Theory]
    // health, hits, lives held; then one second later: health, whether the craft lives, lives left
    [InlineData(30, "25", 2, 100, true, 1)] // down to 5: a life
    [InlineData(30, "29", 1, 100, true, 0)] // down to 1: a life
    [InlineData(12, "3", 1, 100, true, 0)] // down to 9: a life
    [InlineData(13, "3", 1, 10, true, 1)] // down to 10: not low enough
    [InlineData(30, "25", 0, 5, true, 0)] // no lives: stays low
    [InlineData(30, "30", 2, 0, false, 2)] // straight to 0 ends the run whatever the lives
    [InlineData(100, "20 20 20 20 20", 3, 0, false, 3)] // the default damage never lands in the low band
    [InlineData(30, "25 25", 2, -20, false, 2)] // a second hit before a life is taken kills
    public void Health_lives_and_death_follow_the_hits(int hp, string hits, int lifes, int hpAfter, bool alive, int lifesAfter)
    {
        Prepare(hp, lifes);
        // The hits land with no step between them, so the life manager cannot step in after the
        // first. That is how 30 - 25 - 25 reaches -20 with two lives in hand.
        foreach (var hit in hits.Split(' ')) health.ApplyDamage(int.Parse(hit, CultureInfo.InvariantCulture));
        host.StepSeconds(1f);

        Assert.Equal((hpAfter, alive, lifesAfter), (health.HP, Alive, GameManagerTovrel.TotalLife));
        Assert.Equal(lifes - lifesAfter, lives.LivesUsed);
        Assert.Equal(lives.LivesUsed, livesSpent);
        Assert.Equal(alive ? State.Playing : State.Dead, GameManagerTovrel.CurrentState);
        Assert.Equal(alive ? [] : [PlayerDeathCause.Damage], deaths);
        Assert.Equal(alive ? null : PlayerDeathCause.Damage, health.DeathCause);
    }

    [Fact]
    public void A_life_is_spent_at_once_and_restores_full_health_a_tenth_of_a_second_later_once_per_low_episode()
    {
        Prepare(30, 2);
        health.ApplyDamage(25);
        Assert.Equal(5, health.HP);
        var seen = new List<int>();
        // Goes frame by frame to see when the health comes back, not just that it does.
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            seen.Add(health.HP);
        }

        // the frame that sees the low health starts the life; 0.1 s later health is whole
        Assert.Equal(Enumerable.Repeat(5, 6), seen.Take(6));
        // The first six frames must show 5 and those after the seventh 100. The seventh itself is
        // left unchecked, so the restored health may show in it or in the one after.
        Assert.All(seen.Skip(7), hp => Assert.Equal(100, hp));
        Assert.Equal((1, 1), (GameManagerTovrel.TotalLife, lives.LivesUsed));
        Assert.Equal("1", scene.Lives!.liefeCount!.Text);

        // Leaves 100 - 93 = 7, a second low episode, which takes the last life.
        health.ApplyDamage(93);
        host.StepSeconds(0.5f);
        Assert.Equal((100, 0, 2), (health.HP, GameManagerTovrel.TotalLife, lives.LivesUsed));
    }

    [Fact]
    public void A_craft_destroyed_while_its_life_waits_keeps_the_life()
    {
        Prepare(30, 2);
        health.ApplyDamage(25);
        // This one frame lets the life manager notice the low health and begin its wait of a tenth
        // of a second. The next hit comes before the wait is over.
        host.Step();
        health.ApplyDamage(25);
        host.StepSeconds(0.5f);

        Assert.False(Alive);
        Assert.Equal((-20, 2, 0), (health.HP, GameManagerTovrel.TotalLife, lives.LivesUsed));
    }

    [Fact]
    public void Death_ends_the_run_leaves_the_wreck_takes_the_craft_apart_and_a_later_hit_does_nothing()
    {
        // Model and collider are fetched beforehand, because the craft has no children left once
        // it is destroyed.
        var model = scene.Craft.shipModel!;
        var collider = health.collider!;
        health.ApplyDamage(150);
        Assert.Equal(State.Dead, GameManagerTovrel.CurrentState);
        // All this holds within the call to ApplyDamage, with no frame in between.
        Assert.Equal((false, 0, false), (Alive, health.Transform.ChildCount, collider.Enabled));
        Assert.Equal(1, Wrecks);
        // Long enough for the 0.5 s hit sound to end, so the last assert can tell that the later
        // hit made no new one.
        host.StepSeconds(1f);
        Assert.False(model.Exists());
        Assert.False(HitSoundPlaying);

        health.ApplyDamage(10);
        host.Step();
        // The health stays at 100 - 150 = -50. A hit that still counted would make it -60.
        Assert.Equal((-50, 1, 1), (health.HP, Wrecks, deaths.Count));
        Assert.False(HitSoundPlaying);
    }

    [Fact]
    public void A_hit_plays_a_sound_asks_for_a_shake_and_shows_the_hurt_overlay_for_two_seconds_from_the_last_hit()
    {
        var overlay = scene.HurtOverlay!;
        var shake = health.GetComponent<CameraShake>()!;
        Assert.False(overlay.ActiveSelf);
        // A hit of zero must not bring up the overlay.
        health.ApplyDamage(0);
        Assert.False(overlay.ActiveSelf);

        health.ApplyDamage(5);
        Assert.True(HitSoundPlaying);
        Assert.True(shake.shake);
        Assert.True(overlay.ActiveSelf);
        host.StepSeconds(1.5f);
        health.ApplyDamage(5);
        // The overlay is still up 3.4 s after the first hit but only 1.9 s after the second, so
        // the later hit started the two seconds again. At 2.05 s it is gone.
        host.StepSeconds(1.9f);
        Assert.True(overlay.ActiveSelf);
        host.StepSeconds(0.15f);
        Assert.False(overlay.ActiveSelf);
        // Two hits of 5 from 100; the hit of zero took nothing.
        Assert.Equal("90", health.helthText!.Text);
        Assert.Equal(90f, health.healthSlider!.Value);
    }

    [Fact]
    public void The_hurt_overlay_goes_with_the_craft_and_a_disabled_overlay_shows_nothing()
    {
        var overlay = scene.HurtOverlay!;
        var hurt = health.GetComponent<PlayerCanvasHurt>()!;
        hurt.Enabled = false;
        health.ApplyDamage(5);
        Assert.False(overlay.ActiveSelf);

        hurt.Enabled = true;
        health.ApplyDamage(5);
        Assert.True(overlay.ActiveSelf);
        // The two hits before left 90, so this one kills, and the overlay has to go at once and
        // not after its two seconds.
        health.ApplyDamage(100);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void Energy_drains_in_unpaused_play_only_and_ends_the_run_after_500_seconds_of_it()
    {
        scene.Craft.speed = 1f;
        float played = 0f;
        // Adds up only the frames of unpaused play, so the energy can be held against time played
        // and not time passed.
        void Play()
        {
            host.Step();
            if (!GameManagerTovrel.isPaused) played += Clock.Delta;
        }
        while (played < 1f) Play();
        // The drain is 0.2 a second, so one second leaves 99.8 and 100 / 0.2 = 500 s uses it all
        // up.
        Assert.Equal(99.8f, health.energy, 0.01f);
        Assert.Equal(health.energy.ToString(CultureInfo.InvariantCulture), health.energyText!.Text);
        Assert.Equal(health.energy, health.energySlider!.Value);

        host.FrameTime = 0.1f; // long frames, for speed: the drain is per second of play, whatever the frame rate
        while (played < 200f) Play();
        GameManagerTovrel.isPaused = true;
        // The energy is read after one paused frame and must then stay exactly the same through 30
        // s.
        host.Step();
        float energy = health.energy;
        host.StepSeconds(30f);
        Assert.Equal(energy, health.energy);
        scene.Manager.ResumeGame();

        while (Alive && played < 510f) Play();
        // The bound of 510 in the loop only keeps it from running on if the craft should fail to
        // die.
        Assert.Equal(500f, played, 0.25f); // a float drained in thousands of small steps drifts a little
        Assert.Equal(State.Dead, GameManagerTovrel.CurrentState);
        Assert.Equal([PlayerDeathCause.Energy], deaths);

        int hp = health.HP;
        // The craft ran out of energy with its health intact. A hit as large as that health would
        // bring it to 0 if the dead could still be hurt.
        health.ApplyDamage(hp);
        Assert.Equal((hp, 1), (health.HP, Wrecks));
        Assert.False(HitSoundPlaying);
    }

    [Fact]
    public void Health_from_46_to_49_leaves_a_fire_effect_every_frame_each_living_five_seconds()
    {
        health.burnEffect = new Template("Fire", o => o.AddComponent<Probe>());
        // 48 lies in the burning band, so sixty frames leave sixty fires. Setting 50 below stops
        // new ones.
        health.HP = 48;
        host.Step(60);
        Assert.Equal(60, Wrecks);
        health.HP = 50;
        host.StepSeconds(4.5f);
        // The fires were lit over a stretch of about a second, so after 4.5 s the older half has
        // passed its five seconds. Another 0.6 s puts the youngest beyond them too.
        Assert.InRange(Wrecks, 25, 35);
        host.StepSeconds(0.6f);
        Assert.Equal(0, Wrecks);
    }

    /// <summary>
    /// A balance equal to the price is enough, and a price of 0 can be met with nothing.
    /// </summary>
    [Theory]
    // price, balance; then the lives and balance after, and whether the purchase sound played
    [InlineData(500, 400, 0, 400, false)]
    [InlineData(500, 500, 1, 0, true)]
    [InlineData(0, 0, 1, 0, true)]
    public void A_life_is_bought_when_the_balance_covers_its_price(int price, int balance, int lifesAfter, int balanceAfter, bool sound)
    {
        var effects = scene.Sound.sfxAudio!;
        // Cleared first, so that the clip found later can only come from the purchase. If it stays
        // null, the comparison below is false, as the refused row expects.
        effects.Clip = null;
        lives._Cost = price;
        GameManagerTovrel.TotalCredits = balance;
        lives.AddLife();

        Assert.Equal((lifesAfter, balanceAfter), (GameManagerTovrel.TotalLife, GameManagerTovrel.TotalCredits));
        Assert.Equal(sound, effects.Clip?.Name == "ButtonPress02");
    }

    /// <summary>
    /// A hit counts for no more than the health still there: 50 against 30 adds 30, and the 20
    /// after a deadly 30 adds nothing.
    /// </summary>
    [Theory]
    // health, hits: the health lost that the statistics count
    [InlineData(100, "20 20", 40)]
    [InlineData(30, "50", 30)] // no more than the craft had
    [InlineData(30, "30 20", 30)] // nothing once it is destroyed
    public void The_health_the_craft_loses_to_hits_is_counted_down_to_zero_at_most(int hp, string hits, int lost)
    {
        // No lives are held, so no restored health can mix into the count.
        Prepare(hp, 0);
        // The total is static and runs on from one test to the next, so only its growth is
        // compared.
        long before = DamageManager_Plyer.HealthLost;
        foreach (var hit in hits.Split(' ')) health.ApplyDamage(int.Parse(hit, CultureInfo.InvariantCulture));
        Assert.Equal(lost, DamageManager_Plyer.HealthLost - before);
    }
}
