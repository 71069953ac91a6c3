using Tovrel.Engine;

namespace Tovrel.Game.Tests;

/// <summary>Sections written as short tokens, for tables: "A*" an infinite constant section of block A, "A3" a constant
/// section of three rows, "ABC/2" a sequence of A, B, C with two rows per template, "AB?4" a random section of four rows.</summary>
/// <remarks>Blocks are named by their letter, so a row's blocks tell which template made them.</remarks>
public static class SectionTokens
{
    public static void AddAll(SceneObject level, string tokens)
    {
        int i = 0;
        foreach (var token in tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Add(level, $"Section{i++}", token);
    }

    public static LevelSection Add(SceneObject parent, string name, string token)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<SectionStarts>();
        int slash = token.IndexOf('/'), random = token.IndexOf('?');
        if (slash > 0)
        {
            var s = o.AddComponent<SectionSequence>();
            s.blockSequence = Blocks(token[..slash]);
            s.rowsPerBlock = int.Parse(token[(slash + 1)..]);
            return s;
        }
        if (random > 0)
        {
            var r = o.AddComponent<RandomSection>();
            r.blocks = Blocks(token[..random]);
            r.length = int.Parse(token[(random + 1)..]);
            return r;
        }
        var c = o.AddComponent<ConstantSection>();
        c.block = Fixtures.Block(token[..1], 0f);
        if (token[1..] == "*") c.isInfinite = true;
        else c.length = int.Parse(token[1..]);
        return c;
    }

    private static Template[] Blocks(string letters) => [.. letters.Select(l => Fixtures.Block(l.ToString(), 0f))];
}
