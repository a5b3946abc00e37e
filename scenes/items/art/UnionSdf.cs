/*
 * Joins two shapes by taking the smaller distance; the box around both is worked out once, at
 * construction.
 */
using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Items.Art;

internal sealed class UnionSdf(Sdf a, Sdf b) : Sdf
{
    public override Extent Bounds { get; } = a.Bounds.Union(b.Bounds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override double Distance(double x, double y) => FastMath.Min(a.Distance(x, y), b.Distance(x, y));
}
