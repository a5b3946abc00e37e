using NightGym.Platform;

namespace NightGym.Scenes.Locks;

/// <summary>The four kinds of flower of the flower box, each its own shape as well as its own colour.</summary>
internal static class FlowerArt
{
    public enum Kind
    {
        RedFive,
        YellowStar,
        PurpleFour,
        BlueBell,
    }

    public static readonly Kind[] Kinds = [Kind.RedFive, Kind.YellowStar, Kind.PurpleFour, Kind.BlueBell];

    /// <summary>Draws one flower centred at (cx, cy) within radius r.</summary>
    public static Picture Draw(Picture p, Kind kind, float cx, float cy, float r)
    {
        var heart = Color4.Hex(0xfff3b0);
        switch (kind)
        {
            case Kind.RedFive:
                for (var i = 0; i < 5; i++)
                {
                    var a = i * 2 * MathF.PI / 5 - MathF.PI / 2;
                    p.Circle(cx + MathF.Cos(a) * r * 0.5f, cy + MathF.Sin(a) * r * 0.5f, r * 0.42f, Color4.Hex(0xd93a2b));
                }
                return p.Circle(cx, cy, r * 0.28f, heart);
            case Kind.YellowStar:
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    p.Line(cx, cy, cx + MathF.Cos(a) * r * 0.95f, cy + MathF.Sin(a) * r * 0.95f, r * 0.22f, Color4.Hex(0xf5c400));
                }
                return p.Circle(cx, cy, r * 0.3f, Color4.Hex(0x8a5a00));
            case Kind.PurpleFour:
                foreach (var (dx, dy) in new[] { (0f, -1f), (1f, 0f), (0f, 1f), (-1f, 0f) })
                {
                    p.Circle(cx + dx * r * 0.48f, cy + dy * r * 0.48f, r * 0.48f, Color4.Hex(0x8e44ad));
                }
                return p.Circle(cx, cy, r * 0.22f, heart);
            default:
                // A bell hanging from its stalk, its rim scalloped.
                var blue = Color4.Hex(0x2e6fd1);
                p.Line(cx, cy - r, cx, cy - r * 0.55f, r * 0.12f, Color4.Hex(0x2e7d32));
                p.Circle(cx, cy - r * 0.15f, r * 0.48f, blue);
                p.Rect(cx - r * 0.48f, cy - r * 0.15f, r * 0.96f, r * 0.6f, blue);
                for (var i = -1; i <= 1; i++)
                {
                    p.Circle(cx + i * r * 0.36f, cy + r * 0.45f, r * 0.2f, blue);
                }
                return p.Circle(cx, cy + r * 0.62f, r * 0.1f, heart);
        }
    }

    /// <summary>One flower on a clear square, for the plant.</summary>
    public static Picture Single(Kind kind) => Draw(new Picture(256, 256, Color4.Clear) { Name = "flower:" + kind }, kind, 128, 128, 118);
}
