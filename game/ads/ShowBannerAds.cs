using NightGym.Platform;

namespace NightGym.Game.Ads;

/// <summary>Requests a banner as wide as the screen when its scene starts, placed by the safe area's bottom inset.</summary>
public sealed class ShowBannerAds : Component
{
    private BannerAd? bannerView;

    /// <summary>The banner this component requested, if any.</summary>
    public BannerAd? Banner => bannerView;

    protected override void Start()
    {
        Host.Ads.Initialize(static () => { });
        RequestBanner();
    }

    /// <summary>Where the banner goes for a safe area whose lower edge is y pixels above the screen's bottom.</summary>
    public static BannerPosition PositionFor(float safeAreaY) => safeAreaY switch
    {
        < 40 => BannerPosition.Top,
        40 => BannerPosition.Custom(0, -60),
        _ => BannerPosition.Custom(0, -120),
    };

    private void RequestBanner()
    {
        var size = Host.Ads.AnchoredAdaptiveSize(Canvas.ReferenceWidth);
        var y = Host.SafeArea.Y;
        bannerView = Host.Ads.CreateBanner(Host.Settings.BannerAdUnit, size, PositionFor(y));
        bannerView.LoadAd(AdRequest.Default);
    }
}
