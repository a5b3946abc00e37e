/*
 * Builds the closing card over the morning picture and connects its buttons. Three text blocks,
 * for thanks, review and report, occupy the same place on the card, so they are meant to be seen
 * one at a time. Everything is built active, wired, then hidden at the end, leaving
 * StartReviewScene and the click handlers with the references needed to show each step.
 */
using NightGym.Game.Ending;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Report;
using NightGym.Scenes.Sounds;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.End;

/// <summary>The closing dialogue over the morning: thanks, then the review question or a word about reporting, then the title.</summary>
public static class ReviewScene
{
    /// <summary>
    /// Shares ShowMessage's constant, so the two names cannot drift apart.
    /// </summary>
    public const string Name = ShowMessage.ReviewSceneName;

    public const float CardWidth = 820, CardHeight = 460;

    public static void Create(GameHost host)
    {
        EndArt.Prepare();
        BackgroundMusic.Create(host, followSwitch: true);
        var cam = host.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color4.Hex(0x24346e);
        var canvas = Build.Canvas(host, "Canvas");
        Build.Image(canvas, "Morning", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.White, EndArt.Dawn(withWords: false))
            .BlocksClicks = false;
        // Drawn over the morning to darken it by about a third, and under the card, which is
        // created next.
        Build.Image(canvas, "Shade", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Hex(0x120a1e, 0.35f)).BlocksClicks = false;
        var card = Build.Image(canvas, "Card", Anchor.Center, CardWidth, CardHeight, EndLook.Paper);
        card.CornerRadius = 26;
        Build.Image(card.Object, "Band", Anchor.Top, 96, 6, EndLook.Accent, marginY: 22).CornerRadius = 3;
        var c = card.Object;

        var thanks = Words(c, "ThankYouMessageText", UiWords.ThanksHeading,
            UiWords.ThanksBody);
        // The pair sits 150 either side of centre and each is 250 wide, which leaves a gap of 50
        // between them.
        var yes = EndLook.Pill(c, "YesButton", Anchor.Bottom, 250, 66, EndLook.Accent, UiWords.Yes, Color4.White, marginX: 150, marginY: 56);
        var no = EndLook.Pill(c, "NoButton", Anchor.Bottom, 250, 66, EndLook.Quiet, UiWords.No, EndLook.Ink, marginX: -150, marginY: 56);

        var review = Words(c, "ReviewMessageText", UiWords.ReviewHeading,
            UiWords.ReviewBody);
        // Raised to 96 to make room for the title button below, whose top edge is at 28 + 50 = 78.
        var reviewYes = EndLook.Pill(c, "ReviewYesButton", Anchor.Bottom, 250, 66, EndLook.Accent, UiWords.ReviewYes, Color4.White,
            marginX: 150, marginY: 96);
        var reviewNo = EndLook.Pill(c, "ReviewNoButton", Anchor.Bottom, 250, 66, EndLook.Quiet, UiWords.ReviewNo, EndLook.Ink,
            marginX: -150, marginY: 96);
        var backToTitle = EndLook.Pill(c, "BackToTitleButton", Anchor.Bottom, 300, 50, Color4.Hex(0x3b4466), UiWords.BackToTitle, Color4.White,
            marginY: 28, size: 22);

        var report = Words(c, "ReportMessageText", UiWords.ReportHeading,
            UiWords.ReportBody);
        // A child of the report block, so it shows and hides with it. The negative margin drops it
        // below the block: the block ends 44 + 220 = 264 under the card's top, the button spans
        // 306 to 364, and the title button starts at 382.
        var reportEntry = EndLook.Pill(report, "ReportEntryButton", Anchor.Bottom, 330, 58, EndLook.Accent, UiWords.Report, Color4.White,
            marginY: -100, size: 24);
        var goBack = EndLook.Pill(c, "GoBackToTitleButton", Anchor.Bottom, 300, 50, Color4.Hex(0x3b4466), UiWords.BackToTitle, Color4.White,
            marginY: 28, size: 22);

        var start = canvas.AddComponent<StartReviewScene>();
        (start.ThankYouMessageText, start.YesButton, start.NoButton) = (thanks, yes.Object, no.Object);
        var buttons = canvas.AddComponent<EndSceneButtonManagement>();
        (buttons.ThankYouMessageText, buttons.YesButton, buttons.NoButton) = (thanks, yes.Object, no.Object);
        (buttons.ReviewMessageText, buttons.ReviewNoButton, buttons.ReviewYesButton) = (review, reviewNo.Object, reviewYes.Object);
        (buttons.ReportMessageText, buttons.GoBackToTitleButton) = (report, goBack.Object);
        yes.AddListener(buttons.YesButtonClick);
        no.AddListener(buttons.NoButtonClick);
        reviewNo.AddListener(buttons.ReviewNoButtonClick);
        goBack.AddListener(buttons.GoBackToTitleButtonClick);

        // The review button's handler sits on the button itself and holds the title button, which
        // EndSceneButtonManagement is not given.
        var push = reviewYes.Object.AddComponent<PushReviewButton>();
        push.BackToTitleButton = backToTitle.Object;
        reviewYes.AddListener(push.OnClick);
        backToTitle.AddListener(backToTitle.Object.AddComponent<GoBackToTitle>().OnClick);

        var panel = ReportPanel.Create(host);
        reportEntry.AddListener(panel.Menu.ShowReportSet);

        // Hidden only after the wiring is done. The report entry button is left out because its
        // parent hides it; a new part placed directly on the card has to be added here, or it
        // shows from the start.
        foreach (var part in new[] { thanks, yes.Object, no.Object, review, reviewYes.Object, reviewNo.Object, backToTitle.Object, report, goBack.Object })
        {
            part.SetActive(false);
        }
    }

    /// <summary>A heading and two lines of body text, the whole block one object to show or hide.</summary>
    private static SceneObject Words(SceneObject card, string name, Phrase heading, Phrase body)
    {
        // The top margin of 44 clears the accent band, which ends at 22 + 6 = 28. Inside the block
        // the heading ends at 60 and the body runs from 84 to 194, within the height of 220.
        var block = Build.Panel(card, name, Anchor.Top, CardWidth - 80, 220, marginY: 44);
        Build.Label(block, "Heading", Anchor.Top, CardWidth - 80, 60, heading, 40, EndLook.Ink);
        Build.Label(block, "Body", Anchor.Top, CardWidth - 80, 110, body, 25, EndLook.Muted, marginY: 84).LineSpacing = 1.55f;
        return block;
    }
}
