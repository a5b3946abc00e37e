/*
 * Drives the title, the in-game menu and the quit question by keys and reads where the focus ring
 * stands. Each test loads a scene into its own headless host, then checks either
 * KeyboardFocus.Focus, an index into Buttons, or whether a button's ring object is shown. Key
 * order matters, since each press goes on from where the last one left the ring.
 */
using NightGym.Game.Settings;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Title;

namespace NightGym.Tests.Settings;

/// <summary>The title and the menu answer ↑/↓ and Enter: the ring passes over what cannot be pressed, and a panel over them takes the keys.</summary>
public sealed class KeyboardFocusTests
{
    [Fact]
    public void TheTitleSkipsContinueWithoutAGameAndEnterOpensTheSettings()
    {
        using var h = new HeadlessHost(SceneCatalog.Create()).Load(TitleScene.Name);
        var title = h.Host.Find("TitleCanvas")!;
        var focus = title.GetComponent<KeyboardFocus>()!;
        // No ring shows until a key is pressed; the first Down only brings it up on the first
        // button.
        Assert.False(title.Unique("StartNewGameButtonFocus").IsShown());

        h.PressKey(Key.Down);
        Assert.True(title.Unique("StartNewGameButtonFocus").IsShown());
        // No game under way: continue cannot be pressed, so the ring goes on to the settings.
        h.PressKey(Key.Down);
        Assert.Equal("SettingsButton", focus.Buttons[focus.Focus].Object.Name);
        h.PressKey(Key.Enter);
        Assert.True(h.Host.Find("SettingsCanvas")!.Unique("SettingsPanel").IsShown());

        // The settings take the keys now: ↓ moves their ring, not the title's.
        h.PressKey(Key.Down);
        Assert.Equal("SettingsButton", focus.Buttons[focus.Focus].Object.Name);
        h.PressKey(Key.Escape);
        // Escape has given the keys back to the title. The first Up passes over continue to the
        // new game button, the second wraps round to the last button.
        h.PressKey(Key.Up);
        h.PressKey(Key.Up);
        Assert.Equal("QuitButton", focus.Buttons[focus.Focus].Object.Name);
    }

    [Fact]
    public void TheMenuWalksItsEntriesAndEnterPressesOne()
    {
        using var h = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name);
        var menu = h.Host.Find("MenuCanvas")!;
        h.Click(menu.Unique("MenuButton"));
        var focus = menu.Unique("MenuPanel").GetComponent<KeyboardFocus>()!;
        var names = focus.Buttons.Select(b => b.Object.Name).ToArray();
        Assert.Equal(["HintButton", "SoundEffectButton", "BGMButton", "SettingsButton", "QuitButton", "ReportButton",
            "BackToTitleButton", "BackToGameButton"], names);

        // The first Up only shows the ring on entry 0; the second wraps to entry 7, the last of
        // the eight.
        h.PressKey(Key.Up);
        h.PressKey(Key.Up);
        Assert.Equal("BackToGameButton", names[focus.Focus]);
        h.PressKey(Key.Enter);
        Assert.False(menu.Unique("MenuPanel").IsShown());
    }

    [Fact]
    public void AQuestionTakesLeftAndRightAndItsFirstKeyOnlyShowsTheRingOnTheAnswerThatChangesNothing()
    {
        using var h = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name);
        var menu = h.Host.Find("MenuCanvas")!;
        var question = h.Host.Find("QuitCanvas")!.Unique("QuitConfirmationPanel");
        h.Click(menu.Unique("MenuButton"));
        h.Click(menu.Unique("QuitButton"));

        h.PressKey(Key.Enter);
        Assert.True(question.Unique("QuitNoButtonFocus").IsShown());
        Assert.True(question.IsShown());
        h.PressKey(Key.Enter);
        Assert.False(question.IsShown());
        Assert.False(h.Host.QuitRequested);

        h.Click(menu.Unique("QuitButton"));
        // The ring returns on the No answer when the question reopens, so a single Left reaches
        // Yes; on a first showing that key would only have brought the ring up.
        h.PressKey(Key.Left);
        h.PressKey(Key.Enter);
        Assert.True(h.Host.QuitRequested);
    }
}
