using System.Numerics;
using NightGym.Game.Ads;
using NightGym.Game.Audio;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Items;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Machines;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Gym;

/// <summary>The whole gym: building, furniture, look-closer targets, arrows and the effect player.</summary>
/// <remarks>
/// World: left-handed, Y up, one viewpoint unit is a hand's width; the camera's vertical field of view is
/// 60°. Each close-up is entered by a "To{View}" target on its subject, tappable from the view its back
/// arrow returns to. States of one place keep one target each and the later state's target starts hidden,
/// for whatever solves the lock to show it: "{Lock}OpenCollider" (dumbbell, ball, balance and flower boxes,
/// the panel box, the slid-out tray of the metal box, the staff-room door), "OpenMetalBox" (with the lid
/// gone), "SandbagBroken", "OpenCourtyardDoor" (leads into the rainy courtyard), "UnderErectoricPanel" (the
/// removed cover), "FloorPhotoStand" (the fallen picture), "EntranceDoorKeyHoleToZoom" (with the key) and
/// "CameraScreen" on the unlocked PC. The four security views have no target of their own in the hall:
/// they open from the feeds on the PC's camera screen, and their back arrow leads to the courtyard door.
/// Objects other code taps carry a hit area that starts switched off ("NormalBag", "Miki", "BalanceNor",
/// "WasherBasin", "HanddryerTouch", "IndertBillToUseItem", "RightUnderToUseItem", "SplitedProtein",
/// "EntranceDoorKeyHoleToUseItem", "CourtyardDoorKeyHole", "MetalBoxLid", "LeverSocket",
/// "WorldMapSwitch", "WallUnderPicture", the panel cover's "TakeAwayCover" and "TurnOverCover", the shutter's
/// "PushUpperSwitch" and "PushLowerSwitch", and the remarks' "ShowerBooth", "DarkThreshold" and the like); the tap
/// handler added to them switches it by viewpoint.
/// </remarks>
public static class GameScene
{
    public const string Name = "GameScene";
    public const float FieldOfView = 60f;

    public static void Create(GameHost host)
    {
        var look = new GymLook();
        var world = host.CreateObject("Gym");
        GymShell.Build(world, look);
        EntranceArea.Build(world, look);
        StaffRoomArea.Build(world, look);
        CourtyardArea.Build(world, look);
        WashroomArea.Build(world, look);
        HallArea.Build(world, look);
        MachineZone.Build(world, look);
        SecurityCameras.Build(world);
        SecurityFeedLook.Build(host, world);
        look.Polish(world);

        var (left, right, under) = ArrowButtons.Build(host);
        var cameraObject = Build.Node(host, null, "Main Camera", new Vector3(15f, 7f, 2.5f), new Vector3(0, -90, 0));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Near = 0.05f;
        camera.Background = Color4.Hex(0x0a0e16);
        var manager = cameraObject.AddComponent<CameraManager>();
        manager.LeftCursor = left;
        manager.RightCursor = right;
        manager.UnderCursor = under;
        SoundPlayer.Build(host);
        var ui = GameUi.Create(host);
        var keys = cameraObject.AddComponent<KeyboardControls>();
        (keys.LeftCursor, keys.RightCursor, keys.UnderCursor) = (left, right, under);
        keys.ItemSlots = host.Find("InventoryCanvas/ItemBar")!.Children.ToArray();
        ItemPlacement.Place(host, world, ui);
        Locks.Locks.Build(world, ui);
        MachinePlacement.Place(world, ui);
        // What each view is for, area by area; a test holds every view to it.
        HallViews.Declare(world);
        StaffViews.Declare(world);
        MachineViews.Declare(world);
        WashViews.Declare(world);
        ShotViews.Declare(world);
        Ambience(host, world, [left, right, under]);
        var menu = MenuUi.Create(host);
        host.CreateObject("FirstGameControls").AddComponent<Game.Settings.ShowControlsOnFirstGame>().Card = menu.Settings.Card;
        // The ending's paintings take a moment: they are made in the background once the way out is in hand.
        host.CreateObject("PrepareEndingArt").AddComponent<End.PrepareEndingArt>();
        host.CreateObject("BannerAds").AddComponent<ShowBannerAds>();
    }

    /// <summary>The courtyard's rain sound, and the step sound on every arrow that also ends the rain.</summary>
    private static void Ambience(GameHost host, SceneObject world, SceneObject[] arrows)
    {
        host.CreateObject("RainSound").AddComponent<PlayRainSound>();
        var rain = world.Unique("RainParticle");
        foreach (var arrow in arrows)
        {
            var step = arrow.AddComponent<PlayMoveSound>();
            step.RainParticle = rain;
            arrow.GetComponent<Button>()!.AddListener(step.OnClick);
        }
    }
}
