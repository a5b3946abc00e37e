/*
 * Renders Picture objects to RGBA bytes with PictureRaster and checks them at chosen pixels, by
 * statistics of the dark pixels, or by the texts a picture lists. At reads one pixel and
 * AssertNear compares it within a tolerance, while InkStats measures where lettering landed
 * without comparing glyph shapes. Other tests cover a picture that redraws itself when a watched
 * value changes, and the block size that Sketch.Layout reports.
 */
using NightGym.Platform;

namespace NightGym.Tests.Platform;

/// <summary>Pictures drawn without a display, checked by colour and coverage with a tolerance, never byte for byte.</summary>
public class PictureRasterTests
{
    private static readonly Color4 Ink = Color4.Hex(0x102030);

    [Fact]
    public void ShapesBlendOverTheBackgroundWithSoftEdges()
    {
        // Red covers x 0 to 16 and half-transparent blue x 8 to 24, so x = 4 shows red alone, 12
        // the mix and 20 blue over the white page. The circle spans y 6 to 26, which leaves (48,
        // 3) as background.
        var picture = new Picture(64, 32, Color4.White)
            .Rect(0, 0, 16, 32, Color4.Hex(0xff0000))
            .Rect(8, 0, 16, 32, Color4.Hex(0x0000ff, 0.5f))
            .Circle(48, 16, 10, Color4.Black)
            .Line(0, 31, 63, 31, 1, Color4.Hex(0x00ff00));
        var px = PictureRaster.Render(picture);

        AssertNear((255, 0, 0, 255), At(px, 64, 4, 10));
        AssertNear((128, 0, 128, 255), At(px, 64, 12, 10)); // half blue over red
        AssertNear((127, 127, 255, 255), At(px, 64, 20, 10)); // half blue over white
        AssertNear((0, 0, 0, 255), At(px, 64, 48, 16));
        AssertNear((255, 255, 255, 255), At(px, 64, 48, 3));
        // Anti-aliased rim: some pixel on the circle's edge is neither background nor fill.
        var rim = Enumerable.Range(32, 32).Select(x => At(px, 64, x, 16).R).Count(r => r is > 20 and < 235);
        // Row 16 runs through the circle's centre and crosses the rim near x = 38 and x = 58. At
        // least one in-between value proves smoothing, and more than six would mean a blurred
        // edge.
        Assert.InRange(rim, 1, 6);
    }

    [Fact]
    public void PixelsStayUnderTheOperationsAndComeBackUnchangedWithout()
    {
        var rgba = new byte[4 * 4 * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)200, (byte)100, (byte)50, (byte)128);
        }
        var plain = new Picture(4, 4, Color4.Clear).SetPixels(rgba);
        // With no operations the very same array comes back, not a copy, so writing into the
        // result would change the picture's own pixels.
        Assert.Same(rgba, PictureRaster.Render(plain));

        // The rectangle covers only x 0 and 1, so (3, 3) still shows the source pixel.
        var covered = new Picture(4, 4, Color4.Clear).SetPixels((byte[])rgba.Clone()).Rect(0, 0, 2, 4, Color4.White);
        // Premultiplying in whole bytes can cost a step: 200 at alpha 128 becomes 100 and returns
        // as 199, hence a small tolerance for the untouched pixel.
        var px = PictureRaster.Render(covered);
        AssertNear((255, 255, 255, 255), At(px, 4, 0, 0));
        // Straight alpha survives the trip through the premultiplied canvas.
        AssertNear((200, 100, 50, 128), At(px, 4, 3, 3), tolerance: 2);
    }

    /// <summary>
    /// The two numbers bound the mean x of the ink as a share of the box width, from 0 at the left
    /// edge to 1 at the right.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.MiddleLeft, 0.0, 0.45)]
    [InlineData(TextAlign.MiddleCenter, 0.3, 0.7)]
    [InlineData(TextAlign.MiddleRight, 0.55, 1.0)]
    public void TextIsShapedInsideItsBoxWhereItsAlignmentPutsIt(TextAlign align, double minX, double maxX)
    {
        var picture = new Picture(400, 100, Color4.White).Text("夜のジム", 20, 10, 360, 80, 40, Ink, align);
        var px = PictureRaster.Render(picture);
        var (count, meanX, box) = InkStats(px, 400, 100);

        // The lower bound fails when hardly any lettering was drawn, the upper one when more than
        // a third of the page is dark.
        Assert.InRange(count, 600, 400 * 100 / 3);
        // The box starts at x = 20 and is 360 wide, so a mean of 200 gives 0.5, the middle.
        Assert.InRange((meanX - 20) / 360, minX, maxX);
        // Every glyph stays within the text box.
        Assert.True(box.X0 >= 19 && box.X1 <= 381 && box.Y0 >= 9 && box.Y1 <= 91, $"ink spans {box}");
    }

    [Fact]
    public void LongTextWrapsIntoMoreLinesInsteadOfRunningOut()
    {
        const string text = "本日の営業は終了しました";
        // Twelve characters of size 30 need about 360 units, which fit on one line of 600 but not
        // in the 200 wide box below.
        var one = InkStats(PictureRaster.Render(new Picture(600, 200, Color4.White).Text(text, 0, 0, 600, 200, 30, Ink)), 600, 200);
        var wrapped = InkStats(PictureRaster.Render(new Picture(600, 200, Color4.White).Text(text, 200, 0, 200, 200, 30, Ink)), 600, 200);

        Assert.True(one.Box.Y1 - one.Box.Y0 < 40, "one line at full width");
        // A single line of size 30 cannot span more than 60 pixels, so this height needs at least
        // a second line.
        Assert.True(wrapped.Box.Y1 - wrapped.Box.Y0 > 60, "several lines in a narrow box");
        Assert.True(wrapped.Box.X0 >= 199 && wrapped.Box.X1 <= 401, $"wrapped text spans {wrapped.Box}");
    }

    [Fact]
    public void FreeDrawingRunsInOrderWithTheOtherOperations()
    {
        // The gradient fills the whole picture and the red square comes later, so red at (2, 2)
        // proves the order. The gradient is sampled at y = 20, below the square.
        var picture = new Picture(32, 32, Color4.White)
            .Draw(s => s.Fill(Outline.Box(0, 0, 32, 32), new LinearBrush(0, 0, 32, 0, Color4.Black, Color4.White), Affine.Identity))
            .Rect(0, 0, 8, 8, Color4.Hex(0xff0000));
        var px = PictureRaster.Render(picture);
        AssertNear((255, 0, 0, 255), At(px, 32, 2, 2));
        Assert.True(At(px, 32, 4, 20).R < At(px, 32, 28, 20).R, "the gradient runs dark to light");
    }

    [Fact]
    public void TextsListEveryLetteringWithItsBoxAndSizeAlsoFromFreeDrawings()
    {
        var picture = new Picture(200, 100, Color4.White)
            .Text("営業時間", 0, 0, 200, 50, 30, Ink)
            .Draw(s => s.Shadowed(1, 1, 1, Color4.Black, t => t.Text("7:00〜23:00", 10, 50, 180, 40, 24, Ink)))
            .Text("", 0, 0, 10, 10, 12, Ink);

        // The lettering inside Shadowed is listed once, with its box not shifted by the shadow,
        // and the empty text is left out.
        Assert.Equal([new DrawnText("営業時間", new RectF(0, 0, 200, 50), 30), new DrawnText("7:00〜23:00", new RectF(10, 50, 180, 40), 24)],
            PictureRaster.Texts(picture));
    }

    [Fact]
    public void APictureDrawnForAnEditionRedrawsItsWordsOnlyWhenTheEditionChanges()
    {
        var language = 0;
        string[] words = ["営業時間", "Opening hours"];
        var rgba = new byte[8 * 4 * 4];
        // The first function gives the value that is watched; the second draws again when it
        // differs. Both read the captured language variable, so assigning it is enough to switch.
        var picture = new Picture(8, 4, Color4.Clear).SetPixels(rgba)
            .DrawnFor(() => language, p => p.Rect(0, 0, 1, 1, Ink).Text(words[language], 0, 0, 8, 4, 2, Ink));
        var drawn = picture.Version;
        Assert.Equal(words[0], Assert.Single(PictureRaster.Texts(picture)).Text);
        // Listing the texts for an unchanged language must not move the version, or whoever
        // compares versions would redraw for nothing.
        Assert.Equal(drawn, picture.Version);

        // Nothing notifies the picture; it has to notice the new value when Version is next read.
        language = 1;
        // Seen again, it holds the new words alone, over the same pixels, and says it changed.
        Assert.NotEqual(drawn, picture.Version);
        Assert.Equal(words[1], Assert.Single(PictureRaster.Texts(picture)).Text);
        // One rectangle and one text: a count of 4 would mean the redraw was added to the old
        // operations instead of replacing them.
        Assert.Equal(2, picture.Ops.Count);
        Assert.Same(rgba, picture.Pixels);
        var redrawn = picture.Version;
        Assert.Equal(redrawn, picture.Version);

        language = 0;
        // Texts is read before Version this time, so it has to notice the change by itself.
        Assert.Equal(words[0], Assert.Single(PictureRaster.Texts(picture)).Text);
        Assert.NotEqual(redrawn, picture.Version);
    }

    /// <summary>
    /// A word counts as cut only when a line ends inside it: "Lightest" does not fit in 60 units at
    /// size 40. Breaks between Japanese characters or at a line feed are not cuts, even though they
    /// add lines.
    /// </summary>
    [Theory]
    [InlineData("Opening hours", 400, 40, 1, false)]
    [InlineData("Opening hours", 200, 40, 2, false)]
    [InlineData("Lightest first", 60, 40, 5, true)]
    [InlineData("軽い順に", 90, 40, 2, false)]
    [InlineData("閉店後は\nシャッターを", 1000, 40, 2, false)]
    public void LayoutTellsTheBlockATextTakesAndWhetherAWordWasCut(string text, double width, double size, int lines, bool splits)
    {
        var block = Sketch.Layout(text, width, size);
        Assert.Equal(lines, block.Lines);
        Assert.Equal(splits, block.SplitsWord);
        // Lines are 1.2 sizes apart and the last adds one size, so two lines at size 40 are 48 +
        // 40 = 88 high.
        Assert.InRange(block.Height, (lines - 1) * size * 1.2 + size - 0.01, (lines - 1) * size * 1.2 + size + 0.01);
        // A cut word makes the text not fit, even when the height is enough.
        Assert.Equal(!splits, block.FitsIn((float)width, block.Height));
        // Two units less in either direction must fail, so the reported width and height may not
        // be padded by more than that.
        Assert.False(block.FitsIn(block.Width - 2, block.Height));
        Assert.False(block.FitsIn(block.Width, block.Height - 2));
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each: at width 64, (4, 10) starts at byte (640 + 4)
    /// * 4 = 2576. The width must be the picture's own, since another one reads the wrong row
    /// without an error.
    /// </summary>
    internal static (int R, int G, int B, int A) At(byte[] px, int width, int x, int y)
    {
        var i = (y * width + x) * 4;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>
    /// The tolerance applies to each channel on its own, not to their sum.
    /// </summary>
    internal static void AssertNear((int R, int G, int B, int A) expected, (int R, int G, int B, int A) actual, int tolerance = 4)
    {
        var ok = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(ok, $"expected about {expected}, got {actual}");
    }

    /// <summary>Pixels clearly darker than the white page: how many, their mean x and their bounding box.</summary>
    private static (int Count, double MeanX, (int X0, int Y0, int X1, int Y1) Box) InkStats(byte[] px, int width, int height)
    {
        // The box starts inside out, so the first dark pixel sets all four sides. Without ink it
        // stays that way and the mean is 0.
        int count = 0, x0 = width, y0 = height, x1 = -1, y1 = -1;
        double sumX = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Red alone is enough to tell them apart: the ink has 16 there and the page 255,
                // so a rim pixel counts once it is about half covered.
                if (At(px, width, x, y).R < 128)
                {
                    count++;
                    sumX += x;
                    (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
                }
            }
        }
        return (count, count > 0 ? sumX / count : 0, (x0, y0, x1, y1));
    }
}
