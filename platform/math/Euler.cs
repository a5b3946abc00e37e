using System.Numerics;

namespace NightGym.Platform;

/// <summary>Euler angles in degrees, in the world's left-handed, Y-up convention.</summary>
/// <remarks>
/// Rotation (0,0,0) looks along +Z with +X to the right. The angles apply z about Z first,
/// then x about X, then y about Y, all about the fixed world axes. A positive y turns +Z
/// towards +X; a positive x tilts +Z downwards. System.Numerics' matrices give exactly these
/// numbers when read as left-handed coordinates, so no sign is flipped here; the renderer
/// mirrors once at its boundary.
/// </remarks>
public static class Euler
{
    /// <summary>Degrees to radians, in single precision as the scene data expects.</summary>
    public const float DegToRad = 0.017453292f;

    /// <summary>The rotation for Euler angles in degrees.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var z = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);
        var x = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegToRad);
        var y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegToRad);
        // Hamilton product: the rightmost factor applies first.
        return Quaternion.Normalize(y * x * z);
    }

    /// <summary>The view direction of a rotation.</summary>
    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    /// <summary>The screen-right direction of a rotation.</summary>
    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);

    /// <summary>The screen-up direction of a rotation.</summary>
    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);
}
