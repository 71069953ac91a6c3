/*
 * Checks which image effects a frame is planned to have and which way the motion smear runs. The
 * constructor loads a scene whose main camera carries a ScreenBlur, off at first, and a
 * MotionBlur. A test sets the effects, steps the engine so that they take the change in, and only
 * then asks Plan for the result. xUnit makes a new instance for each case, so a half-finished fade
 * cannot leak into the next one.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Desktop.Tests;

public sealed class ImageEffectPlanTests : IDisposable
{
    private readonly TestEngine host = new();
    private Camera camera = null!;
    private ScreenBlur blur = null!;
    private MotionBlur motion = null!;

    public ImageEffectPlanTests()
    {
        host.Engine.SetScreenSize(1280, 720);
        host.LoadScene(() =>
        {
            var view = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera = view.AddComponent<Camera>();
            blur = view.AddComponent<ScreenBlur>();
            blur.Enabled = false;
            motion = view.AddComponent<MotionBlur>();
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The 720 repeats the height given to SetScreenSize in the constructor; change the two
    /// together.
    /// </summary>
    private ImageEffectPlan Plan() => ImageEffectPlan.For(host.Engine.DrawingModule, camera, 720);

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_frame_gets_a_pass_of_its_own_only_while_an_effect_shows(bool screenBlur, bool motionBlur, bool pass)
    {
        blur.Enabled = screenBlur;
        motion.Enabled = motionBlur;
        // Forward motion is set in all four cases, so the enabled flag alone decides whether the
        // motion blur shows.
        motion.PreviewScale = new Vector3(0f, 0f, 10f);
        host.StepSeconds(0.1f);

        Assert.Equal(pass, Plan().Any);
    }

    [Fact]
    public void A_screen_blur_that_has_faded_out_and_a_motion_blur_standing_still_add_no_pass()
    {
        motion.PreviewScale = Vector3.Zero;
        blur.Enabled = true;
        host.StepSeconds(0.5f);
        // Switching the blur off only starts its fade, so the second half second is there to let
        // it run out.
        blur.Enabled = false;
        host.StepSeconds(0.5f);

        Assert.Equal(ImageEffectPlan.None, Plan());
    }

    [Theory]
    // Level camera: straight ahead streams out of the centre, steering right moves the point ahead right.
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f)]
    [InlineData(0f, 2f, 9.8f, 0.6f, 0.5f)]
    [InlineData(0f, -2f, 9.8f, 0.4f, 0.5f)]
    // Pitched down like the chase camera, the point ahead is above the centre.
    [InlineData(15f, 0f, 10f, 0.5f, 0.73f)]
    public void The_smear_streams_out_of_the_point_the_motion_heads_for(float pitch, float steer, float speed, float focusX, float focusY)
    {
        motion.PreviewScale = new Vector3(steer, 0f, speed);
        camera.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        blur.Enabled = false;
        host.StepSeconds(0.5f);
        var plan = Plan();

        // Where the motion heads is exactly where the world comes from on screen.
        var ahead = camera.WorldToScreenPoint(camera.Transform.Position + motion.PreviewScale * 100f);
        // Pixels over screen size give fractions with y growing upward: at a pitch of 15 the point
        // lands near 0.73, above the centre. The factor of 100 does not move it, since points on
        // one ray from the camera share a place on screen.
        var focus = new Vector2(ahead.X / 1280f, ahead.Y / 720f);
        Assert.True(plan.FlowAt(focus).Length() < 1e-4f, $"the flow at the point ahead is {plan.FlowAt(focus)}");
        Assert.InRange(focus.X, focusX - 0.1f, focusX + 0.1f);
        Assert.InRange(focus.Y, focusY - 0.05f, focusY + 0.05f);
        // Away from the point ahead the streak points away from it, and grows with the distance.
        var off = focus + new Vector2(0.3f, -0.3f);
        Assert.True(Vector2.Dot(plan.FlowAt(off), off - focus) > 0f);
        Assert.True(plan.FlowAt(focus + new Vector2(0.4f, 0f)).Length() > plan.FlowAt(focus + new Vector2(0.2f, 0f)).Length());
    }
}
