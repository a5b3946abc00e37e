using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Demo;
using NightGym.Scenes.End;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Interval;
using NightGym.Scenes.Title;

namespace NightGym.Scenes;

/// <summary>Every scene of the app by name, and the one the app opens with.</summary>
public static class SceneCatalog
{
    public static string FirstScene => TitleScene.Name;

    public static SceneRegistry Create()
    {
        // The app opens on the title: its backdrop paints while the window comes up.
        TitlePictures.Prepare();
        return new SceneRegistry()
            .Add(DemoScene.Name, WithTools(DemoScene.Create))
            .Add(EndScene.Name, WithTools(EndScene.Create))
            .Add(ReviewScene.Name, WithTools(ReviewScene.Create))
            .Add(GameScene.Name, WithTools(GameScene.Create))
            .Add(IntervalScene.Name, WithTools(IntervalScene.Create))
            .Add(TitleScene.Name, WithTools(TitleScene.Create));
    }

    /// <summary>Every scene also brings the run-wide tools, should the app open there.</summary>
    private static Action<GameHost> WithTools(Action<GameHost> build) => host =>
    {
        build(host);
        ScreenshotTool.Ensure(host);
    };

    /// <summary>Puts the running scene's camera at a named viewpoint, for automation; false when the scene has none.</summary>
    public static bool ApplyStartViewpoint(GameHost host, string viewpoint)
    {
        var manager = host.FindFirst<CameraManager>();
        if (manager == null || !manager.Viewpoints.ContainsKey(viewpoint))
        {
            return false;
        }
        manager.ChangeCameraPosition(viewpoint);
        return true;
    }
}
