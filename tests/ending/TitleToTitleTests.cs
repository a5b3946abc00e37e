using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Kit;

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

    /// <summary>Clicks arrows and look-closer targets along the shortest way to a viewpoint.</summary>
    private void Walk(string view)
    {
        var manager = CameraManager.Instance;
        var moves = Host.FindAll<TapCameraMove>().Where(m => m.Object.ActiveInHierarchy).ToList();
        var from = new Dictionary<string, (string Prev, SceneObject Click)>(StringComparer.Ordinal);
        var queue = new Queue<string>([manager.CurrentPositionName!]);
        var seen = new HashSet<string>(queue, StringComparer.Ordinal);
        while (queue.TryDequeue(out var at) && at != view)
        {
            var links = manager.Viewpoints[at].MoveNames;
            var next = new List<(string?, SceneObject)>
            {
                (links.Left, manager.LeftCursor!), (links.Right, manager.RightCursor!), (links.Under, manager.UnderCursor!),
            };
            next.AddRange(moves.Where(m => m.EnableCameraPositionName == at).Select(m => (m.MovePositionName, m.Object)));
            foreach (var (to, click) in next)
            {
                if (to != null && seen.Add(to))
                {
                    from[to] = (at, click);
                    queue.Enqueue(to);
                }
            }
        }
        Assert.True(view == manager.CurrentPositionName || from.ContainsKey(view), $"no way from {manager.CurrentPositionName} to {view}");
        var path = new List<SceneObject>();
        for (var v = view; from.TryGetValue(v, out var link); v = link.Prev)
        {
            path.Insert(0, link.Click);
        }
        foreach (var step in path)
        {
            Click(step);
        }
        Assert.Equal(view, manager.CurrentPositionName);
        _app.Step();
    }
}
