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

    private static readonly string[] Keys =
    [
        "hintRewardedAdUnit", "intervalRewardedAdUnit", "interstitialAdUnit", "bannerAdUnit",
        "reportEndpoint", "reportTag", "reportTimeoutSeconds", "dataDir", "offline", "adNoFill", "msaa", "fps",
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

    /// <summary>Names of the options that are not settings, left for the caller.</summary>
    public IReadOnlyDictionary<string, string> Extra => _extra;

    private readonly Dictionary<string, string> _extra = new(StringComparer.Ordinal);

    /// <summary>Defaults only; for tests.</summary>
    public static GameSettings Defaults() => new();

    /// <summary>Reads the file in <paramref name="appFolder"/>, the environment and the arguments.</summary>
    public static GameSettings Load(string appFolder, IReadOnlyDictionary<string, string?> environment, IReadOnlyList<string> args, Log log)
    {
        var s = new GameSettings();
        var file = Path.Combine(appFolder, FileName);
        if (File.Exists(file))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    var value = p.Value.ValueKind switch
                    {
                        JsonValueKind.String => p.Value.GetString() ?? "",
                        JsonValueKind.True => "true",
                        JsonValueKind.False => "false",
                        _ => p.Value.GetRawText(),
                    };
                    if (!s.Apply(p.Name, value))
                    {
                        log.Warning($"{FileName}: unknown setting '{p.Name}'");
                    }
                }
            }
            catch (JsonException e)
            {
                log.Error($"{FileName} is not valid JSON, using defaults for it: {e.Message}");
            }
        }
        foreach (var key in Keys)
        {
            if (environment.TryGetValue(EnvPrefix + ToSnake(key).ToUpperInvariant(), out var v) && v != null)
            {
                s.Apply(key, v);
            }
        }
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal))
            {
                continue;
            }
            var name = a[2..];
            string value;
            var eq = name.IndexOf('=');
            if (eq >= 0)
            {
                value = name[(eq + 1)..];
                name = name[..eq];
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                value = args[++i];
            }
            else
            {
                value = "true";
            }
            if (!s.Apply(FromKebab(name), value))
            {
                s._extra[name] = value;
            }
        }
        return s;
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

    private bool Apply(string key, string value)
    {
        switch (key)
        {
            case "hintRewardedAdUnit": HintRewardedAdUnit = value; break;
            case "intervalRewardedAdUnit": IntervalRewardedAdUnit = value; break;
            case "interstitialAdUnit": InterstitialAdUnit = value; break;
            case "bannerAdUnit": BannerAdUnit = value; break;
            case "reportEndpoint": ReportEndpoint = value; break;
            case "reportTag": ReportTag = value; break;
            case "reportTimeoutSeconds":
                ReportTimeoutSeconds = double.TryParse(value, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out var t) && t > 0 && t <= 3600 ? t : ReportTimeoutSeconds;
                break;
            case "dataDir": DataDir = value; break;
            case "offline": Offline = IsTrue(value); break;
            case "adNoFill": AdNoFill = IsTrue(value); break;
            case "msaa": Msaa = IsTrue(value); break;
            case "fps": Fps = int.TryParse(value, out var f) && f > 0 ? f : Fps; break;
            default: return false;
        }
        return true;
    }

    private static bool IsTrue(string v) => v is "1" or "true" or "True" or "yes" or "on";

    private static string ToSnake(string camel) =>
        string.Concat(camel.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + c : c.ToString()));

    private static string FromKebab(string kebab)
    {
        var parts = kebab.Split('-');
        return parts[0] + string.Concat(parts.Skip(1).Select(p => p.Length == 0 ? "" : char.ToUpperInvariant(p[0]) + p[1..]));
    }
}
