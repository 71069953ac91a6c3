/*
 * Checks how TextLayout breaks text into lines and places them in a rectangle. The Monospace font
 * makes every character as wide as the text is high, so expected widths can be counted by hand:
 * seven characters at size 10 take 70. Layout leaves its result in Codepoints and Lines, where a
 * line is a start and a count into the code points, and Texts turns these back into strings.
 */
using Tovrel.Engine;

namespace Tovrel.Desktop.Tests;

public sealed class TextLayoutTests
{
    private readonly TextLayout layout = new();

    /// <summary>
    /// "one two" takes exactly 70, so a width of 70 keeps it together and 69 breaks it. A width of
    /// 0 means no wrapping at all, and a line holds at least one character even when that is too
    /// wide, as with "x" in a width of 1.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0f, new[] { "one two three" })]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 70f, new[] { "one two", "three" })]
    [InlineData("one two three", 69f, new[] { "one", "two", "three" })]
    [InlineData("one   two", 40f, new[] { "one", "two" })]
    [InlineData("unbreakable", 40f, new[] { "unbr", "eaka", "ble" })]
    [InlineData("a\nb\n\nc", 0f, new[] { "a", "b", "", "c" })]
    [InlineData("ends\n", 0f, new[] { "ends", "" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("x", 1f, new[] { "x" })]
    public void Lines_break_at_spaces_inside_words_only_when_needed_and_at_newlines(string text, float width, string[] expected)
    {
        layout.Layout(text, new Monospace(), 10f, new Rect(0, 0, width, 100), TextAlignment.UpperLeft);
        Assert.Equal(expected, Texts());
    }

    [Fact]
    public void Spaces_at_the_end_of_a_line_take_no_room()
    {
        // Counted with its three spaces the line would be 50 wide. Aligned right in a rectangle of
        // no width, the 20 that remain start at 0 - 20.
        layout.Layout("ab   \ncd", new Monospace(), 10f, new Rect(0, 0, 0, 0), TextAlignment.UpperRight);
        Assert.Equal(20f, layout.Lines[0].Width);
        Assert.Equal(-20f, layout.Lines[0].X);
    }

    [Fact]
    public void Spacing_between_characters_counts_toward_the_width()
    {
        layout.Layout("abcd", new Monospace(spacing: 2f), 10f, new Rect(0, 0, 45, 100), TextAlignment.UpperLeft);
        // Spacing goes only between characters: three take 3 * 10 + 2 * 2 = 34, while four would
        // take 46 and miss the width of 45 by one.
        Assert.Equal(["abc", "d"], Texts());
        Assert.Equal(34f, layout.Lines[0].Width);
    }

    /// <summary>
    /// The first line leaves 10 of the 70 free, so centring shifts it by 5 and aligning right by
    /// 10. Both lines together leave 60 of the 100 free, which moves the top from 20 to 50 or 80.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 10f, 20f)]
    [InlineData(TextAlignment.UpperCenter, 15f, 20f)]
    [InlineData(TextAlignment.UpperRight, 20f, 20f)]
    [InlineData(TextAlignment.MiddleLeft, 10f, 50f)]
    [InlineData(TextAlignment.MiddleCenter, 15f, 50f)]
    [InlineData(TextAlignment.MiddleRight, 20f, 50f)]
    [InlineData(TextAlignment.LowerLeft, 10f, 80f)]
    [InlineData(TextAlignment.LowerCenter, 15f, 80f)]
    [InlineData(TextAlignment.LowerRight, 20f, 80f)]
    public void Two_lines_sit_in_the_rectangle_by_the_alignment(TextAlignment alignment, float firstX, float top)
    {
        // A 70 x 100 rectangle at (10, 20); lines of 60 and 20 pixels, 20 high each.
        layout.Layout("abc d", new Monospace(), 20f, new Rect(10, 20, 70, 100), alignment);
        Assert.Equal(["abc", "d"], Texts());
        Assert.Equal(firstX, layout.Lines[0].X, 3);
        Assert.Equal(top, layout.Lines[0].Y, 3);
        Assert.Equal(top + 20f, layout.Lines[1].Y, 3);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_one_code_point()
    {
        // In a C# string this character is two chars, a surrogate pair. Measured by char, the line
        // would come out 40 wide instead of 30.
        layout.Layout("a\U0001F681b", new Monospace(), 10f, new Rect(0, 0, 0, 0), TextAlignment.UpperLeft);
        Assert.Equal([(int)'a', 0x1F681, 'b'], layout.Codepoints.ToArray());
        Assert.Equal(30f, layout.Lines[0].Width);
    }

    [Fact]
    public void A_longer_text_after_a_shorter_one_is_laid_out_whole()
    {
        layout.Layout("ab", new Monospace(), 10f, new Rect(0, 0, 0, 0), TextAlignment.UpperLeft);
        // Long enough to outgrow whatever room the two-character text left in the reused layout.
        var text = new string('x', 1000);
        layout.Layout(text, new Monospace(), 10f, new Rect(0, 0, 0, 0), TextAlignment.UpperLeft);
        Assert.Equal([text], Texts());
    }

    private string[] Texts()
    {
        // Spaces dropped at a break and newlines lie outside every line's range, so they do not
        // show up in the strings. ConvertFromUtf32 also restores characters that need two chars.
        var codepoints = layout.Codepoints.ToArray();
        return layout.Lines.Select(l => string.Concat(codepoints.Skip(l.Start).Take(l.Count).Select(char.ConvertFromUtf32))).ToArray();
    }

    /// <summary>Every character as wide as the text is high, as in a monospaced face.</summary>
    private sealed class Monospace(float spacing = 0f) : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => size;

        /// <summary>
        /// The same number of pixels at every text size, unlike Advance, which grows with it.
        /// </summary>
        public float Spacing(float size) => spacing;
    }
}
