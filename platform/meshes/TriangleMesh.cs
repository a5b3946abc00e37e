using System.Numerics;

namespace NightGym.Platform;

/// <summary>An indexed triangle mesh in the game's own space (left-handed, Y up), in the object's local units.</summary>
/// <remarks>
/// Each triangle (a, b, c) is wound so that (b − a) × (c − a) points out of the surface; the desktop mirrors it
/// into GL space once, when it first uploads it. Texture v runs down the picture. Built once and never changed
/// afterwards: renderers keep what they made of it by instance.
/// </remarks>
public sealed class TriangleMesh
{
    /// <summary>Vertices one mesh may hold: the GPU copy indexes them with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public TriangleMesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, string name = "")
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException($"mesh '{name}': {positions.Length} positions but {normals.Length} normals and {uvs.Length} uvs");
        }
        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"mesh '{name}': {positions.Length} vertices, more than {MaxVertices}");
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"mesh '{name}': {indices.Length} indices do not make whole triangles");
        }
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)positions.Length)
            {
                throw new ArgumentException($"mesh '{name}': index {i} outside its {positions.Length} vertices");
            }
        }
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Name = name;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        (BoundsMin, BoundsMax) = positions.Length == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public string Name { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The smallest axis-aligned box around every vertex, in local units.</summary>
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) / 2;

    /// <summary>Radius of the sphere around <see cref="BoundsCenter"/> that holds the bounding box.</summary>
    public float BoundingRadius => (BoundsMax - BoundsMin).Length() / 2;

    /// <summary>The same mesh with its texture coordinates given anew from each vertex's position and old uv.</summary>
    public TriangleMesh WithUvs(Func<Vector3, Vector2, Vector2> map)
    {
        var uvs = new Vector2[Uvs.Length];
        for (var i = 0; i < uvs.Length; i++)
        {
            uvs[i] = map(Positions[i], Uvs[i]);
        }
        return new TriangleMesh(Positions, Normals, uvs, Indices, Name);
    }

    public override string ToString() => $"{Name} ({Positions.Length} vertices, {TriangleCount} triangles)";
}
