/*
 * Apply walks the source verb by verb and rebuilds it as straight lines; Segment and Curve sample
 * each edge, and Add maps each sample just before writing it. Pieces are measured before mapping,
 * so a map that stretches also lengthens them. An edge writes its end point but not its start,
 * which the verb before it has already written. The step is a divisor and must be above zero;
 * Outline.Warped passes at least 0.05.
 */
using SkiaSharp;

namespace NightGym.Platform;

/// <summary>Flattens a path into short straight pieces and moves every point, so straight edges can bend.</summary>
internal static class PathWarp
{
    public static SKPath Apply(SKPath source, Func<double, double, (double X, double Y)> map, float step)
    {
        // Keeping the fill rule leaves holes and overlaps counted as they were in the source.
        using var result = new SKPathBuilder { FillType = source.FillType };
        using var it = source.CreateRawIterator();
        var pts = new SKPoint[4];
        // Both points stay in source coordinates: the contour's first point and the end of the
        // last edge.
        var start = SKPoint.Empty;
        var current = SKPoint.Empty;
        SKPathVerb verb;
        while ((verb = it.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    start = current = pts[0];
                    Add(result, map, pts[0], moveTo: true);
                    break;
                case SKPathVerb.Line:
                    Segment(result, map, step, current, pts[1]);
                    current = pts[1];
                    break;
                case SKPathVerb.Quad:
                    Curve(result, map, step, pts, 2, 1);
                    current = pts[2];
                    break;
                case SKPathVerb.Conic:
                    Curve(result, map, step, pts, 2, it.ConicWeight());
                    current = pts[2];
                    break;
                case SKPathVerb.Cubic:
                    Curve(result, map, step, pts, 3, 1);
                    current = pts[3];
                    break;
                case SKPathVerb.Close:
                    // A close verb implies a straight edge back to the start. Left to Close alone,
                    // that edge would be one unbent line.
                    if (current != start)
                    {
                        Segment(result, map, step, current, start);
                    }
                    result.Close();
                    current = start;
                    break;
            }
        }
        return result.Detach();
    }

    private static void Segment(SKPathBuilder result, Func<double, double, (double X, double Y)> map, float step, SKPoint a, SKPoint b)
    {
        // Length 10 with step 4 gives 3 pieces, ending at t = 1/3, 2/3 and 1. A zero-length edge
        // still gives one, so dots survive.
        var n = Math.Max(1, (int)MathF.Ceiling(SKPoint.Distance(a, b) / step));
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            Add(result, map, new SKPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t), moveTo: false);
        }
    }

    /// <summary>A quadratic (degree 2, weight for conics) or cubic (degree 3) piece, sampled densely enough for the step.</summary>
    private static void Curve(SKPathBuilder result, Func<double, double, (double X, double Y)> map, float step, SKPoint[] p, int degree, float w)
    {
        // The control polygon is at least as long as the curve, so the count errs towards more
        // pieces.
        var length = 0f;
        for (var i = 0; i < degree; i++)
        {
            length += SKPoint.Distance(p[i], p[i + 1]);
        }
        var n = Math.Max(2, (int)MathF.Ceiling(length / step));
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1 - t;
            SKPoint q;
            if (degree == 3)
            {
                float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
                q = new SKPoint(a * p[0].X + b * p[1].X + c * p[2].X + d * p[3].X, a * p[0].Y + b * p[1].Y + c * p[2].Y + d * p[3].Y);
            }
            else
            {
                // Dividing by k applies the conic weight. With w = 1, k is 1 and this is a plain
                // quadratic; with w = 0.7071 at t = 0.5, k is about 0.854.
                float a = u * u, b = 2 * w * u * t, c = t * t, k = a + b + c;
                q = new SKPoint((a * p[0].X + b * p[1].X + c * p[2].X) / k, (a * p[0].Y + b * p[1].Y + c * p[2].Y) / k);
            }
            Add(result, map, q, moveTo: false);
        }
    }

    private static void Add(SKPathBuilder result, Func<double, double, (double X, double Y)> map, SKPoint p, bool moveTo)
    {
        var (x, y) = map(p.X, p.Y);
        if (moveTo)
        {
            result.MoveTo((float)x, (float)y);
        }
        else
        {
            result.LineTo((float)x, (float)y);
        }
    }
}
