namespace NightGym.Scenes.Items.Art;

internal sealed class SubtractSdf(Sdf a, Sdf b) : Sdf
{
    public override Extent Bounds => a.Bounds;

    public override double Distance(double x, double y) => Math.Max(a.Distance(x, y), -b.Distance(x, y));
}
