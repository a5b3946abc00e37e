using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Gym;

/// <summary>Parts the gym machines share: steel tubes between two points, upholstered pads and weight stacks.</summary>
internal sealed class MachineKit
{
    public static readonly Color4 Frame = Color4.Hex(0x8a939b);
    public static readonly Color4 Chrome = Color4.Hex(0xd3d8dc);
    public static readonly Color4 Foam = Color4.Hex(0x18191b);
    public static readonly Color4 Cable = Color4.Hex(0x1e2022);

    public MachineKit()
    {
        // Dark vinyl with a lighter piped edge, so a pad reads as upholstery and not as a block.
        Vinyl = new Picture(64, 64, GymLook.Upholstery) { Name = "vinyl-pad" }
            .RectOutline(2, 2, 60, 60, 3, Color4.Hex(0x3a4048))
            .RectOutline(7, 7, 50, 50, 1, Color4.Hex(0x30353c));
    }

    public Picture Vinyl { get; }

    /// <summary>A round tube from one point to another (both local to the parent).</summary>
    public static SceneObject Tube(SceneObject parent, string name, Vector3 from, Vector3 to, float diameter, Color4 color)
    {
        var d = to - from;
        var length = d.Length();
        var dir = d / length;
        // The cylinder stands along +Y: tilt it towards +Z, then turn it about Y.
        var pitch = MathF.Acos(Math.Clamp(dir.Y, -1, 1)) * 180 / MathF.PI;
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180 / MathF.PI;
        return Cyl(parent, name, (from + to) / 2, diameter, length, color, new Vector3(pitch, yaw, 0));
    }

    /// <summary>An upholstered pad on a thin steel backing board below it (in the pad's own frame).</summary>
    public SceneObject Pad(SceneObject parent, string name, Vector3 center, Vector3 size, Vector3? euler = null)
    {
        var pad = Box(parent, name, center, size, Color4.White, Vinyl, euler: euler);
        return Props.PropParts.Reshape(pad, Props.Cushion.Of(size));
    }

    /// <summary>Square steel tube along a path, bent round at its corners (points local to the parent).</summary>
    public static SceneObject Rail(SceneObject parent, string name, float size, Color4 color, params Vector3[] path) =>
        Bent(parent, name, Props.MachineParts.Tube(path, size, square: true, name), color);

    /// <summary>Round tube along a path, bent round at its corners.</summary>
    public static SceneObject Pipe(SceneObject parent, string name, float diameter, Color4 color, params Vector3[] path) =>
        Bent(parent, name, Props.MachineParts.Tube(path, diameter, square: false, name), color);

    private static SceneObject Bent(SceneObject parent, string name, TriangleMesh[] runs, Color4 color)
    {
        if (runs.Length == 1)
        {
            return Props.PropParts.Model(parent, name, runs[0], color);
        }
        var tube = Group(parent, name);
        foreach (var run in runs)
        {
            Props.PropParts.Model(tube, "Run", run, color);
        }
        return tube;
    }

    /// <summary>A grooved pulley wheel turning about the parent's X axis, or about Z when <paramref name="alongZ"/>.</summary>
    public static SceneObject Wheel(SceneObject parent, string name, Vector3 center, float diameter, bool alongZ = false) =>
        Props.PropParts.Model(parent, name, Props.MachineParts.Pulley(diameter), GymLook.DarkSteel, center,
            alongZ ? new Vector3(0, 90, 0) : null);

    /// <summary>A foam grip along the parent's X axis turned by <paramref name="euler"/>.</summary>
    public static SceneObject FoamGrip(SceneObject parent, string name, Vector3 center, float length, float diameter, Vector3? euler = null) =>
        Props.PropParts.Model(parent, name, Props.MachineParts.Grip(length, diameter), Foam, center, euler);

    /// <summary>A selectorized stack standing at <paramref name="at"/> turned by <paramref name="yaw"/>, its plates facing
    /// its own −Z: plates between two guide rods, the pin in the fourth plate down, the cable up to the head pulley, and
    /// the machine's name on the head. Its tower is <paramref name="height"/> high.</summary>
    public void Stack(SceneObject machine, Vector3 at, GymLook look, Phrase label, float height = 6.6f, float yaw = 0)
    {
        var tower = Group(machine, "StackTower", at, new Vector3(0, yaw, 0));
        const int plates = 12;
        var plate = new Vector3(0.9f, 0.16f, 0.55f);
        var pitch = 0.18f;
        var bottom = 0.32f;
        Box(tower, "StackFoot", new(0, 0.06f, 0), new(1.3f, 0.12f, 0.85f), GymLook.DarkSteel);
        Box(tower, "StackBumper", new(0, 0.2f, 0), new(0.7f, 0.16f, 0.4f), GymLook.Black);
        foreach (var x in new[] { -0.34f, 0.34f })
        {
            Pipe(tower, "StackGuide", 0.07f, Chrome, new(x, 0.1f, 0), new(x, height - 0.2f, 0));
        }
        var mesh = Props.MachineParts.Plate(plate);
        var stack = Group(tower, "Stack");
        for (var i = 0; i < plates; i++)
        {
            Props.PropParts.Model(stack, "StackPlate", mesh, Color4.Hex(0x2b2e31), new(0, bottom + plate.Y / 2 + i * pitch, 0));
        }
        // The weights printed on each plate's face, heaviest at the bottom.
        var face = new Picture(128, 32 * plates, Color4.Clear) { Name = "stack-numbers:" + plates };
        for (var i = 0; i < plates; i++)
        {
            face.Text(((i + 1) * 5).ToString(System.Globalization.CultureInfo.InvariantCulture), 72, i * 32 + 4, 52, 24, 20, Color4.Hex(0xe8e2c8));
            face.Circle(40, i * 32 + 16, 5, Color4.Hex(0x0c0d0e));
        }
        var span = plates * pitch;
        Decal(stack, "StackNumbers", new(0, bottom + span / 2 - (pitch - plate.Y) / 2, -plate.Z / 2 - 0.005f), plate.X, span, 0, face);
        var topPlate = bottom + span + 0.12f;
        Props.PropParts.Model(tower, "StackTopPlate", Props.MachineParts.Plate(new(0.94f, 0.2f, 0.58f)), Chrome.Scaled(0.85f), new(0, topPlate, 0));
        Pipe(tower, "SelectorRod", 0.05f, Chrome, new(0, topPlate, 0), new(0, topPlate + 0.5f, 0));
        // The pin sits in the fourth plate down, its red knob towards the user.
        var pinY = bottom + plate.Y / 2 + (plates - 4) * pitch;
        Props.PropParts.Model(tower, "SelectorPin", Props.MachineParts.Pin, Chrome, new(-0.18f, pinY, -plate.Z / 2 + 0.05f));
        Ball(tower, "SelectorKnob", new(-0.18f, pinY, -plate.Z / 2 - 0.33f), 0.15f, Color4.Hex(0xd23a2a));
        Pipe(tower, "StackCable", 0.035f, Cable, new(0, topPlate + 0.5f, 0), new(0, height - 0.45f, 0));
        Wheel(tower, "HeadPulley", new(0, height - 0.45f, 0.05f), 0.42f);
        Props.PropParts.Model(tower, "StackTop", RoundedBox.Build(new(1.2f, 0.26f, 0.7f), 0.06f, 2, "stack head"), Frame, new(0, height - 0.1f, 0));
        Box(tower, "StackShroud", new(0, height / 2, 0.38f), new(1.14f, height - 0.1f, 0.06f), Color4.Hex(0x3d4349), look.Metal);
        Decal(tower, "StackLabel", new(0, height - 0.1f, -0.36f), 1.1f, 0.24f, 0, Sign(label, Color4.Hex(0x1d2733), Color4.White, 256, 56));
    }
}
