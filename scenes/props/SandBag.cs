using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Props;

/// <summary>The hanging sand bag, whole and torn open, and the sand that ran out of it; every mesh is one unit across
/// and one unit high, centred, so it takes the place of the unit cylinder it replaces.</summary>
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

    /// <summary>The whole bag: straight sides that round off into its cap and its bottom.</summary>
    public static readonly TriangleMesh Body = Lathe.Build([
        new(0, -0.5f), new(0.42f, -0.5f), new(0.475f, -0.49f), new(0.497f, -0.47f), new(0.5f, -0.44f), new(0.503f, 0),
        new(0.5f, 0.46f), new(0.49f, 0.49f), new(0.46f, 0.5f), new(0, 0.5f)], 48, name: "sand bag");

    /// <summary>The torn bag: its leather ends in a ragged hem, each tongue of it flared out by the punch.</summary>
    public static readonly TriangleMesh TornBody = new MeshWriter().Add(Lathe.Build([
        new(0.47f, -0.5f), new(0.5f, -0.5f), new(0.5f, -0.47f), new(0.5f, -0.44f), new(0.501f, -0.4f), new(0.502f, -0.3f), new(0.503f, 0), new(0.5f, 0.46f), new(0.49f, 0.49f), new(0.46f, 0.5f), new(0, 0.5f)],
        60, 35, "torn bag"), p =>
        {
            var angle = MathF.Atan2(p.Z, p.X);
            var below = Math.Clamp((-0.4f - p.Y) / 0.1f, 0, 1);
            var tongue = Hem(angle);
            // Stretch the lower part down into tongues and flare them out as they go.
            var y = p.Y - below * tongue * 0.12f;
            var flare = 1 + below * below * (0.04f + 0.12f * tongue);
            return new Vector3(p.X * flare, y, p.Z * flare);
        }).ToMesh("torn bag");

    /// <summary>Sand pouring from the tear: a thin stream that wavers and spreads as it falls.</summary>
    public static readonly TriangleMesh Stream = new MeshWriter().Add(Lathe.Build([
        new(0, -0.5f), new(0.62f, -0.48f), new(0.5f, -0.3f), new(0.42f, 0), new(0.36f, 0.3f), new(0.3f, 0.5f), new(0, 0.5f)], 12, 80, "sand stream"), p => new Vector3(p.X * (0.8f - 0.6f * p.Y) + 0.5f * MathF.Sin(p.Y * 7) * (0.5f - p.Y), p.Y, p.Z * (0.8f - 0.6f * p.Y))).ToMesh("sand stream");

    /// <summary>A heap: a soft cone with a lumpy rim, sitting on y = −0.5.</summary>
    public static readonly TriangleMesh Heap = Lumpy(Lathe.Build([
        new(0, -0.5f), new(0.5f, -0.5f), new(0.44f, -0.42f), new(0.33f, -0.2f), new(0.2f, 0.1f), new(0.09f, 0.35f), new(0, 0.5f)], 40, 80, "sand heap"), 0.08f);

    /// <summary>A thin spill spread over the floor.</summary>
    public static readonly TriangleMesh Spill = Lumpy(Lathe.Build([
        new(0, -0.5f), new(0.5f, -0.5f), new(0.45f, -0.1f), new(0.3f, 0.35f), new(0, 0.5f)], 40, 80, "sand spill"), 0.18f);

    /// <summary>How far each tongue of the hem hangs at an angle round the bag, 0 to 1.</summary>
    private static float Hem(float angle)
    {
        var a = angle * 5;
        var t = 0.5f + 0.5f * MathF.Sin(a) * MathF.Cos(angle * 3 + 1);
        return Math.Clamp(t + 0.25f * MathF.Sin(angle * 11 + 2), 0, 1);
    }

    private static TriangleMesh Lumpy(TriangleMesh round, float amount) => new MeshWriter().Add(round, p =>
    {
        var angle = MathF.Atan2(p.Z, p.X);
        var k = 1 + amount * (MathF.Sin(angle * 3 + 0.7f) + 0.5f * MathF.Sin(angle * 7));
        return new Vector3(p.X * k, p.Y, p.Z * k);
    }).ToMesh(round.Name);
}
