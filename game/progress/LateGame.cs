namespace NightGym.Game.Progress;

/// <summary>The store of a game played to the entrance door: every goal done, the entrance key in hand, the door
/// still shut. The escape test holds its store to this list, and reviews render the late gym from it.</summary>
public static class LateGame
{
    /// <summary>Every key the store holds at 1 then, in the order the chain sets them; all others read 0.</summary>
    public static readonly IReadOnlyList<string> Flags =
    [
        ProgressKeys.IsInitializeOnce,
        ProgressKeys.IsGoingOnGame,
        ProgressKeys.IsOpenBalanceBallBox,
        ProgressKeys.IsTakenMetalBoxLid,
        ProgressKeys.IsOpenInclineBenchBox,
        ProgressKeys.IsSetLeverSwitch,
        ProgressKeys.IsCloseShutter,
        ProgressKeys.TakeAwayErectoricPanel,
        ProgressKeys.IsOpenErectoricPanelBox,
        ProgressKeys.IsOpenDumbellBox,
        ProgressKeys.IsTakenSplitedProtein,
        ProgressKeys.IsShowRightUnderMark,
        ProgressKeys.IsOpenStaffRoomPanelBox,
        ProgressKeys.IsOpenUSTimer,
        ProgressKeys.IsOpenUKTimer,
        ProgressKeys.IsOpenFranceTimer,
        ProgressKeys.IsOpenChinaTimer,
        ProgressKeys.IsTurnOnPC,
        ProgressKeys.IsOpenDisplayPassword,
        ProgressKeys.Has(ProgressKeys.BoxingGlobe),
        ProgressKeys.IsBrokenSandBag,
        ProgressKeys.IsWetTowel,
        ProgressKeys.IsPourWaterToHachi,
        ProgressKeys.IsOpenFlowerBox,
        ProgressKeys.IsOpenCourtyardDoor,
        ProgressKeys.IsDryWetBill,
        ProgressKeys.IsInsertBill,
        ProgressKeys.IsPourPetBottleWater,
        ProgressKeys.IsOpenBalanceBox,
        ProgressKeys.PunchWall,
        ProgressKeys.Has(ProgressKeys.EntranceKey),
    ];
}
