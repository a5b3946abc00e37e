using NightGym.Platform;

namespace NightGym.Scenes.Ui;

/// <summary>The app's icon: the gym's emblem, a dumbbell in an amber ring under the moon, on a night-blue tile.</summary>
/// <remarks>Drawn at any size from one 256-unit layout, so the window's icon and the desktop entry's file agree.</remarks>
public static class AppIcon
{
    public const int FileSize = 256;

    private static readonly Color4 Amber = Color4.Hex(0xe8a33d);
    private static readonly Color4 Chalk = Color4.Hex(0xf4efe4);
    private static readonly Color4 MoonLight = Color4.Hex(0xf5e6a6);

    /// <summary>The icon as straight-alpha RGBA, size × size, clear outside its rounded tile.</summary>
    public static byte[] Rgba(int size)
    {
        using var sketch = new Sketch(size, size);
        sketch.ScaleAll(size / 256.0);
        Paint(sketch);
        return sketch.ToRgba();
    }

    private static void Paint(Sketch s)
    {
        var at = Affine.Identity;
        var tile = Outline.Box(8, 8, 240, 240, 52);
        s.Fill(tile, new LinearBrush(0, 8, 0, 248, Color4.Hex(0x24365c), Color4.Hex(0x121b30), Color4.Hex(0x0b1120)), at);
        // Night air: a faint glow round the moon and a few stars.
        s.Fill(tile, new RadialBrush(188, 62, 120, MoonLight.WithAlpha(0.22f), MoonLight.WithAlpha(0f)), at);
        foreach (var (x, y, r) in new[] { (46.0, 52.0, 2.6), (78.0, 30.0, 1.8), (32.0, 112.0, 1.6), (222.0, 132.0, 1.8), (128.0, 28.0, 1.4) })
        {
            s.Glow(Outline.Ellipse(x, y, r), at, 5, Color4.White.WithAlpha(0.5f));
            s.Fill(Outline.Ellipse(x, y, r), new SolidBrush(Color4.White), at);
        }
        var moon = Outline.Ellipse(188, 62, 26) - Outline.Ellipse(200, 52, 22);
        s.Glow(moon, at, 14, MoonLight.WithAlpha(0.6f));
        s.Fill(moon, new SolidBrush(MoonLight), at);

        s.Shadowed(0, 5, 6, Color4.Black.WithAlpha(0.55f), d =>
        {
            var ring = Outline.Ellipse(128, 146, 86) - Outline.Ellipse(128, 146, 68);
            d.Fill(ring, new LinearBrush(0, 60, 0, 232, Color4.Hex(0xf6c26a), Amber, Color4.Hex(0xc47f22)), at);
            // The dumbbell crosses the ring: a bar, two plates a side and the collars.
            var bell = Outline.Box(58, 139, 140, 14, 4)
                | Outline.Box(66, 104, 22, 84, 7) | Outline.Box(168, 104, 22, 84, 7)
                | Outline.Box(48, 118, 18, 56, 6) | Outline.Box(190, 118, 18, 56, 6);
            d.Fill(bell, new LinearBrush(0, 104, 0, 188, Color4.White, Chalk, Color4.Hex(0xcfc8b8)), at);
            d.InnerShade(bell, at, 0, 3, 3, Color4.Black.WithAlpha(0.25f));
        });
        s.Stroke(tile, at, 2, Color4.White.WithAlpha(0.12f));
    }
}
