/*
 * Colours a point by projecting it onto the line between the two ends, which must differ because
 * their squared length is the divisor.
 */
using System.Runtime.CompilerServices;
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Evenly spaced colour stops from (x0, y0) to (x1, y1).</summary>
internal sealed class LinearPaint(double x0, double y0, double x1, double y1, params Color4[] stops) : Paint
{
    private readonly double _dx = x1 - x0;
    private readonly double _dy = y1 - y0;
    private readonly double _len2 = (x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0);

    /// <summary>
    /// From (0, 26) to (0, 56), y = 41 gives t = 0.5; Ramp clamps points beyond the ends.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color4 At(double x, double y) => Ramp(stops, ((x - x0) * _dx + (y - y0) * _dy) / _len2);
}
