/*
 * Drives the shutter switches and the electric panel cover through clicks and, where a click could
 * not reach them, direct calls on their components. The first lower press stores a flag and plays
 * a scene with camera moves; once that flag is stored, presses only set the pose. Taking the cover
 * off is stored as well, but the shutter's pose and the side the cover lies on are not, which the
 * reloads show. Sound lists count from the last StandAt, since it clears them.
 */
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;

namespace NightGym.Tests.Machines;

/// <summary>The shutter's switches and the electric panel's cover, clicked in the real gym.</summary>
public sealed class ShutterAndCoverTests
{
    /// <summary>
    /// Without this flag the buttons do not respond, so the shutter tests that press them start
    /// with it.
    /// </summary>
    private static readonly (string, int) LeverSet = (ProgressKeys.IsSetLeverSwitch, 1);

    [Fact]
    public void TheFirstLowerPressIsAWatchedSceneAndLaterPressesMoveAtOnce()
    {
        using var gym = GymPlay.Start(LeverSet);
        var shutter = gym["Shutter"];
        Assert.Equal(PushLeverSwitch.UpPose, shutter.LocalPosition);
        gym.StandAt("LeverPanel");
        gym.Click("PushLowerSwitch");

        Assert.Equal(1, gym.Flag(ProgressKeys.IsCloseShutter));
        Assert.Equal("ShutterCamera", gym.View);
        Assert.Equal(["ConcentSound", "ShutterSound"], gym.Sounds);
        Assert.True(gym.Fading);
        // No camera arrow may show, so the player cannot turn away during the scene.
        Assert.False(CameraManager.Instance.LeftCursor!.ActiveSelf || CameraManager.Instance.RightCursor!.ActiveSelf
            || CameraManager.Instance.UnderCursor!.ActiveSelf);

        gym.Game.StepSeconds(3.4f);
        Assert.Equal("ShutterCamera", gym.View);
        var halfway = shutter.LocalPosition.Y;
        // At 3.4 s the shutter must be under way, clear of both end poses by at least 0.1.
        Assert.InRange(halfway, PushLeverSwitch.DownPose.Y + 0.1f, PushLeverSwitch.UpPose.Y - 0.1f);
        gym.Game.StepSeconds(0.2f);
        // The view changes between 3.4 and 3.6 s, while the fade lasts until some point between
        // 6.1 and 6.7 s.
        Assert.Equal("EntranceDoor", gym.View);
        Assert.True(gym.Fading);
        gym.Game.StepSeconds(2.5f);
        Assert.Equal(PushLeverSwitch.DownPose, shutter.LocalPosition);
        gym.Game.StepSeconds(0.6f);
        Assert.False(gym.Fading);

        gym.StandAt("LeverPanel");
        gym.Click("PushUpperSwitch");
        Assert.Equal(PushLeverSwitch.UpPose, shutter.LocalPosition);
        gym.Click("PushLowerSwitch");
        Assert.Equal(PushLeverSwitch.DownPose, shutter.LocalPosition);
        // One switch click for each of the two presses and no ShutterSound: the scene did not run
        // again.
        Assert.Equal(["ConcentSound", "ConcentSound"], gym.Sounds);
        Assert.Equal("LeverPanel", gym.View);
    }

    [Fact]
    public void TheUpperSwitchFirstOnlyRaisesAndAReloadForgetsThePoseButNotTheScene()
    {
        using var gym = GymPlay.Start(LeverSet);
        var lever = gym["LeverPanel"].GetComponent<PushLeverSwitch>()!;
        gym.StandAt("EntranceDoor");
        // Called directly from another view, where both methods must do nothing.
        lever.PushLowerSwitch();
        lever.PushUpperSwitch();
        Assert.Empty(gym.Sounds);
        Assert.Equal(-1, gym.Flag(ProgressKeys.IsCloseShutter));

        gym.StandAt("LeverPanel");
        gym.Click("PushUpperSwitch");
        // Raising does not use up the scene, so the lower press that follows still plays it.
        Assert.Equal(-1, gym.Flag(ProgressKeys.IsCloseShutter));
        gym.Click("PushLowerSwitch");
        Assert.Equal("ShutterCamera", gym.View);
        // The scene's full length, the sum of the steps in the test above.
        gym.Game.StepSeconds(6.7f);

        gym.Game.Load("GameScene");
        // The pose returns to up, but the stored flag survives and sends the next lower press down
        // the immediate path.
        Assert.Equal(PushLeverSwitch.UpPose, gym["Shutter"].LocalPosition);
        gym.StandAt("LeverPanel");
        gym.Click("PushLowerSwitch");
        Assert.Equal(PushLeverSwitch.DownPose, gym["Shutter"].LocalPosition);
        Assert.Equal("LeverPanel", gym.View);
        Assert.Equal(["ConcentSound"], gym.Sounds);
    }

    [Fact]
    public void TheButtonsDoNothingBeforeTheLeverIsSet()
    {
        using var gym = GymPlay.Start();
        gym.StandAt("LeverPanel");
        // Clicks the bare screen point, because gym.Click would fail unless the named object were
        // the first thing hit.
        var button = gym.Host.MainCamera!.WorldToCanvas(gym["LowerButton"].Position)!.Value;
        gym.Game.ClickAt(button.X, button.Y);
        Assert.Empty(gym.Sounds);
        Assert.Equal(-1, gym.Flag(ProgressKeys.IsCloseShutter));
        Assert.Equal("LeverPanel", gym.View);
    }

    [Fact]
    public void TheCoverComesOffAtItsCloseUpAndTurnsOverWhereItLies()
    {
        using var gym = GymPlay.Start();
        gym.StandAt("ErectoricPanelZoom");
        gym.Click("TakeAwayCover");
        Assert.Equal(["KinkoSound"], gym.Sounds);
        Assert.Equal(1, gym.Flag(ProgressKeys.TakeAwayErectoricPanel));
        Assert.False(gym["ErectoricPanel"].ActiveSelf);
        Assert.True(gym["UnderErectoricPanel"].ActiveSelf);
        // With the cover gone the box door behind it takes the click.
        gym.StandAt("ErectoricPanelZoom");
        gym.Click("ToErectoricPanelInput");
        Assert.Equal("ErectoricPanelInput", gym.View);

        gym.StandAt("UnderErectoricPanel");
        var faces = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            gym.Click("TurnOverCover");
            faces.Add(gym["FrontPanel"].ActiveSelf ? "front" : gym["BackPanel"].ActiveSelf ? "back" : "none");
        }
        // The cover lies front up at first, so three turns end on the back.
        Assert.Equal(["back", "front", "back"], faces);
        Assert.Empty(gym.Sounds);

        gym.Game.Load("GameScene");
        Assert.False(gym["ErectoricPanel"].ActiveSelf);
        // It was left back up, yet comes back front up: only the removal is stored.
        Assert.True(gym["UnderErectoricPanel"].ActiveSelf && gym["FrontPanel"].ActiveSelf && !gym["BackPanel"].ActiveSelf);
    }

    [Fact]
    public void TakingTheCoverAgainOnlyReplaysItsSound()
    {
        using var gym = GymPlay.Start();
        var cover = gym["ErectoricPanelUnit"].GetComponent<TakeErectoricPanel>()!;
        gym.StandAt("ErectoricPanel");
        // Away from the close-up neither call may move the cover or make a sound.
        cover.TakeAwayErectoricPanel();
        cover.MoveUnderErectoricPanel();
        Assert.Empty(gym.Sounds);
        // ActiveInHierarchy also counts hidden parents, which FrontPanel's own ActiveSelf would
        // not reveal.
        Assert.True(gym["ErectoricPanel"].ActiveSelf && gym["FrontPanel"].ActiveInHierarchy == false);

        gym.StandAt("ErectoricPanelZoom");
        cover.TakeAwayErectoricPanel();
        cover.TakeAwayErectoricPanel();
        Assert.Equal(["KinkoSound", "KinkoSound"], gym.Sounds);
        Assert.True(gym["UnderErectoricPanel"].ActiveSelf && gym["FrontPanel"].ActiveSelf);
    }
}
