using System.Text;

namespace NightGym.Platform;

/// <summary>The input of one frame, filled by the backend before the frame runs.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly List<PointerEvent> _pointer = new();

    /// <summary>Pointer position in canvas pixels (see <see cref="Canvas"/>).</summary>
    public float PointerX { get; set; }

    public float PointerY { get; set; }

    /// <summary>Button changes of this frame in the order they happened, so a press and release within one frame is still a click.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointer;

    /// <summary>The primary button went down during this frame.</summary>
    public bool PointerPressed
    {
        get
        {
            foreach (var e in _pointer)
            {
                if (e.Down)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Queues a button change at a canvas point; the pointer moves there.</summary>
    public void AddPointerEvent(bool down, float x, float y)
    {
        _pointer.Add(new PointerEvent(down, x, y));
        PointerX = x;
        PointerY = y;
    }

    /// <summary>A press and release at one point.</summary>
    public void AddClick(float x, float y)
    {
        AddPointerEvent(true, x, y);
        AddPointerEvent(false, x, y);
    }

    /// <summary>Characters typed during this frame, as the window system composed them.</summary>
    public StringBuilder TypedText { get; } = new();

    /// <summary>Text pasted during this frame, if any.</summary>
    public string? PastedText { get; set; }

    /// <summary>Whether the key is down in this frame.</summary>
    public bool IsKeyHeld(Key key) => _held.Contains(key);

    /// <summary>Whether the key went down in this frame (key repeats count).</summary>
    public bool IsKeyPressed(Key key) => _pressed.Contains(key);

    public void SetHeld(Key key, bool held)
    {
        if (held)
        {
            _held.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    public void SetPressed(Key key) => _pressed.Add(key);

    /// <summary>Clears the per-frame events; held keys and the pointer stay.</summary>
    public void BeginFrame()
    {
        _pointer.Clear();
        TypedText.Clear();
        PastedText = null;
        _pressed.Clear();
    }
}
