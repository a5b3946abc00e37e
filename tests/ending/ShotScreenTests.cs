/*
 * Checks that holding Space saves one numbered picture per frame, and that the numbering survives
 * scene loads and goes on from files already in the folder. Start builds a host with two scenes
 * that both ask for the tool; the second also has a centred text field and can take an extra
 * object from a test. The data folder belongs to one test, since xunit creates a new instance of
 * the class for each. Results are read from the paths that the headless backend records.
 */
using NightGym.Game.Ending;
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes.End;

namespace NightGym.Tests.Ending;

public sealed class ShotScreenTests : IDisposable
{
    // The tests' own data folder: the user's may hold pictures the numbering would go on from.
    private readonly string _data = Directory.CreateTempSubdirectory("night-gym-shots-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private HeadlessHost Start(Action<GameHost>? second = null)
    {
        var scenes = new SceneRegistry()
            .Add("One", ScreenshotTool.Ensure)
            .Add("Two", h =>
            {
                ScreenshotTool.Ensure(h);
                second?.Invoke(h);
                var field = h.CreateObject("Canvas");
                field.AddComponent<Canvas>();
                field.CreateChild("Field").Anchored(Anchor.Center, 400, 100).AddComponent<InputField>();
            });
        var settings = GameSettings.Load(_data, new Dictionary<string, string?>(), ["--data-dir", _data], new Log(null));
        return new HeadlessHost(scenes, settings: settings).Load("One");
    }

    private static string[] Names(HeadlessHost h) => h.Backend.Screenshots.Select(Path.GetFileName).ToArray()!;

    [Fact]
    public void EveryFrameWithSpaceHeldSavesTheNextNumberAndLoadsDoNotResetIt()
    {
        using var h = Start();
        h.Backend.Hold(Key.Space, true);
        h.Step(5);
        h.Backend.Hold(Key.Space, false);
        h.Step(3);
        h.Load("Two");
        h.Backend.Hold(Key.Space, true);
        h.Step(2);
        // Five held frames before the load and two after it give 1 to 7; the three frames with the
        // key released add nothing.
        Assert.Equal(Enumerable.Range(1, 7).Select(n => $"screenshot{n}.png"), Names(h));
        Assert.All(h.Backend.Screenshots, p => Assert.Equal(h.Host.ScreenshotFolder, Path.GetDirectoryName(p)));
        // Both scenes called Ensure, yet only one tool may exist, or the later frames would have
        // saved two pictures each.
        Assert.Single(h.Host.FindAll<ShotScreen>());
        Assert.True(h.Host.Note.IsShown);
        Assert.Contains("screenshot7.png", h.Host.Note.Text);
    }

    [Fact]
    public void ASecondToolSharesTheCountSoEachFrameSavesTwo()
    {
        using var h = Start(g => g.CreateObject("AnotherShotScreen").AddComponent<ShotScreen>());
        h.Load("Two");
        h.Backend.Hold(Key.Space, true);
        h.Step(2);
        // Two tools over two frames take four numbers in a row. With a count of their own, both
        // would have saved 1 and 2.
        Assert.Equal(["screenshot1.png", "screenshot2.png", "screenshot3.png", "screenshot4.png"], Names(h));
    }

    [Fact]
    public void SpaceTypedIntoAFocusedFieldIsTextNotAShot()
    {
        using var h = Start();
        h.Load("Two");
        // The click lands on the centred field and focuses it, which is what turns Space from a
        // trigger into text.
        h.ClickAt(640, 360);
        h.Backend.Hold(Key.Space, true);
        h.Type(" ");
        h.Step(3);
        Assert.Empty(h.Backend.Screenshots);
        Assert.Equal(" ", h.Host.FindFirst<InputField>()!.Value);
    }

    [Fact]
    public void ARunGoesOnFromTheHighestNumberAnEarlierRunLeftInTheFolder()
    {
        var folder = Path.Combine(_data, "screenshots");
        Directory.CreateDirectory(folder);
        // The highest number that counts is 12, compared as a number, since "3" sorts after "12"
        // as text. The names with 40, 50 and 99 differ in ending or in case; if one of them
        // counted, the run would start higher than 13.
        foreach (var name in new[] { "screenshot3.png", "screenshot12.png", "screenshot0009.png", "screenshot40.png.part",
                     "screenshot99.jpg", "screenshotx.png", "screenshot-7.png", "screenshot.png", "Screenshot50.png", "night-gym-60.png" })
        {
            File.WriteAllText(Path.Combine(folder, name), "");
        }
        using var h = Start();
        h.Backend.Hold(Key.Space, true);
        h.Step(2);
        Assert.Equal(["screenshot13.png", "screenshot14.png"], Names(h));
    }

    [Fact]
    public void ANewRunWithAnEmptyFolderNumbersFromOneAgain()
    {
        using var h = Start();
        h.Backend.Hold(Key.Space, true);
        h.Step(3);
        h.Dispose();
        using var again = Start();
        again.Backend.Hold(Key.Space, true);
        again.Step();
        // The earlier run reached 3, so a count kept beyond its host would give 4 here.
        Assert.Equal(["screenshot1.png"], Names(again));
    }
}
