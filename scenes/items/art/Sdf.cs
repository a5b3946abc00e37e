namespace NightGym.Scenes.Items.Art;

/// <summary>A shape as a signed distance: negative inside, zero on the edge.</summary>
/// <remarks>Fill, outline, glow and anti-aliasing all read the same distance, so they always line up.</remarks>
internal abstract class Sdf
{
    public abstract Extent Bounds { get; }

    public abstract double Distance(double x, double y);

    public static Sdf operator |(Sdf a, Sdf b) => new UnionSdf(a, b);

    public static Sdf operator &(Sdf a, Sdf b) => new IntersectSdf(a, b);

    public static Sdf operator -(Sdf a, Sdf b) => new SubtractSdf(a, b);
}
