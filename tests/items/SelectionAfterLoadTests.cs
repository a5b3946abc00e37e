/*
 * Checks that loading the gym again clears the static useItem flag and the item selection left by
 * the last visit, by selecting one item before the load and two after it.
 */
using NightGym.Game.Items;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Tests.Menu;

namespace NightGym.Tests.Items;

public sealed class SelectionAfterLoadTests
{
    [Fact]
    public void AGameSceneOpensWithNothingSelectedWhateverTheLastVisitLeft()
    {
        using var run = GymRun.Start(seed: store =>
        {
            store.SetInt("hasScrewDriver", 1);
            store.SetInt("hasBlackLight", 1);
        });
        var bar = run.Host.Host.Find("InventoryCanvas")!;
        run.Click(bar.Unique("ScrewDriver"));
        TapItemUse.useItem = true; // as a use leaves it, just before going back to the title

        run.Host.Load("GameScene");
        // Looked up again, because the earlier bar belongs to the scene before the load.
        bar = run.Host.Host.Find("InventoryCanvas")!;
        Assert.False(TapItemUse.useItem);
        run.Click(bar.Unique("ScrewDriver"));
        // The second click must move the selection, so the screwdriver goes back to its plain
        // icon.
        run.Click(bar.Unique("BlackLight"));
        Assert.False(bar.Unique("ScrewDriver_Selected").IsShown());
        Assert.True(bar.Unique("ScrewDriver").IsShown());
        Assert.True(bar.Unique("BlackLight_Selected").IsShown());
    }
}
