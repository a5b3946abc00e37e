using NightGym.Platform;

namespace NightGym.Scenes.Ui;

/// <summary>The placed objects of the in-game menu and the hint dialog.</summary>
public sealed class MenuRefs
{
    public SceneObject MenuButton { get; set; } = null!;

    public SceneObject MenuPanel { get; set; } = null!;

    /// <summary>The column the menu's entries stand in, one row each in the order they were added.</summary>
    public SceneObject Entries { get; set; } = null!;

    public SceneObject HintEntry { get; set; } = null!;

    public SceneObject EffectsEntry { get; set; } = null!;

    public SceneObject MusicEntry { get; set; } = null!;

    /// <summary>Opens the bug report panel.</summary>
    public SceneObject ReportEntry { get; set; } = null!;

    public SceneObject SettingsEntry { get; set; } = null!;

    public SceneObject QuitEntry { get; set; } = null!;

    public SettingsRefs Settings { get; set; } = null!;

    public SceneObject TitleEntry { get; set; } = null!;

    public SceneObject CloseEntry { get; set; } = null!;

    public SceneObject HintPanel { get; set; } = null!;

    public SceneObject HintConfirmation { get; set; } = null!;

    public SceneObject YesButton { get; set; } = null!;

    public SceneObject NoButton { get; set; } = null!;

    public SceneObject HintEdge { get; set; } = null!;

    public SceneObject CloseHintText { get; set; } = null!;

    public SceneObject RewardAds { get; set; } = null!;

    public SceneObject Music { get; set; } = null!;
}
