/*
 * Records one frame of the engine in a shared journal and compares the whole list with the
 * expected order of phases. A Director makes an Actor during a first, discarded frame; in the
 * second the Actor's hooks, routine, timer and tween, a posted action and the journal module,
 * renderer and input source each write when they are called. In LateUpdate the Actor also destroys
 * itself and asks for the scene "Next", so the end of the frame covers teardown and scene change
 * too.
 */
using System.Collections;
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

/// <summary>One whole frame, every phase writing into the journal, against the order written at <see cref="GameEngine.RunFrame"/>.</summary>
public sealed class FrameOrderTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_the_written_order()
    {
        var actor = new Template("Actor", root =>
        {
            root.AddComponent<SphereCollider>().Radius = 0.5f;
            var body = root.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            root.AddComponent<Actor>();
        });
        host.Engine.SceneCatalog.Add("Stage", () =>
        {
            // The zone is centred on the origin, where the Director places the Actor, so the two
            // overlap from the start and OnTriggerEnter comes in the first physics step.
            PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(4f)).IsTrigger = true;
            new SceneObject("Director").AddComponent<Director>().Actor = actor;
        });
        host.Engine.SceneCatalog.Add("Next", () => new SceneObject("Next").AddComponent<Recorder>());
        host.Engine.LoadScene("Stage");
        host.Engine.AddModule(new JournalModule());
        host.Engine.Renderer = new JournalRenderer();
        host.Engine.InputModule.Source = new JournalInput();

        // The director makes the actor in this frame's update; the frame is too short for a physics step.
        host.FrameTime = 0.01f;
        host.Step();
        // Throws away what the first frame wrote, so that the list below holds the second frame
        // only.
        journal.Take();

        host.Engine.Post(() => Journal.Current.Add("Posted"));
        // Long enough for two physics steps in one frame. That shows Start and OnTriggerEnter
        // happening once while PhysicsStep repeats, the Actor's before the module's each time.
        host.FrameTime = 0.035f;
        host.Step();

        // The full list is compared, so a missing, repeated or swapped entry fails. OnGui and the
        // rendering still come after LateUpdate has asked for destruction and a new scene: both
        // requests wait until the end of the frame.
        Assert.Equal(
        [
            "Input.Poll", "Module.BeginFrame",
            "Posted",
            "Actor.Start", "Actor.PhysicsStep", "Actor.OnTriggerEnter(Zone)", "Module.PhysicsStep",
            "Actor.PhysicsStep", "Module.PhysicsStep",
            "Actor.Update",
            "Actor.Routine", "Actor.Timer",
            "Actor.Tween", "Module.Animate",
            "Actor.LateUpdate",
            "Actor.OnGui", "Module.PrepareDraw", "Renderer.Render",
            "Actor.EndOfFrameRoutine",
            "Actor.OnDisable", "Actor.OnDestroy",
            "Module.SceneUnloaded", "Next.SetUp", "Next.OnEnable",
        ], journal.Take());
    }

    private sealed class Director : Behaviour
    {
        public Template? Actor { get; set; }

        protected override void Update()
        {
            if (Actor is null) return;
            Scene.Instantiate(Actor, Vector3.Zero, Quaternion.Identity);
            // Cleared after use so that only one Actor is ever made; a second would write its own
            // entries into the measured frame.
            Actor = null;
        }
    }

    /// <summary>Writes its hooks, routine, timer and tween; the frame after it was made, each once.</summary>
    private sealed class Actor : Behaviour
    {
        private static void Write(string what) => Journal.Current.Add($"Actor.{what}");

        protected override void SetUp()
        {
            StartRoutine(Scheduled());
            // The delay of 1 ms is shorter than either frame, so the timer is due by the measured
            // one.
            Invoke(() => Write("Timer"), 0.001f);
            float value = 0f;
            // The tween runs well beyond the measured frame, so its setter is called there and
            // writes one entry.
            Tween.Float(this, () => value, v =>
            {
                value = v;
                Write("Tween");
            }, 1f, 10f);
        }

        protected override void Start() => Write("Start");

        protected override void PhysicsStep() => Write("PhysicsStep");

        protected override void OnTriggerEnter(Collider other) => Write($"OnTriggerEnter({other.Name})");

        protected override void Update() => Write("Update");

        protected override void LateUpdate()
        {
            Write("LateUpdate");
            Scene.Destroy(SceneObject);
            Scenes.Load("Next");
        }

        protected override void OnGui(Gui gui) => Write("OnGui");

        protected override void OnDisable() => Write("OnDisable");

        protected override void OnDestroy() => Write("OnDestroy");

        private IEnumerator Scheduled()
        {
            // Waits for the next frame, which puts "Routine" in the measured one, after Update.
            // The second wait resumes only once the renderer has been called.
            yield return null;
            Write("Routine");
            yield return Wait.EndOfFrame;
            Write("EndOfFrameRoutine");
        }
    }

    private sealed class JournalModule : EngineModule
    {
        protected internal override void BeginFrame() => Journal.Current.Add("Module.BeginFrame");

        protected internal override void PhysicsStep(float step) => Journal.Current.Add("Module.PhysicsStep");

        protected internal override void Animate() => Journal.Current.Add("Module.Animate");

        protected internal override void PrepareDraw() => Journal.Current.Add("Module.PrepareDraw");

        protected internal override void SceneUnloaded() => Journal.Current.Add("Module.SceneUnloaded");
    }

    private sealed class JournalRenderer : IFrameRenderer
    {
        public void Render(GameEngine engine) => Journal.Current.Add("Renderer.Render");
    }

    private sealed class JournalInput : IInputSource
    {
        public void Poll(InputFrame frame) => Journal.Current.Add("Input.Poll");
    }
}
