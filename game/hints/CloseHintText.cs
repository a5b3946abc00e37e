using NightGym.Platform;

namespace NightGym.Game.Hints;

/// <summary>The hint box's close button: straight back to the game view, the menu stays closed.</summary>
public sealed class CloseHintText : Component
{
    public SceneObject? HintPanel;
    public SceneObject? HintEdge;

    public void CloseHint()
    {
        HintPanel?.SetActive(false);
        HintEdge?.SetActive(false);
        Object.SetActive(false);
    }
}
