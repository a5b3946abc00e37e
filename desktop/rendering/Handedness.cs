using System.Numerics;

namespace NightGym.Desktop;

/// <summary>The one place where the game's left-handed world meets OpenGL's right-handed one.</summary>
/// <remarks>
/// The game's world is left-handed with Y up (Euler (0,0,0) looks along +Z, +X is screen right).
/// OpenGL is right-handed. Mirroring Z (S = diag(1, 1, -1)) maps one onto the other: a game point p
/// is the GL point S·p, a game model matrix M becomes S·M·S for meshes authored in GL space, and the
/// camera's pose is mirrored the same way. Reflections appear twice in S·M·S, so triangle winding
/// stays as authored and back-face culling keeps working.
/// </remarks>
internal static class Handedness
{
    /// <summary>A game-space point or direction in GL space.</summary>
    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>S·M·S for a System.Numerics (row-vector) matrix: negates the entries that couple Z with X, Y and W.</summary>
    public static Matrix4x4 MirrorZ(Matrix4x4 m)
    {
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        m.M43 = -m.M43;
        return m;
    }

    /// <summary>raylib expects column-vector matrices: the transpose of System.Numerics' row-vector form.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>The GL view matrix (raylib layout) of a camera at a game-space pose.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var view);
        return ToRaylib(MirrorZ(view));
    }

    /// <summary>An OpenGL perspective projection (raylib layout) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * Platform.Euler.DegToRad / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, -(far + near) / (far - near), -2 * far * near / (far - near),
            0, 0, -1, 0);
    }
}
