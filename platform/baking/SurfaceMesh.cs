using System.Numerics;

namespace NightGym.Platform.Baking;

/// <summary>The triangles of a unit primitive in GL space (counter-clockwise seen from outside), optionally cut
/// into cells. The renderer draws exactly these vertices, and the bake lights exactly these vertices.</summary>
/// <remarks>
/// GL +Z is the game's -Z, so the quad's GL +Z face is the game's front (-Z) face, and the box's faces carry
/// upright textures as a viewer outside each face sees them.
/// </remarks>
public sealed class SurfaceMesh
{
    public const int Segments = 32;
    public const int Rings = 16;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    /// <summary>The flat faces cut into cells, in the order built: their vertices and triangles come first, face by face.</summary>
    private readonly List<Grid> _grids = new();

    public IReadOnlyList<Vector3> Positions => _positions;
    public IReadOnlyList<Vector3> Normals => _normals;
    public IReadOnlyList<Vector2> Uvs => _uvs;
    public IReadOnlyList<ushort> Indices => _indices;
    public int VertexCount => _positions.Count;

    /// <summary>How many vertices <see cref="Build"/> makes, without making them.</summary>
    public static int CountVertices(Shape shape, Subdivision cuts) => shape switch
    {
        Shape.Box => 2 * ((cuts.X + 1) * (cuts.Y + 1) + (cuts.Z + 1) * (cuts.Y + 1) + (cuts.X + 1) * (cuts.Z + 1)),
        Shape.Quad => (cuts.X + 1) * (cuts.Y + 1),
        Shape.Cylinder => (Segments + 1) * (cuts.Y + 1) + 2 * (Segments + 2),
        _ => (Rings + 1) * (Segments + 1),
    };

    /// <summary>The vertices a receiver is drawn and lit with: its model's own, or its primitive cut into cells.</summary>
    public static SurfaceMesh For(in LightScene.Receiver receiver) =>
        receiver.Model is { } model ? FromModel(model) : Build(receiver.Shape, receiver.Cuts);

    public static int CountVertices(in LightScene.Receiver receiver) =>
        receiver.Model is { } model ? model.Positions.Length : CountVertices(receiver.Shape, receiver.Cuts);

    /// <summary>A modelled mesh in GL space: Z mirrored, which turns each triangle over, so two of its corners trade places.</summary>
    public static SurfaceMesh FromModel(TriangleMesh model)
    {
        var m = new SurfaceMesh();
        for (var i = 0; i < model.Positions.Length; i++)
        {
            var p = model.Positions[i];
            var n = model.Normals[i];
            m.Vertex(new Vector3(p.X, p.Y, -p.Z), new Vector3(n.X, n.Y, -n.Z), model.Uvs[i]);
        }
        var indices = model.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            m.Triangle(indices[t], indices[t + 2], indices[t + 1]);
        }
        return m;
    }

    /// <summary>The outward normal of each of a box's faces in GL space, in the order <see cref="Build"/> makes them.</summary>
    public static readonly Vector3[] BoxFaceNormals = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];

    /// <summary>Each flat face as a mesh of its own, with the number its first vertex has here; null unless the
    /// surface is made of flat faces alone.</summary>
    public List<(SurfaceMesh Face, int FirstVertex)>? SplitFaces()
    {
        var cells = 0;
        foreach (var grid in _grids)
        {
            cells += grid.Width * grid.Height;
        }
        if (_grids.Count == 0 || cells * 6 != _indices.Count)
        {
            return null;
        }
        var faces = new List<(SurfaceMesh, int)>(_grids.Count);
        foreach (var grid in _grids)
        {
            var face = new SurfaceMesh();
            var count = (grid.Width + 1) * (grid.Height + 1);
            face._positions.AddRange(_positions.Skip(grid.FirstVertex).Take(count));
            face._normals.AddRange(_normals.Skip(grid.FirstVertex).Take(count));
            face._uvs.AddRange(_uvs.Skip(grid.FirstVertex).Take(count));
            for (var k = grid.FirstIndex; k < grid.FirstIndex + grid.Width * grid.Height * 6; k++)
            {
                face._indices.Add((ushort)(_indices[k] - grid.FirstVertex));
            }
            face._grids.Add(grid with { FirstVertex = 0, FirstIndex = 0 });
            faces.Add((face, grid.FirstVertex));
        }
        return faces;
    }

    public static SurfaceMesh Build(Shape shape, Subdivision cuts)
    {
        var m = new SurfaceMesh();
        switch (shape)
        {
            case Shape.Box:
                var n = BoxFaceNormals;
                m.Face(n[0] / 2, n[0], Vector3.UnitX, Vector3.UnitY, cuts.X, cuts.Y);
                m.Face(n[1] / 2, n[1], -Vector3.UnitX, Vector3.UnitY, cuts.X, cuts.Y);
                m.Face(n[2] / 2, n[2], -Vector3.UnitZ, Vector3.UnitY, cuts.Z, cuts.Y);
                m.Face(n[3] / 2, n[3], Vector3.UnitZ, Vector3.UnitY, cuts.Z, cuts.Y);
                m.Face(n[4] / 2, n[4], Vector3.UnitX, -Vector3.UnitZ, cuts.X, cuts.Z);
                m.Face(n[5] / 2, n[5], Vector3.UnitX, Vector3.UnitZ, cuts.X, cuts.Z);
                break;
            case Shape.Quad:
                m.Face(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, cuts.X, cuts.Y);
                break;
            case Shape.Cylinder:
                m.Cylinder(cuts.Y);
                break;
            default:
                m.Sphere();
                break;
        }
        return m;
    }

    private int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    private void Triangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A unit square face around <paramref name="center"/> in n × m cells; right × up must equal the normal.</summary>
    private void Face(Vector3 center, Vector3 normal, Vector3 right, Vector3 up, int n, int m)
    {
        var first = _positions.Count;
        _grids.Add(new Grid(first, _indices.Count, n, m));
        for (var j = 0; j <= m; j++)
        {
            for (var i = 0; i <= n; i++)
            {
                var u = i / (float)n;
                var v = j / (float)m;
                Vertex(center + right * (u - 0.5f) + up * (v - 0.5f), normal, new Vector2(u, 1 - v));
            }
        }
        for (var j = 0; j < m; j++)
        {
            for (var i = 0; i < n; i++)
            {
                var a = first + j * (n + 1) + i;
                var d = a + n + 1;
                Triangle(a, a + 1, d + 1);
                Triangle(a, d + 1, d);
            }
        }
    }

    /// <summary>The same surface with its flat faces' cells joined back into larger pieces wherever the light at every
    /// corner, in every state, lies within <paramref name="tolerance"/> steps: drawn with fewer vertices and triangles,
    /// it looks the same. A joined piece keeps every vertex on its edge, so it meets its neighbours without cracks.</summary>
    /// <param name="light">Per state, four bytes a vertex (red, green, blue, occlusion) as baked for this mesh.</param>
    /// <param name="kept">For each vertex of the result, the vertex of this mesh it is.</param>
    public SurfaceMesh MergeFlatCells(IReadOnlyList<byte[]> light, int tolerance, out int[] kept)
    {
        if (_grids.Count == 0)
        {
            kept = Enumerable.Range(0, VertexCount).ToArray();
            return this;
        }
        var result = new SurfaceMesh();
        var newIndex = new int[VertexCount];
        Array.Fill(newIndex, -1);
        var keptList = new List<int>();
        int Use(int v)
        {
            if (newIndex[v] < 0)
            {
                newIndex[v] = keptList.Count;
                keptList.Add(v);
                result.Vertex(_positions[v], _normals[v], _uvs[v]);
            }
            return newIndex[v];
        }
        void Emit(int a, int b, int c) => result.Triangle(Use(a), Use(b), Use(c));

        var next = 0;
        var low = new int[light.Count * 3];
        var high = new int[light.Count * 3];
        foreach (var grid in _grids)
        {
            // Whatever comes between the faces (none in the shapes built here) goes through as it is.
            for (; next < grid.FirstIndex; next += 3)
            {
                Emit(_indices[next], _indices[next + 1], _indices[next + 2]);
            }
            var n = grid.Width;
            var m = grid.Height;
            int At(int i, int j) => grid.FirstVertex + j * (n + 1) + i;
            var covered = new bool[n * m];
            for (var j = 0; j < m; j++)
            {
                for (var i = 0; i < n; i++)
                {
                    if (covered[j * n + i])
                    {
                        continue;
                    }
                    // As wide as the row stays flat, then as tall as every row of that width does.
                    low.AsSpan().Fill(int.MaxValue);
                    high.AsSpan().Fill(int.MinValue);
                    Take(light, At(i, j), low, high);
                    Take(light, At(i, j + 1), low, high);
                    var w = 0;
                    while (i + w < n && !covered[j * n + i + w]
                        && TryTake(light, tolerance, low, high, At(i + w + 1, j), At(i + w + 1, j + 1)))
                    {
                        w++;
                    }
                    var h = 1;
                    while (w >= 2 && j + h < m && RowFree(covered, n, i, j + h, w) && RowFlat(light, tolerance, low, high, At, i, j + h + 1, w))
                    {
                        h++;
                    }
                    if (w < 2 || h < 2)
                    {
                        // Too narrow to gain: the cell as it was.
                        covered[j * n + i] = true;
                        var a = At(i, j);
                        var d = At(i, j + 1);
                        Emit(a, a + 1, d + 1);
                        Emit(a, d + 1, d);
                        continue;
                    }
                    for (var y = j; y < j + h; y++)
                    {
                        covered.AsSpan(y * n + i, w).Fill(true);
                    }
                    // A fan from an inner vertex round every vertex of the edge, turning the way the cells do.
                    var center = At(i + w / 2, j + h / 2);
                    var previous = At(i, j);
                    void Edge(int v)
                    {
                        Emit(center, previous, v);
                        previous = v;
                    }
                    for (var x = 1; x <= w; x++)
                    {
                        Edge(At(i + x, j));
                    }
                    for (var y = 1; y <= h; y++)
                    {
                        Edge(At(i + w, j + y));
                    }
                    for (var x = w - 1; x >= 0; x--)
                    {
                        Edge(At(i + x, j + h));
                    }
                    for (var y = h - 1; y >= 0; y--)
                    {
                        Edge(At(i, j + y));
                    }
                }
            }
            next = grid.FirstIndex + n * m * 6;
        }
        for (; next < _indices.Count; next += 3)
        {
            Emit(_indices[next], _indices[next + 1], _indices[next + 2]);
        }
        kept = keptList.ToArray();
        return result;
    }

    /// <summary>The light of every state at one vertex, in red, green and blue.</summary>
    private static void Take(IReadOnlyList<byte[]> light, int v, int[] low, int[] high)
    {
        for (var s = 0; s < light.Count; s++)
        {
            for (var c = 0; c < 3; c++)
            {
                var value = light[s][v * 4 + c];
                var k = s * 3 + c;
                low[k] = Math.Min(low[k], value);
                high[k] = Math.Max(high[k], value);
            }
        }
    }

    /// <summary>Takes two more vertices into the range if it stays within the tolerance; else leaves it as it was.</summary>
    private static bool TryTake(IReadOnlyList<byte[]> light, int tolerance, int[] low, int[] high, int a, int b)
    {
        for (var s = 0; s < light.Count; s++)
        {
            for (var c = 0; c < 3; c++)
            {
                var k = s * 3 + c;
                var va = light[s][a * 4 + c];
                var vb = light[s][b * 4 + c];
                if (Math.Max(high[k], Math.Max(va, vb)) - Math.Min(low[k], Math.Min(va, vb)) > tolerance)
                {
                    return false;
                }
            }
        }
        Take(light, a, low, high);
        Take(light, b, low, high);
        return true;
    }

    private static bool RowFree(bool[] covered, int n, int i, int j, int w) => covered.AsSpan(j * n + i, w).IndexOf(true) < 0;

    /// <summary>Takes the row of vertices at height <paramref name="j"/> across the piece if all of it stays within the tolerance.</summary>
    private static bool RowFlat(IReadOnlyList<byte[]> light, int tolerance, int[] low, int[] high, Func<int, int, int> at, int i, int j, int w)
    {
        var lowAfter = (int[])low.Clone();
        var highAfter = (int[])high.Clone();
        for (var x = 0; x <= w; x++)
        {
            Take(light, at(i + x, j), lowAfter, highAfter);
        }
        for (var k = 0; k < low.Length; k++)
        {
            if (highAfter[k] - lowAfter[k] > tolerance)
            {
                return false;
            }
        }
        lowAfter.CopyTo(low, 0);
        highAfter.CopyTo(high, 0);
        return true;
    }

    /// <summary>A face of <see cref="Width"/> × <see cref="Height"/> cells: its first vertex and first index.</summary>
    private readonly record struct Grid(int FirstVertex, int FirstIndex, int Width, int Height);

    private void Sphere()
    {
        for (var i = 0; i <= Rings; i++)
        {
            var theta = MathF.PI * i / Rings;
            for (var j = 0; j <= Segments; j++)
            {
                var phi = 2 * MathF.PI * j / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                Vertex(n * 0.5f, n, new Vector2(1 - j / (float)Segments, i / (float)Rings));
            }
        }
        for (var i = 0; i < Rings; i++)
        {
            for (var j = 0; j < Segments; j++)
            {
                var a = i * (Segments + 1) + j;
                var below = a + Segments + 1;
                Triangle(a, a + 1, below);
                Triangle(a + 1, below + 1, below);
            }
        }
    }

    private void Cylinder(int rings)
    {
        for (var j = 0; j <= Segments; j++)
        {
            var phi = 2 * MathF.PI * j / Segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            var u = 1 - j / (float)Segments;
            for (var k = 0; k <= rings; k++)
            {
                var v = k / (float)rings;
                Vertex(n * 0.5f + new Vector3(0, 0.5f - v, 0), n, new Vector2(u, v));
            }
        }
        for (var j = 0; j < Segments; j++)
        {
            for (var k = 0; k < rings; k++)
            {
                var a = j * (rings + 1) + k;
                var next = a + rings + 1;
                Triangle(a, next, a + 1);
                Triangle(next, next + 1, a + 1);
            }
        }
        Cap(0.5f);
        Cap(-0.5f);
    }

    private void Cap(float y)
    {
        var normal = new Vector3(0, MathF.Sign(y), 0);
        var center = Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = _positions.Count;
        for (var j = 0; j <= Segments; j++)
        {
            var phi = 2 * MathF.PI * j / Segments;
            var p = new Vector3(MathF.Cos(phi) * 0.5f, y, MathF.Sin(phi) * 0.5f);
            Vertex(p, normal, new Vector2(p.X + 0.5f, p.Z + 0.5f));
        }
        for (var j = 0; j < Segments; j++)
        {
            if (y > 0)
            {
                Triangle(center, first + j + 1, first + j);
            }
            else
            {
                Triangle(center, first + j, first + j + 1);
            }
        }
    }
}
