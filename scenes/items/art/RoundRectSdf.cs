using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Items.Art;

/// <summary>A rectangle with rounded corners, given by its centre and half size.</summary>
internal sealed class RoundRectSdf(double cx, double cy, double hx, double hy, double radius) : Sdf
{
    private readonly double _r = FastMath.Min(radius, FastMath.Min(hx, hy));

    /// <summary>From the top-left corner and size, like the rest of the UI.</summary>
    public static RoundRectSdf Box(double x, double y, double w, double h, double radius) => new(x + w / 2, y + h / 2, w / 2, h / 2, radius);

    public override Extent Bounds { get; } = new(cx - hx, cy - hy, cx + hx, cy + hy);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override double Distance(double x, double y)
    {
        var qx = Math.Abs(x - cx) - (hx - _r);
        var qy = Math.Abs(y - cy) - (hy - _r);
        var ox = FastMath.Max(qx, 0);
        var oy = FastMath.Max(qy, 0);
        return Math.Sqrt(ox * ox + oy * oy) + FastMath.Min(FastMath.Max(qx, qy), 0) - _r;
    }
}
