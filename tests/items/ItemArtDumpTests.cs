/*
 * Writes the item pictures to disk on request and checks the PNG writer they go through. The dump
 * goes into the folder named by an environment variable and adds a sheet that lays the icons out
 * as the inventory bar does, blended by hand in WriteBarSheet. The other test needs no folder: it
 * encodes four pixels in memory, finds the image data with IndexOf and unpacks it to compare the
 * bytes.
 */
using System.IO.Compression;
using NightGym.Scenes.Items;

namespace NightGym.Tests.Items;

public class ItemArtDumpTests
{
    private const string Variable = "NIGHTGYM_DUMP_ART";

    [OptInFact(Variable, "get every picture as a PNG there")]
    public void DumpsEveryPictureWhenAsked()
    {
        var folder = Environment.GetEnvironmentVariable(Variable)!;
        Directory.CreateDirectory(folder);
        foreach (var name in ItemArt.ItemNames)
        {
            PngWriter.Save(ItemArt.Icon(name), Path.Combine(folder, $"{name}.icon.png"));
            PngWriter.Save(ItemArt.SelectedIcon(name), Path.Combine(folder, $"{name}.selected.png"));
            PngWriter.Save(ItemArt.Detail(name), Path.Combine(folder, $"{name}.detail.png"));
        }
        PngWriter.Save(ItemArt.SqueezeTowelBase(), Path.Combine(folder, "SqueezeTowelBase.png"));
        PngWriter.Save(ItemArt.SqueezeTowelDrop(), Path.Combine(folder, "SqueezeTowelDrop.png"));
        WriteBarSheet(Path.Combine(folder, "bar.png"));
    }

    /// <summary>All icons in a row over a dark strip, selected ones below, as the bar shows them.</summary>
    private static void WriteBarSheet(string path)
    {
        var names = ItemArt.ItemNames;
        // Has to equal the width and height of an icon, since it also serves as the row length
        // when reading the icon's pixels.
        const int cell = 128;
        var width = cell * names.Count;
        // Two rows of cells at four bytes a pixel; 13 names give 1664 by 256 pixels, or 1,703,936
        // bytes.
        var sheet = new byte[width * cell * 2 * 4];
        for (var i = 0; i < sheet.Length; i += 4)
        {
            sheet[i] = 58;
            sheet[i + 1] = 52;
            sheet[i + 2] = 48;
            // The blend below changes just the three colours, so the sheet stays opaque.
            sheet[i + 3] = 255;
        }
        for (var n = 0; n < names.Count; n++)
        {
            for (var row = 0; row < 2; row++)
            {
                var px = (row == 0 ? ItemArt.Icon(names[n]) : ItemArt.SelectedIcon(names[n])).Pixels!;
                for (var y = 0; y < cell; y++)
                {
                    for (var x = 0; x < cell; x++)
                    {
                        var s = (y * cell + x) * 4;
                        // Skips whole sheet rows first, then the cells to the left. For the third
                        // icon in the lower row at x = 5, y = 0 this is (128 * 1664 + 256 + 5) * 4
                        // = 853012.
                        var d = ((row * cell + y) * width + n * cell + x) * 4;
                        var a = px[s + 3] / 255f;
                        for (var c = 0; c < 3; c++)
                        {
                            // Lays the icon over the strip by its alpha; the cast drops the
                            // fraction. A value of 200 with alpha 128 over 58 gives about 129.3,
                            // stored as 129.
                            sheet[d + c] = (byte)(px[s + c] * a + sheet[d + c] * (1 - a));
                        }
                    }
                }
            }
        }
        using var file = File.Create(path);
        PngWriter.Write(file, width, cell * 2, sheet);
    }

    [Fact]
    public void PngHasValidChunksAndThePixelsRoundTrip()
    {
        byte[] rgba = [10, 20, 30, 255, 200, 100, 50, 128, 1, 2, 3, 4, 250, 251, 252, 253];
        using var png = new MemoryStream();
        PngWriter.Write(png, 2, 2, rgba);
        var bytes = png.ToArray();

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], bytes[..8]);
        // Every PNG ends with the same empty IEND chunk and its well-known checksum.
        Assert.Equal([0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82], bytes[^12..]);
        // Crc32 returns the sum before the final inversion, so it is inverted here to meet the
        // standard check value for these nine digits.
        Assert.Equal(0xCBF43926u, ~PngWriter.Crc32("123456789"u8));

        var idatAt = IndexOf(bytes, "IDAT"u8.ToArray());
        // A chunk holds its length in the four bytes before its type, highest byte first, and its
        // data right after the type.
        var length = (bytes[idatAt - 4] << 24) | (bytes[idatAt - 3] << 16) | (bytes[idatAt - 2] << 8) | bytes[idatAt - 1];
        using var z = new ZLibStream(new MemoryStream(bytes, idatAt + 4, length), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each line of pixels follows a filter byte, 0 for none, so two lines of 8 bytes unpack to
        // 18.
        Assert.Equal([0, .. rgba[..8], 0, .. rgba[8..]], raw.ToArray());
    }

    private static int IndexOf(byte[] haystack, byte[] needle)
    {
        for (var i = 0; i + needle.Length <= haystack.Length; i++)
        {
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle))
            {
                return i;
            }
        }
        // Throwing keeps the caller from computing a length from a position that does not exist.
        throw new InvalidOperationException("chunk not found");
    }
}
