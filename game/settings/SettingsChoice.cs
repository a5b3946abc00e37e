using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>A setting that steps through its few values: window or fullscreen, mute in the background, the language.</summary>
public sealed class SettingsChoice : Component
{
    public const string Window = "ウィンドウ", Fullscreen = "全画面", On = "ON", Off = "OFF";

    public SettingKind Setting;

    /// <summary>Shows the value chosen now.</summary>
    public Text? ValueText;

    /// <summary>The value as the player reads it.</summary>
    public string Label => Setting switch
    {
        SettingKind.Fullscreen => Host.Player.Fullscreen ? Fullscreen : Window,
        SettingKind.MuteWhenUnfocused => Host.Player.MuteWhenUnfocused ? On : Off,
        _ => LanguageName(Host.Player.Language),
    };

    public static string LanguageName(string language) => language == PlayerSettings.Japanese ? "日本語" : language;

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
                var at = Math.Max(0, IndexOf(all, player.Language));
                player.Language = all[((at + direction) % all.Count + all.Count) % all.Count];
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
