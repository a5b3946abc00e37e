using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>The hall seen from "FitnessArea": benches, balance balls, the lockers on the left wall, the world
/// clocks high on the far wall with the electric panel to their right, and the vending machine.</summary>
internal static class HallArea
{
    private const float North = 44.79f;

    /// <summary>The electric panel's cover and the box door under it, width and height.</summary>
    public static readonly Vector2 CoverSize = new(1.5f, 1.8f);

    public static void Build(SceneObject world, GymLook look)
    {
        var hall = Group(world, "Hall");
        Lockers(hall, look);
        Benches(hall, look);
        Balls(hall, look);
        Clocks(hall);
        ElectricPanel(hall, look);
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
            Span(unit, name, new(-4.45f, y - 0.1f, 19.8f), new(-3.1f, y, 30.2f), wood, look.Wood, 2);
        }
        foreach (var z in new[] { 19.8f, 23.3f, 26.7f, 30.1f })
        {
            Span(unit, "LockerDivider", new(-4.45f, 0, z), new(-3.1f, 7.9f, z + 0.1f), wood.Scaled(0.9f), look.Wood, 2);
        }
        Decal(unit, "LockerSign", new(-3.09f, 8.35f, 25f), 2.4f, 0.6f, -90, Sign("ロッカー", Color4.Hex(0x2c3e50), Color4.White, 192, 48));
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
        Zoom(hall, "ToLocker", new(-3.8f, 4f, 25f), new(1.4f, 8f, 10.4f), "FitnessArea", "Locker", "MoveSound");
    }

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
                    Sign(number + " 番", plate, Color4.Hex(0x2b2118), 126, 44));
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
        Decal(things, "WaterBottleLabel", new(-3.595f, 0.8f, 23.95f), 0.2f, 0.3f, -90, Sign("天然水", Color4.Hex(0x2e86de), Color4.White, 344, 512));
        // Middle row: the shoe box gets its lid.
        Box(things, "ShoeBoxLid", new(-3.8f, 3.17f, 25f), new(1.04f, 0.06f, 1.44f), Color4.Hex(0xc4b290));
        // Upper right: a second, striped towel on the stack and a sports drink, both clear of the floor's mark.
        Props.Towel.Folded(things, "TowelTop", new(-3.9f, 6.09f, 25.4f), new(0.85f, 0.18f, 1.05f), Color4.Hex(0x6fa8c9));
        Cyl(things, "DrinkBottle", new(-3.9f, 5.85f, 24.15f), 0.3f, 1.1f, Color4.Hex(0xf4f1ea));
        Cyl(things, "DrinkCap", new(-3.9f, 6.45f, 24.15f), 0.2f, 0.1f, Color4.Hex(0x2e86de));
        Decal(things, "DrinkLabel", new(-3.745f, 5.8f, 24.15f), 0.2f, 0.4f, -90, Sign("スポーツ\nドリンク", Color4.Hex(0x2e86de), Color4.White, 256, 512));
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
        Span(incline, "InclineRail", new(7.25f, 0, 11.8f), new(7.65f, 0.4f, 16.4f), GymLook.DarkSteel);
        // The foot stands back behind the gauge, so the benches' view sees it above the item bar.
        Span(incline, "InclineFrontLeg", new(6.85f, 0, 12.2f), new(8.05f, 0.3f, 12.5f), GymLook.DarkSteel);
        Span(incline, "InclineSeatPost", new(7.3f, 0.3f, 12.9f), new(7.6f, 2.0f, 13.2f), GymLook.DarkSteel);
        Props.PropParts.Reshape(Box(incline, "InclineSeat", new(7.45f, 2.15f, 13.3f), new(1.3f, 0.3f, 1.6f), GymLook.Upholstery), Props.Cushion.Of(new Vector3(1.3f, 0.3f, 1.6f)));
        // Raised to the 45° its gauge shows.
        Props.PropParts.Reshape(Box(incline, "InclineBack", new(7.45f, 3.6f, 15.35f), new(1.3f, 0.3f, 3.7f), GymLook.Upholstery, euler: new Vector3(-45, 0, 0)), Props.Cushion.Of(new Vector3(1.3f, 0.3f, 3.7f)));
        Span(incline, "InclineBackPost", new(7.3f, 0.3f, 15.6f), new(7.6f, 3.6f, 15.9f), GymLook.DarkSteel);
        // The bench's angle gauge is what its close-up is for; the panel it answers is in the metal box.
        Box(incline, "InclineGaugePlate", new(7.45f, 1.45f, 11.62f), new(1.56f, 1.02f, 0.1f), Color4.Hex(0x5d6973), look.Metal);
        Decal(incline, "InclineGauge", new(7.45f, 1.45f, 11.565f), 1.46f, 0.95f, 0, InclineGauge(45));
        Zoom(hall, "ToBenchDetail", new(7.45f, 1.35f, 11.9f), new(2.1f, 1.0f, 0.8f), "Benches", "BenchDetail");
        FlatBench(benches, "FlatBenchWest", 3.5f, 18f, look);
        FlatBench(benches, "FlatBenchEast", 10.5f, 19.5f, look);
        Zoom(hall, "ToBenches", new(7f, 2.7f, 17.95f), new(8.8f, 1.0f, 12.7f), "FitnessArea", "Benches");
        Box(benches, "BenchMat", new(7f, 0.015f, 18f), new(10f, 0.03f, 14f), Color4.White, look.Rubber, new Vector2(3, 4));
    }

    /// <summary>A quarter-circle scale from 0° to 90°, marked every 15°, its needle on the bench's angle.</summary>
    private static Picture InclineGauge(int angle)
    {
        var ink = Color4.Hex(0x1d2733);
        var p = new Picture(512, 336, Color4.Hex(0xeef0f2)) { Name = "incline-gauge" }
            .RectOutline(4, 4, 504, 328, 8, ink)
            .Text("傾斜角度", 300, 240, 200, 50, 40, ink, TextAlign.MiddleRight);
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
        return p.Circle(cx, cy, 14, ink).Line(cx, cy, cx + r, cy, 4, ink);
    }

    private static void FlatBench(SceneObject parent, string name, float x, float z, GymLook look)
    {
        var bench = Group(parent, name);
        Props.PropParts.Reshape(Box(bench, name + "Pad", new(x, 1.85f, z + 2.25f), new(1.3f, 0.35f, 4.5f), Color4.Hex(0x7a1f1f)), Props.Cushion.Of(new Vector3(1.3f, 0.35f, 4.5f)));
        Span(bench, name + "LegA", new(x - 0.6f, 0.03f, z + 0.3f), new(x + 0.6f, 1.7f, z + 0.6f), GymLook.DarkSteel);
        Span(bench, name + "LegB", new(x - 0.6f, 0.03f, z + 3.9f), new(x + 0.6f, 1.7f, z + 4.2f), GymLook.DarkSteel);
        _ = look;
    }

    private static void Balls(SceneObject hall, GymLook look)
    {
        var balls = Group(hall, "BalanceBalls");
        foreach (var (name, x, color) in new (string, float, uint)[] { ("PinkBall", -1.9f, 0xf08fb3), ("YellowBall", 1.7f, 0xf4d03f), ("BlueBall", 5.3f, 0x7ec8f0) })
        {
            // Small enough for its close-up to show it whole; the locks dress it in its stripes.
            // On a stand, a little above its close-up's eye: the whole ball shows between the banner and the back arrow.
            Ball(balls, name, new(x, 2.65f, 37.0f), 1.7f, Color4.Hex(color));
            Cyl(balls, name + "Ring", new(x, 1.7f, 37.0f), 0.8f, 0.2f, Color4.Hex(0x2b2e33));
            // Reaching up over the ball keeps the target's middle clear of the back arrow.
            Zoom(hall, "To" + name, new(x, 3.0f, 37.0f), new(1.9f, 2.4f, 1.9f), "BalanceBalls", name);
        }
        // A shelf top tall enough that the close-ups see each ball's stand above the item bar. Its legs stand apart
        // from the balls, so what the hall's view frames ends above the item bar.
        Span(balls, "BallRack", new(-3.7f, 1.3f, 35.8f), new(7.1f, 1.6f, 37.7f), GymLook.DarkWood, look.Wood, 2);
        var stand = Group(hall, "BallRackStand");
        foreach (var x in new[] { -3.5f, 1.7f, 6.9f })
        {
            foreach (var z in new[] { 36.0f, 37.5f })
            {
                Cyl(stand, "BallRackLeg", new(x, 0.65f, z), 0.16f, 1.3f, GymLook.DarkSteel);
            }
        }
        Span(stand, "BallRackRail", new(-3.5f, 0.25f, 37.4f), new(6.9f, 0.35f, 37.6f), GymLook.DarkSteel);
        Zoom(hall, "ToBalanceBalls", new(1.7f, 2.2f, 36.5f), new(10.8f, 4.4f, 3.1f), "FitnessArea", "BalanceBalls");
    }

    private static void Clocks(SceneObject hall)
    {
        var clocks = Group(hall, "WorldClocks");
        // Hung from the ceiling well off the wall, so each close-up is filled by its own clock; the close-up's eye
        // stands at the clock's height, and a little below its middle the label has room above the item bar.
        const float HangZ = 43.45f, Lift = 0.3f;
        var places = new (CityTimes.City City, float X, float Y)[]
        {
            (CityTimes.NewYork, -1.74f, 10.2f), (CityTimes.London, 0.07f, 9f), (CityTimes.Paris, 1.855f, 10.2f),
            (CityTimes.Beijing, 3.665f, 9f), (CityTimes.Tokyo, 5.46f, 10.2f),
        };
        foreach (var (city, x, y) in places)
        {
            var clock = Group(clocks, city.Key + "Clock", new(x, y + Lift, HangZ));
            Cyl(clock, "Rim", new(0, 0, -0.06f), 1.55f, 0.12f, GymLook.DarkSteel, new Vector3(90, 0, 0));
            Decal(clock, "Face", new(0, 0, -0.125f), 1.38f, 1.38f, 0, ClockFace(city.Hour, city.Minute));
            Decal(clock, "CityLabel", new(0, -0.98f, -0.06f), 1.5f, 0.34f, 0, Sign(city.Label, Color4.Hex(0x1d2733), Color4.White, 512, 116));
            var top = GymShell.Ceiling - (y + Lift);
            // Beside the clock rather than part of it, so the close-up's subject is the clock and its label.
            Cyl(clocks, city.Key + "HangRod", new(x, y + Lift + (top + 0.76f) / 2, HangZ - 0.06f), 0.07f, top - 0.76f, GymLook.DarkSteel);
            foreach (var side in new[] { -0.45f, 0.45f })
            {
                Cyl(clock, "LabelLink", new(side, -0.71f, -0.05f), 0.04f, 0.2f, GymLook.DarkSteel);
            }
            Zoom(hall, "To" + city.Key, new(x, y + Lift - 0.15f, HangZ - 0.1f), new(1.6f, 1.9f, 0.2f), "Clocks", city.Key);
        }
        Zoom(hall, "ToClocks", new(1.86f, 9.45f + Lift, HangZ - 0.1f), new(8.9f, 3.4f, 0.3f), "BalanceBalls", "Clocks");
    }

    /// <summary>A station clock with numerals and a morning/afternoon window, so a 24-hour time can be read off it.</summary>
    private static Picture ClockFace(int hour, int minute)
    {
        const float c = 256;
        var ink = Color4.Hex(0x1b1b1b);
        var p = new Picture(512, 512, Color4.Clear) { Name = $"clock-face:{hour}:{minute}" }.Circle(c, c, 248, Color4.Hex(0xf7f3ea));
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
        p.Text(pm ? "午後 PM" : "午前 AM", c - 100, c - 156, 200, 66, 46, pm ? Color4.White : ink);
        var h = (hour % 12 + minute / 60f) * MathF.PI / 6;
        var m = minute * MathF.PI / 30;
        p.Line(c, c, c + MathF.Sin(h) * 84, c - MathF.Cos(h) * 84, 22, Color4.Hex(0x111111));
        p.Line(c, c, c + MathF.Sin(m) * 200, c - MathF.Cos(m) * 200, 12, Color4.Hex(0x111111));
        return p.Circle(c, c, 18, Color4.Hex(0xc0392b));
    }

    /// <summary>The electric panel: cover on top of the box door (with the dials), and the cover that later lies
    /// on the floor below it. Its pilot lamp belongs to the machine area's lights.</summary>
    private static void ElectricPanel(SceneObject hall, GymLook look)
    {
        var panel = Group(hall, "ErectoricPanelUnit");
        Span(panel, "PanelBody", new(10.6f, 5.9f, 44.55f), new(12.4f, 8.1f, North), Color4.Hex(0x9aa3aa), look.Metal);
        var breakers = new Picture(192, 224, Color4.Hex(0x2a2f34)) { Name = "breakers" };
        for (var i = 0; i < 6; i++)
        {
            breakers.Rect(20 + i % 3 * 56, 30 + i / 3 * 100, 36, 70, Color4.Hex(0xe8e8e8)).Rect(28 + i % 3 * 56, 40 + i / 3 * 100, 20, 24, Color4.Hex(0x222222));
        }
        Decal(panel, "Breakers", new(11.5f, 7f, 44.545f), 1.4f, 1.7f, 0, breakers);
        var hinge = Group(panel, "ErectoricPanelBoxLidHinge", new(11.5f - CoverSize.X / 2, 7f, 44.5f));
        var door = Group(hinge, "ErectoricPanelBoxLid");
        Box(door, "PanelDoorPlate", new(CoverSize.X / 2, 0, 0), new(CoverSize.X, CoverSize.Y, 0.05f), Color4.Hex(0xb4bcc2), look.Metal);
        Group(panel, "ErectoricPanelBoxDials", new(11.32f, 7f, 44.47f));
        Zoom(panel, "ToErectoricPanelInput", new(11.4f, 7f, 44.46f), new(1.7f, 1.9f, 0.06f), "ErectoricPanelZoom", "ErectoricPanelInput");

        var cover = Group(panel, "ErectoricPanel");
        CoverPlate(cover, "CoverPlate", new(11.5f, 7f, 44.445f), Vector3.Zero, look, front: true);
        // In front of the box door's own target: the cover has to come off first.
        DormantHit(Group(cover, "TakeAwayCover"), new Vector3(11.5f, 7f, 44.4f), new Vector3(CoverSize.X + 0.1f, CoverSize.Y + 0.1f, 0.1f));
        Zoom(hall, "ToErectoricPanel", new(11.5f, 7.2f, 44.4f), new(2.6f, 3.0f, 0.6f), "FitnessArea", "ErectoricPanel");
        Zoom(panel, "ToErectoricPanelZoom", new(11.5f, 7f, 44.4f), new(2.2f, 2.6f, 0.4f), "ErectoricPanel", "ErectoricPanelZoom");
        Zoom(panel, "ErectoricPanelBoxOpenCollider", new(11.5f, 7f, 44.38f), new(2.3f, 2.7f, 0.5f), "ErectoricPanel", "OpenErectoricPanelZoom", "OpenPanelSound").Object.Hide();

        // Leant against the wall under the panel, its foot on the floor: the crouching view sees it whole.
        var under = Group(hall, "UnderErectoricPanel", new(12.67f, CoverSize.Y / 2 * 0.99f, North - 0.05f - CoverSize.Y / 2 * 0.14f), new Vector3(8, 0, 0)).Hide();
        var front = Group(under, "FrontPanel");
        CoverPlate(front, "FrontFace", Vector3.Zero, Vector3.Zero, look, front: true);
        var back = Group(under, "BackPanel").Hide();
        CoverPlate(back, "BackFace", Vector3.Zero, Vector3.Zero, look, front: false);
        Zoom(under, "ToUnderErectoricPanel", Vector3.Zero, new(CoverSize.X + 0.1f, CoverSize.Y + 0.1f, 0.3f), "ErectoricPanel", "UnderErectoricPanel");
        DormantHit(Group(under, "TurnOverCover"), Vector3.Zero, new Vector3(CoverSize.X - 0.1f, CoverSize.Y - 0.2f, 0.04f));
        Decal(hall, "PanelCaution", new(13.6f, 7f, North - 0.01f), 1.1f, 1.1f, 0,
            new Picture(128, 128, Color4.Hex(0xf2c230)) { Name = "caution" }.Text("危険\n高電圧", 0, 0, 128, 128, 36, GymLook.Black));
    }

    private static void CoverPlate(SceneObject parent, string name, Vector3 center, Vector3 euler, GymLook look, bool front)
    {
        Box(parent, name, center, new(CoverSize.X, CoverSize.Y, 0.05f), Color4.Hex(0xc2c8cd), look.Metal, euler: euler);
        var face = front
            ? new Picture(512, 620, Color4.Hex(0xc2c8cd)) { Name = "cover-front" }
                .Text("分電盤", 0, 190, 512, 160, 108, Color4.Hex(0x333333))
                .Circle(38, 38, 19, Color4.Hex(0x555555)).Circle(474, 38, 19, Color4.Hex(0x555555))
                .Circle(38, 582, 19, Color4.Hex(0x555555)).Circle(474, 582, 19, Color4.Hex(0x555555))
            : new Picture(512, 620, Color4.Hex(0x9ea5ab)) { Name = "cover-back" }
                .Text("点検記録", 0, 70, 512, 100, 76, Color4.Hex(0x333333))
                .Text("暗証番号は\n閉店時刻\n(4けた)", 0, 210, 512, 330, 70, Color4.Hex(0x7a1f1f));
        Decal(parent, name + "Face", center + new Vector3(0, 0, -0.03f), CoverSize.X - 0.05f, CoverSize.Y - 0.06f, 0, face);
    }

    private static void VendingMachine(SceneObject hall, GymLook look)
    {
        var vm = Group(hall, "VendingMachine");
        Span(vm, "VenderBody", new(12.3f, 0, 11.3f), new(14.3f, 8.4f, 14.3f), Color4.Hex(0xc0392b));
        var drinks = new Picture(192, 160, Color4.Hex(0xf4f1ea)) { Name = "vender-drinks" };
        var tints = new uint[] { 0x2e86de, 0x27ae60, 0xf39c12, 0x8e44ad, 0xe74c3c, 0x16a085 };
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                drinks.Rect(8 + col * 30, 10 + row * 50, 20, 34, Color4.Hex(tints[(row + col) % tints.Length]))
                    .Rect(10 + col * 30, 46 + row * 50, 16, 4, Color4.Hex(0xd64541));
            }
        }
        Decal(vm, "VenderWindow", new(12.29f, 6.0f, 12.8f), 2.6f, 2.6f, 90, drinks, unlit: true);
        Decal(vm, "VenderBrand", new(12.29f, 7.8f, 12.8f), 2.6f, 0.5f, 90, Sign("つめた〜い", Color4.Hex(0x2e86de), Color4.White, 256, 48), unlit: true);
        Span(vm, "VenderOutlet", new(12.25f, 0.8f, 11.9f), new(12.31f, 1.9f, 13.9f), Color4.Hex(0x1f1f1f));
        // Wide and low under the drinks window, so the slot's close-up sees the whole panel.
        Span(vm, "VenderPayPanel", new(12.26f, 3.8f, 12.175f), new(12.3f, 4.66f, 13.125f), Color4.Hex(0x2b2b2b));
        var slot = Group(vm, "IndertBillToUseItem", new(12.24f, 4.25f, 12.65f));
        Box(slot, "BillSlot", Vector3.Zero, new(0.03f, 0.08f, 0.42f), Color4.Hex(0x0b0b0b));
        Box(slot, "BillSlotLight", new(0, 0.09f, 0), new(0.03f, 0.04f, 0.42f), Color4.Hex(0x5cff9a), unlit: true);
        DormantHit(slot, null, new Vector3(0.1f, 0.5f, 0.55f));
        Decal(vm, "BillLabel", new(12.255f, 4.5f, 12.65f), 0.5f, 0.15f, 90, Sign("紙幣", Color4.Hex(0x2b2b2b), Color4.White, 96, 32));
        Zoom(hall, "ToVender", new(13.3f, 4.4f, 12.8f), new(2.1f, 8.0f, 3.1f), "MachineArea", "Vender");
        Zoom(hall, "ToInsertBill", new(12.25f, 4.25f, 12.65f), new(0.12f, 1.3f, 0.7f), "Vender", "InsertBill");
        _ = look;
    }

    private static void Decor(SceneObject hall, GymLook look)
    {
        foreach (var x in new[] { 8.2f, 11f })
        {
            var tm = Group(hall, "Treadmill");
            Span(tm, "Deck", new(x - 0.8f, 0, 33.5f), new(x + 0.8f, 0.6f, 38.5f), GymLook.DarkSteel);
            Span(tm, "Belt", new(x - 0.6f, 0.6f, 33.7f), new(x + 0.6f, 0.62f, 38f), GymLook.Black);
            Span(tm, "UprightL", new(x - 0.8f, 0.6f, 38.2f), new(x - 0.65f, 4.6f, 38.4f), Color4.Hex(0x7d868e));
            Span(tm, "UprightR", new(x + 0.65f, 0.6f, 38.2f), new(x + 0.8f, 4.6f, 38.4f), Color4.Hex(0x7d868e));
            Box(tm, "Console", new(x, 4.8f, 38.3f), new(1.8f, 0.7f, 0.4f), GymLook.Black, euler: new Vector3(-20, 0, 0));
        }
        DormantHit(Group(hall, "TreadmillRemark"), new Vector3(9.6f, 2.4f, 36f), new Vector3(3.4f, 4.8f, 5.2f));
        var poster = new Picture(192, 256, Color4.Hex(0x1d2733)) { Name = "poster-water" }
            .Circle(96, 90, 50, Color4.Hex(0x4a90d9)).Text("水分補給を\n忘れずに！", 0, 160, 192, 90, 28, Color4.White);
        Decal(hall, "PosterWater", new(-4.49f, 7f, 15f), 2.2f, 2.9f, -90, poster);
        var cheer = new Picture(512, 192, Color4.Hex(0xe8a33d)) { Name = "poster-cheer" }.Text("今日もがんばろう！", 0, 0, 512, 192, 50, Color4.Hex(0x1d2733));
        Decal(hall, "PosterCheer", new(-4.49f, 9.5f, 35f), 4f, 1.5f, -90, cheer);
        Span(hall, "MirrorWall", new(-4.49f, 1f, 32f), new(-4.45f, 8.5f, 43.5f), Color4.Hex(0x9fb0ba));
        _ = look;
    }
}
