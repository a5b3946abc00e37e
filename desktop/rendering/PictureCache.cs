using System.Numerics;
using System.Runtime.InteropServices;
using NightGym.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace NightGym.Desktop;

/// <summary>GPU textures of the game's pictures, made once per picture and again whenever its version changes.</summary>
internal sealed unsafe class PictureCache : IDisposable
{
    /// <summary>A texture unused for this many frames is released.</summary>
    private const int IdleFrames = 600;

    private readonly Dictionary<Picture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    // Sized up front, so releasing idle textures does not allocate in a frame.
    private readonly List<Picture> _stale = new(256);
    private readonly List<TextLine> _lines = new();
    private readonly FontAtlas _font;
    private long _frame;

    public PictureCache(FontAtlas font)
    {
        _font = font;
        // A native function is bound at its first call, which allocates: bound here, not in the frame that first releases a texture.
        Marshal.Prelink(typeof(Raylib).GetMethod(nameof(Raylib.UnloadTexture))!);
    }

    public int Count => _entries.Count;

    /// <summary>Called once a frame; releases textures of pictures no longer drawn.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % IdleFrames != 0)
        {
            return;
        }
        _stale.Clear();
        foreach (var (picture, entry) in _entries)
        {
            if (_frame - entry.LastUsed > IdleFrames)
            {
                _stale.Add(picture);
            }
        }
        foreach (var picture in _stale)
        {
            Raylib.UnloadTexture(_entries[picture].Texture);
            _entries.Remove(picture);
        }
    }

    public Texture2D Get(Picture picture)
    {
        if (_entries.TryGetValue(picture, out var entry) && entry.Version == picture.Version)
        {
            entry.LastUsed = _frame;
            _entries[picture] = entry;
            return entry.Texture;
        }
        if (entry.Texture.Id != 0)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        var texture = Build(picture, out var opaque);
        _entries[picture] = new Entry(texture, picture.Version, _frame) { Opaque = opaque };
        return texture;
    }

    /// <summary>Whether every pixel of the picture is fully opaque (made into a texture first if need be).</summary>
    public bool IsOpaque(Picture picture)
    {
        Get(picture);
        return _entries[picture].Opaque;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        _entries.Clear();
    }

    private Texture2D Build(Picture picture, out bool opaque)
    {
        var image = Rasterize(picture);
        opaque = IsOpaque(image);
        if (picture.Smooth)
        {
            // Made here rather than by the driver: a software rasteriser would first finish every draw queued this frame.
            MipChain.Build(ref image);
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (picture.Smooth)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static bool IsOpaque(Image image)
    {
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The picture's pixels (or background), then its operations in order.</summary>
    public Image Rasterize(Picture picture)
    {
        var w = Math.Max(picture.Width, 1);
        var h = Math.Max(picture.Height, 1);
        Image image;
        if (picture.Pixels is { } pixels && picture.Width > 0 && picture.Height > 0)
        {
            image = new Image
            {
                Width = w,
                Height = h,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
                Data = Raylib.MemAlloc((uint)pixels.Length),
            };
            fixed (byte* src = pixels)
            {
                Buffer.MemoryCopy(src, image.Data, pixels.Length, pixels.Length);
            }
        }
        else
        {
            image = Raylib.GenImageColor(w, h, ColorConvert.ToColor(picture.Background));
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        }
        foreach (var op in picture.Ops)
        {
            if (op.Kind == PictureOpKind.Text && op.Text != null)
            {
                _font.Require(op.Text);
            }
        }
        _font.EnsureLoaded();
        foreach (var op in picture.Ops)
        {
            Draw(ref image, op);
        }
        return image;
    }

    private void Draw(ref Image image, PictureOp op)
    {
        var canvas = new Canvas32(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        switch (op.Kind)
        {
            case PictureOpKind.Rect:
                canvas.FillRect(op.X, op.Y, op.W, op.H, op.Color);
                break;
            case PictureOpKind.RectOutline:
                canvas.OutlineRect(op.X, op.Y, op.W, op.H, op.Thickness, op.Color);
                break;
            case PictureOpKind.Circle:
                canvas.FillCircle(op.X, op.Y, op.W, op.Color);
                break;
            case PictureOpKind.Line:
                canvas.Line(new Vector2(op.X, op.Y), new Vector2(op.W, op.H), op.Thickness, op.Color);
                break;
            case PictureOpKind.Text when op.Text != null:
                var box = new RectF(op.X, op.Y, op.W, op.H);
                TextLayout.Break(_font, op.Text, op.Size, op.W, wrap: true, _lines);
                fixed (Image* target = &image)
                {
                    var sink = new ImageGlyphSink(target, _font.Font, ColorConvert.ToColor(op.Color));
                    TextLayout.Place(_font, op.Text, _lines, box, op.Size, 1.2f, op.Align, 0, 0, ref sink);
                }
                break;
        }
    }

    private struct Entry
    {
        public Entry(Texture2D texture, int version, long lastUsed)
        {
            Texture = texture;
            Version = version;
            LastUsed = lastUsed;
        }

        public Texture2D Texture;
        public int Version;
        public long LastUsed;
        public bool Opaque;
    }
}
