/*
 * Pins down the order in which the host wakes, starts, ticks and destroys components, and what
 * survives a scene load. Probes on different objects write to one shared journal, so its lines
 * give the order across objects and not just within one. Most tests build a scene, step the host a
 * frame at a time, and compare the journal with the exact sequence expected.
 */
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public class LifecycleTests
{
    /// <summary>
    /// Records its lifecycle calls. OnTick runs after the tick has been written down, so whatever
    /// it does to the scene appears in the journal behind that line.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string> Journal = null!;
        public Action<Probe>? OnTick;

        protected internal override void Wake() => Journal.Add($"wake {Object.Name}");

        protected internal override void Start() => Journal.Add($"start {Object.Name}");

        protected internal override void Tick()
        {
            Journal.Add($"tick {Object.Name}");
            OnTick?.Invoke(this);
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Tick() => throw new InvalidOperationException("boom");
    }

    private static Probe Add(GameHost host, List<string> journal, string name, SceneObject? parent = null)
    {
        // The journal is set before the component is attached, because attaching to an active
        // object calls Wake, which already writes to it.
        return host.CreateObject(name, parent).AddComponent(new Probe { Journal = journal });
    }

    [Fact]
    public void EveryComponentOfALoadedSceneStartsBeforeTheFirstTick()
    {
        var journal = new List<string>();
        using var host = TestScenes.Run(h =>
        {
            Add(h, journal, "A");
            Add(h, journal, "B");
        });
        // Loading has woken the components, but Start waits for the first step.
        Assert.DoesNotContain(journal, j => j.StartsWith("start", StringComparison.Ordinal));
        host.Step();
        Assert.Equal(["wake A", "wake B", "start A", "start B", "tick A", "tick B"], journal);
    }

    [Fact]
    public void HiddenAndDisabledComponentsGetNoTicksUntilShownOrEnabled()
    {
        var journal = new List<string>();
        SceneObject hiddenParent = null!;
        Probe disabled = null!;
        using var host = TestScenes.Run(h =>
        {
            hiddenParent = h.CreateObject("Parent");
            hiddenParent.SetActive(false);
            Add(h, journal, "Child", hiddenParent);
            disabled = Add(h, journal, "Off");
            disabled.Enabled = false;
        });
        host.Step(2);
        // Off was woken when it was added, before Enabled was cleared. Child was added under an
        // inactive parent, so it has not even been woken.
        Assert.Equal(["wake Off"], journal);

        hiddenParent.SetActive(true);
        disabled.Enabled = true;
        // Showing the parent wakes Child at once, without a step, while both starts wait for the
        // next frame.
        Assert.Equal(["wake Off", "wake Child"], journal);
        host.Step();
        Assert.Equal(["wake Off", "wake Child", "start Child", "start Off", "tick Child", "tick Off"], journal);
    }

    [Fact]
    public void ObjectsCreatedOrDestroyedDuringATickDoNotDisturbTheWalk()
    {
        var journal = new List<string>();
        Probe second = null!;
        var strike = false;
        using var host = TestScenes.Run(h =>
        {
            var first = Add(h, journal, "First");
            second = Add(h, journal, "Second");
            first.OnTick = p =>
            {
                if (strike)
                {
                    // Cleared so that the change happens in a single frame; otherwise each later
                    // tick would add another Late.
                    strike = false;
                    Add(p.Host, journal, "Late");
                    second.Object.Destroy();
                }
            };
        });
        // Gets the starts and first ticks out of the way, so that the journal of the next frame
        // holds just the effects of the strike.
        host.Step();
        journal.Clear();
        strike = true;
        host.Step();
        // Second still ticks this frame; it is gone at the frame's end, and Late starts next frame.
        Assert.Equal(["tick First", "wake Late", "tick Second"], journal);
        Assert.False(second.Object.IsSet());
        journal.Clear();
        host.Step();
        Assert.Equal(["start Late", "tick First", "tick Late"], journal);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        var journal = new List<string>();
        using var host = TestScenes.Run(h =>
        {
            h.CreateObject("Faulty").AddComponent<Thrower>();
            Add(h, journal, "After");
        });
        // Must come before the step, since a step that logs an unexpected error throws.
        host.ExpectError("Thrower on 'Faulty' failed");
        host.Step(2);
        // After was added behind the faulty object, so its two ticks show that the walk went on
        // past the exception in both frames.
        Assert.Equal(2, journal.Count(j => j == "tick After"));
        Assert.Contains(host.Log.Lines, l => l.Contains("Thrower on 'Faulty' failed", StringComparison.Ordinal));
    }

    [Fact]
    public void SceneLoadDestroysAllButKeptObjects()
    {
        SceneObject kept = null!, dropped = null!;
        using var host = TestScenes.Run(h =>
        {
            kept = h.CreateObject("Kept");
            kept.KeepAcrossLoads();
            dropped = h.CreateObject("Dropped");
        });
        host.Load("Other");
        Assert.True(kept.IsSet());
        Assert.False(dropped.IsSet());
        Assert.Same(kept, host.Host.Find("Kept"));
    }
}
