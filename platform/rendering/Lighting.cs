using System.Numerics;

namespace NightGym.Platform;

/// <summary>The scene's light: ambient plus one directional key light; one per scene.</summary>
public sealed class Lighting : Component
{
    public Color4 Ambient = new(0.45f, 0.45f, 0.5f);
    public Color4 KeyColor = new(0.65f, 0.62f, 0.58f);

    /// <summary>Direction the key light shines towards, world space.</summary>
    public Vector3 KeyDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.45f));

    /// <summary>Distance fog towards the camera's background colour; 0 turns it off.</summary>
    public float FogDensity;
}
