using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>The settings screen, from the title and from the menu: its rows answer the mouse and the keys alike.</summary>
/// <remarks>↑/↓ or Tab/Shift+Tab move the focus ring, ←/→ change the focused value, Enter presses it, Esc closes
/// (through the close button's <see cref="EscapeButton"/>). Every change is heard or seen at once and saved at once.</remarks>
public sealed class SettingsScreen : Component
{
    /// <summary>The focusable rows, top to bottom; each holds a slider, a choice or is a button.</summary>
    public SceneObject[] Rows = [];

    /// <summary>One ring per row, shown around the focused one.</summary>
    public SceneObject[] Rings = [];

    public int Focus { get; private set; }

    public void Open()
    {
        Object.SetActive(true);
        Host.TabTakenBy = this;
        FocusOn(0);
        foreach (var row in Rows)
        {
            row.GetComponentInChildren<VolumeSlider>()?.Refresh();
            row.GetComponentInChildren<SettingsChoice>()?.Refresh();
        }
    }

    public void Close() => Object.SetActive(false);

    public void FocusOn(int row)
    {
        Focus = (row % Rows.Length + Rows.Length) % Rows.Length;
        for (var i = 0; i < Rings.Length; i++)
        {
            Rings[i].SetActive(i == Focus);
        }
    }

    protected override void Tick()
    {
        var input = Host.Input;
        if (Host.FocusedField != null || Rows.Length == 0 || Host.Fader.IsBusy)
        {
            return;
        }
        var shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        if (input.IsKeyPressed(Key.Down) || (input.IsKeyPressed(Key.Tab) && !shift))
        {
            FocusOn(Focus + 1);
        }
        else if (input.IsKeyPressed(Key.Up) || (input.IsKeyPressed(Key.Tab) && shift))
        {
            FocusOn(Focus - 1);
        }
        var row = Rows[Focus];
        var step = input.IsKeyPressed(Key.Right) ? 1 : input.IsKeyPressed(Key.Left) ? -1 : 0;
        if (step != 0)
        {
            row.GetComponentInChildren<VolumeSlider>()?.Step(step);
            row.GetComponentInChildren<SettingsChoice>()?.Step(step);
        }
        var alt = input.IsKeyHeld(Key.LeftAlt) || input.IsKeyHeld(Key.RightAlt);
        if (input.IsKeyPressed(Key.Enter) && !alt)
        {
            if (row.GetComponentInChildren<SettingsChoice>() is { } choice)
            {
                choice.Step(1);
            }
            else if (row.GetComponent<Button>() != null && row.GetComponentInChildren<VolumeSlider>() == null)
            {
                Host.Pointer.ClickCentreOf(row);
            }
        }
    }
}
