/*
 * Checks ray casts, sphere casts and sphere overlaps of Physics for which collider they find and
 * where. The constructor rebuilds the same scene for each test, and the theory tables hold queries
 * with answers worked out from its geometry. Cast results pass through AssertHit, where a null
 * name stands for a miss. Moving or resizing an object in the constructor therefore changes the
 * expected numbers in the tables and in the single tests alike.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

/// <summary>Casts against a fixed little scene: a box, a ball, an upright capsule, a box on layer 8, one on the ignore-raycast
/// layer, and a box turned 45 degrees.</summary>
public sealed class CastTests : IDisposable
{
    /// <summary>
    /// This is a layer index; masks need it shifted, as in 1 &lt;&lt; Hidden.
    /// </summary>
    private const int Hidden = 8;
    private readonly TestEngine host = new();

    public CastTests()
    {
        host.LoadScene(() =>
        {
            // Sizes are full extents: a box of size 2 centred at z = 10 has its faces at 9 and 11.
            PhysicsScene.Box("Box", new Vector3(0f, 0f, 10f), new Vector3(2f));
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(5f, 0f, 10f);
            ball.AddComponent<SphereCollider>().Radius = 1f;
            var pill = new SceneObject("Pill");
            pill.Transform.Position = new Vector3(-5f, 0f, 10f);
            var capsule = pill.AddComponent<CapsuleCollider>();
            // The height includes the round caps, so the capsule spans y from -2 to 2. Its radius
            // is left at the default, which the tables take to be 0.5.
            capsule.Height = 4f;
            PhysicsScene.Box("Far", new Vector3(0f, 0f, 20f), new Vector3(2f)).SceneObject.Layer = Hidden;
            PhysicsScene.Box("Glass", new Vector3(0f, 10f, 10f), new Vector3(2f)).SceneObject.Layer = Physics.IgnoreRaycastLayer;
            var turned = PhysicsScene.Box("Turned", new Vector3(0f, -10f, 10f), new Vector3(2f));
            // Turned by 45 degrees, the box has an edge facing the rays, at z = 10 - √2, about
            // 8.59.
            turned.Transform.Rotation = Euler.ToQuaternion(0f, 45f, 0f);
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Notable rows: a direction of length 3 still gives the distance in world units. A ray 0.5 off
    /// the ball's axis, (0.3, 0.4), meets it √(1 - 0.25) = 0.866 before the centre. The slanted ray
    /// falls 4 while moving 4 along Z, so its distance is 4√2 = 5.657. A ray starting inside Box
    /// reports Far behind it, and a zero direction hits nothing. On Turned, x = 0.3 lies 0.3 behind
    /// the leading edge, hence 10.3 - √2.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int, string?, Vector3, Vector3, float> Rays => new()
    {
        // origin, direction, max distance, mask -> collider, point, normal, distance
        { Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, Physics.DefaultRaycastLayers, "Box", new(0f, 0f, 9f), -Vector3.UnitZ, 9f },
        { Vector3.Zero, Vector3.UnitZ, 9.5f, Physics.DefaultRaycastLayers, "Box", new(0f, 0f, 9f), -Vector3.UnitZ, 9f },
        { Vector3.Zero, Vector3.UnitZ, 8.9f, Physics.DefaultRaycastLayers, null, default, default, 0f },
        { new(5f, 0f, 0f), Vector3.UnitZ * 3f, 100f, Physics.DefaultRaycastLayers, "Ball", new(5f, 0f, 9f), -Vector3.UnitZ, 9f },
        { new(5.3f, 0.4f, 0f), Vector3.UnitZ, 100f, Physics.DefaultRaycastLayers, "Ball", new(5.3f, 0.4f, 10f - 0.8660254f), new(0.3f, 0.4f, -0.8660254f), 10f - 0.8660254f },
        { new(-5f, 1.2f, 0f), Vector3.UnitZ, 100f, Physics.DefaultRaycastLayers, "Pill", new(-5f, 1.2f, 9.5f), -Vector3.UnitZ, 9.5f },
        { new(-5f, 10f, 10f), -Vector3.UnitY, 100f, Physics.DefaultRaycastLayers, "Pill", new(-5f, 2f, 10f), Vector3.UnitY, 8f },
        { new(0f, 5f, 6f), new(0f, -1f, 1f), 100f, Physics.DefaultRaycastLayers, "Box", new(0f, 1f, 10f), Vector3.UnitY, 5.656854f },
        { new(0f, 0f, 15f), Vector3.UnitZ, 100f, Physics.AllLayers, "Far", new(0f, 0f, 19f), -Vector3.UnitZ, 4f },
        { new(0f, 0f, 15f), Vector3.UnitZ, 100f, ~(1 << Hidden), null, default, default, 0f },
        { new(0f, 0f, 10f), Vector3.UnitZ, 100f, Physics.AllLayers, "Far", new(0f, 0f, 19f), -Vector3.UnitZ, 9f },
        { new(0f, 10f, 0f), Vector3.UnitZ, 100f, Physics.DefaultRaycastLayers, null, default, default, 0f },
        { new(0f, 10f, 0f), Vector3.UnitZ, 100f, 1 << Physics.IgnoreRaycastLayer, "Glass", new(0f, 10f, 9f), -Vector3.UnitZ, 9f },
        { new(0.3f, -10f, 0f), Vector3.UnitZ, 100f, Physics.DefaultRaycastLayers, "Turned", new(0.3f, -10f, 10.3f - MathF.Sqrt(2f)), new(MathF.Sqrt(0.5f), 0f, -MathF.Sqrt(0.5f)), 10.3f - MathF.Sqrt(2f) },
        { new(0f, -10f, 0f), Vector3.UnitX, 100f, Physics.DefaultRaycastLayers, null, default, default, 0f },
        { Vector3.Zero, Vector3.Zero, 100f, Physics.AllLayers, null, default, default, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_reports_the_first_collider_with_its_point_normal_and_distance(
        Vector3 origin, Vector3 direction, float maxDistance, int mask, string? expected, Vector3 point, Vector3 normal, float distance)
    {
        bool hit = Physics.Raycast(origin, direction, out var found, maxDistance, mask);

        AssertHit(expected, point, normal, distance, hit, found);
    }

    [Fact]
    public void RaycastAll_lists_every_collider_on_the_ray_nearest_first()
    {
        var hits = Physics.RaycastAll(new Vector3(0f, 0f, -5f), Vector3.UnitZ, 100f, Physics.AllLayers);
        Assert.Equal(["Box", "Far"], hits.Select(h => h.Collider.Name));
        // The front faces lie at z = 9 and 19 and the ray starts at -5, which gives 14 and 24.
        // Both the order and the exact values are compared.
        Assert.Equal([14f, 24f], hits.Select(h => h.Distance));
    }

    /// <summary>
    /// The distance is how far the sphere's centre travels. At x = 1.3 it passes 0.3 beside the
    /// box's edge, so a radius of 0.5 touches when the centre is √(0.25 - 0.09) = 0.4 short of z =
    /// 9, at 8.6. At x = 1.6 the gap of 0.6 exceeds the radius. Against the ball the radii add up
    /// to 2 and the sideways offset is 1.2, leaving 1.6 along Z: 10 - 1.6 = 8.4.
    /// </summary>
    public static TheoryData<Vector3, float, string?, Vector3, Vector3, float> Spheres => new()
    {
        // origin, radius -> collider, point, normal, distance travelled
        { Vector3.Zero, 0.5f, "Box", new(0f, 0f, 9f), -Vector3.UnitZ, 8.5f },
        { new(1.3f, 0f, 0f), 0.5f, "Box", new(1f, 0f, 9f), new(0.6f, 0f, -0.8f), 8.6f },
        { new(1.6f, 0f, 0f), 0.5f, null, default, default, 0f },
        { new(3.8f, 0f, 0f), 1f, "Ball", new(4.4f, 0f, 9.2f), new(-0.6f, 0f, -0.8f), 8.4f },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void A_sphere_cast_stops_where_the_sphere_first_touches(Vector3 origin, float radius, string? expected, Vector3 point, Vector3 normal, float distance)
    {
        bool hit = Physics.SphereCast(origin, radius, Vector3.UnitZ, out var found, 100f);

        AssertHit(expected, point, normal, distance, hit, found);
    }

    [Fact]
    public void A_sphere_cast_does_not_see_what_it_starts_in()
    {
        // The sphere starts wholly inside Box, which is passed over in favour of Far. The mask
        // must be AllLayers to include Far's layer.
        Assert.True(Physics.SphereCast(new Vector3(0f, 0f, 10f), 0.5f, Vector3.UnitZ, out var hit, 100f, Physics.AllLayers));
        Assert.Equal("Far", hit.Collider.Name);
    }

    /// <summary>
    /// Radii are set just above or below a gap. From (2.5, 0, 10) Box and Ball are each 1.5 away,
    /// so 1.6 touches both and 0.4 neither; the capsule's top is 0.6 below its test point. Turned's
    /// edge reaches x = 1.414, within 0.2 of 1.6. The last point lies inside the axis-aligned
    /// bounds of Turned but about 0.7 from its surface, so testing bounds alone would wrongly
    /// report it.
    /// </summary>
    public static TheoryData<Vector3, float, int, string[]> Overlaps => new()
    {
        { new(0f, 0f, 10f), 0.1f, Physics.AllLayers, ["Box"] },
        { new(2.5f, 0f, 10f), 1.6f, Physics.AllLayers, ["Box", "Ball"] },
        { new(2.5f, 0f, 10f), 0.4f, Physics.AllLayers, [] },
        { new(0f, 0f, 15f), 4.1f, Physics.AllLayers, ["Box", "Far"] },
        { new(0f, 0f, 15f), 4.1f, ~(1 << Hidden), ["Box"] },
        { new(-5f, 2.6f, 10f), 0.65f, Physics.AllLayers, ["Pill"] },
        { new(-5f, 2.6f, 10f), 0.55f, Physics.AllLayers, [] },
        { new(1.6f, -10f, 10f), 0.2f, Physics.AllLayers, ["Turned"] },
        { new(1.2f, -10f, 8.8f), 0.2f, Physics.AllLayers, [] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void OverlapSphere_finds_the_colliders_it_touches(Vector3 center, float radius, int mask, string[] expected) =>
        Assert.Equal(expected.Order(), Physics.OverlapSphere(center, radius, mask).Select(c => c.Name).Order());

    [Fact]
    public void Casts_skip_disabled_colliders_and_inactive_objects_but_see_triggers()
    {
        Scene.Find("Box")!.GetComponent<Collider>()!.Enabled = false;
        Scene.Find("Ball")!.SetActive(false);
        Scene.Find("Pill")!.GetComponent<Collider>()!.IsTrigger = true;

        // The limit of 15 stops short of Far at z = 19, so a hit here could come only from the
        // disabled Box.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 15f));
        Assert.False(Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitZ, 15f));
        Assert.True(Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitZ, 15f));
        Assert.Empty(Physics.OverlapSphere(new Vector3(2.5f, 0f, 10f), 1.5f));
    }

    [Fact]
    public void Casts_into_kept_lists_allocate_nothing()
    {
        var hits = new List<RaycastHit>(8);
        var touched = new List<Collider>(8);
        Assert.Equal(0, SteadyState.AllocatedBytes(() =>
        {
            // Clearing inside the action keeps the final counts those of a single run, however
            // often the action is executed. The lists are made outside it with room to spare, so
            // filling them needs no growth.
            hits.Clear();
            touched.Clear();
            Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f);
            Physics.SphereCast(new Vector3(1.3f, 0f, 0f), 0.5f, Vector3.UnitZ, out _, 100f);
            Physics.RaycastAll(new Vector3(0f, 0f, -5f), Vector3.UnitZ, hits, 100f, Physics.AllLayers);
            Physics.OverlapSphere(new Vector3(2.5f, 0f, 10f), 1.6f, touched);
        }));
        // Shows that the measured queries did real work: the ray finds Box and Far, the overlap
        // Box and Ball.
        Assert.Equal(2, hits.Count);
        Assert.Equal(2, touched.Count);
    }

    [Fact]
    public void A_scaled_object_scales_its_collider()
    {
        var ball = Scene.Find("Ball")!;
        ball.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        Assert.True(Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitZ, out var hit));
        // A sphere cannot become an ellipsoid: the largest scale factor, 3, applies to the whole
        // radius. The ray along Z therefore hits at 10 - 3 = 7, though the scale on Z is 1, and
        // the bounds extend 3 on each axis.
        Assert.Equal(7f, hit.Distance, 0.001f);
        Assert.Equal(new Bounds(new Vector3(2f, -3f, 7f), new Vector3(8f, 3f, 13f)), ball.GetComponent<Collider>()!.Bounds);
    }

    private static void AssertHit(string? expected, Vector3 point, Vector3 normal, float distance, bool hit, RaycastHit found)
    {
        Assert.Equal(expected is not null, hit);
        // On an expected miss the remaining arguments are only placeholders and the hit has no
        // collider to read.
        if (expected is null) return;
        Assert.Equal(expected, found.Collider.Name);
        AssertNear(point, found.Point);
        AssertNear(normal, found.Normal);
        Assert.Equal(distance, found.Distance, 0.001f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
