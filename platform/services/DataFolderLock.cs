namespace NightGym.Platform;

/// <summary>An exclusive lock on a data folder, held by this process for as long as a store uses the folder.</summary>
/// <remarks>The lock is the operating system's on the file "progress.lock"; it goes with the process, so a
/// crashed game never leaves the folder locked. Stores of one process share it.</remarks>
internal static class DataFolderLock
{
    public const string FileName = "progress.lock";

    private static readonly Dictionary<string, Entry> Held = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Takes the lock or shares this process's; false when another process holds it.</summary>
    /// <exception cref="IOException">the lock file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">the folder cannot be written.</exception>
    public static bool TryAcquire(string folder)
    {
        lock (Gate)
        {
            if (Held.TryGetValue(folder, out var entry))
            {
                entry.Users++;
                return true;
            }
            var stream = TryOpen(folder);
            if (stream == null)
            {
                return false;
            }
            Held[folder] = new Entry(stream);
            return true;
        }
    }

    /// <summary>After the folder was deleted and made again, the lock is taken anew on the new lock file.</summary>
    public static bool Renew(string folder)
    {
        lock (Gate)
        {
            if (!Held.TryGetValue(folder, out var entry))
            {
                return false;
            }
            if (File.Exists(Path.Combine(folder, FileName)))
            {
                return true;
            }
            var stream = TryOpen(folder);
            if (stream == null)
            {
                return false;
            }
            entry.Stream.Dispose();
            entry.Stream = stream;
            return true;
        }
    }

    public static void Release(string folder)
    {
        lock (Gate)
        {
            if (Held.TryGetValue(folder, out var entry) && --entry.Users == 0)
            {
                entry.Stream.Dispose();
                Held.Remove(folder);
            }
        }
    }

    private static FileStream? TryOpen(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
    }

    private sealed class Entry(FileStream stream)
    {
        public FileStream Stream = stream;
        public int Users = 1;
    }
}
