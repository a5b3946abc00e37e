using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Puzzles;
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
