using System.Diagnostics;
using NightGym.Platform;
using NightGym.Platform.Baking;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Desktop;

/// <summary>"--bake-light": bakes the gym's light into the cache unless light for the scene as it is now is there already.</summary>
/// <remarks>Run by the build after every compile, so it costs a scene build and a hash when nothing changed.</remarks>
internal static class LightBakeCommand
{
    public const string Option = "--bake-light";

    public static int Run(string[] args)
    {
        var force = args.Contains("--force");
        var watch = Stopwatch.StartNew();
        var scene = Capture(GameScene.Name);
        var path = LightCache.PathFor(scene.Hash);
        if (!force && File.Exists(path))
        {
            Console.WriteLine($"light bake: up to date ({scene.Hash:x16})");
            return 0;
        }
        var vertices = scene.Receivers.Sum(r => (long)SurfaceMesh.CountVertices(r));
        Console.WriteLine($"light bake: {scene.Receivers.Count} meshes, {vertices} vertices, {scene.Lamps.Count} lamps, {scene.States.Count} light states");
        var baked = LightBaker.Bake(scene, Console.WriteLine, Math.Min(8, Environment.ProcessorCount));
        baked.Save(path);
        LightCache.Prune();
        Console.WriteLine($"light bake: done in {watch.Elapsed.TotalSeconds:0.0} s ({scene.Hash:x16})");
        return 0;
    }

    /// <summary>A scene's light inputs as its code builds it, before anything in it runs.</summary>
    public static LightScene Capture(string sceneName)
    {
        var data = Directory.CreateTempSubdirectory("night-gym-bake-").FullName;
        try
        {
            using var headless = new HeadlessHost(SceneCatalog.Create(), data);
            return LightScene.FromBuild(headless, sceneName);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
