/*
 * Moves the camera between named viewpoints held in a dictionary that the constructor fills. Start
 * publishes the instance, jumps to the first viewpoint and wires the three arrows. An arrow click
 * looks up the current viewpoint's neighbour and goes through ChangeCameraPosition, as do taps in
 * the scene, so the name, the camera pose and the visible arrows change together. Tick then hands
 * the current name to TapCollider, which decides from it what can be tapped.
 */
using System.Numerics;
using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>Owns the viewpoint graph, moves the camera it sits on and shows the arrows that lead somewhere.</summary>
public sealed partial class CameraManager : Component
{
    /// <summary>
    /// Has to be a key of the graph: otherwise Start logs an error and CurrentPositionName stays
    /// null.
    /// </summary>
    public const string StartPositionName = "EntranceDoor";

    /// <summary>
    /// Filled once per manager and only read afterwards; Viewpoints hands out this same dictionary
    /// under a read-only type.
    /// </summary>
    private readonly Dictionary<string, CameraPositionInfo> _CameraPositionInfoes;

    public SceneObject? LeftCursor;
    public SceneObject? RightCursor;
    public SceneObject? UnderCursor;

    /// <summary>
    /// The graph is built here rather than in Start, so Viewpoints can be read before the component
    /// has started.
    /// </summary>
    public CameraManager() => _CameraPositionInfoes = BuildGraph();

    /// <summary>The manager of the running game scene; replaced by the next game scene's at its start.</summary>
    public static CameraManager Instance { get; private set; } = null!;

    /// <summary>
    /// Drops the last run's manager at a new run, so Instance is null from then until the next
    /// manager's Start.
    /// </summary>
    static CameraManager() => RunScope.OnNewRun(static () => Instance = null!);

    /// <summary>
    /// Null until the first successful jump; after that it is a key of the graph, because
    /// ChangeCameraPosition sets it only after finding the name.
    /// </summary>
    public string? CurrentPositionName { get; private set; }

    /// <summary>The whole graph, for tools that walk it.</summary>
    public IReadOnlyDictionary<string, CameraPositionInfo> Viewpoints => _CameraPositionInfoes;

    protected override void Start()
    {
        // Set before the first jump, so code that goes through Instance finds this manager from
        // here on.
        Instance = this;
        ChangeCameraPosition(StartPositionName);
        Listen(UnderCursor, OnClickUnderCursor);
        Listen(LeftCursor, OnClickLeftCursor);
        Listen(RightCursor, OnClickRightCursor);
    }

    protected override void Tick()
    {
        // The tap targets' list and their last-pass state are static, so only the current manager
        // may drive them; a second one at another viewpoint would keep switching the same hit
        // areas.
        if (Instance == this)
        {
            TapCollider.UpdateAll(Host, CurrentPositionName);
        }
    }

    /// <summary>Jumps to a viewpoint; null does nothing.</summary>
    /// <remarks>A name outside the graph can only come from a misplaced scene value: it is logged once per
    /// call and ignored, so the camera, the current name and the arrows stay as they were.</remarks>
    public void ChangeCameraPosition(string? positionName)
    {
        // A missing neighbour or an unset scene value arrives here as null and is no error, so it
        // is not logged.
        if (positionName == null)
        {
            return;
        }
        if (!_CameraPositionInfoes.TryGetValue(positionName, out var info))
        {
            Host.Log.Error($"unknown viewpoint '{positionName}'");
            return;
        }
        // Interned, so tap targets check it by reference every frame.
        CurrentPositionName = string.Intern(positionName);
        Object.Position = info.Position;
        Object.SetWorldEuler(info.Rotate);
        // Comes after the name is set, because the arrows are worked out from CurrentPositionName.
        UpdateButtonActive();
    }

    private void UpdateButtonActive()
    {
        // The name cannot be null or unknown here: the one caller has just found it in the graph.
        var moves = _CameraPositionInfoes[CurrentPositionName!].MoveNames;
        // An arrow is visible exactly when it has a target. At EntranceDoor, Under is null, Left
        // is StaffRoomDoor and Right is FitnessArea, so the two side arrows show and the lower one
        // is hidden.
        UnderCursor?.SetActive(moves.Under != null);
        LeftCursor?.SetActive(moves.Left != null);
        RightCursor?.SetActive(moves.Right != null);
    }

    /// <summary>
    /// The neighbour is looked up at the click, so the handlers are added once in Start and serve
    /// every viewpoint. Two left clicks from EntranceDoor lead to StaffRoomDoor and then to
    /// CourtyardDoor.
    /// </summary>
    private void OnClickUnderCursor() => ChangeCameraPosition(CurrentMoves()?.Under);

    private void OnClickLeftCursor() => ChangeCameraPosition(CurrentMoves()?.Left);

    private void OnClickRightCursor() => ChangeCameraPosition(CurrentMoves()?.Right);

    /// <summary>
    /// Null before the first successful jump; the handlers pass that on and ChangeCameraPosition
    /// ignores it.
    /// </summary>
    private MoveNames? CurrentMoves() =>
        CurrentPositionName != null && _CameraPositionInfoes.TryGetValue(CurrentPositionName, out var info) ? info.MoveNames : null;

    /// <summary>
    /// A cursor that is not set, or has no Button, is skipped without a message.
    /// </summary>
    private static void Listen(SceneObject? cursor, Action handler) => cursor?.GetComponent<Button>()?.AddListener(handler);

    /// <summary>
    /// A name given twice throws in Dictionary.Add, so the manager cannot be constructed. The
    /// neighbour names are not checked here: a misspelt one still shows its arrow, and the click
    /// only logs an unknown viewpoint.
    /// </summary>
    private static void Add(Dictionary<string, CameraPositionInfo> d, string name, Vector3 position, Vector3 rotate,
        string? left, string? right, string? under) =>
        d.Add(name, new CameraPositionInfo(position, rotate, new MoveNames(left, right, under)));

    private static Dictionary<string, CameraPositionInfo> BuildGraph()
    {
        // Names match by exact case, and other code and scene values refer to them as text, so
        // renaming a key means changing each of its uses, odd spellings included.
        var d = new Dictionary<string, CameraPositionInfo>(StringComparer.Ordinal);
        // One of five main views that form a ring. Left goes EntranceDoor, StaffRoomDoor,
        // CourtyardDoor, MachineArea, FitnessArea and back to EntranceDoor; Right goes the other
        // way. Keep both directions in step when adding a view to the ring.
        Add(d, "EntranceDoor", new(15f, 7f, 2.5f), new(0f, -90f, 0f), "StaffRoomDoor", "FitnessArea", null);
        Add(d, "EntranceDoorKeyHole", new(-3f, 3.1f, -1.93f), new(0f, -90f, 0f), null, null, "EntranceDoor");
        Add(d, "ShutterHint", new(0f, 7f, 0f), new(0f, -90f, 0f), null, null, "EntranceDoor");
        Add(d, "EntranceWoodShelf", new(1.1f, 5.3f, 6.05f), new(0f, -90f, 0f), null, null, "EntranceDoor");
        // Close-ups have only the lower arrow, which goes up one level: from here to
        // EntranceWoodShelf, then to EntranceDoor.
        Add(d, "OpenDumbellBox", new(-3.05f, 5.3f, 6.03f), new(40f, -90f, 0f), null, null, "EntranceWoodShelf");
        Add(d, "DumbellBox", new(-3.05f, 4.1f, 6.03f), new(0f, -90f, 0f), null, null, "EntranceWoodShelf");
        Add(d, "OpenBalanceBallBox", new(-3.38f, 7f, 6f), new(40f, -90f, 0f), null, null, "EntranceWoodShelf");
        Add(d, "BalanceBallBox", new(-3.38f, 6.13f, 5.776f), new(0f, -90f, 0f), null, null, "EntranceWoodShelf");
        Add(d, "StaffRoomDoor", new(8.5f, 7f, 15f), new(0f, 180f, 0f), "CourtyardDoor", "EntranceDoor", null);
        // The way back is Logo, itself a close-up of StaffRoomDoor, so two steps back reach the
        // ring.
        Add(d, "OpenBalanceBox", new(2.597f, 4.4f, -3.35f), new(40f, 180f, 0f), null, null, "Logo");
        Add(d, "BalanceBox", new(2.597f, 3.52f, -3.35f), new(0f, 180f, 0f), null, null, "Logo");
        Add(d, "Balance", new(4.9f, 5.5f, -0.6f), new(0f, 180f, 0f), null, null, "Logo");
        Add(d, "StaffRoomPanel", new(13f, 5.1f, -3.35f), new(0f, 180f, 0f), null, null, "StaffRoomDoor");
        Add(d, "StaffRoom", new(15.5f, 7f, -10f), new(0f, -90f, 0f), null, null, "StaffRoomDoor");
        Add(d, "DisplayInput", new(-1f, 5.3f, -9.975f), new(0f, -90f, 0f), null, null, "StaffRoom");
        Add(d, "WorldMap", new(-2.6f, 7.9f, -9.24f), new(0f, -90f, 0f), null, null, "StaffRoom");
        Add(d, "JapanTimer", new(-2.25f, 0.94f, -7.855f), new(60f, -90f, 0f), null, null, "StaffRoom");
        Add(d, "OpenFlowerBox", new(-1.475f, 5.8f, -13.515f), new(40f, 180f, 0f), null, null, "StaffRoom");
        Add(d, "FlowerBox", new(-1.475f, 4.985f, -13.5f), new(0f, 180f, 0f), null, null, "StaffRoom");
        Add(d, "Logo", new(4f, 6f, 7f), new(0f, 180f, 0f), null, null, "StaffRoomDoor");
        Add(d, "LogoLeft", new(5.56f, 7.7f, 0.5f), new(0f, 180f, 0f), null, null, "Logo");
        Add(d, "LogoRight", new(2.56f, 7.7f, 1.2f), new(0f, 180f, 0f), null, null, "Logo");
        Add(d, "CourtyardDoor", new(-5f, 7f, 3f), new(0f, 90f, 0f), "MachineArea", "StaffRoomDoor", null);
        Add(d, "WasherBasin", new(20f, 6.5f, 7f), new(0f, 75f, 0f), null, null, "CourtyardDoor");
        Add(d, "WasherBasinZoom", new(29.6f, 6.8f, 7f), new(20f, 0f, 0f), null, null, "WasherBasin");
        Add(d, "Picture", new(29f, 8.2f, 8.5f), new(0f, 90f, 0f), null, null, "WasherBasin");
        Add(d, "FloorPicture", new(29.57f, 3.28f, 8.28f), new(45f, 90f, 0f), null, null, "WasherBasin");
        Add(d, "MachineArea", new(0f, 7f, 0f), new(0f, 40f, 0f), "FitnessArea", "CourtyardDoor", null);
        Add(d, "FitnessArea", new(3f, 7f, 0f), new(0f, 0f, 0f), "EntranceDoor", "MachineArea", null);
        Add(d, "ErectoricPanel", new(11.5f, 6f, 30f), new(0f, 0f, 0f), null, null, "FitnessArea");
        // Same pose and way back as ErectoricPanelZoom. The separate name matters because tap
        // targets are enabled by viewpoint name, so each of the two can have its own.
        Add(d, "OpenErectoricPanelZoom", new(11.5f, 6.8f, 41.5f), new(0f, 0f, 0f), null, null, "ErectoricPanel");
        Add(d, "ErectoricPanelZoom", new(11.5f, 6.8f, 41.5f), new(0f, 0f, 0f), null, null, "ErectoricPanel");
        Add(d, "ErectoricPanelInput", new(11.32f, 7f, 43f), new(0f, 0f, 0f), null, null, "ErectoricPanelZoom");
        Add(d, "UnderErectoricPanel", new(12.67f, 0.8f, 42.5f), new(0f, 0f, 0f), null, null, "ErectoricPanel");
        Add(d, "Benches", new(-4.15f, 8f, 10f), new(20f, 40f, 0f), null, null, "FitnessArea");
        Add(d, "BenchDetail", new(7.45f, 1.5f, 10f), new(0f, 0f, 0f), null, null, "Benches");
        Add(d, "BalanceBalls", new(1.7f, 7f, 22f), new(0f, 0f, 0f), null, null, "FitnessArea");
        Add(d, "YellowBall", new(1.7f, 2.5f, 34f), new(0f, 0f, 0f), null, null, "BalanceBalls");
        Add(d, "BlueBall", new(5.3f, 2.5f, 34f), new(0f, 0f, 0f), null, null, "BalanceBalls");
        Add(d, "PinkBall", new(-1.9f, 2.5f, 34f), new(0f, 0f, 0f), null, null, "BalanceBalls");
        Add(d, "Locker", new(15f, 7f, 25f), new(0f, -90f, 0f), null, null, "FitnessArea");
        Add(d, "LockerLeftAbove", new(-2.15f, 6.33f, 21.58f), new(30f, -90f, 0f), null, null, "Locker");
        Add(d, "LockerLeftUnder", new(-2.15f, 1.1f, 21.58f), new(30f, -90f, 0f), null, null, "Locker");
        Add(d, "LockerRightAbove", new(-2f, 6.33f, 28.47f), new(30f, -90f, 0f), null, null, "Locker");
        Add(d, "LockerRightUnder", new(-2.15f, 1.1f, 28.47f), new(30f, -90f, 0f), null, null, "Locker");
        Add(d, "Vender", new(5f, 6f, 12.5f), new(0f, 90f, 0f), null, null, "MachineArea");
        Add(d, "InsertBill", new(11f, 4.25f, 12.65f), new(0f, 90f, 0f), null, null, "Vender");
        Add(d, "OpenMetalBoxSlide", new(-2f, 4.7f, 3.45f), new(0f, -90f, 0f), null, null, "EntranceDoor");
        // OpenMetalBox and MetalBox share a pose too, but not their close-ups: MetalBoxSwitches
        // steps back to the first, BoltZoom to the second.
        Add(d, "OpenMetalBox", new(-2f, 4.5f, 3.45f), new(0f, -90f, 0f), null, null, "EntranceDoor");
        Add(d, "MetalBox", new(-2f, 4.5f, 3.45f), new(0f, -90f, 0f), null, null, "EntranceDoor");
        Add(d, "MetalBoxSwitches", new(-3.5f, 4.55f, 3.185f), new(0f, -90f, 0f), null, null, "OpenMetalBox");
        Add(d, "MetalBoxBelow", new(-3.9f, 4.4f, 3.117f), new(0f, -90f, 0f), null, null, "MetalBoxSwitches");
        Add(d, "LeverPanel", new(-3f, 6.35f, 3.25f), new(0f, -90f, 0f), null, null, "EntranceDoor");
        Add(d, "Clocks", new(1.87f, 10f, 28f), new(0f, 0f, 0f), null, null, "BalanceBalls");
        // The five city views step back through Clocks, BalanceBalls and FitnessArea, three clicks
        // to the ring.
        Add(d, "NewYork", new(-1.74f, 10.2f, 41f), new(0f, 0f, 0f), null, null, "Clocks");
        Add(d, "London", new(0.07f, 9f, 41f), new(0f, 0f, 0f), null, null, "Clocks");
        Add(d, "Paris", new(1.855f, 10.2f, 41f), new(0f, 0f, 0f), null, null, "Clocks");
        Add(d, "Beijing", new(3.665f, 9f, 41f), new(0f, 0f, 0f), null, null, "Clocks");
        Add(d, "Tokyo", new(5.46f, 10.2f, 41f), new(0f, 0f, 0f), null, null, "Clocks");
        Add(d, "InnerOuterThighMachine2", new(20.5f, 5f, 33.5f), new(0f, 30f, 0f), null, null, "MachineAreaLeft");
        Add(d, "AssistedDipMachine", new(19.36f, 5f, 33.5f), new(0f, 0f, 0f), null, null, "MachineAreaLeft");
        // Leads back through DumbellRack and DumbellAndPlant to MachineAreaRight, which has no
        // lower arrow itself.
        Add(d, "FranceTimer", new(17.446f, 4.59f, 17.61f), new(0f, 180f, 0f), null, null, "DumbellRack");
        Add(d, "ChinaTimer", new(26.85f, 4.6f, 42.16f), new(0f, 90f, 0f), null, null, "InnerOuterThighMachine2");
        Add(d, "UKTimer", new(18.24f, 4.6f, 41.65f), new(0f, 0f, 0f), null, null, "AssistedDipMachine");
        Add(d, "USTimer", new(29.5f, 4.66f, 31.067f), new(10f, 90f, 0f), null, null, "BicepsCurlMachine");
        Add(d, "DumbellAndPlant", new(18.9f, 4f, 28f), new(0f, 180f, 0f), null, null, "MachineAreaRight");
        Add(d, "DumbellRack", new(17.5f, 3.5f, 23f), new(0f, 180f, 0f), null, null, "DumbellAndPlant");
        Add(d, "Plant", new(20.25f, 3.6f, 20f), new(25f, 180f, 0f), null, null, "DumbellAndPlant");
        Add(d, "AlcoholBucket", new(29.2f, 3.3f, 28.42f), new(10f, 90f, 0f), null, null, "MachineAreaCenter");
        Add(d, "AbBackExtensionMachine", new(20.9f, 6f, 35.37f), new(10f, 65f, 0f), null, null, "MachineAreaLeft");
        Add(d, "AbBackSide", new(29f, 3.8f, 42.5f), new(40f, 80f, 0f), null, null, "AbBackExtensionMachine");
        Add(d, "BicepsCurlMachine", new(18f, 5f, 33.5f), new(0f, 90f, 0f), null, null, "MachineAreaCenter");
        // Three views in a row, not a ring: Left, Center, Right, with no side arrow past either
        // end. Only this one has a lower arrow to MachineArea, so from MachineAreaRight the way
        // out is left, left, down.
        Add(d, "MachineAreaLeft", new(11f, 7f, 21f), new(0f, 32.5f, 0f), null, "MachineAreaCenter", "MachineArea");
        Add(d, "MachineAreaRight", new(3.3f, 7f, 29f), new(0f, 120f, 0f), "MachineAreaCenter", null, null);
        Add(d, "MachineAreaCenter", new(11f, 7f, 32.5f), new(0f, 90f, 0f), "MachineAreaLeft", "MachineAreaRight", null);
        // Differs from SandBag only in its pitch, 15 degrees instead of 0.
        Add(d, "OpenSandBag", new(19f, 7f, 29.2f), new(15f, 135f, 0f), null, null, "MachineAreaRight");
        Add(d, "SandBag", new(19f, 7f, 29.2f), new(0f, 135f, 0f), null, null, "MachineAreaRight");
        Add(d, "CourtyardKeyhole", new(13f, 3f, 1.935f), new(0f, 90f, 0f), null, null, "CourtyardDoor");
        Add(d, "HandDryer", new(28f, 7f, 9.65f), new(0f, 75f, 0f), null, null, "WasherBasin");
        Add(d, "Courtyard", new(14.8f, 7f, 2f), new(20f, 105f, 0f), null, null, "CourtyardDoor");
        Add(d, "Camera1", new(34.799f, 12.31f, 44.672f), new(53.248f, 224.204f, 1.734f), null, null, "CourtyardDoor");
        Add(d, "Camera2", new(-3.63f, 12.31f, 43.93f), new(40.922f, 132.077f, -0.038f), null, null, "CourtyardDoor");
        Add(d, "Camera3", new(-3.63f, 12.31f, 11.14f), new(40.922f, 132.077f, -0.038f), null, null, "CourtyardDoor");
        Add(d, "Camera4", new(31.02f, 12.31f, 11.37f), new(40.922f, -103.887f, -0.038f), null, null, "CourtyardDoor");
        // With three nulls no arrow shows, so the player cannot leave by arrows; a call to
        // ChangeCameraPosition with another name has to move the camera on. Title, EndScene and
        // IconShot are the same.
        Add(d, "ShutterCamera", new(4f, 11.6f, 3f), new(25f, -108f, 0f), null, null, null);
        Add(d, "BoltZoom", new(-4f, 4.84f, 4.2f), new(0f, -132f, 0f), null, null, "MetalBox");
        Add(d, "InclineBoxInside", new(-3.6f, 4.75f, 3.715f), new(20f, -90f, 0f), null, null, "OpenMetalBoxSlide");
        Add(d, "CemraScreen", new(2.8f, 5.3f, -9.975f), new(0f, -90f, 0f), null, null, "StaffRoom");
        Add(d, "CameraScreen01And02", new(-0.9f, 5.3f, -10.9f), new(0f, -90f, 0f), null, null, "CemraScreen");
        Add(d, "CameraScreen03And04", new(-0.9f, 5.3f, -9.25f), new(0f, -90f, 0f), null, null, "CemraScreen");
        Add(d, "BalanceHint", new(28.885f, 5.7f, 11.1f), new(45f, 0f, 0f), null, null, "WasherBasinZoom");
        Add(d, "Title", new(15f, 7f, 1.28f), new(0f, -110f, 0f), null, null, null);
        Add(d, "EndScene", new(-4.55f, 7f, 0f), new(0f, -90f, 0f), null, null, null);
        // The three cup views return to Balance, which returns to Logo.
        Add(d, "LeftCup", new(5.665f, 5.85f, -3.45f), new(0f, 180f, 0f), null, null, "Balance");
        Add(d, "CenterCup", new(4.995f, 5.85f, -3.45f), new(0f, 180f, 0f), null, null, "Balance");
        Add(d, "RightCup", new(4.21f, 5.7f, -3.45f), new(0f, 180f, 0f), null, null, "Balance");
        Add(d, "IconShot", new(1.7f, 4f, 27f), new(0f, 0f, 0f), null, null, null);
        return d;
    }
}
