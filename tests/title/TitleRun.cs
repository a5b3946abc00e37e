using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Title;

namespace NightGym.Tests.Title;

/// <summary>The real title scene; the scenes it leads to are empty stand-ins, so a test sees only where it went.</summary>
internal sealed class TitleRun : IDisposable
{
    public HeadlessHost Host = null!;

    public void Dispose() => Host.Dispose();

    public static TitleRun Start(Action<PersistentStore>? seed = null, bool online = true, string[]? settings = null)
    {
        var scenes = new SceneRegistry()
            .Add(TitleScene.Name, TitleScene.Create)
            .Add("IntervalScene", static _ => { })
            .Add("GameScene", static _ => { });
        var gameSettings = GameSettings.Load(Path.GetTempPath(), new Dictionary<string, string?>(), settings ?? [], new Log(null));
        var run = new TitleRun { Host = new HeadlessHost(scenes, settings: gameSettings, network: new FixedNetworkStatus(online)) };
        seed?.Invoke(run.Host.Store);
        run.Host.Load(TitleScene.Name);
        return run;
    }

    public SceneObject Ui(string name) => Host.Host.Find("TitleCanvas")!.Unique(name);

    public bool ContinueClickable => Ui("LoadGameButton").GetComponent<Button>()!.Interactable;

    public string? Scene => Host.Host.SceneName;

    public void Click(string name) => Assert.True(Host.Click(Ui(name)), $"{name} cannot be clicked");

    /// <summary>Runs out a 0.5 s fade-out and the load after it.</summary>
    public void FinishFade() => Host.StepSeconds(0.55f);

    public AdPanel? ShownAd => Host.Host.FindFirst<AdPanel>();
}
