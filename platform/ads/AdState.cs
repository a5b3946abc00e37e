namespace NightGym.Platform;

/// <summary>Where a full-screen ad is in its life: created, loading, ready, on screen, used up or failed.</summary>
public enum AdState
{
    Created,
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Closed,
    Destroyed,
}
