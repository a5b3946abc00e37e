using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;
using Board = NightGym.Scenes.Props.PanelBoard;

namespace NightGym.Scenes.Gym;

/// <summary>The distribution board on the hall's far wall, right of the clocks, and the service bay round it: a
/// painted steel cabinet whose hinged door carries the dials, a screwed-on cover over the door (later leant against
/// the wall below), and behind the door the main switch and two rows of labelled breakers.</summary>
internal static class ElectricPanel
{
    private const float North = 44.79f;

    /// <summary>The cover and the box door under it, width and height.</summary>
    public static readonly Vector2 CoverSize = new(1.5f, 1.8f);

    /// <summary>The panel's middle; the door hangs on its left edge.</summary>
    private static readonly Vector3 Center = new(11.5f, 7f, 44.5f);

    /// <summary>The door's opening in the cabinet's front, the flange round it and how far the cabinet stands out.</summary>
    private static readonly Vector2 Opening = new(1.36f, 1.66f);

    private const float Flange = 0.32f, Front = 44.53f;

    private static readonly Color4 Paint = Color4.Hex(0xc3c8c4), Lining = Color4.Hex(0xd9dbd6), Moulding = Color4.Hex(0xeceae4);

    public static void Build(SceneObject hall, GymLook look)
    {
        var panel = Group(hall, "ErectoricPanelUnit");
        Cabinet(panel, look);
        Breakers(panel);

        var hinge = Group(panel, "ErectoricPanelBoxLidHinge", new(Center.X - CoverSize.X / 2, Center.Y, Center.Z));
        var door = Group(hinge, "ErectoricPanelBoxLid");
        Door(door, look);
        Group(panel, "ErectoricPanelBoxDials", new(11.32f, 7f, 44.47f));
        Zoom(panel, "ToErectoricPanelInput", new(11.4f, 7f, 44.46f), new(1.7f, 1.9f, 0.06f), "ErectoricPanelZoom", "ErectoricPanelInput");

        var cover = Group(panel, "ErectoricPanel");
        CoverPlate(cover, "CoverPlate", new(11.5f, 7f, 44.445f), look, front: true);
        // The cover comes off and the door swings open: light is baked with the cabinet's inside open to the room,
        // or the breakers would stay in the dark they had behind them.
        NoBakedShadow(cover);
        NoBakedShadow(door);
        // In front of the box door's own target: the cover has to come off first.
        DormantHit(Group(cover, "TakeAwayCover"), new Vector3(11.5f, 7f, 44.4f), new Vector3(CoverSize.X + 0.1f, CoverSize.Y + 0.1f, 0.1f));
        Zoom(hall, "ToErectoricPanel", new(11.5f, 7.2f, 44.4f), new(2.6f, 3.0f, 0.6f), "FitnessArea", "ErectoricPanel");
        Zoom(panel, "ToErectoricPanelZoom", new(11.5f, 7f, 44.4f), new(2.2f, 2.6f, 0.4f), "ErectoricPanel", "ErectoricPanelZoom");
        Zoom(panel, "ErectoricPanelBoxOpenCollider", new(11.5f, 7f, 44.38f), new(2.3f, 2.7f, 0.5f), "ErectoricPanel", "OpenErectoricPanelZoom", "OpenPanelSound").Object.Hide();

        // Leant against the wall under the panel, its foot on the floor: the crouching view sees it whole.
        var under = Group(hall, "UnderErectoricPanel", new(12.67f, CoverSize.Y / 2 * 0.99f, North - 0.05f - CoverSize.Y / 2 * 0.14f), new Vector3(8, 0, 0)).Hide();
        var front = Group(under, "FrontPanel");
        CoverPlate(front, "FrontFace", Vector3.Zero, look, front: true);
        var back = Group(under, "BackPanel").Hide();
        CoverPlate(back, "BackFace", Vector3.Zero, look, front: false);
        Zoom(under, "ToUnderErectoricPanel", Vector3.Zero, new(CoverSize.X + 0.1f, CoverSize.Y + 0.1f, 0.3f), "ErectoricPanel", "UnderErectoricPanel");
        DormantHit(Group(under, "TurnOverCover"), Vector3.Zero, new Vector3(CoverSize.X - 0.1f, CoverSize.Y - 0.2f, 0.04f));
        Bay(hall, look);
        Decal(hall, "PanelCaution", new(13.6f, 7f, North - 0.02f), 1.1f, 1.1f, 0,
            new Picture(128, 128, Color4.Hex(0xf2c230)) { Name = "caution" }.Worded(p => p.Words(PictureWords.HighVoltage, 0, 0, 128, 128, 36, GymLook.Black)));
    }

    /// <summary>What the game moves away casts no baked shadow where it stood.</summary>
    public static void NoBakedShadow(SceneObject moved)
    {
        foreach (var mesh in moved.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
        {
            mesh.CastsBakedShadow = false;
        }
    }

    /// <summary>The cabinet folded round the door's opening, lined inside, the door's hinge knuckles on its left flange
    /// and a lock nut on its top for each conduit.</summary>
    private static void Cabinet(SceneObject panel, GymLook look)
    {
        var depth = North - Front;
        var body = Props.PropParts.Model(panel, "PanelBody", Board.Cabinet(Opening, Flange, depth, name: "panel cabinet"), Paint,
            new Vector3(Center.X, Center.Y, Front));
        body.GetComponent<MeshRenderer>()!.Shine = 0.25f;
        // The back of the cabinet, pale, so the breakers read against it.
        Span(panel, "PanelBack", new(Center.X - Opening.X / 2, Center.Y - Opening.Y / 2, North - 0.03f), new(Center.X + Opening.X / 2, Center.Y + Opening.Y / 2, North - 0.01f),
            Lining.Scaled(0.92f));
        foreach (var y in new[] { -0.62f, 0.62f })
        {
            Props.PropParts.Model(panel, "PanelHinge", Board.Knuckle, Color4.Hex(0x9ea4a8), new Vector3(Center.X - CoverSize.X / 2, Center.Y + y, Center.Z + 0.005f));
        }
        var top = Center.Y + Opening.Y / 2 + Flange;
        foreach (var x in ConduitsX)
        {
            Props.PropParts.Model(panel, "ConduitFitting", Board.ConduitFitting, Color4.Hex(0x8f979d), new Vector3(x, top, North - 0.12f));
        }
        // The machine area's pilot lamp sits in this bezel, its name beside it, on the flange over the door.
        Cyl(panel, "PilotLampBezel", PilotLamp + new Vector3(0, 0, 0.008f), 0.15f, 0.02f, Color4.Hex(0x2b2e33), new Vector3(90, 0, 0));
        Decal(panel, "PilotLampLabel", new(PilotLamp.X - 0.4f, PilotLamp.Y, Front - 0.002f), 0.56f, 0.13f, 0,
            Sign(PictureWords.PanelPilot, Color4.Hex(0xdfe2e0), Color4.Hex(0x2b2f33), 560, 130));
        // Its rating plate, low on the flange under the door.
        Decal(panel, "PanelRating", new(Center.X + 0.5f, Center.Y - Opening.Y / 2 - 0.2f, Front - 0.002f), 0.34f, 0.1f, 0,
            Sign(PictureWords.PanelRating, Color4.Hex(0xdfe2e0), Color4.Hex(0x3a3f44), 340, 100));
        _ = look;
    }

    /// <summary>Where the machine area's pilot lamp shows, on the cabinet's top flange.</summary>
    public static readonly Vector3 PilotLamp = new(12.22f, 8.03f, Front - 0.012f);

    /// <summary>The strap over a conduit 0.14 across standing 0.12 off the wall.</summary>
    public static readonly TriangleMesh ConduitSaddle = Board.Saddle(0.07f, 0.12f);

    /// <summary>Where the conduits leave the cabinet's top for the tray under the ceiling.</summary>
    private static readonly float[] ConduitsX = [10.95f, 11.5f, 12.05f];

    /// <summary>Behind the door: an inner cover with the main switch and the shock warning at the top, and two rows of
    /// six breakers through it, each under its circuit's label, every toggle up.</summary>
    private static void Breakers(SceneObject panel)
    {
        var inside = Group(panel, "Breakers");
        // What a click on the opened panel's inside answers to.
        DormantHit(inside, new Vector3(Center.X, Center.Y, 44.62f), new Vector3(Opening.X - 0.04f, Opening.Y - 0.04f, 0.1f));
        const float Plate = 44.64f;
        // A plain box: its broad face gets light baked across it, not only at its corners deep in the cabinet.
        Box(inside, "InnerCover", new(Center.X, Center.Y, Plate + 0.01f), new(Opening.X - 0.1f, Opening.Y - 0.1f, 0.02f), Moulding);
        var body = Board.BreakerSize;
        var dark = Color4.Hex(0x2c2f33);
        // The main switch, top left, and its name under it.
        var main = new Vector3(11.08f, 7.47f, Plate - Board.MainSize.Z / 2 + 0.05f);
        Props.PropParts.Model(inside, "MainSwitch", Board.Main, Color4.Hex(0xd8d6cf), main);
        var mainFront = main.Z - Board.MainSize.Z / 2;
        Box(inside, "MainSwitchSlot", new(main.X, main.Y + 0.04f, mainFront - 0.002f), new(0.17f, 0.2f, 0.004f), dark);
        Props.PropParts.Model(inside, "MainSwitchToggle", Board.MainToggle, Color4.Hex(0x3b3f45), new Vector3(main.X, main.Y + 0.08f, mainFront), new Vector3(-25, 0, 0));
        Cyl(inside, "MainSwitchTest", new(main.X + 0.1f, main.Y - 0.14f, mainFront - 0.008f), 0.05f, 0.016f, Color4.Hex(0xe0b430), new Vector3(90, 0, 0));
        Decal(inside, "MainSwitchLabel", new(main.X - 0.04f, main.Y - 0.14f, mainFront - 0.002f), 0.16f, 0.08f, 0,
            Sign(PictureWords.MainSwitch, Color4.Hex(0xd8d6cf), Color4.Hex(0x1d2024), 160, 80));
        // Right of it, the shock warning on the inner cover.
        Decal(inside, "ShockWarning", new(11.76f, 7.5f, Plate - 0.003f), 0.62f, 0.34f, 0, ShockWarning());

        var circuits = PictureWords.Circuits;
        for (var row = 0; row < 2; row++)
        {
            var y = 6.93f - row * 0.48f;
            // Drawn again on a change of language, long after the loop has moved on.
            var first = row * 6;
            var labels = new Picture(1024, 64, Moulding) { Name = $"breaker-labels:{row}" }.Worded(p =>
            {
                for (var i = 0; i < 6; i++)
                {
                    p.Rect(i * 1024 / 6 + 10, 6, 1024 / 6 - 20, 52, Color4.White).RectOutline(i * 1024 / 6 + 10, 6, 1024 / 6 - 20, 52, 2, Color4.Hex(0x9aa0a4))
                        .Words(circuits[first + i], i * 1024 / 6 + 14, 8, 1024 / 6 - 28, 48, 30, Color4.Hex(0x1d2024));
                }
            });
            Decal(inside, "BreakerLabels", new(Center.X, y + body.Y / 2 + 0.06f, Plate - 0.002f), 1.2f, 0.075f, 0, labels);
            for (var i = 0; i < 6; i++)
            {
                var x = Center.X - 0.5f + i * 0.2f;
                var at = new Vector3(x, y, Plate - body.Z / 2 + 0.03f);
                Props.PropParts.Model(inside, "Breaker", Board.Breaker, Color4.Hex(0xe4e2dc), at);
                var front = at.Z - body.Z / 2;
                Box(inside, "BreakerSlot", new(x, y + 0.03f, front - 0.002f), new(0.07f, 0.12f, 0.004f), dark);
                Props.PropParts.Model(inside, "BreakerToggle", Board.BreakerToggle, Color4.Hex(0x45494f), new Vector3(x, y + 0.05f, front), new Vector3(-25, 0, 0));
            }
        }
    }

    private static Picture ShockWarning() =>
        new Picture(496, 272, Color4.Hex(0xf2c230)) { Name = "shock-warning" }.Worded(p => p
            .RectOutline(8, 8, 480, 256, 12, GymLook.Black)
            .Draw(d => d.Fill(new OutlineBuilder(110, 40).LineTo(190, 210).LineTo(30, 210).ToOutline(), GymLook.Black, Affine.Identity)
                .Fill(new OutlineBuilder(118, 84).LineTo(94, 144).LineTo(114, 144).LineTo(100, 190).LineTo(134, 124).LineTo(114, 124).LineTo(128, 84).ToOutline(),
                    Color4.Hex(0xf2c230), Affine.Identity))
            .Words(PictureWords.ShockWarning, 196, 30, 284, 212, 64, GymLook.Black));

    /// <summary>The box door: a steel leaf with rounded edges, hung on its left edge; a pull handle lies in a pocket on
    /// its right with the key's barrel in it, and the circuit list is taped inside.</summary>
    private static void Door(SceneObject door, GymLook look)
    {
        var leaf = Box(door, "PanelDoorPlate", new(CoverSize.X / 2, 0, 0), new(CoverSize.X, CoverSize.Y, 0.05f), Paint.Scaled(1.02f));
        Props.Bevel.On(leaf, 0.018f, rounded: true);
        leaf.GetComponent<MeshRenderer>()!.Shine = 0.25f;
        var front = -0.025f;
        var pocket = new Vector3(CoverSize.X - 0.16f, -0.63f, front);
        Props.PropParts.Model(door, "DoorHandleRim", Board.PocketRim(0.13f, 0.34f), Paint.Scaled(0.92f), pocket);
        Box(door, "DoorHandlePocket", pocket + new Vector3(0, 0, -0.001f), new(0.11f, 0.32f, 0.002f), Color4.Hex(0x1e2124));
        Props.PropParts.Model(door, "DoorHandleGrip", Board.Grip(0.085f, 0.2f), Color4.Hex(0x9aa1a7), pocket + new Vector3(0, 0.04f, -0.002f));
        Props.PropParts.Model(door, "DoorKeyBarrel", Board.KeyBarrel, GymLook.Steel, pocket + new Vector3(0, -0.11f, -0.002f));
        Decal(door, "DoorKeyhole", pocket + new Vector3(0, -0.11f, -0.021f), 0.04f, 0.04f, 0,
            new Picture(64, 64, Color4.Clear) { Name = "panel-keyhole" }.Circle(32, 32, 30, Color4.Hex(0xc9ced2)).Rect(28, 12, 8, 40, Color4.Hex(0x16181b)));
        // Inside, seen when the door stands open.
        Decal(door, "CircuitList", new(CoverSize.X / 2, 0.1f, 0.026f), 0.8f, 1.0f, 180, CircuitList());
        _ = look;
    }

    private static Picture CircuitList() =>
        new Picture(400, 500, Color4.Hex(0xf6f4ee)) { Name = "circuit-list" }.Worded(p =>
        {
            p.RectOutline(6, 6, 388, 488, 6, Color4.Hex(0x40464c)).Words(PictureWords.CircuitList, 20, 16, 360, 60, 40, Color4.Hex(0x1d2024));
            for (var i = 0; i < PictureWords.Circuits.Length; i++)
            {
                var y = 88 + i * 33;
                p.Line(20, y + 32, 380, y + 32, 2, Color4.Hex(0xb0b5b9))
                    .Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20, y, 50, 32, 24, Color4.Hex(0x40464c))
                    .Words(PictureWords.Circuits[i], 80, y, 300, 32, 24, Color4.Hex(0x1d2024), TextAlign.MiddleLeft);
            }
        });

    /// <summary>The cover screwed over the door: a pressed steel plate with rounded edges, a screw in each corner;
    /// its back carries the service notes.</summary>
    private static void CoverPlate(SceneObject parent, string name, Vector3 center, GymLook look, bool front)
    {
        var plate = Box(parent, name, center, new(CoverSize.X, CoverSize.Y, 0.05f), Color4.Hex(0xc2c8cd), look.Metal);
        Props.Bevel.On(plate, 0.02f, rounded: true);
        var face = front
            ? new Picture(512, 620, Color4.Hex(0xc2c8cd)) { Name = "cover-front" }.Worded(p => p
                .Words(PictureWords.PanelCover, 0, 190, 512, 160, 108, Color4.Hex(0x333333)))
            : new Picture(512, 620, Color4.Hex(0xb9bfc4)) { Name = "cover-back" }.Worded(p => p
                .Circle(29, 29, 11, Color4.Hex(0x3a3f44)).Circle(483, 29, 11, Color4.Hex(0x3a3f44))
                .Circle(29, 591, 11, Color4.Hex(0x3a3f44)).Circle(483, 591, 11, Color4.Hex(0x3a3f44))
                .Words(PictureWords.PanelLog, 40, 70, 432, 100, 76, Color4.Hex(0x2b2b2b))
                .Words(PictureWords.PanelRule, 20, 210, 472, 330, 70, Color4.Hex(0x8a1414)));
        Decal(parent, name + "Face", center + new Vector3(0, 0, -0.026f), CoverSize.X - 0.08f, CoverSize.Y - 0.08f, 0, face);
        if (front)
        {
            foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            {
                var at = center + new Vector3(x * (CoverSize.X / 2 - 0.12f), y * (CoverSize.Y / 2 - 0.12f), -0.025f);
                Props.PropParts.Model(parent, name + "Screw", Board.Screw, Color4.Hex(0x8a9196), at);
                Decal(parent, name + "ScrewSlot", at + new Vector3(0, 0, -0.0205f), 0.03f, 0.03f, 0,
                    new Picture(32, 32, Color4.Clear) { Name = "screw-cross" }.Rect(14, 3, 4, 26, Color4.Hex(0x2b2f33)).Rect(3, 14, 26, 4, Color4.Hex(0x2b2f33)));
            }
        }
    }

    /// <summary>The wall round the electric panel is the building's service bay, painted grey from floor to ceiling:
    /// conduits from the panel into a cable tray under the ceiling, the power cabinet on the floor beside it and a
    /// fire extinguisher on its stand.</summary>
    private static void Bay(SceneObject hall, GymLook look)
    {
        const float West = 6.75f, East = 15.25f;
        var bay = Group(hall, "ElectricBay");
        Span(bay, "BayPaint", new(West, 0, North - 0.008f), new(East, GymShell.Ceiling, North), Color4.Hex(0xaab3b8), look.Plastered, 6);
        var steel = Color4.Hex(0x8d969d);
        // The tray: a channel with lips, held off the wall.
        Props.Bevel.On(Span(bay, "CableTray", new(West + 0.1f, 12.2f, North - 0.5f), new(East - 0.1f, 12.3f, North - 0.05f), steel, look.Metal), 0.02f);
        foreach (var z in new[] { North - 0.5f, North - 0.08f })
        {
            Span(bay, "CableTrayLip", new(West + 0.1f, 12.3f, z), new(East - 0.1f, 12.55f, z + 0.03f), steel, look.Metal);
        }
        var top = Center.Y + Opening.Y / 2 + Flange;
        foreach (var x in ConduitsX)
        {
            MachineKit.Tube(bay, "Conduit", new(x, top, North - 0.12f), new(x, 12.2f, North - 0.12f), 0.14f, Color4.Hex(0x9aa1a8));
            // Strapped to the wall on the way up.
            foreach (var y in new[] { 9.4f, 10.9f })
            {
                Props.PropParts.Model(bay, "ConduitSaddle", ConduitSaddle, Color4.Hex(0x8a9298), new Vector3(x, y, North - 0.12f));
            }
        }
        MachineKit.Tube(bay, "Conduit", new(14.4f, 5.6f, North - 0.12f), new(14.4f, 12.2f, North - 0.12f), 0.14f, Color4.Hex(0x9aa1a8));
        // The power cabinet: one door with a seam, a handle and a name plate.
        var cabinet = Group(bay, "PowerCabinet");
        Props.Bevel.On(Span(cabinet, "PowerCabinetBody", new(13.5f, 0.15f, North - 0.55f), new(15.2f, 5.6f, North - 0.01f), Color4.Hex(0xa9b1b6), look.Metal), 0.04f);
        Span(cabinet, "PowerCabinetPlinth", new(13.55f, 0, North - 0.5f), new(15.15f, 0.15f, North - 0.05f), GymLook.DarkSteel);
        Span(cabinet, "PowerCabinetSeam", new(13.65f, 0.3f, North - 0.56f), new(15.05f, 5.45f, North - 0.555f), Color4.Hex(0x6d767d));
        Props.Bevel.On(Span(cabinet, "PowerCabinetDoor", new(13.67f, 0.32f, North - 0.575f), new(15.03f, 5.43f, North - 0.555f), Color4.Hex(0xb3bbc0), look.Metal), 0.01f);
        Props.Bevel.On(Box(cabinet, "PowerCabinetHandle", new(14.85f, 3.0f, North - 0.61f), new(0.08f, 0.6f, 0.07f), GymLook.Black), 0.025f, rounded: true);
        Decal(cabinet, "PowerCabinetPlate", new(14.4f, 4.9f, North - 0.58f), 1.0f, 0.34f, 0, Sign(PictureWords.PowerCabinet, Color4.Hex(0xf4f1e8), GymLook.Black, 150, 50));
        var louvre = new Picture(256, 128, Color4.Clear) { Name = "cabinet-louvre" };
        for (var i = 0; i < 5; i++)
        {
            louvre.Rect(16, 10 + i * 24, 224, 10, Color4.Hex(0x4a5258));
        }
        Decal(cabinet, "PowerCabinetLouvre", new(14.4f, 1.1f, North - 0.58f), 1.0f, 0.5f, 0, louvre);
        // The extinguisher, red on its stand with its sign above it.
        var extinguisher = Group(bay, "FireExtinguisher", new(7.7f, 0, North - 0.36f));
        Props.Bevel.On(Span(extinguisher, "ExtinguisherStand", new(-0.4f, 0, -0.28f), new(0.4f, 0.12f, 0.3f), Color4.Hex(0xb22222)), 0.03f);
        Props.PropParts.Model(extinguisher, "ExtinguisherBody", Extinguisher, Color4.Hex(0xd42a1f), new Vector3(0, 0.12f, 0));
        Cyl(extinguisher, "ExtinguisherValve", new(0, 2.28f, 0), 0.16f, 0.22f, GymLook.Black);
        Box(extinguisher, "ExtinguisherLever", new(0.12f, 2.42f, 0), new(0.36f, 0.05f, 0.1f), GymLook.Steel, euler: new Vector3(0, 0, -12));
        MachineKit.Tube(extinguisher, "ExtinguisherHose", new(-0.1f, 2.3f, 0), new(-0.33f, 1.0f, 0.02f), 0.07f, GymLook.Black);
        Decal(extinguisher, "ExtinguisherSign", new(0, 3.3f, 0.35f), 1.1f, 0.5f, 0, Sign(PictureWords.Extinguisher, Color4.Hex(0xd42a1f), Color4.White, 160, 70));
        // Keep the floor before the bay clear.
        Decal(hall, "BayFloorStripe", new((West + East) / 2, 0.004f, North - 0.9f), East - West - 0.3f, 0.16f, 0,
            new Picture(512, 16, Color4.Hex(0xf2c230)) { Name = "hazard-stripe" }.Draw(d =>
            {
                for (var i = -1; i < 34; i++)
                {
                    d.Fill(new OutlineBuilder(i * 16, 16).LineTo(i * 16 + 8, 0).LineTo(i * 16 + 16, 0).LineTo(i * 16 + 8, 16).ToOutline(), GymLook.Black, Affine.Identity);
                }
            }), pitch: 90);
    }

    private static readonly TriangleMesh Extinguisher = Lathe.Build(Props.PropParts.Profile(
        0, 0, 0.27f, 0, 0.3f, 0.05f, 0.3f, 1.85f, 0.26f, 2.0f, 0.12f, 2.08f, 0.08f, 2.1f, 0, 2.1f), 24, name: "extinguisher");
}
