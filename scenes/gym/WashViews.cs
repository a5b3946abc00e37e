/*
 * Lists, for each camera view of the courtyard door, courtyard and washroom, the scene objects
 * that view exists to show, in one chain on the world's ViewSubjects.
 */
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Gym;

/// <summary>What the views of the courtyard door, the courtyard and the washroom are for.</summary>
internal static class WashViews
{
    /// <summary>
    /// Names are plain strings the compiler can't check, so renaming an object or view in
    /// WashroomArea means renaming it here too: its "ToPicture" zoom leads to "Picture", whose
    /// subjects include PunchMarks, built hidden.
    /// </summary>
    public static void Declare(SceneObject world) => ViewSubjects.On(world)
        .View("CourtyardDoor", ["CourtyardDoorLeaf", "CourtyardDoorFrameSouth", "CourtyardDoorFrameNorth", "CourtyardDoorFrameTop", "WashroomSign"])
        .View("CourtyardKeyhole", ["CourtyardDoorKeyHole", "CourtyardDoorLockSet"])
        .View("Courtyard", ["O_WetBill", "CourtyardBench", "TreeTrunk", "YardLampPole", "Planter", "Shrub"])
        .View("WasherBasin", ["WasherBasin", "BasinCounter", "BasinCabinet", "Mirror", "PhotoStand", "FloorPhotoStand", "HandDryer", "TowelDispenser"])
        .View("WasherBasinZoom", ["WasherBasin", "BalanceHintCard", "BasinCounter", "BasinCabinet"])
        .View("BalanceHint", [], read: ["BalanceHintCard"])
        .View("Picture", ["PhotoStand", "WallUnderPicture", "PunchMarks"])
        .View("FloorPicture", ["FloorPhotoStand"])
        .View("HandDryer", ["HandDryer"]);
}
