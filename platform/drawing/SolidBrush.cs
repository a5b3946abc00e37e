/*
 * Paints one flat colour: without a shader the paint's own colour applies, its alpha multiplied by
 * the opacity.
 */
using SkiaSharp;

namespace NightGym.Platform;

public sealed class SolidBrush(Color4 color) : Brush
{
    public Color4 Color => color;

    internal override SKShader? Shader(SKMatrix place) => null;

    internal override SKColor Colour(float opacity) => ToSk(color.WithAlpha(color.A * opacity));
}
