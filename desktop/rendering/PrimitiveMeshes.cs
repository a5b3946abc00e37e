using System.Numerics;
using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The four unit primitives, built once on the GPU in GL space.</summary>
/// <remarks>
/// GL +Z is the game's -Z, so the quad's GL +Z face is the game's front (-Z) face, and the box's
/// faces carry upright textures as a viewer outside each face sees them.
/// </remarks>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Segments = 32;
    private const int Rings = 16;
    private readonly Mesh[] _meshes = new Mesh[4];

    public PrimitiveMeshes()
    {
        _meshes[(int)Shape.Box] = BuildBox().Upload();
        _meshes[(int)Shape.Sphere] = BuildSphere().Upload();
        _meshes[(int)Shape.Cylinder] = BuildCylinder().Upload();
        _meshes[(int)Shape.Quad] = BuildQuad().Upload();
    }

    public Mesh Get(Shape shape) => _meshes[(int)shape];

    /// <summary>Radius of the sphere around the unit shape, for culling.</summary>
    public static float BoundingRadius(Shape shape) => shape switch
    {
        Shape.Box => 0.8661f,
        Shape.Sphere => 0.5f,
        _ => 0.7072f,
    };

    public void Dispose()
    {
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    private static MeshBuilder BuildQuad()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return b;
    }

    private static MeshBuilder BuildBox()
    {
        var b = new MeshBuilder();
        b.Face(new Vector3(0, 0, 0.5f), Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        b.Face(new Vector3(0, 0, -0.5f), -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        b.Face(new Vector3(0.5f, 0, 0), Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        b.Face(new Vector3(-0.5f, 0, 0), -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        b.Face(new Vector3(0, 0.5f, 0), Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        b.Face(new Vector3(0, -0.5f, 0), -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        return b;
    }

    private static MeshBuilder BuildSphere()
    {
        var b = new MeshBuilder();
        for (var i = 0; i <= Rings; i++)
        {
            var theta = MathF.PI * i / Rings;
            for (var j = 0; j <= Segments; j++)
            {
                var phi = 2 * MathF.PI * j / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * 0.5f, n, new Vector2(1 - j / (float)Segments, i / (float)Rings));
            }
        }
        for (var i = 0; i < Rings; i++)
        {
            for (var j = 0; j < Segments; j++)
            {
                var a = i * (Segments + 1) + j;
                var below = a + Segments + 1;
                b.Triangle(a, a + 1, below);
                b.Triangle(a + 1, below + 1, below);
            }
        }
        return b;
    }

    private static MeshBuilder BuildCylinder()
    {
        var b = new MeshBuilder();
        for (var j = 0; j <= Segments; j++)
        {
            var phi = 2 * MathF.PI * j / Segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            var u = 1 - j / (float)Segments;
            b.Vertex(n * 0.5f + new Vector3(0, 0.5f, 0), n, new Vector2(u, 0));
            b.Vertex(n * 0.5f - new Vector3(0, 0.5f, 0), n, new Vector2(u, 1));
        }
        for (var j = 0; j < Segments; j++)
        {
            var top = j * 2;
            b.Triangle(top, top + 2, top + 1);
            b.Triangle(top + 2, top + 3, top + 1);
        }
        Cap(b, 0.5f);
        Cap(b, -0.5f);
        return b;
    }

    private static void Cap(MeshBuilder b, float y)
    {
        var normal = new Vector3(0, MathF.Sign(y), 0);
        var center = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var j = 0; j <= Segments; j++)
        {
            var phi = 2 * MathF.PI * j / Segments;
            var p = new Vector3(MathF.Cos(phi) * 0.5f, y, MathF.Sin(phi) * 0.5f);
            b.Vertex(p, normal, new Vector2(p.X + 0.5f, p.Z + 0.5f));
        }
        for (var j = 0; j < Segments; j++)
        {
            if (y > 0)
            {
                b.Triangle(center, first + j + 1, first + j);
            }
            else
            {
                b.Triangle(center, first + j, first + j + 1);
            }
        }
    }
}
