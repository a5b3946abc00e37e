using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Machines;

/// <summary>Wires the gym's machinery to the parts of the world that work it: the panel cover, the shutter
/// switches, the wall picture, the exchange machines, the courtyard door and the remarks.</summary>
public static class MachinePlacement
{
    public static void Place(SceneObject gym, GameUiRefs ui)
    {
        PanelCover(gym);
        Shutter(gym, ui);
        WallPicture(gym, ui);
        Exchange(gym, ui, "WasherBasin", "WasherBasinZoom", ProgressKeys.Towel, ProgressKeys.WetTowel, ProgressKeys.IsWetTowel)
            .Water = gym.Unique("WasherBasin").Unique("Water");
        Exchange(gym, ui, "HanddryerTouch", "HandDryer", ProgressKeys.WetBill, ProgressKeys.Bill, ProgressKeys.IsDryWetBill);
        Exchange(gym, ui, "IndertBillToUseItem", "InsertBill", ProgressKeys.Bill, ProgressKeys.PetBottle, ProgressKeys.IsInsertBill);
        CourtyardDoor(gym, ui);
        var messages = MessageUi.Create(gym.Host);
        Remarks(gym, messages);
        WashroomRemarks(gym, ui, messages);
        CourtyardRemarks(gym, messages);
        EntranceHallRemarks(gym, ui, messages);
        MachineAreaRemarks(gym, ui, messages);
        Diary(ui, messages);
        AbBackSide(gym);
    }

    /// <summary>The things a player will try that do nothing but deserve an answer, by view.</summary>
    private static void Remarks(SceneObject gym, MessageUi messages)
    {
        var shower = gym.Unique("ShowerBooth").AddComponent<TapMessageShow>();
        shower.EnableCameraPositionName = "WasherBasin";
        shower.MessagePanel = messages.Panel;
        shower.MessageWindow = messages.Window;
        shower.MessageFlg = "Shower";

        Remark(gym, messages, "DarkThreshold", "MachineArea", "真っ暗で奥へは進めない。\nどこかで明かりをつけられないだろうか。");
        Remark(gym, messages, "PosterWater", "FitnessArea", "「水分補給を忘れずに！」\n……そういえば喉が渇いてきた。");
        Remark(gym, messages, "PosterCheer", "FitnessArea", "「今日もがんばろう！」\n閉じ込められている今は、笑えない。");
        Remark(gym, messages, "TreadmillRemark", "FitnessArea", "ランニングマシンだ。\n電源が落ちていて、ベルトは動かない。");
        Remark(gym, messages, "VenderWindow", "Vender", "冷たい飲み物の自動販売機だ。\nお札があれば買えそうだ。");
        Remark(gym, messages, "ExitSign", "EntranceDoor", "非常口の案内だ。\nでも、その扉には鍵がかかっている。");
        Remark(gym, messages, "DoorSticker", "EntranceDoor", "営業時間のステッカーだ。\n「営業時間 7:00-23:00」");
        Remark(gym, messages, "LockerSign", "FitnessArea", "ロッカーだ。\n棚ごとに何か置いてあるようだ。");
        Remark(gym, messages, "WashroomSign", "CourtyardDoor", "洗面所だ。\n奥に手洗い場と、シャワーがあるらしい。");
        Remark(gym, messages, "StaffRoomSign", "StaffRoomDoor", "スタッフルームだ。\n関係者以外立入禁止、と言われても……。");
        Remark(gym, messages, "DoorSlab", "StaffRoomDoor", "鍵がかかっていて開かない。\n横のパネルで開けられそうだ。");
        Remark(gym, messages, "Bell", "Logo", "受付の呼び鈴だ。\n鳴らしても、誰も来ない。");
        Remark(gym, messages, "JapanTimerShell", "JapanTimer", "日本のタイマーだ。\n「22:30」に合わせてある。");
        Remark(gym, messages, "DipRemark", "AssistedDipMachine", "アシスト付きのディップ・チンニングマシンだ。\n今は体を鍛えている場合じゃない。");
        Remark(gym, messages, "StackRemarkCurl", "BicepsCurlMachine", "アームカールのマシンだ。\nウエイトのピンはしっかり刺さっている。");
        Remark(gym, messages, "ThighRemark", "InnerOuterThighMachine2", "内ももと外ももを鍛えるマシンだ。\n脚のパッドは重くて動かない。");
        Remark(gym, messages, "AbRemark", "AbBackExtensionMachine", "背筋を鍛えるマシンだ。\n今は体を鍛えている場合じゃない。");
        Remark(gym, messages, "CabinetRemark", "AbBackExtensionMachine", "鍵のかかった用具入れだ。\nマシンの裏側は、ここからではよく見えない。");
        Remark(gym, messages, "RackRemark", "DumbellRack", "ダンベルが重さの順に並んでいる。");
    }

    /// <summary>Remarks on the places that work only with the right item in hand: the click without it answers
    /// instead of doing nothing.</summary>
    private static void WashroomRemarks(SceneObject gym, GameUiRefs ui, MessageUi messages)
    {
        var fade = ui.FadePanel.EventPanel;
        bool Holding(string item) => ui.SelectedIcons[item].IsShown() || fade.IsShown();
        bool Flag(string key) => BoolSaveData.GetBool(key, false);

        Remark(gym, messages, "WasherBasin", "WasherBasinZoom", "蛇口をひねると、冷たい水が出る。\n何かを濡らすのに使えそうだ。",
            () => Holding(ProgressKeys.Towel));
        Remark(gym, messages, "HanddryerTouch", "HandDryer", "ハンドドライヤーだ。手をかざすと温かい風が出る。\n濡れたものを乾かすのに使えそうだ。",
            () => Holding(ProgressKeys.WetBill));
        Remark(gym, messages, "CourtyardDoorKeyHole", "CourtyardKeyhole", "鍵がかかっていて開かない。\nこの鍵穴に合う鍵が必要だ。",
            () => Holding(ProgressKeys.CourtyardKey) || Flag(ProgressKeys.IsOpenCourtyardDoor));
        // The punch needs the diary read and the glove in hand; before it the wall only sounds hollow.
        var punchReady = () => (Flag(ProgressKeys.Has(ProgressKeys.Diary)) && Holding(ProgressKeys.BoxingGlobe)) || fade.IsShown();
        Remark(gym, messages, "WallUnderPicture", PunchWall.PicturePositionName,
            "写真の下の壁だ。ここだけタイルが浮いていて、\n叩くと奥が空洞のような音がする。",
            () => Flag(ProgressKeys.PunchWall) || punchReady(), "RemarkWallUnderPictureBefore");
        Remark(gym, messages, "WallUnderPicture", PunchWall.PicturePositionName,
            "殴った跡で、タイルが割れてしまった。\n写真が掛かっていた所だけ、壁が白く残っている。",
            () => !Flag(ProgressKeys.PunchWall) || fade.IsShown(), "RemarkWallUnderPictureAfter");
    }

    /// <summary>The entrance and the hall: locked things and empty places answer until the item that works them is
    /// in hand or has done its work.</summary>
    private static void EntranceHallRemarks(SceneObject gym, GameUiRefs ui, MessageUi messages)
    {
        var fade = ui.FadePanel.EventPanel;
        bool Holding(string item) => ui.SelectedIcons[item].IsShown() || fade.IsShown();
        bool Flag(string key) => BoolSaveData.GetBool(key, false);

        Remark(gym, messages, "EntranceDoorRemark", "EntranceDoor", "入口の扉だ。鍵がかかっていて開かない。\n鍵を見つけないと、外には出られない。",
            () => Flag(ProgressKeys.Has(ProgressKeys.EntranceKey)));
        Remark(gym, messages, "UmbrellaStand", "EntranceDoor", "傘立てだ。\n誰かの忘れ物の傘が一本だけささっている。");
        Remark(gym, messages, "MetalBoxLid", "MetalBox", "四隅をネジで留められていて、開かない。\nドライバーがあれば外せそうだ。",
            () => Holding(ProgressKeys.ScrewDriver) || Flag(ProgressKeys.IsTakenMetalBoxLid));
        Remark(gym, messages, "LeverSocket", "LeverPanel", "何かを差し込む穴が空いている。\nここに合う物があれば、シャッターを動かせそうだ。",
            () => Holding(ProgressKeys.LeverSwitch) || Flag(ProgressKeys.IsSetLeverSwitch));
        Remark(gym, messages, "LeverButtonsIdle", "LeverPanel", "ボタンを押しても、何も起こらない。\n横の穴に何か差し込む必要がありそうだ。");
        Remark(gym, messages, "PanelCaution", "ErectoricPanelZoom", "「危険　高電圧」\nむやみに触らないほうがよさそうだ。");
        Remark(gym, messages, "Breakers", "OpenErectoricPanelZoom", "ブレーカーはすべて入っている。\n奥のマシンエリアにも明かりが点いたはずだ。");
        Remark(gym, messages, "SplitedProtein", "LockerLeftAbove", "プロテインの粉がこぼれて、棚にこびりついている。\n何かで拭き取れないだろうか。",
            () => Holding(ProgressKeys.AlcoholTowel) || Flag(ProgressKeys.IsTakenSplitedProtein));
        Remark(gym, messages, "RightUnderToUseItem", "LockerRightUnder", "何も置かれていない棚だ。\nよく見ると、棚板がうっすら汚れているような……。",
            () => Holding(ProgressKeys.BlackLight) || Flag(ProgressKeys.IsShowRightUnderMark));
        Remark(gym, messages, "IndertBillToUseItem", "InsertBill", "お札の投入口だ。\nお札を入れれば、飲み物が買えそうだ。",
            () => Holding(ProgressKeys.Bill) || Flag(ProgressKeys.IsInsertBill));
    }

    /// <summary>What a player tries around the courtyard door, the courtyard and the washroom's fixtures.</summary>
    private static void CourtyardRemarks(SceneObject gym, MessageUi messages)
    {
        // The closed leaf answers as a whole; the keyhole's own target stands in front of it.
        Build.Hit(gym.Unique("CourtyardDoorSlab")).Enabled = false;
        Remark(gym, messages, "CourtyardDoorSlab", "CourtyardDoor", "中庭へ出る扉だ。\n鍵がかかっていて、びくともしない。");
        Remark(gym, messages, "TreeTrunk", "Courtyard", "雨に打たれている木だ。\n塀は高く、ここから外へは出られそうにない。");
        Remark(gym, messages, "Mirror", "WasherBasin", "鏡だ。\n疲れた顔の自分が映っている。");
        Remark(gym, messages, "TowelDispenser", "WasherBasin", "ペーパータオルの箱だ。\n中は空っぽだ。");
    }

    /// <summary>The plant and the sand bag answer a click without the item that works them.</summary>
    private static void MachineAreaRemarks(SceneObject gym, GameUiRefs ui, MessageUi messages)
    {
        var fade = ui.FadePanel.EventPanel;
        bool Holding(string item) => ui.SelectedIcons[item].IsShown() || fade.IsShown();
        bool Watered() => BoolSaveData.GetBool(ProgressKeys.IsPourWaterToHachi, false);

        Remark(gym, messages, "Miki", "Plant", "植木鉢の土が、からからに乾いている。\n水をあげたら元気になりそうだ。",
            () => Holding(ProgressKeys.WetTowel) || Watered());
        Remark(gym, messages, "Miki", "Plant", "水をあげたら、色とりどりの花が咲いた。", () => !Watered() || fade.IsShown(), "RemarkMikiBloom");
        Remark(gym, messages, "NormalBag", "SandBag", "ずっしりと重いサンドバッグだ。\n素手で殴ったら、こっちの手が痛そうだ。",
            () => Holding(ProgressKeys.BoxingGlobe));
    }

    private static void Remark(SceneObject gym, MessageUi messages, string part, string view, string text,
        Func<bool>? acting = null, string? window = null)
    {
        var target = gym.Unique(part);
        if (target.GetComponent<BoxCollider>() == null)
        {
            // A flat sign: a thin box over its face.
            Build.Hit(target, null, new System.Numerics.Vector3(1, 1, 0.1f)).Enabled = false;
        }
        TapMessageShow remark = acting == null ? target.AddComponent<TapMessageShow>() : target.AddComponent<RemarkUnlessActing>();
        if (remark is RemarkUnlessActing quiet)
        {
            quiet.Acting = acting;
        }
        remark.EnableCameraPositionName = view;
        remark.MessagePanel = messages.Panel;
        remark.MessageWindow = messages.AddWindow(window ?? "Remark" + part, text);
    }

    /// <summary>The diary's picture talks first; its close button closes the diary's pages.</summary>
    private static void Diary(GameUiRefs ui, MessageUi messages)
    {
        var detail = ui.Details[ProgressKeys.Diary];
        var open = detail.AddComponent<OpenDiary>();
        open.DiaryMonologuePanel = messages.MonologuePanel;
        open.DiaryMonologue_JP = messages.Monologue;
        open.ItemImageCloseButton = ui.DetailCloseButton;
        var button = detail.GetComponent<Button>()!;
        button.RemoveAllListeners();
        button.AddListener(open.OnClick);
    }

    /// <summary>The back of the ab machine opens to a look only after the PC's password: each approach to the
    /// machine asks again.</summary>
    private static void AbBackSide(SceneObject gym)
    {
        var toBack = gym.Unique("ToAbBackSide");
        var control = gym.Unique("ToAbBackExtensionMachine").AddComponent<AbBackSideControl>();
        control.AbBackSide = toBack;
        gym.Unique("ToAbBackExtensionMachine").AddComponent<EventTrigger>().AddPointerClick(control.OnClick);
        toBack.GetComponent<TapCameraMove>()!.Enabled = false;
        toBack.GetComponent<BoxCollider>()!.Enabled = false;
    }

    private static void CourtyardDoor(SceneObject gym, GameUiRefs ui)
    {
        // Opened from the lock's close-up; the camera steps back to see the door swing out into the rain.
        var door = gym.Unique("CourtyardDoorKeyHole").AddComponent<OpenCourtyardDoor>();
        door.EnableCameraPositionName = "CourtyardKeyhole";
        door.ItemImage = ui.SelectedIcons[ProgressKeys.CourtyardKey];
        door.OpenPositionName = "CourtyardDoor";
        door.ItemName = ProgressKeys.CourtyardKey;
        door.Flg = ProgressKeys.IsOpenCourtyardDoor;
        door.PlaySoundName = "DoorSound";
        door.OpenCourtyardDoorObject = gym.Unique("OpenCourtyardDoor");
    }

    private static TapItemUseAndGet Exchange(SceneObject gym, GameUiRefs ui, string machine, string view, string takes, string gives, string flag)
    {
        var exchange = gym.Unique(machine).AddComponent<TapItemUseAndGet>();
        exchange.EnableCameraPositionName = view;
        exchange.UseItemImage = ui.SelectedIcons[takes];
        exchange.GetItemImage = ui.Icons[gives];
        exchange.ConsumeItemName = takes;
        exchange.GetItemName = gives;
        exchange.Flg = flag;
        exchange.AnimationPanel = ui.FadePanel.Object;
        exchange.ItemDetailPanel = ui.ReceivedPanel.Object;
        exchange.WetTowel_Get = ui.ReceivedPanel.WetTowel_Get;
        exchange.Bill_Get = ui.ReceivedPanel.Bill_Get;
        exchange.PetBottle_Get = ui.ReceivedPanel.PetBottle_Get;
        return exchange;
    }

    private static void WallPicture(SceneObject gym, GameUiRefs ui)
    {
        var punch = gym.Unique("WallUnderPicture").AddComponent<PunchWall>();
        punch.Picture = gym.Unique("PhotoStand");
        punch.FloorPicture = gym.Unique("FloorPhotoStand");
        punch.BoxingGlobe = ui.SelectedIcons[ProgressKeys.BoxingGlobe];
        punch.Diary = ui.Icons[ProgressKeys.Diary];
        punch.AnimationPanel = ui.FadePanel.Object;
        punch.PhotoStand = gym.Unique("PhotoStand");
        Bind(gym, "WallUnderPicture", PunchWall.PicturePositionName, punch.PunchWallUnderPicture);
    }

    private static void PanelCover(SceneObject gym)
    {
        var cover = gym.Unique("ErectoricPanelUnit").AddComponent<TakeErectoricPanel>();
        cover.ErectoricPanel = gym.Unique("ErectoricPanel");
        cover.UnderErectoricPanel = gym.Unique("UnderErectoricPanel");
        cover.FrontPanel = gym.Unique("FrontPanel");
        cover.BackPanel = gym.Unique("BackPanel");
        Bind(gym, "TakeAwayCover", TakeErectoricPanel.CoverPositionName, cover.TakeAwayErectoricPanel);
        Bind(gym, "TurnOverCover", TakeErectoricPanel.UnderPositionName, cover.MoveUnderErectoricPanel);
    }

    private static void Shutter(SceneObject gym, GameUiRefs ui)
    {
        var lever = gym.Unique("LeverPanel").AddComponent<PushLeverSwitch>();
        lever.Shutter = gym.Unique("Shutter");
        lever.PlaySoundName = "ConcentSound";
        lever.AnimationPanel = ui.FadePanel.Object;
        Bind(gym, "PushLowerSwitch", "LeverPanel", lever.PushLowerSwitch);
        Bind(gym, "PushUpperSwitch", "LeverPanel", lever.PushUpperSwitch);
    }

    private static BoundTap Bind(SceneObject gym, string part, string view, Action handler)
    {
        var tap = gym.Unique(part).AddComponent<BoundTap>();
        tap.EnableCameraPositionName = view;
        tap.Handler = handler;
        return tap;
    }
}
