/*
 * Runs the gym scene headless and checks it through the clicks, picks and screen points a player
 * would get. Each test calls Load for a new host, may push the world forward with Progress, then
 * lets Explore walk from view to view, has Unreachable try targets one by one, or inspects objects
 * directly. One host lives at a time in _live, and CameraManager.Instance is read only after Load,
 * so a test must finish with one run before loading the next. The name lists are input as well as
 * expectation: Progress switches objects by them and the assertions compare against them.
 */
using NightGym.Game.Audio;
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Tests.Gym;

/// <summary>The gym scene as a player meets it: every place reachable by clicks, targets that can be seen
/// and hit, and a world that is not mirrored.</summary>
public sealed class GameSceneTests : IDisposable
{
    /// <summary>Views that no click leads to: scripted, or for the title and ending shots.</summary>
    private static readonly string[] NeverEntered = ["ShutterCamera", "Title", "EndScene", "IconShot"];

    /// <summary>What the game shows as the player progresses: opened boxes, the key, the unlocked PC.</summary>
    private static readonly string[] RevealedLater =
    [
        "OpenMetalBox", "InclineBenchBoxOpenCollider", "DumbellBoxOpenCollider", "BalanceBallBoxOpenCollider",
        "BalanceBoxOpenCollider", "FlowerBoxOpenCollider", "ErectoricPanelBoxOpenCollider", "StaffRoomDoorOpenCollider",
        "OpenCourtyardDoor", "SandbagBroken", "CameraScreen", "EntranceDoorKeyHoleToZoom", "UnderErectoricPanel",
        "FloorPhotoStand", "ToAbBackSide",
    ];

    /// <summary>
    /// Both names are in RevealedLater too. They are split out for a middle run where the player
    /// can walk through the doors while the boxes still show their closed targets.
    /// </summary>
    private static readonly string[] DoorsOnly = ["StaffRoomDoorOpenCollider", "OpenCourtyardDoor"];

    /// <summary>
    /// These names do two jobs: a full Progress deactivates them, and Unreachable forgives a target
    /// that one of them covers. A name added here therefore also loosens that check.
    /// </summary>
    private static readonly string[] GoneLater = ["MetalBoxLid", "NormalBag", "ErectoricPanel", "DarkArea"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the GUID keeps tests out of each
    /// other's folders. Runs within one test share the folder, so what one run saves there can meet
    /// the next. Progress writes to the store only when everything is true, and the tests that ask
    /// for that do it in their last run.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "gym-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Null until the first Load. Load replaces it and Dispose ends the last one, so tests never
    /// dispose a host themselves.
    /// </summary>
    private HeadlessHost? _live;

    /// <summary>
    /// xUnit calls this after each test, passed or failed. The host ends first, so that it is no
    /// longer using the folder when the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        _live?.Dispose();
        // Directory.Delete throws on a missing folder, which would fail a test whose run never
        // wrote anything.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    /// <summary>
    /// Joins what three separate runs can reach, since no single state of the world shows every
    /// target. Each run is explored before the next Load, which disposes it.
    /// </summary>
    [Fact]
    public void EveryViewButTheScriptedOnesIsReachedByClicking()
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        var fresh = Load();
        reached.UnionWith(Explore(fresh));
        // Doors open but the boxes still shut, then everything solved: a lock's open target covers its closed one.
        var doorsOpen = Load();
        Progress(doorsOpen.Host, everything: false);
        reached.UnionWith(Explore(doorsOpen));
        var solved = Load();
        Progress(solved.Host, everything: true);
        reached.UnionWith(Explore(solved));

        // The view names come from the solved run, the last one loaded. The first assertion lists
        // views that no click reached, the second scripted views that a click did reach.
        var expected = CameraManager.Instance.Viewpoints.Keys.Except(NeverEntered).ToHashSet();
        Assert.Empty(expected.Except(reached).Order());
        Assert.Empty(reached.Intersect(NeverEntered));
    }

    /// <summary>Where a fresh game cannot go yet, and the puzzle that opens the way.</summary>
    private static readonly Dictionary<string, string> LockedAtStart = new(StringComparer.Ordinal)
    {
        ["OpenBalanceBallBox"] = "balance-ball box dial lock",
        ["OpenMetalBox"] = "screwdriver on the metal box lid",
        ["MetalBoxSwitches"] = "screwdriver on the metal box lid",
        ["MetalBoxBelow"] = "screwdriver on the metal box lid",
        ["OpenMetalBoxSlide"] = "incline-bench dial lock",
        ["InclineBoxInside"] = "incline-bench dial lock",
        ["OpenDumbellBox"] = "dumbbell box dial lock",
        ["OpenErectoricPanelZoom"] = "electric panel dial lock",
        ["UnderErectoricPanel"] = "taking the electric panel cover away",
        ["ErectoricPanelInput"] = "taking the electric panel cover away",
        ["MachineAreaLeft"] = "electric panel dial lock (the machine area is dark)",
        ["MachineAreaCenter"] = "electric panel dial lock (the machine area is dark)",
        ["MachineAreaRight"] = "electric panel dial lock (the machine area is dark)",
        ["AbBackExtensionMachine"] = "electric panel dial lock (the machine area is dark)",
        ["AlcoholBucket"] = "electric panel dial lock (the machine area is dark)",
        ["AssistedDipMachine"] = "electric panel dial lock (the machine area is dark)",
        ["BicepsCurlMachine"] = "electric panel dial lock (the machine area is dark)",
        ["InnerOuterThighMachine2"] = "electric panel dial lock (the machine area is dark)",
        ["DumbellAndPlant"] = "electric panel dial lock (the machine area is dark)",
        ["DumbellRack"] = "electric panel dial lock (the machine area is dark)",
        ["Plant"] = "electric panel dial lock (the machine area is dark)",
        ["SandBag"] = "electric panel dial lock (the machine area is dark)",
        ["ChinaTimer"] = "electric panel dial lock (the machine area is dark)",
        ["FranceTimer"] = "electric panel dial lock (the machine area is dark)",
        ["UKTimer"] = "electric panel dial lock (the machine area is dark)",
        ["USTimer"] = "electric panel dial lock (the machine area is dark)",
        ["AbBackSide"] = "PC password",
        ["OpenSandBag"] = "boxing glove on the sand bag",
        ["StaffRoom"] = "staff room door dial lock",
        ["DisplayInput"] = "staff room door dial lock",
        ["WorldMap"] = "staff room door dial lock",
        ["JapanTimer"] = "staff room door dial lock",
        ["FlowerBox"] = "staff room door dial lock",
        ["OpenFlowerBox"] = "flower box dial lock",
        ["CemraScreen"] = "PC password",
        ["CameraScreen01And02"] = "PC password",
        ["CameraScreen03And04"] = "PC password",
        ["Camera1"] = "PC password",
        ["Camera2"] = "PC password",
        ["Camera3"] = "PC password",
        ["Camera4"] = "PC password",
        ["Courtyard"] = "courtyard key on the courtyard door",
        ["OpenBalanceBox"] = "balance box dial lock",
        ["FloorPicture"] = "punching the wall under the picture",
        ["EntranceDoorKeyHole"] = "picking up the entrance key",
    };

    /// <summary>
    /// Compares the two sorted lists whole, so it fails both when a view becomes unreachable and
    /// when a locked one opens too early. Only the keys of LockedAtStart are tested; the puzzle
    /// names are there for the reader.
    /// </summary>
    [Fact]
    public void AFreshGameReachesEverythingButWhatPuzzlesUnlock()
    {
        var reached = Explore(Load());
        var unreached = CameraManager.Instance.Viewpoints.Keys.Except(NeverEntered).Except(reached).Order();
        Assert.Equal(LockedAtStart.Keys.Order(), unreached);
    }

    /// <summary>
    /// Collects the names of all bad targets before asserting, so one failure shows the whole list.
    /// A target is bad if either view name or the sound is null or unknown, or if it has no
    /// BoxCollider to catch a click.
    /// </summary>
    [Fact]
    public void TargetsNameRealViewsAndSounds()
    {
        var host = Load().Host;
        var views = CameraManager.Instance.Viewpoints;
        var moves = host.FindAll<TapCameraMove>();
        // Without this, a scene with no targets at all would pass.
        Assert.NotEmpty(moves);
        var bad = moves
            .Where(m => m.EnableCameraPositionName is not { } from || !views.ContainsKey(from)
                || m.MovePositionName is not { } to || !views.ContainsKey(to)
                || m.PlaySoundName is not { } sound || !PlaySE.SoundNames.Contains(sound)
                || m.Object.GetComponent<BoxCollider>() == null)
            .Select(m => m.Object.Name);
        Assert.Empty(bad);
    }

    [Fact]
    public void EffectPlayerHasEveryClip()
    {
        var host = Load().Host;
        var player = Assert.Single(host.FindAll<PlaySE>());
        Assert.Equal("PlaySE", player.Object.Name);
        Assert.Null(player.Object.Parent);
        Assert.NotNull(player.Object.GetComponent<AudioSource>());
        // Reflection picks up each public AudioClip field, so a new one is checked without being
        // named here.
        var clips = typeof(PlaySE).GetFields().Where(f => f.FieldType == typeof(AudioClip)).ToList();
        // Assert.All passes on an empty list, so the count guards against the reflection finding
        // nothing. It has to change whenever a clip field is added or removed.
        Assert.Equal(47, clips.Count);
        // A field left null fails the IsType check, and a clip assigned to the wrong field fails
        // the name comparison.
        Assert.All(clips, f => Assert.Equal(f.Name, Assert.IsType<AudioClip>(f.GetValue(player)).Name));
    }

    /// <summary>
    /// Each case names a view and two objects whose left-to-right order is known. Canvas X grows to
    /// the right, so a mirrored world would swap the two and break the comparison.
    /// </summary>
    [Theory]
    [InlineData("EntranceDoor", "EntranceDoorKeyHoleToUseItem", "ShelfBack")]
    [InlineData("Balance", "LeftCup", "RightCup")]
    [InlineData("Logo", "LogoLeft", "LogoRight")]
    [InlineData("CourtyardDoor", "WashroomSign", "CourtyardDoorKeyHole")]
    [InlineData("FitnessArea", "LockerBack", "PanelBody")]
    public void WorldIsNotMirrored(string view, string onLeft, string onRight)
    {
        var headless = Load();
        CameraManager.Instance.ChangeCameraPosition(view);
        headless.Step();
        var camera = headless.Host.MainCamera!;
        var left = camera.WorldToCanvas(Named(headless.Host, onLeft).Position);
        var right = camera.WorldToCanvas(Named(headless.Host, onRight).Position);
        Assert.NotNull(left);
        Assert.NotNull(right);
        Assert.True(left.Value.X < right.Value.X, $"{onLeft} at {left.Value.X:0} should be left of {onRight} at {right.Value.X:0}");
        // Here the pair must also fall in opposite halves of the screen, which order alone would
        // not show: two points at 100 and 200 are in order but both on the left of a 1280-wide
        // canvas.
        if (view == "EntranceDoor")
        {
            Assert.InRange(left.Value.X, 0, Canvas.ReferenceWidth / 2f);
            Assert.InRange(right.Value.X, Canvas.ReferenceWidth / 2f, Canvas.ReferenceWidth);
        }
    }

    /// <summary>
    /// The fresh run tries the targets that are enabled at the start, the solved run only those at
    /// or below a RevealedLater object. The fresh problems are gathered before the second Load ends
    /// that run.
    /// </summary>
    [Fact]
    public void EveryTargetIsOnScreenAndFirstUnderThePointer()
    {
        var fresh = Load();
        var problems = Unreachable(fresh, fresh.Host.FindAll<TapCameraMove>().Where(m => m.IsActiveAndEnabled).ToList());
        var later = Load();
        Progress(later.Host, everything: true);
        // Asks only that the object is active, not that the component is enabled, so a revealed
        // target that is switched off is still tried.
        var revealed = later.Host.FindAll<TapCameraMove>()
            .Where(m => m.Object.ActiveInHierarchy && RevealedLater.Any(r => IsWithin(m.Object, r)))
            .ToList();
        Assert.NotEmpty(revealed);
        problems.AddRange(Unreachable(later, revealed));
        Assert.Empty(problems);
    }

    /// <summary>
    /// Picks at each arrow's centre to see that nothing lies over the button, then clicks the left
    /// one. No view is chosen first, so the expected StaffRoomDoor depends on the view a loaded
    /// game opens on.
    /// </summary>
    [Fact]
    public void ArrowsCatchTheirClicks()
    {
        var headless = Load();
        var host = headless.Host;
        foreach (var name in new[] { "LeftCursor", "RightCursor" })
        {
            var arrow = host.Find("ArrowCanvas/" + name)!;
            var r = arrow.WorldRect;
            Assert.IsType<Button>(host.Picking.PickAt(r.CenterX, r.CenterY));
        }
        headless.ClickUi(host.Find("ArrowCanvas/LeftCursor")!);
        Assert.Equal("StaffRoomDoor", CameraManager.Instance.CurrentPositionName);
    }

    /// <summary>A new run of the game on the test's data folder; the previous run of the test ends first.</summary>
    private HeadlessHost Load()
    {
        _live?.Dispose();
        _live = new HeadlessHost(SceneCatalog.Create(), _data).Load(GameScene.Name);
        return _live;
    }

    /// <summary>Breadth-first over real clicks: each view's enabled targets that are on screen, and its arrows.</summary>
    private static HashSet<string> Explore(HeadlessHost headless)
    {
        var host = headless.Host;
        var manager = CameraManager.Instance;
        var arrows = new[] { manager.LeftCursor!, manager.RightCursor!, manager.UnderCursor! };
        // Seen holds each view ever queued, so a view is expanded once and the walk ends even
        // though views lead back to each other.
        var seen = new HashSet<string>(StringComparer.Ordinal) { CameraManager.StartPositionName };
        var queue = new Queue<string>(seen);
        while (queue.TryDequeue(out var view))
        {
            GoTo(headless, view);
            // The list is fixed before any click, because clicks can change which targets are
            // enabled.
            var targets = host.FindAll<TapCameraMove>()
                .Where(m => m.IsActiveAndEnabled && m.EnableCameraPositionName == view && headless.ScreenPointOf(m.Object) != null)
                .ToList();
            // These are deferred actions, so an arrow's visibility is judged when its turn comes,
            // after GoTo has restored the view. A view with two targets gives five actions: two
            // target clicks, then three arrows, of which hidden ones do nothing.
            var clicks = targets.Select(t => (Action)(() => headless.Click(t.Object)))
                .Concat(arrows.Select(a => (Action)(() =>
                {
                    if (a.ActiveInHierarchy)
                    {
                        headless.ClickUi(a);
                    }
                })));
            foreach (var click in clicks)
            {
                // The click before may have moved the camera, so each one starts from the view
                // again. Only the view is restored; whatever else a click changed stays for the
                // rest of the walk.
                GoTo(headless, view);
                click();
                // Add returns false for a view already seen, which also covers a click that led
                // nowhere.
                if (manager.CurrentPositionName is { } now && seen.Add(now))
                {
                    queue.Enqueue(now);
                }
            }
        }
        return seen;
    }

    /// <summary>Targets whose centre is off screen from their own view, or whose click lands on something else.</summary>
    private static List<string> Unreachable(HeadlessHost headless, List<TapCameraMove> targets)
    {
        var problems = new List<string>();
        foreach (var target in targets)
        {
            // The null-forgiving mark relies on each target having a view name, which
            // TargetsNameRealViewsAndSounds checks.
            GoTo(headless, target.EnableCameraPositionName!);
            if (headless.ScreenPointOf(target.Object) is not { } p)
            {
                problems.Add($"{target.Object.Name}: off screen at {target.EnableCameraPositionName}");
                continue;
            }
            // Canvas Y grows downward, so the item bar takes the largest values.
            if (p.Y > Canvas.ReferenceHeight - GameUi.BarHeight)
            {
                problems.Add($"{target.Object.Name}: under the item bar at {target.EnableCameraPositionName}");
                continue;
            }
            var hit = headless.Host.Picking.PickAt(p.X, p.Y);
            // What goes later may stand in the way at first: the panel cover in front of the box door.
            if (hit is BoxCollider cover && cover.Object != target.Object && GoneLater.Any(g => IsWithin(cover.Object, g)))
            {
                continue;
            }
            // Compares the objects, not just the kind of hit, since another target's collider is a
            // BoxCollider too.
            if (hit is not BoxCollider box || box.Object != target.Object)
            {
                var what = hit switch { BoxCollider b => b.Object.Name, UiElement u => u.Object.Name, _ => "nothing" };
                problems.Add($"{target.Object.Name}: covered by {what} at {target.EnableCameraPositionName}");
            }
        }
        return problems;
    }

    /// <summary>
    /// Jumps straight to a view without a click, so it proves nothing about reachability. Explore
    /// passes it only the start view and views that a click has already led to.
    /// </summary>
    private static void GoTo(HeadlessHost headless, string view)
    {
        // A remark's window takes every click until it is closed.
        foreach (var window in headless.Host.FindAll<TapMessageClose>().Where(w => w.Object.ActiveSelf))
        {
            headless.ClickUi(window.Object);
        }
        CameraManager.Instance.ChangeCameraPosition(view);
        headless.Step();
    }

    /// <summary>Opens the doors, or puts the world where every lock is open, the key held and the PC unlocked.</summary>
    private static void Progress(GameHost host, bool everything)
    {
        // Unique names under Gym are expected here; the closed counterparts of the opened boxes
        // are not hidden.
        foreach (var name in everything ? RevealedLater : DoorsOnly)
        {
            Named(host, name).SetActive(true);
        }
        // The lights of the machine area are on in both.
        Named(host, "DarkArea").SetActive(false);
        if (!everything)
        {
            return;
        }
        foreach (var name in GoneLater)
        {
            Named(host, name).SetActive(false);
        }
        // The PC's password lets the player round the ab machine.
        host.Store.SetInt(ProgressKeys.IsOpenDisplayPassword, 1);
        // The flag above has to be stored before this click, which stands in for the player's own.
        host.FindFirst<AbBackSideControl>()!.OnClick();
        // The unlocked PC stops zooming to its password input.
        var display = Named(host, "PCDisplay");
        // With the component off, Explore's enabled filter drops this target; with the collider
        // off, it no longer catches clicks meant for what lies behind it.
        display.GetComponent<TapCameraMove>()!.Enabled = false;
        display.GetComponent<BoxCollider>()!.Enabled = false;
    }

    /// <summary>
    /// The walk starts at the object itself, so an object counts as within its own name. Names must
    /// match exactly, at any depth.
    /// </summary>
    private static bool IsWithin(SceneObject obj, string ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.Name == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Searches under the Gym root only; the arrows sit under ArrowCanvas and are looked up by path
    /// instead.
    /// </summary>
    private static SceneObject Named(GameHost host, string name) => host.Find("Gym")!.Unique(name);
}
