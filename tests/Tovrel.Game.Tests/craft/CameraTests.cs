/*
 * Puts cameras and targets at known poses, steps the engine and compares where the cameras end up
 * with values worked out from the same poses. Frames last a sixtieth of a second, so damping per
 * second becomes a fraction of the way per frame. Follow, trailing, shake, name tag and selection
 * tests load scenes of their own, and share only the engine field, the angle helpers and
 * CountMoves.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    /// <summary>
    /// Uses Atan2 of cross and dot product, so the vectors need no normalising and tiny angles stay
    /// accurate; the result is unsigned, from 0 to 180.
    /// </summary>
    private static float AngleBetween(Vector3 a, Vector3 b) => Degrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    /// <summary>
    /// From 350 to 10 the short way is +20: half gives 360, which is 0, and a quarter gives 355.
    /// From 0 to 200 it is -160, half of which ends at -80, or 280. At 60 the whole way is covered,
    /// so the half turn from 90 to 270 ends there either way round.
    /// </summary>
    [Theory]
    // camera yaw, target yaw, damping (per second; 30 is half the way in one frame): the heading the camera ends up behind
    [InlineData(350f, 10f, 30f, 0f)]
    [InlineData(350f, 10f, 15f, 355f)]
    [InlineData(10f, 350f, 30f, 0f)]
    [InlineData(0f, 200f, 30f, 280f)]
    [InlineData(90f, 270f, 60f, 270f)]
    public void The_follow_camera_swings_behind_the_target_the_short_way_round(float cameraYaw, float targetYaw, float damping, float heading)
    {
        PlayerCamera camera = null!;
        Transform target = null!;
        host.LoadScene(() =>
        {
            target = new SceneObject("Craft").Transform;
            target.EulerAngles = new Vector3(0f, targetYaw, 0f);
            target.Position = new Vector3(4f, 5f, 0f);
            camera = new SceneObject("Camera").AddComponent<PlayerCamera>();
            camera.Transform.EulerAngles = new Vector3(15f, cameraYaw, 0f);
            (camera.target, camera.distance, camera.rotationDamping) = (target, 22f, damping);
        });
        // Taken before the step because this camera must only move: the new heading shows in its
        // position and not in its rotation.
        var rotation = camera.Transform.Rotation;
        host.Step();

        float a = heading * MathF.PI / 180f;
        // Behind means 22 units against the heading; heading 0 puts X at 4 and Z at -22.
        var expected = target.Position - new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 22f;
        var position = camera.Transform.Position;
        Assert.Equal(expected.X, position.X, 3);
        Assert.Equal(expected.Z, position.Z, 3);
        Assert.Equal(6.2f / 12f, position.Y, 4); // a twelfth of the way from 0 to the target's height plus 1.2
        Assert.Equal(rotation, camera.Transform.Rotation);
    }

    [Fact]
    public void The_follow_camera_without_a_target_stays_put()
    {
        PlayerCamera camera = null!;
        host.LoadScene(() =>
        {
            camera = new SceneObject("Camera").AddComponent<PlayerCamera>();
            camera.Transform.Position = new Vector3(1f, 2f, 3f);
        });
        host.Step(10);

        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_trailing_camera_closes_in_on_its_point_behind_the_target_and_turns_to_it(bool smoothRotation)
    {
        csFollowCamera camera = null!;
        Transform target = null!;
        host.LoadScene(() =>
        {
            target = new SceneObject("Craft").Transform;
            target.EulerAngles = new Vector3(0f, 40f, 10f);
            target.Position = new Vector3(40f, 0f, 50f);
            camera = new SceneObject("Camera").AddComponent<csFollowCamera>();
            (camera.target, camera.height, camera.Distance, camera.smoothRotation) = (target, 3f, 12f, smoothRotation);
        });
        // The point 3 up and 12 back in the target's own axes, so its yaw and roll move it.
        var wanted = target.TransformPoint(new Vector3(0f, 3f, -12f));
        host.Step();
        Assert.Equal(Vector3.Lerp(Vector3.Zero, wanted, 1f / 30f).Length(), camera.Transform.Position.Length(), 3);
        float afterOne = AngleBetween(camera.Transform.Forward, target.Position - camera.Transform.Position);
        // Smooth rotation lags after one frame; without it the camera faces the target after every
        // step.
        if (smoothRotation) Assert.True(afterOne > 1f);
        else Assert.Equal(0f, afterOne, 2);

        for (int i = 0; i < 240; i++)
        {
            // The target moves for one second and then rests for three, which lets the camera
            // settle.
            if (i < 60) target.Position += new Vector3(0.1f, 0f, 0.2f);
            host.Step();
            if (!smoothRotation) Assert.Equal(0f, AngleBetween(camera.Transform.Forward, target.Position - camera.Transform.Position), 2);
        }
        Assert.True(AngleBetween(camera.Transform.Forward, target.Position - camera.Transform.Position) < 1f);
        Assert.True(Vector3.Distance(camera.Transform.Position, target.TransformPoint(new Vector3(0f, 3f, -12f))) < 1f);
    }

    [Fact]
    public void A_hit_shakes_the_camera_for_15_frames_and_a_second_hit_restarts_from_the_shaken_pose()
    {
        CameraShake shaker = null!;
        Transform camera = null!;
        host.LoadScene(() =>
        {
            camera = new SceneObject("Camera").Transform;
            camera.Position = new Vector3(0f, 9f, -22f);
            shaker = new SceneObject("Player").AddComponent<CameraShake>();
            shaker.myCam = camera;
        });
        var rest = camera.Position;
        shaker.shake = true;
        var moves = CountMoves(30);
        Assert.Equal(15, moves);
        // The shake does not return the camera to its rest position; it ends up to 0.1 away.
        Assert.NotEqual(rest, camera.Position);
        Assert.True(Vector3.Distance(rest, camera.Position) <= 0.1f);

        shaker.shake = true;
        // Seven frames in, the first shake is still running when the second hit comes.
        host.Step(7);
        shaker.shake = true;
        host.Step(2); // the hit's frame, then its routine records the pose a frame later
        Assert.Equal(camera.Position, shaker.OriginalPos);
        Assert.Equal(0.1f, shaker.ShakeIntensity);
        Assert.Equal(15, CountMoves(30));
    }

    [Fact]
    public void The_name_tag_camera_looks_at_its_target_every_physics_step()
    {
        NameCam tag = null!;
        Transform target = null!;
        host.LoadScene(() =>
        {
            target = new SceneObject("Craft").Transform;
            tag = new SceneObject("Label").AddComponent<NameCam>();
            tag.targetPos = target;
            tag.Transform.Position = new Vector3(0f, 10f, 0f);
        });
        // Moved after the load, so aiming once at the start would miss.
        target.Position = new Vector3(30f, 0f, 40f);
        host.Step(2);

        Assert.Equal(0f, AngleBetween(tag.Transform.Forward, target.Position - tag.Transform.Position), 2);
    }

    private int CountMoves(int frames)
    {
        // Finds the camera by name, so the scene must call it Camera.
        var camera = Scene.Find("Camera")!.Transform;
        int moves = 0;
        for (int i = 0; i < frames; i++)
        {
            var before = camera.Position;
            host.Step();
            if (camera.Position != before) moves++;
        }
        return moves;
    }

    [Fact]
    public void The_camera_collector_finds_the_main_second_and_third_cameras_by_tag_wherever_they_stand()
    {
        CameraSelecter selecter = null!;
        Camera[] cameras = [];
        host.LoadScene(() =>
        {
            selecter = new SceneObject("Cameras").AddComponent<CameraSelecter>();
            cameras = [.. new[] { "ThirdCamera", "MainCamera", "SecondCamera" }.Select(tag => new SceneObject(tag) { Tag = tag }.AddComponent<Camera>())];
        });

        // Creation order is third, main, second, so matching this order needs the tags.
        Assert.Equal([cameras[1], cameras[2], cameras[0]], selecter.camera);
    }
}
