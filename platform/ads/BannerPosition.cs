namespace NightGym.Platform;

/// <summary>Where a banner hangs: at the top anchor, or at a custom point given by its caller.</summary>
/// <remarks>In the window a custom point is the banner's top-left corner in canvas pixels from the top-left;
/// the strip is then kept inside the window, so a point above the top edge lands on it.</remarks>
public readonly record struct BannerPosition(bool IsTopAnchor, float X, float Y)
{
    public static BannerPosition Top { get; } = new(true, 0, 0);

    public static BannerPosition Custom(float x, float y) => new(false, x, y);
}
