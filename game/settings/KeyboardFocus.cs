using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>↑/↓ (←/→ for a row) move a ring over buttons and Enter presses the one it stands on; the mouse is untouched.</summary>
/// <remarks>The first key only shows the ring, on <see cref="FirstFocus"/>, so a stray Enter presses nothing. A button that cannot be pressed now is passed over, and keys
/// do nothing while something covers the column (a question, the settings), which has its own keys. The ring shows only while its
/// button can be pressed and nothing lies over it, so a screen under another never shows a second ring; a click takes the ring along.</remarks>
public sealed class KeyboardFocus : Component
{
    public Button[] Buttons = [];

    /// <summary>One ring per button, shown around the focused one.</summary>
    public SceneObject[] Rings = [];

    /// <summary>The buttons stand side by side: ← and → move the ring.</summary>
    public bool Row;

    /// <summary>Where the ring first appears: in a question, the answer that changes nothing.</summary>
    public int FirstFocus;

    public int Focus { get; private set; } = -1;

    /// <summary>Whether a key has shown the ring yet.</summary>
    private bool _keyed;

    /// <summary>A click on a button of the column: the ring, once keys have shown it, stands there now.</summary>
    public void Clicked(int index)
    {
        if (index >= 0 && index < Buttons.Length)
        {
            Focus = index;
            ShowRing();
        }
    }

    protected override void Tick()
    {
        Keys();
        ShowRing();
    }

    private void Keys()
    {
        var input = Host.Input;
        var down = input.IsKeyPressed(Row ? Key.Right : Key.Down);
        var up = input.IsKeyPressed(Row ? Key.Left : Key.Up);
        var alt = input.IsKeyHeld(Key.LeftAlt) || input.IsKeyHeld(Key.RightAlt);
        var enter = input.IsKeyPressed(Key.Enter) && !alt;
        if (!(down || up || enter) || Host.FocusedField != null || Host.Fader.IsBusy || Buttons.Length == 0 || Covered())
        {
            return;
        }
        if (!_keyed || Focus < 0 || !Usable(Focus))
        {
            _keyed = true;
            Move(1, from: FirstFocus - 1);
        }
        else if (down || up)
        {
            Move(down ? 1 : -1, Focus);
        }
        else if (enter)
        {
            Host.Pointer.ClickCentreOf(Buttons[Focus].Object);
        }
    }

    private void Move(int step, int from)
    {
        for (var i = 1; i <= Buttons.Length; i++)
        {
            var at = ((from + step * i) % Buttons.Length + Buttons.Length) % Buttons.Length;
            if (Usable(at))
            {
                Focus = at;
                break;
            }
        }
    }

    private void ShowRing()
    {
        var shown = _keyed && Focus >= 0 && Usable(Focus) && !Covered() ? Focus : -1;
        for (var i = 0; i < Rings.Length; i++)
        {
            Rings[i].SetActive(i == shown);
        }
    }

    private bool Usable(int i) => Buttons[i].Interactable && Buttons[i].IsActiveAndEnabled;

    /// <summary>Whether a panel lies over the column: the first usable button's middle picks something else.</summary>
    private bool Covered()
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Buttons[i].IsActiveAndEnabled)
            {
                var r = Buttons[i].Object.WorldRect;
                return !ReferenceEquals(Host.Picking.PickAt(r.CenterX, r.CenterY), Buttons[i]);
            }
        }
        return true;
    }
}
