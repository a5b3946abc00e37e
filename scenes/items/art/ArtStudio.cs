using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Frames a drawing as a bar icon, a selected bar icon or a detail picture.</summary>
/// <remarks>Drawings use a 100 × 100 unit box; the item goes on its own layer so it can cast one soft shadow.</remarks>
internal static class ArtStudio
{
    public const int IconSize = 128;
    public const int DetailWidth = 640;
    public const int DetailHeight = 480;

    private static readonly Color4 Gold = Color4.Hex(0xffd23a);

    public static Picture Icon(string name, Action<Painter> draw, bool selected)
    {
        using var sketch = new Sketch(IconSize, IconSize);
        var bg = new Painter(sketch, Affine.Identity, 1.5);
        var frame = Outline.RoundRect(64, 64, 58, 58, 16);
        if (selected)
        {
            bg.Glow(frame, 9, Gold.WithAlpha(0.85f));
            bg.Fill(frame, new RadialBrush(64, 52, 80, Color4.Hex(0x8a7a45), Color4.Hex(0x5a4d27), Color4.Hex(0x3a3018)));
        }
        else
        {
            bg.Fill(frame, new LinearBrush(0, 6, 0, 122, new Color4(0.2f, 0.22f, 0.28f, 0.82f), new Color4(0.1f, 0.11f, 0.15f, 0.82f)));
        }
        sketch.Shadowed(2, 3, 2.5, new Color4(0, 0, 0, 0.55f), s => draw(new Painter(s, Affine.Placement(0.92, 18, 17), 2.2)));
        if (selected)
        {
            bg.Stroke(frame, 5, Gold);
            bg.Stroke(Outline.RoundRect(64, 64, 54.5, 54.5, 13), 1.2, new Color4(1, 0.97f, 0.8f, 0.9f));
        }
        else
        {
            bg.Stroke(frame, 1.5, new Color4(1, 1, 1, 0.2f));
        }
        return sketch.ToPicture(name);
    }

    public static Picture Detail(string name, Action<Painter> draw)
    {
        using var sketch = Backdrop();
        sketch.Shadowed(10, 16, 9.5, new Color4(0, 0, 0, 0.6f), s => draw(new Painter(s, Affine.Placement(3.8, 320 - 190, 240 - 195), 4.5)));
        return sketch.ToPicture(name);
    }

    /// <summary>A full-size picture drawn in pixels: on the dark backdrop, or on nothing to overlay another.</summary>
    public static Picture Scene(string name, bool backdrop, Action<Painter> draw)
    {
        using var sketch = backdrop ? Backdrop() : new Sketch(DetailWidth, DetailHeight);
        if (backdrop)
        {
            sketch.Shadowed(8, 12, 8.5, new Color4(0, 0, 0, 0.55f), s => draw(new Painter(s, Affine.Identity, 4)));
        }
        else
        {
            draw(new Painter(sketch, Affine.Identity, 4));
        }
        return sketch.ToPicture(name);
    }

    /// <summary>The dark vignette every close look sits on.</summary>
    private static Sketch Backdrop()
    {
        var sketch = new Sketch(DetailWidth, DetailHeight);
        sketch.Fill(Outline.Box(0, 0, DetailWidth, DetailHeight),
            new RadialBrush(320, 215, 420, 340, Color4.Hex(0x3d4352), Color4.Hex(0x262a35), Color4.Hex(0x14161d), Color4.Hex(0x0a0b0f)), Affine.Identity);
        return sketch;
    }
}
