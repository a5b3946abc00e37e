/*
 * Loads settings from unusable files, environment variables and arguments, then checks the
 * resulting values together with the log. Each case works in its own temporary folder, which
 * either receives a bad settings file or stays empty so that a variable is the only source.
 * AssertDefaults compares the values, while Lines picks log lines by level so that errors and
 * warnings can be counted apart.
 */
using NightGym.Platform;

namespace NightGym.Tests.Platform;

/// <summary>Settings that cannot be used never stop the game: they give their defaults and say so once.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so a file written by one case is
    /// never seen by another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("settings-test").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Matches the level only as a prefix, so a message that mentions the word further on is not
    /// counted.
    /// </summary>
    private static string[] Lines(Log log, string level) =>
        log.Lines.Where(l => l.StartsWith(level + ": ", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Leaves out BannerAdUnit, AdNoFill and Extra; a test that touches those must check them
    /// itself.
    /// </summary>
    private static void AssertDefaults(GameSettings s)
    {
        var d = GameSettings.Defaults();
        Assert.Equal((d.Fps, d.Msaa, d.Offline, d.ReportTag, d.ReportTimeoutSeconds, d.DataDir),
            (s.Fps, s.Msaa, s.Offline, s.ReportTag, s.ReportTimeoutSeconds, s.DataDir));
    }

    /// <summary>
    /// Four valid JSON values that are no object, one object cut short, and characters that are no
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("\"x\"")]
    [InlineData("null")]
    [InlineData("7")]
    [InlineData("{ \"fps\": 30")]
    [InlineData("\u0000\u00ff")]
    public void AFileThatHoldsNoObjectGivesTheDefaultsAndOneError(string content)
    {
        File.WriteAllText(Path.Combine(_dir, GameSettings.FileName), content);
        var log = new Log(null);
        AssertDefaults(GameSettings.Load(_dir, new Dictionary<string, string?>(), [], log));
        // Counts lines of every level, so a warning beside the error would fail too.
        Assert.Single(log.Lines);
        Assert.Single(Lines(log, "error"));
    }

    [Fact]
    public void AFileThatCannotBeReadGivesTheDefaultsAndOneError()
    {
        // A folder under the file's name exists but cannot be read as a file, whatever rights the
        // user has.
        Directory.CreateDirectory(Path.Combine(_dir, GameSettings.FileName));
        var log = new Log(null);
        AssertDefaults(GameSettings.Load(_dir, new Dictionary<string, string?>(), [], log));
        Assert.Contains("cannot be read", Assert.Single(log.Lines));
    }

    [Fact]
    public void EachUnusableValueKeepsItsDefaultWithOneWarningNamingItsKeyButNotItsValue()
    {
        // In this raw string \n stays a JSON escape, so the parsed key holds a real line break
        // that the log must show escaped. The last entry, adNoFill, is usable and must survive its
        // bad neighbours.
        File.WriteAllText(Path.Combine(_dir, GameSettings.FileName), $$"""
            {"fps": "secret-fast", "msaa": 3, "reportTimeoutSeconds": "NaN", "reportTag": 7, "offline": [true],
             "bannerAdUnit": {"a": 1}, "dataDir": "", "fps2\nerror: forged": 1, "adNoFill": true}
            """);
        var env = new Dictionary<string, string?> { ["NIGHTGYM_REPORT_TAG"] = new string('t', 500), ["NIGHTGYM_MSAA"] = "secret-maybe" };
        var log = new Log(null);
        // An unknown argument such as --frames goes to Extra without a warning, unlike an unknown
        // key in the file.
        var s = GameSettings.Load(_dir, env, ["--report-timeout-seconds", "-1", "--data-dir", "a\0b", "--frames", "3"], log);

        AssertDefaults(s);
        Assert.Equal(GameSettings.Defaults().BannerAdUnit, s.BannerAdUnit);
        Assert.True(s.AdNoFill);
        Assert.Equal("3", s.Extra["frames"]);
        var warnings = Lines(log, "warn");
        // The quotes tell a key of the file from the variable for the same setting: 'msaa' does
        // not match NIGHTGYM_MSAA.
        foreach (var key in new[] { "'fps'", "'msaa'", "'reportTimeoutSeconds'", "'reportTag'", "'offline'", "'bannerAdUnit'",
                     "NIGHTGYM_REPORT_TAG", "NIGHTGYM_MSAA", "--report-timeout-seconds", "unknown setting 'fps2\\nerror: forged'" })
        {
            Assert.Single(warnings, w => w.Contains(key, StringComparison.Ordinal));
        }
        // Six known keys and one unknown key from the file, two variables and one argument.
        Assert.Equal(10, warnings.Length);
        // An empty folder name and one with a NUL: the default folder, each with an error.
        Assert.Equal(2, Lines(log, "error").Length);
        Assert.All(log.Lines, l => Assert.DoesNotContain("secret", l));
        Assert.All(log.Lines, l => Assert.DoesNotContain(l, char.IsControl));
    }

    /// <summary>
    /// Zero, a number too big for an int, a timeout that parses but is not finite, a blank folder
    /// name and a word that is no boolean.
    /// </summary>
    [Theory]
    [InlineData("NIGHTGYM_FPS", "0")]
    [InlineData("NIGHTGYM_FPS", "99999999999")]
    [InlineData("NIGHTGYM_REPORT_TIMEOUT_SECONDS", "Infinity")]
    [InlineData("NIGHTGYM_DATA_DIR", "   ")]
    [InlineData("NIGHTGYM_OFFLINE", "perhaps")]
    public void AnUnusableEnvironmentValueIsNamedOnce(string variable, string value)
    {
        var log = new Log(null);
        AssertDefaults(GameSettings.Load(_dir, new Dictionary<string, string?> { [variable] = value }, [], log));
        Assert.Contains(variable, Assert.Single(log.Lines));
    }
}
