using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>Hides another object the first time this one is shown: a state drawn as a replacement
/// (the opened door for the closed one) then needs no extra switch in the game's logic.</summary>
public sealed class HideOnShow : Component
{
    public SceneObject? Replaced;

    protected override void Wake() => Replaced?.SetActive(false);
}
