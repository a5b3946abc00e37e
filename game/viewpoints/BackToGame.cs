/*
 * Hides the menu panel on a click; without a panel nothing happens.
 */
using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>The menu's close entry.</summary>
public sealed class BackToGame : Component
{
    public SceneObject? MenuPanel;

    public void OnClick() => MenuPanel?.SetActive(false);
}
