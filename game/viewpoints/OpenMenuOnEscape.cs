using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>On the menu button: Escape opens the menu when it closed nothing else this frame.</summary>
/// <remarks>Closing goes first (the topmost panel's close button takes Escape), so one press never both closes
/// a dialog and opens the menu. The press is a click at the button's centre, so it goes the way a click goes.</remarks>
public sealed class OpenMenuOnEscape : Component
{
    protected override void Tick()
    {
        if (Host.Input.IsKeyPressed(Key.Escape) && !Host.Pointer.EscapeUsed && Host.FocusedField == null
            && Host.Ads.Showing == null && !Host.Fader.IsBusy)
        {
            Host.Pointer.ClickCentreOf(Object);
        }
    }
}
