/*
 * Overlaps two shapes: the larger distance is negative only where both are.
 */
namespace NightGym.Scenes.Items.Art;

internal sealed class IntersectSdf(Sdf a, Sdf b) : Sdf
{
    public override Extent Bounds { get; } = a.Bounds.Intersect(b.Bounds);

    public override double Distance(double x, double y) => Math.Max(a.Distance(x, y), b.Distance(x, y));
}
