using NightGym.Platform;
using NightGym.Scenes.Demo;

namespace NightGym.Scenes;

/// <summary>Every scene of the app by name, and the one the app opens with.</summary>
public static class SceneCatalog
{
    public static string FirstScene => DemoScene.Name;

    public static SceneRegistry Create() => new SceneRegistry()
        .Add(DemoScene.Name, DemoScene.Create);
}
