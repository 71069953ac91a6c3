/*
 * Gathers what is drawn under a root, measures it in the viewer's axes and draws it without
 * perspective onto a canvas larger than the picture, which is then outlined and averaged down to
 * RGBA bytes. Opaque materials go first and fill the canvas's depth; transparent ones follow,
 * testing that depth without writing it. Lighting is worked out in world space and placement in
 * view space, so both transforms are carried to each triangle. The canvas must be reduced last,
 * since the outline is drawn round the finished shape.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Paints a built model into a picture on the processor: its triangles flat-shaded under the game's sun, seen from the
/// front left and a little above, fitted to the picture, on a clear background with a dark outline so that it reads on any panel.</summary>
/// <remarks>Painted at twice the size and averaged down, so edges are smooth. Transparent materials are blended over what stands
/// behind them; emission glows as in the game.</remarks>
public static class PortraitPainter
{
    private const int Supersample = 2;
    /// <summary>
    /// Fill is the share of the picture the model's longer side takes. A face turned from the sun
    /// gets 0.5 of its colour and one facing it squarely 1.12, so shades are capped at 1.
    /// </summary>
    private const float Fill = 0.84f, Ambient = 0.5f, Diffuse = 0.62f;
    /// <summary>
    /// Points from the model toward the sun, so a positive dot product with a normal means a lit
    /// face.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.6f));
    private static readonly Color Outline = Color.FromHex("0B1016");

    /// <summary>Paints every mesh drawn under <paramref name="root"/> into a square picture of <paramref name="size"/> pixels,
    /// named <paramref name="name"/>, the model's nose toward the viewer's left.</summary>
    public static Texture Paint(string name, SceneObject root, int size)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        // Inactive renderers count too, because the store's portraits are built under an inactive
        // root.
        var parts = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Mesh is not null && r.Material is not null)
            .Select(r => (Mesh: r.Mesh!, Material: r.Material!, World: r.Transform.LocalToWorld)).ToList();
        // Without this the bounds below would keep their starting extremes and give a meaningless
        // scale and centre.
        if (parts.Count == 0) throw new ArgumentException($"{root.Name} draws nothing to paint", nameof(root));

        // Looking from in front, to the left and above, so the nose (toward +z) turns to the left of the picture.
        var forward = Vector3.Normalize(new Vector3(0.62f, -0.36f, -0.7f));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // Vectors are rows here, so the columns hold right, up and forward: x runs right in the
        // picture, y up, and a smaller z is nearer the viewer.
        var view = new Matrix4x4(right.X, up.X, forward.X, 0f, right.Y, up.Y, forward.Y, 0f, right.Z, up.Z, forward.Z, 0f, 0f, 0f, 0f, 1f);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (mesh, _, world) in parts)
            foreach (var v in mesh.Vertices)
            {
                var p = Vector3.Transform(Vector3.Transform(v, world), view);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        int big = size * Supersample;
        // The longer side decides, so proportions are kept: at size 160 the canvas is 320 wide and
        // the model spans 268.8 of it. The floor of 1e-3 prevents a division by zero when the
        // model has no extent.
        float scale = Fill * big / MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 1e-3f);
        var centre = (min + max) / 2f;

        var canvas = new Canvas(big);
        // Opaque parts must all be down first, or glass drawn early would have nothing behind it
        // to blend with and would then be painted over.
        foreach (bool transparent in (ReadOnlySpan<bool>)[false, true])
            foreach (var (mesh, material, world) in parts)
            {
                if (material.IsTransparent != transparent) continue;
                var place = world * view;
                var toScreen = (Vector3 v) =>
                {
                    var p = Vector3.Transform(v, place);
                    // Y is turned over because the canvas's rows run downward. Z is left unscaled,
                    // as it only serves for comparing depths.
                    return new Vector3(big / 2f + (p.X - centre.X) * scale, big / 2f - (p.Y - centre.Y) * scale, p.Z);
                };
                Paint(canvas, mesh, world, material, toScreen);
            }
        return new Texture(name, size, size, canvas.Reduce(Supersample, Outline));
    }

    private static void Paint(Canvas canvas, Mesh mesh, Matrix4x4 world, Material material, Func<Vector3, Vector3> toScreen)
    {
        var vertices = mesh.Vertices;
        var colours = mesh.Colors;
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            var wa = Vector3.Transform(vertices[indices[t]], world);
            var wb = Vector3.Transform(vertices[indices[t + 1]], world);
            var wc = Vector3.Transform(vertices[indices[t + 2]], world);
            var normal = Vector3.Cross(wb - wa, wc - wa);
            // A triangle with almost no area has no usable normal; normalizing a zero vector would
            // give NaN colours.
            if (normal.LengthSquared() < 1e-12f) continue;
            float light = Ambient + Diffuse * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), Sun));
            // The first corner's colour stands for the whole triangle, which keeps the shading
            // flat; a mesh without colours counts as white.
            var baseColour = (colours.IsEmpty ? Color.White : colours[indices[t]]) * material.Color;
            var e = material.Emission;
            var shade = new Color(
                MathF.Min(1f, baseColour.R * light + e.R), MathF.Min(1f, baseColour.G * light + e.G), MathF.Min(1f, baseColour.B * light + e.B), baseColour.A);
            canvas.Triangle(toScreen(vertices[indices[t]]), toScreen(vertices[indices[t + 1]]), toScreen(vertices[indices[t + 2]]), shade);
        }
    }

    /// <summary>The large picture being painted: colour and depth per pixel.</summary>
    private sealed class Canvas(int size)
    {
        private readonly Color[] colour = new Color[size * size];
        /// <summary>
        /// Starts at the farthest value, so the first surface over a pixel passes the depth test.
        /// </summary>
        private readonly float[] depth = Enumerable.Repeat(float.MaxValue, size * size).ToArray();

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color shade)
        {
            // Twice the signed area. Its sign depends on the winding, and dividing by it below
            // cancels that sign, so triangles are painted from either side.
            float area = Edge(a, b, c);
            if (MathF.Abs(area) < 1e-6f) return;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            bool opaque = shade.A >= 1f;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                    // Each corner's weight at the pixel's centre; together they make 1. For
                    // corners (0,0), (4,0), (0,4) and pixel (1,1) the area term is 16 and the
                    // weights are 4/16, 6/16 and 6/16.
                    float wa = Edge(b, c, p) / area, wb = Edge(c, a, p) / area, wc = Edge(a, b, p) / area;
                    if (wa < 0f || wb < 0f || wc < 0f) continue;
                    float z = wa * a.Z + wb * b.Z + wc * c.Z;
                    int i = y * size + x;
                    // On equal depth the surface painted earlier stays.
                    if (z >= depth[i]) continue;
                    if (opaque)
                    {
                        depth[i] = z;
                        colour[i] = shade;
                    }
                    else
                    {
                        // Blended over what is behind, without hiding what is drawn behind later.
                        var under = colour[i];
                        // Colours are stored unweighted by alpha, hence the division by the
                        // combined alpha. Half-transparent paint over an empty pixel keeps its own
                        // colour at alpha 0.5; over an opaque one it mixes evenly and alpha stays
                        // 1.
                        float alpha = shade.A + under.A * (1f - shade.A);
                        colour[i] = alpha <= 0f ? shade : new Color(
                            (shade.R * shade.A + under.R * under.A * (1f - shade.A)) / alpha,
                            (shade.G * shade.A + under.G * under.A * (1f - shade.A)) / alpha,
                            (shade.B * shade.A + under.B * under.A * (1f - shade.A)) / alpha, alpha);
                    }
                }
        }

        /// <summary>Averages blocks of <paramref name="factor"/> pixels into RGBA bytes, after ringing the painted shape with
        /// <paramref name="outline"/>.</summary>
        public byte[] Reduce(int factor, Color outline)
        {
            // The ring goes into a copy while the search reads the untouched colours, otherwise
            // the outline would grow from itself.
            var ringed = (Color[])colour.Clone();
            // Two pixels of the finished picture, measured on the canvas.
            int reach = factor * 2;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    if (colour[y * size + x].A > 0f) continue;
                    float near = 0f;
                    for (int dy = -reach; dy <= reach && near < 1f; dy++)
                        for (int dx = -reach; dx <= reach; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= size || ny >= size || dx * dx + dy * dy > reach * reach) continue;
                            near = MathF.Max(near, colour[ny * size + nx].A);
                        }
                    // The strongest alpha within reach sets the ring's strength: 0.75 beside
                    // opaque paint, 0.375 beside half-transparent paint.
                    if (near > 0f) ringed[y * size + x] = outline.WithAlpha(0.75f * near);
                }
            int small = size / factor;
            var bytes = new byte[small * small * 4];
            for (int y = 0; y < small; y++)
                for (int x = 0; x < small; x++)
                {
                    float r = 0f, g = 0f, b = 0f, a = 0f;
                    for (int dy = 0; dy < factor; dy++)
                        for (int dx = 0; dx < factor; dx++)
                        {
                            var c = ringed[(y * factor + dy) * size + x * factor + dx];
                            // Weighting by alpha keeps empty pixels from darkening the edges. One
                            // opaque red pixel among three empty ones gives pure red with an alpha
                            // byte of 64.
                            r += c.R * c.A;
                            g += c.G * c.A;
                            b += c.B * c.A;
                            a += c.A;
                        }
                    int o = (y * small + x) * 4;
                    if (a > 0f)
                    {
                        bytes[o] = Byte(r / a);
                        bytes[o + 1] = Byte(g / a);
                        bytes[o + 2] = Byte(b / a);
                    }
                    bytes[o + 3] = Byte(a / (factor * factor));
                }
            return bytes;
        }

        private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

        private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
    }
}
