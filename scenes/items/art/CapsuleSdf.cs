/*
 * Gives the signed distance from a point to a set of thick lines, negative inside the stroke. The
 * constructor flattens the polylines into one array of segments, and Distance finds the nearest
 * segment and subtracts half the thickness.
 */
using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Items.Art;

/// <summary>Round-capped thick lines: any number of open polylines sharing one thickness.</summary>
internal sealed class CapsuleSdf : Sdf
{
    private readonly double[] _seg; // x0, y0, x1, y1 per segment
    private readonly double _radius;

    public CapsuleSdf(double thickness, params IReadOnlyList<(double X, double Y)>[] polylines)
    {
        _radius = thickness / 2;
        var seg = new List<double>();
        var all = new List<(double X, double Y)>();
        foreach (var line in polylines)
        {
            all.AddRange(line);
            // A single point becomes a segment of zero length, which draws as a round dot.
            if (line.Count == 1)
            {
                seg.AddRange([line[0].X, line[0].Y, line[0].X, line[0].Y]);
            }
            for (var i = 1; i < line.Count; i++)
            {
                seg.AddRange([line[i - 1].X, line[i - 1].Y, line[i].X, line[i].Y]);
            }
        }
        // Reached when no polyline was given or all were empty.
        if (seg.Count == 0)
        {
            throw new ArgumentException("a line needs at least one point", nameof(polylines));
        }
        _seg = seg.ToArray();
        Bounds = Extent.Around(all, _radius);
    }

    public static CapsuleSdf Line(double x0, double y0, double x1, double y1, double thickness) =>
        new(thickness, new[] { (x0, y0), (x1, y1) });

    public override Extent Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override double Distance(double x, double y)
    {
        var best = double.MaxValue;
        for (var i = 0; i < _seg.Length; i += 4)
        {
            var ax = _seg[i];
            var ay = _seg[i + 1];
            // Skip segments whose box is already farther than the best so far.
            var gx = FastMath.Max(FastMath.Max(FastMath.Min(ax, _seg[i + 2]) - x, x - FastMath.Max(ax, _seg[i + 2])), 0);
            var gy = FastMath.Max(FastMath.Max(FastMath.Min(ay, _seg[i + 3]) - y, y - FastMath.Max(ay, _seg[i + 3])), 0);
            // Both sides are squared distances, which saves a square root per segment; only the
            // final result takes one.
            if (gx * gx + gy * gy >= best)
            {
                continue;
            }
            var ex = _seg[i + 2] - ax;
            var ey = _seg[i + 3] - ay;
            var wx = x - ax;
            var wy = y - ay;
            // Position of the nearest point along the segment, held to 0..1 so the ends come out
            // round. The tiny term prevents 0/0 for a single-point segment.
            var t = FastMath.Clamp01((wx * ex + wy * ey) / (ex * ex + ey * ey + 1e-12));
            var bx = wx - ex * t;
            var by = wy - ey * t;
            best = FastMath.Min(best, bx * bx + by * by);
        }
        // With thickness 3, a point 3 away from the centre line gives 1.5, and one on it gives
        // -1.5.
        return Math.Sqrt(best) - _radius;
    }
}
