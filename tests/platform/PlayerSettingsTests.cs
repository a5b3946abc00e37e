/*
 * Checks how PlayerSettings loads and saves its JSON file, and what it tells the Log when that
 * goes wrong. The file tests work in a temporary folder of their own, put a settings file or an
 * obstacle there, call Load and sometimes Save, and then compare values and log lines. A bad value
 * or a failed save must end in a warning and usable settings, not in an exception. The last test
 * touches no file and only works out the folder from environment values.
 */
using NightGym.Platform;

namespace NightGym.Tests.Platform;

/// <summary>The player's settings file: kept in the folder it is given, bad values fall back one by one and say which.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("player-settings-test").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, PlayerSettings.FileName);

    [Fact]
    public void EveryChoiceSurvivesASaveAndALoad()
    {
        var log = new Log(null);
        // No file exists yet, and the log is still empty at the end, so a first start gives no
        // warning.
        var s = PlayerSettings.Load(_dir, log);
        (s.EffectsVolume, s.MusicVolume, s.Fullscreen, s.MuteWhenUnfocused, s.ControlsShown) = (35, 0, true, true, true);
        // A negative position is valid and has to come back unchanged.
        s.Window = new WindowPlace(-40, 25, 1600, 900);
        s.Save(log);

        var again = PlayerSettings.Load(_dir, log);
        Assert.Equal((35, 0, true, true, true, PlayerSettings.Japanese), (again.EffectsVolume, again.MusicVolume, again.Fullscreen,
            again.MuteWhenUnfocused, again.ControlsShown, again.Language));
        Assert.Equal(new WindowPlace(-40, 25, 1600, 900), again.Window);
        Assert.Empty(log.Lines);
        // The settings file is the only one left, so saving leaves no temporary file beside it.
        Assert.Equal([PlayerSettings.FileName], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("""{"effectsVolume": 101}""", "effectsVolume")]
    [InlineData("""{"effectsVolume": -1}""", "effectsVolume")]
    [InlineData("""{"musicVolume": "50"}""", "musicVolume")]
    [InlineData("""{"musicVolume": 12.5}""", "musicVolume")]
    [InlineData("""{"fullscreen": 1}""", "fullscreen")]
    [InlineData("""{"muteWhenUnfocused": "yes"}""", "muteWhenUnfocused")]
    [InlineData("""{"language": "tlh"}""", "language")]
    [InlineData("""{"window": {"x": 0, "y": 0, "width": 10, "height": 10}}""", "window")]
    [InlineData("""{"window": {"x": 0, "y": 0, "width": 1280}}""", "window")]
    [InlineData("""{"volume": 3}""", "volume")]
    public void AnUnusableValueKeepsItsDefaultWithOneWarningNamingItsKey(string json, string key)
    {
        // Drops the case's opening brace and puts a good value in front: {"volume": 3} becomes
        // {"controlsShown": true, "volume": 3}.
        File.WriteAllText(FilePath, "{\"controlsShown\": true, " + json[1..]);
        var log = new Log(null);
        var s = PlayerSettings.Load(_dir, log);

        var d = PlayerSettings.InMemory();
        // ControlsShown is left out here because the file sets it; it is checked on its own below.
        Assert.Equal((d.EffectsVolume, d.MusicVolume, d.Fullscreen, d.MuteWhenUnfocused, d.Language, d.Window),
            (s.EffectsVolume, s.MusicVolume, s.Fullscreen, s.MuteWhenUnfocused, s.Language, s.Window));
        // One line only, with the key in quotes. A window that lacks its height is reported as
        // 'window', not by the missing part.
        Assert.Contains($"'{key}'", Assert.Single(log.Lines));
        Assert.True(s.ControlsShown, "the good value beside it was lost");
    }

    /// <summary>
    /// A cut-off object, valid JSON that is not an object, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"effectsVolume\": 30")]
    [InlineData("[30]")]
    [InlineData("\u0000\u00ff")]
    public void AFileThatHoldsNoSettingsGivesTheDefaultsWithOneWarning(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new Log(null);
        Assert.Equal(PlayerSettings.DefaultVolume, PlayerSettings.Load(_dir, log).EffectsVolume);
        Assert.StartsWith("warn", Assert.Single(log.Lines));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenWarnsOnceAndLeavesNoTemporaryFile()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails for
        // any user, the superuser included.
        var blocked = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocked, "");
        var log = new Log(null);
        PlayerSettings.Load(Path.Combine(blocked, "config"), log).Save(log);
        Assert.Contains("not saved", Assert.Single(log.Lines));

        // A folder now has the settings file's name, so the save cannot put its file there. Load
        // gets a separate log to keep its own messages out of this one.
        Directory.CreateDirectory(FilePath);
        PlayerSettings.Load(_dir, new Log(null)).Save(log);
        // GetFiles lists no folders, so the obstacle itself does not appear, but a leftover
        // temporary file would.
        Assert.Equal(["a-file"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// An absolute XDG folder wins; an empty, missing or relative one falls back to .config under
    /// the home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/night-gym")]
    [InlineData("", "/home/p", "/home/p/.config/night-gym")]
    [InlineData(null, "/home/p", "/home/p/.config/night-gym")]
    // A relative XDG folder is to be ignored.
    [InlineData("rel/xdg", "/home/p", "/home/p/.config/night-gym")]
    public void TheFolderIsTheUsersConfigFolder(string? xdg, string home, string expected)
    {
        // The values are passed in, so the result does not depend on the machine that runs the
        // test.
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, PlayerSettings.DefaultFolder(env));
    }
}
