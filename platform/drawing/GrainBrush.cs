using SkiaSharp;

namespace NightGym.Platform;

/// <summary>Another brush with a fixed speckle laid over it: each colour scaled by 1 ± amount / 2.</summary>
public sealed class GrainBrush(Brush inner, double amount, double cell) : Brush
{
    private const int Tile = 64;

    // Colours are premultiplied: scaling keeps each channel within the pixel's coverage.
    private const string Program = """
        uniform shader surface;
        uniform shader noise;
        uniform float amount;
        half4 main(float2 p) {
            half4 c = surface.eval(p);
            half k = 1 + amount * (noise.eval(p).r - 0.5);
            return half4(clamp(c.rgb * k, 0, c.a), c.a);
        }
        """;

    private static readonly Lazy<SKRuntimeEffect> Effect = new(() =>
        SKRuntimeEffect.CreateShader(Program, out var errors) ?? throw new InvalidOperationException("grain shader: " + errors));

    // One tile of smooth noise, made once and repeated; the same everywhere so pictures are the same every run.
    private static readonly Lazy<SKImage> Noise = new(MakeNoise);

    internal override SKShader Shader(SKMatrix place)
    {
        var noise = Noise.Value.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
            place.PreConcat(SKMatrix.CreateScale((float)cell, (float)cell)));
        var surface = inner.Shader(place) ?? SKShader.CreateColor(inner.Colour(1));
        // Not through a shader builder: disposing one disposes the shared program with it.
        var uniforms = new SKRuntimeEffectUniforms(Effect.Value) { ["amount"] = (float)amount };
        var children = new SKRuntimeEffectChildren(Effect.Value) { ["surface"] = surface, ["noise"] = noise };
        return Effect.Value.ToShader(uniforms, children);
    }

    internal override SKColor Colour(float opacity) => ToSk(new Color4(1, 1, 1, opacity));

    private static SKImage MakeNoise()
    {
        var info = new SKImageInfo(Tile, Tile, SKColorType.Rgba8888, SKAlphaType.Premul);
        var px = new byte[Tile * Tile * 4];
        for (var y = 0; y < Tile; y++)
        {
            for (var x = 0; x < Tile; x++)
            {
                var v = (byte)(Hash(x, y) * 255);
                var i = (y * Tile + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = v;
                px[i + 3] = 255;
            }
        }
        return SKImage.FromPixelCopy(info, px);
    }

    private static double Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535.0;
    }
}
