using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>Line breaking and placement shared by UI text, input fields and picture text.</summary>
/// <remarks>
/// Lines break at "\n", and when wrapping, at spaces between words or at any character of a CJK
/// script (Japanese has no spaces). Closing punctuation such as "。" or "」" never starts a line: it
/// hangs past the edge instead. A word longer than the line breaks where it must.
/// </remarks>
internal static class TextLayout
{
    private const string NoLineStart = "、。，．,.!?！？：；:;)）」』】〕〉》]｝}・ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…";

    public static void Break(FontAtlas font, ReadOnlySpan<char> text, float size, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        var scale = font.ScaleFor(size);
        var lineStart = 0;
        var width = 0f;
        var breakEnd = -1;      // where the line would end at the last break opportunity
        var breakNext = -1;     // where the next line would start there
        var widthAtEnd = 0f;
        var widthAtNext = 0f;
        var previousWide = false;
        for (var i = 0; i < text.Length;)
        {
            var c = text[i];
            if (c == '\n')
            {
                EndLineBefore(i++);
                continue;
            }
            if (char.IsControl(c))
            {
                i++;
                continue;
            }
            var cp = FontAtlas.CodepointAt(text, i, out var units);
            var advance = font.Advance(font.GlyphIndex(cp)) * scale;
            var wide = IsWide(cp);
            var mayStart = cp > 0xFFFF || NoLineStart.IndexOf((char)cp) < 0;
            if (i > lineStart && mayStart && (wide || previousWide) && c != ' ')
            {
                breakEnd = i;
                breakNext = i;
                widthAtEnd = width;
                widthAtNext = width;
            }
            if (wrap && i > lineStart && width + advance > maxWidth && mayStart)
            {
                if (c == ' ')
                {
                    // The space that overflows is swallowed by the break.
                    EndLineBefore(i++);
                    continue;
                }
                if (breakEnd > lineStart)
                {
                    lines.Add(new TextLine(lineStart, breakEnd, widthAtEnd));
                    lineStart = breakNext;
                    width -= widthAtNext;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i, width));
                    lineStart = i;
                    width = 0;
                }
                breakEnd = -1;
            }
            if (c == ' ')
            {
                breakEnd = i;
                breakNext = i + 1;
                widthAtEnd = width;
                widthAtNext = width + advance;
            }
            width += advance;
            previousWide = wide;
            i += units;
        }
        lines.Add(new TextLine(lineStart, text.Length, width));

        // Ends the line at a character that is dropped, a line feed or a space; the next line starts after it.
        void EndLineBefore(int end)
        {
            lines.Add(new TextLine(lineStart, end, width));
            lineStart = end + 1;
            width = 0;
            breakEnd = -1;
            previousWide = false;
        }
    }

    /// <summary>Width of a run of text at a size, in layout units.</summary>
    public static float Measure(FontAtlas font, ReadOnlySpan<char> text, float size)
    {
        var scale = font.ScaleFor(size);
        var width = 0f;
        for (var i = 0; i < text.Length;)
        {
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

    /// <summary>Top of the first line for a vertical alignment.</summary>
    public static float BlockTop(RectF box, int lineCount, float size, float lineSpacing, TextAlign align)
    {
        var height = (lineCount - 1) * size * lineSpacing + size;
        return align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => box.Y,
            TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => box.Y + (box.H - height) / 2,
            _ => box.Bottom - height,
        };
    }

    /// <summary>Left edge of a line for a horizontal alignment.</summary>
    public static float LineLeft(RectF box, float lineWidth, TextAlign align) => align switch
    {
        TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => box.X,
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => box.X + (box.W - lineWidth) / 2,
        _ => box.Right - lineWidth,
    };

    /// <summary>Sends every glyph of the laid-out lines to the sink, aligned in the box.</summary>
    public static void Place<TSink>(FontAtlas font, ReadOnlySpan<char> text, List<TextLine> lines, RectF box, float size,
        float lineSpacing, TextAlign align, float offsetX, float offsetY, ref TSink sink)
        where TSink : struct, IGlyphSink
    {
        var scale = font.ScaleFor(size);
        var y = BlockTop(box, lines.Count, size, lineSpacing, align) + offsetY;
        foreach (var line in lines)
        {
            var x = LineLeft(box, line.Width, align) + offsetX;
            for (var i = line.Start; i < line.End;)
            {
                if (char.IsControl(text[i]))
                {
                    i++;
                    continue;
                }
                var cp = FontAtlas.CodepointAt(text, i, out var units);
                var glyph = font.GlyphIndex(cp);
                if (cp != ' ')
                {
                    sink.Glyph(glyph, x, y, scale);
                }
                x += font.Advance(glyph) * scale;
                i += units;
            }
            y += size * lineSpacing;
        }
    }

    private static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x11FF
            or >= 0x2E80 and <= 0xA4CF
            or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6
            or >= 0x20000;
}
