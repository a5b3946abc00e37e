using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A hex dumbbell lying along Z: a knurled chrome handle with collars, and rubber heads six-sided about it,
/// flats at top and bottom so a bell lies still on its saddle. World size, centred on the handle.</summary>
internal static class Dumbbell
{
    private static readonly Dictionary<(float, float), TriangleMesh> Heads = new();

    /// <summary>The handle between the heads: a grip swelling a little in its middle, a collar at each end.</summary>
    public static readonly TriangleMesh Handle = AlongZ(Lathe.Build(Profile(
        0, -0.27f, 0.05f, -0.27f, 0.05f, -0.22f, 0.036f, -0.21f, 0.038f, -0.05f, 0.04f, 0, 0.038f, 0.05f, 0.036f, 0.21f,
        0.05f, 0.22f, 0.05f, 0.27f, 0, 0.27f), 16, 40, "dumbbell handle"));

    /// <summary>A head <paramref name="flats"/> across its flats and <paramref name="length"/> along the handle, its
    /// rim eased.</summary>
    public static TriangleMesh Head(float flats, float length)
    {
        lock (Heads)
        {
            if (!Heads.TryGetValue((flats, length), out var mesh))
            {
                var r = flats / MathF.Sqrt(3);
                var h = length / 2;
                var e = MathF.Min(0.02f, h * 0.3f);
                mesh = AlongZ(Lathe.Build(Profile(0, -h, r - e, -h, r, -h + e, r, h - e, r - e, h, 0, h), 6, 35, "hex head"));
                Heads[(flats, length)] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>A lathed mesh turned to lie along Z, a corner of a hexagon at each side so its flats face up and down.</summary>
    private static TriangleMesh AlongZ(TriangleMesh lathed) =>
        new MeshWriter().Add(lathed, Matrix4x4.CreateRotationX(MathF.PI / 2)).ToMesh(lathed.Name);
}
