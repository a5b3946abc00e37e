using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Wringing out the towel: two fists twisting it, and the water drops drawn to lie over them.</summary>
/// <remarks>Drawn in pixels of the 640 × 480 picture.</remarks>
internal static class SqueezeDrawings
{
    private static readonly Color4 Skin = Color4.Hex(0xf1c29a);

    public static void Base(Painter p)
    {
        Fist(p.Rotated(-10, 140, 200), 140, 200);
        Fist(p.Mirrored(320).Rotated(-10, 140, 200), 140, 200);
        var rope = new PathBuilder(178, 150)
            .CubicTo(240, 162, 400, 162, 462, 150)
            .LineTo(462, 250)
            .CubicTo(400, 232, 240, 232, 178, 250)
            .ToPolygon();
        p.Fill(rope, new GrainPaint(Materials.Shade(0, 150, 0, 250, 0xb8c6d4, 0x7f93a8, 0x3e4d60), 0.14, 2.2));
        // Twist: slanted bands, each shaded like a strand of a rope.
        for (var x = 150.0; x < 480; x += 34)
        {
            var band = new PathBuilder(x, 150).CubicTo(x + 14, 180, x + 24, 215, x + 40, 252).LineTo(x + 58, 252).CubicTo(x + 42, 215, x + 32, 180, x + 18, 150).ToPolygon();
            p.Fill(rope & band, new Color4(1, 1, 1, 0.14f));
            p.Fill(rope & new PathBuilder(x, 150).CubicTo(x + 14, 180, x + 24, 215, x + 40, 252).ToLine(4), new Color4(0.05f, 0.08f, 0.14f, 0.55f));
        }
        p.Fill(rope & new PathBuilder(180, 168).CubicTo(250, 178, 390, 178, 460, 168).ToLine(5), Materials.SoftShine);
        p.Stroke(rope, p.OutlinePx, Painter.Ink);
        // The towel's blue stripe peeks out beside each fist.
        p.Part(new RoundRectSdf(190, 200, 8, 46, 4) & rope, Color4.Hex(0x1c3f78));
        p.Part(new RoundRectSdf(450, 200, 8, 46, 4) & rope, Color4.Hex(0x1c3f78));
        Fingers(p.Rotated(-10, 140, 200), 140, 200);
        Fingers(p.Mirrored(320).Rotated(-10, 140, 200), 140, 200);
    }

    public static void Drop(Painter p)
    {
        var drops = new (double X, double Y, double R)[]
        {
            (262, 238, 7), (300, 232, 9), (338, 234, 8), (376, 238, 7),
            (282, 300, 8), (322, 284, 10), (360, 312, 7),
            (300, 370, 9), (344, 386, 8), (270, 420, 6), (324, 440, 7),
        };
        foreach (var (x, y, r) in drops)
        {
            Materials.WaterDrop(p, x, y, r);
        }
        foreach (var (x, y) in new[] { (250.0, 350.0), (392.0, 360.0), (290.0, 460.0), (372.0, 448.0) })
        {
            p.Fill(new EllipseSdf(x, y, 3.5), new Color4(0.55f, 0.8f, 1f, 0.85f));
        }
    }

    /// <summary>The back of a left fist with its forearm and sleeve; fingers come later, over the towel.</summary>
    private static void Fist(Painter p, double cx, double cy)
    {
        var sleeve = new PolygonSdf((cx - 80, cy + 40), (cx + 10, cy + 70), (cx - 30, cy + 330), (cx - 250, cy + 330), (cx - 250, cy + 110));
        var arm = new PolygonSdf((cx - 40, cy - 10), (cx + 30, cy + 30), (cx - 10, cy + 120), (cx - 110, cy + 100));
        p.Part(arm, Materials.Shade(cx - 100, 0, cx + 20, 0, 0xf5cfa8, 0xe4ab80, 0xb77e58));
        p.Part(sleeve, new GrainPaint(Materials.Shade(cx - 200, cy + 50, cx, cy + 250, 0x56606e, 0x3a424e, 0x20262e), 0.1, 2.5));
        p.Fill(CapsuleSdf.Line(cx - 75, cy + 48, cx + 4, cy + 76, 8), new Color4(0, 0, 0, 0.3f));
        var palm = new RoundRectSdf(cx - 8, cy + 4, 46, 56, 30);
        p.Part(palm, new RadialPaint(cx - 24, cy - 20, 100, Color4.Hex(0xffdcb8), Skin, Color4.Hex(0xc98c62)));
    }

    private static void Fingers(Painter p, double cx, double cy)
    {
        for (var i = 0; i < 4; i++)
        {
            var y = cy - 36 + i * 24;
            var finger = CapsuleSdf.Line(cx + 8, y, cx + 44, y + 2, 25);
            p.Part(finger, Materials.Shade(0, y - 12, 0, y + 12, 0xffd9b5, 0xf0be94, 0xc08660));
            p.Fill(CapsuleSdf.Line(cx + 36, y - 5, cx + 44, y - 4, 4), Materials.SoftShine);
        }
        var thumb = new PathBuilder(cx - 30, cy - 42).CubicTo(cx - 5, cy - 70, cx + 30, cy - 62, cx + 50, cy - 50).ToLine(26);
        p.Part(thumb, Materials.Shade(0, cy - 75, 0, cy - 35, 0xffe0c0, 0xf0be94, 0xc08660));
        p.Fill(new EllipseSdf(cx + 48, cy - 52, 7, 5), Color4.Hex(0xffe6d2));
    }
}
