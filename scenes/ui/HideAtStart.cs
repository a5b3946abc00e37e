using NightGym.Platform;

namespace NightGym.Scenes.Ui;

/// <summary>Hides another object when this one starts; placed after it, so the components under it have started by then.</summary>
/// <remarks>The menu's sound switches turn both sounds back on when they start; hidden from the beginning they
/// would start only when the menu is first opened, and a switch turned off before a reload would stay off.</remarks>
public sealed class HideAtStart : Component
{
    public SceneObject? Target;

    protected override void Start() => Target?.SetActive(false);
}
