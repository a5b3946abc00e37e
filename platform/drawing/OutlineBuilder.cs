using SkiaSharp;

namespace NightGym.Platform;

/// <summary>Builds an outline from lines and Bézier curves, kept as true curves so edges stay smooth at any size.</summary>
public sealed class OutlineBuilder
{
    private readonly SKPathBuilder _path = new();

    public OutlineBuilder(double x, double y) => _path.MoveTo((float)x, (float)y);

    public OutlineBuilder LineTo(double x, double y)
    {
        _path.LineTo((float)x, (float)y);
        return this;
    }

    public OutlineBuilder QuadTo(double cx, double cy, double x, double y)
    {
        _path.QuadTo((float)cx, (float)cy, (float)x, (float)y);
        return this;
    }

    public OutlineBuilder CubicTo(double c1x, double c1y, double c2x, double c2y, double x, double y)
    {
        _path.CubicTo((float)c1x, (float)c1y, (float)c2x, (float)c2y, (float)x, (float)y);
        return this;
    }

    /// <summary>The closed shape (even-odd inside).</summary>
    public Outline ToOutline()
    {
        using var closed = new SKPathBuilder(_path.Snapshot()) { FillType = SKPathFillType.EvenOdd };
        closed.Close();
        return Outline.FromPath(closed.Detach());
    }

    /// <summary>The open path drawn as a round-capped line of the given thickness.</summary>
    public Outline ToLine(double thickness)
    {
        using var centre = _path.Snapshot();
        return Outline.Stroked(centre, thickness);
    }
}
