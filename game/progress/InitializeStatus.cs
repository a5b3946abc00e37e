/*
 * Rebuilds the game scene from the progress store once, in Start. It first announces the restore,
 * then reads the item flags and sets icons and pickups, then reads the riddle flags and overrides
 * some of those results. The second pass relies on the first: an item that has been used up is no
 * longer held, so the item pass shows its pickup again and the riddle pass has to hide it. Scene
 * objects are optional, and an unset one is skipped.
 */
using NightGym.Platform;

namespace NightGym.Game.Progress;

/// <summary>Turns the stored flags back into the world when the game scene starts.</summary>
/// <remarks>The scene holds everything in its fresh-game state; the item restore must run before the
/// riddle restore, whose rows hide the pickups of items already used up.</remarks>
public class InitializeStatus : Component
{
    /// <summary>
    /// Item flags, filled by CheckItemStatus and valid only after it has run. They say what is held
    /// now, so false can mean either never found or already used up.
    /// </summary>
    private bool hasScrewDriver;
    private bool hasLeverSwitch;
    private bool hasBlackLight;
    private bool hasAlcoholTowel;
    private bool hasBoxingGlobe;
    private bool hasTowel;
    private bool hasWetTowel;
    private bool hasCourtyardKey;
    private bool hasWetBill;
    private bool hasBill;
    private bool hasPetBottle;
    private bool hasDiary;
    private bool hasEntranceKey;

    /// <summary>
    /// Icons of the items, shown while the item is held. The riddle pass changes two of them
    /// afterwards: BoxingGlobe and PetBottle.
    /// </summary>
    public SceneObject? ScrewDriver;
    public SceneObject? LeverSwitch;
    public SceneObject? BlackLight;
    public SceneObject? AlcoholTowel;
    public SceneObject? BoxingGlobe;
    public SceneObject? Towel;
    public SceneObject? WetTowel;
    public SceneObject? CoutyardKey;
    public SceneObject? WetBill;
    public SceneObject? Bill;
    public SceneObject? PetBottle;
    public SceneObject? Diary;
    public SceneObject? EntranceKey;

    /// <summary>
    /// The pickups lying in the gym, normally shown exactly when the matching icon is not.
    /// WetTowel, Bill and PetBottle have no pickup here, so only their icons are restored.
    /// </summary>
    public SceneObject? O_ScrewDriver;
    public SceneObject? O_LeverSwitch;
    public SceneObject? O_BlackLight;
    public SceneObject? O_AlcoholTowel;
    public SceneObject? O_BoxingGlobe;
    public SceneObject? O_Towel;
    public SceneObject? O_CoutyardKey;
    public SceneObject? O_WetBill;
    public SceneObject? O_Diary;
    public SceneObject? O_EntranceKey;
    /// <summary>
    /// Not a pickup: it is active only while the entrance key is held.
    /// </summary>
    public SceneObject? O_EntranceDoorKeyHoleToZoom;

    /// <summary>
    /// Riddle flags, filled by CheckRiddleStatus. Unlike the item flags they record that a step was
    /// done, which is how a used-up item is told apart from one never found.
    /// </summary>
    private bool isTakenMetalBoxLid;
    private bool isSetLeverSwitch;
    private bool takeAwayErectoricPanel;
    private bool isTakenSplitedProtein;
    private bool isShowRightUnderMark;
    private bool isOpenUKTimer;
    private bool isOpenUSTimer;
    private bool isOpenChinaTimer;
    private bool isOpenFranceTimer;
    private bool isTurnOnPC;
    private bool isOpenDisplayPassword;
    private bool isBrokenSandBag;
    private bool isWetTowel;
    private bool isPourWaterToHachi;
    private bool isOpenCourtyardDoor;
    private bool isDryWetBill;
    private bool isPourPetBottleWater;
    private bool punchWall;

    /// <summary>
    /// World objects that the riddle pass switches, mostly in pairs where one stands for the state
    /// before a step and the other for the state after it.
    /// </summary>
    public SceneObject? O_OpenMetalBox;
    public SceneObject? O_MetalBoxLid;
    public SceneObject? O_SetLeverSwitch;
    public SceneObject? O_ErectoricPanel;
    public SceneObject? O_UnderErectoricPanel;
    public SceneObject? O_SplitedProtein;
    public SceneObject? O_RightUnderMark;
    public SceneObject? O_ChinaOK;
    public SceneObject? O_ChinaNG;
    public SceneObject? O_FranceOK;
    public SceneObject? O_FranceNG;
    public SceneObject? O_UKOK;
    public SceneObject? O_UKNG;
    public SceneObject? O_USOK;
    public SceneObject? O_USNG;
    public SceneObject? O_PasswordScreen;
    public SceneObject? O_SandbagNormal;
    public SceneObject? O_SandbagBroken;
    public SceneObject? O_Hachi;
    public SceneObject? O_HachiHana;
    public SceneObject? O_OpenCourtyardDoor;
    public SceneObject? O_Balance_Nor;
    public SceneObject? O_Balance_Cha;
    public SceneObject? O_PhotoStand;
    public SceneObject? O_FloorPhotoStand;

    protected override void Start()
    {
        // Raised before any object is touched, so that listeners can drop what was selected on the
        // last visit before the icons are set.
        ProgressEvents.RaiseRestoreStarting();
        UpdateItemStatus();
        UpdateRiddleStatus();
    }

    private void UpdateItemStatus()
    {
        CheckItemStatus();
        Held(hasScrewDriver, ScrewDriver, O_ScrewDriver);
        Held(hasLeverSwitch, LeverSwitch, O_LeverSwitch);
        Held(hasBlackLight, BlackLight, O_BlackLight);
        Held(hasAlcoholTowel, AlcoholTowel, O_AlcoholTowel);
        Held(hasBoxingGlobe, BoxingGlobe, O_BoxingGlobe);
        Held(hasTowel, Towel, O_Towel);
        // No pickup to hide, so only the icon follows the flag.
        Set(WetTowel, hasWetTowel);
        Held(hasCourtyardKey, CoutyardKey, O_CoutyardKey);
        Set(WetBill, hasWetBill);
        // Only hides the pickup, and does not show it when the flag is false. Held would switch it
        // on in a fresh game; here the scene's own state is left alone.
        if (hasWetBill)
        {
            Set(O_WetBill, false);
        }
        Set(Bill, hasBill);
        Set(PetBottle, hasPetBottle);
        Held(hasDiary, Diary, O_Diary);
        Held(hasEntranceKey, EntranceKey, O_EntranceKey);
        Set(O_EntranceDoorKeyHoleToZoom, hasEntranceKey);
    }

    private void UpdateRiddleStatus()
    {
        CheckRiddleStatus();
        if (isTakenMetalBoxLid)
        {
            Set(O_MetalBoxLid, false);
            // The used screwdriver is the typical case for this pass. With isTakenMetalBoxLid at 1
            // and hasScrewDriver at 0, Held has just shown the pickup, and this line takes it away
            // again. The lever switch, alcohol towel, black light and courtyard key below follow
            // the same pattern.
            Set(O_ScrewDriver, false);
            Set(O_OpenMetalBox, true);
        }
        if (isSetLeverSwitch)
        {
            Set(O_LeverSwitch, false);
            Set(O_SetLeverSwitch, true);
        }
        if (takeAwayErectoricPanel)
        {
            Set(O_ErectoricPanel, false);
            Set(O_UnderErectoricPanel, true);
        }
        if (isTakenSplitedProtein)
        {
            Set(O_SplitedProtein, false);
            Set(O_AlcoholTowel, false);
        }
        if (isShowRightUnderMark)
        {
            Set(O_BlackLight, false);
            Set(O_RightUnderMark, true);
        }
        // The four timers are independent of one another, so their order here does not matter.
        Timer(isOpenChinaTimer, O_ChinaOK, O_ChinaNG);
        Timer(isOpenFranceTimer, O_FranceOK, O_FranceNG);
        Timer(isOpenUKTimer, O_UKOK, O_UKNG);
        Timer(isOpenUSTimer, O_USOK, O_USNG);
        // The password screen belongs only to the stage between turning on the PC and entering the
        // password; once both flags are set it is left as the scene has it.
        if (isTurnOnPC && !isOpenDisplayPassword)
        {
            Set(O_PasswordScreen, true);
        }
        if (isBrokenSandBag)
        {
            Set(O_SandbagBroken, true);
            Set(O_SandbagNormal, false);
            // Shows the gloves' icon whatever hasBoxingGlobe says. The punchWall block below may
            // hide it again, so that block has to stay after this one.
            Set(BoxingGlobe, true);
        }
        else
        {
            Set(O_SandbagBroken, false);
            Set(O_SandbagNormal, true);
            // Held shows the towel pickup whenever the towel is not held, which is also true
            // before the bag is broken. Hiding it here keeps the towel out of sight until then.
            Set(O_Towel, false);
        }
        // Once wetted, the dry towel may no longer be held, and with the bag broken nothing above
        // hides its pickup. This does.
        if (isWetTowel)
        {
            Set(O_Towel, false);
        }
        if (isPourWaterToHachi)
        {
            Set(O_Hachi, false);
            Set(O_HachiHana, true);
        }
        if (isOpenCourtyardDoor)
        {
            Set(O_CoutyardKey, false);
            Set(O_OpenCourtyardDoor, true);
        }
        // After drying, hasWetBill can be false, so the check in the item pass no longer hides the
        // pickup; this flag takes over.
        if (isDryWetBill)
        {
            Set(O_WetBill, false);
        }
        if (isPourPetBottleWater)
        {
            // Hides an icon rather than a pickup: the poured bottle leaves the item bar even if
            // the item pass showed it.
            Set(PetBottle, false);
            Set(O_Balance_Cha, true);
            Set(O_Balance_Nor, false);
        }
        // Must run last for the gloves. With isBrokenSandBag and punchWall both at 1, the sandbag
        // block shows the icon and this block hides it, so the gloves end up gone.
        if (punchWall)
        {
            Set(O_PhotoStand, false);
            Set(O_FloorPhotoStand, true);
            Set(O_Diary, false);
            Set(BoxingGlobe, false);
        }
    }

    private void CheckItemStatus()
    {
        hasScrewDriver = Flag(ProgressKeys.ScrewDriver);
        hasLeverSwitch = Flag(ProgressKeys.LeverSwitch);
        hasBlackLight = Flag(ProgressKeys.BlackLight);
        hasAlcoholTowel = Flag(ProgressKeys.AlcoholTowel);
        hasBoxingGlobe = Flag(ProgressKeys.BoxingGlobe);
        hasTowel = Flag(ProgressKeys.Towel);
        hasWetTowel = Flag(ProgressKeys.WetTowel);
        hasCourtyardKey = Flag(ProgressKeys.CourtyardKey);
        hasWetBill = Flag(ProgressKeys.WetBill);
        hasBill = Flag(ProgressKeys.Bill);
        hasPetBottle = Flag(ProgressKeys.PetBottle);
        hasDiary = Flag(ProgressKeys.Diary);
        hasEntranceKey = Flag(ProgressKeys.EntranceKey);

        // Builds the stored key from the item name, so ScrewDriver is read from "hasScrewDriver".
        // A key that was never written reads as false, which gives the fresh-game state.
        static bool Flag(string item) => BoolSaveData.GetBool(ProgressKeys.Has(item), false);
    }

    private void CheckRiddleStatus()
    {
        isTakenMetalBoxLid = BoolSaveData.GetBool(ProgressKeys.IsTakenMetalBoxLid, false);
        isSetLeverSwitch = BoolSaveData.GetBool(ProgressKeys.IsSetLeverSwitch, false);
        takeAwayErectoricPanel = BoolSaveData.GetBool(ProgressKeys.TakeAwayErectoricPanel, false);
        isTakenSplitedProtein = BoolSaveData.GetBool(ProgressKeys.IsTakenSplitedProtein, false);
        isShowRightUnderMark = BoolSaveData.GetBool(ProgressKeys.IsShowRightUnderMark, false);
        isOpenUKTimer = BoolSaveData.GetBool(ProgressKeys.IsOpenUKTimer, false);
        isOpenUSTimer = BoolSaveData.GetBool(ProgressKeys.IsOpenUSTimer, false);
        isOpenChinaTimer = BoolSaveData.GetBool(ProgressKeys.IsOpenChinaTimer, false);
        isOpenFranceTimer = BoolSaveData.GetBool(ProgressKeys.IsOpenFranceTimer, false);
        isTurnOnPC = BoolSaveData.GetBool(ProgressKeys.IsTurnOnPC, false);
        isOpenDisplayPassword = BoolSaveData.GetBool(ProgressKeys.IsOpenDisplayPassword, false);
        isBrokenSandBag = BoolSaveData.GetBool(ProgressKeys.IsBrokenSandBag, false);
        isWetTowel = BoolSaveData.GetBool(ProgressKeys.IsWetTowel, false);
        isPourWaterToHachi = BoolSaveData.GetBool(ProgressKeys.IsPourWaterToHachi, false);
        isOpenCourtyardDoor = BoolSaveData.GetBool(ProgressKeys.IsOpenCourtyardDoor, false);
        isDryWetBill = BoolSaveData.GetBool(ProgressKeys.IsDryWetBill, false);
        isPourPetBottleWater = BoolSaveData.GetBool(ProgressKeys.IsPourPetBottleWater, false);
        punchWall = BoolSaveData.GetBool(ProgressKeys.PunchWall, false);
    }

    /// <summary>
    /// Keeps icon and pickup opposite: held true shows the icon and hides the pickup, held false
    /// does the reverse. Since false also covers used-up items, a caller relies on the riddle pass
    /// to correct those.
    /// </summary>
    private static void Held(bool held, SceneObject? icon, SceneObject? pickup)
    {
        Set(icon, held);
        Set(pickup, !held);
    }

    /// <summary>
    /// Acts only on an opened timer; otherwise both objects keep the state the scene gave them.
    /// </summary>
    private static void Timer(bool open, SceneObject? ok, SceneObject? ng)
    {
        if (open)
        {
            Set(ok, true);
            Set(ng, false);
        }
    }

    private static void Set(SceneObject? obj, bool shown) => obj?.SetActive(shown);
}
