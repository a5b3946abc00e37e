namespace NightGym.Platform;

/// <summary>Whether a store's changes reach the disk.</summary>
public enum StoreState
{
    /// <summary>Every change is saved (or the store is in memory by choice).</summary>
    Saving,

    /// <summary>Saving failed and is retried at every change.</summary>
    Failing,

    /// <summary>Another game holds the data folder; nothing is saved.</summary>
    HeldByOtherGame,

    /// <summary>The progress file could not be read and is left as it is; nothing is saved over it.</summary>
    FileLeftAlone,
}
