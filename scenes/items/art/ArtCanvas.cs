using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>A float RGBA buffer, premultiplied so layers composite with one multiply-add.</summary>
internal sealed class ArtCanvas
{
    private readonly float[] _px;

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public float AlphaAt(int x, int y) => _px[(y * Width + x) * 4 + 3];

    /// <summary>Puts a straight-alpha colour over the pixel with the given coverage.</summary>
    public void Blend(int x, int y, Color4 c, float coverage)
    {
        var a = c.A * coverage;
        if (a <= 0)
        {
            return;
        }
        var i = (y * Width + x) * 4;
        var keep = 1 - a;
        _px[i] = c.R * a + _px[i] * keep;
        _px[i + 1] = c.G * a + _px[i + 1] * keep;
        _px[i + 2] = c.B * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    /// <summary>Puts a whole layer of the same size over this one.</summary>
    public void Composite(ArtCanvas layer)
    {
        var src = layer._px;
        for (var i = 0; i < _px.Length; i += 4)
        {
            var keep = 1 - src[i + 3];
            _px[i] = src[i] + _px[i] * keep;
            _px[i + 1] = src[i + 1] + _px[i + 1] * keep;
            _px[i + 2] = src[i + 2] + _px[i + 2] * keep;
            _px[i + 3] = src[i + 3] + _px[i + 3] * keep;
        }
    }

    /// <summary>A soft shadow of the layer's silhouette, offset and blurred, put under whatever comes next.</summary>
    public void Shadow(ArtCanvas layer, int dx, int dy, int blur, Color4 color)
    {
        var a = new float[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            var sy = y - dy;
            if (sy < 0 || sy >= Height)
            {
                continue;
            }
            for (var x = 0; x < Width; x++)
            {
                var sx = x - dx;
                if (sx >= 0 && sx < Width)
                {
                    a[y * Width + x] = layer._px[(sy * Width + sx) * 4 + 3];
                }
            }
        }
        // Three box passes come close enough to a gaussian.
        for (var pass = 0; pass < 3; pass++)
        {
            BoxBlur(a, Width, Height, blur, 1, Width);
            BoxBlur(a, Height, Width, blur, Width, 1);
        }
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] > 0.002f)
            {
                Blend(i % Width, i / Width, color, a[i]);
            }
        }
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < _px.Length; i += 4)
        {
            var a = _px[i + 3];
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

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);

    /// <summary>Running-sum box blur along one axis: <paramref name="lines"/> lines of <paramref name="length"/> samples.</summary>
    private static void BoxBlur(float[] a, int length, int lines, int radius, int step, int lineStep)
    {
        if (radius <= 0)
        {
            return;
        }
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

    private static float Sample(float[] a, int start, int step, int length, int i) =>
        i < 0 || i >= length ? 0 : a[start + i * step];
}
