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

    /// <summary>One unit long along X, a little over half as wide along Z: bunched where it comes out of the bag at
    /// −X, falling in soft folds that gather as it hangs towards +X.</summary>
    private static readonly TriangleMesh HangingMesh = Sheet.Build(new Vector2(1, 0.56f), 28, 12, (p, uv) =>
    {
        var t = uv.X;
        var gather = 1 - 0.3f * t;
        var z = p.Y * gather;
        // Vertical folds deepen down the towel; near the bag the cloth rucks up in two humps.
        var folds = 0.035f * MathF.Sin(z * 26 + t * 2) * (0.3f + t) + 0.06f * MathF.Exp(-MathF.Pow((t - 0.12f) / 0.08f, 2)) * MathF.Cos(z * 9);
        // The free end swings back under its own weight.
        var sag = -0.12f * t * t;
        return new Vector3(p.X, 0.07f + folds + sag, z);
    }, thickness: 0.035f, name: "hanging towel");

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
