using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>The panel that shows an item a machine gave: a click closes it.</summary>
public class CloseItemDetailPanel : Component
{
    public SceneObject? WetTowel_Get;
    public SceneObject? Bill_Get;
    public SceneObject? PetBottle_Get;

    public void OnClick()
    {
        WetTowel_Get?.SetActive(false);
        Bill_Get?.SetActive(false);
        PetBottle_Get?.SetActive(false);
        Object.SetActive(false);
    }
}
