namespace NightGym.Platform;

/// <summary>One form POST in flight; it completes on the main thread, once. Disposing it releases the request, cancelling it if pending.</summary>
public sealed class FormPost : IDisposable
{
    private readonly Action? _cancel;

    internal FormPost(Action? cancel) => _cancel = cancel;

    public bool IsDone { get; private set; }

    /// <summary>Meaningful once <see cref="IsDone"/>.</summary>
    public HttpOutcome Outcome { get; private set; }

    /// <summary>What went wrong, for the log; empty on success. Never holds the address or the body.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The answer's status, or 0 when there was none.</summary>
    public int StatusCode { get; private set; }

    public bool IsReleased { get; private set; }

    internal void Complete(HttpOutcome outcome, int statusCode, string error)
    {
        if (IsDone || IsReleased)
        {
            return;
        }
        Outcome = outcome;
        StatusCode = statusCode;
        Error = error;
        IsDone = true;
    }

    public void Dispose()
    {
        if (IsReleased)
        {
            return;
        }
        IsReleased = true;
        if (!IsDone)
        {
            _cancel?.Invoke();
        }
    }
}
