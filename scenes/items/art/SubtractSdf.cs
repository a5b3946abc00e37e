/*
 * Cuts b out of a: negating b's distance swaps its inside and outside, and the larger value wins.
 */
using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Items.Art;

internal sealed class SubtractSdf(Sdf a, Sdf b) : Sdf
{
    /// <summary>
    /// Cutting only removes area, so a's box still holds the result.
    /// </summary>
    public override Extent Bounds => a.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override double Distance(double x, double y) => FastMath.Max(a.Distance(x, y), -b.Distance(x, y));
}
