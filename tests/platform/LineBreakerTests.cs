/*
 * Checks where text is broken into lines, with a glyph width of one so that the limits can be
 * counted by hand. For example, "ジムです。" has five characters and stays whole at width 4 because its
 * full stop may hang, while "ジムでした。" has six and must break.
 */
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public class LineBreakerTests
{
    /// <summary>Every character one unit wide, so widths count characters.</summary>
    private readonly struct OneEach : IGlyphAdvance
    {
        public float Advance(int codepoint) => 1;
    }

    [Theory]
    [InlineData("夜のジムから脱出", 4, true, "夜のジム|から脱出")]
    [InlineData("ジムです。", 4, true, "ジムです。")] // the full stop hangs rather than start a line
    [InlineData("ジムでした。", 4, true, "ジムでし|た。")]
    [InlineData("open the door", 8, true, "open the|door")]
    [InlineData("abcdefghij", 4, true, "abcd|efgh|ij")]
    [InlineData("上\n下", 10, true, "上|下")]
    [InlineData("夜のジムから脱出", 4, false, "夜のジムから脱出")]
    public void BreaksWhereTheLanguageAllows(string text, float width, bool wrap, string expected)
    {
        var lines = new List<TextLine>();
        LineBreaker.Break(text, width, wrap, lines, new OneEach());
        // Lines come back as ranges into the text. Trimming drops the space or newline at a break,
        // so the expected strings need not say which line holds it.
        Assert.Equal(expected, string.Join("|", lines.Select(l => text[l.Start..l.End].Trim())));
    }
}
