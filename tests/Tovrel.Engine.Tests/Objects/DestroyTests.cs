/*
 * Checks when destroyed objects, components and whole scenes really go away. Scene.Destroy only
 * marks its target; the object stays usable through the current frame and is removed at its end,
 * together with its children, routines and timers. Recorder components write their hook calls to
 * the journal, and Take returns the lines gathered since the last call, so tests call it once to
 * drop the set-up noise before the part they check. Scene changes follow the same end-of-frame
 * rule.
 */
using System.Collections;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class DestroyTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_destroyed_object_exists_until_the_end_of_the_frame_and_its_subtree_goes_with_it()
    {
        SceneObject parent = null!, child = null!;
        DestroyInUpdate killer = null!;
        host.LoadScene(() =>
        {
            parent = new SceneObject("P");
            // Update lines are kept out so that the journal shows only the hooks caused by the
            // destruction.
            parent.AddComponent<Recorder>().RecordUpdates = false;
            child = new SceneObject("C", parent);
            child.AddComponent<Recorder>().RecordUpdates = false;
            killer = new SceneObject("Killer").AddComponent<DestroyInUpdate>();
            killer.Victim = parent;
            parent.Tag = "Enemy";
        });
        host.Step();
        journal.Take();

        killer.Armed = true;
        host.Step();
        Assert.True(killer.VictimExistedAfterDestroy);
        Assert.True(killer.VictimFoundByTagInLateUpdate);
        // The parent goes before its child, and each component is disabled before it is destroyed.
        Assert.Equal(["P.OnDisable", "P.OnDestroy", "C.OnDisable", "C.OnDestroy"], journal.Take());
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.False(parent.GetComponent<Recorder>().Exists());
        Assert.Null(Scene.FindWithTag("Enemy"));
        Assert.Null(Scene.Find("P"));
    }

    /// <summary>
    /// Delay is measured in scaled time. At scale 0 five real seconds count as none, so the object
    /// stays; at scale 2, 0.3 real seconds count as 0.6 and pass the 0.5 delay.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.9f, true)]
    [InlineData(1f, 1f, 1.02f, false)]
    [InlineData(1f, 0f, 5f, true)]
    [InlineData(0.5f, 2f, 0.3f, false)]
    public void A_delayed_destroy_waits_game_time(float delay, float scale, float realSeconds, bool existsAfter)
    {
        SceneObject target = null!;
        host.LoadScene(() => target = new SceneObject("T"));
        Scene.Destroy(target, delay);
        Clock.Scale = scale;
        host.StepSeconds(realSeconds);
        Assert.Equal(existsAfter, target.Exists());
    }

    [Fact]
    public void The_routines_and_timers_of_a_destroyed_object_never_run_again()
    {
        Worker worker = null!;
        host.LoadScene(() => worker = new SceneObject("W").AddComponent<Worker>());
        host.Step();
        worker.Begin();
        host.Step(3);
        int routineSteps = worker.RoutineSteps, timerCalls = worker.TimerCalls;
        // Guards against an empty pass: if nothing had run before, the counts below would prove
        // little.
        Assert.True(routineSteps > 0 && timerCalls > 0);

        Scene.Destroy(worker.SceneObject);
        host.Step(60);
        // Destroy is called between frames, so the object lives through one more frame and each
        // count rises by one. The other 59 frames must add nothing. The timer also adds just one,
        // although its interval is far shorter than a frame.
        Assert.Equal(routineSteps + 1, worker.RoutineSteps);
        Assert.Equal(timerCalls + 1, worker.TimerCalls);
        Assert.Equal(0, host.Engine.RoutineCount);
        Assert.Equal(0, host.Engine.TimerCount);
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object_and_its_other_components()
    {
        SceneObject obj = null!;
        host.LoadScene(() =>
        {
            obj = new SceneObject("A");
            obj.AddComponent<Recorder>().Label = "First";
            obj.AddComponent<Recorder>().Label = "Second";
        });
        host.Step();
        journal.Take();

        var first = obj.GetComponent<Recorder>()!;
        Scene.Destroy(first);
        host.Step();
        Assert.False(first.Exists());
        Assert.True(obj.Exists());
        Assert.Equal("Second", obj.GetComponent<Recorder>()!.Label);
        // The destroyed component still gets its Update and LateUpdate in this frame. OnDisable
        // and OnDestroy follow only after both phases have finished for both components.
        Assert.Equal(["First.Update", "Second.Update", "First.LateUpdate", "Second.LateUpdate", "First.OnDisable", "First.OnDestroy"], journal.Take());
        host.Step();
        Assert.Equal(["Second.Update", "Second.LateUpdate"], journal.Take());
    }

    [Fact]
    public void A_loaded_scene_replaces_every_object_at_the_end_of_the_frame()
    {
        // Order of adding gives the build index, so "Two" has index 1, the number SceneSwitcher
        // loads.
        host.Engine.SceneCatalog.Add("One", () => new SceneObject("From one").AddComponent<SceneSwitcher>());
        host.Engine.SceneCatalog.Add("Two", () => new SceneObject("From two"));
        host.Engine.LoadScene("One");
        host.Step();
        Assert.NotNull(Scene.Find("From one"));

        Scene.FindFirst<SceneSwitcher>()!.Switch = true;
        host.Step();
        Assert.Null(Scene.Find("From one"));
        Assert.NotNull(Scene.Find("From two"));
        Assert.Equal(new SceneInfo(1, "Two"), Scenes.Active);
        Assert.True(Scene.FindFirst<SceneSwitcher>() is null);
        Assert.True(Scene.FindAll<Recorder>().Count == 0);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_is_unloaded()
    {
        // The second engine logs errors where a rethrowing one would fail the test. The static
        // Scenes calls reach this engine, as its log lines show.
        using var tolerant = new TestEngine(rethrowExceptions: false);
        tolerant.LoadScene(() => new SceneObject("Stays"));
        Scenes.Load("Nowhere");
        Scenes.Load(7);
        tolerant.Step();
        Assert.NotNull(Scene.Find("Stays"));
        Assert.Contains(tolerant.LogLines(LogLevel.Error), l => l.Contains("no scene named \"Nowhere\""));
        Assert.Contains(tolerant.LogLines(LogLevel.Error), l => l.Contains("no scene with build index 7"));
    }

    private sealed class DestroyInUpdate : Behaviour
    {
        public SceneObject Victim { get; set; } = null!;

        public bool Armed { get; set; }

        public bool VictimExistedAfterDestroy { get; private set; }

        public bool VictimFoundByTagInLateUpdate { get; private set; }

        /// <summary>
        /// The check right after Destroy, in the same call, shows that removal is put off.
        /// LateUpdate then looks the victim up by tag later in that frame.
        /// </summary>
        protected override void Update()
        {
            if (!Armed) return;
            Scene.Destroy(Victim);
            VictimExistedAfterDestroy = Victim.Exists();
        }

        protected override void LateUpdate()
        {
            if (Armed) VictimFoundByTagInLateUpdate = Scene.FindWithTag("Enemy") == Victim;
        }
    }

    private sealed class Worker : Behaviour
    {
        public int RoutineSteps { get; private set; }

        public int TimerCalls { get; private set; }

        public void Begin()
        {
            StartRoutine(Loop());
            InvokeRepeating(() => TimerCalls++, 0f, 0.001f);
        }

        /// <summary>
        /// Never ends by itself, so its counter stops only when the engine drops the routine.
        /// </summary>
        private IEnumerator Loop()
        {
            while (true)
            {
                RoutineSteps++;
                yield return null;
            }
        }
    }

    private sealed class SceneSwitcher : Behaviour
    {
        public bool Switch { get; set; }

        protected override void Update()
        {
            if (Switch) Scenes.Load(1);
        }
    }
}
