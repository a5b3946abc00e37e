using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The game's one font, rasterised for exactly the characters the game has shown so far.</summary>
/// <remarks>
/// A CJK font cannot be baked whole, so the atlas holds ASCII, kana and punctuation from the start
/// and grows: <see cref="Require(ReadOnlySpan{char})"/> notes every character about to be drawn, and
/// <see cref="EnsureLoaded"/> rebakes the atlas when one is new (typed Japanese, a new line of
/// dialogue). Scanning is cheap and allocation-free; rebaking happens only when the set grows.
/// </remarks>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Glyphs are rasterised at this pixel size and scaled down with trilinear filtering.</summary>
    public const int BaseSize = 64;

    private readonly byte[]? _fileData;
    private readonly HashSet<int> _known = new();
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly Platform.Log _log;
    private Font _font;
    private bool _ownsFont;
    private bool _dirty = true;
    private int _fallbackIndex;

    public FontAtlas(string path, Platform.Log log)
    {
        _log = log;
        if (File.Exists(path))
        {
            _fileData = File.ReadAllBytes(path);
        }
        else
        {
            _log.Error($"font not found at {path}; Japanese text will not render");
        }
        for (var c = 0x20; c < 0x7F; c++)
        {
            _known.Add(c);
        }
        AddRange(0x3000, 0x303F); // CJK punctuation
        AddRange(0x3041, 0x3096); // hiragana
        AddRange(0x30A0, 0x30FF); // katakana
        AddRange(0xFF01, 0xFF5E); // full-width forms
        foreach (var c in "…―—‐・“”‘’×÷※→←↑↓○●△▲□■☆★♪")
        {
            _known.Add(c);
        }
    }

    public Font Font => _font;

    /// <summary>Bumped on every rebake.</summary>
    public int Version { get; private set; }

    /// <summary>Notes the characters of a text; the next <see cref="EnsureLoaded"/> bakes any new ones.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodepointAt(text, i, out var units);
            i += units - 1;
            if (cp >= 0x20 && _known.Add(cp))
            {
                _dirty = true;
            }
        }
    }

    /// <summary>Rebakes the atlas if new characters were noted since the last bake.</summary>
    public void EnsureLoaded()
    {
        if (!_dirty)
        {
            return;
        }
        _dirty = false;
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
        }
        if (_fileData != null)
        {
            var codepoints = new int[_known.Count];
            _known.CopyTo(codepoints);
            Array.Sort(codepoints);
            _font = Raylib.LoadFontFromMemory(".ttf", _fileData, BaseSize, codepoints, codepoints.Length);
            _ownsFont = true;
        }
        if (_fileData == null || !Raylib.IsFontValid(_font))
        {
            if (_fileData != null)
            {
                _log.Error("the font could not be loaded; falling back to the built-in font");
            }
            _font = Raylib.GetFontDefault();
            _ownsFont = false;
        }
        else
        {
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
        _glyphIndex.Clear();
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            _glyphIndex[_font.Glyphs[i].Value] = i;
        }
        _fallbackIndex = _glyphIndex.TryGetValue('?', out var q) ? q : 0;
        Version++;
    }

    /// <summary>The glyph slot of a character (a question mark for one the font lacks).</summary>
    public int GlyphIndex(int codepoint) => _glyphIndex.TryGetValue(codepoint, out var i) ? i : _fallbackIndex;

    /// <summary>Horizontal advance of a glyph at <see cref="Font"/>'s base size.</summary>
    public float Advance(int glyphIndex)
    {
        var glyph = _font.Glyphs[glyphIndex];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[glyphIndex].Width;
    }

    /// <summary>Font pixels per requested pixel size.</summary>
    public float ScaleFor(float size) => size / _font.BaseSize;

    /// <summary>The code point at a UTF-16 index and how many units it takes.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, int i, out int units) => LineBreaker.CodepointAt(text, i, out units);

    public void Dispose()
    {
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
            _ownsFont = false;
        }
    }

    private void AddRange(int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            _known.Add(c);
        }
    }
}
