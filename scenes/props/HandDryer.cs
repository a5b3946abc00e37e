using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A wall-hung hand dryer whose front faces −X: a rounded casing whose lower half swells into the hood over the
/// air slot, the name panel flat above it. Meshes are in unit space for the boxes they replace.</summary>
internal static class HandDryer
{
    public static readonly Vector3 BodySize = new(0.4f, 1.4f, 1.2f);
    public static readonly Vector3 SlotSize = new(0.06f, 0.35f, 0.9f);

    public static readonly TriangleMesh Body = Unit(new MeshWriter().Add(RoundedBox.Build(BodySize, 0.14f, 4, "dryer casing"), p =>
    {
        var front = Math.Clamp(-p.X / (BodySize.X / 2), 0, 1);
        var across = Math.Clamp(1 - MathF.Pow(p.Z / (BodySize.Z / 2), 2), 0, 1);
        // The hood swells below the panel and tucks back at the very bottom, where the air comes out.
        var hood = MathF.Exp(-MathF.Pow((p.Y + 0.28f) / 0.22f, 2));
        var tuck = p.Y < -0.45f ? MathF.Pow((-0.45f - p.Y) / 0.25f, 2) : 0;
        return p + new Vector3(front * (-0.07f * hood * across + 0.1f * tuck), 0, 0);
    }).ToMesh("dryer casing"), BodySize);

    public static readonly TriangleMesh Slot = Unit(RoundedBox.Build(SlotSize, 0.025f, 3, "dryer slot"), SlotSize);

    /// <summary>A chrome band across the casing's front between the panel and the hood, in world size.</summary>
    public static readonly TriangleMesh Trim = RoundedBox.Build(new Vector3(0.03f, 0.035f, 1.0f), 0.012f, 2, "dryer trim");

    /// <summary>The sensor's dark lens, in world size, facing −X.</summary>
    public static readonly TriangleMesh Lens = new MeshWriter().Add(Lathe.Build(Profile(0, 0, 0.05f, 0, 0.055f, 0.006f, 0.05f, 0.012f, 0, 0.014f), 24,
        name: "dryer lens"), Matrix4x4.CreateRotationZ(MathF.PI / 2)).ToMesh("dryer lens");
}
