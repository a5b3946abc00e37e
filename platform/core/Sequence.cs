namespace NightGym.Platform;

/// <summary>A running timed sequence: a routine that yields <see cref="Wait"/>s between its steps.</summary>
/// <remarks>
/// States: running (waiting for its next step) → done. It is done when its routine ends, when it is
/// stopped, when its routine throws (logged), or when its component is destroyed. An abandoned routine
/// is disposed, so its finally blocks (a pending request it holds, say) still run.
/// </remarks>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> _routine;
    private bool _stepping;

    internal Sequence(Component owner, string name, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Name = name;
        _routine = routine;
    }

    public Component Owner { get; }

    public string Name { get; }

    public bool IsDone { get; private set; }

    internal long ResumeFrame { get; private set; }

    internal double ResumeTime { get; private set; }

    /// <summary>Ends the sequence; its remaining steps never run.</summary>
    public void Stop()
    {
        IsDone = true;
        // A routine cannot be disposed from inside its own step; Step does it when the step returns.
        if (!_stepping)
        {
            _routine.Dispose();
        }
    }

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(GameHost host)
    {
        if (IsDone)
        {
            return;
        }
        if (Owner.IsDestroyed)
        {
            Stop();
            return;
        }
        bool more;
        _stepping = true;
        try
        {
            more = _routine.MoveNext();
        }
        catch (Exception e)
        {
            host.Log.Error($"sequence {Name} on '{Owner.Object.Name}' failed: {e}");
            more = false;
        }
        finally
        {
            _stepping = false;
        }
        if (!more || IsDone)
        {
            Stop();
            return;
        }
        var wait = _routine.Current;
        ResumeFrame = host.Time.FrameCount + 1;
        ResumeTime = wait.IsFrame ? 0 : host.Time.Time + wait.SecondsToWait;
    }

    internal bool IsDue(FrameClock clock) =>
        clock.FrameCount >= ResumeFrame && clock.Time >= ResumeTime - FrameClock.Epsilon;
}
