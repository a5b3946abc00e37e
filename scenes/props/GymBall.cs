using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A moulded gym ball of unit diameter, to take a sphere's place under the same scale: mapped like the sphere
/// (its skin's top row at the top), with the shallow seams where its panels were moulded together running from pole
/// to pole and the valve plug pressed into one panel.</summary>
internal static class GymBall
{
    private const int Rings = 28, Segments = 96, Seams = 8;

    /// <summary>How deep a seam's groove shades, as a tilt of the surface's normal.</summary>
    private const float SeamTilt = 0.35f;

    public static readonly TriangleMesh Body = BuildBody();

    /// <summary>A plug with a rounded cap over a short stem, standing out of the surface along +Y, in the ball's units.</summary>
    public static readonly TriangleMesh Plug = Lathe.Build(Profile(
        0, -0.02f, 0.018f, -0.02f, 0.018f, 0.004f, 0.034f, 0.004f, 0.036f, 0.01f, 0.03f, 0.017f, 0.015f, 0.021f, 0, 0.022f), 20, 40, "ball valve plug");

    /// <summary>Where the plug sits, as a direction from the ball's middle: up on the side that faces the viewer.</summary>
    public static readonly Vector3 PlugAt = Vector3.Normalize(new Vector3(0.35f, 0.8f, -0.5f));

    /// <summary>Draws the ball in place of a sphere and presses its plug in.</summary>
    public static void Mould(SceneObject ball, Color4 color)
    {
        Reshape(ball, Body);
        var up = PlugAt;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up)), MathF.Acos(Vector3.Dot(Vector3.UnitY, up)));
        var plug = Model(ball, "ValvePlug", Plug, color.Scaled(1.08f), up * 0.5f);
        plug.LocalRotation = rotation;
    }

    private static TriangleMesh BuildBody()
    {
        var w = new MeshWriter();
        for (var i = 0; i <= Rings; i++)
        {
            var theta = MathF.PI * i / Rings;
            for (var j = 0; j <= Segments; j++)
            {
                var phi = 2 * MathF.PI * j / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                // Either side of each seam the surface dips a hair: its normal leans towards the seam, so the light
                // draws a fine line from pole to pole.
                var across = phi * Seams / (2 * MathF.PI);
                var offset = across - MathF.Round(across);
                var lean = MathF.Abs(offset) < 1.5f * Seams / Segments ? -MathF.Sign(offset) * SeamTilt * MathF.Sin(theta) : 0;
                var tangent = new Vector3(-MathF.Sin(phi), 0, MathF.Cos(phi));
                w.Vertex(n * 0.5f, Vector3.Normalize(n + tangent * lean), new Vector2(1 - j / (float)Segments, i / (float)Rings));
            }
        }
        for (var i = 0; i < Rings; i++)
        {
            for (var j = 0; j < Segments; j++)
            {
                var a = i * (Segments + 1) + j;
                var below = a + Segments + 1;
                // The first and last rings meet at the poles, where half of each quad folds to nothing.
                if (i > 0)
                {
                    w.Triangle(a, a + 1, below);
                }
                if (i < Rings - 1)
                {
                    w.Triangle(a + 1, below + 1, below);
                }
            }
        }
        return w.ToMesh("gym ball");
    }
}
