/*
 * Stores a corner and a size, from which the far edges and centre are computed on each read.
 */
namespace NightGym.Platform;

/// <summary>A rectangle in canvas pixels, Y down.</summary>
public readonly record struct RectF(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public float CenterX => X + W / 2;
    public float CenterY => Y + H / 2;

    /// <summary>
    /// The right and bottom edges lie outside, so a zero width or height contains nothing.
    /// </summary>
    public bool Contains(float px, float py) => px >= X && px < X + W && py >= Y && py < Y + H;

    public RectF Offset(float dx, float dy) => new(X + dx, Y + dy, W, H);
}
