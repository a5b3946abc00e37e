using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The GPU copies of modelled meshes, uploaded the first time each instance is shown and kept while the app runs.</summary>
/// <remarks>Models are built once per run and shared by every scene that shows them, so the set stays as small as the
/// number of distinct models.</remarks>
internal sealed class ModelMeshes : IDisposable
{
    private readonly Dictionary<TriangleMesh, Mesh> _uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => _uploaded.Count;

    public Mesh Get(TriangleMesh model)
    {
        if (!_uploaded.TryGetValue(model, out var mesh))
        {
            mesh = Upload(model);
            _uploaded[model] = mesh;
        }
        return mesh;
    }

    /// <summary>Into GL space: Z mirrored, which turns each triangle over, so two of its corners trade places.</summary>
    private static Mesh Upload(TriangleMesh model)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < model.Positions.Length; i++)
        {
            b.Vertex(Handedness.ToGl(model.Positions[i]), Handedness.ToGl(model.Normals[i]), model.Uvs[i]);
        }
        var indices = model.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            b.Triangle(indices[t], indices[t + 2], indices[t + 1]);
        }
        return b.Upload();
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        _uploaded.Clear();
    }
}
