using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Gym;

/// <summary>The machine area (x 15.3..31.6, z 16..44.8, widening east in its north half): machines,
/// dumbbell rack, plant, sand bag, alcohol bucket and four country timers. Dark until the panel is solved:
/// "DarkArea" turns the room's light down, "OffLamp"/"OnLamp" are its lamps off and on.</summary>
internal static class MachineZone
{
    public static void Build(SceneObject world, GymLook look)
    {
        var zone = Group(world, "MachineZone");
        Darkness(world, zone);
        Deck(zone, look);
        Machines(zone, look);
        RackAndPlant(zone, look);
        PunchingBag.Build(zone);
        Timers(zone);
        Bucket(zone, look);
        Zoom(zone, "ToMachineAreaLeft", new(15.3f, 6.5f, 30.4f), new(0.3f, 13f, 28.8f), "MachineArea", "MachineAreaLeft");
    }

    private static void Darkness(SceneObject world, SceneObject zone)
    {
        // The room's light is off: past the opening the light of the hall dies away within a few steps. The box
        // reaches beyond the walls, floor and ceiling, so only its open west face lets light in.
        var dark = Group(world, "DarkArea").AddComponent<DarkZone>();
        // The south face runs inside the block behind the washroom, deeper than the feather from its north face.
        dark.Min = new Vector3(15.0f, -10f, 12.9f);
        dark.Max = new Vector3(45f, 25f, 55f);
        // Dark, not black: the machines stay readable as shapes in the night light until the panel lights the room.
        dark.Level = 0.2f;
        dark.Feather = 2.8f;
        // While dark the opening answers with a remark instead of letting the player walk in blind.
        DormantHit(Group(dark.Object, "DarkThreshold"), new Vector3(15.0f, 6.5f, 30.4f), new Vector3(0.2f, 13f, 28.8f));

        var off = Group(zone, "OffLamp");
        var on = Group(zone, "OnLamp").Hide();
        foreach (var (x, z) in new[] { (19f, 20f), (26f, 20f), (19f, 28f), (26f, 28f), (19f, 36f), (26f, 36f), (19f, 42f), (26f, 42f), (35f, 35.5f), (35f, 41.5f) })
        {
            GymShell.LampPanel(off, "MachineLampOff", new Vector3(x, GymShell.Ceiling - 0.06f, z), lit: false);
            GymShell.LampPanel(on, "MachineLampOn", new Vector3(x, GymShell.Ceiling - 0.06f, z), lit: true);
        }
        // The electric panel's pilot lamp goes green with the room: a lens in the bezel on the panel's top flange.
        Cyl(off, "PilotLampOff", ElectricPanel.PilotLamp, 0.1f, 0.03f, Color4.Hex(0x4a574c), new Vector3(90, 0, 0));
        Cyl(on, "PilotLampOn", ElectricPanel.PilotLamp, 0.1f, 0.03f, Color4.Hex(0x5cff7a), new Vector3(90, 0, 0), unlit: true);

        var warm = new Color4(1f, 0.9f, 0.72f);
        GymShell.Light(on, "MachineLightSouth", new(22f, 11f, 22f), warm, 20, 0.9f);
        GymShell.Light(on, "MachineLightNorth", new(24f, 11f, 37f), warm, 20, 0.9f);
        GymShell.Light(on, "MachineLightRecess", new(34.5f, 10f, 38.5f), warm, 14, 0.7f);
        // Lower, shorter lights over the machines draw pools on the rubber floor.
        foreach (var (name, x, z) in new[] { ("PoolSandBag", 21f, 27f), ("PoolCurl", 23.5f, 33.5f), ("PoolDip", 20.5f, 39f), ("PoolThigh", 26.5f, 40f) })
        {
            GymShell.Light(on, name, new(x, 9f, z), warm, 10.5f, 0.55f);
        }
    }

    /// <summary>How high the machines' platform stands over the rubber floor.</summary>
    public const float DeckHeight = 2.4f;

    private const float DeckSouth = 31.8f, DeckWest = 16.3f, StepDepth = 1f;

    /// <summary>The machines stand on a raised platform across the north of the room, a step up from the floor along its
    /// open sides: seen from a crouch at their close-ups they stand whole above the platform's edge.</summary>
    private static void Deck(SceneObject zone, GymLook look)
    {
        var deck = Group(zone, "MachineDeck");
        var top = DeckHeight;
        var step = DeckHeight / 2;
        var side = Color4.Hex(0x2b2f34);
        Span(deck, "DeckTop", new(DeckWest, top - 0.1f, DeckSouth), new(GymShell.RecessEast, top, 44.8f), Color4.White, look.Rubber, 4);
        Span(deck, "DeckBody", new(DeckWest, 0, DeckSouth), new(31.6f, top - 0.1f, 44.8f), side, look.Metal);
        Span(deck, "DeckBodyRecess", new(31.6f, 0, GymShell.RecessSouth), new(GymShell.RecessEast, top - 0.1f, 44.8f), side);
        // A step along both open sides, each edge marked with a yellow nosing.
        Span(deck, "StepWest", new(DeckWest - StepDepth, 0, DeckSouth - StepDepth), new(DeckWest, step, 44.8f), Color4.White, look.Rubber, 4);
        Span(deck, "StepSouth", new(DeckWest - StepDepth, 0, DeckSouth - StepDepth), new(31.6f, step, DeckSouth), Color4.White, look.Rubber, 4);
        var nosing = Color4.Hex(0xe2b23a);
        Span(deck, "NosingWest", new(DeckWest - 0.02f, top - 0.08f, DeckSouth - 0.02f), new(DeckWest + 0.12f, top + 0.01f, 44.8f), nosing);
        Span(deck, "NosingSouth", new(DeckWest - 0.02f, top - 0.08f, DeckSouth - 0.02f), new(31.6f, top + 0.01f, DeckSouth + 0.12f), nosing);
        Span(deck, "StepNosingWest", new(DeckWest - StepDepth - 0.02f, step - 0.08f, DeckSouth - StepDepth - 0.02f),
            new(DeckWest - StepDepth + 0.12f, step + 0.01f, 44.8f), nosing);
        Span(deck, "StepNosingSouth", new(DeckWest - StepDepth - 0.02f, step - 0.08f, DeckSouth - StepDepth - 0.02f),
            new(31.6f, step + 0.01f, DeckSouth - StepDepth + 0.12f), nosing);
    }

    private static void Machines(SceneObject zone, GymLook look)
    {
        var kit = new MachineKit();
        CurlMachine(zone, kit, look);
        DipMachine(zone, kit, look);

        ThighMachine(zone, kit, look);
        AbBench(zone, kit, look);

    }

    /// <summary>Inner and outer thigh machine facing its close-up (turned 30° with it), a little left of the middle of the
    /// picture so the China timer stands clear to its right: the reclined seat between the two leg arms, their pads
    /// inside the knees, the stack tall behind the back rest with the cable led under the seat.</summary>
    private static void ThighMachine(SceneObject zone, MachineKit kit, GymLook look)
    {
        var thigh = Group(zone, "InnerOuterThighMachine", new(24.3f, DeckHeight, 40.9f), new Vector3(0, 30, 0));
        var frame = MachineKit.Frame;
        // An H of floor tube under the seat and the stack.
        MachineKit.Rail(thigh, "ThighBase", 0.32f, GymLook.DarkSteel, new(0, 0.16f, -1.9f), new(0, 0.16f, 2.0f));
        foreach (var (name, z, half) in new[] { ("ThighFootFront", -1.8f, 1.5f), ("ThighFootBack", 1.9f, 1.0f) })
        {
            MachineKit.Rail(thigh, name, 0.28f, GymLook.DarkSteel, new(-half, 0.14f, z), new(half, 0.14f, z));
            foreach (var x in new[] { -half, half })
            {
                Props.PropParts.Model(thigh, name + "Cap", Props.MachineParts.Foot(0.36f, 0.1f), GymLook.Black, new(x, 0, z));
            }
        }
        // The seat frame rises from the base to the seat and on up behind the back rest into the stack's head.
        MachineKit.Rail(thigh, "ThighSpine", 0.34f, frame, new(0, 0.3f, -0.2f), new(0, 1.75f, -0.2f), new(0, 1.75f, 0.75f),
            new(0, 5.4f, 1.25f));
        Box(thigh, "SeatBoard", new(0, 1.95f, -0.3f), new(1.35f, 0.06f, 1.25f), GymLook.DarkSteel);
        kit.Pad(thigh, "SeatPad", new(0, 2.14f, -0.3f), new(1.5f, 0.34f, 1.35f));
        kit.Pad(thigh, "BackPad", new(0, 3.5f, 0.78f), new(1.5f, 2.3f, 0.34f), new Vector3(-14, 0, 0));
        kit.Pad(thigh, "HeadPad", new(0, 5.05f, 1.1f), new(0.9f, 0.5f, 0.3f), new Vector3(-14, 0, 0));
        // The leg arms swing about a hub under the front of the seat; a pad on each sits inside the knee.
        var hub = new Vector3(0, 1.2f, -1.0f);
        Cyl(thigh, "ThighHub", hub, 0.5f, 0.34f, GymLook.DarkSteel);
        Cyl(thigh, "ThighRangeDial", hub + new Vector3(0, 0.19f, 0), 0.4f, 0.04f, Color4.Hex(0xe2b23a));
        foreach (var (hand, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            MachineKit.Rail(thigh, "LegArm" + hand, 0.2f, frame, hub, new(x * 0.9f, 1.2f, -1.5f), new(x * 0.95f, 2.3f, -1.55f));
            kit.Pad(thigh, "LegPad" + hand, new(x * 0.82f, 2.45f, -1.45f), new(0.3f, 1.05f, 0.75f), new Vector3(0, x * -12, 0));
            MachineKit.Rail(thigh, "FootPegArm" + hand, 0.12f, frame, new(x * 0.9f, 1.2f, -1.5f), new(x * 0.9f, 1.0f, -1.85f));
            Box(thigh, "FootPeg" + hand, new(x * 0.9f, 0.98f, -1.95f), new(0.42f, 0.08f, 0.38f), GymLook.Black);
            // A handle beside the seat to hold on by.
            MachineKit.Rail(thigh, "ThighHandleArm" + hand, 0.14f, frame, new(x * 0.5f, 1.9f, -0.1f), new(x * 0.95f, 2.3f, -0.1f),
                new(x * 0.95f, 2.5f, -0.6f));
            MachineKit.FoamGrip(thigh, "ThighHandle" + hand, new(x * 0.95f, 2.52f, -0.9f), 0.5f, 0.2f, new Vector3(0, 90, 0));
        }
        MachineKit.Pipe(thigh, "ThighCableLow", 0.04f, MachineKit.Cable, hub + new Vector3(0, -0.3f, 0.2f), new(0.2f, 0.35f, 0.4f),
            new(0.2f, 0.35f, 1.6f));
        kit.Stack(thigh, new(0, 0, 1.95f), look, PictureWords.Adduction, 7.0f);
        Decal(thigh, "ThighLabel", new(0, 6.3f, 1.6f), 1.0f, 0.3f, 0, Sign(PictureWords.Thighs, Color4.Hex(0x1d2733), Color4.White, 256, 64));
        Zoom(thigh, "ToInnerOuterThighMachine2", new(0, 3.0f, 0), new(3f, 6f, 3.6f), "MachineAreaLeft", "InnerOuterThighMachine2");
        DormantHit(Group(thigh, "ThighRemark"), new Vector3(0, 3.6f, 0.2f), new Vector3(2.4f, 2.6f, 2.6f));
    }

    /// <summary>Preacher curl, side on to its close-up (which looks along +X): the seat at the north end, the sloped arm
    /// pad before it, the cam and curl arms beyond, and the tall stack off its east side facing the close-up. Past the
    /// stack's south edge nothing rises above the seat, so the US timer on the far wall stays in sight beside it.</summary>
    private static void CurlMachine(SceneObject zone, MachineKit kit, GymLook look)
    {
        var curl = Group(zone, "BicepsCurlMachine", new(27.1f, DeckHeight, 33.8f));
        // A size larger than drawn, as a heavy commercial machine is, so its close-up is mostly machine.
        curl.LocalScale = new Vector3(1.12f);
        var frame = MachineKit.Frame;
        MachineKit.Rail(curl, "CurlBaseRail", 0.3f, frame, new(0, 0.15f, -1.7f), new(0, 0.15f, 2.6f));
        foreach (var (name, z) in new[] { ("CurlFootSouth", -1.55f), ("CurlFootNorth", 2.45f) })
        {
            MachineKit.Rail(curl, name, 0.26f, GymLook.DarkSteel, new(-0.8f, 0.13f, z), new(0.8f, 0.13f, z));
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                Props.PropParts.Model(curl, name + "Cap", Props.MachineParts.Foot(0.34f, 0.1f), GymLook.Black, new(x, 0, z));
            }
        }
        // The seat on its adjustable post, the user facing −Z towards the pad.
        MachineKit.Rail(curl, "SeatPost", 0.26f, frame, new(0, 0.3f, 2.0f), new(0, 1.9f, 2.0f));
        Box(curl, "SeatSleeve", new(0, 0.75f, 2.0f), new(0.36f, 0.9f, 0.36f), GymLook.DarkSteel);
        Ball(curl, "SeatPinKnob", new(-0.24f, 1.05f, 2.0f), 0.17f, Color4.Hex(0xd23a2a));
        Box(curl, "SeatBoard", new(0, 1.95f, 2.0f), new(1.2f, 0.06f, 1.1f), GymLook.DarkSteel);
        kit.Pad(curl, "SeatPad", new(0, 2.13f, 2.0f), new(1.35f, 0.32f, 1.2f));
        // The arm pad slopes down away from the seat on a post from the rail.
        MachineKit.Rail(curl, "ArmPadPost", 0.28f, frame, new(0, 0.3f, 0.9f), new(0, 2.6f, 0.9f), new(0, 3.1f, 0.55f));
        var tilt = new Vector3(-32, 0, 0);
        Box(curl, "ArmPadTray", new(0, 3.28f, 0.5f), new(1.6f, 0.07f, 1.1f), GymLook.DarkSteel, euler: tilt);
        kit.Pad(curl, "ArmPad", new(0, 3.48f, 0.48f), new(1.55f, 0.32f, 1.15f), tilt);
        // The arms swing about an axle past the pad's low edge; the cam on the near side winds the cable.
        var axle = new Vector3(0, 3.0f, -0.35f);
        Cyl(curl, "CurlAxle", axle, 0.16f, 2.0f, MachineKit.Chrome, new Vector3(0, 0, 90));
        MachineKit.Rail(curl, "CurlAxleHousing", 0.3f, frame, new(0.5f, 0.3f, -0.35f), new(0.5f, 3.0f, -0.35f));
        foreach (var x in new[] { -0.85f, 0.85f })
        {
            MachineKit.Rail(curl, "CurlArm", 0.16f, frame, axle + new Vector3(x, 0, 0), axle + new Vector3(x, 0.9f, 0.25f),
                axle + new Vector3(x, 1.25f, 0.7f));
        }
        var bar = axle + new Vector3(0, 1.25f, 0.7f);
        MachineKit.Pipe(curl, "CurlBar", 0.1f, MachineKit.Chrome, bar + new Vector3(-0.9f, 0, 0), bar + new Vector3(0.9f, 0, 0));
        MachineKit.FoamGrip(curl, "CurlGripL", bar + new Vector3(-0.5f, 0, 0), 0.42f, 0.2f);
        MachineKit.FoamGrip(curl, "CurlGripR", bar + new Vector3(0.5f, 0, 0), 0.42f, 0.2f);
        var cam = axle + new Vector3(-1.0f, 0, 0);
        MachineKit.Wheel(curl, "CurlCam", cam, 0.95f);
        MachineKit.Pipe(curl, "CurlCableLow", 0.04f, MachineKit.Cable, cam + new Vector3(0, -0.45f, 0), new(-1.0f, 0.45f, -0.35f));
        MachineKit.Wheel(curl, "CurlBasePulley", new(-1.0f, 0.42f, -0.55f), 0.36f);
        // The stack stands off the machine's far side on a floor rail, its plates towards the close-up: from the room's
        // corner it stands clear right of the ab bench behind it, and from the close-up clear left of the US timer.
        var stackAt = new Vector3(2.6f, 0, -1.0f);
        MachineKit.Rail(curl, "CurlStackRail", 0.26f, GymLook.DarkSteel, new(0, 0.13f, -1.0f), stackAt + new Vector3(-0.3f, 0.13f, 0));
        MachineKit.Pipe(curl, "CurlCableBack", 0.04f, MachineKit.Cable, new(-1.0f, 0.26f, -0.6f), new(-0.2f, 0.3f, -0.9f),
            stackAt + new Vector3(-0.3f, 0.3f, 0));
        kit.Stack(curl, stackAt, look, PictureWords.ArmCurl, 7.2f, yaw: 90);
        DormantHit(Group(curl, "StackRemarkCurl"), stackAt + new Vector3(0, 3.2f, 0), new Vector3(0.9f, 5.6f, 1.2f));
        Zoom(curl, "ToBicepsCurlMachine", new(0, 2.9f, 0.45f), new(2.4f, 5.6f, 4.3f), "MachineAreaCenter", "BicepsCurlMachine");
    }

    /// <summary>Assisted dip and chin, face on to its close-up (which looks along +Z), left of the UK timer: two posts
    /// joined by the top bar with the chin handles, the dip bars at chest height, the knee platform on its lever and the
    /// assisting stack between the posts at the back.</summary>
    private static void DipMachine(SceneObject zone, MachineKit kit, GymLook look)
    {
        var dip = Group(zone, "AssistedDipMachine", new(20.7f, DeckHeight, 42.2f));
        var frame = MachineKit.Frame;
        foreach (var (hand, x) in new[] { ("L", -1.6f), ("R", 1.6f) })
        {
            MachineKit.Rail(dip, "DipFloorRail" + hand, 0.3f, GymLook.DarkSteel, new(x, 0.15f, -2.2f), new(x, 0.15f, 2.25f));
            Props.PropParts.Model(dip, "DipFoot" + hand, Props.MachineParts.Foot(0.36f, 0.1f), GymLook.Black, new(x, 0, -2.15f));
        }
        MachineKit.Rail(dip, "DipFloorCross", 0.3f, GymLook.DarkSteel, new(-1.6f, 0.15f, -2.1f), new(1.6f, 0.15f, -2.1f));
        MachineKit.Rail(dip, "DipFloorBack", 0.3f, GymLook.DarkSteel, new(-1.6f, 0.15f, 2.15f), new(1.6f, 0.15f, 2.15f));
        // The posts and the top bar are one bent frame.
        const float top = 6.1f;
        MachineKit.Rail(dip, "DipFrame", 0.36f, frame, new(-1.55f, 0.3f, 0.8f), new(-1.55f, top, 0.8f), new(1.55f, top, 0.8f), new(1.55f, 0.3f, 0.8f));
        Box(dip, "DipSignPlate", new(0, top, 0.58f), new(2.0f, 0.46f, 0.06f), GymLook.DarkSteel);
        Decal(dip, "DipSign", new(0, top, 0.545f), 1.9f, 0.4f, 0, Sign(PictureWords.DipSign, Color4.Hex(0x1d2733), Color4.White, 320, 68));
        foreach (var (hand, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            // Chin handles reach forward off the top bar and bend out and down to the grip.
            MachineKit.Rail(dip, "ChinArm" + hand, 0.2f, frame, new(x * 1.2f, top, 0.8f), new(x * 1.2f, top, -0.5f), new(x * 1.45f, top - 0.35f, -0.9f));
            MachineKit.FoamGrip(dip, "ChinGrip" + hand, new(x * 1.5f, top - 0.42f, -0.98f), 0.5f, 0.2f, new Vector3(0, 90, 60));
            // Dip bars come off each post at chest height and run forward, foam on their front half.
            MachineKit.Rail(dip, "DipBar" + hand, 0.18f, frame, new(x * 1.55f, 4.2f, 0.8f), new(x * 0.85f, 4.2f, 0.2f), new(x * 0.85f, 4.2f, -1.45f));
            MachineKit.FoamGrip(dip, "DipGrip" + hand, new(x * 0.85f, 4.2f, -1.0f), 0.75f, 0.24f, new Vector3(0, 90, 0));
            Props.PropParts.Model(dip, "DipBarCap" + hand, Props.MachineParts.Foot(0.2f, 0.06f), GymLook.Black, new(x * 0.85f, 4.2f, -1.45f),
                new Vector3(-90, 0, 0));
            // A step on each post to climb on to the knee platform.
            MachineKit.Rail(dip, "DipStepArm" + hand, 0.14f, frame, new(x * 1.55f, 2.0f, 0.8f), new(x * 1.2f, 2.0f, 0.35f));
            Box(dip, "DipStep" + hand, new(x * 1.18f, 2.07f, 0.3f), new(0.5f, 0.1f, 0.55f), GymLook.Black);
        }
        // The knee platform rides on a lever from the back; the stack behind it gives the assist.
        var pivot = new Vector3(0, 1.15f, 1.05f);
        Cyl(dip, "KneePivot", pivot, 0.34f, 2.9f, GymLook.DarkSteel, new Vector3(0, 0, 90));
        MachineKit.Rail(dip, "KneeLever", 0.26f, frame, pivot, new(0, 1.6f, 0.3f), new(0, 2.35f, -0.35f));
        Box(dip, "KneeBoard", new(0, 2.45f, -0.35f), new(1.25f, 0.07f, 1.2f), GymLook.DarkSteel);
        kit.Pad(dip, "KneePad", new(0, 2.65f, -0.35f), new(1.35f, 0.34f, 1.3f));
        kit.Stack(dip, new(0, 0, 1.75f), look, PictureWords.AssistWeight, 5.5f);
        DormantHit(Group(dip, "DipRemark"), new Vector3(0, 3.35f, 0.3f), new Vector3(3.2f, 5.1f, 2.4f));
        Zoom(dip, "ToAssistedDipMachine", new(0, 3.3f, 0), new(3.4f, 6.6f, 4.4f), "MachineAreaLeft", "AssistedDipMachine");
    }

    /// <summary>A 45° back-extension bench in the recess: the user stands on the low foot plate at +Z with the
    /// ankles under the rollers and folds over the hip pads towards -Z. Its base end faces the hall.</summary>
    private static void AbBench(SceneObject zone, MachineKit kit, GymLook look)
    {
        // Side on to its close-up, right of the tool cabinet there, and side on to the corner camera too; a size larger
        // than the bench is drawn, as a heavy commercial one is.
        var ab = Group(zone, "AbBackExtensionMachine", new(29.6f, DeckHeight, 37.0f), new Vector3(0, 155, 0));
        ab.LocalScale = new Vector3(1.3f);
        Zoom(ab, "ToAbBackExtensionMachine", new(0, 1.8f, 0), new(1.8f, 3.6f, 4.8f), "MachineAreaLeft", "AbBackExtensionMachine");
        DormantHit(Group(ab, "AbRemark"), new Vector3(0, 1.9f, -0.2f), new Vector3(1.6f, 1.9f, 4.2f));
        const float slope = 39;
        var a = slope * MathF.PI / 180;
        // Up the spine towards the pads, and out of its top face.
        var up = new Vector3(0, MathF.Sin(a), -MathF.Cos(a));
        var normal = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
        var low = new Vector3(0, 0.3f, 2.2f);
        Vector3 Spine(float s, float n) => low + up * s + normal * n;
        var tilt = new Vector3(slope, 0, 0);

        var frame = MachineKit.Frame;
        foreach (var (hand, x) in new[] { ("L", -0.5f), ("R", 0.5f) })
        {
            MachineKit.Rail(ab, "AbFloorRail" + hand, 0.2f, frame, new(x, 0.1f, -2.3f), new(x, 0.1f, 2.3f));
            foreach (var z in new[] { -2.25f, 2.25f })
            {
                Props.PropParts.Model(ab, "AbRubberFoot" + hand, Props.MachineParts.Foot(0.28f, 0.06f), GymLook.Black, new(x, 0, z));
            }
        }
        MachineKit.Rail(ab, "AbFootCrossFront", 0.22f, frame, new(-0.8f, 0.12f, -2.1f), new(0.8f, 0.12f, -2.1f));
        MachineKit.Rail(ab, "AbFootCrossBack", 0.22f, frame, new(-0.8f, 0.12f, 2.2f), new(0.8f, 0.12f, 2.2f));
        MachineKit.Rail(ab, "AbRail", 0.26f, frame, Spine(-0.04f, 0), Spine(3.56f, 0));
        Props.PropParts.Model(ab, "AbSpineGusset", RoundedBox.Bevelled(new(0.34f, 0.4f, 0.5f), 0.03f), GymLook.DarkSteel, new(0, 0.3f, 2.05f));
        MachineKit.Rail(ab, "AbUpright", 0.22f, frame, new(0, 0.15f, -2.05f), Spine(3.3f, -0.05f));

        // Two hip pads side by side on a bracket, along the spine.
        Box(ab, "AbPadBracket", Spine(3.2f, 0.16f), new(1.2f, 0.06f, 0.9f), GymLook.DarkSteel, euler: tilt);
        kit.Pad(ab, "AbHipPad", Spine(3.15f, 0.34f) + new Vector3(-0.3f, 0, 0), new(0.56f, 0.3f, 1.05f), tilt);
        kit.Pad(ab, "AbHipPadR", Spine(3.15f, 0.34f) + new Vector3(0.3f, 0, 0), new(0.56f, 0.3f, 1.05f), tilt);
        Decal(ab, "AbPadAdjust", Spine(2.5f, 0.0f) + new Vector3(-0.135f, 0, 0), 0.3f, 0.14f, 90,
            new Picture(64, 32, Color4.Hex(0xe2b23a)) { Name = "ab-adjust" }.Text("1 2 3 4", 0, 0, 64, 32, 12, GymLook.Black));

        // Handles: a bar over the front leg with foam grips, to hold while stepping in.
        var handleFoot = new Vector3(0, 2.0f, -0.93f);
        var bar = new Vector3(0, 3.0f, -1.15f);
        MachineKit.Rail(ab, "AbHandlePost", 0.14f, frame, handleFoot, bar);
        MachineKit.Pipe(ab, "AbHandle", 0.1f, MachineKit.Chrome, bar + new Vector3(-0.78f, 0, 0), bar + new Vector3(0.78f, 0, 0));
        MachineKit.FoamGrip(ab, "AbGripL", bar + new Vector3(-0.56f, 0, 0), 0.4f, 0.18f);
        MachineKit.FoamGrip(ab, "AbGripR", bar + new Vector3(0.56f, 0, 0), 0.4f, 0.18f);

        // The foot plate stands square to the spine; the ankle rollers sit over its top edge.
        Box(ab, "AbFootPlate", Spine(0.5f, 0.4f), new(1.1f, 0.05f, 0.8f), GymLook.DarkSteel, euler: new Vector3(slope - 90, 0, 0));
        var roller = Spine(0.85f, 0.95f);
        MachineKit.Rail(ab, "AbRollerArm", 0.14f, frame, Spine(0.85f, 0), roller);
        MachineKit.Pipe(ab, "AbRollerAxle", 0.07f, MachineKit.Chrome, roller + new Vector3(-0.58f, 0, 0), roller + new Vector3(0.58f, 0, 0));
        MachineKit.FoamGrip(ab, "AbFootRoller", roller + new Vector3(-0.3f, 0, 0), 0.46f, 0.34f);
        MachineKit.FoamGrip(ab, "AbFootRollerR", roller + new Vector3(0.3f, 0, 0), 0.46f, 0.34f);

        AbBackCorner(zone, look);
    }

    /// <summary>Behind the ab machine, in the corner: a tall cabinet on the room's side and, in its lee, the low box
    /// the glove was left on. From the room the cabinet hides the box's top; the corner camera looks down on it,
    /// and the back-side close-up peeks over the box from beside the China timer.</summary>
    private const float CabinetHeight = 4.6f;

    /// <summary>How high the top of the ab machine's back stand lies over the platform; the glove lies on it.</summary>
    public const float BackPlateTop = 0.25f;

    private static void AbBackCorner(SceneObject zone, GymLook look)
    {
        var cabinet = Group(zone, "AbBackCabinet", new(30.3f, DeckHeight, 41.5f));
        Span(cabinet, "CabinetBody", new(-1.2f, 0, -0.6f), new(1.2f, CabinetHeight, 0.6f), Color4.Hex(0x3d4a57), look.Metal);
        Span(cabinet, "CabinetTop", new(-1.23f, CabinetHeight, -0.63f), new(1.23f, CabinetHeight + 0.08f, 0.63f), GymLook.DarkSteel);
        Span(cabinet, "CabinetKick", new(-1.18f, 0, -0.62f), new(1.18f, 0.18f, 0.62f), GymLook.Black);
        // Two doors towards the room, each with a pull, and a plate saying what is kept inside.
        Span(cabinet, "CabinetDoorGap", new(-0.015f, 0.25f, -0.615f), new(0.015f, CabinetHeight - 0.1f, -0.6f), GymLook.Black);
        foreach (var x in new[] { -0.15f, 0.15f })
        {
            Span(cabinet, "CabinetPull", new(x - 0.03f, 2.2f, -0.66f), new(x + 0.03f, 2.9f, -0.6f), MachineKit.Chrome);
        }
        Decal(cabinet, "CabinetPlate", new(0, CabinetHeight - 0.5f, -0.605f), 1.2f, 0.3f, 0, Sign(PictureWords.Equipment, Color4.Hex(0xf2f2f2), GymLook.Black, 256, 64));
        Zoom(cabinet, "ToAbBackSide", new(0, CabinetHeight - 0.65f, 0.1f), new(2.4f, 1.2f, 1.4f), "AbBackExtensionMachine", "AbBackSide");
        // Inside the way round it, so it answers only while that is shut: the cabinet itself is locked.
        DormantHit(Group(cabinet, "CabinetRemark"), new Vector3(0, CabinetHeight - 0.65f, 0.1f), new Vector3(2.3f, 1.1f, 1.3f));

        // The low box: its flat top is where things get left; only its sides are dressed.
        var side = Group(zone, "AbBackSidePlate", new(30.8f, DeckHeight, 42.8f));
        // The machine's low back stand: a tread plate on a steel frame, where the glove was left lying.
        Props.PropParts.Model(side, "AbBaseFrame", RoundedBox.Bevelled(new(1.9f, BackPlateTop - 0.06f, 1.6f), 0.04f), GymLook.DarkSteel,
            new(0, (BackPlateTop - 0.06f) / 2, 0));
        var tread = new Picture(256, 224, Color4.Hex(0x8d949b)) { Name = "tread-plate" };
        for (var y = 8; y < 224; y += 24)
        {
            for (var x = 8 + (y / 24 % 2) * 12; x < 256; x += 24)
            {
                tread.Line(x - 5, y + 3, x + 5, y - 3, 4, Color4.Hex(0xb7bec4));
            }
        }
        Box(side, "AbBaseTread", new(0, BackPlateTop - 0.03f, 0), new(1.84f, 0.06f, 1.54f), Color4.White, tread);
        foreach (var (x, z) in new[] { (-0.8f, -0.66f), (0.8f, -0.66f), (-0.8f, 0.66f), (0.8f, 0.66f) })
        {
            Props.PropParts.Model(side, "AbBaseBolt", Props.MachineParts.Foot(0.1f, 0.04f), MachineKit.Chrome, new(x, BackPlateTop, z));
        }
        Decal(side, "AbBackSticker", new(-0.55f, BackPlateTop + 0.005f, -0.35f), 0.5f, 0.3f, 80,
            new Picture(160, 96, Color4.Hex(0xf2c230)) { Name = "ab-sticker" }.Worded(p => p.Words(PictureWords.Inspected, 0, 0, 160, 96, 30, GymLook.Black)), pitch: 90);
    }

    private static void RackAndPlant(SceneObject zone, GymLook look)
    {
        // A low platform along the wall under the rack, the yellow nosing on its edges, so the close-up
        // from a crouch takes it in down to where it stands.
        var dais = Group(zone, "RackDais");
        Span(dais, "DaisTop", new(15.3f, DaisHeight - 0.1f, 16f), new(19.4f, DaisHeight, 21.3f), Color4.White, look.Rubber, 4);
        Span(dais, "DaisBody", new(15.3f, 0, 16f), new(19.4f, DaisHeight - 0.1f, 21.3f), Color4.Hex(0x2b2f34));
        Span(dais, "DaisNosingFront", new(15.3f, DaisHeight - 0.08f, 21.18f), new(19.42f, DaisHeight + 0.01f, 21.32f), Color4.Hex(0xe2b23a));
        Span(dais, "DaisNosingSide", new(19.28f, DaisHeight - 0.08f, 16f), new(19.42f, DaisHeight + 0.01f, 21.32f), Color4.Hex(0xe2b23a));
        // Two saddle tiers, stepped back and up so both rows show from the front; at the height of the close-up's
        // eye, so both rows and their weight strips sit in the middle of it, with the France timer on the wall above.
        const float lift = 0.45f;
        var rack = Group(zone, "DumbellRack");
        var steel = Color4.Hex(0x2f3338);
        const float floor = DaisHeight;
        foreach (var (name, x) in new[] { ("RackEndL", 15.9f), ("RackEndR", 19.1f) })
        {
            var end = Group(rack, name);
            MachineKit.Rail(end, "RackFoot", 0.16f, GymLook.Black, new(x, floor + 0.08f, 19.2f), new(x, floor + 0.08f, 20.85f));
            MachineKit.Rail(end, "RackBackPost", 0.16f, steel, new(x, floor + 0.1f, 19.45f), new(x, RackHeaderTop, 19.45f));
            // The front post bends back into the low tier's arm; the high tier's arm comes off the back post.
            MachineKit.Rail(end, "RackFrontPost", 0.14f, steel, new(x, floor + 0.1f, 20.75f), new(x, 2.35f + lift, 20.75f), new(x, 2.35f + lift, 19.5f));
            MachineKit.Rail(end, "RackArmHigh", 0.12f, steel, new(x, 3.0f + lift, 19.45f), new(x, 3.0f + lift, 20.05f));
            MachineKit.Rail(end, "RackBrace", 0.1f, steel, new(x, floor + 0.5f, 19.45f), new(x, floor + 1.3f, 20.75f));
            Props.PropParts.Model(end, "RackEndCap", Props.MachineParts.Foot(0.2f, 0.06f), GymLook.Black, new(x, RackHeaderTop, 19.45f));
        }
        MachineKit.Rail(rack, "RackBase", 0.12f, steel, new(15.9f, floor + 0.4f, 19.45f), new(19.1f, floor + 0.4f, 19.45f));
        // A board across the tops of the back posts asks for each bell back on its saddle.
        Props.PropParts.Model(rack, "RackHeader", RoundedBox.Bevelled(new(3.3f, 1.2f, 0.08f), 0.02f), Color4.Hex(0x1d2733),
            new(17.5f, RackHeaderTop - 0.7f, 19.52f));
        Decal(rack, "RackHeaderSign", new(17.5f, RackHeaderTop - 0.7f, 19.565f), 3.2f, 1.1f, 180,
            Sign(PictureWords.RackHeader, Color4.Hex(0x1d2733), Color4.Hex(0xf2c230), 512, 176));
        // Light to heavy from the viewer's left, which is +X here.
        var tiers = new[] { (y: 2.4f + lift, z: 20.35f, kg: new[] { 12, 14, 16, 18, 20 }), (y: 3.05f + lift, z: 19.65f, kg: new[] { 2, 4, 6, 8, 10 }) };
        var rubber = Color4.Hex(0x1b1c1e);
        // What the rack's close-up is for: the two rows of bells and the weights printed under them.
        var rows = Group(rack, "RackTiers");
        var strips = Group(rows, "RackWeightStrips");
        foreach (var (y, z, kgs) in tiers)
        {
            // The heads rest on two rails, the handle hanging free between them.
            Box(rows, "RackShelf", new(17.5f, y - 0.05f, z - 0.3f), new(3.2f, 0.1f, 0.14f), MachineKit.Frame, look.Metal);
            Box(rows, "RackShelfFront", new(17.5f, y - 0.05f, z + 0.3f), new(3.2f, 0.1f, 0.14f), MachineKit.Frame, look.Metal);
            for (var i = 0; i < kgs.Length; i++)
            {
                var kg = kgs[i];
                if (kg == Locks.DumbellBoxLock.MissingKg)
                {
                    // Its saddle stands empty over its label: the dumbbell box asks for this weight.
                    continue;
                }
                var x = 18.7f - i * 0.6f;
                var d = 0.24f + kg * 0.009f;
                var head = 0.1f + kg * 0.005f;
                var cy = y + d / 2;
                var bell = Group(rows, "Dumbbell");
                Props.PropParts.Model(bell, "Handle", Props.Dumbbell.Handle, MachineKit.Chrome, new(x, cy, z));
                var hex = Props.Dumbbell.Head(d, head);
                Props.PropParts.Model(bell, "HeadA", hex, rubber, new(x, cy, z - 0.25f - head / 2));
                Props.PropParts.Model(bell, "HeadB", hex, rubber, new(x, cy, z + 0.25f + head / 2));
                Decal(bell, "HeadFace", new(x, cy, z + 0.255f + head), d * HexFace.Aspect, d, 180,
                    HexFace.Make(kg.ToString(), rubber, Color4.Hex(0xe8e2c8)));
            }
            // One strip hanging off the front rail, each weight printed under its own bell, large enough to read
            // from the close-up.
            var strip = new Picture(1024, 64, Color4.Hex(0x1d2733)) { Name = "rack-weights:" + kgs[0] };
            for (var i = 0; i < kgs.Length; i++)
            {
                strip.Text(kgs[i] + "kg", (0.3f + i * 0.6f) / 3.0f * 1024 - 90, 4, 180, 56, 50, Color4.Hex(0xf2c230));
            }
            Decal(strips, "RackWeights", new(17.5f, y - 0.1f, z + 0.375f), 3.0f, 0.19f, 180, strip);
        }
        Zoom(zone, "ToDumbellRack", new(17.5f, 2.5f, 20f), new(3.5f, 2.8f, 1.5f), "DumbellAndPlant", "DumbellRack");
        DormantHit(Group(rack, "RackRemark"), new Vector3(17.5f, 3.2f, 20f), new Vector3(3.2f, 1.0f, 1.4f));

        // A wide pot on a stool against the wall: its close-up looks down from a step away, and takes in the
        // whole pot and every flower only from that far back and that high up.
        var plantAt = new Vector3(20.55f, 0, 16.8f);
        PlantStool(zone, plantAt, PlantStoolHeight);
        var plantRoot = Group(zone, "Plant", plantAt + new Vector3(0, PlantStoolHeight, 0));
        // A wide, low planter: the close-up looks down on a broad bush and the soil under it, not a tall thin pot.
        plantRoot.LocalScale = new Vector3(PlantScale * PlantWidth, PlantScale, PlantScale * PlantWidth);
        // The pot's parts are drawn about its old floor spot; everything grown on it (the flowers too) follows.
        var plant = Group(plantRoot, "PlantBody", new(-20.25f, 0, -17.2f));
        Reshape(Cyl(plant, "Pot", new(20.25f, 1f, 17.2f), 1.4f, 2f, Color4.Hex(0xb5653d)), Props.Foliage.Pot);
        Cyl(plant, "Soil", new(20.25f, 2.0f, 17.2f), 1.25f, 0.02f, Color4.Hex(0x3b2a1e));
        var bare = Group(plant, "Hachi");
        Foliage(bare, false);
        var flowering = Group(plant, "HachiHana").Hide();
        Foliage(flowering, true);
        // The watering target: a hit area over the plant and its pot, not a drawn part.
        DormantHit(Group(plant, "Miki"), new Vector3(20.25f, 1.95f, 17.2f), new Vector3(1.4f, 3.7f, 1.4f));
        Zoom(plant, "ToPlant", new(20.25f, 2.3f, 17.2f), new(1.7f, 4.6f, 1.7f), "DumbellAndPlant", "Plant");
        StretchPoster(zone);
        Zoom(zone, "ToDumbellAndPlant", new(18.2f, 2.8f, 19f), new(5.6f, 3.6f, 4f), "MachineAreaRight", "DumbellAndPlant");
    }

    private const float PlantScale = 0.7f;
    private const float PlantWidth = 1.35f;
    /// <summary>The low platform along the south wall that the rack and the plant stand on.</summary>
    private const float DaisHeight = 1.0f;

    private const float RackHeaderTop = 6.7f;

    /// <summary>A framed poster high on the wall beside the plant, above the rack's close-up: a figure in a side stretch
    /// and the gym's advice.</summary>
    private static void StretchPoster(SceneObject zone)
    {
        var ink = Color4.Hex(0x1d2733);
        var accent = Color4.Hex(0x2e86de);
        var p = new Picture(480, 600, Color4.Hex(0xf4f1ea)) { Name = "stretch-poster" }.Worded(q => q
            .Rect(0, 0, 480, 110, accent)
            .Words(PictureWords.StretchTitle, 0, 10, 480, 90, 48, Color4.White)
            // The figure leans to one side, one arm over its head.
            .Circle(240, 190, 34, ink)
            .Line(240, 224, 262, 360, 16, ink)
            .Line(262, 360, 214, 470, 14, ink).Line(262, 360, 312, 470, 14, ink)
            .Line(246, 250, 170, 300, 12, ink).Line(246, 250, 300, 170, 12, ink).Line(300, 170, 232, 128, 12, ink)
            .Line(300, 250, 340, 218, 6, accent).Line(340, 218, 330, 250, 6, accent)
            .Words(PictureWords.StretchAdvice, 20, 488, 440, 96, 36, ink));
        Props.PropParts.Model(zone, "PosterFrame", RoundedBox.Bevelled(new(2.5f, 3.1f, 0.08f), 0.02f), Color4.Hex(0x3a3f45), new(22.3f, 7.6f, 16.05f));
        Decal(zone, "StretchPoster", new(22.3f, 7.6f, 16.1f), 2.3f, 2.9f, 180, p);
    }

    private const float PlantStoolHeight = 0.8f;

    /// <summary>A round wooden stool the pot stands on.</summary>
    private static void PlantStool(SceneObject zone, Vector3 at, float height)
    {
        var stool = Group(zone, "PlantStool", at);
        Cyl(stool, "StoolTop", new(0, height - 0.05f, 0), 1.45f, 0.1f, GymLook.LightWood);
        foreach (var deg in new[] { 45f, 135f, 225f, 315f })
        {
            var a = deg * MathF.PI / 180;
            Cyl(stool, "StoolLeg", new(MathF.Sin(a) * 0.52f, (height - 0.1f) / 2, MathF.Cos(a) * 0.52f), 0.08f, height - 0.1f, Color4.Hex(0x5a3f27));
        }
    }

    private static readonly (float X, float Y, float Z, float Size)[] Clumps =
        [(0f, 3.35f, -0.1f, 1.25f), (-0.55f, 2.95f, 0.15f, 0.9f), (0.55f, 3.0f, -0.1f, 0.9f), (0.05f, 2.8f, 0.45f, 0.8f)];

    private static readonly TriangleMesh Crown =
        Props.Foliage.Crown(Clumps.Select(c => (new Vector3(20.25f + c.X, c.Y, 17.2f + c.Z), c.Size / 2)).ToArray(), 36, 7);

    private static void Foliage(SceneObject parent, bool flowers)
    {
        // Low and bushy, so its close-up, which looks down at it, takes in the leaves and whatever grows on them.
        Cyl(parent, "Trunk", new(20.25f, 2.6f, 17.2f), 0.14f, 1.2f, Color4.Hex(0x5a3f27));
        var green = Color4.Hex(flowers ? 0x3f8f4au : 0x56704au);
        foreach (var (dx, dy, dz, s) in Clumps)
        {
            // The clumps, a shade darker, fill the crown behind its leaves.
            Ball(parent, "Leaves", new(20.25f + dx, dy, 17.2f + dz), s * 0.86f, green.Scaled(0.7f));
        }
        Model(parent, "LeafCrown", Crown, green);
        // The flowers themselves are the flower box's clue; its lock places them.
    }

    private static void Timers(SceneObject zone)
    {
        var timers = Group(zone, "CountryTimers");
        // Each timer a touch larger than the model, so its close-up is mostly timer.
        var france = TimerModel.Build(timers, "FranceTimer", new(17.446f, 4.59f, 16.17f), new(0, 180, 0), Color4.Hex(0xe8eaf6), "FR", PictureWords.France).Timer;
        france.LocalScale = new Vector3(1.06f);
        Zoom(france, "ToFranceTimer", Vector3.Zero, new(1.3f, 0.8f, 0.4f), "DumbellRack", "FranceTimer");

        // Larger than the others and a little further from its close-up, so the thigh machine's view, across the
        // room, still shows which country it is.
        const float chinaScale = 1.5f;
        var china = TimerModel.Build(timers, "ChinaTimer", new(28.6f, 4.6f, 42.16f), new(0, 90, 0), Color4.Hex(0xfde8e4), "CN", PictureWords.China).Timer;
        china.LocalScale = new Vector3(chinaScale);
        Plinth(timers, "ChinaTimerStand", new(28.65f, 42.16f), 4.6f - TimerModel.Size.Y * chinaScale / 2);
        Zoom(china, "ToChinaTimer", Vector3.Zero, new(1.3f, 0.8f, 0.4f), "InnerOuterThighMachine2", "ChinaTimer");
        // A country plate over it, turned towards the thigh machine across the room and above its close-up's frame.
        var plate = Group(timers, "ChinaTimerPlate", new(28.65f, 6.45f, 42.16f), new Vector3(0, 43, 0));
        Cyl(timers, "ChinaTimerPlatePost", new(28.65f, 5.65f, 42.16f), 0.08f, 1.1f, GymLook.DarkSteel);
        Box(plate, "PlateBack", new(0, 0, 0.03f), new(1.5f, 0.62f, 0.04f), GymLook.DarkSteel);
        Decal(plate, "PlateFlag", new(-0.45f, 0, 0), 0.45f, 0.3f, 0, TimerModel.FlagPicture("CN"));
        Decal(plate, "PlateName", new(0.25f, 0, 0), 0.85f, 0.5f, 0, Sign(PictureWords.China, Color4.Hex(0xfde8e4), GymLook.Black, 256, 150));

        const float ukScale = 1.06f;
        var uk = TimerModel.Build(timers, "UKTimer", new(18.24f, 4.6f, 43.1f), new(0, 0, 0), Color4.Hex(0xe4ecfd), "UK", PictureWords.Uk).Timer;
        uk.LocalScale = new Vector3(ukScale);
        Pedestal(timers, "UKTimerStand", new(18.24f, 43.25f), 4.6f - TimerModel.Size.Y * ukScale / 2, DeckHeight);
        Zoom(uk, "ToUKTimer", Vector3.Zero, new(1.3f, 0.8f, 0.4f), "AssistedDipMachine", "UKTimer");

        WallShelf(timers, "USTimerBracket", new(31.15f, 3.82f, 30.6f), new(31.6f, 3.97f, 31.5f));
        var us = TimerModel.Build(timers, "USTimer", new(31.0f, 4.4f, 31.067f), new(10, 90, 0), Color4.Hex(0xf2f2f2), "US", PictureWords.Usa).Timer;
        us.LocalScale = new Vector3(1.12f);
        Zoom(us, "ToUSTimer", Vector3.Zero, new(1.3f, 0.8f, 0.4f), "BicepsCurlMachine", "USTimer");
    }

    /// <summary>A timer's plinth on the platform: a steel box with a rubber top the timer stands on and a kick at its foot.
    /// Its width keeps the floor behind it out of the timer's close-up.</summary>
    private static void Plinth(SceneObject parent, string name, Vector2 xz, float top)
    {
        var stand = Group(parent, name, new(xz.X, DeckHeight, xz.Y));
        var height = top - DeckHeight;
        Props.PropParts.Model(stand, "PlinthBody", RoundedBox.Bevelled(new(0.9f, height - 0.06f, 1.5f), 0.04f), Color4.Hex(0x3d4a57),
            new(0, (height - 0.06f) / 2, 0));
        Box(stand, "PlinthTop", new(0, height - 0.03f, 0), new(0.96f, 0.06f, 1.56f), GymLook.Black);
        Box(stand, "PlinthKick", new(0, 0.08f, 0), new(0.94f, 0.16f, 1.54f), GymLook.Black);
        Decal(stand, "PlinthStripe", new(-0.455f, height - 0.3f, 0), 1.3f, 0.08f, 90, null, Color4.Hex(0xde2910));
    }

    private static void Pedestal(SceneObject parent, string name, Vector2 xz, float height, float floor)
    {
        // A turned stand: a weighted round foot, a steel column and a square plate the timer sits on.
        var stand = Group(parent, name, new(xz.X, floor, xz.Y));
        var top = height - floor;
        Props.PropParts.Model(stand, "StandFoot", Props.MachineParts.Foot(0.9f, 0.12f), GymLook.DarkSteel);
        MachineKit.Pipe(stand, "StandColumn", 0.2f, GymLook.DarkSteel, new(0, 0.1f, 0), new(0, top - 0.08f, 0));
        Props.PropParts.Model(stand, "StandCollar", Props.MachineParts.Foot(0.3f, 0.12f), MachineKit.Chrome, new(0, top - 0.9f, 0));
        Props.PropParts.Model(stand, "StandTop", RoundedBox.Bevelled(new(0.6f, 0.08f, 0.5f), 0.02f), GymLook.DarkSteel, new(0, top - 0.04f, 0));
    }

    /// <summary>A shelf bracket on the wall: a plate on two gussets, its front lip turned up.</summary>
    private static void WallShelf(SceneObject parent, string name, Vector3 min, Vector3 max)
    {
        var shelf = Group(parent, name, (min + max) / 2);
        var size = max - min;
        Props.PropParts.Model(shelf, "ShelfPlate", RoundedBox.Bevelled(size, 0.02f), GymLook.DarkSteel);
        Box(shelf, "ShelfLip", new(-size.X / 2 + 0.02f, size.Y / 2 + 0.04f, 0), new(0.04f, 0.08f, size.Z), GymLook.DarkSteel);
        foreach (var z in new[] { -size.Z * 0.35f, size.Z * 0.35f })
        {
            MachineKit.Rail(shelf, "ShelfGusset", 0.05f, GymLook.DarkSteel, new(size.X / 2 - 0.03f, -0.5f, z), new(-size.X / 2 + 0.06f, -size.Y / 2, z));
        }
    }

    /// <summary>How much larger than its drawing the alcohol bucket stands; what lies on its rim sits that much higher.</summary>
    public const float BucketScale = 1.17f;

    private static void Bucket(SceneObject zone, GymLook look)
    {
        // A high side table against the wall: the close-up looks down on the bucket from just in front of it.
        var table = Group(zone, "BucketTable");
        var topSize = new Vector3(1.35f, 0.1f, 1.4f);
        Props.PropParts.Reshape(Span(table, "TableTop", new(30.2f, 2.5f, 27.7f), new(31.55f, 2.6f, 29.1f), GymLook.LightWood, look.Wood, 2),
            Props.PropParts.Unit(RoundedBox.Bevelled(topSize, 0.025f), topSize));
        MachineKit.Pipe(table, "TableLeg", 0.2f, GymLook.DarkSteel, new(30.9f, 0.08f, 28.4f), new(30.9f, 2.5f, 28.4f));
        Props.PropParts.Model(table, "TableFoot", Props.MachineParts.Foot(0.9f, 0.1f), GymLook.DarkSteel, new(30.9f, 0, 28.4f));
        // Its parts stand on the bucket's foot, so what lies on it moves with it.
        var bucket = Group(zone, "AlcoholBucket", new(31.0f, 2.6f, 28.42f));
        // A big bucket, so its close-up is mostly bucket; the towel on it keeps its own size.
        var shell = Group(bucket, "BucketShell");
        shell.LocalScale = new Vector3(BucketScale);
        Props.PropParts.Reshape(Cyl(shell, "BucketBody", new(0, 0.375f, 0), 0.8f, 0.75f, Color4.Hex(0x4a90d9)), Props.Bucket.Body);
        Cyl(shell, "BucketInside", new(0, 0.751f, 0), 0.7f, 0.004f, Color4.Hex(0x1d3a5a));
        Decal(shell, "BucketLabel", new(-0.385f, 0.38f, 0), 0.5f, 0.22f, 90, Sign(PictureWords.Sanitizer, Color4.White, Color4.Hex(0x2e86de), 160, 48));
        Props.PropParts.Reshape(Cyl(shell, "SprayBottle", new(-0.15f, 0.4f, 0.55f), 0.18f, 0.8f, Color4.Hex(0xeaeaea)), Props.Bucket.Bottle);
        Box(shell, "SprayTrigger", new(-0.15f, 0.76f, 0.5f), new(0.07f, 0.1f, 0.1f), Color4.Hex(0x2e86de), euler: new Vector3(-20, 0, 0));
        Zoom(bucket, "ToAlcoholBucket", new(0, 0.45f, 0), new(1.0f, 1.2f, 1.0f), "MachineAreaCenter", "AlcoholBucket");
    }
}
