/*
 * Holds the packaged desktop icon to the one AppIcon draws, and checks the drawing itself at a
 * small and a large size. With NIGHTGYM_REDRAW_ICON set to 1 the first test writes the file before
 * reading it back, so such a run renews the icon instead of judging the old one.
 */
using NightGym.Platform;
using NightGym.Scenes.Ui;
using SkiaSharp;

namespace NightGym.Tests.Shipping;

public class AppIconTests
{
    private const string Redraw = "NIGHTGYM_REDRAW_ICON";

    /// <summary>
    /// Climbs from the test binaries' folder to the one holding NightGym.slnx, and throws if the
    /// root is passed without finding it.
    /// </summary>
    private static string ShippedIcon()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "NightGym.slnx")))
            {
                return Path.Combine(dir.FullName, "desktop", "packaging", "night-gym.png");
            }
        }
        throw new InvalidOperationException("no repository root");
    }

    [Fact]
    public void TheDesktopEntrysIconFileIsTheIconTheGameDraws()
    {
        var drawn = AppIcon.Rgba(AppIcon.FileSize);
        var path = ShippedIcon();
        if (Environment.GetEnvironmentVariable(Redraw) == "1")
        {
            PngFile.Write(path, drawn, AppIcon.FileSize, AppIcon.FileSize);
        }
        using var shipped = SKBitmap.Decode(File.ReadAllBytes(path),
            new SKImageInfo(AppIcon.FileSize, AppIcon.FileSize, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.NotNull(shipped);
        var pixels = shipped.Bytes;
        var off = 0;
        for (var i = 0; i < drawn.Length; i++)
        {
            // Counts colour bytes, not pixels: a difference of 2 is let through, 3 counts, and 50
            // such bytes fail the test.
            off += Math.Abs(pixels[i] - drawn[i]) > 2 ? 1 : 0;
        }
        Assert.True(off < 50, $"{off} bytes of {path} differ from the icon as drawn: run {Redraw}=1 dotnet test --filter AppIcon");
    }

    [Theory]
    [InlineData(32)]
    [InlineData(256)]
    public void AtEverySizeTheTileIsOpaqueWithClearCornersAndTheRingShows(int size)
    {
        var rgba = AppIcon.Rgba(size);
        // Four bytes per pixel, alpha last: at size 32 the centre is pixel 16 * 32 + 16 = 528, so
        // its alpha is byte 2115.
        byte Alpha(double x, double y) => rgba[(((int)(y * size) * size) + (int)(x * size)) * 4 + 3];
        Assert.Equal(0, Alpha(0.01, 0.01));
        Assert.Equal(0, Alpha(0.99, 0.99));
        Assert.Equal(255, Alpha(0.5, 0.5));
        Assert.Equal(255, Alpha(0.1, 0.5));
        // The ring's amber, at its top.
        var p = (((int)(0.27 * size) * size) + (int)(0.5 * size)) * 4;
        Assert.True(rgba[p] > 180 && rgba[p + 1] > 110 && rgba[p + 2] < 110, $"({rgba[p]}, {rgba[p + 1]}, {rgba[p + 2]}) is not the ring");
    }
}
