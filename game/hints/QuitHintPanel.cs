/*
 * Brings the menu panel back and hides the hint panel together with its question and both answer
 * buttons; a reference that is not assigned is skipped.
 */
using NightGym.Platform;

namespace NightGym.Game.Hints;

/// <summary>The question's No: back to the menu.</summary>
public sealed class QuitHintPanel : Component
{
    public SceneObject? HintPanel;
    public SceneObject? MenuPanel;
    public SceneObject? HintConfirmation;
    public SceneObject? YesButton;
    public SceneObject? NoButton;

    public void CloseHintPanel()
    {
        MenuPanel?.SetActive(true);
        HintPanel?.SetActive(false);
        HintConfirmation?.SetActive(false);
        YesButton?.SetActive(false);
        NoButton?.SetActive(false);
    }
}
