using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

/// <summary>The colour of a fill at a point, in the shape's own units.</summary>
internal abstract class Paint
{
    public abstract Color4 At(double x, double y);

    public static implicit operator Paint(Color4 color) => new SolidPaint(color);

    /// <summary>Colour along evenly spaced stops for t in 0..1.</summary>
    protected static Color4 Ramp(Color4[] stops, double t)
    {
        if (stops.Length == 1)
        {
            return stops[0];
        }
        var f = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        var i = Math.Min((int)f, stops.Length - 2);
        return Color4.Lerp(stops[i], stops[i + 1], (float)(f - i));
    }
}
