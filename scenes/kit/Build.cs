/*
 * Creates scene objects and sets them up in one call, in two families. World helpers build on
 * Node, which places an object; Solid adds a mesh to it and Box fixes the shape. UI helpers build
 * on Panel, which anchors a child rectangle; Image and Label add a component to it, and Button
 * adds one to an Image. Most return the component the caller is likely to change next, not the
 * object that holds it.
 */
using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Kit;

/// <summary>Short forms for placing primitives and UI, so scene builders read as a list of things.</summary>
public static class Build
{
    /// <summary>An empty transform node.</summary>
    public static SceneObject Node(GameHost host, SceneObject? parent, string name, Vector3 position, Vector3? euler = null, Vector3? scale = null)
    {
        // The transform values set next are local, so they are measured from the parent. A missing
        // rotation becomes zero and a missing scale becomes one, not zero, which would flatten the
        // object.
        var obj = host.CreateObject(name, parent);
        obj.LocalPosition = position;
        obj.LocalEulerAngles = euler ?? Vector3.Zero;
        obj.LocalScale = scale ?? Vector3.One;
        return obj;
    }

    /// <summary>A drawn primitive whose scale is its size.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Shape shape, Vector3 position, Vector3 size, Color4 color,
        Vector3? euler = null, Picture? picture = null)
    {
        // The size goes in as the node's scale, so the mesh itself stays a unit shape.
        var obj = Node(parent.Host, parent, name, position, euler, size);
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Picture = picture;
        return obj;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector3 position, Vector3 size, Color4 color,
        Vector3? euler = null, Picture? picture = null) =>
        Solid(parent, name, Shape.Box, position, size, color, euler, picture);

    /// <summary>Adds a hit area covering the object's unit shape.</summary>
    public static BoxCollider Hit(SceneObject obj, Vector3? center = null, Vector3? size = null)
    {
        // The default is a unit box at the object's origin. As Solid keeps its size in the scale,
        // that fits a Box of any size; pass a size only for a larger or smaller target, in the
        // object's own units.
        var hit = obj.AddComponent<BoxCollider>();
        hit.Center = center ?? Vector3.Zero;
        hit.Size = size ?? Vector3.One;
        return hit;
    }

    /// <summary>A UI rectangle anchored in its parent.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Anchor anchor, float width, float height, float marginX = 0, float marginY = 0)
    {
        // The margins default to 0, which leaves the rectangle's placing to its anchor alone.
        var obj = parent.CreateChild(name);
        obj.Anchored(anchor, width, height, marginX, marginY);
        return obj;
    }

    public static Image Image(SceneObject parent, string name, Anchor anchor, float width, float height, Color4 color,
        Picture? picture = null, float marginX = 0, float marginY = 0)
    {
        var obj = Panel(parent, name, anchor, width, height, marginX, marginY);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.Picture = picture;
        return image;
    }

    /// <summary>
    /// For text that is the same in both languages or that the caller updates; it does not follow a
    /// change of language by itself. Use the Phrase overload for that.
    /// </summary>
    public static Text Label(SceneObject parent, string name, Anchor anchor, float width, float height, string value, float size,
        Color4 color, TextAlign align = TextAlign.MiddleCenter, float marginX = 0, float marginY = 0)
    {
        var obj = Panel(parent, name, anchor, width, height, marginX, marginY);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Align = align;
        return text;
    }

    /// <summary>A label that shows a table entry in the player's language and follows a change of language.</summary>
    public static Text Label(SceneObject parent, string name, Anchor anchor, float width, float height, Phrase? phrase, float size,
        Color4 color, TextAlign align = TextAlign.MiddleCenter, float marginX = 0, float marginY = 0)
    {
        // Builds on the string overload with empty text, so both kinds of label share one layout
        // and style path; the phrase is assigned last, once the component is styled.
        var text = Label(parent, name, anchor, width, height, "", size, color, align, marginX, marginY);
        text.Phrase = phrase;
        return text;
    }

    public static Button Button(SceneObject parent, string name, Anchor anchor, float width, float height, Color4 color,
        Picture? picture = null, float marginX = 0, float marginY = 0)
    {
        // The button shares its object with the image that gives it a face, so the image can still
        // be reached through that object.
        var image = Image(parent, name, anchor, width, height, color, picture, marginX, marginY);
        return image.Object.AddComponent<Button>();
    }

    /// <summary>A screen canvas at the root.</summary>
    public static SceneObject Canvas(GameHost host, string name, int sortOrder = 0)
    {
        // No parent is passed, unlike the other UI helpers, which need one.
        var obj = host.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }
}
