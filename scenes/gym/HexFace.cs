using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>The end face of a hex dumbbell head: a rubber hexagon, flats at top and bottom, with its weight on it.
/// Drawn on a clear picture so the round head behind it reads as hexagonal from the front.</summary>
internal static class HexFace
{
    /// <summary>Width over height of the face: corner to corner across flat to flat.</summary>
    public static readonly float Aspect = 2 / MathF.Sqrt(3);

    public static Picture Make(string weight, Color4 rubber, Color4 ink)
    {
        const int h = 168;
        var w = (int)MathF.Round(h * Aspect);
        return new Picture(w, h, Color4.Clear) { Name = "hex-face:" + weight }.Draw(s =>
        {
            var at = Affine.Identity;
            // A worn, lighter bevel round the rim, then the face a touch darker towards its foot.
            s.Fill(Hexagon(w / 2.0, h / 2.0, h / 2.0), new LinearBrush(0, 0, 0, h, rubber.Scaled(2.1f), rubber.Scaled(1.6f)), at);
            s.Fill(Hexagon(w / 2.0, h / 2.0, h / 2.0 - 10), new LinearBrush(0, 10, 0, h - 10, rubber.Scaled(1.1f), rubber, rubber.Scaled(0.85f)), at);
            var shadow = new DropShadow(0, 2, 1.5, new Color4(0, 0, 0, 0.5f));
            s.Text(weight, 16, 28, w - 32, 80, 68, ink, shadow: shadow);
            s.Text("kg", 16, 104, w - 32, 36, 32, ink, shadow: shadow);
        });
    }

    /// <summary>Flats at top and bottom, <paramref name="apothem"/> from the centre to each flat.</summary>
    private static Outline Hexagon(double cx, double cy, double apothem)
    {
        var r = apothem / Math.Cos(Math.PI / 6);
        return Outline.Polygon(Enumerable.Range(0, 6).Select(i => (cx + r * Math.Cos(i * Math.PI / 3), cy + r * Math.Sin(i * Math.PI / 3))).ToArray());
    }
}
