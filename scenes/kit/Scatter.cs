namespace NightGym.Scenes.Kit;

/// <summary>A fixed sequence of numbers in [0, 1) from a seed, for stars, windows and grass that stand the same every run.</summary>
internal sealed class Scatter(uint seed)
{
    private uint _state = seed;

    public double Next()
    {
        _state = _state * 1664525 + 1013904223;
        return (_state >> 8) / 16777216.0;
    }
}
