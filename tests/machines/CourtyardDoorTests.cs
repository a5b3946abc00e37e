using NightGym.Game.Progress;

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
}
