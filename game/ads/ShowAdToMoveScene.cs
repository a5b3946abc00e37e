/*
 * Passes clicks to the ShowRewardAdsForInterval looked up on RewardAds at start; if none was
 * found, a click does nothing.
 */
using NightGym.Platform;

namespace NightGym.Game.Ads;

/// <summary>The interval's ad button.</summary>
public sealed class ShowAdToMoveScene : Component
{
    public SceneObject? RewardAds;
    private ShowRewardAdsForInterval? srafi;

    protected override void Start() => srafi = RewardAds?.GetComponent<ShowRewardAdsForInterval>();

    public void OnClick() => srafi?.UserChoseToWatchAdForInterval();
}
