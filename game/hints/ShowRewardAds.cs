/*
 * Keeps one rewarded ad ready and turns its outcome into a hint. Start loads the first ad and each
 * close replaces it. On request, no network leads to the error message, a loaded ad is shown and
 * its reward event delivers the hint.
 */
using NightGym.Platform;

namespace NightGym.Game.Hints;

/// <summary>The rewarded ad that pays for a hint level; a fresh one loads after every close.</summary>
public sealed class ShowRewardAds : Component
{
    private RewardedAd? rewardedAd;
    public SceneObject? YesButton;
    private ShowHint? sh;

    protected override void Start() => RequestRewardAd();

    public void UserChoseToWatchAd()
    {
        if (!Host.Network.IsReachable)
        {
            showNetworkError();
            return;
        }
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        // With the network up but no ad ready, the hint is given without one, so the player does
        // not wait for a load.
        getItemAfterWatchingVid();
    }

    public void HandleUserEarnedReward(object? sender, AdReward reward) => getItemAfterWatchingVid();

    /// <summary>
    /// Closing just loads the next ad; the hint depends on the reward event alone.
    /// </summary>
    public void HandleRewardedAdClosed(object? sender, EventArgs args) => RequestRewardAd();

    /// <summary>The ad of the moment, for tests and tools.</summary>
    public RewardedAd? CurrentAd => rewardedAd;

    private void RequestRewardAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = Host.Ads.CreateRewarded(Host.Settings.HintRewardedAdUnit);
        rewardedAd.RewardEarned += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(AdRequest.Default);
    }

    private void getItemAfterWatchingVid()
    {
        sh = YesButton?.GetComponent<ShowHint>();
        sh?.SelectAndDisplayHintAfterAds();
    }

    private void showNetworkError()
    {
        sh = YesButton?.GetComponent<ShowHint>();
        sh?.ShowNetworkErrorMessage();
    }
}
