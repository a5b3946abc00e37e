namespace NightGym.Platform;

/// <summary>One asynchronous step of the review flow; it completes on the main thread, once.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>The request's result when it succeeded; null for a launch or a failed request.</summary>
    public ReviewInfo? Result { get; private set; }

    /// <summary>Called by the review layer, on the main thread; later calls are ignored.</summary>
    internal void Complete(ReviewErrorCode error, ReviewInfo? result = null)
    {
        if (IsDone)
        {
            return;
        }
        Error = error;
        Result = error == ReviewErrorCode.NoError ? result : null;
        IsDone = true;
    }
}
