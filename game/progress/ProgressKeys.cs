/*
 * Names the keys under which progress is stored, as constants shared by the code that writes flags
 * and the code that reads them back. Item names are not keys themselves: Has turns one into a key,
 * while the world and title flags are used as they stand. BoolSaveData stores such a flag as 1 for
 * true. The string values are what saved games contain, so changing one, even to correct its
 * spelling, makes existing progress under the old key unreadable.
 */
namespace NightGym.Game.Progress;

/// <summary>Every key of the progress store, in one place so placed components and readers cannot drift apart.</summary>
public static class ProgressKeys
{
    /// <summary>The item names; an item's flag is "has" + its name.</summary>
    public const string ScrewDriver = "ScrewDriver";
    public const string LeverSwitch = "LeverSwitch";
    public const string BlackLight = "BlackLight";
    public const string AlcoholTowel = "AlcoholTowel";
    public const string BoxingGlobe = "BoxingGlobe";
    public const string Towel = "Towel";
    /// <summary>
    /// Separate from Towel: the wet towel has its own held flag, and IsWetTowel below is a third
    /// key that records the wetting itself.
    /// </summary>
    public const string WetTowel = "WetTowel";
    public const string CourtyardKey = "CourtyardKey";
    public const string WetBill = "WetBill";
    public const string Bill = "Bill";
    public const string PetBottle = "PetBottle";
    public const string Diary = "Diary";
    public const string EntranceKey = "EntranceKey";

    /// <summary>
    /// Bare names, to be passed through Has before they reach the store. A new item has to be added
    /// here as well as above, and InitializeStatus needs its own field and read to restore it.
    /// </summary>
    public static readonly IReadOnlyList<string> ItemNames =
    [
        ScrewDriver,
        LeverSwitch,
        BlackLight,
        AlcoholTowel,
        BoxingGlobe,
        Towel,
        WetTowel,
        CourtyardKey,
        WetBill,
        Bill,
        PetBottle,
        Diary,
        EntranceKey,
    ];

    /// <summary>World flags, in the order the puzzle chain reaches them.</summary>
    public const string IsOpenBalanceBallBox = "isOpenBalanceBallBox";
    public const string IsTakenMetalBoxLid = "isTakenMetalBoxLid";
    public const string IsOpenInclineBenchBox = "isOpenInclineBenchBox";
    public const string IsSetLeverSwitch = "isSetLeverSwitch";
    public const string IsCloseShutter = "isCloseShutter";
    /// <summary>
    /// One of two world flags without the "is" prefix, the other being PunchWall. The prefix is
    /// therefore no test for a world flag; use WorldFlags.
    /// </summary>
    public const string TakeAwayErectoricPanel = "takeAwayErectoricPanel";
    public const string IsOpenErectoricPanelBox = "isOpenErectoricPanelBox";
    public const string IsOpenDumbellBox = "isOpenDumbellBox";
    public const string IsTakenSplitedProtein = "isTakenSplitedProtein";
    public const string IsShowRightUnderMark = "isShowRightUnderMark";
    public const string IsOpenStaffRoomPanelBox = "isOpenStaffRoomPanelBox";
    public const string IsOpenUKTimer = "isOpenUKTimer";
    public const string IsOpenUSTimer = "isOpenUSTimer";
    public const string IsOpenChinaTimer = "isOpenChinaTimer";
    public const string IsOpenFranceTimer = "isOpenFranceTimer";
    public const string IsTurnOnPC = "isTurnOnPC";
    public const string IsOpenDisplayPassword = "isOpenDisplayPassword";
    /// <summary>
    /// Read as false, it also makes the restore hide the towel pickup, not just show the whole bag.
    /// </summary>
    public const string IsBrokenSandBag = "isBrokenSandBag";
    /// <summary>
    /// Stays meaningful after the wet towel is used up, when "hasWetTowel" may be back to false.
    /// </summary>
    public const string IsWetTowel = "isWetTowel";
    public const string IsPourWaterToHachi = "isPourWaterToHachi";
    public const string IsOpenFlowerBox = "isOpenFlowerBox";
    public const string IsOpenCourtyardDoor = "isOpenCourtyardDoor";
    public const string IsDryWetBill = "isDryWetBill";
    public const string IsInsertBill = "isInsertBill";
    public const string IsPourPetBottleWater = "isPourPetBottleWater";
    public const string IsOpenBalanceBox = "isOpenBalanceBox";
    public const string PunchWall = "punchWall";
    /// <summary>
    /// Absent from LateGame.Flags, which describes the point just before this door opens.
    /// </summary>
    public const string IsOpenEntranceDoor = "isOpenEntranceDoor";

    /// <summary>
    /// Complete keys, usable on the store without Has. The list repeats the constants above by
    /// hand, so a new world flag must be entered in both places.
    /// </summary>
    public static readonly IReadOnlyList<string> WorldFlags =
    [
        IsOpenBalanceBallBox,
        IsTakenMetalBoxLid,
        IsOpenInclineBenchBox,
        IsSetLeverSwitch,
        IsCloseShutter,
        TakeAwayErectoricPanel,
        IsOpenErectoricPanelBox,
        IsOpenDumbellBox,
        IsTakenSplitedProtein,
        IsShowRightUnderMark,
        IsOpenStaffRoomPanelBox,
        IsOpenUKTimer,
        IsOpenUSTimer,
        IsOpenChinaTimer,
        IsOpenFranceTimer,
        IsTurnOnPC,
        IsOpenDisplayPassword,
        IsBrokenSandBag,
        IsWetTowel,
        IsPourWaterToHachi,
        IsOpenFlowerBox,
        IsOpenCourtyardDoor,
        IsDryWetBill,
        IsInsertBill,
        IsPourPetBottleWater,
        IsOpenBalanceBox,
        PunchWall,
        IsOpenEntranceDoor,
    ];

    // Title flags and flags of other stages.
    public const string IsInitializeOnce = "isInitializeOnce";
    /// <summary>
    /// Set to 1 together with IsInitializeOnce when a new game begins; the title enables its
    /// continue button only if both are 1.
    /// </summary>
    public const string IsGoingOnGame = "isGoingOnGame";
    public const string IsClearedStage1 = "isClearedStage1";
    public const string IsClearedStage2 = "isClearedStage2";

    /// <summary>The flag that says an item is held.</summary>
    public static string Has(string itemName) => "has" + itemName;
}
