namespace NightGym.Platform;

/// <summary>A text a picture draws: what it says, the box it was set in and its size, in the picture's pixels.</summary>
public readonly record struct DrawnText(string Text, RectF Box, float Size);
