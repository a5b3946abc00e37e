using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.End;

/// <summary>The colours and the pill buttons shared by the ending, the closing dialogue and the report panel.</summary>
public static class EndLook
{
    public static readonly Color4 Paper = Color4.Hex(0xfbf7ef);
    public static readonly Color4 Ink = Color4.Hex(0x2b2620);
    public static readonly Color4 Muted = Color4.Hex(0x746b5d);
    public static readonly Color4 Accent = Color4.Hex(0xe0652b);
    public static readonly Color4 Quiet = Color4.Hex(0xe6dfd1);
    public static readonly Color4 Gold = Color4.Hex(0xf2c46a);
    public static readonly Color4 Cream = Color4.Hex(0xfff3d6);

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Pill(SceneObject parent, string name, Anchor anchor, float width, float height, Color4 color, Phrase caption,
        Color4 captionColor, float marginX = 0, float marginY = 0, float size = 26)
    {
        var button = Build.Button(parent, name, anchor, width, height, color, marginX: marginX, marginY: marginY);
        button.Object.GetComponent<Image>()!.CornerRadius = height / 2;
        Build.Label(button.Object, "Caption", Anchor.Center, width, height, caption, size, captionColor);
        return button;
    }
}
