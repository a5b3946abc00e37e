using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Items.Art;

/// <summary>Bends drawing coordinates with a few crossed waves, so flat paper looks crumpled.</summary>
internal sealed class CrumpleWarp(double amplitude, double wavelength)
{
    public double Amplitude => amplitude;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (double X, double Y) Apply(double x, double y)
    {
        var k = 2 * Math.PI / wavelength;
        var dx = Math.Sin(y * k * 1.3 + 0.7) * 0.6 + Math.Sin((x + y) * k * 2.1 + 2.0) * 0.4;
        var dy = Math.Sin(x * k * 1.1 + 1.9) * 0.6 + Math.Sin((x - y) * k * 1.7 + 0.3) * 0.4;
        return (x + dx * amplitude, y + dy * amplitude);
    }
}
