/*
 * Drives the ad service in a headless host whose clock moves by steps: an ad is created, loaded,
 * waited for, shown and closed by a click on its panel. Start builds each test's host, with the
 * network state and the no-fill setting chosen there. Results are read from the ad's state, its
 * events and the service's Showing property. Closing is reported one step after the click, so the
 * tests step the host before they check it.
 */
using NightGym.Platform;

namespace NightGym.Tests.Ads;

/// <summary>The placeholder ad layer's own promises: when an ad becomes ready, what closing it earns, when events arrive.</summary>
public sealed class AdServiceTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)] // never when offline
    [InlineData(true, true, false)] // the no-fill setting
    public void AnAdIsReadyAfterItsLoadOnlyOnlineAndFilled(bool online, bool noFill, bool ready)
    {
        using var host = Start(online, noFill);
        var ad = host.Host.Ads.CreateRewarded("unit");
        ad.Load(AdRequest.Default);
        // Stops 0.1 s short of the load time; the 0.2 s step after it passes the mark by 0.1 s, so
        // the two checks bracket the moment of readiness.
        host.StepSeconds(AdService.DefaultLoadSeconds - 0.1f);
        Assert.False(ad.IsLoaded());
        host.StepSeconds(0.2f);
        Assert.Equal(ready, ad.IsLoaded());
        // Show is called in the rows without a ready ad too: there it must put nothing on screen
        // and leave the failed state as it was.
        ad.Show();
        Assert.Equal(ready, host.Host.Ads.Showing == ad);
        Assert.Equal(ready ? AdState.Showing : AdState.FailedToLoad, ad.State);
    }

    [Theory]
    [InlineData(AdService.RewardedSeconds + 0.1f, true)]
    [InlineData(AdService.RewardedSeconds - 0.5f, false)]
    public void TheRewardComesOnlyWithTheWholeCountdownAndEveryEventOnAFrameOfItsOwn(float watched, bool rewarded)
    {
        using var host = Start(online: true, noFill: false);
        var ad = host.Host.Ads.CreateRewarded("unit");
        var log = new List<string>();
        // The handlers write down the frame they run in, so the test can tell a late event from
        // one raised inside the click.
        ad.RewardEarned += (_, r) => log.Add($"reward {r.Amount} @{host.Host.Time.FrameCount}");
        ad.Closed += (_, _) => log.Add($"closed @{host.Host.Time.FrameCount}");
        ad.Load(AdRequest.Default);
        host.StepSeconds(AdService.DefaultLoadSeconds);
        ad.Show();
        host.StepSeconds(watched);
        var panel = host.Host.FindFirst<AdPanel>()!;
        // The reward does not wait for the close: past the countdown it is already logged, and 0.5
        // s short of it the log is still empty.
        Assert.Equal(rewarded, log.Count == 1);
        host.Click(panel.CloseButton);
        var clickFrame = host.Host.Time.FrameCount;
        Assert.DoesNotContain(log, l => l.StartsWith("closed"));
        host.Step();
        Assert.Equal($"closed @{clickFrame + 1}", log[^1]);
        Assert.Equal(rewarded ? 2 : 1, log.Count);
        Assert.Null(host.Host.Ads.Showing);
    }

    [Fact]
    public void AnAdOnScreenStaysThroughASceneChangeAndStillCloses()
    {
        using var host = Start(online: true, noFill: false);
        var ad = host.Host.Ads.CreateInterstitial("unit");
        var closed = 0;
        ad.Closed += (_, _) => closed++;
        ad.Load(AdRequest.Default);
        host.StepSeconds(AdService.DefaultLoadSeconds);
        ad.Show();
        host.Load("Other");
        host.StepSeconds(AdService.InterstitialSeconds);
        var panel = host.Host.FindFirst<AdPanel>();
        Assert.NotNull(panel);
        host.Click(panel!.CloseButton);
        host.Step();
        Assert.Equal(1, closed);
        Assert.Null(host.Host.FindFirst<AdPanel>());
    }

    private static HeadlessHost Start(bool online, bool noFill)
    {
        var settings = GameSettings.Load(Path.GetTempPath(), new Dictionary<string, string?>(), noFill ? ["--ad-no-fill"] : [], new Log(null));
        // "Other" creates nothing, so a panel found after loading it must have outlived the scene
        // change.
        var scenes = new SceneRegistry().Add("Empty", h => h.CreateObject("Main Camera").AddComponent<Camera>()).Add("Other", _ => { });
        return new HeadlessHost(scenes, settings: settings, network: new FixedNetworkStatus(online)).Load("Empty");
    }
}
