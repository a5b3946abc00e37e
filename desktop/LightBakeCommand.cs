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
        var scene = Capture(GameScene.Name, out var madeAhead);
        BakePictures(madeAhead, force, log);
        var code = BakeLight(scene, force, watch);
        if (code == 0)
        {
            BakeMeshes(scene, force);
        }
        return code;
    }

    /// <summary>Bakes the scene's light unless it is up to date; 0 when light for the scene is there after.</summary>
    private static int BakeLight(LightScene scene, bool force, Stopwatch watch)
    {
        var path = LightCache.PathFor(scene.Hash);
        if (!force && File.Exists(path))
        {
            Console.WriteLine($"light bake: up to date ({scene.Hash:x16})");
            return 0;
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

    /// <summary>Cuts and joins the baked surfaces into the pieces they are drawn as, unless a pack for this bake and this
    /// code is there.</summary>
    private static void BakeMeshes(LightScene scene, bool force)
    {
        var watch = Stopwatch.StartNew();
        var stamp = MeshPack.StampOf(scene.Hash);
        var path = MeshPack.PathFor(stamp);
        if (!force && File.Exists(path))
        {
            Console.WriteLine($"lit meshes: up to date ({stamp:x16})");
            return;
        }
        if (BakedLight.Load(LightCache.PathFor(scene.Hash), scene.Hash) is not { } baked)
        {
            Console.WriteLine($"lit meshes: no light to cut them in ({scene.Hash:x16})");
            return;
        }
        MeshPack.Write(path, stamp, scene, baked);
        Console.WriteLine($"lit meshes: {scene.Receivers.Count} in {watch.Elapsed.TotalSeconds:0.0} s ({stamp:x16})");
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

    /// <summary>The stamp of the code that makes the pictures made ahead: the pictures' own library and the scenes.</summary>
    public static ulong PictureStamp => PicturePack.StampOf([typeof(Picture).Assembly, typeof(SceneCatalog).Assembly]);

    /// <summary>Makes the pixels of the gym's pictures made ahead into the cache, unless a pack for this code is there.</summary>
    private static void BakePictures(IReadOnlyList<Picture> pictures, bool force, Log log)
    {
        var watch = Stopwatch.StartNew();
        var stamp = PictureStamp;
        var path = PicturePack.PathFor(stamp);
        if (!force && File.Exists(path))
        {
            Console.WriteLine($"pictures made ahead: up to date ({stamp:x16})");
            return;
        }
        var elsewhere = PicturePack.PathFor(stamp, LightCache.UserFolder());
        if (!force && elsewhere != path && File.Exists(elsewhere))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Copy(elsewhere, path, overwrite: true);
            Console.WriteLine($"pictures made ahead: copied from the cache ({stamp:x16})");
            return;
        }
        foreach (var name in PicturePack.Write(path, stamp, pictures))
        {
            log.Warning($"pictures named '{name}' of one size make different pixels; they are made at start instead");
        }
        Console.WriteLine($"pictures made ahead: {pictures.Count} in {watch.Elapsed.TotalSeconds:0.0} s ({stamp:x16})");
    }

    /// <summary>A scene's light inputs as its code builds it, before anything in it runs.</summary>
    public static LightScene Capture(string sceneName) => Capture(sceneName, out _);

    /// <summary>A scene's light inputs, and the pictures made ahead that its meshes show.</summary>
    private static LightScene Capture(string sceneName, out IReadOnlyList<Picture> madeAhead)
    {
        var data = Directory.CreateTempSubdirectory("night-gym-bake-").FullName;
        try
        {
            using var headless = new HeadlessHost(SceneCatalog.Create(), data);
            var scene = LightScene.FromBuild(headless, sceneName);
            madeAhead = MadeAhead(headless.Host.View.Components);
            return scene;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The distinct pictures made ahead among the meshes' pictures.</summary>
    public static IReadOnlyList<Picture> MadeAhead(IReadOnlyList<Component> components)
    {
        var found = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var component in components)
        {
            if (component is MeshRenderer { Picture: { MadeAhead: true } picture })
            {
                found.Add(picture);
            }
        }
        return found.ToArray();
    }
}
