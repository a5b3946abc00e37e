/*
 * Paints three tools, each by its own method, as layered parts on a canvas centred near (50, 50).
 * Parts are drawn from back to front and overlap slightly at the joints, so changing the order or
 * shortening a piece can expose a seam. Round rectangles take a centre and half sizes, and the
 * shading ranges repeat those edges, so a part that moves needs its shading moved as well.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>The hard things: screwdriver, lever handle and UV torch.</summary>
internal static class ToolDrawings
{
    public static void ScrewDriver(Painter painter)
    {
        // Laid out along x, then tilted so the longest item still fills the box.
        var p = painter.Scaled(1.12, 50, 50).Rotated(-38, 50, 50);
        // Spans y 38.5 to 61.5 (50 ± 11.5), the same range the shading below uses.
        var handle = Outline.RoundRect(24, 50, 20, 11.5, 9);
        p.Part(handle, Materials.Shade(0, 38.5, 0, 61.5, 0xff7a5c, 0xd8262a, 0x7a0c16));
        foreach (var y in new[] { 44.0, 50.0, 56.0 })
        {
            p.Fill(Outline.Line(10, y, 38, y, 1.6), new Color4(0.35f, 0.02f, 0.05f, 0.55f));
        }
        p.Fill(Outline.Line(10, 42.3, 36, 42.3, 2.2), Materials.Shine);
        // The collar starts at x = 40.5 and covers the handle's end at 44; the shaft then starts
        // at 49, inside the collar's 49.5.
        p.Part(Outline.RoundRect(45, 50, 4.5, 7.5, 2), Materials.Shade(0, 42.5, 0, 57.5, 0x6a6a72, 0x2c2c33, 0x141418));
        p.Part(Outline.RoundRect(68, 50, 19, 2.9, 1), Materials.Steel(0, 47, 0, 53));
        // The tip begins at x = 86, one unit inside the shaft's end at 87, and at the shaft's full
        // height of 47.1 to 52.9, so the two read as one piece.
        p.Part(Outline.Polygon((86, 47.1), (93, 48.4), (96.5, 48.9), (96.5, 51.1), (93, 51.6), (86, 52.9)), Materials.Steel(0, 47, 0, 53));
        p.Fill(Outline.Line(51, 48.6, 84, 48.6, 0.9), Materials.Shine);
    }

    public static void LeverSwitch(Painter p)
    {
        // Square peg at the foot so it visibly plugs into a panel socket.
        p.Part(Outline.RoundRect(50, 88, 9, 6, 1.5), Materials.Steel(41, 0, 59, 0));
        p.Fill(Outline.RoundRect(50, 88, 3, 6, 0.8), new Color4(0.2f, 0.22f, 0.25f, 0.6f));
        // Reaches down to y = 83 and is drawn after the peg, hiding the peg's top edge at 82.
        var baseBlock = Outline.RoundRect(50, 73, 24, 10, 4);
        p.Part(baseBlock, Materials.Shade(0, 63, 0, 83, 0x5b6068, 0x3a3e45, 0x1f2226));
        var stripes = new List<IReadOnlyList<(double X, double Y)>>();
        // Eight slanted lines, from x = 24 to 73, run past the band on purpose; the intersection
        // below cuts them to its 28 to 72 by 76 to 82.
        for (var x = 24.0; x < 80; x += 7)
        {
            stripes.Add([(x, 83), (x + 8, 75)]);
        }
        p.Fill(Outline.RoundRect(50, 79, 22, 3, 1) & Outline.Lines(3.2, stripes.ToArray()), Color4.Hex(0xf2c12e));
        foreach (var x in new[] { 31.0, 69.0 })
        {
            p.Part(Outline.Ellipse(x, 69.5, 2.6), Materials.Steel(x - 2, 67, x + 2, 72));
        }
        p.Part(Outline.Line(50, 66, 64, 26, 8), Materials.Steel(45, 44, 55, 48));
        p.Fill(Outline.Line(49, 60, 60.5, 28, 1.6), Materials.Shine);
        // The pivot cap goes on after the stem to hide its lower end at (50, 66), as the red ball
        // does for the upper end at (64, 26).
        p.Part(Outline.Ellipse(50, 66, 9.5, 7.5), Materials.Steel(42, 60, 58, 72));
        p.Part(Outline.Ellipse(66, 20, 14), new RadialBrush(60, 14, 22, Color4.Hex(0xff8a7a), Color4.Hex(0xe02a2a), Color4.Hex(0x8e0d14)));
        p.Fill(Outline.Ellipse(60.5, 13.5, 5.5, 3.6), Materials.Shine);
        p.Fill(Outline.Ellipse(58, 13, 2, 1.4), new Color4(1, 1, 1, 0.9f));
    }

    public static void BlackLight(Painter painter)
    {
        var violet = Color4.Hex(0xb45cff);
        var p = painter.Rotated(-35, 50, 50);
        // Beam and halo first so the torch body sits in front of its own light.
        var soft = 3 * painter.PixelsPerUnit;
        p.SoftFill(Outline.Polygon((80, 39), (80, 61), (104, 74), (104, 26)), new LinearBrush(80, 0, 104, 0, violet.WithAlpha(0.7f), violet.WithAlpha(0.3f), violet.WithAlpha(0)), soft);
        p.Fill(Outline.Ellipse(83, 50, 23), new RadialBrush(83, 50, 23, Color4.Hex(0xe2b2ff).WithAlpha(0.9f), violet.WithAlpha(0.3f), violet.WithAlpha(0)));
        p.Part(Outline.RoundRect(36, 50, 26, 8, 4), Materials.Shade(0, 42, 0, 58, 0x57506a, 0x2a2536, 0x110e18));
        // Grooves at 16, 20, 24 and 28; the steps are exact in a double, so the <= does include
        // 28.
        for (var x = 16.0; x <= 28; x += 4)
        {
            p.Fill(Outline.Line(x, 43.5, x, 56.5, 1.4), new Color4(0, 0, 0, 0.5f));
        }
        p.Part(Outline.RoundRect(40, 42.2, 4, 1.6, 1), Color4.Hex(0x9b4dff));
        // The head opens from the body's own height (42 to 58) to 38 to 62, and starts at x = 60,
        // inside the body's end at 62.
        p.Part(Outline.Polygon((60, 42), (74, 38), (74, 62), (60, 58)), Materials.Shade(0, 38, 0, 62, 0x5d566f, 0x2c2638, 0x120f1a));
        p.Part(Outline.RoundRect(77, 50, 3.5, 12.5, 1.5), Materials.Steel(0, 37.5, 0, 62.5));
        // The lens is centred at x = 81, just past the rim's edge at 80.5, so it has to come after
        // the rim to show whole.
        p.Part(Outline.Ellipse(81, 50, 2.4, 10.5), new LinearBrush(0, 40, 0, 60, Color4.Hex(0xf3dcff), Color4.Hex(0xb76bff), Color4.Hex(0x6a1fc4)));
        p.Fill(Outline.Line(14, 44.8, 56, 44.8, 1.6), Materials.SoftShine);
        p.Part(Outline.RoundRect(9, 50, 2.5, 6.5, 1.5), Materials.Shade(0, 43, 0, 57, 0x4b4558, 0x24202d, 0x0f0d14));
    }
}
