/*
 * Scales another paint's colour by smooth noise that depends only on position, so the same point
 * gets the same speckle on every draw.
 */
using System.Runtime.CompilerServices;
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Another paint with a fixed speckle of lighter and darker dots, for cloth and paper.</summary>
internal sealed class GrainPaint(Paint inner, double amount, double cell) : Paint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color4 At(double x, double y)
    {
        var c = inner.At(x, y);
        var n = Noise(x / cell, y / cell) - 0.5;
        // Centring the noise on 0 keeps the factor within amount / 2 of 1: an amount of 0.12 gives
        // 0.94 to 1.06.
        var k = (float)(1 + amount * n);
        return new Color4(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A);
    }

    /// <summary>Smooth value noise in 0..1 from a hashed lattice.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Noise(double x, double y)
    {
        // Floor rather than a bare cast keeps cells even below zero: -0.5 lands in cell -1 with
        // fraction 0.5.
        var ix = (int)Math.Floor(x);
        var iy = (int)Math.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        // Easing flattens the slope at cell borders, so the lattice doesn't show as lines.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Hash(ix, iy);
        var b = Hash(ix + 1, iy);
        var c = Hash(ix, iy + 1);
        var d = Hash(ix + 1, iy + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static double Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535.0;
    }
}
