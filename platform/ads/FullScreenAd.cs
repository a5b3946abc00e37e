namespace NightGym.Platform;

/// <summary>An interstitial or rewarded ad: load it, ask whether it is ready, show it once, hear when it closes.</summary>
public abstract class FullScreenAd
{
    private readonly AdService _service;
    private double _readyAt;
    private bool _fills;

    private protected FullScreenAd(AdService service, string adUnitId, float countdownSeconds)
    {
        _service = service;
        AdUnitId = adUnitId;
        CountdownSeconds = countdownSeconds;
    }

    public string AdUnitId { get; }

    /// <summary>How long the ad counts down once shown.</summary>
    public float CountdownSeconds { get; }

    public AdState State
    {
        get
        {
            Resolve();
            return _state;
        }
    }

    private AdState _state = AdState.Created;

    /// <summary>Raised on the main thread when the player has closed the ad.</summary>
    public event EventHandler? Closed;

    /// <summary>A rewarded ad earns its reward when the countdown runs out; an interstitial may be closed then.</summary>
    internal abstract bool CloseOnlyAfterCountdown { get; }

    internal abstract Phrase Caption { get; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_state is AdState.Destroyed or AdState.Showing)
        {
            return;
        }
        _state = AdState.Loading;
        _fills = _service.WillFill;
        _readyAt = _service.Now + _service.LoadSeconds;
    }

    public bool IsLoaded() => State == AdState.Loaded;

    /// <summary>Puts a loaded ad on screen; does nothing (and reports nothing) otherwise, like a failed show.</summary>
    public void Show()
    {
        if (State != AdState.Loaded || _service.Showing != null)
        {
            return;
        }
        _state = AdState.Showing;
        _service.Present(this);
    }

    /// <summary>Releases the ad; one on screen goes away without an event.</summary>
    public void Destroy()
    {
        _state = AdState.Destroyed;
        _service.Dismissed(this);
    }

    internal bool IsOnScreen => _state == AdState.Showing;

    internal virtual void CountdownFinished()
    {
    }

    internal void ClosedByPlayer()
    {
        if (_state != AdState.Showing)
        {
            return;
        }
        _state = AdState.Closed;
        _service.Dismissed(this);
        _service.Deliver(() => Closed?.Invoke(this, EventArgs.Empty));
    }

    private protected void Deliver(Action action) => _service.Deliver(action);

    private void Resolve()
    {
        if (_state == AdState.Loading && _service.Now >= _readyAt - 1e-6)
        {
            _state = _fills ? AdState.Loaded : AdState.FailedToLoad;
        }
    }
}
