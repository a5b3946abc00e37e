namespace NightGym.Platform;

/// <summary>The wall clock, for whatever depends on the time of day rather than on frames.</summary>
public interface IClock
{
    /// <summary>Local time now.</summary>
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
