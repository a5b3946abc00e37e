using System.Globalization;
using System.Text.Json;

namespace NightGym.Platform;

/// <summary>The app's settings: defaults, then settings.json beside the app, then environment variables, then command-line options.</summary>
/// <remarks>
/// Every setting has three spellings: "reportEndpoint" in the file, NIGHTGYM_REPORT_ENDPOINT in the
/// environment, --report-endpoint on the command line. Values are never logged.
/// </remarks>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string EnvPrefix = "NIGHTGYM_";
    public const double DefaultReportTimeoutSeconds = 30;

    /// <summary>The report tag is a short label; a longer one is refused rather than sent.</summary>
    public const int MaxReportTagLength = 64;

    public const int MaxFps = 1000;

    private static readonly string[] Keys =
    [
        "hintRewardedAdUnit", "intervalRewardedAdUnit", "interstitialAdUnit", "bannerAdUnit",
        "reportEndpoint", "reportTag", "reportTimeoutSeconds", "dataDir", "offline", "adNoFill", "msaa", "fps", "language",
    ];

    public string HintRewardedAdUnit { get; private set; } = "local-hint-rewarded";
    public string IntervalRewardedAdUnit { get; private set; } = "local-interval-rewarded";
    public string InterstitialAdUnit { get; private set; } = "local-interstitial";
    public string BannerAdUnit { get; private set; } = "local-banner";

    /// <summary>Where bug reports are posted; empty means reports cannot be sent.</summary>
    public string ReportEndpoint { get; private set; } = "";

    /// <summary>Label put in front of each report's text.</summary>
    public string ReportTag { get; private set; } = "";

    /// <summary>How long a report may wait for the server's answer before it counts as failed.</summary>
    public double ReportTimeoutSeconds { get; private set; } = DefaultReportTimeoutSeconds;

    /// <summary>Folder of the progress file and screenshots.</summary>
    public string DataDir { get; private set; } = DefaultDataDir();

    /// <summary>Treat the network as unreachable.</summary>
    public bool Offline { get; private set; }

    /// <summary>Every ad fails to load, as when the ad network has nothing to show.</summary>
    public bool AdNoFill { get; private set; }

    /// <summary>Multisample anti-aliasing on the desktop.</summary>
    public bool Msaa { get; private set; } = true;

    /// <summary>Frame cap on the desktop.</summary>
    public int Fps { get; private set; } = 60;

    /// <summary>The language asked for this run ("ja" or "en"), over the player's choice; null to keep the choice.</summary>
    public string? Language { get; private set; }

    /// <summary>Names of the options that are not settings, left for the caller.</summary>
    public IReadOnlyDictionary<string, string> Extra => _extra;

    private readonly Dictionary<string, string> _extra = new(StringComparer.Ordinal);

    /// <summary>The settings' names on the command line: "data-dir", "report-endpoint", ...</summary>
    public static IEnumerable<string> OptionNames => Keys.Select(ToKebab);

    /// <summary>Whether the setting of that command-line name takes the value, as <see cref="Load"/> would.</summary>
    /// <remarks>Lets the app refuse a bad option before it starts, where a bad file or variable only warns.</remarks>
    public static bool Accepts(string option, string value) => new GameSettings().Apply(FromKebab(option), value, notText: false);

    /// <summary>Defaults only; for tests.</summary>
    public static GameSettings Defaults() => new();

    /// <summary>Reads the file in <paramref name="appFolder"/>, the environment and the arguments.</summary>
    /// <remarks>Nothing here stops the game: a file that cannot be used gives its defaults and one error, a value
    /// that cannot be used keeps its default and gives one warning naming the key (never the value).</remarks>
    public static GameSettings Load(string appFolder, IReadOnlyDictionary<string, string?> environment, IReadOnlyList<string> args, Log log)
    {
        var s = new GameSettings();
        var file = Path.Combine(appFolder, FileName);
        if (Path.Exists(file))
        {
            s.ReadFile(file, log);
        }
        foreach (var key in Keys)
        {
            var name = EnvPrefix + ToSnake(key).ToUpperInvariant();
            if (environment.TryGetValue(name, out var v) && v != null)
            {
                s.Use(key, v, textOnly: false, name, log);
            }
        }
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal))
            {
                continue;
            }
            var (name, given) = OptionWord.Take(args, ref i);
            var value = given ?? "true";
            if (!s.Use(FromKebab(name), value, textOnly: false, "--" + name, log))
            {
                s._extra[name] = value;
            }
        }
        return s;
    }

    private void ReadFile(string file, Log log)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllBytes(file));
        }
        catch (JsonException)
        {
            log.Error($"{FileName} is not valid JSON, using defaults for it");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"{FileName} cannot be read, using defaults for it ({LogText.Escape(e.Message)})");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"{FileName} holds no object of settings, using defaults for it");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var value = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => p.Value.GetRawText(),
                    _ => null,
                };
                if (!Use(p.Name, value, textOnly: p.Value.ValueKind == JsonValueKind.String, FileName, log))
                {
                    log.Warning($"{FileName}: unknown setting {LogText.Quote(p.Name, 40)}");
                }
            }
        }
    }

    /// <summary>Applies a value; false when the key is no setting. A value that cannot be used keeps the default.</summary>
    /// <param name="value">Null for a value of the wrong kind (an object, an array, null).</param>
    /// <param name="textOnly">The value was written as text, so a text setting takes it as it is.</param>
    private bool Use(string key, string? value, bool textOnly, string where, Log log)
    {
        if (Array.IndexOf(Keys, key) < 0)
        {
            return false;
        }
        var fromFile = where == FileName;
        if (value == null || !Apply(key, value, fromFile && !textOnly))
        {
            var name = fromFile ? $"{FileName}: '{key}'" : where;
            if (key == "dataDir")
            {
                log.Error($"{name} is not a usable folder name, using the default folder");
            }
            else
            {
                log.Warning($"{name} has a value that cannot be used, keeping its default");
            }
        }
        return true;
    }

    /// <summary>The per-user data folder: $XDG_DATA_HOME/night-gym or ~/.local/share/night-gym.</summary>
    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "night-gym");
    }

    /// <summary>Sets the value; false when it cannot be used, leaving the setting as it was.</summary>
    /// <param name="notText">The file gave a number or a boolean where a text setting expects text.</param>
    private bool Apply(string key, string value, bool notText)
    {
        switch (key)
        {
            case "hintRewardedAdUnit" or "intervalRewardedAdUnit" or "interstitialAdUnit" or "bannerAdUnit" or "reportEndpoint" or "reportTag"
                or "language" when notText:
                return false;
            case "hintRewardedAdUnit": HintRewardedAdUnit = value; return true;
            case "intervalRewardedAdUnit": IntervalRewardedAdUnit = value; return true;
            case "interstitialAdUnit": InterstitialAdUnit = value; return true;
            case "bannerAdUnit": BannerAdUnit = value; return true;
            case "reportEndpoint": ReportEndpoint = value; return true;
            case "reportTag":
                if (value.Length > MaxReportTagLength || value.Any(char.IsControl))
                {
                    return false;
                }
                ReportTag = value;
                return true;
            case "reportTimeoutSeconds":
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !(t > 0 && t <= 3600))
                {
                    return false;
                }
                ReportTimeoutSeconds = t;
                return true;
            case "dataDir":
                if (!IsUsableFolder(value))
                {
                    return false;
                }
                DataDir = value;
                return true;
            case "language":
                if (!StringTable.IsLanguage(value))
                {
                    return false;
                }
                Language = value;
                return true;
            case "offline": return Flag(value, v => Offline = v);
            case "adNoFill": return Flag(value, v => AdNoFill = v);
            case "msaa": return Flag(value, v => Msaa = v);
            case "fps":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) || f < 1 || f > MaxFps)
                {
                    return false;
                }
                Fps = f;
                return true;
            default: return false;
        }
    }

    private static bool Flag(string value, Action<bool> set)
    {
        if (value is "1" or "true" or "True" or "yes" or "on")
        {
            set(true);
            return true;
        }
        if (value is "0" or "false" or "False" or "no" or "off")
        {
            set(false);
            return true;
        }
        return false;
    }

    private static bool IsUsableFolder(string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.Any(char.IsControl))
        {
            return false;
        }
        try
        {
            Path.GetFullPath(value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    private static string ToSnake(string camel) =>
        string.Concat(camel.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + c : c.ToString()));

    private static string ToKebab(string camel) =>
        string.Concat(camel.Select((c, i) => char.IsUpper(c) && i > 0 ? "-" + char.ToLowerInvariant(c) : c.ToString()));

    private static string FromKebab(string kebab)
    {
        var parts = kebab.Split('-');
        return parts[0] + string.Concat(parts.Skip(1).Select(p => p.Length == 0 ? "" : char.ToUpperInvariant(p[0]) + p[1..]));
    }
}
