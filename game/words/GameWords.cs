using NightGym.Platform;

namespace NightGym.Game.Words;

/// <summary>The texts the game's own components show: setting values, notes, the network error of hints.</summary>
public static class GameWords
{
    public static readonly Phrase Window = new("game.setting.window", "ウィンドウ", "Window");
    public static readonly Phrase Fullscreen = new("game.setting.fullscreen", "全画面", "Fullscreen");
    public static readonly Phrase On = new("game.setting.on", "ON");
    public static readonly Phrase Off = new("game.setting.off", "OFF");

    /// <summary>Each language is named in itself, so a player who reads neither finds theirs.</summary>
    public static readonly Phrase Japanese = new("game.language.ja", "日本語");
    public static readonly Phrase English = new("game.language.en", "English");
}
