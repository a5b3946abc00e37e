using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>The washroom's fittings: a vitreous bowl and its mixer tap, the mirror's frame and glass, cubicle doors
/// with their hinges and handles, a glazed shower door. Sizes are world sizes unless a mesh says it is a unit one.</summary>
internal static class WashFittings
{
    /// <summary>An oval bowl 1.4 by 1.0 and 0.28 high, standing on y = 0: a rounded outer wall, a rolled rim and a
    /// hollow that falls to the drain.</summary>
    public static readonly TriangleMesh Bowl = new MeshWriter().Add(Lathe.Build(Profile(
        0, 0, 0.8f, 0, 0.93f, 0.04f, 0.99f, 0.14f, 1, 0.25f, 0.98f, 0.285f, 0.93f, 0.29f, 0.89f, 0.26f, 0.82f, 0.16f, 0.62f, 0.08f,
        0.3f, 0.05f, 0, 0.045f), 48, 40, "basin bowl"), Matrix4x4.CreateScale(0.7f, 1, 0.5f)).ToMesh("basin bowl");

    /// <summary>The tap's column, 0.9 high on a round foot, standing on y = 0.</summary>
    public static readonly TriangleMesh TapColumn = Lathe.Build(Profile(
        0, 0, 0.13f, 0, 0.13f, 0.03f, 0.09f, 0.06f, 0.065f, 0.1f, 0.06f, 0.82f, 0.065f, 0.86f, 0.055f, 0.9f, 0, 0.9f), 28, 40, "tap column");

    /// <summary>The spout: a tube that rises out of the column's top and bends over forwards (−Z) and down.</summary>
    public static readonly TriangleMesh Spout = Sweep.Build(Sweep.Circle(0.04f, 14),
        [.. Sweep.Arc(new Vector3(0, 0.84f, -0.2f), Vector3.UnitZ, Vector3.UnitY, 0.2f, 0, 180, 14), new Vector3(0, 0.76f, -0.4f)],
        Vector3.UnitX, name: "tap spout");

    /// <summary>The mixer lever on top of the column, reaching back.</summary>
    public static readonly TriangleMesh TapLever = new MeshWriter()
        .Add(Lathe.Build(Profile(0, 0, 0.06f, 0, 0.06f, 0.06f, 0.045f, 0.08f, 0, 0.085f), 24, 40, "tap lever"))
        .Add(Sweep.Build(Sweep.RoundedRect(0.04f, 0.025f, 0.01f, 2), [new(0, 0.06f, 0), new(0, 0.1f, 0.16f), new(0, 0.12f, 0.3f)], Vector3.UnitY,
            name: "tap lever"))
        .ToMesh("tap lever");

    /// <summary>A frame moulding round a rectangle in the XY plane, its face towards −Z: the mirror's frame.</summary>
    public static TriangleMesh Frame(float width, float height, float face, float depth, string name) =>
        Sweep.Build(Sweep.RoundedRect(face, depth, Math.Min(face, depth) * 0.35f, 3),
            [new(-width / 2, -height / 2, 0), new(width / 2, -height / 2, 0), new(width / 2, height / 2, 0), new(-width / 2, height / 2, 0)],
            -Vector3.UnitZ, closedPath: true, name: name);

    /// <summary>A laminate panel with softly rounded edges: door leaves and cubicle posts, in unit space.</summary>
    public static TriangleMesh Panel(Vector3 size) => Unit(RoundedBox.Build(size, Math.Min(0.05f, size.Z * 0.4f), 3, "panel"), size);

    /// <summary>A hinge barrel, 0.36 high about its centre, upright.</summary>
    public static readonly TriangleMesh Hinge = Lathe.Build(Profile(
        0, -0.2f, 0.035f, -0.2f, 0.05f, -0.18f, 0.05f, 0.18f, 0.035f, 0.2f, 0, 0.2f), 16, 40, "hinge");

    /// <summary>A lever handle on its round rose, the rose on the door at z = 0 and the lever reaching along −X.</summary>
    public static readonly TriangleMesh Lever = new MeshWriter()
        .Add(Lathe.Build(Profile(0, 0, 0.11f, 0, 0.11f, 0.025f, 0.08f, 0.04f, 0.04f, 0.05f, 0.035f, 0.12f, 0, 0.12f), 24, 40, "door lever"),
            Matrix4x4.CreateRotationX(-MathF.PI / 2))
        .Add(Sweep.Build(Sweep.Circle(0.03f, 12), [new(0, 0, -0.1f), new(-0.05f, 0, -0.13f), new(-0.42f, 0, -0.13f)], Vector3.UnitY,
            name: "door lever"))
        .ToMesh("door lever");

    /// <summary>The occupancy turn: a round plate with its window, on the door at z = 0, facing −Z.</summary>
    public static readonly TriangleMesh LockPlate = new MeshWriter()
        .Add(Lathe.Build(Profile(0, 0, 0.12f, 0, 0.12f, 0.02f, 0.1f, 0.035f, 0, 0.035f), 24, 40, "lock plate"), Matrix4x4.CreateRotationX(-MathF.PI / 2))
        .ToMesh("lock plate");

    /// <summary>A cubicle's occupancy indicator on the door at z = 0, facing −Z: a chromed escutcheon 0.26 wide and 0.42
    /// high with softened edges; its window stands in the top, the thumb-turn in the bottom.</summary>
    public static readonly TriangleMesh IndicatorPlate = new MeshWriter()
        .Add(RoundedBox.Build(new Vector3(0.26f, 0.42f, 0.03f), 0.012f, 3, "indicator plate"), Matrix4x4.CreateTranslation(0, 0, -0.015f))
        .ToMesh("indicator plate");

    /// <summary>The window's bezel: a rounded rim 0.2 by 0.1 standing off the plate, its face open for the picture.</summary>
    public static readonly TriangleMesh IndicatorBezel = Sweep.Build(Sweep.Circle(0.012f, 8),
        [new(-0.085f, -0.04f, 0), new(0.085f, -0.04f, 0), new(0.095f, -0.03f, 0), new(0.095f, 0.03f, 0), new(0.085f, 0.04f, 0),
            new(-0.085f, 0.04f, 0), new(-0.095f, 0.03f, 0), new(-0.095f, -0.03f, 0), new(-0.085f, -0.04f, 0)], Vector3.UnitZ, name: "indicator bezel");

    /// <summary>The thumb-turn's domed rose, 0.16 across, on the plate at z = 0, facing −Z.</summary>
    public static readonly TriangleMesh TurnRose = new MeshWriter()
        .Add(Lathe.Build(Profile(0, 0, 0.08f, 0, 0.08f, 0.01f, 0.065f, 0.028f, 0, 0.032f), 24, 40, "turn rose"), Matrix4x4.CreateRotationX(-MathF.PI / 2))
        .ToMesh("turn rose");

    /// <summary>The thumb-turn's grip: a bar 0.15 long with rounded ends, standing 0.05 proud, upright.</summary>
    public static readonly TriangleMesh TurnGrip = RoundedBox.Build(new Vector3(0.045f, 0.15f, 0.05f), 0.02f, 3, "turn grip");

    /// <summary>A paper-towel dispenser's casing, in unit space for a box of <see cref="DispenserSize"/> whose front is −Z:
    /// the cover swells a little across its middle and tucks back at the bottom, where the towels come out.</summary>
    public static readonly Vector3 DispenserSize = new(0.8f, 1.4f, 0.2f);

    public static readonly TriangleMesh DispenserCasing = Unit(new MeshWriter().Add(RoundedBox.Build(DispenserSize, 0.07f, 4, "dispenser casing"), p =>
    {
        var front = Math.Clamp(-p.Z / (DispenserSize.Z / 2), 0, 1);
        var across = Math.Clamp(1 - MathF.Pow(p.X / (DispenserSize.X / 2), 2), 0, 1);
        var swell = 0.035f * across * MathF.Max(0, 1 - MathF.Pow((p.Y - 0.1f) / 0.6f, 2));
        var tuck = p.Y < -0.45f ? 0.07f * MathF.Pow((-0.45f - p.Y) / 0.25f, 2) : 0;
        return p + new Vector3(0, 0, front * (tuck - swell));
    }).ToMesh("dispenser casing"), DispenserSize);

    /// <summary>The smoked window on the dispenser's cover through which the towels' level shows, 0.44 by 0.14.</summary>
    public static readonly TriangleMesh DispenserWindow = RoundedBox.Build(new Vector3(0.44f, 0.14f, 0.02f), 0.008f, 2, "dispenser window");

    /// <summary>The push plate that feeds a towel, 0.5 by 0.2, softly domed.</summary>
    public static readonly TriangleMesh DispenserPush = RoundedBox.Build(new Vector3(0.5f, 0.2f, 0.04f), 0.018f, 3, "dispenser push");

    /// <summary>The mouth under the cover: a dark slot 0.6 wide with a chromed tear bar along its front.</summary>
    public static readonly TriangleMesh DispenserMouth = RoundedBox.Build(new Vector3(0.6f, 0.06f, 0.1f), 0.02f, 3, "dispenser mouth");

    public static readonly TriangleMesh TearBar = AlongX(Lathe.Build(Profile(0, -0.31f, 0.012f, -0.31f, 0.012f, 0.31f, 0, 0.31f), 10, 40, "tear bar"),
        name: "tear bar");

    /// <summary>The dispenser's lock: a chromed cylinder 0.07 across with its key slot, facing −Z.</summary>
    public static readonly TriangleMesh DispenserLock = new MeshWriter()
        .Add(Lathe.Build(Profile(0, 0, 0.035f, 0, 0.035f, 0.012f, 0.03f, 0.018f, 0, 0.018f), 18, 40, "dispenser lock"), Matrix4x4.CreateRotationX(-MathF.PI / 2))
        .ToMesh("dispenser lock");

    /// <summary>The indicator's window: green for vacant, red for engaged; a glare across the glass and a dark rim.</summary>
    public static Picture IndicatorWindow(bool engaged) => new Picture(128, 64, Color4.Hex(0x1b1f22)) { Name = engaged ? "indicator-engaged" : "indicator-vacant" }
        .Draw(s =>
        {
            var (field, deep) = engaged ? (Color4.Hex(0xe0473e), Color4.Hex(0x9c2a24)) : (Color4.Hex(0x3ccf6e), Color4.Hex(0x1f8a45));
            s.Fill(Outline.Box(6, 6, 116, 52, 10), new LinearBrush(0, 6, 0, 58, field, deep), Affine.Identity);
            // The turning disc's edge shows as a curve across the window, the other colour just beyond it.
            s.Fill(Outline.Polygon((100, 6), (122, 6), (122, 58), (112, 58)), (engaged ? Color4.Hex(0x2a9a52) : Color4.Hex(0xb8362f)).Scaled(0.8f), Affine.Identity);
            s.SoftFill(Outline.Polygon((18, 8), (60, 8), (40, 30), (10, 30)), new Color4(1, 1, 1, 0.35f), Affine.Identity, 4);
        });

    /// <summary>A bar pull standing off the glass on two posts, 1.1 long upright; the posts meet the glass at z = 0.</summary>
    public static readonly TriangleMesh PullBar = Sweep.Build(Sweep.Circle(0.035f, 12),
        [new(0, -0.55f, 0), new(0, -0.55f, -0.14f), new(0, 0.55f, -0.14f), new(0, 0.55f, 0)], Vector3.UnitX, name: "pull bar");

    /// <summary>A pump bottle of hand soap, 0.5 high, standing on y = 0.</summary>
    public static readonly TriangleMesh SoapBottle = Lathe.Build(Profile(
        0, 0, 0.1f, 0, 0.11f, 0.02f, 0.11f, 0.3f, 0.07f, 0.36f, 0.035f, 0.38f, 0.035f, 0.44f, 0.02f, 0.46f, 0.02f, 0.5f, 0, 0.5f), 24, 35, "soap bottle");

    /// <summary>A tumbler, 0.3 high, standing on y = 0, open at the top.</summary>
    public static readonly TriangleMesh Tumbler = Lathe.Build(Profile(
        0, 0, 0.08f, 0, 0.095f, 0.3f, 0.088f, 0.3f, 0.074f, 0.02f, 0, 0.02f), 24, 40, "tumbler");

    /// <summary>The mirror at night: dark glass that gives back the lit room faintly, the tiles and the doors opposite
    /// blurred in it, a cool sheen across it and a bright bevel at its edge.</summary>
    public static Picture MirrorGlass() => new Picture(640, 512, Color4.Hex(0x3e4a52)) { Name = "mirror-glass" }.Draw(s =>
    {
        var (w, h) = (s.Width, s.Height);
        s.Fill(Outline.Box(0, 0, w, h), new LinearBrush(0, 0, w, h, Color4.Hex(0x7a8a93), Color4.Hex(0x5e6c75), Color4.Hex(0x414d55)), Affine.Identity);
        // The wall behind the viewer: its grout lines, soft and dim.
        for (var x = 20.0; x < w; x += 64)
        {
            s.Fill(Outline.Box(x, 0, 2, h), Color4.Hex(0x2a3238, 0.35f), Affine.Identity);
        }
        for (var y = 30.0; y < h; y += 64)
        {
            s.Fill(Outline.Box(0, y, w, 2), Color4.Hex(0x2a3238, 0.35f), Affine.Identity);
        }
        // The cubicle doors and the pale shower door across the room, out of focus.
        s.SoftFill(Outline.Box(40, 150, 170, 362), Color4.Hex(0x56707e, 0.55f), Affine.Identity, 10);
        s.SoftFill(Outline.Box(230, 150, 170, 362), Color4.Hex(0x56707e, 0.5f), Affine.Identity, 10);
        s.SoftFill(Outline.Box(440, 150, 170, 362), Color4.Hex(0x8a969e, 0.45f), Affine.Identity, 12);
        // The ceiling lamp's reflection near the top, and the sheen of the glass in two cool diagonal bands.
        s.SoftFill(Outline.Box(250, 0, 180, 26), Color4.Hex(0xfff4dc, 0.5f), Affine.Identity, 10);
        s.SoftFill(Outline.Polygon((120, 0), (230, 0), (80, h), (-30, h)), Color4.Hex(0xdce8f0, 0.1f), Affine.Identity, 18);
        s.SoftFill(Outline.Polygon((290, 0), (330, 0), (180, h), (140, h)), Color4.Hex(0xdce8f0, 0.07f), Affine.Identity, 10);
        s.Stroke(Outline.Box(3, 3, w - 6, h - 6), Affine.Identity, 4, Color4.Hex(0xc8d4dc, 0.45f));
    });
}
