/*
 * Checks how SceneBatches sorts renderers for drawing: opaque ones into one run for each pair of
 * mesh and material, see-through ones into a list from far to near. Tests make objects with
 * Renderer, either listing them by hand or loading them in a scene and stepping, so that the
 * engine's DrawingModule lists them. They then call Build with the shared Frustum and read Runs
 * and SeeThroughFarToNear. A SceneBatches keeps mesh pieces and buffers from one Build to the
 * next, which is why several tests build repeatedly with the same one.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Desktop.Tests;

public sealed class SceneBatchesTests : IDisposable
{
    // A camera at the origin looking along +z, clipping at 0.3 and 400.
    private static readonly ViewFrustum Frustum = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.3f, 400f);

    private readonly TestEngine host = new();
    private readonly Material grass = new(Color.FromHex("5BA33B"), "Grass");
    private readonly Material stone = new(Color.FromHex("9A9A9A"), "Stone");
    /// <summary>
    /// The alpha of 0.4 sends it to the see-through list, so it never forms a run.
    /// </summary>
    private readonly Material glass = new(new Color(0.6f, 0.8f, 1f, 0.4f), "Glass");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Opaque_copies_at_exactly_one_place_are_kept_once_and_every_other_object_is_kept()
    {
        var at = new Vector3(0f, -5f, 40f);
        List<MeshRenderer> renderers =
        [
            Renderer(Mesh.Box, grass, at), Renderer(Mesh.Box, grass, at), Renderer(Mesh.Box, grass, at),
            Renderer(Mesh.Box, grass, at + new Vector3(0.001f, 0f, 0f)),
            Renderer(Mesh.Box, grass, at, scale: 2f),
            Renderer(Mesh.Box, stone, at),
            Renderer(Mesh.Sphere, grass, at),
            // See-through copies each show through the other: both are drawn.
            Renderer(Mesh.Box, glass, at), Renderer(Mesh.Box, glass, at),
        ];
        var batches = new SceneBatches();

        batches.Build(renderers, [], Vector3.Zero, Frustum);

        // Three is the exact copies counted once, plus the box moved by 0.001 and the box at scale
        // 2: a copy must match in its whole transform, not just roughly in position. The stone box
        // and the sphere stand at the same place but differ in material or mesh, so they keep runs
        // of their own.
        Assert.Equal(3, Run(batches, Mesh.Box, grass).Count);
        Assert.Equal(1, Run(batches, Mesh.Box, stone).Count);
        Assert.Equal(1, Run(batches, Mesh.Sphere, grass).Count);
        Assert.Equal(2, batches.SeeThroughFarToNear.Count);

        // The next frame starts afresh: one copy again, not none.
        batches.Build(renderers[..1], [], Vector3.Zero, Frustum);
        Assert.Equal(1, Assert.Single(batches.Runs).Count);
    }

    [Fact]
    public void See_through_things_come_far_to_near_and_what_lies_outside_the_view_is_left_out()
    {
        List<MeshRenderer> renderers =
        [
            Renderer(Mesh.Box, glass, new Vector3(0f, 0f, 10f)),
            Renderer(Mesh.Box, glass, new Vector3(0f, 0f, 50f)),
            Renderer(Mesh.Box, glass, new Vector3(0f, 0f, 30f)),
            Renderer(Mesh.Box, glass, new Vector3(0f, 0f, -30f)),
            Renderer(Mesh.Box, grass, new Vector3(0f, 0f, -30f)),
            Renderer(Mesh.Box, grass, new Vector3(0f, 0f, 450f)),
            Renderer(Mesh.Box, new Material(Color.Clear), new Vector3(0f, 0f, 20f)),
        ];
        var batches = new SceneBatches();

        batches.Build(renderers, [], Vector3.Zero, Frustum);

        Assert.Equal([50f, 30f, 10f], batches.SeeThroughFarToNear.Select(s => s.Renderer!.Transform.Position.Z));
        // Both grass boxes are out of view, one behind the camera and one at 450, past the far
        // plane at 400. The list above likewise lacks the glass box at -30, and the clear one at
        // 20, which is in view but would show nothing.
        Assert.Empty(batches.Runs);
    }

    [Fact]
    public void Opaque_runs_come_nearest_copy_first_and_the_copies_in_a_run_near_to_far()
    {
        List<MeshRenderer> renderers =
        [
            Renderer(Mesh.Box, grass, new Vector3(0f, 0f, 60f)),
            Renderer(Mesh.Sphere, grass, new Vector3(0f, 0f, 35f)),
            Renderer(Mesh.Box, grass, new Vector3(2f, 0f, 20f)),
            Renderer(Mesh.Box, stone, new Vector3(0f, 0f, 45f)),
            Renderer(Mesh.Box, grass, new Vector3(0f, 0f, 40f)),
            // The box is big: its near face is nearer than the sphere's centre, and so it goes first though its centre lies further.
            Renderer(Mesh.Box, stone, new Vector3(0f, 0f, 80f), scale: 100f),
            Renderer(Mesh.Cylinder, stone, new Vector3(0f, 0f, 90f)),
        ];
        var batches = new SceneBatches();

        batches.Build(renderers, [], Vector3.Zero, Frustum);

        // A run is placed by its nearest copy, not by the first one listed: grass boxes lead
        // through the copy at 20, stone boxes follow through the near face of the big one, then
        // come the sphere at 35 and the cylinder at 90.
        Assert.Equal([(Mesh.Box, grass), (Mesh.Box, stone), (Mesh.Sphere, grass), (Mesh.Cylinder, stone)], batches.Runs.Select(r => (r.Mesh, r.Material)));
        // Transposed for raylib, the translation is the last column.
        Assert.Equal([20f, 40f, 60f], Run(batches, Mesh.Box, grass).Transforms[..3].Select(m => m.M34));
        // The same rule holds inside a run: the big box centred at 80 precedes the small one at 45
        // because its near face is closer.
        Assert.Equal([80f, 45f], Run(batches, Mesh.Box, stone).Transforms[..2].Select(m => m.M34));
    }

    [Fact]
    public void Building_a_steady_frame_allocates_nothing()
    {
        host.LoadScene(() =>
        {
            // More objects of one look than a run first holds, rows of copies, see-through ones, a particle system.
            for (int i = 0; i < 40; i++)
            {
                // Eight columns from x -16 to 12 and, by integer division, five rows from z 20 to
                // 60, all inside the view.
                var at = new Vector3(i % 8 * 4f - 16f, -5f, 20f + i / 8 * 10f);
                for (int copy = 0; copy < 3; copy++) Renderer(Mesh.Box, grass, at);
                Renderer(Mesh.Cylinder, i % 2 == 0 ? stone : grass, at);
                // Hits i = 0, 5 up to 35, which makes eight spheres.
                if (i % 5 == 0) Renderer(Mesh.Sphere, glass, at);
            }
            new SceneObject("Smoke") { Transform = { Position = new Vector3(0f, 0f, 30f) } }.AddComponent<ParticleSystem>();
            // And a mesh wide enough to go in pieces.
            var wide = new MeshBuilder();
            // The boxes run from x -240 to 238, far wider than the view.
            for (int i = 0; i < 240; i++) wide.AddBox(new Vector3(i * 2f - 240f, 0f, i % 6), Vector3.One, Color.White);
            Renderer(wide.Build("Wide"), stone, new Vector3(0f, -8f, 60f));
        });
        host.Step(30);
        var drawing = host.Engine.DrawingModule;
        // With no system listed, the measurement below would pass without covering particles.
        Assert.NotEmpty(drawing.ParticleSystems);
        var batches = new SceneBatches();
        // This first build may allocate, as it cuts the wide mesh and grows the buffers, so it
        // stays outside the measurement.
        batches.Build(drawing.Renderers, drawing.ParticleSystems, Vector3.Zero, Frustum);

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Past a sweep of unused runs as well.
        for (int frame = 0; frame < SceneBatches.SweepEvery + 5; frame++)
            batches.Build(drawing.Renderers, drawing.ParticleSystems, Vector3.Zero, Frustum);
        // Read before the asserts, because the lookups in them allocate too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The 120 grass boxes stand in threes at 40 places, and one of each three is kept.
        Assert.Equal(40, Run(batches, Mesh.Box, grass).Count);
        // Eight glass spheres and the particle system.
        Assert.Equal(9, batches.SeeThroughFarToNear.Count);
    }

    [Fact]
    public void Pieces_prepared_ahead_are_kept_however_long_unseen_and_pieces_cut_on_the_spot_are_let_go()
    {
        var wide = new MeshBuilder();
        for (int i = 0; i < 240; i++) wide.AddBox(new Vector3(i * 2f - 240f, 0f, i % 6), Vector3.One, Color.White);
        var prepared = wide.Build("Prepared");
        var seen = wide.Build("Seen");
        var batches = new SceneBatches();
        var pieces = MeshParts.Of(prepared);
        // Given pieces, Keep stores them and hands them back; given the mesh alone, as further
        // down, it only looks up what is held.
        Assert.Same(pieces, batches.Keep(prepared, pieces));
        host.LoadScene(() => Renderer(seen, new Material(Color.White, "Stone"), new Vector3(0f, -8f, 60f)));
        host.Step();
        batches.Build(host.Engine.DrawingModule.Renderers, [], Vector3.Zero, Frustum);
        // Nothing was kept for this mesh beforehand, so Build cut it itself; a piece carries the
        // name of its mesh followed by " #" and more.
        Assert.Contains(batches.Runs, r => r.Mesh.Name.StartsWith("Seen #", StringComparison.Ordinal));

        // Long out of view: the one cut on the spot goes, the one kept stays.
        var nothing = new List<MeshRenderer>();
        // Pieces are dropped only after going unused for many builds, so the loop must run well
        // past that point; shortening it could leave the cut pieces still held.
        for (int frame = 0; frame < 700; frame++) batches.Build(nothing, [], Vector3.Zero, Frustum);
        Assert.Null(batches.Keep(seen));
        Assert.Same(pieces, batches.Keep(prepared));
        // Offering pieces again does not replace the ones kept first.
        Assert.Same(pieces, batches.Keep(prepared, MeshParts.Of(prepared)));
    }

    [Fact]
    public void A_mesh_still_being_made_ready_is_left_out_until_it_is()
    {
        var grass = new Material(Color.White, "Grass");
        host.LoadScene(() =>
        {
            Renderer(Mesh.Box, grass, new Vector3(0f, 0f, 20f));
            Renderer(Mesh.Sphere, grass, new Vector3(2f, 0f, 20f));
        });
        host.Step();
        var batches = new SceneBatches();
        // Build skips the meshes in this set. The test empties the same set and passes it again,
        // so the sphere must appear on the very next build, with no trace left of having been
        // skipped.
        var preparing = new HashSet<Mesh> { Mesh.Sphere };
        batches.Build(host.Engine.DrawingModule.Renderers, [], Vector3.Zero, Frustum, preparing);
        Assert.Equal([Mesh.Box], batches.Runs.Select(r => r.Mesh));
        preparing.Clear();
        batches.Build(host.Engine.DrawingModule.Renderers, [], Vector3.Zero, Frustum, preparing);
        Assert.Equal(2, batches.Runs.Count);
    }

    /// <summary>
    /// Fails when the pair has no run or more than one, so each use also checks that one look is
    /// not split.
    /// </summary>
    private static InstanceRun Run(SceneBatches batches, Mesh mesh, Material material) =>
        Assert.Single(batches.Runs, r => r.Mesh == mesh && r.Material == material);

    /// <summary>
    /// Sets a world position and an even scale. Called inside LoadScene, the object is found
    /// through the DrawingModule and the return value can be ignored.
    /// </summary>
    private static MeshRenderer Renderer(Mesh mesh, Material material, Vector3 position, float scale = 1f)
    {
        var r = new SceneObject(material.Name).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Transform.Position = position;
        r.Transform.LocalScale = new Vector3(scale);
        return r;
    }
}
