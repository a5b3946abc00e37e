using NightGym.Game.Viewpoints;

namespace NightGym.Scenes.Kit;

/// <summary>A clickable part of the world bound to a handler of a component placed elsewhere; like every tap
/// target its hit area is live only at its own viewpoint.</summary>
public sealed class BoundTap : TapCollider
{
    public Action? Handler;

    protected override void OnTap() => Handler?.Invoke();
}
