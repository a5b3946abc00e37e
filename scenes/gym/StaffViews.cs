using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Gym;

/// <summary>What the views of the staff-room wall, the staff room and its camera feeds are for.</summary>
internal static class StaffViews
{
    public static void Declare(SceneObject world) => ViewSubjects.On(world)
        .View("StaffRoomDoor", ["StaffRoomDoorLeaf", "StaffRoomDoorOpenLeaf", "StaffRoomSign", "StaffRoomPanelBox", "Logo",
            "BalanceCounter", "BalanceBase", "BalanceNor", "BalanceCha"])
        .View("Logo", ["Logo", "BalanceCounter", "BalanceBase", "BalanceNor", "BalanceCha", "BalanceBox"])
        .View("LogoLeft", ["LogoLeft"])
        .View("LogoRight", [], read: ["LogoRight"])
        .View("Balance", ["BalanceBase", "BalanceNor", "BalanceCha"])
        .View("LeftCup", ["LeftCup", "LeftCupTipped"], read: ["LeftCupWeightLabel", "LeftCupTippedWeightLabel"])
        .View("CenterCup", ["CenterCup"], read: ["CenterCupWeightLabel"])
        .View("RightCup", ["RightCup", "RightCupTipped"], read: ["RightCupWeightLabel", "RightCupTippedWeightLabel"])
        .View("BalanceBox", ["BalanceBox"], read: ["BalanceBoxFace"])
        .View("OpenBalanceBox", ["BalanceBox", "O_Diary"])
        // The lamp over the panel speaks to the hall; the close-up's own sign is the keypad's status window.
        .View("StaffRoomPanel", ["StaffRoomPanelBox"])
        .View("StaffRoom", ["StaffDesk", "PCDisplay", "WorldMap", "FlowerCabinet", "FlowerBox", "JapanTimer"])
        .View("DisplayInput", ["DisplayPasswordDials"], read: ["PasswordBackground"])
        .View("CemraScreen", ["DisplayBody"])
        .View("CameraScreen01And02", ["EnlargedFeedCamera1", "FeedPair12CaptionCamera1", "EnlargedFeedCamera2", "FeedPair12CaptionCamera2"])
        .View("CameraScreen03And04", ["EnlargedFeedCamera3", "FeedPair34CaptionCamera3", "EnlargedFeedCamera4", "FeedPair34CaptionCamera4"])
        .View("WorldMap", [], read: ["WorldMap"])
        .View("JapanTimer", [], read: ["JapanTimer"])
        .View("FlowerBox", ["FlowerBox"])
        .View("OpenFlowerBox", ["FlowerBox", "O_CourtyardKey"])
        .View("Camera2", ["BalanceBalls", "Benches"])
        .View("Camera3", ["BalanceCounter", "LobbyBench"])
        // The washroom camera hangs over the basin: it watches the wet floor, the shower and the cubicles across it.
        .View("Camera4", ["ShowerBooth", "CubicleDoors", "FloorDrain"]);
}
