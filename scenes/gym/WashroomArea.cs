using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Props;
using static NightGym.Scenes.Gym.GymParts;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Gym;

/// <summary>The washroom (x 15..31.6, z 5..12.8) behind the doorway left of the courtyard door: the washbasin
/// with its hint card, the picture and the hand dryer on the end wall.</summary>
internal static class WashroomArea
{
    private const float EndWall = 31.5f;

    public static void Build(SceneObject world, GymLook look)
    {
        var area = Group(world, "Washroom");
        Decal(area, "WashroomSign", new(14.98f, 9.6f, 8.25f), 2.0f, 0.6f, 90, Sign(PictureWords.Washroom, Color4.Hex(0x2c3e50), Color4.White, 192, 56), unlit: true);
        Zoom(area, "ToWasherBasin", new(15.15f, 4.5f, 8.25f), new(0.3f, 9f, 4.5f), "CourtyardDoor", "WasherBasin");
        Basin(area, look);
        Picture(area, look);
        Dryer(area, look);
        Fixtures(area, look);
    }

    /// <summary>The counter's west end: short of the corner camera's picture, which it would cut into from below.</summary>
    private const float CounterWest = 27.6f;

    private static void Basin(SceneObject area, GymLook look)
    {
        Reshape(Span(area, "BasinCounter", new(CounterWest, 4.6f, 11.1f), new(EndWall, 4.8f, 12.7f), Color4.Hex(0xe9e6df)),
            WashFittings.Panel(new(EndWall - CounterWest, 0.2f, 1.6f)));
        // Hung on the wall clear of the floor, so the basin's close-up holds the whole unit above the item bar.
        var cabinet = Group(area, "BasinCabinet");
        var steel = Color4.Hex(0x7b8a94);
        Reshape(Span(cabinet, "CabinetBody", new(CounterWest + 0.1f, 2.9f, 11.3f), new(EndWall, 4.6f, 12.7f), steel),
            WashFittings.Panel(new(EndWall - CounterWest - 0.1f, 1.7f, 1.4f)));
        foreach (var (z0, z1) in new[] { (CounterWest + 0.2f, 29.58f), (29.62f, EndWall - 0.1f) })
        {
            Model(cabinet, "CabinetDoor", RoundedBox.Build(new(z1 - z0, 1.5f, 0.05f), 0.02f, 2, "cabinet door"), steel.Scaled(1.08f),
                new((z0 + z1) / 2, 3.75f, 11.27f));
            Shiny(Model(cabinet, "CabinetPull", RoundedBox.Build(new(0.5f, 0.05f, 0.06f), 0.02f, 2, "cabinet pull"), Color4.Hex(0xc9ced3),
                new(z0 < 29 ? z1 - 0.45f : z0 + 0.45f, 4.35f, 11.22f)), 0.8f);
        }
        Span(area, "BasinPlinthShadow", new(CounterWest + 0.2f, 0.005f, 11.4f), new(31.4f, 0.01f, 12.7f), Color4.Hex(0x9aa3aa));
        // Dark glass that gives the lit room back faintly, in a slim satin frame, a glass shelf under it.
        // It ends short of the corner, clear of the hand dryer on the end wall, so from the basin's view the dryer stands
        // beside the glass rather than over its edge.
        var (west, east) = (CounterWest - 0.1f, 30.7f);
        var middle = (west + east) / 2;
        Span(area, "Mirror", new(west, 6f, 12.68f), new(east, 9.6f, 12.7f), Color4.Hex(0x2f393f));
        Shiny(Decal(area, "MirrorGlass", new(middle, 7.8f, 12.675f), east - west, 3.6f, 0, WashFittings.MirrorGlass()), 1f);
        // The frame in four rails, so none of them stands in front of the glass it surrounds.
        var frame = Group(area, "MirrorFrame");
        foreach (var (center, size) in new (Vector3, Vector3)[]
        {
            (new(middle, 5.98f, 12.65f), new(east - west + 0.12f, 0.16f, 0.1f)), (new(middle, 9.62f, 12.65f), new(east - west + 0.12f, 0.16f, 0.1f)),
            (new(west + 0.02f, 7.8f, 12.65f), new(0.16f, 3.48f, 0.1f)), (new(east - 0.02f, 7.8f, 12.65f), new(0.16f, 3.48f, 0.1f)),
        })
        {
            Shiny(Model(frame, "MirrorRail", RoundedBox.Build(size, 0.035f, 3, "mirror rail"), Color4.Hex(0x4a5056), center), 0.5f);
        }
        // Clear of the mixer tap at the basin's back.
        Shiny(Model(area, "MirrorShelf", RoundedBox.Build(new(2.4f, 0.05f, 0.24f), 0.02f, 2, "mirror shelf"), Color4.Hex(0xcfdfe6),
            new(28.8f, 5.78f, 12.57f)), 1f);
        foreach (var x in new[] { 27.8f, 29.8f })
        {
            Model(area, "ShelfBracket", RoundedBox.Build(new(0.06f, 0.12f, 0.24f), 0.02f, 2, "shelf bracket"), Color4.Hex(0xa9b0b6), new(x, 5.7f, 12.58f));
        }
        Model(area, "SoapBottle", WashFittings.SoapBottle, Color4.Hex(0x6fae9c), new(28.05f, 5.805f, 12.57f));
        Shiny(Model(area, "Tumbler", WashFittings.Tumbler, Color4.Hex(0xdbe6ec), new(28.6f, 5.805f, 12.57f)), 0.8f);
        // A bowl on the counter right of the hint card, its mixer tap at the back.
        var basin = Group(area, "WasherBasin", new(30.35f, 4.8f, 11.95f));
        var chrome = Color4.Hex(0xd0d4d8);
        Shiny(Model(basin, "Bowl", WashFittings.Bowl, Color4.Hex(0xf7f8f8)), 0.6f);
        Cyl(basin, "Drain", new(0, 0.05f, 0), 0.14f, 0.01f, Color4.Hex(0x8a9096));
        Shiny(Model(basin, "FaucetPost", WashFittings.TapColumn, chrome, new(0, 0, 0.6f)), 1f);
        Shiny(Model(basin, "FaucetSpout", WashFittings.Spout, chrome, new(0, 0, 0.6f)), 1f);
        Shiny(Model(basin, "FaucetLever", WashFittings.TapLever, chrome, new(0, 0.9f, 0.6f)), 1f);
        // Running water: the stream from the spout and the pool it makes in the bowl.
        var water = Group(basin, "Water").Hide();
        Cyl(water, "WaterStream", new(0, 0.4f, 0.2f), 0.07f, 0.64f, Color4.Hex(0xb8e0ff, 0.85f));
        Mesh(water, "WaterPool", Shape.Cylinder, new(0, 0.1f, 0.0f), new(0.9f, 0.006f, 0.6f), Color4.Hex(0x9fd2f5, 0.8f), null, null, null, false);
        Cyl(water, "WaterSplash", new(0, 0.105f, 0.2f), 0.2f, 0.01f, Color4.Hex(0xeaf6ff, 0.9f));
        DormantHit(basin, new Vector3(0, 0.5f, 0.1f), new Vector3(1.4f, 1.0f, 1.1f));
        Zoom(area, "ToWasherBasinZoom", new(29.4f, 5.0f, 11.9f), new(3.4f, 1.2f, 1.6f), "WasherBasin", "WasherBasinZoom");
        var card = new Picture(220, 160, Color4.Hex(0xfdf8e8)) { Name = "balance-hint" }.Worded(p => p
            .Line(110, 30, 110, 120, 4, Color4.Hex(0x555555))
            .Line(40, 50, 180, 50, 4, Color4.Hex(0x555555))
            .Circle(40, 80, 18, Color4.Hex(0x3498db)).Circle(180, 80, 18, Color4.Hex(0xe67e22))
            .Rect(80, 120, 60, 10, Color4.Hex(0x555555))
            .Words(PictureWords.PourWater, 0, 132, 220, 28, 20, Color4.Hex(0x333333)));
        // A laminated card the size of a sheet of paper, so its drawing fills its close-up.
        Decal(area, "BalanceHintCard", new(28.87f, 4.805f, 11.98f), 1.3f, 0.95f, 0, card, pitch: 90);
        Zoom(area, "ToBalanceHint", new(28.87f, 4.81f, 11.98f), new(1.32f, 0.06f, 0.97f), "WasherBasinZoom", "BalanceHint");
    }

    private static void Picture(SceneObject area, GymLook look)
    {
        var photo = new Picture(200, 150, Color4.Hex(0x88a9c9)) { Name = "wall-photo" }
            .Rect(0, 95, 200, 55, Color4.Hex(0x5d7f4a))
            .Circle(160, 35, 16, Color4.Hex(0xfff1b0))
            .Circle(60, 80, 12, Color4.Hex(0x3b2f2a)).Rect(52, 90, 16, 40, Color4.Hex(0xc0392b))
            .Circle(100, 78, 12, Color4.Hex(0x3b2f2a)).Rect(92, 88, 16, 42, Color4.Hex(0x2e86de))
            .Circle(140, 82, 11, Color4.Hex(0x3b2f2a)).Rect(132, 92, 16, 38, Color4.Hex(0xf1c40f));
        // Hung high enough that its close-up also shows the wall under it, above the item bar.
        var stand = Group(area, "PhotoStand");
        Span(stand, "PhotoFrame", new(EndWall - 0.08f, 8.1f, 7.7f), new(EndWall, 9.3f, 9.3f), GymLook.DarkWood);
        Decal(stand, "Photo", new(EndWall - 0.085f, 8.7f, 8.5f), 1.44f, 1.06f, 90, photo);
        // It comes down: a shadow baked from it would stay dark on the wall where it hung.
        foreach (var mesh in stand.GetComponentsInChildren<MeshRenderer>())
        {
            mesh.CastsBakedShadow = false;
        }
        // The hook stays on the wall when the picture comes down: hidden inside the frame while it hangs, then
        // bare at the top of the clean patch.
        var hook = Group(area, "PictureHook", new(EndWall, 9.15f, 8.5f));
        Cyl(hook, "HookPin", new(-0.035f, 0, 0), 0.07f, 0.07f, Color4.Hex(0x9aa1a8), new Vector3(0, 0, 90));
        Box(hook, "HookCurl", new(-0.06f, -0.05f, 0), new(0.02f, 0.12f, 0.05f), Color4.Hex(0x9aa1a8));
        Zoom(area, "ToPicture", new(EndWall - 0.1f, 8.5f, 8.5f), new(0.2f, 2.0f, 1.8f), "WasherBasin", "Picture");
        // The wall just under the picture takes the punch: a few of its tiles already sit loose and hairline-cracked.
        var punch = Group(area, "WallUnderPicture");
        Decal(punch, "LooseTiles", new(EndWall - 0.006f, 7.62f, 8.5f), 1.2f, 0.8f, 90, Cracks("loose-tiles", 5, 60, 0.35f, 2), unlit: false);
        DormantHit(punch, new Vector3(EndWall - 0.05f, 7.65f, 8.5f), new Vector3(0.1f, 0.9f, 1.6f));

        Bench(area, look);
        // The picture fell face down on the bench beneath it: its back shows, with the key taped to it.
        var fallen = Group(area, "FloorPhotoStand").Hide();
        var lying = Group(fallen, "FallenFrame", new(30.8f, BenchTop + 0.04f, 8.3f), new Vector3(-90, -86, 0));
        Box(lying, "FallenFrameWood", Vector3.Zero, new(1.6f, 1.2f, 0.08f), GymLook.DarkWood);
        Decal(lying, "FallenPhotoBack", new(0, 0, 0.041f), 1.5f, 1.1f, 180, PhotoBack());
        foreach (var (x, angle) in new[] { (-0.1f, 25f), (0.2f, -20f) })
        {
            Box(lying, "KeyTape", new(x, -0.36f, 0.047f), new(0.09f, 0.36f, 0.004f), new Color4(0.93f, 0.9f, 0.78f, 0.8f), euler: new Vector3(0, 0, angle));
        }
        // The punch left its mark: broken tiles, and a cleaner patch where the picture hung.
        // Shown with the fallen picture, by the punch and by a reload alike.
        var marks = Group(area, "PunchMarks").Hide();
        fallen.AddComponent<NightGym.Scenes.Locks.ShowWithThis>().Shown = [marks];
        Decal(marks, "PunchCrack", new(EndWall - 0.008f, 7.66f, 8.5f), 1.17f, 0.9f, 90, Cracks("punch-crack", 11, 120, 1f, 5));
        Decal(marks, "PictureShadow", new(EndWall - 0.004f, 8.7f, 8.5f), 1.6f, 1.2f, 90, null, new Color4(1f, 1f, 1f, 0.28f));
        // Seen from the basin the bench stands at the foot of the view, so the target is the bench top and the picture.
        Zoom(fallen, "ToFloorPicture", new(30.8f, 2.85f, 8.3f), new(1.2f, 0.9f, 2.4f), "WasherBasin", "FloorPicture");
    }

    private const float BenchTop = 2.4f;

    /// <summary>A slatted bench against the end wall, under the picture.</summary>
    private static void Bench(SceneObject area, GymLook look)
    {
        var bench = Group(area, "WashroomBench");
        var wood = Color4.Hex(0xb48a5e);
        for (var i = 0; i < 3; i++)
        {
            var x = 29.8f + i * 0.56f;
            // Laid along its length, so the grain runs down the slat.
            Model(bench, "BenchSlat", Slat, wood, new(x + 0.25f, BenchTop - 0.07f, 8.3f), new Vector3(0, 90, 0), picture: look.Wood,
                tiling: new Vector2(2.8f, 0.5f) / Materials.RepeatOf(look.Wood)!.Value);
        }
        foreach (var z in new[] { 7.05f, 9.4f })
        {
            // Square steel tube: a frame of two legs and a rail, welded.
            var frame = Model(bench, "BenchFrame", Sweep.Build(Sweep.RoundedRect(0.15f, 0.15f, 0.04f, 2),
                [new(29.975f, 0, 0), new(29.975f, BenchTop - 0.22f, 0), new(31.275f, BenchTop - 0.22f, 0), new(31.275f, 0, 0)], Vector3.UnitZ,
                name: "bench frame"), GymLook.DarkSteel, new(0, 0, z + 0.075f));
            Shiny(frame, 0.4f);
        }
    }

    /// <summary>The photo's back: kraft board, the turn clips, the hanging wire and a framer's label.</summary>
    private static Picture PhotoBack() =>
        new Picture(260, 200, Color4.Hex(0xb38b5d)) { Name = "photo-back" }.Worded(p => p
            .RectOutline(6, 6, 248, 188, 3, Color4.Hex(0x8c6a43))
            .Rect(120, 4, 20, 10, Color4.Hex(0x9aa1a8)).Rect(120, 186, 20, 10, Color4.Hex(0x9aa1a8))
            .Rect(4, 90, 10, 20, Color4.Hex(0x9aa1a8)).Rect(246, 90, 10, 20, Color4.Hex(0x9aa1a8))
            .Line(30, 40, 130, 22, 2, Color4.Hex(0x7d8389)).Line(130, 22, 230, 40, 2, Color4.Hex(0x7d8389))
            .Rect(24, 46, 70, 32, Color4.Hex(0xf4efe2))
            .Words(PictureWords.Framer, 24, 46, 70, 32, 13, Color4.Hex(0x5a4a3a)));

    /// <summary>Cracks through the tiles on a clear ground: a dent at the middle when <paramref name="dent"/> is
    /// large, and lines that branch as they run out.</summary>
    private static Picture Cracks(string name, int seed, int reach, float dent, int arms)
    {
        var ink = Color4.Hex(0x3a3f44, 0.9f);
        var p = new Picture(256, 200, new Color4(0, 0, 0, 0)) { Name = name };
        var rng = new Random(seed);
        float cx = 128, cy = 96;
        if (dent > 0.5f)
        {
            p.Circle(cx, cy, 30, Color4.Hex(0x6b7278, 0.55f)).Circle(cx + 3, cy + 3, 18, Color4.Hex(0x4a5055, 0.7f));
        }
        for (var a = 0; a < arms; a++)
        {
            var angle = a * MathF.Tau / arms + (float)rng.NextDouble() * 0.8f;
            float x = cx + MathF.Cos(angle) * 14 * dent, y = cy + MathF.Sin(angle) * 14 * dent;
            var steps = 3 + rng.Next(3);
            for (var s = 0; s < steps; s++)
            {
                angle += ((float)rng.NextDouble() - 0.5f) * 0.9f;
                var length = reach / (float)steps * (0.7f + (float)rng.NextDouble() * 0.6f);
                float nx = x + MathF.Cos(angle) * length, ny = y + MathF.Sin(angle) * length;
                p.Line(x, y, nx, ny, Math.Max(1, 3 - s), ink);
                if (rng.NextDouble() < 0.4)
                {
                    var side = angle + (rng.NextDouble() < 0.5 ? 0.7f : -0.7f);
                    p.Line(nx, ny, nx + MathF.Cos(side) * length * 0.5f, ny + MathF.Sin(side) * length * 0.5f, 1, ink);
                }
                (x, y) = (nx, ny);
            }
        }
        return p;
    }

    private static void Dryer(SceneObject area, GymLook look)
    {
        // Large, left of the picture and clear of the mirror's end, held out from the wall on a back box: near enough to
        // fill its own close-up, while no more than its back edge reaches into the picture's close-up, which is
        // narrower the nearer it comes.
        // The parts are placed about the root, which sets the size.
        const float size = 1.6f, standOff = 0.35f;
        var at = new Vector3(EndWall - standOff, 7.08f, 11.4f);
        var dryer = Group(area, "HandDryer", at);
        dryer.LocalScale = new Vector3(size);
        Span(dryer, "DryerMount", new(0, -0.5f, -0.42f), new(standOff / size, 0.5f, 0.42f), Color4.Hex(0xa9b0b6), look.Metal);
        Reshape(Span(dryer, "DryerBody", new(-0.4f, -0.7f, -0.6f), new(0, 0.7f, 0.6f), Color4.Hex(0xeef0f2)), Props.HandDryer.Body);
        Reshape(Span(dryer, "DryerSlot", new(-0.44f, -0.64f, -0.45f), new(-0.38f, -0.29f, 0.45f), Color4.Hex(0x24292e)), Props.HandDryer.Slot);
        Model(dryer, "DryerTrim", Props.HandDryer.Trim, Color4.Hex(0xc9cfd4), new(-0.41f, 0.2f, 0));
        Model(dryer, "DryerSensor", Props.HandDryer.Lens, Color4.Hex(0x1a1f24), new(-0.47f, -0.15f, 0));
        Decal(dryer, "DryerLabel", new(-0.41f, 0.35f, 0), 0.8f, 0.25f, 90, Sign(PictureWords.HandDryer, Color4.Hex(0xeef0f2), Color4.Hex(0x2e86de), 256, 64));
        var touch = Group(area, "HanddryerTouch", at);
        touch.LocalScale = new Vector3(size);
        DormantHit(touch, new Vector3(-0.3f, -0.4f, 0), new Vector3(0.3f, 0.5f, 1.0f));
        Zoom(area, "ToHandDryer", at + new Vector3(-0.25f, 0, 0) * size, new Vector3(0.5f, 1.5f, 1.3f) * size, "WasherBasin", "HandDryer");
    }

    /// <summary>The shower's hinge side: far enough from the corner camera over the basin for the whole booth to stand
    /// in its picture, near enough to the basin's view for the door it remarks on to stay in that view.</summary>
    private const float ShowerWest = 22.9f;

    /// <summary>The cubicles stand in a row west of the shower, from this post on.</summary>
    private const float StallsWest = ShowerWest - 6.8f;

    private static void Fixtures(SceneObject area, GymLook look)
    {
        // Stalls along the courtyard side; the last one is a shower, still steaming behind its frosted door.
        // Laminate doors hung on three hinges, clear of the floor and short of the headrail, a lever and an
        // engaged lock at the free edge.
        var chrome = Color4.Hex(0xd0d4d8);
        var post = Color4.Hex(0x6d8290);
        var stalls = Group(area, "Cubicles");
        var doors = Group(stalls, "CubicleDoors");
        Reshape(Span(stalls, "StallPost", new(StallsWest - 0.25f, 0, 5.0f), new(StallsWest, 8.5f, 5.4f), post), WashFittings.Panel(new(0.25f, 8.5f, 0.4f)));
        for (var i = 0; i < 2; i++)
        {
            var x = StallsWest + i * 3.4f;
            Reshape(Span(doors, "StallDoor", new(x + 0.05f, 0.5f, 5.0f), new(x + 2.95f, 7.8f, 5.15f), Color4.Hex(0x8aa0ad)),
                WashFittings.Panel(new(2.9f, 7.3f, 0.15f)));
            Reshape(Span(stalls, "StallPost", new(x + 3f, 0, 5.0f), new(x + 3.25f, 8.5f, 5.4f), post), WashFittings.Panel(new(0.25f, 8.5f, 0.4f)));
            foreach (var y in new[] { 1.2f, 4.25f, 7.3f })
            {
                Shiny(Model(stalls, "StallHinge", WashFittings.Hinge, chrome, new(x + 0.06f, y, 5.2f)), 0.8f);
            }
            Shiny(Model(stalls, "StallHandle", WashFittings.Lever, chrome, new(x + 2.62f, 3.9f, 5.15f), new Vector3(180, 0, 0)), 1f);
            Indicator(stalls, new(x + 2.62f, 4.72f, 5.15f), chrome);
        }
        Shiny(Model(stalls, "StallHeadrail", RoundedBox.Build(new(7.3f, 0.16f, 0.24f), 0.06f, 3, "headrail"), Color4.Hex(0xb8c0c6),
            new(StallsWest + 3.45f, 8.58f, 5.2f)), 0.6f);
        var shower = Group(area, "ShowerBooth");
        Reshape(Span(shower, "ShowerDoor", new(ShowerWest, 0.5f, 5.0f), new(ShowerWest + 3f, 8f, 5.1f), Color4.Hex(0xc9d3da)), WashFittings.Panel(new(3f, 7.5f, 0.1f)));
        Reshape(Span(shower, "ShowerFrame", new(ShowerWest + 3f, 0, 5.0f), new(ShowerWest + 3.25f, 8.5f, 5.4f), post), WashFittings.Panel(new(0.25f, 8.5f, 0.4f)));
        // An aluminium frame round the frosted glass, a bar pull and two hinges.
        Shiny(Model(shower, "ShowerDoorFrame", WashFittings.Frame(2.92f, 7.42f, 0.14f, 0.12f, "shower door frame"), Color4.Hex(0xa9b0b6),
            new(ShowerWest + 1.5f, 4.25f, 5.12f), new Vector3(0, 180, 0)), 0.7f);
        Shiny(Model(shower, "ShowerHandle", WashFittings.PullBar, chrome, new(ShowerWest + 2.55f, 4.1f, 5.13f), new Vector3(0, 180, 0)), 1f);
        foreach (var y in new[] { 1.3f, 7.2f })
        {
            Shiny(Model(shower, "ShowerHinge", WashFittings.Hinge, chrome, new(ShowerWest, y, 5.16f)), 0.8f);
        }
        // Steam fogs the glass from inside: the booth reads as steamed up, and nothing behind the door shows through.
        Decal(shower, "ShowerFog", new(ShowerWest + 1.5f, 4.25f, 5.105f), 2.96f, 7.46f, 180, Fog(), unlit: false);
        // The sign is a plate on the glass's top, low enough for the basin's view, which sees the door close by, to hold it.
        Decal(shower, "ShowerSign", new(ShowerWest + 1.5f, 7.35f, 5.12f), 1.4f, 0.4f, 180, Sign(PictureWords.Shower, Color4.Hex(0x2c3e50), Color4.White, 192, 56));
        // The remark answers at the door's hinge-free half, the part the basin's view holds inside its frame.
        DormantHit(shower, new Vector3(ShowerWest + 2.4f, 6.4f, 5.2f), new Vector3(2f, 2.2f, 0.4f));
        Dispenser(area, new(26f, 6.7f, 12.6f), chrome);
        // Tucked under the wall-hung basin unit, below the corner camera's picture.
        Shiny(Reshape(Cyl(area, "Bin", new(28.4f, 1.0f, 11.95f), 1.0f, 2f, Color4.Hex(0x9aa1a8)), PedalBin), 0.6f);
        Cyl(area, "FloorDrain", new(23f, 0.005f, 9f), 0.5f, 0.01f, Color4.Hex(0x5d6266));
    }

    /// <summary>The occupancy indicator at a door's free edge, over its lever: the escutcheon, the window showing
    /// vacant, and the thumb-turn with a coin slot for opening it from outside.</summary>
    private static void Indicator(SceneObject stalls, Vector3 at, Color4 chrome)
    {
        // The door's washroom face looks +Z: the parts are built facing −Z and turned round.
        var turn = new Vector3(0, 180, 0);
        var plate = Group(stalls, "StallLock", at, turn);
        Shiny(Model(plate, "StallLockPlate", WashFittings.IndicatorPlate, chrome), 0.9f);
        Shiny(Model(plate, "StallLockBezel", WashFittings.IndicatorBezel, Color4.Hex(0x8d949b), new(0, 0.1f, -0.032f)), 0.8f);
        Decal(plate, "StallLockSign", new(0, 0.1f, -0.034f), 0.19f, 0.08f, 0, WashFittings.IndicatorWindow(engaged: false), unlit: true);
        Shiny(Model(plate, "StallTurnRose", WashFittings.TurnRose, chrome, new(0, -0.08f, -0.03f)), 1f);
        Shiny(Model(plate, "StallTurnGrip", WashFittings.TurnGrip, Color4.Hex(0xc4c9ce), new(0, -0.08f, -0.075f)), 1f);
        Box(plate, "StallTurnSlot", new(0, -0.08f, -0.101f), new(0.012f, 0.09f, 0.004f), Color4.Hex(0x2a2e32));
    }

    /// <summary>A wall-hung paper-towel dispenser whose front faces −Z, about its middle: the swelling cover with its
    /// smoked level window and key lock, the push plate, and the mouth with its tear bar underneath. Empty.</summary>
    private static void Dispenser(SceneObject area, Vector3 at, Color4 chrome)
    {
        var size = WashFittings.DispenserSize;
        var body = Reshape(Box(area, "TowelDispenser", at, size, Color4.Hex(0xe8ebed)), WashFittings.DispenserCasing);
        Shiny(body, 0.5f);
        var front = at.Z - size.Z / 2;
        var parts = Group(area, "TowelDispenserParts", new(at.X, at.Y, front));
        // The cover's seam: a dark hairline where it meets the back shell, just behind its swell.
        Box(parts, "DispenserSeam", new(0, 0, 0.06f), new(size.X + 0.004f, size.Y - 0.14f, 0.012f), Color4.Hex(0x8d959b));
        Shiny(Model(parts, "DispenserWindow", WashFittings.DispenserWindow, Color4.Hex(0x3a454c), new(0, 0.34f, -0.04f)), 1f);
        Decal(parts, "DispenserWindowGlare", new(-0.08f, 0.35f, -0.051f), 0.22f, 0.1f, 0, null, new Color4(1, 1, 1, 0.18f));
        Shiny(Model(parts, "DispenserLock", WashFittings.DispenserLock, chrome, new(0, 0.56f, -0.025f)), 1f);
        Box(parts, "DispenserKeySlot", new(0, 0.56f, -0.044f), new(0.008f, 0.035f, 0.004f), Color4.Hex(0x2a2e32));
        Shiny(Model(parts, "DispenserPush", WashFittings.DispenserPush, Color4.Hex(0xc9d0d6), new(0, -0.15f, -0.04f)), 0.6f);
        Model(parts, "DispenserSlot", WashFittings.DispenserMouth, Color4.Hex(0x2c3136), new(0, -0.63f, 0.02f));
        Shiny(Model(parts, "DispenserTearBar", WashFittings.TearBar, chrome, new(0, -0.655f, -0.035f)), 1f);
    }

    /// <summary>A pedal bin in unit space: a tapered body, a rolled rim and a domed lid.</summary>
    private static readonly TriangleMesh PedalBin = Lathe.Build(Profile(
        0, -0.5f, 0.42f, -0.5f, 0.45f, -0.47f, 0.5f, 0.36f, 0.5f, 0.4f, 0.485f, 0.42f, 0.46f, 0.43f, 0.3f, 0.48f, 0, 0.5f), 40, 40, "pedal bin");

    private static readonly TriangleMesh Slat = RoundedBox.Build(new(2.8f, 0.14f, 0.5f), 0.05f, 3, "bench slat");

    private static SceneObject Shiny(SceneObject obj, float shine)
    {
        obj.GetComponent<MeshRenderer>()!.Shine = shine;
        return obj;
    }

    /// <summary>Frosted glass fogged by steam: milky, denser towards the top, with drops running down.</summary>
    private static Picture Fog()
    {
        var p = new Picture(128, 320, Color4.Hex(0xcfd8de)) { Name = "shower-fog" };
        for (var band = 0; band < 8; band++)
        {
            p.Rect(0, band * 20, 128, 20, new Color4(1f, 1f, 1f, 0.42f - band * 0.05f));
        }
        var rng = new Random(3);
        for (var i = 0; i < 70; i++)
        {
            p.Circle((float)rng.NextDouble() * 128, (float)rng.NextDouble() * 300, 1.2f + (float)rng.NextDouble() * 1.6f, new Color4(1f, 1f, 1f, 0.55f));
        }
        for (var i = 0; i < 12; i++)
        {
            var x = 6 + (float)rng.NextDouble() * 116;
            var y = 20 + (float)rng.NextDouble() * 150;
            p.Line(x, y, x + ((float)rng.NextDouble() - 0.5f) * 4, y + 40 + (float)rng.NextDouble() * 110, 1.5f, Color4.Hex(0xaebbc4, 0.8f));
        }
        return p;
    }
}
