namespace NightGym.Platform;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(float seconds, bool frame)
    {
        SecondsToWait = seconds;
        IsFrame = frame;
    }

    public float SecondsToWait { get; }

    public bool IsFrame { get; }

    /// <summary>Resume on the first later frame at which this many seconds have passed.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => new(0, true);
}
