using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Gym;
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

    /// <summary>Where the two wheels stand on the box's front, from its middle.</summary>
    private static readonly float[] WheelX = [-0.085f, 0.085f];
    private const float WheelY = -0.1f;
    private static readonly Vector2 WheelSize = new(0.15f, 0.2f);

    public static void Build(SceneObject gym)
    {
        var face = gym.Unique("DumbellBoxFace").GetComponent<MeshRenderer>()!;
        (face.Picture, face.Color) = (Face(), Color4.White);
        var anchor = gym.Unique("DumbellBoxDials");
        var digits = LockArt.Digits("dumbbell", Color4.Hex(0xf0e6d0), LockArt.Ink);
        var dials = new InputDumbellBox[2];
        for (var i = 0; i < dials.Length; i++)
        {
            dials[i] = Dials.Make<InputDumbellBox>(anchor, "DumbellBoxWheel" + i, new Vector3(WheelX[i], WheelY, 0),
                WheelSize, View, digits, Color4.Hex(0x3a2616));
        }
        var judge = gym.Unique("DumbellBox").AddComponent<JudgeDumbellBox>();
        judge.InputDumbellBoxes = dials;
        judge.AnswerIndexes = [MissingKg / 10, MissingKg % 10];
        judge.OpenPositionName = OpenView;
        judge.OpenCollider = gym.Unique("DumbellBoxOpenCollider");

        var lid = gym.Unique("DumbellBoxLid").AddComponent<OpenDumbellBox>();
        lid.OpenPositionName = OpenView;
        lid.OpenRotate = new Vector3(80, 0, 0);
    }

    /// <summary>A dumbbell marked "?kg", the wheels' window and the unit after it.</summary>
    private static Picture Face()
    {
        // The face covers 0.9 x 0.8 of the box front; the window is drawn round the wheels where they stand.
        var (fw, fh) = (EntranceArea.DumbbellBoxSize.X * 0.9f, EntranceArea.DumbbellBoxSize.Y * 0.8f);
        var (w, h) = (LockArt.Size, (int)(LockArt.Size * fh / fw));
        float X(float x) => (x / fw + 0.5f) * w;
        float Y(float y) => (0.5f - y / fh) * h;
        var wood = Color4.Hex(0x5a3a20);
        var cream = Color4.Hex(0xf0d9a8);
        return new Picture(w, h, wood) { Name = "dumbbell-box-face" }.Worded(p =>
        {
            p.RectOutline(10, 10, w - 20, h - 20, 8, cream);
            // Above the wheels: a dumbbell with two hex heads, and its unknown weight beside it.
            var (t0, t1) = (28f, Y(WheelY + WheelSize.Y / 2 + 0.025f) - 16);
            var (mid, head) = ((t0 + t1) / 2, t1 - t0);
            p.Rect(120, mid - 10, 150, 20, cream);
            foreach (var (outer, inner) in new[] { (80f, 112f), (270f, 258f) })
            {
                p.Rect(outer, t0, 40, head, cream).Rect(inner, mid - head * 0.34f, 20, head * 0.68f, cream);
            }
            p.Words(PictureWords.AnyWeight, 320, t0, 160, head, head * 0.75f, cream);
            var (left, right) = (WheelX[0] - WheelSize.X / 2 - 0.025f, WheelX[^1] + WheelSize.X / 2 + 0.025f);
            var (top, bottom) = (WheelY + WheelSize.Y / 2 + 0.025f, WheelY - WheelSize.Y / 2 - 0.025f);
            p.Rect(X(left), Y(top), X(right) - X(left), Y(bottom) - Y(top), Color4.Hex(0x24160b));
            p.Text("kg", X(right) + 8, Y(top), w - 20 - X(right), Y(bottom) - Y(top), 90, cream, TextAlign.MiddleLeft);
        });
    }
}
