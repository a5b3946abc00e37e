namespace NightGym.Scenes.Items.Art;

internal sealed class UnionSdf(Sdf a, Sdf b) : Sdf
{
    public override Extent Bounds { get; } = a.Bounds.Union(b.Bounds);

    public override double Distance(double x, double y) => Math.Min(a.Distance(x, y), b.Distance(x, y));
}
