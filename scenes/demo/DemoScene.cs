/*
 * Builds the demo room in one pass: the 3D world first, then the canvas, then the click handlers
 * that join the two. The handlers come last because they capture the status label, which must
 * exist by then. SceneCatalog registers Create under Name.
 */
using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Demo;

/// <summary>A small room that exercises drawing, picking, UI text and input; a smoke test for the engine layer.</summary>
public static class DemoScene
{
    public const string Name = "DemoScene";

    public static void Create(GameHost host)
    {
        var world = host.CreateObject("World");
        world.AddComponent<Lighting>();
        var cam = Build.Node(host, world, "Main Camera", new Vector3(0, 1.6f, -4));
        cam.AddComponent<Camera>();

        // The top face lies at y = -0.05 + 0.1 / 2 = 0, so the unit-sized cube and ball centred at
        // y = 0.5 rest on it.
        Build.Box(world, "Floor", new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8), Color4.Hex(0x8a7f72));
        Build.Box(world, "BackWall", new Vector3(0, 1.5f, 4), new Vector3(8, 3, 0.1f), Color4.Hex(0xd8d2c4));
        // Left of the screen must be -X: the red cube sits left, the blue sphere right.
        var red = Build.Box(world, "RedCube", new Vector3(-1.5f, 0.5f, 1), Vector3.One, Color4.Hex(0xc0392b), new Vector3(0, 30, 0));
        Build.Hit(red);
        var blue = Build.Solid(world, "BlueBall", Shape.Sphere, new Vector3(1.5f, 0.5f, 1), Vector3.One, Color4.Hex(0x2e6fb7));
        Build.Hit(blue);

        var canvas = Build.Canvas(host, "Canvas");
        var label = Build.Label(canvas, "Title", Anchor.Top, 1000, 80, UiWords.DemoTitle, 44, Color4.White, marginY: 24);
        var status = Build.Label(canvas, "Status", Anchor.Bottom, 1000, 60, UiWords.DemoStatus, 30, Color4.Hex(0xffe9a8), marginY: 120);
        var field = Build.Image(canvas, "Input", Anchor.Bottom, 600, 56, Color4.White, marginY: 40).Object.AddComponent<InputField>();
        // Set through the phrase so it follows the language; assigning Placeholder afterwards
        // would clear it.
        field.PlaceholderPhrase = UiWords.DemoPlaceholder;
        // Line feeds, typed or pasted, are now dropped by InputField.Type.
        field.MultiLine = false;
        _ = label;

        // Assigning Phrase goes through Text.Show, which resets the cached version, so the next
        // read of Value gives the new words.
        red.AddComponent<EventTrigger>().AddPointerClick(() => status.Phrase = UiWords.DemoRed);
        blue.AddComponent<EventTrigger>().AddPointerClick(() => status.Phrase = UiWords.DemoBlue);
    }
}
