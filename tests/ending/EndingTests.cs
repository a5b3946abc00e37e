/*
 * Plays through the ending and review scenes on a headless host, using simulated taps, button
 * presses and stepped time. Each test starts its own host through EndingHost, then compares the
 * names of the visible objects with an expected list. Time moves only when a test steps it, so
 * several taps in a row fall within the same moment.
 */
using NightGym.Game.Ending;
using NightGym.Platform;
using NightGym.Scenes.End;

namespace NightGym.Tests.Ending;

public class EndingTests
{
    private static ShowMessage Flow(HeadlessHost h) => h.Host.FindFirst<ShowMessage>()!;

    /// <summary>
    /// Names come back in the order of this list, so expected arrays must follow it. A hidden
    /// object must still exist, as Named throws unless it finds exactly one.
    /// </summary>
    private static string[] Shown(HeadlessHost h) =>
        new[] { "Dialogue", "Message1", "Message2", "Message3", "Message4", "Message5", "Message6", "HappyEnd" }
            .Where(n => h.Named(n).ActiveInHierarchy).ToArray();

    private static void Tap(HeadlessHost h) => h.ClickAt(300, 200);

    [Fact]
    public void TapsAreIgnoredUntilHalfASecondAfterTheFirstMessage()
    {
        using var h = EndingHost.Start(EndScene.Name);
        // A tap before any message must not bring the first one forward. The steps around it place
        // that message between 3.9 and 4.1 seconds.
        Tap(h);
        h.StepSeconds(3.9f);
        Assert.Empty(Shown(h));
        h.StepSeconds(0.2f);
        Assert.Equal(["Dialogue", "Message1"], Shown(h));
        Tap(h);
        Assert.Equal(["Dialogue", "Message1"], Shown(h));
        Assert.Equal(0, Flow(h).MessageNum);
        h.StepSeconds(0.5f);
        Tap(h);
        Assert.Equal(["Dialogue", "Message2"], Shown(h));
    }

    [Fact]
    public void SixTapsWalkTheMessagesToThePictureAndTheSeventhLeavesWhileItStillFades()
    {
        using var h = EndingHost.Start(EndScene.Name);
        // Past the first message and the half second in which taps are ignored, so the next tap
        // counts.
        h.StepSeconds(4.6f);
        for (var n = 2; n <= 6; n++)
        {
            Tap(h);
            Assert.Equal(["Dialogue", "Message" + n], Shown(h));
            Assert.Equal(n, Flow(h).MessageNum);
        }
        Tap(h);
        Assert.Equal(["HappyEnd"], Shown(h));
        Assert.Equal(7, Flow(h).MessageNum);
        Assert.True(Flow(h).isFadeColor);
        // No frame has run since the sixth tap, so the picture's fade is still at its start when
        // this tap begins leaving.
        Tap(h);
        Assert.True(h.Host.Fader.IsBusy);
        h.StepSeconds(1.02f);
        Assert.Equal(ReviewScene.Name, h.Host.SceneName);
    }

    [Fact]
    public void TheNightPictureTurnsTowardsDawnWithTheMessageThatSpeaksOfIt()
    {
        using var h = EndingHost.Start(EndScene.Name);
        var light = h.Named("Daybreak").GetComponent<Image>()!;
        h.StepSeconds(4.6f);
        // Four taps reach Message5, with a second after each in which a light that started too
        // early would show. The fifth tap brings Message6 and starts the dawn.
        for (var n = 2; n <= 5; n++)
        {
            Tap(h);
            h.StepSeconds(1f);
        }
        Assert.Equal(0f, light.Color.A);
        Tap(h);
        h.StepSeconds(1f);
        Assert.InRange(light.Color.A, 0.2f, 0.5f);
        h.StepSeconds(2.5f);
        Assert.Equal(1f, light.Color.A);
    }

    /// <summary>
    /// The expected alpha is the last multiple of the frame time below 0.55 seconds, divided by
    /// 0.55. Frames of 0.2 reach 0.4, as 0.6 would be too far; frames of 0.25 stop at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f / 0.55f)]
    [InlineData(0.05f, 0.5f / 0.55f)]
    [InlineData(0.25f, 0.5f / 0.55f)]
    [InlineData(0.2f, 0.4f / 0.55f)]
    public void ThePictureFadesInAndStopsAtTheLastAlphaBelowItsTime(float frame, float finalAlpha)
    {
        using var h = EndingHost.Start(EndScene.Name, frame: frame);
        h.StepSeconds(4.6f);
        for (var i = 0; i < 6; i++)
        {
            Tap(h);
        }
        var image = h.Named("HappyEnd").GetComponent<Image>()!;
        var alphas = new List<float> { image.Color.A };
        // Ten frames are just enough for the shortest frame time: 10 × 0.05 gives the 0.5 seconds
        // its last alpha needs.
        for (var i = 0; i < 10; i++)
        {
            h.Step();
            alphas.Add(image.Color.A);
        }
        // Equal to its own sorted copy, so the alpha never drops from one frame to the next.
        Assert.Equal(alphas.OrderBy(a => a), alphas);
        Assert.Equal(finalAlpha, alphas[^1], 4);
        // The night is taken away under the finished picture, so the alpha the fade stops short by shows nothing of it.
        h.Step(2);
        Assert.False(h.Named("Night").ActiveSelf);
        Assert.Equal((1f, 1f, 1f), (image.Color.R, image.Color.G, image.Color.B));
        Assert.False(Flow(h).isFadeColor);
    }

    private static string[] Dialogue(HeadlessHost h) =>
        new[] { "ThankYouMessageText", "YesButton", "NoButton", "ReviewMessageText", "ReviewYesButton", "ReviewNoButton", "BackToTitleButton",
            "ReportMessageText", "GoBackToTitleButton" }.Where(n => h.Named(n).ActiveInHierarchy).ToArray();

    [Fact]
    public void TheThanksComeAfterOneSecond()
    {
        using var h = EndingHost.Start(ReviewScene.Name);
        // Pressed before the button is shown, which must neither answer the question nor hurry the
        // thanks.
        h.Press("YesButton");
        h.StepSeconds(0.9f);
        Assert.Empty(Dialogue(h));
        h.StepSeconds(0.15f);
        Assert.Equal(["ThankYouMessageText", "YesButton", "NoButton"], Dialogue(h));
    }

    /// <summary>
    /// The names in the second argument must stand in the order Dialogue lists them, since the
    /// comparison is ordered.
    /// </summary>
    [Theory]
    [InlineData("YesButton", "ReviewMessageText,ReviewYesButton,ReviewNoButton", "ReviewNoButton")]
    [InlineData("NoButton", "ReportMessageText,GoBackToTitleButton", "GoBackToTitleButton")]
    public void BothAnswersLeadBackToTheTitleOverOneSecond(string answer, string then, string leave)
    {
        using var h = EndingHost.Start(ReviewScene.Name);
        h.StepSeconds(1.05f);
        h.Press(answer);
        Assert.Equal(then.Split(','), Dialogue(h));
        h.Press(leave);
        Assert.True(h.Host.Fader.IsBusy);
        // Checks at 0.95 and 1.05 seconds after the press put the scene change at about one
        // second.
        h.StepSeconds(0.95f);
        Assert.Equal(ReviewScene.Name, h.Host.SceneName);
        h.StepSeconds(0.1f);
        Assert.Equal(EndingHost.Title, h.Host.SceneName);
        // Neither answer may leave anything in the store.
        Assert.Empty(h.Store.Snapshot());
    }
}
