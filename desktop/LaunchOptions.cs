using System.Globalization;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>The command-line options that are not settings: what to open, how long to run, what to save.</summary>
internal sealed record LaunchOptions(
    string? Scene,
    string? Viewpoint,
    int Frames,
    string? Screenshot,
    int Width,
    int Height,
    bool Help,
    string? Script,
    string? CheckVisibility,
    string? RenderViews,
    string? Views,
    string RenderState,
    bool MarkSubjects)
{
    public const string Usage = """
        Night Gym (夜のジム)

        Usage: NightGym [options]

          --scene NAME          open this scene instead of the first one
          --viewpoint NAME      after the first frame, put the camera at this named viewpoint
          --frames N            run N frames, then exit (0, the default: until the window is closed)
          --screenshot FILE     with --frames: save the last frame as a PNG (relative to the current folder)
          --width W             window width in pixels (default 1280)
          --height H            window height in pixels (default 720)
          --script FILE         play a script of waits, clicks, viewpoints and screenshots, then exit
          --check-visibility V  at each viewpoint of V ("all" or names with commas), draw the scene exactly and
                                with its visibility set, also after hiding and moving what hides most; exit 1 on a difference
          --render-views DIR    save every viewpoint of the game scene (or those of --views) as DIR/NAME.png, in one run
          --views V1,V2         with --render-views: only these viewpoints
          --render-state S      with --render-views: the gym "fresh", "late" (every goal done but the escape), or as a
                                progress file holds it (default fresh; the progress itself is never touched)
          --mark-subjects       with --render-views: draw the safe rectangle and each subject's bounds over the views
          --help                print this text

        Settings (also in settings.json beside the app, or as NIGHTGYM_* environment variables):
          --data-dir DIR        folder of the progress file and screenshots
          --offline true|false  treat the network as unreachable
          --ad-no-fill          every placeholder ad fails to load
          --msaa true|false     multisample anti-aliasing (default true; always off on a software rasteriser)
          --fps N               frame cap (default 60)
          --report-endpoint URL, --report-tag TAG, --report-timeout-seconds S, --*-ad-unit ID
        """;

    private static readonly string[] Known = ["scene", "viewpoint", "frames", "screenshot", "width", "height", "help", "script", "check-visibility", "render-views", "views", "render-state", "mark-subjects"];

    /// <summary>Reads the options from the settings' leftovers; null with a logged error when one is malformed.</summary>
    public static LaunchOptions? From(IReadOnlyDictionary<string, string> extra, Log log)
    {
        foreach (var name in extra.Keys)
        {
            if (Array.IndexOf(Known, name) < 0)
            {
                log.Warning($"unknown option --{LogText.Escape(name, 40)} (see --help)");
            }
        }
        var ok = true;
        var frames = Number(extra, "frames", 0, 0, ref ok, log);
        var width = Number(extra, "width", 1280, 1, ref ok, log);
        var height = Number(extra, "height", 720, 1, ref ok, log);
        var screenshot = extra.GetValueOrDefault("screenshot");
        if (screenshot is "true" or "")
        {
            log.Error("--screenshot needs a file name");
            ok = false;
        }
        if (screenshot != null && frames == 0 && ok)
        {
            log.Warning("--screenshot is saved only with --frames N");
        }
        var renderViews = Name(extra, "render-views");
        if (extra.ContainsKey("render-views") && renderViews == null)
        {
            log.Error("--render-views needs a folder");
            ok = false;
        }
        if (renderViews == null && (extra.ContainsKey("views") || extra.ContainsKey("render-state") || extra.TryGetValue("mark-subjects", out var marking) && marking != "false"))
        {
            log.Warning("--views, --render-state and --mark-subjects apply only with --render-views");
        }
        var marks = extra.TryGetValue("mark-subjects", out var mark) && mark != "false";
        var screenshotPath = FullPath("screenshot", screenshot, ref ok, log);
        var scriptPath = FullPath("script", Name(extra, "script"), ref ok, log);
        var renderPath = FullPath("render-views", renderViews, ref ok, log);
        return ok
            ? new LaunchOptions(Name(extra, "scene"), Name(extra, "viewpoint"), frames,
                screenshotPath, width, height, extra.ContainsKey("help"), scriptPath,
                Name(extra, "check-visibility"), renderPath, Name(extra, "views"),
                Name(extra, "render-state") ?? ViewRenders.Fresh, marks)
            : null;
    }

    /// <summary>The path made absolute; null with an error when it is no usable path (a NUL in it, say).</summary>
    private static string? FullPath(string key, string? path, ref bool ok, Log log)
    {
        if (path == null)
        {
            return null;
        }
        try
        {
            if (!path.Any(char.IsControl))
            {
                return Path.GetFullPath(path);
            }
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
        }
        log.Error($"--{key} needs a usable path, not {LogText.Quote(path, 60)}");
        ok = false;
        return null;
    }

    private static string? Name(IReadOnlyDictionary<string, string> extra, string key) =>
        extra.TryGetValue(key, out var v) && v != "true" && v.Length > 0 ? v : null;

    private static int Number(IReadOnlyDictionary<string, string> extra, string key, int fallback, int min, ref bool ok, Log log)
    {
        if (!extra.TryGetValue(key, out var text))
        {
            return fallback;
        }
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min)
        {
            return n;
        }
        log.Error($"--{key} needs a whole number of at least {min}, not {LogText.Quote(text, 20)}");
        ok = false;
        return fallback;
    }
}
