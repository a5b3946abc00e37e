using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Title;

/// <summary>The title's backdrop: the gym's front at night, lights off but for the exit sign.</summary>
internal static class TitlePictures
{
    private const int Width = Canvas.ReferenceWidth;
    private const int Height = Canvas.ReferenceHeight;

    // Started with the scene list, so it paints while the window opens. Made at half the screen's size: a backdrop of soft
    // light reads the same, and the first frame's memory stays what it was.
    private static readonly PaintedPicture Painting = new(Width / 2, Height / 2, s => Paint(s.ScaleAll(0.5)));

    /// <summary>Starts painting the backdrop in the background.</summary>
    public static void Prepare() => Painting.Prepare();

    public static Picture NightGym() => Painting.Picture("title-night-gym", Color4.Hex(0x070a12));

    private static void Paint(Sketch s)
    {
        var at = Affine.Identity;
        s.Fill(Outline.Box(0, 0, Width, 440), new LinearBrush(0, 0, 0, 440, Color4.Hex(0x04060d), Color4.Hex(0x0a1024), Color4.Hex(0x182040)), at);
        Stars(s);
        s.Glow(Outline.Ellipse(1080, 120, 44), at, 90, Color4.Hex(0xbfd0ff, 0.2f));
        s.Fill(Outline.Ellipse(1080, 120, 44) - Outline.Ellipse(1097, 107, 40),
            new LinearBrush(1040, 80, 1090, 160, Color4.Hex(0xfffbe8), Color4.Hex(0xe6dab0)), at);
        Skyline(s);

        // The building: a long low block with a sign band and tall glass.
        s.Fill(Outline.Box(120, 340, 1040, 320), new LinearBrush(0, 340, 0, 660, Color4.Hex(0x1b2231), Color4.Hex(0x121722)), at);
        s.Fill(Outline.Box(110, 332, 1060, 14), Color4.Hex(0x2c3444), at);
        s.Fill(Outline.Box(120, 346, 1040, 52), new LinearBrush(0, 346, 0, 398, Color4.Hex(0x242d3e), Color4.Hex(0x1a2130)), at);
        s.Fill(Outline.Box(120, 396, 1040, 3), Color4.Hex(0x0b0e15), at);
        foreach (var x in new[] { 360.0, 720.0 })
        {
            s.Fill(Outline.Box(x, 352, 200, 28, 3), new LinearBrush(0, 352, 0, 380, Color4.Hex(0x334055), Color4.Hex(0x263142)), at);
            s.Stroke(Outline.Box(x, 352, 200, 28, 3), at, 1.5, Color4.Hex(0x000000, 0.35f));
        }
        // The exit sign stays lit in the band over the entrance, clear of the buttons drawn over the doors.
        var exit = Outline.Box(608, 356, 64, 20, 2);
        s.Glow(exit, at, 40, Color4.Hex(0x2fd27a, 0.55f));
        s.Fill(exit, new LinearBrush(0, 356, 0, 376, Color4.Hex(0x5ef0a0), Color4.Hex(0x1fae60)), at);
        for (var i = 0; i < 7; i++)
        {
            if (i != 3)
            {
                Window(s, 160 + i * 140);
            }
        }
        // The entrance: glass doors, the sign's green just touching their tops.
        s.Fill(Outline.Box(580, 428, 120, 232), Color4.Hex(0x0a0f19), at);
        foreach (var x in new[] { 584.0, 642.0 })
        {
            s.Fill(Outline.Box(x, 432, 54, 224), new LinearBrush(0, 432, 0, 656, Color4.Hex(0x1d3a44, 0.9f), Color4.Hex(0x15263c, 0.85f), Color4.Hex(0x101a2a)), at);
            s.Fill(Outline.Box(x + 44, 530, 3, 36, 1.5), Color4.Hex(0x8c98aa, 0.5f), at);
        }

        // Street and kerb, and one lamp on its pool of light.
        s.Fill(Outline.Box(0, 660, Width, 60), new LinearBrush(0, 660, 0, 720, Color4.Hex(0x10141d), Color4.Hex(0x07090e)), at);
        s.Fill(Outline.Box(0, 655, Width, 6), Color4.Hex(0x2a3242), at);
        s.SoftFill(Outline.Ellipse(84, 668, 130, 16), Color4.Hex(0xffd98a, 0.22f), at, 40);
        s.Fill(Outline.Box(79, 500, 10, 158, 2), new LinearBrush(79, 0, 89, 0, Color4.Hex(0x323a4a), Color4.Hex(0x181d28)), at);
        s.Glow(Outline.Ellipse(84, 496, 9), at, 80, Color4.Hex(0xffd98a, 0.6f));
        s.Fill(Outline.Ellipse(84, 496, 9), new RadialBrush(82, 493, 10, Color4.Hex(0xfffbe8), Color4.Hex(0xffe0a0)), at);

        // Darker towards the corners, so the title and buttons carry the eye.
        s.Fill(Outline.Box(0, 0, Width, Height), new RadialBrush(640, 330, 820, 520,
            Color4.Clear, Color4.Clear, Color4.Hex(0x000000, 0.25f), Color4.Hex(0x000000, 0.55f)), at);
    }

    private static void Window(Sketch s, double x)
    {
        var at = Affine.Identity;
        s.Fill(Outline.Box(x, 420, 108, 192), Color4.Hex(0x0c121e), at);
        var glass = Outline.Box(x + 4, 424, 100, 184);
        s.Fill(glass, new LinearBrush(0, 424, 0, 608, Color4.Hex(0x1d2e48), Color4.Hex(0x14213a), Color4.Hex(0x0e1628)), at);
        // Streaks of the street light across the glass.
        s.Fill(glass & Outline.Polygon((x + 20, 608), (x + 44, 608), (x + 98, 430), (x + 74, 430)), Color4.Hex(0x9fb4d8, 0.07f), at);
        s.Fill(glass & Outline.Line(x + 14, 598, x + 78, 432, 2), Color4.Hex(0x9fb4d8, 0.2f), at);
        s.Fill(Outline.Box(x + 4, 560, 100, 3), Color4.Hex(0x0c121e), at);
    }

    /// <summary>Roofs along the horizon behind the gym, a few windows still lit; the same every run.</summary>
    private static void Skyline(Sketch s)
    {
        var next = new Scatter(0x7171).Next;
        for (var x = 0.0; x < Width; x += 70 + next() * 60)
        {
            var w = 60 + next() * 70;
            var top = 370 + next() * 50;
            s.Fill(Outline.Box(x, top, w, 440 - top), Color4.Hex(0x0b0f1c), Affine.Identity);
            if (next() < 0.5)
            {
                s.Fill(Outline.Box(x + 10 + next() * (w - 24), top + 10, 6, 8), Color4.Hex(0xffd98a, 0.45f), Affine.Identity);
            }
        }
        s.Fill(Outline.Box(0, 438, Width, 230), Color4.Hex(0x090c14), Affine.Identity);
    }

    private static void Stars(Sketch s)
    {
        var next = new Scatter(0x5eed).Next;
        for (var i = 0; i < 90; i++)
        {
            var (x, y) = (next() * Width, next() * 320);
            var size = 0.7 + next() * next() * 1.6;
            var alpha = (float)(0.3 + next() * 0.6);
            if (size > 1.6)
            {
                s.Glow(Outline.Ellipse(x, y, size), Affine.Identity, 6, Color4.Hex(0xcfdcff, alpha * 0.35f));
            }
            s.Fill(Outline.Ellipse(x, y, size), Color4.Hex(0xdfe8ff, alpha), Affine.Identity);
        }
    }
}
