/*
 * Builds the settings screen and the controls card from Build calls and returns their components
 * in a SettingsRefs, both hidden. Create makes the settings rows through SliderRow, ChoiceRow and
 * ButtonRow, which share Row, then lays a focus ring around each and hands rows and rings to
 * SettingsScreen as arrays with matching indices. BuildCard makes the card on a canvas of its own,
 * and the controls row opens it. KeyboardFocus gives a set of buttons elsewhere the same rings,
 * and must run after they are in place because it measures them.
 */
using NightGym.Game.Settings;
using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Ui;

/// <summary>The settings screen and the controls card, the same in the title and in the gym.</summary>
public static class SettingsUi
{
    /// <summary>Above the menu and the hint dialog, below the fade panel; the card above the settings that open it.</summary>
    public const int SettingsOrder = 60, CardOrder = 70;

    /// <summary>
    /// Rows stand RowHeight + RowGap = 63 apart, so the seventh (index 6) runs from 80 + 6 * 63 =
    /// 458 to 512. The version line takes 530 to 562 of the card's 572, so an eighth row, 521 to
    /// 575, needs a taller card.
    /// </summary>
    private const float CardWidth = 760, CardHeight = 572, RowWidth = 680, RowHeight = 54, RowGap = 9, RowsTop = 80;

    private static readonly Color4 Ink = Color4.Hex(0xf3ead2);
    private static readonly Color4 Muted = Color4.Hex(0x9fb0c8);
    private static readonly Color4 Accent = Color4.Hex(0xd9b56a);
    /// <summary>
    /// Face is the quiet colour of a row that holds a control; ControlFace marks what acts when
    /// pressed, which is why ButtonRow repaints its whole row with it.
    /// </summary>
    private static readonly Color4 Face = Color4.Hex(0x2a3447, 0.96f);
    private static readonly Color4 ControlFace = Color4.Hex(0x3a4a66);

    /// <summary>
    /// The steps lean on one another: the screen component must exist before the close button and
    /// the rows can call it, the rows before the rings that measure them, and the card before the
    /// controls button can take its Open.
    /// </summary>
    public static SettingsRefs Create(GameHost host)
    {
        var refs = new SettingsRefs();
        var canvas = Build.Canvas(host, "SettingsCanvas", SettingsOrder);
        var panel = Build.Image(canvas, "SettingsPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Hex(0x000000, 0.62f));
        var card = Build.Image(panel.Object, "SettingsCard", Anchor.Center, CardWidth, CardHeight, Color4.Hex(0x131924, 0.97f));
        card.CornerRadius = 20;
        Build.Label(card.Object, "Title", Anchor.Top, RowWidth, 60, UiWords.SettingsTitle, 36, Ink, marginY: 10);
        var screen = panel.Object.AddComponent<SettingsScreen>();

        // Keep the list in step with the index given to each helper. The index sets a row's height
        // on the card, the place in the list its number for Rows, Rings and FocusOn; if they
        // differ, the numbers no longer run from top to bottom.
        var rows = new List<SceneObject>
        {
            SliderRow(card.Object, "EffectsVolume", UiWords.EffectsVolume, AudioChannel.Effects, 0),
            SliderRow(card.Object, "MusicVolume", UiWords.MusicVolume, AudioChannel.Music, 1),
            ChoiceRow(card.Object, "ScreenMode", UiWords.ScreenMode, SettingKind.Fullscreen, 2),
            ChoiceRow(card.Object, "MuteWhenUnfocused", UiWords.MuteWhenUnfocused, SettingKind.MuteWhenUnfocused, 3),
            ChoiceRow(card.Object, "Language", UiWords.Language, SettingKind.Language, 4),
        };
        var controls = ButtonRow(card.Object, "ShowControlsButton", UiWords.ShowControls, 5);
        rows.Add(controls.Object);
        var close = ButtonRow(card.Object, "CloseSettingsButton", UiWords.Close, 6);
        close.Object.AddComponent<EscapeButton>();
        close.AddListener(screen.Close);
        rows.Add(close.Object);
        // Built empty because the phrase has a {0} in it; Show then supplies the phrase together
        // with the value for that place.
        Build.Label(card.Object, "Version", Anchor.Bottom, RowWidth, 32, "", 18, Muted, TextAlign.MiddleRight, marginY: 10)
            .Show(UiWords.Version, ShortVersion(AppVersion.Text));

        // Drawn over the rows, so each ring stands around its row.
        var rings = new SceneObject[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            // The ring reaches 6 beyond the row on each side: the first row, 680x54 at (40, 80),
            // gets a ring of 692x66 at (34, 74). Both are placed on the card, so the row's own
            // rectangle serves without conversion.
            var r = rows[i].Rect;
            var ring = Build.Image(card.Object, rows[i].Name + "Focus", Anchor.TopLeft, r.W + 12, r.H + 12, Accent,
                RingPicture(r.W + 12, r.H + 12), r.X - 6, r.Y - 6);
            // The ring lies over the row, so it must let clicks through to the row and its
            // controls.
            ring.BlocksClicks = false;
            ring.Object.SetActive(false);
            rings[i] = ring.Object;
            // A for loop has one variable for all its turns, so a listener holding i itself would
            // later see rows.Count. The copy gives each row's listeners their own number.
            var index = i;
            // The row's own controls too: a click on a slider or a choice takes the ring to its row.
            foreach (var button in rows[i].GetComponentsInChildren<Button>())
            {
                button.AddListener(() => screen.FocusOn(index));
            }
        }
        screen.Rows = rows.ToArray();
        screen.Rings = rings;
        refs.Screen = screen;

        refs.Card = BuildCard(host);
        controls.AddListener(refs.Card.Open);
        panel.Object.SetActive(false);
        return refs;
    }

    /// <summary>Gives a column of buttons ↑/↓ and Enter, with a ring around each; call it once they stand where they stay.</summary>
    public static KeyboardFocus KeyboardFocus(SceneObject holder, params Button[] buttons) => KeyboardFocus(holder, false, 0, buttons);

    /// <summary>The same for a row of answers, the ring first on <paramref name="first"/>.</summary>
    public static KeyboardFocus KeyboardFocus(SceneObject holder, bool row, int first, params Button[] buttons)
    {
        // Buttons, Rings and the number passed to Clicked all count alike. The caller's array is
        // kept, not copied, so it must not be reordered afterwards.
        var focus = holder.AddComponent<KeyboardFocus>();
        (focus.Buttons, focus.Row, focus.FirstFocus) = (buttons, row, first);
        focus.Rings = new SceneObject[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            // On the holder, laid over the finished layout, so the rows' own columns keep only their rows.
            var b = buttons[i].Object;
            // A button may sit deeper than directly on the holder, so both are measured in world
            // coordinates and subtracted: a holder at (100, 50) and a button at (140, 90) put the
            // ring at (34, 34). This is done once; a button moved later leaves its ring behind.
            var (r, at) = (b.WorldRect, holder.WorldRect);
            var ring = Build.Image(holder, b.Name + "Focus", Anchor.TopLeft, r.W + 12, r.H + 12, Accent,
                RingPicture(r.W + 12, r.H + 12), r.X - at.X - 6, r.Y - at.Y - 6);
            ring.BlocksClicks = false;
            ring.Object.SetActive(false);
            focus.Rings[i] = ring.Object;
            var index = i;
            buttons[i].AddListener(() => focus.Clicked(index));
        }
        return focus;
    }

    /// <summary>The version without the long commit name: its first seven letters are enough to tell builds apart.</summary>
    public static string ShortVersion(string version)
    {
        // "1.2.0+abcdefghij" has its plus at 5 and is cut at 5 + 8 = 13, giving "1.2.0+abcdefg".
        // Text without a plus, or with seven characters or fewer after it, comes back unchanged.
        var plus = version.IndexOf('+');
        return plus < 0 || version.Length <= plus + 8 ? version : version[..(plus + 8)];
    }

    /// <summary>
    /// A row is a button even when its control does the work, so that a click beside the control
    /// can still bring the focus ring. The white pressed tint keeps such a click from changing its
    /// look; ButtonRow replaces it.
    /// </summary>
    private static Button Row(SceneObject card, string name, int index)
    {
        var row = Build.Button(card, name, Anchor.Top, RowWidth, RowHeight, Face, marginY: RowsTop + index * (RowHeight + RowGap));
        row.Object.GetComponent<Image>()!.CornerRadius = 14;
        row.PressedTint = Color4.White;
        return row;
    }

    private static void RowLabel(SceneObject row, Phrase label) =>
        Build.Label(row, "Label", Anchor.Left, 330, RowHeight, label, 24, Ink, TextAlign.MiddleLeft, marginX: 24);

    /// <summary>
    /// The clear track takes the clicks over the full row height, so the player need not hit the
    /// bar, which is only 10 high. The bar is inset by 12 at both ends (12 + 226 + 12 = 250), and
    /// bar, fill and knob let clicks through to the track.
    /// </summary>
    private static SceneObject SliderRow(SceneObject card, string name, Phrase label, AudioChannel channel, int index)
    {
        var row = Row(card, name, index);
        RowLabel(row.Object, label);
        var track = Build.Button(row.Object, "Track", Anchor.Left, 250, RowHeight, Color4.Clear, marginX: 330);
        track.PressedTint = Color4.White;
        var bar = Build.Image(track.Object, "Bar", Anchor.Left, 226, 10, Color4.Hex(0x0d121b), marginX: 12);
        bar.CornerRadius = 5;
        bar.BlocksClicks = false;
        var fill = Build.Image(track.Object, "Fill", Anchor.Left, 226, 10, Accent, marginX: 12);
        fill.CornerRadius = 5;
        fill.BlocksClicks = false;
        var knob = Build.Image(track.Object, "Knob", Anchor.Left, 26, 26, Color4.White, KnobPicture(), marginX: 12);
        knob.BlocksClicks = false;
        var value = Build.Label(row.Object, "Value", Anchor.Right, 80, RowHeight, "100%", 24, Ink, TextAlign.MiddleRight, marginX: 24);

        var slider = row.Object.AddComponent<VolumeSlider>();
        (slider.Channel, slider.Track, slider.Bar, slider.Fill, slider.Knob, slider.ValueText) =
            (channel, track, bar.Object, fill.Object, knob.Object, value);
        track.AddListener(slider.OnClick);
        return row.Object;
    }

    /// <summary>
    /// The value is 190 wide in the middle of the 250 wide button, from 30 to 220, and so stays
    /// between the arrows drawn at 16 to 24 and 226 to 234. The arrows are one picture, not
    /// buttons; the whole face has a single listener.
    /// </summary>
    private static SceneObject ChoiceRow(SceneObject card, string name, Phrase label, SettingKind setting, int index)
    {
        var row = Row(card, name, index);
        RowLabel(row.Object, label);
        var button = Build.Button(row.Object, "Choice", Anchor.Right, 250, 42, ControlFace, marginX: 16);
        button.Object.GetComponent<Image>()!.CornerRadius = 12;
        Build.Image(button.Object, "Arrows", Anchor.Center, 250, 42, Muted, ArrowsPicture()).BlocksClicks = false;
        var value = Build.Label(button.Object, "Value", Anchor.Center, 190, 42, "", 24, Ink);
        var choice = row.Object.AddComponent<SettingsChoice>();
        (choice.Setting, choice.ValueText) = (setting, value);
        button.AddListener(choice.OnClick);
        return row.Object;
    }

    /// <summary>
    /// Returns the button, not its object as the other row helpers do, because Create still has to
    /// add the row's action. The grey tint darkens it while pressed.
    /// </summary>
    private static Button ButtonRow(SceneObject card, string name, Phrase label, int index)
    {
        var row = Row(card, name, index);
        row.PressedTint = new Color4(0.8f, 0.8f, 0.8f, 1f);
        row.Object.GetComponent<Image>()!.Color = ControlFace;
        Build.Label(row.Object, "Label", Anchor.Center, RowWidth, RowHeight, label, 26, Ink);
        return row;
    }

    private static ControlsCard BuildCard(GameHost host)
    {
        var canvas = Build.Canvas(host, "ControlsCanvas", CardOrder);
        var panel = Build.Image(canvas, "ControlsPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Hex(0x000000, 0.62f));
        // Low enough to leave the banner strip above it whole.
        var card = Build.Image(panel.Object, "ControlsCardFace", Anchor.Center, 900, 636, Color4.Hex(0x131924, 0.97f), marginY: 36);
        card.CornerRadius = 20;
        Build.Label(card.Object, "Title", Anchor.Top, 820, 60, UiWords.ControlsTitle, 34, Ink, marginY: 14);
        for (var i = 0; i < UiWords.Controls.Length; i++)
        {
            var (keys, does) = UiWords.Controls[i];
            // Lines stand 42 apart: the tenth starts at 84 + 9 * 42 = 462 and ends at 496. The
            // note below starts at 636 - 88 - 30 = 518, so an eleventh line, 504 to 538, would run
            // into it.
            var y = 84 + i * 42f;
            var cap = Build.Image(card.Object, $"Keys{i + 1}", Anchor.TopLeft, 236, 34, ControlFace, marginX: 84, marginY: y);
            cap.CornerRadius = 8;
            Build.Label(cap.Object, "Label", Anchor.Center, 236, 34, keys, 21, Ink);
            Build.Label(card.Object, $"Does{i + 1}", Anchor.TopLeft, 540, 34, does, 22, Ink, TextAlign.MiddleLeft, marginX: 344, marginY: y);
        }
        Build.Label(card.Object, "Later", Anchor.Bottom, 820, 30, UiWords.ControlsLater, 19, Muted,
            marginY: 88);
        var close = Build.Button(card.Object, "CloseControlsButton", Anchor.Bottom, 240, 56, ControlFace, marginY: 24);
        close.Object.GetComponent<Image>()!.CornerRadius = 14;
        Build.Label(close.Object, "Label", Anchor.Center, 240, 56, UiWords.Close, 26, Ink);
        close.Object.AddComponent<EscapeButton>();
        var shown = panel.Object.AddComponent<ControlsCard>();
        close.AddListener(shown.Close);
        panel.Object.SetActive(false);
        return shown;
    }

    /// <summary>
    /// The outline is inset by 2, so it runs 4 outside a row the ring is 6 larger than; its radius
    /// 18 is the row's 14 plus those 4, which keeps the corners parallel. It is drawn white and
    /// takes its colour from the image that shows it.
    /// </summary>
    private static Picture RingPicture(float w, float h) => new Picture((int)w, (int)h, Color4.Clear) { Name = $"focus-ring:{w}x{h}" }
        .Draw(s => s.Stroke(Outline.Box(2, 2, w - 4, h - 4, 18), Affine.Identity, 3, Color4.White));

    /// <summary>
    /// The darker disc goes first and the light one over it, 2 smaller in radius, which leaves a
    /// dark rim. Swapped, the dark disc would cover the whole knob.
    /// </summary>
    private static Picture KnobPicture() => new Picture(26, 26, Color4.Clear) { Name = "slider-knob" }
        .Circle(13, 13, 13, Color4.Hex(0x0d121b, 0.6f))
        .Circle(13, 13, 11, Color4.Hex(0xfaf5e8));

    private static Picture ArrowsPicture() => new Picture(250, 42, Color4.Clear) { Name = "choice-arrows" }
        .Line(24, 14, 16, 21, 3, Color4.White)
        .Line(16, 21, 24, 28, 3, Color4.White)
        .Line(226, 14, 234, 21, 3, Color4.White)
        .Line(234, 21, 226, 28, 3, Color4.White);
}
