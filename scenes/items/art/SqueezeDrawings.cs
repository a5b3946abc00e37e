/*
 * Paints the towel scene as two separate pictures: Base draws the arms, twisted towel and fists,
 * and Drop draws the water alone. Base works from back to front, so the towel covers the wrists
 * and the fists cover the towel's ends. Arm and Fist describe the left side only; the same code
 * run through a mirrored painter gives the right side.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Wringing out the towel: two fists twisting it, and the water drops drawn to lie over them.</summary>
/// <remarks>Drawn in pixels of the 640 × 480 picture.</remarks>
internal static class SqueezeDrawings
{
    private static readonly Color4 Skin = Color4.Hex(0xf1c29a);

    public static void Base(Painter p)
    {
        // Mirrored about x = 320, the middle of the 640-wide picture, so the left arm's x = 140
        // lands at 500.
        var right = p.Mirrored(320);
        Arm(p);
        Arm(right);
        var rope = new OutlineBuilder(170, 148)
            .CubicTo(240, 166, 400, 166, 470, 148)
            .LineTo(470, 252)
            .CubicTo(400, 232, 240, 232, 170, 252)
            .ToOutline();
        // This dark base stays visible in the grooves, since strands are 28 wide at the top but 30
        // apart.
        p.Fill(rope, Color4.Hex(0x4a5b70));
        // Twisted: slanted strands, each shaded round like a strand of rope.
        for (var x = 150.0; x < 480; x += 30)
        {
            // Each strand leans 46 to the right on its way down and overshoots the towel above and
            // below; the intersection with rope trims it to the towel's edge.
            var strand = new OutlineBuilder(x - 6, 140).CubicTo(x + 10, 170, x + 26, 215, x + 40, 262)
                .LineTo(x + 66, 262).CubicTo(x + 50, 215, x + 36, 170, x + 22, 140).ToOutline();
            p.Fill(rope & strand, new GrainBrush(new LinearBrush(x + 30, 150, x + 10, 250, Color4.Hex(0xc3d0dc), Color4.Hex(0x8a9db1), Color4.Hex(0x4a5b70)), 0.16, 2));
            p.Stroke(rope & strand, 2.5, new Color4(0.05f, 0.08f, 0.14f, 0.6f));
        }
        p.Fill(rope & new OutlineBuilder(180, 170).CubicTo(250, 182, 390, 182, 460, 170).ToLine(6), Materials.SoftShine);
        foreach (var (x, y, r) in new[] { (230.0, 200.0, 6.0), (300.0, 186.0, 5.0), (372.0, 206.0, 6.0), (420.0, 184.0, 4.0) })
        {
            p.Fill(rope & Outline.Ellipse(x, y, r * 1.8, r * 0.8), new Color4(0.9f, 0.96f, 1f, 0.35f));
        }
        // The outline comes after the strands and highlights, which would otherwise paint over its
        // inner half.
        p.Stroke(rope, p.OutlinePx, Painter.Ink);
        Fist(p);
        Fist(right);
    }

    public static void Drop(Painter p)
    {
        // The top row sits near y = 235, where the towel's lower edge sags to 237 at mid-width, so
        // these drops seem to leave the cloth.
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
            p.Fill(Outline.Ellipse(x, y, 3.5), new Color4(0.55f, 0.8f, 1f, 0.85f));
        }
    }

    /// <summary>The left forearm coming up from the bottom corner, in a hoodie sleeve.</summary>
    private static void Arm(Painter p)
    {
        var arm = Outline.Line(140, 230, 70, 470, 96);
        p.Part(arm, Materials.Shade(80, 0, 190, 0, 0xf5cfa8, 0xe4ab80, 0xb77e58));
        // Runs on to y = 640, well below the picture, so the sleeve's end stays out of sight.
        var sleeve = Outline.Line(92, 390, 10, 640, 140);
        p.Part(sleeve, new GrainBrush(Materials.Shade(20, 0, 170, 0, 0x5f6a79, 0x414a57, 0x242a33), 0.12, 2.5));
        // Intersecting a slanting band with the sleeve makes the cuff stop exactly at the sleeve's
        // sides.
        var cuff = sleeve & Outline.Line(10, 350, 200, 410, 30);
        p.Part(cuff, new GrainBrush(Materials.Shade(0, 340, 0, 420, 0x4b5562, 0x323a45, 0x1d232b), 0.12, 1.5));
    }

    /// <summary>A left fist around the towel end: back of the hand, four curled fingers and the thumb on top.</summary>
    private static void Fist(Painter painter)
    {
        // The pivot equals cx, cy below, so tilting the fist leaves it centred on the towel end;
        // move both together.
        var p = painter.Rotated(-10, 140, 200);
        const double cx = 140, cy = 200;
        var palm = Outline.RoundRect(cx - 8, cy + 4, 44, 56, 30);
        p.Part(palm, new RadialBrush(cx - 24, cy - 20, 100, Color4.Hex(0xffdcb8), Skin, Color4.Hex(0xc98c62)));
        for (var i = 0; i < 4; i++)
        {
            var y = cy - 36 + i * 24;
            // Fingers are 25 thick but 24 apart (y = 164, 188, 212, 236), so each slightly
            // overlaps the one above and no gap opens.
            var finger = Outline.Line(cx + 8, y, cx + 44, y + 2, 25);
            p.Part(finger, Materials.Shade(0, y - 12, 0, y + 12, 0xffd9b5, 0xf0be94, 0xc08660));
            p.Fill(Outline.Line(cx + 36, y - 5, cx + 44, y - 4, 4), Materials.SoftShine);
        }
        var thumb = new OutlineBuilder(cx - 30, cy - 42).CubicTo(cx - 5, cy - 70, cx + 30, cy - 62, cx + 50, cy - 50).ToLine(26);
        p.Part(thumb, Materials.Shade(0, cy - 75, 0, cy - 35, 0xffe0c0, 0xf0be94, 0xc08660));
        p.Fill(Outline.Ellipse(cx + 48, cy - 52, 7, 5), Color4.Hex(0xffe6d2));
    }
}
