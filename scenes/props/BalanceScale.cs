using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>The brass parts of the counter's beam balance, in world size: a turned column, a beam that swells at its
/// pivot and ends in knobs, shallow pans with their three hanging rods, and the small turned pieces round them.</summary>
internal static class BalanceScale
{
    /// <summary>The column from its flange (y 0) to its cap; the beam's pivot sits just above.</summary>
    public const float ColumnHeight = 1.21f;

    public const float PanRadius = 0.13f;

    public static readonly TriangleMesh Column = Lathe.Build(Profile(
        0, 0, 0.075f, 0, 0.078f, 0.012f, 0.07f, 0.024f, 0.05f, 0.034f, 0.042f, 0.06f, 0.032f, 0.09f, 0.024f, 0.13f,
        0.02f, 0.5f, 0.02f, ColumnHeight - 0.11f, 0.026f, ColumnHeight - 0.09f, 0.03f, ColumnHeight - 0.06f, 0.036f, ColumnHeight - 0.04f,
        0.04f, ColumnHeight - 0.02f, 0.03f, ColumnHeight, 0, ColumnHeight), 28, name: "balance column");

    /// <summary>The beam along X about its pivot, one arm of <paramref name="arm"/> each side, a knob at each end.</summary>
    public static TriangleMesh Beam(float arm) => AlongX(Lathe.Build(Profile(
        0, -arm - 0.045f, 0.014f, -arm - 0.043f, 0.022f, -arm - 0.03f, 0.02f, -arm - 0.016f, 0.01f, -arm - 0.006f,
        0.011f, -arm + 0.06f, 0.02f, -0.2f, 0.034f, -0.05f, 0.036f, 0, 0.034f, 0.05f, 0.02f, 0.2f, 0.011f, arm - 0.06f,
        0.01f, arm + 0.006f, 0.02f, arm + 0.016f, 0.022f, arm + 0.03f, 0.014f, arm + 0.043f, 0, arm + 0.045f), 20, name: "balance beam"),
        name: "balance beam");

    /// <summary>A shallow dish whose top face is at y 0, so what stands on it stands at its origin.</summary>
    public static readonly TriangleMesh Pan = Lathe.Build(Profile(
        0, -0.02f, 0.06f, -0.02f, 0.1f, -0.013f, 0.125f, 0.002f, PanRadius, 0.01f, 0.127f, 0.014f, 0.12f, 0.006f, 0.09f, -0.003f,
        0.05f, 0, 0, 0), 36, name: "balance pan");

    /// <summary>The round boss over the pivot, its axis along Z and its face towards +Z, where the balance is looked at from.</summary>
    public static readonly TriangleMesh Boss = new MeshWriter().Add(Lathe.Build(Profile(
        0, -0.03f, 0.045f, -0.03f, 0.05f, -0.02f, 0.05f, 0.02f, 0.045f, 0.03f, 0.02f, 0.034f, 0, 0.034f), 24, name: "balance boss"),
        Matrix4x4.CreateRotationX(MathF.PI / 2)).ToMesh("balance boss");

    /// <summary>A tapering pointer standing up from the pivot, 0.26 long.</summary>
    public static readonly TriangleMesh Needle = Lathe.Build(Profile(
        0, 0, 0.012f, 0, 0.01f, 0.04f, 0.004f, 0.25f, 0, 0.26f), 10, name: "balance needle");

    /// <summary>A turned brass drawer knob standing out towards +Z from y 0.</summary>
    public static readonly TriangleMesh Knob = new MeshWriter().Add(Lathe.Build(Profile(
        0, 0, 0.018f, 0, 0.012f, 0.012f, 0.014f, 0.02f, 0.026f, 0.03f, 0.026f, 0.04f, 0.016f, 0.048f, 0, 0.05f), 18, name: "balance knob"),
        Matrix4x4.CreateRotationX(MathF.PI / 2)).ToMesh("balance knob");

    /// <summary>A bun foot, 0.1 across and 0.05 high, standing on y 0.</summary>
    public static readonly TriangleMesh Foot = Lathe.Build(Profile(
        0, 0, 0.035f, 0, 0.05f, 0.015f, 0.05f, 0.03f, 0.04f, 0.045f, 0.03f, 0.05f, 0, 0.05f), 20, name: "balance foot");

    /// <summary>A thin round rod from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static TriangleMesh Rod(Vector3 a, Vector3 b, float radius, string name)
    {
        var along = Vector3.Normalize(b - a);
        var up = MathF.Abs(along.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        return Sweep.Build(Sweep.Circle(radius, 8), [a, b], Vector3.Normalize(Vector3.Cross(Vector3.Cross(along, up), along)), name: name);
    }
}
