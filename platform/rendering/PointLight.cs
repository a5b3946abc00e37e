namespace NightGym.Platform;

/// <summary>A light at the object's position that fades out over its range.</summary>
public sealed class PointLight : Component
{
    public Color4 Color = Color4.White;
    public float Range = 12f;
    public float Intensity = 1f;
}
