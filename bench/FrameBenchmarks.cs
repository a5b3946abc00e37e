using BenchmarkDotNet.Attributes;
using NightGym.Platform;
using NightGym.Scenes;

namespace NightGym.Bench;

/// <summary>One headless frame of the game scene: every tap target checks the viewpoint, the fade panel ticks.</summary>
/// <remarks>Target: well under a millisecond, and no allocation per frame.</remarks>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = new HeadlessHost(SceneCatalog.Create()).Load("GameScene");

    /// <summary>Ends the run, so another benchmark in the same process can build its host.</summary>
    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void GameSceneFrame() => _host.Step();
}
