/*
 * Checks how the language of a run is settled, from environment variables through saved settings
 * to a change made in the menu. The settings tests go through PlayerSettings and GameSettings
 * directly, with a temporary folder as the save place; the others start a HeadlessHost and read
 * the words it shows or the language StringTable holds. That table is shared by the whole process,
 * so a test that changes its language has to put Japanese back.
 */
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Words;

/// <summary>Which language a run speaks: the system's locale at the first start, the saved choice after, an option over both.</summary>
public sealed class LanguageChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case begins with an empty folder and
    /// no saved choice.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("language-choice-test").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("ja", null, null, "ja")]
    [InlineData(null, "ja_JP.UTF-8", null, "ja")]
    [InlineData(null, null, "ja_JP.eucJP", "ja")]
    [InlineData(null, "C.UTF-8", "ja_JP.UTF-8", "en")] // LC_ALL speaks before LANG
    [InlineData("en_GB:ja", "ja_JP.UTF-8", null, "en")] // LANGUAGE's first choice before either
    [InlineData(null, "POSIX", null, "en")]
    [InlineData(null, "de_DE.UTF-8", null, "en")]
    [InlineData(null, null, null, "en")]
    public void TheSystemLocaleGivesJapaneseOnlyWhenItIsJapanese(string? language, string? all, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LANG"] = lang };
        Assert.Equal(expected, PlayerSettings.SystemLanguage(environment));
    }

    [Fact]
    public void TheFirstStartTakesTheSystemsLanguageAndKeepsTheChoiceOnceSaved()
    {
        var log = new Log(null);
        var first = PlayerSettings.Load(_dir, log, PlayerSettings.English);
        Assert.Equal(PlayerSettings.English, first.Language);
        first.Save(log);
        // The system language passed here is Japanese, yet the saved English wins.
        Assert.Equal(PlayerSettings.English, PlayerSettings.Load(_dir, log, PlayerSettings.Japanese).Language);
        Assert.Equal(PlayerSettings.Japanese, PlayerSettings.InMemory().Language);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("en", "en")]
    [InlineData("ja", "ja")]
    [InlineData("fr", null)]
    [InlineData("EN", null)]
    public void TheOptionAndTheVariableTakeJapaneseOrEnglishOnly(string value, string? expected)
    {
        var log = new Log(null);
        Assert.Equal(expected, GameSettings.Load(_dir, new Dictionary<string, string?>(), ["--language", value], log).Language);
        Assert.Equal(expected, GameSettings.Load(_dir, new Dictionary<string, string?> { ["NIGHTGYM_LANGUAGE"] = value }, [], log).Language);
        // A refused value logs one line per load, and there are two loads: one by option, one by
        // variable.
        Assert.Equal(expected == null ? 2 : 0, log.Lines.Count);
    }

    [Fact]
    public void SwitchingInTheGymRewordsTheMenuTheRemarksAndTheItemsAtOnce()
    {
        using var h = new HeadlessHost(NightGym.Scenes.SceneCatalog.Create(), player: PlayerSettings.Load(_dir, new Log(null))).Load("GameScene");
        var menu = h.Host.Find("MenuCanvas")!;
        var mirror = h.Host.Find("MessageCanvas")!.Unique("RemarkMirror").FindText()!;
        var diary = h.Host.Find("ItemDetailCanvas")!.Unique("Diary_Detail").Unique("Name").GetComponent<Text>()!;
        Assert.Equal(("ヒント", "鏡だ。\n疲れた顔の自分が映っている。", "日記"), (menu.Unique("HintButton").FindText()!.Value, mirror.Value, diary.Value));
        // The finally block restores the shared table even when an assertion fails, so later tests
        // still find Japanese words.
        try
        {
            Assert.True(h.Click(menu.Unique("MenuButton")));
            Assert.True(h.Click(menu.Unique("SettingsButton")));
            // One press of the choice goes from Japanese to English; the texts found earlier must
            // change in place, without a reload.
            Assert.True(h.Click(h.Host.Find("SettingsCanvas")!.Unique("Language").Unique("Choice")));
            Assert.Equal(("Hint", "A mirror.\nMy own tired face looks back at me.", "Diary"),
                (menu.Unique("HintButton").FindText()!.Value, mirror.Value, diary.Value));
        }
        finally
        {
            StringTable.Use(PlayerSettings.Japanese);
        }
    }

    [Fact]
    public void ALanguageForTheRunIsSpokenButNeverSaved()
    {
        var log = new Log(null);
        var player = PlayerSettings.Load(_dir, log);
        player.RunLanguage = PlayerSettings.English;
        WordLists.In(PlayerSettings.English, () =>
        {
            // Set to Japanese first, so that the English asserted below can come only from
            // starting the host with this player.
            StringTable.Use(PlayerSettings.Japanese);
            using var h = new HeadlessHost(NightGym.Scenes.SceneCatalog.Create(), player: player);
            Assert.Equal(PlayerSettings.English, StringTable.Language);
        });
        // Save writes the player's own language and leaves RunLanguage out, so the next load is
        // Japanese again.
        player.Save(log);
        Assert.Equal(PlayerSettings.Japanese, PlayerSettings.Load(_dir, log).Language);
    }
}
