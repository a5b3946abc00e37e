/*
 * Checks the procedural mesh builders by properties that any sound mesh has, not by stored vertex
 * data. A table pairs each shape with whether it is closed and, where a formula is at hand, its
 * volume. The main test builds each entry and checks its triangles, normals and texture
 * coordinates, then its closedness and volume, using the helpers at the end. Further tests cover
 * picture orientation, mirrored parts and the refusal of malformed input.
 */
using System.Numerics;
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public class MeshKitTests
{
    private const float Pi = MathF.PI;

    /// <summary>Each shape, whether it must be closed, and its volume when it is (0: not checked).</summary>
    private static readonly Dictionary<string, (Func<TriangleMesh> Make, bool Closed, float Volume)> Shapes = new()
    {
        ["sharp box"] = (() => RoundedBox.Build(new Vector3(0.4f, 0.2f, 0.3f), 0), true, 0.024f),
        ["rounded box"] = (() => RoundedBox.Build(new Vector3(0.4f, 0.2f, 0.3f), 0.03f, 4), true, RoundedBoxVolume(0.4f, 0.2f, 0.3f, 0.03f)),
        ["bevelled box"] = (() => RoundedBox.Bevelled(new Vector3(1f, 0.05f, 0.5f), 0.01f), true, 0),
        ["solid cylinder"] = (() => Lathe.Build([new(0, 0), new(0.1f, 0), new(0.1f, 0.3f), new(0, 0.3f)], 48), true, Pi * 0.01f * 0.3f),
        ["cup"] = (() => Lathe.Build([new(0, 0), new(0.04f, 0), new(0.045f, 0.1f), new(0.04f, 0.1f), new(0.036f, 0.01f), new(0, 0.01f)], 48),
            true, 0),
        ["bottle"] = (() => Lathe.Build([new(0, 0), new(0.035f, 0), new(0.036f, 0.005f), new(0.036f, 0.15f), new(0.03f, 0.18f),
            new(0.012f, 0.2f), new(0.012f, 0.23f), new(0, 0.23f)], 32), true, 0),
        ["weight plate"] = (() => Lathe.Build([new(0.03f, -0.02f), new(0.2f, -0.02f), new(0.2f, 0.02f), new(0.03f, 0.02f), new(0.03f, -0.02f)], 64),
            true, Pi * (0.04f - 0.0009f) * 0.04f),
        ["straight tube"] = (() => Sweep.Build(Sweep.Circle(0.02f, 32), [Vector3.Zero, new(0, 0, 0.5f)], Vector3.UnitY), true, Pi * 0.0004f * 0.5f),
        ["curved handle"] = (() => Sweep.Build(Sweep.Circle(0.006f, 12), Sweep.Arc(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0.03f, -80, 80, 16),
            Vector3.UnitZ), true, 0),
        ["square frame"] = (() => Sweep.Build(Sweep.RoundedRect(0.1f, 0.1f, 0), [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)],
            Vector3.UnitZ, closedPath: true), true, 8 * 0.01f),
        ["rail with a bend"] = (() => Sweep.Build(Sweep.RoundedRect(0.04f, 0.02f, 0.008f), [Vector3.Zero, new(0, 0.5f, 0), new(0.4f, 0.5f, 0.1f)],
            Vector3.UnitZ), true, 0),
        ["flat slab"] = (() => Sheet.Build(new Vector2(1, 0.5f), 4, 3, thickness: 0.02f), true, 0.01f),
        ["draped slab"] = (() => Sheet.Build(new Vector2(0.6f, 0.4f), 24, 8, (p, _) => new Vector3(p.X, 0.1f * MathF.Cos(p.X * 5), p.Y),
            thickness: 0.01f), true, 0),
        ["bent cylinder"] = (() => new MeshWriter().Add(Lathe.Build([new(0, 0), new(0.1f, 0), new(0.1f, 1f), new(0, 1f)], 24, name: "post"),
            p => new Vector3(p.X + 0.3f * p.Y * p.Y, p.Y, p.Z * (1 + p.Y))).ToMesh(), true, 0),
        ["cloth"] = (() => Sheet.Build(new Vector2(0.5f, 0.8f), 10, 16, (p, uv) => p + new Vector3(0, 0, 0.05f * MathF.Sin(uv.Y * 9))), false, 0),
    };

    /// <summary>
    /// The names alone are the test data and the mesh is built inside the test, so a builder that
    /// throws fails just its own case.
    /// </summary>
    public static TheoryData<string> ShapeNames => new(Shapes.Keys);

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void EveryShapeIsWellFormed(string name)
    {
        // The volumes come from plain geometry. The square frame, for instance, has four sides of
        // length 2 with a 0.1 by 0.1 section, which gives 8 * 0.01 = 0.08.
        var (make, closed, volume) = Shapes[name];
        var mesh = make();
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // The cross product's length is twice the triangle's area. This must be checked before
            // normalizing, because a zero vector would normalize to NaN.
            Assert.True(face.Length() / 2 > 1e-9f, $"triangle {t / 3} has no area");
            face = Vector3.Normalize(face);
            foreach (var v in (int[])[a, b, c])
            {
                Assert.True(MathF.Abs(mesh.Normals[v].Length() - 1) < 1e-3f, $"vertex {v}'s normal is not of unit length");
                // A vertex normal against its triangle's winding means the two disagree about which side is out.
                Assert.True(Vector3.Dot(mesh.Normals[v], face) > 0.05f, $"triangle {t / 3}: vertex {v}'s normal {mesh.Normals[v]} against the face's {face}");
            }
        }
        foreach (var uv in mesh.Uvs)
        {
            Assert.True(uv.X is >= -1e-4f and <= 1.0001f && uv.Y is >= -1e-4f and <= 1.0001f, $"uv {uv} outside the picture");
        }
        if (closed)
        {
            // Comes before the volume, because the signed sum is an enclosed volume just when the
            // surface has no holes.
            AssertClosed(mesh);
            var v = SignedVolume(mesh);
            Assert.True(v > 0, $"volume {v}: the surface faces inwards");
            if (volume > 0)
            {
                // Round shapes are made of flat facets and fall a little short of the formula: a
                // 32-sided polygon inscribed in a circle covers about 0.6% less than the circle.
                // The 4% allows for that.
                Assert.True(MathF.Abs(v - volume) / volume < 0.04f, $"volume {v}, expected about {volume}");
            }
        }
    }

    [Fact]
    public void PicturesStandUprightOnTheFrontsOfBoxesAndSheets()
    {
        foreach (var mesh in (TriangleMesh[])[RoundedBox.Build(new Vector3(1, 1, 1), 0.1f), Sheet.Build(Vector2.One, 3, 3)])
        {
            // A viewer looking along +Z sees the front: +X to the right, +Y up, v running down the picture.
            var front = Enumerable.Range(0, mesh.Positions.Length).Where(i => mesh.Normals[i].Z < -0.99f).ToArray();
            // The small share of Y breaks ties: among points equally far left, the lowest one is
            // taken.
            var left = front.MinBy(i => mesh.Positions[i].X + mesh.Positions[i].Y * 1e-3f);
            var right = front.MaxBy(i => mesh.Positions[i].X);
            var top = front.MaxBy(i => mesh.Positions[i].Y);
            var bottom = front.MinBy(i => mesh.Positions[i].Y);
            Assert.True(mesh.Uvs[left].X < mesh.Uvs[right].X, $"{mesh}: the picture runs right to left");
            Assert.True(mesh.Uvs[top].Y < mesh.Uvs[bottom].Y, $"{mesh}: the picture stands upside down");
        }
    }

    [Fact]
    public void MirroredPartsKeepTheirOutsideOut()
    {
        var cup = Shapes["solid cylinder"].Make();
        // Scaling X by -1 turns the winding round, so the writer has to flip the triangles or the
        // volume would come out negative. Scaling Z by 2 doubles the volume and would leave some
        // normals at the wrong length unless they are normalized again.
        var mirrored = new MeshWriter().Add(cup, Matrix4x4.CreateScale(-1, 1, 2) * Matrix4x4.CreateTranslation(1, 0, 0)).ToMesh();
        AssertClosed(mirrored);
        Assert.Equal(2 * SignedVolume(cup), SignedVolume(mirrored), 4);
        // The cylinder's radius is 0.1, so X runs from 1 - 0.1 = 0.9 and Z from -0.1 * 2 = -0.2,
        // while Y still starts at 0.
        Assert.Equal(new Vector3(0.9f, 0, -0.2f), mirrored.BoundsMin, new Vector3Tolerance(1e-4f));
        Assert.All(mirrored.Normals, n => Assert.Equal(1, n.Length(), 3));
    }

    [Theory]
    [InlineData(3, 3, 3, 6, "positions but")]
    [InlineData(3, 3, 3, 4, "whole triangles")]
    [InlineData(3, 3, 3, -1, "outside")]
    public void BrokenMeshesAreRefused(int positions, int normals, int uvs, int lastIndex, string message)
    {
        // lastIndex also selects the case: 4 gives four indices, which is no whole number of
        // triangles; 6 gives valid indices but one normal too few; -1 is itself used as an index
        // out of range.
        int[] indices = lastIndex == 4 ? [0, 1, 2, 0] : [0, 1, lastIndex == 6 ? 2 : lastIndex];
        if (lastIndex == 6)
        {
            normals = 2;
        }
        var e = Assert.Throws<ArgumentException>(() => new TriangleMesh(new Vector3[positions], new Vector3[normals], new Vector2[uvs], indices, "bad"));
        Assert.Contains(message, e.Message);
        Assert.Contains("bad", e.Message);
    }

    /// <summary>Every edge, once the copies of a point along texture and crease seams are joined, is met by exactly
    /// two triangles running along it in opposite directions.</summary>
    private static void AssertClosed(TriangleMesh mesh)
    {
        var ids = new Dictionary<(long, long, long), int>();
        // Gives points that round to the same 0.00001 step one shared number, so vertices doubled
        // for a seam count as one point. An X of 0.1 becomes 10000 in the key.
        int Id(Vector3 p)
        {
            var key = ((long)MathF.Round(p.X * 1e5f), (long)MathF.Round(p.Y * 1e5f), (long)MathF.Round(p.Z * 1e5f));
            if (!ids.TryGetValue(key, out var id))
            {
                id = ids.Count;
                ids[key] = id;
            }
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // Edges keep their direction. Neighbouring triangles with the same winding run
                // along their common edge in opposite directions, so 3->7 in one must meet 7->3 in
                // the other.
                var edge = (Id(mesh.Positions[mesh.Indices[t + k]]), Id(mesh.Positions[mesh.Indices[t + (k + 1) % 3]]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{mesh}: edge {from}->{to} is run {count} times the same way");
            // The loop reaches the reverse edge too and checks its count there, so finding it
            // present is enough here.
            Assert.True(edges.ContainsKey((to, from)), $"{mesh}: edge {from}->{to} has an open side");
        }
    }

    /// <summary>Positive when every triangle faces out of the volume it closes.</summary>
    private static float SignedVolume(TriangleMesh mesh)
    {
        var v = 0.0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // Adds the signed volume of the tetrahedron between the origin and the triangle. Parts
            // outside the shape are counted once positively and once negatively and cancel, so the
            // origin need not lie inside. The sum is kept in double to limit rounding error over
            // many triangles.
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return (float)v;
    }

    /// <summary>
    /// Adds up an inner box shrunk by r on all sides, six slabs of thickness r on its faces, twelve
    /// quarter cylinders along its edges and eight corner pieces that make one sphere. For 0.4 by
    /// 0.2 by 0.3 with r = 0.03 the inner box is 0.34 by 0.14 by 0.24 and the total about 0.0233,
    /// against 0.024 with sharp edges.
    /// </summary>
    private static float RoundedBoxVolume(float x, float y, float z, float r)
    {
        var (a, b, c) = (x - 2 * r, y - 2 * r, z - 2 * r);
        return a * b * c + 2 * r * (a * b + b * c + a * c) + Pi * r * r * (a + b + c) + 4f / 3 * Pi * r * r * r;
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal though their bits differ, and equal values
        /// must share a hash, so a constant is used.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
