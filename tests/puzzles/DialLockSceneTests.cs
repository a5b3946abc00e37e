/*
 * Opens each lock of the real gym scene through its own dials and checks the stored flag, camera
 * view, sounds and changed objects, both right away and after a restart from the stored flags.
 * Every test calls Start first, which seeds the flags and creates the run the helpers read. Enter
 * then moves the camera to the dials and clicks in the answer, and the test steps time forward to
 * see the lock's delayed effects. Judges and dials are found by names built from the lock's name,
 * so one test body serves all the lock types. Further tests cover the conditions some judges wait
 * for, the timing of a fade, and where dials and lids react to the camera.
 */
using System.Numerics;
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Tests.Menu;

namespace NightGym.Tests.Puzzles;

/// <summary>The seven box and panel locks as placed in the gym, opened with clicks.</summary>
public sealed class DialLockSceneTests : IDisposable
{
    /// <summary>
    /// Set by Start; the helpers below fail on null until a test has called it.
    /// </summary>
    private GymRun _run = null!;

    public void Dispose() => _run?.Dispose();

    private HeadlessHost Game => _run.Host;

    private SceneObject Gym => Game.Host.Find("Gym")!;

    private string? View => CameraManager.Instance.CurrentPositionName;

    /// <summary>
    /// Accepts flags as separate arguments or joined by commas; both end up as single keys set to
    /// 1, and empty pieces are dropped.
    /// </summary>
    private void Start(params string[] flags) => _run = GymRun.Start(seed: store =>
    {
        foreach (var flag in flags.SelectMany(f => f.Split(',', StringSplitOptions.RemoveEmptyEntries)))
        {
            store.SetInt(flag, 1);
        }
    });

    private void GoTo(string view)
    {
        // Jumps straight to the view without walking the arrows. The step afterwards gives dials,
        // judges and lids a frame to react to the new view.
        CameraManager.Instance.ChangeCameraPosition(view);
        Game.Step();
    }

    /// <summary>
    /// Matches on the type's name, so "FlowerBox" finds JudgeFlowerBox. Single throws when the
    /// scene holds none or more than one.
    /// </summary>
    private Component Judge(string lockName) => Game.Host.FindAll<Component>().Single(c => c.GetType().Name == "Judge" + lockName);

    private DialInput[] DialsOf(string lockName)
    {
        // Relies on the judge's public field being named after the lock, such as InputFlowerBoxes.
        // The array's order is the order of the answer's digits.
        var judge = Judge(lockName);
        return (DialInput[])judge.GetType().GetField("Input" + lockName + "es")!.GetValue(judge)!;
    }

    private bool IsOpen(string lockName) => (bool)Judge(lockName).GetType().GetProperty("IsOpen")!.GetValue(Judge(lockName))!;

    /// <summary>
    /// Counts on every dial standing at 0, because each number of the answer is used as a count of
    /// taps. It needs at least as many numbers as there are dials.
    /// </summary>
    private void Enter(string lockName, string view, int[] answer)
    {
        GoTo(view);
        var dials = DialsOf(lockName);
        for (var i = 0; i < dials.Length; i++)
        {
            // For [1, 0, 2] this taps the first dial once, leaves the second alone and taps the
            // third twice.
            for (var n = 0; n < answer[i]; n++)
            {
                Assert.True(Game.Click(dials[i].Object), $"dial {i} of {lockName} is off screen at {view}");
            }
        }
    }

    /// <summary>
    /// Counts parents too: an object under a hidden parent is not shown.
    /// </summary>
    private bool Shown(string name) => Gym.Unique(name).ActiveInHierarchy;

    /// <summary>What a lock opens: "+Name" shown, "-Name" hidden, after opening and after a reload alike.</summary>
    public static TheoryData<string, string, int[], string, string?, string, string> Locks => new()
    {
        { "BalanceBallBox", "BalanceBallBox", [1, 3, 2], "OpenBalanceBallBox", "WoodLockerSound", "ConcentSound", "+BalanceBallBoxOpenCollider" },
        { "InclineBenchBox", "MetalBoxSwitches", [4, 5], "OpenMetalBoxSlide", "WoodLockerSound", "ConcentSound",
            "+InclineBenchBoxOpenCollider +InclineBenchStatusOK -InclineBenchStatusNG" },
        { "ErectoricPanelBox", "ErectoricPanelInput", [2, 3, 0, 0], "MachineArea", null, "ConcentSound",
            "+ErectoricPanelBoxOpenCollider -DarkArea -MachineZone/OffLamp +MachineZone/OnLamp" },
        { "DumbellBox", "DumbellBox", [0, 6], "OpenDumbellBox", "WoodLockerSound", "GlassSound", "+DumbellBoxOpenCollider" },
        { "StaffRoomPanelBox", "StaffRoomPanel", [3, 1, 5, 2], "StaffRoom", "UnlockKeySound", "ConcentSound",
            "+StaffRoomDoorOpenCollider +StaffRoomDoorOpenLeaf -StaffRoomDoorLeaf" },
        { "FlowerBox", "FlowerBox", [3, 1, 4, 2], "OpenFlowerBox", "WoodLockerSound", "ConcentSound", "+FlowerBoxOpenCollider" },
        { "BalanceBox", "BalanceBox", [1, 0, 2], "OpenBalanceBox", "WoodLockerSound", "ConcentSound", "+BalanceBoxOpenCollider" },
    };

    private void AssertOpenedLook(string look)
    {
        foreach (var e in look.Split(' '))
        {
            // "MachineZone/OnLamp" is looked up by both names, and a name without a slash by
            // itself.
            var path = e[1..].Split('/');
            var obj = path.Length == 2 ? Gym.Unique(path[0], path[1]) : Gym.Unique(path[0]);
            Assert.True(obj.ActiveInHierarchy == (e[0] == '+'), e);
        }
    }

    // What each lock needs before its dials can be reached or judged.
    private const string Prerequisites = "isTakenMetalBoxLid,takeAwayErectoricPanel,isPourPetBottleWater,isTakenSplitedProtein,isShowRightUnderMark";

    /// <summary>
    /// Goes through three stages for each lock: opening it, tapping its dead dials, and starting
    /// again from what was stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Locks))]
    public void ALockOpensOnceByItsDialsAndReloadsOpenWithoutItsOpening(string lockName, string view, int[] answer, string endsAt,
        string? openingSound, string dialSound, string look)
    {
        Start(Prerequisites);
        Enter(lockName, view, answer);
        var flag = "isOpen" + lockName;
        Assert.Equal(1, Game.Store.GetInt(flag));
        // The flag is stored with the last tap, but the camera is still at the dials; it moves
        // within the three seconds stepped next.
        Assert.Equal(view, View);
        Game.StepSeconds(3f);
        Assert.Equal(endsAt, View);
        // Each tap sounds once and the opening sound comes last: [1, 3, 2] gives six dial sounds
        // and then one more. With no opening sound only the taps are heard.
        var taps = answer.Sum();
        Assert.Equal(Enumerable.Repeat(dialSound, taps).Concat(openingSound == null ? [] : [openingSound]), Game.Sounds.OneShots);
        AssertOpenedLook(look);

        // The dials take no more taps, however long the player stays.
        GoTo(view);
        Game.Step(30);
        foreach (var dial in DialsOf(lockName))
        {
            // The click's result is ignored because it may land on something else; what counts is
            // that the dial and its collider are both off.
            Game.Click(dial.Object);
            Assert.False(dial.Enabled || dial.Object.GetComponent<BoxCollider>()!.Enabled);
        }
        // The extra clicks must not have added a sound to those counted above.
        Assert.Equal(taps + (openingSound == null ? 0 : 1), Game.Sounds.OneShots.Count());

        // A new run shows the lock open at once, its dials at their first picture and dead, and plays nothing.
        var store = Game.Store.Snapshot();
        _run.Dispose();
        // Only the flags stored as 1 carry over, so the new run knows the lock is open from the
        // store alone.
        Start(string.Join(',', store.Where(p => p.Value == 1).Select(p => p.Key)));
        Assert.True(IsOpen(lockName));
        AssertOpenedLook(look);
        GoTo(view);
        Game.StepSeconds(1f);
        foreach (var dial in DialsOf(lockName))
        {
            Assert.Equal(0, dial.Index);
            Assert.True(dial.Objects[0]!.ActiveSelf);
            Game.Click(dial.Object);
            // The index was 0 before the click as well, so a restored dial ignores taps.
            Assert.Equal(0, dial.Index);
        }
        Assert.Empty(Game.Sounds.OneShots);
        // A lock restored as open must not send the camera to its open view, even after a second
        // at the dials.
        Assert.Equal(view, View);
    }

    /// <summary>
    /// The pour counts either from the store, as in a loaded game, or from the static set during
    /// this run; with neither the right answer does nothing.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("isPourPetBottleWater", false, true)]
    [InlineData("", true, true)]
    public void TheBalanceBoxJudgesOnlyOnceTheBottleIsPoured(string stored, bool pouredNow, bool opens)
    {
        Start(stored);
        // Assigned in the false cases too, since a static keeps its value from one test to the
        // next.
        TapItemUse.isPourPetBottleWaterInGame = pouredNow;
        Enter("BalanceBox", "BalanceBox", [1, 0, 2]);
        Game.Step();
        Assert.Equal(opens, IsOpen("BalanceBox"));
    }

    /// <summary>
    /// Both conditions must hold, and each may come from the store or from this run in any mix. One
    /// alone keeps the panel shut, whichever source it has.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("isTakenSplitedProtein", "", false)]
    [InlineData("", "mark", false)]
    [InlineData("isShowRightUnderMark", "protein", true)]
    [InlineData("isTakenSplitedProtein", "mark", true)]
    [InlineData("isTakenSplitedProtein,isShowRightUnderMark", "", true)]
    [InlineData("", "protein,mark", true)]
    public void TheDoorPanelNeedsTheStainWipedAndTheMarkLit(string stored, string thisRun, bool opens)
    {
        Start(stored);
        // The text names what was done in this run: "protein,mark" turns on both statics, and an
        // empty text turns both off.
        TapItemUse.isTakenSplitedProteinInGame = thisRun.Contains("protein");
        TapItemUse.isShowRightUnderMarkInGame = thisRun.Contains("mark");
        Enter("StaffRoomPanelBox", "StaffRoomPanel", [3, 1, 5, 2]);
        Game.Step();
        Assert.Equal(opens, IsOpen("StaffRoomPanelBox"));
        // Neither judge writes the flags it waits for.
        Assert.Equal(stored.Contains("isShowRightUnderMark") ? 1 : 0, Game.Store.GetInt(ProgressKeys.IsShowRightUnderMark));
    }

    [Fact]
    public void AnAnswerHeldWhileThePourIsMissingOpensTheBoxWhenThePlayerIsBack()
    {
        Start();
        Enter("BalanceBox", "BalanceBox", [1, 0, 2]);
        // The dials keep their answer while the player is away. Although the pour is now done, ten
        // frames at this view must not open the box.
        GoTo("Balance");
        TapItemUse.isPourPetBottleWaterInGame = true;
        Game.Step(10);
        Assert.False(IsOpen("BalanceBox"));
        GoTo("BalanceBox");
        // The single step in GoTo is enough to open it, with no dial touched again.
        Assert.True(IsOpen("BalanceBox"));
        Assert.Equal([1, 0, 2], DialsOf("BalanceBox").Select(d => d.Index));
    }

    /// <summary>
    /// Follows the fade by adding up the time since the last tap: the camera moves between 0.75 and
    /// 0.85 seconds, the area is lit by 1.65, and the panel is gone by 3.15.
    /// </summary>
    [Fact]
    public void TheDistributionPanelLightsTheMachineAreaUnderTheFadePanel()
    {
        Start("takeAwayErectoricPanel");
        var panel = Game.Host.FindAll<AnimationPanelControl>().Single();
        Enter("ErectoricPanelBox", "ErectoricPanelInput", [2, 3, 0, 0]);
        Assert.True(panel.EventPanel!.ActiveSelf);
        Game.StepSeconds(0.75f);
        Assert.Equal("ErectoricPanelInput", View);
        Game.StepSeconds(0.1f);
        Assert.Equal("MachineArea", View);
        // The camera has arrived, but the area is still dark behind the fade panel.
        Assert.True(Shown("DarkArea"));
        Game.StepSeconds(0.8f);
        Assert.False(Shown("DarkArea"));
        Assert.True(Gym.Unique("MachineZone", "OnLamp").ActiveInHierarchy);
        // The lights have changed while the panel is still up, so the player doesn't see the
        // switch happen.
        Assert.True(panel.EventPanel!.ActiveSelf);
        Game.StepSeconds(1.5f);
        Assert.False(panel.EventPanel!.ActiveSelf);
        Assert.Equal("MachineArea", View);
        // Except drops the dial sounds however many there were, so this checks only that no other
        // sound was played.
        Assert.Empty(Game.Sounds.OneShots.Except(["ConcentSound"]));
    }

    [Fact]
    public void EveryDialAnswersAtItsOwnViewpointAndNowhereElse()
    {
        // These flags remove the metal box's lid and the panel's cover and turn on the password
        // screen, so that the dials there can be clicked.
        Start("isTakenMetalBoxLid,takeAwayErectoricPanel,isTurnOnPC");
        var dials = Game.Host.FindAll<DialInput>();
        // A lower bound of two dials for each of seven locks, which also keeps the loop from
        // passing over an empty list.
        Assert.True(dials.Count >= 7 * 2);
        foreach (var dial in dials)
        {
            var view = dial.EnableCameraPositionName!;
            GoTo(view);
            var point = Game.ScreenPointOf(dial.Object);
            Assert.True(point != null, $"{dial.Object.Name} is off screen at {view}");
            var before = dial.Index;
            Game.ClickAt(point!.Value.X, point.Value.Y);
            // The index wraps after the last picture: with six pictures, 5 is followed by 0.
            Assert.True(dial.Index == (before + 1) % dial.Objects.Length, $"{dial.Object.Name} did not answer at {view}");

            // From the view its back arrow leads to, the same point on screen does nothing to it.
            var back = CameraManager.Instance.Viewpoints[view].MoveNames.Under!;
            GoTo(back);
            Assert.False(dial.Object.GetComponent<BoxCollider>()!.Enabled, $"{dial.Object.Name} is live at {back}");
            Game.ClickAt(point.Value.X, point.Value.Y);
            // The expected index is the same as after the first click, so the second one must have
            // changed nothing.
            Assert.True(dial.Index == (before + 1) % dial.Objects.Length, $"{dial.Object.Name} answered at {back}");
            // What the click met there may have made a remark; its window would take the next click.
            foreach (var window in Game.Host.FindAll<TapMessageClose>().Where(w => w.Object.ActiveSelf))
            {
                Game.ClickUi(window.Object);
            }
        }
    }

    [Fact]
    public void LidsStandOpenAtTheirOpenViewpointsOnly()
    {
        Start("isTakenMetalBoxLid");
        var lids = Game.Host.FindAll<LockLid>();
        // Seven lids in all; the incline bench's lid has a second open view, which is added below.
        Assert.Equal(6 + 1, lids.Count);
        foreach (var lid in lids)
        {
            var opens = new List<string> { lid.OpenPositionName! };
            if (lid is OpenInclineBenchBox bench)
            {
                opens.Add(bench.OpenPositionName2!);
            }
            foreach (var view in opens)
            {
                GoTo(view);
                Assert.Equal(lid.OpenPosition, lid.Object.LocalPosition);
                Assert.Equal(lid.OpenRotate, lid.Object.LocalEulerAngles);
            }
            // One view unrelated to the lid and one reached by the back arrow from its first open
            // view; at both it must lie closed.
            foreach (var view in new[] { "EntranceDoor", CameraManager.Instance.Viewpoints[opens[0]].MoveNames.Under! })
            {
                GoTo(view);
                // Closed means no offset from the parent, so position and rotation are both
                // compared with their neutral values.
                Assert.Equal(Vector3.Zero, lid.Object.LocalPosition);
                Assert.Equal(Quaternion.Identity, lid.Object.LocalRotation);
            }
        }
    }
}
