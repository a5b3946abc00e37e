namespace NightGym.Scenes.Sounds;

/// <summary>Things hitting things: punches, drops, clinks and slams, each a thump and a few ringing modes.</summary>
internal static class ImpactSounds
{
    private static readonly double[] BottleHz = [190, 455, 780, 1320];
    private static readonly double[] BottleDecays = [0.05, 0.03, 0.02, 0.012];
    private static readonly double[] BottleGains = [1.0, 0.6, 0.4, 0.3];

    private static readonly double[] CeramicHz = [2350, 3820, 5900, 7300];
    private static readonly double[] CeramicDecays = [0.18, 0.1, 0.06, 0.04];
    private static readonly double[] CeramicGains = [1.0, 0.7, 0.45, 0.3];

    private static readonly double[] SmallGlassHz = [2900, 6100];
    private static readonly double[] SmallGlassDecays = [0.04, 0.02];
    private static readonly double[] SmallGlassGains = [1.0, 0.5];

    public static void SmallPunch(ClipBuilder b) => Punch(b, 0.0);

    public static void MediumPunch(ClipBuilder b) => Punch(b, 0.5);

    public static void LargePunch(ClipBuilder b) => Punch(b, 1.0);

    public static void DropBottle(ClipBuilder b)
    {
        // A first landing, then ever smaller bounces coming closer together.
        double[] times = [0.0, 0.21, 0.34, 0.42];
        double[] levels = [1.0, 0.5, 0.3, 0.15];
        for (int i = 0; i < times.Length; i++)
        {
            double pitch = b.Random(0.95, 1.05);
            b.Strike(times[i], levels[i], BottleHz, BottleDecays, BottleGains, pitch);
            b.Click(times[i], levels[i] * 0.6, 1800, 0.002);
            b.Thump(times[i], 120, 80, levels[i] * 0.5, 0.025);
        }
    }

    public static void Glass(ClipBuilder b)
    {
        // Two nearly equal first modes beat slowly, the shimmer of a real glass.
        b.Click(0.0, 0.4, 6000, 0.001);
        b.Strike(0.0, 1.0, [1850, 1856, 4950, 8700], [0.4, 0.36, 0.2, 0.08], [1.0, 0.5, 0.5, 0.25]);
    }

    public static void Teacup(ClipBuilder b)
    {
        b.Click(0.0, 0.4, 4000, 0.001);
        b.Strike(0.0, 1.0, CeramicHz, CeramicDecays, CeramicGains);
        b.Strike(0.07, 0.35, CeramicHz, CeramicDecays, CeramicGains, pitch: 1.01);
    }

    public static void SafeDoor(ClipBuilder b)
    {
        // Bolts drawing back, the heavy door giving way, then its hinge.
        double[] boltHz = [1300, 2900, 4700];
        double[] boltDecays = [0.03, 0.02, 0.012];
        double[] boltGains = [1.0, 0.6, 0.4];
        b.Strike(0.0, 0.35, boltHz, boltDecays, boltGains);
        b.Strike(0.12, 0.3, boltHz, boltDecays, boltGains, pitch: 0.93);
        b.Thump(0.3, 90, 50, 1.0, 0.08);
        b.Strike(0.3, 0.6, [160, 390, 810, 1450, 2300], [0.25, 0.18, 0.1, 0.06, 0.04], [0.7, 0.6, 0.4, 0.3, 0.2]);
        b.Noise(0.3, 0.15, 0.6, Envelope.Hit(0.001, 0.02), FilterKind.LowPass, 1200);
        b.Creak(0.55, 0.95, 45, 30, 500, 6, 0.4, Envelope.Swell(0.2, 0.4));
    }

    public static void CloseFridge(ClipBuilder b)
    {
        b.Noise(0.0, 0.1, 0.3, Envelope.Swell(0.07, 0.02), FilterKind.BandPass, 500);
        b.Thump(0.08, 100, 55, 1.0, 0.05);
        b.Noise(0.08, 0.15, 0.6, Envelope.Hit(0.002, 0.03), FilterKind.LowPass, 700);

        // Bottles in the door shelf rattle as it lands.
        b.Strike(0.1, 0.15, SmallGlassHz, SmallGlassDecays, SmallGlassGains);
        b.Strike(0.14, 0.1, SmallGlassHz, SmallGlassDecays, SmallGlassGains, pitch: 1.07);
    }

    /// <summary>A glove on a sand bag; <paramref name="weight"/> from 0 (jab) to 1 (full swing) lowers and lengthens it.</summary>
    private static void Punch(ClipBuilder b, double weight)
    {
        b.Noise(0.0, 0.06 + (0.06 * weight), 0.8, Envelope.Hit(0.0008, 0.012 + (0.02 * weight)), FilterKind.LowPass, 2500 - (1500 * weight));
        b.Thump(0.002, 160 - (80 * weight), 70 - (35 * weight), 0.8 + (0.4 * weight), 0.03 + (0.07 * weight));

        // Sand settling inside, and on harder hits the chain swinging.
        b.Noise(0.005, 0.15 + (0.3 * weight), 0.3 * weight, Envelope.Hit(0.005, 0.05 + (0.1 * weight)), FilterKind.LowPass, 300);
        if (weight > 0)
        {
            b.Creak(0.06, 0.1 + (0.55 * weight), 30, 20, 1400, 10, 0.12 * weight, Envelope.Swell(0.03, 0.2 * weight));
        }
    }
}
