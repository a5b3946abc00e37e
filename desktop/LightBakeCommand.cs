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

    public static int Run(string[] args, Log log)
    {
        if (args.Skip(1).FirstOrDefault(a => a != "--force") is { } other)
        {
            log.Error($"{Option} takes only --force, not {LogText.Quote(other, 40)}");
            return 2;
        }
        var force = args.Contains("--force");
        var watch = Stopwatch.StartNew();
        var scene = Capture(GameScene.Name);
        var path = LightCache.PathFor(scene.Hash);
        if (!force && File.Exists(path))
        {
            Console.WriteLine($"light bake: up to date ({scene.Hash:x16})");
            return 0;
        }
        // Several checkouts build at once on a shared machine: the bake yields to everything else, and a bake of the
        // same scene already under way elsewhere is waited for instead of done twice.
        try
        {
            Process.GetCurrentProcess().PriorityClass = ProcessPriorityClass.BelowNormal;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            // Baked at normal priority then.
        }
        Directory.CreateDirectory(LightCache.Folder());
        // A publish bakes into the app's own folder: the build has just baked the same scene into the user's cache.
        var elsewhere = LightCache.PathFor(scene.Hash, LightCache.UserFolder());
        if (!force && elsewhere != path && File.Exists(elsewhere))
        {
            File.Copy(elsewhere, path, overwrite: true);
            LightCache.Prune();
            Console.WriteLine($"light bake: copied from the cache ({scene.Hash:x16})");
            return 0;
        }
        var claim = Claim(path + ".lock");
        if (claim == null)
        {
            Console.WriteLine($"light bake: another build is baking {scene.Hash:x16}; waiting for it");
            while (claim == null && !File.Exists(path) && watch.Elapsed.TotalSeconds < 180)
            {
                Thread.Sleep(500);
                claim = Claim(path + ".lock");
            }
            if (File.Exists(path))
            {
                claim?.Dispose();
                Console.WriteLine($"light bake: up to date ({scene.Hash:x16})");
                return 0;
            }
        }
        using var held = claim;
        var vertices = scene.Receivers.Sum(r => (long)SurfaceMesh.CountVertices(r));
        Console.WriteLine($"light bake: {scene.Receivers.Count} meshes, {vertices} vertices, {scene.Lamps.Count} lamps, {scene.States.Count} light states");
        var baked = LightBaker.Bake(scene, Console.WriteLine, Math.Min(8, Environment.ProcessorCount));
        baked.Save(path);
        LightCache.Prune();
        Console.WriteLine($"light bake: done in {watch.Elapsed.TotalSeconds:0.0} s ({scene.Hash:x16})");
        return 0;
    }

    /// <summary>The lock on a bake, or null while another process holds it; the file goes when the holder closes it.</summary>
    private static FileStream? Claim(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException)
        {
            return null;
        }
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
