/*
 * Checks the store review flow: how its manager comes to exist, the request and the launch that
 * follows it, and the desktop rating form. Most tests start at the review question, where a press
 * of the yes button starts a sequence that requests a review, waits for the result and launches
 * with it. They follow that sequence through the fake's counters or through the host's count of
 * running sequences. The tests of the desktop form put a LocalStoreReview in the fake's place.
 */
using NightGym.Game.Ending;
using NightGym.Platform;
using NightGym.Scenes.End;

namespace NightGym.Tests.Ending;

public class StoreReviewTests
{
    /// <summary>The review scene at its review question.</summary>
    private static HeadlessHost AtReviewQuestion(Func<GameHost, IStoreReview>? review = null)
    {
        var h = EndingHost.Start(ReviewScene.Name, review: review);
        h.StepSeconds(1.05f);
        h.Press("YesButton");
        return h;
    }

    [Fact]
    public void InstanceIsMadeOnFirstUseAndKeptAcrossLoads()
    {
        using var h = EndingHost.Start(EndingHost.Title);
        // Has to be checked before Instance is read, because that read creates the object.
        Assert.Null(h.Host.Find(nameof(StoreReviewManager)));
        var first = StoreReviewManager.Instance;
        Assert.Equal(nameof(StoreReviewManager), first.Object.Name);
        Assert.Same(h.Host.Find(nameof(StoreReviewManager)), first.Object);
        h.Load(ReviewScene.Name);
        Assert.Same(first, StoreReviewManager.Instance);
        Assert.Single(h.Host.FindAll<StoreReviewManager>());
    }

    [Fact]
    public void APlacedManagerIsFoundRatherThanMade()
    {
        StoreReviewManager placed = null!;
        // The object's name differs from the type's name, so the manager has to be found by its
        // component; a lookup by name would miss it and create a second one.
        var scenes = new SceneRegistry().Add("Placed", g => placed = g.CreateObject("Reviews").AddComponent<StoreReviewManager>());
        using var h = new HeadlessHost(scenes).Load("Placed");
        Assert.Same(placed, StoreReviewManager.Instance);
        Assert.Null(h.Host.Find(nameof(StoreReviewManager)));
    }

    [Fact]
    public void TheReviewButtonOffersTheTitleAtOnceAndASucceededRequestIsLaunchedWithItsResult()
    {
        using var h = AtReviewQuestion();
        var fake = h.Reviews!;
        // Set before the press, so the request stays unanswered and the frames in between can show
        // that no launch happens early.
        fake.Hold = true;
        h.Press("ReviewYesButton");
        Assert.True(h.Named("BackToTitleButton").ActiveInHierarchy);
        Assert.Equal((1, 1, 0), (fake.ManagersCreated, fake.Requests, fake.Launches));
        h.Step(5);
        Assert.Equal(0, fake.Launches);
        fake.Release();
        h.Step(2);
        Assert.Equal(1, fake.Launches);
        // The serial ties the launch to the result of the first request, rather than to some newly
        // made value.
        Assert.Equal(1, fake.LaunchedWith[0].Serial);
    }

    [Theory]
    [InlineData(ReviewErrorCode.Unavailable)]
    [InlineData(ReviewErrorCode.Failed)]
    public void AFailedRequestEndsTheFlowWithoutATrace(ReviewErrorCode error)
    {
        using var h = AtReviewQuestion();
        var fake = h.Reviews!;
        fake.RequestError = error;
        // Counted before the press, so that a single line logged by the failed flow would show up
        // as a difference.
        var lines = h.Log.Lines.Count;
        h.Press("ReviewYesButton");
        h.Step(10);
        Assert.Equal((1, 0), (fake.Requests, fake.Launches));
        Assert.Equal(lines, h.Log.Lines.Count);
        Assert.Equal(0, h.Host.Lifecycle.SequenceCount);
    }

    [Fact]
    public void LeavingForTheTitleDoesNotCancelAWaitingFlow()
    {
        using var h = AtReviewQuestion();
        var fake = h.Reviews!;
        fake.Hold = true;
        h.Press("ReviewYesButton");
        h.Press("BackToTitleButton");
        h.FinishFade();
        Assert.Equal(EndingHost.Title, h.Host.SceneName);
        // The answer is released only once the title is loaded, so the launch proves that the
        // waiting sequence outlived the scene that started it.
        fake.Release();
        h.Step(3);
        Assert.Equal(1, fake.Launches);
    }

    [Fact]
    public void TwoPressesRunTwoIndependentFlows()
    {
        using var h = AtReviewQuestion();
        h.Press("ReviewYesButton");
        h.Press("ReviewYesButton");
        h.Step(4);
        // The second press is neither swallowed nor merged with the first: each makes its own
        // request and its own launch.
        Assert.Equal((2, 2), (h.Reviews!.Requests, h.Reviews.Launches));
    }

    [Fact]
    public void TheDesktopFormCompletesTheLaunchWhenClosedEitherWay()
    {
        // Captured from the factory, so the rating can still be read after the form is gone.
        LocalStoreReview local = null!;
        using var h = AtReviewQuestion(g => local = new LocalStoreReview(g));
        h.Press("ReviewYesButton");
        h.Step(3);
        var form = h.Host.Find(RatingForm.ObjectName)!;
        Assert.True(form.ActiveInHierarchy);
        // The launch counts as running for as long as the form is open.
        Assert.Equal(1, h.Host.Lifecycle.SequenceCount);

        // Modal: the title button under it cannot be reached.
        h.Press("BackToTitleButton");
        h.Step();
        // A press that got through to the title button would have started the fade.
        Assert.False(h.Host.Fader.IsBusy);

        var send = h.Named("Send");
        // Sending is blocked until a star has been chosen.
        Assert.False(send.GetComponent<Button>()!.Interactable);
        h.Press("Star4");
        h.Press("Send");
        h.Press("Close");
        h.Step(2);
        Assert.True(form.IsDestroyed);
        Assert.Equal(4, local.LastRating);
        // Sending alone is not the end: the form is then closed with its own button, and that
        // completes the sequence.
        Assert.Equal(0, h.Host.Lifecycle.SequenceCount);

        // Escape is "later".
        h.Press("ReviewYesButton");
        h.Step(3);
        h.PressKey(Key.Escape);
        h.Step(2);
        Assert.Null(h.Host.Find(RatingForm.ObjectName));
        // Leaving with Escape completes the launch too, but the earlier rating of 4 stays as it
        // was.
        Assert.Equal(4, local.LastRating);
        Assert.Equal(0, h.Host.Lifecycle.SequenceCount);
    }

    [Fact]
    public void TheDesktopFormStaysOpenAcrossASceneLoad()
    {
        using var h = AtReviewQuestion(g => new LocalStoreReview(g));
        h.Press("ReviewYesButton");
        h.Step(3);
        h.Host.LoadScene(EndingHost.Title);
        h.Step();
        // The form must outlive the scene that opened it, since the launch is still waiting for it
        // to be closed; pressing "Later" then ends the sequence.
        Assert.True(h.Host.Find(RatingForm.ObjectName)!.ActiveInHierarchy);
        h.Press("Later");
        h.Step(2);
        Assert.Equal(0, h.Host.Lifecycle.SequenceCount);
    }
}
