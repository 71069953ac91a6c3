using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>The part of a rectangle that a radial fill shows: a sweep about its centre, clockwise on screen from the top.</summary>
internal static class RadialFill
{
    /// <summary>The most points <see cref="Outline"/> writes.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the swept part's outline into <paramref name="points"/> as a fan: the centre, then the edge points in the
    /// order of the sweep (top middle, the corners passed, where the sweep ends). Returns the number of points; 0 for no fill.</summary>
    public static int Outline(Rect rect, float amount, Span<Vector2> points)
    {
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return 0;
        amount = MathF.Min(amount, 1f);
        var centre = rect.Center;
        int n = 0;
        points[n++] = centre;
        points[n++] = new Vector2(centre.X, rect.Y);
        // The corners in sweep order, each with the fraction of the sweep at which it is passed.
        Span<Vector2> corners = [new(rect.XMax, rect.Y), new(rect.XMax, rect.YMax), new(rect.X, rect.YMax), new(rect.X, rect.Y)];
        float angle = amount * MathF.Tau;
        foreach (var corner in corners)
        {
            if (SweepOf(corner - centre) >= angle) break;
            points[n++] = corner;
        }
        points[n++] = EdgePoint(rect, angle);
        return n;
    }

    /// <summary>The sweep angle of a direction on screen (y down): 0 straight up, growing clockwise to 2 pi.</summary>
    private static float SweepOf(Vector2 d)
    {
        float a = MathF.Atan2(d.X, -d.Y);
        return a < 0f ? a + MathF.Tau : a;
    }

    /// <summary>Where the ray from the centre at sweep angle <paramref name="angle"/> leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect rect, float angle)
    {
        var centre = rect.Center;
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float halfW = rect.Width * 0.5f, halfH = rect.Height * 0.5f;
        float tx = MathF.Abs(d.X) > 1e-6f ? halfW / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? halfH / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }
}
