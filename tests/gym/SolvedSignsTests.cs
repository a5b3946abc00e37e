/*
 * Checks that locks, timers and lamps in the gym match the stored progress right after a load, and
 * that a password digit can be stepped by clicking the screen. Load takes flag names separated by
 * commas, stores each as 1, loads the scene and runs one step before handing over the host. The
 * caller owns that host and disposes of it.
 */
using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Tests.Progress;

namespace NightGym.Tests.Gym;

/// <summary>What is solved looks solved, also after a load that puts dials back to 0 and levers back up.</summary>
public sealed class SolvedSignsTests
{
    private static HeadlessHost Load(string flags)
    {
        var host = new HeadlessHost(SceneCatalog.Create());
        // An empty string gives no keys at all, which is how the fresh gym is asked for.
        foreach (var key in flags.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            host.Store.SetInt(key, 1);
        }
        host.Load(GameScene.Name);
        host.Step();
        return host;
    }

    [Theory]
    [InlineData("", "+FlowerBoxStatusLocked -FlowerBoxStatusOpen +StaffRoomPanelBoxStatusLocked -StaffRoomPanelBoxStatusOpen -BalanceBoxStatusOpen "
        + "+PanelLamp -PanelLampOpen +USTimerIdle -USTimerDone -ChinaTimerDone +PowerLampOff -PowerLampOn +PowerLedOff -PowerLedOn")]
    [InlineData("isOpenFlowerBox", "-FlowerBoxStatusLocked +FlowerBoxStatusOpen +StaffRoomPanelBoxStatusLocked")]
    [InlineData("isOpenBalanceBox", "+BalanceBoxStatusOpen +FlowerBoxStatusLocked")]
    [InlineData("isOpenStaffRoomPanelBox", "-StaffRoomPanelBoxStatusLocked +StaffRoomPanelBoxStatusOpen -PanelLamp +PanelLampOpen")]
    [InlineData("isOpenUSTimer", "-USTimerIdle +USTimerDone +UKTimerIdle -UKTimerDone")]
    [InlineData("isOpenChinaTimer,isOpenFranceTimer", "+ChinaTimerDone +FranceTimerDone -USTimerDone")]
    [InlineData("isTurnOnPC", "-PowerLampOff +PowerLampOn -PowerLedOff +PowerLedOn")]
    // The password screen is never shown once the password is solved: the camera screen lights the lamps instead.
    [InlineData("isTurnOnPC,isOpenDisplayPassword", "-PowerLampOff +PowerLampOn +PowerLedOn")]
    public void ALoadShowsWhatTheFlagsHaveSolved(string flags, string expected)
    {
        using var host = Load(flags);
        var gym = host.Host.Find("Gym")!;
        // Each item is a sign followed by an object name: "+PanelLamp" must be shown, "-PanelLamp"
        // hidden. Items are parted by exactly one space, as an empty item would have no sign to
        // read. Objects left out of the list are not checked.
        foreach (var item in expected.Split(' '))
        {
            Assert.True(gym.Unique(item[1..]).ActiveInHierarchy == (item[0] == '+'), $"{item[1..]} should be {(item[0] == '+' ? "shown" : "hidden")}");
        }
    }

    [Fact]
    public void TheStepKeyUnderAPasswordDigitCountsItUp()
    {
        // The PC is on but its password is not yet solved, so the digits can still be dialled.
        using var host = Load("isOpenStaffRoomPanelBox,isTurnOnPC");
        ClickWalk.GoTo(host, "DisplayInput");
        var dials = host.Host.FindFirst<JudgeDisplayPassword>()!.InputDisplayPasswords;
        // The key is drawn under the digit box, about 0.42 below the dial's centre on the screen.
        var key = Vector3.Transform(new Vector3(0, -0.415f, 0), dials[2].Object.WorldMatrix);
        // The point is turned from the dial's own space into the world and then onto the canvas,
        // so the click lands where a player would press, not on a chosen object.
        var at = host.Host.MainCamera!.WorldToCanvas(key)!.Value;
        host.ClickAt(at.X, at.Y);
        host.ClickAt(at.X, at.Y);
        // Two clicks take the third digit from 0 to 2, and its neighbours must stay at 0.
        Assert.Equal([0, 0, 2, 0], dials.Select(d => d.Index));
    }
}
