using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Triangles to draw: positions, one normal per vertex, an optional colour per vertex, and 16-bit indices.</summary>
/// <remarks>
/// A mesh never changes once built, so the renderer uploads it once, by <see cref="Id"/>, and shares it between every renderer
/// and thread. Front faces wind clockwise seen from outside, as usual in this left-handed world. The primitives are built once,
/// flat-shaded (each face has its own normal: the low-poly look), and fit the unit cube about the origin unless noted.
/// </remarks>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh can hold: its indices are 16-bit.</summary>
    public const int MaxVertices = 65_535;

    private static int lastId;
    private static readonly Lazy<Mesh> BoxMesh = new(() => Primitives.Box());
    private static readonly Lazy<Mesh> SphereMesh = new(() => Primitives.Sphere());
    private static readonly Lazy<Mesh> CylinderMesh = new(() => Primitives.Cylinder());
    private static readonly Lazy<Mesh> ConeMesh = new(() => Primitives.Cone());
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => Primitives.Capsule());
    private static readonly Lazy<Mesh> PlaneMesh = new(() => Primitives.Plane());

    private readonly Vector3[] vertices;
    private readonly Vector3[] normals;
    private readonly Color[] colors;
    private readonly ushort[] indices;

    /// <summary>Builds a mesh from its arrays (which it keeps: do not change them afterwards); <paramref name="colors"/> may be null for white.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[]? colors, ushort[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (vertices.Length > MaxVertices) throw new ArgumentException($"Mesh \"{name}\" has {vertices.Length} vertices; a mesh holds at most {MaxVertices}", nameof(vertices));
        if (normals.Length != vertices.Length) throw new ArgumentException($"Mesh \"{name}\" has {normals.Length} normals for {vertices.Length} vertices", nameof(normals));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException($"Mesh \"{name}\" has {colors.Length} colours for {vertices.Length} vertices", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh \"{name}\" has {indices.Length} indices, not a whole number of triangles", nameof(indices));
        foreach (var i in indices)
            if (i >= vertices.Length) throw new ArgumentException($"Mesh \"{name}\" indexes vertex {i} of {vertices.Length}", nameof(indices));
        Name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.colors = colors ?? [];
        this.indices = indices;
        Id = Interlocked.Increment(ref lastId);
        Bounds = BoundsOf(vertices);
    }

    /// <summary>A cube of side 1.</summary>
    public static Mesh Box => BoxMesh.Value;

    /// <summary>A sphere of diameter 1 (12 segments, 6 rings).</summary>
    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>An upright cylinder of diameter 1 and height 1 (12 sides).</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>An upright cone of base diameter 1 at y = -0.5 and its tip at y = 0.5 (12 sides).</summary>
    public static Mesh Cone => ConeMesh.Value;

    /// <summary>An upright capsule of diameter 1 and height 2, like the capsule collider's default (12 segments).</summary>
    public static Mesh Capsule => CapsuleMesh.Value;

    /// <summary>A square of side 1 in the xz plane, facing up.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>A number no other mesh in this process has: what the renderer keeps its uploaded copy under.</summary>
    public int Id { get; }

    /// <summary>The vertex positions.</summary>
    public ReadOnlySpan<Vector3> Vertices => vertices;

    /// <summary>The unit normal of each vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>The colour of each vertex, or empty for white.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Three indices per triangle.</summary>
    public ReadOnlySpan<ushort> Indices => indices;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => indices.Length / 3;

    /// <summary>The box round every vertex.</summary>
    public Bounds Bounds { get; }

    /// <inheritdoc />
    public override string ToString() => $"{Name} (mesh {Id}, {vertices.Length} vertices)";

    private static Bounds BoundsOf(Vector3[] points)
    {
        if (points.Length == 0) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }
}
