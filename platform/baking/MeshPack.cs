using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace NightGym.Platform.Baking;

/// <summary>The pieces every baked receiver is drawn as (<see cref="LitPart"/>), made once beside the bake they come
/// from, so a start reads them instead of cutting and joining each surface again.</summary>
/// <remarks>Keyed by the hash of the bake and the code that cuts and joins the surfaces: a pack is never read for
/// another bake, nor after that code changed. A receiver's pieces are read as the renderer first needs them.</remarks>
public sealed class MeshPack : IDisposable
{
    private const uint Magic = 0x504D474E;
    private const int FormatVersion = 1;
    /// <summary>Magic, format, stamp, receivers and states.</summary>
    private const int HeadLength = 24;

    private readonly SafeFileHandle _file;
    private readonly long[] _offsets;
    private readonly int _states;

    private MeshPack(SafeFileHandle file, long[] offsets, int states)
    {
        _file = file;
        _offsets = offsets;
        _states = states;
    }

    public int Receivers => _offsets.Length - 1;

    /// <summary>The stamp of a pack: the bake's hash and the identity of the code that makes the pieces.</summary>
    public static ulong StampOf(ulong lightHash, Assembly code)
    {
        var h = new StableHash();
        h.Add(FormatVersion);
        h.Add(lightHash);
        var id = code.ManifestModule.ModuleVersionId.ToByteArray();
        h.Add(BitConverter.ToUInt64(id, 0));
        h.Add(BitConverter.ToUInt64(id, 8));
        return h.Value;
    }

    /// <summary>The stamp for the pieces of this bake as this build of the platform makes them.</summary>
    public static ulong StampOf(ulong lightHash) => StampOf(lightHash, typeof(MeshPack).Assembly);

    public static string PathFor(ulong stamp, string? folder = null) => Path.Combine(folder ?? LightCache.Folder(), $"{stamp:x16}.meshes");

    /// <summary>The pack for this stamp: from the cache, else the one shipped with the app; the cache's path when neither has it.</summary>
    public static string Find(ulong stamp)
    {
        var cached = PathFor(stamp);
        var shipped = PathFor(stamp, LightCache.ShippedFolder());
        return !File.Exists(cached) && File.Exists(shipped) ? shipped : cached;
    }

    /// <summary>Cuts and joins every receiver's surface in its baked light and writes the pieces.</summary>
    public static void Write(string path, ulong stamp, LightScene scene, BakedLight baked)
    {
        var blobs = new byte[scene.Receivers.Count][];
        Parallel.For(0, blobs.Length, i => blobs[i] = Blob(LitPart.Of(scene.Receivers[i], baked.VertexLight[i])));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // Written aside and moved in whole, so a reader never meets half a file.
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        using (var stream = new BufferedStream(File.Create(temporary), 1 << 20))
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(stamp);
            w.Write(blobs.Length);
            w.Write(baked.States);
            var offset = HeadLength + 8L * (blobs.Length + 1);
            foreach (var blob in blobs)
            {
                w.Write(offset);
                offset += blob.Length;
            }
            w.Write(offset);
            foreach (var blob in blobs)
            {
                w.Write(blob);
            }
        }
        File.Move(temporary, path, overwrite: true);
        LightCache.Prune(folder, "*.meshes", 4);
    }

    /// <summary>The pack in the file, or null when it is missing, unreadable, made under another stamp or for
    /// another number of receivers or states.</summary>
    public static MeshPack? Open(string path, ulong stamp, int receivers, int states)
    {
        SafeFileHandle? file = null;
        try
        {
            file = File.OpenHandle(path);
            var head = new byte[HeadLength + 8 * (receivers + 1)];
            if (RandomAccess.Read(file, head, 0) != head.Length || BitConverter.ToUInt32(head, 0) != Magic
                || BitConverter.ToInt32(head, 4) != FormatVersion || BitConverter.ToUInt64(head, 8) != stamp
                || BitConverter.ToInt32(head, 16) != receivers || BitConverter.ToInt32(head, 20) != states)
            {
                file.Dispose();
                return null;
            }
            var offsets = MemoryMarshal.Cast<byte, long>(head.AsSpan(HeadLength)).ToArray();
            return new MeshPack(file, offsets, states);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            return null;
        }
    }

    /// <summary>A receiver's pieces; safe from several threads at once.</summary>
    public LitPart[] Read(int receiver)
    {
        var blob = new byte[_offsets[receiver + 1] - _offsets[receiver]];
        var done = 0;
        while (done < blob.Length)
        {
            var read = RandomAccess.Read(_file, blob.AsSpan(done), _offsets[receiver] + done);
            if (read <= 0)
            {
                throw new EndOfStreamException("the mesh pack ends before its receiver");
            }
            done += read;
        }
        var span = (ReadOnlySpan<byte>)blob;
        var parts = new LitPart[Take<int>(ref span)];
        for (var k = 0; k < parts.Length; k++)
        {
            var vertices = Take<int>(ref span);
            var indices = Take<int>(ref span);
            var positions = TakeArray<float>(ref span, vertices * 3);
            var normals = TakeArray<float>(ref span, vertices * 3);
            var uvs = TakeArray<float>(ref span, vertices * 2);
            var order = TakeArray<ushort>(ref span, indices);
            var light = new byte[_states][];
            for (var s = 0; s < _states; s++)
            {
                light[s] = TakeArray<byte>(ref span, vertices * 4);
            }
            parts[k] = new LitPart(positions, normals, uvs, order, light);
        }
        return parts;
    }

    public void Dispose() => _file.Dispose();

    private static byte[] Blob(LitPart[] parts)
    {
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write(parts.Length);
            foreach (var part in parts)
            {
                w.Write(part.VertexCount);
                w.Write(part.Indices.Length);
                w.Write(MemoryMarshal.AsBytes(part.Positions.AsSpan()));
                w.Write(MemoryMarshal.AsBytes(part.Normals.AsSpan()));
                w.Write(MemoryMarshal.AsBytes(part.Uvs.AsSpan()));
                w.Write(MemoryMarshal.AsBytes(part.Indices.AsSpan()));
                foreach (var state in part.Light)
                {
                    w.Write(state);
                }
            }
        }
        return stream.ToArray();
    }

    private static T Take<T>(ref ReadOnlySpan<byte> span) where T : unmanaged
    {
        var value = MemoryMarshal.Read<T>(span);
        span = span[Unsafe.SizeOf<T>()..];
        return value;
    }

    private static T[] TakeArray<T>(ref ReadOnlySpan<byte> span, int count) where T : unmanaged
    {
        var bytes = count * Unsafe.SizeOf<T>();
        var array = MemoryMarshal.Cast<byte, T>(span[..bytes]).ToArray();
        span = span[bytes..];
        return array;
    }
}
