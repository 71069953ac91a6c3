/*
 * Cuts each solid into flat triangles and quads in a fresh MeshBuilder and returns the built mesh.
 * Box works out its six faces itself, while the round shapes hand Revolve a profile that it sweeps
 * round the y axis. Both send their faces through Triangle or Quad, which settle the winding by
 * testing the face normal against the face's middle. That test needs a convex shape with the
 * origin inside it.
 */
using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Builds the shared primitive meshes; faces are turned to face away from the centre, so each shape is closed and outward.</summary>
internal static class Primitives
{
    private const int Segments = 12;

    public static Mesh Box()
    {
        var b = new MeshBuilder();
        for (int axis = 0; axis < 3; axis++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var n = Unit(axis) * side;
                var u = Unit((axis + 1) % 3) * 0.5f;
                var v = Unit((axis + 2) % 3) * 0.5f;
                var c = n * 0.5f;
                // The corner order gives a normal along +axis on both sides, so Quad reverses it
                // when side is -1.
                Quad(b, c - u - v, c + u - v, c + u + v, c - u + v);
            }
        }
        return b.Build("Box");
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        // Wound by hand to face +y: the square's middle is the origin, so Quad's test would give 0
        // and could not tell up from down.
        b.AddQuad(new Vector3(-0.5f, 0f, -0.5f), new Vector3(-0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, -0.5f), Color.White);
        return b.Build("Plane");
    }

    public static Mesh Sphere()
    {
        var b = new MeshBuilder();
        Revolve(b, Arc(0.5f, 0f, 0f, MathF.PI, 6));
        return b.Build("Sphere");
    }

    public static Mesh Capsule()
    {
        var b = new MeshBuilder();
        var top = Arc(0.5f, 0.5f, 0f, MathF.PI / 2f, 3);
        var bottom = Arc(0.5f, -0.5f, MathF.PI / 2f, MathF.PI, 3);
        // The arcs end and start at radius 0.5, at heights 0.5 and -0.5, so the segment joining
        // them becomes the straight wall.
        Revolve(b, [.. top, .. bottom]);
        return b.Build("Capsule");
    }

    public static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        Revolve(b, [new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, -0.5f), new Vector2(0f, -0.5f)]);
        return b.Build("Cylinder");
    }

    public static Mesh Cone()
    {
        var b = new MeshBuilder();
        Revolve(b, [new Vector2(0f, 0.5f), new Vector2(0.5f, -0.5f), new Vector2(0f, -0.5f)]);
        return b.Build("Cone");
    }

    /// <summary>Points (radius, height) on a circle arc of <paramref name="radius"/> about height <paramref name="center"/>, from
    /// angle <paramref name="from"/> to <paramref name="to"/> measured from the top.</summary>
    private static Vector2[] Arc(float radius, float center, float from, float to, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = from + (to - from) * i / steps;
            // In floats the sine of pi comes out slightly below zero; Abs keeps the radius
            // non-negative, and tiny enough for Revolve to treat as a pole.
            points[i] = new Vector2(MathF.Abs(MathF.Sin(a)) * radius, center + MathF.Cos(a) * radius);
        }
        return points;
    }

    /// <summary>Turns a profile of (radius, height) points, top to bottom, round the y axis.</summary>
    private static void Revolve(MeshBuilder b, Vector2[] profile)
    {
        for (int s = 0; s < Segments; s++)
        {
            float a0 = MathF.Tau * s / Segments, a1 = MathF.Tau * (s + 1) / Segments;
            for (int i = 0; i + 1 < profile.Length; i++)
            {
                var p00 = Around(profile[i], a0);
                var p01 = Around(profile[i], a1);
                var p10 = Around(profile[i + 1], a0);
                var p11 = Around(profile[i + 1], a1);
                // At a pole both angles give the same point. A quad starting there would have two
                // equal leading corners and so a zero normal, hence a single triangle.
                if (profile[i].X < 1e-6f) Triangle(b, p00, p10, p11);
                else if (profile[i + 1].X < 1e-6f) Triangle(b, p00, p01, p10);
                else Quad(b, p00, p01, p11, p10);
            }
        }
    }

    private static Vector3 Around(Vector2 profile, float angle) => new(MathF.Cos(angle) * profile.X, profile.Y, MathF.Sin(angle) * profile.X);

    private static void Triangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        if (Vector3.Dot(MeshBuilder.FaceNormal(p0, p1, p2), (p0 + p1 + p2) / 3f) < 0f) (p1, p2) = (p2, p1);
        b.AddTriangle(p0, p1, p2, Color.White);
    }

    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        // Swapping the second and fourth corners reverses the winding but keeps the corners in
        // order round the edge.
        if (Vector3.Dot(MeshBuilder.FaceNormal(p0, p1, p2), (p0 + p1 + p2 + p3) / 4f) < 0f) (p1, p3) = (p3, p1);
        b.AddQuad(p0, p1, p2, p3, Color.White);
    }

    private static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
