/*
 * Draws shapes on small canvases and checks the resulting pixels, either by summing coverage or by
 * sampling single points. Covered and Alphas turn a drawing into an area in pixels, with partly
 * covered edge pixels counted as fractions, while At and AssertNear come from the statically
 * imported raster tests. Expected areas are worked out from the geometry, and the ranges around
 * them leave room for soft edges.
 */
using NightGym.Platform;
using static NightGym.Tests.Platform.PictureRasterTests;

namespace NightGym.Tests.Platform;

public class SketchTests
{
    /// <summary>
    /// Two boxes of 400 pixels, the second shifted by 10 each way, share a 10 by 10 corner: the
    /// union is 700, the intersection 100 and the difference 300.
    /// </summary>
    [Theory]
    [InlineData("union", 2 * 400 - 100)]
    [InlineData("intersect", 100)]
    [InlineData("difference", 400 - 100)]
    public void CombinedShapesCoverTheExpectedArea(string op, int area)
    {
        var a = Outline.Box(10, 10, 20, 20);
        var b = Outline.Box(20, 20, 20, 20);
        var shape = op switch { "union" => a | b, "intersect" => a & b, _ => a - b };
        Assert.InRange(Covered(shape, Affine.Identity), area - 2, area + 2);
    }

    [Fact]
    public void PlacementMovesAndScalesShapesButLineWidthsStayInPixels()
    {
        // A radius of 1 placed at scale 10 covers π × 100, about 314 pixels, with 5 percent
        // allowed for the curved edge.
        var dot = Outline.Ellipse(0, 0, 1);
        Assert.InRange(Covered(dot, Affine.Placement(10, 32, 32)), Math.PI * 100 * 0.95, Math.PI * 100 * 1.05);

        using var thin = new Sketch(64, 64);
        // The line straddles the square's edge, so it covers 42² - 38² = 320 pixels. A width
        // scaled with the shape would be 80 pixels.
        thin.Stroke(Outline.Box(0, 0, 1, 1), Affine.Placement(40, 12, 12), 2, Color4.White);
        // A 2 px line round a 40 px square: about 4 × 40 × 2 pixels, not 40 times more.
        Assert.InRange(Alphas(thin).Sum() / 255.0, 300, 340);
    }

    [Fact]
    public void APaintingLaidOutLargeCanBeMadeSmallerWithItsLinesAndBlursScaledAlike()
    {
        using var full = new Sketch(64, 64);
        full.Stroke(Outline.Box(8, 8, 48, 48), Affine.Identity, 4, Color4.White);
        // The same coordinates and width are used as on the full canvas; the scale alone brings
        // the width from 4 to 2 and the box's left edge from 8 to 4.
        using var half = new Sketch(32, 32).ScaleAll(0.5);
        half.Stroke(Outline.Box(8, 8, 48, 48), Affine.Identity, 4, Color4.White);
        // A quarter of the pixels, drawn in the same places at half the size.
        Assert.InRange(Alphas(half).Sum() * 4.0 / Alphas(full).Sum(), 0.9, 1.1);
        // The scaled left line runs from x = 3 to x = 5, so pixel 4 is fully covered.
        Assert.Equal(255, At(half.ToRgba(), 32, 4, 16).A);
    }

    [Fact]
    public void ShadowedLayersCastAnOffsetSoftShadowOnWhatIsUnder()
    {
        using var sketch = new Sketch(64, 64).Clear(Color4.White);
        // The box spans 16 to 40 and its shadow 24 to 48. So (28, 28) shows the box above its
        // shadow, (44, 44) the shadow alone and (12, 12) untouched white.
        sketch.Shadowed(8, 8, 3, new Color4(0, 0, 0, 0.8f), s => s.Fill(Outline.Box(16, 16, 24, 24), Color4.Hex(0xff0000), Affine.Identity));
        var px = sketch.ToRgba();

        AssertNear((255, 0, 0, 255), At(px, 64, 28, 28));
        Assert.True(At(px, 64, 44, 44).R < 120, "the shadow falls below and right");
        AssertNear((255, 255, 255, 255), At(px, 64, 12, 12), tolerance: 2);
        // Soft: the shadow fades out over several pixels past its edge.
        var fade = Enumerable.Range(40, 16).Select(x => At(px, 64, x, 44).R).Count(r => r is > 30 and < 225);
        Assert.InRange(fade, 3, 14);
    }

    [Fact]
    public void InnerShadeDarkensOnlyTheFarEdgeInsideTheShape()
    {
        using var sketch = new Sketch(64, 64);
        var box = Outline.Box(16, 16, 32, 32);
        // The box spans 16 to 48 and the shade is offset down and right, so (46, 46) darkens while
        // (18, 18) and the centre stay white.
        sketch.Fill(box, Color4.White, Affine.Identity).InnerShade(box, Affine.Identity, 3, 3, 2, Color4.Black);
        var px = sketch.ToRgba();

        Assert.True(At(px, 64, 46, 46).R < 160, "the lower right edge is shaded");
        AssertNear((255, 255, 255, 255), At(px, 64, 18, 18));
        AssertNear((255, 255, 255, 255), At(px, 64, 32, 32));
        // Nothing spills outside the shape.
        Assert.Equal(0, At(px, 64, 50, 50).A);
    }

    [Fact]
    public void GrainVariesAroundTheBrushColourTheSameEveryTimeAndKeepsItsCoverage()
    {
        // Starts a new sketch and brush on each call, so equal bytes from two calls show that the
        // grain repeats.
        byte[] Draw(Color4 c)
        {
            using var s = new Sketch(64, 64);
            s.Fill(Outline.Box(0, 0, 64, 64), new SolidBrush(c).Grained(0.3, 2), Affine.Identity);
            return s.ToRgba();
        }
        var grey = Draw(Color4.Hex(0x808080));
        Assert.Equal(grey, Draw(Color4.Hex(0x808080)));
        // Takes the first of each pixel's four bytes, red, whose ungrained value would be 0x80, or
        // 128.
        var reds = Enumerable.Range(0, 64 * 64).Select(i => (double)grey[i * 4]).ToArray();
        Assert.InRange(reds.Average(), 122, 134);
        Assert.InRange(reds.Max() - reds.Min(), 12, 60);

        // Half opacity is about 127.5 of 255. Grain may shift the colour but must leave each
        // pixel's alpha there.
        var seeThrough = Draw(Color4.Hex(0x808080, 0.5f));
        Assert.All(Enumerable.Range(0, 64 * 64), i => Assert.InRange(seeThrough[i * 4 + 3], 126, 129));
    }

    [Fact]
    public void TextBecomesAShapeWhoseSizeFollowsTheTextAndAnchor()
    {
        // Widths are compared as a ratio, because the exact size of a digit depends on the font.
        var one = Outline.Text("1", 0, 0, 20).Bounds;
        var four = Outline.Text("1000", 0, 0, 20).Bounds;
        Assert.True(four.X1 - four.X0 > 2.5 * (one.X1 - one.X0), $"{one} vs {four}");
        Assert.InRange(four.Y1 - four.Y0, 10, 20);

        // Anchor 1 puts the text's right end at x = 100; the ink may stop a little short of it.
        var right = Outline.Text("1000", 100, 0, 20, anchor: 1).Bounds;
        Assert.InRange(right.X1, 96, 100.5);
        Assert.True(Outline.Text("", 0, 0, 20).IsEmpty);
    }

    [Fact]
    public void WarpedShapesBendTheirEdgesButKeepTheirArea()
    {
        var box = Outline.Box(8, 8, 48, 48);
        // Each row shifts sideways as a whole by up to 2 pixels, so its width and the area stay
        // the same. The height spans more than two waves, so the sides reach about 6 and 58.
        var bent = box.Warped((x, y) => (x + Math.Sin(y * 0.3) * 2, y), 0.5);
        Assert.InRange(Covered(bent, Affine.Identity), 48 * 48 - 30, 48 * 48 + 30);
        Assert.True(bent.Bounds.X0 < 7 && bent.Bounds.X1 > 57, $"the straight sides now wave: {bent.Bounds}");
    }

    /// <summary>
    /// Only what falls on the 64 by 64 canvas is counted, so the placed shape must fit inside it.
    /// </summary>
    private static double Covered(Outline shape, Affine place)
    {
        using var sketch = new Sketch(64, 64);
        sketch.Fill(shape, Color4.White, place);
        return Alphas(sketch).Sum() / 255.0;
    }

    /// <summary>
    /// Alpha is the fourth byte of each pixel. The pixels are read when the sequence is enumerated,
    /// so that must happen before the sketch is disposed.
    /// </summary>
    private static IEnumerable<int> Alphas(Sketch sketch)
    {
        var px = sketch.ToRgba();
        for (var i = 3; i < px.Length; i += 4)
        {
            yield return px[i];
        }
    }
}
