/*
 * Records, as one table in code, which scene objects each entrance and hall view is meant to show,
 * and which it is there to let the player read. Declare starts the table from the world object it
 * is given and adds one entry per view through chained calls. Nothing is computed or stored in
 * this class, so changing what a view is about means editing its entry.
 */
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Gym;

/// <summary>What the entrance's and the hall's views are for.</summary>
internal static class HallViews
{
    /// <summary>
    /// Views and objects are matched by plain strings the compiler can't check, so a rename
    /// elsewhere must be repeated here, odd spellings included. A view and an object may share a
    /// name: "MetalBox" is a view, and also a subject of "EntranceDoor", "OpenMetalBox" and
    /// "OpenMetalBoxSlide". An empty first list marks a view that exists only for reading, and each
    /// such entry fills read instead. A slash narrows the target: "Clocks" reads
    /// "NewYorkClock/CityLabel", while the closer "NewYork" reads "NewYorkClock". The chain's final
    /// value is dropped.
    /// </summary>
    public static void Declare(SceneObject world) => ViewSubjects.On(world)
        .View("EntranceDoor", ["EntranceDoors", "ShutterNotice", "MetalBox", "LeverPanel", "EntranceWoodShelf"])
        .View("EntranceDoorKeyHole", ["EntranceDoorLock"])
        .View("ShutterHint", [], read: ["ShutterNotice"])
        .View("EntranceWoodShelf", ["EntranceWoodShelf"])
        .View("DumbellBox", ["DumbellBox"])
        .View("OpenDumbellBox", ["DumbellBox", "O_BlackLight"])
        .View("BalanceBallBox", ["BalanceBallBox"])
        .View("OpenBalanceBallBox", ["BalanceBallBox", "O_ScrewDriver"])
        .View("MetalBox", ["MetalBox"])
        .View("OpenMetalBox", ["MetalBox"])
        .View("OpenMetalBoxSlide", ["MetalBox"])
        .View("MetalBoxSwitches", ["MetalBoxSwitchPanel", "InclineBenchBoxDials", "InclineBenchStatusNG", "InclineBenchStatusOK"])
        .View("MetalBoxBelow", [], read: ["MetalBoxPlate"])
        .View("InclineBoxInside", ["MetalBoxSlide"])
        .View("BoltZoom", ["MetalBoxBolt"])
        .View("LeverPanel", ["LeverPanel"])
        .View("FitnessArea", ["Locker", "BalanceBalls", "ErectoricPanelUnit", "PosterWater", "PosterCheer"])
        .View("Benches", ["InclineBench", "FlatBenchWest", "FlatBenchEast"])
        .View("BenchDetail", ["InclineGaugePlate"], read: ["InclineGauge"])
        .View("BalanceBalls", ["BalanceBalls", "WorldClocks"])
        .View("PinkBall", ["PinkBall", "PinkBallRing"])
        .View("YellowBall", ["YellowBall", "YellowBallRing"])
        .View("BlueBall", ["BlueBall", "BlueBallRing"])
        .View("Locker", ["Locker"])
        .View("LockerLeftAbove", ["SplitedProtein"], read: ["LockerLeftAboveMark"])
        .View("LockerLeftUnder", [], read: ["LockerLeftUnderMark"])
        .View("LockerRightAbove", [], read: ["LockerRightAboveMark"])
        .View("LockerRightUnder", [], read: ["RightUnderMark"])
        .View("ErectoricPanel", ["ErectoricPanelUnit", "PanelCaution", "UnderErectoricPanel", "ElectricBay"])
        .View("ErectoricPanelZoom", ["ErectoricPanelUnit"], read: ["OpeningHours"])
        .View("OpenErectoricPanelZoom", ["ErectoricPanelUnit"])
        .View("ErectoricPanelInput", [], read: ["ErectoricPanelBoxDoorFace"])
        .View("UnderErectoricPanel", ["UnderErectoricPanel"])
        .View("Vender", ["VendingMachine"])
        .View("InsertBill", ["VenderPayPanel", "BillLabel"], read: ["VenderOutletLabel"])
        .View("Clocks", ["WorldClocks"],
            read: ["NewYorkClock/CityLabel", "LondonClock/CityLabel", "ParisClock/CityLabel", "BeijingClock/CityLabel", "TokyoClock/CityLabel"])
        .View("NewYork", [], read: ["NewYorkClock"])
        .View("London", [], read: ["LondonClock"])
        .View("Paris", [], read: ["ParisClock"])
        .View("Beijing", [], read: ["BeijingClock"])
        .View("Tokyo", [], read: ["TokyoClock"]);
}
