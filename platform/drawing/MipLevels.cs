namespace NightGym.Platform;

/// <summary>A picture's smaller levels, each the 2×2 average of the one above, down to one pixel, laid after the
/// pixels in one buffer as a texture upload takes them.</summary>
public static class MipLevels
{
    /// <summary>The bytes of the pixels and all their levels, and how many levels that is (the pixels included).</summary>
    public static (long Total, int Levels) Size(int width, int height, int channels)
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

    /// <summary>Each level after the first, halved from the one before it; <paramref name="data"/> starts with the pixels.</summary>
    public static void Fill(Span<byte> data, int width, int height, int levels, int channels)
    {
        var source = 0;
        var (w, h) = (width, height);
        for (var level = 1; level < levels; level++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var target = source + w * h * channels;
            Halve(data.Slice(source, w * h * channels), w, h, data.Slice(target, nw * nh * channels), nw, nh, channels);
            source = target;
            w = nw;
            h = nh;
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int sw, int sh, Span<byte> target, int tw, int th, int channels)
    {
        for (var y = 0; y < th; y++)
        {
            var y0 = Math.Min(2 * y, sh - 1) * sw;
            var y1 = Math.Min(2 * y + 1, sh - 1) * sw;
            for (var x = 0; x < tw; x++)
            {
                var x0 = Math.Min(2 * x, sw - 1);
                var x1 = Math.Min(2 * x + 1, sw - 1);
                var a = (y0 + x0) * channels;
                var b = (y0 + x1) * channels;
                var c = (y1 + x0) * channels;
                var d = (y1 + x1) * channels;
                var t = (y * tw + x) * channels;
                for (var k = 0; k < channels; k++)
                {
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
                }
            }
        }
    }
}
