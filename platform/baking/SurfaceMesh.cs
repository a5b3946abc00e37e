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

    public static SurfaceMesh Build(Shape shape, Subdivision cuts)
    {
        var m = new SurfaceMesh();
        switch (shape)
        {
            case Shape.Box:
                m.Face(new Vector3(0, 0, 0.5f), Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, cuts.X, cuts.Y);
                m.Face(new Vector3(0, 0, -0.5f), -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, cuts.X, cuts.Y);
                m.Face(new Vector3(0.5f, 0, 0), Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, cuts.Z, cuts.Y);
                m.Face(new Vector3(-0.5f, 0, 0), -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, cuts.Z, cuts.Y);
                m.Face(new Vector3(0, 0.5f, 0), Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, cuts.X, cuts.Z);
                m.Face(new Vector3(0, -0.5f, 0), -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, cuts.X, cuts.Z);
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
