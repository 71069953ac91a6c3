/*
 * Checks two kinds of beam by the points of their LineRenderer: BeamLaser, which can reflect and
 * leaves effects behind, and Beam, a plain pointer line. Wall and Laser build the objects and must
 * be called inside LoadScene; a step then lets the components draw before the line is read. The
 * remaining test watches the object count to see that effects do not pile up.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class BeamTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    private static readonly Template Spark = new("Spark", _ => { }) { ReuseCopies = true };

    /// <summary>
    /// The box is centred on the given position, so its near face lies half the depth closer:
    /// centre z = 50 with depth 2 puts it at 49.
    /// </summary>
    private static SceneObject Wall(Vector3 at, Vector3 size, float yaw = 0f)
    {
        var wall = new SceneObject("Mirror");
        wall.Transform.Position = at;
        wall.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    private BeamLaser Laser(bool reflect = true)
    {
        var o = new SceneObject("Laser");
        var laser = o.AddComponent<BeamLaser>();
        laser.reflect = reflect;
        laser.raycastStartSpot = o.Transform;
        laser.muzzleEffectsPosition = o.Transform;
        // The null stands for a slot left unfilled, which the laser has to tolerate.
        laser.muzzleEffects = [Spark, null];
        laser.hitEffects = [Spark];
        laser.effectsLifeTime = 0.25f;
        return laser;
    }

    /// <summary>
    /// The laser makes its line object itself, so this works only after a step has run.
    /// </summary>
    private static int Points(BeamLaser laser) => laser.beamGO!.GetComponent<LineRenderer>()!.PositionCount;

    [Fact]
    public void With_nothing_ahead_the_line_ends_range_units_along_the_ray_from_the_world_origin()
    {
        BeamLaser laser = null!;
        host.LoadScene(() =>
        {
            laser = Laser();
            // Moved off the z axis so that the two ways of measuring differ: the end point has x =
            // 0, not 5.
            laser.Transform.Position = new Vector3(5f, 0f, 0f);
            laser.range = 300f;
        });
        host.Step();
        var line = laser.beamGO!.GetComponent<LineRenderer>()!;
        Assert.Equal([new Vector3(5f, 0f, 0f), new Vector3(0f, 0f, 300f)], line.Positions.ToArray());
        Assert.Equal("laser_beam", laser.beamGO.Name);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 6)]
    public void Between_two_mirrors_the_line_has_two_points_without_reflection_and_at_most_the_reflections_and_one_with(bool reflect, int points)
    {
        BeamLaser laser = null!;
        host.LoadScene(() =>
        {
            // Two parallel walls with the laser between them would reflect it without end, so the
            // limit on reflections alone decides the number of points.
            Wall(new Vector3(0f, 0f, 20f), new Vector3(40f, 40f, 1f));
            Wall(new Vector3(0f, 0f, -20f), new Vector3(40f, 40f, 1f));
            laser = Laser(reflect);
        });
        host.Step();
        Assert.Equal(points, Points(laser));
    }

    [Fact]
    public void Every_effect_of_the_laser_ends_by_itself_however_long_it_shines()
    {
        BeamLaser laser = null!;
        host.LoadScene(() =>
        {
            Wall(new Vector3(0f, 0f, 20f), new Vector3(40f, 40f, 1f), yaw: 30f);
            laser = Laser();
        });
        int most = 0;
        // 600 frames are 10 s, while an effect lives 0.25 s, or 15 frames. Effects that never
        // ended would keep raising the count, and the highest value catches a passing peak too.
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            most = Math.Max(most, host.Engine.SceneGraph.ObjectCount);
        }
        // The two walls' worth of scene, the laser and its line, and a quarter second of sparks.
        Assert.InRange(host.Engine.SceneGraph.ObjectCount, 3, 60);
        Assert.True(most < 60, $"{most} objects at most");
        Assert.True(laser.beaming);
        // The heat grows by about 1 for each second of shining, so 10 s give about 10.
        Assert.InRange(laser.beamHeat, 9.9f, 10.1f);
    }

    [Fact]
    public void The_pointer_line_ends_on_the_first_surface_ahead_or_5000_units_out()
    {
        Beam beam = null!;
        SceneObject wall = null!;
        host.LoadScene(() =>
        {
            wall = Wall(new Vector3(0f, 0f, 50f), new Vector3(10f, 10f, 2f));
            var o = new SceneObject("Sight");
            o.Transform.Position = new Vector3(1f, 0f, 0f);
            o.AddComponent<LineRenderer>();
            beam = o.AddComponent<Beam>();
        });
        host.Step(2);
        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 49f)], beam.lr!.Positions.ToArray());
        // With the wall gone nothing is hit, and the end jumps to z = 5000 with x = 0, although
        // the line starts at x = 1.
        Scene.Destroy(wall);
        host.Step(2);
        Assert.Equal(new Vector3(0f, 0f, 5000f), beam.lr.GetPosition(1));
    }
}
