using System.Numerics;

namespace NightGym.Platform;

/// <summary>Draws a primitive or a modelled mesh with a colour and optionally a picture; size comes from the object's scale.</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape = Shape.Box;

    /// <summary>When set, drawn instead of <see cref="Shape"/>, in the object's local units times its scale.</summary>
    /// <remarks>Renderers keep their copy of it by instance: build each model once and share it.</remarks>
    public TriangleMesh? Mesh;
    public Color4 Color = Color4.White;

    /// <summary>Texture; on a quad it fills the face, on other shapes it wraps.</summary>
    public Picture? Picture;

    /// <summary>When set, the face shows this live picture of the scene instead of <see cref="Picture"/>.</summary>
    public LiveView? LiveView;

    /// <summary>How often the picture repeats across a face.</summary>
    public Vector2 Tiling = Vector2.One;

    /// <summary>Ignores lighting: screens, lamps, signs that glow.</summary>
    public bool Unlit;

    /// <summary>How strongly the surface shows a highlight of the lamps: 0 matt, about 1 for chrome or glass.</summary>
    public float Shine;

    /// <summary>False for what the game takes away (a picture that falls, a lid that opens): light is baked once for
    /// the scene as it is built, and a shadow baked from such a thing would stay where it no longer is.</summary>
    public bool CastsBakedShadow = true;
}
