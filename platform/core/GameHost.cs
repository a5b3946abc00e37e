using System.Numerics;

namespace NightGym.Platform;

/// <summary>The engine: owns the scene, the frame loop and the services components reach through <see cref="Component.Host"/>.</summary>
public sealed class GameHost
{
    private readonly List<SceneObject> _roots = new();
    private readonly SceneRegistry _scenes;
    private readonly Random _random;
    private readonly List<string> _screenshotRequests = new();
    private readonly List<UiElement> _uiBuffer = new();
    private readonly List<Canvas> _canvasBuffer = new();
    private string? _pendingScene;
    private long _serial;
    private object? _pressTarget;
    private Camera? _camera;

    public GameHost(IBackend backend, SceneRegistry scenes, PersistentStore store, GameSettings settings, Log log,
        NetworkStatus? network = null, int randomSeed = 0, Func<GameHost, IStoreReview>? review = null, IFormPoster? http = null)
    {
        Current = this;
        Backend = backend;
        _scenes = scenes;
        Store = store;
        PersistentStore.Device = store;
        Settings = settings;
        Log = log;
        Network = network ?? new NetworkStatus(settings.Offline);
        _random = randomSeed == 0 ? new Random() : new Random(randomSeed);
        Lifecycle = new Lifecycle(this);
        Fader = new SceneFader(this);
        Ads = new AdService(this);
        Review = review?.Invoke(this) ?? new LocalStoreReview(this);
        Http = http ?? new HttpFormPoster(MainThread, TimeSpan.FromSeconds(settings.ReportTimeoutSeconds));
    }

    /// <summary>The host built last: the running game, for code the engine reaches statically.</summary>
    public static GameHost? Current { get; private set; }

    public IBackend Backend { get; }

    public FrameClock Time { get; } = new();

    public InputState Input { get; } = new();

    public IAudioDevice Audio => Backend.Audio;

    public PersistentStore Store { get; }

    public GameSettings Settings { get; }

    public Log Log { get; }

    public NetworkStatus Network { get; }

    public SceneFader Fader { get; }

    public TweenEngine Tweens { get; } = new();

    /// <summary>The advertising layer: placeholder ads drawn in the window.</summary>
    public AdService Ads { get; }

    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The store's in-app review.</summary>
    public IStoreReview Review { get; }

    /// <summary>Form posts over HTTP.</summary>
    public IFormPoster Http { get; }

    /// <summary>A short line shown over the game for a few seconds, never in screenshots.</summary>
    public ScreenNote Note { get; } = new();

    /// <summary>Name of the loaded scene, or null before the first load.</summary>
    public string? SceneName { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public InputField? FocusedField { get; private set; }

    /// <summary>The screen's safe area in window pixels.</summary>
    public RectF SafeArea => Backend.SafeArea;

    internal Lifecycle Lifecycle { get; }

    internal long NextSerial() => ++_serial;

    /// <summary>The first enabled camera shown in the scene.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (_camera.IsSet() && _camera!.IsActiveAndEnabled)
            {
                return _camera;
            }
            _camera = FindFirst<Camera>();
            return _camera;
        }
    }

    /// <summary>Creates an object at the root or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, parent);
        if (parent == null)
        {
            _roots.Add(obj);
        }
        return obj;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>A root object by name, or a path below it ("Canvas/Menu").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }
        return null;
    }

    /// <summary>The first component of that type anywhere in the scene (shown or not), in creation order.</summary>
    public T? FindFirst<T>(bool includeHidden = false) where T : Component
    {
        foreach (var c in Lifecycle.AllComponents)
        {
            if (c is T t && !c.IsDestroyed && (includeHidden || c.IsActiveAndEnabled))
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Every live component of that type, in creation order.</summary>
    public List<T> FindAll<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var c in Lifecycle.AllComponents)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>Whether the app has a scene of that name.</summary>
    public bool HasScene(string name) => _scenes.Contains(name);

    /// <summary>Loads a scene by name: at the end of the frame when called inside one, else at once.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.Contains(name))
        {
            Log.Error($"no scene named '{name}'");
            return;
        }
        if (Lifecycle.InFrame)
        {
            _pendingScene = name;
            return;
        }
        LoadSceneNow(name);
    }

    private void LoadSceneNow(string name)
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.KeptAcrossLoads)
            {
                Lifecycle.DestroyNow(root);
            }
        }
        Lifecycle.Compact();
        FocusedField = null;
        _pressTarget = null;
        _camera = null;
        SceneName = name;
        var firstNew = _roots.Count;
        Lifecycle.Building = true;
        try
        {
            _scenes.Get(name)(this);
        }
        catch (Exception e)
        {
            Log.Error($"building scene '{name}' failed: {e}");
        }
        finally
        {
            Lifecycle.Building = false;
        }
        for (var i = firstNew; i < _roots.Count; i++)
        {
            Lifecycle.WakeTree(_roots[i]);
        }
    }

    /// <summary>Runs one frame of the given duration, then draws it.</summary>
    public void RunFrame(float dt)
    {
        Time.Advance(dt);
        Input.BeginFrame();
        Backend.PollInput(Input);
        Lifecycle.InFrame = true;
        try
        {
            MainThread.Drain(Log);
            Lifecycle.RunStarts();
            DispatchInput();
            Lifecycle.RunTicks();
            Lifecycle.RunSequences();
            Tweens.Advance(dt);
            Fader.Advance(dt);
            Note.Advance(dt);
        }
        finally
        {
            Lifecycle.InFrame = false;
        }
        Lifecycle.ApplyPendingDestroys();
        if (_pendingScene != null)
        {
            var scene = _pendingScene;
            _pendingScene = null;
            LoadSceneNow(scene);
        }
        Backend.Render(this);
        foreach (var path in _screenshotRequests)
        {
            Backend.SaveScreenshot(path);
        }
        _screenshotRequests.Clear();
    }

    /// <summary>Saves the frame being drawn as a PNG; a bare file name goes into the screenshot folder.</summary>
    public string SaveScreenshot(string fileName)
    {
        var path = Path.IsPathRooted(fileName) || fileName.Contains(Path.DirectorySeparatorChar)
            ? fileName
            : Path.Combine(ScreenshotFolder, fileName);
        _screenshotRequests.Add(path);
        return path;
    }

    /// <summary>Screenshots saved by name go to "screenshots" in the data folder.</summary>
    public string ScreenshotFolder => Path.Combine(Settings.DataDir, "screenshots");

    /// <summary>A uniformly random point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(_random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1);
            if (p.LengthSquared() <= 1)
            {
                return p;
            }
        }
    }

    /// <summary>Whether a keyboard key is down in this frame.</summary>
    public bool IsKeyHeld(Key key) => Input.IsKeyHeld(key);

    private void DispatchInput()
    {
        if (FocusedField.IsSet() && FocusedField!.IsActiveAndEnabled)
        {
            FeedFocusedField(FocusedField);
        }
        if (Input.PointerPressed)
        {
            _pressTarget = Fader.IsBusy ? null : PickAt(Input.PointerX, Input.PointerY);
            if (_pressTarget is Button b)
            {
                b.IsPressed = true;
            }
        }
        if (Input.PointerReleased)
        {
            var pressed = _pressTarget;
            _pressTarget = null;
            if (pressed is Button pb)
            {
                pb.IsPressed = false;
            }
            if (pressed == null || Fader.IsBusy)
            {
                return;
            }
            var released = PickAt(Input.PointerX, Input.PointerY);
            if (!ReferenceEquals(pressed, released))
            {
                return;
            }
            Click(released);
        }
    }

    private void Click(object? target)
    {
        switch (target)
        {
            case Button button:
                FocusedField = null;
                button.Click();
                break;
            case InputField field:
                FocusedField = field;
                field.CaretToEnd();
                break;
            case UiElement:
                FocusedField = null;
                break;
            case BoxCollider collider:
                FocusedField = null;
                foreach (var c in collider.Object.Components.ToArray())
                {
                    if (c is EventTrigger trigger && !c.IsDestroyed)
                    {
                        trigger.FireClick();
                    }
                }
                break;
        }
    }

    private void FeedFocusedField(InputField field)
    {
        if (Input.TypedText.Length > 0)
        {
            field.Type(Input.TypedText.ToString());
        }
        if (Input.PastedText != null)
        {
            field.Type(Input.PastedText);
        }
        if (Input.IsKeyPressed(Key.Backspace))
        {
            field.Backspace();
        }
        if (Input.IsKeyPressed(Key.Enter))
        {
            field.Type("\n");
        }
        if (Input.IsKeyPressed(Key.Left))
        {
            field.MoveCaret(-1);
        }
        if (Input.IsKeyPressed(Key.Right))
        {
            field.MoveCaret(1);
        }
    }

    /// <summary>What a click at a canvas point reaches: a UI element that catches clicks, else the nearest enabled hit area.</summary>
    public object? PickAt(float x, float y)
    {
        var ui = PickUi(x, y);
        if (ui != null)
        {
            return ui;
        }
        var camera = MainCamera;
        return camera == null ? null : PickCollider(camera.ScreenPointToRay(x, y));
    }

    /// <summary>The topmost shown UI element at a canvas point that catches clicks.</summary>
    public UiElement? PickUi(float x, float y)
    {
        CollectUi(_uiBuffer);
        for (var i = _uiBuffer.Count - 1; i >= 0; i--)
        {
            var e = _uiBuffer[i];
            if (e.CatchesClicks && e.Object.WorldRect.Contains(x, y))
            {
                // Like a press on an icon inside a button: the click belongs to the nearest control above.
                for (var o = e.Object; o != null; o = o.Parent)
                {
                    if (o.GetComponent<Button>() is { Enabled: true } button)
                    {
                        return button;
                    }
                    if (o.GetComponent<InputField>() is { Enabled: true } field)
                    {
                        return field;
                    }
                }
                return e;
            }
        }
        return null;
    }

    /// <summary>The nearest enabled hit area of a shown object along the ray.</summary>
    public BoxCollider? PickCollider(Ray ray)
    {
        BoxCollider? best = null;
        var bestT = float.PositiveInfinity;
        foreach (var c in Lifecycle.AllComponents)
        {
            if (c is not BoxCollider box || !box.IsActiveAndEnabled)
            {
                continue;
            }
            var t = box.Raycast(ray);
            if (t is { } hit && hit < bestT)
            {
                bestT = hit;
                best = box;
            }
        }
        return best;
    }

    /// <summary>Shown UI elements in drawing order: canvases by sort order, then the hierarchy depth first.</summary>
    public void CollectUi(List<UiElement> into)
    {
        into.Clear();
        _canvasBuffer.Clear();
        foreach (var root in _roots)
        {
            if (root.ActiveSelf && !root.IsDestroyed && root.GetComponent<Canvas>() is { Enabled: true } canvas)
            {
                _canvasBuffer.Add(canvas);
            }
        }
        // Stable by sort order, so equal orders keep the hierarchy's order.
        for (var i = 1; i < _canvasBuffer.Count; i++)
        {
            var c = _canvasBuffer[i];
            var j = i - 1;
            while (j >= 0 && _canvasBuffer[j].SortOrder > c.SortOrder)
            {
                _canvasBuffer[j + 1] = _canvasBuffer[j];
                j--;
            }
            _canvasBuffer[j + 1] = c;
        }
        foreach (var canvas in _canvasBuffer)
        {
            CollectUi(canvas.Object, into);
        }
    }

    private static void CollectUi(SceneObject obj, List<UiElement> into)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        foreach (var c in obj.Components)
        {
            if (c is UiElement e && c.Enabled && !c.IsDestroyed)
            {
                into.Add(e);
            }
        }
        foreach (var child in obj.Children)
        {
            CollectUi(child, into);
        }
    }
}
