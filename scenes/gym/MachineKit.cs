using System.Numerics;
using NightGym.Platform;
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
        Plates = new Picture(64, 256, Color4.Hex(0x2b2e31)) { Name = "weight-plates" };
        for (var i = 0; i < 12; i++)
        {
            var y = i * 21f + 2;
            Plates.Rect(0, y + 18, 64, 3, Color4.Hex(0x0c0d0e));
            Plates.Rect(4, y + 1, 56, 2, Color4.Hex(0x4a4f54));
            Plates.Text(((12 - i) * 5).ToString(), 40, y + 2, 22, 16, 12, Color4.Hex(0xe8e2c8));
        }
        Plates.Circle(22, 128, 4, Color4.Hex(0x0c0d0e));
    }

    public Picture Vinyl { get; }
    public Picture Plates { get; }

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

    /// <summary>A pulley wheel turning about the parent's X axis, or about Z when <paramref name="alongZ"/>.</summary>
    public static void Pulley(SceneObject parent, string name, Vector3 center, float diameter, bool alongZ = false)
    {
        var euler = alongZ ? new Vector3(90, 0, 0) : new Vector3(0, 0, 90);
        Cyl(parent, name, center, diameter, 0.1f, GymLook.DarkSteel, euler);
        Cyl(parent, name + "Hub", center, diameter * 0.35f, 0.14f, Chrome, euler);
    }

    /// <summary>A selectorized stack: plates between two guide rods, a pinned top plate, the cable up to the head pulley.
    /// The plates face -Z of the machine.</summary>
    public void Stack(SceneObject machine, Vector3 at, GymLook look, string label)
    {
        Box(machine, "StackFoot", at + new Vector3(0, 0.06f, 0), new(1.2f, 0.12f, 0.8f), GymLook.DarkSteel);
        Box(machine, "StackBumper", at + new Vector3(0, 0.16f, 0), new(0.7f, 0.08f, 0.4f), GymLook.Black);
        Box(machine, "StackGuideL", at + new Vector3(-0.45f, 3.3f, 0), new(0.08f, 6.6f, 0.08f), Chrome);
        Box(machine, "StackGuideR", at + new Vector3(0.45f, 3.3f, 0), new(0.08f, 6.6f, 0.08f), Chrome);
        Box(machine, "Stack", at + new Vector3(0, 1.4f, 0), new(0.8f, 2.4f, 0.5f), Color4.White, Plates);
        Box(machine, "StackTopPlate", at + new Vector3(0, 2.72f, 0), new(0.82f, 0.22f, 0.52f), Chrome.Scaled(0.85f));
        Cyl(machine, "SelectorRod", at + new Vector3(0, 3.2f, 0), 0.07f, 0.8f, Chrome);
        // The pin sits in the fourth plate down, its red knob towards the user.
        Cyl(machine, "SelectorPin", at + new Vector3(-0.1f, 1.95f, -0.3f), 0.05f, 0.3f, Chrome, new Vector3(90, 0, 0));
        Ball(machine, "SelectorKnob", at + new Vector3(-0.1f, 1.95f, -0.47f), 0.12f, Color4.Hex(0xd23a2a));
        Cyl(machine, "StackCable", at + new Vector3(0, 4.9f, 0), 0.035f, 2.7f, Cable);
        Pulley(machine, "HeadPulley", at + new Vector3(0, 6.3f, 0.05f), 0.4f);
        Box(machine, "StackTop", at + new Vector3(0, 6.6f, 0), new(1.1f, 0.25f, 0.6f), Frame);
        Box(machine, "StackShroud", at + new Vector3(0, 3.3f, 0.35f), new(1.1f, 6.6f, 0.08f), Color4.Hex(0x3d4349), look.Metal);
        Decal(machine, "StackLabel", at + new Vector3(0, 6.6f, -0.31f), 1.0f, 0.22f, 0,
            Sign(label, Color4.Hex(0x1d2733), Color4.White, 256, 56));
    }
}
