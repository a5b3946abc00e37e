using System.Numerics;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Gym;

/// <summary>Placing the gym's primitives: every size is a world size, every position local to the parent.</summary>
internal static class GymParts
{
    public static SceneObject Group(SceneObject parent, string name, Vector3? position = null, Vector3? euler = null) =>
        Build.Node(parent.Host, parent, name, position ?? Vector3.Zero, euler);

    public static SceneObject Box(SceneObject parent, string name, Vector3 center, Vector3 size, Color4 color,
        Picture? picture = null, Vector2? tiling = null, Vector3? euler = null, bool unlit = false) =>
        Mesh(parent, name, Shape.Box, center, size, color, picture, tiling, euler, unlit);

    /// <summary>A box given by two opposite corners; walls and floors read better that way.</summary>
    public static SceneObject Span(SceneObject parent, string name, Vector3 min, Vector3 max, Color4 color,
        Picture? picture = null, float texel = 0, bool unlit = false)
    {
        var size = max - min;
        Vector2? tiling = null;
        if (picture != null && texel > 0)
        {
            // Walls tile along their long horizontal side and their height; floors along x and z.
            var flat = size.Y < Math.Min(size.X, size.Z);
            tiling = flat ? new Vector2(size.X / texel, size.Z / texel) : new Vector2(Math.Max(size.X, size.Z) / texel, size.Y / texel);
        }
        return Box(parent, name, (min + max) / 2, size, color, picture, tiling, unlit: unlit);
    }

    /// <summary>An upright cylinder: diameter, height.</summary>
    public static SceneObject Cyl(SceneObject parent, string name, Vector3 center, float diameter, float height, Color4 color,
        Vector3? euler = null, Picture? picture = null, bool unlit = false) =>
        Mesh(parent, name, Shape.Cylinder, center, new Vector3(diameter, height, diameter), color, picture, null, euler, unlit);

    public static SceneObject Ball(SceneObject parent, string name, Vector3 center, float diameter, Color4 color,
        Picture? picture = null, Vector3? scale = null) =>
        Mesh(parent, name, Shape.Sphere, center, scale ?? new Vector3(diameter), color, picture, null, null, false);

    /// <summary>A flat picture facing a viewer that looks with the given yaw (its front faces that viewer).</summary>
    public static SceneObject Decal(SceneObject parent, string name, Vector3 center, float width, float height, float viewerYaw,
        Picture? picture, Color4? color = null, bool unlit = false, float pitch = 0) =>
        Mesh(parent, name, Shape.Quad, center, new Vector3(width, height, 1), color ?? Color4.White, picture, null,
            new Vector3(pitch, viewerYaw, 0), unlit);

    public static SceneObject Mesh(SceneObject parent, string name, Shape shape, Vector3 center, Vector3 size, Color4 color,
        Picture? picture, Vector2? tiling, Vector3? euler, bool unlit)
    {
        var obj = Build.Solid(parent, name, shape, center, size, color, euler, picture);
        var mesh = obj.GetComponent<MeshRenderer>()!;
        mesh.Unlit = unlit;
        if (Props.Materials.RepeatOf(picture) is { } repeat)
        {
            // A material has a size of its own: tiles, planks and grain keep it on every surface.
            mesh.Tiling = MaterialTiling(shape, size, repeat);
        }
        else if (tiling is { } t)
        {
            mesh.Tiling = t;
        }
        return obj;
    }

    /// <summary>How often a material of the given repeat fits across a primitive of the given size: on a box, along its
    /// two largest sides as its broad faces show them.</summary>
    public static Vector2 MaterialTiling(Shape shape, Vector3 size, float repeat)
    {
        size = Vector3.Abs(size);
        var flat = size.Y < Math.Min(size.X, size.Z);
        return shape switch
        {
            Shape.Cylinder => new Vector2(MathF.PI * Math.Max(size.X, size.Z), size.Y) / repeat,
            Shape.Sphere => new Vector2(MathF.PI * size.X, MathF.PI / 2 * size.Y) / repeat,
            Shape.Quad => new Vector2(size.X, size.Y) / repeat,
            _ => (flat ? new Vector2(size.X, size.Z) : new Vector2(Math.Max(size.X, size.Z), size.Y)) / repeat,
        };
    }

    /// <summary>A look-closer target: an undrawn hit box over its subject, tappable from one viewpoint.</summary>
    public static TapCameraMove Zoom(SceneObject parent, string name, Vector3 center, Vector3 size, string from, string to,
        string sound = "MoveSound", Vector3? euler = null)
    {
        var obj = Build.Node(parent.Host, parent, name, center, euler, size);
        Build.Hit(obj);
        var tap = obj.AddComponent<TapCameraMove>();
        tap.EnableCameraPositionName = from;
        tap.MovePositionName = to;
        tap.PlaySoundName = sound;
        return tap;
    }

    /// <summary>A hit area for a tap handler added elsewhere; off until that handler switches it per viewpoint.</summary>
    public static void DormantHit(SceneObject obj, Vector3? center = null, Vector3? size = null) =>
        Build.Hit(obj, center, size).Enabled = false;

    /// <summary>A sign: a picture with one or more lines of text on a plate.</summary>
    public static Picture Sign(string text, Color4 background, Color4 ink, int width = 256, int height = 96, float size = 0)
    {
        var p = SignPicture(text, background, width, height, ref size);
        var textSize = size > 0 ? size : FitOnPlate(text, p.Width, p.Height);
        return p.Draw(s => Plate(s, text, background, ink, textSize));
    }

    /// <summary>A sign whose words follow the player's language; <paramref name="argument"/> fills the phrase's {0}.</summary>
    public static Picture Sign(Phrase words, Color4 background, Color4 ink, int width = 256, int height = 96, float size = 0,
        object? argument = null)
    {
        var p = SignPicture(words.Key + (argument == null ? "" : ":" + argument), background, width, height, ref size);
        return p.Worded(q =>
        {
            var text = argument == null ? words.Text : words.Format(argument);
            // A size asked for holds while the words fit; a longer language's words come out smaller.
            var fit = FitOnPlate(text, q.Width, q.Height);
            q.Draw(s => Plate(s, text, background, ink, size > 0 ? Math.Min(size, fit) : fit));
        });
    }

    private static Picture SignPicture(string name, Color4 background, int width, int height, ref float size)
    {
        // Drawn at least 512 px along its long side, so close-ups read crisp; the proportions stay the caller's.
        var scale = Math.Max(1, (int)MathF.Ceiling(512f / Math.Max(width, height)));
        (width, height, size) = (width * scale, height * scale, size * scale);
        return new Picture(width, height, background) { Name = "sign:" + name };
    }

    /// <summary>Measured as the lettering will be shaped, so the longest line just fits the plate.</summary>
    private static float FitOnPlate(string text, int width, int height)
    {
        var lines = text.Split('\n');
        var ems = lines.Max(l => (float)Sketch.TextWidth(l, 100) / 100);
        return Math.Min(height * 0.62f / lines.Length, (width - 16) / Math.Max(ems, 1));
    }

    /// <summary>A printed plate: lit a little from above, a fine bevel at its rim, and lettering that casts a faint shadow.</summary>
    private static void Plate(Sketch s, string text, Color4 background, Color4 ink, float textSize)
    {
        var (w, h) = (s.Width, s.Height);
        s.Fill(Outline.Box(0, 0, w, h), new LinearBrush(0, 0, 0, h, background.Scaled(1.08f), background, background.Scaled(0.9f)), Affine.Identity);
        var rim = Math.Max(2, h / 40.0);
        s.Fill(Outline.Box(0, 0, w, rim), new Color4(1, 1, 1, 0.22f), Affine.Identity);
        s.Fill(Outline.Box(0, h - rim, w, rim), new Color4(0, 0, 0, 0.18f), Affine.Identity);
        // Light letters on a dark plate stand out with a drop shadow; under dark letters one would only look blurred.
        var drop = Math.Max(1, textSize / 28.0);
        DropShadow? shadow = Luma(ink) > Luma(background) ? new DropShadow(drop * 0.6, drop, drop, new Color4(0, 0, 0, 0.45f)) : null;
        s.Text(text, 6, 4, w - 12, h - 8, textSize, ink, shadow: shadow);
    }

    private static float Luma(Color4 c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    public static SceneObject Hide(this SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
