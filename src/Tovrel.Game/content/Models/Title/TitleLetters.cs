using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Block capitals from bars on a 4 x 6 grid, for the title: each letter a few strokes, each stroke a box, so a word is one
/// low-poly mesh with a light face and a darker depth.</summary>
public static class TitleLetters
{
    /// <summary>The width of a letter cell and the gap after it, in grid units.</summary>
    public const float Advance = 6f;

    private const float Stroke = 1.1f, Depth = 1.2f;

    // Each stroke runs from one grid point to another; (0, 0) is a letter's bottom left, (4, 6) its top right.
    private static readonly Dictionary<char, (Vector2 A, Vector2 B)[]> Strokes = new()
    {
        ['T'] = [(new(0, 6), new(4, 6)), (new(2, 6), new(2, 0))],
        ['O'] = [(new(0, 6), new(4, 6)), (new(4, 6), new(4, 0)), (new(4, 0), new(0, 0)), (new(0, 0), new(0, 6))],
        ['V'] = [(new(0, 6), new(2, 0)), (new(2, 0), new(4, 6))],
        ['R'] = [(new(0, 0), new(0, 6)), (new(0, 6), new(4, 6)), (new(4, 6), new(4, 3)), (new(4, 3), new(0, 3)), (new(1.5f, 3), new(4, 0))],
        ['E'] = [(new(0, 0), new(0, 6)), (new(0, 6), new(4, 6)), (new(0, 3), new(3, 3)), (new(0, 0), new(4, 0))],
        ['L'] = [(new(0, 6), new(0, 0)), (new(0, 0), new(4, 0))],
        ['P'] = [(new(0, 0), new(0, 6)), (new(0, 6), new(4, 6)), (new(4, 6), new(4, 3)), (new(4, 3), new(0, 3))],
        ['S'] = [(new(4, 6), new(0, 6)), (new(0, 6), new(0, 3)), (new(0, 3), new(4, 3)), (new(4, 3), new(4, 0)), (new(4, 0), new(0, 0))],
        ['N'] = [(new(0, 0), new(0, 6)), (new(0, 6), new(4, 0)), (new(4, 0), new(4, 6))],
    };

    /// <summary>The letters this font can draw.</summary>
    public static IEnumerable<char> Letters => Strokes.Keys;

    /// <summary>A mesh of <paramref name="word"/>, centred on the origin in x and y, <paramref name="unit"/> metres per grid unit,
    /// facing -z (toward a camera that looks along +z).</summary>
    public static Mesh Word(string word, float unit, Color face, Color side)
    {
        ArgumentNullException.ThrowIfNull(word);
        var b = new MeshBuilder();
        float width = word.Length * Advance - (Advance - 4f);
        for (int i = 0; i < word.Length; i++)
        {
            if (!Strokes.TryGetValue(word[i], out var strokes)) throw new ArgumentException($"The title letters have no \"{word[i]}\"", nameof(word));
            var origin = new Vector2(i * Advance - width / 2f, -3f);
            foreach (var (a, c) in strokes) AddStroke(b, (origin + a) * unit, (origin + c) * unit, unit, face, side);
        }
        return b.Build("Title " + word);
    }

    private static void AddStroke(MeshBuilder b, Vector2 a, Vector2 c, float unit, Color face, Color side)
    {
        var along = c - a;
        float length = along.Length() + Stroke * unit;
        var middle = new Vector3((a + c) / 2f, 0f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        // The deep body in the side colour, and a thin lighter face just in front of it.
        b.AddBox(middle, new Vector3(length, Stroke * unit, Depth * unit), side, turn);
        b.AddBox(middle - new Vector3(0f, 0f, Depth * unit * 0.55f), new Vector3(length * 0.98f, Stroke * unit * 0.8f, 0.1f * unit), face, turn);
    }
}
