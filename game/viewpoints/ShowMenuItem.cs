using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>The menu button: opens the in-game menu.</summary>
public sealed class ShowMenuItem : Component
{
    public SceneObject? MenuPanel;

    public void OnClick() => MenuPanel?.SetActive(true);
}
