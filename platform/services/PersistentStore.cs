using System.Text.Json;

namespace NightGym.Platform;

/// <summary>32-bit integers by string key, written through to one file on every change, or once at the end of a batch.</summary>
/// <remarks>
/// The host runs each frame as one batch: the writes of one event (an item's flag cleared and the world's
/// flag set) reach the disk in one save at the end of the frame, so no crash can keep one without the other.
/// Each write goes to a temporary file of this process that is flushed to disk and renamed over the old
/// one, and the folder is flushed after the rename, so a crash or a power cut at any moment leaves either
/// the old or the new content. The folder is locked for this process: a second game on the same folder
/// plays without saving. Whatever goes wrong outside (a folder that cannot be made or vanishes, a file
/// that cannot be read, a full disk) leaves the game running on the values in memory; it is logged once,
/// and saving resumes by itself as soon as it can.
/// </remarks>
public sealed class PersistentStore : IDisposable
{
    public const string FileName = "progress.json";

    /// <summary>Shown in the window of a game whose data folder another game holds.</summary>
    public static string LockedMessage => PlatformWords.StoreLocked.Text;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _folder;
    private readonly string? _path;
    private readonly string? _temp;
    private readonly Log _log;
    private bool _locked;
    private bool _failing;
    private bool _disposed;
    private int _batchDepth;
    private bool _unsaved;

    /// <param name="folder">Folder of the store file; null keeps values in memory only.</param>
    public PersistentStore(string? folder, Log log)
    {
        _log = log;
        if (folder == null)
        {
            return;
        }
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, FileName);
        _temp = _path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            _locked = DataFolderLock.TryAcquire(_folder);
            if (!_locked)
            {
                State = StoreState.HeldByOtherGame;
                _log.Error($"the data folder {_folder} is in use by another game; this one plays without saving");
            }
            else
            {
                RemoveStaleTemps();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail($"the data folder {_folder} cannot be used ({e.Message}); progress is kept in memory and saved once it can be");
        }
        Load();
    }

    public string? FilePath => _path;

    /// <summary>Whether changes reach the disk, and if not, why.</summary>
    public StoreState State { get; private set; } = StoreState.Saving;

    /// <summary>The live host's store, for code that reaches it statically; throws between runs.</summary>
    public static PersistentStore Device => RunScope.Current.Store;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        _values[key] = value;
        SaveOrHold();
    }

    public void DeleteAll()
    {
        _values.Clear();
        SaveOrHold();
    }

    /// <summary>Holds the saves of the changes that follow until the matching <see cref="EndBatch"/>.</summary>
    public void BeginBatch() => _batchDepth++;

    /// <summary>Ends a batch; the outermost one saves what changed during it, in one write.</summary>
    public void EndBatch()
    {
        if (_batchDepth == 0)
        {
            return;
        }
        _batchDepth--;
        if (_batchDepth == 0 && _unsaved)
        {
            Save();
        }
    }

    /// <summary>A copy of all values, for tests and tools.</summary>
    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(_values, StringComparer.Ordinal);

    /// <summary>Lets go of the data folder's lock.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // A batch cut short (the app closing mid-frame) still saves what it holds.
        _batchDepth = 0;
        if (_unsaved)
        {
            Save();
        }
        if (_locked)
        {
            DataFolderLock.Release(_folder!);
            _locked = false;
        }
    }

    private void Load()
    {
        if (_path == null || !Path.Exists(_path))
        {
            return;
        }
        if (Directory.Exists(_path) || Posix.IsRegularFile(_path) == false)
        {
            LeaveAlone($"{_path} is not a regular file");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LeaveAlone($"{_path} cannot be read ({e.Message})");
            return;
        }
        try
        {
            var parsed = JsonSerializer.Deserialize(bytes, ProgressJson.Default.DictionaryStringInt32)
                ?? throw new JsonException("the store file holds null");
            foreach (var (k, v) in parsed)
            {
                _values[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            _values.Clear();
            SetAside(e.Message);
        }
    }

    /// <summary>A file the game cannot read is the player's: it is neither moved nor written over.</summary>
    private void LeaveAlone(string why)
    {
        State = StoreState.FileLeftAlone;
        _log.Error($"progress file not used: {LogText.Escape(why, 400)}; it is left as it is and this game plays without saving");
    }

    private void SetAside(string why)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        string aside;
        try
        {
            if (State == StoreState.HeldByOtherGame)
            {
                aside = "(left in place: the folder belongs to another game)";
            }
            else
            {
                aside = UniqueName(_path + ".corrupt-" + stamp);
                File.Move(_path!, aside, overwrite: false);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "(could not be moved: " + e.Message + ")";
            // Unmovable means unwritable too: saving over it would lose it.
            State = StoreState.FileLeftAlone;
        }
        _log.Error($"progress file unreadable, starting empty; old file kept as {LogText.Escape(aside, 400)}: {LogText.Quote(why)}");
    }

    private static string UniqueName(string first)
    {
        var name = first;
        for (var n = 2; Path.Exists(name); n++)
        {
            name = first + "-" + n;
        }
        return name;
    }

    private void RemoveStaleTemps()
    {
        // The folder is ours: any temporary file in it was left by a game that stopped before its rename.
        foreach (var stale in Directory.EnumerateFiles(_folder!, FileName + ".*tmp*"))
        {
            try
            {
                File.Delete(stale);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"could not remove {stale}: {e.Message}");
            }
        }
    }

    private void SaveOrHold()
    {
        if (_batchDepth > 0)
        {
            _unsaved = true;
            return;
        }
        Save();
    }

    private void Save()
    {
        _unsaved = false;
        if (_path == null || State is StoreState.HeldByOtherGame or StoreState.FileLeftAlone)
        {
            return;
        }
        try
        {
            // A folder deleted while the game runs is made again, and its lock taken again.
            Directory.CreateDirectory(_folder!);
            if (!_locked)
            {
                _locked = DataFolderLock.TryAcquire(_folder!);
                if (!_locked)
                {
                    State = StoreState.HeldByOtherGame;
                    _log.Error($"the data folder {_folder} was taken by another game; this one plays on without saving");
                    return;
                }
            }
            else if (!DataFolderLock.Renew(_folder!))
            {
                State = StoreState.HeldByOtherGame;
                _log.Error($"the data folder {_folder} was taken by another game; this one plays on without saving");
                return;
            }
            var bytes = JsonSerializer.SerializeToUtf8Bytes(_values, ProgressJson.Default.DictionaryStringInt32);
            using (var stream = new FileStream(_temp!, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(_temp!, _path, overwrite: true);
            Posix.SyncFolder(_folder!);
            if (_failing)
            {
                _failing = false;
                State = StoreState.Saving;
                _log.Info($"progress is saved again to {_path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(_temp!);
            Fail($"progress could not be saved to {_path}: {e.Message}");
        }
    }

    /// <summary>Logs the first failure of a run of failures; the next success ends the run.</summary>
    private void Fail(string message)
    {
        State = StoreState.Failing;
        if (_failing)
        {
            return;
        }
        _failing = true;
        _log.Error(message);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed at the next start.
        }
    }
}
