using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Props;
using static NightGym.Scenes.Gym.GymParts;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Gym;

/// <summary>The lobby's waiting corner in the middle of the floor, facing the counter: an upholstered bench on a
/// tubular frame, a low table with magazines, a rug under both and a small plant on the table.</summary>
/// <remarks>It stands where the lobby camera in the hall's corner looks down, so its picture holds the corner with the
/// counter beyond it; every view along the entrance wall looks away from it, and the views of the counter see over it.</remarks>
internal static class LobbyCorner
{
    /// <summary>Floor point under the middle of the bench; its seat faces −Z, towards the counter.</summary>
    private static readonly Vector3 BenchAt = new(4.6f, 0, 6.95f);

    private static readonly Vector3 TableAt = new(4.6f, 0, 4.3f);

    private const float SeatTop = 1.95f, HalfLength = 2.2f;

    public static void Build(SceneObject area, GymLook look)
    {
        Rug(area);
        Bench(area);
        Table(area, look);
    }

    private static readonly Color4 Tube = Color4.Hex(0x8c949b);

    private static readonly Picture Upholstery = Materials.Fabric("lobby-upholstery", Color4.Hex(0x2f5f66));

    private static void Bench(SceneObject area)
    {
        var bench = Group(area, "LobbyBench", BenchAt);
        // Two seats and two backs, each its own cushion, so the bench reads as seats for two rather than a slab.
        var seat = new Vector3(2.14f, 0.36f, 1.3f);
        var back = new Vector3(2.14f, 1.1f, 0.32f);
        foreach (var x in new[] { -1.09f, 1.09f })
        {
            Reshape(Box(bench, "LobbyBenchSeat", new(x, SeatTop - seat.Y / 2, -0.08f), seat, Color4.White, Upholstery), Cushion.Of(seat));
            Reshape(Box(bench, "LobbyBenchBack", new(x, 2.85f, 0.66f), back, Color4.White, Upholstery, euler: new Vector3(10, 0, 0)), Cushion.Of(back));
        }
        foreach (var (name, x) in new[] { ("LobbyBenchFrameA", -HalfLength - 0.02f), ("LobbyBenchFrameB", HalfLength + 0.02f) })
        {
            Shine(Model(bench, name, SideFrame, Tube, new(x, 0, 0)), 0.7f);
            foreach (var z in new[] { -0.62f, 0.72f })
            {
                Model(bench, "LobbyBenchFoot", Foot, GymLook.Black, new(x, 0, z));
            }
        }
        // Rails under the seat's front and back edges tie the two frames together.
        foreach (var z in new[] { -0.62f, 0.5f })
        {
            Shine(Model(bench, "LobbyBenchRail", Rail, Tube, new(0, 1.5f, z)), 0.7f);
        }
    }

    /// <summary>One side frame of 0.07 steel tube in the bench's YZ plane: the front leg up to the seat, under it to
    /// the back and on up, leaning back, behind the back cushion; the back leg down from the seat's rear.</summary>
    private static readonly TriangleMesh SideFrame = new MeshWriter()
        .Add(Sweep.Build(Sweep.Circle(0.07f, 14),
            [new(0, 0.04f, -0.62f), new(0, 1.38f, -0.62f), new(0, 1.5f, -0.5f), new(0, 1.5f, 0.42f), new(0, 1.62f, 0.56f), new(0, 3.5f, 0.9f)],
            Vector3.UnitX, name: "bench side frame"))
        .Add(Sweep.Build(Sweep.Circle(0.07f, 14), [new(0, 1.5f, 0.42f), new(0, 0.04f, 0.72f)], Vector3.UnitX, name: "bench side frame"))
        // The arm: a loop up from the seat's front and back to a flat top.
        .Add(Sweep.Build(Sweep.Circle(0.06f, 12),
            [new(0, 1.5f, -0.5f), new(0, 2.5f, -0.45f), new(0, 2.62f, -0.32f), new(0, 2.62f, 0.4f), new(0, 2.0f, 0.6f)],
            Vector3.UnitX, name: "bench side frame"))
        .ToMesh("bench side frame");

    private static readonly TriangleMesh Rail = AlongX(Lathe.Build(Profile(0, -HalfLength, 0.05f, -HalfLength, 0.05f, HalfLength, 0, HalfLength), 14, 40,
        "bench rail"), name: "bench rail");

    /// <summary>A rubber foot that caps the tube.</summary>
    private static readonly TriangleMesh Foot = Lathe.Build(Profile(0, 0, 0.11f, 0, 0.11f, 0.03f, 0.09f, 0.07f, 0.075f, 0.1f, 0, 0.1f), 18, 40,
        "bench foot");

    private static void Table(SceneObject area, GymLook look)
    {
        var table = Group(area, "LobbyTable", TableAt);
        const float top = 1.35f;
        var size = new Vector3(2.6f, 0.12f, 1.3f);
        Reshape(Box(table, "LobbyTableTop", new(0, top - size.Y / 2, 0), size, GymLook.LightWood, look.Wood), Bevel.Sanded(size, 0.04f));
        var shelf = new Vector3(2.3f, 0.06f, 1.05f);
        Reshape(Box(table, "LobbyTableShelf", new(0, 0.45f, 0), shelf, GymLook.LightWood.Scaled(0.9f), look.Wood), Bevel.Sanded(shelf, 0.02f));
        foreach (var (x, z) in new[] { (-1.15f, -0.52f), (1.15f, -0.52f), (-1.15f, 0.52f), (1.15f, 0.52f) })
        {
            Shine(Model(table, "LobbyTableLeg", TableLeg, GymLook.DarkSteel, new(x, 0, z)), 0.4f);
        }
        // Magazines left lying about, one open on the shelf below.
        foreach (var (name, at, yaw, cover) in new[]
        {
            ("Magazine", new Vector3(-0.75f, top, -0.08f), 12f, Color4.Hex(0xc0392b)),
            ("Magazine", new Vector3(-0.62f, top + 0.025f, 0.08f), -8f, Color4.Hex(0x2e86de)),
            ("Magazine", new Vector3(0.3f, top, 0.1f), 28f, Color4.Hex(0xf1c40f)),
            ("Magazine", new Vector3(0.3f, 0.48f, 0f), -15f, Color4.Hex(0x27ae60)),
        })
        {
            Model(table, name, MagazineMesh, cover, at, new Vector3(0, yaw, 0));
        }
        Model(table, "MagazinePages", Pages, GymLook.WarmWhite, new Vector3(0.3f, top + 0.001f, 0.1f), new Vector3(0, 28, 0));
        TablePlant(table, top);
    }

    private static readonly TriangleMesh TableLeg = Lathe.Build(Profile(0, 0, 0.07f, 0, 0.06f, 0.04f, 0.05f, 0.1f, 0.05f, 1.29f, 0, 1.29f), 14, 40,
        "table leg");

    private static readonly TriangleMesh MagazineMesh = RoundedBox.Build(new(0.62f, 0.024f, 0.84f), 0.008f, 1, "magazine");

    /// <summary>The white page edges of the open magazine, a little inside its cover.</summary>
    private static readonly TriangleMesh Pages = RoundedBox.Build(new(0.58f, 0.026f, 0.8f), 0.006f, 1, "magazine pages");

    private static void Rug(SceneObject area)
    {
        var rug = new Picture(512, 384, Color4.Hex(0x6b4f3a)) { Name = "lobby-rug" }.Draw(s =>
        {
            var (w, h) = (s.Width, s.Height);
            s.Fill(Outline.Box(0, 0, w, h), new LinearBrush(0, 0, w, h, Color4.Hex(0x74563e), Color4.Hex(0x654a36)), Affine.Identity);
            s.Stroke(Outline.Box(18, 18, w - 36, h - 36, 6), Affine.Identity, 10, Color4.Hex(0xc9a66b));
            s.Stroke(Outline.Box(40, 40, w - 80, h - 80, 4), Affine.Identity, 4, Color4.Hex(0x3e2d22));
            // A quiet lattice in the field, as a woven rug has.
            for (var x = 64.0; x < w - 48; x += 48)
            {
                s.Fill(Outline.Box(x, 48, 2, h - 96), Color4.Hex(0x5a4231, 0.6f), Affine.Identity);
            }
            for (var y = 72.0; y < h - 48; y += 48)
            {
                s.Fill(Outline.Box(48, y, w - 96, 2), Color4.Hex(0x5a4231, 0.6f), Affine.Identity);
            }
        });
        Reshape(Box(area, "LobbyRug", new(4.6f, 0.015f, 5.5f), new(6.6f, 0.03f, 4.9f), Color4.White, rug),
            Unit(RoundedBox.Build(new(6.6f, 0.03f, 4.9f), 0.012f, 1, "rug"), new(6.6f, 0.03f, 4.9f)));
    }

    private static readonly TriangleMesh PlantLeaves = Foliage.Crown(
        [(new Vector3(0, 2.75f, 0), 0.55f), (new Vector3(-0.4f, 2.45f, 0.15f), 0.4f), (new Vector3(0.4f, 2.5f, -0.1f), 0.4f)], 30, 23);

    /// <summary>A small potted plant on the table: a tall one here would stand at the foot of every main view that
    /// looks across the lobby.</summary>
    private static void TablePlant(SceneObject table, float top)
    {
        var plant = Group(table, "LobbyTablePlant", new(1.0f, top, -0.25f));
        plant.LocalScale = new Vector3(0.3f);
        Reshape(Cyl(plant, "LobbyPlantPot", new(0, 0.8f, 0), 1.2f, 1.6f, Color4.Hex(0xe8e2d6)), Foliage.Pot);
        Cyl(plant, "LobbyPlantSoil", new(0, 1.58f, 0), 1.05f, 0.02f, Color4.Hex(0x3b2a1e));
        Ball(plant, "LobbyPlantClump", new(0, 2.6f, 0), 1.3f, Color4.Hex(0x2a5230));
        Model(plant, "LobbyPlantLeaves", PlantLeaves, Color4.Hex(0x4d8047));
    }

    private static SceneObject Shine(SceneObject obj, float shine)
    {
        obj.GetComponent<MeshRenderer>()!.Shine = shine;
        return obj;
    }
}
