using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Gym;

/// <summary>The heavy bag in the machine area's far corner, whole and torn open, on the line its close-up looks along;
/// every part is placed about the spot under its chain.</summary>
internal static class PunchingBag
{
    /// <summary>How far along the close-up's line of sight the bag hangs: far enough that the bag stands whole in the
    /// level view and the sand on the floor comes into the view that looks down at the tear.</summary>
    private const float Reach = 9.4f;

    /// <summary>A thick bag, wider than the usual column, so it fills the level view's height and a good part of its
    /// width.</summary>
    public const float Radius = 1.35f;

    /// <summary>Where the gash faces: back along the close-up's line of sight, towards the camera.</summary>
    public const float GashDegrees = 315;

    private const float Bottom = 3.25f, Top = 8.25f, Swivel = 10.1f;

    /// <summary>The padded platform the bag hangs over: high enough that the sand it spilled stays in the view that
    /// looks down at the tear.</summary>
    public const float Stage = 1.6f;

    /// <summary>Half the platform's side, about the spot under the chain.</summary>
    private const float StageHalf = 3.6f;

    /// <summary>The close-up's camera stands at (19, 29.2) and looks along (1, −1) on the floor; the bag hangs a little
    /// left of that line, so the dumbbell rack's view past it keeps clear of the bag's thick side.</summary>
    public static readonly Vector3 Spot = new(19 + (Reach + 0.7f) * 0.70710677f, 0, 29.2f - (Reach - 0.7f) * 0.70710677f);

    public static void Build(SceneObject zone)
    {
        var root = Group(zone, "PunchingBag", Spot);
        var leather = Color4.Hex(0x7a1f1f);
        var seam = Color4.Hex(0x4a1010);
        var sand = Color4.Hex(0xcdb88a);
        var steel = Color4.Hex(0x9aa1a8);
        var d = 2 * Radius;
        Cyl(root, "SandBagChain", new(0, (Swivel + GymShell.Ceiling) / 2, 0), 0.09f, GymShell.Ceiling - Swivel, steel);
        Cyl(root, "CeilingPlate", new(0, GymShell.Ceiling - 0.05f, 0), 0.6f, 0.1f, steel.Scaled(0.8f));
        // Four straps from the cap's rim to the swivel on the chain, the same in both states of the bag.
        var straps = Group(root, "SandBagStraps");
        Ball(straps, "StrapSwivel", new(0, Swivel, 0), 0.26f, steel);
        for (var i = 0; i < 4; i++)
        {
            var angle = (45 + i * 90) * MathF.PI / 180;
            var rim = new Vector3(MathF.Sin(angle) * (Radius - 0.1f), Top + 0.02f, MathF.Cos(angle) * (Radius - 0.1f));
            MachineKit.Tube(straps, "Strap", rim, new(0, Swivel - 0.05f, 0), 0.08f, GymLook.Black);
            Ball(straps, "StrapRing", rim, 0.16f, steel);
        }

        Platform(root);

        var bag = Group(root, "NormalBag");
        var height = Top - Bottom;
        Reshape(Cyl(bag, "BagBody", new(0, (Top + Bottom) / 2, 0), d, height, leather), Props.SandBag.Body, Props.SandBag.Leather, new(6, 6));
        Cyl(bag, "BagCap", new(0, Top, 0), d - 0.1f, 0.1f, GymLook.Black);
        Cyl(bag, "BagBand", new(0, Top - 1.35f, 0), d + 0.03f, 0.28f, GymLook.Black);
        Cyl(bag, "BagBottom", new(0, Bottom + 0.02f, 0), d - 0.06f, 0.06f, GymLook.Black);
        Cyl(bag, "BagBandLow", new(0, Bottom + 0.6f, 0), d + 0.03f, 0.14f, GymLook.Black);
        Seams(bag, Bottom + 0.05f, Top - 0.05f, seam);
        // A punch lands anywhere on the bag above its lower band, which the level view sees near the item bar.
        DormantHit(bag, new(0, (Top + Bottom) / 2 + 0.4f, 0), new Vector3(d, height - 1.0f, d));
        Zoom(bag, "ToSandBag", new(0, (Top + Bottom) / 2, 0), new(d + 0.15f, height + 0.1f, d + 0.15f), "MachineAreaRight", "SandBag");

        var broken = Group(root, "SandbagBroken").Hide();
        const float hem = 4.8f;
        Reshape(Cyl(broken, "TornBody", new(0, (Top + hem - 0.35f) / 2, 0), d, Top - hem + 0.35f, leather), Props.SandBag.TornBody,
            Props.SandBag.Leather, new(6, 4));
        Cyl(broken, "TornCap", new(0, Top, 0), d - 0.1f, 0.1f, GymLook.Black);
        Cyl(broken, "TornBand", new(0, Top - 1.35f, 0), d + 0.03f, 0.28f, GymLook.Black);
        // The empty inside: a dark lining seen up through the ragged hem.
        Cyl(broken, "TornInside", new(0, hem - 0.01f, 0), d - 0.2f, 0.02f, Color4.Hex(0x2a1a12));
        Cyl(broken, "TornLining", new(0, hem - 0.2f, 0), d - 0.1f, 0.4f, Color4.Hex(0x2a1a12));
        Seams(broken, hem, Top - 0.05f, seam);
        // The gash the last punch tore on the side facing the close-up, the towel hanging out of it.
        var gash = new Picture(192, 256, Color4.Clear) { Name = "bag-gash" };
        var edge = new[] { (96f, 10f), (120f, 60f), (100f, 110f), (132f, 160f), (104f, 208f), (92f, 248f) };
        for (var i = 1; i < edge.Length; i++)
        {
            gash.Line(edge[i - 1].Item1, edge[i - 1].Item2, edge[i].Item1, edge[i].Item2, 64, Color4.Hex(0x5a1414));
        }
        for (var i = 1; i < edge.Length; i++)
        {
            gash.Line(edge[i - 1].Item1, edge[i - 1].Item2, edge[i].Item1, edge[i].Item2, 42, Color4.Hex(0x140a06));
        }
        gash.Circle(98, 222, 14, sand).Circle(112, 234, 11, sand).Circle(90, 240, 9, sand.Scaled(0.9f));
        var towards = GashDegrees * MathF.PI / 180;
        Decal(broken, "Gash", new(MathF.Sin(towards) * (Radius + 0.01f), 5.75f, MathF.Cos(towards) * (Radius + 0.01f)), 1.0f, 1.5f, 135, gash);
        // Slits higher up where the seams gave, dark with the lining behind.
        foreach (var (deg, y, roll, length) in new[] { (285f, 6.3f, 18f, 0.8f), (340f, 7.0f, -12f, 0.6f), (15f, 5.9f, 30f, 0.5f) })
        {
            var angle = deg * MathF.PI / 180;
            Box(broken, "Tear", new(MathF.Sin(angle) * Radius, y, MathF.Cos(angle) * Radius), new(0.12f, length, 0.04f),
                Color4.Hex(0x1a0f0a), euler: new Vector3(0, deg, roll));
        }
        // Sand still running out through the hem, onto the heap below; the burst spread it back across the floor.
        Reshape(Cyl(broken, "SandStream", new(-0.5f, (hem + Stage) / 2, 0.2f), 0.3f, hem - Stage, sand.Scaled(0.95f)), Props.SandBag.Stream,
            Props.SandBag.Sand, new(1, 8));
        Reshape(Cyl(broken, "SandStreamThin", new(0.35f, (hem - 0.1f + Stage) / 2, -0.45f), 0.14f, hem - 0.1f - Stage, sand.Scaled(0.9f)), Props.SandBag.Stream,
            Props.SandBag.Sand, new(1, 8));
        foreach (var (dx, y, dz) in new[] { (-0.7f, 4.2f, 0.1f), (-0.9f, 3.5f, 0.3f), (-0.3f, 3.8f, 0.5f), (0.5f, 2.9f, -0.2f), (-0.6f, 2.3f, 0.4f) })
        {
            Ball(broken, "SandGrains", new(dx, y, dz), 0.09f, sand);
        }
        Reshape(Ball(broken, "SandPile", new Vector3(0.1f, Stage + 0.3f, -0.1f), 1f, sand, scale: new Vector3(3.4f, 0.9f, 3.0f)),
            Props.SandBag.Heap, Props.SandBag.Sand, new(11, 3));
        Reshape(Ball(broken, "SandHeapTop", new Vector3(-0.4f, Stage + 0.55f, 0.1f), 1f, sand.Scaled(1.04f), scale: new Vector3(1.4f, 0.7f, 1.2f)),
            Props.SandBag.Heap, Props.SandBag.Sand, new(5, 2));
        // Spread away from the camera and to the sides, over the platform the view that looks down at the tear sees.
        foreach (var (x, z, sx, sz) in new[] { (1.6f, -1.6f, 3.2f, 2.2f), (-0.6f, -2.4f, 2.6f, 1.6f), (2.4f, 0.2f, 1.8f, 1.3f), (-2.3f, -0.4f, 1.6f, 1.2f) })
        {
            Reshape(Ball(broken, "SandSpill", new Vector3(x, Stage + 0.04f, z), 1f, sand.Scaled(0.92f), scale: new Vector3(sx, 0.08f, sz)),
                Props.SandBag.Spill, Props.SandBag.Sand, new(MathF.PI * Math.Max(sx, sz), 2));
        }
        Zoom(broken, "ToOpenSandBag", new(0, (Top + Bottom) / 2, 0), new(d + 0.15f, Top - Bottom + 0.1f, d + 0.15f), "MachineAreaRight", "OpenSandBag");
    }

    /// <summary>Where the towel comes out of the gash, on the bag's skin, about the spot under the chain.</summary>
    public static Vector3 TowelAt => new(MathF.Sin(GashDegrees * MathF.PI / 180) * (Radius + 0.15f), 5.6f,
        MathF.Cos(GashDegrees * MathF.PI / 180) * (Radius + 0.15f));

    /// <summary>A padded mat platform in the corner: a vinyl-topped deck with a rolled edge, a kick plate, a step
    /// on the side facing the room and a padded post at each corner.</summary>
    private static void Platform(SceneObject root)
    {
        var stage = Group(root, "BoxingStage");
        var vinyl = Color4.Hex(0x1d3f6e);
        var apron = Color4.Hex(0x22252b);
        var pad = Color4.Hex(0xa8262a);
        var side = 2 * StageHalf;
        Model(stage, "StageDeck", RoundedBox.Bevelled(new(side, Stage - 0.2f, side), 0.06f, "stage deck"), apron, new(0, Stage / 2 - 0.1f, 0));
        Model(stage, "StageMat", RoundedBox.Build(new(side + 0.1f, 0.22f, side + 0.1f), 0.1f, 3, "stage mat"), vinyl, new(0, Stage - 0.11f, 0));
        // The step, on the side the room is seen from.
        var towards = new Vector3(-0.70710677f, 0, 0.70710677f);
        Model(stage, "StageStep", RoundedBox.Bevelled(new(3f, Stage / 2, 1.0f), 0.05f, "stage step"), apron,
            towards * (StageHalf * 1.41f + 0.5f) + new Vector3(0, Stage / 4, 0), new Vector3(0, -45, 0));
        var post = Lathe.Build([new(0, 0), new(0.18f, 0), new(0.2f, 0.05f), new(0.2f, 1.15f), new(0.16f, 1.2f), new(0, 1.2f)], 16, name: "stage post");
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            Model(stage, "StagePost", post, pad, new(x * (StageHalf - 0.25f), Stage, z * (StageHalf - 0.25f)));
        }
    }

    /// <summary>Vertical seams stitched down the bag's leather between two heights.</summary>
    private static void Seams(SceneObject bag, float bottom, float top, Color4 color)
    {
        foreach (var deg in new[] { 20f, 140f, 260f })
        {
            var angle = deg * MathF.PI / 180;
            Box(bag, "Seam", new(MathF.Sin(angle) * Radius, (bottom + top) / 2, MathF.Cos(angle) * Radius),
                new(0.05f, top - bottom - 0.1f, 0.03f), color, euler: new Vector3(0, deg, 0));
        }
    }
}
