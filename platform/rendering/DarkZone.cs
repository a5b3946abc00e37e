using System.Numerics;

namespace NightGym.Platform;

/// <summary>While shown, a box of the world whose lit surfaces get only a small share of the scene's light:
/// a room with its lights off. Unlit meshes (lamps, screens, signs) keep glowing inside it.</summary>
public sealed class DarkZone : Component
{
    /// <summary>Corners of the box in world coordinates.</summary>
    public Vector3 Min;
    public Vector3 Max;

    /// <summary>Share of the light kept deep inside the box.</summary>
    public float Level = 0.1f;

    /// <summary>Depth over which the darkness grows from the box's faces, so light spills in at an opening.</summary>
    public float Feather = 2f;

    /// <summary>The share of light a point of the world gets from this zone (1 outside it).</summary>
    public float LightAt(Vector3 p)
    {
        var outside = Vector3.Max(Min - p, p - Max);
        var depth = -MathF.Max(outside.X, MathF.Max(outside.Y, outside.Z));
        var t = Math.Clamp(depth / MathF.Max(Feather, 1e-4f), 0, 1);
        return 1 + (Level - 1) * t;
    }
}
