namespace NightGym.Platform;

/// <summary>The two asynchronous steps of an in-app review: ask for a flow, then launch it.</summary>
/// <remarks>Both return at once; the operation completes on the main thread in a later frame.</remarks>
public interface IReviewManager
{
    ReviewOperation RequestReviewFlow();

    /// <summary>Shows the review form, if the store decides to; completes when it is gone.</summary>
    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
