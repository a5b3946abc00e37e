namespace NightGym.Platform;

/// <summary>A full-screen ad that grants a reward when the player has watched its whole countdown.</summary>
public sealed class RewardedAd : FullScreenAd
{
    public const string RewardType = "reward";

    internal RewardedAd(AdService service, string adUnitId)
        : base(service, adUnitId, AdService.RewardedSeconds)
    {
    }

    /// <summary>Raised on the main thread when the countdown has run out; never when the ad was closed sooner.</summary>
    public event EventHandler<AdReward>? RewardEarned;

    internal override bool CloseOnlyAfterCountdown => false;

    internal override Phrase Caption => PlatformWords.RewardedCaption;

    internal override void CountdownFinished()
    {
        var reward = new AdReward(RewardType, 1);
        Deliver(() => RewardEarned?.Invoke(this, reward));
    }
}
