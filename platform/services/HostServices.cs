namespace NightGym.Platform;

/// <summary>Everything a host uses beyond its devices, handed over in one piece.</summary>
/// <remarks>
/// The phone facilities (ads, store review) and HTTP are slots: left empty, the host uses the
/// window's own stand-ins (placeholder ads, the local rating form, real form posts). The ad and
/// review layers draw in the host, so they are given as makers that receive it. Every completion of
/// these layers reaches the game through <see cref="MainThread"/>.
/// </remarks>
public sealed record HostServices
{
    public required PersistentStore Store { get; init; }

    public required GameSettings Settings { get; init; }

    public required Log Log { get; init; }

    public required NetworkStatus Network { get; init; }

    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The player's settings; by default kept in memory only, so nothing is written to a config folder.</summary>
    public PlayerSettings Player { get; init; } = PlayerSettings.InMemory();

    /// <summary>Where other threads hand their results to the frame loop.</summary>
    public MainThreadQueue MainThread { get; init; } = new();

    /// <summary>Makes the advertising layer for the host; null for the placeholder ads.</summary>
    public Func<GameHost, AdService>? Ads { get; init; }

    /// <summary>Makes the store review layer for the host; null for the local rating form.</summary>
    public Func<GameHost, IStoreReview>? Review { get; init; }

    /// <summary>Form posts; null for real HTTP.</summary>
    public IFormPoster? Http { get; init; }
}
