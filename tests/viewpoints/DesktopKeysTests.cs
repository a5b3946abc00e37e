/*
 * Runs the real game scene through GymRun and checks that keyboard and pointer queries agree with
 * clicks. Tests seed items through the progress store, place the camera with ApplyStartViewpoint
 * where needed, press keys, and then read the viewpoint, the sounds or the visible panels.
 * Movement is tested by doing the same step twice, by key and by arrow. The last test compares the
 * list of clickable marks with what a click at each place would do.
 */
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Kit;
using NightGym.Tests.Menu;

namespace NightGym.Tests.Viewpoints;

/// <summary>The desktop's keys and hover go the way of a click, in the real game scene.</summary>
public sealed class DesktopKeysTests
{
    /// <summary>
    /// Looks up the static Instance on each read, so it follows the camera of the scene that is
    /// running now.
    /// </summary>
    private static string View => CameraManager.Instance.CurrentPositionName!;

    [Theory]
    [InlineData(Key.Left, "EntranceDoor", "StaffRoomDoor")]
    [InlineData(Key.Right, "EntranceDoor", "FitnessArea")]
    [InlineData(Key.Down, "EntranceWoodShelf", "EntranceDoor")]
    [InlineData(Key.Backspace, "EntranceWoodShelf", "EntranceDoor")]
    public void ArrowKeysAndBackspaceMoveAsTheArrowsDoWithTheSameSound(Key key, string from, string to)
    {
        // One run serves both halves, so key and click are compared in the same scene.
        using var run = GymRun.Start();
        var host = run.Host;
        SceneCatalog.ApplyStartViewpoint(host.Host, from);
        host.Step();
        // Cleared after the setup, so only sounds caused by the key press are recorded.
        host.Sounds.Clear();
        host.PressKey(key);
        Assert.Equal(to, View);
        // Copied now because the same list is cleared again before the click is tried.
        var byKey = host.Sounds.OneShots.ToArray();

        // Returns to the same starting view, since the key press has already moved the camera.
        SceneCatalog.ApplyStartViewpoint(host.Host, from);
        host.Step();
        host.Sounds.Clear();
        // Down and Backspace both fall into the last case, the back arrow.
        var arrow = key switch { Key.Left => "LeftCursor", Key.Right => "RightCursor", _ => "UnderCursor" };
        run.Click(run.Ui("ArrowCanvas", arrow));
        Assert.Equal(to, View);
        Assert.Equal(host.Sounds.OneShots.ToArray(), byKey);
        // Two empty lists would also be equal, so this makes sure a sound was really played.
        Assert.NotEmpty(byKey);
    }

    [Fact]
    public void TheFadePanelStopsKeysAsItStopsClicks()
    {
        using var run = GymRun.Start();
        // The search has to include hidden objects to be sure of finding the control before the
        // panel is shown.
        run.Host.Host.FindFirst<AnimationPanelControl>(includeHidden: true)!.ShowAnimationPanel();
        run.Host.Step(5);
        run.Host.PressKey(Key.Left);
        Assert.Equal(CameraManager.StartPositionName, View);
        // Checks the pointer as well: a click at the middle of the left arrow would have no effect
        // while the panel covers it.
        Assert.False(run.Host.Host.Pointer.ActsAt(run.Ui("ArrowCanvas", "LeftCursor").WorldRect.CenterX, run.Ui("ArrowCanvas", "LeftCursor").WorldRect.CenterY));
    }

    [Fact]
    public void NumberKeysPickTheirSlotsAndEscapeClosesTheTopmostPanel()
    {
        // The lever switch belongs to the second slot and is the only item owned, so the first
        // slot stays empty.
        using var run = GymRun.Start(seed: s => s.SetInt(ProgressKeys.Has(ProgressKeys.LeverSwitch), 1));
        var host = run.Host;
        host.PressKey(Key.Digit1);
        // A key for an empty slot selects nothing.
        Assert.Null(TapNonActiveItemImage.SelectedObject);
        host.PressKey(Key.Digit2);
        Assert.True(run.Ui("InventoryCanvas", ProgressKeys.LeverSwitch + "_Selected").IsShown());

        run.Click(run.Menu("MenuButton"));
        Assert.True(run.Menu("MenuPanel").IsShown());
        // The menu panel is the topmost thing open here, so Escape closes it instead of opening
        // the menu.
        host.PressKey(Key.Escape);
        Assert.False(run.Menu("MenuPanel").IsShown());

        // The selected icon opens the item's large picture; Escape closes it too.
        run.Click(run.Ui("InventoryCanvas", ProgressKeys.LeverSwitch + "_Selected"));
        Assert.True(run.Ui("ItemDetailCanvas", "ItemImageCloseButton").IsShown());
        host.PressKey(Key.Escape);
        Assert.False(run.Ui("ItemDetailCanvas", "ItemImageCloseButton").IsShown());
    }

    [Theory]
    [InlineData(Key.Digit1, false, 1)]
    [InlineData(Key.Digit0, false, 10)]
    [InlineData(Key.Digit1, true, 11)]
    [InlineData(Key.Digit3, true, 13)]
    public void EveryOneOfTheThirteenSlotsHasItsKey(Key key, bool shift, int slot)
    {
        var items = ProgressKeys.ItemNames;
        using var run = GymRun.Start(seed: s =>
        {
            // Indexes count from 0, so these are slots 1, 10, 11 and 13. All four items are owned
            // in every row, so a wrong mapping would select another item and be noticed.
            foreach (var i in new[] { 0, 9, 10, 12 })
            {
                s.SetInt(ProgressKeys.Has(items[i]), 1);
            }
        });
        // Shift adds ten to the digit: 3 alone is slot 3, with Shift it is slot 13. Digit 0
        // without Shift stands for slot 10.
        run.Host.Backend.Hold(Key.LeftShift, shift);
        run.Host.PressKey(key);
        var selected = items.Where(i => run.Ui("InventoryCanvas", i + "_Selected").IsShown()).ToArray();
        // Comparing the whole list also proves that no second slot was selected.
        Assert.Equal([items[slot - 1]], selected);
    }

    [Fact]
    public void EscapeClosesARemarkAndWalksTheDiaryBeforeItOpensTheMenu()
    {
        using var run = GymRun.Start(seed: s => s.SetInt(ProgressKeys.Has(ProgressKeys.Diary), 1));
        var host = run.Host;
        var messages = host.Host.Find("MessageCanvas")!;
        // The shower booth is tapped from this view, and the step lets the move take effect before
        // the click.
        SceneCatalog.ApplyStartViewpoint(host.Host, "WasherBasin");
        host.Step();
        run.Click(host.Host.Find("Gym")!.Unique("ShowerBooth"));
        var window = messages.Unique("MessageWindow");
        Assert.True(window.IsShown());
        host.PressKey(Key.Escape);
        Assert.False(window.IsShown());
        // One press does one thing: closing the remark must not open the menu as well.
        Assert.False(run.Menu("MenuPanel").IsShown());

        // From the owner's thought Escape goes on to the page, as a click does, then closes the page.
        run.Click(run.Ui("InventoryCanvas", ProgressKeys.Diary));
        run.Click(run.Ui("InventoryCanvas", ProgressKeys.Diary + "_Selected"));
        // The third click of a chain: the first selects the diary, the second opens its large
        // picture, and this one brings up the thought.
        run.Click(run.Ui("ItemDetailCanvas", ProgressKeys.Diary + "_Detail"));
        Assert.True(messages.Unique("DiaryMonologuePanel").IsShown());
        host.PressKey(Key.Escape);
        Assert.True(messages.Unique("DiaryText_JP").IsShown());
        host.PressKey(Key.Escape);
        Assert.False(messages.Unique("DiaryPanel").IsShown());
        // After the last page is closed the menu is still shut, so it would take a further press
        // to open it.
        Assert.False(run.Menu("MenuPanel").IsShown());
    }

    [Fact]
    public void HoverAndMarksFindExactlyWhatAClickWouldActOn()
    {
        using var run = GymRun.Start(seed: s => s.SetInt(ProgressKeys.Has(ProgressKeys.LeverSwitch), 1));
        var host = run.Host.Host;
        var marks = new List<RectF>();
        // Fills the list with screen rectangles, which are compared below with known interface and
        // room targets.
        host.Pointer.CollectClickable(marks);
        var arrow = run.Ui("ArrowCanvas", "LeftCursor").WorldRect;
        var icon = run.Ui("InventoryCanvas", ProgressKeys.LeverSwitch).WorldRect;
        var shelf = run.Host.ScreenPointOf(host.Find("Gym")!.Unique("ToEntranceWoodShelf"))!.Value;
        // Interface elements are marked with exactly their own rectangle, so equality is enough.
        Assert.Contains(arrow, marks);
        Assert.Contains(icon, marks);
        // The shelf is an object in the room, so only a mark that covers its screen point is
        // required, not a particular rectangle.
        Assert.Contains(marks, m => m.Contains(shelf.X, shelf.Y));
        // Every mark is a place where a click acts, and the empty slot beside the icon is not one.
        Assert.All(marks, m => Assert.True(host.Pointer.ActsAt(m.CenterX, m.CenterY), $"{m} is marked but a click there does nothing"));
        Assert.True(host.Pointer.ActsAt(shelf.X, shelf.Y));
        // The first slot holds nothing, as only the lever switch is owned.
        var empty = run.Ui("InventoryCanvas", "Slot01").WorldRect;
        Assert.False(host.Pointer.ActsAt(empty.CenterX, empty.CenterY));
    }
}
