namespace NightGym.Platform;

/// <summary>Finds what a point of the canvas shows: the topmost UI element that catches clicks, else the nearest enabled hit area.</summary>
public sealed class Picker
{
    private readonly GameHost _host;
    private readonly List<UiElement> _uiBuffer = new();
    private readonly List<Canvas> _canvasBuffer = new();

    internal Picker(GameHost host) => _host = host;

    /// <summary>What a click at a canvas point reaches: a UI element that catches clicks, else the nearest enabled hit area.</summary>
    public object? PickAt(float x, float y)
    {
        var ui = PickUi(x, y);
        if (ui != null)
        {
            return ui;
        }
        var camera = _host.MainCamera;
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
        var all = _host.Lifecycle.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not BoxCollider box || !box.IsActiveAndEnabled)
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
        // Indexed walks: a foreach over a read-only list would box its enumerator every frame.
        var roots = _host.Roots;
        for (var r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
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
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement e && e.Enabled && !e.IsDestroyed)
            {
                into.Add(e);
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectUi(children[i], into);
        }
    }
}
