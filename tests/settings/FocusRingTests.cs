using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Title;

namespace NightGym.Tests.Settings;

/// <summary>Every screen that answers keys shows one ring at most, where the keys or the last click left it, whatever lies under it.</summary>
public sealed class FocusRingTests
{
    // Steps: "Name" clicks the one shown object of that name ("Row/Name" under a row), "Down"/"Up"/"Left"/"Right"/"Escape" press a key.
    public static TheoryData<string, string[], string> Screens => new()
    {
        // The title's ring stays under the settings and under the new game question.
        { TitleScene.Name, ["Down", "SettingsButton"], "EffectsVolumeFocus" },
        { TitleScene.Name, ["Down", "SettingsButton", "Escape"], "SettingsButtonFocus" },
        { TitleScene.Name, ["Down", "StartNewGameButton", "Right"], "NoButtonFocus" },
        // A click on a row's own control takes the ring to that row.
        { TitleScene.Name, ["SettingsButton", "Down", "Language/Choice"], "LanguageFocus" },
        { TitleScene.Name, ["SettingsButton", "ScreenMode/Choice", "MusicVolume/Track"], "MusicVolumeFocus" },
        { TitleScene.Name, ["SettingsButton", "MuteWhenUnfocused/Choice", "Down"], "LanguageFocus" },
        { GameScene.Name, ["MenuButton", "Down"], "HintButtonFocus" },
        { GameScene.Name, ["MenuButton", "Down", "SettingsButton"], "EffectsVolumeFocus" },
        { GameScene.Name, ["MenuButton", "Down", "SettingsButton", "Escape"], "SettingsButtonFocus" },
        { GameScene.Name, ["MenuButton", "Down", "HintButton", "Right"], "NoButtonFocus" },
        { GameScene.Name, ["MenuButton", "HintButton", "Right", "Left"], "YesButtonFocus" },
        // Closed by Escape and opened again: the ring comes back with the question, on the answer Escape pressed.
        { GameScene.Name, ["MenuButton", "HintButton", "Right", "Left", "Escape", "HintButton"], "NoButtonFocus" },
        { GameScene.Name, ["MenuButton", "Down", "QuitButton", "Right"], "QuitNoButtonFocus" },
        { GameScene.Name, ["MenuButton", "Down", "QuitButton", "Right", "Escape"], "QuitButtonFocus" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void OneRingShowsWhereTheKeysOrTheLastClickLeftIt(string scene, string[] steps, string ring)
    {
        using var h = new HeadlessHost(SceneCatalog.Create());
        // A game under way, so the title asks before a new game.
        h.Host.Store.SetInt(ProgressKeys.IsInitializeOnce, 1);
        h.Load(scene);
        foreach (var step in steps)
        {
            if (Enum.TryParse<Key>(step, out var key))
            {
                h.PressKey(key);
            }
            else
            {
                h.Click(ShownOne(h, step));
            }
        }
        Assert.Equal([ring], h.Host.Roots.SelectMany(Tree).Where(o => o.Name.EndsWith("Focus", StringComparison.Ordinal) && o.IsShown())
            .Select(o => o.Name));
    }

    private static IEnumerable<SceneObject> Tree(SceneObject o) => o.Children.SelectMany(Tree).Prepend(o);

    private static SceneObject ShownOne(HeadlessHost h, string path)
    {
        var names = path.Split('/');
        var found = h.Host.Roots.SelectMany(Tree).Where(o => o.Name == names[0] && o.IsShown()).ToList();
        foreach (var name in names.Skip(1))
        {
            found = found.SelectMany(Tree).Where(o => o.Name == name && o.IsShown()).ToList();
        }
        return Assert.Single(found);
    }
}
