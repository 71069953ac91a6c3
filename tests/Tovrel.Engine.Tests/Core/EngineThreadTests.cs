/*
 * Checks that an engine is not tied to the thread that made it. A builder thread creates the
 * engine and loads its scene, then the test thread makes it current, runs one frame and disposes
 * it.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

/// <summary>An engine made, and its scene built, on one thread and run on another.</summary>
public sealed class EngineThreadTests
{
    [Fact]
    public void An_engine_built_on_another_thread_runs_its_scene_on_this_one()
    {
        var folder = TestEngine.NewTempFolder();
        int builtOn = 0;
        GameEngine? made = null;
        var builder = new Thread(() =>
        {
            made = new GameEngine(new EngineOptions { DataFolder = folder, RethrowExceptions = true });
            made.SceneCatalog.Add("Stage", () => new SceneObject("Starter").AddComponent<StartCounter>());
            made.LoadScene("Stage");
            builtOn = Environment.CurrentManagedThreadId;
        });
        builder.Start();
        // Join ends the builder before made and builtOn are read, so both are set and the two
        // threads never use the engine at the same time.
        builder.Join();
        var engine = made!;
        try
        {
            Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
            // Must come before RunFrame and Scene.Find, since this thread has not been given the
            // engine yet.
            engine.MakeCurrent();
            Assert.Same(engine, GameEngine.Current);
            engine.RunFrame(1f / 60f);
            var starter = Scene.Find("Starter")!.GetComponent<StartCounter>()!;
            Assert.Equal(1, starter.Starts);
            Assert.Equal(Environment.CurrentManagedThreadId, starter.StartedOn);
        }
        finally
        {
            // The engine goes first, so it is finished with its data folder when that is deleted.
            engine.Dispose();
            Directory.Delete(folder, recursive: true);
        }
        // Disposal must also clear the current engine, and a disposed one cannot be made current
        // again.
        Assert.False(GameEngine.HasCurrent);
        Assert.Throws<ObjectDisposedException>(engine.MakeCurrent);
    }

    private sealed class StartCounter : Behaviour
    {
        public int Starts { get; private set; }

        public int StartedOn { get; private set; }

        protected override void Start()
        {
            Starts++;
            StartedOn = Environment.CurrentManagedThreadId;
        }
    }
}
