using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Locks;

/// <summary>The box on the entrance shelf: a pink, a yellow and a light-blue switch, each set to the stripes of
/// the balance ball of its colour; the balls stand in the same order in the hall.</summary>
internal static class BalanceBallBoxLock
{
    public const string View = "BalanceBallBox";
    public const string OpenView = "OpenBalanceBallBox";

    /// <summary>Left to right as seen, with the stripe width each ball wears (1 thin, 2 medium, 3 thick).</summary>
    public static readonly (string Ball, Color4 Color, int Stripe)[] Balls =
    [
        ("PinkBall", Color4.Hex(0xf08fb3), 1),
        ("YellowBall", Color4.Hex(0xf4d03f), 3),
        ("BlueBall", Color4.Hex(0x7ec8f0), 2),
    ];

    /// <summary>How far apart the switches stand on the box's front.</summary>
    private const float Spacing = 0.3f;

    public static void Build(SceneObject gym)
    {
        var body = gym.Unique("BalanceBallBox");
        var face = gym.Unique("BalanceBallBoxFace").GetComponent<MeshRenderer>()!;
        (face.Picture, face.Color) = (Face(), Color4.White);
        var anchor = gym.Unique("BalanceBallBoxDials");
        var dials = new InputBalanceBallBox[Balls.Length];
        var answers = new int[Balls.Length];
        for (var i = 0; i < Balls.Length; i++)
        {
            var (ball, color, stripe) = Balls[i];
            var pictures = Enumerable.Range(0, LockArt.StripeWidths.Length).Select(s => LockArt.StripeSwitch(ball, color, s)).ToArray();
            dials[i] = Dials.Make<InputBalanceBallBox>(anchor, "BalanceBallBoxSwitch" + i, new Vector3((i - 1) * Spacing, -0.03f, 0),
                new Vector2(0.15f, 0.15f), View, pictures, Color4.Hex(0x2b2118), unlit: true);
            answers[i] = stripe;
        }
        var judge = body.AddComponent<JudgeBalanceBallBox>();
        judge.InputBalanceBallBoxes = dials;
        judge.AnswerIndexes = answers;
        judge.OpenPositionName = OpenView;
        judge.OpenCollider = gym.Unique("BalanceBallBoxOpenCollider");

        var lid = gym.Unique("BalanceBallBoxLid").AddComponent<OpenBalanceBallBox>();
        lid.OpenPositionName = OpenView;
        lid.OpenRotate = new Vector3(80, 0, 0);
    }

    /// <summary>A plain ball over each switch, in the switch's colour: the switches stand for the balls.</summary>
    private static Picture Face()
    {
        // The face covers 0.9 x 0.8 of the box front; the switches stand a little below its middle, the
        // balls above them.
        var (fw, fh) = (EntranceArea.BallBoxSize.X * 0.9f, EntranceArea.BallBoxSize.Y * 0.8f);
        var (w, h) = (LockArt.Size, (int)(LockArt.Size * fh / fw));
        var p = new Picture(w, h, Color4.Hex(0x6b4526)) { Name = "ball-box-face" };
        p.RectOutline(8, 8, w - 16, h - 16, 6, Color4.Hex(0xf0d9a8));
        for (var i = 0; i < Balls.Length; i++)
        {
            var cx = w / 2f + (i - 1) * Spacing / fw * w;
            var cy = (fh / 2 - 0.1f) / fh * h;
            p.Circle(cx, cy, 0.038f / fw * w, Color4.Hex(0xf0d9a8)).Circle(cx, cy, 0.032f / fw * w, Balls[i].Color);
        }
        return p;
    }

    /// <summary>The balls' skins: the clue itself.</summary>
    public static void DressBalls(SceneObject gym)
    {
        foreach (var (ball, color, stripe) in Balls)
        {
            gym.Unique(ball).GetComponent<MeshRenderer>()!.Picture = LockArt.BallSkin(ball, color, stripe);
        }
    }
}
