using System.Diagnostics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;

namespace NightGym.Bench;

/// <summary>The game scene without a window: its tick against the bare name compares of its tap targets, and what a frame allocates.</summary>
internal static class HeadlessFigures
{
    public static void Run(bool quick)
    {
        var data = Directory.CreateTempSubdirectory("night-gym-bench-").FullName;
        try
        {
            using var headless = new HeadlessHost(SceneCatalog.Create(), data).Load("GameScene");
            headless.Step(30);
            var host = headless.Host;
            var names = host.FindAll<TapCollider>().Select(t => t.EnableCameraPositionName).ToArray();
            var current = CameraManager.Instance.CurrentPositionName;
            var repeats = quick ? 7 : 21;
            var sink = 0;
            // Taken in turns, so both see the same machine: the ratio is the median of the pairs.
            var bares = new Samples();
            var ticks = new Samples();
            var ratios = new Samples();
            for (var r = 0; r < repeats; r++)
            {
                var bare = Time(3, 20_000, () => sink += Compare(names, current));
                var tick = Time(3, 20_000, host.Lifecycle.RunTicks);
                bares.Add(bare);
                ticks.Add(tick);
                ratios.Add(tick / bare);
            }
            var frame = Time(repeats, 2_000, () => headless.Step());
            GC.KeepAlive(sink);

            Figure.Note($"headless game scene: {host.Lifecycle.AllComponents.Count} components, {names.Length} tap targets");
            Figure.Ratio("headless tick (all ticking components)", ticks.Median * 1000, "us", ratios.Median, "bare tap-target compares", 2);
            var bareMedian = bares.Median;
            Figure.Note($"bare compares {bareMedian * 1e6:0} ns; whole headless frame {frame * 1000:0.00} us");

            const int frames = 2_000;
            var (bytes, gcs) = Allocations(frames, () => headless.Step());
            Figure.Amount("headless frame: managed bytes per frame", bytes, "B", 0);
            Figure.Amount("headless frame: GCs per 1000 frames", gcs * 1000.0 / frames, "GC", 0);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>What the tap targets' checks amount to at the least: one name compare each.</summary>
    private static int Compare(string?[] names, string? current)
    {
        var equal = 0;
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], current, StringComparison.Ordinal))
            {
                equal++;
            }
        }
        return equal;
    }

    /// <summary>Median milliseconds of one call, over batches of calls.</summary>
    public static double Time(int repeats, int batch, Action action)
    {
        for (var i = 0; i < batch; i++)
        {
            action();
        }
        var samples = new Samples();
        for (var r = 0; r < repeats; r++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
            {
                action();
            }
            samples.Add(watch.Elapsed.TotalMilliseconds / batch);
        }
        return samples.Median;
    }

    /// <summary>Managed bytes per call and garbage collections in all, over a number of calls after a warm-up.</summary>
    public static (double BytesPerCall, int Collections) Allocations(int calls, Action action)
    {
        for (var i = 0; i < 50; i++)
        {
            action();
        }
        var gcsBefore = TotalCollections();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
        {
            action();
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes / (double)calls, TotalCollections() - gcsBefore);
    }

    private static int TotalCollections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
}
