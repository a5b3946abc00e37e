namespace NightGym.Platform;

/// <summary>Primitive meshes, each of unit size centred on the object's origin.</summary>
public enum Shape
{
    /// <summary>1×1×1 cube.</summary>
    Box,

    /// <summary>Sphere of diameter 1.</summary>
    Sphere,

    /// <summary>Cylinder of diameter 1 and height 1 along Y.</summary>
    Cylinder,

    /// <summary>1×1 square in the local XY plane, its front facing -Z (towards a camera that looks along +Z).</summary>
    Quad,
}
