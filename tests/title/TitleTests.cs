/*
 * Drives the title scene through TitleRun by clicking its buttons, with progress seeded into the
 * store before the scene loads. Each test then looks at panels, the store, the shown ad and the
 * scene name. Because scene changes wait for a fade, tests click first and call FinishFade before
 * they expect another scene. The same call also serves to prove that nothing was started when the
 * title should stay.
 */
using NightGym.Game.Items;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Title;

namespace NightGym.Tests.Title;

/// <summary>The title as a player meets it: the continue button by the stored game, new game with its question, continue with its ad.</summary>
public sealed class TitleTests
{
    /// <summary>
    /// The two store keys the title reads: the first decides whether a new game asks for
    /// confirmation, and continuing needs both to be 1.
    /// </summary>
    private const string InitOnce = "isInitializeOnce", GoingOn = "isGoingOnGame";

    [Fact]
    public void TheAppOpensAtTheTitle() => Assert.Equal("TitleScene", SceneCatalog.FirstScene);

    /// <summary>
    /// A value of -1 means the key is not written at all, which differs from a stored 0. The row
    /// (1, 0) separates the two rules: continue is off, yet the question is still asked.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, false, false)] // fresh install
    [InlineData(1, 1, true, true)] // a game under way
    [InlineData(1, 0, false, true)] // escaped
    [InlineData(0, 1, false, false)]
    [InlineData(2, 1, false, false)] // only exactly 1 counts
    public void ContinueAndTheQuestionFollowTheTitleFlags(int initOnce, int goingOn, bool clickable, bool asks)
    {
        using var run = TitleRun.Start(store =>
        {
            if (initOnce >= 0) store.SetInt(InitOnce, initOnce);
            if (goingOn >= 0) store.SetInt(GoingOn, goingOn);
        });
        Assert.Equal(clickable, run.ContinueClickable);
        run.Click("StartNewGameButton");
        // The question must appear exactly when something would be lost; otherwise the click has
        // already begun the change of scene.
        Assert.Equal(asks, run.Ui("ConfirmationPanel").IsShown());
        Assert.Equal(asks, run.Ui("YesButton").IsShown() && run.Ui("NoButton").IsShown() && run.Ui("ConfirmationText").IsShown());
        run.FinishFade();
        // Time passes in both cases, so a question that let the fade start behind it would be
        // caught here as IntervalScene.
        Assert.Equal(asks ? "TitleScene" : "IntervalScene", run.Scene);
    }

    [Theory]
    [InlineData(1, "保存されているデータは消えてしまいます。\nはじめからプレイしますか？")]
    [InlineData(0, "脱出したときの記録は消えてしまいます。\nもう一度はじめからプレイしますか？")]
    public void TheQuestionNamesWhatANewGameWouldErase(int goingOn, string wording)
    {
        using var run = TitleRun.Start(store =>
        {
            store.SetInt(InitOnce, 1);
            store.SetInt(GoingOn, goingOn);
        });
        run.Click("StartNewGameButton");
        // The text is compared in full, including its line break. A game under way is warned about
        // saved data, an escaped one about the record of the escape.
        Assert.Equal(wording, run.Ui("ConfirmationText").FindText()!.Value);
    }

    [Fact]
    public void YesWipesEveryKeyAndTheInGameMirrorsThenOpensTheInterval()
    {
        using var run = TitleRun.Start(store =>
        {
            store.SetInt(InitOnce, 1);
            store.SetInt(GoingOn, 0);
            // These two keys lie outside the title's own flags, so they show that the wipe covers
            // the whole store.
            store.SetInt("hasDiary", 1);
            store.SetInt("isShowisOpenBalanceBallBoxHint1", 1);
        });
        // These flags are static and live outside the store, so clearing the store alone would
        // leave them set. They are raised here to make the reset visible.
        TapItemUse.isShowRightUnderMarkInGame = TapItemUse.isTakenSplitedProteinInGame = TapItemUse.isPourPetBottleWaterInGame = true;
        run.Click("StartNewGameButton");
        run.Click("YesButton");
        // Comparing the whole snapshot catches leftover keys as well as wrong values.
        // isGoingOnGame goes from 0 to 1, so the new game counts as under way at once.
        Assert.Equal(new Dictionary<string, int> { [InitOnce] = 1, [GoingOn] = 1 }, run.Host.Store.Snapshot());
        Assert.False(TapItemUse.isShowRightUnderMarkInGame || TapItemUse.isTakenSplitedProteinInGame || TapItemUse.isPourPetBottleWaterInGame);
        // The store is already rewritten while the title is still showing; the scene follows only
        // after the fade.
        Assert.Equal("TitleScene", run.Scene);
        run.FinishFade();
        Assert.Equal("IntervalScene", run.Scene);
    }

    [Fact]
    public void NoClosesTheQuestionAndTouchesNothing()
    {
        using var run = TitleRun.Start(store =>
        {
            UnderWay(store);
            store.SetInt("hasDiary", 1);
        });
        // Taken after the scene has loaded, so that only changes made by the two clicks can differ
        // from it.
        var before = run.Host.Store.Snapshot();
        run.Click("StartNewGameButton");
        run.Click("NoButton");
        foreach (var name in new[] { "ConfirmationPanel", "ConfirmationText", "YesButton", "NoButton" })
        {
            Assert.False(run.Ui(name).IsShown(), name);
        }
        // Lets the length of a fade pass, so that a change of scene wrongly begun by No would have
        // happened by now.
        run.FinishFade();
        Assert.Equal("TitleScene", run.Scene);
        Assert.Equal(before, run.Host.Store.Snapshot());
    }

    [Fact]
    public void ContinueOfflineShowsTheErrorPanelAndStays()
    {
        using var run = TitleRun.Start(UnderWay, online: false);
        // Online, an ad is ready after this same wait, so its absence below is not caused by
        // pressing too early.
        run.Host.StepSeconds(2);
        run.Click("LoadGameButton");
        Assert.True(run.Ui("NetworkErrorPanel").IsShown() && run.Ui("NetworkErrorText").IsShown());
        Assert.Null(run.ShownAd);
        run.FinishFade();
        Assert.Equal("TitleScene", run.Scene);
        run.Click("CloseNetworkErrorButton");
        Assert.False(run.Ui("NetworkErrorPanel").IsShown() || run.Ui("NetworkErrorText").IsShown());
        // Closing the panel leaves the button usable, so the player can try again.
        Assert.True(run.ContinueClickable);
    }

    [Theory]
    [InlineData(0.5f, null)] // pressed before the ad has loaded
    [InlineData(3f, "--ad-no-fill")] // the ad never loads
    public void ContinueWithoutALoadedAdGoesStraightToTheGame(float wait, string? setting)
    {
        // No setting means an empty list, so the first row runs with the defaults and depends on
        // the short wait alone.
        using var run = TitleRun.Start(UnderWay, settings: setting == null ? [] : [setting]);
        run.Host.StepSeconds(wait);
        run.Click("LoadGameButton");
        Assert.Null(run.ShownAd);
        // The fade starts within the click itself, with no frame stepped in between.
        Assert.True(run.Host.Host.Fader.IsBusy);
        run.FinishFade();
        Assert.Equal("GameScene", run.Scene);
        // Only the two flags from UnderWay are stored, so continuing must not add keys of its own.
        Assert.Equal(2, run.Host.Store.Snapshot().Count);
    }

    [Fact]
    public void ContinueWithALoadedAdWaitsForTheAdToBeClosed()
    {
        using var run = TitleRun.Start(UnderWay);
        // Long enough for the ad to load, whereas half a second is not.
        run.Host.StepSeconds(2);
        run.Click("LoadGameButton");
        var ad = run.ShownAd;
        Assert.NotNull(ad);
        var close = ad!.CloseButton;
        // The ad cannot be closed as soon as it opens; the button becomes usable only after the
        // ad's running time.
        Assert.False(close.GetComponent<Button>()!.Interactable);
        run.Host.StepSeconds(AdService.InterstitialSeconds);
        Assert.Equal("TitleScene", run.Scene);
        // Running out the ad's time is not enough: without a click on close, no fade begins.
        Assert.False(run.Host.Host.Fader.IsBusy);

        Assert.True(run.Host.Click(close));
        Assert.Null(run.ShownAd);
        run.Host.Step(); // the closed event arrives at the start of the next frame
        Assert.True(run.Host.Host.Fader.IsBusy);
        run.FinishFade();
        Assert.Equal("GameScene", run.Scene);
    }

    /// <summary>
    /// Seeds the smallest store that enables continue: both flags at exactly 1.
    /// </summary>
    private static void UnderWay(PersistentStore store)
    {
        store.SetInt(InitOnce, 1);
        store.SetInt(GoingOn, 1);
    }
}
