/*
 * Drives the game without a window, clicking as a player would, and judges the result by which
 * message objects are active. The opening test loads the interval scene itself; the others start
 * from GymPlay, which can be seeded with progress values, move to a view with StandAt and then
 * click an object, a UI element or a bare screen point. Message windows are found under
 * MessageCanvas, and gym.View or the host's scene name tells whether the player moved. The steps
 * inside a test build on each other, since a window left open or a flag left set changes what the
 * next click does.
 */
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Interval;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;
using NightGym.Tests.Machines;

namespace NightGym.Tests.Items;

/// <summary>The opening messages, remarks in the gym and the diary's two rounds.</summary>
public sealed class MessageTests
{
    [Fact]
    public void OnlyTheThirdClickOfTheOpeningLeavesForTheGym()
    {
        using var game = new HeadlessHost(SceneCatalog.Create()).Load(IntervalScene.Name);
        var canvas = game.Host.Find("Canvas")!;
        var button = canvas.Find("MessageButton")!;
        // Joins the numbers of the active messages with commas, so one comparison proves both
        // which message is up and that the other two are down. It gives an empty string when none
        // is active.
        string Shown() => string.Join(",", Enumerable.Range(1, 3).Where(i => button.Find($"MessageBox/Message{i}")!.ActiveSelf));

        Assert.Equal("1", Shown());
        game.ClickUi(button);
        Assert.Equal("2", Shown());
        game.ClickUi(button);
        Assert.Equal("3", Shown());
        // Two seconds without a click show that the third message does not leave for the gym by
        // itself.
        game.StepSeconds(2);
        Assert.Equal(IntervalScene.Name, game.Host.SceneName);

        game.ClickUi(button);
        Assert.Equal("", Shown());
        // The messages are already gone right after the click, but the scene change is given 0.55
        // s of game time to happen.
        game.StepSeconds(0.55f);
        Assert.Equal("GameScene", game.Host.SceneName);
    }

    [Fact]
    public void RemarksOpenTheirWindowAndAClickClosesIt()
    {
        using var gym = GymPlay.Start();
        var panel = gym.Host.Find("MessageCanvas")!.Unique("MessagePanel");
        gym.StandAt("WasherBasin");
        gym.Click("ShowerBooth");
        var window = gym.Host.Find("MessageCanvas")!.Unique("MessageWindow");
        Assert.True(panel.ActiveSelf && window.ActiveSelf);
        Assert.Equal(TapMessageShow.ShowerRemark, window.FindText()!.Value);
        gym.Game.ClickUi(window);
        // A false "or" needs both to be inactive, so the click on the window must also take down
        // the panel.
        Assert.False(panel.ActiveSelf || window.ActiveSelf);

        // A remark of its own keeps the text its window holds.
        gym.StandAt("FitnessArea");
        gym.Click("PosterWater");
        var poster = gym.Host.Find("MessageCanvas")!.Unique("RemarkPosterWater");
        Assert.True(panel.ActiveSelf && poster.ActiveSelf);
        Assert.StartsWith("「水分補給を忘れずに！」", poster.FindText()!.Value);
        Assert.Empty(gym.Sounds);
        gym.Game.ClickUi(poster);
        Assert.False(panel.ActiveSelf || poster.ActiveSelf);
    }

    [Fact]
    public void TheDarkMachineAreaAnswersInsteadOfLettingThePlayerIn()
    {
        using var gym = GymPlay.Start();
        gym.StandAt("MachineArea");
        // The click goes to the entrance's place on the screen rather than to the object, so
        // whatever the game picks at that point answers it. While DarkArea is active the view
        // stays and the remark opens.
        var entrance = gym.Game.ScreenPointOf(gym["ToMachineAreaLeft"])!.Value;
        gym.Game.ClickAt(entrance.X, entrance.Y);
        Assert.Equal("MachineArea", gym.View);
        Assert.True(gym.Host.Find("MessageCanvas")!.Unique("RemarkDarkThreshold").ActiveSelf);

        gym["DarkArea"].SetActive(false);
        gym.StandAt("MachineArea");
        // The remark from the first click is still up, so it is clicked away before the entrance
        // is tried again.
        gym.Game.ClickUi(gym.Host.Find("MessageCanvas")!.Unique("RemarkDarkThreshold"));
        gym.Click("ToMachineAreaLeft");
        Assert.Equal("MachineAreaLeft", gym.View);
    }

    [Fact]
    public void TheDiaryTalksUntilItsTextWasReadThenItsPictureCloses()
    {
        using var gym = GymPlay.Start((ProgressKeys.Has(ProgressKeys.Diary), 1));
        var canvas = gym.Host.Find("MessageCanvas")!;
        var detail = gym.Host.Find("ItemDetailCanvas")!.Unique(ProgressKeys.Diary + "_Detail");
        var close = gym.Host.Find("ItemDetailCanvas")!.Unique("ItemImageCloseButton");
        var monologue = canvas.Unique("DiaryMonologuePanel");
        gym.Select(ProgressKeys.Diary);
        gym.Select(ProgressKeys.Diary + "_Selected");
        Assert.True(detail.ActiveSelf && close.ActiveSelf);

        // Twice on the picture without reading: the thought both times, the picture stays.
        for (var i = 0; i < 2; i++)
        {
            gym.Game.ClickUi(detail);
            Assert.True(monologue.ActiveSelf && canvas.Unique("DiaryMonologue_JP").ActiveSelf);
            Assert.True(detail.ActiveSelf);
            // Switched off directly, because a click on the monologue opens the diary's text, as
            // the steps below show, and that would end the unread round too early.
            monologue.SetActive(false);
        }
        gym.Game.ClickUi(detail);
        gym.Game.ClickUi(monologue);
        Assert.False(monologue.ActiveSelf);
        Assert.True(canvas.Unique("DiaryPanel").ActiveSelf);
        Assert.Contains("写真の下の壁", canvas.Unique("DiaryText_JP").FindText()!.Value);

        gym.Game.ClickUi(canvas.Unique("DiaryCloseButton"));
        Assert.False(canvas.Unique("DiaryPanel").ActiveSelf || canvas.Unique("DiaryText_JP").ActiveSelf);
        // This static flag decides the next click on the picture. Once the text has been closed it
        // is true, and the click closes the picture instead of raising the thought. That closing
        // sets it back to false, which is why the reopened diary talks again.
        Assert.True(OpenDiary.isShowMonologue);
        gym.Game.ClickUi(detail);
        Assert.False(detail.ActiveSelf || close.ActiveSelf);
        Assert.False(OpenDiary.isShowMonologue);

        // Opened again, it talks again.
        gym.Select(ProgressKeys.Diary + "_Selected");
        gym.Game.ClickUi(detail);
        Assert.True(monologue.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "AbBackExtensionMachine")]
    [InlineData(1, "AbBackSide")]
    public void TheBackOfTheAbMachineOpensOnlyAfterThePcPassword(int password, string reached)
    {
        // The panel box flag is 1 in both cases, so only the password flag can make the
        // difference: with 0 the click leaves the view where it was, with 1 it leads to
        // AbBackSide.
        using var gym = GymPlay.Start((ProgressKeys.IsOpenErectoricPanelBox, 1), (ProgressKeys.IsOpenDisplayPassword, password));
        gym.StandAt("MachineAreaLeft");
        gym.Click("ToAbBackExtensionMachine");
        Assert.Equal("AbBackExtensionMachine", gym.View);
        // One step runs in the new view before the screen point of the way to the back is
        // measured.
        gym.Game.Step();
        var back = gym.Game.ScreenPointOf(gym["ToAbBackSide"])!.Value;
        gym.Game.ClickAt(back.X, back.Y);
        Assert.Equal(reached, gym.View);
    }

    [Fact]
    public void EveryRemarkCanBeSeenAndHitFromItsView()
    {
        using var gym = GymPlay.Start();
        var remarks = gym.Host.FindAll<TapMessageShow>();
        // With no remarks the loop would check nothing and the test would still pass.
        Assert.NotEmpty(remarks);
        var problems = new List<string>();
        foreach (var remark in remarks)
        {
            gym.StandAt(remark.EnableCameraPositionName!);
            // A remark fails here if it has no screen point from its view, or if that point comes
            // within 20 units of the item bar.
            if (gym.Game.ScreenPointOf(remark.Object) is not { } p || p.Y > Canvas.ReferenceHeight - GameUi.BarHeight - 20)
            {
                problems.Add($"{remark.Object.Name}: not clear of the item bar at {remark.EnableCameraPositionName}");
                continue;
            }
            // The pick at the remark's own point must return a box collider belonging to that very
            // object. A miss, another kind of collider or another object in front is reported as
            // covered.
            if (gym.Host.Picking.PickAt(p.X, p.Y) is not BoxCollider box || box.Object != remark.Object)
            {
                problems.Add($"{remark.Object.Name}: covered at {remark.EnableCameraPositionName}");
            }
        }
        Assert.Empty(problems);
    }
}
