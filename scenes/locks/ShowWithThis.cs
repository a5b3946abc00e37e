using NightGym.Platform;

namespace NightGym.Scenes.Locks;

/// <summary>Swaps other objects the first time this one is shown: the opened door appears with the way in.</summary>
public sealed class ShowWithThis : Component
{
    public SceneObject?[] Shown = [];
    public SceneObject?[] Hidden = [];

    protected override void Wake()
    {
        foreach (var o in Hidden)
        {
            o?.SetActive(false);
        }
        foreach (var o in Shown)
        {
            o?.SetActive(true);
        }
    }
}
