using System.Numerics;

namespace NightGym.Platform;

/// <summary>The engine: owns the scene, the frame loop and the services components reach through <see cref="Component.Host"/>.</summary>
public sealed class GameHost : IDisposable
{
    private readonly List<SceneObject> _roots = new();
    private readonly SceneRegistry _scenes;
    private readonly Random _random;
    private readonly List<string> _screenshotRequests = new();
    private string? _pendingScene;
    private long _serial;
    private Camera? _camera;
    private bool _disposed;

    /// <summary>Builds the host of a new run: every run-wide static is reset first (see <see cref="RunScope"/>).</summary>
    /// <exception cref="InvalidOperationException">another host is still live.</exception>
    public GameHost(IBackend backend, SceneRegistry scenes, HostServices services, int randomSeed = 0)
    {
        ArgumentNullException.ThrowIfNull(services);
        RunScope.Begin(this);
        Backend = backend;
        _scenes = scenes;
        Services = services;
        _random = randomSeed == 0 ? new Random() : new Random(randomSeed);
        Lifecycle = new Lifecycle(this);
        Fader = new SceneFader(this);
        Picking = new Picker(this);
        Pointer = new PointerRouter(this);
        View = new SceneView(this);
        Mix = new AudioMix(this, services.Player);
        StringTable.Use(services.Player.ShownLanguage);
        Ads = services.Ads?.Invoke(this) ?? new AdService(this);
        Review = services.Review?.Invoke(this) ?? new LocalStoreReview(this);
        Http = services.Http ?? new HttpFormPoster(MainThread, TimeSpan.FromSeconds(Settings.ReportTimeoutSeconds));
    }

    /// <summary>The live host: the running game, for code the engine reaches statically; null between runs.</summary>
    public static GameHost? Current => RunScope.Live;

    /// <summary>Ends the run: the host stops and another may be built.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        RunScope.End(this);
    }

    public HostServices Services { get; }

    public IBackend Backend { get; }

    public FrameClock Time { get; } = new();

    public InputState Input { get; } = new();

    public IAudioDevice Audio => Backend.Audio;

    /// <summary>The player's volumes, applied to every source.</summary>
    public AudioMix Mix { get; }

    /// <summary>What the player chose in the settings screen.</summary>
    public PlayerSettings Player => Services.Player;

    /// <summary>A screen whose focus moves with Tab while it is shown; held Tab then marks nothing.</summary>
    public Component? TabTakenBy { get; set; }

    /// <summary>The player asked to quit; the app ends after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Ends the app after this frame. Progress needs no saving: it is written as it happens.</summary>
    public void RequestQuit() => QuitRequested = true;

    public PersistentStore Store => Services.Store;

    public GameSettings Settings => Services.Settings;

    public Log Log => Services.Log;

    public NetworkStatus Network => Services.Network;

    public IClock Clock => Services.Clock;

    /// <summary>The advertising layer: placeholder ads drawn in the window.</summary>
    public AdService Ads { get; }

    /// <summary>The store's in-app review.</summary>
    public IStoreReview Review { get; }

    /// <summary>Form posts over HTTP.</summary>
    public IFormPoster Http { get; }

    /// <summary>A short line shown over the game for a few seconds, never in screenshots.</summary>
    public ScreenNote Note { get; } = new();

    public SceneFader Fader { get; }

    public TweenEngine Tweens { get; } = new();

    public MainThreadQueue MainThread => Services.MainThread;

    /// <summary>Finds what a canvas point shows.</summary>
    public Picker Picking { get; }

    /// <summary>Turns button changes into clicks.</summary>
    public PointerRouter Pointer { get; }

    /// <summary>The read-only view a renderer draws from.</summary>
    public SceneView View { get; }

    /// <summary>Name of the loaded scene, or null before the first load.</summary>
    public string? SceneName { get; private set; }

    /// <summary>The scene loaded before this one, or null when this is the first of the run.</summary>
    public string? PreviousSceneName { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public InputField? FocusedField => Pointer.FocusedField;

    /// <summary>The screen's safe area in window pixels.</summary>
    public RectF SafeArea => Backend.SafeArea;

    internal Lifecycle Lifecycle { get; }

    internal long NextSerial() => ++_serial;

    /// <summary>Bumped whenever anything in the scene may look different: an object moved, shown, hidden,
    /// added or destroyed, a component added, enabled or disabled. Drawing that has not seen it change may keep its last picture.</summary>
    /// <remarks>Values on components (colours, pictures, texts) are compared by the drawing itself.</remarks>
    public long SceneVersion { get; private set; }

    /// <summary>Bumped by every transform change; world matrices are kept until it moves.</summary>
    internal long TransformVersion { get; private set; }

    /// <summary>Bumped by every show, hide, destroy or re-parenting; shown-in-hierarchy answers are kept until it moves.</summary>
    internal long ActivityVersion { get; private set; }

    internal void TransformChanged()
    {
        TransformVersion++;
        SceneVersion++;
    }

    internal void ActivityChanged()
    {
        ActivityVersion++;
        SceneVersion++;
    }

    internal void ComponentsChanged() => SceneVersion++;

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
        // Indexed: a foreach over the read-only list would box its enumerator every call.
        var all = Lifecycle.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is T t && !t.IsDestroyed && (includeHidden || t.IsActiveAndEnabled))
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

    /// <summary>A scene was just built as its code lays it out, before any of its components woke.</summary>
    public event Action<GameHost>? SceneBuilt;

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
        Pointer.Reset();
        _camera = null;
        PreviousSceneName = SceneName;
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
        SceneBuilt?.Invoke(this);
        for (var i = firstNew; i < _roots.Count; i++)
        {
            Lifecycle.WakeTree(_roots[i]);
        }
    }

    /// <summary>Runs one frame of the given duration, then draws it.</summary>
    public void RunFrame(float dt)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Everything a frame writes is saved once, at its end.
        Store.BeginBatch();
        try
        {
            RunFrameBody(dt);
        }
        finally
        {
            Store.EndBatch();
        }
        Backend.Render(this);
        foreach (var path in _screenshotRequests)
        {
            Backend.SaveScreenshot(path);
        }
        _screenshotRequests.Clear();
    }

    private void RunFrameBody(float dt)
    {
        Time.Advance(dt);
        Input.BeginFrame();
        Backend.PollInput(Input);
        Lifecycle.InFrame = true;
        try
        {
            MainThread.Drain(Log);
            Lifecycle.RunStarts();
            Pointer.Dispatch(Input);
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
}
