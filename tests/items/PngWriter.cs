/*
 * Encodes RGBA bytes as a minimal PNG: the signature, a header chunk, one data chunk with all the
 * rows compressed, and an empty end chunk. Save opens the file and passes the picture's pixels to
 * Write, which sends each part through Chunk. Chunk frames it with a length and a checksum from
 * Crc32, whose table is built once when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using NightGym.Platform;

namespace NightGym.Tests.Items;

/// <summary>Writes RGBA pixels as a PNG, so generated art can be looked at outside the game.</summary>
internal static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Save(Picture picture, string path)
    {
        using var file = File.Create(path);
        Write(file, picture.Width, picture.Height, picture.Pixels ?? throw new ArgumentException("picture has no pixels", nameof(picture)));
    }

    public static void Write(Stream output, int width, int height, byte[] rgba)
    {
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero, which in PNG means deflate, the standard filters and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);
        using var packed = new MemoryStream();
        // This stream must be disposed before packed is read, because its last bytes are written
        // only then.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = width * 4;
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(rgba, y * row, row);
            }
        }
        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
    }

    /// <summary>
    /// Returns the running value without the final inversion, so one result can be the start of the
    /// next call; Chunk chains the type and the data this way and inverts at the end.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFF)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and the data, not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc32(data, Crc32(typeBytes)));
        output.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Entry 128, for example, is shifted down to 1 in seven rounds, and the eighth
                // turns it into 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
