using NightGym.Game.Hints;
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.End;
using NightGym.Scenes.Interval;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Title;

namespace NightGym.Tests.Progress;

/// <summary>The whole game, by clicks alone: new game on the title, the opening messages, then every goal of the hints'
/// decision list in its order, each lock opened by its dials with the answer the puzzle document gives. Before
/// each goal the hints must be asking for it; after it the game scene is loaded again from the store and must look
/// the same. The ending's messages and the closing dialogue lead back to a title with nothing to continue.</summary>
public sealed class EscapeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("escape").FullName;
    private readonly Dictionary<string, (string View, int[] Answer)> _answers = PuzzleDocument.Answers();
    private HeadlessHost _game = null!;

    public void Dispose()
    {
        _game?.Dispose();
        // The English run leaves its language in the table, where tests that read texts without a run would meet it.
        StringTable.Use(StringTable.Japanese);
        Directory.Delete(_dir, recursive: true);
    }

    private GameHost Host => _game.Host;

    private SceneObject Gym => Host.Find("Gym")!;

    private string? View => CameraManager.Instance.CurrentPositionName;

    [Theory]
    [InlineData(PlayerSettings.Japanese)]
    [InlineData(PlayerSettings.English)]
    public void ANewGameIsPlayedFromTheTitleThroughTheEndingBackToTheTitleByClicksAlone(string language)
    {
        var player = PlayerSettings.InMemory();
        player.Language = language;
        _game = new HeadlessHost(SceneCatalog.Create(), _dir, player: player).Load(SceneCatalog.FirstScene);
        _language = language;
        Assert.Equal(TitleScene.Name, Host.SceneName);
        SpeaksTheLanguage();
        _game.ClickUi(Host.Find("TitleCanvas/StartNewGameButton")!);
        Settle();
        Assert.Equal(IntervalScene.Name, Host.SceneName);
        var messages = Host.Find("Canvas/MessageButton")!;
        for (var i = 0; i < 3; i++)
        {
            _game.ClickUi(messages);
        }
        _game.StepSeconds(1.1f);
        Assert.Equal("GameScene", Host.SceneName);
        SpeaksTheLanguage();
        // A new game keeps only the title's own flags.
        Assert.Equal([ProgressKeys.IsGoingOnGame, ProgressKeys.IsInitializeOnce], _game.Store.Snapshot().Keys.Order(StringComparer.Ordinal));

        Goal(1, () => Open("BalanceBallBox", endsAt: "OpenBalanceBallBox"));
        Goal(2, () => PickUp("OpenBalanceBallBox", ProgressKeys.ScrewDriver));
        Goal(3, () => UseOn("MetalBox", ProgressKeys.ScrewDriver, "MetalBoxLid", endsAt: "OpenMetalBox"));
        Goal(4, () => Open("InclineBenchBox", endsAt: "OpenMetalBoxSlide"));
        Goal(5, () => PickUp("InclineBoxInside", ProgressKeys.LeverSwitch));
        Goal(6, () => UseOn("LeverPanel", ProgressKeys.LeverSwitch, "LeverSocket"));
        Goal(7, () =>
        {
            GoTo("LeverPanel");
            Click("PushLowerSwitch");
            Assert.Equal("ShutterCamera", View);
            Wait(6.7f);
            Assert.Equal("EntranceDoor", View);
            Assert.Equal(PushLeverSwitch.DownPose, Gym.Unique("Shutter").LocalPosition);
        });
        Goal(8, () =>
        {
            GoTo("ErectoricPanelZoom");
            Click("TakeAwayCover");
            Open("ErectoricPanelBox", endsAt: "MachineArea");
            Assert.False(Gym.Unique("DarkArea").ActiveSelf);
        });
        Goal(9, () => Open("DumbellBox", endsAt: "OpenDumbellBox"));
        Goal(10, () => PickUp("OpenDumbellBox", ProgressKeys.BlackLight));
        Goal(11, () => PickUp("AlcoholBucket", ProgressKeys.AlcoholTowel));
        Goal(12, () => UseOn("LockerLeftAbove", ProgressKeys.AlcoholTowel, "SplitedProtein"));
        Goal(13, () => UseOn("LockerRightUnder", ProgressKeys.BlackLight, "RightUnderToUseItem"));
        Goal(14, () => Open("StaffRoomPanelBox", endsAt: "StaffRoom"));
        Goal(15, () =>
        {
            // Each timer's scene visits the world map and comes back to the timer.
            foreach (var timer in new[] { "USTimer", "UKTimer", "FranceTimer", "ChinaTimer" })
            {
                Open(timer, endsAt: timer, seconds: 4.8f);
            }
        });
        Goal(16, () =>
        {
            GoTo("WorldMap");
            Click("WorldMapSwitch");
            Wait(2.5f);
            Assert.Equal("DisplayInput", View);
        });
        Goal(17, () => Open("DisplayPassword", endsAt: "CemraScreen"));
        Goal(18, () =>
        {
            // The camera feeds show where the glove lies: behind the ab machine, which can be rounded now.
            GoTo("Camera1");
            PickUp("AbBackSide", ProgressKeys.BoxingGlobe);
        });
        Goal(19, () => UseOn("SandBag", ProgressKeys.BoxingGlobe, "NormalBag", endsAt: "OpenSandBag"));
        Goal(20, () => PickUp("OpenSandBag", ProgressKeys.Towel));
        Goal(21, () => Exchange("WasherBasinZoom", ProgressKeys.Towel, "WasherBasin", 3.8f));
        Goal(22, () => UseOn("Plant", ProgressKeys.WetTowel, "Miki"));
        Goal(23, () => Open("FlowerBox", endsAt: "OpenFlowerBox"));
        Goal(24, () => PickUp("OpenFlowerBox", ProgressKeys.CourtyardKey));
        Goal(25, () =>
        {
            GoTo("CourtyardKeyhole");
            Select(ProgressKeys.CourtyardKey);
            Click("CourtyardDoorKeyHole");
            Wait(0.6f);
            Assert.Equal("CourtyardDoor", View);
        });
        Goal(26, () => PickUp("Courtyard", ProgressKeys.WetBill));
        Goal(27, () => Exchange("HandDryer", ProgressKeys.WetBill, "HanddryerTouch", 3f));
        Goal(28, () => Exchange("InsertBill", ProgressKeys.Bill, "IndertBillToUseItem", 3.1f));
        Goal(29, () =>
        {
            UseOn("Balance", ProgressKeys.PetBottle, "BalanceNor");
            Open("BalanceBox", endsAt: "OpenBalanceBox");
        });
        Goal(30, () => PickUp("OpenBalanceBox", ProgressKeys.Diary));
        Goal(31, () =>
        {
            ReadTheDiary();
            GoTo("Picture");
            Select(ProgressKeys.BoxingGlobe);
            Click("WallUnderPicture");
            Wait(2.7f);
            Assert.True(Gym.Unique("FloorPhotoStand").ActiveSelf);
        });
        Goal(32, () => PickUp("FloorPicture", ProgressKeys.EntranceKey));

        Assert.Equal(33, CurrentGoal());
        // The late gym that reviews render is exactly this store.
        Assert.Equal(LateGame.Flags.Order(StringComparer.Ordinal),
            _game.Store.Snapshot().Where(kv => kv.Value == 1).Select(kv => kv.Key).Order(StringComparer.Ordinal));
        GoTo("EntranceDoorKeyHole");
        Select(ProgressKeys.EntranceKey);
        Click("EntranceDoorKeyHoleToUseItem");
        Assert.Equal(0, _game.Store.GetInt(ProgressKeys.IsGoingOnGame, -1));
        Wait(4.1f);
        Assert.Equal("EndScene", Host.SceneName);

        // The six messages after their opening wait, the morning picture, then the closing dialogue.
        Settle();
        Wait(4.6f);
        var touch = Host.Find("Canvas/TouchArea")!;
        for (var i = 0; i < 6; i++)
        {
            _game.ClickUi(touch);
        }
        Assert.True(Host.Find("Canvas/HappyEnd")!.ActiveSelf);
        SpeaksTheLanguage();
        Wait(0.6f);
        _game.ClickUi(touch);
        Settle();
        Assert.Equal(ReviewScene.Name, Host.SceneName);
        Wait(1.05f);
        SpeaksTheLanguage();
        _game.ClickUi(Host.Find("Canvas/Card/NoButton")!);
        _game.ClickUi(Host.Find("Canvas/Card/GoBackToTitleButton")!);
        Settle();
        Assert.Equal(TitleScene.Name, Host.SceneName);
        // Escaped: there is nothing to continue, and the world stays as the escape left it.
        Assert.False(Host.Find("TitleCanvas/LoadGameButton")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(1, _game.Store.GetInt(ProgressKeys.IsOpenEntranceDoor));
    }

    private string _language = PlayerSettings.Japanese;

    /// <summary>In English, no text of the scene (shown or waiting to be) holds a Japanese letter; in Japanese, the
    /// scene's words are the Japanese ones.</summary>
    private void SpeaksTheLanguage()
    {
        // A label meant for both languages at once ("言語 / Language") is no untranslated text.
        var texts = Host.FindAll<Text>().Where(t => t.Phrase is not { Same: true }).Select(t => t.Value).Where(v => v.Length > 0).ToList();
        Assert.NotEmpty(texts);
        var japanese = texts.Where(v => System.Text.RegularExpressions.Regex.IsMatch(v, @"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]"))
            .ToList();
        if (_language == PlayerSettings.English)
        {
            Assert.True(japanese.Count == 0, $"{Host.SceneName} shows Japanese: " + string.Join(" | ", japanese));
        }
        else
        {
            Assert.NotEmpty(japanese);
        }
    }

    /// <summary>Runs frames until a scene change under way has brought in its scene and faded it in.</summary>
    private void Settle()
    {
        for (var i = 0; i < 900 && Host.Fader.IsBusy; i++)
        {
            _game.Step();
        }
    }

    /// <summary>The hints ask for this goal; once it is done they ask for the next, and a reload shows the same gym.</summary>
    private void Goal(int number, Action play)
    {
        try
        {
            Assert.Equal(number, CurrentGoal());
            play();
            CloseRemarks();
            var before = Snapshot();
            _game.Load("GameScene");
            Assert.Equal(before, Snapshot());
            Assert.True(CurrentGoal() > number, "it is still asked for after it was played");
        }
        catch (Exception e) when (e is not GoalFailed)
        {
            // The goal a broken chain stops at, named first.
            throw new GoalFailed($"goal {number} ({HintGoals.Number(number).Key}): {e.Message}", e);
        }
    }

    private sealed class GoalFailed(string message, Exception inner) : Exception(message, inner);

    private int CurrentGoal() => Host.FindAll<ShowHint>().Single().CurrentGoal().Number;

    private void Wait(float seconds) => _game.StepSeconds(seconds);

    private void Click(string name) => Assert.True(_game.Click(Gym.Unique(name)), $"{name} is not on screen at {View}");

    private void Select(string item) => _game.ClickUi(Host.Find("InventoryCanvas")!.Unique(item));

    private void PickUp(string view, string item)
    {
        GoTo(view);
        Click("O_" + item);
        Assert.False(Gym.Unique("O_" + item).ActiveSelf, $"{item} was not picked up");
    }

    private void UseOn(string view, string item, string target, string? endsAt = null)
    {
        GoTo(view);
        Select(item);
        Click(target);
        // Long enough for the sand bag's sequence and its fade.
        Wait(4.2f);
        Assert.Equal(endsAt ?? view, View);
        Assert.False(Gym.Unique(target).ActiveSelf, $"{target} is still there");
    }

    /// <summary>A machine that takes the item and gives another; its panel shows what came out until clicked.</summary>
    private void Exchange(string view, string item, string machine, float seconds)
    {
        GoTo(view);
        Select(item);
        Click(machine);
        Wait(seconds + 0.6f);
        var panel = Host.Find("ItemDetailCanvas")!.Unique("ReceivedItemPanel");
        Assert.True(panel.ActiveSelf, $"{machine} gave nothing");
        _game.ClickUi(panel);
    }

    /// <summary>Opens a lock by clicking each of its dials round to its answer, then waits for the camera move.</summary>
    private void Open(string lockName, string endsAt, float seconds = 2.5f)
    {
        var (view, answer) = _answers[lockName];
        ClickWalk.EnterAnswer(_game, lockName, view, answer);
        Wait(seconds);
        Assert.Equal(endsAt, View);
    }

    /// <summary>The diary's picture, its owner's thought, its page, and the picture put away.</summary>
    private void ReadTheDiary()
    {
        var details = Host.Find("ItemDetailCanvas")!;
        var messages = Host.Find("MessageCanvas")!;
        Select(ProgressKeys.Diary);
        _game.ClickUi(Host.Find("InventoryCanvas")!.Unique(ProgressKeys.Diary + "_Selected"));
        var picture = details.Unique(ProgressKeys.Diary + "_Detail");
        _game.ClickUi(picture);
        _game.ClickUi(messages.Unique("DiaryMonologuePanel"));
        Assert.True(messages.Unique("DiaryText_JP").ActiveInHierarchy);
        _game.ClickUi(messages.Unique("DiaryCloseButton"));
        _game.ClickUi(picture);
        Assert.False(picture.ActiveSelf);
    }

    private void CloseRemarks()
    {
        foreach (var window in Host.FindAll<TapMessageClose>().Where(w => w.Object.ActiveSelf))
        {
            _game.ClickUi(window.Object);
        }
    }

    private void GoTo(string view) => ClickWalk.GoTo(_game, view);

    /// <summary>What is drawn and what the bar holds. Dials start at their first picture on every load, and the
    /// rain falls only while the player stands in the courtyard: neither is part of the world's state.</summary>
    private string Snapshot()
    {
        var dialPictures = Host.FindAll<DialInput>().SelectMany(d => d.Objects).ToHashSet();
        var rain = Gym.Unique("RainParticle");
        var drawn = Host.FindAll<MeshRenderer>()
            .Where(m => m.Object.ActiveInHierarchy && !dialPictures.Contains(m.Object) && m.Object.Parent != rain)
            .Select(m => Path(m.Object)).Order(StringComparer.Ordinal);
        var held = Host.FindAll<TapNonActiveItemImage>()
            .Where(i => i.Object.ActiveSelf || i.ActiveItemImage!.ActiveSelf)
            .Select(i => i.Object.Name).Order(StringComparer.Ordinal);
        return "bar: " + string.Join(", ", held) + "\n" + string.Join("\n", drawn);
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
