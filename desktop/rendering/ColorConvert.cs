/*
 * Converts float colours to raylib's byte colours and multiplies tints; Multiply does not clamp,
 * so out-of-range products are limited only on conversion.
 */
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

internal static class ColorConvert
{
    public static Color ToColor(Color4 c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Channel-wise product, for tints.</summary>
    public static Color4 Multiply(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// 0.5 gives 127.5, which rounds to 128; 1.2 gives 306 and is clamped to 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
