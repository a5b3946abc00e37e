/*
 * Tests bounding spheres against the camera's view. The constructor turns the camera into four
 * outward side normals plus a near and a far distance, and Intersects compares the sphere's centre
 * with each. False means the sphere is wholly outside one plane; true can also be given for a
 * sphere just outside a corner.
 */
using System.Numerics;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>The camera's view volume in game space, for skipping meshes that cannot be seen.</summary>
internal readonly struct Frustum
{
    private readonly Vector3 _origin;
    private readonly Vector3 _forward;
    private readonly Vector3 _left;
    private readonly Vector3 _right;
    private readonly Vector3 _top;
    private readonly Vector3 _bottom;
    private readonly float _near;
    private readonly float _far;

    public Frustum(Vector3 origin, Quaternion rotation, float fovDegrees, float aspect, float near, float far)
    {
        _origin = origin;
        _forward = Euler.Forward(rotation);
        var right = Euler.Right(rotation);
        var up = Euler.Up(rotation);
        // The angle is the vertical one: 90 degrees at aspect 2 gives tanY 1 and tanX 2.
        var tanY = MathF.Tan(fovDegrees * Euler.DegToRad / 2);
        var tanX = tanY * aspect;
        // Outward normals of the four side planes, which all pass through the eye.
        _right = Vector3.Normalize(right - _forward * tanX);
        _left = Vector3.Normalize(-right - _forward * tanX);
        _top = Vector3.Normalize(up - _forward * tanY);
        _bottom = Vector3.Normalize(-up - _forward * tanY);
        _near = near;
        _far = far;
    }

    public bool Intersects(Vector3 center, float radius)
    {
        // Unit normals make each dot product a distance outside that plane, so a centre 2 units
        // out with radius 3 still counts as visible.
        var d = center - _origin;
        var z = Vector3.Dot(d, _forward);
        return z + radius >= _near && z - radius <= _far
            && Vector3.Dot(d, _right) <= radius && Vector3.Dot(d, _left) <= radius
            && Vector3.Dot(d, _top) <= radius && Vector3.Dot(d, _bottom) <= radius;
    }
}
