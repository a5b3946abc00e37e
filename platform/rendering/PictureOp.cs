namespace NightGym.Platform;

/// <summary>One drawing operation of a <see cref="Picture"/>; for lines (X, Y)–(W, H) are the end points.</summary>
public readonly record struct PictureOp(
    PictureOpKind Kind,
    float X,
    float Y,
    float W,
    float H,
    Color4 Color,
    string? Text = null,
    float Size = 0,
    float Thickness = 1,
    TextAlign Align = TextAlign.MiddleCenter,
    Action<Sketch>? Drawing = null,
    DropShadow? Shadow = null);
