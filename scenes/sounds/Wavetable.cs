namespace NightGym.Scenes.Sounds;

/// <summary>One precomputed cycle of a harmonic blend; far cheaper than summing sines for long held notes.</summary>
internal sealed class Wavetable
{
    private const int Size = 2048;
    private const int FractionBits = 21;
    private const uint FractionMask = (1u << FractionBits) - 1;
    private const double PhaseSteps = 4294967296.0;
    private readonly double[] _table = new double[Size + 1];

    /// <param name="harmonics">Gain of each harmonic, the fundamental first.</param>
    public Wavetable(ReadOnlySpan<double> harmonics)
    {
        double peak = 0;
        for (int i = 0; i < Size; i++)
        {
            double sum = 0;
            for (int h = 0; h < harmonics.Length; h++)
            {
                sum += harmonics[h] * Math.Sin(2.0 * Math.PI * (h + 1) * i / Size);
            }

            _table[i] = sum;
            peak = Math.Max(peak, Math.Abs(sum));
        }

        for (int i = 0; i < Size; i++)
        {
            _table[i] /= peak;
        }

        // A guard sample lets interpolation read one past the end.
        _table[Size] = _table[0];
    }

    /// <summary>The cycle at a phase in [0, 1).</summary>
    public double Sample(double phase) => Sample((uint)(phase * PhaseSteps));

    /// <summary>
    /// The cycle at a 32-bit fixed-point phase, a full cycle being 2^32. An integer phase wraps by itself,
    /// which makes long held notes cheap.
    /// </summary>
    public double Sample(uint phase)
    {
        int index = (int)(phase >> FractionBits);
        double fraction = (phase & FractionMask) * (1.0 / (FractionMask + 1.0));
        double a = _table[index];
        return a + ((_table[index + 1] - a) * fraction);
    }

    /// <summary>The fixed-point phase step for <paramref name="hz"/>.</summary>
    public static uint Step(double hz) => (uint)Math.Round(hz / SoundSynth.SampleRate * PhaseSteps);
}
