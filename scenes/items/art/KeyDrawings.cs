/*
 * Draws two keys in a shared pose by painting back to front: the tag, then the metal with its
 * highlights, then the split ring. That order makes the bow cover the tag and the ring cover the
 * bow. Tag and Ring take the key's already placed painter, so their coordinates follow the key
 * when its pose changes.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>The two keys: brass with a green tag, silver with a blue one, cut differently so they never get mixed up.</summary>
internal static class KeyDrawings
{
    public static void CourtyardKey(Painter painter)
    {
        var p = painter.Moved(2, 10).Scaled(1.18, 50, 42).Rotated(30, 50, 50);
        Tag(p, Color4.Hex(0x3fa45f), Color4.Hex(0x1f6a3a));
        // The hole sits 4 units left of the bow's centre, towards the ring that passes through it.
        var bow = Outline.Ellipse(30, 40, 16) - Outline.Ellipse(26, 40, 5.5);
        var blade = Outline.RoundRect(66, 40, 24, 4.2, 1.5);
        var bit = Outline.Polygon((72, 43), (90, 43), (90, 52), (86, 52), (86, 48), (82, 48), (82, 54), (77, 54), (77, 49), (72, 49));
        // Joining the pieces before painting gives one ink outline with no lines across the
        // joints. They must overlap for that: the bow reaches x = 46 and the blade starts at 42.
        var key = bow | blade | bit | Outline.RoundRect(45, 40, 2.5, 7, 1.2);
        p.Part(key, Materials.Brass(0, 26, 0, 56));
        p.Fill(Outline.Line(46, 37.4, 88, 37.4, 1.2), Materials.Shine);
        p.Fill(new OutlineBuilder(19, 31).QuadTo(27, 24, 38, 28).ToLine(2), Materials.Shine);
        Ring(p);
    }

    public static void EntranceKey(Painter painter)
    {
        var p = painter.Moved(2, 10).Scaled(1.18, 50, 42).Rotated(30, 50, 50);
        Tag(p, Color4.Hex(0x3a7bea), Color4.Hex(0x1c4696));
        var bow = Outline.RoundRect(30, 40, 16, 14, 8) - Outline.Ellipse(26, 40, 5.5);
        // The lower edge zigzags between y = 45 and 49 to form the teeth, unlike the square-cut
        // bit of the other key.
        var blade = Outline.Polygon((44, 36), (88, 36), (93, 40.5), (90, 45), (86, 48), (82, 45), (78, 49), (73, 45), (69, 49), (64, 45), (60, 48), (56, 45), (44, 45));
        var key = bow | blade | Outline.RoundRect(45.5, 40, 2.5, 8.5, 1.2);
        p.Part(key, Materials.Steel(0, 26, 0, 54));
        p.Fill(Outline.Line(52, 40.5, 84, 40.5, 1.1), new Color4(0.25f, 0.3f, 0.35f, 0.6f));
        p.Fill(Outline.Line(48, 37.6, 86, 37.6, 1.1), Materials.Shine);
        p.Fill(new OutlineBuilder(19, 31).QuadTo(27, 26, 40, 28.5).ToLine(2), Materials.Shine);
        Ring(p);
    }

    /// <summary>A plastic tag hanging off the bow, with a blank paper window for a handwritten name.</summary>
    private static void Tag(Painter key, Color4 body, Color4 dark)
    {
        // The tag is laid out hanging straight down, then swung about (18, 62), the lowest point
        // of the ring, so it stays attached at any angle.
        var p = key.Rotated(-48, 18, 62);
        var tag = Outline.RoundRect(18, 77, 9, 14, 4.5) - Outline.Ellipse(18, 66.5, 2.2);
        p.Part(tag, new LinearBrush(9, 0, 27, 0, body.Scaled(1.25f), body, dark));
        var paper = Outline.RoundRect(18, 80, 6, 8.5, 1.5);
        p.Part(paper, Color4.Hex(0xf5f1e4));
        p.Fill(Outline.Lines(1.3, [(14.5, 77), (21.5, 77)], [(14.5, 81), (21.5, 81)], [(14.5, 85), (19.5, 85)]), new Color4(0.2f, 0.2f, 0.3f, 0.7f));
        p.Fill(Outline.Line(10.5, 68, 10.5, 88, 1.4), Materials.SoftShine);
    }

    private static void Ring(Painter p)
    {
        // Threaded through the bow's hole: the near half is drawn over the bow.
        var band = Outline.Ellipse(18, 50, 12) - Outline.Ellipse(18, 50, 10.2);
        // The shading runs corner to corner over the ring's own box, 18 ± 12 across and 50 ± 12
        // down.
        p.Part(band, Materials.Steel(6, 38, 30, 62));
    }
}
