using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Rough boxes round what stands on a block near the craft's line of flight (trees, houses, dunes), worked out from the
/// props' mesh, so that rounds burst on scenery as well as on the ground. Coarse on purpose: a box per few metres of a row.</summary>
public static class SceneryBoxes
{
    /// <summary>How far to each side of the flight line scenery takes hits: the guns' spread and a hard steer stay within it.</summary>
    public const float Reach = 36f;

    /// <summary>The side of a cell of the height grid.</summary>
    public const float Cell = 12f;

    /// <summary>What stands lower than this above the ground (a hedge, a patch) lets rounds through to the ground.</summary>
    public const float LeastHeight = 2.5f;

    /// <summary>The boxes round <paramref name="props"/>, each as a centre and a size in the block's space.</summary>
    public static IReadOnlyList<(Vector3 Center, Vector3 Size)> Of(Mesh props)
    {
        ArgumentNullException.ThrowIfNull(props);
        int across = (int)(2f * Reach / Cell), along = (int)MathF.Ceiling(TerrainBlocks.Depth / Cell);
        var top = new float[across, along];
        var v = props.Vertices;
        var idx = props.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var a = v[idx[t]];
            var b = v[idx[t + 1]];
            var c = v[idx[t + 2]];
            float high = MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - TerrainBlocks.GroundY;
            if (high < LeastHeight) continue;
            if (!Cells(MathF.Min(a.X, MathF.Min(b.X, c.X)) + Reach, MathF.Max(a.X, MathF.Max(b.X, c.X)) + Reach, across, out int x0, out int x1)) continue;
            if (!Cells(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z)), along, out int z0, out int z1)) continue;
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    top[x, z] = MathF.Max(top[x, z], high);
        }
        var boxes = new List<(Vector3, Vector3)>();
        for (int z = 0; z < along; z++)
        {
            // Neighbours of about one height along a row make one box.
            for (int x = 0; x < across;)
            {
                float h = top[x, z];
                if (h < LeastHeight)
                {
                    x++;
                    continue;
                }
                int end = x + 1;
                while (end < across && top[end, z] >= LeastHeight && MathF.Abs(top[end, z] - h) < h * 0.3f) end++;
                float most = 0f;
                for (int k = x; k < end; k++) most = MathF.Max(most, top[k, z]);
                var size = new Vector3((end - x) * Cell, most, Cell);
                var centre = new Vector3(-Reach + (x + end) * Cell / 2f, TerrainBlocks.GroundY + most / 2f, (z + 0.5f) * Cell);
                boxes.Add((centre, size));
                x = end;
            }
        }
        return boxes;
    }

    // The cells a span measured from the grid's edge covers; false when it lies wholly outside the grid.
    private static bool Cells(float from, float to, int cells, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Floor(from / Cell));
        last = Math.Min(cells - 1, (int)MathF.Floor(to / Cell));
        return to >= 0f && first <= last;
    }
}
