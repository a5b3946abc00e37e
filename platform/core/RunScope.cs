namespace NightGym.Platform;

/// <summary>One run of the game: it begins when a host is built and ends when that host is disposed.</summary>
/// <remarks>
/// Values that live for a whole run are static. Each class that owns some registers its own reset
/// (typically from its static constructor, so a class never touched has nothing to reset), and every
/// new host runs them all before anything else happens. Only one host may be live at a time, so a
/// static always belongs to the run that is going on.
/// </remarks>
public static class RunScope
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();
    private static string _liveOrigin = "";

    /// <summary>The host of the run going on, or null between runs.</summary>
    public static GameHost? Live { get; private set; }

    /// <summary>The live host; throws when no game is running, so a late call cannot reach a finished run.</summary>
    public static GameHost Current => Live ?? throw new InvalidOperationException("no game host is running");

    /// <summary>Registers a reset that every new run performs.</summary>
    public static void OnNewRun(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    internal static void Begin(GameHost host)
    {
        Action[] resets;
        lock (Gate)
        {
            if (Live != null)
            {
                throw new InvalidOperationException(
                    "another game host is still running; dispose it before building a new one. It was built at:\n" + _liveOrigin);
            }
            Live = host;
            _liveOrigin = Environment.StackTrace;
            resets = Resets.ToArray();
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }

    internal static void End(GameHost host)
    {
        lock (Gate)
        {
            if (ReferenceEquals(Live, host))
            {
                Live = null;
                _liveOrigin = "";
            }
        }
    }
}
