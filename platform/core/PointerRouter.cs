namespace NightGym.Platform;

/// <summary>Turns the frame's button changes into clicks: a press and a release on the same target is a click on it.</summary>
/// <remarks>Changes are handled one by one in the order they happened, each picked at its own point, so
/// several clicks within one frame all count. Nothing is picked while the scene fader runs.</remarks>
public sealed class PointerRouter
{
    private readonly GameHost _host;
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
