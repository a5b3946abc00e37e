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
        var t0 = host.Host.Time.Time;
        c.StartSequence(nameof(Scripted.Script));
        host.StepSeconds(3);
        var times = c.Steps.Select(s => Math.Round(s.Time - t0, 3)).ToArray();
        Assert.Equal(["begin", "half", "frame", "end"], c.Steps.Select(s => s.Step));
        Assert.Equal(0, times[0]);
        Assert.InRange(times[1], 0.5 - 1e-3, 0.5 + 1 / 60.0 + 1e-3);
        Assert.Equal(Math.Round(times[1] + 1 / 60.0, 3), times[2], 3);
        Assert.InRange(times[3] - times[2], 1.0 - 1e-3, 1.0 + 1 / 60.0 + 1e-3);
    }

    [Fact]
    public void DestroyingTheComponentEndsItsSequencesAndDelayedCalls()
    {
        var (host, c) = Build();
        c.StartSequence(nameof(Scripted.Script));
        c.Invoke(nameof(Scripted.Later), 0.2f);
        host.Step();
        c.Object.Destroy();
        host.StepSeconds(3);
        Assert.Equal(["begin"], c.Steps.Select(s => s.Step));
    }

    [Fact]
    public void ASceneChangeEndsTheSequence()
    {
        var (host, c) = Build();
        c.StartSequence(nameof(Scripted.Script));
        host.Load("Other");
        host.StepSeconds(3);
        Assert.Equal(["begin"], c.Steps.Select(s => s.Step));
    }

    [Fact]
    public void ADelayedCallRunsOnceAfterItsDelay()
    {
        var (host, c) = Build();
        var t0 = host.Host.Time.Time;
        c.Invoke(nameof(Scripted.Later), 0.5f);
        host.StepSeconds(0.45f);
        Assert.Empty(c.Steps);
        host.StepSeconds(1);
        var (step, time) = Assert.Single(c.Steps);
        Assert.Equal("later", step);
        Assert.InRange(time - t0, 0.5 - 1e-3, 0.5 + 1 / 60.0 + 1e-3);
    }
}
