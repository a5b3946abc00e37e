namespace NightGym.Platform;

/// <summary>An error was logged that the test did not declare it expects.</summary>
public sealed class UnexpectedErrorException : Exception
{
    public UnexpectedErrorException(long frame, IReadOnlyList<string> errors)
        : base($"unexpected error logged by frame {frame}:\n" + string.Join("\n", errors)) => Errors = errors;

    public IReadOnlyList<string> Errors { get; }
}
