namespace NightGym.Scenes.Items.Art;

/// <summary>A closed polygon, convex or not (even-odd inside).</summary>
internal sealed class PolygonSdf : Sdf
{
    private readonly double[] _x;
    private readonly double[] _y;

    public PolygonSdf(IReadOnlyList<(double X, double Y)> points)
    {
        if (points.Count < 3)
        {
            throw new ArgumentException("a polygon needs three points", nameof(points));
        }
        _x = points.Select(p => p.X).ToArray();
        _y = points.Select(p => p.Y).ToArray();
        Bounds = Extent.Around(points, 0);
    }

    public PolygonSdf(params (double X, double Y)[] points) : this((IReadOnlyList<(double X, double Y)>)points)
    {
    }

    public override Extent Bounds { get; }

    public override double Distance(double x, double y)
    {
        var n = _x.Length;
        var best = double.MaxValue;
        var sign = 1.0;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var ex = _x[j] - _x[i];
            var ey = _y[j] - _y[i];
            var wx = x - _x[i];
            var wy = y - _y[i];
            var t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey + 1e-12), 0, 1);
            var bx = wx - ex * t;
            var by = wy - ey * t;
            best = Math.Min(best, bx * bx + by * by);
            var c1 = y >= _y[i];
            var c2 = y < _y[j];
            var c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }
        return sign * Math.Sqrt(best);
    }
}
