using NightGym.Game.Ending;
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes.End;

namespace NightGym.Tests.Ending;

/// <summary>The real ending and review scenes on a headless host, with a bare title scene to land on.</summary>
internal static class EndingHost
{
    public const string Title = EndSceneButtonManagement.TitleSceneName;

    public static SceneRegistry Scenes() => new SceneRegistry()
        .Add(EndScene.Name, EndScene.Create)
        .Add(ReviewScene.Name, ReviewScene.Create)
        .Add(Title, h => h.CreateObject("TitleStandIn"));

    public static HeadlessHost Start(string scene, GameSettings? settings = null, float frame = HeadlessHost.DefaultFrame,
        Func<GameHost, IStoreReview>? review = null)
    {
        return new HeadlessHost(Scenes(), settings: settings, frameDuration: frame, review: review).Load(scene);
    }

    /// <summary>The one object of that name under the scene's roots.</summary>
    public static SceneObject Named(this HeadlessHost host, string name)
    {
        var found = host.Host.Roots.Where(r => !r.IsDestroyed).SelectMany(r => Find(r, name)).ToList();
        return found.Count == 1 ? found[0] : throw new InvalidOperationException($"{found.Count} objects named '{name}'");
    }

    private static IEnumerable<SceneObject> Find(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            yield return root;
        }
        foreach (var child in root.Children)
        {
            foreach (var hit in Find(child, name))
            {
                yield return hit;
            }
        }
    }

    /// <summary>Clicks a named UI object of the scene's main canvas.</summary>
    public static void Press(this HeadlessHost host, string name) => host.ClickUi(host.Named(name));

    /// <summary>Runs frames until the fade in progress has brought in its scene and ended.</summary>
    public static void FinishFade(this HeadlessHost host)
    {
        for (var i = 0; i < 600 && host.Host.Fader.IsBusy; i++)
        {
            host.Step();
        }
    }
}
