/*
 * Tests the components that turn an object towards a target: the cone-limited LookAtTarget,
 * FindClosest, LookAt, and EnemyHeadLook, which finds its target without turning. The comparer
 * that sorts transforms by distance is covered as well. Each test builds its scene in a callback,
 * steps the host, and compares the chosen target and the resulting rotation. Aimers that must be
 * seen not to turn start from StartTurn, since a rotation left at identity could not be told from
 * one that was reset.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class AimerTests : IDisposable
{
    private static readonly Quaternion StartTurn = Euler.ToQuaternion(0f, 10f, 0f);

    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    private static SceneObject Enemy(string name, Vector3 position, string tag = "Enemy")
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = position;
        return o;
    }

    /// <summary>The direction <paramref name="degrees"/> to the right of the aimer's starting forward axis.</summary>
    private static Vector3 Off(float degrees, float distance) => distance * Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0f, 10f + degrees, 0f));

    /// <summary>
    /// A dot product above 0.9999 allows about 0.8 degrees of error. A target at the aimer's own
    /// position gives NaN and so counts as not faced.
    /// </summary>
    private static bool Faces(Transform aimer, SceneObject target) =>
        Vector3.Dot(aimer.Forward, Vector3.Normalize(target.Transform.Position - aimer.Position)) > 0.9999f;

    private LookAtTarget LoadLookAtTarget(Action<LookAtTarget> configure, params (string Name, Vector3 Position)[] enemies)
    {
        LookAtTarget aimer = null!;
        host.LoadScene(() =>
        {
            foreach (var (name, position) in enemies) Enemy(name, position);
            // A decoy dead ahead, closer than nearly all the targets used, which must be passed
            // over because of its tag.
            Enemy("Friend", Off(0f, 50f), tag: "Player");
            var o = new SceneObject("Gunner");
            o.Transform.Rotation = StartTurn;
            aimer = o.AddComponent<LookAtTarget>();
            configure(aimer);
        });
        return aimer;
    }

    /// <summary>
    /// The cone ends between cosines 0.809 and 0.799, the range excludes 200 itself, and the delay
    /// ends between 1.9 and 2.1 seconds. With friend false, a target nearer than minDistance is
    /// dropped: 100 is let go under a limit of 200 but kept under 50. With friend true the same
    /// limit of 200 has no effect.
    /// </summary>
    [Theory]
    [InlineData(30f, 100f, 2.5f, true, 200f, "locked")]
    [InlineData(-36f, 100f, 2.5f, true, 200f, "locked")] // cosine 0.809
    [InlineData(37f, 100f, 2.5f, true, 200f, "free")] // cosine 0.799
    [InlineData(0f, 199f, 2.5f, true, 200f, "locked")]
    [InlineData(0f, 200f, 2.5f, true, 200f, "free")]
    [InlineData(0f, 100f, 1.9f, true, 200f, "free")] // the lock delay after the game's start
    [InlineData(0f, 100f, 2.1f, true, 200f, "locked")]
    [InlineData(0f, 100f, 2.5f, false, 200f, "let go")] // the defaults let go of a target in the frame they take it
    [InlineData(0f, 100f, 2.5f, false, 50f, "locked")]
    [InlineData(0f, 40f, 2.5f, false, 50f, "let go")]
    public void The_cone_aimer_takes_a_target_inside_its_cone_and_range_after_its_lock_delay(
        float degrees, float distance, float seconds, bool friend, float minDistance, string expected)
    {
        var aimer = LoadLookAtTarget(a => (a.friend, a.minDistance) = (friend, minDistance), ("Tank", Off(degrees, distance)));
        host.StepSeconds(seconds);

        var tank = Scene.Find("Tank")!;
        switch (expected)
        {
            case "locked":
                Assert.Same(tank, aimer.target);
                Assert.True(Faces(aimer.Transform, tank), $"forward {aimer.Transform.Forward}");
                break;
            case "free":
                Assert.Null(aimer.target);
                Near.Equal(StartTurn, aimer.Transform.Rotation);
                break;
            // Letting go resets the rotation to identity, which tells it apart from an aimer that
            // took no target and still has its starting turn.
            default:
                Assert.Null(aimer.target);
                Near.Equal(Quaternion.Identity, aimer.Transform.Rotation);
                break;
        }
    }

    [Fact]
    public void The_cone_aimer_takes_the_nearest_in_its_cone_keeps_it_out_of_the_cone_and_drops_it_once_destroyed()
    {
        // Near wins at 120 units: the one at 60 is 90 degrees off, the one at 250 is out of range,
        // and Far is in the cone but 30 units further away.
        var aimer = LoadLookAtTarget(a => a.friend = true,
            ("Far", Off(-30f, 150f)), ("Near", Off(20f, 120f)), ("Nearest, aside", Off(90f, 60f)), ("Too far", Off(0f, 250f)));
        var (near, far) = (Scene.Find("Near")!, Scene.Find("Far")!);
        host.StepSeconds(2.1f);
        Assert.Same(near, aimer.target);

        near.Transform.Position = new Vector3(0f, 0f, -80f);
        host.Step();
        Assert.Same(near, aimer.target);
        Assert.True(Faces(aimer.Transform, near));

        Scene.Destroy(near);
        host.Step(2);
        Assert.False(aimer.target.Exists());
        // Facing straight back, the aimer has none of the remaining enemies in its cone, so it has
        // nothing to take up yet.
        Assert.True(aimer.Transform.Forward.Z < -0.99f, "it stays turned where it last looked");

        // Moved into the cone as it now points, Far is taken in one frame, so the two-second delay
        // does not start over for a new target.
        far.Transform.Position = new Vector3(0f, 0f, -100f);
        host.Step();
        Assert.Same(far, aimer.target);
    }

    [Fact]
    public void The_closest_finder_faces_the_nearest_enemy_and_keeps_facing_the_last_one_while_none_is_about()
    {
        FindClosest finder = null!;
        SceneObject first = null!, tie = null!, far = null!;
        host.LoadScene(() =>
        {
            far = Enemy("Far", new Vector3(0f, 0f, 50f));
            // First and Tie are both about 36 units away, and the one created earlier wins.
            // Scenery is far closer but does not carry the tag.
            first = Enemy("First", new Vector3(30f, 0f, -20f));
            tie = Enemy("Tie", new Vector3(-30f, 0f, -20f));
            Enemy("Scenery", new Vector3(1f, 0f, 1f), tag: "Untagged");
            finder = new SceneObject("Turret").AddComponent<FindClosest>();
        });
        host.Step();
        Assert.Same(first, finder.closest);
        Assert.True(Faces(finder.Transform, first));

        tie.Transform.Position = new Vector3(-10f, 5f, 0f);
        host.Step();
        Assert.Same(tie, finder.closest);
        Assert.True(Faces(finder.Transform, tie));

        // With all the enemies inactive the search finds nothing, yet the last result is kept and
        // followed to its new place.
        foreach (var o in new[] { far, first, tie }) o.SetActive(false);
        tie.Transform.Position = new Vector3(0f, 0f, -40f);
        host.Step();
        Assert.Same(tie, finder.closest);
        Assert.True(Faces(finder.Transform, tie));

        Scene.Destroy(tie);
        host.Step(2);
        Assert.True(finder.Transform.Forward.Z < -0.99f, "no turn without an existing closest");
    }

    [Fact]
    public void The_plain_aimer_faces_its_last_listed_object_that_exists_and_with_none_does_nothing()
    {
        LookAt aimer = null!;
        SceneObject a = null!, b = null!;
        host.LoadScene(() =>
        {
            a = Enemy("A", new Vector3(0f, 0f, -30f), tag: "Untagged");
            b = Enemy("B", new Vector3(40f, 10f, 0f), tag: "Untagged");
            aimer = new SceneObject("Gun").AddComponent<LookAt>();
            aimer.Transform.Rotation = StartTurn;
        });
        host.Step();
        Near.Equal(StartTurn, aimer.Transform.Rotation);

        // The list is read from the end. The null entry is skipped, and A gets its turn only after
        // B is destroyed.
        aimer.target = [a, null, b];
        host.Step();
        Assert.True(Faces(aimer.Transform, b));

        Scene.Destroy(b);
        host.Step(2);
        Assert.True(Faces(aimer.Transform, a));
    }

    [Fact]
    public void The_head_look_finds_the_craft_and_its_animator_and_moves_nothing()
    {
        EnemyHeadLook head = null!;
        SceneObject craft = null!;
        host.LoadScene(() =>
        {
            // Directly behind the soldier, so any turn towards the craft would show up in the
            // rotation check.
            craft = Enemy("Player", new Vector3(0f, 0f, -50f), tag: "Player");
            var o = new SceneObject("Soldier");
            o.Transform.Rotation = StartTurn;
            o.AddComponent<Animator>();
            head = o.AddComponent<EnemyHeadLook>();
        });
        host.StepSeconds(1f);

        Assert.Same(craft, head.player);
        Assert.Same(head.GetComponent<Animator>(), head.animator);
        Near.Equal(StartTurn, head.Transform.Rotation);
        Assert.Equal(Vector3.Zero, head.Transform.Position);
    }

    [Fact]
    public void The_distance_comparer_sorts_nearest_first_to_where_its_reference_stands_now()
    {
        Transform reference = null!;
        var points = new List<Transform>();
        host.LoadScene(() =>
        {
            reference = new SceneObject("Reference").Transform;
            foreach (var x in new[] { 30f, -10f, 5f, -50f })
                points.Add(Enemy($"P{x}", new Vector3(x, 0f, 0f), tag: "Untagged").Transform);
        });
        var comparer = new GetClosestTransform(reference);

        points.Sort(comparer);
        Assert.Equal(["P5", "P-10", "P30", "P-50"], points.Select(p => p.SceneObject.Name));

        // From -45 the distances are 5, 35, 50 and 75. The same comparer now sorts differently, so
        // it reads the reference's position while comparing instead of keeping the one it was
        // built with.
        reference.Position = new Vector3(-45f, 0f, 0f);
        points.Sort(comparer);
        Assert.Equal(["P-50", "P-10", "P5", "P30"], points.Select(p => p.SceneObject.Name));
    }
}
