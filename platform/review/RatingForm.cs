/*
 * Builds the form once in Open and leaves the rest to button listeners that share Open's locals,
 * such as rating, done, send and the labels. Pressing a star records the rating and enables Send;
 * Send swaps the prompt for thanks and puts up a Close button. Later and Close both end in the
 * local function Close, which destroys the canvas and reports the result. Label and Pill only
 * create and style pieces, so behaviour is changed in Open.
 */
namespace NightGym.Platform;

/// <summary>The small rating form of the desktop's store review: five stars, send or later, drawn above everything.</summary>
/// <remarks>
/// It lives on its own canvas kept across scene loads, because the review flow that opened it outlives the
/// scene. Closing it in any way calls back once with the rating sent, or 0.
/// </remarks>
public static class RatingForm
{
    public const string ObjectName = "StoreReviewForm";

    /// <summary>Above the game's panels and fades; the scene fader still draws over it.</summary>
    public const int SortOrder = 900;

    private static readonly Color4 Ink = Color4.Hex(0x2b2620);
    private static readonly Color4 Muted = Color4.Hex(0x7a7163);
    private static readonly Color4 StarOff = Color4.Hex(0xd3cbbb);
    private static readonly Color4 StarOn = Color4.Hex(0xf0a81c);
    private static readonly Color4 Accent = Color4.Hex(0xe0652b);

    /// <summary>Opens a form; <paramref name="closed"/> runs once when it goes away.</summary>
    public static SceneObject Open(GameHost host, Action<int> closed)
    {
        var root = host.CreateObject(ObjectName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.KeepAcrossLoads();

        var shade = root.CreateChild("Shade").Anchored(Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        shade.AddComponent<Image>().Color = Color4.Black.WithAlpha(0.6f);

        // Tall enough to cover the accent band of the review card it opens over.
        var panel = root.CreateChild("Panel").Anchored(Anchor.Center, 620, 440);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = Color4.Hex(0xfbf7ef);
        panelImage.CornerRadius = 20;
        var band = panel.CreateChild("Band").Anchored(Anchor.Top, 96, 6, 0, 14);
        var bandImage = band.AddComponent<Image>();
        bandImage.Color = Accent;
        bandImage.CornerRadius = 3;

        var title = Label(panel, "Title", Anchor.Top, 560, 48, PlatformWords.RateTitle, 30, Ink, 34);
        var sub = Label(panel, "Prompt", Anchor.Top, 560, 32, PlatformWords.RatePrompt, 20, Muted, 84);
        // Starts without a phrase; the first star press fills it.
        var word = Label(panel, "Word", Anchor.Top, 560, 30, null, 22, Accent, 226);

        var rating = 0;
        var stars = new Text[5];
        // Keeps the callback to one call: once set, a further Close returns before destroying or
        // reporting again.
        var done = false;
        // The star listeners capture this variable before the button exists; it is assigned below,
        // before Open returns, so a press finds it set.
        Button send = null!;
        void Close(int result)
        {
            if (done)
            {
                return;
            }
            done = true;
            root.Destroy();
            closed(result);
        }

        for (var i = 0; i < 5; i++)
        {
            // A fresh copy per turn, since listeners capturing i itself would all see its final
            // value, 5.
            var n = i + 1;
            // Centres fall at -192, -96, 0, 96 and 192, leaving 12 units between stars 84 wide.
            var star = panel.CreateChild("Star" + n).Anchored(Anchor.Top, 84, 84, (i - 2) * 96, 128);
            var button = star.AddComponent<Button>();
            stars[i] = Label(star, "Glyph", Anchor.Center, 84, 84, null, 70, StarOff, 0);
            stars[i].Value = "★";
            button.AddListener(() =>
            {
                rating = n;
                // Repaints all five so a lower second choice clears the higher stars: with n = 3,
                // indexes 0 to 2 light up and 3 and 4 go dark.
                for (var k = 0; k < 5; k++)
                {
                    stars[k].Color = k < n ? StarOn : StarOff;
                }
                word.Phrase = PlatformWords.RateWords[n - 1];
                send.Interactable = true;
            });
        }

        var later = Pill(panel, "Later", -120, Color4.Hex(0xe6dfd1), PlatformWords.RateLater, Ink);
        later.AddListener(() => Close(0));
        later.Object.AddComponent<EscapeButton>();
        send = Pill(panel, "Send", 120, Accent, PlatformWords.RateSend, Color4.White);
        send.Interactable = false;
        // Sending reports nothing yet; the rating reaches the callback when the thanks are closed.
        send.AddListener(() =>
        {
            title.Phrase = PlatformWords.RateThanks;
            sub.Phrase = PlatformWords.RateThanksNote;
            for (var k = 0; k < 5; k++)
            {
                // The glyph's parent holds the button; disabling it fixes the rating that Close
                // will report.
                stars[k].Object.Parent!.GetComponent<Button>()!.Enabled = false;
            }
            // Later would still report 0, so it must go once a rating is sent.
            later.Object.SetActive(false);
            send.Object.SetActive(false);
            var close = Pill(panel, "Close", 0, Accent, PlatformWords.RateClose, Color4.White);
            close.AddListener(() => Close(rating));
            close.Object.AddComponent<EscapeButton>();
        });

        Label(panel, "Note", Anchor.Bottom, 580, 28, PlatformWords.RateNote, 15, Muted, 16);
        return root;
    }

    private static Text Label(SceneObject parent, string name, Anchor anchor, float w, float h, Phrase? value, float size, Color4 color, float marginY)
    {
        var obj = parent.CreateChild(name).Anchored(anchor, w, h, 0, marginY);
        var text = obj.AddComponent<Text>();
        text.Phrase = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }

    private static Button Pill(SceneObject panel, string name, float offsetX, Color4 color, Phrase caption, Color4 textColor)
    {
        // With offsets of -120 and 120, two pills 210 wide stand 30 apart.
        var obj = panel.CreateChild(name).Anchored(Anchor.Bottom, 210, 58, offsetX, 62);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        // Half the height of 58, which makes the ends round.
        image.CornerRadius = 29;
        var button = obj.AddComponent<Button>();
        Label(obj, "Caption", Anchor.Center, 210, 58, caption, 24, textColor, 0);
        return button;
    }
}
