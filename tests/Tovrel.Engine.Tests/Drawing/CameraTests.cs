/*
 * Checks how a camera maps world points to pixels and back, and how the engine picks its camera.
 * MakeCamera places an object named "Eye" and adds the camera to it; the tests then compare
 * projections with values worked out by hand. Pixels count from the bottom left, and Z carries the
 * distance in front of the camera, not a depth between 0 and 1. The expected numbers rest on a
 * 1280 by 720 screen and a vertical field of view of 60 degrees.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<Vector3, Vector3> Projections
    {
        get
        {
            // Half the visible height at distance 10 is 10 * tan 30° = 5.77, and half the width is
            // that times 16/9, 10.26. At distance 20 the same height covers half as much, so (0,
            // up, 20) lands at 360 + 180 = 540. A point behind the camera keeps a negative
            // distance.
            float up = 10f * MathF.Tan(MathF.PI / 6f);
            float right = up * 1280f / 720f;
            return new()
            {
                // world point -> pixels from the bottom left and distance, for a 60 degree camera at the origin facing +z
                { new(0f, 0f, 10f), new(640f, 360f, 10f) },
                { new(0f, up, 10f), new(640f, 720f, 10f) },
                { new(0f, -up, 10f), new(640f, 0f, 10f) },
                { new(right, 0f, 10f), new(1280f, 360f, 10f) },
                { new(-right / 2f, up / 2f, 10f), new(320f, 540f, 10f) },
                { new(0f, up, 20f), new(640f, 540f, 20f) },
                { new(0f, 0f, -5f), new(640f, 360f, -5f) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Projections))]
    public void A_world_point_projects_to_pixels_with_y_up_and_its_distance_in_front(Vector3 world, Vector3 expected)
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        AssertNear(expected, camera.WorldToScreenPoint(world), 0.01f);
    }

    [Fact]
    public void Steering_right_moves_the_world_to_the_left_of_the_screen()
    {
        var camera = MakeCamera(new Vector3(0f, 9f, -22f), Euler.ToQuaternion(15f, 0f, 0f));
        var rock = new Vector3(0f, -20f, 100f);
        float before = camera.WorldToScreenPoint(rock).X;
        // The world scrolls against the craft's steer: steering right moves every block toward -x.
        float after = camera.WorldToScreenPoint(rock - new Vector3(5f, 0f, 0f)).X;
        Assert.True(after < before, $"{after} is not left of {before}");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(15f, 30f)]
    [InlineData(-40f, 200f)]
    public void A_ray_through_a_projected_point_passes_through_the_point(float pitch, float yaw)
    {
        var camera = MakeCamera(new Vector3(3f, 9f, -22f), Euler.ToQuaternion(pitch, yaw, 0f));
        // Off centre both ways, so a swapped or mirrored axis would make the ray miss.
        var point = camera.Transform.Position + camera.Transform.Forward * 50f + camera.Transform.Right * 12f - camera.Transform.Up * 7f;

        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // The dot product gives the distance along the ray to the point nearest the target,
        // provided the direction has unit length.
        var nearest = ray.GetPoint(Vector3.Dot(point - ray.Origin, ray.Direction));
        Assert.True(Vector3.Distance(point, nearest) < 0.01f, $"the ray passes {Vector3.Distance(point, nearest)} from the point");
        // The ray starts on the near plane, not at the camera's position.
        Assert.Equal(camera.NearClip, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 0.001f);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_MainCamera_on_an_active_object()
    {
        // Stays untagged, so Camera.Main passes it over throughout, yet it becomes the view camera
        // once the tagged one is inactive.
        var other = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.Null(Camera.Main);
        var main = MakeCamera(Vector3.Zero, Quaternion.Identity);
        main.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Null(Camera.Main);
        main.Enabled = true;
        main.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);

        host.Step();
        Assert.Same(other, host.Engine.DrawingModule.ViewCamera);
    }

    [Fact]
    public void Projection_follows_the_screen_size()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // The size changes after the camera is made, so a projection fixed at creation would fail.
        // The height still spans 60 degrees and the width follows the new 4:3 shape, which puts
        // this point in the top right corner.
        host.Engine.SetScreenSize(800, 600);
        float up = 10f * MathF.Tan(MathF.PI / 6f);
        AssertNear(new Vector3(800f, 600f, 10f), camera.WorldToScreenPoint(new Vector3(up * 800f / 600f, up, 10f)), 0.01f);
    }

    /// <summary>
    /// Both ends are refused too, and the message has to name the camera's object.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(-5f)]
    public void A_field_of_view_outside_0_to_180_is_refused(float degrees)
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = degrees);
        Assert.Contains("Eye", e.Message);
    }

    private Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var o = new SceneObject("Eye");
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// One distance covers pixels and depth together, so an error in either fails.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
