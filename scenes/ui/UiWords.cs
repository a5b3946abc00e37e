/*
 * Holds the interface texts in Japanese and English, one Phrase for each. A Phrase is given an id,
 * the Japanese and the English, or a single text where one serves both languages. The screens read
 * the fields directly, as SettingsUi does for its rows and MessageUi for the diary. No field is
 * built from another, but some sentences quote the label of a button held in another field, and
 * those have to be changed together. Line breaks are part of the text, and {0} marks a place
 * filled when the phrase is shown.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Ui;

/// <summary>The words of the screens over the game: settings, controls, menu, dialogs, item bar, title, ending.</summary>
public static class UiWords
{
    /// <summary>
    /// Shared by the last row of the settings and the button of the controls card, so a new wording
    /// shows in both.
    /// </summary>
    public static readonly Phrase Close = new("ui.close", "閉じる", "Close");

    /// <summary>
    /// Reads the same as the menu entry Settings but has its own id, so heading and entry can be
    /// worded apart.
    /// </summary>
    public static readonly Phrase SettingsTitle = new("ui.settings.title", "設定", "Settings");
    public static readonly Phrase EffectsVolume = new("ui.settings.effects", "効果音の音量", "Sound effects");
    public static readonly Phrase MusicVolume = new("ui.settings.music", "BGMの音量", "Music");
    public static readonly Phrase ScreenMode = new("ui.settings.screen", "画面表示", "Display");
    /// <summary>
    /// The longest Japanese label among the settings rows: 12 characters at size 24 take about 288
    /// of the 330 that RowLabel allows. A longer wording needs that width checked.
    /// </summary>
    public static readonly Phrase MuteWhenUnfocused = new("ui.settings.mute", "バックグラウンド時に消音", "Mute in background");

    /// <summary>In both languages at once, so a player who cannot read the one shown still finds the row.</summary>
    public static readonly Phrase Language = new("ui.settings.language", "言語 / Language");

    /// <summary>
    /// ControlsLater quotes this label in both languages; change them together, or the note sends
    /// the player to a row that does not exist.
    /// </summary>
    public static readonly Phrase ShowControls = new("ui.settings.controls", "操作方法を見る", "Show controls");
    /// <summary>
    /// {0} takes the version as ShortVersion cuts it. Both languages need the place, or the number
    /// is missing in one of them.
    /// </summary>
    public static readonly Phrase Version = new("ui.settings.version", "バージョン {0}", "Version {0}");

    /// <summary>
    /// Heads the card that lists Controls below. BuildCard draws one line for each entry in array
    /// order, so moving an entry moves its line, whatever number its id carries.
    /// </summary>
    public static readonly Phrase ControlsTitle = new("ui.controls.title", "操作方法", "Controls");
    /// <summary>
    /// Names the way back to the card by the labels on it, so it depends on the wording of Settings
    /// and ShowControls.
    /// </summary>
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

    /// <summary>
    /// From here to ItemEntranceKey stand thirteen item names, as many as the number keys in
    /// Controls can reach: ten plain and three with Shift. The end of each id repeats the field
    /// name after "Item", odd spellings included, so the shown words can change while the id stays.
    /// </summary>
    public static readonly Phrase ItemScrewDriver = new("ui.item.ScrewDriver", "ドライバー", "Screwdriver");

    public static readonly Phrase ItemLeverSwitch = new("ui.item.LeverSwitch", "レバースイッチ", "Lever switch");

    public static readonly Phrase ItemBlackLight = new("ui.item.BlackLight", "ブラックライト", "Black light");

    public static readonly Phrase ItemAlcoholTowel = new("ui.item.AlcoholTowel", "アルコールタオル", "Alcohol wipe");

    public static readonly Phrase ItemBoxingGlobe = new("ui.item.BoxingGlobe", "ボクシンググローブ", "Boxing gloves");

    public static readonly Phrase ItemTowel = new("ui.item.Towel", "タオル", "Towel");

    /// <summary>
    /// Wet and dry things are separate phrases, here and for the banknote, so each state has a full
    /// name and none is put together from parts.
    /// </summary>
    public static readonly Phrase ItemWetTowel = new("ui.item.WetTowel", "濡れたタオル", "Wet towel");

    public static readonly Phrase ItemCourtyardKey = new("ui.item.CourtyardKey", "中庭の鍵", "Courtyard key");

    public static readonly Phrase ItemWetBill = new("ui.item.WetBill", "濡れたお札", "Wet banknote");

    public static readonly Phrase ItemBill = new("ui.item.Bill", "お札", "Banknote");

    public static readonly Phrase ItemPetBottle = new("ui.item.PetBottle", "ペットボトル", "Bottle of water");

    public static readonly Phrase ItemDiary = new("ui.item.Diary", "日記", "Diary");

    public static readonly Phrase ItemEntranceKey = new("ui.item.EntranceKey", "入口の鍵", "Entrance key");

    /// <summary>
    /// Not an item's name, though its id starts like one; it is a general line that does not say
    /// which item was found.
    /// </summary>
    public static readonly Phrase ItemReceived = new("ui.item.received", "アイテムを手に入れた", "You got an item");

    /// <summary>
    /// Shown first when the diary opens; a click on it hides it and brings up DiaryText. The break
    /// splits it into two lines for the low box at the bottom of the screen.
    /// </summary>
    public static readonly Phrase DiaryMonologue = new("ui.diary.monologue", "このジムのオーナーの日記のようだ。\n……悪いけれど、少し読ませてもらおう。",
        "This looks like the gym owner's diary.\n...Sorry, but I'll read a little of it.");

    /// <summary>
    /// Both languages must keep the same facts: a spare entrance key taped behind the washroom
    /// photo, and a photo that falls only if the wall under it is punched hard. The Japanese is
    /// broken by hand: its longest line has 27 characters, about 27 * 28 = 756 of the label's 760.
    /// The English has one break, after the date, and leaves the rest to wrapping; the space ending
    /// each piece keeps the sentences apart.
    /// </summary>
    public static readonly Phrase DiaryText = new("ui.diary.text",
        "10月3日\n" +
        "最近、物忘れがひどい。先週は入口の鍵をなくしかけた。\n" +
        "念のため、入口の合鍵を洗面所の写真の裏に貼っておいた。\n" +
        "写真はしっかり壁に掛けたから、写真の下の壁を\n" +
        "思い切り殴りでもしない限り、落ちてくることはないだろう。",
        "October 3\n" +
        "My memory is getting terrible. Last week I nearly lost the entrance key. " +
        "Just in case, I taped a spare behind the photo in the washroom. " +
        "I hung the photo firmly, so it won't fall unless someone punches the wall under it as hard as they can.");

    public static readonly Phrase DiaryClose = new("ui.diary.close", "日記を閉じる", "Close diary");

    /// <summary>
    /// The second line tells the player the price before the answer: a new hint comes after an ad.
    /// Keep it in both languages.
    /// </summary>
    public static readonly Phrase HintQuestion = new("ui.menu.hintquestion", "ヒントを見ますか？\n新しいヒントは広告を見ると表示されます。",
        "Would you like a hint?\nA new hint is shown after you watch an ad.");

    /// <summary>
    /// Quotes the title screen's Continue label in both languages, so the two must be changed
    /// together. The middle line promises that progress is saved along the way, which holds only as
    /// long as the game does so.
    /// </summary>
    public static readonly Phrase QuitQuestion = new("ui.menu.quitquestion", "ゲームを終了しますか？\n進み具合はその都度、自動で保存されています。\n次回は「つづきから」続きを遊べます。",
        "Quit the game?\nYour progress is saved automatically as you play.\nNext time, choose \"Continue\" to carry on.");

    public static readonly Phrase Menu = new("ui.menu.title", "メニュー", "Menu");

    public static readonly Phrase Hint = new("ui.menu.hint", "ヒント", "Hint");

    /// <summary>
    /// ControlsLater names this entry as the first step to the controls card.
    /// </summary>
    public static readonly Phrase Settings = new("ui.menu.settings", "設定", "Settings");

    public static readonly Phrase QuitGame = new("ui.menu.quit", "ゲームを終了", "Quit game");

    public static readonly Phrase Report = new("ui.menu.report", "不具合・ご意見を送る", "Send feedback");

    public static readonly Phrase BackToTitle = new("ui.menu.totitle", "タイトルへ戻る", "Back to title");

    public static readonly Phrase BackToGame = new("ui.menu.togame", "ゲームに戻る", "Back to game");

    /// <summary>
    /// The answer inside the quit dialog. Its English equals that of Quit on the title screen, but
    /// the Japanese differs, so the two cannot share one phrase.
    /// </summary>
    public static readonly Phrase QuitYes = new("ui.menu.quityes", "終了する", "Quit");

    public static readonly Phrase Cancel = new("ui.cancel", "キャンセル", "Cancel");

    public static readonly Phrase Yes = new("ui.yes", "はい", "Yes");

    public static readonly Phrase No = new("ui.no", "いいえ", "No");

    public static readonly Phrase GameTitle = new("ui.title.name", "夜のジム", "Night Gym");

    public static readonly Phrase Subtitle = new("ui.title.subtitle", "閉館後のジムに閉じ込められた。入口から脱出しよう。",
        "Locked in the gym after closing. Escape through the entrance.");

    public static readonly Phrase NewGame = new("ui.title.new", "はじめから", "New game");

    public static readonly Phrase Continue = new("ui.title.continue", "つづきから", "Continue");

    public static readonly Phrase Quit = new("ui.title.quit", "終了", "Quit");

    /// <summary>
    /// Two wordings of the same question, differing in what the player would lose: here a saved
    /// game, in FinishedConfirmation the record of an escape.
    /// </summary>
    public static readonly Phrase Confirmation = new("ui.title.confirm", "保存されているデータは消えてしまいます。\nはじめからプレイしますか？",
        "Your saved game will be erased.\nStart a new game?");

    public static readonly Phrase FinishedConfirmation = new("ui.title.confirmfinished", "脱出したときの記録は消えてしまいます。\nもう一度はじめからプレイしますか？",
        "The record of your escape will be erased.\nStart a new game?");

    public static readonly Phrase NetworkError = new("ui.title.network", "インターネットに接続できません。\n接続を確認してから、もう一度お試しください。",
        "Cannot connect to the internet.\nPlease check your connection and try again.");

    /// <summary>
    /// The three Interval texts form one story in order: falling asleep, waking up locked in,
    /// deciding to search. Each is broken by hand into two lines in both languages.
    /// </summary>
    public static readonly Phrase Interval1 = new("ui.interval.1", "トレーニングの後、ベンチで少しだけ\n目を閉じたつもりだった……。",
        "After my workout, I only meant to close my eyes\non the bench for a moment...");

    public static readonly Phrase Interval2 = new("ui.interval.2", "目を覚ますと、ジムの照明は落ち、\n入口にはシャッターと鍵。閉店後に取り残されたらしい。",
        "When I woke, the lights were off and the entrance\nwas shuttered and locked. They closed with me inside.");

    public static readonly Phrase Interval3 = new("ui.interval.3", "朝まで待つわけにはいかない。\nジムの中を調べて、ここから脱出しよう。",
        "I can't wait here until morning.\nI'll search the gym and find a way out.");

    /// <summary>
    /// The mark ▼ is part of the text here, while the message windows draw theirs as a label of its
    /// own.
    /// </summary>
    public static readonly Phrase ClickNext = new("ui.interval.next", "クリックで次へ ▼", "Click to continue ▼");

    /// <summary>
    /// Says on the button itself that no further stage follows, so the player knows before
    /// watching; StageNote repeats it in full. If a next stage is added, both have to change.
    /// </summary>
    public static readonly Phrase StageButton = new("ui.interval.stage", "広告を見る（次のステージは未収録）", "Watch an ad (next stage not included)");

    public static readonly Phrase StageNote = new("ui.interval.stagenote", "次のステージはこのバージョンには入っていません。\n広告を見ても、次のステージへは進みません。",
        "The next stage is not part of this version.\nWatching the ad will not take you to it.");

    /// <summary>
    /// End1 to End6 tell the ending in order, from the key turning to the dawn, and each leans on
    /// the one before: End2 steps through the door opened here.
    /// </summary>
    public static readonly Phrase End1 = new("ui.end.1", "ガチャリ――。\n入口の鍵が回り、重いガラスの扉がゆっくりと開いた。",
        "Click.\nThe key turns, and the heavy glass door slowly swings open.");

    public static readonly Phrase End2 = new("ui.end.2", "一歩外へ出ると、冷たい夜風が汗ばんだ頬をなでていった。",
        "As I step outside, the cold night wind brushes my sweaty cheeks.");

    /// <summary>
    /// Recalls things met in the gym, the heavy bag, the washroom and the four timers, so it has to
    /// follow if those change.
    /// </summary>
    public static readonly Phrase End3 = new("ui.end.3", "閉館後のジムに閉じ込められて、どれくらい経っただろう。\nサンドバッグ、洗面台、四つのタイマー……長い夜だった。",
        "How long was I shut in the gym after closing?\nThe heavy bag, the washroom, four timers... what a long night.");

    public static readonly Phrase End4 = new("ui.end.4", "振り返ると、誰もいないジムに明かりがぽつんと灯っている。",
        "Looking back, a single light still burns in the empty gym.");

    /// <summary>
    /// The only spoken line of the ending, so the quotation marks belong to the text.
    /// </summary>
    public static readonly Phrase End5 = new("ui.end.5", "「……次からは、閉館時間をちゃんと確かめよう。」", "\"...Next time, I'll check the closing time.\"");

    public static readonly Phrase End6 = new("ui.end.6", "東の空が、少しずつ白みはじめる。\n長い夜が、ようやく明けようとしていた。",
        "The eastern sky slowly begins to pale.\nThe long night is finally coming to an end.");

    public static readonly Phrase ThanksHeading = new("ui.review.thanks", "クリアおめでとうございます！", "Congratulations on escaping!");

    /// <summary>
    /// Ends in a question. ReviewHeading and ReviewBody are worded for a pleased player,
    /// ReportHeading and ReportBody for one who met trouble.
    /// </summary>
    public static readonly Phrase ThanksBody = new("ui.review.thanksbody", "最後まで遊んでいただき、ありがとうございました。\nこのゲームは楽しんでいただけましたか？",
        "Thank you for playing to the end.\nDid you enjoy the game?");

    public static readonly Phrase ReviewHeading = new("ui.review.heading", "ありがとうございます！", "Thank you!");

    public static readonly Phrase ReviewBody = new("ui.review.body", "よろしければ、ストアでこのゲームの評価を\nお願いします。とても励みになります。",
        "If you like, please rate this game in the store.\nIt means a lot to us.");

    public static readonly Phrase ReviewYes = new("ui.review.yes", "評価する", "Rate it");

    public static readonly Phrase ReviewNo = new("ui.review.no", "今はしない", "Not now");

    public static readonly Phrase ReportHeading = new("ui.review.reportheading", "ご意見をお聞かせください", "Tell us what you think");

    /// <summary>
    /// Speaks of a button below the text, so it fits only a layout that has the button there.
    /// </summary>
    public static readonly Phrase ReportBody = new("ui.review.reportbody", "遊びにくかったところや不具合があれば、\n下のボタンからお知らせください。今後の改善に役立てます。",
        "If something was hard to play or broken,\nlet us know with the button below. It helps us improve.");

    public static readonly Phrase ReportTitle = new("ui.report.title", "不具合の報告・ご意見", "Bug report and feedback");

    /// <summary>
    /// Quotes the label held in Send in both languages; rename them together. It also promises
    /// Japanese input, pasting and line breaks, which the text field must go on supporting.
    /// </summary>
    public static readonly Phrase ReportGuide = new("ui.report.guide", "気づいたことを書いて「送信する」を押してください。\n日本語の入力、貼り付け（Ctrl+V）、改行もできます。",
        "Write what you noticed and press \"Send\".\nYou can type Japanese, paste (Ctrl+V) and start new lines.");

    /// <summary>
    /// The marks 〇〇 and ××, and the dots in the English, are blanks in a sample sentence for the
    /// player's own words, not places filled by the program as {0} is.
    /// </summary>
    public static readonly Phrase ReportPlaceholder = new("ui.report.placeholder", "ここをクリックして入力してください\n（例：〇〇の画面で、××をしても何も起きない）",
        "Click here to type\n(e.g. \"On the ... screen, ... does nothing\")");

    public static readonly Phrase Send = new("ui.report.send", "送信する", "Send");

    public static readonly Phrase Sent = new("ui.report.sent", "送信しました", "Sent");

    public static readonly Phrase SentBody = new("ui.report.sentbody", "ご協力ありがとうございました！\nいただいた内容は、修正の参考にさせていただきます。",
        "Thank you for your help!\nWe will use what you wrote to fix things.");

    public static readonly Phrase SendFailed = new("ui.report.failed", "送信できませんでした", "Could not send");

    /// <summary>
    /// Promises that the written text is still there next time, so the wording is right only while
    /// an unsent report is kept.
    /// </summary>
    public static readonly Phrase SendFailedBody = new("ui.report.failedbody", "通信の状態を確かめて、もう一度お試しください。\n書いた内容は、次に開いたときも残っています。",
        "Please check your connection and try again.\nWhat you wrote will still be here next time.");

    /// <summary>
    /// {0} stands at the end in both languages, so a long value does not push the message itself
    /// out of sight.
    /// </summary>
    public static readonly Phrase ScreenshotSaved = new("ui.note.screenshot", "スクリーンショットを保存しました: {0}", "Screenshot saved: {0}");

    public static readonly Phrase DemoTitle = new("ui.demo.title", "夜のジム — エンジン確認", "Night Gym — engine check");

    /// <summary>
    /// Speaks of the box and the ball that DemoRed and DemoBlue name by colour and side; if the
    /// objects change, all three do.
    /// </summary>
    public static readonly Phrase DemoStatus = new("ui.demo.status", "箱か球をクリックしてください", "Click the box or the ball");

    public static readonly Phrase DemoPlaceholder = new("ui.demo.placeholder", "ここに入力（日本語も可）", "Type here (Japanese works too)");

    public static readonly Phrase DemoRed = new("ui.demo.red", "赤い箱（左）", "Red box (left)");

    public static readonly Phrase DemoBlue = new("ui.demo.blue", "青い球（右）", "Blue ball (right)");
}
