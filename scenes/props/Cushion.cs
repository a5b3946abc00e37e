using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Props;

/// <summary>Upholstered pads: boxes whose edges round off as foam under vinyl does, one mesh per size, in the unit space
/// of the box they replace.</summary>
internal static class Cushion
{
    private static readonly Dictionary<Vector3, TriangleMesh> Made = new();

    public static TriangleMesh Of(Vector3 size)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(size, out var mesh))
            {
                // Foam rounds by about a third of the pad's thickness.
                var radius = 0.3f * MathF.Min(size.X, MathF.Min(size.Y, size.Z));
                mesh = PropParts.Unit(RoundedBox.Build(size, radius, 3, "cushion"), size);
                Made[size] = mesh;
            }
            return mesh;
        }
    }
}
