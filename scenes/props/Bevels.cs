using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Props;

/// <summary>Boxes with softly rounded edges, as cut and sanded boards and painted panels have, one mesh per size and
/// radius, in the unit space of the box they replace.</summary>
internal static class Bevels
{
    private static readonly Dictionary<(Vector3 Size, float Radius), TriangleMesh> Made = new();

    public static TriangleMesh Of(Vector3 size, float radius)
    {
        size = Vector3.Abs(size);
        lock (Made)
        {
            if (!Made.TryGetValue((size, radius), out var mesh))
            {
                mesh = PropParts.Unit(RoundedBox.Build(size, radius, 2, "bevelled board"), size);
                Made[(size, radius)] = mesh;
            }
            return mesh;
        }
    }
}
