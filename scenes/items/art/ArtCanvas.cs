/*
 * Holds a picture as floats while it is being drawn and converts it to bytes at the end. Blend
 * adds single pixels, Composite lays a whole layer on top, and Shadow blurs a layer's alpha and
 * blends it in as a colour. Colours are stored multiplied by their alpha throughout, and only
 * ToRgba divides it out again. A shadow has to be drawn before its layer is composited, or it
 * would cover the layer.
 */
using System.Runtime.CompilerServices;
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>A float RGBA buffer, premultiplied so layers composite with one multiply-add.</summary>
internal sealed class ArtCanvas
{
    /// <summary>
    /// Four floats per pixel, R, G, B, A, row by row, with pixel (x, y) starting at (y * Width + x)
    /// * 4.
    /// </summary>
    private readonly float[] _px;

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        // New arrays are zeroed, so a canvas starts fully transparent.
        _px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ArtCanvas Clone()
    {
        // The copy has its own buffer, so drawing on one leaves the other alone.
        var copy = new ArtCanvas(Width, Height);
        Array.Copy(_px, copy._px, _px.Length);
        return copy;
    }

    /// <summary>Puts a straight-alpha colour over the pixel with the given coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Blend(int x, int y, Color4 c, float coverage)
    {
        // White with alpha 0.5 at coverage 0.5 gives a = 0.25. Over an empty pixel that stores
        // 0.25 in all four channels, and ToRgba turns it back into white with alpha 64.
        var a = c.A * coverage;
        if (a <= 0)
        {
            return;
        }
        // The caller must keep x and y inside the canvas: x equal to Width would address the first
        // pixel of the next row.
        var i = (y * Width + x) * 4;
        var keep = 1 - a;
        _px[i] = c.R * a + _px[i] * keep;
        _px[i + 1] = c.G * a + _px[i + 1] * keep;
        _px[i + 2] = c.B * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    /// <summary>Puts a whole layer of the same size over this one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Composite(ArtCanvas layer)
    {
        var src = layer._px;
        for (var i = 0; i < _px.Length; i += 4)
        {
            // The layer's colour already contains its alpha, so it is added as it is and only the
            // pixel below is scaled.
            var keep = 1 - src[i + 3];
            _px[i] = src[i] + _px[i] * keep;
            _px[i + 1] = src[i + 1] + _px[i + 1] * keep;
            _px[i + 2] = src[i + 2] + _px[i + 2] * keep;
            _px[i + 3] = src[i + 3] + _px[i + 3] * keep;
        }
    }

    /// <summary>A soft shadow of the layer's silhouette, offset and blurred, put under whatever comes next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shadow(ArtCanvas layer, int dx, int dy, int blur, Color4 color)
    {
        // Work only on the box the silhouette can reach: most of a picture is empty backdrop.
        var (lx0, ly0, lx1, ly1) = layer.Drawn();
        // An empty layer casts no shadow, and its inverted box must not reach the size arithmetic
        // below.
        if (lx1 < lx0)
        {
            return;
        }
        // Each of the three passes spreads the alpha by blur pixels, so a blur of 4 needs 12, plus
        // one to spare. The box is then cut to the canvas.
        var margin = 3 * blur + 1;
        var x0 = Math.Max(0, lx0 + dx - margin);
        var y0 = Math.Max(0, ly0 + dy - margin);
        var x1 = Math.Min(Width - 1, lx1 + dx + margin);
        var y1 = Math.Min(Height - 1, ly1 + dy + margin);
        var w = x1 - x0 + 1;
        var h = y1 - y0 + 1;
        var a = new float[w * h];
        for (var y = 0; y < h; y++)
        {
            // Reads backwards: the shadow at (x, y) comes from the layer at (x - dx, y - dy).
            // Points outside the layer stay 0. The layer must be as wide as this canvas, whose
            // Width is used to index it.
            var sy = y0 + y - dy;
            if (sy < 0 || sy >= Height)
            {
                continue;
            }
            for (var x = 0; x < w; x++)
            {
                var sx = x0 + x - dx;
                if (sx >= 0 && sx < Width)
                {
                    a[y * w + x] = layer._px[(sy * Width + sx) * 4 + 3];
                }
            }
        }
        // Three box passes come close enough to a gaussian.
        for (var pass = 0; pass < 3; pass++)
        {
            // Rows first: h lines of w samples, neighbours 1 apart. The next call does the columns
            // by swapping the counts and the steps.
            BoxBlur(a, w, h, blur, 1, w);
            BoxBlur(a, h, w, blur, w, 1);
        }
        for (var i = 0; i < a.Length; i++)
        {
            // Skips what is too faint to matter, about half of one step in an 8-bit channel.
            if (a[i] > 0.002f)
            {
                Blend(x0 + i % w, y0 + i / w, color, a[i]);
            }
        }
    }

    /// <summary>The box of pixels with any alpha, or an empty box (x1 &lt; x0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int X0, int Y0, int X1, int Y1) Drawn()
    {
        // Starts inside out, so if no pixel has alpha the result keeps x1 = -1, below x0 = Width.
        int x0 = Width, y0 = Height, x1 = -1, y1 = -1;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (_px[(y * Width + x) * 4 + 3] > 0)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    // Rows are visited from the top down, so the latest hit is the lowest and
                    // needs no Max.
                    y1 = y;
                }
            }
        }
        return (x0, y0, x1, y1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < _px.Length; i += 4)
        {
            var a = _px[i + 3];
            // Transparent pixels stay zero, which also avoids dividing by zero.
            if (a <= 0)
            {
                continue;
            }
            bytes[i] = ToByte(_px[i] / a);
            bytes[i + 1] = ToByte(_px[i + 1] / a);
            bytes[i + 2] = ToByte(_px[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    public Picture ToPicture(string name) => new Picture(Width, Height, Color4.Clear) { Name = name }.SetPixels(ToRgba());

    /// <summary>
    /// Adding 0.5 rounds to the nearest value, so 0.5 becomes 128; the clamp catches sums a little
    /// above 1.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);

    /// <summary>Running-sum box blur along one axis: <paramref name="lines"/> lines of <paramref name="length"/> samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxBlur(float[] a, int length, int lines, int radius, int step, int lineStep)
    {
        // A radius of zero leaves the samples as they are.
        if (radius <= 0)
        {
            return;
        }
        // Results wait here because the running sum still has to subtract original samples that
        // lie behind the current position.
        var tmp = new float[length];
        var width = 2 * radius + 1;
        for (var line = 0; line < lines; line++)
        {
            var start = line * lineStep;
            var sum = 0f;
            for (var k = -radius; k <= radius; k++)
            {
                sum += Sample(a, start, step, length, k);
            }
            for (var i = 0; i < length; i++)
            {
                tmp[i] = sum / width;
                sum += Sample(a, start, step, length, i + radius + 1) - Sample(a, start, step, length, i - radius);
            }
            for (var i = 0; i < length; i++)
            {
                a[start + i * step] = tmp[i];
            }
        }
    }

    /// <summary>
    /// Samples beyond the ends count as zero, so the blur fades out towards the edges of the box.
    /// </summary>
    private static float Sample(float[] a, int start, int step, int length, int i) =>
        i < 0 || i >= length ? 0 : a[start + i * step];
}
