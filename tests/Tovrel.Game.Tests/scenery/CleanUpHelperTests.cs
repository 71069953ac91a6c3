/*
 * Runs the clean-up components of a scene on a test engine and checks what is left in the scene
 * afterwards: an object removed after a time, a Rigidbody removed while its object stays, a jet
 * removed when it meets a tagged wall, and a trigger that lists the colliders inside it. xUnit
 * makes a new instance of the class for each case, so each has its own engine, which Dispose ends.
 * The tests build their objects inside LoadScene, move time on with Step or StepSeconds, and then
 * read the result.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class CleanUpHelperTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void An_effect_ends_its_time_after_each_time_it_is_handed_out(float destroyTime)
    {
        // With ReuseCopies on, a later round can get a copy that has already run out once, so its
        // time has to start afresh at each hand-out and not only when the component is made.
        var flash = new Template("Flash", root => root.AddComponent<DesrtroyOnTime>().destroyTime = destroyTime) { ReuseCopies = true };
        host.LoadScene(() => { });
        for (int round = 0; round < 3; round++)
        {
            var copy = Scene.Instantiate(flash);
            // A time of 0 leaves no moment before the end to look at, and 0 - 0.1 would be a
            // negative step. For 0.5 the copy is checked at 0.4 s and again at 0.55 s.
            if (destroyTime > 0f)
            {
                host.StepSeconds(destroyTime - 0.1f);
                Assert.True(copy.Exists(), $"round {round}: still there before its time");
            }
            host.StepSeconds(0.15f);
            Assert.False(copy.Exists(), $"round {round}: gone after its time");
            host.Step(3);
        }
    }

    [Fact]
    public void An_effect_whose_timer_is_switched_on_later_ends_its_time_after_that()
    {
        DesrtroyOnTime timer = null!;
        host.LoadScene(() =>
        {
            timer = new SceneObject("Smoke").AddComponent<DesrtroyOnTime>();
            (timer.destroyTime, timer.Enabled) = (0.5f, false);
        });
        // Four times destroyTime passes while the timer is off; one that counted from its creation
        // would remove the object as soon as it is switched on.
        host.StepSeconds(2f);
        Assert.True(timer.SceneObject.Exists());
        timer.Enabled = true;
        host.StepSeconds(0.4f);
        Assert.True(timer.SceneObject.Exists());
        host.StepSeconds(0.2f);
        Assert.False(timer.SceneObject.Exists());
    }

    [Fact]
    public void Debris_loses_its_body_after_the_wait_and_stops_falling()
    {
        DisableRigidbody settle = null!;
        host.LoadScene(() =>
        {
            var piece = new SceneObject("Debris");
            piece.AddComponent<BoxCollider>();
            piece.AddComponent<Rigidbody>();
            settle = piece.AddComponent<DisableRigidbody>();
            settle.waitTime = 1f;
        });
        Assert.NotNull(settle.rb);
        // Stops just inside the wait of 1 s; the later 0.2 s brings it to 1.1 s, just past it.
        host.StepSeconds(0.9f);
        Assert.True(settle.rb.Exists());
        Assert.True(settle.Transform.Position.Y < 0f, "it falls while it has its body");
        host.StepSeconds(0.2f);
        Assert.Null(settle.SceneObject.GetComponent<Rigidbody>());
        var resting = settle.Transform.Position;
        // Without its body the piece is out of gravity's reach, so a whole second more must leave
        // the position exactly equal.
        host.StepSeconds(1f);
        Assert.Equal(resting, settle.Transform.Position);
        Assert.True(settle.SceneObject.Exists());
    }

    [Fact]
    public void Without_a_body_there_is_nothing_to_take_away()
    {
        DisableRigidbody settle = null!;
        host.LoadScene(() => settle = new SceneObject("Sign").AddComponent<DisableRigidbody>());
        host.StepSeconds(3f);
        Assert.Null(settle.rb);
        Assert.True(settle.SceneObject.Exists());
        Assert.Empty(host.LogLines(LogLevel.Error));
    }

    [Fact]
    public void The_trigger_list_holds_what_is_inside_each_once()
    {
        UpdateTag zone = null!;
        Collider visitor = null!;
        host.LoadScene(() =>
        {
            var o = new SceneObject("Zone");
            var box = o.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector3(4f, 4f, 4f), true);
            zone = o.AddComponent<UpdateTag>();
            var v = new SceneObject("Visitor");
            // The zone reaches 2 units each way from its centre, so x = 20 is well outside it.
            v.Transform.Position = new Vector3(20f, 0f, 0f);
            visitor = v.AddComponent<BoxCollider>();
            // Kinematic, so that the visitor has a body but stays where the test puts it.
            v.AddComponent<Rigidbody>().IsKinematic = true;
        });
        host.Step(2);
        Assert.Empty(zone.TriggerList);

        // Listed by hand while still outside, so that the entry that follows meets a collider
        // already in the list and must not add it twice.
        zone.TriggerList.Add(visitor);
        visitor.Transform.Position = Vector3.Zero;
        host.Step(2);
        Assert.Equal([visitor], zone.TriggerList);

        visitor.Transform.Position = new Vector3(20f, 0f, 0f);
        host.Step(2);
        Assert.Empty(zone.TriggerList);

        visitor.Transform.Position = Vector3.Zero;
        host.Step(2);
        Assert.Equal([visitor], zone.TriggerList);
    }

    [Theory]
    [InlineData("Finish", false)]
    [InlineData("Enemy", true)]
    [InlineData("Untagged", true)]
    public void Only_the_finish_boundary_removes_what_passes_into_it(string tag, bool stays)
    {
        DestroyMe cleanup = null!;
        host.LoadScene(() =>
        {
            var wall = new SceneObject("Wall") { Tag = tag };
            var box = wall.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector3(40f, 40f, 2f), true);
            wall.AddComponent<Rigidbody>().IsKinematic = true;
            var o = new SceneObject("Jet");
            o.Transform.Position = new Vector3(0f, 0f, 10f);
            o.AddComponent<BoxCollider>();
            cleanup = o.AddComponent<DestroyMe>();
        });
        host.Step(2);
        // The wall spans z from -1 to 1 and the jet has spent two frames at z = 10, so this jump
        // counts as passing into it.
        cleanup.Transform.Position = Vector3.Zero;
        host.Step(3);
        Assert.Equal(stays, cleanup.SceneObject.Exists());
    }
}
