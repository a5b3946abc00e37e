using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Draws shapes given in drawing units onto a canvas through a placement map.</summary>
/// <remarks>Outline widths are in pixels, so small icons and large pictures keep a similar line weight.</remarks>
internal sealed class Painter
{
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
        Cover(shape, 1, d => (float)(Math.Clamp(0.5 - d, 0, 1) * opacity), paint);

    /// <summary>A line of the given pixel width centred on the shape's edge.</summary>
    public void Stroke(Sdf shape, double widthPx, Color4 color) =>
        Cover(shape, widthPx, d => (float)Math.Clamp(widthPx / 2 + 0.5 - Math.Abs(d), 0, 1), color);

    /// <summary>Filled and outlined in ink: the look of every item part.</summary>
    public void Part(Sdf shape, Paint paint)
    {
        Fill(shape, paint);
        Stroke(shape, OutlinePx, Ink);
    }

    /// <summary>Light fading out over <paramref name="radiusPx"/> from the edge (both sides when hollow).</summary>
    public void Glow(Sdf shape, double radiusPx, Color4 color, bool hollow = false) =>
        Cover(shape, radiusPx, d =>
        {
            var t = (hollow ? Math.Abs(d) : Math.Max(d, 0)) / radiusPx;
            return t >= 1 ? 0 : (float)((1 - t) * (1 - t));
        }, color);

    private void Cover(Sdf shape, double padPx, Func<double, float> coverage, Paint paint)
    {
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
        for (var y = iy0; y <= iy1; y++)
        {
            for (var x = ix0; x <= ix1; x++)
            {
                var (lx, ly) = _toLocal.Apply(x + 0.5, y + 0.5);
                if (_warp != null)
                {
                    (lx, ly) = _warp.Apply(lx, ly);
                }
                var cov = coverage(shape.Distance(lx, ly) * _scale);
                if (cov > 0)
                {
                    _canvas.Blend(x, y, paint.At(lx, ly), cov);
                }
            }
        }
    }
}
