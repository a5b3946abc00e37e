namespace NightGym.Platform;

/// <summary>How far one character moves the pen, at the size being laid out.</summary>
public interface IGlyphAdvance
{
    float Advance(int codepoint);
}
