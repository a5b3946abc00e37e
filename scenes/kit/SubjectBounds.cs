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
