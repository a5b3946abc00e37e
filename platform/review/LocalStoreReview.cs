namespace NightGym.Platform;

/// <summary>The desktop's stand-in for a store review: requests always succeed and a launch shows our own small rating form.</summary>
/// <remarks>The form is drawn in the game's window above everything; the rating stays on the machine.</remarks>
public sealed class LocalStoreReview : IStoreReview
{
    private readonly GameHost _host;
    private long _serial;

    public LocalStoreReview(GameHost host) => _host = host;

    /// <summary>The rating chosen in the last form that was sent, 0 when none was; kept in memory only.</summary>
    public int LastRating { get; internal set; }

    public IReviewManager CreateManager() => new Manager(this);

    private sealed class Manager(LocalStoreReview review) : IReviewManager
    {
        public ReviewOperation RequestReviewFlow()
        {
            var op = new ReviewOperation();
            var info = new ReviewInfo(++review._serial);
            review._host.MainThread.Post(() => op.Complete(ReviewErrorCode.NoError, info));
            return op;
        }

        public ReviewOperation LaunchReviewFlow(ReviewInfo info)
        {
            var op = new ReviewOperation();
            review._host.MainThread.Post(() => RatingForm.Open(review._host, rating =>
            {
                if (rating > 0)
                {
                    review.LastRating = rating;
                }
                op.Complete(ReviewErrorCode.NoError);
            }));
            return op;
        }
    }
}
