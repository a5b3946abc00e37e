namespace NightGym.Platform;

/// <summary>Shows its banner when the load completes.</summary>
internal sealed class BannerTicker : Component
{
    public BannerAd? Banner;

    protected internal override void Tick() => Banner?.Advance();

    protected internal override void OnDestroyed()
    {
        // The scene went away with the strip; the service forgets it so no stale banner is reported.
        Banner?.Release();
    }
}
