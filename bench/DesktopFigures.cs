using System.Diagnostics;
using NightGym.Desktop;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Bench;

/// <summary>The window's figures at 1280×720, all in this process: empty frame, still views, full redraws, allocations, idle CPU.</summary>
internal static class DesktopFigures
{
    /// <summary>The views with the most to draw.</summary>
    public static readonly string[] BusiestViews = ["DumbellRack", "FranceTimer", "StaffRoomPanel", "BalanceBallBox", "Camera4"];

    private const string IdleView = "EntranceDoor";

    /// <summary>The PC's camera screen, with the live security pictures in sight once it is shown.</summary>
    private const string LiveView = "CemraScreen";
    private const float Step = 1f / 60f;

    /// <summary>A glide across the hall: every frame a new pose, so nothing kept or found before helps.</summary>
    private const string GlideFrom = "EntranceDoor";
    private const string GlideTo = "MachineArea";

    public static void Run(bool quick)
    {
        var log = new Log(null);
        var data = Directory.CreateTempSubdirectory("night-gym-bench-").FullName;
        try
        {
            var settings = GameSettings.Load(AppContext.BaseDirectory, new Dictionary<string, string?>(), ["--data-dir", data], log);
            using var backend = new RaylibBackend(settings, PlayerSettings.InMemory(), 1280, 720, rememberWindow: false, log);
            using var host = new GameHost(backend, SceneCatalog.Create(), new HostServices
            {
                Store = new PersistentStore(settings.DataDir, log),
                Settings = settings,
                Log = log,
                Network = new NetworkStatus(true),
            });
            backend.Host = host;
            host.LoadScene(GameScene.Name);
            // The screen shows its live pictures once the PC is unlocked; shown here as if it were.
            if (FindByName(host.Roots, "CameraScreen") is { } liveScreen)
            {
                liveScreen.SetActive(true);
            }
            else
            {
                Figure.Note("no camera screen found: the live view figures show the view without it");
            }
            backend.SetFrameCap(0);
            var frames = quick ? 60 : 200;

            for (var i = 0; i < 30; i++)
            {
                backend.Present();
            }
            var empty = new Samples();
            for (var i = 0; i < frames; i++)
            {
                var watch = Stopwatch.StartNew();
                backend.Present();
                empty.Add(watch.Elapsed.TotalMilliseconds);
            }
            var floor = new Samples();
            for (var i = 0; i < 30; i++)
            {
                backend.PresentFloorFrame();
            }
            for (var i = 0; i < frames; i++)
            {
                var watch = Stopwatch.StartNew();
                backend.PresentFloorFrame();
                floor.Add(watch.Elapsed.TotalMilliseconds);
            }
            Figure.Note($"empty frame (clear and show): median {empty.Median:0.000} ms, p99 {empty.P99:0.000} ms");
            Figure.Note($"floor frame (one textured quad over the window): median {floor.Median:0.000} ms, {floor.Median / empty.Median:0.00} x the empty frame");

            foreach (var view in BusiestViews.Prepend(LiveView).Prepend(IdleView))
            {
                GoTo(host, backend, view);
                var still = Frames(host, backend, frames, redraw: false);
                Figure.Ratio($"still view {view}", still.Median, "ms", still.Median / empty.Median, "empty frame", 1.5);
            }
            var worst = 0.0;
            foreach (var view in BusiestViews)
            {
                GoTo(host, backend, view);
                var cpuBefore = ProcessorTime();
                var full = Frames(host, backend, frames, redraw: true, out var drawing);
                var cpu = (ProcessorTime() - cpuBefore) / frames;
                Figure.Ratio($"full redraw {view} (median)", full.Median, "ms", full.Median / floor.Median, "floor frame", 2);
                Figure.Ratio($"full redraw {view} (p99)", full.P99, "ms", full.P99 / full.Median, "its median", 1.3);
                Figure.Note($"  {view}: {full.Median / empty.Median:0.00} x the empty frame, {backend.MeshesDrawnLastFrame} meshes and {backend.Scene.TrianglesLastFrame} triangles drawn, {cpu:0.0} ms of processor time a frame over all threads, {drawing.Median:0.0} ms of it on the drawing thread");
                worst = Math.Max(worst, full.Median / floor.Median);
            }
            Figure.Note($"busiest full redraw: {worst:0.00} x the floor frame");

            var glide = Glide(host, backend, GlideFrom, GlideTo, frames, out var glideCpu, out var glideMeshes, out var glideTriangles, out var glideDrawing);
            Figure.Ratio($"camera glide {GlideFrom} to {GlideTo} (mean)", glide.Mean, "ms", glide.Mean / floor.Median, "floor frame", 2);
            Figure.Ratio("camera glide (p99)", glide.P99, "ms", glide.P99 / glide.Median, "its median", 1.3);
            Figure.Note($"  glide: {glideMeshes:0} meshes and {glideTriangles:0} triangles drawn a frame on average, {glideCpu:0.0} ms of processor time a frame over all threads, {glideDrawing:0.0} ms of it on the drawing thread");

            GoTo(host, backend, IdleView);
            var (stillBytes, stillGcs) = HeadlessFigures.Allocations(frames, () => OneFrame(host, backend, redraw: false));
            Figure.Amount("still frame: managed bytes per frame", stillBytes, "B", 0);
            Figure.Amount("still frame: GCs over the run", stillGcs, "GC", 0);
            GoTo(host, backend, BusiestViews[1]);
            var (fullBytes, fullGcs) = HeadlessFigures.Allocations(frames, () => OneFrame(host, backend, redraw: true));
            Figure.Amount("full redraw: managed bytes per frame", fullBytes, "B", 0);
            Figure.Amount("full redraw: GCs over the run", fullGcs, "GC", 0);

            var seconds = quick ? 3 : 10;
            foreach (var view in new[] { IdleView, LiveView })
            {
                GoTo(host, backend, view);
                var cpu = IdleCpu(host, backend, settings.Fps, seconds);
                Figure.Amount($"still view {view}: CPU over {seconds} s at {settings.Fps} fps", cpu * 100, "%", 10);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The processor time of every thread of the process, the rasteriser's among them, in milliseconds:
    /// on a shared machine it moves less with the others' load than the time a frame takes.</summary>
    private static double ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    private static SceneObject? FindByName(IReadOnlyList<SceneObject> objects, string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name)
            {
                return o;
            }
            if (FindByName(o.Children, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static void GoTo(GameHost host, RaylibBackend backend, string view)
    {
        if (!SceneCatalog.ApplyStartViewpoint(host, view))
        {
            throw new InvalidOperationException($"no viewpoint named {view}");
        }
        // Settle: pictures made, arrows shown, the first redraw done.
        for (var i = 0; i < 20; i++)
        {
            OneFrame(host, backend, redraw: false);
        }
    }

    /// <summary>The camera moved a little every frame from one viewpoint's pose to another's, as a turn or a walk would.</summary>
    private static Samples Glide(GameHost host, RaylibBackend backend, string from, string to, int frames, out double cpuPerFrame,
        out double meshesPerFrame, out double trianglesPerFrame, out double drawingPerFrame)
    {
        GoTo(host, backend, to);
        var camera = host.MainCamera!.Object;
        var (endPosition, endRotation) = (camera.Position, camera.Rotation);
        GoTo(host, backend, from);
        var (startPosition, startRotation) = (camera.Position, camera.Rotation);
        var samples = new Samples();
        var cpuBefore = ProcessorTime();
        var threadBefore = ThreadTime.Milliseconds();
        meshesPerFrame = 0;
        trianglesPerFrame = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (i + 1) / (float)frames;
            var watch = Stopwatch.StartNew();
            camera.Position = System.Numerics.Vector3.Lerp(startPosition, endPosition, t);
            camera.Rotation = System.Numerics.Quaternion.Slerp(startRotation, endRotation, t);
            OneFrame(host, backend, redraw: false);
            samples.Add(watch.Elapsed.TotalMilliseconds);
            meshesPerFrame += backend.MeshesDrawnLastFrame / (double)frames;
            trianglesPerFrame += backend.Scene.TrianglesLastFrame / (double)frames;
        }
        cpuPerFrame = (ProcessorTime() - cpuBefore) / frames;
        drawingPerFrame = (ThreadTime.Milliseconds() - threadBefore) / frames;
        GoTo(host, backend, from);
        return samples;
    }

    private static Samples Frames(GameHost host, RaylibBackend backend, int frames, bool redraw) => Frames(host, backend, frames, redraw, out _);

    /// <param name="drawing">The processor time of the drawing thread per frame: the game's work and the driver's
    /// vertices and triangles, which the software rasteriser works through on the thread that draws; the rest of a
    /// frame's time is its threads filling pixels.</param>
    private static Samples Frames(GameHost host, RaylibBackend backend, int frames, bool redraw, out Samples drawing)
    {
        var samples = new Samples();
        drawing = new Samples();
        for (var i = 0; i < frames; i++)
        {
            var thread = ThreadTime.Milliseconds();
            var watch = Stopwatch.StartNew();
            OneFrame(host, backend, redraw);
            samples.Add(watch.Elapsed.TotalMilliseconds);
            drawing.Add(ThreadTime.Milliseconds() - thread);
        }
        return samples;
    }

    private static void OneFrame(GameHost host, RaylibBackend backend, bool redraw)
    {
        if (redraw)
        {
            backend.RedrawScene();
        }
        host.RunFrame(Step);
        backend.Present();
    }

    /// <summary>The share of one core the process uses while a still view runs at the frame cap, as the app runs it.</summary>
    private static double IdleCpu(GameHost host, RaylibBackend backend, int fps, int seconds)
    {
        backend.SetFrameCap(fps);
        // A second at the cap first, so the measured run starts from a settled frame loop.
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed.TotalSeconds < 1)
        {
            host.RunFrame(1f / fps);
            backend.Present();
        }
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        var last = RaylibBackend.Now;
        var dt = 1f / fps;
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            host.RunFrame(dt);
            backend.Present();
            var now = RaylibBackend.Now;
            dt = (float)(now - last);
            last = now;
        }
        process.Refresh();
        return (process.TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds;
    }
}
