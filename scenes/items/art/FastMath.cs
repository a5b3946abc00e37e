using System.Runtime.CompilerServices;

namespace NightGym.Scenes.Items.Art;

/// <summary>Plain min/max/clamp for the per-pixel loops; Math's versions pay for NaN and signed-zero rules we never need.</summary>
internal static class FastMath
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Min(double a, double b) => a < b ? a : b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Max(double a, double b) => a > b ? a : b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Clamp01(double v) => v < 0 ? 0 : v > 1 ? 1 : v;
}
