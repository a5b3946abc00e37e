/*
 * Draws each shape by working out, per pixel, how much of it the shape covers (0 to 1) and passing
 * that to Blend, which does the writing. The buffer belongs to the caller and is changed in place,
 * so the order of calls is the paint order. Shapes clip their bounds to the canvas first; Blend
 * relies on that and does not check coordinates itself.
 */
using System.Numerics;
using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>Anti-aliased shapes blended (source over) into RGBA bytes: the shape operations of pictures.</summary>
/// <remarks>raylib's image drawing overwrites pixels instead of blending and draws tiny circles as
/// odd polygons, which spoils pictures of small stars and translucent overlays.</remarks>
internal readonly ref struct Canvas32
{
    /// <summary>
    /// Row by row from the top, four bytes a pixel with alpha not premultiplied; it must hold width
    /// * height * 4 bytes.
    /// </summary>
    private readonly Span<byte> _rgba;
    private readonly int _width;
    private readonly int _height;

    public Canvas32(Span<byte> rgba, int width, int height)
    {
        _rgba = rgba;
        _width = width;
        _height = height;
    }

    /// <summary>
    /// Fractional edges become partial coverage: x 1.25 with width 1.5 gives pixels 1 and 2 a
    /// coverage of 0.75 each.
    /// </summary>
    public void FillRect(float x, float y, float w, float h, Color4 color)
    {
        if (w <= 0 || h <= 0)
        {
            return;
        }
        var x0 = Math.Max(0, (int)MathF.Floor(x));
        var y0 = Math.Max(0, (int)MathF.Floor(y));
        var x1 = Math.Min(_width, (int)MathF.Ceiling(x + w));
        var y1 = Math.Min(_height, (int)MathF.Ceiling(y + h));
        for (var py = y0; py < y1; py++)
        {
            var cy = Overlap(py, y, y + h);
            for (var px = x0; px < x1; px++)
            {
                Blend(px, py, color, cy * Overlap(px, x, x + w));
            }
        }
    }

    public void OutlineRect(float x, float y, float w, float h, float thickness, Color4 color)
    {
        // Capped at half the shorter side so that opposite strips cannot cross. At 10 by 6 with
        // thickness 4, t is 3 and the side strips have no height, so FillRect skips them.
        var t = Math.Min(thickness, Math.Min(w, h) / 2);
        FillRect(x, y, w, t, color);
        FillRect(x, y + h - t, w, t, color);
        // The sides start below the top strip and end above the bottom one, so a translucent
        // colour is not laid twice over the corners.
        FillRect(x, y + t, t, h - 2 * t, color);
        FillRect(x + w - t, y + t, t, h - 2 * t, color);
    }

    public void FillCircle(float cx, float cy, float radius, Color4 color)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(cx - radius - 1));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - radius - 1));
        var x1 = Math.Min(_width, (int)MathF.Ceiling(cx + radius + 1));
        var y1 = Math.Min(_height, (int)MathF.Ceiling(cy + radius + 1));
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                var d = Vector2.Distance(new Vector2(px + 0.5f, py + 0.5f), new Vector2(cx, cy));
                // Coverage fades over one pixel across the edge: for radius 3, a pixel centre at
                // distance 2.5 gets 1, at 3 gets 0.5 and at 3.5 gets 0.
                Blend(px, py, color, Math.Clamp(radius - d + 0.5f, 0, 1));
            }
        }
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color4 color)
    {
        // Lines thinner than one pixel are drawn one pixel thick.
        var half = Math.Max(thickness, 1) / 2;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - half - 1));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - half - 1));
        var x1 = Math.Min(_width, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + half + 1));
        var y1 = Math.Min(_height, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + half + 1));
        var ab = b - a;
        // The floor avoids dividing by zero when a equals b; t is then 0 and a dot is drawn at a.
        var len2 = Math.Max(ab.LengthSquared(), 1e-6f);
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                var p = new Vector2(px + 0.5f, py + 0.5f);
                // The nearest point of the segment, 0 at a and 1 at b. Clamping it is what rounds
                // the line's ends.
                var t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
                var d = Vector2.Distance(p, a + ab * t);
                Blend(px, py, color, Math.Clamp(half - d + 0.5f, 0, 1));
            }
        }
    }

    /// <summary>How much of pixel [p, p+1) lies in [lo, hi).</summary>
    private static float Overlap(int p, float lo, float hi) => Math.Clamp(MathF.Min(p + 1, hi) - MathF.Max(p, lo), 0, 1);

    /// <summary>
    /// Source over: half-transparent white on opaque black has sa 0.5 and oa 1, so each colour
    /// channel becomes 128 and alpha stays 255.
    /// </summary>
    private void Blend(int x, int y, Color4 color, float coverage)
    {
        var sa = color.A * coverage;
        if (sa <= 0)
        {
            return;
        }
        var i = (y * _width + x) * 4;
        var da = _rgba[i + 3] / 255f;
        var oa = sa + da * (1 - sa);
        if (oa <= 0)
        {
            return;
        }
        _rgba[i] = Mix(color.R, _rgba[i], sa, da, oa);
        _rgba[i + 1] = Mix(color.G, _rgba[i + 1], sa, da, oa);
        _rgba[i + 2] = Mix(color.B, _rgba[i + 2], sa, da, oa);
        _rgba[i + 3] = (byte)Math.Clamp((int)MathF.Round(oa * 255), 0, 255);
    }

    /// <summary>
    /// Dividing by oa takes the alpha weighting out again, so a faint edge on a fully transparent
    /// pixel keeps the source's full colour instead of darkening.
    /// </summary>
    private static byte Mix(float src, byte dst, float sa, float da, float oa) =>
        (byte)Math.Clamp((int)MathF.Round((src * sa + dst / 255f * da * (1 - sa)) / oa * 255), 0, 255);
}
