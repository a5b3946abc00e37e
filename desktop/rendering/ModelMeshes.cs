using NightGym.Platform;
using NightGym.Platform.Baking;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The GPU copies of modelled meshes, uploaded the first time each is drawn and kept while the app runs.</summary>
/// <remarks>Models are built once per run and shared by every scene that shows them, so the set stays as small as the
/// number of distinct models.</remarks>
internal sealed class ModelMeshes : IDisposable
{
    private readonly Dictionary<TriangleMesh, Mesh> _uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => _uploaded.Count;

    /// <summary>The model's mesh if it was uploaded already, else none (VaoId 0).</summary>
    public Mesh Find(TriangleMesh model) => _uploaded.TryGetValue(model, out var mesh) ? mesh : default;

    public Mesh Get(TriangleMesh model)
    {
        if (!_uploaded.TryGetValue(model, out var mesh))
        {
            mesh = Upload(model);
            _uploaded[model] = mesh;
        }
        return mesh;
    }

    /// <summary>In GL space, as the bake lights the same model; the GPU keeps it, so no copy stays in memory here.</summary>
    private static Mesh Upload(TriangleMesh model) => LitMeshUpload.Send(Fill(model));

    /// <summary>The model's mesh filled for upload, touching no GL state (on a worker).</summary>
    public static Mesh Fill(TriangleMesh model) => LitMeshUpload.Fill(SurfaceMesh.FromModel(model), null);

    /// <summary>Uploads a mesh <see cref="Fill"/> made, unless the model is uploaded already.</summary>
    public void Install(TriangleMesh model, Mesh filled)
    {
        if (_uploaded.ContainsKey(model))
        {
            LitMeshUpload.Discard(filled);
            return;
        }
        _uploaded[model] = LitMeshUpload.Send(filled);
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
