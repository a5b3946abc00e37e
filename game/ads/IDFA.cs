using NightGym.Platform;

namespace NightGym.Game.Ads;

/// <summary>Kept for the scenes that carry it: a second after start it calls a step that has nothing to do here.</summary>
public sealed class IDFA : Component
{
    protected override void Start() => Invoke(nameof(DelayIDFA), 1f);

    public void DelayIDFA()
    {
    }
}
