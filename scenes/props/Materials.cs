using NightGym.Platform;

namespace NightGym.Scenes.Props;

/// <summary>Procedural surface pictures, each made once per run from a fixed seed, so every load shows the same and pays nothing.</summary>
internal static class Materials
{
    /// <summary>Woven cloth: a fine weave and loop noise over a base colour, with an optional pattern by uv.</summary>
    public static Picture Fabric(string name, Color4 baseColor, Func<float, float, Color4?>? pattern = null, int size = 256) =>
        Pattern(name, size, (x, y, n) =>
        {
            var c = pattern?.Invoke((x + 0.5f) / size, (y + 0.5f) / size) ?? baseColor;
            var weave = ((x + y) % 4 < 2 ? 0.97f : 1.02f) * (x % 2 == 0 ? 0.985f : 1.01f);
            return c.Scaled(weave * (0.9f + 0.12f * n));
        });

    /// <summary>A square picture from a colour function of the pixel and a repeatable noise value in 0..1; its pixels are made
    /// the first time it is drawn.</summary>
    public static Picture Pattern(string name, int size, Func<int, int, float, Color4> color) =>
        new(size, size, Color4.White, () => Pixels(name, size, color)) { Name = name };

    private static byte[] Pixels(string name, int size, Func<int, int, float, Color4> color)
    {
        var seed = 17;
        foreach (var ch in name)
        {
            seed = seed * 31 + ch;
        }
        var rng = new Random(seed);
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = color(x, y, (float)rng.NextDouble());
                var i = (y * size + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = 255;
            }
        }
        return rgba;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);
}
