using System.Diagnostics;
using System.Text.Json;
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Desktop;

/// <summary>Saves viewpoints of the game scene as pictures, all in one run, for reviewing how the gym looks.</summary>
/// <remarks>The gym comes from a store held in memory, so a review never reads or writes a player's progress.
/// Each view is shown as a player arriving there sees it: the scene faded in and its banner loaded, the arrows and
/// the item bar of that view, and what moves on arrival (lids, rain) given time to settle.</remarks>
internal static class ViewRenders
{
    public const string Fresh = "fresh";
    public const string Late = "late";

    private const float Step = 1f / 30f;

    /// <summary>Game time at each view before its picture is taken.</summary>
    private const float SettleSeconds = 0.5f;

    /// <summary>The store of the gym to render; null, with a logged error, when a progress file cannot be used.</summary>
    public static PersistentStore? Store(string state, Log log)
    {
        var store = new PersistentStore(null, log);
        if (state == Fresh)
        {
            return store;
        }
        if (state == Late)
        {
            foreach (var flag in LateGame.Flags)
            {
                store.SetInt(flag, 1);
            }
            return store;
        }
        try
        {
            var values = JsonSerializer.Deserialize(File.ReadAllBytes(state), ProgressJson.Default.DictionaryStringInt32)
                ?? throw new JsonException("it holds null");
            foreach (var (key, value) in values)
            {
                store.SetInt(key, value);
            }
            return store;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Error($"--render-state is \"{Fresh}\", \"{Late}\" or a progress file; '{state}' cannot be read: {e.Message}");
            store.Dispose();
            return null;
        }
    }

    /// <summary>Renders the views; 0 when every one was saved.</summary>
    public static int Run(GameHost host, RaylibBackend backend, string folder, string? which, string state, bool marks, Log log)
    {
        var watch = Stopwatch.StartNew();
        backend.SetFrameCap(0);
        var manager = host.FindFirst<CameraManager>();
        if (manager == null)
        {
            log.Error($"scene '{host.SceneName}' has no viewpoints");
            return 2;
        }
        var views = which == null
            ? manager.Viewpoints.Keys.ToList()
            : which.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();
        Directory.CreateDirectory(folder);

        // The scene fades in and the banner loads, as after any start of the game.
        var loaded = 0f;
        while (loaded < AdService.DefaultLoadSeconds + 0.2f || host.Fader.IsBusy)
        {
            Frame(host, backend);
            loaded += Step;
        }
        var failed = 0;
        var saved = new List<string>();
        foreach (var view in views)
        {
            if (!manager.Viewpoints.ContainsKey(view))
            {
                log.Error($"no viewpoint named '{view}'");
                failed++;
                continue;
            }
            Arrive(host, manager, view);
            for (var t = 0f; t < SettleSeconds; t += Step)
            {
                Frame(host, backend);
            }
            var path = Path.Combine(folder, view + ".png");
            File.Delete(path);
            if (marks)
            {
                // Drawn afresh, so the marks go over this frame and are saved with it.
                backend.RedrawScene();
                host.RunFrame(Step);
                backend.DrawSubjectMarks(Marks(host, view));
                backend.SaveScreenshot(path);
                backend.Present();
            }
            else
            {
                host.SaveScreenshot(path);
                Frame(host, backend);
            }
            saved.Add(path);
        }
        // The PNGs are written on workers while the next views draw.
        backend.FlushScreenshots();
        failed += saved.Count(p => !File.Exists(p));
        log.Info($"{views.Count - failed} of {views.Count} viewpoints ({state}) saved to {folder} in {watch.Elapsed.TotalSeconds:0.0} s");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Leaves the last view as an arrow click does, then comes in as the tap that leads here would,
    /// so what a move brings along (the courtyard's rain) shows only where it belongs.</summary>
    private static void Arrive(GameHost host, CameraManager manager, string view)
    {
        host.FindFirst<PlayMoveSound>()?.OnClick();
        manager.ChangeCameraPosition(view);
        if (view == TapCameraMove.CourtyardPositionName)
        {
            foreach (var tap in host.FindAll<TapCameraMove>())
            {
                if (tap.MovePositionName == view)
                {
                    tap.RainParticle?.SetActive(true);
                }
            }
        }
    }

    /// <summary>The bounds of each shown subject of the view, and whether it stands whole inside the safe rectangle.</summary>
    private static List<(RectF Rect, bool Whole, string Name)> Marks(GameHost host, string view)
    {
        var marks = new List<(RectF, bool, string)>();
        var safe = ScreenLayout.Safe;
        var meshes = host.FindAll<MeshRenderer>();
        var subjects = ViewSubjects.All(host.FindAll<ViewSubjects>(), view);
        foreach (var subject in subjects.Distinct())
        {
            if (subject.ActiveInHierarchy && SubjectBounds.Of(subject, host.MainCamera!) is ({ } r, false))
            {
                var whole = r.X >= safe.X - 0.5f && r.Y >= safe.Y - 0.5f && r.Right <= safe.Right + 0.5f && r.Bottom <= safe.Bottom + 0.5f;
                // Something standing in front of most of it counts as a cut too, and says what.
                var (hidden, by) = SubjectBounds.Hidden(subject, r, host.MainCamera!, meshes, subjects);
                marks.Add((r, whole && hidden <= 0.25f, hidden > 0.25f ? $"{subject.Name} (behind {by})" : subject.Name));
            }
        }
        return marks;
    }

    private static void Frame(GameHost host, RaylibBackend backend)
    {
        host.RunFrame(Step);
        backend.Present();
    }
}
