namespace NightGym.Platform;

/// <summary>A solid rectangle or a picture, tinted by <see cref="Color"/>.</summary>
public sealed class Image : UiElement
{
    public Color4 Color = Color4.White;
    public Picture? Picture;

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect;

    /// <summary>A blocking image swallows clicks so nothing underneath receives them.</summary>
    public bool BlocksClicks = true;

    /// <summary>Corner radius in canvas pixels for solid rectangles.</summary>
    public float CornerRadius;

    public override bool CatchesClicks => BlocksClicks;
}
