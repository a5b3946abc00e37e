/*
 * Turns the leftover key and value pairs of the settings into one checked record of launch
 * options. From reads each key through the helpers Number, Name and FullPath, which share one ok
 * flag by reference and log their own errors. A malformed value therefore doesn't stop the
 * reading: the remaining options are still checked, and only at the end does a cleared flag turn
 * the result into null. Options that merely have no effect in the given combination are warned
 * about and leave the flag alone.
 */
using System.Globalization;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>The command-line options that are not settings: what to open, how long to run, what to save.</summary>
/// <remarks>Read after <see cref="CommandLine.Answer"/> has refused unknown options and missing values.</remarks>
internal sealed record LaunchOptions(
    string? Scene,
    string? Viewpoint,
    int Frames,
    string? Screenshot,
    int Width,
    int Height,
    string? Script,
    string? CheckVisibility,
    string? RenderViews,
    string? Views,
    string RenderState,
    bool MarkSubjects)
{
    /// <summary>Reads the options from the settings' leftovers; null with a logged error when one is malformed.</summary>
    public static LaunchOptions? From(IReadOnlyDictionary<string, string> extra, Log log)
    {
        // Cleared by a failed check and not set again. With --width 0, for instance, the error is
        // logged, width falls back to 1280 so reading can go on, and the result is null.
        var ok = true;
        var frames = Number(extra, "frames", 0, 0, ref ok, log);
        var width = Number(extra, "width", 1280, 1, ref ok, log);
        var height = Number(extra, "height", 720, 1, ref ok, log);
        var screenshot = extra.GetValueOrDefault("screenshot");
        // The value "true" stands for an option given without a value, so it can't be used as a
        // file name; Name applies the same rule.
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
        // The && binds tighter than the ||, so only mark-subjects may be present without a
        // warning, and only when its value is "false".
        if (renderViews == null && (extra.ContainsKey("views") || extra.ContainsKey("render-state") || extra.TryGetValue("mark-subjects", out var marking) && marking != "false"))
        {
            log.Warning("--views, --render-state and --mark-subjects apply only with --render-views");
        }
        var marks = extra.TryGetValue("mark-subjects", out var mark) && mark != "false";
        // Relative paths are resolved here against the current working directory, before the
        // window code changes that directory for a while.
        var screenshotPath = FullPath("screenshot", screenshot, ref ok, log);
        var scriptPath = FullPath("script", Name(extra, "script"), ref ok, log);
        var renderPath = FullPath("render-views", renderViews, ref ok, log);
        return ok
            ? new LaunchOptions(Name(extra, "scene"), Name(extra, "viewpoint"), frames,
                screenshotPath, width, height, scriptPath,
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
            // Control characters such as a line break are refused here because GetFullPath may
            // accept them; a refused path and a caught exception both end in the error below.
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
        // Text that is no number, an overflow such as 3000000000 and a value under the minimum all
        // end in the same error.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min)
        {
            return n;
        }
        log.Error($"--{key} needs a whole number of at least {min}, not {LogText.Quote(text, 20)}");
        ok = false;
        return fallback;
    }
}
