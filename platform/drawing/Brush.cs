using SkiaSharp;

namespace NightGym.Platform;

/// <summary>How a shape is filled: one colour, a gradient or a grained surface, in the shape's own units.</summary>
public abstract class Brush
{
    public static implicit operator Brush(Color4 color) => new SolidBrush(color);

    /// <summary>The same brush with a fixed speckle of lighter and darker spots, for cloth and paper.</summary>
    public Brush Grained(double amount, double cell) => new GrainBrush(this, amount, cell);

    /// <summary>The shader for a shape placed by <paramref name="place"/>; null for a plain colour.</summary>
    internal abstract SKShader? Shader(SKMatrix place);

    /// <summary>The paint's own colour: the fill colour, or white carrying only the opacity under a shader.</summary>
    internal abstract SKColor Colour(float opacity);

    internal static SKColor ToSk(Color4 c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    internal static SKColor[] ToSk(Color4[] stops) => stops.Select(ToSk).ToArray();

    /// <summary>Stop positions spread evenly over 0..1.</summary>
    internal static float[] Even(int count) =>
        Enumerable.Range(0, count).Select(i => count == 1 ? 0f : i / (float)(count - 1)).ToArray();

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);
}
