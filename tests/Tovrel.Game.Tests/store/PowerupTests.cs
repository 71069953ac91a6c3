/*
 * Checks the life of a powerup from pickup to removal: credits, popup text, effect on the craft's
 * speed, cancellation and sound. The constructor loads a run scene and steps it once; Collect then
 * makes a pickup, collects it and hands back the powerup, and the tests step the host to let time
 * pass. PowerupManager's active powerup and the credits are static state, which the tests read
 * next to the scene's own objects.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class PowerupTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly RunScene scene;

    public PowerupTests()
    {
        // A readonly field can't be assigned inside a lambda, so the scene passes through a local
        // that the callback fills before LoadScene returns.
        RunScene built = null!;
        host.LoadScene(() => built = RunScene.Build());
        scene = built;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private float Multiplier => scene.Craft.speedMultiplier;

    /// <summary>Collects a fresh pickup of <paramref name="template"/> and gives the powerup it carried.</summary>
    private T Collect<T>(Template template) where T : Powerup
    {
        var pickup = Fixtures.Pickup(template, new Vector3(0f, 0f, 500f));
        // Taken before OnCollected, because collecting detaches the powerup from the pickup and a
        // later search of the pickup's children would miss it.
        var powerup = pickup.SceneObject.GetComponentInChildren<T>()!;
        pickup.OnCollected();
        return powerup;
    }

    /// <summary>
    /// The easing rows sit seven eighths of the way along, which is what a cubic ease-out gives at
    /// half its time: 1 - 0.5³ = 0.875. Slow motion falls to 1 - 0.6 × 0.875 = 0.475 and climbs
    /// back through 0.4 + 0.6 × 0.875 = 0.925; boost rises to 1 + 0.3 × 0.875 = 1.2625 and returns
    /// through 1.3 - 0.3 × 0.875 = 1.0375.
    /// </summary>
    [Theory]
    // seconds after collection: the craft's speed multiplier, and whether the powerup is still active
    [InlineData("slow", 0.2f, 0.475f, true)]
    [InlineData("slow", 1.4f, 0.4f, true)]
    [InlineData("slow", 2.6f, 0.925f, true)]
    [InlineData("slow", 2.85f, 1f, false)]
    [InlineData("boost", 0.25f, 1.2625f, true)]
    [InlineData("boost", 1.5f, 1.3f, true)]
    [InlineData("boost", 3f, 1.0375f, true)]
    [InlineData("boost", 3.55f, 1f, false)]
    public void Slow_motion_and_boost_ease_the_speed_multiplier_hold_it_and_ease_it_back(string kind, float seconds, float multiplier, bool active)
    {
        Powerup powerup = kind == "slow"
            ? Collect<SlowMotion>(Fixtures.Powerup<SlowMotion>("Slow motion"))
            : Collect<SpeedBoost>(Fixtures.Powerup<SpeedBoost>("Speed boost"));
        Assert.Equal(kind == "slow" ? "Slow motion +200" : "Speed boost +500", scene.Popup.text.Text);
        Assert.Equal(1f, scene.Popup.countdown.Alpha);
        Assert.Equal(kind == "slow" ? 200 : 500, GameManagerTovrel.CreditsThisRace);
        host.StepSeconds(seconds);

        Assert.Equal(multiplier, Multiplier, 0.001f);
        Assert.Equal(active, PowerupManager.ActivePowerup == powerup);
        Assert.Equal(active, powerup.Exists());
    }

    [Fact]
    public void A_boost_collected_during_slow_motion_cancels_it_at_once_and_eases_up_from_1()
    {
        var slow = Collect<SlowMotion>(Fixtures.Powerup<SlowMotion>("Slow motion"));
        host.StepSeconds(1f);
        var boost = Collect<SpeedBoost>(Fixtures.Powerup<SpeedBoost>("Speed boost"));
        // Read before any step, so the cancelling must happen within the collecting call itself.
        Assert.Equal(1f, Multiplier);
        Assert.Null(slow.tween);
        host.StepSeconds(0.25f);

        Assert.False(slow.Exists());
        Assert.Same(boost, PowerupManager.ActivePowerup);
        // The same value as for a boost collected alone. Had it eased up from the slow 0.4, it
        // would stand at 0.4 + 0.9 × 0.875 = 1.1875.
        Assert.Equal(1.2625f, Multiplier, 0.001f);
        host.StepSeconds(4f);
        Assert.Equal(1f, Multiplier);
        // 200 + 500: cancelling slow motion doesn't take back the credits it gave.
        Assert.Equal(700, GameManagerTovrel.CreditsThisRace);
    }

    [Fact]
    public void Cancelling_all_powerups_during_a_boost_sets_the_multiplier_back_and_removes_it()
    {
        var boost = Collect<SpeedBoost>(Fixtures.Powerup<SpeedBoost>("Speed boost"));
        host.StepSeconds(1f);
        PowerupManager.CancelAllPowerups();
        host.Step();

        Assert.Equal(1f, Multiplier);
        Assert.Null(PowerupManager.ActivePowerup);
        Assert.False(boost.Exists());
        // Three more seconds show that no leftover tween of the cancelled boost writes the
        // multiplier again.
        host.StepSeconds(3f);
        Assert.Equal(1f, Multiplier);
    }

    [Fact]
    public void Bonus_credits_count_times_the_multiplier_show_their_own_amount_and_end_at_once()
    {
        GameManagerTovrel.SetCreditMultiplier(2f);
        var bonus = Collect<BonusCredits>(Fixtures.Powerup<BonusCredits>("Bonus"));

        // 500 × 2 reaches the run's credits, while the popup shows the 500 without the multiplier.
        Assert.Equal(1000, GameManagerTovrel.CreditsThisRace);
        Assert.Equal("Bonus +500", scene.Popup.text.Text);
        Assert.Equal(0f, scene.Popup.countdown.Alpha);
        Assert.Null(PowerupManager.ActivePowerup);
        var next = Collect<RecordingPowerup>(Fixtures.Powerup<RecordingPowerup>("Next"));
        host.Step();
        Assert.False(bonus.Exists());
        Assert.Same(next, PowerupManager.ActivePowerup);
    }

    [Fact]
    public void One_powerup_is_active_at_a_time_and_the_same_one_twice_is_applied_once()
    {
        var first = Collect<RecordingPowerup>(Fixtures.Powerup<RecordingPowerup>("First"));
        // The same instance is handed in again; Applied must stay at 1 and Cancelled at 0, so a
        // repeat neither reapplies nor cancels it.
        PowerupManager.OnPowerupCollected(first);
        Assert.Equal((1, 0), (first.Applied, first.Cancelled));
        Assert.Null(first.Transform.Parent);

        var second = Collect<RecordingPowerup>(Fixtures.Powerup<RecordingPowerup>("Second"));
        host.Step();
        Assert.Equal((1, 1), (first.Applied, first.Cancelled));
        Assert.False(first.Exists());
        Assert.Same(second, PowerupManager.ActivePowerup);
        // Each collected powerup becomes a root object, so a single root of this name shows that
        // the first one's object has left the scene.
        Assert.Single(host.Engine.SceneGraph.Roots, r => r.Name == "Effect");
    }

    [Fact]
    public void A_collected_powerup_outlives_the_block_its_pickup_sat_on()
    {
        var block = Scene.Instantiate(Fixtures.Block("Field", 0f));
        var point = block.GetComponentInChildren<PowerupSpawnPoint>()!.Transform;
        // The pickup is parented to a point inside the block, so destroying the block takes along
        // everything still attached to it.
        var pickup = Scene.Instantiate(Fixtures.Powerup<SpeedBoost>("Speed boost"), point.Position, Quaternion.Identity, point);
        var boost = pickup.GetComponentInChildren<SpeedBoost>()!;
        pickup.GetComponent<PowerupCollectable>()!.OnCollected();
        Scene.Destroy(block);
        host.StepSeconds(1f);

        Assert.False(pickup.Exists());
        Assert.True(boost.Exists());
        // The multiplier at its held value shows that the effect keeps running, not just that the
        // object exists. An int as third argument means decimal places, whereas a float, as in the
        // other tests, means a tolerance.
        Assert.Equal(1.3f, Multiplier, 3);
    }

    [Fact]
    public void Collecting_a_powerup_plays_its_own_sound_on_the_effects_channel()
    {
        var coin = Tones.Tone("Coin");
        Collect<BonusCredits>(Fixtures.Powerup<BonusCredits>("Bonus", b => b.collectedSfx = coin));

        Assert.Same(coin, scene.Sound.sfxAudio!.Clip);
        Assert.True(scene.Sound.sfxAudio.IsPlaying);
    }
}
