using NightGym.Platform;

namespace NightGym.Game.Hints;

/// <summary>The menu's hint entry: opens the question whether to see a hint.</summary>
public sealed class ShowHintPanel : Component
{
    public SceneObject? MenuPanel;
    public SceneObject? HintConfirmation;
    public SceneObject? YesButton;
    public SceneObject? NoButton;
    public SceneObject? HintPanel;

    public void ShowHintMenu()
    {
        HintPanel?.SetActive(true);
        HintConfirmation?.SetActive(true);
        YesButton?.SetActive(true);
        NoButton?.SetActive(true);
        MenuPanel?.SetActive(false);
    }
}
