/*
 * Tests how SurfaceMesh joins cells that are lit alike and how it splits a box into its faces. The
 * theory lights a cut box with a named pattern, merges it, and compares the result with the source
 * by area, facing, outline and light. The array kept links the two meshes, since the light and the
 * expected positions are numbered by source vertex. Area, Outline and Containing supply the
 * geometry for these checks. Shapes without flat faces are covered too: a sphere must come back
 * from the merge unchanged, and a cylinder has no faces to split.
 */
using System.Numerics;
using NightGym.Platform;
using NightGym.Platform.Baking;

namespace NightGym.Tests.Light;

/// <summary>Cells lit alike are joined into larger pieces: the same surface, the same light at every point, no cracks.</summary>
public sealed class FlatCellMergeTests
{
    /// <summary>Two light states of a box cut 6 × 4 × 5; each case lights its vertices its own way.</summary>
    public static TheoryData<string, bool> Lightings => new()
    {
        { "even", true },
        { "one bright vertex", true },
        { "bright in the second state only", true },
        { "a step across every face", true },
        { "a gradient everywhere", false },
    };

    /// <summary>
    /// Three different counts give the box faces three different grids (6×4, 6×5 and 4×5), so
    /// mixing up two axes would show.
    /// </summary>
    private static readonly Subdivision Cuts = new(6, 4, 5);

    private static byte[][] Light(SurfaceMesh mesh, string lighting)
    {
        var states = new[] { new byte[mesh.VertexCount * 4], new byte[mesh.VertexCount * 4] };
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            for (var s = 0; s < 2; s++)
            {
                // A vertex that no arm matches gets 120, which is also how "even" is lit. In
                // "bright in the second state only" the first state is 120 throughout, so a merge
                // that looked at that state alone would wrongly join the cells round vertex 40.
                // The step goes by position, so vertices of different faces at the same point are
                // lit alike. The gradient goes by vertex number, giving 0, 7, 14 and so on.
                var value = lighting switch
                {
                    "one bright vertex" when v == 40 => 200,
                    "bright in the second state only" when s == 1 && v == 40 => 200,
                    "a step across every face" => p.X + p.Y > 0.2f ? 150 : 90,
                    "a gradient everywhere" => (int)(v * 7 % 250),
                    _ => 120,
                };
                states[s].AsSpan(v * 4, 3).Fill((byte)value);
                states[s][v * 4 + 3] = 255;
            }
        }
        return states;
    }

    [Theory]
    [MemberData(nameof(Lightings))]
    public void JoinedCellsCoverTheSameSurfaceWithTheSameLightAndTheSameEdges(string lighting, bool fewer)
    {
        var mesh = SurfaceMesh.Build(Shape.Box, Cuts);
        var light = Light(mesh, lighting);
        // kept[v] is the source number of merged vertex v.
        var merged = mesh.MergeFlatCells(light, 0, out var kept);

        // Where fewer is false, as for the gradient, the index count must not drop at all.
        Assert.Equal(fewer, merged.Indices.Count < mesh.Indices.Count);
        for (var v = 0; v < kept.Length; v++)
        {
            Assert.Equal(mesh.Positions[kept[v]], merged.Positions[v]);
            Assert.Equal(mesh.Uvs[kept[v]], merged.Uvs[v]);
        }
        // The same area, every triangle facing out of its face.
        Assert.Equal(Area(mesh, mesh.Indices), Area(merged, merged.Indices), 3);
        for (var t = 0; t < merged.Indices.Count; t += 3)
        {
            var (a, b, c) = (merged.Positions[merged.Indices[t]], merged.Positions[merged.Indices[t + 1]], merged.Positions[merged.Indices[t + 2]]);
            // The cross product follows the winding, so a positive dot product means the triangle
            // faces the way its normal points. A triangle without area gives zero and fails as
            // well.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), merged.Normals[merged.Indices[t]]) > 0, $"triangle {t / 3} faces in");
        }
        // Watertight: the edges used once are the faces' outlines, cut where the cells were, and no others; inside
        // a face every edge is shared, so no piece's edge runs past a vertex of its neighbour.
        Assert.Equal(Outline(mesh.Indices, v => v), Outline(merged.Indices, v => kept[v]));
        // Every vertex left out lies inside a piece lit exactly as it is, in every state.
        var dropped = Enumerable.Range(0, mesh.VertexCount).Except(kept).ToList();
        foreach (var v in dropped)
        {
            // t is the position of the triangle's first index, not its number, so its corners are
            // at t, t + 1 and t + 2.
            var t = Containing(merged, mesh.Positions[v], mesh.Normals[v]);
            Assert.True(t >= 0, $"vertex {v} lies in no piece");
            foreach (var state in light)
            {
                for (var corner = 0; corner < 3; corner++)
                {
                    // The light is stored by source vertex, so a corner goes back through kept.
                    // When all three corners have the dropped vertex's colour, blending across the
                    // piece gives that same colour at its place.
                    var w = kept[merged.Indices[t + corner]];
                    Assert.True(state.AsSpan(w * 4, 3).SequenceEqual(state.AsSpan(v * 4, 3)), $"vertex {v} is lit unlike its piece");
                }
            }
        }
    }

    [Fact]
    public void ABoxSplitIntoItsFacesKeepsEveryTriangleEachFaceOnItsOwnOutwardSide()
    {
        var box = SurfaceMesh.Build(Shape.Box, Cuts);
        var faces = box.SplitFaces()!;
        Assert.Equal(SurfaceMesh.BoxFaceNormals.Length, faces.Count);
        var triangles = new HashSet<(Vector3, Vector3, Vector3)>();
        for (var k = 0; k < faces.Count; k++)
        {
            // first is where the face's vertices begin in the box, so vertex v of the face is
            // vertex first + v of the box.
            var (face, first) = faces[k];
            for (var v = 0; v < face.VertexCount; v++)
            {
                Assert.Equal(box.Positions[first + v], face.Positions[v]);
                Assert.Equal(SurfaceMesh.BoxFaceNormals[k], face.Normals[v]);
                // Drawn only while the eye is outside this plane.
                Assert.Equal(0.5f, Vector3.Dot(face.Positions[v], SurfaceMesh.BoxFaceNormals[k]), 5);
            }
            for (var t = 0; t < face.Indices.Count; t += 3)
            {
                // Add returns false for a triangle already seen, so no triangle may turn up twice.
                // The triples keep the corner order, so the comparison with the whole box also
                // catches a changed winding.
                Assert.True(triangles.Add((face.Positions[face.Indices[t]], face.Positions[face.Indices[t + 1]], face.Positions[face.Indices[t + 2]])));
            }
        }
        var whole = new HashSet<(Vector3, Vector3, Vector3)>();
        for (var t = 0; t < box.Indices.Count; t += 3)
        {
            whole.Add((box.Positions[box.Indices[t]], box.Positions[box.Indices[t + 1]], box.Positions[box.Indices[t + 2]]));
        }
        Assert.Equal(whole, triangles);
        Assert.Null(SurfaceMesh.Build(Shape.Cylinder, new Subdivision(1, 3, 1)).SplitFaces());
    }

    [Fact]
    public void ShapesWithoutFlatFacesComeBackAsTheyAre()
    {
        var sphere = SurfaceMesh.Build(Shape.Sphere, Subdivision.None);
        var light = new[] { new byte[sphere.VertexCount * 4] };
        // The same object must come back, not an equal copy, and kept then maps each vertex to
        // itself.
        Assert.Same(sphere, sphere.MergeFlatCells(light, 0, out var kept));
        Assert.Equal(Enumerable.Range(0, sphere.VertexCount), kept);
    }

    private static float Area(SurfaceMesh m, IReadOnlyList<ushort> indices)
    {
        var area = 0f;
        for (var t = 0; t < indices.Count; t += 3)
        {
            // Half the length of the cross product is the triangle's area. The box's faces lie 0.5
            // from its centre, so its sum is 6 however it is cut.
            area += Vector3.Cross(m.Positions[indices[t + 1]] - m.Positions[indices[t]], m.Positions[indices[t + 2]] - m.Positions[indices[t]]).Length() / 2;
        }
        return area;
    }

    /// <summary>The directed edges no other triangle runs back along, in the source mesh's vertex numbers.</summary>
    private static HashSet<(int, int)> Outline(IReadOnlyList<ushort> indices, Func<int, int> source)
    {
        var edges = new List<(int, int)>();
        for (var t = 0; t < indices.Count; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // Triangles (0,1,2) and (0,2,3) give 2→0 and 0→2, which cancel each other and
                // leave the outline 0→1, 1→2, 2→3, 3→0.
                edges.Add((source(indices[t + k]), source(indices[t + (k + 1) % 3])));
            }
        }
        var all = edges.ToHashSet();
        // The set drops repeats, so equal counts prove that no edge is run twice in the same
        // direction, as overlapping or flipped triangles would do.
        Assert.Equal(edges.Count, all.Count);
        return all.Where(e => !all.Contains((e.Item2, e.Item1))).ToHashSet();
    }

    private static int Containing(SurfaceMesh m, Vector3 p, Vector3 normal)
    {
        for (var t = 0; t < m.Indices.Count; t += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]);
            // A point on the box's edge lies on more than one face, so only triangles facing the
            // same way as the vertex are considered.
            if (Vector3.Dot(m.Normals[m.Indices[t]], normal) < 0.99f)
            {
                continue;
            }
            var n = Vector3.Cross(b - a, c - a);
            // The point must be on the inner side of all three edges and within 1e-5 of the
            // triangle's plane. The small negative limit lets points on an edge count as inside;
            // if no triangle qualifies, the result is -1.
            if (Vector3.Dot(Vector3.Cross(b - a, p - a), n) >= -1e-6f && Vector3.Dot(Vector3.Cross(c - b, p - b), n) >= -1e-6f
                && Vector3.Dot(Vector3.Cross(a - c, p - c), n) >= -1e-6f && MathF.Abs(Vector3.Dot(p - a, Vector3.Normalize(n))) < 1e-5f)
            {
                return t;
            }
        }
        return -1;
    }
}
