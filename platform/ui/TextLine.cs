namespace NightGym.Platform;

/// <summary>One laid-out line: UTF-16 range [Start, End) of the text and its width in layout units.</summary>
public readonly record struct TextLine(int Start, int End, float Width);
