namespace NightGym.Game.Settings;

/// <summary>The settings chosen from a short list rather than on a slider.</summary>
public enum SettingKind
{
    Fullscreen,
    MuteWhenUnfocused,
    Language,
}
