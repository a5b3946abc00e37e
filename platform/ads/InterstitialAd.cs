namespace NightGym.Platform;

/// <summary>A full-screen ad that can be closed once its short countdown has run out.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdService service, string adUnitId)
        : base(service, adUnitId, AdService.InterstitialSeconds)
    {
    }

    internal override bool CloseOnlyAfterCountdown => true;

    internal override Phrase Caption => PlatformWords.InterstitialCaption;
}
