using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Draws shapes given in drawing units onto a sketch through a placement map.</summary>
/// <remarks>Outline widths are in pixels, so small icons and large pictures keep a similar line weight.</remarks>
internal sealed class Painter
{
    private readonly Sketch _sketch;
    private readonly Affine _toPixel;
    private readonly CrumpleWarp? _warp;

    public Painter(Sketch sketch, Affine toPixel, double outlinePx, CrumpleWarp? warp = null)
    {
        _sketch = sketch;
        _toPixel = toPixel;
        _warp = warp;
        OutlinePx = outlinePx;
    }

    /// <summary>The dark line around every part.</summary>
    public static readonly Color4 Ink = Color4.Hex(0x15121b);

    public double OutlinePx { get; }

    /// <summary>Pixels per drawing unit.</summary>
    public double PixelsPerUnit => _toPixel.Scale;

    public Painter Rotated(double degrees, double cx, double cy) =>
        new(_sketch, _toPixel.Then(Affine.Rotation(degrees, cx, cy)), OutlinePx, _warp);

    public Painter Scaled(double k, double cx, double cy) =>
        new(_sketch, _toPixel.Then(Affine.Scaling(k, cx, cy)), OutlinePx, _warp);

    public Painter Moved(double dx, double dy) =>
        new(_sketch, _toPixel.Then(Affine.Placement(1, dx, dy)), OutlinePx, _warp);

    /// <summary>Flips left and right about x = <paramref name="cx"/>, for a pair of hands.</summary>
    public Painter Mirrored(double cx) =>
        new(_sketch, _toPixel.Then(new Affine(-1, 0, 0, 1, 2 * cx, 0)), OutlinePx, _warp);

    public Painter Warped(CrumpleWarp warp) => new(_sketch, _toPixel, OutlinePx, warp);

    public void Fill(Outline shape, Brush brush, double opacity = 1) => _sketch.Fill(Bent(shape), brush, _toPixel, opacity);

    /// <summary>A fill whose edge fades over <paramref name="softPx"/>, for light and glare.</summary>
    public void SoftFill(Outline shape, Brush brush, double softPx) => _sketch.SoftFill(Bent(shape), brush, _toPixel, softPx);

    /// <summary>A line of the given pixel width centred on the shape's edge.</summary>
    public void Stroke(Outline shape, double widthPx, Color4 color) => _sketch.Stroke(Bent(shape), _toPixel, widthPx, color);

    /// <summary>Filled and outlined in ink: the look of every item part.</summary>
    public void Part(Outline shape, Brush brush)
    {
        var bent = Bent(shape);
        _sketch.Fill(bent, brush, _toPixel);
        // Lit from the upper left: a soft shade along the lower right rounds every part.
        var shade = OutlinePx * 2.2;
        _sketch.InnerShade(bent, _toPixel, shade, shade, shade, new Color4(0.05f, 0.03f, 0.1f, 0.38f));
        _sketch.Stroke(bent, _toPixel, OutlinePx, Ink);
    }

    /// <summary>Light fading out over <paramref name="radiusPx"/> from the edge (both sides when hollow).</summary>
    public void Glow(Outline shape, double radiusPx, Color4 color, bool hollow = false) =>
        _sketch.Glow(Bent(shape), _toPixel, radiusPx, color, hollow);

    /// <summary>A printed line of text, <paramref name="size"/> drawing units to the em, its em box starting at y.</summary>
    /// <param name="anchor">0 starts the text at x, 0.5 centres it there, 1 ends it there.</param>
    public void Label(string text, double x, double y, double size, Color4 color, double anchor = 0.5)
    {
        var glyphs = Bent(Outline.Text(text, x, y, size, anchor));
        _sketch.Fill(glyphs, color, _toPixel);
        // A thin edge in the same ink gives print the weight of a bold face.
        _sketch.Stroke(glyphs, _toPixel, size * 0.07 * PixelsPerUnit, color);
    }

    // Crumpled paper and cloth bend every edge; about one piece per pixel keeps the bends smooth.
    private Outline Bent(Outline shape) => _warp == null ? shape : shape.Warped(_warp.Apply, 1 / Math.Max(PixelsPerUnit, 1e-3));
}
