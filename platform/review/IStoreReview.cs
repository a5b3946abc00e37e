namespace NightGym.Platform;

/// <summary>The store's in-app review: a factory of review managers.</summary>
public interface IStoreReview
{
    IReviewManager CreateManager();
}
