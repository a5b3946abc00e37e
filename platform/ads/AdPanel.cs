/*
 * Draws a full-screen ad over the game and runs its countdown. AdService.Present adds the panel to
 * a new canvas object and calls Show, which builds the card and takes the starting time from the
 * ad. Tick then counts down, reports the end to the ad once and unlocks the close button; OnClose
 * tells the ad it was closed and removes the object. The panel also polls the ad's state, so an ad
 * destroyed by its owner takes the panel with it on a later tick.
 */
namespace NightGym.Platform;

/// <summary>The window's stand-in for a full-screen ad: a plain card marked as an ad, a countdown and a close button.</summary>
public sealed class AdPanel : Component
{
    private FullScreenAd? _ad;
    private float _left;
    /// <summary>
    /// Starts at -1, which no countdown second equals, so the first UpdateCountdown, called from
    /// Show, writes the text.
    /// </summary>
    private int _shownSecond = -1;
    private bool _finished;
    private Text _countdown = null!;
    private Button _close = null!;

    /// <summary>The close button, for a click from a test.</summary>
    public SceneObject CloseButton => _close.Object;

    public string CountdownText => _countdown.Value;

    internal void Show(FullScreenAd ad)
    {
        _ad = ad;
        _left = ad.CountdownSeconds;
        var root = Object;
        var backdrop = root.CreateChild("Backdrop").Anchored(Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        backdrop.AddComponent<Image>().Color = new Color4(0.04f, 0.05f, 0.07f, 1f);

        var card = backdrop.CreateChild("Card").Anchored(Anchor.Center, 760, 420);
        var cardImage = card.AddComponent<Image>();
        cardImage.Color = new Color4(0.93f, 0.93f, 0.9f, 1f);
        cardImage.CornerRadius = 18;

        var badge = card.CreateChild("Badge").Anchored(Anchor.TopLeft, 110, 48, 24, 22);
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Color = new Color4(0.98f, 0.8f, 0.2f, 1f);
        badgeImage.CornerRadius = 8;
        Label(badge, "Mark", Anchor.Center, 110, 48, PlatformWords.AdMark, 30, new Color4(0.1f, 0.1f, 0.1f, 1f));

        Label(card, "Headline", Anchor.Center, 680, 70, PlatformWords.AdHeadline, 44, new Color4(0.15f, 0.17f, 0.22f, 1f), -60);
        Label(card, "Note", Anchor.Center, 680, 40, PlatformWords.AdNote, 24, new Color4(0.35f, 0.37f, 0.42f, 1f), 0);
        Label(card, "Caption", Anchor.Center, 680, 40, ad.Caption, 26, new Color4(0.25f, 0.27f, 0.32f, 1f), 50);
        _countdown = Label(card, "Countdown", Anchor.Bottom, 680, 50, null, 30, new Color4(0.8f, 0.25f, 0.15f, 1f), 28);

        var close = backdrop.CreateChild("CloseAdButton").Anchored(Anchor.TopRight, 180, 60, 40, 40);
        var closeImage = close.AddComponent<Image>();
        closeImage.Color = new Color4(0.2f, 0.22f, 0.27f, 1f);
        closeImage.CornerRadius = 12;
        Label(close, "Label", Anchor.Center, 180, 60, PlatformWords.AdClose, 28, Color4.White);
        _close = close.AddComponent<Button>();
        close.AddComponent<EscapeButton>();
        _close.AddListener(OnClose);
        // An interstitial stays locked for its 3 seconds; a rewarded ad can be closed at once, but
        // closing it before its 5 seconds are up skips CountdownFinished and so the reward.
        _close.Interactable = !ad.CloseOnlyAfterCountdown;
        UpdateCountdown();
    }

    protected internal override void Tick()
    {
        if (_ad == null)
        {
            return;
        }
        if (!_ad.IsOnScreen)
        {
            // Destroyed by its owner while on screen.
            Object.Destroy();
            return;
        }
        // Past the end the panel only waits for the click; counting on would report the end, and
        // grant the reward, again on every tick.
        if (_finished)
        {
            return;
        }
        _left -= DeltaTime;
        // The tolerance absorbs float rounding: a leftover of 0.00005 would otherwise round up and
        // show 1 for another frame.
        if (_left <= 1e-4f)
        {
            _left = 0;
            _finished = true;
            _close.Interactable = true;
            _ad.CountdownFinished();
        }
        UpdateCountdown();
    }

    private void UpdateCountdown()
    {
        // Rounding up makes 4.2 seconds left read as 5, and the text is rewritten only when that
        // number changes or the countdown has finished.
        var second = (int)MathF.Ceiling(_left);
        if (second == _shownSecond && !_finished)
        {
            return;
        }
        _shownSecond = second;
        if (_finished)
        {
            _countdown.Phrase = _ad is RewardedAd ? PlatformWords.RewardEarned : PlatformWords.MayClose;
        }
        else
        {
            _countdown.Show(_ad is RewardedAd ? PlatformWords.RewardIn : PlatformWords.CloseIn, second);
        }
    }

    private void OnClose()
    {
        _ad?.ClosedByPlayer();
        Object.Destroy();
    }

    private static Text Label(SceneObject parent, string name, Anchor anchor, float w, float h, Phrase? value, float size, Color4 color,
        float marginY = 0)
    {
        var obj = parent.CreateChild(name).Anchored(anchor, w, h, 0, marginY);
        var text = obj.AddComponent<Text>();
        text.Phrase = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }
}
