/*
 * Taps through the inventory of an ItemScene: picking items up, selecting them, looking at them
 * closely and closing the panels. Results are read through Slot, which tells whether an item is
 * not held, in the bar or selected, and from the stored flags and the objects' active state.
 * TapItemUse.useItem is static and tells the next selection whether the previous item was used up,
 * so it outlives a scene reload.
 */
using NightGym.Game.Items;
using NightGym.Game.Progress;

namespace NightGym.Tests.Items;

public class InventoryTests
{
    private const string Driver = ProgressKeys.ScrewDriver, Glove = ProgressKeys.BoxingGlobe, Key = ProgressKeys.EntranceKey;

    [Fact]
    public void APickupStoresTheFlagShowsTheIconAndLeavesTheSelectionAlone()
    {
        using var s = ItemScene.Start();
        s.PickUp(Driver);
        s.Select(Driver);
        s.PickUp(Glove);
        Assert.Equal(1, s.Flag("hasBoxingGlobe"));
        Assert.False(s.Pickups[Glove].ActiveSelf);
        Assert.Equal(("sel", "bar"), (s.Slot(Driver), s.Slot(Glove)));
        // Two sounds for two pickups: the selection in between plays none.
        Assert.Equal(["ItemGetSound", "ItemGetSound"], s.Host.Sounds.OneShots);
        Assert.False(s.KeyHoleZoom.ActiveSelf);
        s.PickUp(Key);
        // The spot that zooms to the keyhole appears with the key; the other two pickups left it
        // hidden.
        Assert.True(s.KeyHoleZoom.ActiveSelf);
    }

    [Fact]
    public void SelectingAnotherItemReturnsThePreviousOneUnlessItWasUsedUp()
    {
        using var s = ItemScene.Start();
        s.PickUp(Driver);
        s.PickUp(Glove);
        s.PickUp(Key);
        s.Select(Driver);
        s.Select(Glove);
        Assert.Equal(("bar", "sel"), (s.Slot(Driver), s.Slot(Glove)));
        s.Select(Key);
        s.Select(Driver);
        s.Click(s.Lid);
        // The used driver leaves this set until the next selection, which clears it instead of
        // putting the driver back in the bar.
        Assert.True(TapItemUse.useItem);
        s.Select(Glove);
        Assert.Equal(("-", "sel", "bar"), (s.Slot(Driver), s.Slot(Glove), s.Slot(Key)));
        Assert.False(TapItemUse.useItem);
    }

    [Fact]
    public void TheFirstSelectionAfterAReloadHasNothingToRestore()
    {
        using var s = ItemScene.Start();
        s.PickUp(Driver);
        s.Select(Driver);
        // Set by hand: a selection that found an earlier item would clear it, so its staying true
        // shows that none was found.
        TapItemUse.useItem = true;
        // Loading builds the scene anew and replaces s.Ui, so the icons used below are new
        // objects.
        s.Host.Load("Items");
        // The old selection belongs to the unloaded scene and counts as empty.
        s.Ui.Icons[Glove].SetActive(true);
        s.Select(Glove);
        Assert.Equal("sel", s.Slot(Glove));
        Assert.True(TapItemUse.useItem);
    }

    [Fact]
    public void OpeningADetailViewReplacesTheOneShownAndCloseHidesIt()
    {
        using var s = ItemScene.Start();
        s.PickUp(Driver);
        s.PickUp(Glove);
        s.Select(Driver);
        s.Click(s.Ui.SelectedIcons[Driver]);
        Assert.True(s.Ui.Details[Driver].ActiveSelf);
        Assert.True(s.Ui.DetailCloseButton.ActiveSelf);
        // The detail view covers the bar, so the next selection comes from code as a tap would.
        s.Ui.Icons[Glove].GetComponent<TapNonActiveItemImage>()!.OnClick();
        s.Ui.SelectedIcons[Glove].GetComponent<TapItemImage>()!.OnClick();
        Assert.False(s.Ui.Details[Driver].ActiveSelf);
        Assert.True(s.Ui.Details[Glove].ActiveSelf);
        s.Click(s.Ui.DetailCloseButton);
        Assert.False(s.Ui.Details[Glove].ActiveSelf);
        Assert.False(s.Ui.DetailCloseButton.ActiveSelf);
        // Closing the detail view leaves the selection as it was.
        Assert.Equal("sel", s.Slot(Glove));
    }

    [Fact]
    public void TheReceivedItemPanelClosesWithItsPictures()
    {
        using var s = ItemScene.Start();
        var panel = s.Ui.ReceivedPanel;
        panel.Object.SetActive(true);
        panel.Bill_Get!.SetActive(true);
        s.Click(panel.Object);
        Assert.False(panel.Object.ActiveSelf);
        Assert.False(panel.Bill_Get.ActiveSelf);
    }
}
