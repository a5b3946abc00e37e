namespace NightGym.Platform;

/// <summary>What a successful review request hands to the launch; opaque to the game.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(long serial) => Serial = serial;

    internal long Serial { get; }
}
