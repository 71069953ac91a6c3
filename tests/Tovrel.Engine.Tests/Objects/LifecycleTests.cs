/*
 * Pins down when the engine calls a component's hooks: SetUp, OnEnable, Start, Update, LateUpdate
 * and OnDisable. A test builds objects inside LoadScene, drives frames with Step and compares the
 * lines that Recorder components leave in the shared journal, order included. Take hands over the
 * lines gathered since the previous Take, so a call before the action under test discards earlier
 * ones. The nested behaviours add a spawn during Update, a look at the state during SetUp, and a
 * failure. The tests about failing code use a second engine that logs exceptions instead of
 * rethrowing them.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first array holds the lines expected once the load returns, the second those the first
    /// frame adds. SetUp and OnEnable come in pairs, component by component, whereas Start, Update
    /// and LateUpdate each pass over the whole scene before the next begins: P.Start, C.Start,
    /// S.Start, then P.Update.
    /// </summary>
    public static TheoryData<string, string[], string[]> Scenes => new()
    {
        { "one enabled", ["A.SetUp", "A.OnEnable"], ["A.Start", "A.Update", "A.LateUpdate"] },
        { "disabled component", ["A.SetUp"], [] },
        { "inactive object", [], [] },
        { "child of inactive parent", [], [] },
        {
            "parent, child and sibling",
            ["P.SetUp", "P.OnEnable", "C.SetUp", "C.OnEnable", "S.SetUp", "S.OnEnable"],
            ["P.Start", "C.Start", "S.Start", "P.Update", "C.Update", "S.Update", "P.LateUpdate", "C.LateUpdate", "S.LateUpdate"]
        },
        {
            "two components on one object",
            ["A1.SetUp", "A1.OnEnable", "A2.SetUp", "A2.OnEnable"],
            ["A1.Start", "A2.Start", "A1.Update", "A2.Update", "A1.LateUpdate", "A2.LateUpdate"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Loading_a_scene_sets_every_component_up_before_any_start(string scene, string[] afterLoad, string[] firstFrame)
    {
        host.LoadScene(() => Build(scene));
        Assert.Equal(afterLoad, journal.Take());

        host.Step();
        Assert.Equal(firstFrame, journal.Take());
    }

    /// <summary>
    /// Runs inside LoadScene. The names must match the keys in Scenes, because an unknown name
    /// builds nothing and would pass for a scene that expects no lines.
    /// </summary>
    private static void Build(string scene)
    {
        switch (scene)
        {
            case "one enabled":
                new SceneObject("A").AddComponent<Recorder>();
                break;
            case "disabled component":
                // Disabled only after AddComponent has returned, yet no OnEnable is expected, so
                // the hooks must wait for the build to finish.
                new SceneObject("A").AddComponent<Recorder>().Enabled = false;
                break;
            case "inactive object":
                var a = new SceneObject("A");
                a.AddComponent<Recorder>();
                a.SetActive(false);
                break;
            case "child of inactive parent":
                var parent = new SceneObject("P");
                // Only the parent is switched off. The child keeps its own active flag and must
                // stay silent because of its ancestor.
                parent.SetActive(false);
                new SceneObject("C", parent).AddComponent<Recorder>();
                break;
            case "parent, child and sibling":
                var p = new SceneObject("P");
                p.AddComponent<Recorder>();
                new SceneObject("C", p).AddComponent<Recorder>();
                new SceneObject("S").AddComponent<Recorder>();
                break;
            case "two components on one object":
                var o = new SceneObject("A");
                // The two recorders share one object, so labels tell their lines apart. The label
                // is set after AddComponent and still has to appear in the SetUp line.
                o.AddComponent<Recorder>().Label = "A1";
                o.AddComponent<Recorder>().Label = "A2";
                break;
        }
    }

    [Fact]
    public void A_copy_made_during_update_is_set_up_at_once_and_starts_on_the_next_frame()
    {
        var template = new Template("Copy", root => root.AddComponent<Recorder>());
        host.LoadScene(() => new SceneObject("Spawner").AddComponent<SpawnOnce>().Template = template);
        host.Step();
        // The spawner writes nothing to the journal, so these lines are the copy's. It was made in
        // the middle of the frame's updates and must get neither Start nor LateUpdate in that
        // frame.
        Assert.Equal(["Copy.SetUp", "Copy.OnEnable"], journal.Take());
        host.Step();
        Assert.Equal(["Copy.Start", "Copy.Update", "Copy.LateUpdate"], journal.Take());
    }

    [Fact]
    public void A_copy_is_built_whole_before_its_set_up_so_set_up_sees_the_fields_and_the_children()
    {
        var template = new Template("Copy", root =>
        {
            var probe = root.AddComponent<FieldProbe>();
            probe.Value = 42;
            // The child comes last in the build, so a SetUp run as soon as FieldProbe was added
            // would miss both it and the value 42.
            new SceneObject("Child", root).AddComponent<Recorder>();
        });
        host.LoadScene(() => { });
        // No Step follows: the copy must already be set up when Instantiate returns.
        var copy = Scene.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var seen = copy.GetComponent<FieldProbe>()!;
        Assert.Equal(42, seen.ValueAtSetUp);
        Assert.True(seen.ChildExistedAtSetUp);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), seen.PositionAtSetUp);
        Assert.Equal(["Child.SetUp", "Child.OnEnable"], journal.Take());
    }

    [Fact]
    public void Activation_changes_pair_enable_with_disable_and_skip_disabled_components()
    {
        SceneObject parent = null!;
        host.LoadScene(() =>
        {
            parent = new SceneObject("P");
            parent.AddComponent<Recorder>();
            new SceneObject("C", parent).AddComponent<Recorder>();
            new SceneObject("D", parent).AddComponent<Recorder>().Enabled = false;
        });
        // Gets Start out of the way and drops the opening lines, so the lists below hold only what
        // the activation changes cause. Start must not show up again after the parent is
        // reactivated.
        host.Step();
        journal.Take();

        parent.SetActive(false);
        Assert.Equal(["P.OnDisable", "C.OnDisable"], journal.Take());
        host.Step();
        Assert.Empty(journal.Take());

        parent.SetActive(true);
        Assert.Equal(["P.OnEnable", "C.OnEnable"], journal.Take());
        host.Step();
        Assert.Equal(["P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate"], journal.Take());
    }

    [Fact]
    public void A_component_disabled_before_its_start_starts_when_it_is_enabled()
    {
        Recorder recorder = null!;
        host.LoadScene(() => recorder = new SceneObject("A").AddComponent<Recorder>());
        // The load has already run SetUp and OnEnable, but no frame has passed, so Start is still
        // owed. Disabling now must postpone it, not cancel it.
        recorder.Enabled = false;
        host.Step();
        Assert.Equal(["A.SetUp", "A.OnEnable", "A.OnDisable"], journal.Take());

        recorder.Enabled = true;
        host.Step();
        Assert.Equal(["A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], journal.Take());
    }

    [Fact]
    public void An_object_first_activated_later_gets_its_set_up_then_and_starts_on_the_next_frame()
    {
        SceneObject sleeper = null!;
        host.LoadScene(() =>
        {
            sleeper = new SceneObject("A");
            sleeper.AddComponent<Recorder>();
            sleeper.SetActive(false);
        });
        // Several frames go by to show that stepping alone does not set up an inactive object.
        host.Step(3);
        Assert.Empty(journal.Take());

        sleeper.SetActive(true);
        Assert.Equal(["A.SetUp", "A.OnEnable"], journal.Take());
        host.Step();
        Assert.Equal(["A.Start", "A.Update", "A.LateUpdate"], journal.Take());
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it()
    {
        SceneObject hidden = null!, moved = null!;
        host.LoadScene(() =>
        {
            hidden = new SceneObject("H");
            hidden.SetActive(false);
            moved = new SceneObject("M");
            moved.AddComponent<Recorder>();
        });
        // Drops M's SetUp and OnEnable lines from the load.
        journal.Take();

        moved.Transform.SetParent(hidden.Transform);
        Assert.False(moved.ActiveInHierarchy);
        // The object's own flag stays as it was; only the state inherited through the new parent
        // changes.
        Assert.True(moved.ActiveSelf);
        Assert.Equal(["M.OnDisable"], journal.Take());
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_the_object_and_the_frame_goes_on()
    {
        // The host rethrows by default, which would end the test at the first throw. This engine
        // logs the exception and carries on.
        using var tolerant = new TestEngine(rethrowExceptions: false);
        Recorder after = null!;
        tolerant.LoadScene(() =>
        {
            new SceneObject("Faulty").AddComponent<Thrower>();
            after = new SceneObject("After").AddComponent<Recorder>();
        });
        tolerant.Step(2);

        // Thrower fails in both frames and may log the same line twice. Distinct folds repeats
        // together so that Single can hold.
        var error = Assert.Single(tolerant.LogLines(LogLevel.Error).Distinct(), l => l.Contains("Thrower on \"Faulty\" failed in Update"));
        Assert.Contains("boom", error);
        // "After" was built behind the faulty object, so one Update line for each of the two
        // frames shows that the throw did not cut the frame short.
        Assert.Equal(2, journal.Lines.Count(l => l == "After.Update"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_whose_build_throws_is_logged_with_the_template_and_destroyed_unset_up(bool underParent)
    {
        using var tolerant = new TestEngine(rethrowExceptions: false);
        // Throws only after a component and a child exist, so there is a half-built copy to clean
        // up, child included.
        var broken = new Template("Broken", root =>
        {
            root.AddComponent<Recorder>();
            new SceneObject("Part", root).AddComponent<Recorder>();
            throw new InvalidOperationException("no mesh for the turret");
        });
        SceneObject holder = null!;
        tolerant.LoadScene(() => holder = new SceneObject("Holder"));
        tolerant.Step();
        var copy = Scene.Instantiate(broken, underParent ? holder.Transform : null);
        tolerant.Step(2);

        var error = Assert.Single(tolerant.LogLines(LogLevel.Error));
        Assert.Contains("\"Broken\"", error);
        Assert.Contains("no mesh for the turret", error);
        Assert.False(copy.Exists());
        Assert.Empty(journal.Take());
        Assert.Null(Scene.Find("Part"));
        Assert.Equal([holder], tolerant.Engine.SceneGraph.Roots);
        Assert.Equal(0, holder.Transform.ChildCount);
        // The holder alone is left, so neither the broken root nor its "Part" child still counts
        // as an object.
        Assert.Equal(1, tolerant.Engine.SceneGraph.ObjectCount);
    }

    private sealed class SpawnOnce : Behaviour
    {
        public Template Template { get; set; } = null!;

        protected override void Update()
        {
            // The template is assigned after AddComponent and cleared after the first spawn, so
            // later frames make no further copies.
            if (Template is null) return;
            Scene.Instantiate(Template);
            Template = null!;
        }
    }

    /// <summary>
    /// Copies what it finds during SetUp into separate properties. Reading the live values after
    /// Instantiate would not show whether they were there in time.
    /// </summary>
    private sealed class FieldProbe : Behaviour
    {
        public int Value { get; set; }

        public int ValueAtSetUp { get; private set; }

        public bool ChildExistedAtSetUp { get; private set; }

        public System.Numerics.Vector3 PositionAtSetUp { get; private set; }

        protected override void SetUp()
        {
            ValueAtSetUp = Value;
            ChildExistedAtSetUp = Transform.Find("Child") is not null;
            PositionAtSetUp = Transform.Position;
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
