/*
 * Turns each line's points into a ribbon of triangles queued in rlgl's batch. The outer Draw
 * changes the culling state once around all the lines. The inner one places a left and a right
 * edge point at each position and joins them to the previous pair, carried over with its colour.
 */
using System.Numerics;
using Raylib_cs;
using Tovrel.Engine;
using Color = Tovrel.Engine.Color;

namespace Tovrel.Desktop;

/// <summary>Draws line renderers as flat ribbons turned toward the eye, unlit in their colour, fogged like the scene.</summary>
/// <remarks>Drawn inside the mirrored pass, in game coordinates, with culling off: a ribbon has no back.</remarks>
internal static class LinePainter
{
    public static void Draw(IReadOnlyList<LineRenderer> lines, in RaylibView view, in DepthFog fog, Color fogColor)
    {
        if (lines.Count == 0) return;
        // Queued vertices are drawn under the state at flush time, so earlier ones go out before
        // culling changes, and the ribbons before it returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < lines.Count; i++) Draw(lines[i], view, fog, fogColor);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Draw(LineRenderer line, in RaylibView view, in DepthFog fog, Color fogColor)
    {
        var points = line.Positions;
        var material = line.Material;
        var baseColor = line.Color * (material?.Color ?? Color.White);
        var glow = material?.Emission ?? Color.Black;
        var color = new Color(baseColor.R + glow.R, baseColor.G + glow.G, baseColor.B + glow.B, baseColor.A);
        Vector3 lastLeft = default, lastRight = default;
        Raylib_cs.Color lastColor = default;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var tangent = i == 0 ? points[1] - points[0]
                : i == points.Length - 1 ? points[i] - points[i - 1]
                : points[i + 1] - points[i - 1];
            // Square to both the line and the sight line, so the ribbon's width faces the eye. A
            // line pointing at the eye gives nearly zero, which can't be normalized, hence the
            // fallback.
            var side = Vector3.Cross(tangent, view.Eye - p);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : view.Right;
            float t = points.Length == 1 ? 0f : (float)i / (points.Length - 1);
            // Width follows the point's index, not the length covered: from 2 to 4 over five
            // points, the third has t = 0.5 and half width 1.5.
            float halfWidth = 0.5f * (line.StartWidth + (line.EndWidth - line.StartWidth) * t);
            var left = p - side * halfWidth;
            var right = p + side * halfWidth;
            // Keeping the line's own alpha lets fog change its colour but not its opacity.
            var c = Color.Lerp(color, fogColor with { A = color.A }, fog.Amount(p)).ToRaylib();
            if (i > 0)
            {
                Vertex(lastLeft, lastColor);
                Vertex(lastRight, lastColor);
                Vertex(right, c);
                Vertex(lastLeft, lastColor);
                Vertex(right, c);
                Vertex(left, c);
            }
            lastLeft = left;
            lastRight = right;
            lastColor = c;
        }
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
