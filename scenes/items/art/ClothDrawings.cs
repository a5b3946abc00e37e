/*
 * Draws the cloth items in the 100-unit box, each from back to front, so later parts cover earlier
 * ones and the order of calls matters. The pouch and the glove are separate drawings. The dry and
 * the wet towel share FoldedTowel, where a flag picks the colours and the grain and adds the water
 * at the end.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>The soft things: wipes pouch, boxing glove and the gym towel dry or wet.</summary>
internal static class ClothDrawings
{
    public static void AlcoholTowel(Painter p)
    {
        var pouch = Outline.RoundRect(50, 60, 42, 27, 11);
        p.Part(pouch, new GrainBrush(Materials.Shade(0, 33, 0, 87, 0xffffff, 0xe3edf5, 0xb4c6d6), 0.06, 1.2));
        // Crimped seams at both ends of the pouch.
        foreach (var x in new[] { 12.0, 88.0 })
        {
            var teeth = new List<IReadOnlyList<(double X, double Y)>>();
            // Twelve short strokes, from y 38 to 82, each 5 wide and centred on the seam.
            for (var y = 38.0; y <= 82; y += 4)
            {
                teeth.Add([(x - 2.5, y), (x + 2.5, y)]);
            }
            p.Fill(Outline.Lines(0.9, teeth.ToArray()), new Color4(0.45f, 0.55f, 0.65f, 0.6f));
        }
        var lid = Outline.RoundRect(50, 43, 21, 9, 7);
        p.Part(lid, Materials.Shade(0, 34, 0, 52, 0x4fd1c5, 0x1f9e94, 0x0f5f5a));
        var slot = Outline.RoundRect(50, 43, 13, 3.6, 3.6);
        // Must come before the sheet, whose lower edge at y 43 lies across the middle of the slot
        // so that it seems to be pulled out of it.
        p.Fill(slot, Color4.Hex(0x0d2b2a));
        var sheet = new OutlineBuilder(40, 43)
            .CubicTo(36, 34, 44, 28, 38, 16)
            .CubicTo(46, 13, 54, 19, 62, 14)
            .CubicTo(58, 26, 66, 33, 60, 43)
            .ToOutline();
        p.Part(sheet, new GrainBrush(Materials.Shade(38, 14, 62, 43, 0xffffff, 0xeef4f8, 0xc9d6e0), 0.08, 0.9));
        p.Fill(new OutlineBuilder(46, 40).CubicTo(44, 32, 50, 26, 47, 18).ToLine(1.2), new Color4(0.55f, 0.65f, 0.75f, 0.5f));
        p.Fill(new OutlineBuilder(54, 41).CubicTo(56, 32, 52, 25, 56, 17).ToLine(1.2), new Color4(0.55f, 0.65f, 0.75f, 0.5f));
        var label = Outline.RoundRect(50, 70, 31, 9, 3);
        p.Part(label, Materials.Shade(0, 61, 0, 79, 0x3b8ef0, 0x1d62c4, 0x123f86));
        // Two strokes crossing at (26, 70) form a plus sign to the left of the text.
        p.Fill(Outline.Lines(3, [(26, 66), (26, 74)], [(22, 70), (30, 70)]), Color4.Hex(0x7af0a0));
        p.Label("ALCOHOL", 56, 64.6, 9.6, Color4.White);
        p.Fill(Outline.Line(18, 37, 82, 37, 1.6), Materials.SoftShine);
    }

    public static void BoxingGlobe(Painter painter)
    {
        var p = painter.Rotated(-12, 50, 55);
        // One brush for the whole fist, with its bright centre up and to the right, where the
        // shine is added at the end.
        var red = new RadialBrush(58, 26, 62, Color4.Hex(0xff6a5c), Color4.Hex(0xe0232a), Color4.Hex(0xa3121a), Color4.Hex(0x5e0710));
        // The union makes the ellipse and the rectangle one shape, so no line shows where they
        // meet.
        var fist = Outline.Ellipse(55, 36, 31, 27) | Outline.RoundRect(50, 56, 27, 18, 14);
        p.Part(fist, red);
        // The curled fingers: a soft crease across the top of the fist.
        p.Fill(new OutlineBuilder(30, 40).CubicTo(42, 47, 62, 48, 82, 38).ToLine(1.6), new Color4(0.35f, 0.02f, 0.05f, 0.55f));
        // The thumb lies along the front of the fist, down to the cuff.
        var t = p.Rotated(12, 32, 56);
        // The painter's turn of 12 cancels the -12 of the glove, so the thumb stands upright while
        // the fist leans.
        t.Part(Outline.Ellipse(32, 56, 9, 19), new RadialBrush(29, 46, 26, Color4.Hex(0xff6a5c), Color4.Hex(0xd11e26), Color4.Hex(0x6a0a12)));
        t.Fill(Outline.Ellipse(28.5, 48, 2.6, 8), Materials.SoftShine);
        var cuff = Outline.RoundRect(52, 82, 23, 11, 4);
        p.Part(cuff, Materials.Shade(30, 0, 75, 0, 0xffffff, 0xe9e9ee, 0xa7a9b3));
        // Drawn over the top of the cuff, covering y 71.5 to 79.5, where cuff and fist meet.
        p.Part(Outline.RoundRect(52, 75.5, 24, 4, 2), Materials.Shade(0, 71, 0, 79, 0xd82a2a, 0xa3141a, 0x5e0710));
        p.Fill(Outline.Line(34, 86, 70, 86, 1.8), new Color4(0.85f, 0.1f, 0.15f, 0.9f));
        p.Fill(Outline.Ellipse(62, 21, 13, 6.5), Materials.Shine);
        p.Fill(Outline.Ellipse(58, 19.5, 5, 2.2), new Color4(1, 1, 1, 0.8f));
    }

    public static void Towel(Painter p) => FoldedTowel(p, wet: false);

    public static void WetTowel(Painter p) => FoldedTowel(p, wet: true);

    /// <summary>
    /// The shape is the same wet or dry; keep shared changes above the early return and water
    /// effects below it.
    /// </summary>
    private static void FoldedTowel(Painter painter, bool wet)
    {
        // A slight wobble keeps the edges soft like cloth rather than boxes.
        var p = painter.Warped(new CrumpleWarp(0.45, 30));
        // Wet cloth gets darker, bluer shades and a stronger grain, 0.16 against 0.1.
        var light = wet ? 0xa9b8c8u : 0xffffffu;
        var mid = wet ? 0x7f93a8u : 0xeef2f6u;
        var dark = wet ? 0x4a5b70u : 0xbcc6d2u;
        var stripe = wet ? Color4.Hex(0x1c3f78) : Color4.Hex(0x2f74d8);
        var grain = wet ? 0.16 : 0.1;

        // Folded in three: each layer's rounded front edge shows under the one above.
        var layers = new[]
        {
            Outline.RoundRect(50, 73, 41, 11, 9),
            Outline.RoundRect(50, 62, 42, 12, 10),
            Outline.RoundRect(50, 45, 42, 19, 12),
        };
        // Runs from the bottom layer to the top one, finishing each before the next covers part of
        // it.
        for (var i = 0; i < layers.Length; i++)
        {
            var b = layers[i].Bounds;
            // Brightness rises with height, 0.82, 0.91 and 1.0, so the lower folds look shaded.
            var k = 0.82f + 0.09f * i;
            p.Fill(layers[i], new GrainBrush(new LinearBrush(0, b.Y0, 0, b.Y1, Color4.Hex(light).Scaled(k), Color4.Hex(mid).Scaled(k), Color4.Hex(dark).Scaled(k)), grain, 0.8));
            foreach (var (x, w) in new[] { (66.0, 5.0), (75.0, 2.4) })
            {
                // The stripe rectangle spans y 15 to 95, beyond every layer, and the intersection
                // trims it. Using the same x in each layer makes the stripes line up across the
                // folds.
                p.Fill(layers[i] & Outline.RoundRect(x, 55, w / 2, 40, 0), new GrainBrush(stripe.Scaled(k), grain, 0.8));
            }
            p.Stroke(layers[i], p.OutlinePx, Painter.Ink);
        }
        var top = layers[^1];
        // The sheen is fainter when wet, 0.12 against 0.4, and is cut to the top layer.
        p.Fill(top & Outline.RoundRect(50, 33, 40, 6, 6), new Color4(1, 1, 1, wet ? 0.12f : 0.4f));
        p.Fill(Outline.Line(20, 30, 54, 30, 2), wet ? Materials.SoftShine : Materials.Shine);
        // The dry towel is complete here.
        if (!wet)
        {
            return;
        }
        // Wet: glossy patches, drips hanging off the front edge and a few falling.
        foreach (var (x, y, r) in new[] { (30.0, 42.0, 5.0), (72.0, 44.0, 4.0), (46.0, 63.0, 4.0) })
        {
            p.Fill(Outline.Ellipse(x, y, r * 1.6, r * 0.7), new Color4(0.85f, 0.92f, 1f, 0.25f));
        }
        foreach (var (x, r) in new[] { (26.0, 2.6), (44.0, 3.3), (60.0, 2.4), (76.0, 3.0) })
        {
            // Uses painter, not p, so the drops keep their smooth shape while the cloth is warped.
            // They sit at 82.5, just above the lowest layer's edge at 84.
            Materials.WaterDrop(painter, x, 82.5, r);
        }
        // These two lie clear below the towel and are smaller than the hanging drops.
        Materials.WaterDrop(painter, 44, 94, 1.8);
        Materials.WaterDrop(painter, 70, 92, 1.6);
    }
}
