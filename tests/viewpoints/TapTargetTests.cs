/*
 * Walks through a small navigation scene to pin down when a tap target answers a click and what
 * that click sets off. A test starts its own NavigationScene, acts through clicks, camera moves or
 * direct changes to a component, and reads back the position name, collider flags, rain or
 * one-shot sounds. Hit areas follow the viewpoint as frames run, so a Step stands between a change
 * made by hand and its check.
 */
using NightGym.Platform;

namespace NightGym.Tests.Viewpoints;

public class TapTargetTests
{
    [Fact]
    public void ATargetIsTappableOnlyAtItsViewpoint()
    {
        using var s = NavigationScene.Start();
        var hit = s.ToShelf.Object.GetComponent<BoxCollider>()!;
        Assert.True(hit.Enabled);
        s.Click(s.Left);
        Assert.Equal("StaffRoomDoor", s.Manager.CurrentPositionName);
        Assert.False(hit.Enabled);
        // Back at the entrance the target answers again on the next frame.
        s.Click(s.Right);
        s.Host.Step();
        s.Click(s.ToShelf.Object);
        Assert.Equal("EntranceWoodShelf", s.Manager.CurrentPositionName);
        // Three clicks leave one sound: the two arrows add nothing to the one-shots.
        Assert.Equal(["DrawerSound"], s.Host.Sounds.OneShots);
    }

    [Fact]
    public void AHitAreaTurnedOffByAnotherComesBackAtItsViewpointUnlessTheTargetIsSwitchedOff()
    {
        using var s = NavigationScene.Start();
        var hit = s.ToShelf.Object.GetComponent<BoxCollider>()!;
        hit.Enabled = false;
        s.Host.Step();
        Assert.True(hit.Enabled);
        // Elsewhere it stays off, even when turned on by hand.
        var away = s.ToCourtyard.Object.GetComponent<BoxCollider>()!;
        away.Enabled = true;
        s.Host.Step();
        Assert.False(away.Enabled);
        s.ToShelf.SwitchOff();
        s.Host.Step(5);
        Assert.False(hit.Enabled);
        hit.Enabled = true;
        s.Host.Step();
        Assert.True(hit.Enabled); // nothing of the target's own touches it any more
        // Leaving the entrance would turn the hit area off if the target were still switched on,
        // as the first test shows.
        s.Click(s.Left);
        Assert.True(hit.Enabled);
    }

    [Fact]
    public void ArrivingAtTheCourtyardShowsTheRainAndOtherMovesLeaveIt()
    {
        using var s = NavigationScene.Start();
        s.Click(s.ToShelf.Object);
        Assert.False(s.Rain.ActiveSelf);
        // The courtyard target's hit area is off at the entrance, so the camera goes to its
        // viewpoint and a frame runs before the click.
        s.Manager.ChangeCameraPosition("CourtyardDoor");
        s.Host.Step();
        s.Click(s.ToCourtyard.Object);
        Assert.Equal("Courtyard", s.Manager.CurrentPositionName);
        Assert.True(s.Rain.ActiveSelf);
        s.Click(s.Under);
        Assert.True(s.Rain.ActiveSelf);
    }

    [Fact]
    public void ATargetWithoutDestinationOrKnownSoundStillBehaves()
    {
        using var s = NavigationScene.Start();
        s.ToShelf.MovePositionName = null;
        s.ToShelf.PlaySoundName = "NoSuchSound";
        s.Click(s.ToShelf.Object);
        s.ToShelf.PlaySoundName = "DoorSound";
        s.Click(s.ToShelf.Object);
        Assert.Equal("EntranceDoor", s.Manager.CurrentPositionName);
        Assert.Equal(["DoorSound"], s.Host.Sounds.OneShots);
    }
}
