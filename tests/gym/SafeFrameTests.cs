/*
 * Walks the camera through every viewpoint of the gym and collects the hit boxes that reach past
 * the safe rectangle. Outside does the walk on a loaded host and returns a line of text for each
 * problem. The test runs it on a fresh gym and on one with all world flags set, then fails once
 * with the whole list.
 */
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Ui;

namespace NightGym.Tests.Gym;

/// <summary>No interface element covers what a click can reach: at every view, every enabled hit box lies inside the safe rectangle.</summary>
public sealed class SafeFrameTests
{
    private static List<string> Outside(HeadlessHost headless)
    {
        var host = headless.Host;
        var manager = CameraManager.Instance;
        var safe = ScreenLayout.Safe;
        var problems = new List<string>();
        foreach (var view in manager.Viewpoints.Keys)
        {
            manager.ChangeCameraPosition(view);
            headless.Step();
            var camera = host.MainCamera!;
            foreach (var target in host.FindAll<TapCollider>())
            {
                // A target counts only at its own view and while its box is enabled; one with no
                // box at all is skipped too.
                if (target.Object.GetComponent<BoxCollider>() is not { IsActiveAndEnabled: true } box || target.EnableCameraPositionName != view)
                {
                    continue;
                }
                var r = box.ScreenRect(camera);
                // No rectangle at all is a problem as well. Half a pixel of overhang is allowed:
                // with a safe left edge of 100, 99.6 passes and 99.4 is reported.
                if (r is not { } rect || rect.X < safe.X - 0.5f || rect.Y < safe.Y - 0.5f || rect.Right > safe.Right + 0.5f || rect.Bottom > safe.Bottom + 0.5f)
                {
                    problems.Add($"{view}: {target.Object.Name} at {(r is { } q ? $"{q.X:0},{q.Y:0} to {q.Right:0},{q.Bottom:0}" : "behind the camera")}");
                }
            }
        }
        return problems;
    }

    [Fact]
    public void EveryEnabledTargetLiesInsideTheSafeRectangleAtItsView()
    {
        List<string> problems;
        using (var fresh = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name))
        {
            problems = Outside(fresh);
        }
        // The solved gym: opened boxes and doors, with their own targets.
        using (var solved = new HeadlessHost(SceneCatalog.Create()))
        {
            foreach (var flag in ProgressKeys.WorldFlags)
            {
                solved.Store.SetInt(flag, 1);
            }
            solved.Load(GameScene.Name);
            // Drops lines already reported for the fresh gym. The text holds rounded coordinates,
            // so a box that sits elsewhere in the solved gym is listed again.
            problems.AddRange(Outside(solved).Except(problems));
        }
        Assert.True(problems.Count == 0, $"{problems.Count} hit boxes reach under the interface:\n" + string.Join("\n", problems));
    }
}
