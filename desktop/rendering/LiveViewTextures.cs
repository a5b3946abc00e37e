using NightGym.Platform;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>The render textures the live views are drawn into, one per live view, released once out of use.</summary>
internal sealed class LiveViewTextures : IDisposable
{
    /// <summary>A texture unused for this many frames is released.</summary>
    private const int IdleFrames = 600;

    private readonly Dictionary<LiveView, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<LiveView> _stale = new();
    private readonly Dictionary<LiveView, int> _wanted = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    /// <summary>The live views in sight this frame, each once, in the order first met.</summary>
    public List<LiveView> InSight { get; } = new();

    /// <summary>A target drawn this frame was kept at a size other than its screen's, as the camera moved.</summary>
    public bool OffSize { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        OffSize = false;
        InSight.Clear();
        _wanted.Clear();
        if (_frame % IdleFrames != 0)
        {
            return;
        }
        _stale.Clear();
        foreach (var (view, entry) in _entries)
        {
            if (_frame - entry.LastUsed > IdleFrames)
            {
                _stale.Add(view);
            }
        }
        foreach (var view in _stale)
        {
            Raylib.UnloadRenderTexture(_entries[view].Target);
            _entries.Remove(view);
        }
    }

    /// <param name="pixels">How wide the screen showing it appears, in window pixels.</param>
    public void MarkInSight(LiveView view, int pixels)
    {
        if (!InSight.Contains(view))
        {
            InSight.Add(view);
        }
        _wanted[view] = Math.Max(pixels, _wanted.GetValueOrDefault(view));
    }

    /// <summary>The size to draw a view at: as wide as its screen appears (in steps, so a small move keeps the
    /// texture), never wider than the view's own size.</summary>
    public (int Width, int Height) SizeFor(LiveView view)
    {
        var full = Math.Max(view.Width, 1);
        var wanted = _wanted.GetValueOrDefault(view, full);
        var width = Math.Clamp((wanted + Step - 1) / Step * Step, Math.Min(Step, full), full);
        return (width, Math.Max(1, (int)MathF.Round(width * (float)view.Height / full)));
    }

    private const int Step = 64;

    /// <summary>The target to draw the view into at its size this frame, made on first use; <paramref name="made"/>
    /// says it is new and holds no picture yet.</summary>
    /// <param name="moving">The main camera is on its way: a target held already is kept whatever its size, as a new
    /// one would be drawn in full for every step the screen grows or shrinks by; <see cref="OffSize"/> then says so.</param>
    public RenderTexture2D Target(LiveView view, bool moving, out bool made)
    {
        var (width, height) = SizeFor(view);
        made = false;
        var held = _entries.TryGetValue(view, out var old);
        if (held && moving && (old.Target.Texture.Width != width || old.Target.Texture.Height != height))
        {
            OffSize = true;
            old.LastUsed = _frame;
            _entries[view] = old;
            return old.Target;
        }
        if (held && (old.Target.Texture.Width != width || old.Target.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(old.Target);
            _entries.Remove(view);
        }
        if (!_entries.TryGetValue(view, out var entry))
        {
            made = true;
            var target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            // Drawn upside down in GL's frame; meshes sample it with V mirrored, which needs repeat.
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Repeat);
            entry = new Entry(target, _frame);
        }
        entry.LastUsed = _frame;
        _entries[view] = entry;
        return entry.Target;
    }

    /// <summary>The latest picture of the view, or null before it was first drawn.</summary>
    public Texture2D? Texture(LiveView view) => _entries.TryGetValue(view, out var entry) ? entry.Target.Texture : null;

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadRenderTexture(entry.Target);
        }
        _entries.Clear();
    }

    private struct Entry
    {
        public Entry(RenderTexture2D target, long lastUsed)
        {
            Target = target;
            LastUsed = lastUsed;
        }

        public RenderTexture2D Target;
        public long LastUsed;
    }
}
