namespace NightGym.Scenes.Sounds;

/// <summary>Cloth and paper: band-passed noise whose grain comes from a fast, uneven level wobble.</summary>
internal static class RustleSounds
{
    public static void Wipe(ClipBuilder b)
    {
        // Back and forth: the second stroke sweeps the other way.
        b.Noise(0.02, 0.36, 0.6, Envelope.Swell(0.1, 0.15), FilterKind.BandPass, 1500, 0.8, toHz: 2500, wobbleHz: 25, wobbleDepth: 0.4);
        b.Noise(0.02, 0.36, 0.2, Envelope.Swell(0.1, 0.15), FilterKind.HighPass, 4000, wobbleHz: 40, wobbleDepth: 0.5);
        b.Noise(0.45, 0.4, 0.6, Envelope.Swell(0.1, 0.15), FilterKind.BandPass, 2500, 0.8, toHz: 1500, wobbleHz: 23, wobbleDepth: 0.4);
        b.Noise(0.45, 0.4, 0.2, Envelope.Swell(0.1, 0.15), FilterKind.HighPass, 4000, wobbleHz: 37, wobbleDepth: 0.5);
    }

    public static void Pages(ClipBuilder b)
    {
        for (int i = 0; i < 5; i++)
        {
            double start = 0.02 + (i * 0.12) + b.Random(-0.02, 0.02);
            double level = b.Random(0.5, 0.9);
            b.Noise(start, 0.07, level, Envelope.Swell(0.02, 0.05), FilterKind.BandPass, 2500, 0.7);
            b.Noise(start + 0.02, 0.04, 0.3 * level, Envelope.Hit(0.002, 0.01), FilterKind.HighPass, 5000);

            // The page lands on the one before it.
            b.Thump(start + 0.06, 300, 200, 0.15 * level, 0.01);
            b.Click(start + 0.06, 0.2 * level, 1800);
        }
    }
}
