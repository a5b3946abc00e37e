using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Locks;

/// <summary>The flower box in the staff room: under each kind of flower a digit wheel for how many of it the plant
/// in the machine area carries once it has been watered.</summary>
internal static class FlowerBoxLock
{
    public const string View = "FlowerBox";
    public const string OpenView = "OpenFlowerBox";

    /// <summary>How many of each kind, in the box's order.</summary>
    public static readonly int[] Counts = [3, 1, 4, 2];

    public static void Build(SceneObject gym)
    {
        var face = gym.Unique("FlowerBoxFace");
        // The close-up looks down on the box: the face takes its whole front, the wheels its upper half.
        face.LocalScale = new Vector3(0.74f, 0.47f, 1);
        var faceMesh = face.GetComponent<MeshRenderer>()!;
        (faceMesh.Picture, faceMesh.Color) = (Face(), Color4.White);
        var anchor = gym.Unique("FlowerBoxDials");
        var digits = LockArt.Digits("flower", Color4.Hex(0xfbf6ea), LockArt.Ink);
        var dials = new InputFlowerBox[Counts.Length];
        for (var i = 0; i < dials.Length; i++)
        {
            dials[i] = Dials.Make<InputFlowerBox>(anchor, "FlowerBoxWheel" + i, new Vector3((i - 1.5f) * 0.17f, 0.045f, 0),
                new Vector2(0.12f, 0.14f), View, digits, Color4.Hex(0x6b5a40));
        }
        var judge = gym.Unique("FlowerBox").AddComponent<JudgeFlowerBox>();
        judge.InputFlowerBoxes = dials;
        judge.AnswerIndexes = Counts;
        judge.OpenPositionName = OpenView;
        judge.OpenCollider = gym.Unique("FlowerBoxOpenCollider");
        // Under the wheels' window, on the face's blank lower half.
        LockStatus.Build(gym.Unique("FlowerBox"), "FlowerBox", new Vector3(0, -0.09f, -0.309f), new Vector2(0.3f, 0.075f), judge.OpenCollider);

        var lid = gym.Unique("FlowerBoxLid").AddComponent<OpenFlowerBox>();
        lid.OpenPositionName = OpenView;
        // Lifted off and stood on its edge behind the box, against the wall: raised on its hinge it would stand taller
        // than the view from above holds.
        lid.OpenRotate = new Vector3(100, 0, 0);
        lid.OpenPosition = new Vector3(0, -0.47f, 0.08f);

        Blossoms(gym.Unique("HachiHana"));
    }

    /// <summary>The flowers of the watered plant, facing its close-up and spread over the front of its leaves.</summary>
    private static void Blossoms(SceneObject flowering)
    {
        var places = new (FlowerArt.Kind Kind, float X, float Y)[]
        {
            (FlowerArt.Kind.RedFive, -0.6f, 3.3f), (FlowerArt.Kind.RedFive, 0.25f, 3.45f), (FlowerArt.Kind.RedFive, 0.6f, 2.85f),
            (FlowerArt.Kind.YellowStar, -0.1f, 3.15f),
            (FlowerArt.Kind.PurpleFour, -0.7f, 2.85f), (FlowerArt.Kind.PurpleFour, 0.55f, 3.25f), (FlowerArt.Kind.PurpleFour, -0.3f, 2.7f),
            (FlowerArt.Kind.PurpleFour, -0.25f, 3.5f),
            (FlowerArt.Kind.BlueBell, 0.2f, 2.75f), (FlowerArt.Kind.BlueBell, 0.4f, 3.8f),
        };
        var pictures = FlowerArt.Kinds.ToDictionary(k => k, FlowerArt.Single);
        foreach (var (kind, x, y) in places)
        {
            Decal(flowering, "Blossom" + kind, new Vector3(20.25f + x, y, 18.1f), 0.3f, 0.3f, 180, pictures[kind], pitch: 25);
        }
    }

    /// <summary>The four kinds in a row over the wheels' window.</summary>
    private static Picture Face()
    {
        // The face is 0.74 x 0.47 of the box front: flowers centred 0.185 above its middle, wheels 0.045 above it.
        var (w, h) = (LockArt.Size, 325);
        var p = new Picture(w, h, Color4.Hex(0xf3ead8)) { Name = "flower-box-face" };
        p.RectOutline(6, 6, w - 12, h - 12, 6, Color4.Hex(0x8a6d3b));
        for (var i = 0; i < FlowerArt.Kinds.Length; i++)
        {
            var cx = w / 2f + (i - 1.5f) * 0.17f / 0.74f * w;
            FlowerArt.Draw(p, FlowerArt.Kinds[i], cx, (0.235f - 0.185f) / 0.47f * h, 0.045f / 0.47f * h);
        }
        return p.Rect(40, (0.235f - 0.13f) / 0.47f * h, w - 80, 0.17f / 0.47f * h, Color4.Hex(0x4a3b26));
    }
}
