/*
 * Holds the shared phrases as static fields, created once and never reassigned. Each has a key,
 * then either a single text or a Japanese text followed by an English one.
 */
using NightGym.Platform;

namespace NightGym.Game.Words;

/// <summary>The texts the game's own components show: setting values, notes, the network error of hints.</summary>
public static class GameWords
{
    public static readonly Phrase Window = new("game.setting.window", "ウィンドウ", "Window");
    public static readonly Phrase Fullscreen = new("game.setting.fullscreen", "全画面", "Fullscreen");
    /// <summary>
    /// A single text is given where the wording is not translated.
    /// </summary>
    public static readonly Phrase On = new("game.setting.on", "ON");
    public static readonly Phrase Off = new("game.setting.off", "OFF");

    public static readonly Phrase EffectsOn = new("game.menu.effectson", "効果音 ON", "Sound effects ON");
    public static readonly Phrase EffectsOff = new("game.menu.effectsoff", "効果音 OFF", "Sound effects OFF");
    public static readonly Phrase MusicOn = new("game.menu.musicon", "BGM ON", "Music ON");
    public static readonly Phrase MusicOff = new("game.menu.musicoff", "BGM OFF", "Music OFF");

    /// <summary>
    /// The {0} marks where the screenshot's text goes; keep it in both languages, or that one loses
    /// the detail.
    /// </summary>
    public static readonly Phrase ScreenshotSaved = new("game.note.screenshot", "スクリーンショット: {0}", "Screenshot: {0}");

    /// <summary>
    /// Both texts tell the player what to check, so change them together.
    /// </summary>
    public static readonly Phrase HintNetworkError = new("game.hint.network", "動画を読み込めません。インターネット接続を確認してください。",
        "The video cannot be loaded. Please check your internet connection.");

    public static readonly Phrase Shower = new("game.remark.shower", "蒸気が立ち込めていて見えない。", "It's so steamy I can't see a thing.");

    /// <summary>Each language is named in itself, so a player who reads neither finds theirs.</summary>
    public static readonly Phrase Japanese = new("game.language.ja", "日本語");
    /// <summary>
    /// Has one text on purpose: a translated language name would defeat the rule above.
    /// </summary>
    public static readonly Phrase English = new("game.language.en", "English");
}
