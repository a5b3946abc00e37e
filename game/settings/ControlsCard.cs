using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>The card that explains the mouse and the keys; shown once at the first game and on demand from the settings.</summary>
public sealed class ControlsCard : Component
{
    public void Open() => Object.SetActive(true);

    public void Close() => Object.SetActive(false);
}
