/*
 * Holds the spoken texts as fixed Phrase values, each built from a key, a Japanese text and an
 * English text. MachinePlacement picks one for each remark it places and gives it to a message
 * window. The texts know nothing of progress: whether one may be shown is decided by the condition
 * passed along with it, so a change of wording has to stay true for as long as that condition lets
 * it appear.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Machines;

/// <summary>What the player thinks aloud on looking at things in the gym, one entry a remark window.</summary>
public static class RemarkWords
{
    /// <summary>
    /// The key is "remark." plus the field's name, a pattern the entries below keep. The \n splits
    /// the remark into two lines in both languages, at the place where the sense divides.
    /// </summary>
    public static readonly Phrase DarkThreshold = new("remark.DarkThreshold", "真っ暗で奥へは進めない。\nどこかで明かりをつけられないだろうか。",
        "It's pitch dark. I can't go any further.\nIs there some way to turn the lights on?");

    public static readonly Phrase PosterWater = new("remark.PosterWater", "「水分補給を忘れずに！」\n……そういえば喉が渇いてきた。",
        "\"Don't forget to drink!\"\n...Come to think of it, I'm getting thirsty.");

    public static readonly Phrase PosterCheer = new("remark.PosterCheer", "「今日もがんばろう！」\n閉じ込められている今は、笑えない。",
        "\"Do your best today!\"\nNot funny while I'm locked in.");

    public static readonly Phrase TreadmillRemark = new("remark.TreadmillRemark", "ランニングマシンだ。\n電源が落ちていて、ベルトは動かない。",
        "A treadmill.\nThe power is off, so the belt won't move.");

    /// <summary>
    /// Placed without a condition, so it can also appear once the player has a banknote; the remark
    /// at the slot itself is the one that depends on the bill.
    /// </summary>
    public static readonly Phrase VenderWindow = new("remark.VenderWindow", "冷たい飲み物の自動販売機だ。\nお札があれば買えそうだ。",
        "A vending machine for cold drinks.\nI could buy one if I had a banknote.");

    public static readonly Phrase ExitSign = new("remark.ExitSign", "非常口の案内だ。\nでも、その扉には鍵がかかっている。",
        "An emergency exit sign.\nBut that door is locked.");

    /// <summary>
    /// The quoted line stands for what is printed on the sticker, so the hours must be the same in
    /// both languages.
    /// </summary>
    public static readonly Phrase DoorSticker = new("remark.DoorSticker", "営業時間のステッカーだ。\n「営業時間 7:00-23:00」",
        "A sticker with the opening hours.\n\"OPEN 7:00-23:00\"");

    public static readonly Phrase LockerSign = new("remark.LockerSign", "ロッカーだ。\n棚ごとに何か置いてあるようだ。",
        "The lockers.\nThere seems to be something on each shelf.");

    public static readonly Phrase WashroomSign = new("remark.WashroomSign", "洗面所だ。\n奥に手洗い場と、シャワーがあるらしい。",
        "The washroom.\nThere are sinks and a shower in there.");

    public static readonly Phrase StaffRoomSign = new("remark.StaffRoomSign", "スタッフルームだ。\n関係者以外立入禁止、と言われても……。",
        "The staff room.\n\"STAFF ONLY\", it says... but still.");

    public static readonly Phrase DoorSlab = new("remark.DoorSlab", "鍵がかかっていて開かない。\n横のパネルで開けられそうだ。",
        "It's locked and won't open.\nThe panel beside it might open it.");

    public static readonly Phrase Bell = new("remark.Bell", "受付の呼び鈴だ。\n鳴らしても、誰も来ない。", "The reception bell.\nI ring it, but nobody comes.");

    /// <summary>
    /// Japan is not among the four timers in TimerLocks.Timers, so no dials or answer are built for
    /// it there; its time is simply told to the player. The time must read the same in both
    /// languages.
    /// </summary>
    public static readonly Phrase JapanTimerShell = new("remark.JapanTimerShell", "日本のタイマーだ。\n「22:30」に合わせてある。",
        "Japan's timer.\nIt is set to \"22:30\".");

    public static readonly Phrase DipRemark = new("remark.DipRemark", "アシスト付きのディップ・チンニングマシンだ。\n今は体を鍛えている場合じゃない。",
        "An assisted dip and chin-up machine.\nThis is no time for a workout.");

    public static readonly Phrase StackRemarkCurl = new("remark.StackRemarkCurl", "アームカールのマシンだ。\nウエイトのピンはしっかり刺さっている。",
        "An arm curl machine.\nThe weight pin is firmly in place.");

    public static readonly Phrase ThighRemark = new("remark.ThighRemark", "内ももと外ももを鍛えるマシンだ。\n脚のパッドは重くて動かない。",
        "A machine for the inner and outer thighs.\nThe leg pads are too heavy to move.");

    /// <summary>
    /// Shares its view with CabinetRemark below, but each belongs to a different part.
    /// </summary>
    public static readonly Phrase AbRemark = new("remark.AbRemark", "背筋を鍛えるマシンだ。\n今は体を鍛えている場合じゃない。",
        "A back extension machine.\nThis is no time for a workout.");

    /// <summary>
    /// Hints that there is something to see behind the machine, a view that AbBackSide keeps shut
    /// at first.
    /// </summary>
    public static readonly Phrase CabinetRemark = new("remark.CabinetRemark", "鍵のかかった用具入れだ。\nマシンの裏側は、ここからではよく見えない。",
        "A locked equipment cabinet.\nI can't see behind the machine from here.");

    public static readonly Phrase RackRemark = new("remark.RackRemark", "ダンベルが重さの順に並んでいる。", "The dumbbells are lined up by weight.");

    /// <summary>
    /// Names no item, only the use of the water; it gives way when the towel is selected.
    /// </summary>
    public static readonly Phrase WasherBasin = new("remark.WasherBasin", "蛇口をひねると、冷たい水が出る。\n何かを濡らすのに使えそうだ。",
        "Turning the tap gives cold water.\nI could use it to wet something.");

    public static readonly Phrase HanddryerTouch = new("remark.HanddryerTouch", "ハンドドライヤーだ。手をかざすと温かい風が出る。\n濡れたものを乾かすのに使えそうだ。",
        "A hand dryer. Warm air blows when I hold out my hands.\nI could use it to dry something wet.");

    /// <summary>
    /// Speaks of the lock from the keyhole's close-up and stops once the door is open.
    /// CourtyardDoorSlab below is for the whole leaf, seen from further back.
    /// </summary>
    public static readonly Phrase CourtyardDoorKeyHole = new("remark.CourtyardDoorKeyHole", "鍵がかかっていて開かない。\nこの鍵穴に合う鍵が必要だ。",
        "It's locked and won't open.\nI need a key that fits this keyhole.");

    /// <summary>
    /// Paired with WallUnderPictureAfter on one wall. The hollow sound is the hint to punch, so
    /// this text is used only until the PunchWall flag is set.
    /// </summary>
    public static readonly Phrase WallUnderPictureBefore = new("remark.WallUnderPictureBefore", "写真の下の壁だ。ここだけタイルが浮いていて、\n叩くと奥が空洞のような音がする。",
        "The wall under the photo. Only these tiles stick out,\nand it sounds hollow behind them when I knock.");

    public static readonly Phrase WallUnderPictureAfter = new("remark.WallUnderPictureAfter", "殴った跡で、タイルが割れてしまった。\n写真が掛かっていた所だけ、壁が白く残っている。",
        "The tiles cracked where I punched.\nThe wall is still white where the photo hung.");

    /// <summary>
    /// Stays true while it can be shown, because owning the entrance key silences it.
    /// </summary>
    public static readonly Phrase EntranceDoorRemark = new("remark.EntranceDoorRemark", "入口の扉だ。鍵がかかっていて開かない。\n鍵を見つけないと、外には出られない。",
        "The entrance door. It's locked and won't open.\nI can't get out until I find the key.");

    public static readonly Phrase UmbrellaStand = new("remark.UmbrellaStand", "傘立てだ。\n誰かの忘れ物の傘が一本だけささっている。",
        "An umbrella stand.\nJust one umbrella someone left behind.");

    /// <summary>
    /// Names the screwdriver outright, the item whose selection hands the click over to the lid.
    /// </summary>
    public static readonly Phrase MetalBoxLid = new("remark.MetalBoxLid", "四隅をネジで留められていて、開かない。\nドライバーがあれば外せそうだ。",
        "It's screwed shut at all four corners.\nA screwdriver would get it off.");

    /// <summary>
    /// Goes quiet when the lever switch is selected or has been set, whereas LeverButtonsIdle, in
    /// the same view, is placed with no such condition.
    /// </summary>
    public static readonly Phrase LeverSocket = new("remark.LeverSocket", "何かを差し込む穴が空いている。\nここに合う物があれば、シャッターを動かせそうだ。",
        "There's a hole to plug something into.\nWith the right part, I could work the shutter.");

    public static readonly Phrase LeverButtonsIdle = new("remark.LeverButtonsIdle", "ボタンを押しても、何も起こらない。\n横の穴に何か差し込む必要がありそうだ。",
        "Pressing the buttons does nothing.\nSomething needs to go into the hole beside them.");

    public static readonly Phrase PanelCaution = new("remark.PanelCaution", "「危険　高電圧」\nむやみに触らないほうがよさそうだ。",
        "\"DANGER - HIGH VOLTAGE\"\nBetter not touch it carelessly.");

    /// <summary>
    /// Answers from the opened panel's view and tells the player that the dark area of
    /// DarkThreshold should now be passable.
    /// </summary>
    public static readonly Phrase Breakers = new("remark.Breakers", "ブレーカーはすべて入っている。\n奥のマシンエリアにも明かりが点いたはずだ。",
        "All the breakers are on.\nThe machine area at the back should be lit now.");

    /// <summary>
    /// Asks for something to wipe with but does not say what; the alcohol towel is what silences
    /// it, and so does having cleared the powder.
    /// </summary>
    public static readonly Phrase SplitedProtein = new("remark.SplitedProtein", "プロテインの粉がこぼれて、棚にこびりついている。\n何かで拭き取れないだろうか。",
        "Spilled protein powder is caked onto the shelf.\nCould I wipe it off with something?");

    /// <summary>
    /// The faint stain is the hint for the black light, which silences this text when selected, as
    /// does the mark once it has been revealed.
    /// </summary>
    public static readonly Phrase RightUnderToUseItem = new("remark.RightUnderToUseItem", "何も置かれていない棚だ。\nよく見ると、棚板がうっすら汚れているような……。",
        "An empty shelf.\nLooking closely, the board seems faintly stained...");

    /// <summary>
    /// The spelling follows the scene part that both the exchange and the remark look up by name,
    /// so a corrected spelling here would not rename that part.
    /// </summary>
    public static readonly Phrase IndertBillToUseItem = new("remark.IndertBillToUseItem", "お札の投入口だ。\nお札を入れれば、飲み物が買えそうだ。",
        "The banknote slot.\nWith a banknote, I could buy a drink.");

    public static readonly Phrase CourtyardDoorSlab = new("remark.CourtyardDoorSlab", "中庭へ出る扉だ。\n鍵がかかっていて、びくともしない。",
        "The door out to the courtyard.\nIt's locked and won't budge.");

    public static readonly Phrase TreeTrunk = new("remark.TreeTrunk", "雨に打たれている木だ。\n塀は高く、ここから外へは出られそうにない。",
        "A tree standing in the rain.\nThe wall is high; there's no way out from here.");

    public static readonly Phrase Mirror = new("remark.Mirror", "鏡だ。\n疲れた顔の自分が映っている。", "A mirror.\nMy own tired face looks back at me.");

    public static readonly Phrase TowelDispenser = new("remark.TowelDispenser", "ペーパータオルの箱だ。\n中は空っぽだ。", "A paper towel dispenser.\nIt's empty.");

    /// <summary>
    /// Used until the plant is watered, after which MikiBloom takes over on the same part.
    /// </summary>
    public static readonly Phrase Miki = new("remark.Miki", "植木鉢の土が、からからに乾いている。\n水をあげたら元気になりそうだ。",
        "The soil in the flowerpot is bone dry.\nSome water might perk it up.");

    public static readonly Phrase MikiBloom = new("remark.MikiBloom", "水をあげたら、色とりどりの花が咲いた。", "After the water, flowers of every colour bloomed.");

    /// <summary>
    /// The bare hands are the hint: with the boxing glove selected this text gives way, and it
    /// returns when the glove is put away.
    /// </summary>
    public static readonly Phrase NormalBag = new("remark.NormalBag", "ずっしりと重いサンドバッグだ。\n素手で殴ったら、こっちの手が痛そうだ。",
        "A good, heavy punching bag.\nHitting it bare-handed would hurt my hands.");
}
