/*
 * Presses the interval scene's ad button and checks which scene the game ends up in. Start stores
 * the progress flags, then loads the scene from a small registry with empty stage scenes; one test
 * uses the real catalogue instead. Whether load time is stepped before the press decides between
 * the ad's path and the immediate move.
 */
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Interval;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Ads;

/// <summary>The interval scene's ad button: offline, without a loaded ad, and with the ad watched or cut short.</summary>
public sealed class IntervalAdTests
{
    [Theory]
    [InlineData(null, "IntervalScene")]
    [InlineData("isClearedStage1", "GroundScene")]
    [InlineData("isClearedStage2", "HospitalScene")]
    [InlineData("isClearedStage1 isClearedStage2", "HospitalScene")]
    public void TheWatchedRewardMovesToTheStageTheFlagsChoose(string? flags, string scene)
    {
        // With both flags set the hospital wins over the ground scene, and with none the reward
        // leaves the player where they are.
        using var host = Start(flags, withStages: true);
        host.StepSeconds(AdService.DefaultLoadSeconds);
        Press(host);
        var ad = host.Host.FindFirst<AdPanel>()!;
        host.StepSeconds(AdService.RewardedSeconds);
        // One more step after the countdown lets the reward arrive before the close is clicked.
        host.Step();
        host.Click(ad.CloseButton);
        // The move takes a moment to complete. Tests that expect no move wait the same 0.6 s, so
        // they do not pass by looking too early.
        host.StepSeconds(0.6f);
        Assert.Equal(scene, host.Host.SceneName);
    }

    [Fact]
    public void ClosedEarlyMovesNowhereAndTheNextAdLoads()
    {
        using var host = Start("isClearedStage1", withStages: true);
        host.StepSeconds(AdService.DefaultLoadSeconds);
        Press(host);
        var ad = host.Host.FindFirst<AdPanel>()!;
        host.StepSeconds(1);
        host.Click(ad.CloseButton);
        host.StepSeconds(0.6f);
        Assert.Equal("IntervalScene", host.Host.SceneName);
        // A panel after the second press proves that a new ad was loaded: without one the press
        // would move the scene at once and show no panel.
        host.StepSeconds(AdService.DefaultLoadSeconds);
        Press(host);
        Assert.NotNull(host.Host.FindFirst<AdPanel>());
    }

    [Fact]
    public void WithoutALoadedAdTheMoveIsMadeAtOnce()
    {
        using var host = Start("isClearedStage1", withStages: true);
        // No time has been stepped since the load, so the ad is not ready although the network is
        // up.
        Press(host);
        Assert.Null(host.Host.FindFirst<AdPanel>());
        host.StepSeconds(0.6f);
        Assert.Equal("GroundScene", host.Host.SceneName);
    }

    [Fact]
    public void OfflineTheErrorTextAppearsUnderTheButtonAndNothingMoves()
    {
        using var host = Start("isClearedStage1", withStages: true, online: false);
        // The load time is waited out here too, so that the missing panel is due to the network
        // and not to an early press.
        host.StepSeconds(AdService.DefaultLoadSeconds);
        Press(host);
        Assert.Null(host.Host.FindFirst<AdPanel>());
        Assert.Equal("動画を読み込めません。インターネット接続を確認してください。", host.Host.Find("Canvas")!.Unique("HintEdge").FindText()!.Value);
        host.StepSeconds(0.6f);
        Assert.Equal("IntervalScene", host.Host.SceneName);
    }

    [Fact]
    public void InTheAppAStageSceneIsMissingSoTheRewardLogsItAndTheMessagesGoOn()
    {
        using var host = new HeadlessHost(SceneCatalog.Create(), network: new FixedNetworkStatus(true));
        host.Store.SetInt("isClearedStage1", 1);
        host.ExpectError("GroundScene");
        host.Load(IntervalScene.Name);
        // Pressed before an ad can load, so the move is tried at once and fails on the scene the
        // catalogue lacks.
        Press(host);
        host.StepSeconds(0.6f);
        Assert.Equal("IntervalScene", host.Host.SceneName);
        Assert.Single(host.Log.Lines, l => l.StartsWith("error:") && l.Contains("GroundScene"));
        // The failed move must not block the scene: three clicks still take the messages through
        // to GameScene.
        for (var i = 0; i < 3; i++)
        {
            host.ClickAt(300, 500);
        }
        host.StepSeconds(0.6f);
        Assert.Equal("GameScene", host.Host.SceneName);
    }

    /// <summary>
    /// Asserts that the click was taken, so a hidden or covered button fails here and not in a
    /// later check.
    /// </summary>
    private static void Press(HeadlessHost host) => Assert.True(host.Click(host.Host.Find("Canvas")!.Unique("ShowAdToMoveScene")));

    private static HeadlessHost Start(string? flags, bool withStages, bool online = true)
    {
        var scenes = new SceneRegistry().Add(IntervalScene.Name, IntervalScene.Create).Add("GameScene", static _ => { });
        if (withStages)
        {
            scenes.Add("GroundScene", static _ => { }).Add("HospitalScene", static _ => { });
        }
        var host = new HeadlessHost(scenes, network: new FixedNetworkStatus(online));
        // Null becomes an empty string and yields no flags; "isClearedStage1 isClearedStage2" is
        // split at the space and sets two.
        foreach (var flag in (flags ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            host.Store.SetInt(flag, 1);
        }
        return host.Load(IntervalScene.Name);
    }
}
