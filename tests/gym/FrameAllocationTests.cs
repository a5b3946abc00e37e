using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Tests.Gym;

/// <summary>Standing at any view, fresh or late, the game's frames allocate nothing frame after frame.</summary>
public sealed class FrameAllocationTests
{
    private const int Frames = 600;

    [Fact]
    public void NoViewAllocatesEveryFrameFreshOrLate()
    {
        var offenders = new List<string>();
        foreach (var late in new[] { false, true })
        {
            using var headless = new HeadlessHost(SceneCatalog.Create());
            if (late)
            {
                foreach (var flag in LateGame.Flags)
                {
                    headless.Store.SetInt(flag, 1);
                }
            }
            headless.Load(GameScene.Name);
            foreach (var view in CameraManager.Instance.Viewpoints.Keys.ToList())
            {
                CameraManager.Instance.ChangeCameraPosition(view);
                // Gliding there and arriving may make things once.
                headless.Step(180);
                var before = GC.GetAllocatedBytesForCurrentThread();
                headless.Step(Frames);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // An object every frame is at least 24 B, 14,400 B here; a clock's text once a second and its redraw
                // stay far below that.
                if (bytes >= Frames * 8)
                {
                    offenders.Add($"{(late ? "late" : "fresh")} {view}: {bytes} B over {Frames} frames");
                }
            }
        }
        Assert.Empty(offenders);
    }
}
