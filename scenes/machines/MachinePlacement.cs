/*
 * Attaches behaviour components to named objects already standing in the gym scene and hands them
 * the UI objects, progress keys and view names they work with. Place runs the puzzle wiring first,
 * then creates the message UI and passes it to the methods that add spoken remarks. The class
 * keeps no state of its own: what has happened lives in saved flags, and what is in hand shows in
 * the selected-item icons. Remarks read both through callbacks, not while the scene is being
 * built. Some objects carry a working component as well as a remark, so the two must agree on
 * which of them answers a click.
 */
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
    /// <summary>
    /// Expects the gym's objects and the UI to exist already, since each step looks its parts up by
    /// name and stores references to them. The components are added fresh on each call, so a second
    /// call on the same gym would attach them twice.
    /// </summary>
    public static void Place(SceneObject gym, GameUiRefs ui)
    {
        PanelCover(gym);
        Shutter(gym, ui);
        WallPicture(gym, ui);
        // Exchange returns the component it made so that the basin can also be given its water
        // object; the other two machines leave Water unset.
        Exchange(gym, ui, "WasherBasin", "WasherBasinZoom", ProgressKeys.Towel, ProgressKeys.WetTowel, ProgressKeys.IsWetTowel)
            .Water = gym.Unique("WasherBasin").Unique("Water");
        Exchange(gym, ui, "HanddryerTouch", "HandDryer", ProgressKeys.WetBill, ProgressKeys.Bill, ProgressKeys.IsDryWetBill);
        // The bill this slot takes is the one the dryer gives: WetBill becomes Bill at the dryer,
        // and Bill becomes PetBottle here. Both calls must keep using the same key or the chain
        // breaks.
        Exchange(gym, ui, "IndertBillToUseItem", "InsertBill", ProgressKeys.Bill, ProgressKeys.PetBottle, ProgressKeys.IsInsertBill);
        CourtyardDoor(gym, ui);
        // Must come before the remark methods and Diary, which take their panels and windows from
        // it.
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
        // Set up by hand because it shows the shared message window and carries a message flag,
        // while Remark makes a window of its own for each call and sets no flag.
        var shower = gym.Unique("ShowerBooth").AddComponent<TapMessageShow>();
        shower.EnableCameraPositionName = "WasherBasin";
        shower.MessagePanel = messages.Panel;
        shower.MessageWindow = messages.Window;
        shower.MessageFlg = "Shower";

        // Calls without a condition get a plain TapMessageShow, so neither the item in hand nor
        // any progress flag is consulted for them here.
        Remark(gym, messages, "DarkThreshold", "MachineArea", RemarkWords.DarkThreshold);
        Remark(gym, messages, "PosterWater", "FitnessArea", RemarkWords.PosterWater);
        Remark(gym, messages, "PosterCheer", "FitnessArea", RemarkWords.PosterCheer);
        Remark(gym, messages, "TreadmillRemark", "FitnessArea", RemarkWords.TreadmillRemark);
        Remark(gym, messages, "VenderWindow", "Vender", RemarkWords.VenderWindow);
        Remark(gym, messages, "ExitSign", "EntranceDoor", RemarkWords.ExitSign);
        Remark(gym, messages, "DoorSticker", "EntranceDoor", RemarkWords.DoorSticker);
        Remark(gym, messages, "LockerSign", "FitnessArea", RemarkWords.LockerSign);
        Remark(gym, messages, "WashroomSign", "CourtyardDoor", RemarkWords.WashroomSign);
        Remark(gym, messages, "StaffRoomSign", "StaffRoomDoor", RemarkWords.StaffRoomSign);
        Remark(gym, messages, "DoorSlab", "StaffRoomDoor", RemarkWords.DoorSlab);
        Remark(gym, messages, "Bell", "Logo", RemarkWords.Bell);
        Remark(gym, messages, "JapanTimerShell", "JapanTimer", RemarkWords.JapanTimerShell);
        Remark(gym, messages, "DipRemark", "AssistedDipMachine", RemarkWords.DipRemark);
        Remark(gym, messages, "StackRemarkCurl", "BicepsCurlMachine", RemarkWords.StackRemarkCurl);
        Remark(gym, messages, "ThighRemark", "InnerOuterThighMachine2", RemarkWords.ThighRemark);
        Remark(gym, messages, "AbRemark", "AbBackExtensionMachine", RemarkWords.AbRemark);
        Remark(gym, messages, "CabinetRemark", "AbBackExtensionMachine", RemarkWords.CabinetRemark);
        Remark(gym, messages, "RackRemark", "DumbellRack", RemarkWords.RackRemark);
    }

    /// <summary>Remarks on the places that work only with the right item in hand: the click without it answers
    /// instead of doing nothing.</summary>
    private static void WashroomRemarks(SceneObject gym, GameUiRefs ui, MessageUi messages)
    {
        var fade = ui.FadePanel.EventPanel;
        // True when the item's selected icon is shown, and also for whatever item is asked about
        // while the fade panel is up. That second part keeps these remarks quiet during a fade,
        // when the item may already have left the hand but its result is not finished.
        bool Holding(string item) => ui.SelectedIcons[item].IsShown() || fade.IsShown();
        bool Flag(string key) => BoolSaveData.GetBool(key, false);

        // No progress flag is tested, so the remark depends on the towel alone: with Towel
        // selected the basin's exchange has the click to itself, and with anything else selected
        // the remark speaks.
        Remark(gym, messages, "WasherBasin", "WasherBasinZoom", RemarkWords.WasherBasin,
            () => Holding(ProgressKeys.Towel));
        Remark(gym, messages, "HanddryerTouch", "HandDryer", RemarkWords.HanddryerTouch,
            () => Holding(ProgressKeys.WetBill));
        Remark(gym, messages, "CourtyardDoorKeyHole", "CourtyardKeyhole", RemarkWords.CourtyardDoorKeyHole,
            () => Holding(ProgressKeys.CourtyardKey) || Flag(ProgressKeys.IsOpenCourtyardDoor));
        // The punch needs the diary read and the glove in hand; before it the wall only sounds hollow.
        var punchReady = () => (Flag(ProgressKeys.Has(ProgressKeys.Diary)) && Holding(ProgressKeys.BoxingGlobe)) || fade.IsShown();
        // Two remarks share this wall and the PunchWall flag splits them. Before the punch, this
        // one speaks unless the diary is owned and the glove is selected; holding the glove
        // without the diary still gets the hollow-wall text. Once the flag is set, this condition
        // is true for good and only the second remark can speak. Each passes its own window name,
        // because the default is built from the part name and would be the same for both.
        Remark(gym, messages, "WallUnderPicture", PunchWall.PicturePositionName,
            RemarkWords.WallUnderPictureBefore,
            () => Flag(ProgressKeys.PunchWall) || punchReady(), "RemarkWallUnderPictureBefore");
        Remark(gym, messages, "WallUnderPicture", PunchWall.PicturePositionName,
            RemarkWords.WallUnderPictureAfter,
            () => !Flag(ProgressKeys.PunchWall) || fade.IsShown(), "RemarkWallUnderPictureAfter");
    }

    /// <summary>The entrance and the hall: locked things and empty places answer until the item that works them is
    /// in hand or has done its work.</summary>
    private static void EntranceHallRemarks(SceneObject gym, GameUiRefs ui, MessageUi messages)
    {
        var fade = ui.FadePanel.EventPanel;
        bool Holding(string item) => ui.SelectedIcons[item].IsShown() || fade.IsShown();
        bool Flag(string key) => BoolSaveData.GetBool(key, false);

        // Tests whether the key is owned, not whether it is selected, so the remark stops as soon
        // as the key has been picked up. The text says the key still has to be found, which would
        // be untrue from then on.
        Remark(gym, messages, "EntranceDoorRemark", "EntranceDoor", RemarkWords.EntranceDoorRemark,
            () => Flag(ProgressKeys.Has(ProgressKeys.EntranceKey)));
        Remark(gym, messages, "UmbrellaStand", "EntranceDoor", RemarkWords.UmbrellaStand);
        // The usual pair of conditions for a thing that is worked once: the item in hand leaves
        // the click to the working part, and the saved flag keeps the remark quiet afterwards,
        // when the item is no longer selected.
        Remark(gym, messages, "MetalBoxLid", "MetalBox", RemarkWords.MetalBoxLid,
            () => Holding(ProgressKeys.ScrewDriver) || Flag(ProgressKeys.IsTakenMetalBoxLid));
        Remark(gym, messages, "LeverSocket", "LeverPanel", RemarkWords.LeverSocket,
            () => Holding(ProgressKeys.LeverSwitch) || Flag(ProgressKeys.IsSetLeverSwitch));
        Remark(gym, messages, "LeverButtonsIdle", "LeverPanel", RemarkWords.LeverButtonsIdle);
        Remark(gym, messages, "PanelCaution", "ErectoricPanelZoom", RemarkWords.PanelCaution);
        Remark(gym, messages, "Breakers", "OpenErectoricPanelZoom", RemarkWords.Breakers);
        Remark(gym, messages, "SplitedProtein", "LockerLeftAbove", RemarkWords.SplitedProtein,
            () => Holding(ProgressKeys.AlcoholTowel) || Flag(ProgressKeys.IsTakenSplitedProtein));
        Remark(gym, messages, "RightUnderToUseItem", "LockerRightUnder", RemarkWords.RightUnderToUseItem,
            () => Holding(ProgressKeys.BlackLight) || Flag(ProgressKeys.IsShowRightUnderMark));
        // Sits on the same object as the bill exchange. IsInsertBill is the flag given to that
        // exchange, so the two must go on naming the same key.
        Remark(gym, messages, "IndertBillToUseItem", "InsertBill", RemarkWords.IndertBillToUseItem,
            () => Holding(ProgressKeys.Bill) || Flag(ProgressKeys.IsInsertBill));
    }

    /// <summary>What a player tries around the courtyard door, the courtyard and the washroom's fixtures.</summary>
    private static void CourtyardRemarks(SceneObject gym, MessageUi messages)
    {
        // The closed leaf answers as a whole; the keyhole's own target stands in front of it.
        Build.Hit(gym.Unique("CourtyardDoorSlab")).Enabled = false;
        // The collider made on the line above is found by Remark, which therefore does not fit its
        // thin sign box to the whole door leaf.
        Remark(gym, messages, "CourtyardDoorSlab", "CourtyardDoor", RemarkWords.CourtyardDoorSlab);
        Remark(gym, messages, "TreeTrunk", "Courtyard", RemarkWords.TreeTrunk);
        Remark(gym, messages, "Mirror", "WasherBasin", RemarkWords.Mirror);
        Remark(gym, messages, "TowelDispenser", "WasherBasin", RemarkWords.TowelDispenser);
    }

    /// <summary>The plant and the sand bag answer a click without the item that works them.</summary>
    private static void MachineAreaRemarks(SceneObject gym, GameUiRefs ui, MessageUi messages)
    {
        var fade = ui.FadePanel.EventPanel;
        bool Holding(string item) => ui.SelectedIcons[item].IsShown() || fade.IsShown();
        bool Watered() => BoolSaveData.GetBool(ProgressKeys.IsPourWaterToHachi, false);

        // The dry-soil and bloom remarks divide one plant by the watered flag. Unwatered and
        // without the wet towel selected, the first speaks; while the fade runs, both are quiet;
        // watered and with the fade gone, only the bloom speaks. The second call names its window,
        // since the default RemarkMiki is already used by the first.
        Remark(gym, messages, "Miki", "Plant", RemarkWords.Miki,
            () => Holding(ProgressKeys.WetTowel) || Watered());
        Remark(gym, messages, "Miki", "Plant", RemarkWords.MikiBloom, () => !Watered() || fade.IsShown(), "RemarkMikiBloom");
        Remark(gym, messages, "NormalBag", "SandBag", RemarkWords.NormalBag,
            () => Holding(ProgressKeys.BoxingGlobe));
    }

    /// <summary>
    /// Puts one spoken remark on a part, answering from one view. When acting is given, it returns
    /// true for the moments the remark must hold its tongue, so conditions are written as
    /// "something else handles this click", not as "speak now". Without a window name the window is
    /// called "Remark" plus the part, so a second remark on the same part needs a name of its own.
    /// </summary>
    private static void Remark(SceneObject gym, MessageUi messages, string part, string view, Phrase text,
        Func<bool>? acting = null, string? window = null)
    {
        // A part may already have a collider from its own wiring or from an earlier remark. That
        // one is kept, so adding a remark does not change the area an existing target answers on.
        var target = gym.Unique(part);
        if (target.GetComponent<BoxCollider>() == null)
        {
            // A flat sign: a thin box over its face.
            Build.Hit(target, null, new System.Numerics.Vector3(1, 1, 0.1f)).Enabled = false;
        }
        // The type is chosen once, at build time: only a remark with a condition gets the
        // component that can stay quiet, and its condition is filled in just below.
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
        // The component goes on the diary's detail picture itself, which must already have a
        // Button, as its listeners are replaced below.
        var detail = ui.Details[ProgressKeys.Diary];
        var open = detail.AddComponent<OpenDiary>();
        open.DiaryMonologuePanel = messages.MonologuePanel;
        open.DiaryMonologue_JP = messages.Monologue;
        open.ItemImageCloseButton = ui.DetailCloseButton;
        var button = detail.GetComponent<Button>()!;
        // Clears the picture's earlier click handlers so that OpenDiary alone decides what a click
        // does. It has to come before AddListener, or the new handler would be removed with the
        // old ones.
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
        // The way to the back starts shut: both the camera move and its collider are switched off
        // here, and the control above holds the object so that it can open it. Both components
        // must already exist on it.
        toBack.GetComponent<TapCameraMove>()!.Enabled = false;
        toBack.GetComponent<BoxCollider>()!.Enabled = false;
    }

    private static void CourtyardDoor(SceneObject gym, GameUiRefs ui)
    {
        // Opened from the lock's close-up; the camera steps back to see the door swing out into the rain.
        var door = gym.Unique("CourtyardDoorKeyHole").AddComponent<OpenCourtyardDoor>();
        // The lock answers in the keyhole view, while OpenPositionName below names the wider door
        // view. The flag set further down is the one that silences the keyhole's remark.
        door.EnableCameraPositionName = "CourtyardKeyhole";
        door.ItemImage = ui.SelectedIcons[ProgressKeys.CourtyardKey];
        door.OpenPositionName = "CourtyardDoor";
        door.ItemName = ProgressKeys.CourtyardKey;
        door.Flg = ProgressKeys.IsOpenCourtyardDoor;
        door.PlaySoundName = "DoorSound";
        door.OpenCourtyardDoorObject = gym.Unique("OpenCourtyardDoor");
    }

    /// <summary>
    /// Wires a machine that swaps one item for another. The item taken is looked up among the
    /// selected icons, because it must be in hand, while the item given is looked up among the
    /// ordinary icons, where it will appear. All three received-item pictures are handed over
    /// whatever the machine gives.
    /// </summary>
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

    /// <summary>
    /// PunchWall is given no view of its own here; the BoundTap added to the same wall holds the
    /// view and calls the punch method.
    /// </summary>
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

    /// <summary>
    /// One component holds the cover's state and two taps drive it, each from a different view:
    /// taking the cover away from the first, turning it over from the second.
    /// </summary>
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

    /// <summary>
    /// Both buttons call the same PushLeverSwitch and answer in the same view, so the shutter's
    /// handling stays in one component.
    /// </summary>
    private static void Shutter(SceneObject gym, GameUiRefs ui)
    {
        var lever = gym.Unique("LeverPanel").AddComponent<PushLeverSwitch>();
        lever.Shutter = gym.Unique("Shutter");
        lever.PlaySoundName = "ConcentSound";
        lever.AnimationPanel = ui.FadePanel.Object;
        Bind(gym, "PushLowerSwitch", "LeverPanel", lever.PushLowerSwitch);
        Bind(gym, "PushUpperSwitch", "LeverPanel", lever.PushUpperSwitch);
    }

    /// <summary>
    /// Ties a click on a part, in one view, to a method of a component that may sit on another
    /// object, as the cover and the shutter buttons need.
    /// </summary>
    private static BoundTap Bind(SceneObject gym, string part, string view, Action handler)
    {
        var tap = gym.Unique(part).AddComponent<BoundTap>();
        tap.EnableCameraPositionName = view;
        tap.Handler = handler;
        return tap;
    }
}
