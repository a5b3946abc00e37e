using System.Numerics;

namespace NightGym.Platform;

/// <summary>Surfaces of revolution about the Y axis: cups, bottles, plates, weights.</summary>
public static class Lathe
{
    /// <param name="profile">Points as (radius, height). Walk it with the outside on your right in the (radius, height)
    /// plane: up the outer wall, back down the inner one. A solid starts and ends on the axis (radius 0); a ring's
    /// profile ends where it began.</param>
    /// <param name="segments">Steps around the axis.</param>
    /// <param name="creaseDegrees">Bends of the profile sharper than this keep a hard edge.</param>
    public static TriangleMesh Build(IReadOnlyList<Vector2> profile, int segments = 32, float creaseDegrees = 35, string name = "lathe")
    {
        if (profile.Count < 2)
        {
            throw new ArgumentException($"lathe '{name}': a profile needs at least two points");
        }
        var points = profile.Count;
        var normals = new Vector2[points - 1];
        var lengths = new float[points];
        for (var k = 0; k + 1 < points; k++)
        {
            var d = profile[k + 1] - profile[k];
            if (d.LengthSquared() < 1e-12f)
            {
                throw new ArgumentException($"lathe '{name}': profile points {k} and {k + 1} coincide");
            }
            d = Vector2.Normalize(d);
            normals[k] = new Vector2(d.Y, -d.X);
            lengths[k + 1] = lengths[k] + (profile[k + 1] - profile[k]).Length();
        }
        var shading = Creases.Normals(normals, points, closed: false, creaseDegrees);
        var w = new MeshWriter();
        // Each segment of the profile gets its own pair of rings, sharing them with its neighbour where the bend is smooth.
        var startRing = -1;
        for (var k = 0; k + 1 < points; k++)
        {
            var a = profile[k];
            var b = profile[k + 1];
            if (startRing < 0)
            {
                startRing = Ring(w, a, shading[k].After, lengths[k] / lengths[^1], segments);
            }
            var endRing = Ring(w, b, shading[k + 1].Before, lengths[k + 1] / lengths[^1], segments);
            var onAxisA = a.X <= 1e-6f;
            var onAxisB = b.X <= 1e-6f;
            for (var j = 0; j < segments; j++)
            {
                var i0 = startRing + j;
                var i1 = endRing + j;
                if (!onAxisA)
                {
                    w.Triangle(i0, i1, i0 + 1);
                }
                if (!onAxisB)
                {
                    w.Triangle(i1, i1 + 1, i0 + 1);
                }
            }
            startRing = shading[k + 1].Split ? -1 : endRing;
        }
        return w.ToMesh(name);
    }

    private static int Ring(MeshWriter w, Vector2 point, Vector2 normal, float v, int segments)
    {
        var first = w.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var angle = 2 * MathF.PI * j / segments;
            var (sin, cos) = MathF.SinCos(angle);
            w.Vertex(new Vector3(point.X * cos, point.Y, point.X * sin), new Vector3(normal.X * cos, normal.Y, normal.X * sin),
                new Vector2(j / (float)segments, v));
        }
        return first;
    }
}
