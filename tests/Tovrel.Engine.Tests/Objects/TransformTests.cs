/*
 * Checks the pose arithmetic of Transform and the angle helpers of Euler in a left-handed world
 * where forward is +Z, right is +X and up is +Y. The tests set positions, angles, scales or
 * parents and compare the derived axes and world positions with values worked out by hand. Vector
 * results go through AssertNear, which absorbs rounding.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly TestEngine host = new();

    /// <summary>
    /// The tests create their objects directly in their bodies, so a scene, here an empty one, is
    /// loaded before each of them.
    /// </summary>
    public TransformTests() => host.LoadScene(() => { });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    public void Euler_angles_turn_the_forward_axis_of_the_left_handed_world(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new SceneObject("Craft").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Roll_turns_the_right_axis_up()
    {
        var t = new SceneObject("Craft").Transform;
        t.EulerAngles = new Vector3(0, 0, 90);
        AssertNear(Vector3.UnitY, t.Right);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 0f, 0f)]
    [InlineData(0f, 359.5f, 15f)]
    [InlineData(45f, 200f, 300f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        // The comparison does not wrap round, so an angle of 0 that came back as 359.99 would
        // fail, as would 350 read back as -10.
        var back = Euler.FromQuaternion(Euler.ToQuaternion(x, y, z));
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Equal(z, back.Z, 0.01f);
    }

    [Fact]
    public void A_child_follows_its_parents_pose()
    {
        var parent = new SceneObject("Block");
        var child = new SceneObject("Powerup", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 10);
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        // The child's local offset of 10 along Z is scaled to 20, turned by the yaw onto +X, and
        // added to the parent's x of 5, giving 25.
        AssertNear(new Vector3(25, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        parent.Transform.Position += new Vector3(0, 0, -3);
        AssertNear(new Vector3(25, 0, -3), child.Transform.Position);
        // The inverse undoes this in reverse: (25, 0, -3) minus the parent's (5, 0, -3) is (20, 0,
        // 0), which turns back to (0, 0, 20) and is halved to (0, 0, 10).
        AssertNear(new Vector3(0, 0, 10), parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_values(bool keepWorldPose)
    {
        var parent = new SceneObject("Spawner");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var obj = new SceneObject("Enemy");
        obj.Transform.Position = new Vector3(1, 2, 3);

        obj.Transform.SetParent(parent.Transform, keepWorldPose);

        Assert.Same(parent.Transform, obj.Transform.Parent);
        Assert.Contains(obj.Transform, parent.Transform.Children);
        if (keepWorldPose)
        {
            AssertNear(new Vector3(1, 2, 3), obj.Transform.Position);
            AssertNear(Vector3.UnitZ, obj.Transform.Forward);
        }
        else
        {
            AssertNear(new Vector3(1, 2, 3), obj.Transform.LocalPosition);
            // The parent's yaw of 90 takes local (1, 2, 3) to (3, 2, -1), and its position adds 10
            // to x.
            AssertNear(new Vector3(13, 2, -1), obj.Transform.Position);
        }
    }

    [Fact]
    public void Look_at_points_the_forward_axis_at_the_target()
    {
        var t = new SceneObject("Turret").Transform;
        t.Position = new Vector3(0, 0, 0);
        t.LookAt(new Vector3(10, 10, 0));
        AssertNear(Vector3.Normalize(new Vector3(1, 1, 0)), t.Forward);
        // Forward alone leaves the roll open, so this rules out a turret that aims correctly while
        // upside down.
        Assert.True(t.Up.Y > 0);
    }

    [Fact]
    public void Rotate_turns_about_own_or_world_axes()
    {
        var t = new SceneObject("Rotor").Transform;
        t.EulerAngles = new Vector3(0, 0, 90);
        t.Rotate(new Vector3(0, 90, 0), Space.Self);
        // The roll has already turned the object's right axis to +Y, so a yaw about its own up
        // axis swings forward there; about the world's Y axis, below, it swings to +X.
        AssertNear(Vector3.UnitY, t.Forward);

        var w = new SceneObject("Sun").Transform;
        w.EulerAngles = new Vector3(0, 0, 90);
        w.Rotate(new Vector3(0, 90, 0), Space.World);
        AssertNear(Vector3.UnitX, w.Forward);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B", a);
        var e = Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Contains("\"A\"", e.Message);
    }

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, 360f, -90f)]
    public void Delta_angle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, Euler.DeltaAngle(from, to), 0.001f);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
