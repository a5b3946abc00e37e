using NightGym.Game.Items;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Ui;

/// <summary>The message window of the gym's remarks and the diary's monologue and text.</summary>
/// <remarks>Every remark has its own window holding its text; a click anywhere closes it. The windows share one dim
/// backdrop. The diary's panels sit above the item pictures, since they open from the diary's picture.</remarks>
public sealed class MessageUi
{
    public const int MessageOrder = 30;

    private readonly SceneObject _canvas;

    private MessageUi(SceneObject canvas, SceneObject panel)
    {
        _canvas = canvas;
        Panel = panel;
    }

    /// <summary>The dim backdrop behind every remark.</summary>
    public SceneObject Panel { get; }

    /// <summary>The window whose text the remark that sets its own text writes.</summary>
    public SceneObject Window { get; private set; } = null!;

    public SceneObject MonologuePanel { get; private set; } = null!;

    public SceneObject Monologue { get; private set; } = null!;

    public SceneObject DiaryPanel { get; private set; } = null!;

    public SceneObject DiaryTextObject { get; private set; } = null!;

    public SceneObject DiaryClose { get; private set; } = null!;

    public static MessageUi Create(GameHost host)
    {
        var canvas = Build.Canvas(host, "MessageCanvas", MessageOrder);
        var panel = Build.Image(canvas, "MessagePanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Hex(0x000000, 0.25f));
        panel.BlocksClicks = false;
        panel.Object.SetActive(false);
        var ui = new MessageUi(canvas, panel.Object);
        ui.Window = ui.AddWindow("MessageWindow", null);
        ui.BuildDiary();
        return ui;
    }

    /// <summary>A window with its own text; a click anywhere on the screen closes it.</summary>
    public SceneObject AddWindow(string name, Phrase? text)
    {
        var window = Build.Button(_canvas, name, Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Clear);
        window.PressedTint = Color4.White;
        var box = Build.Image(window.Object, "Box", Anchor.Bottom, 940, 150, Color4.Hex(0x0b0f18, 0.9f), marginY: 110);
        box.CornerRadius = 14;
        box.BlocksClicks = false;
        Build.Label(box.Object, "Text", Anchor.Center, 880, 110, text, 30, Color4.Hex(0xf2ede2), marginY: -6);
        Build.Label(box.Object, "Next", Anchor.BottomRight, 60, 30, "▼", 20, Color4.Hex(0x9fb0c8), marginX: 16, marginY: 6);
        var close = window.Object.AddComponent<TapMessageClose>();
        close.MessagePanel = Panel;
        close.MessageWindow = window.Object;
        window.AddListener(close.OnClick);
        // Escape closes a remark as a click does, before it would open the menu.
        window.Object.AddComponent<EscapeButton>();
        window.Object.SetActive(false);
        return window.Object;
    }

    private void BuildDiary()
    {
        // The monologue: a click on it opens the diary's pages.
        var monologue = Build.Button(_canvas, "DiaryMonologuePanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight,
            Color4.Hex(0x000000, 0.35f));
        monologue.PressedTint = Color4.White;
        monologue.Object.AddComponent<EscapeButton>();
        var box = Build.Image(monologue.Object, "Box", Anchor.Bottom, 940, 150, Color4.Hex(0x0b0f18, 0.92f), marginY: 110);
        box.CornerRadius = 14;
        box.BlocksClicks = false;
        var thought = Build.Label(box.Object, "DiaryMonologue_JP", Anchor.Center, 880, 110, UiWords.DiaryMonologue, 28, Color4.Hex(0xf2ede2), marginY: -6);
        Build.Label(box.Object, "Next", Anchor.BottomRight, 60, 30, "▼", 20, Color4.Hex(0x9fb0c8), marginX: 16, marginY: 6);
        thought.Object.SetActive(false);
        monologue.Object.SetActive(false);
        MonologuePanel = monologue.Object;
        Monologue = thought.Object;

        var pages = Build.Image(_canvas, "DiaryPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Hex(0x000000, 0.6f));
        var paper = Build.Image(pages.Object, "Paper", Anchor.Center, 900, 470, Color4.White, DiaryPaper(), marginY: -56);
        paper.BlocksClicks = false;
        // Right of the page's margin line.
        var text = Build.Label(paper.Object, "DiaryText_JP", Anchor.Center, 760, 380, UiWords.DiaryText, 28, Color4.Hex(0x2b2118), TextAlign.MiddleLeft,
            marginX: 40);
        // Under the page, clear of both the page and the item bar.
        var close = Build.Button(pages.Object, "DiaryCloseButton", Anchor.Bottom, 220, 64, Color4.Hex(0x2c3440), marginY: 100);
        close.Object.GetComponent<Image>()!.CornerRadius = 12;
        Build.Label(close.Object, "Label", Anchor.Center, 220, 64, UiWords.DiaryClose, 26, Color4.White);
        var check = close.Object.AddComponent<CheckDiary>();
        check.DiaryPanel = pages.Object;
        check.DiaryText_JP = text.Object;
        close.AddListener(check.OnClick);
        close.Object.AddComponent<EscapeButton>();
        text.Object.SetActive(false);
        pages.Object.SetActive(false);
        DiaryPanel = pages.Object;
        DiaryTextObject = text.Object;
        DiaryClose = close.Object;

        monologue.AddListener(() =>
        {
            Monologue.SetActive(false);
            MonologuePanel.SetActive(false);
            DiaryPanel.SetActive(true);
            DiaryTextObject.SetActive(true);
        });
    }

    /// <summary>A page of the diary with its margin line.</summary>
    private static Picture DiaryPaper() => new Picture(900, 470, Color4.Hex(0xf6efdc)) { Name = "diary-page" }
        .Rect(70, 0, 3, 470, Color4.Hex(0xe3a3a3))
        .RectOutline(0, 0, 900, 470, 6, Color4.Hex(0x8a6b45));
}
