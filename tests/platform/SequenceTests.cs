/*
 * Checks the timing and the ending of sequences, which are iterators of Wait that a component
 * starts by method name, and of calls delayed with Invoke. The nested Scripted component notes a
 * step name and the game time whenever it gets control. Build puts it into a running host; the
 * tests start a routine, advance frames and compare the noted steps. The finally blocks in Holding
 * and StopsItself make disposal visible as "released".
 */
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public class SequenceTests
{
    private sealed class Scripted : Component
    {
        public readonly List<(string Step, double Time)> Steps = new();

        private void Mark(string step) => Steps.Add((step, Host.Time.Time));

        public IEnumerator<Wait> Script()
        {
            Mark("begin");
            yield return Wait.Seconds(0.5f);
            Mark("half");
            yield return Wait.Frame;
            Mark("frame");
            yield return Wait.Seconds(1f);
            Mark("end");
        }

        public void Later() => Mark("later");

        public IEnumerator<Wait> Holding()
        {
            try
            {
                Mark("hold");
                // Never ends by itself, so "released" can only come from the iterator being
                // disposed.
                while (true)
                {
                    yield return Wait.Frame;
                }
            }
            finally
            {
                Mark("released");
            }
        }

        public IEnumerator<Wait> StopsItself()
        {
            try
            {
                yield return Wait.Frame;
                Mark("self");
                // The iterator is still executing here, so its finally block can run only after
                // the next yield hands control back. "never" must not be reached.
                StopAllSequences();
                yield return Wait.Frame;
                Mark("never");
            }
            finally
            {
                Mark("released");
            }
        }
    }

    private static (HeadlessHost Host, Scripted Component) Build()
    {
        Scripted c = null!;
        var host = TestScenes.Run(h => c = h.CreateObject("Runner").AddComponent<Scripted>());
        host.Step();
        return (host, c);
    }

    [Fact]
    public void StepsWaitTheirSecondsAndFrames()
    {
        var (host, c) = Build();
        using var run = host;
        var t0 = host.Host.Time.Time;
        c.StartSequence(nameof(Scripted.Script));
        host.StepSeconds(3);
        var times = c.Steps.Select(s => Math.Round(s.Time - t0, 3)).ToArray();
        Assert.Equal(["begin", "half", "frame", "end"], c.Steps.Select(s => s.Step));
        // The first part runs before any time passes, up to the first yield.
        Assert.Equal(0, times[0]);
        // A wait ends on a frame, so it may be up to 1/60 s late: between 0.5 and about 0.517,
        // with a millisecond for rounding.
        Assert.InRange(times[1], 0.5 - 1e-3, 0.5 + 1 / 60.0 + 1e-3);
        // Wait.Frame resumes on the very next frame.
        Assert.Equal(Math.Round(times[1] + 1 / 60.0, 3), times[2], 3);
        Assert.InRange(times[3] - times[2], 1.0 - 1e-3, 1.0 + 1 / 60.0 + 1e-3);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("destroy")]
    [InlineData("scene")]
    public void AnAbandonedRoutineIsDisposedSoWhatItHoldsIsReleased(string how)
    {
        var (host, c) = Build();
        using var run = host;
        var sequence = c.StartSequence(nameof(Scripted.Holding));
        host.Step(3);
        switch (how)
        {
            case "stop":
                sequence.Stop();
                break;
            case "destroy":
                c.Object.Destroy();
                break;
            default:
                // Loads the current scene again. c still refers to the old component, whose list
                // shows whether its routine was released.
                host.Host.LoadScene(host.Host.SceneName!);
                break;
        }
        host.Step();
        // "released" appears once, so the routine is not disposed twice.
        Assert.Equal(["hold", "released"], c.Steps.Select(s => s.Step));
    }

    [Fact]
    public void ARoutineStoppedFromInsideItsOwnStepIsDisposedWhenTheStepReturns()
    {
        var (host, c) = Build();
        using var run = host;
        c.StartSequence(nameof(Scripted.StopsItself));
        host.Step(3);
        Assert.Equal(["self", "released"], c.Steps.Select(s => s.Step));
    }

    [Fact]
    public void DestroyingTheComponentEndsItsSequencesAndDelayedCalls()
    {
        var (host, c) = Build();
        using var run = host;
        c.StartSequence(nameof(Scripted.Script));
        c.Invoke(nameof(Scripted.Later), 0.2f);
        host.Step();
        c.Object.Destroy();
        host.StepSeconds(3);
        // "begin" was noted before the object went; neither the rest of the script nor the call
        // due at 0.2 s may follow.
        Assert.Equal(["begin"], c.Steps.Select(s => s.Step));
    }

    [Fact]
    public void ASceneChangeEndsTheSequence()
    {
        var (host, c) = Build();
        using var run = host;
        c.StartSequence(nameof(Scripted.Script));
        host.Load("Other");
        host.StepSeconds(3);
        Assert.Equal(["begin"], c.Steps.Select(s => s.Step));
    }

    [Fact]
    public void ADelayedCallRunsOnceAfterItsDelay()
    {
        var (host, c) = Build();
        using var run = host;
        var t0 = host.Host.Time.Time;
        c.Invoke(nameof(Scripted.Later), 0.5f);
        // Stops short of the 0.5 s delay, so nothing may have run yet. The further second passes
        // it, and the single entry shows that the call does not repeat.
        host.StepSeconds(0.45f);
        Assert.Empty(c.Steps);
        host.StepSeconds(1);
        var (step, time) = Assert.Single(c.Steps);
        Assert.Equal("later", step);
        Assert.InRange(time - t0, 0.5 - 1e-3, 0.5 + 1 / 60.0 + 1e-3);
    }
}
