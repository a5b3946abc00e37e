namespace NightGym.Platform;

/// <summary>Fades the screen to black, loads a scene by name and fades back in, blocking input throughout.</summary>
/// <remarks>
/// A request made while a change is running is ignored: the first change wins, so a double tap on a
/// title button cannot load two scenes. The overlay's alpha rises linearly over the fade-out, the
/// scene loads at the end of the frame in which the fade-out completes, and the alpha falls over
/// the same number of seconds.
/// </remarks>
public sealed class SceneFader
{
    private readonly GameHost _host;
    private string? _target;
    private float _seconds;
    private float _elapsed;

    internal SceneFader(GameHost host) => _host = host;

    public FadePhase Phase { get; private set; }

    /// <summary>Opacity of the black overlay, 0..1.</summary>
    public float Alpha { get; private set; }

    /// <summary>True while a change runs; input is blocked then.</summary>
    public bool IsBusy => Phase != FadePhase.Idle;

    /// <summary>Starts a change to the named scene; false if one is already running or the app has no such scene.</summary>
    /// <remarks>An unknown name is logged and changes nothing: no fade, no load.</remarks>
    public bool FadeToScene(string sceneName, float seconds)
    {
        if (IsBusy)
        {
            return false;
        }
        if (!_host.HasScene(sceneName))
        {
            _host.Log.Error($"no scene named '{sceneName}'");
            return false;
        }
        _target = sceneName;
        _seconds = Math.Max(0, seconds);
        _elapsed = 0;
        Phase = FadePhase.FadingOut;
        return true;
    }

    internal void Advance(float dt)
    {
        switch (Phase)
        {
            case FadePhase.FadingOut:
                _elapsed += dt;
                Alpha = _seconds <= 0 ? 1 : Math.Min(1, _elapsed / _seconds);
                if (_elapsed >= _seconds)
                {
                    Alpha = 1;
                    Phase = FadePhase.Loading;
                    _host.LoadScene(_target!);
                }
                break;
            case FadePhase.Loading:
                // The scene was loaded at the end of the previous frame.
                _elapsed = 0;
                Phase = FadePhase.FadingIn;
                goto case FadePhase.FadingIn;
            case FadePhase.FadingIn:
                _elapsed += dt;
                Alpha = _seconds <= 0 ? 0 : Math.Max(0, 1 - _elapsed / _seconds);
                if (_elapsed >= _seconds)
                {
                    Alpha = 0;
                    Phase = FadePhase.Idle;
                }
                break;
        }
    }
}
