/*
 * Runs the whole program, from the command line to the exit code. Main first lets the light bake
 * and the options that only need an answer finish without a window, then hands over to Run. Run
 * loads settings, options, store and player choices, checks the display, opens the backend and
 * joins it to the host before the first scene loads. From there it goes to the view renders, the
 * visibility check or the frame loop. Exit code 0 means success, 2 a refused request and 1 a
 * failure while running.
 */
using System.Collections;
using System.Runtime.InteropServices;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Desktop;

/// <summary>The app: reads settings and options, opens the window and runs the frame loop.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var log = Log.ToStandardError();
        try
        {
            // Recognised only as the first argument, and tested before the general option check
            // sees the arguments.
            if (args.FirstOrDefault() == LightBakeCommand.Option)
            {
                return LightBakeCommand.Run(args, log);
            }
            // Null means there is nothing to answer and the game should start; any number, 0
            // included, ends the process with that code.
            if (CommandLine.Answer(args, Console.Out, log) is { } exitCode)
            {
                return exitCode;
            }
            return Run(args, log);
        }
        catch (Exception e)
        {
            // By now the using variables in Run have been disposed, so the window is closed, while
            // the log file stays open until the finally block and still receives this error.
            log.Error($"the game stopped: {e}");
            return 1;
        }
        finally
        {
            log.CloseFile();
        }
    }

    private static int Run(string[] args, Log log)
    {
        var settings = GameSettings.Load(AppContext.BaseDirectory, Environment(), args, log);
        // The log file lives in the data folder, which is known only once the settings are loaded.
        if (LogFile.Open(settings.DataDir, out var failure) is { } logFile)
        {
            log.KeepIn(logFile);
        }
        else
        {
            log.Warning($"the log is kept on standard error only: {LogText.Escape(failure)}");
        }
        var options = LaunchOptions.From(settings.Extra, log);
        if (options == null)
        {
            return 2;
        }
        var scenes = SceneCatalog.Create();
        // An explicit --scene wins; otherwise view renders start in the gym and other runs in the
        // catalog's first scene.
        var scene = options.Scene ?? (options.RenderViews != null ? GameScene.Name : SceneCatalog.FirstScene);
        if (!scenes.Contains(scene))
        {
            log.Error($"no scene named '{scene}'");
            return 2;
        }

        // Reviews and checks keep the gym in memory: no player's progress is read or written.
        using var store = options.RenderViews != null ? ViewRenders.Store(options.RenderState, log)
            : options.CheckVisibility != null ? ViewRenders.Store(ViewRenders.Fresh, log)
            : new PersistentStore(settings.DataDir, log);
        if (store == null)
        {
            return 2;
        }
        // Runs driven by options keep to the window they ask for; the player's choices still apply and are kept.
        var automated = options.Frames > 0 || options.Script != null || options.RenderViews != null || options.CheckVisibility != null;
        var player = PlayerSettings.Load(PlayerSettings.DefaultFolder(Environment()), log, PlayerSettings.SystemLanguage(Environment()));
        player.RunLanguage = settings.Language;
        var services = new HostServices
        {
            Store = store,
            Settings = settings,
            Player = player,
            Log = log,
            Network = new NetworkStatus(settings.Offline),
        };
        // Checked before the native window is touched: without a display raylib dies silently.
        if (DisplayProbe.Screen(System.Environment.GetEnvironmentVariable("DISPLAY"), log) is not { } screen)
        {
            return 1;
        }
        var (width, height) = DisplayProbe.Fit(options.Width, options.Height, screen, log);
        // Begun before the window opens and waited for after it, so the two can overlap; the wait
        // must come before the host is built.
        var warmUp = SceneWarmUp.Begin(SceneCatalog.Create, scene, player);
        // The player's remembered window place would override a requested size, so it is left out
        // of automated runs and of runs with a given width.
        using var backend = new RaylibBackend(settings, player, width, height, rememberWindow: !automated && !settings.Extra.ContainsKey("width"), log);
        warmUp.Wait();
        using var host = new GameHost(backend, scenes, services);
        // Must precede LoadScene: the setter subscribes to SceneBuilt, and without it the scene
        // renderer would miss the first scene's light.
        backend.Host = host;
        if (options.Script != null)
        {
            backend.Script = ScriptedInput.Load(options.Script, log);
            if (backend.Script == null)
            {
                return 2;
            }
        }
        host.LoadScene(scene);
        if (store.State == StoreState.HeldByOtherGame)
        {
            host.Note.Show(PersistentStore.LockedMessage, float.PositiveInfinity);
        }
        // Tested first, so --render-views wins when --check-visibility is given too.
        if (options.RenderViews != null)
        {
            return ViewRenders.Run(host, backend, options.RenderViews, options.Views, options.RenderState, options.MarkSubjects, log);
        }
        if (options.CheckVisibility != null)
        {
            return VisibilityCheck.Run(host, backend, store, options.CheckVisibility, log) ? 0 : 1;
        }

        // A polite kill (Ctrl+C, SIGTERM) ends the loop, so the window, the sound device and raylib's scratch folder are released.
        var quit = false;
        // Cancel stops the default ending of the process, so the loop sees the flag at its next
        // test and the using variables are disposed on the way out.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; quit = true; });
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; quit = true; });

        var frame = 0L;
        var last = RaylibBackend.Now;
        // No frame has been measured yet, so the first step takes its nominal length: at 60 frames
        // per second, about 0.0167 s.
        var dt = 1f / settings.Fps;
        while (!quit && !backend.ShouldClose && !host.QuitRequested)
        {
            frame++;
            // With --frames 3 the third pass is the last. A script's end is read before RunFrame,
            // so a script that finishes during one frame is followed by one more.
            var isLast = (options.Frames > 0 && frame >= options.Frames) || backend.Script is { IsDone: true };
            if (isLast && options.Screenshot != null)
            {
                // Asked for before RunFrame so that the picture saved is this last frame.
                host.SaveScreenshot(options.Screenshot);
            }
            host.RunFrame(dt);
            backend.Present();
            // Applied once the first frame has been shown, so the viewpoint is seen from the
            // second frame at the earliest. An unknown name is logged and the run goes on.
            if (frame == 1 && options.Viewpoint != null && !SceneCatalog.ApplyStartViewpoint(host, options.Viewpoint))
            {
                log.Error($"scene '{host.SceneName}' has no viewpoint named '{options.Viewpoint}'");
            }
            if (isLast)
            {
                break;
            }
            // The real duration of the frame just shown, unclamped: a stall is a long frame, as it was.
            var now = RaylibBackend.Now;
            dt = (float)(now - last);
            last = now;
        }

        // A worker writes the PNG files, so the check below has to wait for it or it could miss a
        // file still being written.
        backend.FlushScreenshots();
        if (options.Screenshot != null && options.Frames > 0 && !File.Exists(options.Screenshot))
        {
            log.Error($"the screenshot was not saved to {options.Screenshot}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Hides System.Environment inside this class, which is why the framework's type is written out
    /// in full here. Names are compared by exact case.
    /// </summary>
    private static Dictionary<string, string?> Environment()
    {
        var env = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (DictionaryEntry e in System.Environment.GetEnvironmentVariables())
        {
            env[(string)e.Key] = e.Value as string;
        }
        return env;
    }
}
