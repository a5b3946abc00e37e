using System.Numerics;

namespace NightGym.Platform;

/// <summary>A box hit area in the object's local space; picked only while enabled and shown.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center = Vector3.Zero;
    public Vector3 Size = Vector3.One;

    /// <summary>Distance along the ray to the box, or null if missed.</summary>
    public float? Raycast(Ray ray)
    {
        if (!Matrix4x4.Invert(Object.WorldMatrix, out var inv))
        {
            return null;
        }
        // Unnormalised local direction keeps the ray parameter equal to world distance.
        var o = Vector3.Transform(ray.Origin, inv);
        var d = Vector3.TransformNormal(ray.Direction, inv);
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        float tMin = 0, tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi)
                {
                    return null;
                }
                continue;
            }
            var t1 = (lo - oa) / da;
            var t2 = (hi - oa) / da;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            tMin = Math.Max(tMin, t1);
            tMax = Math.Min(tMax, t2);
            if (tMin > tMax)
            {
                return null;
            }
        }
        return tMin;
    }

    /// <summary>The box's centre in world space.</summary>
    public Vector3 WorldCenter => Vector3.Transform(Center, Object.WorldMatrix);

    /// <summary>The canvas rectangle the box covers as the camera sees it, or null when part of it lies behind the camera.</summary>
    public RectF? ScreenRect(Camera camera)
    {
        var world = Object.WorldMatrix;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var corner = Center + Size * new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            if (camera.WorldToCanvas(Vector3.Transform(corner, world)) is not { } p)
            {
                return null;
            }
            (minX, minY, maxX, maxY) = (Math.Min(minX, p.X), Math.Min(minY, p.Y), Math.Max(maxX, p.X), Math.Max(maxY, p.Y));
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
