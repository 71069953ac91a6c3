using System.Numerics;
using Tovrel.Engine;
using EngineMaterial = Tovrel.Engine.Material;
using EngineMesh = Tovrel.Engine.Mesh;

namespace Tovrel.Desktop;

/// <summary>One frame's 3D objects in the order they are drawn: the opaque ones in view put together by mesh and material, near
/// to far, then the see-through meshes and the particle systems far to near.</summary>
/// <remarks>The lists and runs are kept from frame to frame, so that building a frame allocates nothing once its meshes and
/// materials have been seen. Opaque copies placed exactly on one another (the level lays alike blocks side by side at one place)
/// are kept once: they would only draw the same pixels again. Big opaque meshes go in pieces, each left out when out of view.
/// Opaque runs go nearest first, and the copies in a run too, so that what lies behind them fails the depth test before it is
/// shaded: over the forest, where trees stand in front of trees, that took about 1 ms off the lap's slowest frames (p99) on the
/// software renderer. Sorting each piece's triangles front to back as well, or cutting pieces half the size, gained nothing.</remarks>
internal sealed class SceneBatches
{
    /// <summary>Every this many frames, runs and meshes not drawn for a while are let go.</summary>
    public const int SweepEvery = 60;

    private const int KeptFrames = 600;

    private readonly Dictionary<(EngineMesh Mesh, EngineMaterial? Material), InstanceRun> runsOf = [];
    private readonly List<InstanceRun> runs = [];
    private readonly List<(EngineMesh, EngineMaterial?)> unused = [];
    private readonly List<SeeThrough> seeThrough = [];
    private readonly Dictionary<EngineMesh, Pieces> piecesOf = [];
    private readonly List<EngineMesh> unusedMeshes = [];

    /// <summary>The number of the frame built last, counted from 1.</summary>
    public int Frame { get; private set; }

    /// <summary>This frame's opaque objects by mesh and material, the run with the nearest copy first.</summary>
    public IReadOnlyList<InstanceRun> Runs => runs;

    /// <summary>This frame's see-through meshes and particle systems, far to near.</summary>
    public IReadOnlyList<SeeThrough> SeeThroughFarToNear => seeThrough;

    /// <summary>Sorts the renderers and systems that <paramref name="frustum"/> may see from <paramref name="eye"/>, leaving out
    /// the meshes still being made ready (<paramref name="notReady"/>).</summary>
    public void Build(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<ParticleSystem> systems, Vector3 eye, in ViewFrustum frustum,
        IReadOnlySet<EngineMesh>? notReady = null)
    {
        StartRuns();
        seeThrough.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.Material;
            if (material is not null && material.Color.A <= 0f) continue;
            if (notReady is { Count: > 0 } && notReady.Contains(r.Mesh!)) continue;
            var bounds = r.Bounds;
            if (!frustum.MaySee(bounds)) continue;
            if (material is { IsTransparent: true })
            {
                seeThrough.Add(new SeeThrough(Vector3.DistanceSquared(bounds.Center, eye), r, null));
                continue;
            }
            AddPieces(r.Mesh!, material, r.Transform.LocalToWorld, bounds, eye, frustum);
        }
        for (int i = 0; i < runs.Count; i++) runs[i].SortNearToFar();
        runs.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
        for (int i = 0; i < systems.Count; i++)
            seeThrough.Add(new SeeThrough(Vector3.DistanceSquared(ParticlePainter.Centre(systems[i]), eye), null, systems[i]));
        seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    /// <summary>Keeps the pieces of <paramref name="mesh"/> for good if it has been cut already, and returns them; else null.</summary>
    public EngineMesh[]? Keep(EngineMesh mesh)
    {
        if (!piecesOf.TryGetValue(mesh, out var pieces)) return null;
        pieces.Kept = true;
        return pieces.Meshes;
    }

    /// <summary>Keeps <paramref name="meshes"/> for good as the pieces of <paramref name="mesh"/>, unless it has been cut meanwhile;
    /// returns the pieces kept.</summary>
    public EngineMesh[] Keep(EngineMesh mesh, EngineMesh[] meshes)
    {
        if (!piecesOf.TryGetValue(mesh, out var pieces))
        {
            pieces = new Pieces(meshes);
            piecesOf.Add(mesh, pieces);
        }
        pieces.Kept = true;
        return pieces.Meshes;
    }

    /// <summary>Adds the pieces of a mesh (see <see cref="MeshParts"/>) that may be in view.</summary>
    private void AddPieces(EngineMesh mesh, EngineMaterial? material, in Matrix4x4 toWorld, in Bounds bounds, Vector3 eye, in ViewFrustum frustum)
    {
        if (!piecesOf.TryGetValue(mesh, out var pieces))
        {
            pieces = new Pieces(MeshParts.Of(mesh));
            piecesOf.Add(mesh, pieces);
        }
        pieces.LastFrame = Frame;
        if (pieces.Meshes.Length == 1)
        {
            AddInstance(mesh, material, toWorld, DistanceSquared(eye, bounds));
            return;
        }
        foreach (var piece in pieces.Meshes)
        {
            var pieceBounds = piece.Bounds.Transformed(toWorld);
            if (frustum.MaySee(pieceBounds)) AddInstance(piece, material, toWorld, DistanceSquared(eye, pieceBounds));
        }
    }

    /// <summary>The squared distance from <paramref name="eye"/> to the nearest point of <paramref name="box"/>: 0 inside it.</summary>
    private static float DistanceSquared(Vector3 eye, in Bounds box) => Vector3.DistanceSquared(eye, Vector3.Clamp(eye, box.Min, box.Max));

    private void AddInstance(EngineMesh mesh, EngineMaterial? material, in Matrix4x4 toWorld, float distance)
    {
        if (!runsOf.TryGetValue((mesh, material), out var run))
        {
            run = new InstanceRun(mesh, material);
            runsOf.Add((mesh, material), run);
        }
        if (run.LastFrame != Frame)
        {
            run.Start(Frame);
            runs.Add(run);
        }
        // raylib takes matrices with translation in the last column; System.Numerics keeps it in the last row.
        run.Add(Matrix4x4.Transpose(toWorld), distance);
    }

    /// <summary>Starts the frame's runs; a run keeps its buffer from frame to frame, and goes once its mesh and material have not
    /// been seen for a while (materials made per object would otherwise pile up).</summary>
    private void StartRuns()
    {
        Frame++;
        runs.Clear();
        if (Frame % SweepEvery != 0) return;
        foreach (var (key, run) in runsOf)
            if (Frame - run.LastFrame > KeptFrames) unused.Add(key);
        foreach (var key in unused) runsOf.Remove(key);
        unused.Clear();
        foreach (var (mesh, pieces) in piecesOf)
            if (!pieces.Kept && Frame - pieces.LastFrame > KeptFrames) unusedMeshes.Add(mesh);
        foreach (var mesh in unusedMeshes) piecesOf.Remove(mesh);
        unusedMeshes.Clear();
    }

    /// <summary>The pieces an opaque mesh is drawn in, and when it was last seen.</summary>
    private sealed class Pieces(EngineMesh[] meshes)
    {
        public EngineMesh[] Meshes { get; } = meshes;

        public int LastFrame { get; set; }

        /// <summary>True for the pieces of a mesh prepared ahead, which stay however long it is not seen.</summary>
        public bool Kept { get; set; }
    }
}

/// <summary>A see-through mesh or a particle system, by its squared distance from the eye.</summary>
internal readonly record struct SeeThrough(float Distance, MeshRenderer? Renderer, ParticleSystem? Particles);

/// <summary>This frame's objects of one mesh and material, each at its own place, with their transforms ready for raylib.</summary>
internal sealed class InstanceRun(EngineMesh mesh, EngineMaterial? material)
{
    private readonly HashSet<Matrix4x4> placed = [];
    private Matrix4x4[] transforms = new Matrix4x4[16];
    private float[] distances = new float[16];

    public EngineMesh Mesh { get; } = mesh;

    public EngineMaterial? Material { get; } = material;

    public int Count { get; private set; }

    public int LastFrame { get; private set; } = -1;

    /// <summary>The squared distance from the eye to the nearest object this frame.</summary>
    public float Nearest { get; private set; }

    /// <summary>The transforms, transposed for raylib: the first <see cref="Count"/> count.</summary>
    public Matrix4x4[] Transforms => transforms;

    public void Start(int frame)
    {
        LastFrame = frame;
        Count = 0;
        Nearest = float.PositiveInfinity;
        placed.Clear();
    }

    /// <summary>Adds an object, <paramref name="distance"/> (squared) from the eye, unless one is already at exactly this transform.</summary>
    public void Add(in Matrix4x4 transform, float distance)
    {
        if (!placed.Add(transform)) return;
        if (Count == transforms.Length)
        {
            Array.Resize(ref transforms, Count * 2);
            Array.Resize(ref distances, Count * 2);
        }
        distances[Count] = distance;
        transforms[Count++] = transform;
        Nearest = MathF.Min(Nearest, distance);
    }

    /// <summary>Puts the objects in order from the nearest to the farthest.</summary>
    public void SortNearToFar() => Array.Sort(distances, transforms, 0, Count);
}
