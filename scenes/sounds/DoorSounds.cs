/*
 * Builds clips of things being opened by layering short events on the ClipBuilder each method is
 * handed. A call's first argument is its start time within the clip; Noise and Creak take a length
 * next, Strike and Click a level. The parts line up only because a movement's start plus length is
 * written to land at or just before the stop, so changing one number means changing its partners.
 * The methods don't call one another and share only the mode tables, which they read without
 * modifying.
 */
namespace NightGym.Scenes.Sounds;

/// <summary>Doors, lids, drawers and windows: a latch, the movement (hinge creak or rail rumble), then the stop.</summary>
internal static class DoorSounds
{
    /// <summary>
    /// The three arrays are read side by side, one index per mode, so they must keep equal lengths:
    /// 380 goes with decay 0.04 and gain 1.0. Higher modes are quieter and die sooner.
    /// </summary>
    private static readonly double[] WoodHz = [380, 920, 1700, 2900];
    private static readonly double[] WoodDecays = [0.04, 0.025, 0.015, 0.008];
    private static readonly double[] WoodGains = [1.0, 0.7, 0.5, 0.3];

    /// <summary>
    /// Both Door and Window strike these modes, so retuning them changes both.
    /// </summary>
    private static readonly double[] LatchHz = [1500, 2900, 4300];
    private static readonly double[] LatchDecays = [0.03, 0.02, 0.012];
    private static readonly double[] LatchGains = [1.0, 0.6, 0.4];

    private static readonly double[] PlasticHz = [700, 1600, 2700];
    private static readonly double[] PlasticDecays = [0.015, 0.01, 0.006];
    private static readonly double[] PlasticGains = [1.0, 0.6, 0.4];

    // A thin steel sheet: low, close modes that ring for a while.
    private static readonly double[] SheetHz = [310, 730, 1250, 1980, 3100];
    /// <summary>
    /// The longest decay here is 0.25 against 0.04 for wood, and the loudest mode is the second,
    /// 730, rather than the lowest.
    /// </summary>
    private static readonly double[] SheetDecays = [0.25, 0.2, 0.12, 0.08, 0.05];
    private static readonly double[] SheetGains = [0.6, 1.0, 0.6, 0.5, 0.3];

    public static void WoodLocker(ClipBuilder b)
    {
        b.Click(0.0, 0.6, 2800);
        b.Strike(0.01, 0.8, WoodHz, WoodDecays, WoodGains);
        b.Creak(0.1, 0.8, 35, 22, 850, 7, 0.4, Envelope.Swell(0.15, 0.3));
        // The creak ends at 0.1 + 0.8 = 0.9, leaving a short gap before this stop. Pitch 0.8
        // scales the same wood modes down, 380 to 304, so it sounds duller than the latch.
        b.Strike(0.95, 0.3, WoodHz, WoodDecays, WoodGains, pitch: 0.8);
    }

    public static void Door(ClipBuilder b)
    {
        // Handle down, latch free, handle springing back, then the swing.
        b.Click(0.0, 0.5, 2200);
        b.Strike(0.005, 0.6, LatchHz, LatchDecays, LatchGains);
        b.Click(0.18, 0.3, 3000);
        b.Strike(0.18, 0.3, LatchHz, LatchDecays, LatchGains, pitch: 1.1);
        // Creak and air share the window 0.25 to 1.20 and the same 0.4 release, so both start
        // fading at 0.80; no impact ends this clip.
        b.Creak(0.25, 0.95, 28, 18, 650, 6, 0.35, Envelope.Swell(0.2, 0.4));
        b.Noise(0.25, 0.95, 0.4, Envelope.Swell(0.3, 0.4), FilterKind.LowPass, 400);
    }

    public static void OpenFridge(ClipBuilder b)
    {
        // The rubber seal peels, lets go with a pop, and cold air follows the door.
        b.Noise(0.0, 0.06, 0.2, Envelope.Swell(0.04, 0.01), FilterKind.BandPass, 900, 2.0);
        // The seal noise reaches full level at 0.04 and starts its release at 0.05, exactly where
        // the pop lands.
        b.Thump(0.05, 220, 110, 0.7, 0.015);
        b.Noise(0.05, 0.1, 0.6, Envelope.Hit(0.0005, 0.012), FilterKind.LowPass, 1800);
        b.Noise(0.08, 0.62, 0.3, Envelope.Swell(0.1, 0.4), FilterKind.LowPass, 500);
        b.Noise(0.1, 0.85, 0.05, Envelope.Swell(0.2, 0.4), FilterKind.HighPass, 3000);
        b.Strike(0.12, 0.12, [2900, 6100], [0.04, 0.02], [1.0, 0.5]);
    }

    public static void Drawer(ClipBuilder b)
    {
        // Both rumble layers use the same envelope and 22 Hz wobble so they pulse alike, and both
        // end at 0.55, where the stop is struck.
        b.Noise(0.0, 0.55, 0.5, Envelope.Swell(0.05, 0.1), FilterKind.BandPass, 800, 1.5, toHz: 1200, wobbleHz: 22, wobbleDepth: 0.5);
        b.Noise(0.0, 0.55, 0.5, Envelope.Swell(0.05, 0.1), FilterKind.LowPass, 200, wobbleHz: 22, wobbleDepth: 0.5);
        b.Creak(0.0, 0.55, 90, 70, 1300, 5, 0.15, Envelope.Swell(0.05, 0.1));

        // It reaches its stop and what is inside slides against the front.
        b.Strike(0.55, 0.6, [300, 700, 1500], [0.04, 0.025, 0.012], [1.0, 0.6, 0.4]);
        b.Thump(0.55, 140, 90, 0.4, 0.02);
        b.Click(0.57, 0.2, b.Random(1500, 3000));
        b.Click(0.6, 0.15, b.Random(1500, 3000));
    }

    public static void MetalPanel(ClipBuilder b)
    {
        b.Click(0.0, 0.5, 3500);
        b.Strike(0.0, 0.3, [1200, 2700], [0.015, 0.01], [1.0, 0.5]);
        b.Strike(0.08, 0.6, SheetHz, SheetDecays, SheetGains);
        b.Creak(0.15, 0.3, 50, 40, 1800, 9, 0.2, Envelope.Swell(0.05, 0.1));
        b.Strike(0.5, 0.3, SheetHz, SheetDecays, SheetGains, pitch: 0.95);
        b.Click(0.5, 0.3, 2500);
    }

    public static void PlasticPanel(ClipBuilder b)
    {
        b.Click(0.0, 0.6, 2600);
        b.Strike(0.0, 0.7, PlasticHz, PlasticDecays, PlasticGains);
        b.Noise(0.01, 0.14, 0.2, Envelope.Swell(0.04, 0.08), FilterKind.BandPass, 1500, 1.0);
        b.Click(0.16, 0.4, 2000);
        b.Strike(0.16, 0.5, PlasticHz, PlasticDecays, PlasticGains, pitch: 0.9);
    }

    public static void Window(ClipBuilder b)
    {
        b.Click(0.0, 0.5, 3000);
        b.Strike(0.0, 0.3, LatchHz, LatchDecays, LatchGains, pitch: 1.2);

        // Rollers in the rail, a little friction, and the night air once it is open.
        b.Noise(0.1, 1.05, 0.5, Envelope.Swell(0.1, 0.2), FilterKind.BandPass, 1000, 1.2, wobbleHz: 12, wobbleDepth: 0.5);
        b.Noise(0.1, 1.05, 0.4, Envelope.Swell(0.1, 0.2), FilterKind.LowPass, 250);
        b.Creak(0.1, 1.05, 70, 55, 1400, 4, 0.12, Envelope.Swell(0.1, 0.2));
        // This layer runs from 0.5 to 1.35, so it is still fading when the window hits its stop at
        // 1.15.
        b.Noise(0.5, 0.85, 0.06, Envelope.Swell(0.3, 0.3), FilterKind.HighPass, 3000);
        b.Strike(1.15, 0.5, [400, 1100, 2600], [0.05, 0.03, 0.02], [1.0, 0.6, 0.4]);
        b.Thump(1.15, 130, 80, 0.3, 0.02);
    }
}
