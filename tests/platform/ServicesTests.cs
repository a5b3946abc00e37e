/*
 * Exercises the services a game host offers, from work posted to the main thread, scene fades and
 * tweens to random points, layered settings and deferred pictures. Tests that need frames build a
 * headless host and advance it by hand with Step and StepSeconds, so the middle of a fade or tween
 * can be checked before it ends. The settings and picture tests need no host. Each test makes its
 * own host, folder or picture, so none depends on another.
 */
using System.Numerics;
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public class ServicesTests
{
    /// <summary>
    /// The tween is given this component's object and the name of Arrived, so the count shows
    /// whether the operation ran and how often.
    /// </summary>
    private sealed class Arrival : Component
    {
        public int Calls;

        public void Arrived() => Calls++;
    }

    [Fact]
    public async Task WorkPostedFromAnotherThreadRunsOnTheFrameLoopThread()
    {
        using var host = TestScenes.Run(_ => { });
        int? ranOn = null;
        await Task.Run(() => host.Host.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // The awaited task has already posted the action, so a null here shows that posting only
        // queues it until a frame runs.
        Assert.Null(ranOn);
        // Read after the await, because the test may resume on another thread; the frame runs on
        // whichever thread calls Step.
        var frameThread = Environment.CurrentManagedThreadId;
        host.Step();
        Assert.Equal(frameThread, ranOn);
    }

    [Fact]
    public void TheFaderFadesOutLoadsFadesInAndBlocksInputMeanwhile()
    {
        var clicks = 0;
        var scenes = new SceneRegistry()
            .Add("A", h =>
            {
                h.CreateObject("Cam").AddComponent<Camera>();
                var box = h.CreateObject("Box");
                box.LocalPosition = new Vector3(0, 0, 5);
                box.AddComponent<BoxCollider>();
                box.AddComponent<EventTrigger>().AddPointerClick(() => clicks++);
            })
            .Add("B", _ => { });
        using var host = new HeadlessHost(scenes).Load("A");
        Assert.True(host.Host.Fader.FadeToScene("B", 0.5f));
        // A request made during a fade is refused and does not replace the first: the scene that
        // arrives below is still B.
        Assert.False(host.Host.Fader.FadeToScene("A", 0.5f));
        host.ClickAt(640, 360);
        Assert.Equal(0, clicks);
        // Half of the 0.5 second fade-out gives an alpha near 0.5, and A must stay loaded until
        // the screen is fully covered.
        host.StepSeconds(0.25f);
        Assert.InRange(host.Host.Fader.Alpha, 0.4f, 0.7f);
        Assert.Equal("A", host.Host.SceneName);
        // 0.55 seconds in all, just past the fade-out, so the load has happened.
        host.StepSeconds(0.3f);
        Assert.Equal("B", host.Host.SceneName);
        // 1.15 seconds in all, past both 0.5 second halves.
        host.StepSeconds(0.6f);
        Assert.False(host.Host.Fader.IsBusy);
        Assert.Equal(0, host.Host.Fader.Alpha);
    }

    [Fact]
    public void FadingToASceneTheAppLacksLogsOnceAndChangesNothing()
    {
        using var host = new HeadlessHost(new SceneRegistry().Add("A", h => h.CreateObject("Thing"))).Load("A");
        var thing = host.Host.Find("Thing");
        host.ExpectError("GroundScene");
        Assert.False(host.Host.Fader.FadeToScene("GroundScene", 0.5f));
        // Long enough for a whole 0.5 second fade out and in, so a fade begun by mistake would
        // have run its course.
        host.StepSeconds(1.2f);
        Assert.Equal("A", host.Host.SceneName);
        // Loading A again would build a new Thing, so the same instance proves there was no
        // reload.
        Assert.Same(thing, host.Host.Find("Thing"));
        Assert.False(host.Host.Fader.IsBusy);
        Assert.Single(host.Log.Lines, l => l.StartsWith("error:") && l.Contains("GroundScene"));
    }

    [Fact]
    public void ATweenEasesOutToItsTargetThenCallsTheNamedOperation()
    {
        Arrival arrival = null!;
        SceneObject mover = null!;
        using var host = TestScenes.Run(h =>
        {
            mover = h.CreateObject("Mover");
            arrival = h.CreateObject("Listener").AddComponent<Arrival>();
        });
        host.Step();
        host.Host.Tweens.MoveLocal(mover, new Vector3(0, 10, 0), 1f, arrival.Object, nameof(Arrival.Arrived));
        host.StepSeconds(0.5f);
        // Sine ease-out is ahead of linear at half time: sin(pi/4) of the way.
        Assert.InRange(mover.LocalPosition.Y, 6.8f, 7.4f);
        Assert.Equal(0, arrival.Calls);
        // 1.1 seconds in all, just past the end. The exact comparison that follows needs the last
        // step to land on the target itself, without rounding error.
        host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(0, 10, 0), mover.LocalPosition);
        Assert.Equal(1, arrival.Calls);
    }

    [Fact]
    public void RandomPointsStayInsideTheUnitSphereAndFillIt()
    {
        using var host = TestScenes.Run(_ => { });
        // The list fixes the points once; a lazy sequence would draw new ones for each assertion.
        var points = Enumerable.Range(0, 2000).Select(_ => host.Host.InsideUnitSphere()).ToList();
        Assert.All(points, p => Assert.True(p.Length() <= 1f));
        // With points spread evenly by volume, 1 - 0.95³, about 14 percent or 285 of 2000, lie
        // this far out.
        Assert.Contains(points, p => p.Length() > 0.95f);
        Assert.InRange(points.Average(p => p.X), -0.05, 0.05);
    }

    [Fact]
    public void SettingsLayerFileThenEnvironmentThenArguments()
    {
        var dir = Directory.CreateTempSubdirectory("settings-test").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, GameSettings.FileName),
                "{\"reportTag\": \"file\", \"bannerAdUnit\": \"file-banner\", \"fps\": 30}");
            // The frame rate comes from all three sources (30, 45, 50), the tag from two and the
            // banner from the file alone, so each result shows which layer won.
            var env = new Dictionary<string, string?> { ["NIGHTGYM_REPORT_TAG"] = "env", ["NIGHTGYM_FPS"] = "45" };
            var s = GameSettings.Load(dir, env, ["--fps", "50", "--viewpoint", "Logo", "--offline"], new Log(null));
            Assert.Equal("env", s.ReportTag);
            Assert.Equal("file-banner", s.BannerAdUnit);
            Assert.Equal(50, s.Fps);
            Assert.True(s.Offline);
            // A name that is no known setting is kept in Extra without its dashes.
            Assert.Equal("Logo", s.Extra["viewpoint"]);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void ADeferredPictureMakesItsPixelsWhenFirstReadAndAgainOnlyAfterForgettingThem()
    {
        var made = 0;
        var picture = new Picture(2, 1, Color4.Clear, () =>
        {
            made++;
            return new byte[8];
        });
        Assert.Equal(0, made);
        // Taken before the first read, so making the pixels must not count as a change.
        var version = picture.Version;
        Assert.Equal(8, picture.Pixels!.Length);
        Assert.Same(picture.Pixels, picture.Pixels);
        Assert.Equal(1, made);
        // The same pixels each time: a texture made from them stays current.
        Assert.Equal(version, picture.Version);

        picture.ForgetMadePixels();
        Assert.Equal(8, picture.Pixels!.Length);
        Assert.Equal(2, made);
        Assert.Equal(version, picture.Version);

        // Pixels set by hand cannot be made again, so they are kept.
        var own = new byte[8];
        // The same array must come back after forgetting, and the maker must not run a third time.
        picture.SetPixels(own);
        picture.ForgetMadePixels();
        Assert.Same(own, picture.Pixels);
        Assert.Equal(2, made);
    }
}
