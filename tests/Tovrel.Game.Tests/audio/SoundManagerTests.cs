/*
 * Loads a SoundManager into a TestEngine scene and checks what its effects, music and slow music
 * channels do. Load has to come first in a test that uses the channels: it builds the manager from
 * Tones and steps one frame. The tests then call the static SoundManager methods and read clip,
 * volume and playing state back through Sfx, Music and Slow. Asserts made right after a call check
 * its immediate effect, while those after a step check what the frame update makes of it. The shop
 * flag and the current manager are static, so they are shared state between test and manager.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TestEngine host = new();
    /// <summary>
    /// Assigned by the scene callback in Load. Until then it is null, and the three channel
    /// properties below would throw.
    /// </summary>
    private SoundManager manager = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The extra action runs in the same scene callback but after the manager is made, so a manager
    /// it adds is the second one.
    /// </summary>
    private void Load(Action? more = null)
    {
        host.LoadScene(() =>
        {
            manager = Tones.Manager();
            more?.Invoke();
        });
        host.Step();
    }

    private AudioSource Sfx => manager.sfxAudio!;

    private AudioSource Music => manager.musicAudio!;

    private AudioSource Slow => manager.slowMusicAudio!;

    [Fact]
    public void Set_up_makes_three_silent_channels_on_the_manager_and_the_two_music_channels_loop()
    {
        // Set before loading, because the last assert wants to see that setting up a manager
        // clears this static flag.
        SoundManager.isShop = true;
        Load();

        Assert.Same(manager, SoundManager.soundMan);
        // Comparing the sequences checks the count and the order of the sources as well: effects,
        // music, slow music.
        Assert.Equal([Sfx, Music, Slow], manager.SceneObject.GetComponents<AudioSource>());
        Assert.All(new[] { Sfx, Music, Slow }, s => Assert.False(s.IsPlaying));
        Assert.Equal((false, true, true), (Sfx.Loop, Music.Loop, Slow.Loop));
        Assert.False(SoundManager.isShop);
    }

    [Fact]
    public void A_sound_is_found_by_its_exact_name_in_its_own_pool_the_first_of_equal_names_winning()
    {
        Load();
        var first = Tones.Tone("Pause", 2f);
        // Both clips go in at the front, so the search meets the 2 s one before its twin. Their
        // names are equal, which is why the next assert compares references.
        manager.sounds.InsertRange(0, [first, Tones.Tone("Pause")]);

        SoundManager.PlaySfx("Pause");
        Assert.Same(first, Sfx.Clip);
        Assert.True(Sfx.IsPlaying);
        SoundManager.PlayMusic("IntroLoop");
        SoundManager.PlaySlowMusic("GameLoop");
        Assert.Equal(("IntroLoop", "GameLoop"), (Music.Clip!.Name, Slow.Clip!.Name));
        Assert.True(Music.IsPlaying && Slow.IsPlaying);
        // These are the normal levels of the two music channels, which later tests expect to come
        // back after a pause or a visit to the shop.
        Assert.Equal((0.7f, 0.9f), (Music.Volume, Slow.Volume));
    }

    /// <summary>
    /// The first name differs from a known one only in case. The other two exist, but in the pool
    /// of the other music channel, so a lookup that ignored case or searched both pools would fail
    /// here.
    /// </summary>
    [Theory]
    [InlineData("pause", "sfx")]
    [InlineData("GameLoop", "music")]
    [InlineData("IntroLoop", "slow")]
    public void A_name_the_pool_lacks_is_a_warning_and_the_channel_plays_on_what_it_played(string name, string channel)
    {
        Load();
        SoundManager.PlaySfx("ButtonPress");
        SoundManager.PlayMusic("Helicopter");
        SoundManager.PlaySlowMusic("GameLoop");
        var source = channel switch { "sfx" => Sfx, "music" => Music, _ => Slow };
        var before = source.Clip;
        // Lets the clips play on for a few frames, so the check below is about a channel already
        // under way.
        host.Step(3);
        if (channel == "sfx") SoundManager.PlaySfx(name);
        else if (channel == "music") SoundManager.PlayMusic(name);
        else SoundManager.PlaySlowMusic(name);

        Assert.Contains("No sound clip found with name " + name, host.LogLines(LogLevel.Warning));
        Assert.Same(before, source.Clip);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Two_effects_in_one_frame_leave_only_the_second_playing()
    {
        Load();
        SoundManager.PlaySfx("ButtonPress");
        SoundManager.PlaySfx("ButtonInvalid");
        host.Step();

        Assert.Equal("ButtonInvalid", Sfx.Clip!.Name);
        Assert.True(Sfx.IsPlaying);
        // One voice means that the second effect took over the source of the first and was not
        // mixed with it.
        Assert.Equal(1, host.Engine.AudioModule.VoicesInUse);
    }

    [Fact]
    public void Without_a_sound_manager_named_sounds_warn_and_nothing_else_happens()
    {
        host.LoadScene(() => { });
        SoundManager.PlaySfx("ButtonPress");
        SoundManager.PlayMusic("IntroLoop");
        SoundManager.PlaySlowMusic("GameLoop");
        SoundManager.PlaySfx(Tones.Tone("Coin"));
        SoundManager.PauseMusic(0.5f);
        SoundManager.UnpauseMusic();
        host.Step();

        // Six calls are made but only the three that look up a name warn. The clip given directly,
        // the pause and the unpause pass silently.
        Assert.Equal(3, host.LogLines(LogLevel.Warning).Count(w => w == "Attempt to play a sound with no SoundManager in the scene"));
        Assert.Equal(0, host.Engine.AudioModule.VoicesInUse);
    }

    [Fact]
    public void A_second_sound_manager_is_an_error_and_stays_inert_while_the_first_works()
    {
        SoundManager second = null!;
        Load(() => second = Tones.Manager("Second"));

        Assert.Contains("More than one SoundManager found in the scene", host.LogLines(LogLevel.Error));
        Assert.Same(manager, SoundManager.soundMan);
        // The lack of sources shows that the second manager gave up before making its channels.
        Assert.Empty(second.SceneObject.GetComponents<AudioSource>());
        SoundManager.PlaySfx("Explosion");
        host.Step();
        Assert.True(Sfx.IsPlaying);
    }

    [Fact]
    public void While_the_store_is_open_the_music_plays_at_0_3_even_when_started_anew()
    {
        Load();
        SoundManager.PlayMusic("IntroLoop");
        SoundManager.isShop = true;
        host.Step();
        Assert.Equal(0.3f, Music.Volume);

        // Starting the music sets 0.7 at once, shop or not. The frame update then brings it down
        // to 0.3 while the flag is set, so the two asserts need the step between them.
        SoundManager.PlayMusic("IntroLoop");
        Assert.Equal(0.7f, Music.Volume);
        host.Step();
        Assert.Equal(0.3f, Music.Volume);
        SoundManager.isShop = false;
        host.Step();
        Assert.Equal(0.7f, Music.Volume);
    }

    [Fact]
    public void Pausing_without_a_fade_pauses_both_music_channels_at_once_and_unpausing_goes_on_from_there()
    {
        Load();
        SoundManager.PlayMusic("Helicopter");
        SoundManager.PlaySlowMusic("GameLoop");
        // Moves the position away from zero, since otherwise going on and starting over would look
        // the same.
        host.StepSeconds(0.3f);
        SoundManager.PauseMusic(0f);
        Assert.False(Music.IsPlaying || Slow.IsPlaying);
        float at = Music.Time;
        host.StepSeconds(0.3f);
        Assert.Equal(at, Music.Time, 0.02f);

        SoundManager.UnpauseMusic();
        host.StepSeconds(0.2f);
        Assert.True(Music.IsPlaying && Slow.IsPlaying);
        Assert.Equal(at + 0.2f, Music.Time, 0.03f);
        Assert.Equal((0.7f, 0.9f), (Music.Volume, Slow.Volume));
    }

    /// <summary>
    /// With a scale of 0 game time stands still, so a fade that counted scaled time would never end
    /// and the second row would fail.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_fade_out_lowers_the_music_in_real_time_whatever_the_time_scale_then_pauses_it(float timeScale)
    {
        Load();
        SoundManager.PlayMusic("IntroLoop");
        SoundManager.PlaySlowMusic("GameLoop");
        host.Step();
        Clock.Scale = timeScale;
        SoundManager.PauseMusic(0.5f);
        // Only the main music channel fades. The slow one stops at the call itself.
        Assert.False(Slow.IsPlaying);
        host.StepSeconds(0.25f);
        // Half of the 0.5 s fade has passed, so the volume is 0.7 * (1 - 0.25 / 0.5) = 0.35.
        Assert.Equal(0.35f, Music.Volume, 0.01f);
        Assert.True(Music.IsPlaying);

        // Brings the total to 0.51 s, just beyond the end of the fade.
        host.StepSeconds(0.26f);
        Assert.False(Music.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unpausing_or_starting_the_music_during_a_fade_out_ends_the_fade_and_the_music_plays_on(bool startOver)
    {
        Load();
        SoundManager.PlayMusic("IntroLoop");
        SoundManager.PlaySlowMusic("GameLoop");
        host.Step();
        SoundManager.PauseMusic(0.5f);
        host.StepSeconds(0.2f);
        float at = Music.Time;
        if (startOver) SoundManager.PlayMusic("IntroLoop");
        else SoundManager.UnpauseMusic();
        Assert.Equal((0.7f, true), (Music.Volume, Music.IsPlaying));
        // Starting over may put the position back, so only unpausing has to keep it and bring the
        // slow channel back too.
        if (!startOver) Assert.True(Music.Time >= at && Slow.IsPlaying, "the music was not started over");

        // Only 0.3 s of the fade was left, so a fade still running would have lowered or paused
        // the music well within this second.
        host.StepSeconds(1f);
        Assert.Equal((0.7f, true), (Music.Volume, Music.IsPlaying));
    }

    [Fact]
    public void A_clip_given_directly_plays_on_the_effects_channel()
    {
        Load();
        // The clip is not in the manager's list, so this overload has to play it without a lookup.
        var coin = Tones.Tone("Coin");
        SoundManager.PlaySfx(coin);

        Assert.Same(coin, Sfx.Clip);
        Assert.True(Sfx.IsPlaying);
    }
}
