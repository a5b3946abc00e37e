using System.Numerics;
using NightGym.Game.Progress;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Tests.Machines;

/// <summary>The courtyard door's lock and the key that opens it.</summary>
public sealed class CourtyardDoorTests
{
    [Fact]
    public void TheKeyOpensTheDoorAtOnceAndTheCameraStepsBackAfterHalfASecond()
    {
        using var gym = GymPlay.Start((ProgressKeys.Has(ProgressKeys.CourtyardKey), 1), (ProgressKeys.Has(ProgressKeys.Diary), 1));
        gym.StandAt("CourtyardKeyhole");
        gym.Select(ProgressKeys.Diary);
        gym.Click("CourtyardDoorKeyHole");
        Assert.Equal("sel", gym.Slot(ProgressKeys.Diary));
        Assert.Empty(gym.Sounds);
        Assert.False(gym["OpenCourtyardDoor"].ActiveSelf);
        // The wrong item only earns a remark, which the next click puts away.
        var remark = gym.Host.Find("MessageCanvas")!.Unique("RemarkCourtyardDoorKeyHole");
        Assert.True(remark.ActiveSelf);
        gym.Game.ClickUi(remark);
        Assert.False(remark.ActiveSelf);

        gym.Select(ProgressKeys.CourtyardKey);
        gym.Click("CourtyardDoorKeyHole");
        Assert.Equal(0, gym.Flag(ProgressKeys.Has(ProgressKeys.CourtyardKey)));
        Assert.Equal(1, gym.Flag(ProgressKeys.IsOpenCourtyardDoor));
        Assert.Equal("-", gym.Slot(ProgressKeys.CourtyardKey));
        Assert.Equal(["DoorSound"], gym.Sounds);
        Assert.True(gym["OpenCourtyardDoor"].ActiveSelf);
        Assert.False(gym["CourtyardDoorLeaf"].ActiveSelf);
        gym.Game.StepSeconds(0.45f);
        Assert.Equal("CourtyardKeyhole", gym.View);
        gym.Game.StepSeconds(0.1f);
        Assert.Equal("CourtyardDoor", gym.View);

        // Through the open door into the rain, where the wet bill lies.
        gym.Click("ToCourtyard");
        Assert.Equal("Courtyard", gym.View);
        Assert.True(gym["RainParticle"].ActiveSelf);
        gym.Click("O_" + ProgressKeys.WetBill);
        Assert.Equal("bar", gym.Slot(ProgressKeys.WetBill));

        gym.Game.Load("GameScene");
        Assert.True(gym["OpenCourtyardDoor"].ActiveSelf);
        Assert.False(gym["CourtyardDoorLeaf"].ActiveSelf);
    }

    [Fact]
    public void FromTheDoorwayTheRainNeverFallsAcrossTheItemBar()
    {
        using var gym = GymPlay.Start((ProgressKeys.IsOpenCourtyardDoor, 1));
        gym.StandAt("Courtyard");
        var rain = gym["RainParticle"];
        var fall = rain.GetComponent<RainFall>()!;
        var camera = gym.Host.MainCamera!;
        Assert.NotEmpty(rain.Children);
        foreach (var drop in rain.Children)
        {
            // The lowest a streak gets before it wraps to the top: its lower end at the bottom of the fall.
            var at = drop.Position;
            var low = new Vector3(at.X, rain.Position.Y + fall.Bottom - drop.LocalScale.Y / 2, at.Z);
            var seen = camera.WorldToCanvas(low);
            Assert.True(seen is { } p && p.Y < ScreenLayout.Bottom.Y, $"a streak at {at} reaches {seen} on screen");
        }
    }
}
