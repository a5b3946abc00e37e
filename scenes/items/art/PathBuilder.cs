/*
 * Collects points along a path and turns them into a filled polygon or a thick line. The
 * constructor sets the start, each segment call continues from the last point and returns the
 * builder for chaining, and ToPolygon or ToLine ends the chain.
 */
namespace NightGym.Scenes.Items.Art;

/// <summary>Builds an outline from lines and Bézier curves, flattened into points.</summary>
internal sealed class PathBuilder
{
    private const int CurveSteps = 10;
    private readonly List<(double X, double Y)> _points = new();

    public PathBuilder(double x, double y) => _points.Add((x, y));

    public IReadOnlyList<(double X, double Y)> Points => _points;

    /// <summary>
    /// Never fails on an empty list, because the constructor adds a point and nothing removes one.
    /// </summary>
    private (double X, double Y) Last => _points[^1];

    public PathBuilder LineTo(double x, double y)
    {
        _points.Add((x, y));
        return this;
    }

    public PathBuilder QuadTo(double cx, double cy, double x, double y)
    {
        var (x0, y0) = Last;
        // Starts at 1 since the start point is already stored; at the last step t is 1, which
        // lands on (x, y). From (0, 0) with control (5, 10) to (10, 0), step 5 adds (5, 5).
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (double)CurveSteps;
            var u = 1 - t;
            _points.Add((u * u * x0 + 2 * u * t * cx + t * t * x, u * u * y0 + 2 * u * t * cy + t * t * y));
        }
        return this;
    }

    public PathBuilder CubicTo(double c1x, double c1y, double c2x, double c2y, double x, double y)
    {
        var (x0, y0) = Last;
        for (var i = 1; i <= CurveSteps; i++)
        {
            var t = i / (double)CurveSteps;
            var u = 1 - t;
            var a = u * u * u;
            var b = 3 * u * u * t;
            var c = 3 * u * t * t;
            var d = t * t * t;
            _points.Add((a * x0 + b * c1x + c * c2x + d * x, a * y0 + b * c1y + c * c2y + d * y));
        }
        return this;
    }

    /// <summary>Points of an elliptical arc, angles in degrees clockwise from +x on screen.</summary>
    public static List<(double X, double Y)> Arc(double cx, double cy, double rx, double ry, double fromDeg, double toDeg, int steps = 24)
    {
        // Both ends are included, so steps + 1 points come back and a full turn repeats its first
        // point. Steps must be at least 1, as it is a divisor.
        var list = new List<(double X, double Y)>(steps + 1);
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * Math.PI / 180;
            list.Add((cx + rx * Math.Cos(a), cy + ry * Math.Sin(a)));
        }
        return list;
    }

    /// <summary>
    /// Passes the builder's own list, not a copy, so finish adding segments first.
    /// </summary>
    public PolygonSdf ToPolygon() => new(_points);

    public CapsuleSdf ToLine(double thickness) => new(thickness, _points);
}
