using System.Numerics;

namespace NightGym.Platform;

/// <summary>Collects vertices and triangles, and whole meshes placed by a transform, into one <see cref="TriangleMesh"/>.</summary>
public sealed class MeshWriter
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>One triangle; (b − a) × (c − a) must point out of the surface.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a mesh moved by <paramref name="transform"/>; a mirroring transform keeps its outside out.</summary>
    public MeshWriter Add(TriangleMesh mesh, Matrix4x4 transform)
    {
        var first = _positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : n);
            _uvs.Add(mesh.Uvs[i]);
        }
        var flip = transform.GetDeterminant() < 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (b, c) = flip ? (mesh.Indices[t + 2], mesh.Indices[t + 1]) : (mesh.Indices[t + 1], mesh.Indices[t + 2]);
            Triangle(first + mesh.Indices[t], first + b, first + c);
        }
        return this;
    }

    public MeshWriter Add(TriangleMesh mesh) => Add(mesh, Matrix4x4.Identity);

    /// <summary>Adds a mesh bent by <paramref name="warp"/>, a smooth map of local points; normals follow the bend.</summary>
    public MeshWriter Add(TriangleMesh mesh, Func<Vector3, Vector3> warp)
    {
        const float h = 1e-4f;
        var first = _positions.Count;
        var flips = 0;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            // The warp's local linear part, by central differences; normals go by its inverse transpose.
            var dx = (warp(p + new Vector3(h, 0, 0)) - warp(p - new Vector3(h, 0, 0))) / (2 * h);
            var dy = (warp(p + new Vector3(0, h, 0)) - warp(p - new Vector3(0, h, 0))) / (2 * h);
            var dz = (warp(p + new Vector3(0, 0, h)) - warp(p - new Vector3(0, 0, h))) / (2 * h);
            var jacobian = new Matrix4x4(dx.X, dx.Y, dx.Z, 0, dy.X, dy.Y, dy.Z, 0, dz.X, dz.Y, dz.Z, 0, 0, 0, 0, 1);
            flips += jacobian.GetDeterminant() < 0 ? 1 : -1;
            Matrix4x4.Invert(jacobian, out var inverse);
            var n = Vector3.TransformNormal(mesh.Normals[i], Matrix4x4.Transpose(inverse));
            _positions.Add(warp(p));
            _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : mesh.Normals[i]);
            _uvs.Add(mesh.Uvs[i]);
        }
        var flip = flips > 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (b, c) = flip ? (mesh.Indices[t + 2], mesh.Indices[t + 1]) : (mesh.Indices[t + 1], mesh.Indices[t + 2]);
            Triangle(first + mesh.Indices[t], first + b, first + c);
        }
        return this;
    }

    public TriangleMesh ToMesh(string name = "") =>
        new(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray(), name);
}
