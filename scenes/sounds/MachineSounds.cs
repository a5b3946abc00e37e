namespace NightGym.Scenes.Sounds;

/// <summary>Motors and moving machinery: a hum for the motor, shaped noise for air and gears, clanks for the parts.</summary>
internal static class MachineSounds
{
    private static readonly double[] SlatRatios = [1.0, 2.3, 4.1];
    private static readonly double[] SlatDecays = [0.04, 0.02, 0.012];
    private static readonly double[] SlatGains = [1.0, 0.5, 0.3];

    private static readonly double[] HeavyHz = [220, 560, 1100];
    private static readonly double[] HeavyDecays = [0.08, 0.05, 0.03];
    private static readonly double[] HeavyGains = [1.0, 0.6, 0.4];

    public static void InsertBill(ClipBuilder b)
    {
        // The note slides in by hand, then the reader's rollers pull it the rest of the way.
        b.Noise(0.0, 0.25, 0.35, Envelope.Swell(0.03, 0.1), FilterKind.BandPass, 3000, 0.8);
        b.Tone(0.15, 1.05, 140, 0.3, Envelope.Swell(0.05, 0.15), Wave.Saw, lowPassHz: 900, vibratoHz: 9, vibratoDepth: 0.01);
        b.Noise(0.15, 1.05, 0.4, Envelope.Swell(0.05, 0.15), FilterKind.BandPass, 1200, 2.0, wobbleHz: 35, wobbleDepth: 0.6);
        b.Noise(0.15, 0.85, 0.15, Envelope.Swell(0.05, 0.3), FilterKind.BandPass, 4000, 1.0);
        b.Click(1.2, 0.6, 2200);
        b.Thump(1.2, 180, 120, 0.3, 0.02);
    }

    public static void HandDryer(ClipBuilder b)
    {
        b.Tone(0.0, 4.4, 60, 0.3, Envelope.Swell(0.3, 0.6), Wave.Saw, toHz: 150, glide: 0.6, lowPassHz: 600);
        b.Noise(0.0, 4.4, 1.0, Envelope.Swell(0.6, 0.8), FilterKind.BandPass, 900, 0.5);
        b.Noise(0.1, 4.3, 0.3, Envelope.Swell(0.8, 0.8), FilterKind.HighPass, 4000);
        b.Tone(0.0, 4.4, 1800, 0.04, Envelope.Swell(0.5, 0.6), toHz: 2400, glide: 0.7);
    }

    public static void RollingShutter(ClipBuilder b)
    {
        // Each slat clatters as it rolls onto the drum; the motor and the rumble run underneath.
        b.Tone(0.05, 2.45, 70, 0.2, Envelope.Swell(0.2, 0.3), Wave.Saw, lowPassHz: 300);
        b.Noise(0.05, 2.45, 0.4, Envelope.Swell(0.2, 0.3), FilterKind.LowPass, 300, wobbleHz: 16, wobbleDepth: 0.6);
        for (double t = 0.1; t < 2.4; t += 0.0625 + b.Random(-0.01, 0.01))
        {
            double level = b.Random(0.4, 1.0);
            b.Strike(t, 0.5 * level, SlatRatios, SlatDecays, SlatGains, pitch: b.Random(600, 1100));
            b.Click(t, 0.3 * level, 2500);
        }

        b.Thump(2.45, 110, 60, 0.7, 0.05);
        b.Strike(2.45, 0.6, [300, 820, 1500, 2600], [0.2, 0.1, 0.06, 0.04], [1.0, 0.7, 0.5, 0.3]);
    }

    public static void HeavyMachine(ClipBuilder b)
    {
        // Spins up, grinds along with a clank on every turn, and stops with a thud.
        b.Tone(0.0, 3.4, 45, 0.5, Envelope.Swell(0.4, 0.7), Wave.Saw, toHz: 60, glide: 0.6, lowPassHz: 350, vibratoHz: 0.7, vibratoDepth: 0.02);
        b.Noise(0.0, 3.4, 0.4, Envelope.Swell(0.4, 0.7), FilterKind.BandPass, 700, 2.0, wobbleHz: 8, wobbleDepth: 0.7);
        b.Noise(0.0, 3.4, 0.6, Envelope.Swell(0.4, 0.7), FilterKind.LowPass, 120);
        for (double t = 0.4; t < 3.0; t += 0.5)
        {
            b.Strike(t, 0.25, HeavyHz, HeavyDecays, HeavyGains, pitch: b.Random(0.9, 1.1));
        }

        b.Thump(3.1, 90, 50, 0.6, 0.05);
        b.Strike(3.1, 0.5, HeavyHz, HeavyDecays, HeavyGains, pitch: 0.7);
    }

    public static void Fan(ClipBuilder b)
    {
        // Three blades at a dozen turns a second push the air in pulses.
        b.Tone(0.0, 3.45, 100, 0.15, Envelope.Swell(0.4, 0.8));
        b.Noise(0.0, 3.45, 1.0, Envelope.Swell(0.6, 0.8), FilterKind.BandPass, 500, 0.6, wobbleHz: 36, wobbleDepth: 0.35);
        b.Noise(0.0, 3.45, 0.3, Envelope.Swell(0.6, 0.8), FilterKind.BandPass, 1800, 0.7, wobbleHz: 36, wobbleDepth: 0.2);
    }

    public static void Washer(ClipBuilder b)
    {
        b.Noise(0.0, 4.95, 0.4, Envelope.Swell(0.3, 0.6), FilterKind.LowPass, 250);

        // The drum turns one way, pauses and turns back, throwing the water and clothes about each time.
        for (int cycle = 0; cycle < 4; cycle++)
        {
            double start = 0.05 + (cycle * 1.25);
            b.Tone(start, 0.9, 50, 0.4, Envelope.Swell(0.1, 0.3), Wave.Saw, toHz: 75, glide: 0.3, lowPassHz: 300);
            b.Noise(start, 1.0, 0.8, Envelope.Swell(0.25, 0.5), FilterKind.LowPass, 700, toHz: 400, wobbleHz: 3, wobbleDepth: 0.5);
            for (int i = 0; i < 10; i++)
            {
                b.Bubble(start + b.Random(0.1, 0.9), b.Random(200, 600), b.Random(0.1, 0.25), b.Random(0.01, 0.02));
            }

            b.Thump(start + b.Random(0.3, 0.7), b.Random(90, 130), 70, 0.3, 0.03);
        }
    }

    public static void SlidingDoor(ClipBuilder b)
    {
        b.Tone(0.0, 1.6, 120, 0.12, Envelope.Swell(0.15, 0.4), Wave.Saw, toHz: 180, glide: 0.3, lowPassHz: 500);
        b.Noise(0.0, 1.2, 1.0, Envelope.Swell(0.05, 0.6), FilterKind.BandPass, 3500, 0.8, toHz: 2000);
        b.Noise(0.0, 1.5, 0.3, Envelope.Swell(0.2, 0.4), FilterKind.LowPass, 250, wobbleHz: 14, wobbleDepth: 0.5);

        // The rubber edge meets the frame.
        b.Thump(1.45, 120, 70, 0.5, 0.04);
        b.Noise(1.45, 0.1, 0.3, Envelope.Hit(0.002, 0.02), FilterKind.LowPass, 1000);
    }
}
