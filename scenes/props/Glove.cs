using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A boxing glove lying palm down, one unit long along X: cuff towards −X, the padded fist towards +X,
/// the thumb along its −Z side.</summary>
internal static class Glove
{
    private static readonly Color4 Leather = Color4.Hex(0xc81e26), Cuff = Color4.Hex(0xf2efe8), Trim = Color4.Hex(0x1d1d21);

    // The padded fist swells from the wrist and curls its front down, as fingers closed inside it would.
    private static readonly TriangleMesh Body = AlongX(Lathe.Build(Profile(
        0, 0, 0.16f, 0, 0.19f, 0.03f, 0.2f, 0.28f, 0.195f, 0.36f, 0.22f, 0.44f, 0.27f, 0.55f, 0.295f, 0.66f,
        0.285f, 0.77f, 0.24f, 0.87f, 0.15f, 0.95f, 0, 1f), 40, name: "glove body"),
        Shape, "glove body");

    private static readonly TriangleMesh Thumb = AlongX(Lathe.Build(Profile(
        0, 0, 0.07f, 0.02f, 0.095f, 0.1f, 0.1f, 0.25f, 0.085f, 0.36f, 0.05f, 0.42f, 0, 0.44f), 20, name: "glove thumb"),
        p => new Vector3(p.X - 0.1f, 0.2f + p.Y * 0.9f + 0.1f * p.X - 0.3f * p.X * p.X, -0.25f + p.Z * 0.9f - 0.08f * p.X), "glove thumb");

    private static readonly TriangleMesh CuffBand = AlongX(Lathe.Build(Profile(
        0.185f, 0.04f, 0.21f, 0.04f, 0.216f, 0.055f, 0.216f, 0.27f, 0.21f, 0.285f, 0.185f, 0.285f, 0.185f, 0.04f), 40, name: "glove cuff"),
        Shape, "glove cuff");

    private static readonly TriangleMesh TrimBand = AlongX(Lathe.Build(Profile(
        0.19f, 0.285f, 0.214f, 0.285f, 0.214f, 0.315f, 0.19f, 0.315f, 0.19f, 0.285f), 40, name: "glove trim"),
        Shape, "glove trim");

    private static readonly TriangleMesh Opening = AlongX(Lathe.Build(Profile(0, -0.004f, 0.15f, -0.004f, 0.15f, 0.002f, 0, 0.002f), 32, name: "glove opening"),
        Shape, "glove opening");

    public static void Build(SceneObject root)
    {
        Model(root, "Fist", Body, Leather);
        Model(root, "Thumb", Thumb, Leather.Scaled(0.94f));
        Model(root, "Cuff", CuffBand, Cuff);
        Model(root, "CuffTrim", TrimBand, Trim);
        Model(root, "Opening", Opening, Color4.Hex(0x2a1212));
    }

    /// <summary>From the lathe's straight glove to the lying one: flatter on the palm, the fist's front curled down.</summary>
    private static Vector3 Shape(Vector3 p)
    {
        var curl = p.X > 0.55f ? 0.3f * (p.X - 0.55f) * (p.X - 0.55f) : 0;
        var wide = 1.02f + 0.22f * Math.Clamp((p.X - 0.35f) / 0.3f, 0, 1);
        return new Vector3(p.X - 0.5f, 0.22f + 0.8f * p.Y + 0.33f * p.Y * p.Y - curl, wide * p.Z);
    }
}
