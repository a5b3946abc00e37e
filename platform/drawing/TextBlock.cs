namespace NightGym.Platform;

/// <summary>How a text lays out in a box of some width: its widest line, its height and whether a word had to be split.</summary>
public readonly record struct TextBlock(float Width, float Height, int Lines, bool SplitsWord)
{
    /// <summary>Whether the block stands inside a box of the given size, words whole.</summary>
    public bool FitsIn(float w, float h, float slack = 0.5f) => !SplitsWord && Width <= w + slack && Height <= h + slack;
}
