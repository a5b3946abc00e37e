using NightGym.Game.Words;
using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>A setting that steps through its few values: window or fullscreen, mute in the background, the language.</summary>
public sealed class SettingsChoice : Component
{
    public SettingKind Setting;

    /// <summary>Shows the value chosen now.</summary>
    public Text? ValueText;

    /// <summary>The value as the player reads it.</summary>
    public string Label => Setting switch
    {
        SettingKind.Fullscreen => (Host.Player.Fullscreen ? GameWords.Fullscreen : GameWords.Window).Text,
        SettingKind.MuteWhenUnfocused => (Host.Player.MuteWhenUnfocused ? GameWords.On : GameWords.Off).Text,
        _ => LanguageName(StringTable.Language),
    };

    public static string LanguageName(string language) => (language == StringTable.English ? GameWords.English : GameWords.Japanese).Text;

    /// <summary>The next value (or the one before); saved at once.</summary>
    public void Step(int direction)
    {
        var player = Host.Player;
        switch (Setting)
        {
            case SettingKind.Fullscreen:
                player.Fullscreen = !player.Fullscreen;
                break;
            case SettingKind.MuteWhenUnfocused:
                player.MuteWhenUnfocused = !player.MuteWhenUnfocused;
                break;
            default:
                var all = PlayerSettings.Languages;
                var at = Math.Max(0, IndexOf(all, StringTable.Language));
                player.Language = all[((at + direction) % all.Count + all.Count) % all.Count];
                player.RunLanguage = null;
                StringTable.Use(player.Language);
                break;
        }
        player.Save(Host.Log);
        Refresh();
    }

    public void OnClick() => Step(1);

    /// <summary>Follows changes made elsewhere, as F11 does.</summary>
    protected override void Tick() => Refresh();

    public void Refresh()
    {
        if (ValueText != null && ValueText.Value != Label)
        {
            ValueText.Value = Label;
        }
    }

    private static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }
        return -1;
    }
}
