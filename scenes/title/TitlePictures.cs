using NightGym.Platform;

namespace NightGym.Scenes.Title;

/// <summary>The title's backdrop: the gym's front at night, lights off but for the exit sign.</summary>
internal static class TitlePictures
{
    public static Picture NightGym()
    {
        var p = new Picture(640, 360, Color4.Hex(0x070a12)) { Name = "title-night-gym" };
        // Sky in bands, darkest at the top.
        for (var i = 0; i < 12; i++)
        {
            var k = i / 11f;
            p.Rect(0, i * 18, 640, 18, new Color4(0.03f + 0.05f * k, 0.04f + 0.06f * k, 0.08f + 0.1f * k, 1f));
        }
        for (var i = 0; i < 70; i++)
        {
            var x = (i * 89 % 640) + 0.5f;
            var y = (i * 37 % 150) + 0.5f;
            p.Circle(x, y, i % 9 == 0 ? 1.3f : 0.7f, Color4.Hex(0xdfe8ff, i % 4 == 0 ? 0.85f : 0.45f));
        }
        p.Circle(540, 60, 22, Color4.Hex(0xf6efd6, 0.9f)).Circle(548, 54, 20, Color4.Hex(0x0c1220, 1f));

        // The building: a long low block with a sign band and tall glass.
        p.Rect(60, 170, 520, 160, Color4.Hex(0x141a26));
        p.Rect(60, 170, 520, 26, Color4.Hex(0x1d2533));
        p.Rect(180, 176, 100, 14, Color4.Hex(0x2b3547)).Rect(360, 176, 100, 14, Color4.Hex(0x2b3547));
        // The exit sign stays lit in the band over the entrance, clear of the buttons drawn over the doors.
        p.Circle(320, 183, 12, Color4.Hex(0x2fd27a, 0.08f));
        p.Rect(304, 178, 32, 10, Color4.Hex(0x2fd27a, 0.9f));
        for (var i = 0; i < 7; i++)
        {
            var x = 80 + i * 70;
            if (i == 3)
            {
                continue;
            }
            p.Rect(x, 210, 54, 96, Color4.Hex(0x0d1422));
            p.Rect(x + 2, 212, 50, 92, Color4.Hex(0x1a2a40, 0.55f));
            p.Line(x + 8, 300, x + 40, 216, 2, Color4.Hex(0x6f86a8, 0.25f));
        }
        // The entrance: glass doors.
        p.Rect(290, 214, 60, 116, Color4.Hex(0x0b111c));
        p.Rect(292, 216, 27, 112, Color4.Hex(0x19314a, 0.7f)).Rect(321, 216, 27, 112, Color4.Hex(0x19314a, 0.7f));

        // Street and kerb.
        p.Rect(0, 330, 640, 30, Color4.Hex(0x0a0d14));
        p.Rect(0, 328, 640, 3, Color4.Hex(0x2a3242));
        p.Rect(40, 250, 4, 80, Color4.Hex(0x1e2431)).Circle(42, 248, 10, Color4.Hex(0xffd98a, 0.35f)).Circle(42, 248, 4, Color4.Hex(0xffe9b8));
        return p;
    }
}
