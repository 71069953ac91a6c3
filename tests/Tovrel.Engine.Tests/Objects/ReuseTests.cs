/*
 * Checks that destroyed copies of a template with ReuseCopies set are kept and handed out again as
 * if freshly built. Shot builds the sample copy, Spoil alters it as use would, and the tests then
 * destroy it, step the engine and instantiate again. A destroyed copy is kept after a step and can
 * return only after a further full frame, which is why the tests step several times before
 * expecting the same object. Other tests cover copies that must not return, delayed destroys,
 * collisions, allocation and scene changes.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class ReuseTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>A bullet-like copy: a body, a ball, a mesh, sparks, a sound, a child built hidden, and a component whose fields change as it flies.</summary>
    private static Template Shot(bool reuse = true, bool record = true) => new("Shot", root =>
    {
        root.Tag = "Projectile";
        root.Layer = 5;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 0.2f;
        root.AddComponent<MeshRenderer>().Material = new Material(Color.White);
        root.AddComponent<ParticleSystem>().MaxParticles = 40;
        root.AddComponent<AudioSource>();
        var flier = root.AddComponent<Flier>();
        // Set during the build, before the hooks run, so that Note already knows in SetUp whether
        // to write.
        flier.Record = record;
        flier.Speed = 10f;
        // Gives the list and the array contents of their own, so a reset has to restore elements
        // and not merely empty them.
        flier.Marks.Add("built");
        flier.Slots = [1, 2];
        var glow = new SceneObject("Glow", root);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // Silent while Glow is hidden. A reused copy that came back with Glow showing would add
        // unexpected lines to the journal.
        glow.AddComponent<Recorder>().Label = "Glow";
        glow.SetActive(false);
    })
    { ReuseCopies = reuse };

    [Fact]
    public void A_destroyed_copy_comes_back_as_its_build_made_it_and_is_set_up_and_started_again()
    {
        var template = Shot();
        host.LoadScene(() => { });
        var first = Scene.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        host.Step();
        var flier = first.GetComponent<Flier>()!;
        // Held from the first life so that its colour can be checked after reuse.
        var material = first.GetComponent<MeshRenderer>()!.Material!;
        Spoil(first);
        Scene.Destroy(first);
        // The destroy is carried out during this step; only then does the copy count as gone and
        // kept.
        host.Step();
        Assert.False(first.Exists());
        Assert.False(flier.Exists());
        Assert.Equal(1, host.Engine.SceneGraph.KeptForReuse);

        // Not in the next frame: whatever held the copy sees it gone for a whole frame first.
        var early = Scene.Instantiate(template);
        Assert.NotSame(first, early);
        Scene.Destroy(early);
        // Gives the early copy time to be kept as well. The copy expected back below is still the
        // one destroyed first.
        host.Step(2);
        journal.Take();

        var again = Scene.Instantiate(template, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        Assert.Same(first, again);
        // The component reference from the first life is valid again, because the component
        // returns along with its object.
        Assert.True(again.Exists() && flier.Exists());
        // Exactly these two lines: the hooks run again for the new life, and Glow is hidden again
        // and says nothing.
        Assert.Equal(["Flier.SetUp", "Flier.OnEnable"], journal.Take());
        Assert.Equal(("Shot", "Projectile", 5, new Vector3(0f, 3f, 0f)), (again.Name, again.Tag, again.Layer, again.Transform.Position));
        Assert.Equal((10f, 0), (flier.Speed, flier.Hits));
        Assert.Equal(["built"], flier.Marks);
        Assert.Equal([1, 2], flier.Slots);
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(Vector3.Zero, again.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(0, again.GetComponent<ParticleSystem>()!.ParticleCount);
        var glow = again.Transform.Find("Glow")!;
        Assert.False(glow.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 1f), glow.LocalPosition);
        // Spoil had changed the tag, so the search by tag must find the copy under its restored
        // one.
        Assert.Same(again, Scene.FindWithTag("Projectile"));
        host.Step();
        Assert.Equal(["Flier.Start"], journal.Take());
        again.GetComponent<AudioSource>()!.PlayOneShot(Clips.Sine("Beep", 440f, 0.5f, 0.2f));
        Assert.Equal(1, again.GetComponent<AudioSource>()!.VoiceCount);
    }

    public static TheoryData<string> Changes => ["child added", "child moved out", "component added", "component destroyed"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_copy_changed_after_its_build_is_not_reused(string change)
    {
        var template = Shot();
        host.LoadScene(() => { });
        var copy = Scene.Instantiate(template);
        host.Step();
        switch (change)
        {
            case "child added": new SceneObject("Extra", copy); break;
            case "child moved out": copy.Transform.Find("Glow")!.SetParent(null); break;
            case "component added": copy.AddComponent<Recorder>(); break;
            default: Scene.Destroy(copy.GetComponent<Flier>()!); break;
        }
        // Each change leaves the copy with other objects or components than its build made, so it
        // must be dropped, not kept. The three steps rule out the waiting frame as the reason why
        // it does not return.
        Scene.Destroy(copy);
        host.Step(3);
        Assert.Equal(0, host.Engine.SceneGraph.KeptForReuse);
        Assert.NotSame(copy, Scene.Instantiate(template));
    }

    [Fact]
    public void A_delayed_destroy_of_an_earlier_life_leaves_the_reused_copy_alone()
    {
        var template = Shot();
        host.LoadScene(() => { });
        var copy = Scene.Instantiate(template);
        // Both delayed destroys belong to the first life, which the immediate destroy then ends.
        // They must not strike the same object in its second life.
        Scene.Destroy(copy, 0.5f);
        Scene.Destroy(copy.GetComponent<Flier>()!, 0.5f);
        Scene.Destroy(copy);
        host.Step(3);
        var again = Scene.Instantiate(template);
        Assert.Same(copy, again);
        // Runs well past the 0.5 seconds, when the old requests would have come due.
        host.StepSeconds(1f);
        Assert.True(again.Exists());
        Assert.True(again.GetComponent<Flier>().Exists());
    }

    [Fact]
    public void A_reused_projectile_hits_what_its_earlier_life_hit_just_before()
    {
        var template = Shot();
        Wall wall = null!;
        host.LoadScene(() =>
        {
            var w = new SceneObject("Wall");
            w.Transform.Position = new Vector3(0f, 0f, 3f);
            // The near face stands at 3 - 0.5 = 2.5, so a ball of radius 0.2 touches it with its
            // centre at 2.3. At 60 units a second that takes about 0.04 seconds, within the three
            // steps of each shot.
            w.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
            wall = w.AddComponent<Wall>();
        });
        for (int shot = 0; shot < 3; shot++)
        {
            var copy = Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 60f);
            host.Step(3);
        }
        Assert.Equal(3, wall.Hits);
        // Three destroyed shots would leave three kept copies if none had been reused.
        Assert.True(host.Engine.SceneGraph.KeptForReuse <= 2);
    }

    [Fact]
    public void Making_and_destroying_reused_copies_allocates_nothing_once_enough_exist()
    {
        host.LoadScene(() => { });
        // Recording is off because the journal lines are strings and would allocate. The second
        // run, without reuse, shows that the same measurement does notice allocation.
        long reused = FiringAllocates(Shot(record: false));
        long built = FiringAllocates(Shot(reuse: false, record: false));
        Assert.Equal(0, reused);
        Assert.True(built > 1000, $"a built copy allocated only {built} bytes");
    }

    [Fact]
    public void Kept_copies_are_not_in_the_scene_and_a_new_scene_forgets_them()
    {
        var template = Shot();
        host.LoadScene(() => { });
        int empty = host.Engine.SceneGraph.ObjectCount;
        var copy = Scene.Instantiate(template);
        // Two objects per copy: the shot and its Glow child.
        Assert.Equal(empty + 2, host.Engine.SceneGraph.ObjectCount);
        Scene.Destroy(copy);
        host.Step();
        Assert.Equal(empty, host.Engine.SceneGraph.ObjectCount);
        Assert.Null(Scene.FindWithTag("Projectile"));
        Assert.Empty(host.Engine.SceneGraph.AllOfType<Flier>());

        host.LoadScene(() => { }, "Other");
        Assert.Equal(0, host.Engine.SceneGraph.KeptForReuse);
        // Long enough for a kept copy to become available, so a different object here means that
        // the old one was forgotten.
        host.Step(3);
        Assert.NotSame(copy, Scene.Instantiate(template));
    }

    // Three shots a frame, each destroyed three frames after it was made.
    private long FiringAllocates(Template template)
    {
        var flying = new Queue<SceneObject>();
        void Frames(int count)
        {
            for (int f = 0; f < count; f++)
            {
                // From the fourth frame on the queue reaches 12 and the loop below destroys the
                // oldest three, which holds it at 9.
                for (int i = 0; i < 3; i++) flying.Enqueue(Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity));
                while (flying.Count > 9) Scene.Destroy(flying.Dequeue());
                host.Step();
            }
        }
        // Warms up until the queue has its full size and enough kept copies go round; only the
        // frames after that are measured.
        Frames(30);
        long allocated = SteadyState.AllocatedBytes(() => Frames(10));
        while (flying.Count > 0) Scene.Destroy(flying.Dequeue());
        // Carries out the remaining destroys, so no shot of this run is still flying in the next.
        host.Step();
        return allocated;
    }

    // What flight does to a copy: moved, renamed, retagged, hidden parts shown, fields, lists and the material changed.
    private static void Spoil(SceneObject copy)
    {
        copy.Name = "Spent";
        copy.Tag = "Untagged";
        copy.Layer = 0;
        copy.Transform.LocalScale = new Vector3(3f);
        copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 50f);
        copy.GetComponent<MeshRenderer>()!.Material!.Color = Color.Black;
        var flier = copy.GetComponent<Flier>()!;
        flier.Speed = 99f;
        flier.Hits = 4;
        flier.Marks.Add("hit");
        // Changes an element inside the array. Restoring only the reference to the array would
        // leave the 7 in place.
        flier.Slots[0] = 7;
        copy.Transform.Find("Glow")!.SceneObject.SetActive(true);
        copy.Transform.Find("Glow")!.LocalPosition = Vector3.One;
    }

    private sealed class Flier : Behaviour
    {
        public bool Record;
        public float Speed;
        public int Hits;
        public List<string> Marks = [];
        public int[] Slots = [];

        protected override void SetUp() => Note("SetUp");

        protected override void OnEnable() => Note("OnEnable");

        protected override void Start() => Note("Start");

        private void Note(string hook)
        {
            // Skipping the line also skips building its string, which keeps the allocation test at
            // zero.
            if (Record) Journal.Current.Add($"Flier.{hook}");
        }
    }

    private sealed class Wall : Behaviour
    {
        public int Hits;

        protected override void OnContactEnter(Contact contact)
        {
            Hits++;
            // Ends the shot at its first contact, so each shot should count once.
            Scene.Destroy(contact.Other.SceneObject);
        }
    }
}
