/*
 * Turns the stored progress flags into one hint goal and shows that goal's next unseen level.
 * ConfirmShowHint swaps the question for the hint box, then shows the text at once if the goal was
 * seen in full, or else hands over to ShowRewardAds. That class calls back
 * SelectAndDisplayHintAfterAds to deliver the hint, or ShowNetworkErrorMessage when there is no
 * network. The bool fields are a snapshot, so CheckBoolStatus has to run before each selection.
 */
using NightGym.Game.Progress;
using NightGym.Game.Words;
using NightGym.Platform;

namespace NightGym.Game.Hints;

/// <summary>The hint dialog's Yes: picks the step the player is stuck on from the flags and shows its next level.</summary>
/// <remarks>Nothing is kept between requests; what has been shown lives only in the hint-level keys.</remarks>
public sealed class ShowHint : Component
{
    public static string NetworkErrorText => GameWords.HintNetworkError.Text;

    public SceneObject? RewardAds;
    private ShowRewardAds? sra;
    public SceneObject? CloseHintText;
    public SceneObject? HintEdge;
    public SceneObject? HintConfirmation;
    public SceneObject? YesButton;
    public SceneObject? NoButton;
    private Text? HintText;

    /// <summary>
    /// The names of these fields double as store keys through nameof. Renaming one changes the key
    /// that is read, and progress saved under the old key would no longer be found.
    /// </summary>
    private bool isOpenBalanceBallBox;
    private bool hasScrewDriver;
    private bool isTakenMetalBoxLid;
    private bool isOpenInclineBenchBox;
    private bool hasLeverSwitch;
    private bool isSetLeverSwitch;
    private bool isCloseShutter;
    private bool isOpenErectoricPanelBox;
    private bool isOpenDumbellBox;
    private bool hasBlackLight;
    private bool hasAlcoholTowel;
    private bool isTakenSplitedProtein;
    private bool isShowRightUnderMark;
    private bool isOpenStaffRoomPanelBox;
    /// <summary>
    /// Goal 15 has the single key isOpenTimer, but its progress is kept in these four flags.
    /// </summary>
    private bool isOpenUKTimer;
    private bool isOpenUSTimer;
    private bool isOpenChinaTimer;
    private bool isOpenFranceTimer;
    private bool isTurnOnPC;
    private bool isOpenDisplayPassword;
    private bool hasBoxingGlobe;
    private bool isBrokenSandBag;
    private bool hasTowel;
    private bool isWetTowel;
    private bool isPourWaterToHachi;
    private bool isOpenFlowerBox;
    private bool hasCourtyardKey;
    private bool isOpenCourtyardDoor;
    private bool hasWetBill;
    private bool isDryWetBill;
    private bool isInsertBill;
    private bool hasPetBottle;
    private bool isOpenBalanceBox;
    private bool hasDiary;
    private bool punchWall;
    private bool hasEntranceKey;

    public void ConfirmShowHint() => SelectAndDisplayHint();

    private void SelectAndDisplayHint()
    {
        CloseHintText?.SetActive(true);
        HintEdge?.SetActive(true);
        HintConfirmation?.SetActive(false);
        YesButton?.SetActive(false);
        NoButton?.SetActive(false);
        HintText = HintEdge?.FindText();
        if (HintText != null)
        {
            // Blanks the previous hint, which would otherwise stay in the box until the new text
            // arrives.
            HintText.Value = "";
        }
        CheckBoolStatus();
        sra = RewardAds?.GetComponent<ShowRewardAds>();
        var goal = SelectGoal();
        // A goal seen in full costs no further ad; its last level is simply shown again.
        if (AllLevelsSeen(goal))
        {
            SelectAndDisplayHintAfterAds();
        }
        else
        {
            sra?.UserChoseToWatchAd();
        }
    }

    /// <summary>
    /// Works out the goal again because the ad's callback carries none. The text, the choice of
    /// level and the seen mark are handled together here, whichever way the hint was granted.
    /// </summary>
    public void SelectAndDisplayHintAfterAds()
    {
        HintText = HintEdge?.FindText();
        CheckBoolStatus();
        var goal = SelectGoal();
        // Starts from the last level, and the loop checks just the ones before it. With four
        // levels and 1 and 2 seen, it stops at 3; with 1 to 3 seen, level stays 4, and it also
        // stays 4 once all are seen. A goal with one level skips the loop.
        var level = goal.Levels;
        for (var l = 1; l < goal.Levels; l++)
        {
            if (!BoolSaveData.GetBool(goal.LevelKey(l), false))
            {
                level = l;
                break;
            }
        }
        var key = goal.LevelKey(level);
        if (HintText != null)
        {
            HintText.Phrase = HintTexts.PhraseOf(key);
        }
        // The mark makes the next request move on to the following level. A repeated last level is
        // already marked, so nothing is written.
        if (!BoolSaveData.GetBool(key, false))
        {
            BoolSaveData.SetBool(key, true);
        }
    }

    public void ShowNetworkErrorMessage()
    {
        // The box was already opened by SelectAndDisplayHint, so the message takes the hint's
        // place. No level is marked, and the same one is offered next time.
        HintText = HintEdge?.FindText();
        if (HintText != null)
        {
            HintText.Phrase = GameWords.HintNetworkError;
        }
    }

    /// <summary>The goal the decision list picks for the flags as they are stored now.</summary>
    public HintGoal CurrentGoal()
    {
        CheckBoolStatus();
        return SelectGoal();
    }

    private static bool AllLevelsSeen(HintGoal goal)
    {
        // Unlike the loop that picks a level, this one includes the last level; a key not stored
        // yet counts as unseen.
        for (var l = 1; l <= goal.Levels; l++)
        {
            if (!BoolSaveData.GetBool(goal.LevelKey(l), false))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The first step of the chain not yet done; a later flag passes over goals 10, 18 and 30.</summary>
    private HintGoal SelectGoal() => HintGoals.Number(SelectGoalNumber());

    /// <summary>
    /// The first matching line wins, so each line may assume that the steps above it are passed.
    /// Reordering lines changes which hint a given save gets, and the numbers must match the
    /// positions in HintGoals.
    /// </summary>
    private int SelectGoalNumber()
    {
        if (!isOpenBalanceBallBox) return 1;
        // Pairs like this split one step by whether its item is held: with the lid not taken, no
        // screwdriver gives 2 and a screwdriver gives 3. Once the lid is taken both lines are
        // passed, even if hasScrewDriver is false again.
        if (!isTakenMetalBoxLid && !hasScrewDriver) return 2;
        if (!isTakenMetalBoxLid && hasScrewDriver) return 3;
        if (!isOpenInclineBenchBox) return 4;
        if (!isSetLeverSwitch && !hasLeverSwitch) return 5;
        if (!isSetLeverSwitch && hasLeverSwitch) return 6;
        if (!isCloseShutter) return 7;
        if (!isOpenErectoricPanelBox) return 8;
        if (!isOpenDumbellBox) return 9;
        // The mark stands in for the light: once isShowRightUnderMark is set, a missing black
        // light no longer holds the chain at 10.
        if (!hasBlackLight && !isShowRightUnderMark) return 10;
        if (!isTakenSplitedProtein && !hasAlcoholTowel) return 11;
        if (!isTakenSplitedProtein && hasAlcoholTowel) return 12;
        if (!isShowRightUnderMark) return 13;
        if (!isOpenStaffRoomPanelBox) return 14;
        // One closed timer is enough to stay here; three open and one closed still gives 15.
        if (!isOpenUKTimer || !isOpenUSTimer || !isOpenChinaTimer || !isOpenFranceTimer) return 15;
        if (!isTurnOnPC) return 16;
        if (!isOpenDisplayPassword) return 17;
        if (!hasBoxingGlobe && !punchWall) return 18;
        if (!isBrokenSandBag) return 19;
        if (!isWetTowel && !hasTowel) return 20;
        if (!isWetTowel && hasTowel) return 21;
        if (!isPourWaterToHachi) return 22;
        if (!isOpenFlowerBox) return 23;
        if (!isOpenCourtyardDoor && !hasCourtyardKey) return 24;
        if (!isOpenCourtyardDoor && hasCourtyardKey) return 25;
        if (!isDryWetBill && !hasWetBill) return 26;
        if (!isDryWetBill && hasWetBill) return 27;
        // The bottle's flag goes false when its water is used, so isInsertBill keeps the chain
        // from falling back to 28.
        if (!hasPetBottle && !isInsertBill) return 28;
        if (!isOpenBalanceBox) return 29;
        if (!hasDiary && !punchWall) return 30;
        if (!punchWall) return 31;
        if (!hasEntranceKey) return 32;
        // Reached with punchWall and hasEntranceKey both true, since the lines above return
        // otherwise.
        return 33;
    }

    private void CheckBoolStatus()
    {
        isOpenBalanceBallBox = Read(nameof(isOpenBalanceBallBox));
        hasScrewDriver = Read(nameof(hasScrewDriver));
        isTakenMetalBoxLid = Read(nameof(isTakenMetalBoxLid));
        isOpenInclineBenchBox = Read(nameof(isOpenInclineBenchBox));
        hasLeverSwitch = Read(nameof(hasLeverSwitch));
        isSetLeverSwitch = Read(nameof(isSetLeverSwitch));
        isCloseShutter = Read(nameof(isCloseShutter));
        isOpenErectoricPanelBox = Read(nameof(isOpenErectoricPanelBox));
        isOpenDumbellBox = Read(nameof(isOpenDumbellBox));
        hasBlackLight = Read(nameof(hasBlackLight));
        hasAlcoholTowel = Read(nameof(hasAlcoholTowel));
        isTakenSplitedProtein = Read(nameof(isTakenSplitedProtein));
        isShowRightUnderMark = Read(nameof(isShowRightUnderMark));
        isOpenStaffRoomPanelBox = Read(nameof(isOpenStaffRoomPanelBox));
        isOpenUKTimer = Read(nameof(isOpenUKTimer));
        isOpenUSTimer = Read(nameof(isOpenUSTimer));
        isOpenChinaTimer = Read(nameof(isOpenChinaTimer));
        isOpenFranceTimer = Read(nameof(isOpenFranceTimer));
        isTurnOnPC = Read(nameof(isTurnOnPC));
        isOpenDisplayPassword = Read(nameof(isOpenDisplayPassword));
        hasBoxingGlobe = Read(nameof(hasBoxingGlobe));
        isBrokenSandBag = Read(nameof(isBrokenSandBag));
        hasTowel = Read(nameof(hasTowel));
        isWetTowel = Read(nameof(isWetTowel));
        isPourWaterToHachi = Read(nameof(isPourWaterToHachi));
        isOpenFlowerBox = Read(nameof(isOpenFlowerBox));
        hasCourtyardKey = Read(nameof(hasCourtyardKey));
        isOpenCourtyardDoor = Read(nameof(isOpenCourtyardDoor));
        hasWetBill = Read(nameof(hasWetBill));
        isDryWetBill = Read(nameof(isDryWetBill));
        isInsertBill = Read(nameof(isInsertBill));
        hasPetBottle = Read(nameof(hasPetBottle));
        isOpenBalanceBox = Read(nameof(isOpenBalanceBox));
        hasDiary = Read(nameof(hasDiary));
        punchWall = Read(nameof(punchWall));
        hasEntranceKey = Read(nameof(hasEntranceKey));
    }

    /// <summary>
    /// A key that was never stored reads as false, so an empty store leads to goal 1.
    /// </summary>
    private static bool Read(string key) => BoolSaveData.GetBool(key, false);
}
