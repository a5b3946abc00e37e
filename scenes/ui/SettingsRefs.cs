using NightGym.Game.Settings;

namespace NightGym.Scenes.Ui;

/// <summary>The settings screen and the controls card of a scene.</summary>
public sealed class SettingsRefs
{
    public SettingsScreen Screen { get; set; } = null!;

    public ControlsCard Card { get; set; } = null!;
}
