using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The game's one font, rasterised for exactly the characters the game has shown so far.</summary>
/// <remarks>
/// A CJK font cannot be baked whole, so the atlas holds ASCII, kana and punctuation from the start
/// and grows: <see cref="Require(ReadOnlySpan{char})"/> notes every character about to be drawn, and
/// <see cref="EnsureLoaded"/> rebakes the atlas when one is new (typed Japanese, a new line of
/// dialogue). Scanning is cheap and allocation-free; rebaking happens only when the set grows.
/// The glyphs and their atlas are made without GL, so <see cref="BeginLoading"/> can make them on a worker while the
/// frame goes on; the upload and the atlas's smaller levels wait for the drawing thread.
/// </remarks>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Glyphs are rasterised at this pixel size and scaled down with trilinear filtering.</summary>
    public const int BaseSize = 64;

    /// <summary>Empty pixels around each glyph in the atlas, so filtering never reads a neighbour.</summary>
    private const int Padding = 4;

    private readonly byte[]? _fileData;
    private readonly HashSet<int> _known = new();
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly Platform.Log _log;
    private Font _font;
    private bool _ownsFont;
    private bool _dirty = true;
    private int _fallbackIndex;
    /// <summary>An atlas being made on a worker, for the characters noted when it began.</summary>
    private Task<Baked>? _baking;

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

    /// <summary>Starts making the atlas on a worker when new characters were noted; <see cref="EnsureLoaded"/> takes it.</summary>
    public void BeginLoading()
    {
        if (!_dirty || _baking != null || _fileData == null)
        {
            return;
        }
        _dirty = false;
        var data = _fileData;
        var codepoints = Codepoints();
        _baking = Task.Run(() => Bake(data, codepoints));
    }

    /// <summary>Rebakes the atlas if new characters were noted since the last bake.</summary>
    public void EnsureLoaded()
    {
        if (_baking != null)
        {
            var baked = _baking.GetAwaiter().GetResult();
            _baking = null;
            if (!_dirty)
            {
                Install(baked);
                return;
            }
            // Characters came after it began: one bake with all of them instead.
            baked.Free();
        }
        if (!_dirty)
        {
            return;
        }
        _dirty = false;
        Install(_fileData != null ? Bake(_fileData, Codepoints()) : default);
    }

    private int[] Codepoints()
    {
        var codepoints = new int[_known.Count];
        _known.CopyTo(codepoints);
        Array.Sort(codepoints);
        return codepoints;
    }

    /// <summary>The glyphs and their atlas, made without touching GL.</summary>
    private static Baked Bake(byte[] file, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            return default;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // Its smaller levels are made here too: the driver would make them on the drawing thread, for about a tenth
        // of a second on a software rasteriser.
        if (atlas.Format == PixelFormat.UncompressedGrayAlpha && atlas.Data != null)
        {
            atlas = MipChain.Extend(atlas, 2);
        }
        for (var i = 0; i < codepoints.Length; i++)
        {
            // Text is drawn from the atlas; the glyphs' own bitmaps are never read again.
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Baked(glyphs, recs, codepoints.Length, atlas);
    }

    private void Install(Baked baked)
    {
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
            _ownsFont = false;
        }
        if (baked.Glyphs != null)
        {
            _font = new Font
            {
                BaseSize = BaseSize,
                GlyphCount = baked.Count,
                GlyphPadding = Padding,
                Glyphs = baked.Glyphs,
                Recs = baked.Recs,
                Texture = Raylib.LoadTextureFromImage(baked.Atlas),
            };
            Raylib.UnloadImage(baked.Atlas);
            _ownsFont = true;
        }
        if (!_ownsFont || !Raylib.IsFontValid(_font))
        {
            if (_fileData != null)
            {
                _log.Error("the font could not be loaded; falling back to the built-in font");
            }
            if (_ownsFont)
            {
                Raylib.UnloadFont(_font);
            }
            _font = Raylib.GetFontDefault();
            _ownsFont = false;
        }
        else
        {
            if (_font.Texture.Mipmaps <= 1)
            {
                Raylib.GenTextureMipmaps(ref _font.Texture);
            }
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
        if (_baking != null)
        {
            _baking.GetAwaiter().GetResult().Free();
            _baking = null;
        }
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
            _ownsFont = false;
        }
    }

    /// <summary>What a bake made: raylib owns the memory until it is installed or freed.</summary>
    private readonly struct Baked
    {
        public readonly GlyphInfo* Glyphs;
        public readonly Rectangle* Recs;
        public readonly int Count;
        public readonly Raylib_cs.Image Atlas;

        public Baked(GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
        {
            Glyphs = glyphs;
            Recs = recs;
            Count = count;
            Atlas = atlas;
        }

        public void Free()
        {
            if (Glyphs != null)
            {
                Raylib.UnloadFontData(Glyphs, Count);
                Raylib.MemFree(Recs);
                Raylib.UnloadImage(Atlas);
            }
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
