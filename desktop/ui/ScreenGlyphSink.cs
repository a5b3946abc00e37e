/*
 * Draws each placed glyph as one quad cut from the atlas texture, taking layout-unit positions
 * from TextLayout.Place and using the letterbox's offset and scale to reach window pixels.
 */
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Draws glyphs from the font atlas onto the window; layout units are canvas pixels.</summary>
internal readonly unsafe struct ScreenGlyphSink : IGlyphSink
{
    private readonly Font _font;
    private readonly Letterbox _area;
    private readonly Color _color;

    public ScreenGlyphSink(Font font, Letterbox area, Color color)
    {
        _font = font;
        _area = area;
        _color = color;
    }

    public void Glyph(int glyphIndex, float x, float y, float scale)
    {
        var glyph = _font.Glyphs[glyphIndex];
        var rec = _font.Recs[glyphIndex];
        float pad = _font.GlyphPadding;
        var s = _area.Scale;
        // Both rectangles grow by the padding, so the glyph's filtered edge isn't cut off. With a
        // padding of 4, a glyph 20 wide is read 28 wide.
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(
            _area.X + (x + (glyph.OffsetX - pad) * scale) * s,
            _area.Y + (y + (glyph.OffsetY - pad) * scale) * s,
            (rec.Width + 2 * pad) * scale * s,
            (rec.Height + 2 * pad) * scale * s);
        Raylib.DrawTexturePro(_font.Texture, src, dst, System.Numerics.Vector2.Zero, 0, _color);
    }
}
