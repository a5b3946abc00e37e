using System.Globalization;
using System.Numerics;
using NightGym.Game.Hints;
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Progress;

/// <summary>Plays the real game at random from one seed, checking after every step that the world stays whole.</summary>
/// <remarks>
/// Most steps are what a restless player does: clicks anywhere, on targets, buttons and dials, keys, item
/// selections, waits, reloads of the game scene and restarts of the app. Part of the time the step is a solving
/// move instead, the next thing the hints ask for done the right way, so a run goes deep into the game.
/// A failure names the seed and the step, and the steps just before it.
/// </remarks>
internal sealed class RandomPlay : IDisposable
{
    private const string GameSceneName = "GameScene";
    private static readonly Key[] Keys =
    [
        Key.Left, Key.Right, Key.Down, Key.Backspace, Key.Escape, Key.Enter, Key.Tab,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0,
    ];

    private readonly Random _random;
    private readonly string _dir = Directory.CreateTempSubdirectory("random-play").FullName;
    private readonly Dictionary<string, (string View, int[] Answer)> _answers;
    private readonly Queue<string> _recent = new();
    private readonly double _solveShare;
    private HeadlessHost _game;
    private int _step;
    private SceneObject? _lastGym;

    public RandomPlay(int seed, double solveShare, Dictionary<string, (string View, int[] Answer)> answers)
    {
        Seed = seed;
        _random = new Random(seed);
        _solveShare = solveShare;
        _answers = answers;
        _game = Start();
    }

    public int Seed { get; }

    /// <summary>Goals done at the deepest point of the run (33 means every goal but the escape).</summary>
    public int DeepestGoal { get; private set; }

    public int MostItemsHeld { get; private set; }

    public bool Escaped { get; private set; }

    private GameHost Host => _game.Host;

    private bool InGym => Host.SceneName == GameSceneName && Host.Find("Gym") != null;

    private SceneObject Gym => Host.Find("Gym")!;

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>Runs the steps; any broken rule fails with the seed, the step and what led to it.</summary>
    public void Run(int steps)
    {
        for (_step = 1; _step <= steps; _step++)
        {
            try
            {
                OneStep();
                Check();
            }
            catch (Exception e) when (e is not RandomPlayFailed)
            {
                throw new RandomPlayFailed(
                    $"seed {Seed}, step {_step}, in {Host.SceneName} at {ViewName()}: {e.Message}\nlast steps:\n  " + string.Join("\n  ", _recent), e);
            }
        }
    }

    /// <summary>From wherever the run stopped, solving moves alone must reach the ending: a way forward was left.</summary>
    public void FinishTheGame()
    {
        Escaped = false;
        for (_step = 1; _step <= 400 && !Escaped; _step++)
        {
            try
            {
                Solve();
                Check();
            }
            catch (Exception e) when (e is not RandomPlayFailed)
            {
                throw new RandomPlayFailed($"seed {Seed}, finishing move {_step}, in {Host.SceneName} at {ViewName()}: {e.Message}", e);
            }
        }
        Assert.True(Escaped, $"seed {Seed}: the game could not be finished from where the run stopped; the hints ask for goal " +
            (InGym ? CurrentGoal().ToString(CultureInfo.InvariantCulture) : Host.SceneName) + "; buttons on screen: "
            + string.Join(", ", Host.FindAll<Button>().Where(b => b.Object.ActiveInHierarchy).Select(b => b.Object.Name + (b.Interactable ? "" : " (off)")))
            + "\nlast steps:\n  " + string.Join("\n  ", _recent));
    }

    private sealed class RandomPlayFailed(string message, Exception inner) : Exception(message, inner);

    private HeadlessHost Start() => new HeadlessHost(SceneCatalog.Create(), _dir).Load(SceneCatalog.FirstScene);

    private void Note(string what)
    {
        _recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{_step}: {what}"));
        if (_recent.Count > 12)
        {
            _recent.Dequeue();
        }
    }

    private string ViewName() => InGym ? CameraManager.Instance.CurrentPositionName ?? "-" : "-";

    private void OneStep()
    {
        if (_random.NextDouble() < _solveShare)
        {
            Solve();
            return;
        }
        var roll = _random.Next(100);
        switch (roll)
        {
            case < 18:
                var (x, y) = (_random.Next(Canvas.ReferenceWidth), _random.Next(Canvas.ReferenceHeight));
                Note($"click at {x},{y}");
                _game.ClickAt(x, y);
                break;
            case < 38:
                ClickOneOf(Host.FindAll<TapCollider>().Where(t => t.Object.ActiveInHierarchy && t.Enabled).Select(t => t.Object), "target");
                break;
            case < 58:
                ClickOneOf(Host.FindAll<Button>().Where(b => b.Object.ActiveInHierarchy && b.Interactable).Select(b => b.Object), "button");
                break;
            case < 66:
                ClickOneOf(Host.FindAll<TapNonActiveItemImage>().Where(i => i.Object.ActiveInHierarchy).Select(i => i.Object), "item");
                break;
            case < 74:
                ClickOneOf(Host.FindAll<DialInput>().Where(d => d.Object.ActiveInHierarchy).Select(d => d.Object), "dial");
                break;
            case < 84:
                var key = Keys[_random.Next(Keys.Length)];
                Note($"key {key}");
                _game.PressKey(key);
                break;
            case < 92:
                var seconds = (float)(_random.NextDouble() * 3);
                Note($"wait {seconds:0.00} s");
                _game.StepSeconds(seconds);
                break;
            case < 94 when Host.FocusedField != null:
                Note("type");
                _game.Type(_random.Next(2) == 0 ? "扉😀が\n" : "abc");
                break;
            case < 98:
                Reload();
                break;
            default:
                Note("restart the app");
                _game.Dispose();
                _game = Start();
                break;
        }
    }

    /// <summary>The next thing the game asks for, done the right way; it gives up quietly where the state stops it.</summary>
    private void Solve()
    {
        Settle();
        // A scene change the wait finished is checked before the move acts in it.
        CheckFreshLoad();
        switch (Host.SceneName)
        {
            case "TitleScene":
                var load = Host.Find("TitleCanvas/LoadGameButton");
                Note("solve: continue or start a game");
                // The new game's question covers the title: answered no, the game goes on where it was.
                if (Host.FindAll<Button>().FirstOrDefault(b => b.Object.Name == "NoButton" && b.Object.ActiveInHierarchy) is { } no)
                {
                    _game.ClickUi(no.Object);
                }
                if (load?.GetComponent<Button>() is { Interactable: true } && load.ActiveInHierarchy)
                {
                    _game.ClickUi(load);
                }
                else
                {
                    UiClick("TitleCanvas/StartNewGameButton");
                    if (Host.FindAll<Button>().FirstOrDefault(b => b.Object.Name == "YesButton" && b.Object.ActiveInHierarchy) is { } yes)
                    {
                        _game.ClickUi(yes.Object);
                    }
                }
                break;
            case "IntervalScene":
                Note("solve: the next opening message");
                UiClick("Canvas/MessageButton");
                break;
            case "EndScene":
                Note("solve: the next ending message");
                UiClick("Canvas/TouchArea");
                break;
            case "ReviewScene":
                Note("solve: leave the review for the title");
                UiClick("Canvas/Card/NoButton");
                UiClick("Canvas/Card/GoBackToTitleButton");
                break;
            case GameSceneName when InGym:
                CloseWhatCovers();
                var goal = CurrentGoal();
                Note($"solve: goal {goal}");
                if (Goals().TryGetValue(goal, out var play))
                {
                    play();
                }
                break;
            default:
                _game.Step();
                break;
        }
        Settle();
    }

    private void UiClick(string path)
    {
        if (Host.Find(path) is { ActiveInHierarchy: true } o)
        {
            _game.ClickUi(o);
        }
    }

    /// <summary>Closes the remarks, item pictures, menus and dialogs a random click may have left open.</summary>
    private void CloseWhatCovers()
    {
        for (var i = 0; i < 6 && (Host.FocusedField != null || Covered()); i++)
        {
            if (Host.FocusedField != null)
            {
                // Escape leaves a text field before anything else; a click elsewhere would type nothing either.
                _game.PressKey(Key.Escape);
            }
            foreach (var window in Host.FindAll<TapMessageClose>().Where(w => w.Object.ActiveInHierarchy))
            {
                _game.ClickUi(window.Object);
            }
            if (Covered())
            {
                _game.PressKey(Key.Escape);
            }
        }
    }

    /// <summary>True while something stands between the player's clicks and the gym: Escape would close it.</summary>
    private bool Covered()
    {
        _game.Step();
        var camera = Host.MainCamera;
        return camera != null && Host.Picking.PickUi(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f) != null;
    }

    private Dictionary<int, Action> Goals() => new()
    {
        [1] = () => Open("BalanceBallBox"),
        [2] = () => PickUp("OpenBalanceBallBox", ProgressKeys.ScrewDriver),
        [3] = () => UseOn("MetalBox", ProgressKeys.ScrewDriver, "MetalBoxLid"),
        [4] = () => Open("InclineBenchBox"),
        [5] = () => PickUp("InclineBoxInside", ProgressKeys.LeverSwitch),
        [6] = () => UseOn("LeverPanel", ProgressKeys.LeverSwitch, "LeverSocket"),
        [7] = () => ClickAt("LeverPanel", "PushLowerSwitch", 6.8f),
        [8] = () =>
        {
            if (_game.Store.GetInt("takeAwayErectoricPanel") != 1)
            {
                ClickAt("ErectoricPanelZoom", "TakeAwayCover", 1.5f);
            }
            else
            {
                Open("ErectoricPanelBox");
            }
        },
        [9] = () => Open("DumbellBox"),
        [10] = () => PickUp("OpenDumbellBox", ProgressKeys.BlackLight),
        [11] = () => PickUp("AlcoholBucket", ProgressKeys.AlcoholTowel),
        [12] = () => UseOn("LockerLeftAbove", ProgressKeys.AlcoholTowel, "SplitedProtein"),
        [13] = () => UseOn("LockerRightUnder", ProgressKeys.BlackLight, "RightUnderToUseItem"),
        [14] = () => Open("StaffRoomPanelBox"),
        [15] = () =>
        {
            var timer = new[] { "USTimer", "UKTimer", "FranceTimer", "ChinaTimer" }.FirstOrDefault(t => _game.Store.GetInt("isOpen" + t) != 1);
            if (timer != null)
            {
                Open(timer, 4.8f);
            }
        },
        [16] = () => ClickAt("WorldMap", "WorldMapSwitch", 2.5f),
        [17] = () => Open("DisplayPassword"),
        [18] = () => PickUp("AbBackSide", ProgressKeys.BoxingGlobe),
        [19] = () => UseOn("SandBag", ProgressKeys.BoxingGlobe, "NormalBag"),
        [20] = () => PickUp("OpenSandBag", ProgressKeys.Towel),
        [21] = () => UseOn("WasherBasinZoom", ProgressKeys.Towel, "WasherBasin", 4.4f),
        [22] = () => UseOn("Plant", ProgressKeys.WetTowel, "Miki"),
        [23] = () => Open("FlowerBox"),
        [24] = () => PickUp("OpenFlowerBox", ProgressKeys.CourtyardKey),
        [25] = () => UseOn("CourtyardKeyhole", ProgressKeys.CourtyardKey, "CourtyardDoorKeyHole", 0.8f),
        [26] = () => PickUp("Courtyard", ProgressKeys.WetBill),
        [27] = () => UseOn("HandDryer", ProgressKeys.WetBill, "HanddryerTouch", 3.6f),
        [28] = () => UseOn("InsertBill", ProgressKeys.Bill, "IndertBillToUseItem", 3.7f),
        [29] = () =>
        {
            if (_game.Store.GetInt("isPourPetBottleWater") != 1)
            {
                UseOn("Balance", ProgressKeys.PetBottle, "BalanceNor");
            }
            else
            {
                Open("BalanceBox");
            }
        },
        [30] = () => PickUp("OpenBalanceBox", ProgressKeys.Diary),
        [31] = () =>
        {
            // The diary is read first: its owner's thought tells where to punch.
            Select(ProgressKeys.Diary);
            UiClick("InventoryCanvas/" + ProgressKeys.Diary + "_Selected");
            UiClick("ItemDetailCanvas/" + ProgressKeys.Diary + "_Detail");
            UiClick("MessageCanvas/DiaryMonologuePanel");
            UiClick("MessageCanvas/DiaryCloseButton");
            UiClick("ItemDetailCanvas/" + ProgressKeys.Diary + "_Detail");
            UseOn("Picture", ProgressKeys.BoxingGlobe, "WallUnderPicture", 2.8f);
        },
        [32] = () => PickUp("FloorPicture", ProgressKeys.EntranceKey),
        [33] = () =>
        {
            UseOn("EntranceDoorKeyHole", ProgressKeys.EntranceKey, "EntranceDoorKeyHoleToUseItem", 4.2f);
            Escaped |= Host.SceneName == "EndScene";
        },
    };

    private bool GoTo(string view) => ClickWalk.TryGoTo(_game, view);

    private void Select(string item)
    {
        var icon = Host.FindAll<TapNonActiveItemImage>().FirstOrDefault(i => i.Object.Name == item);
        if (icon is { Object.ActiveInHierarchy: true })
        {
            _game.ClickUi(icon.Object);
        }
    }

    private bool ClickTarget(string name) => FindIn(Gym, name) is { ActiveInHierarchy: true } o && _game.Click(o);

    private static SceneObject? FindIn(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }
        foreach (var child in root.Children)
        {
            if (FindIn(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private void PickUp(string view, string item)
    {
        if (GoTo(view))
        {
            ClickTarget("O_" + item);
        }
    }

    private void UseOn(string view, string item, string target, float seconds = 4.2f)
    {
        if (!GoTo(view))
        {
            return;
        }
        Select(item);
        if (ClickTarget(target))
        {
            _game.StepSeconds(seconds);
        }
        var panel = Host.Find("ItemDetailCanvas")?.Children.FirstOrDefault(c => c.Name == "ReceivedItemPanel");
        if (panel is { ActiveSelf: true })
        {
            _game.ClickUi(panel);
        }
    }

    private void ClickAt(string view, string target, float seconds)
    {
        if (GoTo(view) && ClickTarget(target))
        {
            _game.StepSeconds(seconds);
        }
    }

    /// <summary>Clicks each dial of the lock round from where it stands to its answer, as docs/puzzles.md gives it.</summary>
    private void Open(string lockName, float seconds = 2.5f)
    {
        var (view, answer) = _answers[lockName];
        if (!GoTo(view))
        {
            return;
        }
        var judge = Host.FindAll<Component>().Single(c => c.GetType().Name == "Judge" + lockName);
        var dials = (DialInput[])judge.GetType().GetFields().Single(f => f.FieldType.IsAssignableTo(typeof(DialInput[]))).GetValue(judge)!;
        for (var i = 0; i < dials.Length; i++)
        {
            var count = dials[i].Objects.Length;
            var turns = ((answer[i] - dials[i].Index) % count + count) % count;
            for (var n = 0; n < turns; n++)
            {
                if (!_game.Click(dials[i].Object))
                {
                    return;
                }
            }
        }
        _game.StepSeconds(seconds);
    }

    private void ClickOneOf(IEnumerable<SceneObject> candidates, string kind)
    {
        var list = candidates.ToList();
        if (list.Count == 0)
        {
            _game.Step();
            return;
        }
        var pick = list[_random.Next(list.Count)];
        Note($"{kind} {pick.Name}");
        _game.Click(pick);
    }

    /// <summary>Loads the game scene again from the flags; settled before and after, the gym must look the same.</summary>
    private void Reload()
    {
        if (!InGym)
        {
            Note("reload (not in the gym: a frame)");
            _game.Step();
            return;
        }
        Note("reload the game scene");
        Settle();
        if (!InGym)
        {
            return;
        }
        // The reload puts the camera at the entrance; lids and the like pose by the viewpoint, so the first
        // picture is taken there too.
        CameraManager.Instance.ChangeCameraPosition(CameraManager.StartPositionName);
        _game.Step(2);
        var before = Snapshot();
        _game.Load(GameSceneName);
        _game.Step();
        AssertNoneSelected("right after a reload");
        var after = Snapshot();
        if (before != after)
        {
            var lost = before.Split('\n').Except(after.Split('\n'));
            var gained = after.Split('\n').Except(before.Split('\n'));
            Assert.Fail($"the reload changed the gym: gone {string.Join("; ", lost)} / new {string.Join("; ", gained)}");
        }
    }

    /// <summary>Runs frames until no scene change, scripted event or ad is under way (or 15 s have passed).</summary>
    private void Settle()
    {
        for (var i = 0; i < 900 && !Quiet(); i++)
        {
            if (Host.Ads.Showing != null)
            {
                _game.PressKey(Key.Escape);
            }
            _game.Step();
        }
    }

    private bool Quiet() => !Host.Fader.IsBusy && Host.Ads.Showing == null
        && !Host.FindAll<AnimationPanelControl>().Any(a => a.EventPanel is { ActiveInHierarchy: true });

    private void Check()
    {
        if (!CheckFreshLoad())
        {
            return;
        }
        var items = Host.FindAll<TapNonActiveItemImage>();
        var selected = items.Count(i => i.ActiveItemImage is { ActiveSelf: true });
        Assert.True(selected <= 1, $"{selected} items are shown selected");
        if (!Quiet())
        {
            return;
        }
        var shown = items.Where(i => i.Object.ActiveSelf || i.ActiveItemImage is { ActiveSelf: true }).Select(i => i.Object.Name)
            .Order(StringComparer.Ordinal).ToList();
        // The glove keeps its flag after the punch at the wall, but leaves the bar with it.
        var punched = _game.Store.GetInt(ProgressKeys.PunchWall) == 1;
        var held = items.Select(i => i.Object.Name)
            .Where(n => _game.Store.GetInt(ProgressKeys.Has(n)) == 1 && !(punched && n == ProgressKeys.BoxingGlobe))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(shown.SequenceEqual(held), $"the bar shows [{string.Join(", ", shown)}] but the flags hold [{string.Join(", ", held)}]");
        MostItemsHeld = Math.Max(MostItemsHeld, held.Count);
        DeepestGoal = Math.Max(DeepestGoal, CurrentGoal() - 1);
    }

    /// <summary>False outside the gym; in a game scene just loaded (from the title, the interval or by a reload) nothing is selected.</summary>
    private bool CheckFreshLoad()
    {
        if (!InGym)
        {
            _lastGym = null;
            return false;
        }
        if (!ReferenceEquals(Gym, _lastGym))
        {
            _lastGym = Gym;
            AssertNoneSelected("right after the game scene was loaded");
        }
        return true;
    }

    private void AssertNoneSelected(string when)
    {
        var selected = Host.FindAll<TapNonActiveItemImage>().Where(i => i.ActiveItemImage is { ActiveSelf: true }).Select(i => i.Object.Name).ToList();
        Assert.True(selected.Count == 0, $"{string.Join(", ", selected)} shown selected {when}");
    }

    private int CurrentGoal() => Host.FindAll<ShowHint>().Single().CurrentGoal().Number;

    /// <summary>What is drawn where and what the bar holds. Dial pictures start at their first on every load and the
    /// rain falls only in the courtyard: neither is part of the world's state. The shutter and the two levers keep
    /// their scene poses over a reload, and the removed cover shows its front again: their place is not stored.</summary>
    private string Snapshot()
    {
        var dialPictures = Host.FindAll<DialInput>().SelectMany(d => d.Objects).ToHashSet();
        var rain = Gym.Unique("RainParticle");
        var drawn = Host.FindAll<MeshRenderer>()
            .Where(m => m.Object.ActiveInHierarchy && !dialPictures.Contains(m.Object) && m.Object.Parent != rain
                && !Under(m.Object, "FrontPanel", "BackPanel"))
            .Select(m => Path(m.Object) + (Under(m.Object, "ShutterRoot", "SetLeverPivot", "SwitchLeverPivot") ? "" : " " + Pose(m.Object.WorldMatrix)))
            .Order(StringComparer.Ordinal);
        var held = Host.FindAll<TapNonActiveItemImage>()
            .Where(i => i.Object.ActiveSelf || i.ActiveItemImage!.ActiveSelf)
            .Select(i => i.Object.Name).Order(StringComparer.Ordinal);
        return "bar: " + string.Join(", ", held) + "\n" + string.Join("\n", drawn);
    }

    /// <summary>Where it stands and which way it faces, to a centimetre: a lid or cover turned the wrong way shows.</summary>
    private static string Pose(Matrix4x4 m) => string.Create(CultureInfo.InvariantCulture,
        $"at ({m.M41:0.00},{m.M42:0.00},{m.M43:0.00}) up ({m.M21:0.0},{m.M22:0.0},{m.M23:0.0}) forward ({m.M31:0.0},{m.M32:0.0},{m.M33:0.0})");

    private static bool Under(SceneObject o, params string[] names)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (Array.IndexOf(names, p.Name) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
