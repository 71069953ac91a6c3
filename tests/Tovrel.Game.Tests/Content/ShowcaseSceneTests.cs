/*
 * Tests the showcase scene: the ways in and out of it, its display of craft and its cinematic. The
 * constructor registers the game and showcase scenes by name, and the tests then load them or
 * travel with ShowcaseTrip, which remembers the scene to return to. Input is simulated through the
 * test host and takes effect only when frames are stepped, so each tap or click is followed by a
 * step. Display and Director find their components afresh on every use, because a scene change
 * replaces them.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

public sealed class ShowcaseSceneTests : IDisposable
{
    private readonly TestEngine host = new();

    public ShowcaseSceneTests()
    {
        host.Engine.SceneCatalog.Add(GameScene.Name, GameScene.Build);
        host.Engine.SceneCatalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
    }

    public void Dispose() => host.Dispose();

    private static ShowcaseDisplay Display => Scene.FindFirst<ShowcaseDisplay>()!;

    private static TrackController Director => Scene.FindFirst<TrackController>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_and_escape_return_to_the_scene_the_showcase_came_from(bool escape)
    {
        // A scene of neither registered kind, so that returning to it cannot be confused with
        // falling back to the game.
        host.LoadScene(() => new SceneObject("Somewhere"), "Origin");
        ShowcaseTrip.Open(fromStore: false);
        // The new scene is active only once a frame has been stepped.
        host.Step();
        Assert.Equal(ShowcaseScene.Name, Scenes.Active.Name);
        host.Step(5);

        if (escape) host.Input.Tap(Key.Escape);
        else host.Input.Click(ShowcaseDisplay.BackButton.Center);
        host.Step(2);
        Assert.Equal("Origin", Scenes.Active.Name);
    }

    [Fact]
    public void Opened_again_from_the_showcase_itself_it_still_goes_back_where_it_first_came_from()
    {
        host.LoadScene(() => new SceneObject("Somewhere"), "Origin");
        ShowcaseTrip.Open(fromStore: false);
        host.Step(3);
        // A second opening from inside the showcase must not record the showcase as the place to
        // return to, or Back would lead nowhere.
        ShowcaseTrip.Open(fromStore: false);
        host.Step(3);
        Assert.Equal(ShowcaseScene.Name, Scenes.Active.Name);
        ShowcaseTrip.Back();
        host.Step();
        Assert.Equal("Origin", Scenes.Active.Name);
    }

    [Fact]
    public void Opened_on_its_own_the_showcase_goes_back_to_the_game()
    {
        // Loaded directly, without ShowcaseTrip.Open, so there is no scene to return to and the
        // game is the fallback.
        host.Engine.LoadScene(ShowcaseScene.Name);
        host.Step(5);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(GameScene.Name, Scenes.Active.Name);
    }

    [Fact]
    public void The_stores_showcase_button_leads_there_and_back_into_the_open_store()
    {
        host.Engine.LoadScene(GameScene.Name);
        host.StepSeconds(1.1f);
        var manager = GameManagerTovrel.instance;
        manager.OnShowStorePressed();
        host.StepSeconds(1f);
        // Find returns inactive children as well as active ones, so being found does not show the
        // button is visible; the next line checks that.
        var button = manager.storeMenu.SceneObject.Transform.Find("Showcase")!.SceneObject;
        Assert.True(button.ActiveInHierarchy);

        button.GetComponent<Button>()!.Click();
        host.Step(2);
        Assert.Equal(ShowcaseScene.Name, Scenes.Active.Name);
        host.Step(5);
        host.Input.Click(ShowcaseDisplay.BackButton.Center);
        host.Step(2);
        Assert.Equal(GameScene.Name, Scenes.Active.Name);
        host.StepSeconds(1.5f);
        // Fetched again because the game scene was built anew on the way back; the earlier
        // reference belongs to the scene that was left.
        manager = GameManagerTovrel.instance;
        Assert.Equal(State.InMenus, manager.state);
        Assert.Same(manager.storeMenu, manager.menuSystem.CurrentScreen);

        // Back from the store itself then goes to the main menu, as ever.
        EscapeCloses.StoreBack();
        host.StepSeconds(1f);
        Assert.Same(manager.mainMenu, manager.menuSystem.CurrentScreen);
    }

    [Fact]
    public void The_showcase_button_is_not_there_during_a_run()
    {
        GameSceneRun.Start(host);
        var button = GameManagerTovrel.instance.storeMenu.SceneObject.Transform.Find("Showcase")!.SceneObject;
        // The button's own flag is checked, since during a run it could be inactive merely because
        // the store menu around it is closed.
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Every_skin_of_the_store_is_shown_and_those_not_bought_are_marked_and_stay_unbought()
    {
        // Ownership and credits are set before the scene loads. The credits would cover a
        // purchase, so the unchanged total at the end shows that browsing does not buy.
        Settings.SetInt(CraftSkins.IdOf(CraftSkin.Gunship), 1);
        GameManagerTovrel.TotalCredits = 100_000;
        host.Engine.LoadScene(ShowcaseScene.Name);
        host.Step(2);
        var display = Display;
        Assert.Equal(CraftSkins.All.Select(CraftSkins.TitleOf), display.titles);

        var statuses = new List<string>();
        for (int i = 0; i < CraftSkins.All.Count; i++)
        {
            Assert.Equal(i, display.selected);
            // Compares against a row of flags with only place i true, so exactly one craft may be
            // visible: for i = 1 it is false, true, false and so on.
            Assert.Equal(display.vehicles.Select((_, v) => v == i), display.vehicles.Select(v => v.ActiveSelf));
            // Looks for the status among the GUI commands of the frame, so the text must really be
            // drawn and not just computed.
            Assert.Contains(host.Engine.GuiModule.Commands, c => c.Kind == GuiCommandKind.Label && c.Text == display.Status);
            statuses.Add(display.Status);
            host.Input.Click(ShowcaseDisplay.NextButton.Center);
            host.Step(2);
        }
        // One click for each skin has wrapped the selection round to the first.
        Assert.Equal(0, display.selected);
        Assert.Equal("ACTIVE", statuses[0]);
        Assert.StartsWith("NOT OWNED", statuses[1]);
        // Formatted with the invariant culture, so a cost of 1500 is looked for as "1,500"
        // whatever the machine's locale.
        Assert.Contains(StoreTuning.ScoutCost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), statuses[1]);
        Assert.Equal("OWNED", statuses[2]);
        Assert.StartsWith("NOT OWNED", statuses[3]);
        Assert.Equal(100_000, GameManagerTovrel.TotalCredits);
        Assert.Equal(0, Settings.GetInt(CraftSkins.IdOf(CraftSkin.Scout)));
    }

    [Fact]
    public void In_the_cinematic_each_craft_sets_down_on_the_pad_and_takes_off_again_on_the_stand()
    {
        host.Engine.LoadScene(ShowcaseScene.Name);
        host.Step(2);
        var lift = Display.vehicles[0].Transform.Find("Lift")!;
        // The resting height above the stand, kept to compare with after the cinematic. It must be
        // clearly above zero for the landing to show.
        float hover = lift.LocalPosition.Y;
        Assert.True(hover > 0.5f);
        Director.Begin();
        // Waits five seconds beyond the gear time so that the craft has finished setting down.
        host.StepSeconds(TrackController.LandingGearSeconds + 5f);
        Assert.Equal(0f, lift.LocalPosition.Y, 3);

        // Each Escape skips one craft, so as many presses as there are craft end the cinematic.
        for (int i = 0; i < Display.vehicles.Count; i++)
        {
            host.Input.Tap(Key.Escape);
            host.Step();
        }
        Assert.False(Director.locked);
        Assert.Equal(ShowcaseScene.Name, Scenes.Active.Name);
        host.StepSeconds(4f);
        // A loose tolerance, as the craft need only be back near its hover height after four
        // seconds.
        Assert.Equal(hover, lift.LocalPosition.Y, 0.25f);
    }

    [Fact]
    public void The_escape_that_skips_the_last_craft_stays_in_the_showcase()
    {
        host.Engine.LoadScene(ShowcaseScene.Name);
        host.Step(2);
        host.Input.Click(TrackController.StartButton.Center);
        host.Step(2);
        Assert.True(Director.locked);
        // The last press both ends the cinematic and could be read as "leave the showcase"; the
        // steps after the loop give such a scene change time to happen.
        for (int i = 0; i < Display.vehicles.Count; i++)
        {
            host.Input.Tap(Key.Escape);
            host.Step();
        }
        host.Step(2);
        Assert.False(Director.locked);
        Assert.Equal(ShowcaseScene.Name, Scenes.Active.Name);
        Assert.True(Cursor.Visible);
        // The stand's own camera must be the main one again, not the one the cinematic used.
        Assert.Same(Scene.Find("Main Camera")!.GetComponent<Camera>(), Camera.Main);
    }

    [Fact]
    public void The_menu_music_loops_beside_the_engine_of_the_craft_on_the_stand()
    {
        host.Engine.LoadScene(ShowcaseScene.Name);
        host.Step(2);
        var music = Scene.Find("Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(ClipNames.IntroLoop, music.Clip!.Name);
        // The first craft is the one on the stand when the scene opens, so its engine should be
        // the one heard.
        var engine = Display.vehicles[0].GetComponentInChildren<AudioSource>()!;
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void The_cinematic_camera_flies_a_smooth_path_about_the_stand()
    {
        var last = ShowcaseDolly.PoseAt(0f);
        float biggest = 0f;
        // Samples the path at 60 frames a second over one craft's turn, starting one frame in
        // because the pose at 0 is already in last.
        for (float t = 1f / 60f; t <= TrackController.TurnSeconds; t += 1f / 60f)
        {
            var pose = ShowcaseDolly.PoseAt(t);
            // The length covers all components of the pose together, so a jump in any one of them
            // raises the maximum.
            biggest = MathF.Max(biggest, (pose - last).Length());
            last = pose;
            Assert.True(pose.Y > 6f && pose.Z > 0.5f, $"at {t} s the camera is at {pose}, inside the craft or under the pad");
        }
        // No jump in a frame: at most a few tenths of a unit (or a degree) from one frame to the next.
        Assert.True(biggest < 0.5f, $"the path jumps by {biggest} in a frame");
        // Past the end of the turn the camera has to hold its last pose, not run on or start over.
        Assert.Equal(ShowcaseDolly.PoseAt(TrackController.TurnSeconds), ShowcaseDolly.PoseAt(TrackController.TurnSeconds + 1f));
    }
}
