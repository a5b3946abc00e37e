using System.Numerics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The staff-room wall (z=-4) seen from "StaffRoomDoor" — door and panel on the left, the logo and
/// the balance counter on the right — and the staff room behind it (PC desk, world map, flower box).</summary>
internal static class StaffRoomArea
{
    private const float WallFace = -3.99f;
    private const float SignFace = -3.98f;
    private const float Toward = 180f;

    public static void Build(SceneObject world, GymLook look)
    {
        var area = Group(world, "StaffRoomWall");
        Door(area, look);
        Panel(area, look);
        Logo(area, look);
        Counter(area, look);
        Balance(area, look);
        var room = Group(world, "StaffRoom");
        Desk(room, look);
        WorldMapBoard.Build(room);
        Furniture(room, look);
    }

    private static void Door(SceneObject area, GymLook look)
    {
        var door = Group(area, "StaffRoomDoorLeaf");
        Bevel(Span(door, "DoorSlab", new(9.65f, 0, -4.25f), new(12.35f, 8.15f, -4.1f), Color4.Hex(0x5b6b78)), 0.035f);
        Bevel(Span(door, "DoorKickPlate", new(9.75f, 0.2f, -4.1f), new(12.25f, 1.0f, -4.08f), Color4.Hex(0xaab2b8), look.Metal), 0.008f);
        // The lever by the free edge, its grip pointing towards the hinges by the panel.
        Props.DoorLever.Build(door, "DoorHandle", new(10.1f, 3.97f, -4.1f), 0);
        Decal(door, "DoorNotice", new(11f, 6f, -4.09f), 1.7f, 0.55f, Toward, Sign(PictureWords.StaffOnly, Color4.Hex(0xf2f2f2), Color4.Hex(0xb22222), 256, 84));
        Bevel(Span(area, "DoorFrameLeft", new(9.45f, 0, -4.3f), new(9.6f, 8.3f, -3.92f), Color4.Hex(0x3d4650)), 0.03f);
        Bevel(Span(area, "DoorFrameRight", new(12.4f, 0, -4.3f), new(12.55f, 8.3f, -3.92f), Color4.Hex(0x3d4650)), 0.03f);
        Bevel(Span(area, "DoorFrameTop", new(9.45f, 8.15f, -4.3f), new(12.55f, 8.35f, -3.92f), Color4.Hex(0x3d4650)), 0.03f);
        Decal(area, "StaffRoomSign", new(11f, 9.2f, WallFace), 2.4f, 0.6f, Toward, Sign(PictureWords.StaffRoom, Color4.Hex(0x2c3e50), Color4.White, 256, 64), unlit: true);
        // Shown once the door's panel lock opens; the door leads into the staff room from then on.
        Zoom(area, "StaffRoomDoorOpenCollider", new(11f, 4.1f, -4.1f), new(2.8f, 8.2f, 0.4f), "StaffRoomDoor", "StaffRoom", "DoorSound").Object.Hide();
    }

    private static void Panel(SceneObject area, GymLook look)
    {
        Span(area, "PanelMount", new(12.45f, 4.35f, -4f), new(13.55f, 5.95f, -3.96f), Color4.Hex(0x39424b), look.Metal);
        Ball(area, "PanelLamp", new(13f, 5.72f, -3.96f), 0.1f, Color4.Hex(0xd64541));
        // A flat keypad close to the wall, small enough that its close-up shows it whole between banner and item bar;
        // its top plate stays thin, as the close-up looks up at it from so near.
        var panel = LockBox.Build(area, "StaffRoomPanelBox", new(13f, 5.11f, -3.93f), new(0.44f, 0.46f, 0.06f), Toward,
            Color4.Hex(0xc4c9ce), look.Metal, Sign("PASS", Color4.Hex(0x1f2428), Color4.Hex(0x7fd3ff), 160, 64), 0.01f);
        _ = panel;
        Zoom(area, "ToStaffRoomPanel", new(13f, 5.15f, -3.9f), new(1.15f, 1.65f, 0.3f), "StaffRoomDoor", "StaffRoomPanel");
    }

    private static void Logo(SceneObject area, GymLook look)
    {
        var logo = Group(area, "Logo");
        // A dark feature panel from the counter to high on the wall carries the sign's two halves, framed in brass.
        var panel = Color4.Hex(0x26303b);
        Span(logo, "LogoPanel", new(0.05f, 5.15f, -4f), new(7.65f, 9.95f, -3.985f), panel);
        Span(logo, "LogoPanelTrimTop", new(0.02f, 9.93f, -4f), new(7.68f, 9.98f, -3.978f), Brass, look.Metal);
        Span(logo, "LogoPanelTrimLeft", new(7.63f, 5.15f, -4f), new(7.68f, 9.93f, -3.978f), Brass, look.Metal);
        Span(logo, "LogoPanelTrimRight", new(0.02f, 5.15f, -4f), new(0.07f, 9.93f, -3.978f), Brass, look.Metal);
        var emblem = new Picture(256, 256, Color4.Hex(0x1d2733)) { Name = "logo-emblem" }
            .Circle(128, 128, 118, Color4.Hex(0xe8a33d))
            .Circle(128, 128, 100, Color4.Hex(0x1d2733))
            .Rect(70, 120, 116, 16, Color4.Hex(0xf4efe4))
            .Rect(52, 88, 22, 80, Color4.Hex(0xf4efe4)).Rect(182, 88, 22, 80, Color4.Hex(0xf4efe4))
            .Rect(36, 102, 16, 52, Color4.Hex(0xf4efe4)).Rect(204, 102, 16, 52, Color4.Hex(0xf4efe4))
            .Circle(128, 58, 16, Color4.Hex(0xf5e6a6));
        // Each half is large enough to fill its own close-up; the pair meets above the counter.
        Decal(logo, "LogoLeft", new(5.7f, 8.0f, SignFace), 3.3f, 3.3f, Toward, emblem, unlit: true);
        // The telephone number is the PC password's clue.
        var words = new Picture(512, 555, Color4.Hex(0x1d2733)) { Name = "logo-words" }.Worded(p => p
            .Words(PictureWords.LogoNight, 0, 30, 512, 160, 140, Color4.Hex(0xf4efe4))
            .Words(PictureWords.LogoGym, 0, 190, 512, 160, 140, Color4.Hex(0xe8a33d))
            .Text("FITNESS CLUB", 0, 360, 512, 60, 46, Color4.Hex(0x9fb2c4))
            .Rect(30, 438, 452, 84, Color4.Hex(0x2c3a4a))
            .Text(StaffPc.Telephone, 30, 438, 452, 84, 50, Color4.White));
        Decal(logo, "LogoRight", new(2.15f, 7.7f, SignFace), 3.6f, 3.9f, Toward, words, unlit: true);
        Zoom(area, "ToLogo", new(3.85f, 6.3f, -3.7f), new(7.1f, 6.9f, 0.8f), "StaffRoomDoor", "Logo");
        Zoom(area, "ToLogoLeft", new(5.7f, 8.0f, WallFace), new(3.3f, 3.3f, 0.1f), "Logo", "LogoLeft");
        Zoom(area, "ToLogoRight", new(2.15f, 7.7f, WallFace), new(3.6f, 3.9f, 0.1f), "Logo", "LogoRight");
    }

    /// <summary>A console hung on the wall under the sign: the balance on its top, the balance box in the open shelf
    /// beneath, and closed cupboards below that; it stops short of the floor, so the sign's view holds it whole.</summary>
    private static void Counter(SceneObject area, GymLook look)
    {
        var counter = Group(area, "BalanceCounter");
        var wood = GymLook.DarkWood;
        Bevel(Span(counter, "CounterTop", new(0.6f, 5.0f, -4f), new(7.4f, 5.15f, -3.15f), wood, look.Wood, 2), 0.03f);
        // A deep front edge under the top, behind the close-ups that look into the shelf from within the counter.
        Bevel(Span(counter, "CounterFascia", new(0.6f, 4.7f, -3.23f), new(7.4f, 5.0f, -3.15f), wood.Scaled(0.9f), look.Wood, 2), 0.015f);
        Bevel(Span(counter, "CounterShelf", new(0.75f, GymShell.NicheSill - 0.1f, -4f), new(7.25f, GymShell.NicheSill, -3.2f), wood, look.Wood, 2), 0.015f);
        Bevel(Span(counter, "CounterBottom", new(0.75f, 1.85f, -4f), new(7.25f, 1.97f, -3.2f), wood, look.Wood, 2), 0.015f);
        foreach (var x in new[] { 0.6f, 7.25f })
        {
            Bevel(Span(counter, "CounterSide", new(x, 1.85f, -4f), new(x + 0.15f, 5f, -3.18f), wood.Scaled(0.9f), look.Wood, 2), 0.02f);
        }
        // Three cupboard doors under the shelf, each with a brass bar handle near its middle.
        for (var i = 0; i < 3; i++)
        {
            var (x0, x1) = (0.78f + i * 2.15f, 0.78f + (i + 1) * 2.15f - 0.04f);
            Bevel(Span(counter, "CupboardDoor", new(x0, 1.99f, -3.24f), new(x1, 3.2f, -3.19f), wood.Scaled(1.08f), look.Wood, 2), 0.012f);
            var handle = (x0 + x1) / 2 + (i == 1 ? 0 : i == 0 ? 0.7f : -0.7f);
            Props.PropParts.Model(counter, "CupboardHandle", Props.BalanceScale.Rod(new(handle - 0.25f, 2.9f, -3.16f), new(handle + 0.25f, 2.9f, -3.16f),
                0.018f, "cupboard handle"), Color4.Hex(0xc9a14a));
        }
        // The bay's back board, painted light so the box in its niche stands out, stops round the niche in the wall.
        var (back, top) = (GymLook.WarmWhite.Scaled(0.85f), 5f);
        Span(counter, "CounterBack", new(0.75f, GymShell.NicheSill, -4f), new(GymShell.NicheX0, top, -3.99f), back);
        Span(counter, "CounterBack", new(GymShell.NicheX1, GymShell.NicheSill, -4f), new(7.25f, top, -3.99f), back);
        Span(counter, "CounterBack", new(GymShell.NicheX0, GymShell.NicheHead, -4f), new(GymShell.NicheX1, top, -3.99f), back);
        // The balance box stands deep in the niche: its face far enough back for its close-up to hold it whole, and
        // deep enough that its raised lid stands tall behind the diary in the view from above.
        var box = LockBox.Build(area, "BalanceBox", new(2.597f, GymShell.NicheSill + BalanceBoxSize.Y / 2, -4.27f + BalanceBoxSize.Z / 2), BalanceBoxSize, Toward,
            Color4.Hex(0x7c5a3a), look.Wood, Sign(PictureWords.BalanceLabel, Color4.Hex(0x5a3f27), Color4.Hex(0xf0d9a8), 128, 64), 0.02f, capHeight: 0.035f);
        LockBox.Targets(box, "BalanceBox", "Logo", "BalanceBox", "OpenBalanceBox");
        Bell(counter);
        CounterPlant(counter);
    }

    private static readonly TriangleMesh PlantCrown = Props.Foliage.Crown(
        [(new Vector3(0, 2.75f, 0), 0.55f), (new Vector3(-0.4f, 2.45f, 0.15f), 0.4f), (new Vector3(0.4f, 2.5f, -0.1f), 0.4f)], 30, 11);

    /// <summary>A small potted shrub at the counter's end, a third the size of the machine area's.</summary>
    private static void CounterPlant(SceneObject counter)
    {
        var plant = Group(counter, "CounterPlant", new(1.2f, 5.15f, -3.6f));
        plant.LocalScale = new Vector3(0.32f);
        Props.PropParts.Reshape(Cyl(plant, "CounterPlantPot", new(0, 0.8f, 0), 1.2f, 1.6f, Color4.Hex(0x3c4650)), Props.Foliage.Pot);
        Cyl(plant, "CounterPlantSoil", new(0, 1.58f, 0), 1.05f, 0.02f, Color4.Hex(0x3b2a1e));
        Ball(plant, "CounterPlantClump", new(0, 2.6f, 0), 1.3f, Color4.Hex(0x2f5a36));
        Props.PropParts.Model(plant, "CounterPlantLeaves", PlantCrown, Color4.Hex(0x4f7f47));
    }

    /// <summary>A reception bell on the counter: a chrome dome on a dark round base, its push button on top.</summary>
    private static void Bell(SceneObject counter)
    {
        var size = new Vector3(0.3f, 0.2f, 0.3f);
        var bell = Cyl(counter, "Bell", new(6.6f, 5.25f, -3.5f), size.X, size.Y, Color4.Hex(0x1f2226));
        Props.PropParts.Reshape(bell, Props.PropParts.Unit(Props.ServiceBell.Base, size));
        Props.PropParts.Model(bell, "BellDome", Props.PropParts.Unit(Props.ServiceBell.Dome, size), Color4.Hex(0xd8dde2));
    }

    /// <summary>The balance on its wooden case: a brass column carrying the beam, the centre cup on a tray off the column, and
    /// the at-rest and tipped versions of the beam with its pans and cups.</summary>
    private static void Balance(SceneObject area, GymLook look)
    {
        var stand = Group(area, "BalanceBase");
        var wood = GymLook.DarkWood.Scaled(0.85f);
        Bevel(Span(stand, "BalanceCase", new(3.55f, 5.2f, -3.99f), new(6.33f, CaseTop, -3.6f), wood, look.Wood, 2), 0.025f);
        foreach (var (x0, x1) in new[] { (3.62f, 4.84f), (5.04f, 6.26f) })
        {
            Bevel(Span(stand, "BalanceDrawer", new(x0, 5.24f, -3.615f), new(x1, CaseTop - 0.05f, -3.585f), wood.Scaled(1.15f), look.Wood, 2), 0.01f);
            Props.PropParts.Model(stand, "BalanceDrawerKnob", Props.BalanceScale.Knob, Brass, position: new((x0 + x1) / 2, (5.24f + CaseTop - 0.05f) / 2, -3.585f));
        }
        foreach (var x in new[] { 3.65f, 6.23f })
        {
            foreach (var z in new[] { -3.9f, -3.68f })
            {
                Props.PropParts.Model(stand, "BalanceFoot", Props.BalanceScale.Foot, Brass.Scaled(0.8f), position: new(x, 5.15f, z));
            }
        }
        Props.PropParts.Model(stand, "BalanceColumn", Props.BalanceScale.Column, Brass, position: new(PivotX, CaseTop, PostZ));
        // The centre cup stands level with its close-up on a tray held out from the column.
        var tray = new Vector3(4.995f, CupHeight - CupFoot, CupZ);
        Props.PropParts.Model(stand, "CenterTray", Props.BalanceScale.Pan, Brass, position: tray);
        Props.PropParts.Model(stand, "CenterTrayArm", Props.BalanceScale.Rod(new(PivotX, tray.Y - 0.02f, PostZ), tray - new Vector3(0, 0.02f, 0), 0.012f, "tray arm"), Brass);
        Cup(stand, "CenterCup", tray + new Vector3(0, CupFoot, 0));
        Pose(area, "BalanceNor", "", 0.17f).Object.SetActive(true);
        // The water poured on the lighter side brings the beam nearly level: settled.
        Pose(area, "BalanceCha", "Tipped", 0.13f).Object.Hide();
        Zoom(area, "ToBalance", new(4.95f, 6.1f, -3.8f), new(2.9f, 1.95f, 0.45f), "Logo", "Balance");
        Zoom(area, "ToLeftCup", new(5.665f, HangMiddle + 0.075f, CupZ), new(0.28f, 0.34f, 0.28f), "Balance", "LeftCup", "TyawanSound");
        Zoom(area, "ToCenterCup", new(4.995f, CupHeight, CupZ), new(0.28f, 0.3f, 0.28f), "Balance", "CenterCup", "TyawanSound");
        Zoom(area, "ToRightCup", new(4.21f, HangMiddle - 0.075f, CupZ), new(0.28f, 0.34f, 0.28f), "Balance", "RightCup", "TyawanSound");
    }

    private static readonly Color4 Brass = Color4.Hex(0xc9a14a);

    public static readonly Vector3 BalanceBoxSize = new(0.6f, 0.38f, 0.35f);

    // Where the cups stand: far enough from their close-ups to be seen whole, near enough to fill them; the case under
    // the balance and the column that carries its beam.
    private const float CupZ = -3.85f, CupScale = 0.85f, CupFoot = 0.152f * CupScale, CaseTop = 5.44f, PostZ = -3.968f;

    /// <summary>Cup centres half way between the two close-up heights of the hanging cups, the centre cup with the left one.</summary>
    private const float CupHeight = 5.8605f, HangMiddle = 5.7855f;

    internal const float PivotX = 4.9375f, Arm = 0.7275f, PivotY = CaseTop + Props.BalanceScale.ColumnHeight + 0.03f;

    /// <summary>One pose of the beam, tipped about its pivot so its left end stands <paramref name="lean"/> higher than its
    /// right; each pan, with its cup, hangs from its end of the beam on rods of one length, so it follows the beam.</summary>
    /// <remarks>The cups' close-ups look at fixed spots, so both poses lean the same way and only as far as keeps each cup
    /// whole in its close-up: well over before the pour, nearly level after it.</remarks>
    private static BoxCollider Pose(SceneObject area, string name, string suffix, float lean)
    {
        var beam = Group(area, name);
        var tilt = MathF.Asin(lean / (2 * Arm));
        // Looking along -Z, +X is the viewer's left; a positive roll lifts the +X end.
        var pivot = new Vector3(PivotX, PivotY, CupZ);
        var arm = Group(beam, name + "Arm", pivot, new Vector3(0, 0, tilt * 180 / MathF.PI));
        Props.PropParts.Model(arm, "Beam", Props.BalanceScale.Beam(Arm), Brass);
        Props.PropParts.Model(arm, "Needle", Props.BalanceScale.Needle, Brass.Scaled(0.7f), position: new(0, 0.03f, 0.035f));
        Props.PropParts.Model(beam, "PivotBoss", Props.BalanceScale.Boss, Brass.Scaled(1.05f), position: pivot + new Vector3(0, 0, 0.01f));
        Props.PropParts.Model(beam, "PivotPin", Props.BalanceScale.Rod(new(PivotX, PivotY, PostZ), pivot, 0.016f, "pivot pin"), Brass.Scaled(0.9f));
        // The hanging drop from the beam's end to the pan's face, so the cup on the pan sits at the height wanted.
        var drop = PivotY - HangMiddle + CupFoot;
        foreach (var (side, cupName) in new[] { (1f, "LeftCup"), (-1f, "RightCup") })
        {
            var end = pivot + new Vector3(side * Arm * MathF.Cos(tilt), side * Arm * MathF.Sin(tilt), 0);
            var pan = Group(beam, cupName + suffix + "Pan", end - new Vector3(0, drop, 0));
            Props.PropParts.Model(pan, "Pan", Props.BalanceScale.Pan, Brass);
            // Three rods from the pan's rim meet in a hook under the beam's end: two at the sides and one behind, so
            // none crosses the label on the cup's front.
            var hook = new Vector3(0, drop - 0.05f, 0);
            foreach (var angle in new[] { 0f, 180f, 270f })
            {
                var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
                var rim = new Vector3(cos, 0, sin) * (Props.BalanceScale.PanRadius - 0.006f) + new Vector3(0, 0.01f, 0);
                Props.PropParts.Model(pan, "PanRod", Props.BalanceScale.Rod(rim, hook, 0.0045f, "pan rod"), Brass.Scaled(0.85f));
            }
            Props.PropParts.Model(pan, "PanHook", Props.BalanceScale.Rod(hook, new Vector3(0, drop, 0), 0.007f, "pan hook"), Brass.Scaled(0.85f));
            Cup(pan, cupName + suffix, new(0, CupFoot, 0));
        }
        // The bottle is poured over the beam; the cups below keep their own targets.
        var hit = Kit.Build.Hit(beam, new Vector3(PivotX, 6.5f, CupZ), new Vector3(1.9f, 0.6f, 0.35f));
        hit.Enabled = false;
        return hit;
    }

    /// <summary>A glazed tea cup: patterned body with its weight label, brown lip, foot ring and a small handle turned towards the viewer's right.</summary>
    private static void Cup(SceneObject parent, string name, Vector3 center)
    {
        // Each cup has its own pattern and its weight on a label: the balance box's clue.
        var color = Color4.Hex(0xe9e2d0);
        var cup = Group(parent, name, center);
        cup.LocalScale = new Vector3(CupScale);
        Props.TeaCup.Build(cup, name, color, Locks.BalanceBoxLock.Glaze(name, color), Color4.Hex(0x7a5232), handleYaw: -165);
        Locks.BalanceBoxLock.WeightLabel(cup, name);
    }

    /// <summary>Rounds off a box's edges, keeping its name, place, size and material.</summary>
    private static SceneObject Bevel(SceneObject box, float radius) =>
        Props.PropParts.Reshape(box, Props.Bevel.Sanded(box.LocalScale, radius));

    /// <summary>The height of the staff desk's top, where the PC stands.</summary>
    public const float DeskTop = 4.25f;

    /// <summary>A long desk along the far wall under the wide monitor: a bevelled top on a drawer pedestal and two steel
    /// legs, a keyboard and a mouse in front of the screen.</summary>
    private static void Desk(SceneObject room, GymLook look)
    {
        var desk = Group(room, "StaffDesk");
        var (near, far) = (-6.45f, -13.7f);
        Bevel(Span(desk, "DeskTop", new(-4.5f, DeskTop - 0.15f, far), new(-2.8f, DeskTop, near), GymLook.LightWood, look.Wood, 2), 0.04f);
        var steel = Color4.Hex(0x8d949b);
        Bevel(Span(desk, "DeskDrawers", new(-4.4f, 0.1f, -13.55f), new(-2.9f, DeskTop - 0.15f, -12.0f), steel, look.Metal), 0.04f);
        for (var i = 0; i < 3; i++)
        {
            var (y0, y1) = (0.25f + i * 1.28f, 0.25f + (i + 1) * 1.28f - 0.08f);
            Bevel(Span(desk, "DeskDrawer", new(-2.92f, y0, -13.45f), new(-2.87f, y1, -12.1f), steel.Scaled(1.08f), look.Metal), 0.02f);
            Props.PropParts.Model(desk, "DeskDrawerHandle", Props.BalanceScale.Rod(new(-2.84f, y1 - 0.25f, -13.05f), new(-2.84f, y1 - 0.25f, -12.5f),
                0.03f, "drawer handle"), GymLook.DarkSteel);
        }
        // Two legs at the open end, set back from the front edge, clear of the timer on the floor.
        foreach (var x in new[] { -4.3f, -3.15f })
        {
            Props.PropParts.Model(desk, "DeskLeg", Props.BalanceScale.Rod(new(x, 0, near + 0.25f), new(x, DeskTop - 0.15f, near + 0.25f), 0.07f, "desk leg"), steel);
        }
        Bevel(Span(desk, "DeskModesty", new(-4.45f, 1.6f, -12f), new(-4.35f, DeskTop - 0.15f, near + 0.35f), steel.Scaled(0.85f), look.Metal), 0.02f);
        // The desk turns the corner and runs along the wall by the door, hung on brackets with no legs: it reaches far
        // enough towards the door to fill the room's view from there, and ends high enough to stand whole in it.
        const float returnEnd = 7.4f, returnFront = -6.1f;
        Bevel(Span(desk, "DeskReturn", new(-4.5f, DeskTop - 0.15f, near), new(returnEnd, DeskTop, -4.3f), GymLook.LightWood, look.Wood, 2), 0.04f);
        Span(desk, "DeskReturnBatten", new(-2.8f, DeskTop - 0.45f, -4.36f), new(returnEnd - 0.2f, DeskTop - 0.15f, -4.3f), steel.Scaled(0.8f), look.Metal);
        for (var x = -1.6f; x < returnEnd; x += 2.6f)
        {
            var bracket = Group(desk, "DeskBracket", new(x, 0, 0));
            Props.PropParts.Model(bracket, "DeskBracketArm", Props.BalanceScale.Rod(new(0, DeskTop - 0.17f, -4.32f), new(0, DeskTop - 0.17f, returnFront + 0.2f), 0.035f, "bracket arm"), steel);
            Props.PropParts.Model(bracket, "DeskBracketStay", Props.BalanceScale.Rod(new(0, DeskTop - 0.9f, -4.32f), new(0, DeskTop - 0.17f, returnFront + 0.5f), 0.03f, "bracket stay"), steel);
        }
        // What lies on the desk's long side: a printer and a tray of papers.
        var printer = new Vector3(1.5f, 0.55f, 1.2f);
        Bevel(Box(desk, "Printer", new(4.6f, DeskTop + printer.Y / 2, -5.0f), printer, Color4.Hex(0xd9dcdf)), 0.06f);
        Box(desk, "PrinterSlot", new(4.6f, DeskTop + printer.Y - 0.12f, -5.61f), new(1.0f, 0.04f, 0.02f), Color4.Hex(0x2b2e33));
        Bevel(Box(desk, "PaperTray", new(1.2f, DeskTop + 0.06f, -5.1f), new(0.9f, 0.12f, 1.2f), Color4.Hex(0x3a3f44)), 0.02f);
        Box(desk, "Papers", new(1.2f, DeskTop + 0.12f, -5.1f), new(0.8f, 0.06f, 1.1f), Color4.Hex(0xf4f1e8));
        StaffPc.Build(room);
        Keyboard(desk);
        // Lying on the floor in front of the desk.
        // Fallen off the desk, still showing the time here: a solved timer to compare the hall's Tokyo clock with.
        // A travel-size one, so its close-up from the floor shows it whole.
        TimerModel.Build(room, "JapanTimer", new(-2.68f, 0.2f, -7.855f), new(60, -90, 0), Color4.Hex(0xf2f2f2), "JP", PictureWords.Japan, CityTimes.Tokyo.Digits)
            .Timer.LocalScale = new(0.8f, 0.8f, 0.8f);
        Zoom(room, "ToJapanTimer", new(-2.68f, 0.2f, -7.855f), new(1.3f, 0.8f, 0.5f), "StaffRoom", "JapanTimer", "MoveSound", new Vector3(60, -90, 0));
    }

    /// <summary>A low keyboard with rows of light keys on a dark case, and a mouse to its right.</summary>
    private static void Keyboard(SceneObject desk)
    {
        var size = new Vector3(0.34f, 0.06f, 1.7f);
        var board = Box(desk, "Keyboard", new(-3.05f, DeskTop + size.Y / 2, -10.075f), size, Color4.Hex(0x2b2e33));
        Props.PropParts.Reshape(board, Props.Bevel.Sanded(size, 0.025f));
        var keys = new Picture(680, 136, Color4.Hex(0x2b2e33)) { Name = "keyboard-keys" };
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 24; col++)
            {
                keys.Rect(8 + col * 27.8f + (row % 2) * 6, 6 + row * 25.6f, 23, 21, Color4.Hex(0xd6dade));
            }
        }
        Decal(desk, "KeyboardKeys", new(-3.05f, DeskTop + size.Y + 0.002f, -10.075f), size.Z - 0.06f, size.X - 0.04f, -90, keys, pitch: 90);
        var mouse = new Vector3(0.2f, 0.06f, 0.13f);
        Props.PropParts.Reshape(Box(desk, "Mouse", new(-3.0f, DeskTop + mouse.Y / 2, -8.85f), mouse, Color4.Hex(0x2b2e33)), Props.Bevel.Sanded(mouse, 0.028f));
    }

    private static void Furniture(SceneObject room, GymLook look)
    {
        // Narrow enough to stand wholly beyond the near edge of the floor in the room's view from the door.
        var cabinet = Group(room, "FlowerCabinet");
        var (x0, x1) = (-3.2f, -1.0f);
        Span(cabinet, "CabinetPlinth", new(x0 + 0.05f, 0, -14.95f), new(x1 - 0.05f, 0.25f, -13.95f), GymLook.DarkWood);
        Bevel(Span(cabinet, "CabinetBody", new(x0, 0.25f, -15f), new(x1, 4.725f, -13.9f), GymLook.LightWood, look.Wood, 2), 0.04f);
        var middle = (x0 + x1) / 2;
        foreach (var (a, b, knob) in new[] { (x0 + 0.06f, middle - 0.02f, middle - 0.15f), (middle + 0.02f, x1 - 0.06f, middle + 0.15f) })
        {
            Bevel(Span(cabinet, "CabinetDoor", new(a, 0.4f, -13.9f), new(b, 4.55f, -13.86f), GymLook.LightWood.Scaled(1.06f), look.Wood, 2), 0.015f);
            Props.PropParts.Model(cabinet, "CabinetKnob", Props.BalanceScale.Knob, GymLook.DarkSteel, position: new(knob, 2.7f, -13.86f), scale: new(1.6f));
        }
        var flowers = new Picture(192, 96, Color4.Hex(0xf3ead8)) { Name = "flower-box-face" };
        var petals = new uint[] { 0xe74c3c, 0xf1c40f, 0x9b59b6, 0x3498db };
        for (var i = 0; i < petals.Length; i++)
        {
            var cx = 30 + i * 44;
            flowers.Line(cx, 60, cx, 90, 3, Color4.Hex(0x2e7d32)).Circle(cx, 44, 16, Color4.Hex(petals[i])).Circle(cx, 44, 6, Color4.Hex(0xfff3b0));
        }
        // Standing high enough on the cabinet, under a low cap, that its close-up holds box and lid between banner and item bar.
        var box = LockBox.Build(room, "FlowerBox", new(-1.475f, 4.975f, -14.45f), new(0.8f, 0.5f, 0.6f), Toward,
            Color4.Hex(0xd9cbb0), look.Wood, flowers, 0.03f, capHeight: 0.03f);
        LockBox.Targets(box, "FlowerBox", "StaffRoom", "FlowerBox", "OpenFlowerBox");
        Bevel(Span(room, "FilingCabinet", new(3f, 0, -15f), new(5.5f, 6.5f, -13.8f), Color4.Hex(0x8d949b), look.Metal), 0.05f);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.3f + i * 1.55f;
            Bevel(Span(room, "FilingDrawer", new(3.1f, y, -13.8f), new(5.4f, y + 1.45f, -13.76f), Color4.Hex(0x9aa1a8), look.Metal), 0.02f);
            Props.PropParts.Model(room, "FilingHandle", Props.BalanceScale.Rod(new(3.9f, y + 1.1f, -13.72f), new(4.6f, y + 1.1f, -13.72f), 0.035f, "filing handle"), GymLook.DarkSteel);
        }
        // Far enough along the wall that the room's view from the door takes in the whole board, text and all.
        Bevel(Span(room, "Whiteboard", new(5.6f, 5.2f, -15f), new(10.2f, 8.8f, -14.93f), Color4.Hex(0xc7ccd1), look.Metal), 0.03f);
        Decal(room, "WhiteboardText", new(7.9f, 7f, -14.92f), 4.4f, 3.4f, Toward,
            new Picture(320, 247, Color4.Hex(0xf4f6f7)) { Name = "whiteboard" }.Worded(p => p
                .Words(PictureWords.TodayTitle, 10, 14, 300, 40, 30, Color4.Hex(0x1f4e8c))
                .Words(PictureWords.TodayList, 20, 70, 290, 150, 24, Color4.Hex(0x333333), TextAlign.UpperLeft)));
        Span(room, "WhiteboardTray", new(6f, 5.1f, -14.93f), new(9.8f, 5.2f, -14.75f), Color4.Hex(0xc7ccd1), look.Metal);
        // The desk's chair stands in the corner of the desk, turned a little towards the door, clear of the timer on the floor.
        OfficeChair(room, new Vector3(-0.6f, 0, -6.95f), 150);
        foreach (var x in new[] { 6.6f, 8.6f })
        {
            SideChair(room, new Vector3(x, 0, -14.1f), 0);
        }
        Span(room, "WaterCooler", new(14f, 0, -14.8f), new(15.4f, 5.5f, -13.6f), Color4.Hex(0xe6e9ec));
        Cyl(room, "WaterBottle", new(14.7f, 6.2f, -14.2f), 1.0f, 1.4f, Color4.Hex(0x7fb8e6));
        Span(room, "StaffLockers", new(13.2f, 0, -5.6f), new(15.9f, 9f, -4.3f), Color4.Hex(0x6f8595), look.Metal);
        WallShelves(room, look);
    }

    /// <summary>A swivel chair: a padded seat and back on a gas post, five spokes with castors.</summary>
    private static void OfficeChair(SceneObject room, Vector3 at, float yaw)
    {
        var chair = Group(room, "OfficeChair", at, new Vector3(0, yaw, 0));
        var seat = new Vector3(1.25f, 0.28f, 1.2f);
        Props.PropParts.Reshape(Box(chair, "OfficeChairSeat", new(0, 2.3f, 0), seat, GymLook.Upholstery), Props.Cushion.Of(seat));
        var back = new Vector3(1.15f, 1.7f, 0.22f);
        Props.PropParts.Reshape(Box(chair, "OfficeChairBack", new(0, 3.55f, -0.62f), back, GymLook.Upholstery, euler: new Vector3(-8, 0, 0)), Props.Cushion.Of(back));
        var steel = GymLook.DarkSteel;
        Props.PropParts.Model(chair, "OfficeChairSpine", Props.BalanceScale.Rod(new(0, 2.2f, -0.35f), new(0, 2.9f, -0.66f), 0.06f, "chair spine"), steel);
        Props.PropParts.Model(chair, "OfficeChairPost", Props.BalanceScale.Rod(new(0, 0.35f, 0), new(0, 2.2f, 0), 0.08f, "chair post"), steel);
        for (var i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2 * MathF.PI / 5);
            var tip = new Vector3(cos * 0.75f, 0.22f, sin * 0.75f);
            Props.PropParts.Model(chair, "OfficeChairSpoke", Props.BalanceScale.Rod(new(0, 0.35f, 0), tip, 0.05f, "chair spoke"), steel);
            Ball(chair, "OfficeChairCastor", tip - new Vector3(0, 0.12f, 0), 0.2f, GymLook.Black);
        }
    }

    /// <summary>A stacking chair: a padded seat and back on a bent steel tube frame.</summary>
    private static void SideChair(SceneObject room, Vector3 at, float yaw)
    {
        var chair = Group(room, "SideChair", at, new Vector3(0, yaw, 0));
        var seat = new Vector3(1.1f, 0.2f, 1.05f);
        Props.PropParts.Reshape(Box(chair, "SideChairSeat", new(0, 1.95f, 0), seat, Color4.Hex(0x2f4a68)), Props.Cushion.Of(seat));
        var back = new Vector3(1.05f, 0.8f, 0.14f);
        Props.PropParts.Reshape(Box(chair, "SideChairBack", new(0, 3.35f, -0.5f), back, Color4.Hex(0x2f4a68), euler: new Vector3(-6, 0, 0)), Props.Cushion.Of(back));
        var tube = Sweep.Circle(0.04f, 10);
        foreach (var x in new[] { -0.48f, 0.48f })
        {
            // Each side one bent tube: up the front leg, back under the seat and up into the back post; the back leg apart.
            var path = new Vector3[] { new(x, 0, 0.5f), new(x, 1.8f, 0.45f), new(x, 1.8f, -0.45f), new(x, 3.75f, -0.62f) };
            Props.PropParts.Model(chair, "SideChairFrame", Sweep.Build(tube, path, Vector3.UnitX, name: "chair frame"), MachineKit.Chrome);
            Props.PropParts.Model(chair, "SideChairLeg", Props.BalanceScale.Rod(new(x, 1.8f, -0.45f), new(x, 0, -0.55f), 0.04f, "chair leg"), MachineKit.Chrome);
        }
    }

    /// <summary>Two shelves of files and books on the wall over the desk's long side.</summary>
    private static void WallShelves(SceneObject room, GymLook look)
    {
        // Above the desk, where nothing stands on the floor; the lower one hides the back of the niche no more than the wall does.
        var shelf = Group(room, "Bookshelf");
        var (x0, x1, back, front) = (0.2f, 6.8f, -4.3f, -5.1f);
        var wood = GymLook.DarkWood;
        var colors = new uint[] { 0xa83232, 0x2f5d8a, 0xd4c4a8, 0x3f6f4a, 0x6b4a7a, 0xc98a2a };
        var random = new Random(7);
        foreach (var y in new[] { 6.6f, 8.5f })
        {
            Bevel(Span(shelf, "WallShelf", new(x0, y - 0.1f, front), new(x1, y, back), wood, look.Wood, 2), 0.015f);
            foreach (var x in new[] { x0 + 0.4f, x1 - 0.4f })
            {
                Props.PropParts.Model(shelf, "WallShelfBracket", Props.BalanceScale.Rod(new(x, y - 0.6f, back - 0.02f), new(x, y - 0.12f, front + 0.15f), 0.03f, "shelf bracket"), GymLook.DarkSteel);
            }
            // A row of spines that stops short here and there.
            var at = x0 + 0.2f;
            while (at < x1 - 0.5f)
            {
                var w = 0.12f + (float)random.NextDouble() * 0.14f;
                var h = 0.95f + (float)random.NextDouble() * 0.45f;
                var size = new Vector3(w, h, 0.6f + (float)random.NextDouble() * 0.15f);
                Props.PropParts.Reshape(Box(shelf, "Book", new(at + w / 2, y + h / 2, back - 0.04f - size.Z / 2), size, Color4.Hex(colors[random.Next(colors.Length)])),
                    Props.Bevel.Sanded(size, 0.015f));
                at += w + 0.01f;
                if (random.Next(9) == 0)
                {
                    at += 0.6f;
                }
            }
        }
    }
}
