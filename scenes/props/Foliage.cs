using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Props;

/// <summary>Leaves for a potted shrub: many small curled leaves set over the round clumps of its crown, in one mesh.</summary>
internal static class Foliage
{
    /// <summary>One leaf, 0.34 long along +Y from its stalk end at the origin, cupped across and curled back along its length.</summary>
    private static readonly TriangleMesh Leaf = Sheet.Build(new Vector2(0.16f, 0.34f), 2, 4, (p, uv) =>
    {
        var along = 1 - uv.Y;
        var width = MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(along * 0.92f + 0.04f, 0, 1)), 0.8f);
        var x = p.X * width;
        var cup = 0.03f * (x / 0.08f) * (x / 0.08f);
        var curl = 0.09f * along * along;
        return new Vector3(x, along * 0.34f, -cup + curl);
    }, name: "leaf");

    /// <summary>A terracotta pot one unit across and high about its centre: tapering to its foot, a rolled rim, the soil
    /// sunk a little inside it.</summary>
    public static readonly TriangleMesh Pot = Lathe.Build(PropParts.Profile(
        0, -0.5f, 0.37f, -0.5f, 0.39f, -0.48f, 0.47f, 0.36f, 0.46f, 0.38f, 0.5f, 0.4f, 0.505f, 0.47f, 0.49f, 0.5f, 0.45f, 0.5f,
        0.44f, 0.46f, 0.43f, 0.44f, 0, 0.44f), 48, 40, "pot");

    /// <summary>Leaves spread over clumps given as (centre, radius), facing out of them; the same every build.</summary>
    public static TriangleMesh Crown(IReadOnlyList<(Vector3 Center, float Radius)> clumps, int leavesPerClump, int seed)
    {
        var rng = new Random(seed);
        var w = new MeshWriter();
        foreach (var (center, radius) in clumps)
        {
            for (var i = 0; i < leavesPerClump; i++)
            {
                // Evenly over the sphere, a little under its surface, tipped out along it.
                var y = (float)(rng.NextDouble() * 1.7 - 0.75);
                var a = (float)(rng.NextDouble() * Math.Tau);
                var r = MathF.Sqrt(MathF.Max(0, 1 - y * y));
                var outward = new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
                var tangent = Vector3.Normalize(Vector3.Cross(outward, MathF.Abs(outward.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY));
                var spin = (float)(rng.NextDouble() * Math.Tau);
                var along = Vector3.Transform(tangent, Quaternion.CreateFromAxisAngle(outward, spin));
                // Leaves lean out of the clump by 25 to 50 degrees.
                var lean = (float)(0.45 + rng.NextDouble() * 0.4);
                var dir = Vector3.Normalize(along * MathF.Cos(lean) + outward * MathF.Sin(lean));
                var face = Vector3.Normalize(Vector3.Cross(dir, Vector3.Cross(outward, dir)));
                var side = Vector3.Cross(dir, face);
                var scale = radius * (0.75f + (float)rng.NextDouble() * 0.35f) / 0.55f;
                var basis = new Matrix4x4(
                    side.X, side.Y, side.Z, 0,
                    dir.X, dir.Y, dir.Z, 0,
                    -face.X, -face.Y, -face.Z, 0,
                    0, 0, 0, 1);
                var at = center + outward * radius * 0.78f;
                w.Add(Leaf, Matrix4x4.CreateScale(scale) * basis * Matrix4x4.CreateTranslation(at));
            }
        }
        return w.ToMesh("leaf crown");
    }
}
