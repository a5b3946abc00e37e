using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>The two keys: brass with a green tag, silver with a blue one, cut differently so they never get mixed up.</summary>
internal static class KeyDrawings
{
    public static void CourtyardKey(Painter painter)
    {
        var p = painter.Moved(2, 10).Scaled(1.18, 50, 42).Rotated(30, 50, 50);
        Tag(p, Color4.Hex(0x3fa45f), Color4.Hex(0x1f6a3a));
        var bow = new EllipseSdf(30, 40, 16) - new EllipseSdf(26, 40, 5.5);
        var blade = new RoundRectSdf(66, 40, 24, 4.2, 1.5);
        var bit = new PolygonSdf((72, 43), (90, 43), (90, 52), (86, 52), (86, 48), (82, 48), (82, 54), (77, 54), (77, 49), (72, 49));
        var key = bow | blade | bit | new RoundRectSdf(45, 40, 2.5, 7, 1.2);
        p.Part(key, Materials.Brass(0, 26, 0, 56));
        p.Fill(CapsuleSdf.Line(46, 37.4, 88, 37.4, 1.2), Materials.Shine);
        p.Fill(new PathBuilder(19, 31).QuadTo(27, 24, 38, 28).ToLine(2), Materials.Shine);
        Ring(p);
    }

    public static void EntranceKey(Painter painter)
    {
        var p = painter.Moved(2, 10).Scaled(1.18, 50, 42).Rotated(30, 50, 50);
        Tag(p, Color4.Hex(0x3a7bea), Color4.Hex(0x1c4696));
        var bow = new RoundRectSdf(30, 40, 16, 14, 8) - new EllipseSdf(26, 40, 5.5);
        var blade = new PolygonSdf((44, 36), (88, 36), (93, 40.5), (90, 45), (86, 48), (82, 45), (78, 49), (73, 45), (69, 49), (64, 45), (60, 48), (56, 45), (44, 45));
        var key = bow | blade | new RoundRectSdf(45.5, 40, 2.5, 8.5, 1.2);
        p.Part(key, Materials.Steel(0, 26, 0, 54));
        p.Fill(CapsuleSdf.Line(52, 40.5, 84, 40.5, 1.1), new Color4(0.25f, 0.3f, 0.35f, 0.6f));
        p.Fill(CapsuleSdf.Line(48, 37.6, 86, 37.6, 1.1), Materials.Shine);
        p.Fill(new PathBuilder(19, 31).QuadTo(27, 26, 40, 28.5).ToLine(2), Materials.Shine);
        Ring(p);
    }

    /// <summary>A plastic tag hanging off the bow, with a blank paper window for a handwritten name.</summary>
    private static void Tag(Painter key, Color4 body, Color4 dark)
    {
        var p = key.Rotated(-48, 18, 62);
        var tag = new RoundRectSdf(18, 77, 9, 14, 4.5) - new EllipseSdf(18, 66.5, 2.2);
        p.Part(tag, new LinearPaint(9, 0, 27, 0, body.Scaled(1.25f), body, dark));
        var paper = new RoundRectSdf(18, 80, 6, 8.5, 1.5);
        p.Part(paper, Color4.Hex(0xf5f1e4));
        p.Fill(new CapsuleSdf(1.3, [(14.5, 77), (21.5, 77)], [(14.5, 81), (21.5, 81)], [(14.5, 85), (19.5, 85)]), new Color4(0.2f, 0.2f, 0.3f, 0.7f));
        p.Fill(CapsuleSdf.Line(10.5, 68, 10.5, 88, 1.4), Materials.SoftShine);
    }

    private static void Ring(Painter p)
    {
        // Threaded through the bow's hole: the near half is drawn over the bow.
        var band = new EllipseSdf(18, 50, 12) - new EllipseSdf(18, 50, 10.2);
        p.Part(band, Materials.Steel(6, 38, 30, 62));
    }
}
