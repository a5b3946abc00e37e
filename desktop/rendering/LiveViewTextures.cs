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
    private long _frame;

    /// <summary>The live views in sight this frame, each once, in the order first met.</summary>
    public List<LiveView> InSight { get; } = new();

    public void BeginFrame()
    {
        _frame++;
        InSight.Clear();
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

    public void MarkInSight(LiveView view)
    {
        if (!InSight.Contains(view))
        {
            InSight.Add(view);
        }
    }

    /// <summary>The target to draw the view into, made on first use.</summary>
    public RenderTexture2D Target(LiveView view)
    {
        if (!_entries.TryGetValue(view, out var entry))
        {
            var target = Raylib.LoadRenderTexture(Math.Max(view.Width, 1), Math.Max(view.Height, 1));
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
