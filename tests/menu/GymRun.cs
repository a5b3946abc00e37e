/*
 * Runs the real scene catalog on a headless host and gives the menu tests short ways to find,
 * click and read things in it. Start builds the host, lets the seed write to the store, and then
 * loads the game scene, so that scene code reading the store as it loads finds the seeded values.
 * The test that calls Start owns the run and must dispose it, which disposes the host.
 */
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Menu;

/// <summary>The real app's scenes on the headless host, opened at the game scene, with its menu and hint dialog by name.</summary>
internal sealed class GymRun : IDisposable
{
    public HeadlessHost Host = null!;

    public void Dispose() => Host.Dispose();

    public static GymRun Start(bool online = true, Action<PersistentStore>? seed = null, string[]? settings = null)
    {
        var run = new GymRun();
        var gameSettings = GameSettings.Load(Path.GetTempPath(), new Dictionary<string, string?>(), settings ?? [], new Log(null));
        run.Host = new HeadlessHost(SceneCatalog.Create(), settings: gameSettings, network: new FixedNetworkStatus(online));
        seed?.Invoke(run.Host.Store);
        run.Host.Load("GameScene");
        return run;
    }

    public FixedNetworkStatus Network => (FixedNetworkStatus)Host.Host.Network;

    public SceneObject Ui(string canvas, string name) => Host.Host.Find(canvas)!.Unique(name);

    public SceneObject Menu(string name) => Ui("MenuCanvas", name);

    public SceneObject Hint(string name) => Ui("HintCanvas", name);

    public string HintText => Hint("HintEdge").FindText()!.Value;

    /// <summary>
    /// Asserts on the host's answer, so a refused click fails here under the button's name and not
    /// in some later assertion.
    /// </summary>
    public void Click(SceneObject obj) => Assert.True(Host.Click(obj), $"{obj.Name} cannot be clicked");

    /// <summary>Menu button, hint entry, Yes.</summary>
    public void AskForHint()
    {
        Click(Menu("MenuButton"));
        Click(Menu("HintButton"));
        Click(Hint("YesButton"));
    }

    /// <summary>
    /// The fallback of -1 lets a test tell a key that was never stored from a stored 0.
    /// </summary>
    public int Key(string key) => Host.Store.GetInt(key, -1);
}
