/*
 * Holds the fixed table of hint goals, which is looked up by number or walked to list the stored
 * level keys. A goal's number equals its list position plus one, and the lookup relies on that.
 * Moving or inserting a row therefore means renumbering the rows after it and the numbers that
 * ShowHint's decision list returns.
 */
namespace NightGym.Game.Hints;

/// <summary>The 33 hint goals in the order a playthrough reaches them.</summary>
public static class HintGoals
{
    public static readonly IReadOnlyList<HintGoal> All =
    [
        new(1, "isOpenBalanceBallBox", 4),
        new(2, "hasScrewDriver", 1),
        new(3, "isTakenMetalBoxLid", 1),
        new(4, "isOpenInclineBenchBox", 4),
        new(5, "hasLeverSwitch", 1),
        new(6, "isSetLeverSwitch", 1),
        new(7, "isCloseShutter", 1),
        new(8, "isOpenErectoricPanelBox", 4),
        new(9, "isOpenDumbellBox", 4),
        new(10, "hasBlackLight", 1),
        new(11, "hasAlcoholTowel", 1),
        new(12, "isTakenSplitedProtein", 2),
        new(13, "isShowRightUnderMark", 3),
        new(14, "isOpenStaffRoomPanelBox", 2),
        new(15, "isOpenTimer", 4),
        new(16, "isTurnOnPC", 1),
        new(17, "isOpenDisplayPassword", 4),
        new(18, "hasBoxingGlobe", 2),
        new(19, "isBrokenSandBag", 1),
        new(20, "hasTowel", 1),
        new(21, "isWetTowel", 1),
        new(22, "isPourWaterToHachi", 2),
        new(23, "isOpenFlowerBox", 4),
        new(24, "hasCourtyardKey", 1),
        new(25, "isOpenCourtyardDoor", 1),
        new(26, "hasWetBill", 1),
        new(27, "isDryWetBill", 2),
        new(28, "hasPetBottle", 1),
        new(29, "isOpenBalanceBox", 4),
        new(30, "hasDiary", 1),
        new(31, "punchWall", 2),
        new(32, "hasEntranceKey", 1),
        new(33, "isOpenEntranceDoor", 1),
    ];

    /// <summary>
    /// Indexes by position and does not search: 15 reads All[14], the isOpenTimer row. Zero or 34
    /// throws from the list's indexer.
    /// </summary>
    public static HintGoal Number(int number) => All[number - 1];

    /// <summary>Every hint-level key, goal by goal, level by level.</summary>
    public static IEnumerable<string> AllLevelKeys()
    {
        foreach (var goal in All)
        {
            // Levels count from 1 and include the last: hasScrewDriver, with one level, yields
            // just isShowhasScrewDriverHint1.
            for (var level = 1; level <= goal.Levels; level++)
            {
                yield return goal.LevelKey(level);
            }
        }
    }
}
