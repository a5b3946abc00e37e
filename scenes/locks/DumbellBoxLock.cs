using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Locks;

/// <summary>The dumbbell box on the entrance shelf: two digit wheels for the weight of the dumbbell missing from
/// the rack in the machine area.</summary>
internal static class DumbellBoxLock
{
    public const string View = "DumbellBox";
    public const string OpenView = "OpenDumbellBox";

    /// <summary>The one weight whose saddle on the rack is empty.</summary>
    public const int MissingKg = 6;

    public static void Build(SceneObject gym)
    {
        var face = gym.Unique("DumbellBoxFace").GetComponent<MeshRenderer>()!;
        (face.Picture, face.Color) = (Face(), Color4.White);
        var anchor = gym.Unique("DumbellBoxDials");
        var digits = LockArt.Digits("dumbbell", Color4.Hex(0xf0e6d0), LockArt.Ink);
        var dials = new InputDumbellBox[2];
        for (var i = 0; i < dials.Length; i++)
        {
            dials[i] = Dials.Make<InputDumbellBox>(anchor, "DumbellBoxWheel" + i, new Vector3(-0.16f + i * 0.17f, -0.07f, 0),
                new Vector2(0.15f, 0.2f), View, digits, Color4.Hex(0x3a2616));
        }
        var judge = gym.Unique("DumbellBox").AddComponent<JudgeDumbellBox>();
        judge.InputDumbellBoxes = dials;
        judge.AnswerIndexes = [MissingKg / 10, MissingKg % 10];
        judge.OpenPositionName = OpenView;
        judge.OpenCollider = gym.Unique("DumbellBoxOpenCollider");

        var lid = gym.Unique("DumbellBoxLid").AddComponent<OpenDumbellBox>();
        lid.OpenPositionName = OpenView;
        lid.OpenRotate = new Vector3(-105, 0, 0);
    }

    /// <summary>A dumbbell marked "?kg" over the wheels' window and the unit after it.</summary>
    private static Picture Face()
    {
        // The face is 0.74 x 0.62 of the box front; the wheels sit a little below its middle.
        var wood = Color4.Hex(0x5a3a20);
        var cream = Color4.Hex(0xf0d9a8);
        var p = new Picture(LockArt.Size, 430, wood) { Name = "dumbbell-box-face" };
        p.RectOutline(10, 10, 492, 410, 8, cream);
        // The dumbbell: a bar with two hex heads.
        p.Rect(150, 86, 212, 22, cream);
        foreach (var (outer, inner) in new[] { (96f, 140f), (372f, 352f) })
        {
            p.Rect(outer, 40, 44, 114, cream).Rect(inner, 58, 20, 78, cream);
        }
        p.Text("？kg", 170, 20, 172, 62, 50, cream);
        p.Rect(120, 196, 222, 170, Color4.Hex(0x24160b));
        p.Text("kg", 350, 220, 130, 120, 90, cream, TextAlign.MiddleLeft);
        return p;
    }
}
