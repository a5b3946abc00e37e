/*
 * Paints the banknote and the diary in layers, where later calls cover earlier ones, so the order
 * of statements is part of the picture. Both bills go through Note, which takes a painter that is
 * already turned and, for the wet one, warped; the flag then changes colours and adds creases,
 * stains and drops. Coordinates are drawing units, but stroke widths are pixels.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>The banknote, dry or wet and crumpled, and the strapped diary.</summary>
internal static class PaperDrawings
{
    public static void Bill(Painter p) => Note(p.Rotated(-8, 50, 50), wet: false);

    /// <summary>
    /// The warp's wave weights add up to 1, so an edge shifts by at most 1.8 units along either
    /// axis.
    /// </summary>
    public static void WetBill(Painter p) => Note(p.Rotated(6, 50, 50).Warped(new CrumpleWarp(1.8, 36)), wet: true);

    private static void Note(Painter p, bool wet)
    {
        var note = Outline.RoundRect(50, 50, 46, 24, 1.5);
        var paper = wet
            ? Materials.Shade(0, 26, 0, 74, 0xc6d0ad, 0xa9b48e, 0x7f8a68)
            : Materials.Shade(0, 26, 0, 74, 0xf1f4e2, 0xdde6c5, 0xc2cfa6);
        // Filled without Part, because the ink edge has to wait until the print and creases are
        // down.
        p.Fill(note, new GrainBrush(paper, wet ? 0.12 : 0.05, 1.1));
        var ink = wet ? new Color4(0.22f, 0.33f, 0.22f, 0.75f) : new Color4(0.24f, 0.42f, 0.28f, 0.9f);
        var inkSoft = ink.WithAlpha(ink.A * 0.55f);
        // Stroke takes pixels, so multiplying by PixelsPerUnit makes printed lines grow with the
        // note: this one is 0.8 units wide at any size.
        p.Stroke(Outline.RoundRect(50, 50, 42, 20, 2.5), 1.6 * p.PixelsPerUnit * 0.5, ink);
        // Guilloche rosette in place of a portrait.
        for (var i = 0; i < 6; i++)
        {
            // Six turns of 30 degrees are enough, since an ellipse looks the same after 180.
            p.Rotated(i * 30, 68, 50).Stroke(Outline.Ellipse(68, 50, 13, 5.5), 0.6 * p.PixelsPerUnit, inkSoft);
        }
        p.Stroke(Outline.Ellipse(68, 50, 14.5), 0.9 * p.PixelsPerUnit, ink);
        p.Fill(Outline.Ellipse(68, 50, 3.5), ink);
        var waves = new List<IReadOnlyList<(double X, double Y)>>();
        for (var row = 0; row < 3; row++)
        {
            var line = new List<(double X, double Y)>();
            for (var x = 10.0; x <= 52; x += 1)
            {
                // Rows sit 2.6 units apart and swing 0.9 each way, so they don't meet; adding row
                // to the phase keeps them from lining up.
                line.Add((x, 62 + row * 2.6 + Math.Sin(x * 0.7 + row) * 0.9));
            }
            waves.Add(line);
        }
        p.Fill(Outline.Lines(0.5, waves.ToArray()), inkSoft);
        p.Label("1000", 12, 33.4, 16.5, ink, anchor: 0);
        p.Label("1000", 83, 62, 7, ink, anchor: 1);
        p.Fill(Outline.RoundRect(40, 48, 6, 4, 1) - Outline.RoundRect(40, 48, 3.5, 1.8, 0.5), inkSoft);
        if (wet)
        {
            // Creases: facets a little lighter or darker than their neighbours.
            var facets = new (double X, double Y)[][]
            {
                [(4, 26), (30, 26), (22, 52)], [(30, 26), (60, 26), (22, 52)], [(60, 26), (96, 26), (70, 50)],
                [(4, 26), (22, 52), (4, 60)], [(22, 52), (60, 26), (70, 50)], [(70, 50), (96, 26), (96, 60)],
                [(4, 60), (22, 52), (40, 74)], [(22, 52), (70, 50), (40, 74)], [(70, 50), (96, 60), (96, 74), (40, 74)],
            };
            for (var i = 0; i < facets.Length; i++)
            {
                var shade = i % 3 == 0 ? new Color4(1, 1, 1, 0.16f) : i % 3 == 1 ? new Color4(0, 0, 0, 0.16f) : new Color4(0, 0, 0, 0.05f);
                // Intersecting with the note trims the facets at its rounded corners. The shade
                // cycles by index: facet 0 lighter, 1 darker, 2 barely darker, 3 lighter again.
                p.Fill(note & Outline.Polygon(facets[i]), shade);
            }
            foreach (var (x, y, r) in new[] { (30.0, 40.0, 7.0), (58.0, 64.0, 5.5), (85.0, 36.0, 4.0) })
            {
                p.Fill(note & Outline.Ellipse(x, y, r * 1.3, r), new Color4(0.2f, 0.28f, 0.2f, 0.22f));
            }
        }
        // Drawn after the creases and stains so they don't tint the border; the drops come later
        // still and lie over it.
        p.Stroke(note, p.OutlinePx, Painter.Ink);
        if (wet)
        {
            Materials.WaterDrop(p, 30, 72, 2.4);
            Materials.WaterDrop(p, 72, 73, 1.8);
        }
    }

    public static void Diary(Painter painter)
    {
        var p = painter.Rotated(-7, 50, 50);
        // The page block is the cover's size moved 4 right and 2 down, so only a strip at the
        // right and bottom shows once the cover is on.
        p.Part(Outline.RoundRect(53, 51, 31, 41, 4), Materials.Shade(0, 10, 0, 92, 0xfbf4dc, 0xeadfbf, 0xc9b98f));
        var pages = new List<IReadOnlyList<(double X, double Y)>>();
        for (var i = 0; i < 4; i++)
        {
            // These lines run from x = 82 to 83.8, inside the strip between the cover's edge at 80
            // and the block's at 84.
            pages.Add([(82 + i * 0.6, 14), (82 + i * 0.6, 88)]);
        }
        p.Fill(Outline.Lines(0.4, pages.ToArray()), new Color4(0.5f, 0.42f, 0.3f, 0.6f));
        // The bookmark starts at y = 86 but the cover reaches 90, which hides its top and leaves
        // the notched end hanging out.
        p.Part(Outline.Polygon((40, 86), (47, 86), (47, 99), (43.5, 95.5), (40, 99)), Materials.Shade(40, 0, 47, 0, 0xe8424a, 0xb01a26, 0x6e0a14));
        var cover = Outline.RoundRect(49, 49, 31, 41, 5);
        p.Part(cover, new GrainBrush(new RadialBrush(42, 36, 56, Color4.Hex(0x9c5a34), Color4.Hex(0x6e3a1e), Color4.Hex(0x3e1d0c)), 0.1, 1.0));
        // The spine band is wider than the cover on the left, 17 against 18, so the intersection
        // cuts it to the cover's edge and round corners.
        p.Fill(cover & Outline.RoundRect(21, 49, 4, 41, 0), new Color4(0, 0, 0, 0.3f));
        // Stitching: short dashes just inside the cover edge.
        var dashes = new List<IReadOnlyList<(double X, double Y)>>();
        for (var y = 13.0; y < 86; y += 4)
        {
            // Dashes are 2 long with gaps of 2, from the step of 4.
            dashes.Add([(27.5, y), (27.5, y + 2)]);
            dashes.Add([(76, y), (76, y + 2)]);
        }
        for (var x = 30.0; x < 74; x += 4)
        {
            dashes.Add([(x, 12.5), (x + 2, 12.5)]);
            dashes.Add([(x, 85.5), (x + 2, 85.5)]);
        }
        p.Fill(Outline.Lines(0.9, dashes.ToArray()), new Color4(0.95f, 0.85f, 0.6f, 0.8f));
        var plate = Outline.RoundRect(51, 32, 15, 6.5, 1.5);
        p.Part(plate, Materials.Brass(0, 25.5, 0, 38.5));
        p.Label("DIARY", 51, 27.6, 8.2, Color4.Hex(0x4a2e10));
        // The strap spans x = 69 to 89, past both cover and pages, so it seems to wrap around the
        // book.
        p.Part(Outline.RoundRect(79, 56, 10, 5.5, 2.5), Materials.Shade(0, 50.5, 0, 61.5, 0x5a3420, 0x3a1e10, 0x1f0e06));
        p.Part(Outline.Ellipse(72, 56, 4), Materials.Brass(68, 52, 76, 60));
        p.Fill(Outline.Ellipse(71, 54.8, 1.4, 1), Materials.Shine);
        p.Fill(Outline.Line(24, 12, 24, 86, 1.6), Materials.SoftShine);
    }
}
