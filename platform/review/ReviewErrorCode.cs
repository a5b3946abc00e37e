namespace NightGym.Platform;

/// <summary>How a step of the review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError,

    /// <summary>No review form can be shown here.</summary>
    Unavailable,

    /// <summary>The step failed for another reason.</summary>
    Failed,
}
