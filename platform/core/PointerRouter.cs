namespace NightGym.Platform;

/// <summary>Turns the frame's button changes into clicks: a press and a release on the same target is a click on it.</summary>
/// <remarks>Changes are handled one by one in the order they happened, each picked at its own point, so
/// several clicks within one frame all count. Nothing is picked while the scene fader runs.</remarks>
public sealed class PointerRouter
{
    private readonly GameHost _host;
    private readonly List<UiElement> _ui = new();
    private object? _pressTarget;

    internal PointerRouter(GameHost host) => _host = host;

    /// <summary>The text field that receives typing, if any.</summary>
    public InputField? FocusedField { get; private set; }

    internal void Reset()
    {
        FocusedField = null;
        _pressTarget = null;
    }

    internal void Dispatch(InputState input)
    {
        if (FocusedField.IsSet() && FocusedField!.IsActiveAndEnabled)
        {
            FeedFocusedField(FocusedField, input);
        }
        EscapeUsed = input.IsKeyPressed(Key.Escape) && PressEscape();
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Down)
            {
                Press(e.X, e.Y);
            }
            else
            {
                Release(e.X, e.Y);
            }
        }
    }

    /// <summary>Presses and releases at a canvas point, as a mouse click there would: keys that stand for a click use this,
    /// so whatever covers the point (the fade panel, a dialog) takes the click just the same.</summary>
    public void ClickAt(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Clicks the centre of a shown UI object; false when it is hidden.</summary>
    public bool ClickCentreOf(SceneObject? uiObject)
    {
        if (!uiObject.IsShown() || !uiObject!.HasRect)
        {
            return false;
        }
        var r = uiObject.WorldRect;
        ClickAt(r.CenterX, r.CenterY);
        return true;
    }

    /// <summary>Whether a click at the point would do something now: a live button or field, or a hit area that reports clicks.</summary>
    public bool ActsAt(float x, float y) => !_host.Fader.IsBusy && Acts(_host.Picking.PickAt(x, y));

    /// <summary>Screen rectangles of everything a click would act on now, each where it is not covered.</summary>
    public void CollectClickable(List<RectF> into)
    {
        into.Clear();
        if (_host.Fader.IsBusy)
        {
            return;
        }
        _host.Picking.CollectUi(_ui);
        foreach (var e in _ui)
        {
            if (e is Button or InputField && Acts(e))
            {
                var r = e.Object.WorldRect;
                if (ReferenceEquals(_host.Picking.PickAt(r.CenterX, r.CenterY), e))
                {
                    into.Add(r);
                }
            }
        }
        var camera = _host.MainCamera;
        if (camera == null)
        {
            return;
        }
        var all = _host.Lifecycle.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is BoxCollider box && box.IsActiveAndEnabled && Acts(box)
                && box.ScreenRect(camera) is { } r && ReferenceEquals(_host.Picking.PickAt(r.CenterX, r.CenterY), box))
            {
                into.Add(r);
            }
        }
    }

    private static bool Acts(object? target) => target switch
    {
        Button b => b.Enabled && b.Interactable,
        InputField f => f.Enabled,
        BoxCollider c => c.Object.GetComponent<EventTrigger>() is { Enabled: true },
        _ => false,
    };

    /// <summary>Escape of this frame clicked a panel's close button; whatever else listens to Escape leaves it then.</summary>
    public bool EscapeUsed { get; private set; }

    private bool PressEscape()
    {
        if (_host.Fader.IsBusy)
        {
            return false;
        }
        _host.Picking.CollectUi(_ui);
        for (var i = _ui.Count - 1; i >= 0; i--)
        {
            if (_ui[i] is Button { Enabled: true, Interactable: true } b && b.Object.GetComponent<EscapeButton>() is { Enabled: true })
            {
                return ClickCentreOf(b.Object);
            }
        }
        return false;
    }

    private void Press(float x, float y)
    {
        _pressTarget = _host.Fader.IsBusy ? null : _host.Picking.PickAt(x, y);
        if (_pressTarget is Button b)
        {
            b.IsPressed = true;
        }
    }

    private void Release(float x, float y)
    {
        var pressed = _pressTarget;
        _pressTarget = null;
        if (pressed is Button pb)
        {
            pb.IsPressed = false;
        }
        if (pressed == null || _host.Fader.IsBusy)
        {
            return;
        }
        var released = _host.Picking.PickAt(x, y);
        if (ReferenceEquals(pressed, released))
        {
            Click(released);
        }
    }

    /// <summary>Acts on a target as a click on it would; keys that stand for a click come through here too.</summary>
    public void Click(object? target)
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

    private static void FeedFocusedField(InputField field, InputState input)
    {
        if (input.TypedText.Length > 0)
        {
            field.Type(input.TypedText.ToString());
        }
        if (input.PastedText != null)
        {
            field.Type(input.PastedText);
        }
        if (input.IsKeyPressed(Key.Backspace))
        {
            field.Backspace();
        }
        if (input.IsKeyPressed(Key.Enter))
        {
            field.Type("\n");
        }
        if (input.IsKeyPressed(Key.Left))
        {
            field.MoveCaret(-1);
        }
        if (input.IsKeyPressed(Key.Right))
        {
            field.MoveCaret(1);
        }
    }
}
