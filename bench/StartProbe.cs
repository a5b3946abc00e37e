/*
 * Measures process starts by running this same program again as a child and timing it from
 * outside. The parent launches the modes in turn, reads the child's standard output line by line
 * and takes the time when the shown line arrives. The child opens its window, presents one frame,
 * then prints that line and its peak memory. Both ends share this small text protocol, so a change
 * to what the child prints needs the same change in what the parent parses. Medians over the runs
 * go out through Figure.
 */
using System.Diagnostics;
using System.Globalization;
using NightGym.Desktop;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Bench;

/// <summary>Start to the first shown frame, and peak memory, of the game and of a bare window with the same font, each in a fresh process.</summary>
internal static class StartProbe
{
    public const string GameMode = "start-game";
    public const string BareMode = "start-bare";
    public const string GymMode = "start-gym";
    private const string ShownLine = "first frame shown";
    private const string PhaseLine = "phase ";

    /// <summary>The parts of a start straight into the gym, in order, as the child reports them.</summary>
    private static readonly string[] GymPhases = ["runtime", "window", "scene", "frame", "jit"];

    public static void Run(int runs)
    {
        var game = new Samples();
        var gym = new Samples();
        var bare = new Samples();
        var gameRss = new Samples();
        var gymRss = new Samples();
        var bareRss = new Samples();
        // Keyed by the names the child prints; "jit" holds a count of methods, the others
        // milliseconds.
        var phases = GymPhases.ToDictionary(p => p, _ => new Samples());
        // One throwaway run of each warms the disk cache, so the first measured run is not the odd one out.
        Launch(GameMode);
        Launch(BareMode);
        for (var i = 0; i < runs; i++)
        {
            // The three modes take turns within each pass, so a slow spell of the machine touches
            // them all rather than skewing one side of the ratios.
            var (gt, gr) = Launch(GameMode);
            game.Add(gt);
            gameRss.Add(gr);
            var (bt, br) = Launch(BareMode);
            bare.Add(bt);
            bareRss.Add(br);
            var (yt, yr) = Launch(GymMode, phases);
            gym.Add(yt);
            gymRss.Add(yr);
        }
        Figure.Ratio("start to first frame (median)", game.Median, "ms", game.Median / bare.Median, "bare window, same font", 1.5);
        Figure.Ratio("peak RSS at the first frame (median)", gameRss.Median, "MiB", gameRss.Median / bareRss.Median, "bare window, same font", 1.2);
        Figure.Note($"bare window: {bare.Median:0} ms, {bareRss.Median:0} MiB");
        Figure.Ratio("start straight into the gym (median)", gym.Median, "ms", gym.Median / bare.Median, "bare window, same font", 1.5);
        Figure.Ratio("peak RSS, straight into the gym (median)", gymRss.Median, "MiB", gymRss.Median / bareRss.Median, "bare window, same font", 1.2);
        Figure.Note(string.Format(CultureInfo.InvariantCulture,
            "the gym's start (medians): runtime to Main {0:0} ms, window and devices (the scene's first build on a worker meanwhile) {1:0} ms, scene built {2:0} ms, first frame drawn and shown {3:0} ms; {4:0} methods compiled by the JIT",
            phases["runtime"].Median, phases["window"].Median, phases["scene"].Median, phases["frame"].Median, phases["jit"].Median));
    }

    /// <summary>Milliseconds from launch to the child's first shown frame, and its peak RSS in MiB.</summary>
    private static (double Ms, double RssMiB) Launch(string mode, Dictionary<string, Samples>? phases = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet NightGym.Bench.dll" or as the app host itself.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(StartProbe).Assembly.Location);
        }
        start.ArgumentList.Add(mode);
        // Started before the process is, so creating it and loading the runtime count towards the
        // start.
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the probe");
        // The child logs to standard error; unless that pipe is drained, a full buffer would block
        // the child while this side waits on its standard output.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        double shownAt = double.NaN;
        double rss = double.NaN;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line == ShownLine)
            {
                // Stamped on this side's clock as the line arrives, so it also covers the child's
                // time before Main.
                shownAt = watch.Elapsed.TotalMilliseconds;
            }
            else if (line.StartsWith(PhaseLine, StringComparison.Ordinal) && phases != null)
            {
                // "phase window 412.5" leaves "window 412.5" here, which splits into the key and
                // the value; a name without an entry is ignored. Game mode prints phases too, but
                // its caller passes no dictionary, so they are dropped.
                var parts = line[PhaseLine.Length..].Split(' ');
                if (phases.TryGetValue(parts[0], out var samples))
                {
                    samples.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
                }
            }
            else if (line.StartsWith("rss ", StringComparison.Ordinal))
            {
                // The child reports KiB: 204800 becomes 200 MiB.
                rss = double.Parse(line[4..], CultureInfo.InvariantCulture) / 1024;
            }
        }
        child.WaitForExit();
        // Both start as NaN, so a child that died before either line is caught here instead of
        // adding NaN to the samples.
        if (double.IsNaN(shownAt) || double.IsNaN(rss))
        {
            throw new InvalidOperationException($"the {mode} probe did not report (exit code {child.ExitCode})");
        }
        return (shownAt, rss);
    }

    /// <summary>The child: opens its window (the game at its first scene or straight in the gym, or the bare window), shows one frame, reports, exits.</summary>
    public static int RunChild(string mode)
    {
        var log = new Log(Console.Error);
        // Each child gets an empty data folder of its own. The window and host are disposed on
        // leaving their block, before the finally deletes it.
        var data = Directory.CreateTempSubdirectory("night-gym-bench-").FullName;
        try
        {
            if (mode is GameMode or GymMode)
            {
                // What the app does up to its first frame, timed in parts.
                var watch = Stopwatch.StartNew();
                // Wall-clock time since the system created this process. The stopwatch is already
                // running, so settings, catalog and window all fall into the "window" phase.
                Phase("runtime", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
                var settings = GameSettings.Load(AppContext.BaseDirectory, new Dictionary<string, string?>(), ["--data-dir", data], log);
                var scenes = SceneCatalog.Create();
                var player = PlayerSettings.InMemory();
                // As the app does: the scene built once on a worker while the window opens.
                var warmUp = SceneWarmUp.Begin(SceneCatalog.Create, mode == GymMode ? GameScene.Name : SceneCatalog.FirstScene, player);
                using var backend = new RaylibBackend(settings, player, 1280, 720, rememberWindow: false, log);
                // The worker's build must be over before the host loads the scene; any time spent
                // waiting here counts as "window".
                warmUp.Wait();
                using var host = new GameHost(backend, scenes, new HostServices
                {
                    Store = new PersistentStore(settings.DataDir, log),
                    Settings = settings,
                    Log = log,
                    Network = new NetworkStatus(true),
                });
                backend.Host = host;
                Phase("window", watch.Elapsed.TotalMilliseconds);
                watch.Restart();
                host.LoadScene(mode == GymMode ? GameScene.Name : SceneCatalog.FirstScene);
                Phase("scene", watch.Elapsed.TotalMilliseconds);
                watch.Restart();
                host.RunFrame(1f / settings.Fps);
                backend.Present();
                Phase("frame", watch.Elapsed.TotalMilliseconds);
                // The process's total so far, read after the frame so that methods first compiled
                // for drawing are included.
                Phase("jit", System.Runtime.JitInfo.GetCompiledMethodCount());
                // Reports while the window is still open, so closing it is not part of the
                // measured start.
                Report();
            }
            else
            {
                // Same size as the game's window and the default anti-aliasing, so the two starts
                // stay comparable.
                using var window = new BareWindow(1280, 720, msaa: GameSettings.Defaults().Msaa, log);
                window.Present();
                Report();
            }
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Phase(string name, double value) =>
        Console.WriteLine(PhaseLine + name + " " + value.ToString(CultureInfo.InvariantCulture));

    private static void Report()
    {
        // Goes out before the memory lookup, which would otherwise add to the time the parent
        // measures.
        Console.WriteLine(ShownLine);
        Console.WriteLine("rss " + PeakRssKiB().ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
    }

    private static long PeakRssKiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                // "VmHWM:   204800 kB" loses its six-character label, is trimmed, and gives
                // 204800, the peak resident size rather than the current one.
                return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }
        // Reached when the status has no such line; the parent takes 0 as a valid report.
        return 0;
    }
}
