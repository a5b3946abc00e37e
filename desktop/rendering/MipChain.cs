using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>A texture's smaller levels, each the 2×2 average of the one above, down to one pixel.</summary>
/// <remarks>Made here rather than by the driver: a software rasteriser would first finish every draw queued this
/// frame, and here they can be made on a worker.</remarks>
internal static unsafe class MipChain
{
    /// <summary>An RGBA image of the pixels followed by their levels, as raylib uploads them, in one buffer raylib owns.</summary>
    public static Image Make(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var w = width;
        var h = height;
        var levels = 1;
        var total = (long)w * h * 4;
        for (int lw = w, lh = h; lw > 1 || lh > 1; levels++)
        {
            lw = Math.Max(1, lw / 2);
            lh = Math.Max(1, lh / 2);
            total += (long)lw * lh * 4;
        }
        var data = (byte*)Raylib.MemAlloc((uint)total);
        pixels[..(w * h * 4)].CopyTo(new Span<byte>(data, w * h * 4));
        var source = data;
        for (var level = 1; level < levels; level++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var target = source + (long)w * h * 4;
            Halve(source, w, h, target, nw, nh);
            source = target;
            w = nw;
            h = nh;
        }
        return new Image
        {
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = data,
        };
    }

    private static void Halve(byte* source, int sw, int sh, byte* target, int tw, int th)
    {
        for (var y = 0; y < th; y++)
        {
            var y0 = Math.Min(2 * y, sh - 1);
            var y1 = Math.Min(2 * y + 1, sh - 1);
            for (var x = 0; x < tw; x++)
            {
                var x0 = Math.Min(2 * x, sw - 1);
                var x1 = Math.Min(2 * x + 1, sw - 1);
                var a = source + ((long)y0 * sw + x0) * 4;
                var b = source + ((long)y0 * sw + x1) * 4;
                var c = source + ((long)y1 * sw + x0) * 4;
                var d = source + ((long)y1 * sw + x1) * 4;
                var t = target + ((long)y * tw + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    t[k] = (byte)((a[k] + b[k] + c[k] + d[k] + 2) >> 2);
                }
            }
        }
    }
}
