/*
 * Checks when the full-screen blur and the motion blur are handed to the renderer, and how strong
 * the screen blur is as it fades. The constructor loads a scene whose main camera carries both,
 * with the screen blur disabled, and keeps them in fields for the tests. A test then changes their
 * settings, steps the engine by some seconds and reads the DrawingModule, where null means that
 * the effect is not to be drawn.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class ImageEffectTests : IDisposable
{
    private readonly TestEngine host = new();
    private ScreenBlur blur = null!;
    private MotionBlur motion = null!;

    public ImageEffectTests() => host.LoadScene(() =>
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        blur = camera.AddComponent<ScreenBlur>();
        // Starts disabled so that a test can enable it later and watch the fade; one that is
        // enabled from the scene's start skips the fade.
        blur.Enabled = false;
        motion = camera.AddComponent<MotionBlur>();
    });

    public void Dispose() => host.Dispose();

    private DrawingModule Drawing => host.Engine.DrawingModule;

    [Theory]
    [InlineData(0.05f, 0f, 0.5f)]
    [InlineData(0.15f, 0.3f, 0.7f)]
    [InlineData(0.3f, 1f, 1f)]
    [InlineData(1f, 1f, 1f)]
    public void The_screen_blur_fades_in_smoothly_over_its_fade_time_even_with_the_clock_stopped(float seconds, float least, float most)
    {
        // The fade must run on real time: with scaled time stopped, Amount would stay at 0 and the
        // rows from 0.15 s on would fail.
        Clock.Scale = 0f;
        blur.Enabled = true;
        host.StepSeconds(seconds);

        Assert.InRange(blur.Amount, least, most);
        Assert.Same(blur, Drawing.ScreenBlur);
    }

    [Fact]
    public void A_screen_blur_that_comes_into_the_scene_enabled_shows_at_once()
    {
        host.LoadScene(() =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            // Replaces the field's blur, which went with the constructor's scene. This one is left
            // enabled, so a single frame must show it at full strength.
            blur = camera.AddComponent<ScreenBlur>();
        }, "Opening");
        host.Step();

        Assert.Equal(1f, blur.Amount);
    }

    [Fact]
    public void A_disabled_screen_blur_goes_on_showing_while_it_fades_out_then_is_gone()
    {
        blur.Enabled = true;
        host.StepSeconds(0.5f);
        blur.Enabled = false;

        // 0.15 s into the fade-out the blur is part-way and still has to be drawn. The further 0.2
        // s takes it past the end, where Amount is exactly 0 and the module lets go of it.
        host.StepSeconds(0.15f);
        Assert.InRange(blur.Amount, 0.3f, 0.7f);
        Assert.Same(blur, Drawing.ScreenBlur);

        host.StepSeconds(0.2f);
        Assert.Equal(0f, blur.Amount);
        Assert.Null(Drawing.ScreenBlur);
    }

    [Theory]
    [InlineData(true, 0f, 1f, true)]
    [InlineData(false, 0f, 1f, false)]
    [InlineData(true, 0f, 0f, false)]
    [InlineData(true, 1f, 1f, false)]
    [InlineData(true, 0.2f, 1f, true)]
    public void The_motion_blur_shows_while_enabled_and_moving_unless_a_full_screen_blur_hides_it(bool enabled, float screenBlur, float speed, bool shown)
    {
        motion.Enabled = enabled;
        // Gives the blur its movement without moving the camera; a speed of 0 is the
        // standing-still case.
        motion.PreviewScale = new Vector3(0f, 0f, speed);
        blur.FadeTime = 1f;
        blur.Enabled = screenBlur > 0f;
        // 0.2 s of the 1 s fade is part-way.
        host.StepSeconds(screenBlur >= 1f ? 1.1f : MathF.Max(screenBlur, TestEngine.FrameSeconds));

        Assert.Equal(shown, Drawing.MotionBlur is not null);
    }

    [Fact]
    public void With_image_effects_off_neither_blur_is_handed_to_the_renderer()
    {
        Drawing.ImageEffectsEnabled = false;
        blur.Enabled = true;
        motion.PreviewScale = new Vector3(1f, 0f, 10f);
        host.StepSeconds(0.5f);

        Assert.Null(Drawing.ScreenBlur);
        Assert.Null(Drawing.MotionBlur);
    }

    [Theory]
    [InlineData("none", true, false)]
    [InlineData("screen blur, disabled on an inactive camera", true, true)]
    [InlineData("motion blur, standing still", true, true)]
    [InlineData("screen blur of no strength", true, false)]
    [InlineData("motion blur of no strength", true, false)]
    [InlineData("screen blur, disabled on an inactive camera", false, false)]
    public void A_scene_has_image_effects_to_ready_when_a_blur_of_some_strength_is_in_it_shown_yet_or_not(string scene, bool effectsOn, bool has)
    {
        // Takes the place of the constructor's scene, so its two blurs do not count and "none"
        // really has no effect in it.
        host.LoadScene(() =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            switch (scene)
            {
                case "screen blur, disabled on an inactive camera":
                    camera.AddComponent<ScreenBlur>().Enabled = false;
                    camera.SetActive(false);
                    break;
                case "motion blur, standing still":
                    camera.AddComponent<MotionBlur>();
                    break;
                case "screen blur of no strength":
                    camera.AddComponent<ScreenBlur>().Strength = 0f;
                    break;
                case "motion blur of no strength":
                    camera.AddComponent<MotionBlur>().Strength = 0f;
                    break;
            }
        }, "Fixture");
        Drawing.ImageEffectsEnabled = effectsOn;
        host.Step();

        // Readiness looks at what the scene contains, not at what is drawn now: a disabled blur on
        // an inactive camera counts, one of zero strength does not, and switching image effects
        // off overrides both.
        Assert.Equal(has, Drawing.HasImageEffects);
        // Holds for each row, since the camera never moves and no PreviewScale is set.
        Assert.Null(Drawing.MotionBlur);
    }
}
