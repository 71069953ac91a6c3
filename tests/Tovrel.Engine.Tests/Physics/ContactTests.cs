/*
 * Plays short scenes in a TestEngine and checks which contacts and triggers the physics step
 * reports, in what order, and where the bodies end up. A test builds its objects inside LoadScene,
 * advances the host by frames or seconds, then compares the lines taken from the journal. Those
 * lines are written through Journal.Current by recorders attached with Record and by the small
 * behaviours at the end of the class. An object without a recorder or such a behaviour leaves no
 * line of its own, so the expected lists depend on which objects were given one.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// engine or journal lines.
    /// </summary>
    private readonly TestEngine host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>A bullet at 150 units per second against a 2-unit box, the box standing still or scrolled toward it every frame.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(80f, 0f, 0f)]
    [InlineData(0f, 0.9f, 0f)]
    [InlineData(80f, -0.95f, 0.6f)]
    [InlineData(200f, 0f, 0f)]
    public void A_fast_bullet_never_passes_through_a_two_unit_box(float scrollSpeed, float sideOffset, float heightOffset)
    {
        Rigidbody bullet = null!;
        BoxCollider box = null!;
        StepCounter steps = null!;
        host.LoadScene(() =>
        {
            // The box hangs under Block, so the scroll below moves it through its parent's
            // transform rather than its own.
            var block = new SceneObject("Block");
            block.Transform.Position = new Vector3(0f, 0f, 60f);
            box = PhysicsScene.Box("Box", new Vector3(0f, 0f, 60f), new Vector3(2f), block);
            bullet = PhysicsScene.Ball("Bullet", new Vector3(sideOffset, heightOffset, 0f), 0.05f, new Vector3(0f, 0f, 150f));
            bullet.Record();
            box.Record();
            steps = block.AddComponent<StepCounter>();
        });
        // The scroll is a plain transform move, so the box's speed can only come from how far it
        // shifted between steps.
        host.BeforeFrame = _ => box.Transform.Parent!.Position += new Vector3(0f, 0f, -scrollSpeed * TestEngine.FrameSeconds);

        // Greatest signed distance of the bullet's centre past the front face, which lies 1 unit
        // (half the box) before the box's centre. With the box at Z 60 and the bullet at 58.9 it
        // is -0.1, still in front.
        float deepest = float.MinValue;
        for (int frame = 0; frame < 60; frame++)
        {
            // A rendered frame need not contain a physics step; comparing the counter before and
            // after tells whether this one did.
            int before = steps.Count;
            host.Step();
            // Between steps the scrolled box may move over the bullet; what counts is where each step leaves it.
            if (steps.Count != before) deepest = MathF.Max(deepest, bullet.Position.Z - (box.Transform.Position.Z - 1f));
        }

        // Sorted because the order in which the two sides hear is not under test. The exact list
        // also rules out a second report.
        Assert.Equal(["Box.Contact(Bullet)", "Bullet.Contact(Box)"], journal.Take().Order());
        Assert.True(deepest < 0f, $"the bullet's centre went {deepest} units past the box's front");
        var contact = bullet.GetComponent<PhysicsRecorder>()!.Contacts[0];
        // The normal the bullet receives points back at it from the box, against its flight along
        // +Z.
        Assert.Equal(-1f, contact.Normal.Z, 0.001f);
        // The closing speed must include the scroll: at 80 units per second it has to reach 150 +
        // 79.2 = 229.2, with the 1% slack given to the scroll's part alone.
        Assert.True(contact.RelativeVelocity.Z >= 150f + scrollSpeed * 0.99f, $"relative velocity {contact.RelativeVelocity}");
    }

    /// <summary>
    /// Height grows with the square of speed, so a rebound at 0.8 of the speed climbs to 0.8 × 0.8
    /// = 0.64 of the drop, and one at 0.5 to 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0.8f, 0.64f)]
    public void Bounciness_returns_its_share_of_the_speed(float bounciness, float reboundShareOfHeight)
    {
        Rigidbody ball = null!;
        host.LoadScene(() =>
        {
            PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            // The floor's top is at Y 0, so a ball of radius 0.5 starting at 5.5 falls exactly 5
            // units.
            ball = PhysicsScene.Ball("Ball", new Vector3(0f, 5.5f, 0f), 0.5f, Vector3.Zero, gravity: true);
            ball.Bounciness = bounciness;
        });
        // The fall takes about 1.01 s, so 1.2 s ends after the first impact but before the top of
        // the rebound, which comes at about 1.5 s for 0.5 and 1.8 s for 0.8. Waiting less would
        // let the drop itself count as the peak.
        host.StepSeconds(1.2f);
        float peak = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            // Subtracting the radius measures the ball's underside, so a ball lying on the floor
            // counts as height 0.
            peak = MathF.Max(peak, ball.Position.Y - 0.5f);
        }
        Assert.Equal(5f * reboundShareOfHeight, peak, 0.35f);
    }

    /// <summary>
    /// The slabs are 2 thick and centred 11 from the middle, so their inner faces lie at ±10 on X
    /// and Z, and at 0 and 10 on Y. Those are the limits asserted for each bullet after each frame.
    /// </summary>
    [Fact]
    public void Fast_bodies_bouncing_off_each_other_and_the_walls_never_leave_a_closed_room()
    {
        var bullets = new List<Rigidbody>();
        host.LoadScene(() =>
        {
            var rng = new RandomSource(3);
            PhysicsScene.Box("Floor", new Vector3(0f, -1f, 0f), new Vector3(22f, 2f, 22f));
            PhysicsScene.Box("Roof", new Vector3(0f, 11f, 0f), new Vector3(22f, 2f, 22f));
            PhysicsScene.Box("West", new Vector3(-11f, 5f, 0f), new Vector3(2f, 10f, 22f));
            PhysicsScene.Box("East", new Vector3(11f, 5f, 0f), new Vector3(2f, 10f, 22f));
            PhysicsScene.Box("South", new Vector3(0f, 5f, -11f), new Vector3(22f, 10f, 2f));
            PhysicsScene.Box("North", new Vector3(0f, 5f, 11f), new Vector3(22f, 10f, 2f));
            // Turned by 30 degrees, the pillar sends bullets off at angles that the axis-aligned
            // walls alone would not give. It reaches down to about Z 1.6, clear of the bullets,
            // which start at Z -2 or below.
            PhysicsScene.Box("Pillar", new Vector3(3f, 5f, 3f), new Vector3(2f, 10f, 2f)).Transform.Rotation = Euler.ToQuaternion(0f, 30f, 0f);
            for (int i = 0; i < 60; i++)
            {
                var position = new Vector3(rng.Range(-8f, 8f), rng.Range(1f, 9f), rng.Range(-8f, -2f));
                // The nudge along X gives Normalize a direction even when the sample is exactly
                // the sphere's centre.
                var bullet = PhysicsScene.Ball($"Bullet {i}", position, 0.1f, Vector3.Normalize(rng.InsideUnitSphere + Vector3.UnitX * 0.1f) * 150f);
                // Full bounciness keeps the speed up, so the bullets go on striking walls and each
                // other for the whole run.
                bullet.Bounciness = 1f;
                bullets.Add(bullet);
            }
        });

        for (int frame = 0; frame < 1200; frame++)
        {
            host.Step();
            foreach (var b in bullets)
            {
                var p = b.Position;
                Assert.True(MathF.Abs(p.X) < 10f && MathF.Abs(p.Z) < 10f && p.Y > 0f && p.Y < 10f, $"{b.Name} left the room at {p} in frame {frame}");
            }
        }
    }

    [Fact]
    public void A_touch_is_reported_once_while_the_bodies_stay_together()
    {
        Rigidbody crate = null!;
        host.LoadScene(() =>
        {
            PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            crate = PhysicsScene.Ball("Crate", new Vector3(0f, 3f, 0f), 0.5f, Vector3.Zero, gravity: true);
            crate.Record();
        });

        // The drop of 2.5 units takes about 0.7 s. For the rest of the time gravity presses the
        // crate on the floor at every step, which must add no further lines.
        host.StepSeconds(4f);

        Assert.Equal(["Crate.Contact(Floor)"], journal.Take());
        Assert.Equal(0.5f, crate.Position.Y, 0.05f);
        Assert.Equal(0f, crate.Velocity.Y, 0.5f);
    }

    /// <summary>
    /// The wing has no body of its own, so its touches count for the plane's body above it. The
    /// journal is compared unsorted: the collider's own object must hear before the body's object.
    /// </summary>
    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_its_body()
    {
        BoxCollider wing = null!;
        host.LoadScene(() =>
        {
            var plane = new SceneObject("Plane");
            plane.Transform.Position = new Vector3(0f, 0f, -5f);
            var body = plane.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, 20f);
            body.Record();
            wing = PhysicsScene.Box("Wing", new Vector3(3f, 0f, -5f), new Vector3(4f, 0.2f, 1f), plane);
            wing.Record();
            PhysicsScene.Box("Tower", new Vector3(4f, 0f, 5f), new Vector3(1f, 10f, 1f));
        });

        host.StepSeconds(1f);

        Assert.Equal(["Wing.Contact(Tower)", "Plane.Contact(Tower)"], journal.Take());
        Assert.Same(wing.SceneObject.Transform.Parent!.SceneObject.GetComponent<Rigidbody>(), wing.AttachedRigidbody);
    }

    [Fact]
    public void A_wall_scrolled_by_its_transform_pushes_a_body_at_rest()
    {
        Rigidbody crate = null!;
        BoxCollider wall = null!;
        StepCounter steps = null!;
        host.LoadScene(() =>
        {
            crate = PhysicsScene.Ball("Crate", Vector3.Zero, 0.5f, Vector3.Zero);
            crate.Record();
            wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(10f, 10f, 0.5f));
            steps = wall.SceneObject.AddComponent<StepCounter>();
        });
        // The wall has no velocity set on it; it is carried 100 units per second toward the crate
        // by its transform alone.
        host.BeforeFrame = _ => wall.Transform.Position += new Vector3(0f, 0f, -100f * TestEngine.FrameSeconds);

        for (int frame = 0; frame < 40; frame++)
        {
            int before = steps.Count;
            host.Step();
            // Frames without a step are skipped because the wall has moved since the crate was
            // last pushed. Frames with the wall's centre still at positive Z are skipped as well.
            if (steps.Count == before || wall.Transform.Position.Z > 0f) continue;
            // The crate's centre must stay ahead by half the wall's thickness plus its own radius,
            // 0.25 + 0.5, less the contact skin. With the wall at -5 that means -5.75 plus the
            // skin or lower.
            Assert.True(crate.Position.Z <= wall.Transform.Position.Z - 0.25f - 0.5f + PhysicsModule.ContactSkin, $"crate at {crate.Position.Z}, wall at {wall.Transform.Position.Z}");
        }

        Assert.Equal(["Crate.Contact(Wall)"], journal.Take());
        // Being pushed is not only a shift in position: the crate must also take on the wall's
        // speed.
        Assert.Equal(-100f, crate.Velocity.Z, 1f);
    }

    /// <summary>
    /// The three boxes overlap from the start, so a pair that counted would report in the first
    /// step. Two have no body added and the third's is kinematic, hence the empty journal.
    /// </summary>
    [Fact]
    public void Only_touches_with_a_moving_body_count()
    {
        host.LoadScene(() =>
        {
            PhysicsScene.Box("Static A", Vector3.Zero, Vector3.One).Record();
            PhysicsScene.Box("Static B", new Vector3(0.5f, 0f, 0f), Vector3.One).Record();
            var kinematic = PhysicsScene.Box("Kinematic", new Vector3(0f, 0.5f, 0f), Vector3.One);
            kinematic.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
            kinematic.Record();
        });

        host.Step(5);

        Assert.Empty(journal.Take());
    }

    /// <summary>
    /// The boxes leave a gap of 0.2 between them and the shell is 0.6 wide, flying down the middle,
    /// so it meets both edges at the same moment. Its recorder destroys it inside the first contact
    /// handler, and the second pair must then be dropped.
    /// </summary>
    [Fact]
    public void A_projectile_destroyed_by_its_first_hit_does_not_hit_a_second_collider_in_the_same_step()
    {
        host.LoadScene(() =>
        {
            PhysicsScene.Box("Left", new Vector3(-0.6f, 0f, 1f), new Vector3(1f)).Record();
            PhysicsScene.Box("Right", new Vector3(0.6f, 0f, 1f), new Vector3(1f)).Record();
            var shell = PhysicsScene.Ball("Shell", new Vector3(0f, 0f, -0.2f), 0.3f, new Vector3(0f, 0f, 30f));
            shell.Record().DestroyOnContact = true;
        });

        host.Step(3);

        var lines = journal.Take();
        // One line from the shell and one from the box it hit; a third would mean the other box
        // was touched too.
        Assert.Equal(2, lines.Count);
        var shellLine = Assert.Single(lines, l => l.StartsWith("Shell.", StringComparison.Ordinal));
        // Cuts the box's name out of the line, so "Shell.Contact(Left)" gives "Left". Either box
        // may be the one hit, as long as that same box heard it.
        string hit = shellLine["Shell.Contact(".Length..^1];
        Assert.Contains($"{hit}.Contact(Shell)", lines);
    }

    [Fact]
    public void Bodies_and_colliders_of_objects_destroyed_before_the_step_take_no_part()
    {
        Rigidbody ball = null!;
        host.LoadScene(() =>
        {
            // The wall spans Z 0 to 4 and so overlaps the ball from the start. Had the ball
            // counted in a single step, the wall would have written a line.
            PhysicsScene.Box("Wall", new Vector3(0f, 0f, 2f), new Vector3(4f)).Record();
            ball = PhysicsScene.Ball("Ball", Vector3.Zero, 0.5f, new Vector3(0f, 0f, 60f));
            ball.SceneObject.AddComponent<SelfDestructInPhysicsStep>();
        });

        host.Step(5);

        Assert.Empty(journal.Take());
        Assert.False(ball.Exists());
    }

    [Fact]
    public void Ignored_pairs_report_nothing_and_pass_through_until_heeded_again()
    {
        Rigidbody ball = null!;
        BoxCollider wall = null!, trigger = null!;
        host.LoadScene(() =>
        {
            wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 1f));
            wall.Record();
            trigger = PhysicsScene.Box("Zone", new Vector3(0f, 0f, 1.5f), new Vector3(4f, 4f, 1f));
            trigger.IsTrigger = true;
            ball = PhysicsScene.Ball("Ball", Vector3.Zero, 0.5f, new Vector3(0f, 0f, 10f));
            ball.Record();
        });
        var ballCollider = ball.GetComponent<Collider>()!;
        // The pairs are given in different orders here and read back reversed below, since
        // ignoring must not depend on which collider comes first.
        Physics.IgnoreCollision(ballCollider, wall);
        Physics.IgnoreCollision(trigger, ballCollider);
        Assert.True(Physics.GetIgnoreCollision(wall, ballCollider));

        host.StepSeconds(1f);
        Assert.Empty(journal.Take());
        // The wall's far face is at Z 3.5, so a ball beyond 5 has gone right through it and the
        // zone.
        Assert.True(ball.Position.Z > 5f);

        // Only the wall's pair is heeded again. The ball now comes back from the far side and
        // meets the wall before it could reach the zone.
        Physics.IgnoreCollision(wall, ballCollider, ignore: false);
        ball.Velocity = new Vector3(0f, 0f, -10f);
        host.StepSeconds(1f);
        Assert.Equal(["Ball.Contact(Wall)", "Wall.Contact(Ball)"], journal.Take().Order());
    }

    /// <summary>
    /// The ball's path leads through the disabled and the inactive box to the live one, whose front
    /// face is at Z 12. Stopping at 12 - 0.5 = 11.5 proves that neither of the others held it up.
    /// </summary>
    [Fact]
    public void Disabled_colliders_and_inactive_objects_take_no_part()
    {
        Rigidbody ball = null!;
        host.LoadScene(() =>
        {
            PhysicsScene.Box("Disabled", new Vector3(0f, 0f, 2f), new Vector3(4f)).Enabled = false;
            PhysicsScene.Box("Inactive", new Vector3(0f, 0f, 8f), new Vector3(4f)).SceneObject.SetActive(false);
            PhysicsScene.Box("Live", new Vector3(0f, 0f, 14f), new Vector3(4f)).Record();
            ball = PhysicsScene.Ball("Ball", Vector3.Zero, 0.5f, new Vector3(0f, 0f, 20f));
        });

        host.StepSeconds(1f);

        Assert.Equal(["Live.Contact(Ball)"], journal.Take());
        Assert.Equal(11.5f, ball.Position.Z, 0.05f);
    }

    [Fact]
    public void Bodies_rest_on_the_ground_plane()
    {
        Rigidbody shell = null!;
        host.LoadScene(() =>
        {
            // The scene has no floor collider, so the plane alone must hold the shell: -20 plus
            // the radius of 0.25 gives -19.75. The fall takes about 2 s, leaving the rest for it
            // to settle.
            Physics.GroundHeight = -20f;
            shell = PhysicsScene.Ball("Shell", Vector3.Zero, 0.25f, new Vector3(3f, 0f, 0f), gravity: true);
        });

        host.StepSeconds(4f);

        Assert.Equal(-19.75f, shell.Position.Y, 0.01f);
        Assert.Equal(0f, shell.Velocity.Y, 0.3f);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_with_its_object_and_hook_and_the_others_still_hear()
    {
        // This test needs an engine that logs a handler's exception rather than passing it on to
        // the test, so it does not use the shared host.
        using var lenient = new TestEngine(rethrowExceptions: false);
        PhysicsRecorder calm = null!;
        lenient.LoadScene(() =>
        {
            var wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 2f), new Vector3(4f));
            // The thrower is added before the recorder on the same object, and the recorder must
            // still get its contact.
            wall.SceneObject.AddComponent<Thrower>();
            calm = wall.Record();
            PhysicsScene.Ball("Ball", Vector3.Zero, 0.5f, new Vector3(0f, 0f, 10f));
        });

        lenient.StepSeconds(0.5f);

        var error = Assert.Single(lenient.LogLines(LogLevel.Error));
        Assert.Contains("Thrower on \"Wall\"", error);
        Assert.Contains("OnContactEnter", error);
        Assert.Single(calm.Contacts);
    }

    /// <summary>
    /// The text is more than a label: the test looks for the word "loaded" in it to choose how the
    /// shell is made, so rewording a row can change what it tests.
    /// </summary>
    public static TheoryData<string, bool> EarlyTouches => new()
    {
        { "a shell copied in an update into a wall", false },
        { "a shell copied in an update into a trigger", true },
        { "a shell loaded with the scene inside a wall", false },
        { "a shell loaded with the scene inside a trigger", true },
    };

    /// <summary>Objects made in an update join the next physics step, which comes before that frame's update phase.</summary>
    [Theory]
    [MemberData(nameof(EarlyTouches))]
    public void No_contact_or_trigger_reaches_a_component_before_its_start(string touch, bool trigger)
    {
        var shell = new Template("Shell", root =>
        {
            root.AddComponent<SphereCollider>().Radius = 0.5f;
            root.AddComponent<Rigidbody>().UseGravity = false;
            root.AddComponent<StartThenTouch>();
        });
        bool atLoad = touch.Contains("loaded");
        // Every frame takes a physics step.
        host.FrameTime = 0.03f;
        SpawnInUpdate spawner = null!;
        host.LoadScene(() =>
        {
            var wall = PhysicsScene.Box("Wall", Vector3.Zero, new Vector3(2f));
            wall.IsTrigger = trigger;
            wall.SceneObject.AddComponent<StartThenTouch>();
            spawner = new SceneObject("Spawner").AddComponent<SpawnInUpdate>();
            if (atLoad) Scene.Instantiate(shell, new Vector3(0.5f, 0f, 0f), Quaternion.Identity);
        });
        if (!atLoad)
        {
            // Runs a frame without the shell, then drops the lines written so far, so that only
            // what follows its creation is compared.
            host.Step();
            journal.Take();
            // The spawner copies the template in the update of the next frame, after that frame's
            // physics step. The frame after that is the first whose step can find the shell inside
            // the wall.
            spawner.Template = shell;
            host.Step();
        }
        host.Step();

        var lines = journal.Take();
        var heard = trigger ? "Shell.Enter(Wall)" : "Shell.Contact(Wall)";
        Assert.Contains(heard, lines);
        Assert.Contains("Shell.Start", lines);
        // The journal keeps the order of writing, so a lower index means the start ran before the
        // touch was heard.
        Assert.True(lines.IndexOf("Shell.Start") < lines.IndexOf(heard), string.Join(", ", lines));
        // Checked only for a shell loaded with the scene, because in the other cases the wall's
        // start line was dropped with the earlier journal. A missing touch line gives index -1 and
        // fails the check too.
        if (atLoad) Assert.True(lines.IndexOf("Wall.Start") < lines.IndexOf(trigger ? "Wall.Enter(Shell)" : "Wall.Contact(Shell)"));
    }

    [Fact]
    public void A_component_enabled_by_a_touch_in_the_same_step_hears_nothing_of_it_before_its_start()
    {
        // A frame of 0.03 s is longer than the 0.02 s physics step, so each call to Step below
        // takes at least one.
        host.FrameTime = 0.03f;
        host.LoadScene(() =>
        {
            var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f));
            zone.IsTrigger = true;
            zone.SceneObject.AddComponent<EnableOnTouch>();
            zone.SceneObject.AddComponent<StartThenTouch>().Enabled = false;
        });
        host.Step();
        PhysicsScene.Ball("Ball", new Vector3(0.5f, 0f, 0f), 0.5f, Vector3.Zero);
        host.Step(2);
        // The zone's listener is switched on while the touch is being handed out. It must start,
        // yet hear nothing of that touch, neither in the same step nor late in the next.
        Assert.Equal(["Zone.Start"], journal.Take());
    }

    private sealed class EnableOnTouch : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => GetComponent<StartThenTouch>()!.Enabled = true;
    }

        /// <summary>
        /// Writes its start and its touches to one journal, so their order can be read from the
        /// positions of the lines.
        /// </summary>
        private sealed class StartThenTouch : Behaviour
    {
        protected override void Start() => Journal.Current.Add($"{Name}.Start");

        protected override void OnContactEnter(Contact contact) => Journal.Current.Add($"{Name}.Contact({contact.Other.Name})");

        protected override void OnTriggerEnter(Collider other) => Journal.Current.Add($"{Name}.Enter({other.Name})");
    }

    /// <summary>
    /// Idle until a test sets Template, then copies it once, in the update phase, and clears it so
    /// that later frames add no more.
    /// </summary>
    private sealed class SpawnInUpdate : Behaviour
    {
        public Template? Template { get; set; }

        protected override void Update()
        {
            if (Template is null) return;
            Scene.Instantiate(Template, new Vector3(0.5f, 0f, 0f), Quaternion.Identity);
            Template = null;
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnContactEnter(Contact contact) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Counts physics steps, letting a test tell frames that took one from frames that did not.
    /// </summary>
    private sealed class StepCounter : Behaviour
    {
        public int Count { get; private set; }

        protected override void PhysicsStep() => Count++;
    }

    /// <summary>
    /// Removes its object from within the step hook, so the destruction falls before that step's
    /// contacts are worked out.
    /// </summary>
    private sealed class SelfDestructInPhysicsStep : Behaviour
    {
        protected override void PhysicsStep() => Scene.Destroy(SceneObject);
    }
}
