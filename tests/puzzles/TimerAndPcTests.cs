/*
 * Plays the timer, world map and PC puzzles in a headless gym; each test starts its own run with
 * chosen progress flags stored, then drives it by camera moves, clicks and stepped time. Start has
 * to come first, because the other helpers read the run it sets. GoTo picks the view, DialsOf
 * finds a lock's dials, and Enter joins the two to click an answer in. Results are read back from
 * stored flags, the current view, shown objects, dial indices and the list of one-shot sounds.
 * Scripted scenes run on stepped time, so successive StepSeconds calls add up and a check holds
 * only at its place in the sequence.
 */
using System.Numerics;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Tests.Menu;

namespace NightGym.Tests.Puzzles;

/// <summary>The four country timers, the world map's switch and the PC's password, in the real gym with clicks.</summary>
public sealed class TimerAndPcTests : IDisposable
{
    private static readonly string[] Timers = ["ChinaTimer", "FranceTimer", "UKTimer", "USTimer"];

    /// <summary>
    /// Kept in the same order as Timers, because EachTimerOpensByItsCityTime compares the two lists
    /// position by position.
    /// </summary>
    private static readonly string[] TimerFlags =
        [ProgressKeys.IsOpenChinaTimer, ProgressKeys.IsOpenFranceTimer, ProgressKeys.IsOpenUKTimer, ProgressKeys.IsOpenUSTimer];

    /// <summary>
    /// Null until Start runs; Dispose allows for that, so a test that fails earlier still reports
    /// its own error.
    /// </summary>
    private GymRun _run = null!;

    public void Dispose() => _run?.Dispose();

    private HeadlessHost Game => _run.Host;

    private SceneObject Gym => Game.Host.Find("Gym")!;

    private string? View => CameraManager.Instance.CurrentPositionName;

    private bool Shown(string name) => Gym.Unique(name).ActiveInHierarchy;

    /// <summary>The fade panel of scripted scenes is up (it goes away a fade's length after it is told to hide).</summary>
    private bool FadeUp => Game.Host.FindAll<AnimationPanelControl>().Single().EventPanel!.ActiveSelf;

    /// <summary>
    /// Stores 1 under each named flag through the seed callback, so a test can begin with puzzles
    /// already solved; with no arguments nothing is seeded.
    /// </summary>
    private void Start(params string[] flags) => _run = GymRun.Start(seed: store =>
    {
        foreach (var flag in flags)
        {
            store.SetInt(flag, 1);
        }
    });

    /// <summary>
    /// Moves the camera through the manager rather than by a click, then steps one frame, so a test
    /// can stand at a view without playing its way there.
    /// </summary>
    private void GoTo(string view)
    {
        CameraManager.Instance.ChangeCameraPosition(view);
        Game.Step();
    }

    /// <summary>
    /// Finds the lock by reflection: "ChinaTimer" leads to the component type JudgeChinaTimer and
    /// its public field InputChinaTimers. Renaming either compiles but fails here at run time, and
    /// Single also fails if the scene holds no such component or two of them.
    /// </summary>
    private DialInput[] DialsOf(string judge)
    {
        var component = Game.Host.FindAll<Component>().Single(c => c.GetType().Name == "Judge" + judge);
        return (DialInput[])component.GetType().GetField("Input" + judge + "s")!.GetValue(component)!;
    }

    /// <summary>Clicks each dial round to its answer from the lock's own view.</summary>
    private void Enter(string judge, string view, int[] answer)
    {
        // The view comes first because a dial takes clicks only from its own view.
        GoTo(view);
        var dials = DialsOf(judge);
        Assert.Equal(answer.Length, dials.Length);
        for (var i = 0; i < dials.Length; i++)
        {
            // One click moves a dial on by one, so this relies on dials starting at 0: [2, 1, 3,
            // 0] takes two, one and three clicks, and the last dial is left alone.
            for (var n = 0; n < answer[i]; n++)
            {
                Assert.True(Game.Click(dials[i].Object), $"dial {i} of {judge} is off screen");
            }
            Assert.Equal(answer[i], dials[i].Index);
        }
    }

    [Fact]
    public void ATimerScenePassesByTheWorldMapWhereOnlyItsCountryTurnsOk()
    {
        Start();
        Enter("ChinaTimer", "ChinaTimer", [2, 1, 3, 0]);
        Assert.Equal(1, Game.Store.GetInt(ProgressKeys.IsOpenChinaTimer));
        Assert.True(FadeUp);
        // Both parts must be off: a dial still enabled, or a collider still enabled, fails the
        // check.
        Assert.All(DialsOf("ChinaTimer"), d => Assert.False(d.Enabled || d.Object.GetComponent<BoxCollider>()!.Enabled));
        // Drops the sounds made while entering the answer, so the lists below hold only what the
        // scene plays.
        Game.Sounds.Clear();

        // Running total of the scene: at 0.85 s the map shows with the lamp still NG, at 1.65 s it
        // is OK, at 3.45 s the view is back at the timer, and by 4.85 s the fade panel is gone.
        Game.StepSeconds(0.85f);
        Assert.Equal("WorldMap", View);
        Assert.True(Shown("ChinaNG") && !Shown("ChinaOK"));
        Game.StepSeconds(0.8f);
        Assert.Equal(["CorrectTimerSound"], Game.Sounds.OneShots);
        Assert.True(Shown("ChinaOK") && !Shown("ChinaNG"));
        Assert.All(["France", "UK", "US"], c => Assert.True(Shown(c + "NG") && !Shown(c + "OK")));
        Game.StepSeconds(1.8f);
        Assert.Equal("ChinaTimer", View);
        Game.StepSeconds(0.8f + 0.6f);
        Assert.False(FadeUp);

        // Switched off for good: clicks at its own view reach nothing, however long the view is held.
        Game.Step(120);
        foreach (var dial in DialsOf("ChinaTimer"))
        {
            // Click returns true when the dial is in the picture, even though the dial ignores it;
            // the unchanged indices below are the real check.
            Assert.True(Game.Click(dial.Object));
        }
        Assert.Equal([2, 1, 3, 0], DialsOf("ChinaTimer").Select(d => d.Index));
        Assert.Equal(["CorrectTimerSound"], Game.Sounds.OneShots);
    }

    /// <summary>The answers as docs/puzzles.md gives them; each opens its own timer and lights its own lamp.</summary>
    [Theory]
    [InlineData("USTimer", "US", new[] { 0, 8, 3, 0 })]
    [InlineData("UKTimer", "UK", new[] { 1, 3, 3, 0 })]
    [InlineData("FranceTimer", "France", new[] { 1, 4, 3, 0 })]
    [InlineData("ChinaTimer", "China", new[] { 2, 1, 3, 0 })]
    public void EachTimerOpensByItsCityTime(string timer, string country, int[] answer)
    {
        Start();
        Enter(timer, timer, answer);
        // Long enough for the scene to return to the timer's view, which the test above sees by
        // 3.45 s.
        Game.StepSeconds(4.8f);
        Assert.Equal(timer, View);
        // Exactly one flag may be set: for UKTimer the expected row is 0, 0, 1, 0.
        Assert.Equal(Timers.Select(t => t == timer ? 1 : 0), TimerFlags.Select(f => Game.Store.GetInt(f)));
        Assert.True(Shown(country + "OK") && !Shown(country + "NG"));
    }

    [Fact]
    public void ADialTakesClicksOnlyFromItsOwnView()
    {
        Start(ProgressKeys.IsTurnOnPC);
        var china = DialsOf("ChinaTimer")[1];
        var password = DialsOf("DisplayPassword")[0];
        // Views from which the dial is in the picture but which are not its own.
        foreach (var (dial, view) in new[] { (china, "InnerOuterThighMachine2"), (password, "StaffRoom"), (password, "CemraScreen") })
        {
            GoTo(view);
            Assert.True(Game.Click(dial.Object), $"{dial.Object.Name} is not in the picture at {view}");
        }
        // All three clicks landed in the picture, yet neither dial moved.
        Assert.Equal((0, 0), (china.Index, password.Index));
        GoTo("DisplayInput");
        Assert.True(Game.Click(password.Object));
        Assert.Equal(1, password.Index);
        // Expects a single TimerSound, so the three ignored clicks must have been silent too;
        // other sounds are filtered out.
        Assert.Equal(["TimerSound"], Game.Sounds.OneShots.Where(s => s == "TimerSound"));
    }

    [Fact]
    public void ASolvedTimerReloadsWithItsLampOkAndSilent()
    {
        Start(ProgressKeys.IsOpenUKTimer);
        Game.Step(10);
        Assert.True(Shown("UKOK") && !Shown("UKNG"));
        Assert.True(Shown("USNG") && !Shown("USOK"));
        GoTo("UKTimer");
        foreach (var dial in DialsOf("UKTimer"))
        {
            Game.Click(dial.Object);
        }
        Game.StepSeconds(1);
        // A reloaded timer shows zeros, not its answer 1, 3, 3, 0, and clicks leave it there.
        Assert.All(DialsOf("UKTimer"), d => Assert.Equal(0, d.Index));
        Assert.Empty(Game.Sounds.OneShots);
        // One second is past the 0.85 s by which a freshly solved timer has cut to the map, so
        // staying here shows that the scene is not replayed.
        Assert.Equal("UKTimer", View);
    }

    private Vector3 Lever => Gym.Unique("SwitchLever").LocalPosition;

    /// <summary>
    /// Asserts only that the switch is in the picture; callers step time and then check whether it
    /// did anything.
    /// </summary>
    private void ClickSwitch()
    {
        GoTo("WorldMap");
        Assert.True(Game.Click(Gym.Unique("WorldMapSwitch")));
    }

    [Fact]
    public void TheSwitchTurnsThePcOnOnlyAfterTheFourthTimerAndOnlyOnce()
    {
        Start(ProgressKeys.IsOpenChinaTimer, ProgressKeys.IsOpenFranceTimer, ProgressKeys.IsOpenUKTimer);
        ClickSwitch();
        // A working switch leaves the map within about 0.55 s, so two seconds are enough to show
        // that nothing was started.
        Game.StepSeconds(2);
        Assert.Equal("WorldMap", View);
        Assert.Empty(Game.Sounds.OneShots);
        Assert.Equal(0, Game.Store.GetInt(ProgressKeys.IsTurnOnPC));
        Assert.Equal(Vector3.Zero, Lever);

        Enter("USTimer", "USTimer", [0, 8, 3, 0]);
        // Lets the timer's own scene finish before the camera is sent back to the map.
        Game.StepSeconds(4.8f);
        ClickSwitch();
        Game.Sounds.Clear();
        Game.Step();
        Assert.Equal(1, Game.Store.GetInt(ProgressKeys.IsTurnOnPC));
        Assert.True(FadeUp);
        Assert.Equal(JudgeWorldMap.LeverOnPosition, Lever);
        Assert.Equal(JudgeWorldMap.LeverOnRotate, Gym.Unique("SwitchLever").LocalEulerAngles);
        // A second click while the scene still shows the map does nothing.
        Assert.True(Game.Click(Gym.Unique("WorldMapSwitch")));
        // These two steps bracket the cut to the display: still on the map after 0.45 s, gone
        // after 0.55 s. The password screen lights later, between the checks at 0.55 s and 1.35 s.
        Game.StepSeconds(0.45f);
        Assert.Equal("WorldMap", View);
        Game.StepSeconds(0.1f);
        Assert.Equal("DisplayInput", View);
        Assert.False(Shown("PasswordScreen"));
        Game.StepSeconds(0.8f);
        Assert.True(Shown("PasswordScreen"));
        Assert.Equal(["TurnOnPCSound"], Game.Sounds.OneShots);
        Game.StepSeconds(0.5f + 0.6f);
        Assert.False(FadeUp);

        Game.Sounds.Clear();
        ClickSwitch();
        Game.StepSeconds(2);
        Assert.Equal("WorldMap", View);
        Assert.Empty(Game.Sounds.OneShots);
    }

    [Fact]
    public void AfterAReloadThePcStaysOnAndTheSwitchDoesNothing()
    {
        Start([.. TimerFlags, ProgressKeys.IsTurnOnPC]);
        Assert.True(Shown("PasswordScreen"));
        // The stored flag brings back the lit screen but not the thrown lever, which rests at zero
        // again.
        Assert.Equal(Vector3.Zero, Lever);
        ClickSwitch();
        Game.StepSeconds(2);
        Assert.Equal(("WorldMap", Vector3.Zero), (View, Lever));
        Assert.Empty(Game.Sounds.OneShots);
    }

    [Fact]
    public void ThePasswordShowsTheCamerasAndRetiresTheDisplaysZoom()
    {
        Start(ProgressKeys.IsTurnOnPC);
        GoTo("StaffRoom");
        Assert.True(Game.Click(Gym.Unique("PCDisplay")));
        Assert.Equal("DisplayInput", View);
        Enter("DisplayPassword", "DisplayInput", [4, 6, 4, 9]);
        Assert.Equal(1, Game.Store.GetInt(ProgressKeys.IsOpenDisplayPassword));
        Game.Sounds.Clear();
        // As with the switch, the view has changed by 0.55 s after the last dial is right.
        Game.StepSeconds(0.55f);
        Assert.Equal("CemraScreen", View);
        Assert.Equal(["CameraOpenSound"], Game.Sounds.OneShots);
        Assert.True(Shown("CameraScreen") && !Shown("PasswordScreen"));

        // From the room, a click on the display now looks at the camera screen, not at the password.
        GoTo("StaffRoom");
        Game.Step(30);
        var display = Gym.Unique("PCDisplay");
        Assert.False(display.GetComponent<TapCameraMove>()!.Enabled || display.GetComponent<BoxCollider>()!.Enabled);
        // The click is aimed at the display's place in the picture; with its own TapCameraMove
        // off, the move to the camera screen has to come from something else there.
        Assert.True(Game.Click(display));
        Assert.Equal("CemraScreen", View);
    }

    [Fact]
    public void ASolvedPasswordReloadsOnTheCameraScreenWithTheGloveInCameraOnesPicture()
    {
        Start(ProgressKeys.IsTurnOnPC, ProgressKeys.IsOpenDisplayPassword);
        Assert.True(Shown("CameraScreen") && !Shown("PasswordScreen"));
        Assert.False(Gym.Unique("PCDisplay").GetComponent<TapCameraMove>()!.Enabled);
        // The stored flag opens the lock without restoring its digits, so the dials read 0 and not
        // 4, 6, 4, 9.
        Assert.All(DialsOf("DisplayPassword"), d => Assert.Equal(0, d.Index));
        Assert.Equal("EntranceDoor", View);
        Assert.Empty(Game.Sounds.OneShots);

        // Each feed is drawn from its camera's own viewpoint and leads there.
        foreach (var camera in new[] { "Camera1", "Camera2", "Camera3", "Camera4" })
        {
            var live = Gym.Unique("Feed" + camera).GetComponent<MeshRenderer>()!.LiveView!;
            var pose = CameraManager.Instance.Viewpoints[camera];
            Assert.Equal(pose.Position, live.Position);
            // A dot product near 1 means nearly the same rotation; 0.9999 allows about 1.6 degrees
            // of difference, which absorbs rounding in the conversion from Euler angles.
            Assert.True(Quaternion.Dot(Euler.ToQuaternion(pose.Rotate), live.Rotation) > 0.9999f, camera);
            Assert.Equal(camera, Gym.Unique("To" + camera).GetComponent<TapCameraMove>()!.MovePositionName);
        }
        GoTo("Camera1");
        Assert.NotNull(Game.ScreenPointOf(Gym.Unique("O_BoxingGlobe")));
    }
}
