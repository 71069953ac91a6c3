/*
 * Lets autoplay run the showcase and checks the totals that ShowcaseCounters gathers by sampling
 * after each step. The constructor registers both scenes by name, since the run starts in the
 * showcase and ends in the game scene.
 */
using Tovrel.Engine;
using Tovrel.Game;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Tests;

/// <summary>The showcase playing itself, and what --stats counts of it.</summary>
public sealed class ShowcaseAutoplayTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly ShowcaseCounters counters = new();

    public ShowcaseAutoplayTests()
    {
        host.Engine.SceneCatalog.Add(GameScene.Name, GameScene.Build);
        host.Engine.SceneCatalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sixty steps make a second, so Play(0.5f) samples 30 frames. Stepping without sampling would
    /// leave frames out of the counters.
    /// </summary>
    private void Play(float seconds)
    {
        for (int frames = (int)(seconds * 60f); frames > 0; frames--)
        {
            host.Step();
            counters.Sample();
        }
    }

    [Fact]
    public void It_shows_every_skin_runs_the_whole_cinematic_and_goes_back_with_the_pointer_free()
    {
        host.Engine.InputModule.Source = new AutoplayInput(null);
        host.Engine.LoadScene(ShowcaseScene.Name);
        Play(15f);
        // Checked part-way, while the showcase is still loaded; by the end the game scene has
        // replaced it.
        Assert.True(Scene.Find("Pivot")!.GetComponent<Rotate>()!.Enabled, "the orbit was not turned back on");
        Play(45f);

        Assert.Equal((4, 1, 4, 3, 1, 1), (counters.SkinsShown, counters.CinematicRuns, counters.CinematicVehicles, counters.CinematicSkips, counters.LandingGears, counters.Returns));
        Assert.Equal(GameScene.Name, Scenes.Active.Name);
        Assert.Equal(0, counters.PointerStuckFrames);
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void A_pointer_left_captured_with_nothing_to_capture_it_for_is_counted()
    {
        // A scene holding one bare object gives the pointer nothing to be captured for.
        host.LoadScene(() => new SceneObject("Somewhere"), "Origin");
        Play(0.5f);
        Assert.Equal(0, counters.PointerStuckFrames);
        Cursor.LockState = CursorLockMode.Locked;
        Play(0.5f);
        // The free half second added nothing, and the locked one adds one count per frame: 0.5 x
        // 60 = 30.
        Assert.Equal(30, counters.PointerStuckFrames);
    }
}
