namespace NightGym.Scenes.Sounds;

internal static class Oscillator
{
    /// <summary>One cycle of <paramref name="wave"/> at <paramref name="phase"/> in [0, 1).</summary>
    public static double Sample(Wave wave, double phase) => wave switch
    {
        Wave.Triangle => phase < 0.5 ? (4.0 * phase) - 1.0 : 3.0 - (4.0 * phase),
        Wave.Square => phase < 0.5 ? 1.0 : -1.0,
        Wave.Saw => (2.0 * phase) - 1.0,
        _ => Math.Sin(2.0 * Math.PI * phase),
    };
}
