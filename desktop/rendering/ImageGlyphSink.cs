/*
 * Draws each glyph from the font's CPU bitmaps into the image behind a pointer it never frees, so
 * that image must outlive the sink.
 */
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Stamps glyphs into a CPU image, for the text of pictures.</summary>
internal readonly unsafe struct ImageGlyphSink : IGlyphSink
{
    private readonly Image* _image;
    private readonly Font _font;
    private readonly Color _color;

    public ImageGlyphSink(Image* image, Font font, Color color)
    {
        _image = image;
        _font = font;
        _color = color;
    }

    public void Glyph(int glyphIndex, float x, float y, float scale)
    {
        var glyph = _font.Glyphs[glyphIndex];
        if (glyph.Image.Width <= 0 || glyph.Image.Height <= 0)
        {
            return;
        }
        var src = new Rectangle(0, 0, glyph.Image.Width, glyph.Image.Height);
        // Offsets are in unscaled bitmap pixels, so they shrink with the glyph: at scale 0.5,
        // OffsetX 4 and width 10 give a 5-wide stamp at x + 2.
        var dst = new Rectangle(x + glyph.OffsetX * scale, y + glyph.OffsetY * scale, glyph.Image.Width * scale, glyph.Image.Height * scale);
        Raylib.ImageDraw(_image, glyph.Image, src, dst, _color);
    }
}
