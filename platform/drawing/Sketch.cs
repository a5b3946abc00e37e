using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace NightGym.Platform;

/// <summary>A picture being drawn: anti-aliased shapes, gradients, soft shadows and shaped text, in pixels.</summary>
/// <remarks>
/// Shapes are given in their own units and placed by an <see cref="Affine"/>; line widths, blurs and text sizes are in
/// pixels, so a small icon and a large picture keep the same line weight. Nothing here needs a display.
/// </remarks>
public sealed class Sketch : IDisposable
{
    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;
    private readonly List<TextLine> _lines = new();
    private readonly List<DrawnText> _texts = new();

    public Sketch(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel");
        }
        Width = width;
        Height = height;
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _bitmap.Erase(SKColors.Transparent);
        _canvas = new SKCanvas(_bitmap);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Every text drawn so far, in order: what a picture says and how large, for checks of its legibility.</summary>
    public IReadOnlyList<DrawnText> Texts => _texts;

    /// <summary>A sketch that starts from straight-alpha RGBA pixels.</summary>
    public static Sketch FromRgba(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer size does not match the picture", nameof(rgba));
        }
        var sketch = new Sketch(width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba);
        sketch._canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        return sketch;
    }

    public Sketch Clone()
    {
        var copy = new Sketch(Width, Height);
        using var image = SKImage.FromBitmap(_bitmap);
        copy._canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        return copy;
    }

    /// <summary>Shrinks (or grows) everything drawn from here on, blurs and line widths included, so a painting laid out for
    /// one size can be made at another.</summary>
    public Sketch ScaleAll(double k)
    {
        _canvas.Scale((float)k);
        return this;
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public Sketch Clear(Color4 color)
    {
        _canvas.Clear(Brush.ToSk(color));
        return this;
    }

    public Sketch Fill(Outline shape, Brush brush, Affine place, double opacity = 1)
    {
        using var paint = Paint(brush, place, (float)opacity);
        Draw(shape, place, paint);
        return this;
    }

    /// <summary>A fill whose edge fades over about <paramref name="softPx"/>, for light and glare.</summary>
    public Sketch SoftFill(Outline shape, Brush brush, Affine place, double softPx)
    {
        using var paint = Paint(brush, place, 1);
        // A gaussian edge rises from 10 % to 90 % over about 2.5 sigma.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (float)Math.Max(softPx / 2.5, 0.05));
        Draw(shape, place, paint);
        return this;
    }

    /// <summary>A line of the given pixel width centred on the shape's edge.</summary>
    public Sketch Stroke(Outline shape, Affine place, double widthPx, Color4 color)
    {
        if (widthPx <= 0)
        {
            return this;
        }
        using var paint = Pen(widthPx, color);
        Draw(shape, place, paint);
        return this;
    }

    /// <summary>The shape filled, with light fading out over <paramref name="radiusPx"/> around it; hollow lights only the edge.</summary>
    public Sketch Glow(Outline shape, Affine place, double radiusPx, Color4 color, bool hollow = false)
    {
        // Widened by a quarter of the radius, then blurred: the light starts full at the edge and is nearly gone at the radius.
        using var paint = hollow ? Pen(radiusPx * 0.6, color) : Paint(color, place, 1);
        if (!hollow)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = (float)(radiusPx * 0.5);
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (float)Math.Max(radiusPx * 0.35, 0.05));
        Draw(shape, place, paint);
        return this;
    }

    /// <summary>Shade inside the shape along the edge facing away from the light, so a flat fill reads as rounded.</summary>
    /// <param name="dx">Where the light comes from is the other way: the shade hugs the edge in this direction.</param>
    public Sketch InnerShade(Outline shape, Affine place, double dx, double dy, double blurPx, Color4 color)
    {
        if (shape.IsEmpty)
        {
            return this;
        }
        using var path = new SKPath(shape.Path);
        path.Transform(place.ToMatrix());
        // A frame round the shape, moved back towards the light and blurred, falls inside only along the far edge.
        var reach = (float)(Math.Abs(dx) + Math.Abs(dy) + 3 * blurPx + 2);
        var bounds = path.Bounds;
        bounds.Inflate(reach, reach);
        using var frame = Outline.Box(bounds.Left, bounds.Top, bounds.Width, bounds.Height).Path.Op(path, SKPathOp.Difference) ?? new SKPath();
        using var outside = new SKPath(frame);
        outside.Offset((float)-dx, (float)-dy);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Brush.ToSk(color),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Spread(blurPx)),
        };
        _canvas.Save();
        _canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        _canvas.DrawPath(outside, paint);
        _canvas.Restore();
        return this;
    }

    /// <summary>Draws on a layer of its own that casts one soft shadow, offset and blurred, on what lies under it.</summary>
    /// <param name="blurPx">The shadow's blur: the spread (standard deviation) of its gaussian, in pixels.</param>
    public Sketch Shadowed(double dx, double dy, double blurPx, Color4 shadow, Action<Sketch> draw)
    {
        using var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDropShadow((float)dx, (float)dy, Spread(blurPx), Spread(blurPx), Brush.ToSk(shadow)),
        };
        _canvas.SaveLayer(paint);
        try
        {
            draw(this);
        }
        finally
        {
            _canvas.Restore();
        }
        return this;
    }

    /// <summary>Text in the box (x, y, w, h), shaped with HarfBuzz, broken into lines and aligned; size in pixels.</summary>
    /// <remarks>A shadow blurs only the glyphs' own masks, far cheaper than a shadowed layer over the whole picture.</remarks>
    public Sketch Text(string text, double x, double y, double w, double h, double size, Brush brush, TextAlign align = TextAlign.MiddleCenter,
        bool wrap = true, double lineSpacing = 1.2, DropShadow? shadow = null)
    {
        if (string.IsNullOrEmpty(text) || size <= 0)
        {
            return this;
        }
        using var font = PictureFont.At((float)size);
        using var paint = Paint(brush, Affine.Identity, 1);
        using var shade = shadow is { } d
            ? new SKPaint { IsAntialias = true, Color = Brush.ToSk(d.Color), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Spread(d.Blur)) }
            : null;
        var box = new RectF((float)x, (float)y, (float)w, (float)h);
        _texts.Add(new DrawnText(text, box, (float)size));
        LineBreaker.Break(text, box.W, wrap, _lines, new TextAdvance(font));
        var metrics = font.Metrics;
        var ascent = -metrics.Ascent;
        // The line box is one em tall; the baseline sits where the font's ascent and descent share it.
        var baseline = (float)size * ascent / Math.Max(ascent + metrics.Descent, 1e-3f);
        var top = LineBreaker.BlockTop(box, _lines.Count, (float)size, (float)lineSpacing, align);
        lock (PictureFont.Gate)
        {
            foreach (var line in _lines)
            {
                var run = text[line.Start..line.End].TrimEnd();
                if (run.Length > 0)
                {
                    var width = PictureFont.Shaper.Shape(run, font).Width;
                    var left = LineBreaker.LineLeft(box, width, align);
                    if (shade != null)
                    {
                        _canvas.DrawShapedText(PictureFont.Shaper, run, left + (float)shadow!.Value.Dx, top + baseline + (float)shadow.Value.Dy,
                            SKTextAlign.Left, font, shade);
                    }
                    _canvas.DrawShapedText(PictureFont.Shaper, run, left, top + baseline, SKTextAlign.Left, font, paint);
                }
                top += (float)(size * lineSpacing);
            }
        }
        return this;
    }

    /// <summary>The width of one line of text at a size, as <see cref="Text"/> would draw it.</summary>
    public static double TextWidth(string text, double size)
    {
        using var font = PictureFont.At((float)size);
        lock (PictureFont.Gate)
        {
            return PictureFont.Shaper.Shape(text, font).Width;
        }
    }

    /// <summary>How <see cref="Text"/> lays a text out in a box <paramref name="w"/> wide, without drawing it.</summary>
    public static TextBlock Layout(string text, double w, double size, double lineSpacing = 1.2)
    {
        if (string.IsNullOrEmpty(text) || size <= 0)
        {
            return default;
        }
        using var font = PictureFont.At((float)size);
        var lines = new List<TextLine>();
        LineBreaker.Break(text, (float)w, true, lines, new TextAdvance(font));
        var widest = 0f;
        var split = false;
        lock (PictureFont.Gate)
        {
            foreach (var line in lines)
            {
                var run = text[line.Start..line.End].TrimEnd();
                widest = Math.Max(widest, run.Length > 0 ? PictureFont.Shaper.Shape(run, font).Width : 0);
                // A line that ends between two letters of a word written with spaces cut that word.
                split |= line.End < text.Length && line.End > line.Start && char.IsLetterOrDigit(text[line.End - 1])
                    && char.IsLetterOrDigit(text[line.End]) && text[line.End] < 0x2E80 && text[line.End - 1] < 0x2E80;
            }
        }
        var height = (float)((lines.Count - 1) * size * lineSpacing + size);
        return new TextBlock(widest, height, lines.Count, split);
    }

    /// <summary>Straight-alpha RGBA bytes, Width × Height × 4.</summary>
    public byte[] ToRgba()
    {
        var bytes = _bitmap.GetPixelSpan().ToArray();
        // Opaque and empty pixels read the same either way; only the see-through ones need their colour divided out.
        for (var i = 3; i < bytes.Length; i += 4)
        {
            var a = bytes[i];
            if (a is 0 or 255)
            {
                continue;
            }
            bytes[i - 3] = Unpremultiply(bytes[i - 3], a);
            bytes[i - 2] = Unpremultiply(bytes[i - 2], a);
            bytes[i - 1] = Unpremultiply(bytes[i - 1], a);
        }
        return bytes;
    }

    public Picture ToPicture(string name) => new Picture(Width, Height, Color4.Clear) { Name = name }.SetPixels(ToRgba());

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    private static byte Unpremultiply(byte c, byte a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);

    private static float Spread(double px) => (float)Math.Max(px, 0.05);

    private static SKPaint Paint(Brush brush, Affine place, float opacity)
    {
        var matrix = place.ToMatrix();
        return new SKPaint { IsAntialias = true, Color = brush.Colour(opacity), Shader = brush.Shader(matrix) };
    }

    private static SKPaint Pen(double widthPx, Color4 color) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = (float)widthPx,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        Color = Brush.ToSk(color),
    };

    // Shapes go to pixels before drawing, so pixel widths and blurs stay pixels however the shape is placed.
    private void Draw(Outline shape, Affine place, SKPaint paint)
    {
        if (shape.IsEmpty)
        {
            return;
        }
        using var path = new SKPath(shape.Path);
        path.Transform(place.ToMatrix());
        _canvas.DrawPath(path, paint);
    }
}
