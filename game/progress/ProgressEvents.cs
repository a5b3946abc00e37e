namespace NightGym.Game.Progress;

/// <summary>What the progress subsystem announces; the others listen, so progress depends on none of them.</summary>
public static class ProgressEvents
{
    /// <summary>A new game has wiped the store; whatever a subsystem keeps for the run about the old game goes.</summary>
    public static event Action? NewGameStarted;

    /// <summary>The game scene is about to be rebuilt from the flags; nothing of the last visit may stay selected.</summary>
    public static event Action? RestoreStarting;

    internal static void RaiseNewGameStarted() => NewGameStarted?.Invoke();

    internal static void RaiseRestoreStarting() => RestoreStarting?.Invoke();
}
