using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>A texture's smaller levels, each the 2×2 average of the one above, down to one pixel.</summary>
/// <remarks>Made here rather than by the driver: a software rasteriser would first finish every draw queued this
/// frame, and here they can be made on a worker.</remarks>
internal static unsafe class MipChain
{
    /// <summary>An RGBA image of the pixels followed by their levels, as raylib uploads them, in one buffer raylib owns.</summary>
    public static Image Make(ReadOnlySpan<byte> pixels, int width, int height) => Make(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 4);

    /// <summary>Adds the levels to an image raylib owns, of <paramref name="channels"/> bytes a pixel (grey and alpha:
    /// two), in its own buffer grown in place where the C library can: no second copy of the pixels is made.</summary>
    public static Image Extend(Image image, int channels)
    {
        var (total, levels) = Size(image.Width, image.Height, channels);
        var data = (byte*)Raylib.MemRealloc(image.Data, (uint)total);
        Fill(data, image.Width, image.Height, levels, channels);
        return image with { Data = data, Mipmaps = levels };
    }

    private static (long Total, int Levels) Size(int width, int height, int channels)
    {
        var levels = 1;
        var total = (long)width * height * channels;
        for (int lw = width, lh = height; lw > 1 || lh > 1; levels++)
        {
            lw = Math.Max(1, lw / 2);
            lh = Math.Max(1, lh / 2);
            total += (long)lw * lh * channels;
        }
        return (total, levels);
    }

    /// <summary>Each level after the first, halved from the one before it in the same buffer.</summary>
    private static void Fill(byte* data, int w, int h, int levels, int channels)
    {
        var source = data;
        for (var level = 1; level < levels; level++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var target = source + (long)w * h * channels;
            Halve(source, w, h, target, nw, nh, channels);
            source = target;
            w = nw;
            h = nh;
        }
    }

    private static Image Make(ReadOnlySpan<byte> pixels, int width, int height, PixelFormat format, int channels)
    {
        var (total, levels) = Size(width, height, channels);
        var data = (byte*)Raylib.MemAlloc((uint)total);
        pixels[..(width * height * channels)].CopyTo(new Span<byte>(data, width * height * channels));
        Fill(data, width, height, levels, channels);
        return new Image
        {
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = format,
            Data = data,
        };
    }

    private static void Halve(byte* source, int sw, int sh, byte* target, int tw, int th, int channels)
    {
        for (var y = 0; y < th; y++)
        {
            var y0 = Math.Min(2 * y, sh - 1);
            var y1 = Math.Min(2 * y + 1, sh - 1);
            for (var x = 0; x < tw; x++)
            {
                var x0 = Math.Min(2 * x, sw - 1);
                var x1 = Math.Min(2 * x + 1, sw - 1);
                var a = source + ((long)y0 * sw + x0) * channels;
                var b = source + ((long)y0 * sw + x1) * channels;
                var c = source + ((long)y1 * sw + x0) * channels;
                var d = source + ((long)y1 * sw + x1) * channels;
                var t = target + ((long)y * tw + x) * channels;
                for (var k = 0; k < channels; k++)
                {
                    t[k] = (byte)((a[k] + b[k] + c[k] + d[k] + 2) >> 2);
                }
            }
        }
    }
}
