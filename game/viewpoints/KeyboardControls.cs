using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>The desktop keys of the game scene: ← and → turn, ↓ or Backspace step back, 1 to 9 and 0 pick item slots 1 to 10,
/// Shift with 1 to 3 slots 11 to 13.</summary>
/// <remarks>Each key clicks the middle of what it stands for, so it goes the way a click goes: the same sound,
/// and nothing while the fade panel or a dialog covers that place. Keys wait while a text field has focus.</remarks>
public sealed class KeyboardControls : Component
{
    public SceneObject? LeftCursor;
    public SceneObject? RightCursor;
    public SceneObject? UnderCursor;

    /// <summary>The item bar's slots, left to right; key 1 is the first, 0 the tenth, Shift+1 the eleventh.</summary>
    public SceneObject?[] ItemSlots = [];

    protected override void Tick()
    {
        var input = Host.Input;
        if (Host.FocusedField != null)
        {
            return;
        }
        var pointer = Host.Pointer;
        if (input.IsKeyPressed(Key.Left))
        {
            pointer.ClickCentreOf(LeftCursor);
        }
        if (input.IsKeyPressed(Key.Right))
        {
            pointer.ClickCentreOf(RightCursor);
        }
        if (input.IsKeyPressed(Key.Down) || input.IsKeyPressed(Key.Backspace))
        {
            pointer.ClickCentreOf(UnderCursor);
        }
        // The second row of a number-key bar, as action bars have it: Shift and the digit.
        var shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        for (var i = 0; i < ItemSlots.Length && i < 20; i++)
        {
            var digit = i % 10 == 9 ? Key.Digit0 : Key.Digit1 + i % 10;
            if (input.IsKeyPressed(digit) && shift == i >= 10)
            {
                pointer.ClickCentreOf(ItemSlots[i]);
            }
        }
    }
}
