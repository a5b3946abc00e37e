using SkiaSharp;

namespace NightGym.Platform;

/// <summary>A closed 2D shape in drawing units: made from rectangles, ellipses, polygons and thick lines, combined with | &amp; -.</summary>
/// <remarks>Shapes never change once made; combining or moving one makes a new shape.</remarks>
public sealed class Outline
{
    private Outline(SKPath path) => Path = path;

    internal SKPath Path { get; }

    /// <summary>The box the shape covers, as (x0, y0, x1, y1); empty shapes give x1 &lt; x0.</summary>
    public (double X0, double Y0, double X1, double Y1) Bounds
    {
        get
        {
            if (Path.IsEmpty)
            {
                return (0, 0, -1, -1);
            }
            var b = Path.TightBounds;
            return (b.Left, b.Top, b.Right, b.Bottom);
        }
    }

    public bool IsEmpty => Path.IsEmpty;

    public static Outline Ellipse(double cx, double cy, double rx, double ry)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect((float)(cx - rx), (float)(cy - ry), (float)(cx + rx), (float)(cy + ry)), SKPathDirection.Clockwise);
        return new Outline(path.Detach());
    }

    public static Outline Ellipse(double cx, double cy, double r) => Ellipse(cx, cy, r, r);

    /// <summary>A rectangle with rounded corners, given by its centre and half size.</summary>
    public static Outline RoundRect(double cx, double cy, double hx, double hy, double radius)
    {
        var r = (float)Math.Clamp(radius, 0, Math.Min(hx, hy));
        var rect = new SKRect((float)(cx - hx), (float)(cy - hy), (float)(cx + hx), (float)(cy + hy));
        using var path = new SKPathBuilder();
        if (r <= 0)
        {
            path.AddRect(rect, SKPathDirection.Clockwise);
        }
        else
        {
            path.AddRoundRect(rect, r, r, SKPathDirection.Clockwise);
        }
        return new Outline(path.Detach());
    }

    /// <summary>From the top-left corner and size, like the rest of the UI.</summary>
    public static Outline Box(double x, double y, double w, double h, double radius = 0) => RoundRect(x + w / 2, y + h / 2, w / 2, h / 2, radius);

    /// <summary>A closed polygon, convex or not (even-odd inside).</summary>
    public static Outline Polygon(params IReadOnlyList<(double X, double Y)> points)
    {
        if (points.Count < 3)
        {
            throw new ArgumentException("a polygon needs at least three points", nameof(points));
        }
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        path.AddPoly(points.Select(p => new SKPoint((float)p.X, (float)p.Y)).ToArray(), close: true);
        return new Outline(path.Detach());
    }

    /// <summary>Round-capped thick lines: any number of open polylines sharing one thickness.</summary>
    public static Outline Lines(double thickness, params IReadOnlyList<(double X, double Y)>[] polylines)
    {
        using var centre = new SKPathBuilder();
        foreach (var line in polylines)
        {
            if (line.Count == 0)
            {
                continue;
            }
            centre.MoveTo((float)line[0].X, (float)line[0].Y);
            if (line.Count == 1)
            {
                // A single point still makes a dot.
                centre.LineTo((float)line[0].X, (float)line[0].Y);
            }
            for (var i = 1; i < line.Count; i++)
            {
                centre.LineTo((float)line[i].X, (float)line[i].Y);
            }
        }
        using var path = centre.Detach();
        if (path.IsEmpty)
        {
            throw new ArgumentException("a line needs at least one point", nameof(polylines));
        }
        return Stroked(path, thickness);
    }

    public static Outline Line(double x0, double y0, double x1, double y1, double thickness) => Lines(thickness, [(x0, y0), (x1, y1)]);

    /// <summary>One line of text as a shape, shaped with HarfBuzz; (x, y) is where the line's em box starts.</summary>
    /// <param name="anchor">0 puts the text's left end at x, 0.5 its middle, 1 its right end.</param>
    public static Outline Text(string text, double x, double y, double size, double anchor = 0)
    {
        // Shaped at a fixed size and scaled, so tiny labels keep the font's true proportions.
        const float shapeSize = 100;
        using var font = PictureFont.At(shapeSize);
        using var glyphs = new SKPathBuilder();
        float width;
        lock (PictureFont.Gate)
        {
            var shaped = PictureFont.Shaper.Shape(text, font);
            width = shaped.Width;
            for (var i = 0; i < shaped.Codepoints.Length; i++)
            {
                using var glyph = font.GetGlyphPath((ushort)shaped.Codepoints[i]);
                if (glyph != null && !glyph.IsEmpty)
                {
                    glyphs.AddPath(glyph, shaped.Points[i].X, shaped.Points[i].Y, SKPathAddMode.Append);
                }
            }
        }
        var metrics = font.Metrics;
        var ascent = -metrics.Ascent;
        var baseline = shapeSize * ascent / Math.Max(ascent + metrics.Descent, 1e-3f);
        var k = (float)(size / shapeSize);
        using var path = glyphs.Detach();
        path.Transform(new SKMatrix(k, 0, (float)(x - anchor * width * k), 0, k, (float)y + baseline * k, 0, 0, 1));
        var result = new SKPath(path) { FillType = SKPathFillType.Winding };
        return new Outline(result);
    }

    /// <summary>Everything inside either shape.</summary>
    public static Outline operator |(Outline a, Outline b) => Combine(a, b, SKPathOp.Union);

    /// <summary>Only what lies inside both shapes.</summary>
    public static Outline operator &(Outline a, Outline b) => Combine(a, b, SKPathOp.Intersect);

    /// <summary>The first shape with the second cut out of it.</summary>
    public static Outline operator -(Outline a, Outline b) => Combine(a, b, SKPathOp.Difference);

    public Outline Transformed(Affine map)
    {
        var path = new SKPath(Path);
        path.Transform(map.ToMatrix());
        return new Outline(path);
    }

    /// <summary>The shape with every point moved by <paramref name="map"/>; edges are cut into pieces of about <paramref name="step"/> so they bend.</summary>
    public Outline Warped(Func<double, double, (double X, double Y)> map, double step) =>
        new(PathWarp.Apply(Path, map, (float)Math.Max(step, 0.05)));

    internal static Outline FromPath(SKPath path) => new(path);

    internal static Outline Stroked(SKPath centre, double thickness)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = (float)thickness,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var filled = new SKPathBuilder();
        pen.GetFillPath(centre, filled);
        // Overlapping segments of one stroke must not cancel each other out.
        filled.FillType = SKPathFillType.Winding;
        return new Outline(filled.Detach());
    }

    private static Outline Combine(Outline a, Outline b, SKPathOp op) => new(a.Path.Op(b.Path, op) ?? new SKPath());
}
