using NightGym.Platform;

namespace NightGym.Scenes.Ui;

/// <summary>The words of the screens over the game: settings, controls, menu, dialogs, item bar, title, ending.</summary>
public static class UiWords
{
    public static readonly Phrase Close = new("ui.close", "閉じる", "Close");

    public static readonly Phrase SettingsTitle = new("ui.settings.title", "設定", "Settings");
    public static readonly Phrase EffectsVolume = new("ui.settings.effects", "効果音の音量", "Sound effects");
    public static readonly Phrase MusicVolume = new("ui.settings.music", "BGMの音量", "Music");
    public static readonly Phrase ScreenMode = new("ui.settings.screen", "画面表示", "Display");
    public static readonly Phrase MuteWhenUnfocused = new("ui.settings.mute", "バックグラウンド時に消音", "Mute in background");

    /// <summary>In both languages at once, so a player who cannot read the one shown still finds the row.</summary>
    public static readonly Phrase Language = new("ui.settings.language", "言語 / Language");

    public static readonly Phrase ShowControls = new("ui.settings.controls", "操作方法を見る", "Show controls");
    public static readonly Phrase Version = new("ui.settings.version", "バージョン {0}", "Version {0}");

    public static readonly Phrase ControlsTitle = new("ui.controls.title", "操作方法", "Controls");
    public static readonly Phrase ControlsLater = new("ui.controls.later", "この説明は「設定」の「操作方法を見る」からいつでも見られます。",
        "You can see this again any time from Settings > Show controls.");

    /// <summary>What each control does, as the card lists it: the keys, then what they do.</summary>
    public static readonly (Phrase Keys, Phrase Does)[] Controls =
    [
        (new("ui.controls.1.keys", "クリック", "Click"), new("ui.controls.1.does", "調べる・拾う・使う、ボタンを押す", "Look, pick up, use, press buttons")),
        (new("ui.controls.2.keys", "Tab 長押し", "Hold Tab"), new("ui.controls.2.does", "クリックできる所に枠を表示する", "Outline everything you can click")),
        (new("ui.controls.3.keys", "←  →"), new("ui.controls.3.does", "左右を向く", "Turn left or right")),
        (new("ui.controls.4.keys", "↓ / Backspace"), new("ui.controls.4.does", "一歩下がる（近くで見るのをやめる）", "Step back (stop looking closely)")),
        (new("ui.controls.5.keys", "1〜9, 0", "1-9, 0"), new("ui.controls.5.does", "アイテム欄の 1〜10 番目を選ぶ", "Pick item 1 to 10 in the item bar")),
        (new("ui.controls.6.keys", "Shift + 1〜3", "Shift + 1-3"), new("ui.controls.6.does", "アイテム欄の 11〜13 番目を選ぶ", "Pick item 11 to 13 in the item bar")),
        (new("ui.controls.7.keys", "Esc"), new("ui.controls.7.does", "開いている画面を閉じる／メニューを開く", "Close what is open / open the menu")),
        (new("ui.controls.8.keys", "F11 / Alt+Enter"), new("ui.controls.8.does", "全画面表示とウィンドウを切り替える", "Switch between fullscreen and window")),
        (new("ui.controls.9.keys", "F12"), new("ui.controls.9.does", "スクリーンショットを保存する", "Save a screenshot")),
        (new("ui.controls.10.keys", "Space 長押し", "Hold Space"), new("ui.controls.10.does", "スクリーンショットを連続で保存する", "Save screenshots while held")),
    ];
}
