using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>↑/↓ (←/→ for a row) move a ring over buttons and Enter presses the one it stands on; the mouse is untouched.</summary>
/// <remarks>The first key only shows the ring, on <see cref="FirstFocus"/>, so a stray Enter presses nothing. A button that cannot be pressed now is passed over, and keys
/// do nothing while something covers the column (a question, the settings), which has its own keys.</remarks>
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

    protected override void Tick()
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
        if (Focus < 0 || !Usable(Focus))
        {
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
        for (var i = 0; i < Rings.Length; i++)
        {
            Rings[i].SetActive(i == Focus);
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
