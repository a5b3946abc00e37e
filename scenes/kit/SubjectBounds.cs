using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Kit;

/// <summary>Where a view's subject lands on the canvas, projected by the camera the picking uses: its bounds, and the
/// height of every text on its pictures.</summary>
public static class SubjectBounds
{
    /// <summary>The canvas rectangle of every shown mesh under the object, and whether any of it lies behind the
    /// camera; null when nothing of it is drawn.</summary>
    public static (RectF Rect, bool Behind)? Of(SceneObject subject, Camera camera)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var any = false;
        foreach (var mesh in subject.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
        {
            if (!mesh.Enabled || !mesh.Object.ActiveInHierarchy)
            {
                continue;
            }
            any = true;
            var world = mesh.Object.WorldMatrix;
            var (min, max) = LocalBounds(mesh);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
                if (camera.WorldToCanvas(Vector3.Transform(corner, world)) is not { } p)
                {
                    return (default, true);
                }
                (minX, minY, maxX, maxY) = (Math.Min(minX, p.X), Math.Min(minY, p.Y), Math.Max(maxX, p.X), Math.Max(maxY, p.Y));
            }
        }
        return any ? (new RectF(minX, minY, maxX - minX, maxY - minY), false) : null;
    }

    /// <summary>The canvas height of each text drawn on the object's pictures: the text's share of its picture's height,
    /// as the picture draws it, measured on the mesh the picture is drawn on.</summary>
    public static IEnumerable<(string Text, float Height)> TextHeights(SceneObject subject, Camera camera)
    {
        foreach (var mesh in subject.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
        {
            if (mesh.Picture is not { } picture || !mesh.Object.ActiveInHierarchy)
            {
                continue;
            }
            var world = mesh.Object.WorldMatrix;
            foreach (var text in PictureRaster.Texts(picture))
            {
                if (string.IsNullOrWhiteSpace(text.Text))
                {
                    continue;
                }
                // Picture pixels to the face, one tile of the picture across it: x right, y up.
                var u = text.Box.CenterX / picture.Width / mesh.Tiling.X;
                var v = text.Box.CenterY / picture.Height / mesh.Tiling.Y;
                var half = text.Size / picture.Height / mesh.Tiling.Y / 2;
                var top = camera.WorldToCanvas(Vector3.Transform(OnFace(mesh, u, v - half), world));
                var bottom = camera.WorldToCanvas(Vector3.Transform(OnFace(mesh, u, v + half), world));
                yield return (text.Text, top is { } a && bottom is { } b ? Vector2.Distance(a, b) : 0);
            }
        }
    }

    /// <summary>What a subject's shown meshes are hidden behind: its canvas rectangle sampled on a grid, each sample's
    /// ray checked for an opaque solid of the scene standing nearer than the subject. Returns the share of samples on
    /// the subject that something else covers, and the object covering most of them.</summary>
    /// <remarks>Solids are taken by their bounds; flat pictures and see-through meshes hide nothing here, so decals
    /// on a subject, glass and glows never count.</remarks>
    public static (float Share, string? By) Hidden(SceneObject subject, RectF rect, Camera camera, IReadOnlyList<MeshRenderer> scene,
        IReadOnlyCollection<SceneObject> alongside)
    {
        var own = new List<(Matrix4x4 Inverse, Shape Shape, (Vector3 Min, Vector3 Max) Bounds)>();
        foreach (var mesh in subject.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
        {
            if (mesh.Enabled && mesh.Object.ActiveInHierarchy && Matrix4x4.Invert(mesh.Object.WorldMatrix, out var inverse))
            {
                own.Add((inverse, mesh.Mesh == null ? mesh.Shape : Shape.Box, LocalBounds(mesh)));
            }
        }
        var others = new List<(Matrix4x4 Inverse, Shape Shape, (Vector3 Min, Vector3 Max) Bounds, SceneObject Object)>();
        foreach (var mesh in scene)
        {
            if (mesh.Enabled && mesh.Object.ActiveInHierarchy && mesh.Shape != Shape.Quad && mesh.Color.A >= 0.99f && mesh.LiveView == null
                && !IsUnder(mesh.Object, subject) && !alongside.Any(a => IsUnder(mesh.Object, a))
                && Matrix4x4.Invert(mesh.Object.WorldMatrix, out var inverse))
            {
                others.Add((inverse, mesh.Mesh == null ? mesh.Shape : Shape.Box, LocalBounds(mesh), mesh.Object));
            }
        }
        const int columns = 8, rows = 6;
        var (on, covered) = (0, 0);
        var by = new Dictionary<SceneObject, int>();
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var x = Math.Clamp(rect.X + rect.W * (i + 0.5f) / columns, 0, Canvas.ReferenceWidth);
                var y = Math.Clamp(rect.Y + rect.H * (j + 0.5f) / rows, 0, Canvas.ReferenceHeight);
                var ray = camera.ScreenPointToRay(x, y);
                var mine = float.MaxValue;
                foreach (var (inverse, shape, bounds) in own)
                {
                    mine = Math.Min(mine, Hit(ray, inverse, shape, bounds.Min, bounds.Max));
                }
                if (mine == float.MaxValue)
                {
                    continue;
                }
                on++;
                SceneObject? nearest = null;
                var t = mine - 0.05f;
                foreach (var (inverse, shape, bounds, obj) in others)
                {
                    var d = Hit(ray, inverse, shape, bounds.Min, bounds.Max);
                    if (d < t)
                    {
                        (t, nearest) = (d, obj);
                    }
                }
                if (nearest != null)
                {
                    covered++;
                    by[nearest] = by.GetValueOrDefault(nearest) + 1;
                }
            }
        }
        var top = by.Count == 0 ? null : by.MaxBy(kv => kv.Value).Key;
        return (on == 0 ? 0 : covered / (float)on, top == null ? null : (top.Parent is { } p ? p.Name + "/" : "") + top.Name);
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The distance along the ray to where it enters a mesh from outside, in world units; MaxValue when it
    /// misses, and when it starts inside: faces seen from within are culled, so such a mesh hides nothing.</summary>
    private static float Hit(Ray ray, Matrix4x4 inverse, Shape shape, Vector3 min, Vector3 max)
    {
        var o = Vector3.Transform(ray.Origin, inverse);
        var d = Vector3.TransformNormal(ray.Direction, inverse);
        // The local parameter is the world one: the direction is carried over, not normalised again.
        var t = shape switch
        {
            Shape.Sphere => EnterSphere(o, d),
            Shape.Cylinder => EnterCylinder(o, d),
            _ => EnterBox(o, d, min, max),
        };
        return t > 1e-4f ? t : float.MaxValue;
    }

    private static float EnterBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max)
    {
        float near = float.MinValue, far = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                if (o[axis] < min[axis] || o[axis] > max[axis])
                {
                    return float.MaxValue;
                }
                continue;
            }
            var t1 = (min[axis] - o[axis]) / d[axis];
            var t2 = (max[axis] - o[axis]) / d[axis];
            near = Math.Max(near, Math.Min(t1, t2));
            far = Math.Min(far, Math.Max(t1, t2));
        }
        return near <= far && far > 0 ? near : float.MaxValue;
    }

    /// <summary>The unit sphere of diameter 1.</summary>
    private static float EnterSphere(Vector3 o, Vector3 d)
    {
        var a = Vector3.Dot(d, d);
        var b = Vector3.Dot(o, d);
        var c = Vector3.Dot(o, o) - 0.25f;
        var disc = b * b - a * c;
        return disc < 0 ? float.MaxValue : (-b - MathF.Sqrt(disc)) / a;
    }

    /// <summary>The unit cylinder: diameter 1, height 1 along Y.</summary>
    private static float EnterCylinder(Vector3 o, Vector3 d)
    {
        var slab = EnterBox(o, d, new Vector3(-0.5f), new Vector3(0.5f));
        if (slab == float.MaxValue)
        {
            return slab;
        }
        var best = float.MaxValue;
        // The round side.
        var a = d.X * d.X + d.Z * d.Z;
        if (a > 1e-12f)
        {
            var b = o.X * d.X + o.Z * d.Z;
            var disc = b * b - a * (o.X * o.X + o.Z * o.Z - 0.25f);
            if (disc >= 0)
            {
                var t = (-b - MathF.Sqrt(disc)) / a;
                if (t > 0 && MathF.Abs(o.Y + t * d.Y) <= 0.5f)
                {
                    best = t;
                }
            }
        }
        // The caps.
        if (MathF.Abs(d.Y) > 1e-9f)
        {
            foreach (var y in new[] { -0.5f, 0.5f })
            {
                var t = (y - o.Y) / d.Y;
                var p = o + t * d;
                if (t > 0 && p.X * p.X + p.Z * p.Z <= 0.25f && (o.Y - y) * MathF.Sign(y) > 0)
                {
                    best = Math.Min(best, t);
                }
            }
        }
        return best;
    }

    /// <summary>A modelled mesh's own bounds; a primitive's unit shape, a quad flat whatever its depth scale.</summary>
    private static (Vector3 Min, Vector3 Max) LocalBounds(MeshRenderer mesh)
    {
        if (mesh.Mesh is { } model)
        {
            return (model.BoundsMin, model.BoundsMax);
        }
        var depth = mesh.Shape == Shape.Quad ? 0 : 0.5f;
        return (new Vector3(-0.5f, -0.5f, -depth), new Vector3(0.5f, 0.5f, depth));
    }

    /// <summary>The local point of a picture's (u, v), 0 to 1 from its top left, on the face it is drawn on: the unit
    /// face of a primitive, the front of a modelled mesh's bounds.</summary>
    private static Vector3 OnFace(MeshRenderer mesh, float u, float v)
    {
        var (min, max) = LocalBounds(mesh);
        return new Vector3(min.X + u * (max.X - min.X), max.Y - v * (max.Y - min.Y), (min.Z + max.Z) / 2);
    }
}
