/*
 * Checks destruction when objects are moved, created or reactivated around it, or from inside
 * OnDestroy hooks. Scene.Destroy only marks an object; the work happens during Step, after the
 * frame's updates, with a parent's hooks running before its children's. Recorder components report
 * their lifecycle calls to the journal, and Take hands over the entries so far and clears them, so
 * tests call it once beforehand to drop the set-up entries. OnDestroyAction lets a test run code
 * in the middle of a destruction, and LogWatch collects the errors logged meanwhile.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

/// <summary>Destruction while hooks change the hierarchy: every object ends destroyed exactly once, or alive and destroyable,
/// and nothing of a scene outlives its unload.</summary>
public sealed class DestroyHierarchyTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    private IReadOnlyList<SceneObject> Roots => host.Engine.SceneGraph.Roots;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_child_moved_out_from_under_a_destroyed_parent_survives_and_can_be_destroyed_later(float delay)
    {
        SceneObject parent = null!, child = null!;
        host.LoadScene(() =>
        {
            parent = new SceneObject("P");
            child = new SceneObject("C", parent);
            // Keeps the per-frame entries out of the journal, so that it holds just the set-up and
            // destruction hooks.
            child.AddComponent<Recorder>().RecordUpdates = false;
        });
        host.Step();
        journal.Take();

        Scene.Destroy(parent);
        // The parent is marked but not yet destroyed. The child was never marked itself, so
        // leaving the subtree before the step saves it.
        child.Transform.SetParent(null);
        host.Step();
        Assert.False(parent.Exists());
        Assert.True(child.Exists());
        Assert.Contains(child, Roots);
        // Survival has to be complete: the child must not have been disabled or told of its
        // destruction on the way.
        Assert.Empty(journal.Take());

        Scene.Destroy(child, delay);
        // Steps a little past the delay, so that rounding in the frame times cannot leave the
        // destruction pending.
        host.StepSeconds(delay + 0.05f);
        Assert.False(child.Exists());
        Assert.DoesNotContain(child, Roots);
        Assert.Equal(["C.OnDisable", "C.OnDestroy"], journal.Take());
    }

    [Fact]
    public void A_child_destroyed_itself_goes_even_when_moved_out_from_under_its_destroyed_parent()
    {
        SceneObject parent = null!, child = null!;
        host.LoadScene(() =>
        {
            parent = new SceneObject("P");
            child = new SceneObject("C", parent);
        });
        Scene.Destroy(parent);
        // The child now carries a mark of its own, which moving to the root does not clear.
        Scene.Destroy(child);
        child.Transform.SetParent(null);
        host.Step();
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.Empty(Roots);
    }

    [Fact]
    public void An_object_moved_under_a_parent_that_goes_this_frame_goes_with_it()
    {
        SceneObject parent = null!, stray = null!;
        host.LoadScene(() =>
        {
            parent = new SceneObject("P");
            stray = new SceneObject("S");
            stray.AddComponent<BoxCollider>();
        });
        Scene.Destroy(parent);
        // Who goes is settled when the destruction runs, not when Destroy is called, so an object
        // that joins the parent later in the frame goes too.
        stray.Transform.SetParent(parent.Transform);
        host.Step();
        Assert.False(stray.Exists());
        Assert.Empty(Roots);
    }

    [Fact]
    public void Nothing_is_created_under_an_object_being_destroyed_and_what_is_created_further_down_goes_with_it()
    {
        // Creating "Born" throws inside a hook. This engine logs such an exception instead of
        // rethrowing it, so the test can look at the message and at the state left behind.
        using var tolerant = new TestEngine(rethrowExceptions: false);
        var watch = new LogWatch(tolerant);
        SceneObject parent = null!, child = null!, grandchild = null!;
        tolerant.LoadScene(() =>
        {
            parent = new SceneObject("P");
            child = new SceneObject("C", parent);
            parent.AddComponent<OnDestroyAction>().Run = () =>
            {
                // Allowed, because the child has not been reached while its parent's hook runs.
                // The newcomer is set up at once and then destroyed along with the child.
                grandchild = new SceneObject("Grandchild", child);
                grandchild.AddComponent<Recorder>().RecordUpdates = false;
                // Has to come last in the hook: the constructor throws, so no Recorder is added
                // and nothing after it would run.
                new SceneObject("Born", parent).AddComponent<Recorder>();
            };
        });
        tolerant.Step();
        Scene.Destroy(parent);
        tolerant.Step();

        var error = Assert.Single(watch.Errors);
        Assert.Contains("\"Born\" cannot be created under \"P\", which is being destroyed", error);
        Assert.Contains("OnDestroy", error);
        Assert.False(grandchild.Exists());
        Assert.Equal(["Grandchild.SetUp", "Grandchild.OnEnable", "Grandchild.OnDisable", "Grandchild.OnDestroy"], journal.Take());
        Assert.Null(Scene.Find("Born"));
        Assert.Empty(Scene.FindAll<Recorder>());
        Assert.Equal(0, tolerant.Engine.SceneGraph.ObjectCount);
        Assert.Empty(tolerant.Engine.SceneGraph.Roots);
        // Further frames show that the short-lived grandchild was not left in an update list.
        tolerant.Step(3);
        Assert.Empty(journal.Take());
    }

    public static TheoryData<string, bool> Moves => new()
    {
        // The parent's hooks run first: a child moved out then has not been reached and is not destroyed.
        { "the parent moves its child to the root", true },
        // A child whose own hooks ended has been destroyed, wherever it stands afterwards.
        { "the child moves itself to the root", false },
        { "the second child moves the first to the root", false },
        { "the second child moves the first under a live object", false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void An_object_moved_out_during_its_subtree_s_destruction_ends_destroyed_once_or_alive(string move, bool survives)
    {
        SceneObject parent = null!, first = null!, second = null!, bystander = null!;
        host.LoadScene(() =>
        {
            bystander = new SceneObject("Bystander");
            parent = new SceneObject("P");
            first = new SceneObject("First", parent);
            first.AddComponent<Recorder>().RecordUpdates = false;
            second = new SceneObject("Second", parent);
            var parentHook = parent.AddComponent<OnDestroyAction>();
            var firstHook = first.AddComponent<OnDestroyAction>();
            var secondHook = second.AddComponent<OnDestroyAction>();
            // Hooks run in the order P, First, Second. In the first case First is moved before its
            // turn and lives; in the others its own hooks are already running or over, so the move
            // cannot save it.
            switch (move)
            {
                case "the parent moves its child to the root":
                    parentHook.Run = () => first.Transform.SetParent(null);
                    break;
                case "the child moves itself to the root":
                    firstHook.Run = () => first.Transform.SetParent(null);
                    break;
                case "the second child moves the first to the root":
                    secondHook.Run = () => first.Transform.SetParent(null);
                    break;
                case "the second child moves the first under a live object":
                    secondHook.Run = () => first.Transform.SetParent(bystander.Transform);
                    break;
            }
        });
        host.Step();
        journal.Take();

        Scene.Destroy(parent);
        host.Step();
        Assert.Equal(survives, first.Exists());
        Assert.Equal(survives ? [] : ["First.OnDisable", "First.OnDestroy"], journal.Take());
        Assert.All(Roots, r => Assert.True(r.Exists()));
        // A destroyed object moved under a live one must not linger among its children.
        Assert.All(bystander.Transform.Children, c => Assert.True(c.SceneObject.Exists()));
        // Bystander always remains, and First makes two when it survives.
        Assert.Equal(survives ? 2 : 1, host.Engine.SceneGraph.ObjectCount);

        if (survives)
        {
            Scene.Destroy(first);
            host.Step();
            Assert.False(first.Exists());
            Assert.Equal(["First.OnDisable", "First.OnDestroy"], journal.Take());
        }

        // Created before the load, so errors logged while the old scene is unloaded are caught as
        // well.
        var watch = new LogWatch(host);
        host.LoadScene(() => new SceneObject("Next"), "Next");
        Assert.Equal(["Next"], Roots.Select(r => r.Name));
        Assert.Empty(watch.Errors);
    }

    [Fact]
    public void A_destroyed_object_cannot_be_put_back_in_the_scene_nor_a_live_one_under_a_destroyed_one()
    {
        SceneObject gone = null!, live = null!;
        host.LoadScene(() =>
        {
            gone = new SceneObject("Gone");
            live = new SceneObject("Live");
        });
        Scene.Destroy(gone);
        host.Step();

        var moveDead = Assert.Throws<InvalidOperationException>(() => gone.Transform.SetParent(live.Transform));
        // Both messages name the destroyed object, whichever side of the move it is on.
        Assert.Contains("\"Gone\"", moveDead.Message);
        var underDead = Assert.Throws<InvalidOperationException>(() => live.Transform.SetParent(gone.Transform));
        Assert.Contains("\"Gone\"", underDead.Message);
        Assert.Equal([live], Roots);
        Assert.True(live.Exists());
    }

    [Fact]
    public void A_component_added_to_an_object_during_its_destruction_is_never_set_up_and_goes_with_it()
    {
        SceneObject target = null!;
        Recorder? late = null;
        host.LoadScene(() =>
        {
            target = new SceneObject("T");
            // The label would mark any entry from this component as "Late", so the empty journal
            // shows that it was neither set up nor given a destruction hook.
            target.AddComponent<OnDestroyAction>().Run = () => (late = target.AddComponent<Recorder>()).Label = "Late";
        });
        Scene.Destroy(target);
        host.Step();
        Assert.NotNull(late);
        Assert.False(late.Exists());
        Assert.Empty(journal.Take());
        host.Step();
        Assert.Empty(journal.Take());
    }

    [Fact]
    public void An_object_reactivated_during_its_destruction_takes_no_more_updates()
    {
        SceneObject target = null!;
        host.LoadScene(() =>
        {
            target = new SceneObject("T");
            target.AddComponent<Recorder>();
            target.AddComponent<OnDestroyAction>().Run = () =>
            {
                // Switching off and on again could put the object back in the update lists; the
                // journal must show no further OnEnable, OnDisable or update because of it.
                target.SetActive(false);
                target.SetActive(true);
            };
        });
        host.Step();
        journal.Take();
        Scene.Destroy(target);
        host.Step();
        // The last Update and LateUpdate come first because the destruction waits for the end of
        // the frame.
        Assert.Equal(["T.Update", "T.LateUpdate", "T.OnDisable", "T.OnDestroy"], journal.Take());
        host.Step(2);
        Assert.Empty(journal.Take());
    }

    [Fact]
    public void A_scene_that_recreates_itself_on_destruction_still_leaves_nothing_behind_at_its_unload()
    {
        host.Engine.SceneCatalog.Add("Phoenix", () => Phoenix.Make());
        host.Engine.SceneCatalog.Add("Next", () => new SceneObject("Next"));
        host.Engine.LoadScene("Phoenix");
        host.Step();

        var watch = new LogWatch(host);
        // Unloading destroys Phoenix, whose hook makes another, which would do the same again. The
        // engine has to break this cycle, log a single error and leave just the new scene's
        // object.
        host.Engine.LoadScene("Next");
        Assert.Equal(["Next"], Roots.Select(r => r.Name));
        Assert.Equal(1, host.Engine.SceneGraph.ObjectCount);
        Assert.Empty(Scene.FindAll<Phoenix>());
        Assert.Single(watch.Errors);
        host.Step(2);
        Assert.Equal(["Next"], Roots.Select(r => r.Name));
    }

    private sealed class OnDestroyAction : Behaviour
    {
        public Action? Run { get; set; }

        /// <summary>
        /// Run is read when the hook fires, so it can be assigned after AddComponent; left null,
        /// the hook does nothing.
        /// </summary>
        protected override void OnDestroy() => Run?.Invoke();
    }

    private sealed class Phoenix : Behaviour
    {
        public static void Make()
        {
            var o = new SceneObject("Phoenix");
            o.AddComponent<Phoenix>();
            new SceneObject("Feather", o).AddComponent<Phoenix>();
        }

        protected override void Update()
        {
        }

        protected override void OnDestroy()
        {
            // Feather carries the same component, but the name check lets the root alone make a
            // new pair; otherwise each round would create more than the last.
            if (Name == "Phoenix") Make();
        }
    }

    /// <summary>The error lines written while it is open.</summary>
    private sealed class LogWatch
    {
        private readonly TestEngine host;
        private readonly int from;

        public LogWatch(TestEngine host)
        {
            this.host = host;
            // Remembers how long the log was, so errors from before the watch are passed over. It
            // must therefore be created before the step or load being tested.
            from = host.Log.Count;
        }

        /// <summary>
        /// Filters the log anew on each access, so entries that arrive after construction are
        /// included.
        /// </summary>
        public List<string> Errors => host.Log.Skip(from).Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
    }
}
