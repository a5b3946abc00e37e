using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>The odds and ends on the entrance's floor: the umbrella stand and its umbrella, the kettlebell and the towel
/// basket, each in the unit space of the primitive it draws in place of, so its object keeps its name, place and hit box.</summary>
internal static class LobbyProps
{
    /// <summary>A steel pail for umbrellas, one unit across and high about its centre: tapering to its foot, a rolled
    /// rim and the inside wall down to a floor just above the foot.</summary>
    public static readonly TriangleMesh UmbrellaStand = Lathe.Build(Profile(
        0, -0.5f, 0.42f, -0.5f, 0.45f, -0.47f, 0.48f, 0.43f, 0.5f, 0.46f, 0.5f, 0.49f, 0.47f, 0.5f, 0.45f, 0.48f, 0.44f, -0.42f, 0, -0.42f),
        40, 40, "umbrella stand");

    /// <summary>A furled umbrella of the given size (its shaft along Y about its centre): the ferrule at the foot, the
    /// pleated canopy wound round the shaft under its strap, and a hooked handle at the top.</summary>
    public static TriangleMesh Umbrella(Vector3 size)
    {
        var h = size.Y / 2;
        var w = new MeshWriter();
        // Eight ribs make the folds: a lathe of eight sides reads as pleats.
        w.Add(Lathe.Build(Profile(0, -h, 0.012f, -h, 0.02f, -h + 0.25f, 0.12f, -h + 1.0f, 0.14f, -h + 1.45f, 0.09f, h - 0.45f, 0.03f, h - 0.3f,
            0.018f, h - 0.3f, 0, h - 0.29f), 8, 50, "umbrella canopy"));
        w.Add(Lathe.Build(Profile(0, -0.04f, 0.145f, -0.04f, 0.145f, 0.04f, 0, 0.04f), 16, 40, "umbrella strap"),
            Matrix4x4.CreateTranslation(0, -h + 1.3f, 0));
        // The hook bends across the room (along Z), so a view along the entrance wall sees its curve.
        var hook = new List<Vector3> { new(0, h - 0.32f, 0), new(0, h - 0.14f, 0) };
        hook.AddRange(Sweep.Arc(new Vector3(0, h - 0.14f, 0.1f), -Vector3.UnitZ, Vector3.UnitY, 0.1f, 10, 180, 12));
        hook.Add(new Vector3(0, h - 0.24f, 0.2f));
        w.Add(Sweep.Build(Sweep.Circle(0.03f, 10), hook, Vector3.UnitX, name: "umbrella handle"));
        return Unit(w.ToMesh("umbrella"), size);
    }

    /// <summary>A cast kettlebell of the given size about its centre: a ball flattened at the foot and the handle
    /// arching over it along Z, across the view along the entrance wall.</summary>
    public static TriangleMesh Kettlebell(Vector3 size)
    {
        var h = size.Y / 2;
        var r = size.X / 2;
        var w = new MeshWriter();
        w.Add(Lathe.Build(Profile(0, -h, 0.62f * r, -h, 0.88f * r, -h + 0.1f * h, r, -h + 0.55f * h, 0.95f * r, -h + 1.0f * h, 0.72f * r,
            -h + 1.3f * h, 0.38f * r, -h + 1.48f * h, 0, -h + 1.52f * h), 32, 40, "kettlebell"));
        var t = 0.11f * r;
        w.Add(Sweep.Build(Sweep.Circle(t, 12),
            [new(0, 0.1f * h, -0.5f * r), new(0, 0.6f * h, -0.58f * r), new(0, h - t, -0.36f * r), new(0, h - t, 0.36f * r), new(0, 0.6f * h, 0.58f * r),
                new(0, 0.1f * h, 0.5f * r)], Vector3.UnitX, name: "kettlebell handle"));
        return Unit(w.ToMesh("kettlebell"), size);
    }

    /// <summary>The rolled rim of a basket of the given footprint, standing on its top edge, at its real size.</summary>
    public static TriangleMesh BasketRim(float width, float depth) =>
        Sweep.Build(Sweep.Circle(0.04f, 10),
            [new(-width / 2, 0, -depth / 2), new(width / 2, 0, -depth / 2), new(width / 2, 0, depth / 2), new(-width / 2, 0, depth / 2)],
            Vector3.UnitY, closedPath: true, name: "basket rim");
}
