/*
 * Turns text into line ranges, widths and glyph positions, in layout units and with the atlas's
 * own advances. Break fills a list the caller owns and Place walks it, so both need the same text
 * and size. Characters the atlas has not baked yet are measured and drawn as its fallback glyph,
 * so FontAtlas.Require and EnsureLoaded come first.
 */
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>Screen text laid out with the font atlas: breaking goes through <see cref="LineBreaker"/>.</summary>
internal static class TextLayout
{
    public static void Break(FontAtlas font, ReadOnlySpan<char> text, float size, float maxWidth, bool wrap, List<TextLine> lines) =>
        LineBreaker.Break(text, maxWidth, wrap, lines, new AtlasAdvance(font, font.ScaleFor(size)));

    /// <summary>Width of a run of text at a size, in layout units.</summary>
    public static float Measure(FontAtlas font, ReadOnlySpan<char> text, float size)
    {
        var scale = font.ScaleFor(size);
        var width = 0f;
        for (var i = 0; i < text.Length;)
        {
            // Control characters take no width here and none in Place, so a measured caret
            // position agrees with the drawn text.
            if (char.IsControl(text[i]))
            {
                i++;
                continue;
            }
            var cp = FontAtlas.CodepointAt(text, i, out var units);
            width += font.Advance(font.GlyphIndex(cp)) * scale;
            i += units;
        }
        return width;
    }

    /// <summary>Sends every glyph of the laid-out lines to the sink, aligned in the box.</summary>
    public static void Place<TSink>(FontAtlas font, ReadOnlySpan<char> text, List<TextLine> lines, RectF box, float size,
        float lineSpacing, TextAlign align, float offsetX, float offsetY, ref TSink sink)
        where TSink : struct, IGlyphSink
    {
        var scale = font.ScaleFor(size);
        var y = LineBreaker.BlockTop(box, lines.Count, size, lineSpacing, align) + offsetY;
        foreach (var line in lines)
        {
            var x = LineBreaker.LineLeft(box, line.Width, align) + offsetX;
            for (var i = line.Start; i < line.End;)
            {
                if (char.IsControl(text[i]))
                {
                    i++;
                    continue;
                }
                var cp = FontAtlas.CodepointAt(text, i, out var units);
                var glyph = font.GlyphIndex(cp);
                // A space sends no glyph but still moves x on by its advance.
                if (cp != ' ')
                {
                    sink.Glyph(glyph, x, y, scale);
                }
                x += font.Advance(glyph) * scale;
                i += units;
            }
            // At size 20 and spacing 1.2, the next line starts 24 units lower.
            y += size * lineSpacing;
        }
    }
}
