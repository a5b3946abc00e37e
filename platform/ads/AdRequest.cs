namespace NightGym.Platform;

/// <summary>What an ad is loaded with; the game only ever sends the default request, without keywords or extras.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public static AdRequest Default { get; } = new();
}
