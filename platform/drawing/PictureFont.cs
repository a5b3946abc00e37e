using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace NightGym.Platform;

/// <summary>The game's one font for pictures, loaded once, with its HarfBuzz shaper.</summary>
internal static class PictureFont
{
    /// <summary>Where every app and test finds the font: it is copied beside the assemblies.</summary>
    public static readonly string FilePath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "ipaexg.ttf");

    private static readonly Lazy<(SKTypeface Face, SKShaper Shaper)> Loaded = new(() =>
    {
        var face = File.Exists(FilePath) ? SKTypeface.FromFile(FilePath) : null;
        // Without the file text still draws, in whatever face Skia has, so a missing asset shows rather than crashes.
        face ??= SKTypeface.Default;
        return (face, new SKShaper(face));
    });

    /// <summary>Shaping goes through one HarfBuzz font; pictures are painted on worker threads too.</summary>
    public static readonly Lock Gate = new();

    public static SKTypeface Face => Loaded.Value.Face;

    public static SKShaper Shaper => Loaded.Value.Shaper;

    public static SKFont At(float size) => new(Face, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
}
