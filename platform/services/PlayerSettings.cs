using System.Globalization;
using System.Text.Json;

namespace NightGym.Platform;

/// <summary>What the player chose in the settings screen, kept in the user's config folder, apart from the progress.</summary>
/// <remarks>
/// A new game clears the progress store, never these. A value that cannot be used falls back to its default with
/// one warning naming its key; a file that cannot be read gives the defaults and one warning. Saved whole on every
/// change, through a temporary file, so a crash leaves the old file or the new one.
/// </remarks>
public sealed class PlayerSettings
{
    public const string FileName = "settings.json";
    public const string FolderName = "night-gym";
    public const int DefaultVolume = 100;

    public const string Japanese = StringTable.Japanese;
    public const string English = StringTable.English;

    public static IReadOnlyList<string> Languages => StringTable.Languages;

    private readonly string? _folder;

    private PlayerSettings(string? folder) => _folder = folder;

    /// <summary>Effects volume in percent, on top of the effects switch.</summary>
    public int EffectsVolume { get; set; } = DefaultVolume;

    /// <summary>Music volume in percent, on top of the music switch.</summary>
    public int MusicVolume { get; set; } = DefaultVolume;

    public bool Fullscreen { get; set; }

    /// <summary>Silent while another window has the focus.</summary>
    public bool MuteWhenUnfocused { get; set; }

    /// <summary>The language chosen in the settings screen (saved).</summary>
    public string Language { get; set; } = Japanese;

    /// <summary>A language asked for by an option or the environment for this run only; never saved.</summary>
    public string? RunLanguage { get; set; }

    /// <summary>The language the game speaks in this run.</summary>
    public string ShownLanguage => RunLanguage ?? Language;

    /// <summary>The window's place and size when it was last closed (not fullscreen); null until then.</summary>
    public WindowPlace? Window { get; set; }

    /// <summary>The controls card has been shown once.</summary>
    public bool ControlsShown { get; set; }

    /// <summary>Where the file lives; null for settings kept in memory only.</summary>
    public string? Path => _folder == null ? null : System.IO.Path.Combine(_folder, FileName);

    /// <summary>Defaults that are never written anywhere, for tests and tools; the controls card counts as seen,
    /// since a run without a settings file of its own is no player's first game.</summary>
    public static PlayerSettings InMemory() => new(null) { ControlsShown = true };

    /// <summary>$XDG_CONFIG_HOME/night-gym, else ~/.config/night-gym.</summary>
    public static string DefaultFolder(IReadOnlyDictionary<string, string?> environment)
    {
        var xdg = environment.GetValueOrDefault("XDG_CONFIG_HOME");
        var root = string.IsNullOrEmpty(xdg) || !System.IO.Path.IsPathRooted(xdg)
            ? System.IO.Path.Combine(environment.GetValueOrDefault("HOME") is { Length: > 0 } home
                ? home
                : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config")
            : xdg;
        return System.IO.Path.Combine(root, FolderName);
    }

    /// <summary>Reads the file in <paramref name="folder"/>; defaults where it is missing, unreadable or a value is bad.</summary>
    /// <param name="firstLanguage">The language until the player chooses one (the app passes the system's, see
    /// <see cref="SystemLanguage"/>); Japanese when not given, so a run that passes nothing never depends on the machine.</param>
    public static PlayerSettings Load(string folder, Log log, string firstLanguage = Japanese)
    {
        var s = new PlayerSettings(folder) { Language = StringTable.IsLanguage(firstLanguage) ? firstLanguage : Japanese };
        var path = s.Path!;
        if (!File.Exists(path))
        {
            return s;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} in the config folder cannot be read, using the default settings ({LogText.Escape(e.Message, 120)})");
            return s;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"{FileName} in the config folder holds no object of settings, using the default settings");
                return s;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!s.Read(p.Name, p.Value))
                {
                    log.Warning($"{FileName}: '{LogText.Escape(p.Name, 40)}' cannot be used, keeping its default");
                }
            }
        }
        return s;
    }

    /// <summary>The language of the system's locale: Japanese for a Japanese locale, English for any other.</summary>
    /// <remarks>Read as gettext does for messages: the first of LANGUAGE's list, then LC_ALL, LC_MESSAGES and LANG.
    /// The C and POSIX locales, or none at all, are no Japanese.</remarks>
    public static string SystemLanguage(IReadOnlyDictionary<string, string?> environment)
    {
        foreach (var name in (string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment.GetValueOrDefault(name);
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }
            var first = value.Split(':')[0];
            return first.StartsWith(Japanese, StringComparison.OrdinalIgnoreCase) ? Japanese : English;
        }
        return English;
    }

    /// <summary>Takes one value of the file; false when the key is unknown or the value cannot be used.</summary>
    private bool Read(string key, JsonElement value)
    {
        switch (key)
        {
            case "effectsVolume":
                return Percent(value, v => EffectsVolume = v);
            case "musicVolume":
                return Percent(value, v => MusicVolume = v);
            case "fullscreen":
                return Flag(value, v => Fullscreen = v);
            case "muteWhenUnfocused":
                return Flag(value, v => MuteWhenUnfocused = v);
            case "controlsShown":
                return Flag(value, v => ControlsShown = v);
            case "language":
                if (value.ValueKind == JsonValueKind.String && Languages.Contains(value.GetString()))
                {
                    Language = value.GetString()!;
                    return true;
                }
                return false;
            case "window":
                if (WindowPlace.From(value) is { } place)
                {
                    Window = place;
                    return true;
                }
                return false;
            default:
                return false;
        }
    }

    private static bool Percent(JsonElement value, Action<int> set)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var v) && v is >= 0 and <= 100)
        {
            set(v);
            return true;
        }
        return false;
    }

    private static bool Flag(JsonElement value, Action<bool> set)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            set(value.GetBoolean());
            return true;
        }
        return false;
    }

    /// <summary>Writes every value; a folder that cannot be written gives one warning and the game goes on.</summary>
    public void Save(Log log)
    {
        if (_folder == null)
        {
            return;
        }
        var path = Path!;
        var temp = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = File.Create(temp))
            using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("effectsVolume", EffectsVolume);
                json.WriteNumber("musicVolume", MusicVolume);
                json.WriteBoolean("fullscreen", Fullscreen);
                json.WriteBoolean("muteWhenUnfocused", MuteWhenUnfocused);
                json.WriteString("language", Language);
                json.WriteBoolean("controlsShown", ControlsShown);
                if (Window is { } w)
                {
                    json.WriteStartObject("window");
                    json.WriteNumber("x", w.X);
                    json.WriteNumber("y", w.Y);
                    json.WriteNumber("width", w.Width);
                    json.WriteNumber("height", w.Height);
                    json.WriteEndObject();
                }
                json.WriteEndObject();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} not saved in the config folder: {LogText.Escape(e.Message, 120)}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
