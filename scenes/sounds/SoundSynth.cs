/*
 * Turns a clip name into finished samples. Synthesize sends the music's name to NightMusic; any
 * other name is looked up in EffectIndex, which gives its row in Effects, and that row's recipe
 * fills a ClipBuilder of the listed length before Finish hands back the array. The seed comes from
 * the name alone, so a clip does not depend on which ones were made before it. EffectIndex and
 * ClipNames read Effects while the class initialises, in textual order, so Effects has to stay
 * above them.
 */
namespace NightGym.Scenes.Sounds;

/// <summary>Every sound of the game, synthesised on demand, so no recorded audio ships with it.</summary>
public static class SoundSynth
{
    /// <summary>
    /// OnePole's coefficient and Wavetable.Step divide by this rate, so pitches and cutoffs in
    /// hertz hold if it changes. At 22050 a 440 Hz step is about 85.7 million of the 2^32 in a
    /// cycle, and nothing above 11025 Hz can be represented.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// Also the text the music's seed is hashed from, so renaming it changes which bell notes are
    /// drawn and when they fall.
    /// </summary>
    public const string MusicName = "AmbientMusic";

    // Lengths sit here rather than in the recipes so the whole set reads as one table.
    private static readonly (string Name, double Seconds, Action<ClipBuilder> Recipe)[] Effects =
    [
        ("MoveSound", 0.45, InterfaceSounds.Move),
        ("WoodSwitchSound", 0.25, MechanismSounds.WoodSwitch),
        ("TurnOnPCSound", 2.0, InterfaceSounds.TurnOnPc),
        ("CameraOpenSound", 0.35, MechanismSounds.CameraShutter),
        ("ItemGetSound", 1.2, InterfaceSounds.ItemGet),
        ("VenderTapSound", 0.14, InterfaceSounds.VendingButton),
        ("InsertBillSound", 1.4, MachineSounds.InsertBill),
        ("DropPetbottleSound", 0.9, ImpactSounds.DropBottle),
        ("GlassSound", 2.0, ImpactSounds.Glass),
        ("ZoukinSound", 0.9, RustleSounds.Wipe),
        ("ZoukinShiboriSound", 1.8, WaterSounds.WringCloth),
        ("UnlockKeySound", 0.6, MechanismSounds.UnlockKey),
        ("TimerSound", 0.12, MechanismSounds.TimerClick),
        ("KnobSwitchSound", 0.18, MechanismSounds.Knob),
        ("SmallPunchSound", 0.3, ImpactSounds.SmallPunch),
        ("MediumPunchSound", 0.45, ImpactSounds.MediumPunch),
        ("LargePunchSound", 0.8, ImpactSounds.LargePunch),
        ("HandDryerSound", 4.5, MachineSounds.HandDryer),
        ("PourWaterSound", 2.2, WaterSounds.Pour),
        ("ShutterSound", 3.2, MachineSounds.RollingShutter),
        ("CorrectTimerSound", 2.2, InterfaceSounds.Correct),
        ("MagazineSound", 0.8, RustleSounds.Pages),
        ("WoodLockerSound", 1.2, DoorSounds.WoodLocker),
        ("LongSound", 3.5, MachineSounds.HeavyMachine),
        ("TyawanSound", 0.8, ImpactSounds.Teacup),
        ("ConcentSound", 0.1, MechanismSounds.PlasticClick),
        ("KinkoSound", 1.6, ImpactSounds.SafeDoor),
        ("DoorSound", 1.4, DoorSounds.Door),
        ("RainSound", 5.5, WaterSounds.Rain),
        ("KougubakoSound", 1.0, MechanismSounds.Toolbox),
        ("RenchSound", 0.8, MechanismSounds.Ratchet),
        ("FanRopeSound", 0.35, MechanismSounds.PullCord),
        ("FanSound", 3.5, MachineSounds.Fan),
        ("WasherCursorSound", 0.1, InterfaceSounds.ApplianceBeep),
        ("WasherSound", 5.0, MachineSounds.Washer),
        ("IceMeltSound", 1.5, WaterSounds.IceMelt),
        ("FlowWaterSound", 4.5, WaterSounds.Flow),
        ("StopWaterSound", 1.6, WaterSounds.StopTap),
        ("HaisuikouSound", 2.4, WaterSounds.Drain),
        ("ShowerSound", 4.5, WaterSounds.Shower),
        ("EDoorSound", 1.8, MachineSounds.SlidingDoor),
        ("OpenRefrigeratorSound", 1.0, DoorSounds.OpenFridge),
        ("CloseRefrigeratorSound", 0.7, ImpactSounds.CloseFridge),
        ("DrawerSound", 0.9, DoorSounds.Drawer),
        ("OpenPanelSound", 1.5, DoorSounds.MetalPanel),
        ("OpenWasherPanelSound", 0.4, DoorSounds.PlasticPanel),
        ("OpenWindowSound", 1.4, DoorSounds.Window),
    ];

    /// <summary>
    /// ToDictionary throws on a repeated name, so a duplicate row in Effects makes the whole class
    /// fail to initialise, not just that clip. Ordinal comparison makes names case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, int> EffectIndex =
        Effects.Select((effect, index) => (effect.Name, index)).ToDictionary(e => e.Name, e => e.index, StringComparer.Ordinal);

    /// <summary>Every clip name, the sound effects first and the looping music last.</summary>
    public static IReadOnlyList<string> ClipNames { get; } = [.. Effects.Select(e => e.Name), MusicName];

    /// <summary>Mono samples in -1..1, the same on every call; only the music loops.</summary>
    public static float[] Synthesize(string clipName)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        // The music has no row in Effects, so it must be caught before the lookup, which would
        // reject it as unknown.
        if (clipName == MusicName)
        {
            return NightMusic.Synthesize(Rng.SeedFrom(clipName));
        }

        if (!EffectIndex.TryGetValue(clipName, out int index))
        {
            throw new ArgumentException($"No sound is named '{clipName}'.", nameof(clipName));
        }

        (_, double seconds, Action<ClipBuilder> recipe) = Effects[index];
        // Renaming an effect reseeds it, so its random details change even with the same recipe
        // and length.
        var builder = new ClipBuilder(seconds, Rng.SeedFrom(clipName), looping: false);
        // Recipes place events at absolute seconds, so the row's length has to cover the last one:
        // Rain's wash runs 5.4 s inside its 5.5.
        recipe(builder);
        return builder.Finish();
    }
}
