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

    // Backdrops are the same for every item: paint each once and copy it.
    private static readonly Lazy<ArtCanvas> PlainSlot = new(() => Slot(selected: false));
    private static readonly Lazy<ArtCanvas> LitSlot = new(() => Slot(selected: true));
    private static readonly Lazy<ArtCanvas> Backdrop = new(() =>
    {
        var canvas = new ArtCanvas(DetailWidth, DetailHeight);
        Vignette(canvas);
        return canvas;
    });

    public static Picture Icon(string name, Action<Painter> draw, bool selected)
    {
        var canvas = (selected ? LitSlot : PlainSlot).Value.Clone();
        var bg = new Painter(canvas, Affine.Identity, 1.5);
        var frame = new RoundRectSdf(64, 64, 58, 58, 16);
        var layer = new ArtCanvas(IconSize, IconSize);
        draw(new Painter(layer, Affine.Placement(0.92, 18, 17), 2.2));
        canvas.Shadow(layer, 2, 3, 2, new Color4(0, 0, 0, 0.55f));
        canvas.Composite(layer);
        if (selected)
        {
            bg.Stroke(frame, 5, Gold);
            bg.Stroke(new RoundRectSdf(64, 64, 54.5, 54.5, 13), 1.2, new Color4(1, 0.97f, 0.8f, 0.9f));
        }
        else
        {
            bg.Stroke(frame, 1.5, new Color4(1, 1, 1, 0.2f));
        }
        return canvas.ToPicture(name);
    }

    public static Picture Detail(string name, Action<Painter> draw)
    {
        var canvas = Backdrop.Value.Clone();
        var layer = new ArtCanvas(DetailWidth, DetailHeight);
        draw(new Painter(layer, Affine.Placement(3.8, 320 - 190, 240 - 195), 4.5));
        canvas.Shadow(layer, 10, 16, 9, new Color4(0, 0, 0, 0.6f));
        canvas.Composite(layer);
        return canvas.ToPicture(name);
    }

    /// <summary>A full-size picture drawn in pixels: on the dark backdrop, or on nothing to overlay another.</summary>
    public static Picture Scene(string name, bool backdrop, Action<Painter> draw)
    {
        var canvas = backdrop ? Backdrop.Value.Clone() : new ArtCanvas(DetailWidth, DetailHeight);
        var layer = new ArtCanvas(DetailWidth, DetailHeight);
        draw(new Painter(layer, Affine.Identity, 4));
        if (backdrop)
        {
            canvas.Shadow(layer, 8, 12, 8, new Color4(0, 0, 0, 0.55f));
        }
        canvas.Composite(layer);
        return canvas.ToPicture(name);
    }

    private static ArtCanvas Slot(bool selected)
    {
        var canvas = new ArtCanvas(IconSize, IconSize);
        var bg = new Painter(canvas, Affine.Identity, 1.5);
        var frame = new RoundRectSdf(64, 64, 58, 58, 16);
        if (selected)
        {
            bg.Glow(frame, 9, Gold.WithAlpha(0.85f));
            bg.Fill(frame, new RadialPaint(64, 52, 80, Color4.Hex(0x8a7a45), Color4.Hex(0x5a4d27), Color4.Hex(0x3a3018)));
        }
        else
        {
            bg.Fill(frame, new LinearPaint(0, 6, 0, 122, new Color4(0.2f, 0.22f, 0.28f, 0.82f), new Color4(0.1f, 0.11f, 0.15f, 0.82f)));
        }
        return canvas;
    }

    private static void Vignette(ArtCanvas canvas)
    {
        var p = new Painter(canvas, Affine.Identity, 0);
        p.Fill(new RoundRectSdf(320, 240, 330, 250, 0),
            new RadialPaint(320, 215, 420, 340, Color4.Hex(0x3d4352), Color4.Hex(0x262a35), Color4.Hex(0x14161d), Color4.Hex(0x0a0b0f)));
    }
}
