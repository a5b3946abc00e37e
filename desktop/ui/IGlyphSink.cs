namespace NightGym.Desktop;

/// <summary>Receives placed glyphs: the screen draws them from the atlas, a picture stamps them into its image.</summary>
internal interface IGlyphSink
{
    /// <summary>A glyph whose line box starts at (x, y) in layout units, drawn at <paramref name="scale"/> font pixels per unit.</summary>
    void Glyph(int glyphIndex, float x, float y, float scale);
}
