using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>The one review runner of the app, kept across scene loads, so a review flow outlives the scene that started it.</summary>
public sealed class StoreReviewManager : Component
{
    public const string NotFoundError = "Not Found StoreReviewManager.";

    private static StoreReviewManager? instance;

    /// <summary>The single instance: the one already known, else one found in the scene, else a new one.</summary>
    public static StoreReviewManager Instance
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException("no game is running");
            if (!instance.IsSet())
            {
                instance = host.FindFirst<StoreReviewManager>(includeHidden: true);
            }
            if (!instance.IsSet())
            {
                instance = host.CreateObject(nameof(StoreReviewManager)).AddComponent<StoreReviewManager>();
            }
            if (!instance.IsSet())
            {
                host.Log.Error(NotFoundError);
            }
            return instance!;
        }
    }

    /// <summary>Forgets the instance; a new run finds or makes its own.</summary>
    static StoreReviewManager() => RunScope.OnNewRun(static () => instance = null);

    protected override void Wake() => Object.KeepAcrossLoads();

    public void RequestReview() => StartSequence(nameof(RequestReviewAndroid));

    private IEnumerator<Wait> RequestReviewAndroid()
    {
        var manager = Host.Review.CreateManager();
        var request = manager.RequestReviewFlow();
        while (!request.IsDone)
        {
            yield return Wait.Frame;
        }
        if (request.Error != ReviewErrorCode.NoError)
        {
            yield break;
        }
        var launch = manager.LaunchReviewFlow(request.Result!);
        while (!launch.IsDone)
        {
            yield return Wait.Frame;
        }
        // Whether the form was shown, rated or dismissed is the store's business.
    }
}
