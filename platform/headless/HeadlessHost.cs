using System.Numerics;

namespace NightGym.Platform;

/// <summary>A host without a window, stepped with a fixed frame duration, with helpers that click through the real picking.</summary>
/// <remarks>Loud by default: a step in which an error is logged fails with that error, unless the test said
/// it expects it (<see cref="ExpectError"/>). Errors logged between steps fail the next step.</remarks>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<string> _unexpected = new();
    private readonly List<string> _expected = new();
    private readonly object _gate = new();

    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(SceneRegistry scenes, string? dataFolder = null, GameSettings? settings = null,
        NetworkStatus? network = null, float frameDuration = DefaultFrame, Func<GameHost, IStoreReview>? review = null,
        PlayerSettings? player = null)
    {
        FrameDuration = frameDuration;
        Log = new Log(null);
        Log.ErrorLogged += OnError;
        GameHost? host = null;
        Backend = new HeadlessBackend(() => host?.Time.FrameCount ?? 0);
        Store = new PersistentStore(dataFolder, Log);
        Clock = new ManualClock(new DateTime(2024, 4, 1, 21, 0, 0, DateTimeKind.Local));
        var services = new HostServices
        {
            Store = Store,
            Settings = settings ?? GameSettings.Defaults(),
            Log = Log,
            Network = network ?? new FixedNetworkStatus(true),
            Clock = Clock,
            Review = review ?? (h => new FakeStoreReview(h.MainThread)),
            Player = player ?? PlayerSettings.InMemory(),
        };
        host = new GameHost(Backend, scenes, services, randomSeed: 1234);
        Host = host;
    }

    public ManualClock Clock { get; }

    /// <summary>Ends the run, so the next test can build its own host.</summary>
    public void Dispose()
    {
        Log.ErrorLogged -= OnError;
        Host.Dispose();
        Store.Dispose();
    }

    /// <summary>Declares that errors containing this text are part of what the test checks, so they do not fail a step.</summary>
    public HeadlessHost ExpectError(string fragment)
    {
        lock (_gate)
        {
            _expected.Add(fragment);
            _unexpected.RemoveAll(e => e.Contains(fragment, StringComparison.Ordinal));
        }
        return this;
    }

    /// <summary>Fails when an error nobody expected was logged since the last check.</summary>
    public void ThrowOnUnexpectedErrors()
    {
        string[] errors;
        lock (_gate)
        {
            if (_unexpected.Count == 0)
            {
                return;
            }
            errors = _unexpected.ToArray();
            _unexpected.Clear();
        }
        throw new UnexpectedErrorException(Host.Time.FrameCount, errors);
    }

    private void OnError(string message)
    {
        lock (_gate)
        {
            foreach (var fragment in _expected)
            {
                if (message.Contains(fragment, StringComparison.Ordinal))
                {
                    return;
                }
            }
            _unexpected.Add(message);
        }
    }

    public GameHost Host { get; }

    public HeadlessBackend Backend { get; }

    public PersistentStore Store { get; }

    public Log Log { get; }

    public float FrameDuration { get; set; }

    public RecordingAudioDevice Sounds => Backend.Recorder;

    /// <summary>The store review, when it is the fake one (the default here).</summary>
    public FakeStoreReview? Reviews => Host.Review as FakeStoreReview;

    /// <summary>Loads a scene and runs one frame, so every component has started.</summary>
    public HeadlessHost Load(string scene)
    {
        Host.LoadScene(scene);
        Step();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepFrame(FrameDuration);
        }
    }

    /// <summary>Runs whole frames until at least that many seconds have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameDuration - 1e-4);
        Step(Math.Max(frames, 1));
    }

    /// <summary>Runs one frame of a chosen duration.</summary>
    public void StepFrame(float duration)
    {
        ThrowOnUnexpectedErrors();
        Host.RunFrame(duration);
        ThrowOnUnexpectedErrors();
    }

    /// <summary>Presses and releases at a canvas point within one frame.</summary>
    public void ClickAt(float x, float y)
    {
        Backend.Enqueue(i => i.AddClick(x, y));
        Step();
    }

    /// <summary>The canvas point where an object's hit area is seen, or null when it is off screen.</summary>
    public Vector2? ScreenPointOf(SceneObject obj)
    {
        var camera = Host.MainCamera ?? throw new InvalidOperationException("no camera");
        var box = obj.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{obj.Name}' has no hit area");
        var p = camera.WorldToCanvas(box.WorldCenter);
        if (p is not { } v || v.X < 0 || v.Y < 0 || v.X >= Canvas.ReferenceWidth || v.Y >= Canvas.ReferenceHeight)
        {
            return null;
        }
        return v;
    }

    /// <summary>Clicks a UI element at its centre, or a 3D object where its hit area appears; false if that is off screen.</summary>
    public bool Click(SceneObject obj)
    {
        if (obj.HasRect)
        {
            ClickUi(obj);
            return true;
        }
        if (ScreenPointOf(obj) is not { } p)
        {
            return false;
        }
        ClickAt(p.X, p.Y);
        return true;
    }

    /// <summary>Clicks the centre of a UI element's rectangle.</summary>
    public void ClickUi(SceneObject uiObject)
    {
        var r = uiObject.WorldRect;
        ClickAt(r.CenterX, r.CenterY);
    }

    /// <summary>Types text into whatever field has focus, in one frame.</summary>
    public void Type(string text)
    {
        Backend.Enqueue(i => i.TypedText.Append(text));
        Step();
    }

    public void Paste(string text)
    {
        Backend.Enqueue(i => i.PastedText = text);
        Step();
    }

    public void PressKey(Key key)
    {
        Backend.Enqueue(i => i.SetPressed(key));
        Step();
    }
}
