namespace NightGym.Scenes.Sounds;

/// <summary>Water: streams of band-passed noise carrying many tiny bubbles, each a short sine rising in pitch.</summary>
internal static class WaterSounds
{
    public static void WringCloth(ClipBuilder b)
    {
        // The cloth twists and squelches, water runs out of it, then the last drops fall.
        b.Noise(0.0, 0.9, 0.5, Envelope.Swell(0.15, 0.3), FilterKind.LowPass, 1200, wobbleHz: 9, wobbleDepth: 0.6);
        b.Creak(0.0, 0.9, 60, 40, 700, 3, 0.2, Envelope.Swell(0.15, 0.3));
        b.Noise(0.2, 0.8, 0.25, Envelope.Swell(0.2, 0.3), FilterKind.BandPass, 2200, 0.8);
        for (int i = 0; i < 25; i++)
        {
            b.Bubble(b.Random(0.2, 0.95), b.Random(500, 1500), b.Random(0.1, 0.3), b.Random(0.004, 0.01));
        }

        double[] drips = [1.1, 1.35, 1.62];
        foreach (double drip in drips)
        {
            Drip(b, drip, b.Random(900, 1300), 0.5);
        }
    }

    public static void Pour(ClipBuilder b)
    {
        // The air column above the water shortens as the cup fills, so everything rises in pitch.
        const double start = 0.05;
        const double length = 1.95;
        b.Noise(start, length, 0.4, Envelope.Swell(0.1, 0.25), FilterKind.BandPass, 1000, 1.5, toHz: 2400);
        b.Noise(start, length, 0.2, Envelope.Swell(0.1, 0.25), FilterKind.HighPass, 3000);
        for (int i = 0; i < 140; i++)
        {
            double t = b.Random(0.0, length - 0.1);
            double fill = t / length;
            b.Bubble(start + t, 350 * (1.0 + (2.0 * fill)) * b.Random(0.8, 1.25), b.Random(0.1, 0.35), b.Random(0.004, 0.012));
        }
    }

    public static void Rain(ClipBuilder b)
    {
        const double length = 5.4;
        b.Noise(0.0, length, 0.35, Envelope.Swell(0.6, 1.0), FilterKind.LowPass, 6000);
        b.Noise(0.0, length, 0.5, Envelope.Swell(0.6, 1.0), FilterKind.BandPass, 900, 0.5);

        // Drops on the windows and the roof, thinning with the fade in and out of the wash.
        for (int i = 0; i < 700; i++)
        {
            double t = b.Random(0.1, length - 0.2);
            double edge = Math.Min(1.0, Math.Min(t / 0.6, (length - t) / 1.0));
            b.Click(t, edge * b.Random(0.05, 0.3), b.Random(1500, 6000), b.Random(0.002, 0.006));
        }

        for (int i = 0; i < 60; i++)
        {
            double t = b.Random(0.6, length - 1.0);
            b.Bubble(t, b.Random(800, 2500), b.Random(0.03, 0.1), b.Random(0.003, 0.008));
        }
    }

    public static void IceMelt(ClipBuilder b)
    {
        b.Noise(0.0, 1.45, 0.05, Envelope.Swell(0.2, 0.4), FilterKind.HighPass, 5000);

        // Cracks come in little clusters as the ice splits.
        for (int cluster = 0; cluster < 6; cluster++)
        {
            double centre = b.Random(0.02, 1.3);
            for (int i = 0; i < 5; i++)
            {
                double t = centre + b.Random(0.0, 0.06);
                b.Click(t, b.Random(0.1, 0.5), b.Random(3000, 8000), b.Random(0.001, 0.003));
                double hz = b.Random(2500, 5000);
                b.Strike(t, b.Random(0.05, 0.15), [hz, hz * 2.4], [0.01, 0.006], [1.0, 0.5]);
            }
        }

        Drip(b, 0.55, 1400, 0.5);
        Drip(b, 1.15, 1200, 0.4);
    }

    public static void Flow(ClipBuilder b)
    {
        const double length = 4.4;
        b.Noise(0.0, length, 0.6, Envelope.Swell(0.08, 0.3), FilterKind.BandPass, 1400, 0.6);
        b.Noise(0.0, length, 0.3, Envelope.Swell(0.08, 0.3), FilterKind.HighPass, 3500);
        b.Noise(0.0, length, 0.15, Envelope.Swell(0.08, 0.3), FilterKind.BandPass, 350, 3.0);
        for (int i = 0; i < 300; i++)
        {
            b.Bubble(b.Random(0.05, length - 0.3), b.Random(400, 2200), b.Random(0.05, 0.2), b.Random(0.003, 0.008));
        }
    }

    public static void StopTap(ClipBuilder b)
    {
        // The stream dies away under the squeak of the valve, then a few drops.
        b.Noise(0.0, 0.45, 0.5, Envelope.Swell(0.02, 0.35), FilterKind.BandPass, 1400, 0.6);
        for (int i = 0; i < 30; i++)
        {
            double t = b.Random(0.01, 0.4);
            b.Bubble(t, b.Random(400, 2200), 0.2 * (1.0 - (t / 0.45)), b.Random(0.003, 0.008));
        }

        b.Creak(0.02, 0.28, 700, 1100, 2200, 5, 0.5, Envelope.Swell(0.03, 0.08), jitter: 0.05);
        Drip(b, 0.6, 1100, 0.6);
        Drip(b, 0.95, 1300, 0.4);
        Drip(b, 1.35, 1000, 0.3);
    }

    public static void Drain(ClipBuilder b)
    {
        b.Noise(0.0, 2.2, 0.5, Envelope.Swell(0.2, 0.5), FilterKind.LowPass, 500, wobbleHz: 6, wobbleDepth: 0.7);
        for (int i = 0; i < 45; i++)
        {
            b.Bubble(b.Random(0.05, 1.9), b.Random(120, 400), b.Random(0.3, 0.8), b.Random(0.01, 0.03));
        }

        // The last of the water is sucked down.
        b.Noise(1.9, 0.4, 0.5, Envelope.Swell(0.05, 0.2), FilterKind.BandPass, 600, 2.0, toHz: 250);
        b.Bubble(2.0, 160, 0.7, 0.04);
    }

    public static void Shower(ClipBuilder b)
    {
        const double length = 4.4;
        b.Noise(0.0, length, 0.5, Envelope.Swell(0.15, 0.6), FilterKind.HighPass, 2500);
        b.Noise(0.0, length, 0.5, Envelope.Swell(0.15, 0.6), FilterKind.BandPass, 4500, 0.6);
        b.Noise(0.0, length, 0.3, Envelope.Swell(0.15, 0.6), FilterKind.BandPass, 800, 0.8, wobbleHz: 11, wobbleDepth: 0.3);
        for (int i = 0; i < 400; i++)
        {
            double t = b.Random(0.1, length - 0.6);
            b.Click(t, b.Random(0.05, 0.2), b.Random(2000, 7000), 0.002);
        }
    }

    /// <summary>A drop: the bubble it makes, and the tick of it landing.</summary>
    private static void Drip(ClipBuilder b, double start, double hz, double amp)
    {
        b.Click(start, amp * 0.3, 2000, 0.001);
        b.Bubble(start, hz, amp, 0.012);
    }
}
