/*
 * Tests the viewpoint graph and the camera's movement through it. The first test needs no scene:
 * it walks the graph as data and proves that links resolve and back arrows end. The others start a
 * NavigationScene, move by clicking arrows or by calling ChangeCameraPosition, and read back the
 * name, the pose and the visible arrows.
 */
using System.Numerics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Tests.Viewpoints;

public class CameraManagerTests
{
    /// <summary>
    /// Listed in the order of left turns from the entrance, and the last one turns back to the
    /// first.
    /// </summary>
    private static readonly string[] MainRing = ["EntranceDoor", "StaffRoomDoor", "CourtyardDoor", "MachineArea", "FitnessArea"];
    /// <summary>
    /// Views with no arrows at all, so they are exempt from the rule that a close-up has a way
    /// back.
    /// </summary>
    private static readonly string[] Unlinked = ["ShutterCamera", "Title", "EndScene", "IconShot"];
    private static readonly string[] MachineRow = ["MachineAreaLeft", "MachineAreaCenter", "MachineAreaRight"];

    [Fact]
    public void TheGraphIsClosedAndEveryCloseUpLeadsBackToTheMainRing()
    {
        var graph = new CameraManager().Viewpoints;
        // A fixed count, so adding or removing a viewpoint means changing this number too.
        Assert.Equal(97, graph.Count);
        foreach (var (name, info) in graph)
        {
            var m = info.MoveNames;
            // OfType drops the nulls, so only arrows that lead somewhere are looked up.
            Assert.All(new[] { m.Left, m.Right, m.Under }.OfType<string>(), n => Assert.True(graph.ContainsKey(n), $"{name} -> {n}"));
            // Null is the one way to say "no arrow"; an empty string would be a link to nowhere.
            Assert.All(new[] { m.Left, m.Right, m.Under }, n => Assert.NotEqual("", n));
            if (MainRing.Contains(name) || MachineRow.Contains(name) || Unlinked.Contains(name))
            {
                continue;
            }
            // Outside the listed groups a view may only go back. The walk below relies on this
            // when it reads Under without a null check.
            Assert.True(m.Left == null && m.Right == null && m.Under != null, $"{name} is not a close-up");
            var seen = new HashSet<string>();
            var at = name;
            while (!MainRing.Contains(at) && !MachineRow.Contains(at))
            {
                // Add returns false for a name already visited, which fails the test instead of
                // letting the walk run forever.
                Assert.True(seen.Add(at), $"back arrow from {name} loops");
                at = graph[at].MoveNames.Under!;
            }
        }
        foreach (var name in MainRing)
        {
            // Turning left and then right must return to the same view, for each member of the
            // ring.
            Assert.Equal(name, graph[graph[name].MoveNames.Left!].MoveNames.Right);
        }
    }

    [Fact]
    public void TheSceneStartsAtTheEntranceAndFiveLeftTurnsComeBack()
    {
        using var s = NavigationScene.Start();
        Assert.Same(s.Manager, CameraManager.Instance);
        Assert.Equal("EntranceDoor", s.Manager.CurrentPositionName);
        Assert.Equal("LR", s.Arrows());
        var yaws = new List<float>();
        // One click for each of the five views in the ring, which should end where it began.
        for (var i = 0; i < 5; i++)
        {
            s.Click(s.Left);
            yaws.Add(s.Manager.Viewpoints[s.Manager.CurrentPositionName!].Rotate.Y);
        }
        // The yaw is read after each click, so the entrance's own -90 comes last, not first.
        Assert.Equal([180, 90, 40, 0, -90], yaws);
        Assert.Equal("EntranceDoor", s.Manager.CurrentPositionName);
        var expected = Euler.Forward(Euler.ToQuaternion(new Vector3(0, -90, 0)));
        // The direction is compared with a tolerance because it comes out of quaternion
        // arithmetic; the position is set directly and can be compared exactly.
        Assert.True(Vector3.Distance(expected, s.Manager.Object.Forward) < 1e-5f);
        Assert.Equal(new Vector3(15, 7, 2.5f), s.Manager.Object.Position);
    }

    [Theory]
    [InlineData("MachineAreaCenter", "LR")]
    [InlineData("MachineAreaRight", "L")]
    [InlineData("MachineAreaLeft", "RU")]
    [InlineData("MetalBoxBelow", "U")]
    [InlineData("ShutterCamera", "")]
    [InlineData("Title", "")]
    [InlineData("EndScene", "")]
    [InlineData("IconShot", "")]
    public void OnlyArrowsThatLeadSomewhereAreShown(string viewpoint, string arrows)
    {
        // A fresh scene per row, so the arrows shown are the result of this one move from the
        // entrance.
        using var s = NavigationScene.Start();
        s.Manager.ChangeCameraPosition(viewpoint);
        Assert.Equal(arrows, s.Arrows());
    }

    [Fact]
    public void TheBackArrowClimbsOneLevelAtATime()
    {
        using var s = NavigationScene.Start();
        s.Manager.ChangeCameraPosition("MetalBoxBelow");
        var path = new List<string>();
        // Ends by itself at a view whose back arrow is hidden, here the entrance after three
        // clicks.
        while (s.Under.ActiveSelf)
        {
            s.Click(s.Under);
            path.Add(s.Manager.CurrentPositionName!);
        }
        Assert.Equal(["MetalBoxSwitches", "OpenMetalBox", "EntranceDoor"], path);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("entrancedoor", true)]
    [InlineData("Nowhere", true)]
    public void NullAndUnknownNamesChangeNothing(string? name, bool logged)
    {
        using var s = NavigationScene.Start();
        // Moves away from the start first, so that falling back to the entrance would show up as a
        // change.
        s.Manager.ChangeCameraPosition("Logo");
        var pose = (s.Manager.Object.Position, s.Manager.Object.Rotation);
        s.Manager.ChangeCameraPosition(name);
        Assert.Equal("Logo", s.Manager.CurrentPositionName);
        Assert.Equal(pose, (s.Manager.Object.Position, s.Manager.Object.Rotation));
        Assert.Equal("U", s.Arrows());
        // Null is accepted silently, while a name not in the graph, including one with the wrong
        // case, is logged once.
        Assert.Equal(logged ? 1 : 0, s.Host.Log.Lines.Count(l => l.Contains("unknown viewpoint", StringComparison.Ordinal)));
    }

    [Fact]
    public void ViewpointsThatShareAPoseStayDistinctStates()
    {
        using var s = NavigationScene.Start();
        s.Manager.ChangeCameraPosition("OpenErectoricPanelZoom");
        var pose = s.Manager.Object.Position;
        s.Manager.ChangeCameraPosition("ErectoricPanelZoom");
        Assert.Equal(pose, s.Manager.Object.Position);
        // The equal position alone would not prove a move, so the name has to be what tells the
        // two states apart.
        Assert.Equal("ErectoricPanelZoom", s.Manager.CurrentPositionName);
    }
}
