using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Kit;
using NightGym.Tests.Progress;

namespace NightGym.Tests.Ending;

/// <summary>The whole app on the headless host with real clicks: a game left half-played is taken up again after a
/// restart. (The whole escape from title to title is played in the escape test.)</summary>
public sealed class TitleToTitleTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("title-to-title").FullName;
    private HeadlessHost _app = null!;

    public void Dispose()
    {
        _app?.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private GameHost Host => _app.Host;

    private void Start()
    {
        _app?.Dispose();
        _app = new HeadlessHost(SceneCatalog.Create(), _dir, network: new FixedNetworkStatus(true)).Load(SceneCatalog.FirstScene);
        Assert.Equal("TitleScene", Host.SceneName);
    }

    private SceneObject Ui(string canvas, string name) => Host.Find(canvas)!.Unique(name);

    private void Click(SceneObject obj) => Assert.True(_app.Click(obj), $"{obj.Name} cannot be clicked");

    private void Settle()
    {
        for (var i = 0; i < 900 && Host.Fader.IsBusy; i++)
        {
            _app.Step();
        }
    }

    private bool ContinueClickable => Ui("TitleCanvas", "LoadGameButton").GetComponent<Button>()!.Interactable;

    /// <summary>New game on the title, then the three opening messages into the gym.</summary>
    private void NewGameIntoTheGym()
    {
        Click(Ui("TitleCanvas", "StartNewGameButton"));
        Settle();
        Assert.Equal("IntervalScene", Host.SceneName);
        for (var i = 0; i < 3; i++)
        {
            _app.StepSeconds(0.3f);
            Click(Ui("Canvas", "MessageButton"));
        }
        Settle();
        Assert.Equal("GameScene", Host.SceneName);
    }

    [Fact]
    public void AHalfPlayedGameContinuesAfterARestartOnTheSameDataFolder()
    {
        Start();
        NewGameIntoTheGym();
        // The one change a new game can make without a lock: the electric panel's cover comes off.
        Walk("ErectoricPanelZoom");
        Click(Host.Find("Gym")!.Unique("TakeAwayCover"));
        Assert.False(Host.Find("Gym")!.Unique("ErectoricPanel").ActiveSelf);

        // The app is closed and opened again.
        Start();
        Assert.True(ContinueClickable);
        Click(Ui("TitleCanvas", "LoadGameButton"));
        for (var i = 0; i < 600 && Host.FindFirst<AdPanel>() is { } ad; i++)
        {
            var close = ad.CloseButton;
            if (close.GetComponent<Button>()!.Interactable)
            {
                Click(close);
                break;
            }
            _app.Step();
        }
        _app.Step();
        Settle();
        Assert.Equal("GameScene", Host.SceneName);
        Assert.False(Host.Find("Gym")!.Unique("ErectoricPanel").ActiveSelf);
        Assert.True(Host.Find("Gym")!.Unique("UnderErectoricPanel").ActiveSelf);
    }

    private void PickUp(string view, string item)
    {
        Walk(view);
        var pickup = Host.Find("Gym")!.Unique("O_" + item);
        Click(pickup);
        Assert.False(pickup.ActiveSelf, $"{item} was not picked up");
    }

    private void Walk(string view) => ClickWalk.GoTo(_app, view);
}
