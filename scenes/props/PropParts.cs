using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Props;

/// <summary>Placing modelled meshes: each part a child object drawing one shared mesh in one colour.</summary>
internal static class PropParts
{
    public static SceneObject Model(SceneObject parent, string name, TriangleMesh mesh, Color4 color, Vector3? position = null,
        Vector3? euler = null, Vector3? scale = null, Picture? picture = null, Vector2? tiling = null, bool unlit = false)
    {
        var obj = Build.Node(parent.Host, parent, name, position ?? Vector3.Zero, euler, scale);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        renderer.Picture = picture;
        renderer.Unlit = unlit;
        if (tiling is { } t)
        {
            renderer.Tiling = t;
        }
        return obj;
    }

    /// <summary>Draws a modelled mesh in place of an object's primitive; the object keeps its name, place, size and colour.</summary>
    public static SceneObject Reshape(SceneObject obj, TriangleMesh mesh, Picture? picture = null, Vector2? tiling = null)
    {
        var renderer = obj.GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"'{obj.Name}' draws nothing to reshape");
        renderer.Mesh = mesh;
        renderer.Picture = picture ?? renderer.Picture;
        if (tiling is { } t)
        {
            renderer.Tiling = t;
        }
        return obj;
    }

    /// <summary>A mesh built at its real size, shrunk to the unit box of a primitive scaled to <paramref name="size"/>,
    /// so it can take that primitive's place under the same scale.</summary>
    public static TriangleMesh Unit(TriangleMesh real, Vector3 size) =>
        new MeshWriter().Add(real, Matrix4x4.CreateScale(Vector3.One / size)).ToMesh(real.Name);

    /// <summary>A profile for <see cref="Lathe"/> from (radius, height) pairs.</summary>
    public static Vector2[] Profile(params float[] radiusHeight)
    {
        var points = new Vector2[radiusHeight.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(radiusHeight[2 * i], radiusHeight[2 * i + 1]);
        }
        return points;
    }

    /// <summary>A lathed mesh turned to lie along +X (its height becomes x).</summary>
    public static TriangleMesh AlongX(TriangleMesh lathed, Func<Vector3, Vector3>? warp = null, string name = "") =>
        new MeshWriter().Add(lathed, p =>
        {
            var lying = new Vector3(p.Y, -p.X, p.Z);
            return warp?.Invoke(lying) ?? lying;
        }).ToMesh(name);
}
