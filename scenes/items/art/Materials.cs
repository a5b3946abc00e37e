using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>Shared paints, so metals and highlights look the same on every item.</summary>
internal static class Materials
{
    public static readonly Color4 Shine = new(1, 1, 1, 0.55f);

    public static readonly Color4 SoftShine = new(1, 1, 1, 0.28f);

    public static readonly Color4 Crease = new(0.08f, 0.06f, 0.1f, 0.28f);

    /// <summary>Polished steel across a part from its lit edge (x0, y0) to its dark edge (x1, y1).</summary>
    public static Brush Steel(double x0, double y0, double x1, double y1) =>
        new LinearBrush(x0, y0, x1, y1, Color4.Hex(0xf7f9fb), Color4.Hex(0xc9d0d8), Color4.Hex(0x8d97a3), Color4.Hex(0xb4bcc6), Color4.Hex(0x5e6873));

    public static Brush Brass(double x0, double y0, double x1, double y1) =>
        new LinearBrush(x0, y0, x1, y1, Color4.Hex(0xfff0a8), Color4.Hex(0xf0c650), Color4.Hex(0xc18f2a), Color4.Hex(0xd9a93e), Color4.Hex(0x7f5714));

    /// <summary>A plain two-tone shade from light to dark.</summary>
    public static Brush Shade(double x0, double y0, double x1, double y1, uint light, uint mid, uint dark) =>
        new LinearBrush(x0, y0, x1, y1, Color4.Hex(light), Color4.Hex(mid), Color4.Hex(dark));

    /// <summary>A teardrop hanging from its tip at (x, y), <paramref name="r"/> the round part's radius.</summary>
    public static Outline Drop(double x, double y, double r)
    {
        var cy = y + r * 2.2;
        return new OutlineBuilder(x, y)
            .CubicTo(x + r * 0.35, y + r * 0.9, x + r * 1.05, cy - r * 0.7, x + r, cy)
            .CubicTo(x + r, cy + r * 1.35, x - r, cy + r * 1.35, x - r, cy)
            .CubicTo(x - r * 1.05, cy - r * 0.7, x - r * 0.35, y + r * 0.9, x, y)
            .ToOutline();
    }

    /// <summary>A water drop with its own shine, outlined lighter than items so it reads as clear.</summary>
    public static void WaterDrop(Painter p, double x, double y, double r, float alpha = 1)
    {
        var drop = Drop(x, y, r);
        var cy = y + r * 2.2;
        p.Fill(drop, new RadialBrush(x - r * 0.3, cy - r * 0.2, r * 1.6,
            new Color4(0.85f, 0.95f, 1f, 0.9f * alpha), new Color4(0.35f, 0.65f, 0.95f, 0.85f * alpha), new Color4(0.12f, 0.35f, 0.7f, 0.9f * alpha)));
        p.Stroke(drop, Math.Max(1, p.OutlinePx * 0.7), new Color4(0.05f, 0.15f, 0.35f, 0.85f * alpha));
        p.Fill(Outline.Ellipse(x - r * 0.35, cy - r * 0.25, r * 0.22, r * 0.4), new Color4(1, 1, 1, 0.85f * alpha));
    }
}
