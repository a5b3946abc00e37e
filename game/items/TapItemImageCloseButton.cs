using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>An item's large picture: a click puts it away.</summary>
public class TapItemImageCloseButton : Component
{
    public SceneObject? ItemImageCloseButton;

    public void OnClick()
    {
        Object.SetActive(false);
        ItemImageCloseButton?.SetActive(false);
    }
}
