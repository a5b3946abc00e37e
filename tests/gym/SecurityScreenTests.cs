/*
 * Checks what the security system shows at different views: the overlay and glass at a camera's
 * own view, and the enlarged feeds at the PC. Each case starts from Solved, which loads the gym
 * with the PC on and its password solved. It then changes the camera position and steps the host,
 * so that the displays can follow the view before they are read.
 */
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Gym;

/// <summary>The security cameras look like cameras, and the PC's close-ups enlarge their own two feeds.</summary>
public sealed class SecurityScreenTests
{
    private static HeadlessHost Solved()
    {
        var host = new HeadlessHost(SceneCatalog.Create());
        // Both flags are stored before the load, so the scene starts in this state and no test has
        // to work through the password.
        host.Store.SetInt("isTurnOnPC", 1);
        host.Store.SetInt("isOpenDisplayPassword", 1);
        host.Load(GameScene.Name);
        return host;
    }

    [Theory]
    [InlineData("Camera1", "CAM 01", "マシンエリア")]
    [InlineData("Camera4", "CAM 04", "洗面所")]
    [InlineData("CourtyardDoor", null, null)]
    [InlineData("CemraScreen", null, null)]
    public void TheCameraOverlayShowsOnlyAtTheCamerasOwnViews(string view, string? number, string? place)
    {
        using var host = Solved();
        // Arriving from another camera's view, so a stale overlay would show.
        CameraManager.Instance.ChangeCameraPosition("Camera2");
        host.Step();
        CameraManager.Instance.ChangeCameraPosition(view);
        host.Step();
        var overlay = host.Host.Find("SecurityFeedCanvas/SecurityFeedOverlay")!;
        // A null number in the test data means that this view has no overlay, so the same line
        // checks both showing and hiding.
        Assert.Equal(number != null, overlay.ActiveSelf);
        var gym = host.Host.Find("Gym")!;
        // Only the camera's own glass, or none.
        Assert.All(new[] { "Camera1", "Camera2", "Camera3", "Camera4" }, c => Assert.Equal(c == view, gym.Unique("SecurityGlass" + c).ActiveSelf));
        if (number != null)
        {
            Assert.Equal(number, overlay.Find("SecurityFeedNumber")!.GetComponent<Text>()!.Value);
            Assert.Equal(place, overlay.Find("SecurityFeedPlace")!.GetComponent<Text>()!.Value);
            // The clock may run on, so only its form is fixed: 22:30:05 and 22:39:59 match,
            // 22:40:00 does not.
            Assert.Matches(@"^22:3\d:\d\d$", overlay.Find("SecurityFeedClock")!.GetComponent<Text>()!.Value);
        }
    }

    [Theory]
    [InlineData("CemraScreen", true, false, false)]
    [InlineData("CameraScreen01And02", false, true, false)]
    [InlineData("CameraScreen03And04", false, false, true)]
    [InlineData("StaffRoom", true, false, false)]
    public void EachCloseUpEnlargesItsTwoFeeds(string view, bool grid, bool first, bool second)
    {
        using var host = Solved();
        CameraManager.Instance.ChangeCameraPosition(view);
        host.Step();
        var gym = host.Host.Find("Gym")!;
        // Comparing all three at once also proves that the feeds of the other views are hidden,
        // not just that the right one shows.
        Assert.Equal((grid, first, second),
            (gym.Unique("FeedGrid").ActiveSelf, gym.Unique("FeedPair12").ActiveSelf, gym.Unique("FeedPair34").ActiveSelf));
    }
}
