/*
 * Places clicks, short modal strikes and filtered noise on the given ClipBuilder at hand-set
 * times, usually pairing a Click with a Strike at nearly the same moment so the two are heard as
 * one contact. Slides and scrapes are Noise layers timed to finish by the next contact. Toolbox
 * and Ratchet also draw timing, level or pitch from the builder's Random to break up repetition.
 * Methods share only the mode tables and can be called independently.
 */
namespace NightGym.Scenes.Sounds;

/// <summary>Small hand-worked mechanisms: switches, latches, locks and dials, built from clicks and short ringing modes.</summary>
internal static class MechanismSounds
{
    private static readonly double[] WoodHz = [520, 1250, 2300, 3400];
    private static readonly double[] WoodDecays = [0.03, 0.018, 0.01, 0.006];
    private static readonly double[] WoodGains = [1.0, 0.7, 0.5, 0.3];

    private static readonly double[] LatchHz = [1400, 3100, 4800];
    private static readonly double[] LatchDecays = [0.03, 0.02, 0.012];
    private static readonly double[] LatchGains = [1.0, 0.6, 0.4];

    // Free-bar partial ratios, the inharmonic ring of a loose steel tool.
    private static readonly double[] ToolRatios = [1.0, 2.76, 5.4];
    /// <summary>
    /// Matched by index to ToolRatios, which hold multiples, so a strike must supply the base
    /// frequency as pitch: 1000 gives 1000, 2760 and 5400.
    /// </summary>
    private static readonly double[] ToolDecays = [0.05, 0.03, 0.015];
    private static readonly double[] ToolGains = [1.0, 0.6, 0.35];

    public static void WoodSwitch(ClipBuilder b)
    {
        b.Click(0.0, 0.4, 3000);
        b.Strike(0.004, 0.8, WoodHz, WoodDecays, WoodGains);
        b.Noise(0.004, 0.04, 0.5, Envelope.Hit(0.0005, 0.006), FilterKind.BandPass, 1500);
    }

    public static void CameraShutter(ClipBuilder b)
    {
        // The blades open with a snap, travel, and the mirror drops back.
        double[] bladeHz = [1900, 3700, 5200];
        double[] bladeDecays = [0.012, 0.008, 0.006];
        double[] bladeGains = [1.0, 0.6, 0.4];
        b.Click(0.0, 0.8, 5000, 0.002);
        b.Strike(0.002, 0.5, bladeHz, bladeDecays, bladeGains);
        // Blade travel fills 0.012 to 0.062, leaving a brief silence that separates the opening
        // snap from the second one at 0.075.
        b.Noise(0.012, 0.05, 0.3, Envelope.Swell(0.005, 0.02), FilterKind.BandPass, 3000, 1.0);
        b.Click(0.075, 0.6, 4200, 0.002);
        b.Strike(0.077, 0.35, bladeHz, bladeDecays, bladeGains, pitch: 0.9);
    }

    public static void UnlockKey(ClipBuilder b)
    {
        // The key slides over the pins, turns with a scrape, and the bolt snaps back.
        b.Noise(0.0, 0.12, 0.5, Envelope.Swell(0.02, 0.05), FilterKind.BandPass, 3500, 2.0, wobbleHz: 60, wobbleDepth: 0.6);
        // Starting at 1 puts the pins at 0.03, 0.06 and 0.09, all inside the 0.12 slide and none
        // on its first instant.
        for (int i = 1; i <= 3; i++)
        {
            b.Click(i * 0.03, 0.3, 4500);
        }

        // The scrape ends at 0.35, just ahead of the bolt at 0.36, where click, strike and thump
        // share one start so they fuse into a single snap.
        b.Noise(0.2, 0.15, 0.2, Envelope.Swell(0.05, 0.05), FilterKind.BandPass, 2000, 3.0);
        b.Click(0.36, 0.8, 3000);
        b.Strike(0.36, 0.7, [1700, 3100, 4600, 6900], [0.04, 0.03, 0.02, 0.015], [1.0, 0.7, 0.5, 0.3]);
        b.Thump(0.36, 250, 180, 0.3, 0.01);
    }

    public static void TimerClick(ClipBuilder b)
    {
        b.Click(0.0, 1.0, 3200, 0.002, 2.0);
        b.Strike(0.0, 0.4, [2100, 4300], [0.01, 0.006], [1.0, 0.5]);
    }

    public static void Knob(ClipBuilder b)
    {
        // The detent lifts, then drops into the next notch.
        b.Click(0.0, 0.6, 2600);
        // The drop is louder and brighter than the lift 0.02 earlier, which makes it the click
        // that dominates.
        b.Click(0.02, 1.0, 3800);
        b.Strike(0.02, 0.5, [1500, 3300], [0.012, 0.007], [1.0, 0.5]);
    }

    public static void PlasticClick(ClipBuilder b)
    {
        b.Click(0.0, 1.0, 4200, 0.0015);
        // Only 0.001 behind the first, so the two blend into one click with a lower body.
        b.Click(0.001, 0.5, 1800, 0.002);
        b.Strike(0.0, 0.3, [2800], [0.006], [1.0]);
    }

    public static void Toolbox(ClipBuilder b)
    {
        for (int i = 0; i < 2; i++)
        {
            double start = i * 0.09;
            b.Click(start, 0.7, 3500);
            // The second latch is pitched at 0.95 so the pair doesn't sound like one sample
            // repeated.
            b.Strike(start, 0.5, LatchHz, LatchDecays, LatchGains, pitch: 1.0 - (0.05 * i));
        }

        b.Creak(0.2, 0.3, 60, 40, 1100, 8, 0.25, Envelope.Swell(0.05, 0.1));

        // Tools shift as the lid swings, settling as it comes to rest.
        for (int i = 0; i < 14; i++)
        {
            double start = b.Random(0.3, 0.85);
            // Level falls the later a rattle starts: the middle factor is 1.0 at 0.3 and about
            // 0.21 at 0.85. Dividing by 0.7, wider than the 0.55 range of starts, keeps it above
            // zero, so late tools stay audible. Starts are drawn independently, so they needn't
            // come in time order.
            double level = 0.35 * (1.0 - ((start - 0.3) / 0.7)) * b.Random(0.4, 1.0);
            b.Strike(start, level, ToolRatios, ToolDecays, ToolGains, pitch: b.Random(700, 2500));
        }

        b.Thump(0.55, 200, 150, 0.4, 0.02);
        b.Strike(0.55, 0.4, LatchHz, LatchDecays, LatchGains, pitch: 0.6);
    }

    public static void Ratchet(ClipBuilder b)
    {
        // Two strokes of the handle; the pawl clicks over each tooth.
        double[] strokes = [0.0, 0.4];
        foreach (double stroke in strokes)
        {
            b.Noise(stroke, 0.32, 0.08, Envelope.Swell(0.03, 0.05), FilterKind.BandPass, 2500);
            for (int i = 0; i < 8; i++)
            {
                // Teeth are 0.037 apart and jitter by at most 0.004, so they keep their order. The
                // first can't precede its stroke (0.01 - 0.004 = 0.006), and the last falls by
                // 0.273, within the 0.32 noise.
                double start = stroke + 0.01 + (i * 0.037) + b.Random(-0.004, 0.004);
                // One draw scales both click and strike, so each tooth varies in loudness but
                // keeps its balance.
                double level = b.Random(0.6, 1.0);
                b.Click(start, 0.6 * level, 4000);
                b.Strike(start, 0.4 * level, [2600, 5400], [0.008, 0.005], [1.0, 0.5]);
            }
        }
    }

    public static void PullCord(ClipBuilder b)
    {
        b.Noise(0.0, 0.1, 0.3, Envelope.Swell(0.03, 0.04), FilterKind.BandPass, 1800, 1.2);
        b.Click(0.1, 1.0, 2800);
        b.Strike(0.1, 0.5, [1100, 2500], [0.015, 0.008], [1.0, 0.5]);
        // The return click comes at half the level of the pull, and its strike is lowered to 0.9,
        // taking 1100 to 990.
        b.Click(0.22, 0.5, 2200);
        b.Strike(0.22, 0.25, [1100, 2500], [0.015, 0.008], [1.0, 0.5], pitch: 0.9);
    }
}
