/*
 * Runs the interstitial around the title's continue action. Start requests the ad and looks up
 * LoadGame on the button; a click then leads to the network message, to the ad, or straight to
 * LoadGameStatus.
 */
using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Game.Ads;

/// <summary>The title's interstitial: loaded when the title opens, shown on continue, the game loaded once it closes.</summary>
public sealed class ShowInterstitialAds : Component
{
    private InterstitialAd? interstitial;
    public SceneObject? LoadGameButton;
    private LoadGame? lg;

    protected override void Start()
    {
        RequestInterstitial();
        lg = LoadGameButton?.GetComponent<LoadGame>();
    }

    public void ShowInterstitialOnLoadGame()
    {
        if (!Host.Network.IsReachable)
        {
            lg?.ShowNetworkErrorMessage();
            return;
        }
        if (interstitial != null && interstitial.IsLoaded())
        {
            // Loading waits for the Closed event: HandleOnAdClosed calls LoadGameStatus, so
            // calling it here as well would run it twice.
            interstitial.Show();
            return;
        }
        lg?.LoadGameStatus();
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        interstitial?.Destroy();
        lg?.LoadGameStatus();
    }

    private void RequestInterstitial()
    {
        interstitial = Host.Ads.CreateInterstitial(Host.Settings.InterstitialAdUnit);
        interstitial.Closed += HandleOnAdClosed;
        interstitial.Load(AdRequest.Default);
    }
}
