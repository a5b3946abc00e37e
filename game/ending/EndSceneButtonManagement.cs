/*
 * Steps through the closing dialogue by hiding and showing scene objects. Yes and No both clear
 * the opening step through HideThanks, then reveal the review question or the report note, and the
 * title is reached by the same one-second fade from either. The ! operators check nothing, so the
 * object fields must be assigned before a click.
 */
using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>The buttons of the closing dialogue: on to the review question or the report note, and back to the title.</summary>
public sealed class EndSceneButtonManagement : Component
{
    public const string TitleSceneName = "TitleScene";

    public SceneObject? ThankYouMessageText;
    public SceneObject? YesButton;
    public SceneObject? NoButton;
    public SceneObject? ReviewMessageText;
    public SceneObject? ReviewNoButton;
    public SceneObject? ReviewYesButton;
    public SceneObject? ReportMessageText;
    public SceneObject? GoBackToTitleButton;

    public void YesButtonClick()
    {
        HideThanks();
        ReviewMessageText!.SetActive(true);
        ReviewNoButton!.SetActive(true);
        ReviewYesButton!.SetActive(true);
    }

    public void NoButtonClick()
    {
        HideThanks();
        ReportMessageText!.SetActive(true);
        GoBackToTitleButton!.SetActive(true);
    }

    /// <summary>
    /// ReviewYesButton has no handler in this class, which only shows it.
    /// </summary>
    public void ReviewNoButtonClick() => Host.Fader.FadeToScene(TitleSceneName, 1f);

    public void GoBackToTitleButtonClick() => Host.Fader.FadeToScene(TitleSceneName, 1f);

    private void HideThanks()
    {
        ThankYouMessageText!.SetActive(false);
        YesButton!.SetActive(false);
        NoButton!.SetActive(false);
    }
}
