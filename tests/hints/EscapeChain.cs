namespace NightGym.Tests.Hints;

/// <summary>The stored flags of a whole escape, step by step in the order the hints take the goals.</summary>
internal static class EscapeChain
{
    /// <summary>What completing each goal writes, goal 1 first; a used-up item goes back to 0.</summary>
    public static readonly (string Key, int Value)[][] Steps =
    [
        [("isOpenBalanceBallBox", 1)],
        [("hasScrewDriver", 1)],
        [("isTakenMetalBoxLid", 1), ("hasScrewDriver", 0)],
        [("isOpenInclineBenchBox", 1)],
        [("hasLeverSwitch", 1)],
        [("isSetLeverSwitch", 1), ("hasLeverSwitch", 0)],
        [("isCloseShutter", 1)],
        [("isOpenErectoricPanelBox", 1)],
        [("isOpenDumbellBox", 1)],
        [("hasBlackLight", 1)],
        [("hasAlcoholTowel", 1)],
        [("isTakenSplitedProtein", 1), ("hasAlcoholTowel", 0)],
        [("isShowRightUnderMark", 1), ("hasBlackLight", 0)],
        [("isOpenStaffRoomPanelBox", 1)],
        [("isOpenUKTimer", 1), ("isOpenUSTimer", 1), ("isOpenChinaTimer", 1), ("isOpenFranceTimer", 1)],
        [("isTurnOnPC", 1)],
        [("isOpenDisplayPassword", 1)],
        [("hasBoxingGlobe", 1)],
        [("isBrokenSandBag", 1)],
        [("hasTowel", 1)],
        [("isWetTowel", 1), ("hasTowel", 0), ("hasWetTowel", 1)],
        [("isPourWaterToHachi", 1), ("hasWetTowel", 0)],
        [("isOpenFlowerBox", 1)],
        [("hasCourtyardKey", 1)],
        [("isOpenCourtyardDoor", 1), ("hasCourtyardKey", 0)],
        [("hasWetBill", 1)],
        [("isDryWetBill", 1), ("hasWetBill", 0), ("hasBill", 1)],
        [("isInsertBill", 1), ("hasBill", 0), ("hasPetBottle", 1)],
        [("isOpenBalanceBox", 1), ("hasPetBottle", 0), ("isPourPetBottleWater", 1)],
        [("hasDiary", 1)],
        [("punchWall", 1), ("hasBoxingGlobe", 0), ("hasDiary", 0)],
        [("hasEntranceKey", 1)],
    ];

    /// <summary>The store before goal n is reached: every step before it done.</summary>
    public static Dictionary<string, int> Before(int goal)
    {
        var flags = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < goal - 1; i++)
        {
            foreach (var (key, value) in Steps[i])
            {
                flags[key] = value;
            }
        }
        return flags;
    }
}
