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
        const int h = 84;
        var w = (int)MathF.Round(h * Aspect);
        byte[] Pixels()
        {
            var rgba = new byte[w * h * 4];
            var cos30 = MathF.Sqrt(3) / 2;
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var px = x + 0.5f - w / 2f;
                    var py = y + 0.5f - h / 2f;
                    // Distance in from the nearest flat, in pixels.
                    var edge = h / 2f - MathF.Max(MathF.Abs(py), MathF.Max(MathF.Abs(px * cos30 + py / 2), MathF.Abs(px * cos30 - py / 2)));
                    if (edge < 0)
                    {
                        continue;
                    }
                    // A worn, lighter bevel round the rim.
                    var c = edge < 5 ? rubber.Scaled(1.9f) : rubber;
                    var i = (y * w + x) * 4;
                    rgba[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
                    rgba[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
                    rgba[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
                    rgba[i + 3] = 255;
                }
            }
            return rgba;
        }
        return new Picture(w, h, Color4.Clear, Pixels) { Name = "hex-face:" + weight }
            .Text(weight, 8, 14, w - 16, 40, 34, ink)
            .Text("kg", 8, 52, w - 16, 18, 16, ink);
    }
}
