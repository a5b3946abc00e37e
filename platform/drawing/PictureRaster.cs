namespace NightGym.Platform;

/// <summary>Turns a picture (its pixels or background, then its operations in order) into RGBA bytes.</summary>
/// <remarks>The backend only uploads what comes out of here, so every picture can be drawn and checked without a display.</remarks>
public static class PictureRaster
{
    /// <summary>Loads the native library and the font on a worker thread; the first picture then finds them ready.</summary>
    public static void WarmUp() => Task.Run(() =>
    {
        using var sketch = new Sketch(1, 1);
        sketch.Text("あ", 0, 0, 1, 1, 1, Color4.Black);
    });

    /// <summary>Straight-alpha RGBA, Width × Height × 4 (at least one pixel each way).</summary>
    public static byte[] Render(Picture picture)
    {
        var w = Math.Max(picture.Width, 1);
        var h = Math.Max(picture.Height, 1);
        var pixels = picture.Width > 0 && picture.Height > 0 ? picture.Pixels : null;
        if (pixels != null && picture.Ops.Count == 0)
        {
            return pixels;
        }
        using var sketch = pixels != null ? Sketch.FromRgba(w, h, pixels) : new Sketch(w, h).Clear(picture.Background);
        foreach (var op in picture.Ops)
        {
            Draw(sketch, op);
        }
        return sketch.ToRgba();
    }

    /// <summary>The texts the picture draws, its free drawings' included, in its pixels.</summary>
    public static IReadOnlyList<DrawnText> Texts(Picture picture)
    {
        using var sketch = new Sketch(Math.Max(picture.Width, 1), Math.Max(picture.Height, 1));
        foreach (var op in picture.Ops)
        {
            Draw(sketch, op);
        }
        return sketch.Texts.ToArray();
    }

    private static void Draw(Sketch sketch, PictureOp op)
    {
        switch (op.Kind)
        {
            case PictureOpKind.Rect:
                sketch.Fill(Outline.Box(op.X, op.Y, op.W, op.H), op.Color, Affine.Identity);
                break;
            case PictureOpKind.RectOutline:
                // Drawn inside the box, as the thickness says, never past it.
                var t = Math.Min(op.Thickness, Math.Min(op.W, op.H) / 2);
                sketch.Fill(Outline.Box(op.X, op.Y, op.W, op.H) - Outline.Box(op.X + t, op.Y + t, op.W - 2 * t, op.H - 2 * t), op.Color, Affine.Identity);
                break;
            case PictureOpKind.Circle:
                sketch.Fill(Outline.Ellipse(op.X, op.Y, op.W), op.Color, Affine.Identity);
                break;
            case PictureOpKind.Line:
                sketch.Fill(Outline.Line(op.X, op.Y, op.W, op.H, Math.Max(op.Thickness, 1)), op.Color, Affine.Identity);
                break;
            case PictureOpKind.Text when op.Text != null:
                sketch.Text(op.Text, op.X, op.Y, op.W, op.H, op.Size, op.Color, op.Align, shadow: op.Shadow);
                break;
            case PictureOpKind.Drawing when op.Drawing != null:
                op.Drawing(sketch);
                break;
        }
    }
}
