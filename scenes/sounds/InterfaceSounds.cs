/*
 * Composes short musical cues on the given ClipBuilder, mixing Tone and Bell layers for notes,
 * Strike for chimes, and Noise, Thump or Click for physical contact. Melodies and chords come from
 * staggered start times, and lengths are often computed from the start so that notes finish
 * together. The methods are independent of one another.
 */
namespace NightGym.Scenes.Sounds;

/// <summary>Beeps, chimes and jingles: pitched sounds that tell the player something happened.</summary>
internal static class InterfaceSounds
{
    // Harmonic-ish partials of a small chime bar; the slightly sharp fourth keeps it from sounding like an organ.
    private static readonly double[] ChimeRatios = [1.0, 2.0, 3.0, 4.2];
    /// <summary>
    /// Paired by index with ChimeRatios. Those are multiples rather than frequencies, so Strike
    /// needs the note passed as pitch: 880 puts the fourth partial at 4.2 * 880 = 3696.
    /// </summary>
    private static readonly double[] ChimeDecays = [0.45, 0.25, 0.12, 0.06];
    private static readonly double[] ChimeGains = [1.0, 0.35, 0.15, 0.08];

    public static void Move(ClipBuilder b)
    {
        // The air of turning, then a rubber sole on the gym floor.
        b.Noise(0.0, 0.4, 0.6, Envelope.Swell(0.12, 0.25), FilterKind.BandPass, 350, 0.8, toHz: 900);
        b.Thump(0.05, 110, 70, 0.6, 0.03);
        b.Noise(0.05, 0.08, 0.5, Envelope.Hit(0.002, 0.02), FilterKind.LowPass, 900);
    }

    public static void TurnOnPc(ClipBuilder b)
    {
        double[] chord = [349.23, 440.0, 523.25, 698.46];
        for (int i = 0; i < chord.Length; i++)
        {
            // Notes enter at 0, 0.04, 0.08 and 0.12; subtracting the start from 1.95 makes each
            // Tone end together with the bass, which sits an octave under the first note.
            double start = i * 0.04;
            b.Tone(start, 1.95 - start, chord[i], 0.3, Envelope.Hit(0.015, 0.7), Wave.Triangle, lowPassHz: 2000);
            b.Bell(start, 0.6, chord[i], 0.12, Envelope.Hit(0.002, 0.15), ratio: 2.0, index: 1.5, brightnessDecay: 0.12);
        }

        b.Tone(0.0, 1.95, 174.61, 0.25, Envelope.Hit(0.05, 0.8));
    }

    public static void ItemGet(ClipBuilder b)
    {
        double[] notes = [880.0, 1108.73, 1318.51];
        for (int i = 0; i < notes.Length; i++)
        {
            double start = i * 0.08;
            bool last = i == notes.Length - 1;
            double decay = last ? 0.2 : 0.07;
            // The last note starts at 0.16 and gets 1.2 - 0.16 = 1.04, so it rings out to 1.2
            // while the earlier ones stop after 0.3.
            double length = last ? 1.2 - start : 0.3;
            b.Tone(start, length, notes[i], 0.3, Envelope.Hit(0.003, decay), Wave.Square, lowPassHz: 4000);
            b.Bell(start, length, notes[i], 0.35, Envelope.Hit(0.002, decay), ratio: 3.0, index: 0.8, brightnessDecay: 0.05);
        }

        // An octave above the last note and starting with it.
        b.Tone(0.16, 1.0, 2637.02, 0.12, Envelope.Hit(0.005, 0.15));
    }

    public static void VendingButton(ClipBuilder b)
    {
        b.Click(0.0, 0.4, 2500);
        b.Tone(0.004, 0.09, 1200, 0.5, Envelope.Swell(0.002, 0.015), Wave.Square, lowPassHz: 3500);
    }

    public static void Correct(ClipBuilder b)
    {
        b.Strike(0.0, 0.8, ChimeRatios, ChimeDecays, ChimeGains, pitch: 880.0);
        b.Strike(0.16, 1.0, ChimeRatios, ChimeDecays, ChimeGains, pitch: 1318.51);
        b.Tone(0.16, 2.0, 659.26, 0.15, Envelope.Hit(0.02, 0.35));
    }

    /// <summary>
    /// Swell holds full level until 0.045, then fades over the final 0.02, which keeps the beep's
    /// pitch steady with a soft end.
    /// </summary>
    public static void ApplianceBeep(ClipBuilder b) =>
        b.Tone(0.0, 0.065, 2093.0, 0.6, Envelope.Swell(0.002, 0.02), Wave.Triangle);
}
