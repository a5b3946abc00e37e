/*
 * Runs the built game as a separate process and judges it by its exit code, its printed output and
 * the files it leaves. RunApp starts it through RunOnce, which isolates the display, settings and
 * language and collects the output, and it retries one kind of early crash. Scripts passed with
 * --script steer the game from inside, while XTest sends clicks and keys from outside. Where both
 * are used, a saved screenshot tells the test when to act. Each test works in its own temporary
 * folder, which Dispose deletes.
 */
using System.Diagnostics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Tests.Desktop;

/// <summary>Starts the built game in a real window and checks that it draws the demo room and exits cleanly.</summary>
/// <remarks>The window tests start their own virtual display (Xvfb); where it cannot be started they report skipped.</remarks>
[Collection(DesktopAppCollection.Name)]
public sealed class DesktopSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share this folder. It
    /// usually serves as the data folder too, which also places the player's settings inside it.
    /// </summary>
    private readonly string _temp = Directory.CreateTempSubdirectory("night-gym-smoke-").FullName;

    [DisplayFact]
    public void VisibilitySetsDrawTheExactPictureWithoutAllocatingAtEveryViewFreshAndLateAlsoAfterWhatHidesMostIsHiddenOrMoved()
    {
        int views;
        using (var headless = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name))
        {
            // The number of views is taken from the scene itself, so the expected message follows
            // when a viewpoint is added or removed.
            views = headless.Host.FindFirst<CameraManager>()!.Viewpoints.Count;
        }
        // One run over every view in both states: a fault seen at one view only (a far street, say) fails it too.
        var (exitCode, output) = RunApp(["--scene", "GameScene", "--check-visibility", "all", "--data-dir", _temp], null,
            timeout: TimeSpan.FromMinutes(4));
        Assert.True(exitCode == 0, $"the check failed ({exitCode}):\n{output}");
        Assert.Contains($"visibility sets match the exact picture at {views} viewpoints, fresh and late, drawn without allocating", output);
    }

    [DisplayFact]
    public void DemoSceneRunsAndSavesAScreenshotOfTheRoom()
    {
        var shot = Path.Combine(_temp, "shot.png");
        var (exitCode, output) = RunApp("--scene", "DemoScene", "--frames", "30", "--screenshot", shot, "--data-dir", _temp);

        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot was saved:\n{output}");
        var png = File.ReadAllBytes(shot);
        var (width, height) = PngPixels.Size(png);
        // No size is passed, so this also pins the default window size.
        Assert.Equal((1280, 720), (width, height));
        // The centre of the view is the room's back wall, never the camera's clear colour (#101418).
        var (r, g, b) = PngPixels.At(png, width / 2, height / 2);
        // A channel may be off by up to 7 and still count as the clear colour; the test fails when
        // all three are that close.
        Assert.False(Math.Abs(r - 0x10) < 8 && Math.Abs(g - 0x14) < 8 && Math.Abs(b - 0x18) < 8,
            $"the centre pixel ({r}, {g}, {b}) is the background colour");
    }

    [DisplayFact(syntheticInput: true)]
    public void AnInstantClickOnTheLeftArrowTurnsTheView()
    {
        RectF arrow;
        using (var headless = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name))
        {
            // The running game cannot be asked for its layout, so the arrow's place is read from
            // the same scene loaded headless.
            arrow = headless.Host.Find("ArrowCanvas/LeftCursor")!.WorldRect;
        }
        var script = Path.Combine(_temp, "turn.txt");
        // The first shot doubles as the signal that the game is up. The click must land, and the
        // turn must show, within the wait before the second.
        File.WriteAllText(script, "wait 3\nshot before.png\nwait 30\nshot after.png\n");
        var before = Path.Combine(_temp, "before.png");
        var after = Path.Combine(_temp, "after.png");

        // The window fills the 1280x720 virtual screen, so canvas and screen points agree.
        var (exitCode, output) = RunApp(["--scene", GameScene.Name, "--script", script, "--data-dir", _temp], () =>
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // After 60 s the loop gives up quietly and clicks anyway; the assertions afterwards
            // then report the failure together with the game's output.
            while (!File.Exists(before) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
            XTest.InstantClick((int)arrow.CenterX, (int)arrow.CenterY);
        });
        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(before) && File.Exists(after), $"the screenshots were not saved:\n{output}");
        var a = PngPixels.All(File.ReadAllBytes(before));
        var b = PngPixels.All(File.ReadAllBytes(after));
        // The grid has 17 rows of 31 points, 527 samples, so at least 176 must differ. A sample
        // counts when its three channel differences add up to more than 30, which ignores slight
        // shading changes.
        var changed = 0;
        var samples = 0;
        for (var y = 40; y < 720; y += 40)
        {
            for (var x = 40; x < 1280; x += 40)
            {
                var (r1, g1, b1) = a(x, y);
                var (r2, g2, b2) = b(x, y);
                samples++;
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 30)
                {
                    changed++;
                }
            }
        }
        Assert.True(changed > samples / 3, $"only {changed} of {samples} sampled pixels changed: the click did not turn the view");
    }

    [DisplayFact]
    public void RenderViewsSavesTheNamedViewsOfTheChosenGymWithoutTouchingTheProgress()
    {
        var progress = Path.Combine(_temp, PersistentStore.FileName);
        // Known content is put in place first, so the comparison after both runs shows any write
        // to the progress file.
        File.WriteAllText(progress, "{\"hasDiary\":1}");
        var fresh = Path.Combine(_temp, "fresh");
        var late = Path.Combine(_temp, "late");

        // An unknown name fails the run but not the views around it.
        var (exitCode, output) = RunApp("--render-views", fresh, "--views", "Picture,NoSuchView,Logo", "--data-dir", _temp);
        Assert.True(exitCode == 1, $"the run ended with {exitCode}:\n{output}");
        Assert.Contains("no viewpoint named 'NoSuchView'", output);
        // The order in which files are listed is not guaranteed, hence the sort before comparing.
        Assert.Equal(["Logo.png", "Picture.png"], Directory.GetFiles(fresh).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        (exitCode, output) = RunApp("--render-views", late, "--views", "Picture", "--render-state", "late", "--mark-subjects", "--data-dir", _temp);
        Assert.True(exitCode == 0, $"the run ended with {exitCode}:\n{output}");
        Assert.Equal("{\"hasDiary\":1}", File.ReadAllText(progress));

        var before = File.ReadAllBytes(Path.Combine(fresh, "Picture.png"));
        Assert.Equal((1280, 720), PngPixels.Size(before));
        // The banner has loaded, and late in the game the picture lies punched off its wall.
        var (r, g, b) = PngPixels.At(before, 640, 8);
        Assert.True(r < 80 && g < 80 && b < 90, $"the banner strip shows ({r}, {g}, {b}), not the banner");
        var a = PngPixels.All(before);
        var z = PngPixels.All(File.ReadAllBytes(Path.Combine(late, "Picture.png")));
        // Marked, the safe rectangle's edge is drawn over the view.
        var (er, eg, eb) = z(113, 340);
        Assert.True(eb > 200 && eg > 150 && er < 140, $"the safe rectangle's left edge shows ({er}, {eg}, {eb}), not its mark");
        // The samples start at x 120, right of the marked edge at 113, and below the banner. The
        // marks at those places therefore cannot pass for a change in the room.
        var changed = 0;
        for (var y = 80; y < 620; y += 10)
        {
            for (var x = 120; x < 1160; x += 10)
            {
                var (p, q) = (a(x, y), z(x, y));
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30 ? 1 : 0;
            }
        }
        Assert.True(changed > 200, $"only {changed} samples differ between the fresh and the late picture view");

        (exitCode, output) = RunApp("--render-views", late, "--render-state", Path.Combine(_temp, "missing.json"));
        // Exit code 2 tells unusable input from the 1 of a run in which a view failed.
        Assert.True(exitCode == 2, $"a missing progress file ended with {exitCode}:\n{output}");
    }

    [DisplayFact]
    public void TheCameraScreenShowsTheGymAsItIsNow()
    {
        // The second feed looks at the balance balls; taking them away must show on the screen, and only in the feeds.
        var script = Path.Combine(_temp, "feeds.txt");
        // The flags are set before the reload so that the scene is built with them. The balls are
        // hidden between the two shots with the viewpoint unchanged, so nothing else should
        // differ.
        File.WriteAllText(script, "wait 3\nflag isTurnOnPC 1\nflag isOpenDisplayPassword 1\nreload\nwait 5\n"
            + "viewpoint CameraScreen01And02\nwait 5\nshot with.png\nhide BalanceBalls\nwait 5\nshot without.png\n");
        var (exitCode, output) = RunApp("--scene", GameScene.Name, "--script", script, "--data-dir", _temp);
        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        var with = PngPixels.All(File.ReadAllBytes(Path.Combine(_temp, "with.png")));
        var without = PngPixels.All(File.ReadAllBytes(Path.Combine(_temp, "without.png")));

        // The close-up enlarges feeds 1 and 2: camera 2's fills about x 630-1125, y 215-480 of that view; the
        // caption row under the feeds is still.
        var colours = new HashSet<(byte, byte, byte)>();
        // The samples stay a little inside the second camera's picture, so its border does not
        // count: 41 rows of 79 points.
        var (feedChanged, wallChanged) = (0, 0);
        for (var y = 225; y < 470; y += 6)
        {
            for (var x = 640; x < 1110; x += 6)
            {
                colours.Add(with(x, y));
                feedChanged += Differs(with(x, y), without(x, y)) ? 1 : 0;
            }
        }
        // This strip is the control. Not one of its samples may change, which shows that hiding
        // the balls alters the feed and not the whole view.
        for (var y = 496; y < 522; y += 4)
        {
            for (var x = 150; x < 1110; x += 6)
            {
                wallChanged += Differs(with(x, y), without(x, y)) ? 1 : 0;
            }
        }
        // A blank or evenly filled feed would show a few colours at most, so it fails here even
        // before the two pictures are compared.
        Assert.True(colours.Count > 40, $"the feed shows only {colours.Count} colours: no picture of the gym");
        Assert.True(feedChanged > 30, $"only {feedChanged} feed pixels changed when the balls went away");
        Assert.Equal(0, wallChanged);

        // The three channel differences are added up: 10 in each makes 30 and still counts as
        // equal, 31 does not.
        static bool Differs((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
            Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30;
    }

    [DisplayFact(syntheticInput: true)]
    public void LeftTurnsTheViewAndF11FillsTheScreenAndComesBack()
    {
        var script = Path.Combine(_temp, "keys.txt");
        // Each of the three waits between the shots leaves room for one key press.
        File.WriteAllText(script, "wait 3\nshot a.png\nwait 40\nshot b.png\nwait 40\nshot c.png\nwait 40\nshot d.png\n");
        string Shot(string name) => Path.Combine(_temp, name);
        // Returns without failing once 60 s have passed; a shot that never came makes the file
        // reads after the run throw.
        void WaitFor(string name)
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!File.Exists(Shot(name)) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
        }

        var (exitCode, output) = RunApp(["--scene", GameScene.Name, "--script", script, "--data-dir", _temp, "--width", "640", "--height", "360"], () =>
        {
            // Each key is sent once the shot before it exists, so the order is fixed: a, Left, b,
            // F11, c, F11, d. The key codes are X keysyms, 0xFF51 for Left and 0xFFC8 for F11.
            WaitFor("a.png");
            XTest.InstantKey(0xFF51);
            WaitFor("b.png");
            XTest.InstantKey(0xFFC8);
            WaitFor("c.png");
            XTest.InstantKey(0xFFC8);
        });

        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        var sizes = new[] { "a.png", "b.png", "c.png", "d.png" }.Select(n => PngPixels.Size(File.ReadAllBytes(Shot(n)))).ToArray();
        // The window starts smaller than the 1280x720 screen on purpose: the shots' sizes then
        // prove that the first F11 fills it and the second restores the window.
        Assert.Equal([(640, 360), (640, 360), (1280, 720), (640, 360)], sizes);
        var a = PngPixels.All(File.ReadAllBytes(Shot("a.png")));
        var b = PngPixels.All(File.ReadAllBytes(Shot("b.png")));
        var changed = 0;
        for (var y = 20; y < 360; y += 20)
        {
            for (var x = 20; x < 640; x += 20)
            {
                var (r1, g1, b1) = a(x, y);
                var (r2, g2, b2) = b(x, y);
                changed += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 30 ? 1 : 0;
            }
        }
        Assert.True(changed > 100, $"← changed only {changed} sampled pixels");
        // The settings lie under config in the data folder because RunOnce points XDG_CONFIG_HOME
        // there. After two presses of F11 the stored choice must be windowed again.
        Assert.Contains("\"fullscreen\": false", File.ReadAllText(Path.Combine(_temp, "config", PlayerSettings.FolderName, PlayerSettings.FileName)));
    }

    [DisplayFact]
    public void TwoRunsThatEachHoldSpaceForThreeFramesLeaveSixScreenshots()
    {
        var script = Path.Combine(_temp, "hold.txt");
        File.WriteAllText(script, "wait 3\nhold Space 3\nwait 3\n");
        // Both runs share this folder, so the second one finds the first one's screenshots.
        var data = Path.Combine(_temp, "data");
        var folder = Path.Combine(data, "screenshots");
        var (exitCode, output) = RunApp("--scene", GameScene.Name, "--script", script, "--data-dir", data);
        Assert.True(exitCode == 0, $"the first run exited with {exitCode}:\n{output}");
        // The bytes are kept, not just the names, to show later that the second run went on at 4
        // and overwrote nothing.
        var first = Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        (exitCode, output) = RunApp("--scene", GameScene.Name, "--script", script, "--data-dir", data);
        Assert.True(exitCode == 0, $"the second run exited with {exitCode}:\n{output}");

        var names = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal);
        Assert.Equal(Enumerable.Range(1, 6).Select(n => $"screenshot{n}.png"), names);
        Assert.Equal(3, first.Count);
        Assert.All(first, f => Assert.Equal(f.Value, File.ReadAllBytes(Path.Combine(folder, f.Key))));
        Assert.All(names, n => Assert.Equal((1280, 720), PngPixels.Size(File.ReadAllBytes(Path.Combine(folder, n)))));
    }

    [DisplayFact(tool: "xprop")]
    public void TheWindowHasTheDesktopEntrysClassTheTitleAndTheIcon()
    {
        var script = Path.Combine(_temp, "stay.txt");
        // Keeps the window open while its properties are queried; the game then ends by itself
        // when the script does.
        File.WriteAllText(script, "wait 240\n");
        var display = VirtualDisplay.Shared!;
        string? properties = null;
        // The title and the icon are set a moment after the window appears.
        bool Complete() => properties != null && properties.Contains("_NET_WM_NAME(UTF8_STRING)", StringComparison.Ordinal)
            && properties.Contains("Icon (", StringComparison.Ordinal);
        var (exitCode, output) = RunApp(["--scene", GameScene.Name, "--script", script, "--data-dir", _temp], () =>
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!Complete() && DateTime.UtcNow < deadline)
            {
                // Without a window manager the game's window is a child of the root.
                foreach (var id in System.Text.RegularExpressions.Regex.Matches(display.Run("xwininfo", "-root", "-children"), @"^\s+(0x[0-9a-f]+)",
                             System.Text.RegularExpressions.RegexOptions.Multiline).Select(m => m.Groups[1].Value))
                {
                    var p = display.Run("xprop", "-id", id, "WM_CLASS", "_NET_WM_NAME", "_NET_WM_ICON");
                    // Other windows may hang under the root too; an answer without a WM_CLASS does
                    // not replace what was found before.
                    properties = p.Contains("WM_CLASS(STRING)", StringComparison.Ordinal) ? p : properties;
                }
                Thread.Sleep(200);
            }
        });
        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        Assert.NotNull(properties);
        Assert.Contains("WM_CLASS(STRING) = \"night-gym\", \"night-gym\"", properties);
        Assert.Contains("_NET_WM_NAME(UTF8_STRING) = \"夜のジム\"", properties);
        Assert.Contains("Icon (128 x 128)", properties);
        Assert.Contains("Icon (16 x 16)", properties);
        // A desktop matches a running window to its launcher by StartupWMClass, so the packaged
        // entry must use the very class the window reports.
        var entry = File.ReadAllLines(Path.Combine(RepositoryRoot(), "desktop", "packaging", "night-gym.desktop"));
        Assert.Contains("StartupWMClass=night-gym", entry);
        Assert.Contains("Icon=night-gym", entry);
    }

    [DisplayFact]
    public void ASecondGameOnTheSameFolderLeavesTheFirstsProgressIntact()
    {
        var data = Path.Combine(_temp, "data");
        var first = Path.Combine(_temp, "first.txt");
        var second = Path.Combine(_temp, "second.txt");
        // The second game writes last: without the folder's lock its whole map would replace the first's.
        File.WriteAllText(first, "wait 3\nflag hasTowel 1\nwait 300\n");
        File.WriteAllText(second, "wait 3\nflag hasTowel 0\nflag hasBill 1\nwait 3\n");
        var progress = Path.Combine(data, "progress.json");

        (int, string) secondRun = default;
        var (exitCode, output) = RunApp(["--scene", GameScene.Name, "--script", first, "--data-dir", data], () =>
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // Waits for the first game's flag to reach the disk, which proves that it is up and
            // has the folder before the second starts.
            while (!(File.Exists(progress) && File.ReadAllText(progress).Contains("hasTowel")) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
            // Runs the second game to its end inside the first one's run. The long wait in the
            // first script keeps that game alive meanwhile.
            secondRun = RunApp(["--scene", GameScene.Name, "--script", second, "--data-dir", data], null);
        });

        Assert.True(exitCode == 0, $"the first game exited with {exitCode}:\n{output}");
        Assert.True(secondRun.Item1 == 0, $"the second game exited with {secondRun.Item1}:\n{secondRun.Item2}");
        Assert.Contains("in use by another game", secondRun.Item2);
        // The whole text is compared: neither the second game's 0 for hasTowel nor its hasBill may
        // show up.
        Assert.Equal("{\"hasTowel\":1}", File.ReadAllText(progress));
    }

    [DisplayFact]
    public void ADataFolderThatCannotBeMadeLetsTheGameStartWithOneError()
    {
        // A folder cannot be created below a regular file, whatever the user's rights, so this
        // fails the same way on each machine.
        var blocker = Path.Combine(_temp, "a-file");
        File.WriteAllText(blocker, "");
        var (exitCode, output) = RunApp("--scene", GameScene.Name, "--frames", "5", "--data-dir", Path.Combine(blocker, "data"));
        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        // One line for the whole run: the failure must not be reported again with each later
        // attempt to save.
        Assert.Single(output.Split('\n'), l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    // A display number no server of the machine takes (virtual ones count down from 99).
    [InlineData(":9999")]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExits(string display)
    {
        // The variables passed here are applied after RunOnce has set the tests' own display, so
        // they replace it. That is why these cases need no virtual display.
        var (exitCode, output) = RunApp(["--scene", GameScene.Name, "--frames", "5", "--data-dir", _temp], null,
            new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.Equal(1, exitCode);
        Assert.StartsWith("error: no display", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The log file has the line too, for a player to send.
        Assert.Contains("error: no display", File.ReadAllText(LogFile.PathIn(_temp)));
    }

    [Theory]
    [InlineData("--frames", "abc", "--frames")]
    [InlineData("--screenshot", "shot\nerror: forged.png", "--screenshot")]
    [InlineData("--nope", null, "--nope")]
    [InlineData("-x", null, "'-x'")]
    [InlineData("stray", null, "'stray'")]
    [InlineData("--scene", null, "--scene needs")]
    [InlineData("--fps", "-3", "--fps")]
    [InlineData("--offline", "perhaps", "--offline")]
    [InlineData("--bake-light", null, "--bake-light")]
    public void AMalformedOptionIsNamedInOneLineAndTheAppExitsWith2BeforeLookingForADisplay(string option, string? value, string named)
    {
        // Without a value the option stands right before --data-dir, so "--scene" must report a
        // missing value and not take the next option for it.
        string[] args = value == null ? ["--frames", "1", option, "--data-dir", _temp] : ["--frames", "1", option, value, "--data-dir", _temp];
        var (exitCode, output) = RunApp(args, null, NoDisplay);
        // With no display set, an exit code of 2 instead of 1 shows that the options were checked
        // first. The single output line also proves that a line break inside a value, as in the
        // forged row, does not start a second one.
        Assert.Equal(2, exitCode);
        Assert.Contains(named, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [DisplayFact]
    public void AWindowLargerThanTheScreenOpensAtTheScreensSizeAndUnusableSettingsOnlyWarn()
    {
        var shot = Path.Combine(_temp, "big.png");
        // The same -3 that ends the run when given as --fps only causes a warning when it comes
        // from the environment.
        var (exitCode, output) = RunApp(["--scene", "DemoScene", "--frames", "3", "--width", "100000", "--height", "100000",
            "--screenshot", shot, "--data-dir", _temp], null, new Dictionary<string, string?> { ["NIGHTGYM_DATA_DIR"] = "", ["NIGHTGYM_FPS"] = "-3" });
        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        Assert.Contains("does not fit", output);
        Assert.Contains("NIGHTGYM_FPS", output);
        Assert.True(File.Exists(shot), output);
    }

    [DisplayFact]
    public void ClosingTheWindowEndsTheGameAtOnceAndKeepsItsPlaceAndThePlayersChoices()
    {
        var config = Path.Combine(_temp, "config", PlayerSettings.FolderName);
        // Written before the start at the place where RunOnce makes the game look, so the game
        // opens with these choices.
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, PlayerSettings.FileName),
            """{"effectsVolume": 40, "controlsShown": true, "window": {"x": 30, "y": 40, "width": 960, "height": 540}}""");
        var closing = TimeSpan.Zero;
        var asked = 0;
        var (exitCode, output) = RunApp(["--data-dir", _temp], null, null, process =>
        {
            // Idle at the title: the window is up and every start-up task is done.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // Also stops when the process has exited, so a crash at the start does not cost the
            // full 60 s.
            while (!process.HasExited && XTest.WindowsOf(process.Id) == 0 && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
            // The window appears before start-up is over; the pause keeps that work out of the
            // time measured next.
            Thread.Sleep(4000);
            var clock = Stopwatch.StartNew();
            // Counts the windows that were asked to close; exactly one is expected, so a second
            // window of the same process fails the test.
            asked = XTest.CloseWindowsOf(process.Id);
            // The result is not needed here: RunOnce waits again afterwards and fails the test if
            // the game is still running.
            process.WaitForExit(TimeSpan.FromSeconds(30));
            closing = clock.Elapsed;
        });

        Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
        Assert.Equal(1, asked);
        // About 0.15 s on an idle machine; the bound leaves room for a loaded one.
        Assert.True(closing < TimeSpan.FromSeconds(1), $"the game took {closing.TotalSeconds:0.00} s to end after its window was closed");
        // Read back through the game's own loader, so the check covers what the next start would
        // see.
        var saved = PlayerSettings.Load(config, new Log(null));
        Assert.Equal(40, saved.EffectsVolume);
        Assert.Equal((960, 540), (saved.Window?.Width, saved.Window?.Height));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpNamesEveryOptionOnALineOfItsOwnAsTheReadmeDoes(string option)
    {
        var (exitCode, output) = RunApp([option, "--data-dir", _temp], null, NoDisplay);
        Assert.Equal(0, exitCode);
        // A line counts when it begins with "--" after its indentation, and its first word is the
        // name. An option mentioned inside a description is therefore not counted.
        var named = output.Split('\n').Select(l => l.TrimStart()).Where(l => l.StartsWith("--", StringComparison.Ordinal))
            .Select(l => l.Split(' ')[0]).ToList();
        // Kept by hand: a new launch option must be added here, in the help text and in the
        // README's table. The settings' options come from GameSettings.OptionNames.
        string[] launch = ["--scene", "--viewpoint", "--frames", "--screenshot", "--width", "--height", "--script", "--check-visibility",
            "--render-views", "--views", "--render-state", "--mark-subjects", "--bake-light", "--help", "--version"];
        // Both lists are sorted but not made distinct, so a missing, an extra and a repeated name
        // each fail.
        Assert.Equal(launch.Concat(GameSettings.OptionNames.Select(n => "--" + n)).Order(StringComparer.Ordinal), named.Order(StringComparer.Ordinal));

        // Cutting three characters drops the bar, the space and the backtick; a row starting "|
        // `--width N`" leaves "--width" before the next space or backtick.
        var readme = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"))
            .Where(l => l.StartsWith("| `--", StringComparison.Ordinal)).Select(l => l[3..].Split(' ', '`')[0]);
        Assert.Equal(named.Order(StringComparer.Ordinal), readme.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void VersionPrintsTheVersionTheBuildStamped()
    {
        var (exitCode, output) = RunApp(["--version"], null, NoDisplay);
        Assert.Equal(0, exitCode);
        Assert.Equal($"Night Gym {AppVersion.Text}", output.Trim());
        // The pattern is tied to the start alone, so a suffix after the three numbers is allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+", AppVersion.Text);
    }

    /// <summary>
    /// For runs that must finish without opening a window; RunOnce applies it over the display it
    /// would set.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = "" };

    public void Dispose()
    {
        try
        {
            Directory.Delete(_temp, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static (int ExitCode, string Output) RunApp(params string[] args) => RunApp(args, null);

    /// <summary>Runs the app to its end; the action runs meanwhile, while the app is up.</summary>
    /// <remarks>Now and then the GL driver of the virtual display crashes inside raylib's InitWindow, before the game
    /// has drawn anything (about one start in fifteen of the close test, never seen outside the test host): such a
    /// start is tried once more, and said so, rather than failing a test of something else.</remarks>
    private static (int ExitCode, string Output) RunApp(string[] args, Action? whileRunning,
        IReadOnlyDictionary<string, string?>? environment = null, Action<Process>? withProcess = null, TimeSpan? timeout = null)
    {
        // 139, the exit code reported for a process killed by signal 11, a segmentation fault.
        const int KilledBySegfault = 128 + 11;
        var clock = Stopwatch.StartNew();
        var run = RunOnce(args, whileRunning, environment, withProcess, timeout);
        // A crash later than 15 s goes back to the test as a failure. The retry uses the same
        // arguments and folder and calls both actions again, so they must bear running twice.
        if (run.ExitCode == KilledBySegfault && clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            Console.WriteLine($"the app crashed as its window opened ({string.Join(' ', args)}); trying once more");
            run = RunOnce(args, whileRunning, environment, withProcess, timeout);
        }
        return run;
    }

    private static (int ExitCode, string Output) RunOnce(string[] args, Action? whileRunning,
        IReadOnlyDictionary<string, string?>? environment, Action<Process>? withProcess, TimeSpan? timeout)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dotnet host takes the assembly first and hands what follows to the game, so this
        // must come before the game's own arguments.
        start.ArgumentList.Add(AppPath());
        // Only ever the tests' own display, never the developer's (a test may still take it away).
        start.Environment["DISPLAY"] = VirtualDisplay.Shared?.Name ?? "";
        start.Environment.Remove("XAUTHORITY");
        // Never the developer's own settings.
        var dataDir = args.SkipWhile(a => a != "--data-dir").Skip(1).FirstOrDefault();
        start.Environment["XDG_CONFIG_HOME"] = dataDir != null
            ? Path.Combine(dataDir, "config")
            : Directory.CreateTempSubdirectory("night-gym-config-").FullName;
        // A Japanese locale, so the app's first start speaks Japanese on any machine.
        start.Environment["LANGUAGE"] = "ja";
        start.Environment.Remove("NIGHTGYM_LANGUAGE");
        // Applied last, so a test's own values win over the defaults above.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // Output is collected as it comes: a sound server the app may start can keep the pipes open after it exits.
        var output = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = start };
        // These handlers run on other threads than the test, so Append and the final read lock the
        // same builder.
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Both actions run on the test's thread and hold it until they return; the time limit
        // below starts counting after them.
        whileRunning?.Invoke();
        withProcess?.Invoke(process);
        var limit = timeout ?? TimeSpan.FromSeconds(90);
        if (!process.WaitForExit(limit))
        {
            // Takes the child processes down too, so that none stays behind on the shared display.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the app did not exit within {limit.TotalSeconds:0} s");
        }
        // A wait with a time limit returns at the exit without waiting for the redirected output
        // to end, so the last lines get a moment to arrive.
        Thread.Sleep(100);
        lock (output)
        {
            return (process.ExitCode, output.ToString());
        }
    }

    private static void Append(System.Text.StringBuilder output, string? line)
    {
        // Null marks the end of a stream and is not an empty line, so nothing is added for it.
        if (line == null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    /// <summary>The app built beside this test assembly: desktop/bin/CONFIG/net10.0/NightGym.dll under the repository.</summary>
    /// <remarks>The tests project references the app so it is built first, but does not copy it; its
    /// output is found from the repository root, in the same configuration as the tests.</remarks>
    private static string AppPath()
    {
        // The test assembly's own folder ends in the configuration and the framework:
        // bin/Release/net10.0 leads to the Release build of the game.
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = baseDir.Name;                       // net10.0
        var configuration = baseDir.Parent?.Name ?? "Debug"; // Debug or Release
        var app = Path.Combine(RepositoryRoot(), "desktop", "bin", configuration, framework, "NightGym.dll");
        // Fails with the path in the message, which is clearer than the error dotnet would give
        // for a missing assembly.
        Assert.True(File.Exists(app), $"the app is not built at {app}");
        return app;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test assembly's folder until one holds the solution file; above the top
        // folder Parent is null, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "NightGym.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException($"no repository root above {AppContext.BaseDirectory}");
    }
}
