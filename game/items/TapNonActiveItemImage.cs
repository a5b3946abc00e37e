using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>An item's icon in the bar: a click selects the item.</summary>
public class TapNonActiveItemImage : Component
{
    public SceneObject? ActiveItemImage;

    public static SceneObject? SelectedObject;
    public static SceneObject? PreSelectedObject;

    static TapNonActiveItemImage() => RunScope.OnNewRun(static () => (SelectedObject, PreSelectedObject) = (null, null));

    /// <summary>Nothing selected and no item marked used up, as when a game scene opens.</summary>
    public static void ClearSelection()
    {
        TapItemUse.useItem = false;
        SelectedObject = null;
        PreSelectedObject = null;
        TapItemImage.SelectedDetailObject = null;
        TapItemImage.PreSelectedDetailObject = null;
    }

    public void OnClick()
    {
        if (SelectedObject.IsSet())
        {
            PreSelectedObject = SelectedObject;
            if (!TapItemUse.useItem)
            {
                PreSelectedObject!.SetActive(true);
                PreSelectedObject.GetComponent<TapNonActiveItemImage>()?.ActiveItemImage?.SetActive(false);
            }
            TapItemUse.useItem = false;
        }
        Object.SetActive(false);
        ActiveItemImage?.SetActive(true);
        SelectedObject = Object;
    }
}
