using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

/// <summary>Photo mode on the game's own scene: opened from the pause screen of a run, with the run frozen behind it.</summary>
public sealed class PhotoModeTests : IDisposable
{
    private readonly TestEngine host = new();

    public PhotoModeTests()
    {
        GameSceneRun.Start(host);
        host.Input.Tap(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.Equal(State.Paused, GameManagerTovrel.CurrentState);
    }

    public void Dispose() => host.Dispose();

    private static PhotoMode Photo => PhotoMode.instance!;

    private static Transform CameraNow => Camera.Main!.Transform;

    private static float Distance => GameManagerTovrel.LevelManager.TotalDistance;

    private static MenuScreen PauseMenu => GameManagerTovrel.MenuSystem.GetScreen("PauseMenu");

    private void ClickOn(MenuScreen screen, string button) =>
        host.Input.Click(((UiRect)screen.Transform.Find(button)!).ScreenRect.Center);

    private void OpenByClick()
    {
        ClickOn(PauseMenu, "PhotoMode");
        // Pressed in one frame, let go in the next.
        host.Step(2);
        Assert.True(PhotoMode.IsOpen, "the Photo mode button did not open photo mode");
    }

    // Every graphic the UI draws this frame, by its object's path from its canvas.
    private static List<string> Drawn() => [.. GameEngine.Current.UiModule.Graphics.Select(g => PathOf(g.Transform))];

    private static string PathOf(Transform t) => t.Parent is null ? t.SceneObject.Name : $"{PathOf(t.Parent)}/{t.SceneObject.Name}";

    private void Orbit(float seconds)
    {
        host.Input.Hold(MouseButton.Left);
        host.Step();
        for (int i = 0; i < 20; i++)
        {
            host.Input.MoveMouseBy(new Vector2(12f, 4f));
            host.Step();
        }
        host.Input.Release(MouseButton.Left);
        host.Input.Hold(Key.LeftArrow);
        host.Input.Hold(Key.E);
        host.Input.Scroll(2f);
        host.StepSeconds(seconds);
        host.Input.Release(Key.LeftArrow);
        host.Input.Release(Key.E);
    }

    [Fact]
    public void The_run_stays_frozen_in_photo_mode_and_after_it_until_Resume_and_the_keys_it_uses_change_nothing_of_the_run()
    {
        var craft = GameManagerTovrel.Player;
        var health = craft.GetComponent<DamageManager_Plyer>()!;
        var weapons = craft.GetComponent<WeaponSelection>()!;
        var shop = Scene.FindFirst<AmmoShop>()!;
        (float distance, float time, float energy, int weapon) = (Distance, Clock.Time, health.energy, weapons.weaponIndex);

        OpenByClick();
        // The wheel and Q and E switch weapons in a run, and B opens the ammo shop; here they only move the camera.
        Orbit(1f);
        host.Input.Tap(Key.B);
        host.StepSeconds(1f);

        Assert.Equal((State.Paused, 0f), (GameManagerTovrel.CurrentState, Clock.Scale));
        Assert.Equal((distance, time, energy, weapon), (Distance, Clock.Time, health.energy, weapons.weaponIndex));
        Assert.False(shop.IsOpen);

        host.Input.Tap(Key.Escape);
        host.StepSeconds(1f);
        Assert.False(PhotoMode.IsOpen);
        Assert.Equal((State.Paused, 0f), (GameManagerTovrel.CurrentState, Clock.Scale));
        Assert.Equal((distance, time), (Distance, Clock.Time));
        Assert.True(PauseMenu.SceneObject.ActiveSelf && PauseMenu.group.Alpha == 1f, "Escape did not give the pause screen back");

        ClickOn(PauseMenu, "Resume");
        host.StepSeconds(0.5f);
        Assert.Equal((State.Playing, 1f), (GameManagerTovrel.CurrentState, Clock.Scale));
        Assert.True(Distance > distance);
        // What photo mode held still reads the keys again: E switches the weapon in flight.
        host.Input.Tap(Key.E);
        host.Step();
        Assert.NotEqual(weapon, weapons.weaponIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_puts_the_game_camera_back_exactly_and_hands_it_back_to_its_follower_whether_by_Escape_or_a_resume_from_elsewhere(bool resumed)
    {
        var camera = CameraNow;
        var follower = camera.SceneObject.GetComponent<PlayerCamera>()!;
        var shake = GameManagerTovrel.Player.GetComponent<CameraShake>()!;
        // A hit's shake under way when the run paused: it would jitter the free camera.
        (shake.OriginalPos, shake.OriginalRot, shake.ShakeIntensity, shake.ShakeDecay) = (camera.Position, camera.Rotation, 0.1f, 0.0001f);
        host.Step();
        (var position, var rotation) = (camera.Position, camera.Rotation);

        Photo.Open();
        Orbit(1.5f);
        Assert.True(Vector3.Distance(camera.Position, position) > 5f, "the orbit did not move the camera");
        var still = camera.Position;
        host.StepSeconds(1.5f);
        var settled = camera.Position;
        host.Step();
        // Settled where the orbit eased to, with no jitter of the shake nor pull of the follower.
        Assert.True(Vector3.Distance(settled, camera.Position) < 1e-3f, $"the camera moved from {settled} to {camera.Position} with no input");
        Assert.True(Vector3.Distance(still, settled) > 0.1f, "the camera did not ease on after the keys were let go");
        Assert.False(follower.Enabled || shake.Enabled);

        if (resumed) GameManagerTovrel.instance.ResumeGame();
        else host.Input.Tap(Key.Escape);
        host.Step();

        Assert.False(PhotoMode.IsOpen);
        Assert.True(follower.Enabled && shake.Enabled);
        Assert.Equal(resumed ? State.Playing : State.Paused, GameManagerTovrel.CurrentState);
        Assert.Equal(position, camera.Position);
        // To the last digit the engine's own setting of a rotation (which normalizes it) leaves.
        Assert.True(Quaternion.Dot(rotation, camera.Rotation) > 1f - 1e-6f, $"the camera turned from {rotation} to {camera.Rotation}");
    }

    [Theory]
    [InlineData("in", 40f, 0f, 0f)]
    [InlineData("out", -40f, 0f, 0f)]
    [InlineData("under", -40f, -1f, -1f)]
    [InlineData("over", 0f, 1f, 1f)]
    [InlineData("round left", 0f, 0f, 0f, -1f)]
    [InlineData("round right", 0f, 0f, 0f, 1f)]
    public void The_orbit_keeps_its_distance_off_the_craft_and_out_of_the_fog_and_never_goes_under_the_ground(string way, float notches, float vertical, float lift, float round = 0f)
    {
        OpenByClick();
        var middle = MiddleOfCraft();
        host.Input.Scroll(notches);
        if (round != 0f) host.Input.Hold(round < 0f ? Key.LeftArrow : Key.RightArrow);
        if (vertical != 0f) host.Input.Hold(vertical < 0f ? Key.DownArrow : Key.UpArrow);
        if (lift != 0f) host.Input.Hold(lift < 0f ? Key.Q : Key.E);
        host.StepSeconds(4f);

        var camera = CameraNow.Position;
        float away = Vector3.Distance(camera, middle);
        Assert.True(away >= Photo.MinDistance - 0.01f, $"{way}: {away} m from the craft's middle, inside its {Photo.MinDistance} m");
        Assert.True(away <= PhotoTuning.MaxDistance + Math.Abs(Photo.Target.Lift) + 0.01f, $"{way}: {away} m from the craft, past the fog");
        Assert.True(camera.Y >= TerrainBlocks.GroundY + PhotoTuning.GroundClearance - 0.01f, $"{way}: the camera is {camera.Y - TerrainBlocks.GroundY} m over the ground");
        Assert.False(InsideSomething(camera), $"{way}: the camera is inside what stands on the ground");
        if (way == "in") Assert.Equal(Photo.MinDistance, Photo.Target.Distance, 3);
        if (way == "out") Assert.Equal(PhotoTuning.MaxDistance, Photo.Target.Distance, 3);
        if (way == "under") Assert.True(Photo.Target.Pitch > PhotoTuning.LowestPitch, "the ground should have stopped the camera above its lowest pitch");
        if (way == "over") Assert.Equal((PhotoTuning.HighestPitch, PhotoTuning.HighestLift), (Photo.Target.Pitch, Photo.Target.Lift));
        // Four seconds of the keys would go round more than once: the camera stops short of the front, where the world has ended.
        if (round != 0f) Assert.Equal(round * PhotoTuning.MaxYaw, Photo.Target.Yaw, 3);
    }

    [Fact]
    public void The_HUD_and_every_screen_give_way_to_the_hint_which_fades_and_they_all_come_back_on_leaving()
    {
        Assert.Contains(Drawn(), p => p.StartsWith("Canvas/HUD/", StringComparison.Ordinal));
        Assert.Contains(Drawn(), p => p.StartsWith("Canvas/PauseMenu/", StringComparison.Ordinal));

        OpenByClick();
        host.StepSeconds(PhotoTuning.FadeSeconds + 0.1f);
        Assert.All(Drawn(), p => Assert.StartsWith("PhotoCanvas/Hint", p));
        Assert.Contains("PhotoCanvas/Hint/Keys", Drawn());
        host.StepSeconds(PhotoTuning.HintSeconds);
        Assert.Empty(Drawn());
        Assert.Empty(host.Engine.GuiModule.Commands);

        host.Input.Tap(Key.Escape);
        host.StepSeconds(PhotoTuning.FadeSeconds + 0.1f);
        Assert.Contains(Drawn(), p => p.StartsWith("Canvas/HUD/", StringComparison.Ordinal));
        Assert.Contains(Drawn(), p => p.StartsWith("Canvas/PauseMenu/Resume", StringComparison.Ordinal));
        Assert.DoesNotContain(Drawn(), p => p.StartsWith("PhotoCanvas", StringComparison.Ordinal));
        // The pause screen takes clicks again.
        ClickOn(PauseMenu, "Resume");
        host.StepSeconds(0.5f);
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);
    }

    [Theory]
    [InlineData(true, "Picture saved to screenshots/tovrel-0001.png", 1)]
    [InlineData(false, "The picture could not be saved (see the log)", 0)]
    public void F12_takes_a_picture_without_the_hint_and_only_then_says_how_it_went(bool saves, string notice, int counted)
    {
        var window = new WindowPictures(saves);
        host.Engine.Renderer = window;
        int before = PhotoMode.Pictures;
        OpenByClick();
        host.StepSeconds(0.5f);
        Assert.Contains("PhotoCanvas/Hint/Keys", Drawn());

        host.Input.Tap(Key.F12);
        host.Step();
        Assert.Empty(window.Taken);
        host.Step();

        var picture = Assert.Single(window.Taken);
        Assert.Empty(picture);
        host.Step();
        Assert.Contains("PhotoCanvas/Notice/Text", Drawn());
        Assert.DoesNotContain(Drawn(), p => p.StartsWith("PhotoCanvas/Hint", StringComparison.Ordinal));
        Assert.Equal(notice, Photo.noticeText.Text);
        Assert.Equal(before + counted, PhotoMode.Pictures);
        host.StepSeconds(PhotoTuning.NoticeSeconds + PhotoTuning.FadeSeconds + 0.1f);
        Assert.Empty(Drawn());
        Assert.True(PhotoMode.IsOpen);

        // Two presses in a row: two pictures, neither with the notice of the other in it, both counted.
        host.Input.Tap(Key.F12);
        host.Step();
        host.Input.Tap(Key.F12);
        host.Step(3);
        Assert.Equal(3, window.Taken.Count);
        Assert.All(window.Taken, Assert.Empty);
        Assert.Equal(before + 3 * counted, PhotoMode.Pictures);
        Assert.Contains("PhotoCanvas/Notice/Text", Drawn());
    }

    [Fact]
    public void Photo_mode_opens_only_over_a_paused_run()
    {
        ClickOn(PauseMenu, "Resume");
        host.StepSeconds(0.5f);
        Photo.Open();
        host.Step();
        Assert.False(PhotoMode.IsOpen);
        Assert.Equal(State.Playing, GameManagerTovrel.CurrentState);

        GameManagerTovrel.instance.PauseGame();
        host.Step();
        PauseMenu.AreYouSure();
        Photo.Open();
        host.Step();
        Assert.False(PhotoMode.IsOpen);
    }

    private static Vector3 MiddleOfCraft()
    {
        var parts = GameManagerTovrel.Player.shipModel!.GetComponentsInChildren<MeshRenderer>();
        var box = parts.Select(p => p.Bounds).Aggregate((a, b) => new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        return box.Center;
    }

    // A ray down from high over the camera meets the top of what stands under it (the craft aside) below the camera.
    private static bool InsideSomething(Vector3 camera)
    {
        var hits = new List<RaycastHit>();
        Physics.RaycastAll(camera with { Y = 40f }, -Vector3.UnitY, hits, 80f);
        var craft = GameManagerTovrel.Player.Transform;
        return hits.Any(h => !h.Collider.IsTrigger && h.Transform != craft && !h.Transform.IsChildOf(craft) && h.Point.Y > camera.Y);
    }

    /// <summary>The window's F12 as the host plays it: the frame after the one that saw the key is drawn into a picture, and the game
    /// is told whether it was written.</summary>
    private sealed class WindowPictures(bool saves) : IFrameRenderer
    {
        private bool takeNext;

        /// <summary>What each picture showed: the UI's graphics and the GUI's commands.</summary>
        public List<List<string>> Taken { get; } = [];

        public void Render(GameEngine engine)
        {
            if (takeNext)
            {
                takeNext = false;
                Taken.Add([.. Drawn(), .. engine.GuiModule.Commands.Select(c => c.Kind.ToString())]);
                engine.ReportScreenshot(Path.Combine(engine.DataFolder, "screenshots", "tovrel-0001.png"), saves);
            }
            if (engine.InputModule.GetKeyDown(Key.F12)) takeNext = true;
        }
    }
}
