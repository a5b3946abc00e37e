namespace NightGym.Platform;

/// <summary>Where a UI rectangle hangs inside its parent.</summary>
public enum Anchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
