using System.Numerics;

namespace NightGym.Platform;

/// <summary>A closed 2D profile carried along a path: handles, rails, frames, tubes.</summary>
public static class Sweep
{
    /// <param name="profile">The cross-section, counter-clockwise as (x, y): looking along the path, x is to the right
    /// and y is towards <paramref name="up"/>.</param>
    /// <param name="path">The points the profile's origin passes through; corners are mitred.</param>
    /// <param name="up">Which way the profile's y points at the first point; it is carried along the path without twisting.</param>
    /// <param name="closedPath">The path returns to its first point (a ring or a frame); otherwise both ends are capped.</param>
    /// <param name="creaseDegrees">Bends of the profile or the path sharper than this keep a hard edge.</param>
    public static TriangleMesh Build(IReadOnlyList<Vector2> profile, IReadOnlyList<Vector3> path, Vector3 up, bool closedPath = false,
        float creaseDegrees = 35, string name = "sweep")
    {
        if (profile.Count < 3 || path.Count < 2)
        {
            throw new ArgumentException($"sweep '{name}': needs a profile of three points and a path of two");
        }
        var n = profile.Count;
        var edgeNormals = new Vector2[n];
        var around = new float[n + 1];
        for (var k = 0; k < n; k++)
        {
            var d = profile[(k + 1) % n] - profile[k];
            if (d.LengthSquared() < 1e-12f)
            {
                throw new ArgumentException($"sweep '{name}': profile points {k} and {(k + 1) % n} coincide");
            }
            around[k + 1] = around[k] + d.Length();
            d = Vector2.Normalize(d);
            edgeNormals[k] = new Vector2(d.Y, -d.X);
        }
        var shading = Creases.Normals(edgeNormals, n, closed: true, creaseDegrees);

        var m = path.Count;
        var segments = closedPath ? m : m - 1;
        var dirs = new Vector3[segments];
        var along = new float[m + 1];
        for (var i = 0; i < segments; i++)
        {
            var d = path[(i + 1) % m] - path[i];
            if (d.LengthSquared() < 1e-12f)
            {
                throw new ArgumentException($"sweep '{name}': path points {i} and {(i + 1) % m} coincide");
            }
            along[i + 1] = along[i] + d.Length();
            dirs[i] = Vector3.Normalize(d);
        }
        var total = along[segments];

        // Frames carried from point to point by the smallest turn, so the profile never twists about the path.
        var tangents = new Vector3[m];
        var ups = new Vector3[m];
        for (var i = 0; i < m; i++)
        {
            var hasIn = closedPath || i > 0;
            var hasOut = closedPath || i < m - 1;
            var dIn = hasIn ? dirs[(i - 1 + segments) % segments] : dirs[0];
            var dOut = hasOut ? dirs[i % segments] : dirs[segments - 1];
            var sum = dIn + dOut;
            tangents[i] = sum.LengthSquared() > 1e-8f ? Vector3.Normalize(sum) : dOut;
        }
        ups[0] = Perpendicular(up, tangents[0]);
        for (var i = 1; i < m; i++)
        {
            ups[i] = Perpendicular(Vector3.Transform(ups[i - 1], Turn(tangents[i - 1], tangents[i])), tangents[i]);
        }

        var cosCrease = MathF.Cos(creaseDegrees * MathF.PI / 180);
        var w = new MeshWriter();
        var rings = new List<(int Start, int End)>();
        for (var i = 0; i < m; i++)
        {
            var hasIn = closedPath || i > 0;
            var hasOut = closedPath || i < m - 1;
            var dIn = hasIn ? dirs[(i - 1 + segments) % segments] : dirs[0];
            var dOut = hasOut ? dirs[i % segments] : dirs[segments - 1];
            var t = tangents[i];
            var u = ups[i];
            var s = Vector3.Cross(u, t);
            // Mitre: stretch the section along the bend so the two segments meet on the bisecting plane.
            var cosHalf = Math.Clamp(Vector3.Dot(dIn, t), 0.2f, 1f);
            var bend = dOut - dIn;
            var bendAxis = bend.LengthSquared() > 1e-8f ? Vector3.Normalize(bend) : Vector3.Zero;
            var v = along[i] / total;
            var sharp = hasIn && hasOut && Vector3.Dot(dIn, dOut) < cosCrease;
            var start = Section(w, profile, shading, around, path[i], s, u, bendAxis, 1 / cosHalf, sharp ? dIn : t, v);
            var end = sharp ? Section(w, profile, shading, around, path[i], s, u, bendAxis, 1 / cosHalf, dOut, v) : start;
            rings.Add((start, end));
        }
        if (closedPath)
        {
            // The seam repeats the first section so its texture runs on to v = 1.
            var t = tangents[0];
            var s = Vector3.Cross(ups[0], t);
            var bend = dirs[0] - dirs[segments - 1];
            var bendAxis = bend.LengthSquared() > 1e-8f ? Vector3.Normalize(bend) : Vector3.Zero;
            var sharp = Vector3.Dot(dirs[segments - 1], dirs[0]) < cosCrease;
            var cosHalf = Math.Clamp(Vector3.Dot(dirs[segments - 1], t), 0.2f, 1f);
            var seam = Section(w, profile, shading, around, path[0], s, ups[0], bendAxis, 1 / cosHalf, sharp ? dirs[segments - 1] : t, 1);
            rings.Add((seam, seam));
        }
        var offsets = Offsets(shading);
        for (var i = 0; i < segments; i++)
        {
            var a = rings[i].End;
            var b = rings[i + 1].Start;
            for (var k = 0; k < n; k++)
            {
                var k0 = SideIndex(offsets, shading, k, leaving: true);
                var k1 = SideIndex(offsets, shading, k + 1, leaving: false);
                w.Triangle(a + k0, a + k1, b + k0);
                w.Triangle(a + k1, b + k1, b + k0);
            }
        }
        if (!closedPath)
        {
            Cap(w, profile, path[0], Vector3.Cross(ups[0], tangents[0]), ups[0], -tangents[0], front: false);
            Cap(w, profile, path[m - 1], Vector3.Cross(ups[m - 1], tangents[m - 1]), ups[m - 1], tangents[m - 1], front: true);
        }
        return w.ToMesh(name);
    }

    /// <summary>A circle for <see cref="Build"/>'s profile.</summary>
    public static Vector2[] Circle(float radius, int segments = 16)
    {
        var points = new Vector2[segments];
        for (var k = 0; k < segments; k++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * k / segments);
            points[k] = new Vector2(cos, sin) * radius;
        }
        return points;
    }

    /// <summary>A rectangle with rounded corners (<paramref name="radius"/> 0 for sharp ones), centred on the origin.</summary>
    public static Vector2[] RoundedRect(float width, float height, float radius, int cornerSegments = 3)
    {
        radius = Math.Clamp(radius, 0, 0.49f * Math.Min(width, height));
        if (radius <= 1e-6f)
        {
            return [new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2), new(-width / 2, -height / 2)];
        }
        var hx = width / 2 - radius;
        var hy = height / 2 - radius;
        var steps = Math.Max(1, cornerSegments);
        Vector2[] centres = [new(hx, -hy), new(hx, hy), new(-hx, hy), new(-hx, -hy)];
        var points = new Vector2[4 * (steps + 1)];
        for (var c = 0; c < 4; c++)
        {
            for (var k = 0; k <= steps; k++)
            {
                var (sin, cos) = MathF.SinCos((c - 1 + k / (float)steps) * MathF.PI / 2);
                points[c * (steps + 1) + k] = centres[c] + new Vector2(cos, sin) * radius;
            }
        }
        return points;
    }

    /// <summary>Points along a circular arc in the plane of <paramref name="right"/> and <paramref name="forward"/>.</summary>
    public static Vector3[] Arc(Vector3 center, Vector3 right, Vector3 forward, float radius, float fromDegrees, float toDegrees, int segments)
    {
        var points = new Vector3[segments + 1];
        for (var k = 0; k <= segments; k++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * k / segments) * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(angle);
            points[k] = center + (right * cos + forward * sin) * radius;
        }
        return points;
    }

    /// <summary>Where each profile point's vertices start in a section: a split point has two, the first closing the
    /// edge before it; point 0 has one, its other side being the seam copy at the end.</summary>
    private static int[] Offsets((Vector2 Before, Vector2 After, bool Split)[] shading)
    {
        var n = shading.Length;
        var offsets = new int[n + 1];
        for (var k = 0; k < n; k++)
        {
            offsets[k + 1] = offsets[k] + (k > 0 && shading[k].Split ? 2 : 1);
        }
        return offsets;
    }

    /// <summary>The vertex of point k that the edge leaving it (<paramref name="leaving"/>) or reaching it uses.</summary>
    private static int SideIndex(int[] offsets, (Vector2 Before, Vector2 After, bool Split)[] shading, int k, bool leaving) =>
        k > 0 && k < shading.Length && leaving && shading[k].Split ? offsets[k] + 1 : offsets[k];

    private static int Section(MeshWriter w, IReadOnlyList<Vector2> profile, (Vector2 Before, Vector2 After, bool Split)[] shading,
        float[] around, Vector3 origin, Vector3 right, Vector3 up, Vector3 bendAxis, float stretch, Vector3 facing, float v)
    {
        var first = w.VertexCount;
        var n = profile.Count;
        for (var k = 0; k <= n; k++)
        {
            var p = profile[k % n];
            var offset = right * p.X + up * p.Y;
            offset += bendAxis * (Vector3.Dot(offset, bendAxis) * (stretch - 1));
            var position = origin + offset;
            var uv = new Vector2(around[k] / around[n], v);
            var sh = shading[k % n];
            if (k == n || (k > 0 && sh.Split))
            {
                w.Vertex(position, Normal(sh.Before, right, up, facing), uv);
            }
            if (k < n)
            {
                w.Vertex(position, Normal(sh.After, right, up, facing), uv);
            }
        }
        return first;
    }

    private static Vector3 Normal(Vector2 n, Vector3 right, Vector3 up, Vector3 facing)
    {
        var normal = right * n.X + up * n.Y;
        normal -= facing * Vector3.Dot(normal, facing);
        return normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : right * n.X + up * n.Y;
    }

    private static void Cap(MeshWriter w, IReadOnlyList<Vector2> profile, Vector3 origin, Vector3 right, Vector3 up, Vector3 normal, bool front)
    {
        var centroid = Vector2.Zero;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in profile)
        {
            centroid += p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        centroid /= profile.Count;
        var span = Vector2.Max(max - min, new Vector2(1e-6f));
        Vector2 Uv(Vector2 p) => (p - min) / span;
        var center = w.Vertex(origin + right * centroid.X + up * centroid.Y, normal, Uv(centroid));
        var first = w.VertexCount;
        foreach (var p in profile)
        {
            w.Vertex(origin + right * p.X + up * p.Y, normal, Uv(p));
        }
        var n = profile.Count;
        for (var k = 0; k < n; k++)
        {
            var a = first + k;
            var b = first + (k + 1) % n;
            if (front)
            {
                w.Triangle(center, a, b);
            }
            else
            {
                w.Triangle(center, b, a);
            }
        }
    }

    private static Vector3 Perpendicular(Vector3 v, Vector3 axis)
    {
        var p = v - axis * Vector3.Dot(v, axis);
        if (p.LengthSquared() < 1e-8f)
        {
            p = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        return Vector3.Normalize(p);
    }

    /// <summary>The smallest rotation taking direction a to direction b.</summary>
    private static Quaternion Turn(Vector3 a, Vector3 b)
    {
        var axis = Vector3.Cross(a, b);
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (axis.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
