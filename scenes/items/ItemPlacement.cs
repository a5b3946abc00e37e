/*
 * Turns the Pickups table into tappable objects in the gym, then attaches the handlers for the
 * places where items are used up, and last hands all of it to one InitializeStatus component.
 * Place is the entry point and runs these three stages in that order, because the later ones read
 * the dictionary of pickups filled by the first. Objects are found by name through gym.Unique, so
 * the gym has to be built before Place runs, and a renamed object must be renamed here too. Item
 * names and progress flags come from ProgressKeys, which ties the table, the icons and the flags
 * together.
 */
using System.Numerics;
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Items;

/// <summary>Puts the items into the gym, wires the places where they are used, and the restore of the world from the flags.</summary>
public static class ItemPlacement
{
    /// <summary>Where each item lies: its close-up, the object it lies in or on (null: the gym), its position and
    /// orientation there, and its length.</summary>
    private static readonly (string Item, string View, string? Holder, Vector3 At, Vector3 Euler, float Length, float Height)[] Pickups =
    [
        // Items in lidded boxes lie on the box's top under the closed lid, flattened to fit the lid's cap.
        (ProgressKeys.ScrewDriver, "OpenBalanceBallBox", "BalanceBallBox", new(0, EntranceArea.BallBoxSize.Y / 2 + 0.005f, 0), new(0, 102, 0), 0.5f, 0.5f),
        (ProgressKeys.LeverSwitch, "InclineBoxInside", "MetalBoxSlide", new(-4.25f, 4.425f, 3.69f), new(0, 70, 0), 0.34f, 0.4f),
        (ProgressKeys.BlackLight, "OpenDumbellBox", "DumbellBox", new(0, EntranceArea.DumbbellBoxSize.Y / 2 + 0.005f, 0), new(0, 110, 0), 0.5f, 0.5f),
        (ProgressKeys.AlcoholTowel, "AlcoholBucket", "AlcoholBucket", new(-0.44f, 0.22f, -0.4f), new(0, -25, 62), 0.46f, 1f),
        (ProgressKeys.BoxingGlobe, "AbBackSide", "AbBackSidePlate", new(0.2f, MachineZone.BackPlateTop, 0.1f), new(0, 60, 0), 0.7f, 1f),
        (ProgressKeys.Towel, "OpenSandBag", "SandbagBroken", PunchingBag.TowelAt, new(0, 90, 0), 2.0f, 1f),
        (ProgressKeys.CourtyardKey, "OpenFlowerBox", "FlowerBox", new(-0.025f, 0.255f, -0.05f), new(0, -20, 0), 0.36f, 0.5f),
        (ProgressKeys.WetBill, "Courtyard", "CourtyardBench", new(-0.4f, 1.81f, 0.05f), new(0, 75, 0), 1.4f, 1f),
        (ProgressKeys.Diary, "OpenBalanceBox", "BalanceBox", new(0, StaffRoomArea.BalanceBoxSize.Y / 2 + 0.005f, 0), new(0, 8, 0), 0.36f, 0.5f),
        (ProgressKeys.EntranceKey, "FloorPicture", "FallenFrame", new(0.05f, -0.36f, 0.09f), new(90, 0, 0), 0.5f, 1f),
    ];

    /// <summary>
    /// Needs a gym that already holds the named holders and targets, and a ui whose Icons and
    /// SelectedIcons cover the items named here.
    /// </summary>
    public static void Place(GameHost host, SceneObject gym, GameUiRefs ui)
    {
        // Maps item name to the object lying in the gym. The loop fills it; the sandbag wiring and
        // Restore read it afterwards.
        var pickups = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        // Looked up once because the same object goes to each pickup and to Restore.
        var keyHoleZoom = gym.Unique("EntranceDoorKeyHoleToZoom");
        foreach (var (item, view, holder, at, euler, length, height) in Pickups)
        {
            // What lies in a box, a tray or on the fallen picture moves with it and is seen only with it.
            var parent = holder == null ? gym : gym.Unique(holder);
            // Position and angles are relative to the holder when there is one, so a row's numbers
            // change meaning if its holder changes.
            var pickup = PickupModels.Build(parent, "O_" + item, item, at, euler, length);
            // Replaces the uniform scale that Build has just set. Height is a factor on the
            // length, not a size: the screwdriver with length 0.5 and height 0.5 gets (0.5, 0.25,
            // 0.5), while a row with height 1 keeps its proportions.
            pickup.LocalScale = new Vector3(length, length * height, length);
            // The wipes pouch leans against the bucket close to its view: its hit box keeps to the pouch.
            var (hitCenter, hitSize) = item == ProgressKeys.AlcoholTowel
                ? (new Vector3(0, 0.12f, 0), new Vector3(1.02f, 0.3f, 0.66f))
                : (new Vector3(0, 0.2f, 0), new Vector3(1.3f, 0.9f, 1f));
            // Centre and size are passed without multiplying them by length, so they are written
            // to suit the one-unit model. The general box, 1.3 by 0.9 by 1, is larger than that
            // model and so easier to tap.
            Build.Hit(pickup, hitCenter, hitSize);
            var get = pickup.AddComponent<TapItemGet>();
            get.EnableCameraPositionName = view;
            get.ItemName = item;
            // Pickups take the plain icon, whereas Use takes the one from SelectedIcons for the
            // same item name.
            get.ItemImage = ui.Icons[item];
            get.EntranceDoorKeyHoleToZoom = keyHoleZoom;
            pickups[item] = pickup;
        }

        // OpenMetalBox is passed twice because it serves as the name of the position to open and
        // as the object to activate.
        Use(gym, ui, "MetalBoxLid", "MetalBox", ProgressKeys.ScrewDriver, ProgressKeys.IsTakenMetalBoxLid, "KougubakoSound",
            open: "OpenMetalBox", shown: ["OpenMetalBox"]);
        Use(gym, ui, "LeverSocket", "LeverPanel", ProgressKeys.LeverSwitch, ProgressKeys.IsSetLeverSwitch, "WoodSwitchSound",
            shown: ["SetLeverSwitch"]);
        // Passes neither hidden nor shown objects, so both lists on the component end up empty.
        Use(gym, ui, "SplitedProtein", "LockerLeftAbove", ProgressKeys.AlcoholTowel, ProgressKeys.IsTakenSplitedProtein, "ZoukinSound");
        Use(gym, ui, "RightUnderToUseItem", "LockerRightUnder", ProgressKeys.BlackLight, ProgressKeys.IsShowRightUnderMark, "KnobSwitchSound",
            shown: ["RightUnderMark"]);
        // The returned component is kept because the towel still has to be added to what breaking
        // the bag activates.
        var bag = Use(gym, ui, "NormalBag", "SandBag", ProgressKeys.BoxingGlobe, ProgressKeys.IsBrokenSandBag, null,
            open: "OpenSandBag", shown: ["SandbagBroken"]);
        // The towel is a pickup made by the loop above, so it comes from the dictionary. The list
        // becomes SandbagBroken followed by the towel; the spread keeps what Use had put there.
        bag.ActiveObjects = [.. bag.ActiveObjects, pickups[ProgressKeys.Towel]];
        // The wet towel has no row in Pickups, so no object for it lies in the gym; the same holds
        // for the pet bottle used on the balance below. Here one object is swapped for another:
        // Hachi is hidden and HachiHana shown.
        var plant = Use(gym, ui, "Miki", "Plant", ProgressKeys.WetTowel, ProgressKeys.IsPourWaterToHachi, null,
            hidden: ["Hachi"], shown: ["HachiHana"]);
        // The squeeze images are set on this use alone; the component is returned by Use so that
        // such extras can be added.
        plant.SqueezeTowelBase = ui.SqueezeTowelBase;
        plant.SqueezeTowelDrop = ui.SqueezeTowelDrop;
        Use(gym, ui, "BalanceNor", "Balance", ProgressKeys.PetBottle, ProgressKeys.IsPourPetBottleWater, null, shown: ["BalanceCha"]);
        Use(gym, ui, "EntranceDoorKeyHoleToUseItem", "EntranceDoorKeyHole", ProgressKeys.EntranceKey, ProgressKeys.IsOpenEntranceDoor,
            "UnlockKeySound");

        // Comes last, since it reads the pickups by key and would fail on an entry that is not
        // there yet.
        Restore(host, gym, ui, pickups, keyHoleZoom);
    }

    /// <summary>
    /// Attaches one TapItemUse to the target and fills it in. The flag records the use under the
    /// same key that other code reads from ProgressKeys, and a null sound is passed on as it is.
    /// </summary>
    private static TapItemUse Use(SceneObject gym, GameUiRefs ui, string target, string view, string item, string flag, string? sound,
        string open = "", string[]? hidden = null, string[]? shown = null)
    {
        var use = gym.Unique(target).AddComponent<TapItemUse>();
        use.EnableCameraPositionName = view;
        use.ItemImage = ui.SelectedIcons[item];
        use.ItemName = item;
        use.Flg = flag;
        use.PlaySoundName = sound;
        use.OpenPositionName = open;
        use.AnimationPanel = ui.FadePanel.Object;
        // Left-out lists become empty arrays, never null. The spread runs the lookups now, so the
        // names must exist when Use is called and not just when the item is used.
        use.NonActiveObjects = [.. (hidden ?? []).Select(gym.Unique)];
        use.ActiveObjects = [.. (shown ?? []).Select(gym.Unique)];
        return use;
    }

    /// <summary>
    /// Only hands over references; the decision about what to show lies in InitializeStatus. A new
    /// item or a new changeable object has to be added here as well as in the wiring above.
    /// </summary>
    private static void Restore(GameHost host, SceneObject gym, GameUiRefs ui, Dictionary<string, SceneObject> pickups, SceneObject keyHoleZoom)
    {
        var r = host.CreateObject("InitializeStatus").AddComponent<InitializeStatus>();
        // Thirteen icons against ten pickups: WetTowel, Bill and PetBottle have an icon but no
        // object in the gym.
        r.ScrewDriver = ui.Icons[ProgressKeys.ScrewDriver];
        r.LeverSwitch = ui.Icons[ProgressKeys.LeverSwitch];
        r.BlackLight = ui.Icons[ProgressKeys.BlackLight];
        r.AlcoholTowel = ui.Icons[ProgressKeys.AlcoholTowel];
        r.BoxingGlobe = ui.Icons[ProgressKeys.BoxingGlobe];
        r.Towel = ui.Icons[ProgressKeys.Towel];
        r.WetTowel = ui.Icons[ProgressKeys.WetTowel];
        r.CoutyardKey = ui.Icons[ProgressKeys.CourtyardKey];
        r.WetBill = ui.Icons[ProgressKeys.WetBill];
        r.Bill = ui.Icons[ProgressKeys.Bill];
        r.PetBottle = ui.Icons[ProgressKeys.PetBottle];
        r.Diary = ui.Icons[ProgressKeys.Diary];
        r.EntranceKey = ui.Icons[ProgressKeys.EntranceKey];

        // The O_ fields take scene objects where the fields above take icons. The dictionary
        // throws if a key is missing, so dropping a row from Pickups means dropping its line here.
        r.O_ScrewDriver = pickups[ProgressKeys.ScrewDriver];
        r.O_LeverSwitch = pickups[ProgressKeys.LeverSwitch];
        r.O_BlackLight = pickups[ProgressKeys.BlackLight];
        r.O_AlcoholTowel = pickups[ProgressKeys.AlcoholTowel];
        r.O_BoxingGlobe = pickups[ProgressKeys.BoxingGlobe];
        r.O_Towel = pickups[ProgressKeys.Towel];
        r.O_CoutyardKey = pickups[ProgressKeys.CourtyardKey];
        r.O_WetBill = pickups[ProgressKeys.WetBill];
        r.O_Diary = pickups[ProgressKeys.Diary];
        r.O_EntranceKey = pickups[ProgressKeys.EntranceKey];
        r.O_EntranceDoorKeyHoleToZoom = keyHoleZoom;

        // Many of these are the same objects that the Use calls hide, show or attach to, so both
        // places must agree on the names.
        r.O_OpenMetalBox = gym.Unique("OpenMetalBox");
        r.O_MetalBoxLid = gym.Unique("MetalBoxLid");
        r.O_SetLeverSwitch = gym.Unique("SetLeverSwitch");
        r.O_ErectoricPanel = gym.Unique("ErectoricPanel");
        r.O_UnderErectoricPanel = gym.Unique("UnderErectoricPanel");
        r.O_SplitedProtein = gym.Unique("SplitedProtein");
        r.O_RightUnderMark = gym.Unique("RightUnderMark");
        // Each of the four countries gives a pair, OK and NG, and both halves are handed over.
        r.O_ChinaOK = gym.Unique("ChinaOK");
        r.O_ChinaNG = gym.Unique("ChinaNG");
        r.O_FranceOK = gym.Unique("FranceOK");
        r.O_FranceNG = gym.Unique("FranceNG");
        r.O_UKOK = gym.Unique("UKOK");
        r.O_UKNG = gym.Unique("UKNG");
        r.O_USOK = gym.Unique("USOK");
        r.O_USNG = gym.Unique("USNG");
        r.O_PasswordScreen = gym.Unique("PasswordScreen");
        // Field and object names differ here: the field says SandbagNormal, the object is
        // NormalBag.
        r.O_SandbagNormal = gym.Unique("NormalBag");
        r.O_SandbagBroken = gym.Unique("SandbagBroken");
        r.O_Hachi = gym.Unique("Hachi");
        r.O_HachiHana = gym.Unique("HachiHana");
        r.O_OpenCourtyardDoor = gym.Unique("OpenCourtyardDoor");
        r.O_Balance_Nor = gym.Unique("BalanceNor");
        r.O_Balance_Cha = gym.Unique("BalanceCha");
        r.O_PhotoStand = gym.Unique("PhotoStand");
        r.O_FloorPhotoStand = gym.Unique("FloorPhotoStand");
    }
}
