using NightGym.Platform;

namespace NightGym.Scenes.Interval;

/// <summary>The gym at night from the bench: dark hall, street light through the glass doors, one exit sign.</summary>
internal static class IntervalPictures
{
    private const int Width = Canvas.ReferenceWidth;
    private const int Height = Canvas.ReferenceHeight;

    private static readonly PaintedPicture Painting = new(Width, Height, Paint);

    public static Picture Night()
    {
        // Painting starts as the scene is built; its first frame waits only for what is left.
        Painting.Prepare();
        return Painting.Picture("interval-night", Color4.Hex(0x06080d));
    }

    private static void Paint(Sketch s)
    {
        var at = Affine.Identity;
        s.Fill(Outline.Box(0, 0, Width, 500), new LinearBrush(0, 0, 0, 500, Color4.Hex(0x05070b), Color4.Hex(0x0a0d14)), at);
        s.Fill(Outline.Box(0, 500, Width, 220), new LinearBrush(0, 500, 0, 720, Color4.Hex(0x10141d), Color4.Hex(0x07090d)), at);
        s.Fill(Outline.Box(0, 498, Width, 4), Color4.Hex(0x191e29), at);

        // The glass doors, the street's blue-grey night behind them and its glow spilling onto the floor.
        s.SoftFill(Outline.Polygon((452, 500), (828, 500), (1010, 720), (270, 720)), Color4.Hex(0x5a6c90, 0.16f), at, 60);
        s.Glow(Outline.Box(452, 192, 376, 300), at, 90, Color4.Hex(0x33466a, 0.35f));
        s.Fill(Outline.Box(440, 180, 400, 320, 4), new LinearBrush(0, 180, 0, 500, Color4.Hex(0x1a2130), Color4.Hex(0x121722)), at);
        foreach (var x in new[] { 452.0, 648.0 })
        {
            var glass = Outline.Box(x, 192, 180, 296, 2);
            s.Fill(glass, new LinearBrush(0, 192, 0, 488, Color4.Hex(0x26365a), Color4.Hex(0x1e2c4a), Color4.Hex(0x2c3a50)), at);
            s.Fill(glass & Outline.Polygon((x + 30, 488), (x + 70, 488), (x + 170, 192), (x + 130, 192)), Color4.Hex(0xa8bce0, 0.06f), at);
            s.Fill(Outline.Box(x + (x < 600 ? 160 : 10), 320, 8, 60, 4), new LinearBrush(0, 320, 0, 380, Color4.Hex(0x8d99ab), Color4.Hex(0x4a5466)), at);
        }
        s.Fill(Outline.Box(632, 180, 16, 320), Color4.Hex(0x0d111a), at);
        // Street light under the half-closed shutter.
        s.Fill(Outline.Box(452, 460, 376, 28), new LinearBrush(0, 460, 0, 488, Color4.Hex(0x6c6650, 0.5f), Color4.Hex(0xb8a878, 0.85f)), at);
        s.SoftFill(Outline.Box(420, 496, 440, 16), Color4.Hex(0xd8c890, 0.22f), at, 20);

        // The exit sign, the only light inside.
        var exit = Outline.Box(580, 120, 120, 40, 4);
        s.Glow(exit, at, 70, Color4.Hex(0x2fd27a, 0.4f));
        s.Fill(exit, new LinearBrush(0, 120, 0, 160, Color4.Hex(0x36c474), Color4.Hex(0x17834a)), at);
        s.Fill(Outline.Box(588, 128, 28, 24, 2), Color4.Hex(0xe6fbec), at);
        s.Fill(Outline.Lines(5, [(650, 128), (643, 140), (652, 148)], [(643, 140), (633, 146)], [(646, 134), (658, 136)]), Color4.Hex(0xe6fbec), at);
        s.Fill(Outline.Ellipse(653, 125, 4), Color4.Hex(0xe6fbec), at);

        // Silhouettes: the bench the player dozed on, and a rack of dumbbells.
        var dark = Color4.Hex(0x141924);
        s.Fill(Outline.Box(120, 424, 260, 30, 10), new LinearBrush(0, 424, 0, 454, Color4.Hex(0x1d2331), dark), at);
        s.Fill(Outline.Box(160, 454, 22, 60, 4) | Outline.Box(318, 454, 22, 60, 4), dark, at);
        s.Fill(Outline.Box(960, 300, 18, 220, 4) | Outline.Box(1160, 300, 18, 220, 4), Color4.Hex(0x11151f), at);
        for (var y = 340.0; y < 500; y += 52)
        {
            s.Fill(Outline.Box(960, y, 218, 10, 3), Color4.Hex(0x11151f), at);
            for (var x = 990.0; x < 1150; x += 48)
            {
                s.Fill(Outline.RoundRect(x, y - 12, 10, 14, 4) | Outline.RoundRect(x + 22, y - 12, 10, 14, 4) | Outline.Box(x, y - 15, 22, 6), Color4.Hex(0x171c28), at);
            }
        }
        // Darker towards the corners.
        s.Fill(Outline.Box(0, 0, Width, Height), new RadialBrush(640, 330, 800, 520,
            Color4.Clear, Color4.Clear, Color4.Hex(0x000000, 0.3f), Color4.Hex(0x000000, 0.6f)), at);
    }
}
