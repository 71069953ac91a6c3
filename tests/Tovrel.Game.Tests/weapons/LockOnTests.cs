/*
 * Checks how a seeking gun takes, holds and loses a target, and what it draws about it. Load
 * builds the scene, runs one frame and returns the targets in the order they were given. The tests
 * then move or destroy targets, run time forward through host, and read gun.target, the locks list
 * or the GUI commands. A test that uses gun must call Load first, since that is what fills the
 * field.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class LockOnTests : IDisposable
{
    private readonly TestEngine host = new();
    private Gun_Shoot gun = null!;
    /// <summary>
    /// Holds the target of each Locked event in order, repeats included, so its count tells a
    /// second lock on the same target from one that simply held.
    /// </summary>
    private readonly List<SceneObject> locks = [];

    public void Dispose() => host.Dispose();

    /// <summary>A seeking gun at the origin facing +z (range 200, cone cosine 0.8, lock delay 2 s), a camera behind it, and targets.</summary>
    private SceneObject[] Load(params Vector3[] targets)
    {
        var made = new SceneObject[targets.Length];
        host.LoadScene(() =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 5f, -20f);
            var craft = new SceneObject("Player") { Tag = "Player" };
            gun = new SceneObject("Missiles", craft).AddComponent<Gun_Shoot>();
            gun.Seeker = true;
            gun.Missile = ArsenalScene.Bullet;
            // Pixel data takes four bytes a pixel: 4 x 4 x 4 = 64 here and 2 x 2 x 4 = 16 below.
            // The marker test tells the two textures apart by name.
            gun.TargetLockedTexture = new Texture("Locked", 4, 4, new byte[64]);
            gun.TargetLockOnTexture = new Texture("Candidate", 2, 2, new byte[16]);
            Textures.Add(gun.TargetLockedTexture);
            Textures.Add(gun.TargetLockOnTexture);
            for (int i = 0; i < targets.Length; i++)
            {
                made[i] = new SceneObject($"Target{i}") { Tag = "Enemy" };
                made[i].Transform.Position = targets[i];
            }
        });
        host.Step();
        gun.Locked += locks.Add;
        return made;
    }

    [Fact]
    public void The_nearest_target_in_the_cone_and_range_is_locked_once_the_lock_delay_has_run()
    {
        // Only the first two qualify: the third sits at a cosine of 50 / 111.8, about 0.45, and
        // the fourth is past 200. The nearer of the two is second in the list, so taking the first
        // match would fail.
        var t = Load(new(0f, 0f, 120f), new(0f, 0f, 60f), new(100f, 0f, 50f), new(0f, 0f, 250f));
        host.StepSeconds(1.9f);
        Assert.Null(gun.target);
        host.StepSeconds(0.2f);
        Assert.Same(t[1], gun.target);
        Assert.Equal([t[1]], locks);
        gun.Shoot();
        Assert.Same(t[1], GameEngine.Current.SceneGraph.Roots.Last(o => o.Name == "Bullet").GetComponent<MoverBullet>()!.Target);
    }

    /// <summary>
    /// The cone rows stay about 125 from the gun, so range plays no part in them. A sideways of
    /// 0.7499 gives a cosine of about 0.80004, just enough to hold.
    /// </summary>
    [Theory]
    // where the locked target goes, and whether the lock holds
    [InlineData(0f, 199.9f, true)]
    [InlineData(0f, 200.1f, false)]
    [InlineData(0.75f, 100f, false)]
    [InlineData(0.7499f, 100f, true)]
    public void A_lock_is_lost_beyond_the_range_or_at_the_edge_of_the_cone(float sideways, float ahead, bool holds)
    {
        var t = Load(new Vector3(0f, 0f, 50f));
        host.StepSeconds(2.1f);
        Assert.Same(t[0], gun.target);
        // sideways is the tangent of the angle off the gun's axis: 0.75 puts the cosine at exactly 0.8.
        t[0].Transform.Position = new Vector3(sideways * ahead, 0f, ahead);
        host.Step();
        Assert.Equal(holds, gun.target == t[0]);
    }

    [Fact]
    public void A_candidate_at_exactly_the_lock_range_is_never_locked()
    {
        Load(new Vector3(0f, 0f, 200f));
        host.StepSeconds(3f);
        Assert.Null(gun.target);
    }

    [Fact]
    public void After_a_loss_no_target_is_taken_for_the_lock_delay_even_in_the_cone()
    {
        var t = Load(new Vector3(0f, 0f, 50f));
        host.StepSeconds(2.1f);
        // One frame behind the gun is enough to lose the lock, and the delay then runs afresh
        // although the target is back in place for the next frame.
        t[0].Transform.Position = new Vector3(0f, 0f, -50f);
        host.Step();
        t[0].Transform.Position = new Vector3(0f, 0f, 50f);
        host.StepSeconds(1.9f);
        Assert.Null(gun.target);
        host.StepSeconds(0.2f);
        Assert.Same(t[0], gun.target);
        Assert.Equal(2, locks.Count);
    }

    [Fact]
    public void A_destroyed_target_is_no_target_and_projectiles_get_none()
    {
        var t = Load(new Vector3(0f, 0f, 50f));
        host.StepSeconds(2.1f);
        Scene.Destroy(t[0]);
        host.Step(2);
        Assert.Null(gun.target);
        gun.Shoot();
        Assert.Null(GameEngine.Current.SceneGraph.Roots.Last(o => o.Name == "Bullet").GetComponent<MoverBullet>()!.Target);
    }

    [Fact]
    public void The_locked_target_gets_its_marker_and_label_and_every_candidate_the_candidate_marker()
    {
        // The label's 60 is the distance from the gun; the camera is about 80 away. The locked
        // target keeps its candidate marker too, hence two of those.
        Load(new(0f, 0f, 60f), new(10f, 0f, 120f));
        host.StepSeconds(2.1f);
        var commands = host.Engine.GuiModule.Commands;
        Assert.Equal(1, commands.Count(c => c.Kind == GuiCommandKind.Texture && c.Texture!.Name == "Locked"));
        Assert.Equal(2, commands.Count(c => c.Kind == GuiCommandKind.Texture && c.Texture!.Name == "Candidate"));
        Assert.Equal(["Target0 60m."], commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text));
        gun.ShowHUD = false;
        host.Step();
        Assert.Empty(host.Engine.GuiModule.Commands);
    }

    /// <summary>
    /// Rounding to nearest would give 200 and 154 for the first two rows.
    /// </summary>
    [Theory]
    [InlineData(199.9f, "Tank 199m.")]
    [InlineData(153.7f, "Tank 153m.")]
    [InlineData(0.4f, "Tank 0m.")]
    public void The_distance_label_rounds_down_to_whole_units(float distance, string shown) =>
        Assert.Equal(shown, new LockLabel().Text("Tank", distance));
}
