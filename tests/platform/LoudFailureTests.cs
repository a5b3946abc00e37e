/*
 * Checks that errors cannot pass unnoticed in tests. The headless host turns an error in the log
 * into an exception from the step or load, unless ExpectError has announced it, and illegal
 * changes to the object tree throw at the call itself. The tests also check that the message
 * carries the text or name that was wrong.
 */
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Platform;

/// <summary>Faults surface where they happen: in the step that logged them, with the name that was wrong.</summary>
public class LoudFailureTests
{
    private sealed class Complainer : Component
    {
        public bool Complain;

        protected internal override void Tick()
        {
            if (Complain)
            {
                Host.Log.Error("the dial has no digits");
            }
        }
    }

    [Fact]
    public void AStepThatLogsAnErrorFailsWithItUnlessTheTestExpectsIt()
    {
        Complainer c = null!;
        using var host = TestScenes.Run(h => c = h.CreateObject("Dial").AddComponent<Complainer>());
        host.Step();
        c.Complain = true;
        // Assert.Throws accepts this exact exception type, so another exception escaping the step
        // would fail the test.
        var e = Assert.Throws<UnexpectedErrorException>(() => host.Step());
        Assert.Contains("the dial has no digits", e.Message);

        host.ExpectError("no digits");
        host.Step(3);
        // One line comes from the step that threw and three from the expected ones, so the log
        // keeps a line whether or not it failed the step.
        Assert.Equal(4, host.Log.Lines.Count(l => l.Contains("no digits")));
    }

    [Fact]
    public void AnErrorLoggedBetweenStepsFailsTheNextOne()
    {
        using var host = TestScenes.Run(_ => { });
        host.Host.Log.Error("written outside a frame");
        Assert.Throws<UnexpectedErrorException>(() => host.Step());
        // The error was reported by the step before and must not be raised a second time.
        host.Step();
    }

    [Fact]
    public void ASceneThatNamesAMissingObjectFailsItsLoadWithTheName()
    {
        var scenes = new SceneRegistry().Add("Gym", h =>
        {
            var gym = h.CreateObject("Gym");
            gym.CreateChild("SandBag");
            // The name is misspelt on purpose. The lookup fails while the scene is being built, so
            // the load must throw, and the message gives both the wrong name and the parent
            // searched.
            gym.Unique("SandBagg");
        });
        using var host = new HeadlessHost(scenes);
        var e = Assert.Throws<UnexpectedErrorException>(() => host.Load("Gym"));
        Assert.Contains("no object named 'SandBagg' under 'Gym'", e.Message);
    }

    /// <summary>
    /// The changes are run on object A, which carries an Image, and object B, which has none. The
    /// text names the case in the test output.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SceneObject>> IllegalChanges => new()
    {
        { "one component on two objects", (a, b) => b.AddComponent(a.GetComponent<Image>()!) },
        { "a component on a destroyed object", (a, _) => { a.Destroy(); a.AddComponent<Image>(); } },
        { "a child under a destroyed parent", (a, _) => { a.Destroy(); a.CreateChild("Late"); } },
    };

    [Theory]
    [MemberData(nameof(IllegalChanges))]
    public void IllegalStructureChangesThrow(string what, Action<SceneObject, SceneObject> change)
    {
        using var host = TestScenes.Run(h =>
        {
            h.CreateObject("A").AddComponent<Image>();
            h.CreateObject("B");
        });
        host.Step();
        var a = host.Host.Find("A")!;
        var b = host.Host.Find("B")!;
        Assert.True(Assert.Throws<InvalidOperationException>(() => change(a, b)).Message.Length > 0, what);
    }
}
