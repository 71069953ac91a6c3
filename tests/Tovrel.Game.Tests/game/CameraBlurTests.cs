/*
 * Builds a scene whose main camera carries the two blurs or lacks either, then checks how the game
 * manager treats them. Load comes first in both tests: it fills the fields for the scene, camera
 * and blurs and runs one frame. One test walks a run from the menus through a pause and game over
 * back to the menus, watching the screen blur's Enabled. The other writes steer, speed and the
 * crash flag straight into the craft and reads the motion blur's PreviewScale a frame later.
 */
using Tovrel.Engine;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>The camera's blurs as the game manager drives them: the screen blur behind the menus only, the motion blur following
/// the craft; either may be missing from the scene.</summary>
public sealed class CameraBlurTests : IDisposable
{
    private readonly string dataFolder = TestEngine.NewTempFolder();
    private readonly TestEngine host;
    private RunScene scene = null!;
    private ScreenBlur? screenBlur;
    private MotionBlur? motionBlur;

    public CameraBlurTests() => host = new TestEngine(dataFolder);

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private void Load(bool withScreenBlur, bool withMotionBlur)
    {
        host.LoadScene(() =>
        {
            scene = RunScene.Build();
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            if (withScreenBlur)
            {
                screenBlur = camera.AddComponent<ScreenBlur>();
                // The scene may build it off: the menus turn it on.
                screenBlur.Enabled = false;
            }
            if (withMotionBlur) motionBlur = camera.AddComponent<MotionBlur>();
        });
        // One frame passes before the caller looks at the manager or the blurs, so what the screen
        // blur shows then is the manager's doing and no longer the value it was built with.
        host.Step();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_screen_blur_is_on_in_the_menus_and_off_through_a_run_to_its_end_and_missing_blurs_are_skipped(bool withScreenBlur, bool withMotionBlur)
    {
        Load(withScreenBlur, withMotionBlur);
        var manager = GameManagerTovrel.instance;
        // A blur left out of the scene leaves its field null, so these two checks also prove that
        // the manager holds null for it.
        Assert.Same(screenBlur, manager.screenBlur);
        Assert.Same(motionBlur, manager.motionBlur);
        Assert.Equal(State.InMenus, GameManagerTovrel.CurrentState);
        if (withScreenBlur) Assert.True(screenBlur!.Enabled);

        scene.StartRun(host);
        if (withScreenBlur) Assert.False(screenBlur!.Enabled);
        manager.PauseGame();
        manager.ResumeGame();
        GameManagerTovrel.OnGameOver();
        // The wait gives a late change the time to show: the blur has to stay off after death as
        // well as at the moment of it.
        host.StepSeconds(1.5f);
        Assert.Equal(State.Dead, GameManagerTovrel.CurrentState);
        if (withScreenBlur) Assert.False(screenBlur!.Enabled);

        manager.OnShowMainMenu();
        // The way back to the menus takes a number of frames. The loop gives up after 120, and the
        // assertion below then reports the failure.
        for (int frame = 0; frame < 120 && GameManagerTovrel.CurrentState != State.InMenus; frame++) host.Step();
        Assert.Equal(State.InMenus, GameManagerTovrel.CurrentState);
        if (withScreenBlur) Assert.True(screenBlur!.Enabled);
        Assert.Empty(host.LogLines(LogLevel.Error));
    }

    /// <summary>
    /// A vector (steer, 0, speed) longer than 10 is scaled down, keeping its direction: 16 and 80
    /// have length 81.58, so the factor 0.12257 gives 1.9612 and 9.8058. Lengths of 10 or less,
    /// such as -6 and 8, pass unchanged. After a crash the speed counts as 0, so a steer of 12
    /// alone is cut to 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 80f, false, 0f, 10f)]
    [InlineData(16f, 80f, false, 1.9612f, 9.8058f)]
    [InlineData(-6f, 8f, false, -6f, 8f)]
    [InlineData(3f, 4f, false, 3f, 4f)]
    [InlineData(0f, 0f, false, 0f, 0f)]
    [InlineData(12f, 80f, true, 10f, 0f)]
    public void The_motion_blur_shows_the_craft_s_steer_and_speed_shortened_to_a_length_of_10(float steer, float speed, bool crashed, float x, float z)
    {
        Load(withScreenBlur: false, withMotionBlur: true);
        scene.Craft.steer = steer;
        scene.Craft.speed = speed;
        scene.Craft.crashed = crashed;
        host.Step();

        var preview = motionBlur!.PreviewScale;
        Assert.Equal(x, preview.X, 3);
        Assert.Equal(0f, preview.Y);
        Assert.Equal(z, preview.Z, 3);
        // The small allowance covers float rounding in the scaling.
        Assert.True(preview.Length() <= 10f + 1e-4f);
    }
}
