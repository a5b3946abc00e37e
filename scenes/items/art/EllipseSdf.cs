/*
 * Measures signed distance to an ellipse, negative inside and positive outside, with a bounding
 * box fixed at construction.
 */
using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Items.Art;

/// <summary>An ellipse; the distance is the usual close approximation, exact for circles.</summary>
internal sealed class EllipseSdf(double cx, double cy, double rx, double ry) : Sdf
{
    public EllipseSdf(double cx, double cy, double r) : this(cx, cy, r, r)
    {
    }

    public override Extent Bounds { get; } = new(cx - rx, cy - ry, cx + rx, cy + ry);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override double Distance(double x, double y)
    {
        var px = x - cx;
        var py = y - cy;
        if (rx == ry)
        {
            return Math.Sqrt(px * px + py * py) - rx;
        }
        var k0 = Math.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
        var k1 = Math.Sqrt(px * px / (rx * rx * rx * rx) + py * py / (ry * ry * ry * ry));
        // At the centre both roots are 0 and the quotient is undefined, so minus the smaller
        // radius is returned. With radii 4 and 2, a point 6 to the right gives 1.5 * 0.5 / 0.375 =
        // 2.
        return k1 < 1e-9 ? -FastMath.Min(rx, ry) : k0 * (k0 - 1) / k1;
    }
}
