/*
 * Gathers vertices and triangle indices in managed lists, then copies them into a raylib mesh and
 * sends it to the GPU. Vertex returns the number that Triangle takes, so vertices are added before
 * the triangles that name them; Face does both for a square. Upload comes last and leaves the
 * lists as they are, so a second call makes a separate mesh.
 */
using System.Numerics;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Collects vertices of one primitive in GL space (counter-clockwise seen from outside) and uploads it.</summary>
internal sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and uvs run in step: entry i of each describes vertex i, which Upload's
    /// single loop relies on.
    /// </summary>
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        // Indices are 16 bits wide, so vertex numbers must lie within 0 to 65535 to survive the
        // cast.
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A unit square face around <paramref name="center"/>; <paramref name="right"/> × <paramref name="up"/> must equal the normal.</summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 right, Vector3 up)
    {
        // V runs downwards: the lower corners get 1 and the upper ones 0.
        var a = Vertex(center - right / 2 - up / 2, normal, new Vector2(0, 1));
        var b = Vertex(center + right / 2 - up / 2, normal, new Vector2(1, 1));
        var c = Vertex(center + right / 2 + up / 2, normal, new Vector2(1, 0));
        var d = Vertex(center - right / 2 + up / 2, normal, new Vector2(0, 0));
        // Both triangles share the diagonal a-c and turn the same way, so four vertices and six
        // indices make the face.
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public unsafe Mesh Upload()
    {
        var mesh = default(Mesh);
        mesh.VertexCount = _positions.Count;
        mesh.TriangleCount = _indices.Count / 3;
        // Raylib's allocator is used because UnloadMesh later frees these arrays with its own; 4
        // vertices take 4 * 3 * 4 = 48 bytes here.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(_positions.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(_normals.Count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(_uvs.Count * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(_indices.Count * sizeof(ushort)));
        for (var i = 0; i < _positions.Count; i++)
        {
            mesh.Vertices[i * 3] = _positions[i].X;
            mesh.Vertices[i * 3 + 1] = _positions[i].Y;
            mesh.Vertices[i * 3 + 2] = _positions[i].Z;
            mesh.Normals[i * 3] = _normals[i].X;
            mesh.Normals[i * 3 + 1] = _normals[i].Y;
            mesh.Normals[i * 3 + 2] = _normals[i].Z;
            mesh.TexCoords[i * 2] = _uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = _uvs[i].Y;
        }
        for (var i = 0; i < _indices.Count; i++)
        {
            mesh.Indices[i] = _indices[i];
        }
        // Passed by ref so raylib can write the GL ids into the struct that is returned; false
        // asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
