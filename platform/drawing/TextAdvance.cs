using SkiaSharp;

namespace NightGym.Platform;

/// <summary>Glyph advances of the picture font at one size, for line breaking.</summary>
internal readonly struct TextAdvance(SKFont font) : IGlyphAdvance
{
    public float Advance(int codepoint) => font.MeasureText(char.ConvertFromUtf32(codepoint));
}
