using NightGym.Platform;
using NightGym.Scenes.Items.Art;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.End;

/// <summary>The two full-screen paintings of the ending: the gym's front at night, and the morning after.</summary>
/// <remarks>
/// Each is painted once per run, off the main thread as soon as a scene asks for it, so the picture is ready
/// by the time it is first drawn. Texts are drawn by the backend over the pixels, so they stay sharp.
/// </remarks>
internal static class EndArt
{
    public const int Width = Canvas.ReferenceWidth;
    public const int Height = Canvas.ReferenceHeight;

    private static readonly Color4 Logo = Color4.Hex(0xf0a030);

    private static readonly PaintedPicture NightPainting = Painting(PaintNight);
    private static readonly PaintedPicture DawnPainting = Painting(PaintDawn);
    private static readonly PaintedPicture DaybreakPainting = Painting(PaintDaybreak);

    /// <summary>Starts painting both pictures in the background.</summary>
    public static void Prepare()
    {
        NightPainting.Prepare();
        DawnPainting.Prepare();
        DaybreakPainting.Prepare();
    }

    /// <summary>The first light over the night picture: laid over it, the sky behind the gym pales and warms
    /// towards the horizon, the stars fade and the street loses some of its dark.</summary>
    public static Picture Daybreak() =>
        DaybreakPainting.Picture("end-daybreak", Color4.Clear);

    /// <summary>The gym seen from the street, its door open onto the night.</summary>
    public static Picture Night()
    {
        // The sign over the door and the plate beside it, in the gym's own lettering.
        return NightPainting.Picture("end-night", Color4.Hex(0x0a1020)).Worded(p => p
            .Words(PictureWords.GymName, 470, 196, 340, 64, 52, Color4.Hex(0xffe6b0))
            .Text("FITNESS CLUB", 470, 254, 340, 26, 20, Color4.Hex(0x9fb2c4))
            .Words(PictureWords.Closed, 742, 388, 96, 44, 14, Color4.Hex(0x3a3328), TextAlign.MiddleCenter));
    }

    /// <summary>Sunrise over the town, the player on the road home; with the closing words, or without for a backdrop.</summary>
    public static Picture Dawn(bool withWords)
    {
        return DawnPainting.Picture(withWords ? "end-dawn" : "end-dawn-plain", Color4.Hex(0x2b3a78)).Worded(p =>
        {
            p.Words(PictureWords.GymName, 986, 360, 150, 30, 22, Color4.Hex(0xfff0d0, 0.9f));
            if (withWords)
            {
                p.Text("HAPPY END", 0, 48, Width, 130, 112, Color4.Hex(0xfffaf0), shadow: new DropShadow(0, 5, 6, Color4.Hex(0x5a2a40, 0.6f)))
                    .Words(PictureWords.Escaped, 0, 175, Width, 60, 40, Color4.Hex(0xfff3d6), shadow: new DropShadow(0, 3, 3, Color4.Hex(0x5a2a40, 0.55f)));
            }
        });
    }

    private static void PaintNight(Painter p)
    {
        p.Fill(Box(0, 0, Width, 480), new LinearBrush(0, 0, 0, 480, Color4.Hex(0x050816), Color4.Hex(0x0c1430), Color4.Hex(0x1c2448), Color4.Hex(0x2c2a4e)));
        Stars(p, 110, 400, 0x5eed);
        var moon = Outline.Ellipse(1150, 70, 34) - Outline.Ellipse(1165, 60, 30);
        p.Glow(Outline.Ellipse(1150, 70, 34), 70, Color4.Hex(0xbfd0ff, 0.18f));
        p.Fill(moon, new LinearBrush(1120, 40, 1170, 100, Color4.Hex(0xfffbe8), Color4.Hex(0xe8dcae)));

        Skyline(p, 470, Color4.Hex(0x0e1226), Color4.Hex(0xffd98a, 0.55f), 0x51ce);

        // The building: a plain two-storey front, the ground floor glazed.
        var wall = Box(150, 150, 980, 420);
        p.Fill(wall, new LinearBrush(0, 150, 0, 570, Color4.Hex(0x30343f), Color4.Hex(0x262a33), Color4.Hex(0x1c1f26)));
        p.Fill(Box(140, 138, 1000, 16), Color4.Hex(0x3c404b));
        p.Fill(Box(140, 152, 1000, 4), Color4.Hex(0x14161b));
        for (var x = 150; x < 1130; x += 70)
        {
            p.Fill(Box(x, 156, 1.5, 180), Color4.Hex(0x000000, 0.12f));
        }
        UpperWindows(p);

        // Sign over the door, glowing softly.
        var sign = Outline.Box(460, 190, 360, 98, 10);
        p.Glow(sign, 40, Color4.Hex(0xffc86a, 0.22f));
        p.Fill(sign, new LinearBrush(0, 190, 0, 288, Color4.Hex(0x1f2a3f), Color4.Hex(0x141c2c)));
        p.Stroke(sign, 3, Color4.Hex(0xd9a441));
        LogoMark(p, 422, 239, 30);
        LogoMark(p, 858, 239, 30);

        // Glass to either side: the gym inside, dim under the night lights.
        ShopWindow(p, 180, 330, 250, 220, mirrored: false);
        ShopWindow(p, 850, 330, 250, 220, mirrored: true);

        // The doorway: warm light inside, one glass leaf swung out towards the street.
        var doorway = Box(480, 316, 320, 254);
        p.Fill(doorway, new RadialBrush(640, 470, 260, 220, Color4.Hex(0xfff2cf), Color4.Hex(0xf6cf86), Color4.Hex(0xb98344)));
        p.Fill(Box(480, 316, 320, 40), Color4.Hex(0xffffff, 0.12f));
        for (var i = 0; i < 3; i++)
        {
            // Ceiling lights deep inside.
            p.SoftFill(Outline.Box(540 + i * 80, 330, 44, 6, 3), Color4.Hex(0xffffff, 0.9f), 4);
        }
        p.Fill(Box(480, 520, 320, 50), new LinearBrush(0, 520, 0, 570, Color4.Hex(0xd9b27a), Color4.Hex(0xc49a62)));
        p.Fill(Box(560, 544, 160, 18), Color4.Hex(0x45506a));
        p.Stroke(doorway, 10, Color4.Hex(0x2a2d33));
        p.Fill(Box(636, 316, 8, 254), Color4.Hex(0x2a2d33));
        // The left leaf stays shut: glass over the light.
        p.Fill(Box(486, 322, 148, 244), Color4.Hex(0x9fc4d8, 0.16f));
        p.Fill(Outline.Polygon((500, 330), (540, 330), (500, 420)), Color4.Hex(0xffffff, 0.12f));
        p.Fill(Box(612, 420, 8, 60), Color4.Hex(0xc9ced6));
        // The right leaf stands open, swung out and seen edge-on-ish.
        var leaf = Outline.Polygon((800, 316), (880, 300), (880, 604), (800, 570));
        p.Fill(leaf, new LinearBrush(800, 0, 880, 0, Color4.Hex(0xa9cadb, 0.32f), Color4.Hex(0x6f8fa3, 0.45f)));
        p.Stroke(leaf, 8, Color4.Hex(0x2a2d33));
        p.Fill(Outline.Polygon((812, 330), (840, 324), (812, 420)), Color4.Hex(0xffffff, 0.16f));
        p.Fill(Box(808, 430, 6, 56), Color4.Hex(0xc9ced6));
        // The plate beside the door; its words are drawn by the backend.
        p.Fill(Outline.Box(740, 384, 100, 52, 4), Color4.Hex(0xf1eadb));

        // The pavement, lit by the doorway and the street lamp.
        p.Fill(Box(0, 570, Width, 150), new LinearBrush(0, 570, 0, 720, Color4.Hex(0x2b2c34), Color4.Hex(0x1a1b21)));
        for (var y = 596.0; y < 720; y += 30 + (y - 570) * 0.25)
        {
            p.Fill(Box(0, y, Width, 1.5), Color4.Hex(0x000000, 0.35f));
        }
        for (var i = -12; i <= 12; i++)
        {
            p.Fill(Outline.Line(640 + i * 60, 570, 640 + i * 130, 720, 1.4), Color4.Hex(0x000000, 0.3f));
        }
        p.Fill(Box(0, 566, Width, 6), Color4.Hex(0x3b3c44));
        p.SoftFill(Outline.Ellipse(640, 612, 300, 52), Color4.Hex(0xffd595, 0.35f), 60);
        p.SoftFill(Outline.Polygon((480, 572), (800, 572), (980, 720), (300, 720)), Color4.Hex(0xffd595, 0.12f), 50);

        StreetLamp(p, 1150);
        Hedge(p, 0, 150);

        p.Fill(Box(0, 0, Width, Height), new RadialBrush(640, 380, 820, 520,
            Color4.Clear, Color4.Clear, Color4.Hex(0x000000, 0.25f), Color4.Hex(0x000000, 0.6f)));
    }

    private static void PaintDaybreak(Painter p)
    {
        // Only the sky the night picture shows: above the roof, and beside the building down to the skyline.
        var sky = Box(0, 0, Width, 140) | Box(0, 140, 150, 340) | Box(1130, 140, 150, 340);
        p.Fill(sky, new LinearBrush(0, 0, 0, 480, Color4.Hex(0x3a5196, 0.55f), Color4.Hex(0x7a6aa8, 0.7f),
            Color4.Hex(0xd88f96, 0.78f), Color4.Hex(0xffc58e, 0.85f)));
        // The front catches a cool grey light; the doorway's glow no longer rules the street.
        p.Fill(Box(0, 140, Width, Height - 140) - sky, Color4.Hex(0x8d86b0, 0.14f));
    }

    private static void PaintDawn(Painter p)
    {
        p.Fill(Box(0, 0, Width, 480), new LinearBrush(0, 0, 0, 480,
            Color4.Hex(0x24346e), Color4.Hex(0x5a5596), Color4.Hex(0xb477a6), Color4.Hex(0xf49a7c), Color4.Hex(0xffcf94)));
        Stars(p, 28, 150, 0xda77);

        // The sun just over the roofs, with a wide warm halo.
        p.Glow(Outline.Ellipse(640, 430, 70), 380, Color4.Hex(0xffe2a0, 0.45f));
        for (var i = 0; i < 9; i++)
        {
            var a = (-170 + i * 20) * Math.PI / 180;
            var b = a + 0.07;
            p.SoftFill(Outline.Polygon((640, 430), (640 + Math.Cos(a) * 900, 430 + Math.Sin(a) * 900), (640 + Math.Cos(b) * 900, 430 + Math.Sin(b) * 900)),
                Color4.Hex(0xfff0c8, 0.07f), 30);
        }
        p.Fill(Outline.Ellipse(640, 430, 70), new RadialBrush(630, 418, 80, Color4.Hex(0xffffff), Color4.Hex(0xfff6d8), Color4.Hex(0xffe0a0)));

        Cloud(p, 230, 150, 1.2);
        Cloud(p, 1010, 110, 1.0);
        Cloud(p, 820, 260, 0.7);
        Cloud(p, 380, 300, 0.6);
        Birds(p);

        Skyline(p, 480, Color4.Hex(0x3e3766), Color4.Hex(0xffe2a6, 0.0f), 0x51ce, 520, 760);
        // The gym, small now, on the right; its sign still catching the light.
        p.Fill(Box(950, 368, 220, 118), new LinearBrush(0, 368, 0, 486, Color4.Hex(0x4a4270), Color4.Hex(0x3a335c)));
        p.Fill(Box(944, 362, 232, 8), Color4.Hex(0x56507e));
        p.Fill(Outline.Box(978, 356, 166, 40, 5), Color4.Hex(0x2a2f48));
        p.Stroke(Outline.Box(978, 356, 166, 40, 5), 2, Color4.Hex(0xd9a441, 0.9f));
        for (var i = 0; i < 4; i++)
        {
            p.Fill(Box(962 + i * 52, 420, 38, 44), Color4.Hex(0xffd9a0, 0.35f));
        }

        // Fields and the road running off towards the sun.
        p.Fill(Box(0, 480, Width, 240), new LinearBrush(0, 480, 0, 720, Color4.Hex(0x6b4f73), Color4.Hex(0x3d3152), Color4.Hex(0x261f36)));
        var road = Outline.Polygon((604, 482), (676, 482), (1060, 720), (220, 720));
        p.Fill(road, new LinearBrush(0, 482, 0, 720, Color4.Hex(0x8a6f88), Color4.Hex(0x4c3f5c), Color4.Hex(0x2c2540)));
        p.SoftFill(Outline.Polygon((628, 482), (652, 482), (760, 720), (520, 720)), Color4.Hex(0xffd7a0, 0.22f), 40);
        for (var k = 0; k < 7; k++)
        {
            // Centre dashes, longer as they come nearer.
            var t0 = Math.Pow(k / 7.0, 1.7);
            var t1 = Math.Pow((k + 0.45) / 7.0, 1.7);
            var y0 = 484 + t0 * 236;
            var y1 = 484 + t1 * 236;
            var w0 = 1 + t0 * 9;
            var w1 = 1 + t1 * 9;
            p.Fill(Outline.Polygon((640 - w0, y0), (640 + w0, y0), (640 + w1, y1), (640 - w1, y1)), Color4.Hex(0xfff1d0, 0.7f));
        }
        p.Fill(Outline.Line(604, 482, 220, 720, 3), Color4.Hex(0xd8c0c8, 0.6f));
        p.Fill(Outline.Line(676, 482, 1060, 720, 3), Color4.Hex(0xd8c0c8, 0.6f));
        Grass(p);

        // The player, arms up, the sun behind: a long shadow running towards us.
        p.SoftFill(Outline.Polygon((578, 682), (624, 682), (690, 720), (540, 720)), Color4.Hex(0x140f20, 0.55f), 8);
        Figure(p, 600, 684, 1.05);

        p.Fill(Box(0, 0, Width, Height), new RadialBrush(640, 420, 860, 560,
            Color4.Clear, Color4.Clear, Color4.Hex(0x1a0c20, 0.18f), Color4.Hex(0x1a0c20, 0.45f)));
    }

    private static PaintedPicture Painting(Action<Painter> paint) => new(Width, Height, s => paint(new Painter(s, Affine.Identity, 2)));

    private static Outline Box(double x, double y, double w, double h) => Outline.Box(x, y, w, h, 0);

    /// <summary>A fixed scatter of stars above <paramref name="below"/>; the same every run.</summary>
    private static void Stars(Painter p, int count, double below, uint seed)
    {
        var next = new Scatter(seed).Next;
        for (var i = 0; i < count; i++)
        {
            var x = next() * Width;
            var y = next() * below;
            var size = 0.7 + next() * next() * 1.8;
            var alpha = (float)(0.35 + next() * 0.6);
            if (size > 1.7)
            {
                p.Glow(Outline.Ellipse(x, y, size), 7, Color4.Hex(0xcfdcff, alpha * 0.4f));
            }
            p.Fill(Outline.Ellipse(x, y, size), Color4.Hex(0xeef2ff, alpha));
        }
    }

    /// <summary>Rooftops along the horizon, a few windows still lit.</summary>
    private static void Skyline(Painter p, double ground, Color4 color, Color4 lit, uint seed, double gapFrom = 0, double gapTo = 0)
    {
        var r = seed;
        double Next()
        {
            r = r * 1103515245 + 12345;
            return (r >> 8) / 16777216.0;
        }
        var x = -20.0;
        while (x < Width + 20)
        {
            var w = 40 + Next() * 90;
            var h = 30 + Next() * 110;
            if (x + w > gapFrom && x < gapTo)
            {
                // Low roofs where the sun comes up, so it clears them.
                h = 14 + Next() * 14;
            }
            p.Fill(Box(x, ground - h, w, h + 2), color);
            if (Next() < 0.3)
            {
                p.Fill(Box(x + w * 0.3, ground - h - 14, 4, 14), color);
            }
            if (lit.A > 0)
            {
                for (var wy = ground - h + 10; wy < ground - 10; wy += 16)
                {
                    for (var wx = x + 8; wx < x + w - 10; wx += 14)
                    {
                        if (Next() < 0.12)
                        {
                            p.Fill(Box(wx, wy, 6, 8), lit);
                        }
                    }
                }
            }
            // Neighbours overlap by a pixel so no sky shows in the seam.
            x += w - 1;
        }
    }

    private static void UpperWindows(Painter p)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 190 + i * 160;
            if (i is 2 or 3)
            {
                continue;
            }
            var pane = Box(x, 176, 120, 110);
            p.Fill(pane, new LinearBrush(x, 176, x + 120, 286, Color4.Hex(0x1a2238), Color4.Hex(0x10162a)));
            p.Fill(Outline.Polygon((x + 10, 180), (x + 50, 180), (x + 10, 240)), Color4.Hex(0x8aa0d0, 0.08f));
            p.Stroke(pane, 5, Color4.Hex(0x3c404b));
            p.Fill(Box(x + 58, 176, 4, 110), Color4.Hex(0x3c404b));
        }
    }

    /// <summary>A big pane onto the gym floor: a dumbbell rack and a bench in the half light.</summary>
    private static void ShopWindow(Painter p, double x, double y, double w, double h, bool mirrored)
    {
        var pane = Box(x, y, w, h);
        p.Fill(pane, new LinearBrush(0, y, 0, y + h, Color4.Hex(0x2f3547), Color4.Hex(0x3b3a44), Color4.Hex(0x2a2a31)));
        var q = mirrored ? p.Mirrored(x + w / 2) : p;
        // Light from the door falls in from the inner side.
        q.SoftFill(Outline.Ellipse(x + w, y + h * 0.7, w * 0.7, h * 0.6), Color4.Hex(0xf6cf86, 0.22f), 60);
        // A rack of dumbbells.
        q.Fill(Box(x + 24, y + 120, 130, 8), Color4.Hex(0x15171c));
        q.Fill(Box(x + 30, y + 128, 6, 70), Color4.Hex(0x15171c));
        q.Fill(Box(x + 142, y + 128, 6, 70), Color4.Hex(0x15171c));
        for (var i = 0; i < 5; i++)
        {
            var cx = x + 40 + i * 24;
            q.Fill(Box(cx - 8, y + 108, 16, 12), Color4.Hex(0x1c1e24));
            q.Fill(Box(cx - 2, y + 112, 4, 4), Color4.Hex(0x50545e));
        }
        // A bench with its pad.
        q.Fill(Outline.Box(x + 160, y + 160, 70, 14, 5), Color4.Hex(0x1b1c22));
        q.Fill(Box(x + 190, y + 174, 6, 30), Color4.Hex(0x15171c));
        p.Fill(Outline.Polygon((x + 14, y + 6), (x + 80, y + 6), (x + 14, y + 120)), Color4.Hex(0xffffff, 0.06f));
        p.Fill(Outline.Polygon((x + 100, y + 6), (x + 130, y + 6), (x + 30, y + 190), (x + 14, y + 190)), Color4.Hex(0xffffff, 0.04f));
        p.Stroke(pane, 8, Color4.Hex(0x2a2d33));
        // The logo poster in the glass, like the one at the entrance.
        if (!mirrored)
        {
            LogoMark(p, x + w - 46, y + 50, 24);
        }
        p.Fill(Box(x - 6, y + h, w + 12, 10), Color4.Hex(0x3a3d45));
    }

    /// <summary>The gym's mark: a dumbbell in an orange ring.</summary>
    private static void LogoMark(Painter p, double cx, double cy, double r)
    {
        p.Fill(Outline.Ellipse(cx, cy, r), Color4.Hex(0x1b2a40));
        p.Fill(Outline.Ellipse(cx, cy, r) - Outline.Ellipse(cx, cy, r * 0.78), Logo);
        var k = r / 30;
        var bell = Box(cx - 14 * k, cy - 2 * k, 28 * k, 4 * k) | Outline.Box(cx - 17 * k, cy - 9 * k, 6 * k, 18 * k, 1.5 * k)
            | Outline.Box(cx + 11 * k, cy - 9 * k, 6 * k, 18 * k, 1.5 * k);
        p.Fill(bell, Color4.Hex(0xf4efe4));
    }

    private static void StreetLamp(Painter p, double x)
    {
        p.SoftFill(Outline.Polygon((x - 70, 250), (x - 50, 250), (x + 10, 700), (x - 230, 700)), Color4.Hex(0xfff0c0, 0.1f), 40);
        p.SoftFill(Outline.Ellipse(x - 110, 660, 150, 36), Color4.Hex(0xfff0c0, 0.18f), 40);
        p.Fill(Box(x - 6, 240, 12, 430), new LinearBrush(x - 6, 0, x + 6, 0, Color4.Hex(0x4a4e58), Color4.Hex(0x2a2d33)));
        p.Fill(Outline.Box(x - 14, 660, 28, 14, 3), Color4.Hex(0x2a2d33));
        p.Fill(new OutlineBuilder(x, 246).QuadTo(x - 4, 224, x - 40, 230).ToLine(7), Color4.Hex(0x3a3e48));
        var head = Outline.Polygon((x - 78, 242), (x - 30, 242), (x - 40, 228), (x - 68, 228));
        p.Glow(Outline.Ellipse(x - 54, 246, 22, 8), 60, Color4.Hex(0xfff0c0, 0.45f));
        p.Fill(head, Color4.Hex(0x2a2d33));
        p.Fill(Outline.Ellipse(x - 54, 244, 22, 5), Color4.Hex(0xfffbe8));
    }

    /// <summary>A trimmed hedge in a planter at the corner of the building.</summary>
    private static void Hedge(Painter p, double x, double w)
    {
        p.Fill(Box(x, 520, w, 50), Color4.Hex(0x33343a));
        for (var i = 0; i < 7; i++)
        {
            var cx = x + 12 + i * (w - 24) / 6;
            p.Fill(Outline.Ellipse(cx, 510 - (i % 2) * 8, 26, 22), new RadialBrush(cx - 8, 500, 30, Color4.Hex(0x2f4a36), Color4.Hex(0x1a2a20)));
        }
        p.Fill(Box(x, 548, w, 4), Color4.Hex(0x000000, 0.35f));
    }

    private static void Cloud(Painter p, double cx, double cy, double k)
    {
        var puff = Outline.Ellipse(cx, cy, 110 * k, 22 * k) | Outline.Ellipse(cx - 40 * k, cy - 14 * k, 46 * k, 24 * k)
            | Outline.Ellipse(cx + 30 * k, cy - 20 * k, 52 * k, 30 * k) | Outline.Ellipse(cx + 80 * k, cy - 4 * k, 40 * k, 18 * k);
        p.SoftFill(puff, new LinearBrush(0, cy - 50 * k, 0, cy + 22 * k, Color4.Hex(0xcab0d8, 0.75f), Color4.Hex(0xffc9a8, 0.85f)), 10 * k);
        p.Fill(Outline.Ellipse(cx + 10 * k, cy + 12 * k, 90 * k, 7 * k), Color4.Hex(0xffe1b8, 0.5f));
    }

    private static void Birds(Painter p)
    {
        foreach (var (x, y, s) in new[] { (470.0, 210.0, 1.0), (500.0, 196.0, 0.8), (528.0, 214.0, 0.7), (860.0, 180.0, 0.9) })
        {
            p.Fill(new OutlineBuilder(x - 10 * s, y - 4 * s).QuadTo(x - 5 * s, y - 8 * s, x, y).QuadTo(x + 5 * s, y - 8 * s, x + 10 * s, y - 4 * s)
                .ToLine(2.2 * s), Color4.Hex(0x3a2a48, 0.8f));
        }
    }

    private static void Grass(Painter p)
    {
        var next = new Scatter(0x9a55).Next;
        for (var i = 0; i < 260; i++)
        {
            var x = next() * Width;
            var y = 560 + next() * 160;
            var onRoad = Math.Abs(x - 640) < 36 + (y - 482) * 1.76;
            if (onRoad)
            {
                continue;
            }
            var h = 6 + (y - 540) * 0.09;
            p.Fill(Outline.Line(x, y, x + (next() - 0.5) * 6, y - h, 1.6), Color4.Hex(0x1d1729, 0.6f));
        }
    }

    /// <summary>A person from behind, arms raised in a V, feet at (<paramref name="x"/>, <paramref name="feet"/>).</summary>
    private static void Figure(Painter p, double x, double feet, double k)
    {
        var ink = Color4.Hex(0x1b1428);
        var rim = Color4.Hex(0xffcf94, 0.85f);
        var legs = Outline.Polygon((x - 24 * k, feet - 100 * k), (x - 1 * k, feet - 100 * k), (x - 4 * k, feet - 8 * k), (x - 22 * k, feet - 8 * k))
            | Outline.Polygon((x + 1 * k, feet - 100 * k), (x + 24 * k, feet - 100 * k), (x + 23 * k, feet - 8 * k), (x + 5 * k, feet - 8 * k));
        var body = new OutlineBuilder(x - 31 * k, feet - 186 * k)
            .QuadTo(x, feet - 196 * k, x + 31 * k, feet - 186 * k)
            .LineTo(x + 26 * k, feet - 96 * k)
            .LineTo(x - 26 * k, feet - 96 * k)
            .ToOutline();
        var arms = Outline.Lines(15 * k,
            [(x - 24 * k, feet - 180 * k), (x - 46 * k, feet - 222 * k), (x - 58 * k, feet - 262 * k)],
            [(x + 24 * k, feet - 180 * k), (x + 46 * k, feet - 222 * k), (x + 58 * k, feet - 262 * k)]);
        var hands = Outline.Ellipse(x - 59 * k, feet - 266 * k, 9 * k) | Outline.Ellipse(x + 59 * k, feet - 266 * k, 9 * k);
        var neck = Outline.Box(x - 7 * k, feet - 204 * k, 14 * k, 16 * k, 3 * k);
        var head = Outline.Ellipse(x, feet - 222 * k, 19 * k, 21 * k);
        var shoes = Outline.Ellipse(x - 14 * k, feet - 5 * k, 14 * k, 7 * k) | Outline.Ellipse(x + 15 * k, feet - 5 * k, 14 * k, 7 * k);
        var figure = legs | body | arms | hands | neck | head | shoes;
        p.Glow(figure, 16, Color4.Hex(0xffd49a, 0.35f));
        p.Fill(figure, ink);
        p.Stroke(figure, 2.4, rim);
        // A gym bag on one shoulder and the towel from the night round the neck.
        p.Fill(Outline.Line(x - 20 * k, feet - 182 * k, x + 22 * k, feet - 118 * k, 3 * k), Color4.Hex(0x3a2f4c));
        p.Part(Outline.Box(x + 14 * k, feet - 130 * k, 34 * k, 26 * k, 6 * k), Color4.Hex(0x2b2a48));
        p.Fill(new OutlineBuilder(x - 14 * k, feet - 196 * k).QuadTo(x, feet - 186 * k, x + 14 * k, feet - 196 * k).ToLine(6 * k), Color4.Hex(0x35507a));
    }
}
