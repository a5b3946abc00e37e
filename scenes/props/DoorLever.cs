using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A lever door handle on a round rose, standing out of a door face towards +Z, its grip pointing along +X.</summary>
internal static class DoorLever
{
    public static readonly TriangleMesh Rose = new MeshWriter().Add(Lathe.Build(Profile(
        0, 0, 0.14f, 0, 0.14f, 0.015f, 0.12f, 0.035f, 0.06f, 0.05f, 0.05f, 0.12f, 0.045f, 0.14f, 0, 0.14f), 28, name: "door rose"),
        Matrix4x4.CreateRotationX(MathF.PI / 2)).ToMesh("door rose");

    /// <summary>The grip: out of the rose's neck, then along the door, rounding off at its end.</summary>
    public static readonly TriangleMesh Grip = Sweep.Build(Sweep.RoundedRect(0.07f, 0.05f, 0.02f, 3),
        [new Vector3(0, 0, 0.1f), new Vector3(0, 0, 0.17f), new Vector3(0.08f, 0, 0.2f), new Vector3(0.55f, -0.015f, 0.2f)], Vector3.UnitY,
        name: "door lever");

    public static void Build(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var lever = Kit.Build.Node(parent.Host, parent, name, at, new Vector3(0, yaw, 0));
        var chrome = Color4.Hex(0xd0d4d8);
        Model(lever, name + "Rose", Rose, chrome);
        Model(lever, name + "Grip", Grip, chrome);
    }
}
