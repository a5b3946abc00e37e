namespace NightGym.Platform;

/// <summary>The frame clock: the duration of the current frame and the time since the host started.</summary>
public sealed class FrameClock
{
    /// <summary>Tolerance for comparing summed frame times against a wait's end.</summary>
    internal const double Epsilon = 1e-6;

    /// <summary>Duration of the current frame in seconds. Never clamped.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the host started, summed from frame durations.</summary>
    public double Time { get; private set; }

    /// <summary>Number of the current frame; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float dt)
    {
        DeltaTime = dt;
        Time += dt;
        FrameCount++;
    }
}
