/*
 * Checks when triggers report enter and exit, and to whom. Recorders attached to the objects write
 * each event into the journal, and a test steps the engine and compares the lines taken from it.
 * The journal has to exist before the first event, because recorders find it through
 * Journal.Current on the running thread. Take empties the journal, so a second call sees only what
 * happened since the first.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Crossings =>
    [
        "a body flies through a still trigger",
        "a body flies through a thin trigger within one step",
        "a kinematic trigger is carried across a still collider",
        "a trigger scrolled by its transform passes over a kinematic body",
    ];

    /// <summary>
    /// Each case names its objects Mover and Zone, whichever of them is the trigger, so one set of
    /// expected lines serves them all. Two seconds are enough for every Mover and Zone to meet and
    /// part completely.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_crossing_reports_one_enter_then_one_exit_to_both_sides(string crossing)
    {
        // Stays null in the cases where a body's own velocity does the moving.
        Action<int>? move = null;
        host.LoadScene(() =>
        {
            switch (crossing)
            {
                case "a body flies through a still trigger":
                    Trigger("Zone", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 2f));
                    PhysicsScene.Ball("Mover", Vector3.Zero, 0.5f, new Vector3(0f, 0f, 10f)).Record();
                    break;
                case "a body flies through a thin trigger within one step":
                    Trigger("Zone", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.2f));
                    // At 150 units per second a 0.02 s step covers 3 units, so the ball stands at
                    // z = 3 and then at z = 6. The zone spans only 4.9 to 5.1, so the two overlap
                    // at neither stop, and the crossing is found only if the path between them is
                    // tested.
                    PhysicsScene.Ball("Mover", Vector3.Zero, 0.1f, new Vector3(0f, 0f, 150f)).Record();
                    break;
                case "a kinematic trigger is carried across a still collider":
                    var carried = Trigger("Mover", Vector3.Zero, Vector3.One);
                    carried.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
                    PhysicsScene.Box("Zone", new Vector3(0f, 0f, 5f), new Vector3(2f)).Record();
                    move = _ => carried.Transform.Position += new Vector3(0f, 0f, 10f * TestEngine.FrameSeconds);
                    break;
                case "a trigger scrolled by its transform passes over a kinematic body":
                    var scrolled = Trigger("Zone", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 2f));
                    var still = PhysicsScene.Box("Mover", Vector3.Zero, Vector3.One);
                    still.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
                    still.Record();
                    // The trigger has no body and moves by its transform alone; the kinematic body
                    // on the still box is what makes the pair report.
                    move = _ => scrolled.Transform.Position += new Vector3(0f, 0f, -20f * TestEngine.FrameSeconds);
                    break;
            }
        });
        host.BeforeFrame = move;

        host.StepSeconds(2f);

        var lines = journal.Take();
        Assert.Equal(4, lines.Count);
        // Sorting within each pair leaves open which side hears first, while Take and Skip still
        // demand both enters before both exits.
        Assert.Equal(["Mover.Enter(Zone)", "Zone.Enter(Mover)"], lines.Take(2).Order());
        Assert.Equal(["Mover.Exit(Zone)", "Zone.Exit(Mover)"], lines.Skip(2).Order());
    }

    [Fact]
    public void A_trigger_neither_pushes_nor_slows_and_its_body_hears_for_a_child_collider()
    {
        Rigidbody craft = null!;
        host.LoadScene(() =>
        {
            PhysicsScene.Box("Wall", new Vector3(0f, 0f, 5f), new Vector3(4f)).IsTrigger = true;
            var root = new SceneObject("Craft");
            craft = root.AddComponent<Rigidbody>();
            craft.UseGravity = false;
            craft.Velocity = new Vector3(0f, 0f, 10f);
            craft.Record();
            // The body's object has no collider of its own, so events can reach the recorder on
            // Craft only through this child. The Wall has no recorder and adds no lines.
            PhysicsScene.Box("Skid", new Vector3(0f, -1f, 0f), new Vector3(1f, 0.2f, 1f), root);
        });

        host.StepSeconds(2f);

        Assert.Equal(["Craft.Enter(Wall)", "Craft.Exit(Wall)"], journal.Take());
        // Exact equality is intended: even a slight push or slowdown from the trigger would show.
        Assert.Equal(new Vector3(0f, 0f, 10f), craft.Velocity);
    }

    [Fact]
    public void Without_a_body_on_either_side_a_trigger_hears_nothing()
    {
        host.LoadScene(() =>
        {
            // The boxes share a centre and both record, so an empty journal means the overlap was
            // ignored on both sides for want of a Rigidbody.
            Trigger("Zone", Vector3.Zero, new Vector3(2f));
            PhysicsScene.Box("Rock", Vector3.Zero, Vector3.One).Record();
        });

        host.Step(10);

        Assert.Empty(journal.Take());
    }

    public static TheoryData<string> Departures => ["destroyed", "deactivated", "collider disabled", "made solid"];

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_collider_that_leaves_the_game_while_inside_gets_its_exit_reported(string how)
    {
        Rigidbody guest = null!;
        host.LoadScene(() =>
        {
            Trigger("Zone", Vector3.Zero, new Vector3(4f));
            guest = PhysicsScene.Ball("Guest", Vector3.Zero, 0.5f, Vector3.Zero);
        });
        host.Step(3);
        // Confirms that the guest is inside and clears the journal, so the later check sees only
        // the effect of the departure.
        Assert.Equal(["Zone.Enter(Guest)"], journal.Take());

        var collider = guest.GetComponent<Collider>()!;
        switch (how)
        {
            case "destroyed": Scene.Destroy(guest.SceneObject); break;
            case "deactivated": guest.SceneObject.SetActive(false); break;
            case "collider disabled": collider.Enabled = false; break;
            // Here the zone changes and not the guest. They still overlap, so the exit is followed
            // by a contact between two solid colliders.
            case "made solid": Scene.Find("Zone")!.GetComponent<Collider>()!.IsTrigger = false; break;
        }
        host.Step(3);

        string[] expected = how == "made solid" ? ["Zone.Exit(Guest)", "Zone.Contact(Guest)"] : ["Zone.Exit(Guest)"];
        Assert.Equal(expected, journal.Take());
    }

    [Fact]
    public void A_body_staying_inside_hears_nothing_more()
    {
        host.LoadScene(() =>
        {
            Trigger("Zone", Vector3.Zero, new Vector3(10f));
            // The guest drifts from x = 0 to x = 2, well within the zone's half width of 5, so it
            // moves each step without leaving.
            PhysicsScene.Ball("Guest", Vector3.Zero, 0.5f, new Vector3(1f, 0f, 0f));
        });

        host.StepSeconds(2f);

        Assert.Equal(["Zone.Enter(Guest)"], journal.Take());
    }

    /// <summary>
    /// Adds a recorder to the trigger, so every zone made here writes its own side of each event.
    /// </summary>
    private static BoxCollider Trigger(string name, Vector3 position, Vector3 size)
    {
        var box = PhysicsScene.Box(name, position, size);
        box.IsTrigger = true;
        box.Record();
        return box;
    }
}
