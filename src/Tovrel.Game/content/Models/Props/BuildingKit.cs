using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The parts of buildings: walls under a gabled or flat roof, doors and windows on the long faces, chimneys.</summary>
internal static class BuildingKit
{
    /// <summary>Walls <paramref name="width"/> along x and <paramref name="depth"/> along z on the ground at
    /// <paramref name="centre"/>, under a roof whose ridge runs along x, <paramref name="roofHeight"/> above the eaves.</summary>
    public static MeshBuilder Gabled(this MeshBuilder b, Vector3 centre, float width, float depth, float wallHeight, float roofHeight, Color wall, Color roof)
    {
        const float Overhang = 0.4f;
        b.AddBlock(centre + new Vector3(-width / 2f, 0f, -depth / 2f), centre + new Vector3(width / 2f, wallHeight, depth / 2f), wall);
        float d = depth / 2f + Overhang;
        b.AddExtrusion([new(-d, wallHeight - 0.15f), new(d, wallHeight - 0.15f), new(0f, wallHeight + roofHeight)],
            centre + new Vector3(-width / 2f - Overhang, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new Vector3(width + 2f * Overhang, 0f, 0f), roof);
        return b;
    }

    /// <summary>A house standing on its origin: gabled walls with <paramref name="windows"/> windows on each long face at
    /// every floor (a second floor when the walls are taller than 5.5 m), a door toward -z near its -x end and a chimney.</summary>
    public static Mesh House(string name, float width, float depth, float wall, float roof, Color wallColor, Color roofColor, int windows,
        float windowSize = 1f, Color? door = null)
    {
        var b = new MeshBuilder();
        var at = Vector3.Zero;
        b.Gabled(at, width, depth, wall, roof, wallColor, roofColor);
        b.Windows(at, width, depth, MathF.Min(1.2f, wall * 0.4f), windows, Palette.Window, windowSize);
        if (wall > 5.5f) b.Windows(at, width, depth, 4f, windows, Palette.Window, windowSize);
        b.Door(at, -width / 2f + 1.6f, depth, 1.1f, MathF.Min(2.1f, wall * 0.7f), door ?? Palette.Timber);
        b.Chimney(new(width / 2f - 1.5f, wall, depth / 6f), roof + 0.5f);
        return b.Build(name);
    }

    /// <summary>Walls with a flat roof and a low parapet.</summary>
    public static MeshBuilder FlatRoofed(this MeshBuilder b, Vector3 centre, float width, float depth, float height, Color wall, Color roof)
    {
        b.AddBlock(centre + new Vector3(-width / 2f, 0f, -depth / 2f), centre + new Vector3(width / 2f, height, depth / 2f), wall);
        b.AddBlock(centre + new Vector3(-width / 2f + 0.3f, height, -depth / 2f + 0.3f), centre + new Vector3(width / 2f - 0.3f, height + 0.12f, depth / 2f - 0.3f), roof);
        return b;
    }

    /// <summary>Windows in a row on both long faces (facing -z and +z), <paramref name="count"/> to a face, at <paramref name="sill"/> height.</summary>
    public static MeshBuilder Windows(this MeshBuilder b, Vector3 centre, float width, float depth, float sill, int count, Color color, float size = 1.1f)
    {
        for (int i = 0; i < count; i++)
        {
            float x = centre.X - width / 2f + width * (i + 0.5f) / count;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float z = centre.Z + side * depth / 2f;
                b.AddBlock(new(x - size / 2f, centre.Y + sill, z - 0.06f), new(x + size / 2f, centre.Y + sill + size, z + 0.06f), color);
            }
        }
        return b;
    }

    /// <summary>A door in the face toward -z at <paramref name="x"/>.</summary>
    public static MeshBuilder Door(this MeshBuilder b, Vector3 centre, float x, float depth, float width, float height, Color color)
    {
        float z = centre.Z - depth / 2f;
        return b.AddBlock(new(centre.X + x - width / 2f, centre.Y, z - 0.08f), new(centre.X + x + width / 2f, centre.Y + height, z + 0.05f), color);
    }

    /// <summary>A chimney standing through the roof.</summary>
    public static MeshBuilder Chimney(this MeshBuilder b, Vector3 baseCentre, float height) =>
        b.AddBlock(baseCentre + new Vector3(-0.35f, 0f, -0.35f), baseCentre + new Vector3(0.35f, height, 0.35f), Palette.Rock);
}
