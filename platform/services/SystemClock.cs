/*
 * Reads the system time afresh at each access.
 */
namespace NightGym.Platform;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>
    /// Local time, so daylight saving can make it jump.
    /// </summary>
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
