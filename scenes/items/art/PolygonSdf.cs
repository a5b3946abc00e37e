/*
 * Measures the signed distance from a point to a polygon's outline. The constructor precomputes
 * edge vectors and inverse squared lengths, and Distance walks those arrays for each sample,
 * keeping the smallest squared distance and the parity of ray crossings. The parity then sets the
 * sign.
 */
using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Items.Art;

/// <summary>A closed polygon, convex or not (even-odd inside).</summary>
internal sealed class PolygonSdf : Sdf
{
    private readonly double[] _x;
    private readonly double[] _y;
    private readonly double[] _ex; // edge i runs from point i to point i - 1
    private readonly double[] _ey;
    private readonly double[] _invLen2;

    public PolygonSdf(IReadOnlyList<(double X, double Y)> points)
    {
        if (points.Count < 3)
        {
            throw new ArgumentException("a polygon needs three points", nameof(points));
        }
        var n = points.Count;
        _x = points.Select(p => p.X).ToArray();
        _y = points.Select(p => p.Y).ToArray();
        _ex = new double[n];
        _ey = new double[n];
        _invLen2 = new double[n];
        // j trails i and starts at the last point, so edge 0 closes the ring.
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            _ex[i] = _x[j] - _x[i];
            _ey[i] = _y[j] - _y[i];
            // The 1e-12 keeps a repeated point finite: its dot product is 0, so t is 0 and the
            // edge acts as a point.
            _invLen2[i] = 1 / (_ex[i] * _ex[i] + _ey[i] * _ey[i] + 1e-12);
        }
        Bounds = Extent.Around(points, 0);
    }

    public PolygonSdf(params (double X, double Y)[] points) : this((IReadOnlyList<(double X, double Y)>)points)
    {
    }

    public override Extent Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override double Distance(double x, double y)
    {
        var xs = _x;
        var ys = _y;
        var exs = _ex;
        var eys = _ey;
        var inv = _invLen2;
        var n = xs.Length;
        if (ys.Length != n || exs.Length != n || eys.Length != n || inv.Length != n)
        {
            return double.MaxValue;
        }
        var best = double.MaxValue;
        var inside = false;
        for (var i = 0; i < n; i++)
        {
            var ex = exs[i];
            var ey = eys[i];
            var wx = x - xs[i];
            var wy = y - ys[i];
            // Even-odd: flip for every edge a ray going right crosses.
            var below = wy < 0;
            // The first test asks whether the edge spans y, the second whether it crosses to the
            // right; comparing with ey < 0 undoes the sign flip of multiplying by ey. Sample (1,
            // 1) against (4, 0) to (4, 4): 1 < 4 and 0 > -12, so it flips.
            if (below != (wy < ey) && (ex * wy > ey * wx) != (ey < 0))
            {
                inside = !inside;
            }
            var t = FastMath.Clamp01((wx * ex + wy * ey) * inv[i]);
            var bx = wx - ex * t;
            var by = wy - ey * t;
            var d = bx * bx + by * by;
            if (d < best)
            {
                best = d;
            }
        }
        // Squared distances order the same way, so one root at the end is enough.
        return inside ? -Math.Sqrt(best) : Math.Sqrt(best);
    }
}
