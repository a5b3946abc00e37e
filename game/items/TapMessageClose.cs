/*
 * Hides the message panel and its window on a click, skipping whichever of the two is unset.
 */
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>Closes the message window.</summary>
public class TapMessageClose : Component
{
    public SceneObject? MessagePanel;
    public SceneObject? MessageWindow;

    public void OnClick()
    {
        MessagePanel?.SetActive(false);
        MessageWindow?.SetActive(false);
    }
}
