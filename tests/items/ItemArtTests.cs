/*
 * Checks the generated item pictures by their pixels rather than against stored images. Size,
 * coverage, the gold frame and the difference between items are measured, mostly by small helpers
 * that read Picture.Pixels as four bytes per pixel in the order red, green, blue, alpha. ItemArt
 * keeps the pictures it builds, so asking again for the same one must return the same object.
 */
using NightGym.Platform;
using NightGym.Scenes.Items;
using NightGym.Scenes.Items.Art;

namespace NightGym.Tests.Items;

public class ItemArtTests
{
    public static TheoryData<string> Names => new(ItemArt.ItemNames);

    [Fact]
    public void NamesAreTheInventoryItemsInBarOrder()
    {
        // The order is part of the check: the bar sheet, for one, places icons by their index in
        // this list.
        Assert.Equal(
            ["ScrewDriver", "LeverSwitch", "BlackLight", "AlcoholTowel", "BoxingGlobe", "Towel", "WetTowel",
             "CourtyardKey", "WetBill", "Bill", "PetBottle", "Diary", "EntranceKey"],
            ItemArt.ItemNames);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryPictureHasItsSizeAndShowsTheItem(string name)
    {
        var icon = ItemArt.Icon(name);
        var selected = ItemArt.SelectedIcon(name);
        var detail = ItemArt.Detail(name);
        Assert.All([icon, selected], p => Assert.Equal((128, 128), (p.Width, p.Height)));
        Assert.Equal((640, 480), (detail.Width, detail.Height));

        // Against the same frame with nothing drawn in it, the item must cover a fair part of the picture.
        Assert.InRange(ChangedShare(icon, ArtStudio.Icon("empty", _ => { }, selected: false)), 0.08, 1);
        // The selected icon is measured against an empty selected one, or its frame would count as
        // part of the item. A share of 0.08 of 128 by 128 pixels is about 1311 pixels.
        Assert.InRange(ChangedShare(selected, ArtStudio.Icon("empty", _ => { }, selected: true)), 0.08, 1);
        Assert.InRange(ChangedShare(detail, ArtStudio.Detail("empty", _ => { })), 0.06, 1);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void SelectedIconStandsOutWithAGoldFrame(string name)
    {
        var icon = ItemArt.Icon(name);
        var selected = ItemArt.SelectedIcon(name);
        // Averaged over all bytes, alpha included, so a difference confined to a thin edge counts
        // for little.
        Assert.InRange(MeanDifference(icon, selected), 12, 255);
        // The middle of each side, 6 pixels in from the edge: 121 is 127 - 6.
        foreach (var (x, y) in new[] { (64, 6), (6, 64), (121, 64), (64, 121) })
        {
            var (r, g, b, a) = Pixel(selected, x, y);
            Assert.True(r > 200 && g > 160 && b < 120 && a > 200, $"frame at ({x}, {y}) is ({r}, {g}, {b}, {a})");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void PicturesAreBuiltOnceAndKept(string name)
    {
        Assert.Same(ItemArt.Icon(name), ItemArt.Icon(name));
        Assert.Same(ItemArt.SelectedIcon(name), ItemArt.SelectedIcon(name));
        Assert.Same(ItemArt.Detail(name), ItemArt.Detail(name));
    }

    [Fact]
    public void NoTwoItemsLookAlike()
    {
        var names = ItemArt.ItemNames;
        // Starting j after i compares each pair once and no item with itself; 13 items make 78
        // pairs.
        for (var i = 0; i < names.Count; i++)
        {
            for (var j = i + 1; j < names.Count; j++)
            {
                var d = MeanDifference(ItemArt.Detail(names[i]), ItemArt.Detail(names[j]));
                Assert.True(d > 4, $"{names[i]} and {names[j]} differ by only {d:F1}");
            }
        }
    }

    [Fact]
    public void SqueezeDropsLieOnAClearPictureOfTheBaseSize()
    {
        var scene = ItemArt.SqueezeTowelBase();
        var drops = ItemArt.SqueezeTowelDrop();
        Assert.Equal((640, 480), (scene.Width, scene.Height));
        Assert.Equal((640, 480), (drops.Width, drops.Height));
        Assert.Same(drops, ItemArt.SqueezeTowelDrop());
        Assert.Same(scene, ItemArt.SqueezeTowelBase());

        var drawn = Alphas(drops).Count(a => a > 128);
        // At least 1000 pixels, so that there are drops to see, and at most a quarter of the
        // picture, 76800, so that most of the base stays visible.
        Assert.InRange(drawn, 1000, 640 * 480 / 4);
        Assert.Equal(0, Pixel(drops, 0, 0).A);
        // The base has no clear pixel, so nothing behind it shows between the drops.
        Assert.All(Alphas(scene), a => Assert.Equal(255, a));
    }

    [Theory]
    [InlineData("icon")]
    [InlineData("selected")]
    [InlineData("detail")]
    public void UnknownItemsAreRejected(string kind)
    {
        Func<string, Picture> get = kind switch
        {
            "icon" => ItemArt.Icon,
            "selected" => ItemArt.SelectedIcon,
            _ => ItemArt.Detail,
        };
        Assert.Throws<ArgumentException>(() => get("Sandwich"));
        // Towel with a capital is a known item, so this shows that the case of the letters
        // matters.
        Assert.Throws<ArgumentException>(() => get("towel"));
        Assert.Throws<ArgumentException>(() => get(""));
    }

    private static (int R, int G, int B, int A) Pixel(Picture p, int x, int y)
    {
        // Rows lie one after another: at 128 wide, the pixel (64, 6) starts at (6 * 128 + 64) * 4
        // = 3328.
        var i = (y * p.Width + x) * 4;
        var px = p.Pixels!;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    private static IEnumerable<int> Alphas(Picture p)
    {
        var px = p.Pixels!;
        // Alpha is the fourth byte of a pixel, hence the start at 3.
        for (var i = 3; i < px.Length; i += 4)
        {
            yield return px[i];
        }
    }

    /// <summary>
    /// Both pictures must have the same size, since the length of the first one rules the loop. The
    /// result lies between 0 for equal pictures and 255.
    /// </summary>
    private static double MeanDifference(Picture a, Picture b)
    {
        var pa = a.Pixels!;
        var pb = b.Pixels!;
        long sum = 0;
        for (var i = 0; i < pa.Length; i++)
        {
            sum += Math.Abs(pa[i] - pb[i]);
        }
        return sum / (double)pa.Length;
    }

    private static double ChangedShare(Picture a, Picture b)
    {
        var pa = a.Pixels!;
        var pb = b.Pixels!;
        var changed = 0;
        for (var i = 0; i < pa.Length; i += 4)
        {
            var d = Math.Abs(pa[i] - pb[i]) + Math.Abs(pa[i + 1] - pb[i + 1]) + Math.Abs(pa[i + 2] - pb[i + 2]) + Math.Abs(pa[i + 3] - pb[i + 3]);
            // Small shifts do not count: 6 on each of the four channels adds up to 24 and is
            // ignored, 7 on each gives 28 and counts.
            if (d > 24)
            {
                changed++;
            }
        }
        // Divided by pixels, not bytes, so the result is a share from 0 to 1.
        return changed / (double)(pa.Length / 4);
    }
}
