/*
 * Reads a PNG by joining its IDAT chunks, inflating them as one zlib stream and undoing each row's
 * filter. Both pixel readers go through Decode, which must start at the top row because a filter
 * may refer to the row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace NightGym.Tests.Desktop;

/// <summary>Just enough of a PNG reader to look at one pixel of an 8-bit RGB or RGBA image.</summary>
internal static class PngPixels
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) Size(byte[] png)
    {
        Assert.True(png.AsSpan(0, 8).SequenceEqual(Signature), "not a PNG file");
        // The header chunk comes first, so its data starts after the 8-byte signature, a 4-byte
        // length and a 4-byte type: width at 16, height at 20.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    /// <summary>The (r, g, b) of the pixel at (x, y).</summary>
    public static (byte R, byte G, byte B) At(byte[] png, int x, int y)
    {
        var (rows, channels) = Decode(png, y);
        var p = x * channels;
        return (rows[y][p], rows[y][p + 1], rows[y][p + 2]);
    }

    /// <summary>Every pixel, as (r, g, b) by (x, y).</summary>
    public static Func<int, int, (byte R, byte G, byte B)> All(byte[] png)
    {
        // Decodes the whole image once; the returned function keeps the rows, so later lookups are
        // plain array reads.
        var (rows, channels) = Decode(png, Size(png).Height - 1);
        return (x, y) =>
        {
            var p = x * channels;
            return (rows[y][p], rows[y][p + 1], rows[y][p + 2]);
        };
    }

    private static (byte[][] Rows, int Channels) Decode(byte[] png, int lastRow)
    {
        var (width, _) = Size(png);
        var bitDepth = png[24];
        var colorType = png[25];
        Assert.Equal(8, bitDepth);
        var channels = colorType switch
        {
            2 => 3,
            6 => 4,
            _ => throw new NotSupportedException($"PNG colour type {colorType}"),
        };
        // An encoder may cut the compressed data anywhere between IDAT chunks, so no chunk can be
        // inflated alone.
        using var idat = new MemoryStream();
        for (var pos = 8; pos < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            if (type == "IDAT")
            {
                idat.Write(png, pos + 8, length);
            }
            // Length, type and checksum take 4 bytes each around the data; the checksum is not
            // verified.
            pos += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        var rows = new byte[lastRow + 1][];
        // The row above the first one counts as all zeros.
        var previous = new byte[stride];
        for (var r = 0; r <= lastRow; r++)
        {
            var row = new byte[stride];
            var filter = z.ReadByte();
            z.ReadExactly(row);
            Unfilter(filter, row, previous, channels);
            rows[r] = row;
            previous = row;
        }
        return (rows, channels);
    }

    private static void Unfilter(int filter, byte[] row, byte[] above, int bpp)
    {
        // Works in place from left to right, so the byte one pixel back is already restored. Sums
        // wrap modulo 256: 200 + 100 gives 44.
        for (var i = 0; i < row.Length; i++)
        {
            var a = i >= bpp ? row[i - bpp] : 0;
            var b = above[i];
            var c = i >= bpp ? above[i - bpp] : 0;
            row[i] = filter switch
            {
                0 => row[i],
                1 => (byte)(row[i] + a),
                2 => (byte)(row[i] + b),
                3 => (byte)(row[i] + (a + b) / 2),
                4 => (byte)(row[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"PNG filter {filter}"),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. With a=10, b=20, c=10
        // the estimate is 20, so b wins.
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
