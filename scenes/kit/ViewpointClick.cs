using NightGym.Game.Viewpoints;

namespace NightGym.Scenes.Kit;

/// <summary>Binds a clickable part of the scene to a handler of the game, like a button's click: its hit area is
/// on only at its viewpoint, as any tap target's, and the handler decides the rest.</summary>
public sealed class ViewpointClick : TapCollider
{
    public Action? Clicked;

    protected override void OnTap() => Clicked?.Invoke();
}
