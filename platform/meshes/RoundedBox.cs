using System.Numerics;

namespace NightGym.Platform;

/// <summary>Boxes whose edges and corners are rounded (or, with one segment, bevelled), centred on the origin.</summary>
public static class RoundedBox
{
    /// <summary>Each face: its outward normal, the picture's right and the picture's down as a viewer outside it sees them.</summary>
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (-Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
    ];

    /// <param name="size">Outer size.</param>
    /// <param name="radius">Radius of the edges; kept below half the smallest side so every face keeps a flat middle.</param>
    /// <param name="segments">Steps across each half of an edge's quarter circle (two faces meet at its middle).</param>
    public static TriangleMesh Build(Vector3 size, float radius, int segments = 3, string name = "rounded box")
    {
        var half = size / 2;
        var r = Math.Clamp(radius, 0, 0.45f * Math.Min(size.X, Math.Min(size.Y, size.Z)));
        var steps = r <= 1e-6f ? 0 : Math.Max(1, segments);
        var w = new MeshWriter();
        foreach (var (n, u, v) in Faces)
        {
            Face(w, half, r, steps, n, u, v);
        }
        return w.ToMesh(name);
    }

    /// <summary>A box with a narrow chamfer along every edge: reads as cut stock rather than a block.</summary>
    public static TriangleMesh Bevelled(Vector3 size, float bevel, string name = "bevelled box") => Build(size, bevel, 1, name);

    private static void Face(MeshWriter w, Vector3 half, float r, int steps, Vector3 n, Vector3 u, Vector3 v)
    {
        var hn = Extent(half, n);
        var hu = Extent(half, u);
        var hv = Extent(half, v);
        var su = Samples(hu, r, steps);
        var sv = Samples(hv, r, steps);
        var first = w.VertexCount;
        foreach (var (innerV, slopeV) in sv)
        {
            foreach (var (innerU, slopeU) in su)
            {
                var inner = n * (hn - r) + u * innerU + v * innerV;
                var d = Vector3.Normalize(n + u * slopeU + v * slopeV);
                var p = inner + d * r;
                var uv = new Vector2((Vector3.Dot(p, u) + hu) / (2 * hu), (Vector3.Dot(p, v) + hv) / (2 * hv));
                w.Vertex(p, d, uv);
            }
        }
        var across = su.Length;
        for (var j = 0; j + 1 < sv.Length; j++)
        {
            for (var i = 0; i + 1 < across; i++)
            {
                var a = first + j * across + i;
                var c = a + across + 1;
                w.Triangle(a, a + 1, c);
                w.Triangle(a, c, a + across);
            }
        }
    }

    private static float Extent(Vector3 half, Vector3 axis) => MathF.Abs(Vector3.Dot(half, axis));

    /// <summary>Along one side of a face: where the rounding's centre lies and the tangent of the angle turned there,
    /// from −45° at one edge (where the neighbouring face takes over) through the flat middle to 45° at the other.</summary>
    private static (float Inner, float Slope)[] Samples(float half, float r, int steps)
    {
        if (steps == 0)
        {
            return [(-half, 0), (half, 0)];
        }
        var s = new (float, float)[2 * steps + 2];
        for (var k = 0; k <= steps; k++)
        {
            var angle = MathF.PI / 4 * k / steps;
            s[steps - k] = (-(half - r), -MathF.Tan(angle));
            s[steps + 1 + k] = (half - r, MathF.Tan(angle));
        }
        return s;
    }
}
