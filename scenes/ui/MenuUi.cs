/*
 * Builds the in-game menu with its quit question and hint dialog, starts from an empty MenuRefs
 * and fills it as the objects are placed. Create lays out the button and the card, then adds rows
 * through AddEntry and AddEntryPair, which stack each row under the last and let FitCard resize
 * the card. Each entry gets a component whose method is its click listener, so later control runs
 * through those components. The hint dialog is built last, because it needs the menu panel and the
 * hint entry from the refs.
 */
using NightGym.Game.Audio;
using NightGym.Game.Hints;
using NightGym.Game.Settings;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Report;
using NightGym.Scenes.Sounds;

namespace NightGym.Scenes.Ui;

/// <summary>The game scene's menu button and menu, the hint dialog, and the music under it all.</summary>
public static class MenuUi
{
    /// <summary>The quit question stands above the menu it comes from.</summary>
    public const int QuitOrder = 50;

    /// <summary>Canvas order: above the item pictures, below the fade panel; the hint dialog above the menu.</summary>
    public const int MenuOrder = 30, HintOrder = 40;

    /// <summary>The menu button stands beside the item bar, at the bottom right.</summary>
    public const float ButtonWidth = 100, ButtonHeight = 84;

    /// <summary>
    /// A row takes 76 units with its gap, and the card is 420 + 2 * 36 = 492 wide. FitCard and the
    /// row builders share these numbers, so a change here moves all of them together.
    /// </summary>
    private const float EntryWidth = 420, EntryHeight = 64, EntryGap = 12, CardPadding = 36, CardTitle = 70;

    private static readonly Color4 Ink = Color4.Hex(0xf3ead2);
    private static readonly Color4 Face = Color4.Hex(0x2a3447, 0.96f);

    /// <summary>
    /// The order of the calls that add entries is the order of the rows on screen and of the
    /// keyboard focus.
    /// </summary>
    public static MenuRefs Create(GameHost host)
    {
        var refs = new MenuRefs();
        var canvas = Build.Canvas(host, "MenuCanvas", MenuOrder);
        // Centred in the bottom band's right corner, which the layout keeps for it.
        var spot = ScreenLayout.MenuButton;
        // A dark rounded plate under the light icon and label, so the button reads over a white wall as over a dark one.
        var button = Build.Button(canvas, "MenuButton", Anchor.TopLeft, ButtonWidth, ButtonHeight, Color4.Hex(0x131924, 0.88f),
            null, spot.X + (spot.W - ButtonWidth) / 2, spot.Y + (spot.H - ButtonHeight) / 2);
        button.Object.GetComponent<Image>()!.CornerRadius = 14;
        // The icon covers the entire button, so it must not block clicks, or it would take them
        // from the button beneath.
        Build.Image(button.Object, "Icon", Anchor.Center, ButtonWidth, ButtonHeight, Ink, MenuIcon()).BlocksClicks = false;
        Build.Label(button.Object, "Label", Anchor.Bottom, ButtonWidth, 26, UiWords.Menu, 18, Ink, marginY: 4);
        refs.MenuButton = button.Object;

        var panel = Build.Image(canvas, "MenuPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Hex(0x000000, 0.6f));
        refs.MenuPanel = panel.Object;
        // The height of 600 is provisional, as is that of the column below; the first AddEntry
        // replaces both through FitCard.
        var card = Build.Image(panel.Object, "MenuCard", Anchor.Center, EntryWidth + 2 * CardPadding, 600, Color4.Hex(0x131924, 0.97f));
        card.CornerRadius = 20;
        Build.Label(card.Object, "Title", Anchor.Top, EntryWidth, CardTitle, UiWords.Menu, 36, Ink, marginY: 12);
        refs.Entries = Build.Panel(card.Object, "Entries", Anchor.Top, EntryWidth, 600 - CardTitle - CardPadding, 0, CardTitle + 8);

        button.Object.AddComponent<OpenMenuOnEscape>();
        var show = button.Object.AddComponent<ShowMenuItem>();
        show.MenuPanel = panel.Object;
        button.AddListener(show.OnClick);

        // Created before the switches, because the music switch is handed this object below.
        refs.Music = BackgroundMusic.Create(host, followSwitch: false);
        // Has no listener yet: BuildHintDialog attaches it once the dialog's objects exist.
        refs.HintEntry = AddEntry(refs, "HintButton", UiWords.Hint).Object;
        var effects = AddEntry(refs, "SoundEffectButton", VolumeControl.EffectsOnLabel);
        // Both switches use the same component type and differ in the method wired to the click;
        // only the music switch is also given the music object.
        var effectsSwitch = effects.Object.AddComponent<VolumeControl>();
        effects.AddListener(effectsSwitch.VolumeChange);
        refs.EffectsEntry = effects.Object;
        var music = AddEntry(refs, "BGMButton", VolumeControl.MusicOnLabel);
        var musicSwitch = music.Object.AddComponent<VolumeControl>();
        musicSwitch.BGM = refs.Music;
        music.AddListener(musicSwitch.BGMVolumeChange);
        refs.MusicEntry = music.Object;
        // Further entries go here, between the switches and the way out.
        var settings = SettingsUi.Create(host);
        var (settingsEntry, quitEntry) = AddEntryPair(refs, "SettingsButton", UiWords.Settings, "QuitButton", UiWords.QuitGame);
        settingsEntry.AddListener(settings.Screen.Open);
        // The component comes before its question because each needs the other: the question's
        // buttons call methods on quit, and quit holds the finished panel.
        var quit = quitEntry.Object.AddComponent<QuitGame>();
        quit.ConfirmationPanel = BuildQuitQuestion(host, quit);
        quitEntry.AddListener(quit.OnClick);
        refs.SettingsEntry = settingsEntry.Object;
        refs.QuitEntry = quitEntry.Object;
        refs.Settings = settings;
        var report = AddEntry(refs, "ReportButton", UiWords.Report);
        report.AddListener(ReportPanel.Create(host).Menu.ShowReportSet);
        refs.ReportEntry = report.Object;
        var title = AddEntry(refs, "BackToTitleButton", UiWords.BackToTitle);
        title.AddListener(title.Object.AddComponent<BackToTitle>().OnClick);
        refs.TitleEntry = title.Object;
        var close = AddEntry(refs, "BackToGameButton", UiWords.BackToGame);
        close.Object.AddComponent<EscapeButton>();
        var back = close.Object.AddComponent<BackToGame>();
        back.MenuPanel = panel.Object;
        close.AddListener(back.OnClick);
        refs.CloseEntry = close.Object;
        // Collected from the finished column, so this must follow the last row added: the array is
        // a snapshot, and a row added later would not be in it.
        var entries = new List<Button>();
        foreach (var row in refs.Entries.Children)
        {
            // A full-width row is itself a button, while a paired row is a plain panel holding
            // two, which are taken left then right. The seven rows here give eight buttons.
            entries.AddRange(row.GetComponent<Button>() is { } b ? [b] : row.Children.Select(c => c.GetComponent<Button>()!));
        }
        SettingsUi.KeyboardFocus(panel.Object, entries.ToArray());
        // Created after the panel, so it starts after the switches in it.
        canvas.CreateChild("HideMenuAtStart").AddComponent<HideAtStart>().Target = panel.Object;

        // Must come after the entries, since it reads refs.HintEntry and refs.MenuPanel.
        BuildHintDialog(host, refs);
        return refs;
    }

    /// <summary>Adds a row to the menu, under the rows before it; the card grows to fit.</summary>
    public static Button AddEntry(MenuRefs refs, string name, Phrase label)
    {
        // Counted before the new row is created, so it is the row's zero-based index: the first
        // row sits at 0, the fourth at 3 * 76 = 228.
        var row = refs.Entries.Children.Count;
        var entry = Build.Button(refs.Entries, name, Anchor.Top, EntryWidth, EntryHeight, Face, marginY: row * (EntryHeight + EntryGap));
        entry.Object.GetComponent<Image>()!.CornerRadius = 14;
        Build.Label(entry.Object, "Label", Anchor.Center, EntryWidth, EntryHeight, label, 30, Ink);
        FitCard(refs);
        return entry;
    }

    /// <summary>Adds a row of two half-width entries.</summary>
    public static (Button Left, Button Right) AddEntryPair(MenuRefs refs, string leftName, Phrase leftLabel, string rightName, Phrase rightLabel)
    {
        // The count is read as an argument, before the panel joins the column, so it gives the
        // same index as in AddEntry. The pair shares one child of the column and therefore counts
        // as one row.
        var row = Build.Panel(refs.Entries, leftName + "Row", Anchor.Top, EntryWidth, EntryHeight,
            marginY: refs.Entries.Children.Count * (EntryHeight + EntryGap));
        // Two halves and the gap between them fill the row: (420 - 12) / 2 = 204 each.
        var half = (EntryWidth - EntryGap) / 2;
        Button Half(string name, Phrase label, Anchor anchor)
        {
            var entry = Build.Button(row, name, anchor, half, EntryHeight, Face);
            entry.Object.GetComponent<Image>()!.CornerRadius = 14;
            Build.Label(entry.Object, "Label", Anchor.Center, half, EntryHeight, label, 28, Ink);
            return entry;
        }
        // The left half is created first, which puts it first among the row's children and so
        // first in the keyboard order.
        var pair = (Half(leftName, leftLabel, Anchor.Left), Half(rightName, rightLabel, Anchor.Right));
        FitCard(refs);
        return pair;
    }

    /// <summary>
    /// Card and buttons all stand under one full-size panel, so showing or hiding that panel is
    /// enough for the whole question. The caller stores the returned panel in quit.
    /// </summary>
    private static SceneObject BuildQuitQuestion(GameHost host, QuitGame quit)
    {
        var canvas = Build.Canvas(host, "QuitCanvas", QuitOrder);
        var panel = Build.Image(canvas, "QuitConfirmationPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight,
            Color4.Hex(0x000000, 0.6f));
        var card = Build.Image(panel.Object, "QuitConfirmation", Anchor.Center, 760, 320, Color4.Hex(0x131924, 0.97f), marginY: -20);
        card.CornerRadius = 20;
        Build.Label(card.Object, "Text", Anchor.Top, 700, 170, UiWords.QuitQuestion, 28, Ink, marginY: 36);
        // Placed on the panel rather than the card, so the offsets count from the panel's centre:
        // the card reaches from -180 to 140 and the buttons from 48 to 112, inside its lower part.
        var yes = DialogButton(panel.Object, "QuitYesButton", UiWords.QuitYes, -130, 80);
        var no = DialogButton(panel.Object, "QuitNoButton", UiWords.Cancel, 130, 80);
        no.Object.AddComponent<EscapeButton>();
        yes.AddListener(quit.TapYesButton);
        no.AddListener(quit.TapNoButton);
        // The index counts from zero, so the focus starts on Cancel and not on the button that
        // quits.
        SettingsUi.KeyboardFocus(panel.Object, row: true, first: 1, yes, no);
        panel.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>
    /// Runs after every added row and works from the current count alone, so it can be repeated
    /// freely. Seven rows need 7 * 64 + 6 * 12 = 520 for the column and 78 + 520 + 36 = 634 for the
    /// card.
    /// </summary>
    private static void FitCard(MenuRefs refs)
    {
        var rows = refs.Entries.Children.Count;
        // There is one gap fewer than there are rows; Math.Max keeps an empty column at 0 instead
        // of -12.
        var entriesHeight = rows * EntryHeight + Math.Max(0, rows - 1) * EntryGap;
        // The column was built directly on the card, so its parent is the card; putting another
        // object between them would make this resize the wrong one.
        var card = refs.Entries.Parent!;
        card.Anchored(Anchor.Center, EntryWidth + 2 * CardPadding, CardTitle + 8 + entriesHeight + CardPadding);
        refs.Entries.Anchored(Anchor.Top, EntryWidth, entriesHeight, 0, CardTitle + 8);
        // Children keep their offsets inside the column, so only the column and card move.
    }

    /// <summary>
    /// Unlike the quit question, the pieces are siblings on the canvas, because the question with
    /// its two buttons and the hint with its close button appear at different times over the same
    /// backdrop. Each component is therefore given every piece it has to show or hide.
    /// </summary>
    private static void BuildHintDialog(GameHost host, MenuRefs refs)
    {
        var canvas = Build.Canvas(host, "HintCanvas", HintOrder);
        // A modal's backdrop: the view behind sinks to a quarter of its light, to less at the edges, so the question
        // and the hint stand alone over a bright hall as over a dark box.
        var panel = Build.Image(canvas, "HintPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.White, HintBackdrop());
        var question = Build.Image(canvas, "HintConfirmation", Anchor.Center, 760, 300, Color4.Hex(0x131924, 0.97f), marginY: -30);
        question.CornerRadius = 20;
        Build.Label(question.Object, "Text", Anchor.Top, 700, 170, UiWords.HintQuestion, 30, Ink, marginY: 40);
        var yes = DialogButton(canvas, "YesButton", UiWords.Yes, -130, 70);
        var no = DialogButton(canvas, "NoButton", UiWords.No, 130, 70);
        no.Object.AddComponent<EscapeButton>();
        // On the question, so its rings come and go with it; the first key shows the ring on いいえ.
        SettingsUi.KeyboardFocus(question.Object, row: true, first: 1, yes, no);

        var edge = Build.Image(canvas, "HintEdge", Anchor.Center, 1040, 300, Color4.Hex(0x131924, 0.97f), marginY: -40);
        edge.CornerRadius = 20;
        Build.Image(edge.Object, "Frame", Anchor.Center, 1020, 280, Color4.Hex(0xd9b56a, 0.9f), FramePicture()).BlocksClicks = false;
        // At 970 by 240 the text stays inside the frame's inner line, which encloses 1000 by 260.
        var text = Build.Label(edge.Object, "HintText", Anchor.Center, 970, 240, "", 26, Ink);
        text.Align = TextAlign.MiddleLeft;
        // The hint box ends at 110 and this button starts at 128, so it stands below the box and
        // not on it.
        var closeText = DialogButton(canvas, "CloseHintText", UiWords.Close, 0, 160);
        closeText.Object.AddComponent<EscapeButton>();

        // A separate object outside the canvas, so it stays active when the dialog's pieces are
        // hidden below.
        var ads = host.CreateObject("RewardAds");
        var reward = ads.AddComponent<ShowRewardAds>();
        reward.YesButton = yes.Object;

        // The Yes button carries the step from question to hint: its component is given the pieces
        // of both, and the object with the ads.
        var hint = yes.Object.AddComponent<ShowHint>();
        hint.RewardAds = ads;
        hint.CloseHintText = closeText.Object;
        hint.HintEdge = edge.Object;
        hint.HintConfirmation = question.Object;
        hint.YesButton = yes.Object;
        hint.NoButton = no.Object;
        yes.AddListener(hint.ConfirmShowHint);

        // The No button also gets the menu panel, since leaving the question involves the menu the
        // player came from.
        var quit = no.Object.AddComponent<QuitHintPanel>();
        (quit.HintPanel, quit.MenuPanel, quit.HintConfirmation, quit.YesButton, quit.NoButton) =
            (panel.Object, refs.MenuPanel, question.Object, yes.Object, no.Object);
        no.AddListener(quit.CloseHintPanel);

        var closer = closeText.Object.AddComponent<CloseHintText>();
        (closer.HintPanel, closer.HintEdge) = (panel.Object, edge.Object);
        closeText.AddListener(closer.CloseHint);

        // Attached to the menu's hint entry rather than to the dialog, whose pieces all start
        // hidden; this gives the entry the listener it lacked until now.
        var open = refs.HintEntry.AddComponent<ShowHintPanel>();
        (open.MenuPanel, open.HintConfirmation, open.YesButton, open.NoButton, open.HintPanel) =
            (refs.MenuPanel, question.Object, yes.Object, no.Object, panel.Object);
        refs.HintEntry.GetComponent<Button>()!.AddListener(open.ShowHintMenu);

        // Everything is hidden only after the wiring is done. A new piece of the dialog belongs in
        // this list as well, or it would be visible from the start.
        foreach (var obj in new[] { panel.Object, question.Object, yes.Object, no.Object, edge.Object, closeText.Object })
        {
            obj.SetActive(false);
        }
        (refs.HintPanel, refs.HintConfirmation, refs.YesButton, refs.NoButton, refs.HintEdge, refs.CloseHintText, refs.RewardAds) =
            (panel.Object, question.Object, yes.Object, no.Object, edge.Object, closeText.Object, ads);
    }

    /// <summary>
    /// The parent may be the canvas or a full-size panel; offsets count from its centre, with
    /// positive values to the right and down. At 200 wide, a pair at -130 and 130 leaves 60 units
    /// between the buttons.
    /// </summary>
    private static Button DialogButton(SceneObject canvas, string name, Phrase label, float fromCentre, float belowCentre)
    {
        var button = Build.Button(canvas, name, Anchor.Center, 200, 64, Color4.Hex(0x33435e), marginX: fromCentre, marginY: belowCentre);
        button.Object.GetComponent<Image>()!.CornerRadius = 14;
        Build.Label(button.Object, "Label", Anchor.Center, 200, 64, label, 30, Ink);
        return button;
    }

    /// <summary>
    /// Has the size of the menu button, so its coordinates are the button's own: the bars end at
    /// 50, leaving the lower part free for the label.
    /// </summary>
    private static Picture MenuIcon() => new Picture(100, 84, Color4.Clear) { Name = "menu-icon" }
        .Rect(30, 18, 40, 6, Color4.White)
        .Rect(30, 31, 40, 6, Color4.White)
        .Rect(30, 44, 40, 6, Color4.White);

    /// <summary>
    /// Drawn small and stretched over the screen, which a soft gradient bears well. The alphas run
    /// outwards from 0.72 to 0.9, so 28 percent of the view's light remains in the middle and 10
    /// percent at the last stop.
    /// </summary>
    private static Picture HintBackdrop() => new Picture(320, 180, Color4.Clear) { Name = "hint-backdrop" }
        .Draw(d => d.Fill(Outline.Box(0, 0, 320, 180), new RadialBrush(160, 90, 200, 130, Color4.Hex(0x05070b, 0.72f), Color4.Hex(0x05070b, 0.8f),
            Color4.Hex(0x05070b, 0.9f)), Affine.Identity));

    /// <summary>
    /// Matches the frame image's size, so the lines keep their thickness; the fainter inner line
    /// runs eight units inside the outer one.
    /// </summary>
    private static Picture FramePicture() => new Picture(1020, 280, Color4.Clear) { Name = "hint-frame" }
        .RectOutline(2, 2, 1016, 276, 3, Color4.White)
        .RectOutline(10, 10, 1000, 260, 1.5f, new Color4(1, 1, 1, 0.6f));
}
