using NightGym.Platform;

namespace NightGym.Scenes.Ui;

/// <summary>Where the interface may stand on the 1280x720 canvas, and the safe rectangle it leaves for the gym.</summary>
/// <remarks>
/// The rule (see docs/layout.md): the interface lives in a frame around the edges - the banner strip along the
/// top, the item bar with the back arrow and the menu button along the bottom, the turn arrows in the side
/// columns - and never inside <see cref="Safe"/>. Every view is framed so that what it exists for, and every hit
/// box a click can reach there, lies inside <see cref="Safe"/>; a test holds each view to it.
/// </remarks>
public static class ScreenLayout
{
    public const float Width = Canvas.ReferenceWidth, Height = Canvas.ReferenceHeight;

    /// <summary>Height of the banner strip along the top.</summary>
    public const float BannerHeight = 64;

    /// <summary>Height of the bottom band: the item bar, the back arrow in its left corner, the menu button in its right.</summary>
    public const float BottomBand = 96;

    /// <summary>Width of each side column, where the turn arrows stand.</summary>
    public const float SideColumn = 112;

    public const float ArrowSize = 84, ArrowMargin = 14;

    /// <summary>The banner strip: top, full width.</summary>
    public static readonly RectF Banner = new(0, 0, Width, BannerHeight);

    /// <summary>The bottom band, full width.</summary>
    public static readonly RectF Bottom = new(0, Height - BottomBand, Width, BottomBand);

    /// <summary>The back arrow: the bottom band's left corner.</summary>
    public static readonly RectF BackArrow = new(ArrowMargin, Height - ArrowSize - (BottomBand - ArrowSize) / 2, ArrowSize, ArrowSize);

    /// <summary>The menu button: the bottom band's right corner.</summary>
    public static readonly RectF MenuButton = new(Width - SideColumn, Height - BottomBand, SideColumn, BottomBand);

    /// <summary>The turn arrows, centred in their side columns.</summary>
    public static readonly RectF LeftArrow = new(ArrowMargin, (Height - ArrowSize) / 2, ArrowSize, ArrowSize);

    public static readonly RectF RightArrow = new(Width - ArrowMargin - ArrowSize, (Height - ArrowSize) / 2, ArrowSize, ArrowSize);

    /// <summary>What the interface leaves free: between the side columns, below the banner strip, above the bottom band.</summary>
    public static readonly RectF Safe = new(SideColumn, BannerHeight, Width - 2 * SideColumn, Height - BannerHeight - BottomBand);
}
