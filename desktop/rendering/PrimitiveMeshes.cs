using NightGym.Platform;
using NightGym.Platform.Baking;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The four unit primitives, built once on the GPU in GL space, for everything drawn without baked light.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes = new Mesh[4];

    public PrimitiveMeshes()
    {
        foreach (var shape in new[] { Shape.Box, Shape.Sphere, Shape.Cylinder, Shape.Quad })
        {
            _meshes[(int)shape] = LitMeshUpload.Upload(SurfaceMesh.Build(shape, Subdivision.None), null);
        }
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
}
