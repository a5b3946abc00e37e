/*
 * Keeps a box as its low and high corners and combines boxes without checking that low stays below
 * high.
 */
namespace NightGym.Scenes.Items.Art;

/// <summary>An axis-aligned box in a shape's own units.</summary>
internal readonly record struct Extent(double X0, double Y0, double X1, double Y1)
{
    public Extent Union(Extent o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    /// <summary>
    /// Boxes that lie apart give an inverted result: X 0..2 with X 5..8 yields X0 = 5 and X1 = 2.
    /// </summary>
    public Extent Intersect(Extent o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    public static Extent Around(IReadOnlyList<(double X, double Y)> points, double pad)
    {
        // Starting inverted lets the first point set all four sides; an empty list leaves the box
        // inverted.
        double x0 = double.MaxValue, y0 = double.MaxValue, x1 = double.MinValue, y1 = double.MinValue;
        foreach (var (x, y) in points)
        {
            x0 = Math.Min(x0, x);
            y0 = Math.Min(y0, y);
            x1 = Math.Max(x1, x);
            y1 = Math.Max(y1, y);
        }
        return new(x0 - pad, y0 - pad, x1 + pad, y1 + pad);
    }
}
