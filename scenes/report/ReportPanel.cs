/*
 * Builds the bug report dialog in code and wires its buttons. Create lays out a dimmed backdrop
 * with one card, on which three views share the space: the form, the success message and the
 * failure message. It then attaches the opening, cancelling, sending and closing behaviours, hands
 * each the objects it works on, and switches the parts off. The returned refs give the scene the
 * opener and the parts.
 */
using NightGym.Game.Ending;
using NightGym.Platform;
using NightGym.Scenes.End;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Report;

/// <summary>The bug report panel on its own canvas, closed until a menu entry opens it; any scene can place one.</summary>
public static class ReportPanel
{
    /// <summary>Above the game's bars, menus and fade panel.</summary>
    public const int Order = 200;

    /// <summary>
    /// The layout in Create uses fixed numbers, not these constants: 700-wide content leaves 40 on
    /// either side of a 780 card, so resizing the card means revisiting those margins.
    /// </summary>
    public const float CardWidth = 780, CardHeight = 540;

    public static ReportPanelRefs Create(GameHost host)
    {
        var r = new ReportPanelRefs();
        var canvas = Build.Canvas(host, "ReportCanvas", Order);
        var panel = Build.Image(canvas, "ReportPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Black.WithAlpha(0.62f));
        var card = Build.Image(panel.Object, "Card", Anchor.Center, CardWidth, CardHeight, EndLook.Paper);
        card.CornerRadius = 22;
        Build.Image(card.Object, "Band", Anchor.Top, 96, 6, EndLook.Accent, marginY: 14).CornerRadius = 3;
        var c = card.Object;

        // Stacked from the card's top: the prompt covers 26 to 138, the field 148 to 410, and the
        // 62-high buttons start at 438.
        var prompt = Build.Panel(c, "ReportConfirmation", Anchor.Top, 700, 112, marginY: 26);
        Build.Label(prompt, "Title", Anchor.Top, 700, 46, UiWords.ReportTitle, 32, EndLook.Ink);
        Build.Label(prompt, "Guide", Anchor.Bottom, 700, 60,
            UiWords.ReportGuide, 19, EndLook.Muted).LineSpacing = 1.4f;

        var field = Build.Image(c, "ReportField", Anchor.Top, 700, 262, Color4.Hex(0xcfc5b2), marginY: 148);
        field.CornerRadius = 12;
        // Five units smaller than the field on each side, so the field's darker colour shows as a
        // border.
        var text = Build.Panel(field.Object, "ReportText", Anchor.Center, 690, 252);
        text.AddComponent<Image>().Color = Color4.White;
        var input = text.AddComponent<InputField>();
        input.PlaceholderPhrase = UiWords.ReportPlaceholder;
        input.FontSize = 22;
        input.TextColor = EndLook.Ink;
        input.PlaceholderColor = Color4.Hex(0xa39a8a);
        input.Background = Color4.White;
        input.MultiLine = true;

        var send = EndLook.Pill(c, "SendButton", Anchor.Bottom, 250, 62, EndLook.Accent, UiWords.Send, Color4.White, marginX: 145, marginY: 40);
        var cancel = EndLook.Pill(c, "SendQuitButton", Anchor.Bottom, 250, 62, EndLook.Quiet, UiWords.Cancel, EndLook.Ink, marginX: -145, marginY: 40);
        cancel.Object.AddComponent<EscapeButton>();

        // Fills the same rectangle as the failure message below, so only one of the two can be
        // shown at a time.
        var sent = Build.Panel(c, "ReportCloseConfirmation", Anchor.Center, 700, 300, marginY: -50);
        Build.Label(sent, "Title", Anchor.Top, 700, 60, UiWords.Sent, 40, EndLook.Accent, marginY: 60);
        Build.Label(sent, "Body", Anchor.Top, 700, 90, UiWords.SentBody, 22, EndLook.Ink, marginY: 140)
            .LineSpacing = 1.5f;
        var failed = Build.Panel(c, "ReportErrorConfirmation", Anchor.Center, 700, 300, marginY: -50);
        Build.Label(failed, "Title", Anchor.Top, 700, 60, UiWords.SendFailed, 40, Color4.Hex(0xb8332a), marginY: 60);
        Build.Label(failed, "Body", Anchor.Top, 700, 90, UiWords.SendFailedBody, 22, EndLook.Ink,
            marginY: 140).LineSpacing = 1.5f;
        // Centred on the row of Send and Cancel and overlapping both, so it must not be visible
        // together with them.
        var close = EndLook.Pill(c, "CloseReportButton", Anchor.Bottom, 250, 62, EndLook.Accent, UiWords.Close, Color4.White, marginY: 40);
        close.Object.AddComponent<EscapeButton>();

        // Sits on the canvas, which stays active, and not on the panel, which is switched off
        // below.
        var menu = canvas.AddComponent<ShowReportMenu>();
        (menu.ReportPanel, menu.ReportConfirmation, menu.ReportField, menu.SendButton, menu.SendQuitButton) =
            (panel.Object, prompt, field.Object, send.Object, cancel.Object);

        // Takes the same five objects as the opener; a part added to the form has to be given to
        // both.
        var quit = cancel.Object.AddComponent<QuitReportMenu>();
        (quit.ReportPanel, quit.ReportConfirmation, quit.ReportField, quit.SendButton, quit.SendQuitButton) =
            (panel.Object, prompt, field.Object, send.Object, cancel.Object);
        cancel.AddListener(quit.HideReportSet);

        var report = send.Object.AddComponent<ReportBugs>();
        // This is the scene object that holds the input; the InputField itself goes out through
        // the refs.
        report.ReportText = text;
        (report.ReportConfirmation, report.ReportField, report.SendButton, report.SendQuitButton) = (prompt, field.Object, send.Object, cancel.Object);
        (report.ReportCloseConfirmation, report.ReportErrorConfirmation, report.CloseReportButton) = (sent, failed, close.Object);
        send.AddListener(report.OnClick);

        var closer = close.Object.AddComponent<CloseReport>();
        (closer.ReportCloseConfirmation, closer.ReportErrorConfirmation, closer.CloseReportButton, closer.ReportPanel) =
            (sent, failed, close.Object, panel.Object);
        close.AddListener(closer.OnClick);

        // Runs after all wiring. Each part is switched off by itself, so activating the panel
        // alone brings back just the backdrop, card and band.
        foreach (var part in new[] { panel.Object, prompt, field.Object, send.Object, cancel.Object, sent, failed, close.Object })
        {
            part.SetActive(false);
        }
        r.Menu = menu;
        (r.Panel, r.Confirmation, r.Field, r.Send, r.Cancel) = (panel.Object, prompt, field.Object, send.Object, cancel.Object);
        (r.Sent, r.Failed, r.Close, r.Input) = (sent, failed, close.Object, input);
        return r;
    }
}
