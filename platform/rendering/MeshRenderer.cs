using System.Numerics;

namespace NightGym.Platform;

/// <summary>Draws a primitive with a colour and optionally a picture; size comes from the object's scale.</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape = Shape.Box;
    public Color4 Color = Color4.White;

    /// <summary>Texture; on a quad it fills the face, on other shapes it wraps.</summary>
    public Picture? Picture;

    /// <summary>When set, the face shows this live picture of the scene instead of <see cref="Picture"/>.</summary>
    public LiveView? LiveView;

    /// <summary>How often the picture repeats across a face.</summary>
    public Vector2 Tiling = Vector2.One;

    /// <summary>Ignores lighting: screens, lamps, signs that glow.</summary>
    public bool Unlit;
}
