using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>What the block builders share: the ground slab, bands and patches laid on it, and props put and scattered on it.</summary>
internal static class BlockKit
{
    /// <summary>Half the width of a block.</summary>
    public const float Half = TerrainBlocks.Width / 2f;

    /// <summary>How far a band or patch stands above what it lies on, enough to never flicker against it.</summary>
    public const float Lift = 0.1f;

    private const float SlabThickness = 2f;

    /// <summary>The block's ground: a slab over the whole strip with its top at <paramref name="top"/>.</summary>
    public static MeshBuilder Slab(this MeshBuilder b, Color color, float top = TerrainBlocks.GroundY, float z0 = 0f, float z1 = TerrainBlocks.Depth) =>
        b.AddBlock(new(-Half, TerrainBlocks.GroundY - SlabThickness, z0), new(Half, top, z1), color);

    /// <summary>A band across the whole width from <paramref name="z0"/> to <paramref name="z1"/>, its top <paramref name="top"/> above the ground.</summary>
    public static MeshBuilder Band(this MeshBuilder b, float z0, float z1, Color color, float top = Lift, float bottom = 0f) =>
        b.Patch(-Half, Half, z0, z1, color, top, bottom);

    /// <summary>A patch from (<paramref name="x0"/>, <paramref name="z0"/>) to (<paramref name="x1"/>, <paramref name="z1"/>),
    /// from <paramref name="bottom"/> to <paramref name="top"/> above the ground (below it when negative).</summary>
    public static MeshBuilder Patch(this MeshBuilder b, float x0, float x1, float z0, float z1, Color color, float top = Lift, float bottom = 0f) =>
        b.AddBlock(new(x0, TerrainBlocks.GroundY + bottom, z0), new(x1, TerrainBlocks.GroundY + top, z1), color);

    /// <summary>A flat patch shaped like an ellipse of radii <paramref name="rx"/> and <paramref name="rz"/> about
    /// (<paramref name="x"/>, <paramref name="z"/>), its top <paramref name="top"/> above the ground: puddles of colour
    /// that do not look laid out with a ruler.</summary>
    public static MeshBuilder Blob(this MeshBuilder b, float x, float z, float rx, float rz, Color color, float top = Lift, int sides = 9)
    {
        var rim = Shapes.RingAround(new Vector3(x, TerrainBlocks.GroundY, z), Vector3.UnitX, Vector3.UnitZ, rx, rz, sides, x * 0.37f);
        return b.AddLoft([rim, [.. rim.Select(p => p + new Vector3(0f, top, 0f))]], color);
    }

    /// <summary>Puts a copy of <paramref name="prop"/> on the ground at (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public static MeshBuilder Put(this MeshBuilder b, Mesh prop, float x, float z, float yaw = 0f, float scale = 1f, float lift = 0f, Color? tint = null) =>
        b.AddMesh(prop, Shapes.Place(new Vector3(x, TerrainBlocks.GroundY + lift, z), yaw, scale), tint ?? Color.White);

    /// <summary>Puts a copy of <paramref name="prop"/> scaled per axis.</summary>
    public static MeshBuilder Put(this MeshBuilder b, Mesh prop, float x, float z, float yaw, Vector3 scale, float lift = 0f, Color? tint = null) =>
        b.AddMesh(prop, Shapes.Place(new Vector3(x, TerrainBlocks.GroundY + lift, z), yaw, scale), tint ?? Color.White);

    /// <summary>Up to <paramref name="count"/> points in the rectangle, at least <paramref name="spacing"/> apart from each other
    /// and from <paramref name="taken"/> (which receives them), where <paramref name="allowed"/> agrees.</summary>
    public static List<Vector2> Scatter(RandomSource rng, int count, float x0, float x1, float z0, float z1, float spacing,
        List<Vector2> taken, Func<Vector2, bool>? allowed = null)
    {
        var points = new List<Vector2>(count);
        float min2 = spacing * spacing;
        for (int attempt = 0; attempt < count * 20 && points.Count < count; attempt++)
        {
            var p = new Vector2(rng.Range(x0, x1), rng.Range(z0, z1));
            if (allowed is not null && !allowed(p)) continue;
            bool free = true;
            foreach (var q in taken)
            {
                if (Vector2.DistanceSquared(p, q) < min2)
                {
                    free = false;
                    break;
                }
            }
            if (!free) continue;
            points.Add(p);
            taken.Add(p);
        }
        return points;
    }

    /// <summary>True when <paramref name="p"/> lies in none of <paramref name="areas"/>.</summary>
    public static bool Outside(Vector2 p, ReadOnlySpan<Area> areas)
    {
        foreach (var a in areas)
            if (a.Contains(p)) return false;
        return true;
    }

    /// <summary>A generator for one look's layout: the same layout in every process.</summary>
    public static RandomSource Layout(string look)
    {
        int seed = 17;
        foreach (char c in look) seed = seed * 31 + c;
        return new RandomSource(seed);
    }
}

/// <summary>A rectangle of ground from (<paramref name="X0"/>, <paramref name="Z0"/>) to (<paramref name="X1"/>, <paramref name="Z1"/>).</summary>
internal readonly record struct Area(float X0, float Z0, float X1, float Z1)
{
    public bool Contains(Vector2 p) => p.X >= X0 && p.X <= X1 && p.Y >= Z0 && p.Y <= Z1;
}
