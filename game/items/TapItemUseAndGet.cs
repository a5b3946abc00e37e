/*
 * Trades the selected item for another one. For three machines, known by their object's name,
 * OnTap starts a timed sequence; for any other name it makes the whole trade at once. A sequence
 * changes the stored item flags at its start, while the icons change at its end, in Received. Each
 * path also sets TapItemUse.useItem, so the spent item does not come back at the next selection.
 */
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>A machine that takes the selected item and gives another: the washbasin, the hand dryer, the vending machine.</summary>
public class TapItemUseAndGet : TapCollider
{
    public SceneObject? UseItemImage;
    public SceneObject? GetItemImage;
    public string GetItemName = "";
    public string ConsumeItemName = "";
    public string Flg = "";
    public SceneObject? Water;
    public SceneObject? AnimationPanel;
    public SceneObject? ItemDetailPanel;
    public SceneObject? WetTowel_Get;
    public SceneObject? Bill_Get;
    public SceneObject? PetBottle_Get;

    protected override void OnTap()
    {
        base.OnTap();
        if (!UseItemImage.IsShown())
        {
            return;
        }
        var name = Object.Name;
        if (name == "HanddryerTouch")
        {
            StartSequence(nameof(UseHandDryer));
        }
        if (name == "IndertBillToUseItem")
        {
            StartSequence(nameof(UseVender));
        }
        if (name == "WasherBasin")
        {
            StartSequence(nameof(UseWasher));
        }
        // The sequences make the trade themselves; without this return it would also happen at
        // once, ahead of the animation.
        if (name is "HanddryerTouch" or "IndertBillToUseItem" or "WasherBasin")
        {
            return;
        }
        if (Flg != "")
        {
            SetFlag(Flg, true);
        }
        TapItemUse.useItem = true;
        SwapItemFlags();
        UseItemImage!.SetActive(false);
        GetItemImage?.SetActive(true);
    }

    private IEnumerator<Wait> UseWasher()
    {
        // The trade is stored before the first wait, so the item flags do not depend on the
        // animation finishing. The icons follow after 0.8 + 2.5 + 0.5 = 3.8 s.
        SwapItemFlags();
        TapItemUse.useItem = true;
        if (Flg != "")
        {
            SetFlag(Flg, true);
        }
        var panel = Panel();
        panel?.ShowAnimationPanel();
        yield return Wait.Seconds(0.8f);
        PlaySE.instance.PlaySound("FlowWaterSound");
        Water?.SetActive(true);
        yield return Wait.Seconds(2.5f);
        PlaySE.instance.PlaySound("StopSound");
        PlaySE.instance.PlaySound("StopWaterSound");
        Water?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        PlaySE.instance.PlaySound("ItemGetSound");
        Received(WetTowel_Get);
        panel?.HideAnimationPanel();
    }

    private IEnumerator<Wait> UseHandDryer()
    {
        SwapItemFlags();
        var panel = Panel();
        panel?.ShowAnimationPanel();
        yield return Wait.Seconds(0.5f);
        PlaySE.instance.PlaySound("HandDryerSound");
        yield return Wait.Seconds(2f);
        PlaySE.instance.PlaySound("StopSound");
        yield return Wait.Seconds(0.5f);
        PlaySE.instance.PlaySound("ItemGetSound");
        // Here the machine's flag and useItem are set after the waits, 3 s in, whereas the
        // washbasin and the vending machine set them at the start.
        if (Flg != "")
        {
            SetFlag(Flg, true);
        }
        TapItemUse.useItem = true;
        Received(Bill_Get);
        panel?.HideAnimationPanel();
    }

    private IEnumerator<Wait> UseVender()
    {
        // As at the washbasin, all flags change up front; the bottle's icon and picture follow
        // after 0.8 + 1 + 0.8 + 0.5 = 3.1 s.
        SwapItemFlags();
        TapItemUse.useItem = true;
        if (Flg != "")
        {
            SetFlag(Flg, true);
        }
        var panel = Panel();
        panel?.ShowAnimationPanel();
        yield return Wait.Seconds(0.8f);
        PlaySE.instance.PlaySound("InsertBillSound");
        yield return Wait.Seconds(1f);
        PlaySE.instance.PlaySound("VenderTapSound");
        yield return Wait.Seconds(0.8f);
        PlaySE.instance.PlaySound("DropPetbottleSound");
        yield return Wait.Seconds(0.5f);
        PlaySE.instance.PlaySound("ItemGetSound");
        Received(PetBottle_Get);
        panel?.HideAnimationPanel();
    }

    private void SwapItemFlags()
    {
        // The new item is recorded before the old one is cleared, so the store does not pass
        // through a state with neither.
        SetFlag(ProgressKeys.Has(GetItemName), true);
        SetFlag(ProgressKeys.Has(ConsumeItemName), false);
    }

    /// <summary>The taken item leaves the bar, the given one arrives, and the panel shows its picture.</summary>
    private void Received(SceneObject? picture)
    {
        UseItemImage?.SetActive(false);
        GetItemImage?.SetActive(true);
        ItemDetailPanel?.SetActive(true);
        // The pictures share one panel, and CloseItemDetailPanel hides all three on a click, so
        // the next item does not appear beside an old one.
        picture?.SetActive(true);
    }

    /// <summary>
    /// A flag is kept as an int, 1 for true and 0 for false.
    /// </summary>
    private static void SetFlag(string key, bool value) => PersistentStore.Device.SetInt(key, value ? 1 : 0);

    private AnimationPanelControl? Panel() => AnimationPanel?.GetComponent<AnimationPanelControl>();
}
