using System.Reflection;
using Microsoft.Win32.SafeHandles;

namespace NightGym.Platform.Baking;

/// <summary>The pixels of the pictures made ahead (<see cref="Picture.MadeAhead"/>), with their smaller levels, in one
/// file beside the baked light, keyed by a stamp of the code that makes them.</summary>
/// <remarks>
/// A start reads a picture's texture straight from here instead of making it, which is most of the processor time a
/// first frame would spend on pictures. Any change to the code that makes them gives another stamp, so a pack is never
/// read for pictures it was not made from. A name and size that two pictures of different pixels share is left out
/// (and made at start as before), so a clash can only cost time, never show the wrong picture.
/// </remarks>
public sealed class PicturePack : IDisposable
{
    private const uint Magic = 0x5850474E;
    private const int FormatVersion = 1;
    private const int Channels = 4;
    /// <summary>Magic, format, stamp and the index's length.</summary>
    private const int HeadLength = 20;

    /// <summary>Packs kept; older ones are removed when a new one is written.</summary>
    private const int Kept = 4;

    private readonly SafeFileHandle _file;
    private readonly Dictionary<(string Name, int Width, int Height, bool Smooth), Entry> _entries;

    private PicturePack(SafeFileHandle file, ulong stamp, Dictionary<(string, int, int, bool), Entry> entries)
    {
        _file = file;
        Stamp = stamp;
        _entries = entries;
    }

    public ulong Stamp { get; }

    public int Count => _entries.Count;

    /// <summary>One picture's place in the file: its pixels, then its levels when it is smooth.</summary>
    public readonly record struct Entry(int Width, int Height, int Levels, bool Opaque, long Offset, int Length);

    /// <summary>A stamp of the code that makes the pictures: its assemblies' identities, which change with any change of theirs.</summary>
    public static ulong StampOf(IEnumerable<Assembly> code)
    {
        var h = new StableHash();
        h.Add(FormatVersion);
        foreach (var assembly in code)
        {
            var id = assembly.ManifestModule.ModuleVersionId.ToByteArray();
            h.Add(BitConverter.ToUInt64(id, 0));
            h.Add(BitConverter.ToUInt64(id, 8));
        }
        return h.Value;
    }

    public static string PathFor(ulong stamp, string? folder = null) => Path.Combine(folder ?? LightCache.Folder(), $"{stamp:x16}.pictures");

    /// <summary>The pack for this stamp: from the cache, else the one shipped with the app; the cache's path when neither has it.</summary>
    public static string Find(ulong stamp)
    {
        var cached = PathFor(stamp);
        var shipped = PathFor(stamp, LightCache.ShippedFolder());
        return !File.Exists(cached) && File.Exists(shipped) ? shipped : cached;
    }

    /// <summary>The pack in the file, or null when it is missing, unreadable, or made under another stamp.</summary>
    public static PicturePack? Open(string path, ulong stamp)
    {
        SafeFileHandle? file = null;
        try
        {
            file = File.OpenHandle(path);
            var head = new byte[HeadLength];
            if (RandomAccess.Read(file, head, 0) != HeadLength || BitConverter.ToUInt32(head, 0) != Magic
                || BitConverter.ToInt32(head, 4) != FormatVersion || BitConverter.ToUInt64(head, 8) != stamp)
            {
                file.Dispose();
                return null;
            }
            var index = new byte[BitConverter.ToInt32(head, 16)];
            if (RandomAccess.Read(file, index, HeadLength) != index.Length)
            {
                file.Dispose();
                return null;
            }
            using var r = new BinaryReader(new MemoryStream(index));
            var count = r.ReadInt32();
            var entries = new Dictionary<(string, int, int, bool), Entry>(count);
            for (var i = 0; i < count; i++)
            {
                var name = r.ReadString();
                var smooth = r.ReadBoolean();
                var entry = new Entry(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadBoolean(), r.ReadInt64(), r.ReadInt32());
                entries[(name, entry.Width, entry.Height, smooth)] = entry;
            }
            return new PicturePack(file, stamp, entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            file?.Dispose();
            return null;
        }
    }

    /// <summary>Where the picture's texture lies in the pack, if it was made ahead.</summary>
    public bool TryFind(Picture picture, out Entry entry) =>
        _entries.TryGetValue((picture.Name, picture.Width, picture.Height, picture.Smooth), out entry);

    /// <summary>Reads an entry's bytes; safe from several threads at once.</summary>
    public void Read(Entry entry, Span<byte> into)
    {
        var done = 0;
        while (done < entry.Length)
        {
            var read = RandomAccess.Read(_file, into[done..entry.Length], entry.Offset + done);
            if (read <= 0)
            {
                throw new EndOfStreamException("the picture pack ends before its picture");
            }
            done += read;
        }
    }

    public void Dispose() => _file.Dispose();

    /// <summary>Makes the pictures' pixels and levels and writes them; returns the names left out because two pictures
    /// of that name and size made different pixels.</summary>
    public static IReadOnlyList<string> Write(string path, ulong stamp, IEnumerable<Picture> pictures)
    {
        var groups = pictures.Where(p => p.MadeAhead && p.Width > 0 && p.Height > 0).Distinct(ReferenceEqualityComparer.Instance).Cast<Picture>()
            .GroupBy(p => (p.Name, p.Width, p.Height, p.Smooth)).ToArray();
        var made = new byte[]?[groups.Length];
        var clashes = new bool[groups.Length];
        Parallel.For(0, groups.Length, i =>
        {
            byte[]? first = null;
            foreach (var picture in groups[i])
            {
                var pixels = picture.Pixels!;
                picture.ForgetMadePixels();
                if (first == null)
                {
                    first = pixels;
                }
                else if (!first.AsSpan().SequenceEqual(pixels))
                {
                    clashes[i] = true;
                    return;
                }
            }
            made[i] = Texture(first!, groups[i].Key.Width, groups[i].Key.Height, groups[i].Key.Smooth);
        });

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // Written aside and moved in whole, so a reader never meets half a file.
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        var kept = Enumerable.Range(0, groups.Length).Where(i => made[i] != null).ToArray();
        // Offsets count from the start of the file: the head, the index, then the textures in order. The index is the
        // same length whatever its offsets, so it is laid out once to learn where the textures begin.
        var index = Index(groups, made, kept, 0);
        index = Index(groups, made, kept, HeadLength + index.Length);
        using (var stream = new BufferedStream(File.Create(temporary), 1 << 20))
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(stamp);
            w.Write(index.Length);
            w.Write(index);
            foreach (var i in kept)
            {
                w.Write(made[i]!);
            }
        }
        File.Move(temporary, path, overwrite: true);
        LightCache.Prune(folder, "*.pictures", Kept);
        return Enumerable.Range(0, groups.Length).Where(i => clashes[i]).Select(i => groups[i].Key.Name).ToArray();
    }

    private static void WriteEntry(BinaryWriter w, (string Name, int Width, int Height, bool Smooth) key, byte[] texture, long offset)
    {
        w.Write(key.Name);
        w.Write(key.Smooth);
        w.Write(key.Width);
        w.Write(key.Height);
        w.Write(key.Smooth ? MipLevels.Size(key.Width, key.Height, Channels).Levels : 1);
        w.Write(IsOpaque(texture.AsSpan(0, key.Width * key.Height * Channels)));
        w.Write(offset);
        w.Write(texture.Length);
    }

    /// <summary>The pixels as the texture holds them: a smooth picture's followed by its levels.</summary>
    public static byte[] Texture(byte[] pixels, int width, int height, bool smooth)
    {
        if (!smooth)
        {
            return pixels;
        }
        var (total, levels) = MipLevels.Size(width, height, Channels);
        var texture = new byte[total];
        pixels.CopyTo(texture, 0);
        MipLevels.Fill(texture, width, height, levels, Channels);
        return texture;
    }

    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        for (var i = 3; i < pixels.Length; i += Channels)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }
        return true;
    }

    private static byte[] Index(IGrouping<(string Name, int Width, int Height, bool Smooth), Picture>[] groups, byte[]?[] made, int[] kept, long start)
    {
        var index = new MemoryStream();
        using (var w = new BinaryWriter(index))
        {
            w.Write(kept.Length);
            var offset = start;
            foreach (var i in kept)
            {
                WriteEntry(w, groups[i].Key, made[i]!, offset);
                offset += made[i]!.Length;
            }
        }
        return index.ToArray();
    }
}
