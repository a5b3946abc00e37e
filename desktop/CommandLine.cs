/*
 * Describes the options in one table and uses it both to print the help and to check the
 * arguments. Answer walks the words once, logging each problem it meets, and only then decides
 * between an error code, the help, the version and a normal start. It stores no option values: a
 * null result tells the caller only that the words are well formed. Settings that GameSettings
 * knows but the table lacks are still listed and accepted, so the table may lag behind without
 * breaking them.
 */
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>The command line as a whole: --help, --version, and a refusal of anything the game would misread.</summary>
/// <remarks>Checked before settings are read or a window opens, so a typo never starts a game that ignores it.</remarks>
internal static class CommandLine
{
    /// <summary>
    /// Names stand without their dashes, in the order the help lists them. A null value marks a
    /// switch, and a trailing true marks a setting, which is listed in the second block and checked
    /// by GameSettings instead of here.
    /// </summary>
    public static readonly OptionHelp[] Options =
    [
        new("scene", "NAME", "open this scene instead of the title (TitleScene)"),
        new("viewpoint", "NAME", "after the first frame, put the game scene's camera at this viewpoint"),
        new("frames", "N", "run N frames, then exit (0, the default: until the window is closed)"),
        new("screenshot", "FILE", "with --frames: save the last frame as a PNG (relative to the current folder)"),
        new("width", "W", "window width in pixels (default 1280; a window larger than the screen is fitted to it)"),
        new("height", "H", "window height in pixels (default 720)"),
        new("script", "FILE", "play waits, clicks, taps, keys, viewpoints, flags and screenshots from a file, then exit"),
        new("check-visibility", "V", "at each viewpoint of V (\"all\" or names with commas), in the fresh gym and the late one, compare the visibility set with an exact drawing and check that a full redraw allocates nothing; exit 1 on a difference or an allocation"),
        new("render-views", "DIR", "save every viewpoint of the game scene as DIR/NAME.png in one run, then exit"),
        new("views", "V1,V2", "with --render-views: only these viewpoints"),
        new("render-state", "S", "with --render-views: the gym \"fresh\" (default), \"late\" (every goal done but the escape) or as a progress file holds it"),
        new("mark-subjects", null, "with --render-views: draw the safe rectangle and each subject's bounds over the views"),
        new(LightBakeCommand.Option[2..], null, "bake the gym's light into the per-user cache unless it is up to date, then exit (first on the line; with --force: bake anyway)"),
        new("help", null, "print this text and exit (also -h)"),
        new("version", null, "print the version and exit"),
        new("data-dir", "DIR", "folder of progress, screenshots and logs (default $XDG_DATA_HOME/night-gym, else ~/.local/share/night-gym)", true),
        new("offline", null, "treat the network as unreachable (also --offline false)", true),
        new("ad-no-fill", null, "every placeholder ad fails to load", true),
        new("msaa", "true|false", "multisample anti-aliasing (default true; always off on a software rasteriser)", true),
        new("fps", "N", $"frame cap, 1 to {GameSettings.MaxFps} (default 60)", true),
        new("report-endpoint", "URL", "where bug reports are posted (http or https; unset: sending fails)", true),
        new("report-tag", "TAG", $"label put in front of each report's text, at most {GameSettings.MaxReportTagLength} characters", true),
        new("report-timeout-seconds", "S", "how long a report waits for an answer (default 30)", true),
        new("hint-rewarded-ad-unit", "ID", "ad unit of the hint's rewarded ad", true),
        new("interval-rewarded-ad-unit", "ID", "ad unit of the interval scene's rewarded ad", true),
        new("interstitial-ad-unit", "ID", "ad unit of the ad shown on continue", true),
        new("banner-ad-unit", "ID", "ad unit of the banner", true),
        new("language", "ja|en", "play in Japanese or English this run, over the choice in the settings (the first start follows the system's locale)", true),
    ];

    /// <summary>Every option on a line of its own; settings the table does not describe still get a line.</summary>
    public static string Usage()
    {
        // A copy, so the rows added below for undescribed settings stay out of the shared table.
        var rows = Options.ToList();
        foreach (var name in GameSettings.OptionNames)
        {
            if (rows.All(o => o.Name != name))
            {
                rows.Add(new OptionHelp(name, "VALUE", "a setting of the game", true));
            }
        }
        // Taken over both blocks, so their descriptions start in the same column, two spaces past
        // the longest spelling.
        var width = rows.Max(o => o.Spelling.Length) + 2;
        var text = new System.Text.StringBuilder();
        text.AppendLine($"Night Gym ({NightGym.Scenes.Ui.UiWords.GameTitle.Ja}) {AppVersion.Text}");
        text.AppendLine();
        text.AppendLine("Usage: NightGym [options]");
        text.AppendLine();
        foreach (var o in rows.Where(o => !o.Setting))
        {
            text.AppendLine("  " + o.Spelling.PadRight(width) + o.Text);
        }
        text.AppendLine();
        text.AppendLine("Settings (also read from the settings file and from NIGHTGYM_* environment variables):");
        foreach (var o in rows.Where(o => o.Setting))
        {
            text.AppendLine("  " + o.Spelling.PadRight(width) + o.Text);
        }
        return text.ToString();
    }

    /// <summary>Prints the help or the version, or names each malformed option; the exit code then, or null to start.</summary>
    /// <remarks>An option's value is the next word unless that starts with "--" (or comes after "=").
    /// The values of settings are never printed: an endpoint or a tag may hold a secret.</remarks>
    public static int? Answer(IReadOnlyList<string> args, TextWriter output, Log log)
    {
        // Only ever goes from true to false; the loop carries on after a refusal, so one run
        // reports every bad word.
        var ok = true;
        var help = false;
        var version = false;
        for (var i = 0; i < args.Count; i++)
        {
            var word = args[i];
            if (word == "-h")
            {
                help = true;
                continue;
            }
            // A lone "--" is refused as well, since it names no option.
            if (!word.StartsWith("--", StringComparison.Ordinal) || word.Length == 2)
            {
                ok = Refuse(log, $"unexpected argument {LogText.Quote(word, 40)}: options start with -- (see --help)");
                continue;
            }
            // Passed by reference because a value in the next word moves the index on; otherwise
            // that word would be checked as an argument of its own.
            var (name, value) = OptionWord.Take(args, ref i);
            var option = Find(name);
            if (option == null)
            {
                ok = Refuse(log, $"unknown option --{LogText.Escape(name, 40)} (see --help)");
            }
            else if (option.Name == LightBakeCommand.Option[2..])
            {
                // The table holds this option so that the help shows it, yet it is refused at any
                // position once the words reach this loop.
                ok = Refuse(log, $"{LightBakeCommand.Option} comes first on the command line");
            }
            else if (option.Value == null && !option.Setting && value is not (null or "true" or "false"))
            {
                // Switches may be spelled out, as in --offline=false for a setting or --help=false
                // here, but --help=yes is refused.
                ok = Refuse(log, $"--{name} takes no value, or true or false");
            }
            else if (option.Value != null && string.IsNullOrEmpty(value))
            {
                // Covers a missing value and an empty one: in "--frames --help" the next word
                // starts with dashes, so frames has no value.
                ok = Refuse(log, $"--{name} needs {option.Value}");
            }
            else if (option.Setting && !GameSettings.Accepts(name, value ?? "true"))
            {
                // A setting given bare is tested as "true", so --offline alone passes as --offline
                // true would. The message names the option but leaves out the value.
                ok = Refuse(log, $"--{name} has a value that cannot be used (see --help)");
            }
            else
            {
                // Once set, neither flag is cleared: "--help --help=false" still prints the help.
                help |= name == "help" && value != "false";
                version |= name == "version" && value != "false";
            }
        }
        // Errors win over help and version, so "--help --typo" returns 2 and prints no usage text.
        if (!ok)
        {
            return 2;
        }
        // Checked before the version, so with both given only the help is printed.
        if (help)
        {
            output.Write(Usage());
            return 0;
        }
        if (version)
        {
            output.WriteLine($"Night Gym {AppVersion.Text}");
            return 0;
        }
        return null;
    }

    private static OptionHelp? Find(string name)
    {
        foreach (var o in Options)
        {
            if (o.Name == name)
            {
                return o;
            }
        }
        return GameSettings.OptionNames.Contains(name) ? new OptionHelp(name, "VALUE", "", true) : null;
    }

    private static bool Refuse(Log log, string message)
    {
        // Returns false so that a caller can log and clear its flag in one assignment.
        log.Error(message);
        return false;
    }
}
