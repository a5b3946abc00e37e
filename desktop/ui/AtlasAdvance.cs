using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>Glyph advances of the font atlas at one text size.</summary>
internal readonly struct AtlasAdvance(FontAtlas font, float scale) : IGlyphAdvance
{
    public float Advance(int codepoint) => font.Advance(font.GlyphIndex(codepoint)) * scale;
}
