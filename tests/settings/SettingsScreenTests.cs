/*
 * Works the settings screen by mouse and keys in headless hosts whose player settings live in a
 * temporary folder. Start loads the settings from that folder, so calling it again within a test
 * stands for a restart, while Saved reads them afresh to show what reached the disk. Checks
 * therefore come in pairs: the live value in the host's Mix, Player or labels, and the stored one.
 * Other tests cover what surrounds the screen: how Escape peels off layers, how quitting is
 * confirmed and when the controls card appears.
 */
using NightGym.Game.Settings;
using NightGym.Game.Words;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Title;
using NightGym.Scenes.Ui;

namespace NightGym.Tests.Settings;

/// <summary>The settings screen as a player uses it from the title and from the menu, by mouse and by keys, over a restart.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory case, so every one begins with an
    /// empty folder and default settings.
    /// </summary>
    private readonly string _config = Directory.CreateTempSubdirectory("night-gym-config-test").FullName;

    public void Dispose() => Directory.Delete(_config, recursive: true);

    private HeadlessHost Start(string scene)
    {
        var host = new HeadlessHost(SceneCatalog.Create(), player: PlayerSettings.Load(_config, new Log(null)));
        return host.Load(scene);
    }

    private static SceneObject Settings(HeadlessHost h, string name) => h.Host.Find("SettingsCanvas")!.Unique(name);

    /// <summary>
    /// Hidden objects are included because the screen is also looked up while its panel is closed,
    /// as in the mouse test, which opens it through this.
    /// </summary>
    private static SettingsScreen Screen(HeadlessHost h) => h.Host.FindFirst<SettingsScreen>(includeHidden: true)!;

    /// <summary>
    /// Loads a separate copy from disk rather than asking the host, so a value changed only in
    /// memory would not pass.
    /// </summary>
    private PlayerSettings Saved() => PlayerSettings.Load(_config, new Log(null));

    [Fact]
    public void KeysMoveTheRingChangeTheFocusedValueAndEverythingSurvivesARestart()
    {
        using (var h = Start(TitleScene.Name))
        {
            Assert.True(h.Click(h.Host.Find("TitleCanvas")!.Unique("SettingsButton")));
            var screen = Screen(h);
            Assert.True(Settings(h, "SettingsPanel").IsShown());
            Assert.True(Settings(h, "EffectsVolumeFocus").IsShown());

            h.PressKey(Key.Left);
            h.PressKey(Key.Left);
            // Compared to three decimals because 0.9 has no exact float form; the same volume is
            // stored as the whole number 90.
            Assert.Equal(0.9f, h.Host.Mix.Effects, 3);
            Assert.Equal("90%", Settings(h, "EffectsVolume").Unique("Value").GetComponent<Text>()!.Value);

            // Tab moves the ring down a row as Down does, here from effects to music, where Right
            // leaves the volume at its top of 1.
            h.PressKey(Key.Tab);
            h.PressKey(Key.Right);
            Assert.Equal(1f, h.Host.Mix.Music);
            h.PressKey(Key.Down);
            h.PressKey(Key.Enter);
            Assert.True(h.Host.Player.Fullscreen);
            Assert.Equal(GameWords.Fullscreen.Text, Settings(h, "ScreenMode").Unique("Value").GetComponent<Text>()!.Value);
            h.PressKey(Key.Down);
            h.PressKey(Key.Right);
            // Rows count from 0: effects, music, screen mode, then mute when unfocused at 3. Enter
            // and Right have each switched a two-way row on the way here.
            Assert.Equal(3, screen.Focus);
            Assert.False(Settings(h, "EffectsVolumeFocus").IsShown());
            Assert.True(Settings(h, "MuteWhenUnfocusedFocus").IsShown());

            // Up from the top wraps to the close button, which Enter presses.
            for (var i = 0; i < 4; i++)
            {
                h.PressKey(Key.Up);
            }
            Assert.Equal(screen.Rows.Length - 1, screen.Focus);
            h.PressKey(Key.Enter);
            Assert.False(Settings(h, "SettingsPanel").IsShown());
        }

        // Read after the using block has disposed the first host, and before a second one starts
        // on the same folder.
        var saved = Saved();
        Assert.Equal((90, 100, true, true), (saved.EffectsVolume, saved.MusicVolume, saved.Fullscreen, saved.MuteWhenUnfocused));
        using var again = Start(TitleScene.Name);
        Assert.Equal(0.9f, again.Host.Mix.Effects, 3);
    }

    [Fact]
    public void TheLanguageRowSwitchesEveryLabelAtOnceAndTheChoiceOutlivesARestart()
    {
        using (var h = Start(TitleScene.Name))
        {
            var title = h.Host.Find("TitleCanvas")!;
            Assert.True(h.Click(title.Unique("SettingsButton")));
            // With nothing saved the language is Japanese, which other checks on Japanese text
            // also count on.
            Assert.Equal("日本語", Settings(h, "Language").Unique("Value").GetComponent<Text>()!.Value);
            Assert.True(h.Click(Settings(h, "Language").Unique("Choice")));
            h.Step();
            // Takes in the title's own button as well, so the labels beneath the open settings
            // must change too.
            Assert.Equal(("English", "Settings", "Close", "New game"), (Settings(h, "Language").Unique("Value").GetComponent<Text>()!.Value,
                Settings(h, "SettingsCard").Unique("Title").GetComponent<Text>()!.Value,
                Settings(h, "CloseSettingsButton").FindText()!.Value, title.Unique("StartNewGameButton").FindText()!.Value));
        }
        Assert.Equal(PlayerSettings.English, Saved().Language);
        using (var again = Start(TitleScene.Name))
        {
            Assert.Equal("New game", again.Host.Find("TitleCanvas")!.Unique("StartNewGameButton").FindText()!.Value);
            Assert.True(again.Click(again.Host.Find("TitleCanvas")!.Unique("SettingsButton")));
            // Switches back to Japanese, covering the other direction from a run that started in
            // English.
            Assert.True(again.Click(Settings(again, "Language").Unique("Choice")));
            Assert.Equal("はじめから", again.Host.Find("TitleCanvas")!.Unique("StartNewGameButton").FindText()!.Value);
        }
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 25)]
    [InlineData(1f, 100)]
    // Past the end of the bar, as a drag may go.
    [InlineData(1.3f, 100)]
    [InlineData(-0.5f, 0)]
    public void TheMouseSetsAVolumeWhereItLetsGoOfTheTrack(float along, int expected)
    {
        using var h = Start(TitleScene.Name);
        Screen(h).Open();
        h.Step();
        // Positions are read only after the screen has been opened and stepped. The press aims at
        // the track, but the value is measured along the bar: 0.25 of its width gives 25, and 1.3
        // is held to 100.
        var bar = Settings(h, "MusicVolume").Unique("Bar").WorldRect;
        var track = Settings(h, "MusicVolume").Unique("Track").WorldRect;
        var y = track.CenterY;
        // Pressed on the track, dragged, let go: the value follows while held and is saved at the end.
        h.Backend.Enqueue(i => i.AddPointerEvent(true, track.CenterX, y));
        h.Step();
        // Only the pointer moves here; no release has been sent, so the drag is still going on
        // when the player's value is checked.
        h.Backend.Enqueue(i => i.PointerX = bar.X + bar.W * along);
        h.Step(2);
        Assert.Equal(expected, h.Host.Player.MusicVolume);
        h.Backend.Enqueue(i => i.AddPointerEvent(false, bar.X + bar.W * along, y));
        h.Step();
        Assert.Equal(expected, Saved().MusicVolume);
        Assert.Equal(expected / 100f, h.Host.Mix.Music, 3);
    }

    [Fact]
    public void FromTheMenuTheCardOpensAboveAndEscapeClosesOneLayerAtATime()
    {
        using var h = Start(GameScene.Name);
        var menu = h.Host.Find("MenuCanvas")!;
        Assert.True(h.Click(menu.Unique("MenuButton")));
        Assert.True(h.Click(menu.Unique("SettingsButton")));
        Assert.True(h.Click(Settings(h, "ShowControlsButton")));
        var card = h.Host.Find("ControlsCanvas")!.Unique("ControlsPanel");
        Assert.True(card.IsShown());

        // Three layers are open: menu, settings and controls card. Each Escape may close only the
        // topmost, so the layer beneath is checked after each press.
        h.PressKey(Key.Escape);
        Assert.False(card.IsShown());
        Assert.True(Settings(h, "SettingsPanel").IsShown());
        h.PressKey(Key.Escape);
        Assert.False(Settings(h, "SettingsPanel").IsShown());
        Assert.True(menu.Unique("MenuPanel").IsShown());
    }

    [Fact]
    public void TheTitleQuitsAtOnceAndTheMenuAsksFirstSayingProgressIsSaved()
    {
        using (var title = Start(TitleScene.Name))
        {
            Assert.True(title.Click(title.Host.Find("TitleCanvas")!.Unique("QuitButton")));
            Assert.True(title.Host.QuitRequested);
        }

        using var h = Start(GameScene.Name);
        var menu = h.Host.Find("MenuCanvas")!;
        var question = h.Host.Find("QuitCanvas")!.Unique("QuitConfirmationPanel");
        h.Click(menu.Unique("MenuButton"));
        h.Click(menu.Unique("QuitButton"));
        Assert.True(question.IsShown());
        Assert.Contains("保存", question.FindText()!.Value);
        h.PressKey(Key.Escape);
        Assert.False(question.IsShown());
        // Escape must count as declining; the menu stays open, so its quit button can be clicked
        // again.
        Assert.False(h.Host.QuitRequested);

        h.Click(menu.Unique("QuitButton"));
        h.Click(question.Unique("QuitYesButton"));
        Assert.True(h.Host.QuitRequested);
    }

    [Fact]
    public void TheControlsCardGreetsTheFirstGameOnlyAndOnlyAPlayerWhoCameThroughTheTitle()
    {
        using (var direct = Start(GameScene.Name))
        {
            // Loading the game a second time from the game itself still does not count as coming
            // through the title.
            direct.Load(GameScene.Name);
            Assert.False(direct.Host.Find("ControlsCanvas")!.Unique("ControlsPanel").IsShown());
        }
        // Shares the folder with the run above, so the card can greet here only if that run did
        // not mark it as shown.
        using var h = Start(TitleScene.Name);
        h.Load(GameScene.Name);
        var card = h.Host.Find("ControlsCanvas")!.Unique("ControlsPanel");
        Assert.True(card.IsShown());
        Assert.True(Saved().ControlsShown);
        h.PressKey(Key.Escape);
        Assert.False(card.IsShown());
        // The Escape that closes the card must not also open the menu.
        Assert.False(h.Host.Find("MenuCanvas")!.Unique("MenuPanel").IsShown());

        h.Load(TitleScene.Name);
        h.Load(GameScene.Name);
        Assert.False(h.Host.Find("ControlsCanvas")!.Unique("ControlsPanel").IsShown());
    }
}
