/*
 * Plays the hint dialog through GymRun, which starts the game with a store the test may fill
 * beforehand. A test sets progress flags with Seed, asks for a hint, then reads the text shown and
 * the keys written to the store. Whether an ad appears depends on time: a request made before
 * AdService.DefaultLoadSeconds have been stepped shows the hint at once, while a later one for an
 * unseen level opens an AdPanel that WatchAd has to close. Merge and Without bend the states from
 * EscapeChain into ones that goal-by-goal play would not give.
 */
using NightGym.Game.Hints;
using NightGym.Platform;
using NightGym.Tests.Menu;

namespace NightGym.Tests.Hints;

/// <summary>The hint dialog as a player uses it, with the placeholder rewarded ad, on the real game scene.</summary>
public sealed class HintTests
{
    /// <summary>
    /// Each name serves twice: HintTexts.Of finds the text by it, and the store holds 1 under it
    /// once that level has been shown.
    /// </summary>
    private const string Ball1 = "isShowisOpenBalanceBallBoxHint1", Ball2 = "isShowisOpenBalanceBallBoxHint2",
        Ball3 = "isShowisOpenBalanceBallBoxHint3", Ball4 = "isShowisOpenBalanceBallBoxHint4";

    public static TheoryData<int> Goals => [.. Enumerable.Range(1, 33)];

    [Theory]
    [MemberData(nameof(Goals))]
    public void EachStepOfTheEscapePointsAtItsGoalAndShowsItsFirstLevel(int goal)
    {
        using var run = GymRun.Start(seed: store => Seed(store, EscapeChain.Before(goal)));
        var yes = run.Hint("YesButton").GetComponent<ShowHint>()!;
        Assert.Equal(goal, yes.CurrentGoal().Number);
        run.AskForHint(); // before the first ad has loaded: shown at once
        var key = HintGoals.Number(goal).LevelKey(1);
        Assert.Equal(HintTexts.Of(key), run.HintText);
        Assert.Equal(1, run.Key(key));
    }

    /// <summary>
    /// The string is a label that the test turns into a state, not always a stored flag; the number
    /// is the goal that state must lead to.
    /// </summary>
    public static TheoryData<string, int> Special => new()
    {
        // A later flag passes over the black light, the glove and the diary.
        { "isShowRightUnderMark", 11 },
        { "punchWall", 32 },
        { "punchWall hasEntranceKey", 33 },
        // Three of four timers are not enough.
        { "timers-but-France", 15 },
        { "all", 33 },
    };

    [Theory]
    [MemberData(nameof(Special))]
    public void PassedOverGoalsAndPartialTimers(string flags, int goal)
    {
        // For punchWall the state before goal 33 loses the glove, the diary and the key, and the
        // answer is 32; keeping the key moves it on to 33. With the French timer at 0 the goal
        // falls back to 15. The last arm swaps isOpenTimer for the four timer flags and leaves
        // isOpenEntranceDoor out, so that one goal is still open.
        var state = flags switch
        {
            "isShowRightUnderMark" => Merge(EscapeChain.Before(10), ("isShowRightUnderMark", 1)),
            "punchWall" => Without(EscapeChain.Before(33), "hasBoxingGlobe", "hasDiary", "hasEntranceKey"),
            "punchWall hasEntranceKey" => Without(EscapeChain.Before(33), "hasBoxingGlobe", "hasDiary"),
            "timers-but-France" => Merge(EscapeChain.Before(33), ("isOpenFranceTimer", 0)),
            _ => HintGoals.All.Select(g => g.Key).Concat(["isOpenUKTimer", "isOpenUSTimer", "isOpenChinaTimer", "isOpenFranceTimer"])
                .Where(k => k is not ("isOpenTimer" or "isOpenEntranceDoor")).ToDictionary(k => k, _ => 1),
        };
        using var run = GymRun.Start(seed: store => Seed(store, state));
        Assert.Equal(goal, run.Hint("YesButton").GetComponent<ShowHint>()!.CurrentGoal().Number);
        if (flags == "all")
        {
            run.AskForHint();
            Assert.Equal("鍵を使用して脱出しよう。", run.HintText);
        }
    }

    [Fact]
    public void FourPaidLevelsInTurnThenTheLastOneFreeWritingNothing()
    {
        using var run = GymRun.Start();
        for (var level = 1; level <= 4; level++)
        {
            // Each round must wait for a loaded ad; without the wait the hint would come at once
            // and the paid path would go untested.
            run.Host.StepSeconds(AdService.DefaultLoadSeconds);
            run.AskForHint();
            // While the ad is open the text stays empty, so the hint cannot be read before the ad
            // is watched.
            Assert.Equal("", run.HintText);
            WatchAd(run, toTheEnd: true);
            Assert.Equal(HintTexts.Of($"isShowisOpenBalanceBallBoxHint{level}"), run.HintText);
            run.Click(run.Hint("CloseHintText"));
        }

        // The ad gets its loading time here too, so the missing AdPanel below shows that a repeat
        // skips the ad, not that none was ready.
        run.Host.StepSeconds(AdService.DefaultLoadSeconds);
        // The whole snapshot is compared later, so a write to some other key would fail the test
        // just as a hint key would.
        var before = run.Host.Store.Snapshot();
        run.Network.Reachable = false; // a free repeat needs no network
        run.AskForHint();
        Assert.Null(run.Host.Host.FindFirst<AdPanel>());
        Assert.Equal(HintTexts.Of(Ball4), run.HintText);
        Assert.Equal(before, run.Host.Store.Snapshot());
    }

    /// <summary>
    /// With only level 2 recorded the request gives level 1, not level 3, so the level comes from
    /// the first missing key and not from the highest one seen.
    /// </summary>
    [Theory]
    [InlineData(new[] { Ball2 }, Ball1)] // recorded out of order: the first gap is shown
    [InlineData(new[] { Ball1, Ball2, Ball3 }, Ball4)] // the last level is still paid for once
    public void APaidRequestShowsTheFirstUnseenLevel(string[] seen, string shown)
    {
        using var run = GymRun.Start(seed: store => Seed(store, seen.ToDictionary(k => k, _ => 1)));
        run.Host.StepSeconds(AdService.DefaultLoadSeconds);
        run.AskForHint();
        // An open ad shows that this request has to be paid for, which sets an unseen level 4
        // apart from the free repeat of level 4.
        Assert.NotNull(run.Host.Host.FindFirst<AdPanel>());
        WatchAd(run, toTheEnd: true);
        Assert.Equal(HintTexts.Of(shown), run.HintText);
        Assert.Equal(1, run.Key(shown));
    }

    [Fact]
    public void OfflineShowsTheNetworkErrorAndRecordsNothingUntilTheNetworkIsBack()
    {
        using var run = GymRun.Start(online: false);
        run.Host.StepSeconds(AdService.DefaultLoadSeconds);
        run.AskForHint();
        Assert.Equal("動画を読み込めません。インターネット接続を確認してください。", run.HintText);
        Assert.Null(run.Host.Host.FindFirst<AdPanel>());
        // An empty store means that the failed request did not use up level 1, so the request made
        // once the network returns still gets level 1.
        Assert.Empty(run.Host.Store.Snapshot());

        run.Click(run.Hint("CloseHintText"));
        run.Network.Reachable = true;
        run.AskForHint(); // the ad asked for offline never loads, so the hint comes at once
        Assert.Equal(HintTexts.Of(Ball1), run.HintText);
        Assert.Equal(1, run.Key(Ball1));
    }

    [Fact]
    public void AnAdClosedEarlyLeavesTheBoxEmptyAndTheNextAdLoads()
    {
        using var run = GymRun.Start();
        run.Host.StepSeconds(AdService.DefaultLoadSeconds);
        run.AskForHint();
        WatchAd(run, toTheEnd: false);
        Assert.Equal("", run.HintText);
        // The box opens even without a text, so the player still has a button to get out of it.
        Assert.True(run.Hint("HintEdge").IsShown() && run.Hint("CloseHintText").IsShown());
        Assert.Empty(run.Host.Store.Snapshot());

        run.Click(run.Hint("CloseHintText"));
        // The ad closed early is spent; the next one needs its own loading time before it can
        // open.
        run.Host.StepSeconds(AdService.DefaultLoadSeconds);
        run.AskForHint();
        Assert.NotNull(run.Host.Host.FindFirst<AdPanel>());
        WatchAd(run, toTheEnd: true);
        Assert.Equal(HintTexts.Of(Ball1), run.HintText);
    }

    [Fact]
    public void NoLeadsBackToTheMenuAndCloseBackToTheGame()
    {
        using var run = GymRun.Start();
        run.Click(run.Menu("MenuButton"));
        run.Click(run.Menu("HintButton"));
        Assert.False(run.Menu("MenuPanel").IsShown());
        Assert.True(run.Hint("HintPanel").IsShown() && run.Hint("HintConfirmation").IsShown());
        run.Click(run.Hint("NoButton"));
        Assert.True(run.Menu("MenuPanel").IsShown());
        Assert.False(run.Hint("HintPanel").IsShown() || run.Hint("YesButton").IsShown() || run.Hint("NoButton").IsShown());

        run.Click(run.Menu("HintButton"));
        run.Click(run.Hint("YesButton"));
        Assert.False(run.Hint("HintConfirmation").IsShown());
        run.Click(run.Hint("CloseHintText"));
        foreach (var name in new[] { "HintPanel", "HintEdge", "CloseHintText" })
        {
            Assert.False(run.Hint(name).IsShown(), name);
        }
        // After Yes the menu stays hidden, unlike after No: closing the text ends in the game.
        Assert.False(run.Menu("MenuPanel").IsShown());
    }

    /// <summary>Stays through the countdown and closes, or closes a second in; then lets the events arrive.</summary>
    private static void WatchAd(GymRun run, bool toTheEnd)
    {
        // Needs an open ad, so callers must have stepped the loading time and asked for a hint
        // first.
        var ad = run.Host.Host.FindFirst<AdPanel>();
        Assert.NotNull(ad);
        // One second is short of the countdown, so closing then counts as leaving early and earns
        // no hint.
        run.Host.StepSeconds(toTheEnd ? AdService.RewardedSeconds : 1);
        run.Host.Step();
        Assert.True(run.Host.Click(ad!.CloseButton));
        run.Host.Step();
        Assert.Null(run.Host.Host.FindFirst<AdPanel>());
    }

    /// <summary>
    /// Values are written as given, so a flag of 0 is stored as 0 and not left out.
    /// </summary>
    private static void Seed(PersistentStore store, IReadOnlyDictionary<string, int> flags)
    {
        foreach (var (key, value) in flags)
        {
            store.SetInt(key, value);
        }
    }

    /// <summary>
    /// Changes the dictionary it is given and returns the same one, so a state shared between tests
    /// must not be passed in. A key that is already there is overwritten, a new one is added.
    /// </summary>
    private static Dictionary<string, int> Merge(Dictionary<string, int> flags, params (string Key, int Value)[] more)
    {
        foreach (var (key, value) in more)
        {
            flags[key] = value;
        }
        return flags;
    }

    /// <summary>
    /// Sets the keys to 0 instead of removing them, so the store later holds an explicit 0 for
    /// each. Like Merge, it works on the caller's dictionary.
    /// </summary>
    private static Dictionary<string, int> Without(Dictionary<string, int> flags, params string[] keys)
    {
        foreach (var key in keys)
        {
            flags[key] = 0;
        }
        return flags;
    }
}
