using NightGym.Platform;
using NightGym.Scenes.Ui;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The desktop's devices on raylib: a resizable window with the game letterboxed at 16:9, input and sound.</summary>
/// <remarks>
/// A frame is drawn by <see cref="Render"/> and shown by <see cref="Present"/>; screenshots taken in
/// between read the finished back buffer, so they hold exactly the frame the player sees next.
/// </remarks>
internal sealed class RaylibBackend : IBackend, IDisposable
{
    /// <summary>The window's title, in the player's language.</summary>
    public static string Title => UiWords.GameTitle.Text;

    /// <summary>The window's class, as the desktop entry's StartupWMClass names it.</summary>
    public const string WindowClass = "night-gym";

    /// <summary>The icon's sizes, for a window manager to pick from.</summary>
    private static readonly int[] IconSizes = [16, 32, 48, 64, 128, 256];

    private readonly Log _log;
    private readonly FontAtlas _font;
    private readonly PictureCache _pictures;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly RaylibAudioDevice _audio;
    private readonly KeptFrame _kept = new();
    private readonly ScreenshotWriter _screenshots;
    private readonly string _raylibScratch;
    private Letterbox _area;
    private bool _drawing;
    private bool _skipped;
    private int _frameCap;
    private double _lastShown;
    private GameHost? _rendered;
    private string? _glyphsFor;
    private double _lastFrameEnd;
    private int _windowState = -1;
    private int _titleVersion = -1;
    private readonly PlayerSettings _player;
    private readonly bool _rememberWindow;
    private bool _fullscreen;
    private readonly List<RectF> _clickable = new();
    private bool _marking;
    private bool _hand;

    /// <param name="rememberWindow">Open the window where the player left it, and keep its place at exit; off for runs
    /// driven by options, whose pictures must have the size asked for.</param>
    public RaylibBackend(GameSettings settings, PlayerSettings player, int width, int height, bool rememberWindow, Log log)
    {
        _log = log;
        _player = player;
        _rememberWindow = rememberWindow;
        _screenshots = new ScreenshotWriter(log);
        // The icon is drawn while the window opens.
        var icon = Task.Run(() => IconSizes.Select(AppIcon.Rgba).ToArray());
        // The 2D library and the picture font load while the window opens, not in the first frame that draws a sign.
        PictureRaster.WarmUp();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // raylib saves its own screenshot000.png into the working directory it sees at start-up whenever
        // F12 goes down, and offers no switch to turn that off. F12 is the game's screenshot key, so
        // raylib is started in a private folder that is removed on exit, and the working directory
        // is given back at once.
        var workingDirectory = Directory.GetCurrentDirectory();
        _raylibScratch = Directory.CreateTempSubdirectory("night-gym-raylib-").FullName;
        Directory.SetCurrentDirectory(_raylibScratch);
        var multisampled = false;
        try
        {
            multisampled = WindowOpener.Open(width, height, settings.Msaa, ConfigFlags.ResizableWindow);
        }
        finally
        {
            Directory.SetCurrentDirectory(workingDirectory);
        }
        if (!Raylib.IsWindowReady())
        {
            Directory.Delete(_raylibScratch, recursive: true);
            throw new InvalidOperationException("could not open a window (is a display available?)");
        }
        Raylib.SetWindowMinSize(320, 180);
        SetIcon(icon.GetAwaiter().GetResult());
        MouseButtonQueue.Install(log);
        if (rememberWindow)
        {
            PlaceWindow(player.Window);
            if (player.Fullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
                _fullscreen = true;
            }
        }
        else
        {
            // The settings screen shows the window as it is.
            player.Fullscreen = false;
        }
        // Escape belongs to the game (menus), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.Fps);
        _frameCap = settings.Fps;
        // Multisampling on a CPU rasteriser costs about as much as the rest of the frame: the window has none there.
        Renderer = GlRenderer.Name();
        Multisampled = multisampled;
        _font = new FontAtlas(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "ipaexg.ttf"), log);
        // The atlas is baked at the first frame of each scene, with every character its screen texts need; pictures draw their own text.
        _pictures = new PictureCache(LightBakeCommand.PictureStamp);
        // Visibility sets are exact only when each pixel is one sample.
        _scene = new SceneRenderer(_pictures, log, useVisibility: !Multisampled);
        _ui = new UiRenderer(_font, _pictures);
        _audio = new RaylibAudioDevice(log);
        _area = CurrentArea();
    }

    /// <summary>The app's icon at the sizes a window manager picks from, drawn by the game's own picture code.</summary>
    private static unsafe void SetIcon(byte[][] pixels)
    {
        var sizes = IconSizes;
        var handles = pixels.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Raylib_cs.Image[sizes.Length];
            for (var i = 0; i < sizes.Length; i++)
            {
                images[i] = new Raylib_cs.Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = sizes[i],
                    Height = sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window library copies the pixels.
            Raylib.SetWindowIcons(images, sizes.Length);
        }
        finally
        {
            foreach (var h in handles)
            {
                h.Free();
            }
        }
    }

    /// <summary>The host whose screenshot folder F12 saves into.</summary>
    /// <remarks>Set before the first scene loads: the scene renderer takes each scene's light as the scene is built.</remarks>
    public GameHost? Host
    {
        get => _host;
        set
        {
            if (_host != null)
            {
                _host.SceneBuilt -= OnSceneBuilt;
            }
            _host = value;
            if (_host != null)
            {
                _host.SceneBuilt += OnSceneBuilt;
            }
        }
    }

    private GameHost? _host;

    private void OnSceneBuilt(GameHost host) => _scene.SceneBuilt(host, _log);

    public IAudioDevice Audio => _audio;

    public RectF SafeArea => new(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The window's close button or the system asked to quit.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Seconds since the window opened, from raylib's monotonic clock.</summary>
    public static double Now => Raylib.GetTime();

    /// <summary>The GL driver's renderer string.</summary>
    public string Renderer { get; }

    /// <summary>Whether the scene is drawn with multisampling (asked for, and not on a software rasteriser).</summary>
    public bool Multisampled { get; }

    /// <summary>A frame that changes nothing is not shown again; this often one is anyway, in case the window lost its contents.</summary>
    /// <remarks>Also at once when the window gains or loses focus or comes back from being minimised.</remarks>
    public const double RefreshSeconds = 5.0;

    /// <summary>Held, it marks everything that can be clicked in the view.</summary>
    public const Key MarkKey = Key.Tab;

    /// <summary>The hand over anything a click would act on now, the arrow elsewhere.</summary>
    private void UpdateCursor(GameHost host)
    {
        var hand = Raylib.IsCursorOnScreen() && host.Pointer.ActsAt(host.Input.PointerX, host.Input.PointerY);
        if (hand != _hand)
        {
            _hand = hand;
            Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    /// <summary>Puts the window where the player left it, if that place still lies on a screen and fits it.</summary>
    private static void PlaceWindow(WindowPlace? place)
    {
        if (place is not { } p)
        {
            return;
        }
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            var (mw, mh) = (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            // Enough of the title bar on this screen to grab it.
            var onScreen = p.X + p.Width - 100 >= at.X && p.X + 100 <= at.X + mw && p.Y >= at.Y - 20 && p.Y + 40 <= at.Y + mh;
            if (onScreen && p.Width <= mw && p.Height <= mh)
            {
                Raylib.SetWindowSize(p.Width, p.Height);
                Raylib.SetWindowPosition(p.X, p.Y);
                return;
            }
        }
    }

    /// <summary>Follows the player's choice of fullscreen, made by F11 or in the settings screen.</summary>
    private void FollowFullscreen()
    {
        if (_player.Fullscreen == _fullscreen)
        {
            return;
        }
        if (!_fullscreen)
        {
            KeepWindowPlace();
        }
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        _player.Fullscreen = _fullscreen;
    }

    private void KeepWindowPlace()
    {
        if (_rememberWindow && !_fullscreen)
        {
            var at = Raylib.GetWindowPosition();
            _player.Window = new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Changes the frame cap; 0 runs as fast as the machine can.</summary>
    public void SetFrameCap(int fps)
    {
        _frameCap = fps;
        Raylib.SetTargetFPS(fps);
    }

    /// <summary>Meshes the last scene drawing drew.</summary>
    public int MeshesDrawnLastFrame => _scene.DrawnLastFrame;

    /// <summary>Draws the 3D scene again at the next frame even if nothing in it changed.</summary>
    public void RedrawScene() => _scene.Invalidate();

    /// <summary>Whether the last frame drew nothing and showed nothing new.</summary>
    public bool SkippedLastFrame { get; private set; }

    /// <summary>The scene renderer, for checks of what it draws.</summary>
    internal SceneRenderer Scene => _scene;

    /// <summary>Scripted input played on top of the real one.</summary>
    public ScriptedInput? Script { get; set; }

    public void PollInput(InputState input)
    {
        _area = CurrentArea();
        InputReader.Read(input, _area);
        if (Host != null)
        {
            Script?.Advance(Host, input);
        }
        var alt = input.IsKeyHeld(Key.LeftAlt) || input.IsKeyHeld(Key.RightAlt);
        if (input.IsKeyPressed(Key.F11) || (alt && input.IsKeyPressed(Key.Enter)))
        {
            _player.Fullscreen = !_player.Fullscreen;
            _player.Save(_log);
        }
        FollowFullscreen();
        if (_titleVersion != StringTable.Version)
        {
            _titleVersion = StringTable.Version;
            Raylib.SetWindowTitle(Title);
        }
        if (Host != null)
        {
            Host.Mix.Muted = _player.MuteWhenUnfocused && !Raylib.IsWindowFocused();
        }
        if (input.IsKeyPressed(Key.F12) && Host != null)
        {
            var name = "night-gym-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + ".png";
            var path = Host.SaveScreenshot(name);
            _log.Info($"screenshot: {path}");
            Host.Note.Show(UiWords.ScreenshotSaved.Format(path));
        }
    }

    /// <summary>Draws the frame, unless nothing in the scene or the UI could look different from the frame on screen.</summary>
    public void Render(GameHost host)
    {
        _area = CurrentArea();
        _rendered = host;
        _audio.Update();
        RequireSceneGlyphs(host);
        UpdateCursor(host);
        // Both asked every frame: each keeps what it saw for its next answer.
        var scene = _scene.NeedsRedraw(host, _area);
        var ui = _ui.NeedsRedraw(host, _area);
        var marking = host.Input.IsKeyHeld(MarkKey) && host.TabTakenBy is not { IsActiveAndEnabled: true };
        var marksChanged = marking != _marking;
        _marking = marking;
        var windowState = (Raylib.IsWindowFocused() ? 1 : 0) | (Raylib.IsWindowMinimized() ? 2 : 0);
        var windowChanged = windowState != _windowState;
        _windowState = windowState;
        if (!scene && !ui && !marksChanged && !windowChanged && Raylib.GetTime() - _lastShown < RefreshSeconds)
        {
            _skipped = true;
            return;
        }
        Compose(host, scene);
    }

    /// <summary>Once per scene: notes the characters of every screen text in it (pictures draw their own), then starts the font's one bake.</summary>
    /// <remarks>Text that appears later (typed, or put up by the game) still rebakes when it brings new characters.</remarks>
    private void RequireSceneGlyphs(GameHost host)
    {
        if (host.SceneName == _glyphsFor)
        {
            return;
        }
        _glyphsFor = host.SceneName;
        var all = host.View.Components;
        for (var i = 0; i < all.Count; i++)
        {
            switch (all[i])
            {
                case Text text:
                    _font.Require(text.Value);
                    break;
                case InputField field:
                    _font.Require(field.Placeholder);
                    break;
            }
        }
        // Made on a worker while the scene draws; the interface waits for it before its first glyph.
        _font.BeginLoading();
    }

    /// <summary>The scene drawn (or its kept picture), then the UI.</summary>
    private void Compose(GameHost host, bool drawScene)
    {
        _skipped = false;
        if (!_drawing)
        {
            Raylib.BeginDrawing();
            _drawing = true;
        }
        // Where the game fills the window, the scene's background is the clear itself: no extra layer.
        var fills = _area.X == 0 && _area.Y == 0 && _area.Width == Raylib.GetScreenWidth() && _area.Height == Raylib.GetScreenHeight();
        Raylib.ClearBackground(fills ? _scene.BackgroundOf(host) : Color.Black);
        var windowHeight = Raylib.GetScreenHeight();
        var viewport = SceneRenderer.ViewportOf(_area, windowHeight);
        if (drawScene || !_kept.Holds(viewport))
        {
            _pictures.BeginFrame();
            _scene.Render(host, _area, windowHeight, cleared: fills);
            if (host.View.Camera == null)
            {
                // Without a 3D view the scene is its clear colour: drawing that again costs less than keeping a copy.
                _kept.Drop();
            }
            else
            {
                _kept.SceneDrawn(viewport, changed: drawScene);
            }
        }
        else
        {
            _kept.Draw(_area);
        }
        if (!SceneOnly)
        {
            _ui.Render(host, _area);
        }
    }

    /// <summary>Shows the frame drawn by <see cref="Render"/> and collects the window system's events.</summary>
    /// <remarks>After a frame that drew nothing the picture on screen stays; events are still collected and the frame cap kept.</remarks>
    public void Present()
    {
        SkippedLastFrame = _skipped;
        if (_skipped)
        {
            _skipped = false;
            Raylib.PollInputEvents();
            if (_frameCap > 0)
            {
                var wait = _lastFrameEnd + 1.0 / _frameCap - Raylib.GetTime();
                if (wait > 0)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(wait));
                }
            }
            _lastFrameEnd = Raylib.GetTime();
            return;
        }
        if (!_drawing)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
        }
        // After the frame's screenshots were read, so the note and the marks are seen but never saved.
        if (Host != null)
        {
            if (_marking)
            {
                Host.Pointer.CollectClickable(_clickable);
                UiRenderer.DrawMarks(_clickable, _area);
            }
            _ui.DrawNote(Host.Note, _area);
        }
        Raylib.EndDrawing();
        _drawing = false;
        _lastShown = Raylib.GetTime();
        _lastFrameEnd = _lastShown;
    }

    private Texture2D _floor;

    /// <summary>The least a frame of the scene can cost: one textured quad over the whole window, shown.</summary>
    /// <remarks>The yardstick of the frame figures: any picture of the scene fills each pixel at least once.</remarks>
    internal void PresentFloorFrame()
    {
        if (_floor.Id == 0)
        {
            var image = Raylib.GenImageChecked(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), 32, 32, Color.DarkGray, Color.Gray);
            _floor = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(_floor, new Rectangle(0, 0, _floor.Width, _floor.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Draws review marks over the frame being drawn, before it is saved or shown.</summary>
    internal void DrawSubjectMarks(List<(RectF Rect, bool Whole, string Name)> marks) => UiRenderer.DrawSubjectMarks(marks, _area);

    /// <summary>Frames show the scene alone, without the UI over it: for checks of the scene's drawing.</summary>
    internal bool SceneOnly { get; set; }

    /// <summary>The RGBA pixels of the frame being drawn, the whole window.</summary>
    internal unsafe byte[] ReadFrame()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Saves the letterboxed game area of the frame just drawn (no bars), at its size in the window.</summary>
    /// <remarks>Only the pixels are read now, straight into the writer's buffer; turning them upright and the PNG are
    /// done by a worker a moment later (see <see cref="FlushScreenshots"/>), so holding space keeps the frame rate.</remarks>
    public void SaveScreenshot(string path)
    {
        if (_skipped && _rendered != null)
        {
            // Nothing was drawn this frame: draw it now, the same picture as on screen.
            Compose(_rendered, drawScene: false);
        }
        Rlgl.DrawRenderBatchActive();
        var (bufferWidth, bufferHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var kx = bufferWidth / (float)Math.Max(Raylib.GetScreenWidth(), 1);
        var ky = bufferHeight / (float)Math.Max(Raylib.GetScreenHeight(), 1);
        var x = Math.Clamp((int)MathF.Round(_area.X * kx), 0, bufferWidth - 1);
        var top = Math.Clamp((int)MathF.Round(_area.Y * ky), 0, bufferHeight - 1);
        var width = Math.Clamp((int)MathF.Round(_area.Width * kx), 1, bufferWidth - x);
        var height = Math.Clamp((int)MathF.Round(_area.Height * ky), 1, bufferHeight - top);
        var rgba = ScreenshotWriter.Rent(width * height * 4);
        GlRenderer.ReadPixels(x, bufferHeight - top - height, width, height, rgba);
        _screenshots.Write(path, rgba, width, height);
    }

    /// <summary>Waits until every screenshot asked for so far is on disk.</summary>
    public void FlushScreenshots() => _screenshots.Flush();

    public void Dispose()
    {
        if (_drawing)
        {
            Raylib.EndDrawing();
            _drawing = false;
        }
        if (_rememberWindow)
        {
            KeepWindowPlace();
            _player.Save(_log);
        }
        _audio.Dispose();
        _screenshots.Dispose();
        if (_floor.Id != 0)
        {
            Raylib.UnloadTexture(_floor);
        }
        _kept.Dispose();
        _scene.Dispose();
        _pictures.Dispose();
        _font.Dispose();
        Raylib.CloseWindow();
        try
        {
            Directory.Delete(_raylibScratch, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"could not remove {_raylibScratch}: {e.Message}");
        }
    }

    private static Letterbox CurrentArea() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
