namespace NightGym.Scenes.Sounds;

/// <summary>
/// The background loop: four slow pad chords, a soft bass and a few bell notes.
/// Every event that runs past the end wraps onto the start, so the loop has no seam to hear.
/// </summary>
internal static class NightMusic
{
    private const double ChordSeconds = 5.0;
    private const double Crossfade = 2.0;

    // Quieter than the effects (levelled at -21 dB): it sits under everything for the whole game.
    private const double LoudnessDb = -25;

    // Fmaj7, Em7, Am(add9), Dm7: drifting, never resolving.
    private static readonly double[][] Chords =
    [
        [174.61, 220.00, 261.63, 329.63],
        [164.81, 196.00, 246.94, 293.66],
        [220.00, 261.63, 329.63, 493.88],
        [146.83, 174.61, 220.00, 261.63],
    ];

    private static readonly double[] Bass = [87.31, 82.41, 110.00, 73.42];

    // A minor pentatonic, in the octave above the pads.
    private static readonly double[] Melody = [440.00, 523.25, 587.33, 659.26, 783.99];

    // A soft electric-piano tone: the upper partials die long before the fundamental.
    private static readonly double[] BellRatios = [1.0, 2.0, 3.0];
    private static readonly double[] BellDecays = [0.8, 0.3, 0.12];
    private static readonly double[] BellGains = [1.0, 0.3, 0.1];

    public static float[] Synthesize(uint seed)
    {
        var b = new ClipBuilder(ChordSeconds * Chords.Length, seed, looping: true);

        // Few, falling harmonics: warm and round, nothing to draw the ear.
        var pad = new Wavetable([1.0, 0.45, 0.2, 0.1, 0.05, 0.02]);
        var bass = new Wavetable([1.0, 0.25, 0.05]);

        // Each chord swells in over the last one's release; equal linear ramps keep the level steady.
        var swell = Envelope.Swell(Crossfade, Crossfade);
        double length = ChordSeconds + Crossfade;
        for (int c = 0; c < Chords.Length; c++)
        {
            double start = c * ChordSeconds;
            // The two upper notes are doubled a few cents apart, so the pad beats gently like a string section.
            double[] notes = Chords[c];
            double[] chord = [notes[0], notes[1], notes[2] * 0.998, notes[2] * 1.002, notes[3] * 0.998, notes[3] * 1.002];
            b.Voices(start, length, chord, 0.12, swell, pad);
            b.Voices(start, length, [Bass[c]], 0.2, swell, bass);

            for (int n = 0; n < 2; n++)
            {
                double at = start + 0.3 + (n * 2.5) + b.Random(0.0, 1.2);
                double hz = Melody[(int)b.Random(0, Melody.Length)];
                b.Strike(at, 0.08, BellRatios, BellDecays, BellGains, pitch: hz, attack: 0.01);
            }
        }

        return b.Finish(LoudnessDb);
    }
}
