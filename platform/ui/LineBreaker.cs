namespace NightGym.Platform;

/// <summary>Line breaking and alignment shared by screen text and the text of pictures.</summary>
/// <remarks>
/// Lines break at "\n", and when wrapping, at spaces between words or at any character of a CJK
/// script (Japanese has no spaces). Closing punctuation such as "。" or "」" never starts a line: it
/// hangs past the edge instead. A word longer than the line breaks where it must.
/// </remarks>
public static class LineBreaker
{
    private const string NoLineStart = "、。，．,.!?！？：；:;)）」』】〕〉》]｝}・ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…";

    public static void Break<TAdvance>(ReadOnlySpan<char> text, float maxWidth, bool wrap, List<TextLine> lines, TAdvance advances)
        where TAdvance : IGlyphAdvance
    {
        lines.Clear();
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
            var cp = CodepointAt(text, i, out var units);
            var advance = advances.Advance(cp);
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

    /// <summary>The code point at a UTF-16 index and how many units it takes.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, int i, out int units)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, text[i + 1]);
        }
        units = 1;
        return c;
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
