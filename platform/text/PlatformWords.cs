/*
 * Holds the Japanese and English texts for the ads, the rating form and the save warning. Each
 * field's initializer builds a Phrase, whose constructor registers it in StringTable; until this
 * class is initialized, StringTable.Find returns null for these keys. A blank or repeated key
 * throws during that initialization, so the whole class becomes unusable, not just one entry.
 * RateWords counts from zero: three stars reads RateWords[2], "Okay".
 */
namespace NightGym.Platform;

/// <summary>The words of the platform's own screens: the stand-in ads, the rating form, the store's notes.</summary>
public static class PlatformWords
{
    /// <summary>
    /// Arguments run key, Japanese, English. All are strings, so swapping two still compiles and
    /// shows the wrong language.
    /// </summary>
    public static readonly Phrase AdMark = new("platform.ad.mark", "広告", "AD");
    public static readonly Phrase AdHeadline = new("platform.ad.headline", "ここに広告が入ります", "Your ad could be here");
    public static readonly Phrase AdNote = new("platform.ad.note", "（このゲームが描いた仮の広告です）", "(A stand-in ad drawn by this game)");
    public static readonly Phrase AdClose = new("platform.ad.close", "× 閉じる", "× Close");
    public static readonly Phrase InterstitialCaption = new("platform.ad.interstitial", "閉じるとゲームに戻ります", "Close it to return to the game");
    public static readonly Phrase RewardedCaption = new("platform.ad.rewarded", "最後まで見ると報酬がもらえます", "Watch to the end to earn the reward");
    public static readonly Phrase RewardEarned = new("platform.ad.earned", "報酬を獲得しました。閉じてください。", "Reward earned. You can close it now.");
    public static readonly Phrase MayClose = new("platform.ad.mayclose", "閉じることができます", "You can close it now");
    /// <summary>
    /// Needs Phrase.Format or Text.Show with an argument: 5 gives "Reward in 5 s", while plain Text
    /// would leave the {0} visible.
    /// </summary>
    public static readonly Phrase RewardIn = new("platform.ad.rewardin", "あと {0} 秒で報酬を獲得", "Reward in {0} s");
    /// <summary>
    /// Text caches the filled string until the language changes, so a countdown has to call Show
    /// again for each new number.
    /// </summary>
    public static readonly Phrase CloseIn = new("platform.ad.closein", "あと {0} 秒で閉じられます", "You can close it in {0} s");
    public static readonly Phrase BannerCaption = new("platform.ad.banner", "バナー広告の場所（このゲームの仮の広告）", "Banner ad space (a stand-in drawn by this game)");

    public static readonly Phrase RateTitle = new("platform.rate.title", "このゲームを評価してください", "Please rate this game");
    public static readonly Phrase RatePrompt = new("platform.rate.prompt", "星をクリックして、評価をえらんでください", "Click a star to choose your rating");

    /// <summary>What each number of stars says, one star first.</summary>
    public static readonly Phrase[] RateWords =
    [
        new("platform.rate.1", "いまひとつ", "Not great"),
        new("platform.rate.2", "まあまあ", "So-so"),
        new("platform.rate.3", "ふつう", "Okay"),
        new("platform.rate.4", "よかった", "Good"),
        new("platform.rate.5", "とてもよかった", "Great"),
    ];

    public static readonly Phrase RateLater = new("platform.rate.later", "あとで", "Later");
    public static readonly Phrase RateSend = new("platform.rate.send", "送信する", "Send");
    public static readonly Phrase RateThanks = new("platform.rate.thanks", "ありがとうございました！", "Thank you!");
    public static readonly Phrase RateThanksNote = new("platform.rate.thanksnote", "いただいた評価は、今後の参考にさせていただきます。",
        "Your rating will help us make better games.");
    public static readonly Phrase RateClose = new("platform.rate.close", "閉じる", "Close");
    /// <summary>
    /// This makes a promise to the player; code that handles the rating must keep it true, or the
    /// wording has to change with it.
    /// </summary>
    public static readonly Phrase RateNote = new("platform.rate.note", "ストアの代わりの評価フォームです。評価はこのパソコンの外へは送られません。",
        "This form stands in for the store's. Your rating never leaves this computer.");

    public static readonly Phrase StoreLocked = new("platform.store.locked", "別のウィンドウがこのデータを使用中のため、進行は保存されません",
        "Another window is using this save data, so progress is not saved");
}
