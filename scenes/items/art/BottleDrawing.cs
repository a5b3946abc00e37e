/*
 * Paints the bottle from back to front in the 100-unit box: body, water, label, highlights,
 * outline, then neck and cap. Most layers are intersected with the body outline, so their own
 * shapes can be plain rectangles or lines that overshoot it. Changing the body therefore reshapes
 * the water, label and shine with it.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>The plastic water bottle: see-through body, water inside, a label band and a blue cap.</summary>
internal static class BottleDrawing
{
    public static void PetBottle(Painter painter)
    {
        var p = painter.Rotated(-10, 50, 50);
        // The points mirror each other about x = 50, such as 43.5 with 56.5 and 32 with 68, so
        // move them in pairs.
        var body = new OutlineBuilder(43.5, 21)
            .LineTo(56.5, 21)
            .CubicTo(57, 28, 68, 31, 68, 41)
            .CubicTo(68, 50, 66, 54, 66, 60)
            .CubicTo(66, 66, 68, 70, 68, 78)
            .LineTo(68, 90)
            .QuadTo(68, 96, 62, 96)
            .LineTo(38, 96)
            .QuadTo(32, 96, 32, 90)
            .LineTo(32, 78)
            .CubicTo(32, 70, 34, 66, 34, 60)
            .CubicTo(34, 54, 32, 50, 32, 41)
            .CubicTo(32, 31, 43, 28, 43.5, 21)
            .ToOutline();
        p.Fill(body, new LinearBrush(32, 0, 68, 0, new Color4(0.55f, 0.75f, 0.9f, 0.75f), new Color4(0.85f, 0.95f, 1f, 0.45f), new Color4(0.45f, 0.65f, 0.85f, 0.8f)));
        // The rectangle covers y 37 to 99 and is cut to the body; the pale line drawn next at 37.3
        // marks the water's surface.
        p.Fill(body & Outline.RoundRect(50, 68, 20, 31, 0), new LinearBrush(32, 0, 68, 0, new Color4(0.2f, 0.55f, 0.9f, 0.55f), new Color4(0.5f, 0.8f, 1f, 0.4f), new Color4(0.15f, 0.45f, 0.8f, 0.6f)));
        p.Fill(body & Outline.Line(20, 37.3, 80, 37.3, 1.1), new Color4(0.85f, 0.95f, 1f, 0.8f));
        var label = body & Outline.RoundRect(50, 63, 20, 9, 0);
        p.Fill(label, Materials.Shade(32, 0, 68, 0, 0x3b8ef0, 0x2a73d6, 0x15468e));
        p.Fill(label & new OutlineBuilder(30, 63).CubicTo(40, 58, 48, 68, 56, 62).CubicTo(61, 58, 66, 61, 70, 60).LineTo(70, 73).LineTo(30, 73).ToOutline(), new Color4(1, 1, 1, 0.85f));
        p.Stroke(label, p.OutlinePx * 0.6, Painter.Ink.WithAlpha(0.6f));
        foreach (var y in new[] { 46.0, 82.0, 87.0 })
        {
            p.Fill(body & Outline.Line(20, y, 80, y, 0.9), new Color4(1, 1, 1, 0.35f));
        }
        p.Fill(body & Outline.Line(39, 34, 37.5, 88, 3), Materials.Shine);
        p.Fill(body & Outline.Line(62, 42, 62, 86, 1.2), Materials.SoftShine);
        // Stroked after the fills inside the body, so none of them covers the ink line.
        p.Stroke(body, p.OutlinePx, Painter.Ink);
        p.Part(Outline.RoundRect(50, 20, 9.5, 1.8, 0.9), new Color4(0.8f, 0.9f, 1f, 0.9f));
        var cap = Outline.RoundRect(50, 12.5, 8.5, 6.5, 1.6);
        p.Part(cap, Materials.Shade(41.5, 0, 58.5, 0, 0x7cc0ff, 0x2a7de1, 0x103f8a));
        var ridges = new List<IReadOnlyList<(double X, double Y)>>();
        // Gives seven ridges, from 44 to 56, inside a cap that spans 41.5 to 58.5.
        for (var x = 44.0; x <= 56; x += 2)
        {
            ridges.Add([(x, 7.5), (x, 17.5)]);
        }
        p.Fill(cap & Outline.Lines(0.6, ridges.ToArray()), new Color4(0, 0.1f, 0.3f, 0.35f));
        p.Fill(Outline.Line(44.3, 8, 44.3, 17, 1.4), Materials.Shine);
    }
}
