using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Progress;

/// <summary>A new game played with real clicks through the items and the locks; after every step the game scene is
/// loaded again from the stored flags and must look exactly as before.</summary>
public sealed class WalkthroughTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("walkthrough").FullName;
    private HeadlessHost _game = null!;

    public void Dispose()
    {
        _game?.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private GameHost Host => _game.Host;

    private SceneObject Gym => Host.Find("Gym")!;

    [Fact]
    public void ItemsAndTheirUsesSurviveEveryReloadAndARestart()
    {
        _game = new HeadlessHost(SceneCatalog.Create(), _dir).Load("GameScene");

        Open("BalanceBallBox", endsAt: "OpenBalanceBallBox");
        PickUp("OpenBalanceBallBox", ProgressKeys.ScrewDriver);
        UseOn("MetalBox", ProgressKeys.ScrewDriver, "MetalBoxLid", endsAt: "OpenMetalBox");

        Open("InclineBenchBox", endsAt: "OpenMetalBoxSlide");
        PickUp("InclineBoxInside", ProgressKeys.LeverSwitch);
        UseOn("LeverPanel", ProgressKeys.LeverSwitch, "LeverSocket");

        // The distribution panel's cover comes off first; the box door with the wheels is behind it.
        GoTo("ErectoricPanelZoom");
        Assert.True(_game.Click(Gym.Unique("TakeAwayCover")), "the panel's cover is not on screen");
        CheckReload();
        Open("ErectoricPanelBox", endsAt: "MachineArea");
        // The machine area is lit now.
        PickUp("AlcoholBucket", ProgressKeys.AlcoholTowel);
        UseOn("LockerLeftAbove", ProgressKeys.AlcoholTowel, "SplitedProtein");
        Open("DumbellBox", endsAt: "OpenDumbellBox");
        PickUp("OpenDumbellBox", ProgressKeys.BlackLight);
        UseOn("LockerRightUnder", ProgressKeys.BlackLight, "RightUnderToUseItem");
        Assert.True(TapItemUse.isShowRightUnderMarkInGame && TapItemUse.isTakenSplitedProteinInGame);

        Open("StaffRoomPanelBox", endsAt: "StaffRoom");
        foreach (var timer in new[] { "USTimer", "UKTimer", "FranceTimer", "ChinaTimer" })
        {
            // Each timer's scene visits the world map and comes back to the timer.
            Open(timer, endsAt: timer, seconds: 4.8f);
        }
        SwitchOnPc();
        Open("DisplayPassword", endsAt: "CemraScreen");
        GoTo("Camera1");
        // The PC's camera showed the glove behind the ab machine, which can be rounded now.
        PickUp("AbBackSide", ProgressKeys.BoxingGlobe);
        UseOn("SandBag", ProgressKeys.BoxingGlobe, "NormalBag", endsAt: "OpenSandBag");
        PickUp("OpenSandBag", ProgressKeys.Towel);

        Open("FlowerBox", endsAt: "OpenFlowerBox");
        PickUp("OpenFlowerBox", ProgressKeys.CourtyardKey);
        // The bottle comes from the vending machine, which is not in the game yet: this stand-in hands it over.
        _game.Store.SetInt(ProgressKeys.Has(ProgressKeys.PetBottle), 1);
        _game.Load("GameScene");
        UseOn("Balance", ProgressKeys.PetBottle, "BalanceNor");
        Open("BalanceBox", endsAt: "OpenBalanceBox");
        PickUp("OpenBalanceBox", ProgressKeys.Diary);

        Assert.Equal(
            new Dictionary<string, int>
            {
                ["hasBoxingGlobe"] = 1,
                ["hasAlcoholTowel"] = 0,
                ["isTakenSplitedProtein"] = 1,
                ["isBrokenSandBag"] = 1,
                ["hasTowel"] = 1,
                ["hasScrewDriver"] = 0,
                ["isTakenMetalBoxLid"] = 1,
                ["hasLeverSwitch"] = 0,
                ["isSetLeverSwitch"] = 1,
                ["hasBlackLight"] = 0,
                ["isShowRightUnderMark"] = 1,
                ["isOpenBalanceBallBox"] = 1,
                ["isOpenInclineBenchBox"] = 1,
                ["takeAwayErectoricPanel"] = 1,
                ["isOpenErectoricPanelBox"] = 1,
                ["isOpenDumbellBox"] = 1,
                ["isOpenStaffRoomPanelBox"] = 1,
                ["isOpenUSTimer"] = 1,
                ["isOpenUKTimer"] = 1,
                ["isOpenFranceTimer"] = 1,
                ["isOpenChinaTimer"] = 1,
                ["isTurnOnPC"] = 1,
                ["isOpenDisplayPassword"] = 1,
                ["isOpenFlowerBox"] = 1,
                ["hasCourtyardKey"] = 1,
                ["hasPetBottle"] = 0,
                ["isPourPetBottleWater"] = 1,
                ["isOpenBalanceBox"] = 1,
                ["hasDiary"] = 1,
            }.OrderBy(p => p.Key),
            _game.Store.Snapshot().OrderBy(p => p.Key));

        // A new run of the app on the same data folder sees the same gym.
        var before = Snapshot();
        _game.Dispose();
        _game = new HeadlessHost(SceneCatalog.Create(), _dir).Load("GameScene");
        Assert.Equal(before, Snapshot());
    }

    private void PickUp(string view, string item)
    {
        GoTo(view);
        var pickup = Gym.Unique("O_" + item);
        Assert.True(_game.Click(pickup), $"{item} is not on screen at {view}");
        Assert.False(pickup.ActiveSelf, $"{item} was not picked up");
        CheckReload();
    }

    private void UseOn(string view, string item, string target, string? endsAt = null)
    {
        GoTo(view);
        _game.ClickUi(Host.Find("InventoryCanvas")!.Unique(item));
        Assert.True(_game.Click(Gym.Unique(target)), $"{target} is not on screen at {view}");
        Assert.Equal(1, _game.Store.GetInt(Host.FindAll<TapItemUse>().Single(u => u.Object.Name == target).Flg));
        // Long enough for the sand bag's sequence and its fade.
        _game.StepSeconds(4.2f);
        Assert.Equal(endsAt ?? view, CameraManager.Instance.CurrentPositionName);
        Assert.False(Gym.Unique(target).ActiveSelf, $"{target} is still there");
        CheckReload();
    }

    /// <summary>The answers, copied from docs/puzzles.md: a scene whose answers drift from the page fails here.</summary>
    private static readonly Dictionary<string, (string View, int[] Answer)> Answers = new(StringComparer.Ordinal)
    {
        ["BalanceBallBox"] = ("BalanceBallBox", [1, 3, 2]),
        ["InclineBenchBox"] = ("MetalBoxSwitches", [4, 5]),
        ["ErectoricPanelBox"] = ("ErectoricPanelInput", [2, 3, 0, 0]),
        ["DumbellBox"] = ("DumbellBox", [0, 6]),
        ["StaffRoomPanelBox"] = ("StaffRoomPanel", [3, 1, 5, 2]),
        ["FlowerBox"] = ("FlowerBox", [3, 1, 4, 2]),
        ["BalanceBox"] = ("BalanceBox", [1, 0, 2]),
        ["USTimer"] = ("USTimer", [0, 8, 3, 0]),
        ["UKTimer"] = ("UKTimer", [1, 3, 3, 0]),
        ["FranceTimer"] = ("FranceTimer", [1, 4, 3, 0]),
        ["ChinaTimer"] = ("ChinaTimer", [2, 1, 3, 0]),
        ["DisplayPassword"] = ("DisplayInput", [4, 6, 4, 9]),
    };

    /// <summary>Opens a lock by clicking each of its dials round to its answer, then waits for the camera move.</summary>
    private void Open(string lockName, string endsAt, float seconds = 2.5f)
    {
        var (view, answer) = Answers[lockName];
        ClickWalk.EnterAnswer(_game, lockName, view, answer);
        _game.StepSeconds(seconds);
        Assert.Equal(endsAt, CameraManager.Instance.CurrentPositionName);
        CheckReload();
    }

    /// <summary>The world map's lever, which turns the PC on and shows its password screen.</summary>
    private void SwitchOnPc()
    {
        GoTo("WorldMap");
        Assert.True(_game.Click(Gym.Unique("WorldMapSwitch")), "the world map's switch is not on screen");
        _game.StepSeconds(2.5f);
        Assert.Equal("DisplayInput", CameraManager.Instance.CurrentPositionName);
        Assert.True(Gym.Unique("PasswordScreen").ActiveInHierarchy);
        CheckReload();
    }

    private void GoTo(string view) => ClickWalk.GoTo(_game, view);

    /// <summary>Loads the game scene again and compares what is drawn and what the bar holds.</summary>
    private void CheckReload()
    {
        var before = Snapshot();
        _game.Load("GameScene");
        Assert.Equal(before, Snapshot());
    }

    private string Snapshot()
    {
        // Dials go back to their first picture on every load; what they showed before is not part of the world.
        var dialPictures = Host.FindAll<DialInput>().SelectMany(d => d.Objects).ToHashSet();
        var drawn = Host.FindAll<MeshRenderer>().Where(m => m.Object.ActiveInHierarchy && !dialPictures.Contains(m.Object))
            .Select(m => Path(m.Object)).Order(StringComparer.Ordinal);
        var held = Host.FindAll<TapNonActiveItemImage>()
            .Where(i => i.Object.ActiveSelf || i.ActiveItemImage!.ActiveSelf)
            .Select(i => i.Object.Name).Order(StringComparer.Ordinal);
        return "bar: " + string.Join(", ", held) + "\n" + string.Join("\n", drawn);
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
