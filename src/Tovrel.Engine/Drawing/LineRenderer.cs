using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Draws a ribbon through points in world space, its width going from <see cref="StartWidth"/> to <see cref="EndWidth"/>,
/// turned to face the camera.</summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] points = new Vector3[2];
    private int count;

    /// <summary>The number of points; growing keeps the existing ones and adds points at the origin.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"{this} cannot have {value} points");
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            if (value > count) Array.Clear(points, count, value - count);
            count = value;
        }
    }

    /// <summary>The points, in world space.</summary>
    public ReadOnlySpan<Vector3> Positions => points.AsSpan(0, count);

    /// <summary>The width at the first point (1 by default).</summary>
    public float StartWidth { get; set; } = 1f;

    /// <summary>The width at the last point (1 by default).</summary>
    public float EndWidth { get; set; } = 1f;

    /// <summary>The line's colour, tinting its material's (white by default).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The material; the line is drawn unlit in its colour (and glows with its emission).</summary>
    public Material? Material { get; set; }

    /// <summary>Sets point <paramref name="index"/>.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        points[index] = position;
    }

    /// <summary>Point <paramref name="index"/>.</summary>
    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return points[index];
    }

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"{this} has {count} points, not a point {index}");
    }
}
