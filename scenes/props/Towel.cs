using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>Terry towels: the one hanging out of the torn sand bag and the folded ones on the shelves.</summary>
internal static class Towel
{
    /// <summary>White terry with two blue bands across one end; u runs along the towel's length.</summary>
    public static readonly Picture Terry = Materials.Fabric("towel-terry", Color4.Hex(0xf3f1ea), (u, v) =>
        u is > 0.8f and < 0.86f || u is > 0.89f and < 0.91f ? Color4.Hex(0x2e6fb7) : null, size: 512);

    /// <summary>About one unit long: its end pulled out of the bag along +X from (−0.45, 0.35), over the lip and down,
    /// hanging in soft folds that gather towards the bottom, where it rests and turns out along the floor; a little over
    /// half a unit wide along Z.</summary>
    private static readonly TriangleMesh HangingMesh = Sheet.Build(new Vector2(1, 0.56f), 40, 12, (p, uv) =>
    {
        var (along, normal) = Drape(uv.X * DrapeLength);
        var t = uv.X;
        var gather = 1 - 0.28f * Math.Clamp((t - 0.25f) / 0.5f, 0, 1);
        var z = p.Y * gather;
        // Folds deepen as it hangs; where it comes out of the bag the cloth rucks up in two humps.
        var folds = 0.03f * MathF.Sin(z * 26 + t * 3) * (0.2f + t) + 0.05f * MathF.Exp(-MathF.Pow((t - 0.1f) / 0.07f, 2)) * MathF.Cos(z * 9);
        return new Vector3(along.X + normal.X * folds, along.Y + normal.Y * folds, z);
    }, thickness: 0.035f, name: "hanging towel");

    private const float Out = 0.16f, Bend = 0.1f, Drop = 0.5f, Foot = 0.06f;

    private static float DrapeLength => Out + MathF.PI / 2 * Bend + Drop + MathF.PI / 2 * Bend + Foot;

    /// <summary>Where the towel's middle line runs at a length along it, and which way its face looks there.</summary>
    private static (Vector2 At, Vector2 Normal) Drape(float s)
    {
        var start = new Vector2(-0.45f, 0.35f);
        if (s <= Out)
        {
            return (start + new Vector2(s, 0), Vector2.UnitY);
        }
        s -= Out;
        var arc = MathF.PI / 2 * Bend;
        if (s <= arc)
        {
            var (sin, cos) = MathF.SinCos(s / Bend);
            return (start + new Vector2(Out, -Bend) + new Vector2(sin, cos) * Bend, new Vector2(sin, cos));
        }
        s -= arc;
        var top = start + new Vector2(Out + Bend, -Bend);
        if (s <= Drop)
        {
            return (top - new Vector2(0, s), Vector2.UnitX);
        }
        s -= Drop;
        var bottom = top - new Vector2(0, Drop);
        if (s <= arc)
        {
            // Resting on the floor, it bends out the other way.
            var (sin, cos) = MathF.SinCos(s / Bend);
            return (bottom + new Vector2(Bend, 0) - new Vector2(cos, sin) * Bend, new Vector2(cos, sin));
        }
        s -= arc;
        return (bottom + new Vector2(Bend + s, -Bend), Vector2.UnitY);
    }

    /// <summary>A towel folded in three, 1 × 1 × 1 before the caller's scale: soft edges, the fold round on +X.</summary>
    private static readonly TriangleMesh FoldedMesh = new MeshWriter()
        .Add(RoundedBox.Build(new Vector3(1, 0.32f, 1), 0.12f, 3, "towel fold"), Matrix4x4.CreateTranslation(0, -0.33f, 0))
        .Add(RoundedBox.Build(new Vector3(0.98f, 0.32f, 0.99f), 0.12f, 3, "towel fold"), Matrix4x4.CreateTranslation(0.01f, 0, 0))
        .Add(RoundedBox.Build(new Vector3(1, 0.32f, 1), 0.12f, 3, "towel fold"), Matrix4x4.CreateTranslation(-0.005f, 0.33f, 0.004f))
        .ToMesh("folded towel");

    public static void Hanging(SceneObject root) => Model(root, "Fold", HangingMesh, Color4.White, picture: Terry);

    /// <summary>A folded towel whose scale is its size.</summary>
    public static SceneObject Folded(SceneObject parent, string name, Vector3 center, Vector3 size, Color4 color, Vector3? euler = null) =>
        Model(parent, name, FoldedMesh, color, center, euler, size, Terry, new Vector2(2, 2));
}
