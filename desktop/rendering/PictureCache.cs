using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using NightGym.Platform;
using NightGym.Platform.Baking;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace NightGym.Desktop;

/// <summary>GPU textures of the game's pictures, made once per picture and again whenever its version changes.</summary>
/// <remarks>Pixels and their smaller levels are made on worker threads when several pictures are due at once; only
/// the uploads run on the drawing thread. Pixels a picture can make again are let go once its texture holds them.</remarks>
internal sealed unsafe class PictureCache : IDisposable
{
    /// <summary>A texture unused for this many frames is released.</summary>
    private const int IdleFrames = 600;

    private readonly Dictionary<Picture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    // Sized up front, so releasing idle textures and asking for current ones do not allocate in a frame.
    private readonly List<Picture> _stale = new(256);
    private readonly List<Picture> _due = new(256);
    private readonly HashSet<Picture> _dueSet = new(256, ReferenceEqualityComparer.Instance);
    private long _frame;

    /// <summary>The pictures made ahead by the build, read when the first picture is made.</summary>
    private readonly Lazy<PicturePack?> _pack;

    /// <param name="madeAhead">The stamp of the pack of pictures made ahead to read from, or null to make every picture here.</param>
    public PictureCache(ulong? madeAhead = null)
    {
        _pack = new Lazy<PicturePack?>(() => madeAhead is { } stamp ? PicturePack.Open(PicturePack.Find(stamp), stamp) : null);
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

    /// <summary>Whether the picture's texture is made and current.</summary>
    public bool IsCurrent(Picture picture) => _entries.TryGetValue(picture, out var entry) && entry.Version == picture.Version;

    /// <summary>Notes a picture about to be drawn; <see cref="MakeDue"/> then makes every noted one that is missing, together.</summary>
    public void Note(Picture picture)
    {
        if (!IsCurrent(picture) && _dueSet.Add(picture))
        {
            _due.Add(picture);
        }
    }

    /// <summary>Makes the textures of the noted pictures: pixels and levels on workers, each uploaded here as it comes.</summary>
    public void MakeDue()
    {
        if (_due.Count == 0)
        {
            return;
        }
        if (_due.Count == 1)
        {
            Get(_due[0]);
        }
        else
        {
            MakeTogether(_due);
        }
        _due.Clear();
        _dueSet.Clear();
    }

    public Texture2D Get(Picture picture)
    {
        if (_entries.TryGetValue(picture, out var entry) && entry.Version == picture.Version)
        {
            entry.LastUsed = _frame;
            _entries[picture] = entry;
            return entry.Texture;
        }
        Upload(picture, Prepare(picture));
        return _entries[picture].Texture;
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
        if (_pack.IsValueCreated)
        {
            _pack.Value?.Dispose();
        }
    }

    /// <summary>Several pictures at once: the workers hand each finished image over as soon as it is done, so only a
    /// few wait in memory at a time.</summary>
    private void MakeTogether(List<Picture> pictures)
    {
        using var done = new BlockingCollection<(Picture Picture, Prepared Image)>();
        var work = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(pictures, picture => done.Add((picture, Prepare(picture))));
            }
            finally
            {
                done.CompleteAdding();
            }
        });
        foreach (var (picture, image) in done.GetConsumingEnumerable())
        {
            Upload(picture, image);
        }
        // Rethrows what a worker threw.
        work.GetAwaiter().GetResult();
    }

    /// <summary>The picture's pixels (and their levels, for a smooth one) in an image raylib owns; touches no GL state.</summary>
    private Prepared Prepare(Picture picture)
    {
        var version = picture.Version;
        if (picture.MadeAhead && picture.Ops.Count == 0 && _pack.Value is { } pack && pack.TryFind(picture, out var entry))
        {
            // Read as the texture takes it, levels and all: nothing to make.
            var data = Raylib.MemAlloc((uint)entry.Length);
            pack.Read(entry, new Span<byte>(data, entry.Length));
            var ahead = new Image { Width = entry.Width, Height = entry.Height, Mipmaps = entry.Levels, Format = PixelFormat.UncompressedR8G8B8A8, Data = data };
            return new Prepared(ahead, version, entry.Opaque);
        }
        var pixels = PictureRaster.Render(picture);
        var opaque = IsOpaque(pixels);
        var image = picture.Smooth ? MipChain.Make(pixels, Math.Max(picture.Width, 1), Math.Max(picture.Height, 1)) : Copy(picture, pixels);
        return new Prepared(image, version, opaque);
    }

    private void Upload(Picture picture, Prepared prepared)
    {
        if (_entries.TryGetValue(picture, out var old))
        {
            Raylib.UnloadTexture(old.Texture);
        }
        var image = prepared.Image;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, picture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        _entries[picture] = new Entry(texture, prepared.Version, _frame) { Opaque = prepared.Opaque };
        // The texture holds them now; a picture that can make them again gives them back.
        picture.ForgetMadePixels();
    }

    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The pixels copied into an image raylib owns.</summary>
    private static Image Copy(Picture picture, byte[] pixels)
    {
        var image = new Image
        {
            Width = Math.Max(picture.Width, 1),
            Height = Math.Max(picture.Height, 1),
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)pixels.Length),
        };
        pixels.AsSpan().CopyTo(new Span<byte>(image.Data, pixels.Length));
        return image;
    }

    private readonly record struct Prepared(Image Image, int Version, bool Opaque);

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
