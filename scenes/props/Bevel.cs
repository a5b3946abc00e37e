using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Props;

/// <summary>Cut stock: boxes whose edges are chamfered or softly rounded, one mesh per size, in the unit space of the
/// box they replace, so a placed box keeps its name, place, size, colour and hit box.</summary>
internal static class Bevel
{
    private static readonly Dictionary<(Vector3 Size, float Edge, int Steps), TriangleMesh> Made = new();

    /// <summary>A chamfer of the given width along every edge.</summary>
    public static TriangleMesh Of(Vector3 size, float edge) => Get(size, edge, 1);

    /// <summary>Edges rounded with the given radius, as moulded plastic or folded sheet steel.</summary>
    public static TriangleMesh Rounded(Vector3 size, float radius) => Get(size, radius, 3);

    /// <summary>Edges softly sanded, as cut boards and painted panels have.</summary>
    public static TriangleMesh Sanded(Vector3 size, float radius) => Get(Vector3.Abs(size), radius, 2);

    /// <summary>Redraws a placed box as cut stock.</summary>
    public static SceneObject On(SceneObject box, float edge, bool rounded = false)
    {
        var size = Vector3.Abs(box.LocalScale);
        return PropParts.Reshape(box, rounded ? Rounded(size, edge) : Of(size, edge));
    }

    private static TriangleMesh Get(Vector3 size, float edge, int steps)
    {
        lock (Made)
        {
            if (!Made.TryGetValue((size, edge, steps), out var mesh))
            {
                mesh = PropParts.Unit(RoundedBox.Build(size, edge, steps, steps switch { 1 => "bevelled box", 2 => "bevelled board", _ => "rounded box" }), size);
                Made[(size, edge, steps)] = mesh;
            }
            return mesh;
        }
    }
}
