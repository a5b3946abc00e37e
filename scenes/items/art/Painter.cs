using System.Runtime.CompilerServices;
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Draws shapes given in drawing units onto a canvas through a placement map.</summary>
/// <remarks>Outline widths are in pixels, so small icons and large pictures keep a similar line weight.</remarks>
internal sealed class Painter
{
    private const int Tile = 4;

    private readonly ArtCanvas _canvas;
    private readonly Affine _toPixel;
    private readonly Affine _toLocal;
    private readonly double _scale;
    private readonly CrumpleWarp? _warp;

    public Painter(ArtCanvas canvas, Affine toPixel, double outlinePx, CrumpleWarp? warp = null)
    {
        _canvas = canvas;
        _toPixel = toPixel;
        _toLocal = toPixel.Inverse();
        _scale = toPixel.Scale;
        _warp = warp;
        OutlinePx = outlinePx;
    }

    /// <summary>The dark line around every part.</summary>
    public static readonly Color4 Ink = Color4.Hex(0x15121b);

    public double OutlinePx { get; }

    /// <summary>Pixels per drawing unit.</summary>
    public double PixelsPerUnit => _scale;

    public Painter Rotated(double degrees, double cx, double cy) =>
        new(_canvas, _toPixel.Then(Affine.Rotation(degrees, cx, cy)), OutlinePx, _warp);

    public Painter Scaled(double k, double cx, double cy) =>
        new(_canvas, _toPixel.Then(Affine.Scaling(k, cx, cy)), OutlinePx, _warp);

    public Painter Moved(double dx, double dy) =>
        new(_canvas, _toPixel.Then(Affine.Placement(1, dx, dy)), OutlinePx, _warp);

    /// <summary>Flips left and right about x = <paramref name="cx"/>, for a pair of hands.</summary>
    public Painter Mirrored(double cx) =>
        new(_canvas, _toPixel.Then(new Affine(-1, 0, 0, 1, 2 * cx, 0)), OutlinePx, _warp);

    public Painter Warped(CrumpleWarp warp) => new(_canvas, _toPixel, OutlinePx, warp);

    public void Fill(Sdf shape, Paint paint, double opacity = 1) =>
        Cover(shape, 1, double.NegativeInfinity, 0.5, -0.5, d => (float)(FastMath.Clamp01(0.5 - d) * opacity), paint);

    /// <summary>A fill whose edge fades over <paramref name="softPx"/>, for light and glare.</summary>
    public void SoftFill(Sdf shape, Paint paint, double softPx) =>
        Cover(shape, softPx, double.NegativeInfinity, softPx / 2, -softPx / 2, d => (float)FastMath.Clamp01(0.5 - d / softPx), paint);

    /// <summary>A line of the given pixel width centred on the shape's edge.</summary>
    public void Stroke(Sdf shape, double widthPx, Color4 color) =>
        Cover(shape, widthPx, -widthPx / 2 - 0.5, widthPx / 2 + 0.5, double.NaN, d => (float)FastMath.Clamp01(widthPx / 2 + 0.5 - Math.Abs(d)), color);

    /// <summary>Filled and outlined in ink: the look of every item part.</summary>
    public void Part(Sdf shape, Paint paint)
    {
        Fill(shape, paint);
        Stroke(shape, OutlinePx, Ink);
    }

    /// <summary>Light fading out over <paramref name="radiusPx"/> from the edge (both sides when hollow).</summary>
    public void Glow(Sdf shape, double radiusPx, Color4 color, bool hollow = false) =>
        Cover(shape, radiusPx, hollow ? -radiusPx : double.NegativeInfinity, radiusPx, hollow ? double.NaN : 0, d =>
        {
            var t = (hollow ? Math.Abs(d) : Math.Max(d, 0)) / radiusPx;
            return t >= 1 ? 0 : (float)((1 - t) * (1 - t));
        }, color);

    /// <summary>Visits the pixels whose distance to the shape falls in (dMin, dMax), where the coverage is not zero.</summary>
    /// <param name="dFull">Distance below which coverage is full; NaN when there is no such inside.</param>
    /// <remarks>
    /// Distances change by at most about one pixel per pixel, so one sample at a tile's centre tells whether the whole
    /// tile is out of range; most of a bounding box is, and is skipped.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(Sdf shape, double padPx, double dMin, double dMax, double dFull, Func<double, float> coverage, Paint paint)
    {
        const int tile = Tile;
        var b = shape.Bounds;
        if (b.X1 < b.X0 || b.Y1 < b.Y0)
        {
            return;
        }
        double x0 = double.MaxValue, y0 = double.MaxValue, x1 = double.MinValue, y1 = double.MinValue;
        foreach (var (cx, cy) in new[] { (b.X0, b.Y0), (b.X1, b.Y0), (b.X0, b.Y1), (b.X1, b.Y1) })
        {
            var (px, py) = _toPixel.Apply(cx, cy);
            x0 = Math.Min(x0, px);
            y0 = Math.Min(y0, py);
            x1 = Math.Max(x1, px);
            y1 = Math.Max(y1, py);
        }
        var pad = padPx + 2 + (_warp?.Amplitude ?? 0) * 1.2 * _scale;
        var ix0 = Math.Max(0, (int)Math.Floor(x0 - pad));
        var iy0 = Math.Max(0, (int)Math.Floor(y0 - pad));
        var ix1 = Math.Min(_canvas.Width - 1, (int)Math.Ceiling(x1 + pad));
        var iy1 = Math.Min(_canvas.Height - 1, (int)Math.Ceiling(y1 + pad));
        // Generous margin: ellipse distances are approximate and the crumple warp stretches space a little.
        var reach = tile * 0.7072 * (_warp != null ? 2.2 : 1.6);
        var full = double.IsNaN(dFull) ? 0f : coverage(double.NegativeInfinity);
        var rows = (iy1 - iy0) / tile + 1;
        // Tile rows touch disjoint pixels and shapes and paints are read-only, so big areas split across cores.
        if ((long)(ix1 - ix0 + 1) * (iy1 - iy0 + 1) > 40000)
        {
            Parallel.For(0, rows, r => CoverRow(shape, iy0 + r * tile, ix0, ix1, iy1, reach, dMin, dMax, dFull, full, coverage, paint));
        }
        else
        {
            for (var r = 0; r < rows; r++)
            {
                CoverRow(shape, iy0 + r * tile, ix0, ix1, iy1, reach, dMin, dMax, dFull, full, coverage, paint);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CoverRow(Sdf shape, int ty, int ix0, int ix1, int iy1, double reach, double dMin, double dMax, double dFull, float full,
        Func<double, float> coverage, Paint paint)
    {
        const int tile = Tile;
        for (var tx = ix0; tx <= ix1; tx += tile)
        {
            var dc = DistanceAt(shape, tx + tile / 2.0, ty + tile / 2.0);
            if (dc - reach >= dMax || dc + reach <= dMin)
            {
                continue;
            }
            var ey = Math.Min(ty + tile, iy1 + 1);
            var ex = Math.Min(tx + tile, ix1 + 1);
            if (dc + reach <= dFull)
            {
                FillTile(tx, ty, ex, ey, full, paint);
                continue;
            }
            for (var y = ty; y < ey; y++)
            {
                for (var x = tx; x < ex; x++)
                {
                    var (lx, ly) = Local(x + 0.5, y + 0.5);
                    var cov = coverage(shape.Distance(lx, ly) * _scale);
                    if (cov > 0)
                    {
                        _canvas.Blend(x, y, paint.At(lx, ly), cov);
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillTile(int tx, int ty, int ex, int ey, float coverage, Paint paint)
    {
        var solid = paint as SolidPaint;
        for (var y = ty; y < ey; y++)
        {
            for (var x = tx; x < ex; x++)
            {
                if (solid != null)
                {
                    _canvas.Blend(x, y, solid.Color, coverage);
                    continue;
                }
                var (lx, ly) = Local(x + 0.5, y + 0.5);
                _canvas.Blend(x, y, paint.At(lx, ly), coverage);
            }
        }
    }

    private double DistanceAt(Sdf shape, double px, double py)
    {
        var (lx, ly) = Local(px, py);
        return shape.Distance(lx, ly) * _scale;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (double X, double Y) Local(double px, double py)
    {
        var p = _toLocal.Apply(px, py);
        return _warp != null ? _warp.Apply(p.X, p.Y) : p;
    }
}
