/*
 * Tests the banner that the ShowBannerAds component creates: where a safe-area inset puts it, when
 * it becomes visible and that it leaves with its scene. Start sets the safe area before it loads
 * the scene, so the component meets the inset when it is created.
 */
using NightGym.Game.Ads;
using NightGym.Platform;

namespace NightGym.Tests.Ads;

public sealed class BannerTests
{
    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(39.5f, true, 0f)]
    [InlineData(40f, false, -60f)]
    [InlineData(41f, false, -120f)]
    [InlineData(300f, false, -120f)]
    public void TheSafeAreasBottomInsetPlacesTheBannerAndItStaysAlongTheTop(float inset, bool anchored, float y)
    {
        // The rows bracket a step at 40: 39.5 still anchors to the top, exactly 40 gives an offset
        // of -60, and 41 as well as 300 give -120.
        using var host = Start(online: true, inset);
        var banner = host.Host.Ads.Banner!;
        Assert.Equal(anchored ? BannerPosition.Top : BannerPosition.Custom(0, y), banner.Position);
        Assert.Equal("local-banner", banner.AdUnitId);
        // The rectangle is the same in each row: even an offset of -120 leaves the banner at y 0.
        Assert.Equal(new RectF(0, 0, Canvas.ReferenceWidth, banner.Size.Height), banner.Rect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBannerAppearsAfterItsLoadOnlyWhenOnline(bool online)
    {
        using var host = Start(online, 0);
        var banner = host.Host.Ads.Banner!;
        host.StepSeconds(AdService.DefaultLoadSeconds - 0.1f);
        Assert.False(banner.IsShown);
        host.StepSeconds(0.2f);
        Assert.Equal(online, banner.IsShown);
        // Five more seconds show that the state is final: an offline banner does not turn up late
        // and a shown one does not vanish.
        host.StepSeconds(5);
        Assert.Equal(online, banner.IsShown);
    }

    [Fact]
    public void TheBannerGoesWithItsScene()
    {
        using var host = Start(online: true, 0);
        host.StepSeconds(2);
        host.Load("Other");
        Assert.Null(host.Host.Ads.Banner);
        Assert.Null(host.Host.Find("BannerAd"));
    }

    private static HeadlessHost Start(bool online, float inset)
    {
        var scenes = new SceneRegistry()
            .Add("Banner", h => h.CreateObject("BannerAds").AddComponent<ShowBannerAds>())
            .Add("Other", _ => { });
        var host = new HeadlessHost(scenes, network: new FixedNetworkStatus(online));
        // An inset of 40 gives a rectangle from y 40 up to the reference height, so the inset
        // shortens the area and does not shift it.
        host.Backend.SafeArea = new RectF(0, inset, Canvas.ReferenceWidth, Canvas.ReferenceHeight - inset);
        return host.Load("Banner");
    }
}
