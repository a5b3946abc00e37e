using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Props;

/// <summary>The heavy bag, whole and torn open, its hanging chains and the sand that ran out of it. The bag's meshes
/// are built at their real size about the bag's axis, heights measured from the floor the bag's platform stands on.</summary>
internal static class SandBag
{
    /// <summary>Stitched leather: a fine pebble grain with a faint sheen of wear.</summary>
    public static readonly Picture Leather = Materials.Pattern("bag-leather", 512, 1.5f, (x, y, n) =>
    {
        var pebble = MathF.Sin(x * 1.9f + MathF.Sin(y * 0.7f) * 2) * MathF.Sin(y * 2.1f + MathF.Sin(x * 0.6f) * 2);
        return Color4.White.Scaled(0.86f + 0.08f * pebble + 0.08f * n);
    });

    /// <summary>Dry sand: light grains over darker ones.</summary>
    public static readonly Picture Sand = Materials.Pattern("sand", 256, 1, (x, y, n) =>
        Color4.White.Scaled(n > 0.85f ? 1.1f : n < 0.12f ? 0.72f : 0.9f + 0.08f * n));

    /// <summary>The whole bag between two heights: a barrel that swells a little at its middle and rounds off into its
    /// bottom; its top runs up under the collar that hangs from the chains.</summary>
    public static TriangleMesh Body(float radius, float bottom, float top)
    {
        var h = top - bottom;
        return Lathe.Build([
            new(0, bottom), new(radius * 0.72f, bottom + 0.01f), new(radius * 0.88f, bottom + 0.05f), new(radius * 0.96f, bottom + 0.14f),
            new(radius * 0.995f, bottom + 0.3f), new(radius * 1.02f, bottom + h * 0.45f), new(radius, top - 0.5f), new(radius * 0.97f, top - 0.12f),
            new(radius * 0.9f, top), new(0, top)], 48, 35, "sand bag");
    }

    /// <summary>A band of leather round the bag, a little proud of it, between two heights.</summary>
    public static TriangleMesh Band(float radius, float bottom, float top) => Lathe.Build([
        new(radius - 0.02f, bottom), new(radius + 0.02f, bottom + 0.015f), new(radius + 0.03f, (bottom + top) / 2),
        new(radius + 0.02f, top - 0.015f), new(radius - 0.02f, top)], 48, 50, "bag band");

    /// <summary>A stitched seam running down the bag's side at one angle: a thin welt that follows the barrel.</summary>
    public static TriangleMesh Seam(Func<float, float> radiusAt, float angle, float bottom, float top)
    {
        var path = new Vector3[9];
        var (sin, cos) = MathF.SinCos(angle);
        for (var k = 0; k < path.Length; k++)
        {
            var y = bottom + (top - bottom) * k / (path.Length - 1);
            var r = radiusAt(y) + 0.005f;
            path[k] = new Vector3(sin * r, y, cos * r);
        }
        return Sweep.Build(Sweep.Circle(0.035f, 6), path, new Vector3(sin, 0, cos), name: "bag seam");
    }

    /// <summary>The collar at the top of the bag: a leather band under a black cap, its lower edge the seam the bag's
    /// body is stitched to; the straps hang from rings on the cap's rim.</summary>
    public static TriangleMesh Collar(float radius, float bottom, float top) => new MeshWriter().Add(Lathe.Build([
        new(radius - 0.03f, bottom), new(radius + 0.03f, bottom + 0.02f), new(radius + 0.04f, bottom + 0.1f), new(radius + 0.04f, top - 0.1f),
        new(radius + 0.02f, top - 0.02f), new(radius - 0.04f, top), new(radius - 0.1f, top - 0.06f), new(radius - 0.1f, bottom + 0.06f),
        new(radius - 0.03f, bottom)], 48, 50, "bag collar"), p =>
        {
            // The seam gave along the lower edge: it waves a little, as a seam that has been pulled apart does.
            var angle = MathF.Atan2(p.Z, p.X);
            var low = Math.Clamp((bottom + 0.1f - p.Y) / 0.1f, 0, 1);
            return p - new Vector3(0, low * 0.05f * (1 + MathF.Sin(angle * 7) * MathF.Cos(angle * 3)), 0);
        }).ToMesh("bag collar");

    /// <summary>The cap over the collar: a low dome with a stitched rim.</summary>
    public static TriangleMesh Cap(float radius, float at) => Lathe.Build([
        new(0, at + 0.12f), new(radius * 0.5f, at + 0.1f), new(radius * 0.85f, at + 0.06f), new(radius - 0.02f, at + 0.02f),
        new(radius - 0.04f, at), new(0, at)], 48, 50, "bag cap");

    /// <summary>One oval chain link, <paramref name="length"/> long along +Y, its width across X, centred on the origin.</summary>
    public static TriangleMesh Link(float length, float width, float wire)
    {
        var r = width / 2 - wire / 2;
        var straight = Math.Max(0.001f, length - width) / 2;
        var path = new List<Vector3>();
        path.AddRange(Sweep.Arc(new(0, straight, 0), Vector3.UnitX, Vector3.UnitY, r, 0, 180, 6));
        path.AddRange(Sweep.Arc(new(0, -straight, 0), Vector3.UnitX, Vector3.UnitY, r, 180, 360, 6));
        return Sweep.Build(Sweep.Circle(wire / 2, 6), path, Vector3.UnitZ, closedPath: true, creaseDegrees: 80, name: "chain link");
    }

    /// <summary>The torn bag slumped where it fell: sagging and bulging at its foot, its mouth ragged where it tore from
    /// the collar, and a split down the side facing −Z whose lips curl out. Heights run from <paramref name="floor"/>;
    /// <paramref name="radiusAt"/> gives its girth at a height.</summary>
    public static TriangleMesh Slumped(Func<float, float> radiusAt, float floor, float mouth, float splitBottom, float splitTop, float splitAngle)
    {
        return Sheet.Build(new Vector2(1, 1), 72, 30, (_, uv) =>
        {
            var around = uv.X * 2 * MathF.PI;
            // The ragged mouth: the leather tore from the collar in short tongues of different lengths.
            var top = mouth + 0.1f * MathF.Sin(around * 7 + 0.6f) + 0.06f * MathF.Sin(around * 13 + 2) - 0.08f * MathF.Cos(around);
            var y = top + (floor - top) * uv.Y;
            var t = (y - splitBottom) / (splitTop - splitBottom);
            // The split is widest low down where the sand burst out, jagged along both lips, and wanders as it climbs.
            var gap = t is > 0 and < 1
                ? splitAngle * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)), 0.7f) * (1 + 0.3f * MathF.Sin(t * 23) + 0.18f * MathF.Sin(t * 41 + 1))
                : 0;
            var wander = t is > 0 and < 1 ? 0.1f * MathF.Sin(t * 5 + 0.5f) : 0;
            // Round from one lip of the split to the other, the split centred on −Z.
            var angle = MathF.PI + wander - gap - uv.X * (2 * MathF.PI - 2 * gap);
            var lip = gap > 0 ? MathF.Exp(-MathF.Min(uv.X, 1 - uv.X) * 40) * 0.12f : 0;
            var wrinkle = 1 + 0.025f * MathF.Sin(y * 7 + around * 3) * MathF.Sin(around * 2);
            var curl = Math.Clamp((y - (top - 0.35f)) / 0.35f, 0, 1);
            var r = radiusAt(y) * wrinkle + lip + curl * 0.12f;
            var (sin, cos) = MathF.SinCos(angle);
            return new Vector3(sin * r, y, cos * r);
        }, thickness: 0.07f, name: "torn bag");
    }

    /// <summary>A heap: a soft cone with a lumpy rim, one unit across and high, sitting on y = −0.5.</summary>
    public static readonly TriangleMesh Heap = Lumpy(Lathe.Build([
        new(0, -0.5f), new(0.5f, -0.5f), new(0.44f, -0.42f), new(0.33f, -0.2f), new(0.2f, 0.1f), new(0.09f, 0.35f), new(0, 0.5f)], 40, 80, "sand heap"), 0.08f);

    /// <summary>A thin spill spread over the floor, one unit across and high.</summary>
    public static readonly TriangleMesh Spill = Lumpy(Lathe.Build([
        new(0, -0.5f), new(0.5f, -0.5f), new(0.45f, -0.1f), new(0.3f, 0.35f), new(0, 0.5f)], 40, 80, "sand spill"), 0.18f);

    private static TriangleMesh Lumpy(TriangleMesh round, float amount) => new MeshWriter().Add(round, p =>
    {
        var angle = MathF.Atan2(p.Z, p.X);
        var k = 1 + amount * (MathF.Sin(angle * 3 + 0.7f) + 0.5f * MathF.Sin(angle * 7));
        return new Vector3(p.X * k, p.Y, p.Z * k);
    }).ToMesh(round.Name);
}
