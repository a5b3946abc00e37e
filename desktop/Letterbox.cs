using NightGym.Platform;

namespace NightGym.Desktop;

/// <summary>The largest 16:9 area centred in the window, in window pixels; the game draws only inside it.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale => Width / (float)Canvas.ReferenceWidth;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        var width = windowWidth;
        var height = (int)MathF.Round(width * Canvas.ReferenceHeight / (float)Canvas.ReferenceWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(height * Canvas.ReferenceWidth / (float)Canvas.ReferenceHeight);
        }
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, Math.Max(width, 1), Math.Max(height, 1));
    }

    /// <summary>A window point in canvas pixels (may lie outside the canvas over a bar).</summary>
    public (float X, float Y) ToCanvas(float windowX, float windowY) =>
        ((windowX - X) / Width * Canvas.ReferenceWidth, (windowY - Y) / Height * Canvas.ReferenceHeight);

    /// <summary>A canvas rectangle in window pixels.</summary>
    public RectF ToWindow(RectF canvas)
    {
        var s = Scale;
        var sy = Height / (float)Canvas.ReferenceHeight;
        return new RectF(X + canvas.X * s, Y + canvas.Y * sy, canvas.W * s, canvas.H * sy);
    }
}
