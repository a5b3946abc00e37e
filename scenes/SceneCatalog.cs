using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Demo;
using NightGym.Scenes.End;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Title;

namespace NightGym.Scenes;

/// <summary>Every scene of the app by name, and the one the app opens with.</summary>
public static class SceneCatalog
{
    public static string FirstScene => TitleScene.Name;

    public static SceneRegistry Create() => new SceneRegistry()
        .Add(DemoScene.Name, DemoScene.Create)
        .Add(EndScene.Name, EndScene.Create)
        .Add(GameScene.Name, GameScene.Create)
        .Add(TitleScene.Name, TitleScene.Create);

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
