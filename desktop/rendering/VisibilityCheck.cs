using System.Numerics;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;

namespace NightGym.Desktop;

/// <summary>Holds the visibility sets to the exact picture: at each viewpoint the scene is drawn with every mesh
/// in sight and then with the set, in the same frame, and the two must match pixel for pixel; then again after
/// the largest mesh the set kept is hidden, and after it is moved. Every view is checked in the fresh gym and
/// again in the late one (every goal done but the escape), where lids stand open and the lit room shows. A full
/// redraw at each view must also allocate nothing.</summary>
/// <remarks>Only the scene is compared: the UI is drawn over both pictures alike and holds no visibility set.</remarks>
internal static class VisibilityCheck
{
    private const float Step = 1f / 60f;

    /// <param name="store">The store the gym reads its progress from, held in memory: the late gym is set up in it.</param>
    public static bool Run(GameHost host, RaylibBackend backend, PersistentStore store, string which, Log log)
    {
        backend.SceneOnly = true;
        Frames(host, backend, 2);
        if (backend.Multisampled)
        {
            log.Warning("multisampled drawing uses no visibility sets; nothing to check");
            return true;
        }
        var manager = host.FindFirst<CameraManager>();
        if (manager == null)
        {
            log.Error($"scene '{host.SceneName}' has no viewpoints");
            return false;
        }
        var views = which == "all"
            ? manager.Viewpoints.Keys.ToList()
            : which.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();
        var ok = Views(host, backend, views, ViewRenders.Fresh, log);
        foreach (var flag in LateGame.Flags)
        {
            store.SetInt(flag, 1);
        }
        host.LoadScene(host.SceneName!);
        Frames(host, backend, 2);
        ok &= Views(host, backend, views, ViewRenders.Late, log);
        log.Info(ok ? $"visibility sets match the exact picture at {views.Count} viewpoints, fresh and late, drawn without allocating"
            : "visibility sets differ from the exact picture, or drawing allocated");
        return ok;
    }

    private static bool Views(GameHost host, RaylibBackend backend, List<string> views, string state, Log log)
    {
        var ok = true;
        foreach (var view in views)
        {
            if (!SceneCatalog.ApplyStartViewpoint(host, view))
            {
                log.Error($"no viewpoint named '{view}'");
                ok = false;
                continue;
            }
            var at = $"{view} ({state})";
            Frames(host, backend, 2);
            ok &= Compare(host, backend, at, log);
            ok &= AllocatesNothing(host, backend, at, log);
            if (backend.Scene.LargestKeptOccluder() is not { } largest)
            {
                continue;
            }
            var obj = largest.Object;
            obj.SetActive(false);
            ok &= Compare(host, backend, $"{at} without '{obj.Name}'", log);
            obj.SetActive(true);
            var position = obj.LocalPosition;
            obj.LocalPosition = position + new Vector3(0.4f, 0.1f, 0.4f);
            ok &= Compare(host, backend, $"{at} with '{obj.Name}' moved", log);
            obj.LocalPosition = position;
        }
        return ok;
    }

    private static void Frames(GameHost host, RaylibBackend backend, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame(Step);
            backend.Present();
        }
    }

    private static bool Compare(GameHost host, RaylibBackend backend, string label, Log log)
    {
        host.RunFrame(Step);
        var scene = backend.Scene;
        scene.Exact = true;
        backend.RedrawScene();
        backend.Render(host);
        var exact = backend.ReadFrame();
        var exactCount = scene.DrawnLastFrame;
        scene.Exact = false;
        backend.RedrawScene();
        backend.Render(host);
        var kept = backend.ReadFrame();
        var used = scene.UsedVisibilityLastFrame;
        var keptCount = scene.DrawnLastFrame;
        scene.WithoutSets = true;
        backend.RedrawScene();
        backend.Render(host);
        var moving = backend.ReadFrame();
        var movingCount = scene.DrawnLastFrame;
        scene.WithoutSets = false;
        backend.Present();
        if (!used)
        {
            log.Error($"{label}: the redraw did not use a visibility set");
            return false;
        }
        var differ = Differ(exact, kept);
        if (differ > 0)
        {
            log.Error($"{label}: {differ} pixels differ from the exact picture");
            return false;
        }
        // What the occluders skip while the camera moves must be what the depth test would hide.
        differ = Differ(exact, moving);
        if (differ > 0)
        {
            log.Error($"{label}: drawn as on the move, {differ} pixels differ from the exact picture");
            return false;
        }
        log.Info($"{label}: same picture, {keptCount} of {exactCount} meshes drawn, {movingCount} on the move");
        return true;
    }

    /// <summary>Drawing a full redraw once the view was seen, from its set and as on the move, makes no garbage:
    /// a drawing that did would have the collector stop the game every so often while the camera glides. The
    /// game's own frame is left out: what it allocates is its own business, not the drawing's.</summary>
    private static bool AllocatesNothing(GameHost host, RaylibBackend backend, string label, Log log)
    {
        var scene = backend.Scene;
        var bytes = 0L;
        for (var i = 0; i < 2; i++)
        {
            scene.WithoutSets = i == 1;
            host.RunFrame(Step);
            backend.RedrawScene();
            var before = GC.GetAllocatedBytesForCurrentThread();
            backend.Render(host);
            backend.Present();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        scene.WithoutSets = false;
        if (bytes > 0)
        {
            log.Error($"{label}: two full redraws allocated {bytes} bytes");
            return false;
        }
        return true;
    }

    private static int Differ(byte[] exact, byte[] other)
    {
        if (exact.Length != other.Length)
        {
            return Math.Max(exact.Length, other.Length) / 4;
        }
        var differ = 0;
        for (var i = 0; i < exact.Length; i += 4)
        {
            if (exact[i] != other[i] || exact[i + 1] != other[i + 1] || exact[i + 2] != other[i + 2])
            {
                differ++;
            }
        }
        return differ;
    }
}
