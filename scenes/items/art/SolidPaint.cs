/*
 * Gives the same colour at every point, ignoring the coordinates.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Items.Art;

internal sealed class SolidPaint(Color4 color) : Paint
{
    public Color4 Color => color;

    public override Color4 At(double x, double y) => color;
}
