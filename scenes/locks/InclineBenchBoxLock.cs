using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Locks;

/// <summary>The panel inside the metal box: two digit wheels for the incline bench's angle; opening unlatches the door
/// of the cubby beside the panel, where the lever switch lies, and turns its lamp from NG to OK.</summary>
internal static class InclineBenchBoxLock
{
    public const string View = "MetalBoxSwitches";
    public const string OpenView = "OpenMetalBoxSlide";
    public const string InsideView = "InclineBoxInside";

    /// <summary>The angle the bench's gauge shows.</summary>
    public const int Angle = 45;

    private static readonly Color4 Plate = Color4.Hex(0x2d3136);

    public static void Build(SceneObject gym)
    {
        var panel = gym.Unique("MetalBoxSwitchPanel").GetComponent<MeshRenderer>()!;
        (panel.Picture, panel.Unlit, panel.Color) = (PanelFace(), true, Color4.White);
        // Lit from within like the panel above it: the box's inside is deep in shadow.
        var plate = gym.Unique("MetalBoxPlate").GetComponent<MeshRenderer>()!;
        (plate.Picture, plate.Unlit) = (InstructionPlate(), true);

        var anchor = gym.Unique("InclineBenchBoxDials");
        var digits = LockArt.Digits("incline", Color4.Hex(0x101418), Color4.Hex(0xf2f2f2));
        var dials = new InputInclineBenchBox[2];
        for (var i = 0; i < dials.Length; i++)
        {
            dials[i] = Dials.Make<InputInclineBenchBox>(anchor, "InclineBenchBoxWheel" + i, new Vector3(-0.125f + i * 0.19f, -0.035f, 0),
                new Vector2(0.16f, 0.22f), View, digits, Color4.Hex(0x0b0d10), unlit: true);
        }
        var judge = gym.Unique("MetalBox").AddComponent<JudgeInclineBenchBox>();
        judge.InputInclineBenchBoxes = dials;
        judge.AnswerIndexes = [Angle / 10, Angle % 10];
        judge.OpenPositionName = OpenView;
        judge.OpenCollider = gym.Unique("InclineBenchBoxOpenCollider");
        judge.StatusOK = gym.Unique("InclineBenchStatusOK");
        judge.StatusNG = gym.Unique("InclineBenchStatusNG");

        // The cubby's door swings out about its hinge until it stands square to the box.
        var flap = gym.Unique("MetalBoxSlideCoverLid").AddComponent<OpenInclineBenchBox>();
        flap.OpenPositionName = OpenView;
        flap.OpenPositionName2 = InsideView;
        flap.OpenRotate = new Vector3(0, 90, 0);
    }

    /// <summary>The panel behind the wheels: its title, the wheels' window and the degree sign after them.</summary>
    private static Picture PanelFace()
    {
        // The plate is 0.85 x 0.44; the wheels stand left of centre, the sign right of them.
        return new Picture(LockArt.Size, 260, Plate) { Name = "incline-panel" }.Worded(p => p
            .Words(PictureWords.InclineAngle, 0, 6, LockArt.Size, 56, 48, Color4.Hex(0xf2c230))
            .Rect(112, 82, 250, 164, Color4.Hex(0x0b0d10))
            .Text("°", 372, 70, 110, 130, 120, Color4.Hex(0xf2f2f2), TextAlign.MiddleLeft));
    }

    private static Picture InstructionPlate() =>
        new Picture(LockArt.Size, 230, Color4.Hex(0xc9ccd0)) { Name = "incline-instruction" }.Worded(p => p
            .RectOutline(8, 8, LockArt.Size - 16, 214, 8, Color4.Hex(0x333a40))
            .Words(PictureWords.InclineInstruction, 10, 10, LockArt.Size - 20, 210, 62, Color4.Hex(0x1d2733)));
}
