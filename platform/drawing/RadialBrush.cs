using SkiaSharp;

namespace NightGym.Platform;

/// <summary>Evenly spaced colour stops from the centre out to an elliptical rim, held flat beyond it.</summary>
public sealed class RadialBrush(double cx, double cy, double rx, double ry, params Color4[] stops) : Brush
{
    public RadialBrush(double cx, double cy, double r, params Color4[] stops) : this(cx, cy, r, r, stops)
    {
    }

    // A unit circle stretched onto the ellipse.
    internal override SKShader Shader(SKMatrix place) => SKShader.CreateRadialGradient(
        SKPoint.Empty, 1, ToSk(stops), Even(stops.Length), SKShaderTileMode.Clamp,
        place.PreConcat(new SKMatrix((float)rx, 0, (float)cx, 0, (float)ry, (float)cy, 0, 0, 1)));

    internal override SKColor Colour(float opacity) => ToSk(new Color4(1, 1, 1, opacity));
}
