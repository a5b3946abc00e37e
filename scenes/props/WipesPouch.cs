using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A soft pouch of alcohol wipes lying flat, one unit long along X: a pillowed film body pinched into crimped
/// seams at both ends, a teal flip lid on top with a wipe pulled half out of its slot, and a blue label beside it.</summary>
internal static class WipesPouch
{
    private const float Width = 0.6f, Thick = 0.2f;

    private static readonly Color4 Film = Color4.Hex(0xf2f6f9), Seam = Color4.Hex(0xd9e2ea), Lid = Color4.Hex(0x1f9e94);

    /// <summary>The body swells in the middle and thins to a flat seam towards each end, as a filled film pouch does.</summary>
    private static readonly TriangleMesh Body = new MeshWriter().Add(RoundedBox.Build(new Vector3(0.9f, Thick, Width), 0.09f, 4, "wipes pouch"), p =>
    {
        var end = MathF.Pow(Math.Clamp(MathF.Abs(p.X) / 0.45f, 0, 1), 5);
        var side = MathF.Pow(Math.Clamp(MathF.Abs(p.Z) / (Width / 2), 0, 1), 6);
        return new Vector3(p.X, Thick / 2 + p.Y * (1 - 0.75f * end) * (1 - 0.35f * side), p.Z * (1 - 0.04f * end));
    }).ToMesh("wipes pouch");

    /// <summary>A flat sealed strip across one end, its crimp drawn as fine ribs.</summary>
    private static readonly TriangleMesh SeamStrip = RoundedBox.Build(new Vector3(0.07f, 0.02f, Width * 0.98f), 0.008f, 1, "pouch seam");

    private static readonly TriangleMesh LidShell = new MeshWriter().Add(RoundedBox.Build(new Vector3(0.42f, 0.05f, 0.3f), 0.022f, 3, "wipes lid"),
        Matrix4x4.CreateTranslation(0, 0.025f, 0)).ToMesh("wipes lid");

    private static readonly TriangleMesh Slot = RoundedBox.Build(new Vector3(0.26f, 0.01f, 0.06f), 0.004f, 1, "lid slot");

    /// <summary>The wipe pulled up out of the slot: a crumpled sheet standing on its lower edge.</summary>
    private static readonly TriangleMesh Wipe = Sheet.Build(new Vector2(0.24f, 0.16f), 12, 8, (p, uv) =>
    {
        var up = 1 - uv.Y;
        var ripple = 0.03f * MathF.Sin(uv.X * 17 + up * 5) * up + 0.02f * MathF.Sin(uv.X * 31) * up * up;
        var lean = 0.05f * up * up;
        return new Vector3(p.X * (1 - 0.25f * up) + 0.02f * MathF.Sin(up * 6), p.Y + 0.08f, ripple + lean);
    }, name: "wipe sheet");

    private static readonly Picture LabelArt = new Picture(256, 96, Color4.Hex(0x1d62c4)) { Name = "wipes-label" }
        .RectOutline(4, 4, 248, 88, 4, Color4.Hex(0x5aa2f0))
        .Rect(30, 30, 44, 14, Color4.Hex(0x7af0a0)).Rect(45, 15, 14, 44, Color4.Hex(0x7af0a0))
        .Rect(96, 30, 136, 8, Color4.Hex(0xe8f1fb)).Rect(96, 50, 100, 6, Color4.Hex(0xa9c9ee));

    public static void Build(SceneObject root)
    {
        Model(root, "Pouch", Body, Film);
        foreach (var x in new[] { -0.475f, 0.475f })
        {
            Model(root, "PouchSeam", SeamStrip, Seam, new Vector3(x, Thick * 0.12f, 0));
        }
        var top = Thick * 0.98f;
        Model(root, "PouchLid", LidShell, Lid, new Vector3(-0.13f, top - 0.02f, 0));
        Model(root, "LidSlot", Slot, Color4.Hex(0x0d2b2a), new Vector3(-0.13f, top + 0.03f, 0));
        Model(root, "WipeSheet", Wipe, Color4.Hex(0xf7fafc), new Vector3(-0.13f, top + 0.03f, 0));
        // The label lies on the film beside the lid, facing up.
        Kit.Build.Solid(root, "PouchLabel", Shape.Quad, new Vector3(0.26f, top + 0.003f, 0), new Vector3(0.3f, 0.42f, 1),
            Color4.White, new Vector3(90, 90, 0), LabelArt);
    }
}
