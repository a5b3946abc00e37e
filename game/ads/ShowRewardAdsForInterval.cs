using NightGym.Game.Hints;
using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Game.Ads;

/// <summary>The interval's rewarded ad; its reward is the move to the stage the stage flags choose.</summary>
/// <remarks>This app has neither stage scene nor anything that sets the stage flags, so without them the
/// reward moves nowhere; with one set, the fader is asked for a scene the app lacks and logs it.</remarks>
public sealed class ShowRewardAdsForInterval : Component
{
    public const string GroundSceneName = "GroundScene";
    public const string HospitalSceneName = "HospitalScene";

    private RewardedAd? rewardedAd;
    public SceneObject? YesButton;
    private ShowHint? sh;

    protected override void Start() => RequestRewardAd();

    public void UserChoseToWatchAdForInterval()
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
        MoveToNextScene();
    }

    public void HandleUserEarnedReward(object? sender, AdReward reward) => MoveToNextScene();

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => RequestRewardAd();

    /// <summary>The ad of the moment, for tests and tools.</summary>
    public RewardedAd? CurrentAd => rewardedAd;

    private void RequestRewardAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = Host.Ads.CreateRewarded(Host.Settings.IntervalRewardedAdUnit);
        rewardedAd.RewardEarned += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(AdRequest.Default);
    }

    private void MoveToNextScene()
    {
        var stage1 = BoolSaveData.GetBool(ProgressKeys.IsClearedStage1, false);
        var stage2 = BoolSaveData.GetBool(ProgressKeys.IsClearedStage2, false);
        if (stage2)
        {
            Host.Fader.FadeToScene(HospitalSceneName, 0.5f);
        }
        else if (stage1)
        {
            Host.Fader.FadeToScene(GroundSceneName, 0.5f);
        }
    }

    private void showNetworkError()
    {
        sh = YesButton?.GetComponent<ShowHint>();
        sh?.ShowNetworkErrorMessage();
    }
}
