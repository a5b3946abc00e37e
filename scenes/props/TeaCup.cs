using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A glazed tea cup, 0.22 across and 0.31 high about its centre: a gently flared body that carries the glaze
/// picture, a brown rim running down into the bowl, a foot ring and a loop handle.</summary>
internal static class TeaCup
{
    private const float Top = 0.105f, Bottom = -0.13f;

    /// <summary>The outer wall, its picture running from the rim (v 0) down to the foot (v 1) as on a plain cylinder.</summary>
    private static readonly TriangleMesh Body = Lathe.Build(Profile(
        0, Bottom, 0.097f, Bottom, 0.104f, -0.112f, 0.108f, -0.06f, 0.11f, 0, 0.112f, Top), 48, 30, "cup body")
        .WithUvs((p, uv) => new Vector2(1 - uv.X, Math.Clamp((Top - p.Y) / (Top - Bottom), 0, 1)));

    private static readonly TriangleMesh Rim = Lathe.Build(Profile(
        0.112f, Top, 0.1135f, 0.124f, 0.111f, 0.131f, 0.106f, 0.132f, 0.102f, 0.126f, 0.1f, 0.1f, 0.094f, -0.07f, 0.07f, -0.09f, 0, -0.094f),
        48, 40, "cup rim");

    private static readonly TriangleMesh Foot = Lathe.Build(Profile(
        0, -0.152f, 0.07f, -0.152f, 0.077f, -0.147f, 0.08f, -0.138f, 0.082f, -0.128f), 40, 40, "cup foot");

    /// <summary>The handle's loop on the +X side, from just under the rim to low on the body.</summary>
    private static readonly TriangleMesh Handle = Sweep.Build(Sweep.RoundedRect(0.016f, 0.026f, 0.007f, 2),
        Sweep.Arc(new Vector3(0.112f, 0.005f, 0), Vector3.UnitX, Vector3.UnitY, 0.056f, 100, -100, 20), Vector3.UnitZ, name: "cup handle");

    /// <summary>The cup's meshes under <paramref name="cup"/>; the handle turned by <paramref name="handleYaw"/> degrees from +X.</summary>
    public static void Build(SceneObject cup, string name, Color4 color, Picture glaze, Color4 rim, float handleYaw)
    {
        Model(cup, name + "Body", Body, Color4.White, picture: glaze);
        Model(cup, name + "Lip", Rim, rim);
        Model(cup, name + "Foot", Foot, rim.Scaled(0.8f));
        Model(cup, name + "Handle", Handle, color, euler: new Vector3(0, handleYaw, 0));
    }
}
