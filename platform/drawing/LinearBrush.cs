using SkiaSharp;

namespace NightGym.Platform;

/// <summary>Evenly spaced colour stops from (x0, y0) to (x1, y1), held flat beyond both ends.</summary>
public sealed class LinearBrush(double x0, double y0, double x1, double y1, params Color4[] stops) : Brush
{
    internal override SKShader Shader(SKMatrix place) => SKShader.CreateLinearGradient(
        new SKPoint((float)x0, (float)y0), new SKPoint((float)x1, (float)y1), ToSk(stops), Even(stops.Length), SKShaderTileMode.Clamp, place);

    internal override SKColor Colour(float opacity) => ToSk(new Color4(1, 1, 1, opacity));
}
