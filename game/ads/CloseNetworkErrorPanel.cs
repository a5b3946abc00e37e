using NightGym.Platform;

namespace NightGym.Game.Ads;

/// <summary>The close button of the title's network error panel.</summary>
public sealed class CloseNetworkErrorPanel : Component
{
    public SceneObject? NetworkErrorPanel;
    public SceneObject? NetworkErrorText;

    public void OnClick()
    {
        NetworkErrorPanel?.SetActive(false);
        NetworkErrorText?.SetActive(false);
    }
}
