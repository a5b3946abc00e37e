using SkiaSharp;

namespace NightGym.Platform;

/// <summary>A 2D affine map: x' = A·x + C·y + E, y' = B·x + D·y + F.</summary>
public readonly record struct Affine(double A, double B, double C, double D, double E, double F)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine Placement(double scale, double offsetX, double offsetY) => new(scale, 0, 0, scale, offsetX, offsetY);

    /// <summary>Turns clockwise on screen (y grows downwards) by degrees about (cx, cy).</summary>
    public static Affine Rotation(double degrees, double cx, double cy)
    {
        var r = degrees * Math.PI / 180;
        var cos = Math.Cos(r);
        var sin = Math.Sin(r);
        return new(cos, sin, -sin, cos, cx - cos * cx + sin * cy, cy - sin * cx - cos * cy);
    }

    public static Affine Scaling(double k, double cx, double cy) => new(k, 0, 0, k, cx - k * cx, cy - k * cy);

    /// <summary>Applies <paramref name="inner"/> first, then this.</summary>
    public Affine Then(Affine inner) => new(
        A * inner.A + C * inner.B,
        B * inner.A + D * inner.B,
        A * inner.C + C * inner.D,
        B * inner.C + D * inner.D,
        A * inner.E + C * inner.F + E,
        B * inner.E + D * inner.F + F);

    public Affine Inverse()
    {
        var det = A * D - B * C;
        var ia = D / det;
        var ib = -B / det;
        var ic = -C / det;
        var id = A / det;
        return new(ia, ib, ic, id, -(ia * E + ic * F), -(ib * E + id * F));
    }

    /// <summary>How much lengths grow; the maps used here keep shapes, so one number will do.</summary>
    public double Scale => Math.Sqrt(Math.Abs(A * D - B * C));

    public (double X, double Y) Apply(double x, double y) => (A * x + C * y + E, B * x + D * y + F);

    internal SKMatrix ToMatrix() => new((float)A, (float)C, (float)E, (float)B, (float)D, (float)F, 0, 0, 1);
}
