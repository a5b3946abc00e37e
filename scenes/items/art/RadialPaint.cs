using System.Runtime.CompilerServices;
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Evenly spaced colour stops from the centre out to an elliptical rim.</summary>
internal sealed class RadialPaint(double cx, double cy, double rx, double ry, params Color4[] stops) : Paint
{
    public RadialPaint(double cx, double cy, double r, params Color4[] stops) : this(cx, cy, r, r, stops)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color4 At(double x, double y)
    {
        var u = (x - cx) / rx;
        var v = (y - cy) / ry;
        return Ramp(stops, Math.Sqrt(u * u + v * v));
    }
}
