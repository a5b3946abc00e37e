/*
 * Draws a banner and reveals it when its load completes. The constructor builds the canvas with a
 * hidden strip and a BannerTicker, whose Tick calls Advance; LoadAd only notes when the load ends
 * and whether it fills, and Advance acts on that later. Release takes the canvas down and makes
 * the service forget the banner, whether a newer banner replaces it or its canvas is destroyed.
 */
namespace NightGym.Platform;

/// <summary>A banner strip of our own drawing; it appears once loaded and goes with the scene that asked for it.</summary>
public sealed class BannerAd
{
    private readonly AdService _service;
    private readonly SceneObject _strip;
    private double _readyAt;
    private bool _fills;
    private bool _loading;

    internal BannerAd(AdService service, string adUnitId, BannerSize size, BannerPosition position)
    {
        _service = service;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        var host = service.Host;
        var canvas = host.CreateObject("BannerAd");
        canvas.AddComponent<Canvas>().SortOrder = AdService.BannerOrder;
        _strip = canvas.CreateChild("BannerStrip");
        // Rect is computed from Size and Position, so both must be assigned before this line.
        _strip.Rect = Rect;
        var image = _strip.AddComponent<Image>();
        image.Color = new Color4(0.16f, 0.17f, 0.2f, 0.96f);
        var badge = _strip.CreateChild("Badge").Anchored(Anchor.Left, 64, Math.Min(34, size.Height - 8), 14);
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Color = new Color4(0.98f, 0.8f, 0.2f, 1f);
        badgeImage.CornerRadius = 6;
        AddText(badge, PlatformWords.AdMark, 22, new Color4(0.1f, 0.1f, 0.1f, 1f));
        var caption = _strip.CreateChild("Caption").Anchored(Anchor.Center, size.Width - 200, size.Height);
        AddText(caption, PlatformWords.BannerCaption, 24, new Color4(0.85f, 0.86f, 0.9f, 1f));
        canvas.AddComponent<BannerTicker>().Banner = this;
        _strip.SetActive(false);
    }

    public string AdUnitId { get; }

    public BannerSize Size { get; }

    public BannerPosition Position { get; }

    /// <summary>True once loaded and drawn.</summary>
    public bool IsShown => _strip.IsShown();

    /// <summary>Where the strip is drawn, in canvas pixels: centred at the top, or at its custom point kept inside the window.</summary>
    public RectF Rect
    {
        get
        {
            // Capping the size first keeps the upper limits of the clamps below from going
            // negative, which would make Math.Clamp throw. A custom X of -20 then becomes 0.
            var w = Math.Min(Size.Width, Canvas.ReferenceWidth);
            var h = Math.Min(Size.Height, Canvas.ReferenceHeight);
            if (Position.IsTopAnchor)
            {
                return new RectF((Canvas.ReferenceWidth - w) / 2, 0, w, h);
            }
            var x = Math.Clamp(Position.X, 0, Canvas.ReferenceWidth - w);
            var y = Math.Clamp(Position.Y, 0, Canvas.ReferenceHeight - h);
            return new RectF(x, y, w, h);
        }
    }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _loading = true;
        // Whether the load fills is settled at the request, so a network change during the wait
        // has no effect. With the default 1.5 seconds, a request at 10.0 resolves at 11.5; another
        // call restarts the wait.
        _fills = _service.WillFill;
        _readyAt = _service.Now + _service.LoadSeconds;
    }

    internal void Advance()
    {
        if (!_loading || _service.Now < _readyAt - 1e-6)
        {
            return;
        }
        _loading = false;
        if (_fills && !_strip.IsDestroyed)
        {
            _strip.SetActive(true);
        }
    }

    internal void Release()
    {
        // Destroying the canvas brings a second call through BannerTicker.OnDestroyed, so this
        // must tolerate a parent already gone. Forget clears the service's banner only if it is
        // still this one, which protects a newer banner.
        if (_strip.Parent.IsSet())
        {
            _strip.Parent!.Destroy();
        }
        _service.Forget(this);
    }

    private static void AddText(SceneObject obj, Phrase value, float size, Color4 color)
    {
        var text = obj.AddComponent<Text>();
        text.Phrase = value;
        text.FontSize = size;
        text.Color = color;
    }
}
