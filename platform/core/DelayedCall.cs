/*
 * Holds a component's method with the earliest frame and time it may run, fixed at construction;
 * IsDue only compares, it invokes nothing.
 */
using System.Reflection;

namespace NightGym.Platform;

/// <summary>A named parameterless operation to run on a component after a delay.</summary>
internal sealed class DelayedCall
{
    public DelayedCall(Component owner, MethodInfo method, long frame, double time)
    {
        Owner = owner;
        Method = method;
        ResumeFrame = frame;
        ResumeTime = time;
    }

    public Component Owner { get; }

    public MethodInfo Method { get; }

    public long ResumeFrame { get; }

    public double ResumeTime { get; }

    /// <summary>
    /// Both bounds must hold, so a zero delay still waits for ResumeFrame; the tolerance absorbs
    /// rounding in summed frame times: 0.4999995 passes for 0.5.
    /// </summary>
    public bool IsDue(FrameClock clock) =>
        clock.FrameCount >= ResumeFrame && clock.Time >= ResumeTime - FrameClock.Epsilon;
}
