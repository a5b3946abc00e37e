/*
 * Turns a sound name into a clip played on one shared audio source. Other components call
 * instance.PlaySound, whose switch picks a small private method per name; that method hands its
 * clip field to PlayClip, while the stop name goes to StopSound. Both of these check
 * VolumeControl.isVolumeOn, so the menu's effects switch governs them together. Wake must have run
 * before the first call, because instance is null until then and callers such as PlayMoveSound use
 * it unchecked. The surviving object is kept across scene loads, and a later PlaySE removes itself
 * in Wake.
 */
using NightGym.Platform;

namespace NightGym.Game.Audio;

/// <summary>Plays every sound effect by name; the first one to wake serves the whole run.</summary>
public sealed class PlaySE : Component
{
    /// <summary>
    /// Has to be a constant to serve as a case label in PlaySound. SoundNames repeats its text as a
    /// literal, so the two must change together.
    /// </summary>
    public const string StopSoundName = "StopSound";

    /// <summary>Every name <see cref="PlaySound"/> accepts, in clip order, "StopSound" last.</summary>
    public static readonly IReadOnlyList<string> SoundNames =
    [
        "MoveSound",
        "WoodSwitchSound",
        "TurnOnPCSound",
        "CameraOpenSound",
        "ItemGetSound",
        "VenderTapSound",
        "InsertBillSound",
        "DropPetbottleSound",
        "GlassSound",
        "ZoukinSound",
        "ZoukinShiboriSound",
        "UnlockKeySound",
        "TimerSound",
        "KnobSwitchSound",
        "SmallPunchSound",
        "MediumPunchSound",
        "LargePunchSound",
        "HandDryerSound",
        "PourWaterSound",
        "ShutterSound",
        "CorrectTimerSound",
        "MagazineSound",
        "WoodLockerSound",
        "LongSound",
        "TyawanSound",
        "ConcentSound",
        "KinkoSound",
        "DoorSound",
        "RainSound",
        "KougubakoSound",
        "RenchSuond",
        "FanRopeSound",
        "FanSound",
        "WasherCursorSound",
        "WasherSound",
        "IceMeltSound",
        "FlowWaterSound",
        "StopWaterSound",
        "HaisuikouSound",
        "ShowerSound",
        "EDoorSound",
        "OpenRefregeratorSound",
        "CloseRefregeratorSound",
        "DrawerSound",
        "OpenPanelSound",
        "OpenWasherPanelSound",
        "OpenWindowSound",
        "StopSound",
    ];

    /// <summary>
    /// The null! only quiets the nullable check and supplies no object. Within this class, Wake and
    /// the new-run reset are what assign it.
    /// </summary>
    public static PlaySE instance = null!;

    /// <summary>
    /// Looked up once in Wake. If the object carries no AudioSource this stays null, and the ?.
    /// calls further down turn every request into silence instead of an exception.
    /// </summary>
    private AudioSource? audioSource;

    /// <summary>
    /// One clip per sound name, filled from outside this class. A field may stay null: PlayClip
    /// skips it, so that one name is silent and the others still work.
    /// </summary>
    public AudioClip? MoveSound;
    public AudioClip? WoodSwitchSound;
    public AudioClip? TurnOnPCSound;
    public AudioClip? CameraOpenSound;
    public AudioClip? ItemGetSound;
    public AudioClip? VenderTapSound;
    public AudioClip? InsertBillSound;
    public AudioClip? DropPetbottleSound;
    public AudioClip? GlassSound;
    public AudioClip? ZoukinSound;
    public AudioClip? ZoukinShiboriSound;
    public AudioClip? UnlockKeySound;
    public AudioClip? TimerSound;
    public AudioClip? KnobSwitchSound;
    public AudioClip? SmallPunchSound;
    public AudioClip? MediumPunchSound;
    public AudioClip? LargePunchSound;
    public AudioClip? HandDryerSound;
    public AudioClip? PourWaterSound;
    public AudioClip? ShutterSound;
    public AudioClip? CorrectTimerSound;
    public AudioClip? MagazineSound;
    public AudioClip? WoodLockerSound;
    public AudioClip? LongSound;
    public AudioClip? TyawanSound;
    public AudioClip? ConcentSound;
    public AudioClip? KinkoSound;
    public AudioClip? DoorSound;
    public AudioClip? RainSound;
    public AudioClip? KougubakoSound;
    public AudioClip? RenchSound;
    public AudioClip? FanRopeSound;
    public AudioClip? FanSound;
    public AudioClip? WasherCursorSound;
    public AudioClip? WasherSound;
    public AudioClip? IceMeltSound;
    public AudioClip? FlowWaterSound;
    public AudioClip? StopWaterSound;
    public AudioClip? HaisuikouSound;
    public AudioClip? ShowerSound;
    public AudioClip? EDoorSound;
    public AudioClip? OpenRefrigeratorSound;
    public AudioClip? CloseRefrigeratorSound;
    public AudioClip? DrawerSound;
    public AudioClip? OpenPanelSound;
    public AudioClip? OpenWasherPanelSound;
    public AudioClip? OpenWindowSound;

    public static PlaySE Instance => instance;

    /// <summary>
    /// Without this reset an instance left from the last run could still count as set, and the new
    /// run's first PlaySE would take itself for a duplicate and be destroyed.
    /// </summary>
    static PlaySE() => RunScope.OnNewRun(static () => instance = null!);

    protected override void Wake()
    {
        // On the first Wake instance is null, so IsSet gives false and the block is skipped. The
        // comparison with this keeps the current holder from being treated as its own duplicate.
        if (instance.IsSet() && instance != this)
        {
            // Destroys the scene object rather than just this component. The return after it
            // matters too: going on would hand instance to an object on its way out and turn
            // effects back on after the player had switched them off.
            Object.Destroy();
            return;
        }
        instance = this;
        // The static reference outlives a scene, so the object behind it has to as well; otherwise
        // callers in the next scene would reach a PlaySE whose scene is gone.
        Object.KeepAcrossLoads();
        audioSource = Object.GetComponent<AudioSource>();
        // The flag starts as false, and VolumeControl.Start raises it only where the menu exists.
        // Setting it here lets effects sound in a run that begins in a scene without the menu. The
        // music flag is left alone.
        VolumeControl.isVolumeOn = true;
    }

    /// <summary>Plays the named effect once, or stops all of them for "StopSound"; any other name does nothing.</summary>
    public void PlaySound(string? PlaySoundName)
    {
        // Matching is exact and case-sensitive, with no default: "movesound" or null falls through
        // silently. A new effect needs a clip field, a play method, a case here and an entry in
        // SoundNames; nothing checks that the four agree.
        switch (PlaySoundName)
        {
            case "MoveSound":
                PlayMoveSound();
                break;
            case "WoodSwitchSound":
                PlayWoodSwitchSound();
                break;
            case "TurnOnPCSound":
                PlayTurnOnPCSound();
                break;
            case "CameraOpenSound":
                PlayCameraOpenSound();
                break;
            case "ItemGetSound":
                PlayItemGetSound();
                break;
            case "VenderTapSound":
                PlayVenderTapSound();
                break;
            case "InsertBillSound":
                PlayInsertBillSound();
                break;
            case "DropPetbottleSound":
                PlayDropPetbottleSound();
                break;
            case "GlassSound":
                PlayGlassSound();
                break;
            case "ZoukinSound":
                PlayZoukinSound();
                break;
            case "ZoukinShiboriSound":
                PlayZoukinShiboriSound();
                break;
            case "UnlockKeySound":
                PlayUnlockKeySound();
                break;
            case "TimerSound":
                PlayTimerSound();
                break;
            case "KnobSwitchSound":
                PlayKnobSwitchSound();
                break;
            case "SmallPunchSound":
                PlaySmallPunchSound();
                break;
            case "MediumPunchSound":
                PlayMediumPunchSound();
                break;
            case "LargePunchSound":
                PlayLargePunchSound();
                break;
            case "HandDryerSound":
                PlayHandDryerSound();
                break;
            case "PourWaterSound":
                PlayPourWaterSound();
                break;
            case "ShutterSound":
                PlayShutterSound();
                break;
            case "CorrectTimerSound":
                PlayCorrectTimerSound();
                break;
            case "MagazineSound":
                PlayMagazineSound();
                break;
            case "WoodLockerSound":
                PlayWoodLockerSound();
                break;
            case "LongSound":
                PlayLongSound();
                break;
            case "TyawanSound":
                PlayTyawanSound();
                break;
            case "ConcentSound":
                PlayConcentSound();
                break;
            case "KinkoSound":
                PlayKinkoSound();
                break;
            case "DoorSound":
                PlayDoorSound();
                break;
            // Requested by the PlayRainSound component, which sets isInCourtyard after the call so
            // that its Tick does not ask again on each frame of the same visit.
            case "RainSound":
                PlayRainSound();
                break;
            case "KougubakoSound":
                PlayKougubakoSound();
                break;
            // The key is spelled "RenchSuond", here and in SoundNames, while the method and field
            // say RenchSound. Callers must pass the key's spelling; "RenchSound" matches no case
            // and plays nothing.
            case "RenchSuond":
                PlayRenchSound();
                break;
            case "FanRopeSound":
                PlayFanRopeSound();
                break;
            case "FanSound":
                PlayFanSound();
                break;
            case "WasherCursorSound":
                PlayWasherCursorSound();
                break;
            case "WasherSound":
                PlayWasherSound();
                break;
            case "IceMeltSound":
                PlayIceMeltSound();
                break;
            case "FlowWaterSound":
                PlayFlowWaterSound();
                break;
            // Plays a clip like the other names, despite its wording; only StopSoundName reaches
            // the audio source's Stop.
            case "StopWaterSound":
                PlayStopWaterSound();
                break;
            case "HaisuikouSound":
                PlayHaisuikouSound();
                break;
            case "ShowerSound":
                PlayShowerSound();
                break;
            case "EDoorSound":
                PlayEDoorSound();
                break;
            // Three spellings meet in the two refrigerator cases: Refregerator in the key,
            // Refregirator in the method and Refrigerator in the clip field. Callers depend on the
            // key alone.
            case "OpenRefregeratorSound":
                PlayOpenRefregiratorSound();
                break;
            case "CloseRefregeratorSound":
                PlayCloseRefregiratorSound();
                break;
            case "DrawerSound":
                PlayDrawerSound();
                break;
            case "OpenPanelSound":
                PlayOpenPanelSound();
                break;
            case "OpenWasherPanelSound":
                PlayOpenWasherPanelSound();
                break;
            case "OpenWindowSound":
                PlayOpenWindowSound();
                break;
            // PlayMoveSound.OnClick sends this name just before "MoveSound". The order counts,
            // since a stop sent second would cut off the step it had just started.
            case StopSoundName:
                StopSound();
                break;
        }
    }

    /// <summary>
    /// Works only while effects are switched on; with the switch off, the call leaves the audio
    /// source untouched.
    /// </summary>
    private void StopSound()
    {
        if (VolumeControl.isVolumeOn)
        {
            audioSource?.Stop();
        }
    }

    /// <summary>
    /// The common end of all the play methods. For example, PlaySound("GlassSound") calls
    /// PlayGlassSound, which passes the GlassSound field here, and the clip is played if the switch
    /// is on and the field is filled.
    /// </summary>
    private void PlayClip(AudioClip? clip)
    {
        if (VolumeControl.isVolumeOn && clip != null)
        {
            audioSource?.PlayOneShot(clip);
        }
    }

    /// <summary>
    /// Inside this class the name means this method, not the component type PlayMoveSound in the
    /// same namespace; the same holds for PlayRainSound below.
    /// </summary>
    private void PlayMoveSound() => PlayClip(MoveSound);

    private void PlayWoodSwitchSound() => PlayClip(WoodSwitchSound);

    private void PlayTurnOnPCSound() => PlayClip(TurnOnPCSound);

    private void PlayCameraOpenSound() => PlayClip(CameraOpenSound);

    private void PlayItemGetSound() => PlayClip(ItemGetSound);

    private void PlayVenderTapSound() => PlayClip(VenderTapSound);

    private void PlayInsertBillSound() => PlayClip(InsertBillSound);

    private void PlayDropPetbottleSound() => PlayClip(DropPetbottleSound);

    private void PlayGlassSound() => PlayClip(GlassSound);

    private void PlayZoukinSound() => PlayClip(ZoukinSound);

    private void PlayZoukinShiboriSound() => PlayClip(ZoukinShiboriSound);

    private void PlayUnlockKeySound() => PlayClip(UnlockKeySound);

    private void PlayTimerSound() => PlayClip(TimerSound);

    private void PlayKnobSwitchSound() => PlayClip(KnobSwitchSound);

    private void PlaySmallPunchSound() => PlayClip(SmallPunchSound);

    private void PlayMediumPunchSound() => PlayClip(MediumPunchSound);

    private void PlayLargePunchSound() => PlayClip(LargePunchSound);

    private void PlayHandDryerSound() => PlayClip(HandDryerSound);

    private void PlayPourWaterSound() => PlayClip(PourWaterSound);

    private void PlayShutterSound() => PlayClip(ShutterSound);

    private void PlayCorrectTimerSound() => PlayClip(CorrectTimerSound);

    private void PlayMagazineSound() => PlayClip(MagazineSound);

    private void PlayWoodLockerSound() => PlayClip(WoodLockerSound);

    private void PlayLongSound() => PlayClip(LongSound);

    private void PlayTyawanSound() => PlayClip(TyawanSound);

    private void PlayConcentSound() => PlayClip(ConcentSound);

    private void PlayKinkoSound() => PlayClip(KinkoSound);

    private void PlayDoorSound() => PlayClip(DoorSound);

    private void PlayRainSound() => PlayClip(RainSound);

    private void PlayKougubakoSound() => PlayClip(KougubakoSound);

    private void PlayRenchSound() => PlayClip(RenchSound);

    private void PlayFanRopeSound() => PlayClip(FanRopeSound);

    private void PlayFanSound() => PlayClip(FanSound);

    private void PlayWasherCursorSound() => PlayClip(WasherCursorSound);

    private void PlayWasherSound() => PlayClip(WasherSound);

    private void PlayIceMeltSound() => PlayClip(IceMeltSound);

    private void PlayFlowWaterSound() => PlayClip(FlowWaterSound);

    private void PlayStopWaterSound() => PlayClip(StopWaterSound);

    private void PlayHaisuikouSound() => PlayClip(HaisuikouSound);

    private void PlayShowerSound() => PlayClip(ShowerSound);

    private void PlayEDoorSound() => PlayClip(EDoorSound);

    private void PlayOpenRefregiratorSound() => PlayClip(OpenRefrigeratorSound);

    private void PlayCloseRefregiratorSound() => PlayClip(CloseRefrigeratorSound);

    private void PlayDrawerSound() => PlayClip(DrawerSound);

    private void PlayOpenPanelSound() => PlayClip(OpenPanelSound);

    private void PlayOpenWasherPanelSound() => PlayClip(OpenWasherPanelSound);

    private void PlayOpenWindowSound() => PlayClip(OpenWindowSound);
}
