using System.Diagnostics;
using System.Numerics;
using Tovrel.Engine;
using EngineMesh = Tovrel.Engine.Mesh;

namespace Tovrel.Desktop;

/// <summary>Makes the meshes the game asks for (<see cref="DrawingModule.Preload"/>) ready before they are first drawn: cut into
/// pieces and laid out on a worker thread, one mesh at a time, then uploaded a few pieces a frame, and kept.</summary>
/// <remarks>A new look of the world cost a frame of 20-30 ms when its first block came into view, cut and uploaded on the spot.
/// A mesh asked for is not drawn until it is ready (<see cref="Pending"/>): the game asks for its looks as it starts, under its
/// opening fade, and each is ready long before a run reaches it; drawing one early would cut it on the spot after all.</remarks>
internal sealed class MeshPreparation
{
    /// <summary>Uploads stop for the frame once they have taken this long (at least one is made a frame while any waits).</summary>
    private const double UploadBudgetMs = 1.0;

    private readonly Queue<EngineMesh> toLay = new();
    private readonly Queue<LaidMesh> toUpload = new();
    private readonly HashSet<int> asked = [];
    private readonly HashSet<EngineMesh> pending = [];
    private Task<LaidMesh[]>? laying;
    private EngineMesh? layingMesh;

    /// <summary>The meshes asked for that are not uploaded yet, whole.</summary>
    public IReadOnlySet<EngineMesh> Pending => pending;

    /// <summary>Takes this frame's requests and moves the work on: starts laying out the next mesh, uploads what is laid out.</summary>
    public void Work(DrawingModule drawing, SceneBatches batches, MeshUploads uploads)
    {
        while (drawing.TryTakePreload(out var mesh))
        {
            if (!asked.Add(mesh.Id)) continue;
            pending.Add(mesh);
            toLay.Enqueue(mesh);
        }
        if (laying is { IsCompleted: true }) Finish(laying);
        if (laying is null && toLay.TryDequeue(out var next))
        {
            if (batches.Keep(next) is { } drawnAlready)
            {
                // Drawn before it could be prepared: its pieces exist and stay; they are uploaded and kept like the others.
                foreach (var piece in drawnAlready) uploads.Keep(piece, batches.Frame);
                pending.Remove(next);
            }
            else
            {
                layingMesh = next;
                laying = Task.Run(() => Lay(next));
            }
        }
        long start = Stopwatch.GetTimestamp();
        while (toUpload.TryDequeue(out var laid))
        {
            uploads.Keep(laid, batches.Frame);
            if (laid.Last) pending.Remove(laid.Whole);
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= UploadBudgetMs) break;
        }

        void Finish(Task<LaidMesh[]> task)
        {
            laying = null;
            var whole = layingMesh!;
            layingMesh = null;
            if (task.IsFaulted)
            {
                pending.Remove(whole);
                Log.Error($"A mesh could not be made ready to draw: {task.Exception?.InnerException?.Message}");
                return;
            }
            var laid = task.Result;
            var pieces = laid.Select(p => p.Mesh).ToArray();
            var kept = batches.Keep(whole, pieces);
            if (kept == pieces)
            {
                foreach (var piece in laid) toUpload.Enqueue(piece);
                return;
            }
            // Drawn meanwhile, in pieces of its own: those are the ones kept.
            foreach (var piece in kept) uploads.Keep(piece, batches.Frame);
            pending.Remove(whole);
        }
    }

    private static LaidMesh[] Lay(EngineMesh mesh)
    {
        var layout = new FlatLayout();
        var pieces = MeshParts.Of(mesh);
        var laid = new LaidMesh[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            layout.Lay(p.Vertices, p.Normals, p.Colors, p.Indices);
            laid[i] = new LaidMesh(mesh, p, i == pieces.Length - 1, layout.Positions.ToArray(), layout.Normals.ToArray(), layout.Colors.ToArray(), layout.Indices.ToArray());
        }
        return laid;
    }
}

/// <summary>A piece of <see cref="Whole"/> (or the whole), laid out for flat shading and ready to upload; <see cref="Last"/> for its last piece.</summary>
internal sealed record LaidMesh(EngineMesh Whole, EngineMesh Mesh, bool Last, Vector3[] Positions, Vector3[] Normals, Color[] Colors, ushort[] Indices);
