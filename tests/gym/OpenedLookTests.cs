/*
 * Checks the gym's visible signs of progress on a headless host: the box lamps, the metal box lid
 * on the floor and the tilt of the set lever. Load writes progress flags to the store and then
 * loads the scene, so a reload is played by a new host that starts with the flag already set. The
 * other tests change the running scene by clicks or by moving objects, and step the host before
 * they read the result.
 */
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Gym;

/// <summary>An opened lock shows that it is open from outside, whether it was opened just now or before a reload;
/// the set lever shows where the shutter is.</summary>
public sealed class OpenedLookTests
{
    private static HeadlessHost Load(params string[] flags)
    {
        var headless = new HeadlessHost(SceneCatalog.Create());
        // The flags go into the store before the scene loads, because some tests look at the
        // objects straight after loading, with no step in between.
        foreach (var flag in flags)
        {
            headless.Store.SetInt(flag, 1);
        }
        return headless.Load(GameScene.Name);
    }

    private static SceneObject Gym(HeadlessHost headless) => headless.Host.Find("Gym")!;

    [Theory]
    [InlineData(ProgressKeys.IsOpenDumbellBox, "DumbellBoxLamp")]
    [InlineData(ProgressKeys.IsOpenBalanceBallBox, "BalanceBallBoxLamp")]
    [InlineData(ProgressKeys.IsOpenErectoricPanelBox, "ErectoricPanelBoxLamp")]
    public void TheLampIsDarkWhileLockedAndGreenOnceOpenAfterAReload(string flag, string lamp)
    {
        using (var fresh = Load())
        {
            var gym = Gym(fresh);
            // The lamp that shows is checked with ActiveInHierarchy, so its parents must be active
            // too. The other is checked with ActiveSelf, so it must be switched off itself and not
            // merely sit under a hidden parent.
            Assert.True(gym.Unique(lamp + "Off").ActiveInHierarchy);
            Assert.False(gym.Unique(lamp + "On").ActiveSelf);
        }
        using var opened = Load(flag);
        var g = Gym(opened);
        Assert.True(g.Unique(lamp + "On").ActiveInHierarchy);
        Assert.False(g.Unique(lamp + "Off").ActiveSelf);
    }

    [Fact]
    public void TheMetalBoxLidLeansUnderTheBoxOnceScrewedOffAndAfterAReload()
    {
        using (var fresh = Load())
        {
            var gym = Gym(fresh);
            Assert.False(gym.Unique("MetalBoxLidAside").ActiveInHierarchy);
            // Taken off in play: the box shows its inside, and the lid turns up on the floor with it.
            gym.Unique("OpenMetalBox").SetActive(true);
            fresh.Step();
            Assert.True(gym.Unique("MetalBoxLidAside").ActiveInHierarchy);
        }
        using var reloaded = Load(ProgressKeys.IsTakenMetalBoxLid);
        Assert.True(Gym(reloaded).Unique("MetalBoxLidAside").ActiveInHierarchy);
    }

    [Fact]
    public void TheLampTurnsGreenWhenTheRightWeightIsDialled()
    {
        using var game = Load();
        var gym = Gym(game);
        CameraManager.Instance.ChangeCameraPosition("DumbellBox");
        game.Step();
        var wheels = gym.Unique("DumbellBox").GetComponent<JudgeDumbellBox>()!.InputDumbellBoxes;
        // Six clicks on the second wheel, with the other wheels left as loaded, dial the weight
        // that opens the box.
        for (var i = 0; i < 6; i++)
        {
            Assert.True(game.Click(wheels[1].Object));
            game.Step();
        }
        game.StepSeconds(1);
        Assert.Equal("OpenDumbellBox", CameraManager.Instance.CurrentPositionName);
        Assert.True(gym.Unique("DumbellBoxLampOn").ActiveInHierarchy);
        Assert.False(gym.Unique("DumbellBoxLampOff").ActiveSelf);
    }

    [Fact]
    public void TheSetLeverPointsDownExactlyWhileTheShutterIsOffItsUpPose()
    {
        using var game = Load(ProgressKeys.IsSetLeverSwitch);
        var gym = Gym(game);
        var shutter = gym.Unique("Shutter");
        var lever = gym.Unique("SetLeverPivot");
        game.Step();
        Assert.True(lever.LocalEulerAngles.Z is > 0 and < 90, $"up: {lever.LocalEulerAngles}");
        // The shutter is moved directly, without its switch, so the lever has to follow the
        // shutter's position, and do so within one step.
        shutter.LocalPosition = PushLeverSwitch.DownPose;
        game.Step();
        // A downward tilt may read as a negative angle or wrapped by 360 degrees: both -30 and 330
        // pass, while 30 would mean up.
        Assert.True(lever.LocalEulerAngles.Z is > 270 or < 0, $"down: {lever.LocalEulerAngles}");
        shutter.LocalPosition = PushLeverSwitch.UpPose;
        game.Step();
        Assert.True(lever.LocalEulerAngles.Z is > 0 and < 90, $"up again: {lever.LocalEulerAngles}");
    }
}
