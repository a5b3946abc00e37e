/*
 * Builds a simple model for an item out of boxes, cylinders and spheres, or lets a Props builder
 * do it. Build makes a root node that carries position, angles and scale, then a switch on the
 * item name adds the parts beneath it in unit-sized coordinates. Cyl and Key are shortcuts that
 * end in Part, which passes everything to Kit.Build.Solid. Part sizes therefore stay the same
 * whatever length the caller asks for.
 */
using System.Numerics;
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Items;

/// <summary>Small 3D models of the items that lie in the gym, built lying flat along local X, one unit long.</summary>
internal static class PickupModels
{
    /// <summary>
    /// Shared by several models; Dark is both the screwdriver's grip and the hole in a key's bow.
    /// </summary>
    private static readonly Color4 Steel = Color4.Hex(0xb9c0c7), Dark = Color4.Hex(0x22252a), Brass = Color4.Hex(0xd4a93c);

    /// <summary>The model of an item under a new object whose scale gives its length.</summary>
    public static SceneObject Build(SceneObject parent, string name, string item, Vector3 position, Vector3 euler, float length)
    {
        // The length becomes the scale on all three axes, so a part placed at 0.5 with length 0.34
        // sits 0.17 from the root.
        var root = Kit.Build.Node(parent.Host, parent, name, position, euler, new Vector3(length));
        switch (item)
        {
            case ProgressKeys.ScrewDriver:
                // The parts join end to end along X: handle -0.5 to -0.06, shaft -0.06 to 0.46,
                // tip 0.44 to 0.5. The height 0.07 is the handle's radius, which rests it on Y =
                // 0.
                Cyl(root, "Handle", new(-0.28f, 0.07f, 0), 0.14f, 0.44f, Color4.Hex(0xd2302b));
                // Slightly thicker than the handle, 0.15 against 0.14, so the band shows instead
                // of vanishing inside it.
                Cyl(root, "Grip", new(-0.28f, 0.07f, 0), 0.15f, 0.1f, Dark);
                Cyl(root, "Shaft", new(0.2f, 0.07f, 0), 0.04f, 0.52f, Steel);
                Part(root, "Tip", Shape.Box, new(0.47f, 0.07f, 0), new(0.06f, 0.015f, 0.05f), Steel);
                break;
            case ProgressKeys.LeverSwitch:
                Part(root, "Base", Shape.Box, new(-0.3f, 0.08f, 0), new(0.3f, 0.16f, 0.3f), Color4.Hex(0x44484e));
                // Runs from -0.2 to 0.3, so one end is sunk in the base and the other in the knob,
                // leaving no gaps.
                Cyl(root, "Stick", new(0.05f, 0.08f, 0), 0.07f, 0.5f, Steel);
                Part(root, "Knob", Shape.Sphere, new(0.36f, 0.08f, 0), new(0.22f), Color4.Hex(0xd64541));
                break;
            case ProgressKeys.BlackLight:
                Cyl(root, "Body", new(-0.08f, 0.1f, 0), 0.18f, 0.8f, Color4.Hex(0x1c1d22));
                Cyl(root, "Head", new(0.36f, 0.1f, 0), 0.26f, 0.14f, Color4.Hex(0x2b2d33));
                // Starts at 0.43, just where the head ends, and is unlit so that its colour does
                // not depend on the scene's light.
                Cyl(root, "Lens", new(0.44f, 0.1f, 0), 0.2f, 0.02f, Color4.Hex(0xa05cff), unlit: true);
                // The body's top is at 0.19 and the button spans 0.185 to 0.215, so it is sunk in
                // a little and stands out above.
                Part(root, "Button", Shape.Box, new(-0.05f, 0.2f, 0), new(0.1f, 0.03f, 0.06f), Color4.Hex(0xa05cff));
                break;
            case ProgressKeys.AlcoholTowel:
                // The Props builders add to the same root, so placing and scaling work as for the
                // models made here.
                Props.WipesPouch.Build(root);
                break;
            case ProgressKeys.BoxingGlobe:
                Props.Glove.Build(root);
                break;
            case ProgressKeys.Towel:
                Props.Towel.Hanging(root);
                break;
            case ProgressKeys.CourtyardKey:
                Key(root, Brass, Color4.Hex(0x3a9d5d));
                break;
            case ProgressKeys.EntranceKey:
                Key(root, Steel, Color4.Hex(0x2e6fb7));
                break;
            case ProgressKeys.WetBill:
                Part(root, "Note", Shape.Box, new(0, 0.01f, 0), new(1f, 0.02f, 0.5f), Color4.Hex(0x8fa889), euler: new(0, 0, 4));
                Part(root, "Fold", Shape.Box, new(0.25f, 0.03f, 0.05f), new(0.45f, 0.02f, 0.42f), Color4.Hex(0x7d9677), euler: new(0, 12, -8));
                // Calls Part and not Cyl, so the cylinder keeps standing on Y and reads as a thin
                // flat disc on the note.
                Part(root, "Seal", Shape.Cylinder, new(-0.2f, 0.025f, 0), new(0.18f, 0.01f, 0.18f), Color4.Hex(0x5c7356));
                break;
            case ProgressKeys.Diary:
                Part(root, "Cover", Shape.Box, new(0, 0.08f, 0), new(1f, 0.16f, 0.74f), Color4.Hex(0x6b3d22));
                // Deeper than the cover in Z, 0.76 against 0.74, but thinner in Y, so paper shows
                // at the long edges and the cover closes over it. The strap is larger than both in
                // those two directions and wraps around them.
                Part(root, "Pages", Shape.Box, new(0.02f, 0.08f, 0), new(0.95f, 0.12f, 0.76f), Color4.Hex(0xf3ead2));
                Part(root, "Strap", Shape.Box, new(0.3f, 0.08f, 0), new(0.08f, 0.17f, 0.78f), Color4.Hex(0x3c2212));
                Part(root, "Label", Shape.Box, new(-0.1f, 0.161f, 0), new(0.4f, 0.005f, 0.25f), Color4.Hex(0xd9b25a));
                break;
            default:
                // Reached by any item without a case, such as WetTowel, Bill or PetBottle, so a
                // new row in the pickup table needs a case here.
                throw new ArgumentException($"no model for '{item}'", nameof(item));
        }
        return root;
    }

    /// <summary>
    /// One shape for both keys; only the metal and the tag colour tell them apart.
    /// </summary>
    private static void Key(SceneObject root, Color4 metal, Color4 tag)
    {
        Cyl(root, "Bow", new(-0.3f, 0.02f, 0), 0.36f, 0.04f, metal);
        Cyl(root, "BowHole", new(-0.34f, 0.021f, 0), 0.12f, 0.045f, Dark);
        Part(root, "Blade", Shape.Box, new(0.12f, 0.02f, 0), new(0.55f, 0.04f, 0.1f), metal);
        // Both teeth begin at Z 0.04, inside the blade's edge at 0.05, so they join it; this one
        // reaches 0.12 and the other 0.10.
        Part(root, "ToothA", Shape.Box, new(0.3f, 0.02f, 0.08f), new(0.06f, 0.04f, 0.08f), metal);
        Part(root, "ToothB", Shape.Box, new(0.2f, 0.02f, 0.07f), new(0.05f, 0.04f, 0.06f), metal);
        Part(root, "Tag", Shape.Box, new(-0.58f, 0.015f, 0.12f), new(0.26f, 0.03f, 0.16f), tag, euler: new(0, 25, 0));
    }

    /// <summary>
    /// The length goes into the Y size and the quarter turn about Z then lays it along X, so
    /// callers think only in diameter and length.
    /// </summary>
    private static void Cyl(SceneObject root, string name, Vector3 center, float diameter, float length, Color4 color, bool unlit = false)
    {
        // Cylinders stand on Y; the models lie along X.
        var part = Part(root, name, Shape.Cylinder, center, new(diameter, length, diameter), color, euler: new(0, 0, 90));
        // Set on each cylinder, false included. It relies on the solid carrying a MeshRenderer.
        part.GetComponent<MeshRenderer>()!.Unlit = unlit;
    }

    /// <summary>
    /// A null euler is passed through, leaving the default to Kit.Build.Solid.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name, Shape shape, Vector3 center, Vector3 size, Color4 color, Vector3? euler = null) =>
        Kit.Build.Solid(root, name, shape, center, size, color, euler);
}
