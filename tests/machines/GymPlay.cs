using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Machines;

/// <summary>The real game scene over a store of chosen flags, with short forms for standing somewhere and clicking.</summary>
internal sealed class GymPlay : IDisposable
{
    private GymPlay(HeadlessHost game) => Game = game;

    public HeadlessHost Game { get; }

    public GameHost Host => Game.Host;

    public SceneObject Gym => Host.Find("Gym")!;

    public string? View => CameraManager.Instance.CurrentPositionName;

    public IEnumerable<string> Sounds => Game.Sounds.OneShots;

    /// <summary>A new run of the app on an in-memory store holding these flags, in the game scene.</summary>
    public static GymPlay Start(params (string Key, int Value)[] flags)
    {
        var game = new HeadlessHost(SceneCatalog.Create());
        foreach (var (key, value) in flags)
        {
            game.Store.SetInt(key, value);
        }
        game.Load(GameScene.Name);
        return new GymPlay(game);
    }

    public void Dispose() => Game.Dispose();

    public SceneObject this[string name] => Gym.Unique(name);

    public int Flag(string key) => Game.Store.GetInt(key, -1);

    public void StandAt(string view)
    {
        CameraManager.Instance.ChangeCameraPosition(view);
        Game.Step();
        Game.Sounds.Clear();
    }

    /// <summary>Clicks where the object is seen; it must be on screen and the first thing under the pointer.</summary>
    public void Click(string name)
    {
        var target = this[name];
        var point = Game.ScreenPointOf(target);
        Assert.True(point != null, $"{name} is not on screen at {View}");
        var hit = Host.Picking.PickAt(point.Value.X, point.Value.Y);
        Assert.True(hit is BoxCollider box && box.Object == target,
            $"{name} is covered at {View} by {(hit as Component)?.Object.Name ?? "nothing"}");
        Game.ClickAt(point.Value.X, point.Value.Y);
    }

    /// <summary>Selects an item in the bar by clicking its icon.</summary>
    public void Select(string item) => Game.ClickUi(Host.Find("InventoryCanvas")!.Unique(item));

    /// <summary>"-" not held, "bar" in the bar, "sel" selected.</summary>
    public string Slot(string item)
    {
        var bar = Host.Find("InventoryCanvas")!;
        return bar.Unique(item + "_Selected").IsShown() ? "sel" : bar.Unique(item).IsShown() ? "bar" : "-";
    }

    /// <summary>The fade panel is up (its event panel blocks input).</summary>
    public bool Fading => Host.Find("AnimationCanvas")!.Unique("EventPanel").ActiveSelf;

    /// <summary>Stands at a view, selects an item when one is given and clicks a target: how a player tries a place.</summary>
    public void Try(string view, string? item, string target)
    {
        StandAt(view);
        if (item != null)
        {
            Select(item);
        }
        Click(target);
    }

    /// <summary>The remarks open on the message canvas.</summary>
    public IEnumerable<string> ShownRemarks =>
        Host.Find("MessageCanvas")!.Children.Where(w => w.Name.StartsWith("Remark", StringComparison.Ordinal) && w.ActiveSelf).Select(w => w.Name);
}
