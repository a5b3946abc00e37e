namespace NightGym.Platform;

/// <summary>A store review for tests: every outcome chosen by the test, completing through the main-thread queue.</summary>
public sealed class FakeStoreReview : IStoreReview
{
    private readonly MainThreadQueue _mainThread;
    private readonly List<(ReviewOperation Op, ReviewErrorCode Error, ReviewInfo? Info)> _held = new();

    public FakeStoreReview(MainThreadQueue mainThread) => _mainThread = mainThread;

    public ReviewErrorCode RequestError { get; set; } = ReviewErrorCode.NoError;

    public ReviewErrorCode LaunchError { get; set; } = ReviewErrorCode.NoError;

    /// <summary>While true, operations stay pending until <see cref="Release"/>.</summary>
    public bool Hold { get; set; }

    public int ManagersCreated { get; private set; }

    public int Requests { get; private set; }

    public int Launches { get; private set; }

    /// <summary>The info each launch was given, in order.</summary>
    public List<ReviewInfo> LaunchedWith { get; } = new();

    public IReviewManager CreateManager()
    {
        ManagersCreated++;
        return new Manager(this);
    }

    /// <summary>Completes the held operations through the queue, in the order they were started.</summary>
    public void Release()
    {
        Hold = false;
        foreach (var (op, error, info) in _held)
        {
            _mainThread.Post(() => op.Complete(error, info));
        }
        _held.Clear();
    }

    private ReviewOperation Start(ReviewErrorCode error, ReviewInfo? info)
    {
        var op = new ReviewOperation();
        if (Hold)
        {
            _held.Add((op, error, info));
        }
        else
        {
            _mainThread.Post(() => op.Complete(error, info));
        }
        return op;
    }

    private sealed class Manager(FakeStoreReview fake) : IReviewManager
    {
        public ReviewOperation RequestReviewFlow()
        {
            fake.Requests++;
            return fake.Start(fake.RequestError, new ReviewInfo(fake.Requests));
        }

        public ReviewOperation LaunchReviewFlow(ReviewInfo info)
        {
            fake.Launches++;
            fake.LaunchedWith.Add(info);
            return fake.Start(fake.LaunchError, null);
        }
    }
}
