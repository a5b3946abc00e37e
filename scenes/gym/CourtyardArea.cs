using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Gym;

/// <summary>The courtyard-door wall (x=15) seen from "CourtyardDoor": the locked door with its keyhole, the
/// rainy courtyard behind it, and the washroom doorway on the left.</summary>
internal static class CourtyardArea
{
    private const float Toward = 90f;

    /// <summary>Where the courtyard bench stands (its seat's centre on the ground) and how it is turned.</summary>
    private static readonly Vector3 BenchAt = new(24.5f, 0, -2.6f);

    private const float BenchYaw = -12f;

    public static void Build(SceneObject world, GymLook look)
    {
        var area = Group(world, "Courtyard");
        var rain = Rain(area);
        Door(area, look, rain);
        Yard(area, look);
    }

    private static void Door(SceneObject area, GymLook look, SceneObject rain)
    {
        var frame = Color4.Hex(0x3d4650);
        // The frame stands a little proud of the wall and into the opening, so no face of it shares a plane with
        // the plaster (which flickered through it); the leaf reaches into the frame.
        // A full-width door: hinged on the south jamb, its lock by the north one.
        Span(area, "CourtyardDoorFrameSouth", new(14.95f, 0, -1.25f), new(15.35f, 8.1f, -1.08f), frame);
        Span(area, "CourtyardDoorFrameNorth", new(14.95f, 0, 2.28f), new(15.35f, 8.1f, 2.45f), frame);
        Span(area, "CourtyardDoorFrameTop", new(14.95f, 7.98f, -1.25f), new(15.35f, 8.2f, 2.45f), frame);
        var closed = Group(area, "CourtyardDoorLeaf");
        Span(closed, "CourtyardDoorSlab", new(15.1f, 0, -1.12f), new(15.25f, 8f, 2.32f), Color4.Hex(0x6f5a46), look.Wood, 3);
        Span(closed, "CourtyardDoorWindow", new(15.08f, 5f, -0.2f), new(15.11f, 7.4f, 1.4f), new Color4(0.35f, 0.45f, 0.6f, 0.35f));
        LockSet(closed, look);
        Decal(closed, "CourtyardDoorSign", new(15.09f, 6.9f, 0.6f), 1.0f, 0.35f, Toward, Sign(PictureWords.Courtyard, Color4.Hex(0xf2f2f2), Color4.Hex(0x2e5d3a), 128, 48));
        var keyhole = Group(closed, "CourtyardDoorKeyHole", new(15.09f, 3f, 1.935f));
        Cyl(keyhole, "KeyholeRing", new(-0.05f, 0, 0), 0.3f, 0.04f, Color4.Hex(0xb9bdc2), new Vector3(0, 0, 90));
        Cyl(keyhole, "KeyholeCylinder", new(-0.075f, 0, 0), 0.22f, 0.02f, Color4.Hex(0xd8c27a), new Vector3(0, 0, 90));
        Cyl(keyhole, "KeyholeSlot", new(-0.087f, 0.03f, 0), 0.06f, 0.01f, GymLook.Black, new Vector3(0, 0, 90));
        Box(keyhole, "KeyholeCut", new(-0.087f, -0.03f, 0), new(0.012f, 0.1f, 0.025f), GymLook.Black);
        DormantHit(keyhole, null, new Vector3(0.1f, 0.6f, 0.3f));
        Zoom(area, "ToCourtyardKeyhole", new(14.95f, 3.2f, 1.935f), new(0.25f, 1.2f, 0.7f), "CourtyardDoor", "CourtyardKeyhole");

        // The door swung out on its hinges by the south jamb and lies folded back flat against the outside wall: the
        // doorway stands open onto the rain, and no leaf stands in the courtyard's view or in front of the staff-room
        // wall. Showing it takes the closed leaf away.
        var open = Group(area, "OpenCourtyardDoor").Hide();
        open.AddComponent<HideOnShow>().Replaced = closed;
        var swung = Group(open, "OpenDoorLeaf", new(15.38f, 0, -1.08f), new Vector3(0, 90, 0));
        Span(swung, "OpenDoorSlab", new(0.05f, 0, -0.075f), new(3.44f, 8f, 0.075f), Color4.Hex(0x6f5a46), look.Wood, 3);
        foreach (var side in new[] { -1f, 1f })
        {
            Span(swung, "OpenDoorLever", new(2.35f, 3.5f, side * 0.075f - 0.05f), new(3.2f, 3.6f, side * 0.075f + 0.05f), Color4.Hex(0xd0d4d8), look.Metal);
        }
        var enter = Zoom(open, "ToCourtyard", new(14.9f, 4f, 0.6f), new(0.3f, 8f, 3.4f), "CourtyardDoor", "Courtyard", "DoorSound");
        enter.RainParticle = rain;
    }

    /// <summary>The lock side of the closed leaf: a long backplate with the lever over the keyed cylinder, and the
    /// notice beside it.</summary>
    private static void LockSet(SceneObject leaf, GymLook look)
    {
        var set = Group(leaf, "CourtyardDoorLockSet", new(15.09f, 0, 1.935f));
        var steel = Color4.Hex(0xc9ccd0);
        Span(set, "LockBackplate", new(-0.04f, 2.3f, -0.21f), new(0, 3.9f, 0.21f), steel, look.Metal);
        Cyl(set, "LeverRose", new(-0.1f, 3.55f, 0), 0.26f, 0.12f, steel, new Vector3(0, 0, 90));
        Box(set, "LeverArm", new(-0.2f, 3.55f, -0.42f), new(0.1f, 0.1f, 0.9f), Color4.Hex(0xd0d4d8));
        Box(set, "LeverTip", new(-0.15f, 3.55f, -0.86f), new(0.1f, 0.1f, 0.14f), Color4.Hex(0xd0d4d8));
        Decal(set, "CourtyardLockNotice", new(-0.003f, 2.55f, -0.86f), 0.8f, 0.6f, Toward,
            Sign(PictureWords.CourtyardNotice, Color4.Hex(0xf4f1e8), Color4.Hex(0x8a2a22), 160, 120));
    }

    private static SceneObject Rain(SceneObject area)
    {
        var rain = Group(area, "RainParticle").Hide();
        var fall = rain.AddComponent<RainFall>();
        // The streaks fall from a few steps beyond the door on: seen from the doorway, every one of them stays above
        // the item bar down to where it wraps, instead of sweeping big and bright across the bottom of the screen.
        fall.Bottom = 0.8f;
        var rng = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            var at = new Vector3(24f + (float)rng.NextDouble() * 20f, fall.Bottom + (float)rng.NextDouble() * (fall.Top - fall.Bottom),
                -4f + (float)rng.NextDouble() * 8.5f);
            Box(rain, "Drop", at, new Vector3(0.025f, 0.9f, 0.025f), Color4.Hex(0xa9c4e0), unlit: true, euler: new Vector3(0, 0, 6));
        }
        return rain;
    }

    private static readonly TriangleMesh Trunk = Lathe.Build(Props.PropParts.Profile(
        0, -0.5f, 0.75f, -0.5f, 0.62f, -0.46f, 0.52f, -0.4f, 0.47f, -0.2f, 0.42f, 0.2f, 0.36f, 0.5f, 0, 0.5f), 20, 40, "tree trunk");

    /// <summary>The crown's leaves over a few clumps about the trunk's top, in world space.</summary>
    private static readonly TriangleMesh TreeLeaves = Props.Foliage.Crown([
        (new(37f, 8.4f, -1.5f), 1.7f), (new(35.7f, 7.2f, -0.5f), 1.3f), (new(38.2f, 7.4f, -2.4f), 1.4f), (new(36.6f, 9.6f, -0.9f), 1.3f),
        (new(37.9f, 8.9f, -0.4f), 1.2f), (new(36.0f, 8.6f, -2.5f), 1.2f)], 110, 31);

    private static readonly TriangleMesh ShrubLeaves = Props.Foliage.Crown([
        (new(42.3f, 2.1f, 3.5f), 0.9f), (new(41.4f, 1.9f, 3.3f), 0.7f), (new(43.2f, 1.9f, 3.7f), 0.7f), (new(42.5f, 2.7f, 3.4f), 0.6f)], 90, 17);

    /// <summary>A lamp post in unit space: a stepped base, a slim shaft and a collar under the globe.</summary>
    private static readonly TriangleMesh LampPole = Lathe.Build(Props.PropParts.Profile(
        0, -0.5f, 1.3f, -0.5f, 1.3f, -0.47f, 0.9f, -0.45f, 0.7f, -0.38f, 0.45f, -0.36f, 0.42f, 0.46f, 0.8f, 0.48f, 0.8f, 0.5f, 0, 0.5f), 20, 40, "lamp post");

    private static readonly TriangleMesh LampCap = Lathe.Build(Props.PropParts.Profile(
        0, -0.05f, 0.46f, -0.05f, 0.5f, -0.02f, 0.3f, 0.15f, 0.06f, 0.25f, 0.06f, 0.35f, 0, 0.36f), 24, 40, "lamp cap");

    /// <summary>A bench slat, 4 long along X, with softened edges.</summary>
    private static readonly TriangleMesh Slat = RoundedBox.Build(new(4f, 0.1f, 0.24f), 0.035f, 2, "bench slat");

    /// <summary>One cast-iron side frame in the bench's YZ plane: a front leg that sweeps up under the seat and on into
    /// the back rest's curve, and a back leg down from the seat.</summary>
    private static readonly TriangleMesh BenchSide = new MeshWriter()
        .Add(Sweep.Build(Sweep.RoundedRect(0.12f, 0.14f, 0.04f, 2),
            [new(0, 0, 0.5f), new(0, 1.2f, 0.52f), new(0, 1.66f, 0.4f), new(0, 1.66f, -0.5f), new(0, 2.4f, -0.78f), new(0, 3.35f, -0.98f)],
            Vector3.UnitX, name: "bench side"))
        .Add(Sweep.Build(Sweep.RoundedRect(0.12f, 0.14f, 0.04f, 2), [new(0, 1.66f, -0.45f), new(0, 0, -0.62f)], Vector3.UnitX, name: "bench side"))
        .ToMesh("bench side");

    private static void Yard(SceneObject area, GymLook look)
    {
        var yard = Group(area, "CourtyardYard");
        Span(yard, "CourtyardGrass", new(15.3f, -0.3f, -4.3f), new(45f, -0.1f, 4.7f), Color4.White, look.Grass, 3);
        Span(yard, "CourtyardPath", new(15.3f, -0.1f, 0.2f), new(40f, -0.05f, 2.3f), Color4.White, look.Paving, 2);
        Span(yard, "CourtyardWallSouth", new(16.3f, 0, -4.6f), new(45.3f, 14f, -4.3f), Color4.White, look.Brick, 4);
        Span(yard, "CourtyardWallEast", new(45f, 0, -4.3f), new(45.3f, 14f, 5f), Color4.White, look.Brick, 4);
        Span(yard, "CourtyardWallNorth", new(31.9f, 0, 4.7f), new(45f, 14f, 5f), Color4.White, look.Brick, 4);
        Span(yard, "CourtyardFacadeCap", new(15.3f, 13f, 4.6f), new(31.9f, 14f, 5.0f), Color4.Hex(0x55504a));
        // A tapering trunk that flares at the root, under a crown of leaves over its dark inner mass.
        Reshape(Cyl(yard, "TreeTrunk", new(37f, 3f, -1.5f), 0.7f, 6f, Color4.Hex(0x4a3526)), Trunk);
        Ball(yard, "TreeCrown", new(37f, 8f, -1.5f), 4.6f, Color4.Hex(0x1c3422));
        Ball(yard, "TreeCrown2", new(35.6f, 6.9f, -0.4f), 2.9f, Color4.Hex(0x21402a));
        Model(yard, "TreeLeaves", TreeLeaves, Color4.Hex(0x2f5a36));
        // The bench by the path, where the wet bill lies; what lies on it is placed on it. Teak slats on two
        // cast-iron side frames.
        var bench = Group(yard, "CourtyardBench", BenchAt, new Vector3(0, BenchYaw, 0));
        var teak = Color4.Hex(0x6f5a46);
        var tiling = new Vector2(4f, 0.24f) / Props.Materials.RepeatOf(look.Wood)!.Value;
        var seat = Group(bench, "Seat");
        foreach (var z in new[] { -0.42f, -0.14f, 0.14f, 0.42f })
        {
            Model(seat, "SeatSlat", Slat, teak, new(0, 1.74f, z), picture: look.Wood, tiling: tiling);
        }
        var back = Group(bench, "Back", new(0, 0, -0.72f), new Vector3(-12, 0, 0));
        foreach (var y in new[] { 2.25f, 2.7f, 3.15f })
        {
            Model(back, "BackSlat", Slat, teak, new(0, y, 0), new Vector3(90, 0, 0), picture: look.Wood, tiling: tiling);
        }
        foreach (var (name, x) in new[] { ("LegA", -1.6f), ("LegB", 1.6f) })
        {
            Model(bench, name, BenchSide, GymLook.DarkSteel, new(x, 0, 0)).GetComponent<MeshRenderer>()!.Shine = 0.3f;
        }
        Cyl(yard, "Puddle", new(22f, -0.04f, 1.0f), 3.2f, 0.02f, Color4.Hex(0x27384d));
        Cyl(yard, "Puddle2", new(31f, -0.04f, -1.6f), 2.2f, 0.02f, Color4.Hex(0x27384d));
        Reshape(Cyl(yard, "YardLampPole", new(33f, 3.5f, 3.6f), 0.25f, 7f, GymLook.DarkSteel), LampPole);
        Ball(yard, "YardLampGlobe", new(33f, 7.3f, 3.6f), 0.8f, GymLook.LampGlow).GetComponent<MeshRenderer>()!.Unlit = true;
        Model(yard, "YardLampCap", LampCap, GymLook.DarkSteel, new(33f, 7.62f, 3.6f));
        // A concrete trough with soil in it and a leafy shrub.
        Reshape(Span(yard, "Planter", new(40f, 0, 2.6f), new(44.6f, 1.4f, 4.4f), Color4.Hex(0x6b6b66)),
            Props.PropParts.Unit(RoundedBox.Build(new(4.6f, 1.4f, 1.8f), 0.1f, 3, "planter"), new(4.6f, 1.4f, 1.8f)));
        Span(yard, "PlanterSoil", new(40.15f, 1.3f, 2.75f), new(44.45f, 1.42f, 4.25f), Color4.Hex(0x2e241c));
        var shrub = Group(yard, "Shrub");
        Ball(shrub, "ShrubMass", new(42.3f, 2f, 3.5f), 2.2f, Color4.Hex(0x1f3d26));
        Model(shrub, "ShrubLeaves", ShrubLeaves, Color4.Hex(0x3a6a40));
    }
}
