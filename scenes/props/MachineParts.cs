using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>Meshes of the gym machines, in world size: steel tubes bent along a path, pulleys, foam grips, the selector
/// pin and a weight plate.</summary>
internal static class MachineParts
{
    /// <summary>A tube along <paramref name="path"/> whose corners bend round as drawn tube does, square (with rounded
    /// edges) or round in section: one mesh per straight run, each ending halfway round its bends, so each piece is
    /// as slim as its run.</summary>
    public static TriangleMesh[] Tube(IReadOnlyList<Vector3> path, float size, bool square, string name = "tube")
    {
        var profile = square ? Sweep.RoundedRect(size, size, size * 0.22f, 2) : Sweep.Circle(size / 2, 14);
        var runs = Runs(path, size * 1.6f);
        var pieces = new TriangleMesh[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var first = Vector3.Normalize(run[1] - run[0]);
            var up = MathF.Abs(first.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
            pieces[i] = Sweep.Build(profile, run, up, creaseDegrees: 40, name: name);
        }
        return pieces;
    }

    /// <summary>The path cut into its straight runs, each inner corner replaced by a short curve that leaves and meets
    /// the runs <paramref name="radius"/> from the corner (less where a run is short) and split at its middle.</summary>
    private static List<List<Vector3>> Runs(IReadOnlyList<Vector3> path, float radius)
    {
        var runs = new List<List<Vector3>>();
        var run = new List<Vector3> { path[0] };
        for (var i = 1; i + 1 < path.Count; i++)
        {
            var (a, b, c) = (path[i - 1], path[i], path[i + 1]);
            var r = MathF.Min(radius, 0.45f * MathF.Min((b - a).Length(), (c - b).Length()));
            var p0 = b + Vector3.Normalize(a - b) * r;
            var p2 = b + Vector3.Normalize(c - b) * r;
            const int steps = 6;
            for (var k = 0; k <= steps; k++)
            {
                var t = k / (float)steps;
                var q = (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * b + t * t * p2;
                run.Add(q);
                if (k == steps / 2)
                {
                    runs.Add(run);
                    run = [q];
                }
            }
        }
        run.Add(path[^1]);
        runs.Add(run);
        return runs;
    }

    /// <summary>A cable pulley turning about X: a grooved wheel on a hub.</summary>
    public static TriangleMesh Pulley(float diameter)
    {
        var r = diameter / 2;
        var w = diameter * 0.18f;
        return AlongX(Lathe.Build(Profile(0, -w / 2, r * 0.35f, -w / 2, r * 0.4f, -w * 0.35f, r, -w * 0.4f, r, -w * 0.15f,
            r * 0.86f, 0, r, w * 0.15f, r, w * 0.4f, r * 0.4f, w * 0.35f, r * 0.35f, w / 2, 0, w / 2), 28, 30, "pulley"));
    }

    /// <summary>A foam grip along X, its ends rounded over and capped.</summary>
    public static TriangleMesh Grip(float length, float diameter)
    {
        var r = diameter / 2;
        var h = length / 2;
        return AlongX(Lathe.Build(Profile(0, -h, r * 0.7f, -h, r * 0.95f, -h + r * 0.15f, r, -h + r * 0.4f, r, h - r * 0.4f,
            r * 0.95f, h - r * 0.15f, r * 0.7f, h, 0, h), 18, 40, "grip"));
    }

    /// <summary>The selector pin pointing along −Z: a thin shank with a round knob on its end.</summary>
    public static readonly TriangleMesh Pin = new MeshWriter().Add(Lathe.Build(Profile(
        0, 0, 0.03f, 0, 0.03f, 0.26f, 0.07f, 0.27f, 0.09f, 0.31f, 0.095f, 0.36f, 0.08f, 0.41f, 0, 0.43f), 18, 40, "selector pin"),
        Matrix4x4.CreateRotationX(-MathF.PI / 2)).ToMesh("selector pin");

    /// <summary>One plate of a weight stack, size in world units, its edges eased.</summary>
    public static TriangleMesh Plate(Vector3 size) => RoundedBox.Build(size, MathF.Min(0.04f, size.Y * 0.3f), 2, "stack plate");

    /// <summary>A turned foot or end cap: a short round with a rounded top, standing on y = 0.</summary>
    public static TriangleMesh Foot(float diameter, float height) => Lathe.Build(Profile(
        0, 0, diameter / 2, 0, diameter / 2, height * 0.7f, diameter * 0.42f, height, 0, height), 20, 40, "foot");
}
