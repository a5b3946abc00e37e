using NightGym.Platform;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Gym;

/// <summary>The turn-left, turn-right and back arrows at the screen edges; buttons, so clicks stop there.</summary>
internal static class ArrowButtons
{
    private const float Size = ScreenLayout.ArrowSize;
    private const float Margin = ScreenLayout.ArrowMargin;

    public static (SceneObject Left, SceneObject Right, SceneObject Under) Build(GameHost host)
    {
        var canvas = Kit.Build.Canvas(host, "ArrowCanvas", sortOrder: 5);
        var left = Kit.Build.Button(canvas, "LeftCursor", Anchor.Left, Size, Size, Color4.White, Chevron("left"), Margin).Object;
        var right = Kit.Build.Button(canvas, "RightCursor", Anchor.Right, Size, Size, Color4.White, Chevron("right"), Margin).Object;
        // The back arrow sits in the bottom band's left corner, beside the item bar, never over the view.
        var back = ScreenLayout.BackArrow;
        var under = Kit.Build.Button(canvas, "UnderCursor", Anchor.BottomLeft, Size, Size, Color4.White, Chevron("back"),
            back.X, ScreenLayout.Height - back.Bottom).Object;
        return (left, right, under);
    }

    /// <summary>A white chevron on a translucent dark disc.</summary>
    private static Picture Chevron(string direction)
    {
        var p = new Picture(128, 128, Color4.Clear) { Name = "arrow-" + direction }
            .Circle(64, 64, 60, new Color4(0, 0, 0, 0.5f))
            .Circle(64, 64, 60, new Color4(1, 1, 1, 0.18f))
            .Circle(64, 64, 55, new Color4(0.05f, 0.06f, 0.08f, 0.55f));
        var ink = Color4.White;
        const float w = 11;
        return direction switch
        {
            "left" => p.Line(76, 32, 44, 64, w, ink).Line(44, 64, 76, 96, w, ink),
            "right" => p.Line(52, 32, 84, 64, w, ink).Line(84, 64, 52, 96, w, ink),
            _ => p.Line(32, 50, 64, 82, w, ink).Line(64, 82, 96, 50, w, ink),
        };
    }
}
