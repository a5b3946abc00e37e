namespace NightGym.Platform;

/// <summary>Our own small advertising layer: ads are placeholders of our drawing, shown in the window.</summary>
/// <remarks>
/// An ad loads after <see cref="LoadSeconds"/> of game time when the network is reachable at the request
/// and the "adNoFill" setting is off; otherwise the load fails and the ad never becomes ready. Every event
/// (initialised, reward earned, closed) is handed to the main-thread queue, so it reaches the game at the
/// start of a frame and never inside another handler, as an SDK's callbacks from its own threads would.
/// </remarks>
public sealed class AdService
{
    public const float DefaultLoadSeconds = 1.5f;

    /// <summary>Seconds a rewarded ad must stay open to earn its reward.</summary>
    public const float RewardedSeconds = 5f;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public const float InterstitialSeconds = 3f;

    /// <summary>Full-screen ads draw above every canvas of a scene; the banner above the scene's own UI.</summary>
    public const int PanelOrder = 1000, BannerOrder = 900;

    private readonly GameHost _host;

    public AdService(GameHost host) => _host = host;

    public float LoadSeconds { get; set; } = DefaultLoadSeconds;

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>The banner drawn now, if any; a newer banner replaces it.</summary>
    public BannerAd? Banner { get; private set; }

    internal GameHost Host => _host;

    internal double Now => _host.Time.Time;

    /// <summary>Whether a load requested now will be filled.</summary>
    internal bool WillFill => _host.Network.IsReachable && !_host.Settings.AdNoFill;

    public void Initialize(Action? onComplete)
    {
        IsInitialized = true;
        if (onComplete != null)
        {
            Deliver(onComplete);
        }
    }

    public RewardedAd CreateRewarded(string adUnitId) => new(this, adUnitId);

    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, adUnitId);

    /// <summary>The banner size for the current orientation at a given width: a strip a twentieth as high, 50 to 90 pixels.</summary>
    public BannerSize AnchoredAdaptiveSize(float width) => new(width, Math.Clamp(MathF.Round(width / 20f), 50f, 90f));

    public BannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        Banner?.Release();
        Banner = new BannerAd(this, adUnitId, size, position);
        return Banner;
    }

    internal void Deliver(Action action) => _host.MainThread.Post(action);

    internal void Present(FullScreenAd ad)
    {
        Showing = ad;
        var obj = _host.CreateObject("AdPanel");
        // Like an SDK's overlay, the ad stays on screen through a scene change until the player closes it.
        obj.KeepAcrossLoads();
        obj.AddComponent<Canvas>().SortOrder = PanelOrder;
        obj.AddComponent<AdPanel>().Show(ad);
    }

    internal void Dismissed(FullScreenAd ad)
    {
        if (Showing == ad)
        {
            Showing = null;
        }
    }

    internal void Forget(BannerAd banner)
    {
        if (Banner == banner)
        {
            Banner = null;
        }
    }
}
