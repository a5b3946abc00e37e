using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>The quit button: at once, or after a question where a game is under way.</summary>
public sealed class QuitGame : Component
{
    /// <summary>The question shown first; none at the title, where nothing is under way.</summary>
    public SceneObject? ConfirmationPanel;

    public void OnClick()
    {
        if (ConfirmationPanel.IsSet())
        {
            ConfirmationPanel!.SetActive(true);
            return;
        }
        Host.RequestQuit();
    }

    public void TapYesButton() => Host.RequestQuit();

    public void TapNoButton() => ConfirmationPanel?.SetActive(false);
}
