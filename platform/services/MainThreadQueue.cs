using System.Collections.Concurrent;

namespace NightGym.Platform;

/// <summary>Hands work from other threads to the frame loop; queued actions run on the main thread at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    internal void Drain(Log log)
    {
        // Only what was queued before the drain began runs now; later posts wait a frame.
        var n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Error($"main-thread callback failed: {e}");
            }
        }
    }
}
