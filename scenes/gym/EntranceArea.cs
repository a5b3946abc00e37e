using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The entrance wall (x=-4.5), seen from "EntranceDoor": glass doors up a step in a portal, with the keyhole and the
/// shutter on the left, the notice, lever panel and metal box in the middle, the wooden shelf on the right;
/// and the street outside.</summary>
internal static class EntranceArea
{
    /// <summary>The shutter's local poses inside its scaled parent; the scene holds it up.</summary>
    private static readonly Vector3 ShutterUp = PushLeverSwitch.UpPose;
    private static readonly Vector3 ShutterDown = PushLeverSwitch.DownPose;

    private const float ShutterScale = 0.76f;
    private const float Face = -4.5f;
    private const float ViewYaw = -90f;

    /// <summary>Width, height and depth of the two lock boxes on the shelf.</summary>
    public static readonly Vector3 DumbbellBoxSize = new(1.4f, 0.66f, 0.46f);
    public static readonly Vector3 BallBoxSize = new(1.1f, 0.38f, 0.38f);

    /// <summary>The boards the boxes stand on: each box's close-up looks level at its face.</summary>
    private const float DumbbellBoxFloor = 3.72f, BallBoxFloor = 5.9f;

    public static void Build(SceneObject world, GymLook look)
    {
        var area = Group(world, "Entrance");
        Doors(area, look);
        Shutter(area, look);
        MetalBox(area, look);
        LeverPanel(area, look);
        WoodShelf(area, look);
        Lobby(area, look);
        NightStreet.Build(world, look);
    }

    /// <summary>The door portal: the glass doors stand a step up at the back of a deep opening in the wall, their
    /// transom glass showing the shutter's housing outside, so the view from the lever sequence sees them whole.</summary>
    private const float Sill = 1.0f, LeafTop = 8.2f, HeadTop = 8.55f, TransomTop = 10.45f, PortalTop = 10.9f;

    /// <summary>The doors' plane and their span: the main leaf and the narrow one meet at the lock.</summary>
    private const float DoorX = -5.1f, DoorSouth = -3.9f, DoorNorth = -1.2f, Meeting = -2.05f;

    private static void Doors(SceneObject area, GymLook look)
    {
        var doors = Group(area, "EntranceDoors");
        var frame = Color4.Hex(0x8d949b);
        var (fx0, fx1) = (DoorX - 0.1f, DoorX + 0.1f);
        // Aluminium frames with open glass: the night street shows through.
        Span(doors, "DoorFrameSouth", new(fx0, Sill, DoorSouth), new(fx1, PortalTop, DoorSouth + 0.12f), frame, look.Metal);
        Span(doors, "DoorFrameNorth", new(fx0, Sill, DoorNorth - 0.12f), new(fx1, PortalTop, DoorNorth), frame, look.Metal);
        Span(doors, "DoorFrameHead", new(fx0, LeafTop, DoorSouth + 0.12f), new(fx1, HeadTop, DoorNorth - 0.12f), frame, look.Metal);
        Span(doors, "DoorFrameTop", new(fx0, TransomTop, DoorSouth + 0.12f), new(fx1, PortalTop, DoorNorth - 0.12f), frame, look.Metal);
        Props.Bevel.On(Span(doors, "DoorThreshold", new(fx0 - 0.02f, Sill - 0.04f, DoorSouth), new(fx1 + 0.04f, Sill + 0.03f, DoorNorth),
            Color4.Hex(0xb8bec4), look.Metal), 0.015f);
        Leaf(doors, "EntranceDoorLeft", DoorSouth + 0.12f, Meeting - 0.02f, look);
        Leaf(doors, "EntranceDoorRight", Meeting + 0.02f, DoorNorth - 0.12f, look);
        // Faint glass, so the street shows through; the transom shows the shutter's housing outside.
        var glass = new Color4(0.62f, 0.74f, 0.82f, 0.16f);
        Span(doors, "DoorGlassLeft", new(DoorX - 0.01f, Sill + 0.6f, DoorSouth + 0.26f), new(DoorX + 0.01f, LeafTop - 0.3f, Meeting - 0.16f), glass);
        Span(doors, "DoorGlassRight", new(DoorX - 0.01f, Sill + 0.6f, Meeting + 0.16f), new(DoorX + 0.01f, LeafTop - 0.3f, DoorNorth - 0.26f), glass);
        Span(doors, "DoorGlassTransom", new(DoorX - 0.01f, HeadTop, DoorSouth + 0.12f), new(DoorX + 0.01f, TransomTop, DoorNorth - 0.12f), glass);
        Decal(doors, "DoorSticker", new(DoorX + 0.07f, 5.9f, -2.9f), 1.1f, 0.5f, ViewYaw,
            Sign(PictureWords.DoorHours, Color4.Hex(0xf4f1e8), Color4.Hex(0x333333), 256, 64), unlit: false);

        // Both leaves answer a click before the key is found; the zooms and signs on them stand nearer.
        DormantHit(Group(doors, "EntranceDoorRemark"), new Vector3(DoorX + 0.05f, (Sill + LeafTop) / 2, (DoorSouth + DoorNorth) / 2),
            new Vector3(0.1f, LeafTop - Sill, DoorNorth - DoorSouth - 0.1f));
        var lockPlate = Group(doors, "EntranceDoorLock");
        // A smooth satin plate with a darker rim across the meeting stiles, rather than the rough brushed steel of the frames.
        var face = DoorX + 0.06f;
        Span(lockPlate, "LockPlate", new(face, 2.4f, Meeting - 0.29f), new(face + 0.06f, 3.8f, Meeting + 0.29f), Color4.Hex(0xc3c8cd));
        Decal(lockPlate, "LockPlateRim", new(face + 0.0605f, 3.1f, Meeting), 0.58f, 1.4f, ViewYaw,
            new Picture(96, 232, Color4.Clear) { Name = "lock-plate-rim" }.RectOutline(2, 2, 92, 228, 4, Color4.Hex(0x7d848b)));
        // A long pull on each leaf, either side of the lock, standing off the glass on two posts.
        foreach (var z in new[] { -2.62f, -1.5f })
        {
            Props.PropParts.Reshape(Cyl(lockPlate, "DoorPull", new(face + 0.17f, 3.15f, z), 0.075f, 1.6f, Color4.Hex(0xc9ced3)),
                Props.PropParts.Unit(Lathe.Build(Props.PropParts.Profile(0, -0.8f, 0.03f, -0.8f, 0.0375f, -0.785f, 0.0375f, 0.785f, 0.03f, 0.8f, 0, 0.8f), 16,
                    name: "door pull"), new Vector3(0.075f, 1.6f, 0.075f)));
            foreach (var y in new[] { 2.55f, 3.75f })
            {
                Cyl(lockPlate, "DoorPullPost", new(face + 0.07f, y, z), 0.045f, 0.16f, Color4.Hex(0xb0b6bb), new Vector3(0, 0, 90));
            }
        }
        var keyhole = Group(lockPlate, "EntranceDoorKeyHoleToUseItem", new(face + 0.075f, 3.1f, Meeting));
        // A brass ring round the lock's cylinder, and the keyhole itself cut into the cylinder's face, on the
        // room side where the close-up sees it.
        Cyl(keyhole, "KeyholeRing", Vector3.Zero, 0.24f, 0.03f, Color4.Hex(0xd4b24c), new Vector3(0, 0, 90));
        Cyl(keyhole, "KeyholeCylinder", new(0.018f, 0, 0), 0.16f, 0.01f, Color4.Hex(0x9c8135), new Vector3(0, 0, 90));
        Cyl(keyhole, "KeyholeBore", new(0.024f, 0.022f, 0), 0.05f, 0.004f, GymLook.Black, new Vector3(0, 0, 90));
        Box(keyhole, "KeyholeSlot", new(0.024f, -0.014f, 0), new(0.004f, 0.072f, 0.022f), GymLook.Black);
        DormantHit(keyhole, null, new Vector3(0.1f, 0.4f, 0.4f));
        // Shown only once the entrance key is held.
        Zoom(doors, "EntranceDoorKeyHoleToZoom", new(face + 0.1f, 3.1f, Meeting), new(0.3f, 1.4f, 1.2f),
            "EntranceDoor", "EntranceDoorKeyHole").Object.Hide();

        var exit = new Picture(256, 110, Color4.Hex(0x1f8f4e)) { Name = "exit-sign" }.Worded(p => p
            .Rect(10, 10, 80, 90, Color4.Hex(0xf2f7f2))
            .Circle(50, 30, 10, Color4.Hex(0x1f8f4e))
            .Line(50, 42, 44, 72, 8, Color4.Hex(0x1f8f4e))
            .Line(44, 72, 30, 96, 7, Color4.Hex(0x1f8f4e))
            .Line(44, 72, 64, 94, 7, Color4.Hex(0x1f8f4e))
            .Line(48, 52, 70, 60, 6, Color4.Hex(0x1f8f4e))
            .Words(PictureWords.Exit, 96, 10, 150, 90, 44, Color4.White));
        // On the doors' head rail, below the transom.
        Decal(doors, "ExitSign", new(fx1 + 0.005f, (LeafTop + HeadTop) / 2, -2.6f), 0.76f, 0.33f, ViewYaw, exit, unlit: true);

        Portal(area, look);
    }

    /// <summary>The step up to the doors, inside the portal and out to the street, and the small window the ending
    /// looks out of, behind the shutter notice.</summary>
    private static void Portal(SceneObject area, GymLook look)
    {
        var portal = Group(area, "EntrancePortal");
        Span(portal, "EntranceLanding", new(DoorX - 0.1f, 0, DoorSouth), new(-3.9f, Sill, DoorNorth + 0.35f), Color4.White, look.FloorTile, 4);
        Span(portal, "EntranceLowerStep", new(-3.9f, 0, DoorSouth), new(-3.3f, Sill / 2, DoorNorth + 0.35f), Color4.White, look.FloorTile, 4);
        // Dark nosings along the steps' edges, so the two steps read from across the lobby.
        Span(portal, "LandingNosing", new(-3.96f, Sill - 0.06f, DoorSouth), new(-3.88f, Sill + 0.005f, DoorNorth + 0.35f), Color4.Hex(0x4b4f54));
        Span(portal, "LowerStepNosing", new(-3.36f, Sill / 2 - 0.06f, DoorSouth), new(-3.28f, Sill / 2 + 0.005f, DoorNorth + 0.35f), Color4.Hex(0x4b4f54));
        Span(portal, "EntranceStepOutside", new(-6.4f, 0, DoorSouth - 0.3f), new(DoorX - 0.1f, Sill, DoorNorth + 0.2f), Color4.White, look.Paving, 3);
        // Glass in the wall's opening behind the notice board, where the ending looks out at the street.
        Span(portal, "EndWindowGlass", new(-4.72f, 6.4f, -0.4f), new(-4.7f, 7.6f, 0.5f), new Color4(0.62f, 0.74f, 0.82f, 0.16f));
    }

    private static void Leaf(SceneObject doors, string name, float z0, float z1, GymLook look)
    {
        var leaf = Group(doors, name);
        var c = Color4.Hex(0xa3aab1);
        var (x0, x1) = (DoorX - 0.06f, DoorX + 0.06f);
        Span(leaf, name + "Stile1", new(x0, Sill, z0), new(x1, LeafTop, z0 + 0.14f), c, look.Metal);
        Span(leaf, name + "Stile2", new(x0, Sill, z1 - 0.14f), new(x1, LeafTop, z1), c, look.Metal);
        Span(leaf, name + "Rail", new(x0, Sill, z0), new(x1, Sill + 0.6f, z1), c, look.Metal);
        Span(leaf, name + "TopRail", new(x0, LeafTop - 0.3f, z0), new(x1, LeafTop, z1), c, look.Metal);
        Props.Bevel.On(Span(leaf, name + "PushBar", new(x1, 4.95f, z0 + 0.2f), new(x1 + 0.1f, 5.1f, z1 - 0.2f), Color4.Hex(0xd2d6da), look.Metal), 0.02f, rounded: true);
    }

    /// <summary>The rolling shutter outside the glass, in its housing over the doors, posed inside a scaled parent.
    /// Down, it closes the street off behind the glass and leaves the door's lock in reach; its housing shows through
    /// the transom.</summary>
    private static void Shutter(SceneObject area, GymLook look)
    {
        const float Line = DoorX - 0.35f, Width = DoorNorth - DoorSouth - 0.1f, Height = 7.7f;
        // Down, the shutter's centre stands at this world point and its bottom on the step outside the doors.
        var downCenter = new Vector3(Line, Sill + Height / 2, (DoorSouth + DoorNorth) / 2);
        var root = Group(area, "ShutterRoot", downCenter - ShutterDown * ShutterScale);
        root.LocalScale = new Vector3(ShutterScale);
        var slats = new Picture(64, 128, Color4.Hex(0x8e959b)) { Name = "shutter-slats" };
        for (var y = 0; y < 128; y += 8)
        {
            slats.Rect(0, y, 64, 2, Color4.Hex(0x5f656b)).Rect(0, y + 2, 64, 1, Color4.Hex(0xb7bdc2));
        }
        var shutter = Group(root, "Shutter", ShutterUp);
        Box(shutter, "ShutterCurtain", Vector3.Zero, new Vector3(0.08f, Height, Width) / ShutterScale, Color4.White, slats, new Vector2(1, 5));
        Box(shutter, "ShutterBottomBar", new Vector3(0, -Height / 2, 0) / ShutterScale, new Vector3(0.14f, 0.2f, Width) / ShutterScale, Color4.Hex(0x4b5056));

        var housing = Group(area, "ShutterHousing");
        // Within the doorway's width, so the frames and the portal's sides never stand in front of it.
        var (south, north) = (DoorSouth + 0.02f, DoorNorth - 0.02f);
        // A rounded steel box over the doorway, its end plates a shade darker, the curtain leaving it through a lipped slot.
        Props.Bevel.On(Span(housing, "ShutterBox", new(Line - 0.75f, HeadTop, south + 0.05f), new(Line + 0.15f, TransomTop - 0.02f, north - 0.05f),
            Color4.Hex(0x8a9096), look.Metal), 0.08f, rounded: true);
        foreach (var (name, z) in new[] { ("ShutterBoxEndSouth", south + 0.025f), ("ShutterBoxEndNorth", north - 0.025f) })
        {
            Props.Bevel.On(Span(housing, name, new(Line - 0.78f, HeadTop - 0.03f, z - 0.025f), new(Line + 0.18f, TransomTop, z + 0.025f), Color4.Hex(0x5c6166)), 0.01f);
        }
        Span(housing, "ShutterBoxLip", new(Line + 0.1f, HeadTop - 0.05f, south + 0.05f), new(Line + 0.2f, HeadTop + 0.1f, north - 0.05f), Color4.Hex(0x5c6166));
        // The guide rails either side of the doorway, seen through the glass.
        Span(housing, "ShutterRailSouth", new(Line - 0.1f, Sill, south), new(Line + 0.1f, HeadTop, south + 0.1f), Color4.Hex(0x5c6166));
        Span(housing, "ShutterRailNorth", new(Line - 0.1f, Sill, north - 0.1f), new(Line + 0.1f, HeadTop, north), Color4.Hex(0x5c6166));
        // Beside the doors, in the middle of its close-up: the clue that the shutter has a switch.
        var notice = new Picture(440, 544, Color4.Hex(0xfff7d6)) { Name = "shutter-notice" }.Worded(p => p
            .RectOutline(10, 10, 420, 524, 8, Color4.Hex(0xc0392b))
            .Words(PictureWords.ShutterNoticeTitle, 20, 28, 400, 84, 66, Color4.Hex(0xc0392b))
            .Words(PictureWords.ShutterNoticeBody, 20, 124, 400, 270, 60, Color4.Hex(0x222222))
            .Words(PictureWords.ShutterNoticeHow, 14, 414, 412, 100, 51, Color4.Hex(0x444444)));
        // A board on the wall, large enough to fill its close-up, clear of the doors as the lever sequence sees them.
        const float NoticeZ = 0.8f, NoticeY = 7.05f;
        Decal(area, "ShutterNotice", new(Face + 0.085f, NoticeY, NoticeZ), 3.0f, 3.7f, ViewYaw, notice);
        Props.Bevel.On(Span(area, "ShutterNoticeBoard", new(Face, NoticeY - 1.95f, NoticeZ - 1.6f), new(Face + 0.08f, NoticeY + 1.95f, NoticeZ + 1.6f),
            Color4.Hex(0x5a4632), look.Wood), 0.02f);
        foreach (var z in new[] { NoticeZ - 1.2f, NoticeZ + 1.2f })
        {
            Span(area, "ShutterNoticeHook", new(Face, NoticeY + 1.9f, z - 0.05f), new(Face + 0.1f, NoticeY + 2.2f, z + 0.05f), Color4.Hex(0x3c3f44));
        }
        Zoom(area, "ToShutterHint", new(Face + 0.2f, NoticeY, NoticeZ), new(0.5f, 3.7f, 3.0f), "EntranceDoor", "ShutterHint");
    }

    /// <summary>Wall box beside the doors; the lid comes off with a screwdriver.</summary>
    /// <remarks>Its north side stays short of the bolt's close-up, which looks back at it from just beyond; the box
    /// grows south and down from there, large enough for its own close-up.</remarks>
    /// <summary>A domed rivet standing out of a plate towards +Z.</summary>
    private static readonly TriangleMesh BoltRivet = new MeshWriter().Add(Lathe.Build(Props.PropParts.Profile(0, 0, 0.018f, 0, 0.016f, 0.008f, 0.009f, 0.014f, 0, 0.016f), 12,
        name: "rivet"), Matrix4x4.CreateRotationX(MathF.PI / 2)).ToMesh("rivet");

    /// <summary>A round-headed screw standing out of its washer towards +Z: a short shank under a domed, chamfered head.</summary>
    private static readonly TriangleMesh BoltHead = new MeshWriter().Add(Lathe.Build(Props.PropParts.Profile(
        0, 0, 0.05f, 0, 0.055f, 0.006f, 0.055f, 0.032f, 0.047f, 0.046f, 0, 0.046f), 24, name: "bolt head"), Matrix4x4.CreateRotationX(MathF.PI / 2)).ToMesh("bolt head");

    /// <summary>The metal box's flange round its opening, and where that flange's front stands off the wall.</summary>
    private const float BoxFlange = 0.05f, BoxFront = -4.05f;

    private static readonly TriangleMesh[] MetalBoxSides = Props.PanelBoard.CabinetSides(new Vector2(3.975f - 2.5f - 2 * BoxFlange, 5.32f - 3.88f - 2 * BoxFlange),
        BoxFlange, BoxFront - Face, sheet: 0.015f, radius: 0.025f, name: "metal box");

    /// <summary>The strap over the box's conduit, 0.1 across and 0.16 off the wall.</summary>
    private static readonly TriangleMesh MetalBoxConduitSaddle = Props.PanelBoard.Saddle(0.05f, 0.16f);

    private static Picture HazardTriangle() =>
        new Picture(128, 112, Color4.Clear) { Name = "hazard-triangle" }.Draw(d => d
            .Fill(new OutlineBuilder(64, 4).LineTo(124, 108).LineTo(4, 108).ToOutline(), GymLook.Black, Affine.Identity)
            .Fill(new OutlineBuilder(64, 22).LineTo(110, 100).LineTo(18, 100).ToOutline(), Color4.Hex(0xf2c230), Affine.Identity)
            .Fill(new OutlineBuilder(70, 40).LineTo(50, 74).LineTo(64, 74).LineTo(54, 96).LineTo(80, 62).LineTo(66, 62).LineTo(76, 40).ToOutline(), GymLook.Black, Affine.Identity));

    private static void MetalBox(SceneObject area, GymLook look)
    {
        // The switch panel sits just high enough for the plate under it to fill the low close-up.
        const float SwitchesY = 4.665f;
        var steel = Color4.Hex(0x8e979e);
        var (south, north, bottom, top) = (2.5f, 3.975f, 3.88f, 5.32f);
        var (mid, midY) = ((south + north) / 2, (bottom + top) / 2);
        var box = Group(area, "MetalBox");
        // A steel box folded round its opening, a narrow flange for the lid's screws; a galvanised plate inside
        // carries the switch panel and the tray's bay.
        var shell = Group(box, "MetalBoxShell", new Vector3(BoxFront, midY, mid), new Vector3(0, ViewYaw, 0));
        foreach (var side in MetalBoxSides)
        {
            Props.PropParts.Model(shell, "MetalBoxSide", side, steel).GetComponent<MeshRenderer>()!.Shine = 0.3f;
        }
        // A plain box, so its broad face gets light baked across it and not only at its corners.
        Span(box, "MetalBoxBack", new(Face + 0.005f, bottom + 0.01f, south + 0.01f), new(Face + 0.03f, top - 0.01f, north - 0.01f), Color4.Hex(0xc4cace));
        foreach (var (y, z) in new[] { (bottom + 0.12f, south + 0.12f), (bottom + 0.12f, north - 0.12f), (top - 0.12f, south + 0.12f), (top - 0.12f, north - 0.12f) })
        {
            Props.PropParts.Model(box, "MetalBoxBackScrew", Props.PanelBoard.Screw, Color4.Hex(0x9ea5aa), new Vector3(Face + 0.03f, y, z), new Vector3(0, ViewYaw, 0), new Vector3(0.6f));
        }
        // The conduit leaves the box's top at the left, clear of the lever panel, for the ceiling.
        const float ConduitZ = 2.62f;
        Props.PropParts.Model(box, "MetalBoxConduitFitting", Props.PanelBoard.ConduitFitting, Color4.Hex(0x8f979d), new Vector3(Face + 0.16f, top, ConduitZ), scale: new Vector3(0.7f));
        MachineKit.Tube(area, "MetalBoxConduit", new(Face + 0.16f, top, ConduitZ), new(Face + 0.16f, GymShell.Ceiling, ConduitZ), 0.1f, Color4.Hex(0x9aa1a8));
        foreach (var y in new[] { 7.4f, 10.2f })
        {
            Props.PropParts.Model(area, "MetalBoxConduitSaddle", MetalBoxConduitSaddle, Color4.Hex(0x8a9298), new Vector3(Face + 0.16f, y, ConduitZ), new Vector3(0, ViewYaw, 0));
        }
        // The bracket on the box's side holds the bolt; its close-up looks back at the side from just beyond it, so
        // the bolt sits near that view's middle with the bracket round it. Its target stands clear of the lid's.
        var bolt = Group(box, "MetalBoxBolt");
        // Bright zinc, so the bracket reads against the box's shaded side; rivets at its corners.
        Props.Bevel.On(Span(bolt, "BoltBracket", new(-4.45f, 4.746f, north), new(-4.15f, 4.934f, north + 0.04f), Color4.Hex(0xd3d7db), look.Metal), 0.012f);
        foreach (var (x, y) in new[] { (-4.425f, 4.775f), (-4.19f, 4.775f), (-4.425f, 4.905f), (-4.19f, 4.905f) })
        {
            Props.PropParts.Model(bolt, "BoltRivet", BoltRivet, Color4.Hex(0xa8adb2), new Vector3(x, y, north + 0.04f));
        }
        Cyl(bolt, "BoltWasher", new(-4.3f, 4.84f, north + 0.047f), 0.16f, 0.014f, Color4.Hex(0xc4c9ce), new Vector3(90, 0, 0));
        Props.PropParts.Model(bolt, "BoltHead", BoltHead, Color4.Hex(0xd9b95a), new Vector3(-4.3f, 4.84f, north + 0.054f));
        Decal(bolt, "BoltHeadFace", new(-4.3f, 4.84f, north + 0.101f), 0.085f, 0.085f, 180,
            new Picture(64, 64, Color4.Clear) { Name = "bolt-face" }.Circle(32, 32, 30, Color4.Hex(0xe2c56a))
                .Line(14, 32, 50, 32, 7, Color4.Hex(0x5a4a20)).Line(32, 14, 32, 50, 7, Color4.Hex(0x5a4a20)));
        Zoom(area, "ToBoltZoom", new(-4.28f, 4.84f, north + 0.1f), new(0.4f, 0.4f, 0.2f), "MetalBox", "BoltZoom", "RenchSuond");

        var lid = Group(box, "MetalBoxLid");
        var lidPlate = Span(lid, "MetalBoxLidPlate", new(BoxFront, bottom, south), new(BoxFront + 0.05f, top, north), Color4.Hex(0x98a1a9), look.Metal);
        Props.Bevel.On(lidPlate, 0.02f, rounded: true);
        foreach (var (y, z) in new[] { (bottom + 0.1f, south + 0.1f), (bottom + 0.1f, north - 0.1f), (top - 0.1f, south + 0.1f), (top - 0.1f, north - 0.1f) })
        {
            var at = new Vector3(BoxFront + 0.05f, y, z);
            Props.PropParts.Model(lid, "LidScrew", Props.PanelBoard.Screw, Color4.Hex(0xb5bbc0), at, new Vector3(0, ViewYaw, 0), new Vector3(1.3f));
            Decal(lid, "LidScrewSlot", at + new Vector3(0.0265f, 0, 0), 0.04f, 0.04f, ViewYaw,
                new Picture(32, 32, Color4.Clear) { Name = "screw-cross" }.Rect(14, 3, 4, 26, Color4.Hex(0x2b2f33)).Rect(3, 14, 26, 4, Color4.Hex(0x2b2f33)));
        }
        // A hazard label over the danger plate.
        Decal(lid, "LidHazard", new(BoxFront + 0.051f, midY + 0.32f, mid), 0.36f, 0.32f, ViewYaw, HazardTriangle());
        Decal(lid, "LidWarning", new(BoxFront + 0.051f, midY - 0.08f, mid), 0.8f, 0.34f, ViewYaw, Sign(PictureWords.Danger, Color4.Hex(0xf2c230), GymLook.Black, 160, 64));
        // Screwed off in the game: light is baked with the box open to the room.
        ElectricPanel.NoBakedShadow(lid);
        DormantHit(lid);
        lid.GetComponent<BoxCollider>()!.Center = new Vector3(-4.02f, midY, mid);
        lid.GetComponent<BoxCollider>()!.Size = new Vector3(0.1f, top - bottom, north - south);
        // Hidden with the lid, so the entrance then offers the opened box instead.
        Zoom(lid, "ToMetalBox", new(-4.1f, midY, mid), new(0.5f, top - bottom + 0.1f, north - south + 0.1f), "EntranceDoor", "MetalBox", "KougubakoSound");

        var open = Group(box, "OpenMetalBox").Hide();
        // The lid, screwed off, leans against the wall under the box, so the box reads as opened from the entrance;
        // on the floor, not part of the box its views frame.
        var aside = Group(area, "MetalBoxLidAside", new(Face + 0.15f, (top - bottom) / 2 * 0.985f, mid), new Vector3(0, 0, 10)).Hide();
        open.AddComponent<Locks.ShowWithThis>().Shown = [aside];
        Props.Bevel.On(Box(aside, "MetalBoxLidAsidePlate", Vector3.Zero, new(0.05f, top - bottom, north - south), Color4.Hex(0x98a1a9), look.Metal), 0.02f, rounded: true);
        Decal(aside, "MetalBoxLidAsideHazard", new(0.026f, 0.32f, 0), 0.36f, 0.32f, ViewYaw, HazardTriangle());
        Decal(aside, "MetalBoxLidAsideWarning", new(0.026f, -0.08f, 0), 0.8f, 0.34f, ViewYaw, Sign(PictureWords.Danger, Color4.Hex(0xf2c230), GymLook.Black, 160, 64));
        // The incline-bench lock draws the panel and the plate below it.
        Decal(open, "MetalBoxSwitchPanel", new(-4.44f, SwitchesY, 3.185f), 0.85f, 0.42f, ViewYaw, null, Color4.Hex(0x2d3136));
        Decal(open, "MetalBoxPlate", new(-4.44f, 4.315f, 3.117f), 0.55f, 0.28f, ViewYaw, null, Color4.Hex(0xc9ccd0));
        // A cubby right of the panel behind a door hinged on its left. At the opened views the door stands out from
        // the box beside the panel, so the look down into the cubby sees the tray whole with the door beside it and
        // none of the panel's wheels.
        var slide = Group(open, "MetalBoxSlide");
        var (bayLeft, bayRight, bayFloor, bayTop, bayFront) = (3.46f, 3.915f, 4.42f, 4.725f, -4.085f);
        // In bright zinc inside, so the shadowed cubby still reads.
        var zinc = Color4.Hex(0xb9bfc4);
        Span(slide, "SlideBayBack", new(-4.435f, bayFloor - 0.06f, bayLeft), new(-4.425f, bayTop, bayRight), zinc);
        Props.Bevel.On(Span(slide, "SlideBayWall", new(-4.44f, bayFloor - 0.06f, bayLeft - 0.03f), new(bayFront, bayTop + 0.02f, bayLeft), zinc), 0.006f);
        Props.Bevel.On(Span(slide, "SlideBayLining", new(-4.44f, bayFloor - 0.06f, bayRight), new(bayFront, bayTop + 0.02f, bayRight + 0.01f), zinc.Scaled(0.92f)), 0.004f);
        Props.Bevel.On(Span(slide, "SlideBayCeiling", new(-4.44f, bayTop, bayLeft), new(bayFront, bayTop + 0.02f, bayRight), zinc.Scaled(0.85f)), 0.004f);
        // The tray on the cubby's floor, a rim round a dark rubber mat the lever lies on.
        Props.Bevel.On(Span(slide, "SlideTray", new(-4.425f, bayFloor - 0.06f, bayLeft), new(bayFront, bayFloor, bayRight), Color4.Hex(0x8a9096), look.Metal), 0.01f);
        Span(slide, "SlideTrayInside", new(-4.39f, bayFloor + 0.001f, bayLeft + 0.035f), new(bayFront - 0.035f, bayFloor + 0.002f, bayRight - 0.035f), Color4.Hex(0x3d4247));
        foreach (var (z0, z1) in new[] { (bayLeft, bayLeft + 0.02f), (bayRight - 0.02f, bayRight) })
        {
            Span(slide, "SlideTrayRim", new(-4.425f, bayFloor, z0), new(bayFront, bayFloor + 0.03f, z1), Color4.Hex(0x6a7076), look.Metal);
        }
        Props.Bevel.On(Span(slide, "SlideTrayLip", new(bayFront - 0.02f, bayFloor, bayLeft), new(bayFront, bayFloor + 0.045f, bayRight), Color4.Hex(0x6a7076)), 0.008f);
        // A strip lamp under the cubby's front edge; the light stands under the box, which is always there, so it
        // never changes the gym's lit states.
        Box(slide, "SlideBayLamp", new(bayFront - 0.03f, bayTop - 0.008f, (bayLeft + bayRight) / 2), new(0.02f, 0.008f, bayRight - bayLeft - 0.16f), GymLook.LampGlow, unlit: true);
        GymShell.Light(box, "SlideBayLight", new(bayFront - 0.06f, bayTop - 0.04f, (bayLeft + bayRight) / 2), new Color4(1f, 0.95f, 0.86f), 1.1f, 2.2f);
        // Under and over the cubby the box's front is closed by fixed plates, the partition behind them: the panel's
        // lamps stay on its own side of it.
        Span(open, "SlideBayPartition", new(-4.44f, 3.93f, bayLeft - 0.03f), new(bayFront, bayFloor - 0.06f, bayLeft), steel, look.Metal);
        Span(open, "SlideBayPartitionTop", new(-4.44f, bayTop + 0.02f, bayLeft - 0.03f), new(bayFront, 5.27f, bayLeft), steel, look.Metal);
        Props.Bevel.On(Span(open, "SlideBayHood", new(bayFront - 0.02f, bayTop, bayLeft), new(bayFront, 5.27f, bayRight), steel.Scaled(0.85f), look.Metal), 0.006f);
        Props.Bevel.On(Span(open, "SlideBayApron", new(bayFront - 0.01f, 3.93f, bayLeft), new(bayFront + 0.01f, bayFloor - 0.06f, bayRight), steel.Scaled(0.85f), look.Metal), 0.006f);
        // The door: its rest pose closes the cubby; the lock swings it out about the hinge at its left edge. Taller
        // than the cubby: standing open, its top edge still hides the panel's title from the look inside.
        var (doorBottom, doorTop, doorWidth) = (bayFloor - 0.05f, 4.9f, bayRight - bayLeft + 0.01f);
        var (doorHeight, doorY) = (doorTop - doorBottom, (doorTop + doorBottom) / 2);
        var flap = Group(Group(open, "MetalBoxSlideCoverHinge", new(bayFront + 0.02f, doorY, bayLeft)), "MetalBoxSlideCoverLid");
        Props.Bevel.On(Box(flap, "MetalBoxSlideCover", new(0, 0, doorWidth / 2), new(0.02f, doorHeight, doorWidth), Color4.Hex(0xa0a8ae), look.Metal), 0.006f);
        Cyl(flap, "SlideCoverHingePin", Vector3.Zero, 0.026f, doorHeight * 0.9f, Color4.Hex(0x9aa1a8));
        Props.Bevel.On(Box(flap, "SlideCoverPull", new(0.025f, 0, doorWidth - 0.06f), new(0.025f, 0.14f, 0.03f), GymLook.Black), 0.008f, rounded: true);
        Cyl(flap, "SlideCoverLatch", new(-0.018f, 0, doorWidth - 0.06f), 0.05f, 0.012f, Color4.Hex(0x8a9096), new Vector3(0, 0, 90));
        // The wiring chart every such door carries inside.
        var chart = new Picture(256, 320, Color4.Hex(0xf1efe6)) { Name = "wiring-chart" }.RectOutline(10, 10, 236, 300, 4, Color4.Hex(0x4a5258));
        for (var i = 0; i < 4; i++)
        {
            chart.Rect(34, 46 + i * 64, 60, 30, Color4.Hex(0x9aa1a8)).Line(94, 61 + i * 64, 200, 61 + i * 64, 4, Color4.Hex(0x4a5258))
                .Circle(206, 61 + i * 64, 9, Color4.Hex(0xc0392b));
        }
        Decal(flap, "SlideCoverChart", new(-0.011f, 0.02f, doorWidth / 2), 0.22f, 0.28f, 90, chart);
        // Swung open wherever the cubby is seen: light is baked with it out of the way.
        ElectricPanel.NoBakedShadow(flap);
        Group(open, "InclineBenchBoxDials", new(-4.43f, SwitchesY, 3.185f), new Vector3(0, ViewYaw, 0));
        // The panel and the plate under it are modules screwed to the box's back plate, a little proud of it.
        Props.Bevel.On(Span(open, "MetalBoxSwitchModule", new(Face + 0.03f, SwitchesY - 0.24f, 3.185f - 0.445f), new(Face + 0.058f, SwitchesY + 0.24f, 3.185f + 0.445f),
            Color4.Hex(0x3a3f45)), 0.01f, rounded: true);
        Props.Bevel.On(Span(open, "MetalBoxPlateBacking", new(Face + 0.03f, 4.315f - 0.16f, 3.117f - 0.295f), new(Face + 0.058f, 4.315f + 0.16f, 3.117f + 0.295f),
            Color4.Hex(0x8d959b)), 0.008f, rounded: true);
        // The NG and OK lamps: lenses in dark bezels over the panel's right end, left of the cubby's partition.
        foreach (var z in new[] { 3.28f, 3.375f })
        {
            Cyl(open, "InclineBenchLampBezel", new(-4.435f, 4.935f, z), 0.085f, 0.02f, Color4.Hex(0x2b2e33), new Vector3(0, 0, 90));
        }
        Cyl(open, "InclineBenchStatusNG", new(-4.405f, 4.935f, 3.28f), 0.06f, 0.03f, Color4.Hex(0xff3b30), new Vector3(0, 0, 90), unlit: true);
        Cyl(open, "InclineBenchStatusOK", new(-4.405f, 4.935f, 3.375f), 0.06f, 0.03f, Color4.Hex(0x34ff6a), new Vector3(0, 0, 90), unlit: true).Hide();
        Zoom(open, "ToOpenMetalBox", new(-4.1f, 4.75f, mid), new(0.5f, 0.9f, north - south), "EntranceDoor", "OpenMetalBox", "KougubakoSound");
        Zoom(open, "ToMetalBoxSwitches", new(-4.4f, SwitchesY, 3.185f), new(0.1f, 0.46f, 0.9f), "OpenMetalBox", "MetalBoxSwitches");
        Zoom(open, "ToMetalBoxBelow", new(-4.42f, 4.33f, 3.117f), new(0.06f, 0.2f, 0.5f), "MetalBoxSwitches", "MetalBoxBelow");
        Zoom(open, "ToInclineBoxInside", new(-4.25f, 4.57f, 3.69f), new(0.36f, 0.3f, 0.44f), "OpenMetalBoxSlide", "InclineBoxInside", "DrawerSound");
        // The slid-out tray, shown by the lock that opens it.
        Zoom(box, "InclineBenchBoxOpenCollider", new(-4.02f, 4.2f, mid), new(0.5f, 0.6f, north - south + 0.06f),
            "EntranceDoor", "OpenMetalBoxSlide", "DrawerSound").Object.Hide();
    }

    private static void LeverPanel(SceneObject area, GymLook look)
    {
        var panel = Group(area, "LeverPanel");
        // A flat plate: the courtyard-door view stands right behind it.
        Decal(panel, "LeverPanelPlate", new(-4.49f, 6.35f, 3.25f), 0.95f, 1.25f, ViewYaw, look.Metal, Color4.Hex(0xd8dadc));
        Decal(panel, "LeverPanelLabel", new(-4.485f, 6.82f, 3.25f), 0.75f, 0.18f, ViewYaw, Sign(PictureWords.ShutterLabel, Color4.Hex(0xd8dadc), GymLook.Black, 192, 48));
        var upper = Group(panel, "LeverUpperSwitch");
        Span(upper, "UpperButton", new(-4.4f, 6.42f, 2.98f), new(-4.34f, 6.62f, 3.16f), Color4.Hex(0x2e86de));
        Decal(upper, "UpperMark", new(-4.335f, 6.52f, 3.07f), 0.14f, 0.14f, ViewYaw, Sign("▲", Color4.Hex(0x2e86de), Color4.White, 64, 64));
        var lower = Group(panel, "LeverLowerSwitch");
        Span(lower, "LowerButton", new(-4.4f, 6.06f, 2.98f), new(-4.34f, 6.26f, 3.16f), Color4.Hex(0xd64541));
        Decal(lower, "LowerMark", new(-4.335f, 6.16f, 3.07f), 0.14f, 0.14f, ViewYaw, Sign("▼", Color4.Hex(0xd64541), Color4.White, 64, 64));
        // The socket's tap target is only a hit area: it goes when the lever is set, the hole stays.
        var socket = Group(panel, "LeverSocket");
        Span(panel, "SocketHole", new(-4.4f, 6.1f, 3.3f), new(-4.38f, 6.6f, 3.5f), GymLook.Black);
        DormantHit(socket);
        socket.GetComponent<BoxCollider>()!.Center = new Vector3(-4.38f, 6.35f, 3.4f);
        socket.GetComponent<BoxCollider>()!.Size = new Vector3(0.1f, 0.6f, 0.3f);
        // Until the lever is in, the buttons answer with a remark; the lever's own button targets replace it.
        var idle = Group(panel, "LeverButtonsIdle");
        DormantHit(idle, new Vector3(-4.37f, 6.34f, 3.07f), new Vector3(0.08f, 0.62f, 0.24f));
        var set = Group(panel, "SetLeverSwitch").Hide();
        set.AddComponent<Locks.ShowWithThis>().Hidden = [idle];
        Span(set, "SetLeverBase", new(-4.38f, 6.2f, 3.32f), new(-4.3f, 6.5f, 3.48f), Color4.Hex(0x444444));
        // The stick turns about its foot in the base, up or down with the shutter.
        var pivot = Group(set, "SetLeverPivot", new(-4.32f, 6.35f, 3.4f));
        Cyl(pivot, "SetLeverStick", new(0.12f, 0, 0), 0.05f, 0.24f, Color4.Hex(0xbbbbbb), new Vector3(0, 0, 90));
        Ball(pivot, "SetLeverKnob", new(0.24f, 0, 0), 0.1f, Color4.Hex(0xd64541));
        var follow = pivot.AddComponent<ShutterLever>();
        follow.Shutter = area.Unique("Shutter");
        follow.UpY = ShutterUp.Y;
        // The buttons answer only once the lever is in: their hit areas come with it.
        DormantHit(Group(set, "PushUpperSwitch"), new Vector3(-4.37f, 6.52f, 3.07f), new Vector3(0.1f, 0.26f, 0.24f));
        DormantHit(Group(set, "PushLowerSwitch"), new Vector3(-4.37f, 6.16f, 3.07f), new Vector3(0.1f, 0.26f, 0.24f));
        Zoom(area, "ToLeverPanel", new(-4.4f, 6.35f, 3.25f), new(0.35f, 1.1f, 0.8f), "EntranceDoor", "LeverPanel");
    }

    /// <summary>A wall cabinet, broad and hung at the height of its two boxes, so its close-up from across the
    /// entrance sees the whole of it; the kettlebell and a basket stand on the floor beneath.</summary>
    private static void WoodShelf(SceneObject area, GymLook look)
    {
        var shelf = Group(area, "EntranceWoodShelf");
        var wood = GymLook.LightWood;
        // Its south end stands off the metal box far enough for the bolt's close-up, which looks back at the box's
        // side from the gap, to have a lamp on the cabinet's side shining into it.
        var (bottom, top, south, north) = (3.42f, 7.5f, 4.75f, 8.45f);
        Span(shelf, "ShelfBack", new(-4.5f, bottom, south), new(-4.45f, top, north), wood.Scaled(0.8f), look.Wood, 2);
        Span(shelf, "ShelfSideSouth", new(-4.45f, bottom, south), new(-3.55f, top, south + 0.08f), wood, look.Wood, 2);
        Span(shelf, "ShelfSideNorth", new(-4.45f, bottom, north - 0.08f), new(-3.55f, top, north), wood, look.Wood, 2);
        foreach (var (name, y0, y1) in new[] { ("ShelfBoard1", bottom, DumbbellBoxFloor), ("ShelfBoard2", BallBoxFloor - 0.1f, BallBoxFloor), ("ShelfTop", top - 0.1f, top) })
        {
            Span(shelf, name, new(-4.45f, y0, south + 0.08f), new(-3.55f, y1, north - 0.08f), wood, look.Wood, 2);
        }
        // Both boxes stand against the cabinet's back, shallow, so their close-ups see the whole face and the
        // opened views, looking down from higher up, see the front clear of the item bar.
        var dumbbells = LockBox.Build(shelf, "DumbellBox", new(-4.44f + DumbbellBoxSize.Z / 2, DumbbellBoxFloor + DumbbellBoxSize.Y / 2, 6.03f), DumbbellBoxSize, ViewYaw,
            Color4.Hex(0x8a5a34), look.Wood, Sign("DUMBBELL", Color4.Hex(0x5a3a20), Color4.Hex(0xf0d9a8), 192, 48), lidThickness: 0.04f, capHeight: 0.08f);
        var dumbbellsOpen = LockBox.Targets(dumbbells, "DumbellBox", "EntranceWoodShelf", "DumbellBox", "OpenDumbellBox");
        // In the face's top corner, right of the drawn dumbbell.
        LockBox.DoneLamp(dumbbells.Dials, "DumbellBoxLamp", new(DumbbellBoxSize.X * 0.45f - 0.06f, DumbbellBoxSize.Y * 0.4f - 0.06f, 0), 0.06f, dumbbellsOpen.Object);
        var balls = LockBox.Build(shelf, "BalanceBallBox", new(-4.44f + BallBoxSize.Z / 2, BallBoxFloor + BallBoxSize.Y / 2, 5.776f), BallBoxSize, ViewYaw,
            Color4.Hex(0x9b6b3c), look.Wood, Sign("BALL", Color4.Hex(0x6b4526), Color4.Hex(0xf0d9a8), 160, 48), lidThickness: 0.04f, capHeight: 0.08f);
        var ballsOpen = LockBox.Targets(balls, "BalanceBallBox", "EntranceWoodShelf", "BalanceBallBox", "OpenBalanceBallBox");
        // In the face's top corner, beside the light-blue ball.
        LockBox.DoneLamp(balls.Dials, "BalanceBallBoxLamp", new(BallBoxSize.X * 0.45f - 0.05f, 0.1f, 0), 0.045f, ballsOpen.Object);

        // Odds and ends on the upper board, at its north end where the ball box's close-ups do not reach; the lower board
        // holds the long box alone, as its opened view sees the board from end to end.
        var trophy = Group(shelf, "Trophy", new(-4.1f, BallBoxFloor, 7.7f));
        Cyl(trophy, "TrophyBase", new(0, 0.08f, 0), 0.3f, 0.16f, GymLook.DarkWood);
        Cyl(trophy, "TrophyStem", new(0, 0.28f, 0), 0.06f, 0.24f, Color4.Hex(0xd4b24c));
        Cyl(trophy, "TrophyCup", new(0, 0.5f, 0), 0.3f, 0.22f, Color4.Hex(0xd4b24c));
        Cyl(shelf, "PlantPot", new(-4.1f, BallBoxFloor + 0.14f, 8.15f), 0.32f, 0.28f, Color4.Hex(0xb86b3c));
        Ball(shelf, "PlantLeaves", new(-4.1f, BallBoxFloor + 0.45f, 8.15f), 0.4f, Color4.Hex(0x3f7d3a));

        ShelfLights(shelf, south, north, top);

        var bell = Cyl(area, "KettlebellBody", new(-4.0f, 0.45f, 5.6f), 0.8f, 0.8f, Color4.Hex(0x2d2f33));
        Props.PropParts.Reshape(bell, Props.LobbyProps.Kettlebell(bell.LocalScale)).GetComponent<MeshRenderer>()!.Shine = 0.3f;
        var basket = Box(area, "Basket", new(-4.0f, 0.4f, 6.9f), new(0.8f, 0.8f, 0.9f), Color4.Hex(0x9a8a6a));
        Props.Bevel.On(basket, 0.08f, rounded: true);
        Props.PropParts.Model(area, "BasketRim", Props.LobbyProps.BasketRim(0.76f, 0.86f), Color4.Hex(0x7d6d50), new(-4.0f, 0.8f, 6.9f));
        // Folded towels are soft at their folds.
        foreach (var towels in new[]
        {
            Box(area, "FoldedTowels", new(-4.0f, 0.9f, 6.9f), new(0.6f, 0.2f, 0.6f), Color4.Hex(0xe8e4dc)),
            Box(area, "FoldedTowelsBlue", new(-4.0f, 1.1f, 6.9f), new(0.56f, 0.2f, 0.56f), Color4.Hex(0x5d8fc9)),
        })
        {
            Props.PropParts.Reshape(towels, Props.Cushion.Of(towels.LocalScale));
        }
        Zoom(area, "ToEntranceWoodShelf", new(-4.0f, (bottom + top) / 2, (south + north) / 2), new(1.0f, top - bottom, north - south), "EntranceDoor", "EntranceWoodShelf");
    }

    /// <summary>LED strips under the cabinet's upper boards light the boxes from above, so an opened box shows what
    /// lies in it; a small spot on the cabinet's south side shines into the gap at the metal box's bolt.</summary>
    private static void ShelfLights(SceneObject shelf, float south, float north, float top)
    {
        var glow = Color4.Hex(0xfff4dc);
        var warm = new Color4(1f, 0.9f, 0.74f);
        var length = north - south - 0.3f;
        foreach (var (name, y) in new[] { ("ShelfLightLower", BallBoxFloor - 0.1f), ("ShelfLightUpper", top - 0.1f) })
        {
            Props.Bevel.On(Box(shelf, name + "Housing", new(-3.7f, y - 0.015f, (south + north) / 2), new(0.07f, 0.03f, length), Color4.Hex(0xb8bec4)), 0.008f);
            Box(shelf, name + "Strip", new(-3.7f, y - 0.032f, (south + north) / 2), new(0.04f, 0.004f, length - 0.04f), glow, unlit: true);
            GymShell.Light(shelf, name, new(-3.8f, y - 0.25f, (south + north) / 2 - 0.3f), warm, 3.2f, 1.1f);
        }
        var spot = Group(shelf, "ShelfSpot", new(-4.0f, 5.9f, south - 0.03f));
        Cyl(spot, "ShelfSpotCan", Vector3.Zero, 0.16f, 0.06f, Color4.Hex(0xb8bec4), new Vector3(90, 0, 0));
        Cyl(spot, "ShelfSpotLens", new(0, 0, -0.031f), 0.11f, 0.004f, glow, new Vector3(90, 0, 0), unlit: true);
        GymShell.Light(spot, "ShelfSpotLight", new(0, -0.1f, -0.15f), warm, 2.6f, 1.3f);
    }

    private static void Lobby(SceneObject area, GymLook look)
    {
        var mat = new Picture(256, 128, Color4.Hex(0x3a4a5a)) { Name = "door-mat" }.Worded(p => p
            .RectOutline(8, 8, 240, 112, 6, Color4.Hex(0x8fa3b5))
            .Words(PictureWords.Welcome, 10, 20, 236, 88, 52, Color4.Hex(0xe8eef4)));
        // A rubber-backed mat whose edges round down to the floor.
        var doorMat = Box(area, "DoorMat", new(-1.05f, 0.02f, -2.45f), new(2.6f, 0.04f, 4.2f), Color4.White, mat, euler: new Vector3(0, -90, 0));
        Props.PropParts.Reshape(doorMat, Props.PropParts.Unit(RoundedBox.Build(doorMat.LocalScale, 0.018f, 2, "door mat"), doorMat.LocalScale));
        var stand = Cyl(area, "UmbrellaStand", new(-3.9f, 1.0f, 1.9f), 0.8f, 2.0f, Color4.Hex(0x4a4f55));
        DormantHit(stand, new Vector3(0, 0.15f, 0), new Vector3(1.2f, 1.3f, 1.2f));
        Props.PropParts.Reshape(stand, Props.LobbyProps.UmbrellaStand).GetComponent<MeshRenderer>()!.Shine = 0.5f;
        var umbrella = Cyl(area, "Umbrella", new(-3.9f, 2.2f, 1.9f), 0.12f, 2.4f, Color4.Hex(0x1c3d6e), new Vector3(8, 0, 6));
        Props.PropParts.Reshape(umbrella, Props.LobbyProps.Umbrella(umbrella.LocalScale));
        LobbyCorner.Build(area, look);
    }
}
