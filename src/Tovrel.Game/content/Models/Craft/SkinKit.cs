using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The pieces the craft's skins share: rotors, gun pods and guns, skids and wheels, and canopy glass made to sit on the
/// body at its hinge's rest rotation.</summary>
internal static class SkinKit
{
    /// <summary>The faint disc a spinning rotor shows.</summary>
    public static readonly Material DiscMaterial = new(Palette.Metal.WithAlpha(0.14f), "RotorDisc");

    /// <summary>A main rotor about its hub at the origin: <paramref name="blades"/> blades of <paramref name="radius"/> and
    /// <paramref name="chord"/>, their tips in <paramref name="tip"/>, and a hub, under a dome when <paramref name="dome"/>.</summary>
    public static Mesh MainRotor(string name, int blades, float radius, float chord, Color blade, Color tip, bool dome = false)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, -0.14f, 0f), new(0f, 0.16f, 0f), 0.3f, 8, Palette.Metal);
        if (dome) b.AddEllipsoid(new(0f, 0.16f, 0f), new(0.55f, 0.32f, 0.55f), 8, 3, blade);
        float tipLength = MathF.Min(0.55f, radius * 0.09f);
        for (int i = 0; i < blades; i++)
        {
            var turn = Matrix4x4.CreateRotationY(i * MathF.Tau / blades);
            float length = radius - 0.25f - tipLength;
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(length, 0.07f, chord) * Matrix4x4.CreateTranslation(0.25f + length / 2f, 0f, 0f) * turn, blade);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(tipLength, 0.071f, chord) * Matrix4x4.CreateTranslation(radius - tipLength / 2f, 0f, 0f) * turn, tip);
        }
        return b.Build(name);
    }

    /// <summary>The faint disc of a main rotor of <paramref name="radius"/>.</summary>
    public static Mesh RotorDisc(string name, float radius) =>
        new MeshBuilder().AddCylinder(new(0f, -0.01f, 0f), new(0f, 0.01f, 0f), radius, 20, Color.White).Build(name);

    /// <summary>A tail rotor in its own space (spinning about z, the blades in the xy plane), <paramref name="blades"/> blades of
    /// <paramref name="radius"/> with tips in <paramref name="tip"/>.</summary>
    public static Mesh TailRotor(string name, int blades, float radius, float chord, Color tip)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, 0f, -0.12f), new(0f, 0f, 0.1f), 0.14f, 6, Palette.Metal);
        float tipLength = radius * 0.2f;
        for (int i = 0; i < blades; i++)
        {
            var turn = Matrix4x4.CreateRotationZ(i * MathF.Tau / blades + MathF.PI / 2f);
            float length = radius - 0.1f - tipLength;
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(length, chord, 0.05f) * Matrix4x4.CreateTranslation(0.1f + length / 2f, 0f, 0.055f) * turn, Palette.Metal);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(tipLength, chord, 0.052f) * Matrix4x4.CreateTranslation(radius - tipLength / 2f, 0f, 0.056f) * turn, tip);
        }
        return b.Build(name);
    }

    /// <summary>A gun pod turning about its own y: a drum of <paramref name="radius"/> under a dome.</summary>
    public static Mesh GunPod(string name, float radius, Color drum, int sides = 8)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, -0.32f, 0f), new(0f, 0.08f, 0f), radius, sides, drum);
        b.AddEllipsoid(new(0f, -0.32f, 0f), new(radius * 0.94f, 0.1f, radius * 0.94f), sides, 3, Palette.Smoke);
        return b.Build(name);
    }

    /// <summary>Guns in their own space: a breech and <paramref name="barrels"/> barrels of <paramref name="length"/> running along -x
    /// (forward at the pod's rest yaw), side by side or, for three and more, round an axis like a rotary cannon.</summary>
    public static Mesh Guns(string name, int barrels, float length, float radius)
    {
        var b = new MeshBuilder();
        b.AddBlock(new(-0.5f, -0.12f, -0.16f), new(0.12f, 0.1f, 0.16f), Palette.Smoke);
        for (int i = 0; i < barrels; i++)
        {
            float a = MathF.Tau * i / barrels;
            var at = barrels >= 3 ? new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.08f : new Vector2(0f, barrels == 1 ? 0f : (i - 0.5f) * 0.15f);
            float y = -0.02f + at.X, z = at.Y;
            b.AddCylinder(new(-0.45f, y, z), new(-0.45f - length, y, z), radius, 5, Palette.Metal);
        }
        // A flash hider round the muzzles.
        b.AddCylinder(new(-0.35f - length, -0.02f, 0f), new(-0.52f - length, -0.02f, 0f), barrels >= 3 ? 0.17f : barrels == 1 ? 0.08f : 0.16f, 6, Palette.Smoke);
        return b.Build(name);
    }

    /// <summary>A canopy panel drawn by <paramref name="draw"/> where it sits on the model, carried into the space of its hinge at
    /// <paramref name="hinge"/> turned to <paramref name="rest"/> (Euler degrees), so that the shut window is where it was drawn.</summary>
    public static Mesh Glass(string name, Vector3 hinge, Vector3 rest, Action<MeshBuilder> draw)
    {
        var drawn = new MeshBuilder();
        draw(drawn);
        var placed = Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(rest)) * Matrix4x4.CreateTranslation(hinge);
        Matrix4x4.Invert(placed, out var intoHinge);
        return new MeshBuilder().AddMesh(drawn.Build(name), intoHinge, Color.White).Build(name);
    }

    /// <summary>A skid tube at <paramref name="x"/> and <paramref name="y"/> from <paramref name="back"/> to <paramref name="front"/>,
    /// turned up at the front, on two struts up to the belly at <paramref name="belly"/>.</summary>
    public static MeshBuilder AddSkid(this MeshBuilder b, float x, float y, float back, float front, float strutX, float belly, float strutFront, float strutBack)
    {
        var metal = Palette.Metal;
        b.AddCylinder(new(x, y, back), new(x, y, front), 0.07f, 5, metal);
        b.AddCylinder(new(x, y, front), new(x, y + 0.28f, front + 0.45f), 0.07f, 5, metal);
        b.AddCylinder(new(strutX, belly, strutFront), new(x, y, strutFront), 0.06f, 5, metal);
        b.AddCylinder(new(strutX, belly, strutBack), new(x, y, strutBack), 0.06f, 5, metal);
        return b;
    }

    /// <summary>A wheel about <paramref name="centre"/>, its axle along x, on a strut up to <paramref name="mount"/>.</summary>
    public static MeshBuilder AddWheel(this MeshBuilder b, Vector3 centre, float radius, float width, Vector3 mount)
    {
        b.AddCylinder(centre - new Vector3(width / 2f, 0f, 0f), centre + new Vector3(width / 2f, 0f, 0f), radius, 8, Palette.Smoke);
        b.AddCylinder(centre - new Vector3(width / 2f + 0.02f, 0f, 0f), centre + new Vector3(width / 2f + 0.02f, 0f, 0f), radius * 0.45f, 6, Palette.Rock);
        return b.AddCylinder(centre, mount, 0.08f, 5, Palette.Metal);
    }

    /// <summary>The half of a cross-section (see <see cref="Shapes.Section"/>) on the side of <paramref name="side"/> (-1 left, 1 right),
    /// closed along the middle: one side of a canopy split down its centre line.</summary>
    public static Vector3[] HalfSection(float z, float width, float bottom, float top, float bevel, float side)
    {
        var full = Shapes.Section(z, width, bottom, top, bevel);
        // The left half is the points with x <= 0 (0, 1, 6, 7), closed by the centre line at top and bottom.
        Vector3[] half = [new(0f, bottom, z), full[1], full[0], full[7], full[6], new(0f, top, z)];
        if (side > 0f)
            for (int i = 0; i < half.Length; i++) half[i].X = -half[i].X;
        return half;
    }

    /// <summary>A six-sided cross-section across the z axis with sharp chines: <paramref name="width"/> wide at the height of
    /// <paramref name="chine"/>, narrowing to a flat keel at <paramref name="bottom"/> and a flat spine at <paramref name="top"/>.</summary>
    public static Vector3[] Faceted(float z, float width, float bottom, float top, float chine)
    {
        float h = width / 2f;
        return
        [
            new(-h, chine, z), new(-h * 0.55f, bottom, z), new(h * 0.55f, bottom, z), new(h, chine, z), new(h * 0.5f, top, z), new(-h * 0.5f, top, z),
        ];
    }
}
