using System.Numerics;
using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using static NightGym.Scenes.Gym.GymParts;

namespace NightGym.Scenes.Locks;

/// <summary>The box under the balance counter: three cup keys to set from the lightest cup to the heaviest. Each
/// cup on the balance wears its own pattern and a label with its weight.</summary>
internal static class BalanceBoxLock
{
    public const string View = "BalanceBox";
    public const string OpenView = "OpenBalanceBox";

    public enum Pattern
    {
        Wave,
        Dots,
        Plum,
    }

    /// <summary>The cups by their place on the balance, with their pattern and weight in grams.</summary>
    private static readonly (string Cup, Pattern Pattern, int Grams)[] Cups =
        [("LeftCup", Pattern.Wave, 250), ("CenterCup", Pattern.Dots, 120), ("RightCup", Pattern.Plum, 380)];

    private static readonly Color4 Indigo = Color4.Hex(0x2c3f73);
    private static readonly Color4 Porcelain = Color4.Hex(0xe9e2d0);

    public static void Build(SceneObject gym)
    {
        var face = gym.Unique("BalanceBoxFace");
        face.LocalScale = new Vector3(0.52f, 0.34f, 1);
        var faceMesh = face.GetComponent<MeshRenderer>()!;
        (faceMesh.Picture, faceMesh.Color) = (Face(), Color4.White);
        var anchor = gym.Unique("BalanceBoxDials");
        var keys = Enum.GetValues<Pattern>().Select(CupKey).ToArray();
        var dials = new InputBalanceBox[3];
        for (var i = 0; i < dials.Length; i++)
        {
            dials[i] = Dials.Make<InputBalanceBox>(anchor, "BalanceBoxKey" + i, new Vector3((i - 1) * 0.155f, 0.0f, 0),
                new Vector2(0.13f, 0.13f), View, keys, Color4.Hex(0x3a2616));
        }
        var judge = gym.Unique("BalanceBox").AddComponent<JudgeBalanceBox>();
        judge.InputBalanceBoxes = dials;
        judge.AnswerIndexes = [.. Cups.OrderBy(c => c.Grams).Select(c => (int)c.Pattern)];
        judge.OpenPositionName = OpenView;
        judge.OpenCollider = gym.Unique("BalanceBoxOpenCollider");
        // Once open, the plate that asked for the balance gives way to the green window.
        LockStatus.Build(gym.Unique("BalanceBox"), "BalanceBox", new Vector3(0, -0.1426f, -Gym.StaffRoomArea.BalanceBoxSize.Z / 2 - 0.009f), new Vector2(0.49f, 0.046f),
            judge.OpenCollider, locked: false);

        var lid = gym.Unique("BalanceBoxLid").AddComponent<OpenBalanceBox>();
        lid.OpenPositionName = OpenView;
        // Short of upright: the hinge sits at the wall, and the raised lid shows its face to the view from above.
        lid.OpenRotate = new Vector3(84, 0, 0);
    }

    private static Pattern PatternOf(string cupName) => Cups.First(c => cupName.StartsWith(c.Cup, StringComparison.Ordinal)).Pattern;

    /// <summary>The glaze of the cup of that name (the tipped balance's cups share their twins' names).</summary>
    public static Picture Glaze(string cupName, Color4 color)
    {
        var pattern = PatternOf(cupName);
        var p = new Picture(256, 128, color) { Name = "cup-glaze:" + pattern };
        p.Rect(0, 12, 256, 6, Indigo).Rect(0, 110, 256, 4, Indigo);
        for (var i = 0; i < 16; i++)
        {
            var x = i * 16 + 8f;
            switch (pattern)
            {
                case Pattern.Wave:
                    Waves(p, x - 8, x + 8, 58, 7, 32, 4);
                    Waves(p, x - 8, x + 8, 80, 7, 32, 4);
                    break;
                case Pattern.Dots:
                    p.Circle(x, i % 2 == 0 ? 48 : 84, 6, Indigo);
                    break;
                default:
                    if (i % 2 == 0)
                    {
                        Plum(p, x + 8, 66, 12, Indigo, color);
                    }
                    break;
            }
        }
        return p;
    }

    /// <summary>A paper label on the cup's front with its weight.</summary>
    public static void WeightLabel(SceneObject cup, string cupName)
    {
        var grams = Cups.First(c => cupName.StartsWith(c.Cup, StringComparison.Ordinal)).Grams;
        var label = new Picture(LockArt.Size, 256, Color4.Hex(0xfdfaf0)) { Name = "cup-weight:" + grams }
            .RectOutline(8, 8, LockArt.Size - 16, 240, 10, Color4.Hex(0x7a5232))
            .Text(grams + "g", 0, 0, LockArt.Size, 256, 170, LockArt.Ink);
        // Just clear of the body's curve, facing the balance's close-ups.
        Decal(cup, cupName + "WeightLabel", new Vector3(0, 0.03f, 0.122f), 0.12f, 0.06f, 180, label);
    }

    private static void Plum(Picture p, float cx, float cy, float r, Color4 ink, Color4 ground)
    {
        for (var k = 0; k < 5; k++)
        {
            var a = k * 2 * MathF.PI / 5 - MathF.PI / 2;
            p.Circle(cx + MathF.Cos(a) * r * 0.55f, cy + MathF.Sin(a) * r * 0.55f, r * 0.45f, ink);
        }
        p.Circle(cx, cy, r * 0.25f, ground);
    }

    /// <summary>A wavy line from <paramref name="x0"/> to <paramref name="x1"/> about the height <paramref name="y"/>;
    /// its phase follows x, so neighbouring pieces join into one wave.</summary>
    private static void Waves(Picture p, float x0, float x1, float y, float amplitude, float wavelength, float thickness)
    {
        const int steps = 8;
        float At(float x) => y + amplitude * MathF.Sin(x * 2 * MathF.PI / wavelength);
        for (var k = 0; k < steps; k++)
        {
            var (a, b) = (x0 + (x1 - x0) * k / steps, x0 + (x1 - x0) * (k + 1) / steps);
            p.Line(a, At(a), b, At(b), thickness, Indigo);
        }
    }

    /// <summary>A key showing a cup of one pattern from the front.</summary>
    private static Picture CupKey(Pattern pattern)
    {
        var s = LockArt.Size;
        var p = new Picture(s, s, Color4.Hex(0xf3ead8)) { Name = "cup-key:" + pattern };
        p.Circle(392, 250, 70, Porcelain.Scaled(0.75f)).Circle(392, 250, 42, Color4.Hex(0xf3ead8));
        p.Rect(100, 120, 290, 270, Porcelain).Rect(100, 110, 290, 22, Color4.Hex(0x7a5232)).Rect(150, 390, 190, 26, Color4.Hex(0x7a5232));
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var (x, y) = (136 + col * 72f, 180 + row * 72f);
                switch (pattern)
                {
                    case Pattern.Wave:
                        Waves(p, x - 36, x + 36, y, 16, 72, 12);
                        break;
                    case Pattern.Dots:
                        p.Circle(x + (row % 2) * 20, y, 15, Indigo);
                        break;
                    default:
                        if ((row + col) % 2 == 0)
                        {
                            Plum(p, x + 18, y, 30, Indigo, Porcelain);
                        }
                        break;
                }
            }
        }
        return p.RectOutline(10, 10, s - 20, s - 20, 12, Color4.Hex(0x7a5232));
    }

    /// <summary>"Lightest first" over the keys, with an arrow from light to heavy.</summary>
    private static Picture Face()
    {
        // 0.52 x 0.34 of the box front: the title above the keys' row, the arrow and a brass plate below it.
        var (w, h) = (LockArt.Size, 335);
        var ink = Color4.Hex(0xf0d9a8);
        return new Picture(w, h, Color4.Hex(0x5a3f27)) { Name = "balance-box-face" }.Worded(p =>
        {
            p.Words(PictureWords.LightestFirst, 0, 4, w, 86, 60, ink);
            // One letter at each end of a long arrow in Japanese; whole words need a shorter arrow between them.
            var ends = StringTable.Language == StringTable.Japanese ? (Left: 70f, Right: 430f) : (Left: 150f, Right: 340f);
            p.Line(ends.Left, 258, ends.Right, 258, 8, ink).Line(ends.Right, 258, ends.Right - 24, 242, 8, ink).Line(ends.Right, 258, ends.Right - 24, 274, 8, ink);
            p.Words(PictureWords.Light, 8, 238, ends.Left - 20, 42, 38, ink).Words(PictureWords.Heavy, ends.Right + 24, 238, w - ends.Right - 32, 42, 38, ink);
            // The box takes the answer only once the balance has had its say; a wrong answer alone never shows anything.
            p.Rect(14, 286, w - 28, 44, Color4.Hex(0xc9a14a)).RectOutline(14, 286, w - 28, 44, 3, Color4.Hex(0x7a5a20))
                .Words(PictureWords.BalanceRule, 14, 286, w - 28, 44, 30, Color4.Hex(0x3a2616));
        });
    }
}
