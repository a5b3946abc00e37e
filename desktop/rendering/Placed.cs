using System.Numerics;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Where a shown mesh stands, worked out once per change of the scene: its GL transform and bounding sphere,
/// its world matrix and inverse for asking how near a point comes to it, and the local box its mesh fits in; a decal (a flat picture) is drawn pulled towards the camera; a large baked box is drawn a face at a time (<see cref="Faces"/>).</summary>
internal readonly record struct Placed(Matrix4x4 Transform, Vector3 Center, float Radius, bool Mirrored, Mesh Mesh,
    Matrix4x4 World, Matrix4x4 Inverse, bool Invertible, Vector3 LocalMin, Vector3 LocalMax, bool Decal, Mesh[]? Faces = null)
{
    /// <summary>The squared distance from a point to the local box the mesh fits in, in world units.</summary>
    public float DistanceSquaredTo(Vector3 point)
    {
        if (!Invertible)
        {
            return 0;
        }
        var local = Vector3.Clamp(Vector3.Transform(point, Inverse), LocalMin, LocalMax);
        return Vector3.DistanceSquared(Vector3.Transform(local, World), point);
    }
}
