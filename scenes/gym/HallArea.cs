using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The hall seen from "FitnessArea": benches, balance balls, the lockers on the left wall, the world
/// clocks high on the far wall with the electric panel to their right, and the vending machine.</summary>
internal static class HallArea
{
    private const float North = 44.79f;

    public static void Build(SceneObject world, GymLook look)
    {
        var hall = Group(world, "Hall");
        Lockers(hall, look);
        Benches(hall, look);
        Balls(hall, look);
        Clocks(hall, look);
        Gym.ElectricPanel.Build(hall, look);
        VendingMachine(hall, look);
        Decor(hall, look);
    }

    private static void Lockers(SceneObject hall, GymLook look)
    {
        var unit = Group(hall, "Locker");
        var wood = Color4.Hex(0x9c7a55);
        Span(unit, "LockerBack", new(-4.5f, 0, 19.8f), new(-4.45f, 7.9f, 30.2f), wood.Scaled(0.7f));
        foreach (var (name, y) in new[] { ("LockerBoard0", 0.3f), ("LockerBoard1", 2.8f), ("LockerBoard2", 5.3f), ("LockerBoard3", 7.8f) })
        {
            Props.Bevel.On(Span(unit, name, new(-4.45f, y - 0.1f, 19.8f), new(-3.1f, y, 30.2f), wood, look.Wood, 2), 0.025f);
        }
        foreach (var z in new[] { 19.8f, 23.3f, 26.7f, 30.1f })
        {
            Props.Bevel.On(Span(unit, "LockerDivider", new(-4.45f, 0, z), new(-3.1f, 7.9f, z + 0.1f), wood.Scaled(0.9f), look.Wood, 2), 0.025f);
        }
        LockerCabinet(unit, look);
        var cubbies = new[] { ("LockerLeftAbove", 21.55f, 5.3f), ("LockerLeftUnder", 21.55f, 0.3f), ("LockerRightAbove", 28.45f, 5.3f), ("LockerRightUnder", 28.45f, 0.3f) };
        foreach (var (view, z, floor) in cubbies)
        {
            Zoom(hall, "To" + view, new(-3.8f, floor + 1.25f, z), new(1.4f, 2.5f, 3.3f), "Locker", view, "DrawerSound");
        }
        // Upper left: a knocked-over protein tub and its spill.
        var spill = Group(unit, "SplitedProtein", new(-3.75f, 5.301f, 21.7f));
        // Spread along the shelf over the whole oval of the mark beneath.
        var powder = Cyl(spill, "Powder", new(-0.03f, 0, -0.12f), 1.3f, 0.01f, Color4.Hex(0xf1ead7));
        powder.LocalScale = powder.LocalScale with { Z = 2.28f };
        Cyl(spill, "PowderHeap", new(0.1f, 0.03f, 0.2f), 0.5f, 0.06f, Color4.Hex(0xf1ead7));
        DormantHit(spill, new Vector3(0, 0.05f, 0), new Vector3(1.1f, 0.15f, 1.1f));
        Cyl(unit, "ProteinTub", new(-4.0f, 5.65f, 22.5f), 0.6f, 0.8f, Color4.Hex(0x2b2b2b), new Vector3(90, 0, 0));
        // A set letter size: the word is one line on the label, however wide the face draws its capitals.
        Decal(unit, "ProteinLabel", new(-3.69f, 5.65f, 22.5f), 0.5f, 0.3f, -90, Sign("PROTEIN", Color4.Hex(0xe8a33d), GymLook.Black, 250, 150, 30));
        Box(unit, "GymBag", new(-3.9f, 1.0f, 25.0f), new(1.0f, 1.3f, 1.6f), Color4.Hex(0x2f4f6f));
        Box(unit, "ShoeBox", new(-3.8f, 2.95f, 25f), new(1.0f, 0.4f, 1.4f), Color4.Hex(0xd4c4a8));
        Props.Towel.Folded(unit, "TowelStack", new(-3.9f, 5.65f, 25.4f), new(0.9f, 0.7f, 1.1f), Color4.Hex(0xe8e4dc));
        LockerDressing(unit, look);
        // Lower right: where the black light shows a mark.
        var under = Group(unit, "RightUnderToUseItem", new(-3.8f, 0.3f, 28.45f));
        // Over the floor where the mark shows: the low close-up sees no more of the cubby than that whole.
        DormantHit(under, new Vector3(-0.1f, 0.15f, 0), new Vector3(1.0f, 0.3f, 1.3f));
        // Drawn by the door-panel lock with the other three marks; lit by the black light.
        Decal(unit, "RightUnderMark", new(-3.78f, 0.305f, 28.47f), Locks.StaffRoomPanelBoxLock.LowMarkSize.X, Locks.StaffRoomPanelBoxLock.LowMarkSize.Y, -90, null, unlit: true, pitch: 90).Hide();
        Zoom(hall, "ToLocker", new(-3.8f, 5.2f, 25f), new(1.4f, 10.4f, 16f), "FitnessArea", "Locker", "MoveSound");
    }

    private const float CabinetSouth = 17f, CabinetNorth = 33f, CabinetTop = 10.4f;

    /// <summary>The open cubbies sit in a wooden locker cabinet: a column of two tall doored lockers on each side and a
    /// row of small ones over the cubbies, under one crown that carries the sign.</summary>
    private static void LockerCabinet(SceneObject unit, GymLook look)
    {
        var cabinet = Group(unit, "LockerCabinet");
        var carcass = Color4.Hex(0x7e5f40);
        foreach (var (z0, z1) in new[] { (CabinetSouth, 19.8f), (30.2f, CabinetNorth) })
        {
            Props.Bevel.On(Span(cabinet, "LockerSideCase", new(-4.5f, 0, z0), new(-3.1f, CabinetTop, z1), carcass, look.Wood, 2), 0.04f);
        }
        Props.Bevel.On(Span(cabinet, "LockerTopCase", new(-4.5f, 7.98f, 19.8f), new(-3.1f, CabinetTop, 30.2f), carcass, look.Wood, 2), 0.04f);
        Props.Bevel.On(Span(cabinet, "LockerCabinetCrown", new(-4.55f, CabinetTop, CabinetSouth - 0.1f), new(-2.95f, CabinetTop + 0.22f, CabinetNorth + 0.1f),
            Color4.Hex(0x6e4f33), look.Wood, 2), 0.06f);
        Props.Bevel.On(Span(cabinet, "LockerSignBoard", new(-3.3f, CabinetTop + 0.22f, 23.5f), new(-3.12f, CabinetTop + 0.92f, 26.5f),
            Color4.Hex(0x2c3e50)), 0.05f, rounded: true);
        Decal(unit, "LockerSign", new(-3.115f, CabinetTop + 0.57f, 25f), 2.8f, 0.6f, -90, Sign(PictureWords.Lockers, Color4.Hex(0x2c3e50), Color4.White, 280, 60));

        // Doors a little proud of the case, with a gap round each; numbered on from the nine cubbies.
        var doors = new (float Z0, float Z1, float Y0, float Y1, bool Tall)[]
        {
            (CabinetSouth, 19.8f, 5.2f, CabinetTop, true), (CabinetSouth, 19.8f, 0.3f, 5.2f, true),
            (19.8f, 23.3f, 7.98f, CabinetTop, false), (23.3f, 26.7f, 7.98f, CabinetTop, false), (26.7f, 30.2f, 7.98f, CabinetTop, false),
            (30.2f, CabinetNorth, 5.2f, CabinetTop, true), (30.2f, CabinetNorth, 0.3f, 5.2f, true),
        };
        var number = 10;
        var door = Color4.Hex(0xa17d55);
        var brass = Color4.Hex(0xc9a45a);
        foreach (var (z0, z1, y0, y1, tall) in doors)
        {
            var (zc, yc) = ((z0 + z1) / 2, (y0 + y1) / 2);
            var leaf = Group(cabinet, "LockerDoor");
            Props.Bevel.On(Box(leaf, "LockerDoorLeaf", new(-3.07f, yc, zc), new(0.06f, y1 - y0 - 0.08f, z1 - z0 - 0.08f), door, look.Wood), 0.02f);
            // Louvres near the top let a damp towel breathe.
            var louvre = new Picture(256, 128, Color4.Clear) { Name = "locker-louvre" };
            for (var i = 0; i < 5; i++)
            {
                louvre.Rect(16, 10 + i * 24, 224, 10, Color4.Hex(0x2a1d12));
            }
            var top = y1 - 0.45f;
            Decal(leaf, "LockerLouvre", new(-3.037f, top, zc), Math.Min(1.6f, z1 - z0 - 0.8f), 0.5f, -90, louvre);
            Props.PropParts.Model(leaf, "LockerKnob", LockerKnob, brass, new Vector3(-3.04f, tall ? yc + 0.4f : yc - 0.25f, z1 - 0.35f));
            Decal(leaf, "LockerDoorNumber", new(-3.037f, tall ? top - 0.55f : top - 0.5f, zc), 0.6f, 0.22f, -90,
                Sign(PictureWords.LockerNumber, brass, Color4.Hex(0x2b2118), 126, 44, argument: number));
            number++;
        }
    }

    /// <summary>A turned brass knob standing out of a door towards +X.</summary>
    private static readonly TriangleMesh LockerKnob = Props.PropParts.AlongX(Lathe.Build(Props.PropParts.Profile(
        0, 0, 0.07f, 0, 0.07f, 0.015f, 0.035f, 0.03f, 0.035f, 0.07f, 0.08f, 0.1f, 0.085f, 0.13f, 0.06f, 0.155f, 0, 0.16f), 20, name: "locker knob"));

    /// <summary>A face frame round the cubbies, a number plate over each, and the odd thing left in them. The
    /// headers hang above each opening, out of the close-ups' sight, and nothing stands on the lower right's floor
    /// where the mark shows.</summary>
    private static void LockerDressing(SceneObject unit, GymLook look)
    {
        var frame = Group(unit, "LockerFaceFrame");
        var trim = Color4.Hex(0x6e4f33);
        foreach (var z in new[] { 19.8f, 23.3f, 26.7f, 30.1f })
        {
            // A little proud of the headers, so their fronts never share a plane.
            Span(frame, "LockerStile", new(-3.14f, 0, z - 0.03f), new(-3.025f, 7.9f, z + 0.13f), trim, look.Wood, 2);
        }
        // The plinth and the headers rise a little above the boards they front: a lip, and no shared top face.
        Span(frame, "LockerPlinth", new(-3.14f, 0, 19.77f), new(-3.04f, 0.315f, 30.23f), trim.Scaled(0.7f));
        Span(frame, "LockerCrown", new(-4.5f, 7.8f, 19.7f), new(-2.98f, 7.98f, 30.3f), trim, look.Wood, 2);
        var plate = Color4.Hex(0xc9a45a);
        foreach (var top in new[] { 7.8f, 5.3f, 2.8f })
        {
            Span(frame, "LockerHeader", new(-3.14f, top - 0.32f, 19.77f), new(-3.04f, top + 0.015f, 30.23f), trim, look.Wood, 2);
        }
        // Each cubby's plate sits on the rail at its own floor, so its close-up shows its own number; off centre,
        // clear of the back arrow.
        var number = 1;
        foreach (var floor in new[] { 5.3f, 2.8f, 0.3f })
        {
            foreach (var z in new[] { 21.6f, 25.05f, 28.45f })
            {
                // A strip along the top of the rail: the nearest close-up, the upper left, still sees it above the item bar.
                Decal(frame, "LockerNumber", new(-3.035f, floor - 0.06f, z - 0.9f), 0.46f, 0.16f, -90,
                    Sign(PictureWords.LockerNumber, plate, Color4.Hex(0x2b2118), 126, 44, argument: number));
                number++;
            }
        }

        var things = Group(unit, "LockerThings");
        // Upper middle, beside the towels: a shaker bottle.
        Cyl(things, "Shaker", new(-4.2f, 5.75f, 26.3f), 0.38f, 0.9f, Color4.Hex(0x3d8fd1).WithAlpha(0.85f));
        Cyl(things, "ShakerLid", new(-4.2f, 6.27f, 26.3f), 0.4f, 0.14f, GymLook.Black);
        Cyl(things, "ShakerSpout", new(-4.2f, 6.38f, 26.3f), 0.12f, 0.1f, GymLook.Black);
        // Lower left: the bag, with its handles and a zip, stands right of the floor's mark, a water bottle left of it.
        Box(things, "GymBagZip", new(-3.9f, 1.655f, 25.0f), new(0.08f, 0.01f, 1.4f), Color4.Hex(0x9aa1a8));
        MachineKit.Tube(things, "GymBagHandleA", new(-3.6f, 1.65f, 24.5f), new(-3.6f, 1.95f, 25.0f), 0.06f, GymLook.Black);
        MachineKit.Tube(things, "GymBagHandleB", new(-3.6f, 1.95f, 25.0f), new(-3.6f, 1.65f, 25.5f), 0.06f, GymLook.Black);
        Box(things, "GymBagPocket", new(-3.39f, 0.85f, 25.0f), new(0.04f, 0.6f, 1.0f), Color4.Hex(0x26415c));
        Cyl(things, "WaterBottle", new(-3.75f, 0.8f, 23.95f), 0.3f, 1.0f, Color4.Hex(0xbfdcea));
        Cyl(things, "WaterBottleCap", new(-3.75f, 1.36f, 23.95f), 0.18f, 0.12f, Color4.Hex(0x2e86de));
        Decal(things, "WaterBottleLabel", new(-3.595f, 0.8f, 23.95f), 0.2f, 0.3f, -90, Sign(PictureWords.Water, Color4.Hex(0x2e86de), Color4.White, 344, 512));
        // Middle row: the shoe box gets its lid.
        Box(things, "ShoeBoxLid", new(-3.8f, 3.17f, 25f), new(1.04f, 0.06f, 1.44f), Color4.Hex(0xc4b290));
        // Upper right: a second, striped towel on the stack and a sports drink, both clear of the floor's mark.
        Props.Towel.Folded(things, "TowelTop", new(-3.9f, 6.09f, 25.4f), new(0.85f, 0.18f, 1.05f), Color4.Hex(0x6fa8c9));
        Cyl(things, "DrinkBottle", new(-3.9f, 5.85f, 24.15f), 0.3f, 1.1f, Color4.Hex(0xf4f1ea));
        Cyl(things, "DrinkCap", new(-3.9f, 6.45f, 24.15f), 0.2f, 0.1f, Color4.Hex(0x2e86de));
        Decal(things, "DrinkLabel", new(-3.745f, 5.8f, 24.15f), 0.2f, 0.4f, -90, Sign(PictureWords.SportsDrink, Color4.Hex(0x2e86de), Color4.White, 256, 512));
        // Lower right: only a pair of sandals in the far corner, clear of the floor where the mark shows.
        Box(things, "SandalL", new(-4.05f, 0.34f, 26.1f), new(0.8f, 0.08f, 0.3f), Color4.Hex(0x1f3a5a));
        Box(things, "SandalR", new(-3.95f, 0.34f, 26.42f), new(0.8f, 0.08f, 0.3f), Color4.Hex(0x1f3a5a), euler: new Vector3(0, 8, 0));
        Box(things, "SandalStrapL", new(-3.85f, 0.42f, 26.1f), new(0.1f, 0.08f, 0.32f), Color4.White);
        Box(things, "SandalStrapR", new(-3.75f, 0.42f, 26.42f), new(0.1f, 0.08f, 0.32f), Color4.White);
    }

    private static void Benches(SceneObject hall, GymLook look)
    {
        var benches = Group(hall, "Benches");
        // The incline bench points its front at the detail view; its small box sits under the seat.
        var incline = Group(benches, "InclineBench");
        Props.Bevel.On(Span(incline, "InclineRail", new(7.25f, 0, 11.8f), new(7.65f, 0.4f, 16.4f), GymLook.DarkSteel), 0.06f, rounded: true);
        // The foot stands back behind the gauge, so the benches' view sees it above the item bar.
        Props.Bevel.On(Span(incline, "InclineFrontLeg", new(6.85f, 0, 12.2f), new(8.05f, 0.3f, 12.5f), GymLook.DarkSteel), 0.06f, rounded: true);
        Props.Bevel.On(Span(incline, "InclineSeatPost", new(7.3f, 0.3f, 12.9f), new(7.6f, 1.7f, 13.2f), GymLook.DarkSteel), 0.05f, rounded: true);
        Props.PropParts.Reshape(Box(incline, "InclineSeat", new(7.45f, 1.85f, 13.3f), new(1.3f, 0.3f, 1.6f), GymLook.Upholstery), Props.Cushion.Of(new Vector3(1.3f, 0.3f, 1.6f)));
        // Raised to the 45° its gauge shows. Seat and back sit as low as the flat benches' pads, so the hall camera
        // sees the top of the back under the banner.
        Props.PropParts.Reshape(Box(incline, "InclineBack", new(7.45f, 3.19f, 15.24f), new(1.3f, 0.3f, 3.4f), GymLook.Upholstery, euler: new Vector3(-45, 0, 0)), Props.Cushion.Of(new Vector3(1.3f, 0.3f, 3.4f)));
        Props.Bevel.On(Span(incline, "InclineBackPost", new(7.3f, 0.3f, 15.6f), new(7.6f, 3.35f, 15.9f), GymLook.DarkSteel), 0.05f, rounded: true);
        // The bench's angle gauge is what its close-up is for; the panel it answers is in the metal box.
        Box(incline, "InclineGaugePlate", new(7.45f, 1.45f, 11.62f), new(1.56f, 1.02f, 0.1f), Color4.Hex(0x5d6973), look.Metal);
        Decal(incline, "InclineGauge", new(7.45f, 1.45f, 11.565f), 1.46f, 0.95f, 0, InclineGauge(45));
        Zoom(hall, "ToBenchDetail", new(7.45f, 1.35f, 11.9f), new(2.1f, 1.0f, 0.8f), "Benches", "BenchDetail");
        // The west bench stands out to the left, so the benches' view is filled from side to side.
        FlatBench(benches, "FlatBenchWest", 2.0f, 18f, look);
        FlatBench(benches, "FlatBenchEast", 10.5f, 19.5f, look);
        Zoom(hall, "ToBenches", new(7f, 2.7f, 17.95f), new(8.8f, 1.0f, 12.7f), "FitnessArea", "Benches");
        Box(benches, "BenchMat", new(6.4f, 0.015f, 18f), new(11.2f, 0.03f, 14f), Color4.White, look.Rubber, new Vector2(3.36f, 4));
    }

    /// <summary>A quarter-circle scale from 0° to 90°, marked every 15°, its needle on the bench's angle.</summary>
    private static Picture InclineGauge(int angle) =>
        new Picture(512, 336, Color4.Hex(0xeef0f2)) { Name = "incline-gauge" }.Worded(p => InclineGauge(p, angle));

    private static void InclineGauge(Picture p, int angle)
    {
        var ink = Color4.Hex(0x1d2733);
        p.RectOutline(4, 4, 504, 328, 8, ink);
        // Right of the scale, clear of its numbers: one line where it fits, two for a longer language.
        if (StringTable.Language == StringTable.Japanese)
        {
            p.Words(PictureWords.InclineAngle, 300, 240, 200, 50, 40, ink, TextAlign.MiddleRight);
        }
        else
        {
            p.Words(PictureWords.InclineAngle, 344, 176, 152, 120, 40, ink, TextAlign.MiddleRight);
        }
        var (cx, cy, r) = (60f, 306f, 196f);
        for (var a = 0; a <= 90; a += 5)
        {
            var rad = a * MathF.PI / 180;
            var (c, s) = (MathF.Cos(rad), MathF.Sin(rad));
            var major = a % 15 == 0;
            var outer = major ? r + 30 : r + 14;
            p.Line(cx + c * r, cy - s * r, cx + c * outer, cy - s * outer, major ? 6 : 3, ink);
            if (major)
            {
                // Outside the scale, where the needle never reaches.
                var lr = r + 58;
                p.Text(a.ToString(), cx + c * lr - 30, cy - s * lr - 20, 60, 40, 30, ink);
            }
        }
        var needle = angle * MathF.PI / 180;
        p.Line(cx, cy, cx + MathF.Cos(needle) * r, cy - MathF.Sin(needle) * r, 10, Color4.Hex(0xc0392b));
        p.Circle(cx, cy, 14, ink).Line(cx, cy, cx + r, cy, 4, ink);
    }

    private static void FlatBench(SceneObject parent, string name, float x, float z, GymLook look)
    {
        var bench = Group(parent, name);
        Props.PropParts.Reshape(Box(bench, name + "Pad", new(x, 1.85f, z + 2.25f), new(1.3f, 0.35f, 4.5f), Color4.Hex(0x7a1f1f)), Props.Cushion.Of(new Vector3(1.3f, 0.35f, 4.5f)));
        // Each end an upright of square tube on a foot bar with rubber caps.
        foreach (var (leg, z0) in new[] { ("LegA", z + 0.45f), ("LegB", z + 4.05f) })
        {
            var frame = Group(bench, name + leg);
            Props.Bevel.On(Box(frame, "Post", new(x, 0.9f, z0), new(0.24f, 1.6f, 0.24f), GymLook.DarkSteel), 0.05f, rounded: true);
            Props.Bevel.On(Box(frame, "Foot", new(x, 0.12f, z0), new(1.3f, 0.16f, 0.3f), GymLook.DarkSteel), 0.06f, rounded: true);
            foreach (var side in new[] { -0.62f, 0.62f })
            {
                Props.PropParts.Model(frame, "FootCap", BenchFootCap, GymLook.Black, new Vector3(x + side, 0.04f, z0));
            }
        }
        Props.Bevel.On(Box(bench, name + "Rail", new(x, 1.62f, z + 2.25f), new(0.24f, 0.12f, 4.0f), GymLook.DarkSteel), 0.04f, rounded: true);
        _ = look;
    }

    /// <summary>A rubber cap on the end of a foot bar.</summary>
    private static readonly TriangleMesh BenchFootCap = Props.PropParts.AlongX(Lathe.Build(Props.PropParts.Profile(
        0, 0, 0.1f, 0, 0.11f, 0.02f, 0.11f, 0.12f, 0.1f, 0.16f, 0, 0.16f), 16, name: "foot cap"), p => p + new Vector3(-0.08f, 0.08f, 0));

    /// <summary>The three balance balls, left to right, a size apart: each close-up stands on its ball's axis and
    /// at its height, so the larger a ball the further back and the lower its plinth. The camera over the hall's
    /// far corner keeps the nearest ball, the pink, as small as it is.</summary>
    private static readonly (string Name, uint Color, float X, float Z, float Size, float Height)[] BallLine =
    [
        ("PinkBall", 0xf08fb3, -1.9f, 36.35f, 1.4f, 2.55f),
        ("YellowBall", 0xf4d03f, 1.7f, 37.7f, 2.2f, 2.6f),
        ("BlueBall", 0x7ec8f0, 5.6f, 39f, 3f, 2.6f),
    ];

    private static void Balls(SceneObject hall, GymLook look)
    {
        var balls = Group(hall, "BalanceBalls");
        // Each ball on a stand of its own size on a wooden plinth: the plinths are furniture, apart from what the
        // views frame, and run on below the item bar.
        var plinths = Group(hall, "BallRackStand");
        foreach (var (name, color, x, z, size, y) in BallLine)
        {
            var lift = Props.BallStand.BallLift * size / Props.BallStand.Ball;
            var top = y - size / 2 - lift;
            // The locks dress it in its stripes.
            Props.GymBall.Mould(Ball(balls, name, new(x, y, z), size, Color4.Hex(color)), Color4.Hex(color));
            Props.BallStand.Build(Group(balls, name + "Ring", new(x, top, z)), name + "Stand", size);
            var half = 0.4f + 0.25f * size;
            // The pink's plinth is wider on the left, where the pump stands.
            var left = name == "PinkBall" ? 1.85f : half;
            Plinth(plinths, name + "Plinth", new(x - left, 0, z - half), new(x + half, top, z + half), look);
            // Reaching up over the ball keeps the target's middle clear of the back arrow.
            Zoom(hall, "To" + name, new(x, y + 0.3f * size / Props.BallStand.Ball, z), new(size + 0.2f, size * 1.43f, size + 0.2f), "BalanceBalls", name);
        }
        var (_, _, pinkX, pinkZ, pinkSize, pinkY) = BallLine[0];
        var pinkTop = pinkY - pinkSize / 2 - Props.BallStand.BallLift;
        Props.BallPump.Build(Group(balls, "BallPump", new(pinkX - 1.5f, pinkTop, pinkZ - 0.1f), new Vector3(0, 135, 0)));
        Zoom(hall, "ToBalanceBalls", new(1.85f, 2.1f, 37.7f), new(10.6f, 4.2f, 4.4f), "FitnessArea", "BalanceBalls");
    }

    /// <summary>A wooden block with a dark plinth at its foot and a rounded cap on top.</summary>
    private static void Plinth(SceneObject parent, string name, Vector3 min, Vector3 max, GymLook look)
    {
        var block = Group(parent, name);
        Props.Bevel.On(Span(block, "PlinthBody", min + new Vector3(0.04f, 0.12f, 0.04f), max - new Vector3(0.04f, 0.06f, 0.04f), GymLook.DarkWood, look.Wood, 2), 0.03f);
        Props.Bevel.On(Span(block, "PlinthTop", new(min.X, max.Y - 0.06f, min.Z), max, GymLook.DarkWood.Scaled(1.15f), look.Wood, 2), 0.03f, rounded: true);
        Props.Bevel.On(Span(block, "PlinthFoot", min, new(max.X, min.Y + 0.12f, max.Z), GymLook.Black), 0.02f);
    }

    private static void Clocks(SceneObject hall, GymLook look)
    {
        var clocks = Group(hall, "WorldClocks");
        // A dark wooden feature wall carries the clocks, so the hall's far wall reads as one display from the balls.
        // It turns the corner onto the side wall above the mirror, so the clocks' view is framed by it on the left too.
        var panel = GymLook.DarkWood.Scaled(0.6f);
        Props.Bevel.On(Span(clocks, "ClockWall", new(-4.45f, 3.05f, North - 0.17f), new(6.7f, 12.95f, North), panel, look.Wood, 2), 0.05f);
        Props.Bevel.On(Span(clocks, "ClockWallReturn", new(-4.5f, 5.1f, 40.2f), new(-4.33f, 12.95f, North - 0.17f), panel, look.Wood, 2), 0.05f);
        Props.Bevel.On(Span(clocks, "ClockWallLedge", new(-4.5f, 5.02f, 40.15f), new(-4.25f, 5.14f, North - 0.17f), GymLook.DarkWood, look.Wood, 2), 0.03f);
        Decal(clocks, "ClockWallTitle", new(1.875f, 12.4f, North - 0.175f), 4.2f, 0.6f, 0, Sign(PictureWords.WorldTime, Color4.Hex(0x3a2a1c), Color4.Hex(0xe2c27a), 420, 60));
        // Close to the wall, so each close-up has room for its clock and a name plate large enough to read from the
        // balls. The plates stand above the upper clocks and below the lower ones, clear of the neighbours.
        const float FaceZ = 44.45f, Rim = 1.78f, Plate = 0.9f, Gap = 0.05f;
        var places = new (CityTimes.City City, float X, bool Upper, float PlateWidth)[]
        {
            (CityTimes.NewYork, -1.74f, true, 3.6f), (CityTimes.London, 0.07f, false, 2.5f), (CityTimes.Paris, 1.855f, true, 2.2f),
            (CityTimes.Beijing, 3.665f, false, 2.2f), (CityTimes.Tokyo, 5.46f, true, 2.2f),
        };
        var brass = Color4.Hex(0xc9a45a);
        foreach (var (city, x, upper, plateWidth) in places)
        {
            // The close-up's eye stands at 10.2 for the upper row and 9 for the lower one.
            var y = upper ? 9.8f : 9.52f;
            var clock = Group(clocks, city.Key + "Clock", new(x, y, FaceZ));
            Cyl(clock, "Rim", new(0, 0, 0.06f), Rim, 0.12f, GymLook.Steel, new Vector3(90, 0, 0));
            Cyl(clock, "Bracket", new(0, 0, 0.17f), 0.5f, 0.12f, GymLook.DarkSteel, new Vector3(90, 0, 0));
            Decal(clock, "Face", new(0, 0, -0.005f), Rim - 0.16f, Rim - 0.16f, 0, ClockFace(city.Hour, city.Minute));
            var plateY = upper ? Rim / 2 + Gap + Plate / 2 : -(Rim / 2 + Gap + Plate / 2);
            Props.Bevel.On(Box(clock, "CityPlate", new(0, plateY, 0.1f), new(plateWidth + 0.06f, Plate + 0.06f, 0.1f), Color4.Hex(0x3a2a1c)), 0.02f);
            Decal(clock, "CityLabel", new(0, plateY, 0.045f), plateWidth, Plate, 0, Sign(city.Label, brass, Color4.Hex(0x1d1a14), (int)(plateWidth * 200), (int)(Plate * 200)));
            Zoom(hall, "To" + city.Key, new(x, y + plateY / 2, FaceZ - 0.1f), new(1.8f, Rim + Plate, 0.2f), "Clocks", city.Key);
        }
        Zoom(hall, "ToClocks", new(1.86f, 9.66f, FaceZ - 0.1f), new(9.4f, 4.1f, 0.3f), "BalanceBalls", "Clocks");
    }

    /// <summary>A station clock with numerals and a morning/afternoon window, so a 24-hour time can be read off it.</summary>
    private static Picture ClockFace(int hour, int minute) =>
        new Picture(512, 512, Color4.Clear) { Name = $"clock-face:{hour}:{minute}" }.Worded(p => ClockFace(p, hour, minute));

    private static void ClockFace(Picture p, int hour, int minute)
    {
        const float c = 256;
        var ink = Color4.Hex(0x1b1b1b);
        p.Circle(c, c, 248, Color4.Hex(0xf7f3ea));
        for (var i = 0; i < 60; i++)
        {
            var a = i * MathF.PI / 30;
            var (s, k) = (MathF.Sin(a), MathF.Cos(a));
            var inner = i % 5 == 0 ? 214 : 228;
            p.Line(c + s * inner, c - k * inner, c + s * 238, c - k * 238, i % 5 == 0 ? 9 : 3, ink);
        }
        for (var n = 1; n <= 12; n++)
        {
            var a = n * MathF.PI / 6;
            p.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), c + MathF.Sin(a) * 184 - 40, c - MathF.Cos(a) * 184 - 34, 80, 68, 48, ink);
        }
        // Morning or afternoon, in words and in letters, in a window under the 12 that the hour hand stops short of.
        var pm = hour >= 12;
        p.Rect(c - 100, c - 156, 200, 66, Color4.Hex(pm ? 0x24324au : 0xfff2c2u));
        p.RectOutline(c - 100, c - 156, 200, 66, 4, ink);
        // Two letters alone may stand larger in the window than two words.
        var size = StringTable.Language == StringTable.Japanese ? 46 : 56;
        p.Words(pm ? PictureWords.Pm : PictureWords.Am, c - 100, c - 156, 200, 66, size, pm ? Color4.White : ink);
        var h = (hour % 12 + minute / 60f) * MathF.PI / 6;
        var m = minute * MathF.PI / 30;
        p.Line(c, c, c + MathF.Sin(h) * 84, c - MathF.Cos(h) * 84, 22, Color4.Hex(0x111111));
        p.Line(c, c, c + MathF.Sin(m) * 200, c - MathF.Cos(m) * 200, 12, Color4.Hex(0x111111));
        p.Circle(c, c, 18, Color4.Hex(0xc0392b));
    }

    /// <summary>A drinks machine with a raised take-out port, standing on a plinth, so the view from the machine area
    /// sees it whole from the lit header to the port; the bill slot stays where its close-up looks.</summary>
    private static void VendingMachine(SceneObject hall, GymLook look)
    {
        const float Face = 12.3f, Back = 14.6f, Bottom = 3.02f, Top = 9.3f, South = 10.42f, North = 14.88f;
        var (zc, red) = ((South + North) / 2, Color4.Hex(0xb8322a));
        Props.Bevel.On(Span(hall, "VenderPlinth", new(Face + 0.15f, 0, South + 0.1f), new(Back, Bottom, North - 0.1f), Color4.Hex(0x2f3338), look.Metal), 0.04f);
        Span(hall, "VenderPlinthShadow", new(Face + 0.14f, 0, South + 0.3f), new(Face + 0.16f, 0.35f, North - 0.3f), GymLook.Black);

        var vm = Group(hall, "VendingMachine");
        Props.Bevel.On(Span(vm, "VenderBody", new(Face, Bottom, South), new(Back, Top, North), red, Props.Materials.PaintedMetal), 0.14f, rounded: true);
        // The lit header across the top.
        Props.Bevel.On(Span(vm, "VenderHeader", new(Face - 0.04f, 8.5f, South + 0.25f), new(Face + 0.02f, 9.1f, North - 0.25f), Color4.Hex(0x1e6fc0)), 0.03f);
        Decal(vm, "VenderBrand", new(Face - 0.045f, 8.8f, zc), 4.0f, 0.52f, 90, Sign(PictureWords.VenderBrand, Color4.Hex(0x2e86de), Color4.White, 400, 52), unlit: true);
        VenderWindow(vm, Face, zc, look);
        VenderPayPanel(vm, Face, zc, look);
        // The take-out port: a dark opening behind a flap that swings in at the top.
        Props.Bevel.On(Span(vm, "VenderOutletFrame", new(Face - 0.05f, 3.14f, 11.0f), new(Face + 0.01f, 3.72f, 14.3f), Color4.Hex(0x2b2b2b)), 0.03f);
        Span(vm, "VenderOutlet", new(Face - 0.06f, 3.2f, 11.1f), new(Face - 0.05f, 3.66f, 14.2f), Color4.Hex(0x0d0d0d));
        Box(vm, "VenderOutletFlap", new(Face - 0.08f, 3.45f, 12.65f), new(0.03f, 0.42f, 3.0f), Color4.Hex(0x3a3f45).WithAlpha(0.8f), euler: new Vector3(0, 0, -8));
        // On the body between the port and the pay panel, where the slot's close-up still sees it above the item bar.
        Decal(vm, "VenderOutletLabel", new(Face - 0.006f, 3.785f, 12.65f), 0.7f, 0.1f, 90, Sign(PictureWords.VenderOutlet, Color4.Hex(0x3a3f45), Color4.White, 280, 40));
        Zoom(hall, "ToVender", new(13.3f, 6.1f, zc), new(2.3f, 6.4f, North - South), "MachineArea", "Vender");
        Zoom(hall, "ToInsertBill", new(12.25f, 4.25f, 12.65f), new(0.12f, 1.3f, 0.7f), "Vender", "InsertBill");
    }

    private static readonly TriangleMesh VenderBottle = Lathe.Build(Props.PropParts.Profile(
        0, 0, 0.13f, 0, 0.14f, 0.02f, 0.14f, 0.36f, 0.12f, 0.45f, 0.065f, 0.56f, 0.055f, 0.6f, 0, 0.6f), 20, name: "drink bottle");

    private static readonly TriangleMesh VenderCan = Lathe.Build(Props.PropParts.Profile(
        0, 0, 0.1f, 0, 0.115f, 0.03f, 0.115f, 0.36f, 0.095f, 0.41f, 0, 0.41f), 20, name: "drink can");

    /// <summary>A display case standing out of the front: three shelves of dummy drinks behind glass, lit from within,
    /// a price and a button under each.</summary>
    private static void VenderWindow(SceneObject vm, float face, float zc, GymLook look)
    {
        const float Y0 = 5.05f, Y1 = 8.35f, Half = 1.85f, Deep = 0.36f;
        var frame = Color4.Hex(0x2b2b2b);
        Props.Bevel.On(Span(vm, "VenderWindowTop", new(face - Deep, Y1, zc - Half - 0.08f), new(face, Y1 + 0.1f, zc + Half + 0.08f), frame), 0.03f);
        Props.Bevel.On(Span(vm, "VenderWindowSill", new(face - Deep, Y0 - 0.1f, zc - Half - 0.08f), new(face, Y0, zc + Half + 0.08f), frame), 0.03f);
        foreach (var z in new[] { zc - Half - 0.08f, zc + Half })
        {
            Props.Bevel.On(Span(vm, "VenderWindowSide", new(face - Deep, Y0, z), new(face, Y1, z + 0.08f), frame), 0.02f);
        }
        var glow = new Picture(256, 256, Color4.Hex(0xf6f7f2)) { Name = "vender-glow" }
            .Draw(d => d.Fill(Outline.Box(0, 0, 256, 256), new LinearBrush(0, 0, 0, 256, Color4.Hex(0xffffff), Color4.Hex(0xeef1f0), Color4.Hex(0xd9dedd)), Affine.Identity));
        Decal(vm, "VenderWindow", new(face - 0.005f, (Y0 + Y1) / 2, zc), 2 * Half, Y1 - Y0, 90, glow, unlit: true);
        Box(vm, "VenderGlass", new(face - Deep + 0.01f, (Y0 + Y1) / 2, zc), new(0.01f, Y1 - Y0, 2 * Half), Color4.Hex(0xdfeef5).WithAlpha(0.12f));
        var tints = new uint[] { 0x2e86de, 0x27ae60, 0xf39c12, 0x8e44ad, 0xe74c3c, 0x16a085 };
        for (var row = 0; row < 3; row++)
        {
            var shelf = Y0 + 0.3f + row * 1.02f;
            Span(vm, "VenderShelf", new(face - Deep + 0.02f, shelf - 0.3f, zc - Half), new(face, shelf, zc + Half), Color4.Hex(0xc8ccd0), look.Metal);
            for (var col = 0; col < 6; col++)
            {
                var z = zc + Half - 0.31f - col * 0.62f;
                var x = face - Deep / 2 - 0.02f;
                var tint = Color4.Hex(tints[(row * 2 + col) % tints.Length]);
                if ((row + col) % 3 == 0)
                {
                    Props.PropParts.Model(vm, "VenderCan", VenderCan, tint, new Vector3(x, shelf, z), scale: new Vector3(1.2f));
                }
                else
                {
                    Props.PropParts.Model(vm, "VenderBottle", VenderBottle, tint.Scaled(0.9f), new Vector3(x, shelf, z));
                    Cyl(vm, "VenderBottleCap", new(x, shelf + 0.63f, z), 0.11f, 0.06f, Color4.White);
                    Cyl(vm, "VenderBottleLabel", new(x, shelf + 0.2f, z), 0.29f, 0.16f, Color4.White.Scaled(0.95f));
                }
                // The price and a lit button on the shelf's front under each drink.
                Decal(vm, "VenderPrice", new(face - Deep + 0.015f, shelf - 0.15f, z + 0.12f), 0.28f, 0.14f, 90, Sign("120", GymLook.Black, Color4.Hex(0xff6b5b), 90, 42), unlit: true);
                Box(vm, "VenderButton", new(face - Deep + 0.01f, shelf - 0.15f, z - 0.12f), new(0.03f, 0.1f, 0.16f), Color4.Hex(0x9fe8ff), unlit: true);
            }
        }
    }

    /// <summary>Under the window: the coin slot and its return cup to one side, the bill slot in a panel of its own.</summary>
    private static void VenderPayPanel(SceneObject vm, float face, float zc, GymLook look)
    {
        // Wide and low under the drinks window, so the slot's close-up sees the whole panel.
        Props.Bevel.On(Span(vm, "VenderPayPanel", new(face - 0.04f, 3.85f, 12.175f), new(face, 4.71f, 13.125f), Color4.Hex(0x2b2b2b)), 0.02f);
        var slot = Group(vm, "IndertBillToUseItem", new(face - 0.06f, 4.25f, 12.65f));
        Box(slot, "BillSlot", Vector3.Zero, new(0.03f, 0.08f, 0.42f), Color4.Hex(0x0b0b0b));
        Box(slot, "BillSlotLight", new(0, 0.09f, 0), new(0.03f, 0.04f, 0.42f), Color4.Hex(0x5cff9a), unlit: true);
        DormantHit(slot, null, new Vector3(0.1f, 0.5f, 0.55f));
        Decal(vm, "BillLabel", new(face - 0.045f, 4.5f, 12.65f), 0.5f, 0.15f, 90, Sign(PictureWords.Bills, Color4.Hex(0x2b2b2b), Color4.White, 96, 32));
        // Coins to the left of the bills as the machine is faced, the return cup below them.
        var coins = Group(vm, "VenderCoins");
        Props.Bevel.On(Span(coins, "CoinPlate", new(face - 0.04f, 3.85f, 13.35f), new(face, 4.85f, 14.05f), Color4.Hex(0x9aa1a8), look.Metal), 0.02f);
        Box(coins, "CoinSlot", new(face - 0.05f, 4.62f, 13.7f), new(0.02f, 0.2f, 0.04f), Color4.Hex(0x0b0b0b));
        Decal(coins, "CoinLabel", new(face - 0.045f, 4.78f, 13.7f), 0.4f, 0.1f, 90, Sign(PictureWords.Coins, Color4.Hex(0x9aa1a8), GymLook.Black, 120, 30));
        Props.PropParts.Model(coins, "CoinReturnLever", Props.PropParts.AlongX(Lathe.Build(Props.PropParts.Profile(0, 0, 0.05f, 0, 0.05f, 0.06f, 0.08f, 0.1f, 0, 0.12f), 16), null, "return lever"),
            Color4.Hex(0x555b61), new Vector3(face - 0.16f, 4.35f, 13.7f), euler: new Vector3(0, 180, 0));
        Props.Bevel.On(Box(coins, "CoinReturnCup", new(face - 0.05f, 4.03f, 13.7f), new(0.06f, 0.2f, 0.3f), Color4.Hex(0x1a1a1a)), 0.02f);
        // A card reader on the other side keeps the panel balanced.
        Props.Bevel.On(Span(vm, "VenderReader", new(face - 0.04f, 3.95f, 11.25f), new(face, 4.7f, 11.95f), Color4.Hex(0x202428)), 0.03f);
        Box(vm, "VenderReaderLight", new(face - 0.045f, 4.58f, 11.6f), new(0.01f, 0.05f, 0.4f), Color4.Hex(0x5cc8ff), unlit: true);
    }

    /// <summary>A treadmill facing the far wall: a deck with its belt between side rails, the motor hood in front,
    /// tube uprights to a rounded console with its handrails, so it reads as one from behind as well.</summary>
    private static void Treadmill(SceneObject hall, float x, GymLook look)
    {
        var tm = Group(hall, "Treadmill");
        var frame = Color4.Hex(0x7d868e);
        Props.Bevel.On(Span(tm, "Deck", new(x - 0.8f, 0.05f, 33.5f), new(x + 0.8f, 0.55f, 38.2f), GymLook.DarkSteel), 0.1f, rounded: true);
        Span(tm, "Belt", new(x - 0.6f, 0.55f, 33.7f), new(x + 0.6f, 0.6f, 37.9f), GymLook.Black, look.Rubber, 2);
        foreach (var side in new[] { -0.7f, 0.7f })
        {
            Props.Bevel.On(Span(tm, "DeckRail", new(x + side - 0.1f, 0.55f, 33.6f), new(x + side + 0.1f, 0.64f, 37.9f), Color4.Hex(0x9aa1a8), look.Metal), 0.03f);
            MachineKit.Tube(tm, "Upright", new(x + side * 1.04f, 0.6f, 38.3f), new(x + side * 1.04f, 4.25f, 37.95f), 0.16f, frame);
            MachineKit.Tube(tm, "Handrail", new(x + side * 1.04f, 3.9f, 37.98f), new(x + side * 1.04f, 3.55f, 36.5f), 0.1f, GymLook.Black);
        }
        Props.Bevel.On(Span(tm, "MotorHood", new(x - 0.85f, 0, 37.9f), new(x + 0.85f, 0.95f, 38.7f), Color4.Hex(0x2b2f34)), 0.2f, rounded: true);
        Cyl(tm, "RearRoller", new(x, 0.3f, 33.55f), 0.5f, 1.5f, GymLook.Black, new Vector3(0, 0, 90));
        var console = Box(tm, "Console", new(x, 4.45f, 37.95f), new(1.9f, 0.62f, 0.42f), Color4.Hex(0x6a7178), euler: new Vector3(-25, 0, 0));
        Props.Bevel.On(console, 0.14f, rounded: true);
        var screen = new Picture(256, 96, Color4.Hex(0x10161b)) { Name = "treadmill-screen" }
            .Text("0.0 km/h", 0, 0, 256, 96, 40, Color4.Hex(0x1f4a32));
        Decal(tm, "ConsoleScreen", new(x, 4.54f, 37.73f), 0.9f, 0.34f, 0, screen, pitch: -25);
    }

    private static void Decor(SceneObject hall, GymLook look)
    {
        foreach (var x in new[] { 8.2f, 11f })
        {
            Treadmill(hall, x, look);
        }
        DormantHit(Group(hall, "TreadmillRemark"), new Vector3(9.6f, 2.4f, 36f), new Vector3(3.4f, 4.8f, 5.2f));
        var poster = new Picture(192, 256, Color4.Hex(0x1d2733)) { Name = "poster-water" }.Worded(p => p
            .Circle(96, 90, 50, Color4.Hex(0x4a90d9)).Words(PictureWords.PosterWater, 0, 160, 192, 90, 28, Color4.White));
        Decal(hall, "PosterWater", new(-4.49f, 7f, 15f), 2.2f, 2.9f, -90, poster);
        var cheer = new Picture(512, 192, Color4.Hex(0xe8a33d)) { Name = "poster-cheer" }
            .Worded(p => p.Words(PictureWords.PosterCheer, 0, 0, 512, 192, 50, Color4.Hex(0x1d2733)));
        Decal(hall, "PosterCheer", new(-4.49f, 9.7f, 11.5f), 3.2f, 1.2f, -90, cheer);
        Span(hall, "MirrorWall", new(-4.49f, 1f, 33.8f), new(-4.45f, 8.5f, 40.05f), Color4.Hex(0x9fb0ba));
        _ = look;
    }
}
