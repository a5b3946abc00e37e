/*
 * Records the tapped item as owned, shows its icon in the bar and removes the object from the
 * scene.
 */
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>An item lying in the gym: a tap puts it into the bar.</summary>
public class TapItemGet : TapCollider
{
    public SceneObject? ItemImage;
    public string ItemName = "";
    public SceneObject? EntranceDoorKeyHoleToZoom;

    protected override void OnTap()
    {
        BoolSaveData.SetBool(ProgressKeys.Has(ItemName), true);
        ItemImage?.SetActive(true);
        PlaySE.instance.PlaySound("ItemGetSound");
        // The keyhole's zoom target is switched on by picking up the entrance key; other items
        // leave it alone.
        if (ItemName == ProgressKeys.EntranceKey)
        {
            EntranceDoorKeyHoleToZoom?.SetActive(true);
        }
        Object.SetActive(false);
    }
}
