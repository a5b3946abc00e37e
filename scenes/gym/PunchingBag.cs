using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Gym.GymParts;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Gym;

/// <summary>The heavy bag in the machine area's far corner, hanging over a raised boxing platform: whole, or torn off its
/// collar and slumped on the platform in its sand. Every part is placed about the spot under its chain.</summary>
internal static class PunchingBag
{
    /// <summary>How far along the close-up's line of sight the bag hangs: near enough that it fills the level view's
    /// height from its collar to its bottom.</summary>
    private const float Reach = 7.45f;

    /// <summary>A wide barrel of a bag, so that near as it hangs it fills a good part of the level view's width too.</summary>
    public const float Radius = 1.6f;

    /// <summary>The platform's top: about hip high, so that the torn bag and its sand on it stay in both views of the bag,
    /// the level one and the one looking down.</summary>
    public const float Stage = 4.0f;

    private const float Bottom = 4.85f, BodyTop = 9.4f, CollarBottom = 9.05f, CollarTop = 9.5f, Swivel = 11.1f;

    /// <summary>Where the torn bag came down: a little further along the line of sight than it hung, where the last punch
    /// swung it before the collar gave.</summary>
    private const float Fallen = 1.9f;

    /// <summary>The torn bag's girth at a height: bulging at its foot where the sand settled, narrower at its mouth.</summary>
    private const float MouthHeight = 8.0f, SplitBottom = 4.5f, SplitTop = 7.3f;

    /// <summary>The close-up's line of sight on the floor, from its camera at (19, 29.2).</summary>
    private static readonly Vector3 Ahead = new(0.70710677f, 0, -0.70710677f), Across = new(-0.70710677f, 0, -0.70710677f);

    /// <summary>The spot under the chain: on the close-up's line of sight, a little left of it.</summary>
    public static readonly Vector3 Spot = new Vector3(19, 0, 29.2f) + Ahead * Reach - Across * 0.3f;

    public static void Build(SceneObject zone)
    {
        var root = Group(zone, "PunchingBag", Spot);
        var leather = Color4.Hex(0x7a1f1f);
        var steel = Color4.Hex(0x9aa1a8);
        Model(root, "CeilingPlate", Lathe.Build([new(0, GymShell.Ceiling - 0.14f), new(0.55f, GymShell.Ceiling - 0.12f), new(0.6f, GymShell.Ceiling - 0.06f),
            new(0.6f, GymShell.Ceiling), new(0, GymShell.Ceiling)], 24, name: "ceiling plate"), steel.Scaled(0.8f));
        Chain(root, "SandBagChain", new(0, GymShell.Ceiling - 0.14f, 0), new(0, Swivel + 0.25f, 0), 0.42f, steel);

        // The swivel, the chains to the cap and the collar they hold hang the same in both states of the bag: the
        // last punch tore the bag from its collar.
        var straps = Group(root, "SandBagStraps");
        Model(straps, "StrapSwivel", Lathe.Build([new(0, Swivel - 0.3f), new(0.12f, Swivel - 0.28f), new(0.16f, Swivel - 0.12f), new(0.2f, Swivel - 0.05f),
            new(0.2f, Swivel + 0.05f), new(0.1f, Swivel + 0.12f), new(0.08f, Swivel + 0.25f), new(0, Swivel + 0.27f)], 16, name: "swivel"), steel);
        var ring = Swivel - 0.42f;
        Model(straps, "StrapRing", Props.SandBag.Link(0.34f, 0.34f, 0.07f), steel, new(0, ring, 0), new(90, 0, 0));
        for (var i = 0; i < 4; i++)
        {
            var (sin, cos) = MathF.SinCos((45 + i * 90) * MathF.PI / 180);
            var rim = new Vector3(sin * (Radius - 0.3f), CollarTop + 0.2f, cos * (Radius - 0.3f));
            Chain(straps, "Strap", new(sin * 0.12f, ring - 0.1f, cos * 0.12f), rim, 0.3f, steel);
            Model(straps, "StrapTab", RoundedBox.Build(new(0.26f, 0.34f, 0.08f), 0.03f, 2, "strap tab"), GymLook.Black,
                new(sin * (Radius - 0.3f), CollarTop + 0.08f, cos * (Radius - 0.3f)), new(0, 45 + i * 90, 0));
        }
        Model(straps, "BagCollar", Props.SandBag.Collar(Radius, CollarBottom, CollarTop), leather.Scaled(0.55f), picture: Props.SandBag.Leather,
            tiling: new(2 * MathF.PI * Radius / 1.5f, 0.6f));
        Model(straps, "BagCap", Props.SandBag.Cap(Radius, CollarTop), GymLook.Black);

        Platform(root);
        Whole(root, leather);
        Torn(root, leather);
    }

    /// <summary>The bag as it hangs: a leather barrel under its collar, two black bands, stitched seams down its sides.</summary>
    private static void Whole(SceneObject root, Color4 leather)
    {
        var bag = Group(root, "NormalBag");
        var height = BodyTop - Bottom;
        Model(bag, "BagBody", Props.SandBag.Body(Radius, Bottom, BodyTop), leather, picture: Props.SandBag.Leather,
            tiling: new(2 * MathF.PI * Radius / 1.5f, (height + 2 * Radius) / 1.5f));
        foreach (var (name, low, high) in new[] { ("BagBand", 8.0f, 8.35f), ("BagBandLow", 5.45f, 5.62f) })
        {
            Model(bag, name, Props.SandBag.Band(Radius * 1.02f, low, high), GymLook.Black);
        }
        Model(bag, "BagBottom", Lathe.Build([new(0, Bottom - 0.01f), new(Radius * 0.75f, Bottom), new(Radius * 0.9f, Bottom + 0.05f),
            new(Radius * 0.97f, Bottom + 0.16f), new(Radius * 0.99f, Bottom + 0.32f)], 48, 50, "bag bottom"), GymLook.Black);
        foreach (var deg in new[] { 0f, 90f, 180f, 270f })
        {
            Model(bag, "Seam", Props.SandBag.Seam(y => Radius * (y < 6.9f ? 1.01f : 1.02f), deg * MathF.PI / 180, Bottom + 0.4f, CollarBottom),
                leather.Scaled(0.6f));
        }
        var middle = (BodyTop + Bottom) / 2;
        // A punch lands anywhere on the bag above its lower band, which the level view sees near the item bar.
        DormantHit(bag, new(0, middle + 0.4f, 0), new Vector3(2 * Radius, height - 1.0f, 2 * Radius));
        Zoom(bag, "ToSandBag", new(0, middle, 0), new(2 * Radius + 0.15f, height + 0.1f, 2 * Radius + 0.15f), "MachineAreaRight", "SandBag");
    }

    private static float Girth(float y) => (y - Stage) switch
    {
        < 0.15f and var h => 1.7f + h / 0.15f * 0.25f,
        < 0.8f and var h => 1.95f + (h - 0.15f) / 0.65f * 0.05f,
        < 2.0f and var h => 2.0f - (h - 0.8f) / 1.2f * 0.25f,
        var h => 1.75f - (h - 2.0f) / (MouthHeight + 0.3f - Stage - 2.0f) * 0.27f,
    };

    /// <summary>The bag torn from its collar, slumped on the platform, split down the side facing the close-up with the
    /// towel hanging out of the split and the sand that ran out heaped round its foot.</summary>
    private static void Torn(SceneObject root, Color4 leather)
    {
        var broken = Group(root, "SandbagBroken", Ahead * Fallen, new Vector3(0, 135, 0)).Hide();
        var sand = Color4.Hex(0xcdb88a);
        var lining = Color4.Hex(0x2a1a12);
        Model(broken, "TornBody", Props.SandBag.Slumped(Girth, Stage, MouthHeight, SplitBottom, SplitTop, 0.24f), leather,
            picture: Props.SandBag.Leather, tiling: new(2 * MathF.PI * 1.8f / 1.5f, (MouthHeight - Stage) / 1.5f));
        // What is left of the sand inside, seen through the split, and the dark lining above it up to the mouth.
        const float level = 6.1f;
        var fill = new List<Vector2> { new(0, Stage + 0.05f) };
        for (var y = Stage + 0.05f; y < level; y += 0.25f)
        {
            fill.Add(new(Girth(y) - 0.1f, y));
        }
        fill.AddRange([new(Girth(level) - 0.1f, level), new(0.9f, level + 0.2f), new(0, level + 0.32f)]);
        Model(broken, "TornSand", Lathe.Build(fill, 40, 80, "bag sand"), sand, picture: Props.SandBag.Sand, tiling: new(12, 6));
        Model(broken, "TornLining", Lathe.Build([new(Girth(MouthHeight) - 0.09f, MouthHeight + 0.1f), new(Girth(level) - 0.09f, level - 0.05f)], 40,
            name: "bag lining"), lining);
        // Sand poured out of the split onto the platform in front of the bag and spread to both sides.
        var heaps = new (string Name, Vector3 At, Vector3 Size)[]
        {
            ("SandPile", new(0.1f, 0, -1.55f), new(2.0f, 0.8f, 1.15f)),
            ("SandHeapLeft", new(-2.5f, 0, 0.1f), new(2.8f, 0.55f, 1.8f)),
            ("SandHeapRight", new(2.4f, 0, -0.4f), new(2.0f, 0.45f, 1.6f)),
        };
        foreach (var (name, at, size) in heaps)
        {
            Model(broken, name, Props.SandBag.Heap, sand, at + new Vector3(0, Stage + size.Y / 2 - 0.02f, 0), scale: size, picture: Props.SandBag.Sand,
                tiling: new(MathF.PI * Math.Max(size.X, size.Z), 2));
        }
        // The finer sand ran on and spread thin over the mat, everywhere on it.
        foreach (var (x, z, sx, sz) in new[] { (-2.3f, 1.9f, 1.4f, 1.2f), (-1.5f, -1.0f, 1.2f, 0.9f), (1.3f, -1.5f, 1.6f, 0.9f), (3.1f, 0.3f, 1.5f, 1.4f), (2.3f, 1.0f, 1.1f, 1.0f) })
        {
            Model(broken, "SandSpill", Props.SandBag.Spill, sand.Scaled(0.94f), new(x, Stage + 0.05f, z), scale: new(sx, 0.1f, sz),
                picture: Props.SandBag.Sand, tiling: new(MathF.PI * Math.Max(sx, sz), 2));
        }
        foreach (var (x, z) in new[] { (-0.9f, -1.95f), (0.8f, -1.95f), (-2.6f, 0.9f), (2.9f, -1.0f), (3.3f, -0.3f), (-1.8f, -1.5f) })
        {
            Ball(broken, "SandGrains", new(x, Stage + 0.04f, z), 0.12f, sand);
        }
        Zoom(broken, "ToOpenSandBag", new(0, (Stage + MouthHeight) / 2, -0.3f), new(4.4f, MouthHeight - Stage + 0.4f, 4.2f), "MachineAreaRight", "OpenSandBag");
    }

    /// <summary>Where the towel comes out of the split, in the torn bag's frame, whose −Z faces the close-up.</summary>
    public static Vector3 TowelAt => new(0.05f, 4.75f, -Girth(5.45f) - 0.72f);

    /// <summary>A chain of oval links from one point to another, each link turned a quarter to the one before.</summary>
    private static void Chain(SceneObject parent, string name, Vector3 from, Vector3 to, float link, Color4 color)
    {
        var mesh = Props.SandBag.Link(link, link * 0.58f, link * 0.17f);
        var d = to - from;
        var length = d.Length();
        var along = d / length;
        var side = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var pitch = link * 0.72f;
        var count = Math.Max(1, (int)MathF.Round((length - link) / pitch) + 1);
        var w = new MeshWriter();
        for (var k = 0; k < count; k++)
        {
            var x = k % 2 == 0 ? side : Vector3.Cross(along, side);
            var z = Vector3.Cross(x, along);
            var at = from + along * (link / 2 + k * (length - link) / Math.Max(1, count - 1));
            w.Add(mesh, new Matrix4x4(x.X, x.Y, x.Z, 0, along.X, along.Y, along.Z, 0, z.X, z.Y, z.Z, 0, at.X, at.Y, at.Z, 1));
        }
        Model(parent, name, w.ToMesh(name), color);
    }

    /// <summary>A boxing platform about waist high, square to the close-up's line of sight with its back corner into the
    /// room's corner: an eight-sided deck under a padded vinyl mat with a rolled edge, a padded skirt over the apron and
    /// a kick plate, a broad step along the front, and ropes along the back between padded corner posts. Turned so,
    /// it stays clear of the machines seen past it from the hall.</summary>
    private static void Platform(SceneObject root)
    {
        // In the platform's own frame, about the spot the torn bag fell on: x across the close-up, −z towards it.
        var (left, right, front, back) = (-4.2f, 4.2f, -2.8f, 2.9f);
        var stage = Group(root, "BoxingStage", Ahead * Fallen, new Vector3(0, 135, 0));
        var vinyl = Color4.Hex(0x1d3f6e);
        var apron = Color4.Hex(0x3a4256);
        var pad = Color4.Hex(0xa8262a);
        Vector2[] Outline(float grow) => Octagon(left - grow, right + grow, front - grow, back + grow, 0.7f + grow * 0.4f);
        Model(stage, "StageDeck", Prism(Outline(0), 0.35f, Stage - 0.3f, "stage deck"), apron);
        Model(stage, "StageKick", Prism(Outline(0.03f), 0, 0.4f, "stage kick plate"), GymLook.Black);
        Model(stage, "StageSkirt", Prism(Outline(0.07f), Stage - 1.0f, Stage - 0.25f, "stage skirt"), pad.Scaled(0.8f));
        Model(stage, "StageMat", Prism(Outline(0.1f), Stage - 0.3f, Stage - 0.04f, "stage mat"), vinyl);
        // The mat's rolled edge, round its whole outline.
        var rim = Outline(0.06f).Select(p => new Vector3(p.X, Stage - 0.12f, p.Y)).ToArray();
        Model(stage, "StageEdge", Sweep.Build(Sweep.Circle(0.13f, 10), rim, Vector3.UnitY, closedPath: true, creaseDegrees: 60, name: "stage edge"), vinyl.Scaled(0.85f));
        // A broad step along the front, towards the room: low enough that the machines past the platform show over it
        // from the hall.
        const float step = Stage * 0.65f;
        Model(stage, "StageStep", RoundedBox.Bevelled(new(2 * (right - 0.7f), step, 0.95f), 0.05f, "stage step"), apron, new(0, step / 2, front - 0.47f));
        Model(stage, "StageTread", RoundedBox.Build(new(2 * (right - 0.7f) + 0.04f, 0.1f, 0.99f), 0.04f, 2, "stage tread"), GymLook.Black,
            new(0, step - 0.03f, front - 0.47f));
        var post = Lathe.Build([new(0, 0), new(0.2f, 0), new(0.24f, 0.06f), new(0.24f, 1.55f), new(0.2f, 1.62f), new(0, 1.64f)], 20, name: "stage post");
        // Padded posts at the two back corners with ropes between them; the sides and the front stay open to the room.
        var corners = new[] { new Vector3(left + 0.55f, Stage - 0.04f, back - 0.55f), new Vector3(right - 0.55f, Stage - 0.04f, back - 0.55f) };
        foreach (var corner in corners)
        {
            Model(stage, "StagePost", post, pad, corner);
        }
        foreach (var height in new[] { 0.75f, 1.35f })
        {
            MachineKit.Pipe(stage, "StageRope", 0.11f, Color4.Hex(0xe8e4da), corners[0] + new Vector3(0, height, 0), corners[1] + new Vector3(0, height, 0));
        }
    }

    /// <summary>A rectangle's outline on the floor (x, z) with its corners cut; counter-clockwise seen from above.</summary>
    private static Vector2[] Octagon(float left, float right, float front, float back, float cut) =>
    [
        new(left + cut, front), new(right - cut, front), new(right, front + cut), new(right, back - cut),
        new(right - cut, back), new(left + cut, back), new(left, back - cut), new(left, front + cut),
    ];

    /// <summary>An upright prism over an outline between two heights: flat sides and a flat top.</summary>
    private static TriangleMesh Prism(Vector2[] outline, float bottom, float top, string name)
    {
        var w = new MeshWriter();
        var n = outline.Length;
        var centre = outline.Aggregate(Vector2.Zero, (a, b) => a + b) / n;
        var middle = w.Vertex(new(centre.X, top, centre.Y), Vector3.UnitY, new(0.5f, 0.5f));
        var rim = w.VertexCount;
        foreach (var p in outline)
        {
            w.Vertex(new(p.X, top, p.Y), Vector3.UnitY, new(p.X / 4, p.Y / 4));
        }
        for (var k = 0; k < n; k++)
        {
            w.Triangle(middle, rim + (k + 1) % n, rim + k);
        }
        for (var k = 0; k < n; k++)
        {
            var a = outline[k];
            var b = outline[(k + 1) % n];
            var along = Vector2.Normalize(b - a);
            var normal = new Vector3(along.Y, 0, -along.X);
            var length = (b - a).Length();
            var i = w.Vertex(new(a.X, bottom, a.Y), normal, new(0, 0));
            w.Vertex(new(b.X, bottom, b.Y), normal, new(length / 4, 0));
            w.Vertex(new(b.X, top, b.Y), normal, new(length / 4, (top - bottom) / 4));
            w.Vertex(new(a.X, top, a.Y), normal, new(0, (top - bottom) / 4));
            w.Triangle(i, i + 3, i + 1);
            w.Triangle(i + 1, i + 3, i + 2);
        }
        return w.ToMesh(name);
    }
}
