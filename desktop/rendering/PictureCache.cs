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
    private long _frame;

    public PictureCache()
    {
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
        if (picture.KnownOpaque)
        {
            // Not made before it is drawn: a picture out of sight costs nothing at start.
            return true;
        }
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

    /// <summary>The picture drawn by the 2D library, copied into an image raylib owns.</summary>
    private static Image Rasterize(Picture picture)
    {
        var pixels = PictureRaster.Render(picture);
        var image = new Image
        {
            Width = Math.Max(picture.Width, 1),
            Height = Math.Max(picture.Height, 1),
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)pixels.Length),
        };
        fixed (byte* src = pixels)
        {
            Buffer.MemoryCopy(src, image.Data, pixels.Length, pixels.Length);
        }
        return image;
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
