/*
 * Hands the continue click to the ShowInterstitialAds component found on the InterstitialAds
 * object. The fade to the game scene and the network error display are separate public methods, so
 * OnClick itself neither changes scene nor writes to the store.
 */
using NightGym.Game.Ads;
using NightGym.Platform;

namespace NightGym.Game.Progress;

/// <summary>The title's continue button: goes through the interstitial, then loads the game scene unchanged.</summary>
public sealed class LoadGame : Component
{
    public const string GameSceneName = "GameScene";
    public const float FadeSeconds = 0.5f;

    public SceneObject? InterstitialAds;
    private ShowInterstitialAds? sia;
    public SceneObject? NetworkErrorPanel;
    public SceneObject? NetworkErrorText;

    public void OnClick()
    {
        sia = InterstitialAds?.GetComponent<ShowInterstitialAds>();
        sia?.ShowInterstitialOnLoadGame();
    }

    /// <summary>
    /// Leaves the stored flags untouched; InitializeStatus reads them when the game scene starts.
    /// </summary>
    public void LoadGameStatus() => Host.Fader.FadeToScene(GameSceneName, FadeSeconds);

    public void ShowNetworkErrorMessage()
    {
        NetworkErrorPanel?.SetActive(true);
        NetworkErrorText?.SetActive(true);
    }
}
